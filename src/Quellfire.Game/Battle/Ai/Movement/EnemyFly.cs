namespace Quellfire.Game;

/// <summary>How the AI moves a unit that flies. It takes a new destination only once it has reached the last.</summary>
public sealed class EnemyFly : EnemyNavMesh
{
    /// <summary>Steers the flyer and seeks its target point; found on the unit when the template leaves it unset.</summary>
    public Seeker? seeker;

    private const float FarthestHidePoint = 1000;

    public override void Setup(StateController state)
    {
        controller = state;
        seeker ??= Object.Find<Seeker>();
    }

    public override void StopAgent() => seeker?.CanMove = false;

    public override void ResetPath()
    {
    }

    public override void ResumeAgent() => seeker?.CanMove = true;

    public override void SetDestination(Vector3 point)
    {
        if (IsMove)
        {
            SetMoveDestination(point, setAgentActive: true, forceMove: false);
        }
    }

    public override void SetMoveDestination(Vector3 point, bool setAgentActive, bool forceMove)
    {
        if (CanStopByDistance())
        {
            (seeker!.Target, seeker.Enabled) = (point, true);
        }
    }

    public override void MovingTo(Vector3 destination) => SetMoveDestination(destination, setAgentActive: true, forceMove: false);

    public override bool PathDone() => true;

    public override bool CanStopByDistance() => seeker!.HasArrived;

    public override bool PathIsInvalid() => false;

    public override bool IsStop() => seeker is { CanMove: false };

    public override void SetAgentActive(bool v) => seeker!.Enabled = v;

    public override void FindABush(bool forceFind) => CurrentHidePoint =
        controller!.hidePointList.MinBy(cover => MathF.Min(Vector3.Distance(cover.Hide, Object.Position), FarthestHidePoint))
        ?? CurrentHidePoint;

    public override void SetPath(Vector3 tar) => SetMoveDestination(tar, setAgentActive: true, forceMove: false);

    public override void SetMoveSpeed(float speed, bool isRun)
    {
        seeker!.MaxSpeed = speed;
        currentSpeed = speed;
    }

    public override bool IsFly() => true;
}
