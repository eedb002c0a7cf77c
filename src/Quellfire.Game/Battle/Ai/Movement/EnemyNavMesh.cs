using System.Collections;

namespace Quellfire.Game;

/// <summary>How the AI moves a unit that walks or drives.</summary>
public class EnemyNavMesh : LinkedComponent
{
    protected StateController? controller;
    public PathAgent? navMeshAgent;

    [Transient]
    public StateController.HidePoint? CurrentHidePoint { get; set; }

    public readonly TED_VoidMessage SocketO_StartMove = new();

    /// <summary>The speed was set; true when it is a run.</summary>
    public readonly TED_VoidMessage<bool> IsRun = new();

    protected float currentSpeed = 3;
    private Routine? coroutineSlowDown;
    private Vector3 movePoint;

    /// <summary>False while an entry carries the unit, which the agent would pull to the ground.</summary>
    public bool IsSetAgentActive = true;

    /// <summary>False for a unit that stands guard or has lost its engine.</summary>
    public bool IsMove = true;

    /// <summary>A timed slow-down runs: until it ends, the speed is not set.</summary>
    [Transient]
    public bool IsTakeSlow;

    /// <summary>A debug switch, which changes nothing.</summary>
    public bool UseDebug;

    public float onMeshThreshold = 3;

    private readonly WalkPath trial = new();

    public virtual void Setup(StateController state) => (controller, navMeshAgent) = (state, navMeshAgent ?? Object.Find<PathAgent>());

    public virtual void StopAgent()
    {
        if (navMeshAgent is { IsOnSurface: true } agent)
        {
            (agent.Velocity, agent.IsStopped) = (Vector3.Zero, true);
        }
    }

    public virtual void ResetPath()
    {
        if (IsMove)
        {
            navMeshAgent?.ResetPath();
        }
    }

    public virtual void ResumeAgent()
    {
        if (IsMove && navMeshAgent is { IsOnSurface: true } agent)
        {
            agent.IsStopped = false;
        }
    }

    public virtual void SetDestination(Vector3 point)
    {
        if (IsMove)
        {
            SetMoveDestination(point, setAgentActive: true, forceMove: false);
        }
    }

    /// <summary>Takes up the way to the last destination again.</summary>
    public virtual void SetMoveDestination() => SetMoveDestination(movePoint, setAgentActive: true, forceMove: true);

    /// <param name="setAgentActive">Whether a unit that is off the walkable surface is put back on it.</param>
    /// <param name="forceMove">Whether the unit sets off even if that is its destination already.</param>
    public virtual void SetMoveDestination(Vector3 point, bool setAgentActive, bool forceMove)
    {
        movePoint = point;
        Recover(setAgentActive);
        if (navMeshAgent is { Enabled: true, IsOnSurface: true } agent && PathDone() && (forceMove || point.XZ != agent.Destination.XZ))
        {
            (agent.IsStopped, agent.Destination) = (false, point);
            SocketO_StartMove.Publish();
        }
    }

    public virtual void MovingTo(Vector3 destination)
    {
        if (IsMove && !PathIsInvalid())
        {
            navMeshAgent!.Destination = destination;
            SocketO_StartMove.Publish();
        }
    }

    public virtual bool PathDone() => navMeshAgent is not { HasPath: true, PathStatus: not PathStatus.Complete };

    /// <summary>Whether the unit has arrived.</summary>
    public virtual bool CanStopByDistance() =>
        !PathIsInvalid() && navMeshAgent is { IsOnSurface: true } agent && agent.RemainingDistance <= agent.StoppingDistance;

    public virtual bool IsOnNavMesh() => navMeshAgent is { IsOnSurface: true };

    public virtual bool PathIsInvalid() => navMeshAgent is not { PathStatus: not PathStatus.Invalid };

    public virtual bool IsStop() => navMeshAgent is { IsOnSurface: true, IsStopped: true };

    /// <summary>Switches the agent, and on the way in puts the unit on walkable ground; does nothing when there is none near.</summary>
    public virtual void SetAgentActive(bool v)
    {
        if (MVF_Helper.RandomPoint(Object.Position, 1, out var ground))
        {
            EnableNavMeshAgent(v);
            if (IsnavMeshAgentEnabled())
            {
                Object.Position = ground;
            }
        }
    }

    /// <summary>Whether the walkable surface lies straight under the unit.</summary>
    public virtual bool IsAgentOnNavMesh() => Navigation.FindNearest(Object.Position, onMeshThreshold, out var ground)
        && Approximately(ground.X, Object.Position.X) && Approximately(ground.Z, Object.Position.Z)
        && Object.Position.Y >= ground.Y;

    /// <summary>Chooses the hide point to which the way is shortest.</summary>
    public virtual void FindABush(bool forceFind)
    {
        if (!(IsMove || forceFind) || controller is not { hidePointList.Count: > 0 } || StandingAgent() is not { } agent)
        {
            return;
        }

        try
        {
            // One that cannot be reached is passed over: its look positions could not be reached either, and the unit would never fire.
            var (nearest, shortest) = (CurrentHidePoint, float.MaxValue);
            foreach (var cover in controller.hidePointList)
            {
                if (agent.FindPath(cover.Hide, trial) && trial.GetLength() is var length && length < shortest)
                {
                    (nearest, shortest) = (cover, length);
                }
            }

            CurrentHidePoint = nearest;
        }
        catch (Exception failure)
        {
            Log.Error(failure, Object);
        }
    }

    public virtual void SetPath(Vector3 tar)
    {
        if (!IsMove)
        {
            return;
        }

        try
        {
            if (StandingAgent() is { } agent)
            {
                agent.FindPath(tar, trial);
                agent.SetPath(trial);
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure, Object);
        }
    }

    public virtual void SetMoveSpeed(float speed, bool isRun)
    {
        if (!IsTakeSlow)
        {
            currentSpeed = speed;
            navMeshAgent?.Speed = speed;
            IsRun.Publish(isRun);
        }
    }

    public virtual bool IsFly() => false;

    public virtual void MoveToHidePoint() => MovingTo(CurrentHidePoint!.Hide);

    public void EnableNavMeshAgent(bool v) => navMeshAgent?.Enabled = v && IsSetAgentActive;

    public bool IsnavMeshAgentEnabled() => navMeshAgent is { Enabled: true };

    public Vector3 GetClosesPoint(Vector3 point) => Navigation.FindNearest(Object.Position, onMeshThreshold, out var near) ? near : point;

    public float GetCurrentSpeed() => currentSpeed;

    // A unit whose turret turns it to its target drives there before its state machine has ever asked for these legs, so they may
    // know none yet: giving up that drive would throw inside the turret's routine and end it half way.
    public void ResetState() => controller?.ResetState();

    /// <summary>Slow-downs multiply. One without a time lasts until the speed is next set.</summary>
    public void TakeSlow(SkillSlow? skillSlow)
    {
        if (skillSlow is null || navMeshAgent is null)
        {
            return;
        }

        navMeshAgent.Speed *= skillSlow.Down;
        if (skillSlow.Time > 0)
        {
            coroutineSlowDown?.Stop();
            IsTakeSlow = true;
            coroutineSlowDown = StartRoutine(CoolingDown(skillSlow.Time, EndSlowDown));
        }
    }

    public IEnumerator CoolingDown(float castTime, Action actionCallback)
    {
        yield return Wait.Seconds(castTime);
        actionCallback();
    }

    /// <summary>
    /// The wait of a slow-down ends with the component; a flag left up would ignore every later speed, and a unit that died
    /// slowed would stay slow in all its lives.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        IsTakeSlow = false;
    }

    private void EndSlowDown()
    {
        IsTakeSlow = false;
        SetMoveSpeed(currentSpeed, isRun: false);
    }

    private void Recover(bool setAgentActive)
    {
        if (navMeshAgent is { IsOnSurface: false } lost)
        {
            lost.Enabled = false;
            if (setAgentActive)
            {
                SetAgentActive(true);
            }
        }
    }

    /// <summary>Equal but for rounding: apart by less than a millionth of the larger, or than eight of the smallest floats.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private PathAgent? StandingAgent()
    {
        Recover(setAgentActive: true);
        return IsAgentOnNavMesh() ? navMeshAgent : null;
    }
}
