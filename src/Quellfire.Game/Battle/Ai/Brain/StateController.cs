namespace Quellfire.Game;

/// <summary>Runs a unit's behaviour graph, and holds all that the unit knows: its statistics, its house's points, its target.</summary>
public sealed class StateController : Component
{
    public State? currentState;

    /// <summary>The state that a transition names to stay where it is.</summary>
    public State? remainState;

    /// <summary>
    /// The unit's own record is set by the roster at its spawn. Until then the unit holds one of defaults, since its parts read
    /// it without checks, and an absent record would crash the first of them that runs.
    /// </summary>
    [Transient] public EnemyStats enemyStats = new();

    public SceneObject? eyes;
    [Transient] public readonly List<Vector3> wayPointList = [];
    [Transient] public readonly List<HidePoint> hidePointList = [];

    [Transient] public SceneObject? chaseTarget;
    [Transient] public SceneObject? playerTarget;
    public EnemyTurret? Turret;
    public EnemyShooter? Shooter;
    public EnemyFinder? Finder;
    public EnemyAnimal? Animal;
    public EnemyDriver? Driver;
    private EnemyNavMesh? _navmesh;
    public int nextWayPoint;
    public float stateTimeElapsed;
    public float stateInvervalElapsed;

    /// <summary>A player's shot has just passed close by.</summary>
    public bool isSurprising;

    public bool isCounter;
    public bool isThreatened;
    public bool isAttacking;
    public bool targetIsPlayer;
    public Vector3 threatenFrom;
    [Transient] public SceneObject? threatenBy;
    public bool aiActive;

    /// <summary>The unit is flinching, and must not be sent on.</summary>
    public bool hitAnimPlay;

    private State? firstState;

    public bool ShowDebug;

    private const float TurnRate = 20;
    private const float SuicideRange = 5;
    private const float MaxSteering = 35;

    /// <summary>
    /// Null on a unit without legs: the decisions and actions that steer then skip their steps, where they would fail in every
    /// frame and stop the unit's behaviour.
    /// </summary>
    public EnemyNavMesh? NavMeshController
    {
        get
        {
            (_navmesh ??= Object.Find<EnemyNavMesh>())?.Setup(this);
            return _navmesh;
        }
    }

    /// <summary>Introduces the unit's parts to their state machine, at every spawn.</summary>
    public void DoAwake()
    {
        Turret ??= Object.Find<EnemyTurret>();
        Shooter ??= Object.Find<EnemyShooter>();
        Animal ??= Object.Find<EnemyAnimal>();
        Finder ??= Object.Find<EnemyFinder>();
        Driver ??= Object.Find<EnemyDriver>();
        Shooter?.Setup(this);
        Animal?.Setup(this);
        Finder?.Setup(this);
    }

    public void DoUpdate()
    {
        if (!aiActive)
        {
            return;
        }

        try
        {
            if (firstState is not null)
            {
                currentState?.UpdateState(this);
            }

            if (Driver is not null)
            {
                TurnDriver();
            }
        }
        catch (Exception failure)
        {
            // All units share one callback, and a broken graph would fail again in every frame.
            aiActive = false;
            Log.Error(failure, this);
        }
    }

    public void TransitionToState(State nextState)
    {
        if (nextState != remainState)
        {
            currentState = nextState;
            nextState.Enter(this);
            OnExitState();
        }
    }

    public void ResetState()
    {
        if (firstState is not null)
        {
            TransitionToState(firstState);
        }
    }

    public void OnExitState() => stateTimeElapsed = 0;

    /// <summary>Advances the state's timer, which only a change of state sets back.</summary>
    public bool CheckIfCountDownElapsed(float duration) => (stateTimeElapsed += GameTime.Delta) >= duration;

    public bool CheckIfIntervalElapsed(float duration)
    {
        var hasElapsed = (stateInvervalElapsed += GameTime.Delta) >= duration;
        stateInvervalElapsed = hasElapsed ? 0 : stateInvervalElapsed;
        return hasElapsed;
    }

    public bool IsNearStop() => NavMeshController?.navMeshAgent is { IsOnSurface: true, RemainingDistance: < 1 };

    public bool IsPatrolState() => currentState == firstState;

    public void LookAtPlayer()
    {
        if (playerTarget.Exists() && !enemyStats.IsFriend)
        {
            Object.LookAt(playerTarget.Position);
        }
    }

    public void RotationToPosition(Vector3 direction) =>
        Object.Rotation = Maths.Slerp(Object.Rotation, Maths.LookRotation(direction), GameTime.Delta * TurnRate);

    public void RotationToPlayer()
    {
        if (playerTarget.Exists())
        {
            RotationToPosition(playerTarget.Position - Object.Position);
        }
    }

    /// <summary>A walkable point beside the player; straight down when there is none.</summary>
    public Vector3 GetSuicidePoint()
    {
        // Before the player has spawned there is nobody to run at: the attacker gets no point rather than fail on the missing player.
        playerTarget = playerTarget.Exists() ? playerTarget : PlayerManager.myPlayer;
        return playerTarget is not null && MVF_Helper.RandomPoint(playerTarget.Position, SuicideRange, out var point)
            ? point
            : Vector3.Down;
    }

    public void TurnDriver()
    {
        if (NavMeshController?.navMeshAgent is not { } agent)
        {
            return;
        }

        var way = agent.SteeringTarget - Object.Position;

        // The degree of slack is measured round the circle: compared as plain numbers, a heading a little west of north
        // (359.6°) reads as 359.6° off a corner straight north, and the wheels twitch there where they hold straight elsewhere.
        var turn = way == Vector3.Zero ? 0 : Maths.DeltaAngle(Object.EulerAngles.Y, Maths.LookRotation(way).EulerAngles.Y);
        Driver!.Turn(MathF.Abs(turn) < 1 ? 0 : Maths.Clamp(turn, -MaxSteering, MaxSteering));
    }

    protected override void OnCreate()
    {
        firstState = currentState;
        playerTarget = Config.PlayerData.IsBeachHeadMode() ? PlayerManager.myPlayer : null;
    }

    protected override void OnEnable() => BotManager.Instance?.BotStateUpdater += DoUpdate;

    protected override void OnDisable() => BotManager.Instance?.BotStateUpdater -= DoUpdate;

    /// <summary>A place out of sight, and the places beside it to shoot from.</summary>
    public sealed class HidePoint(HouseHidePosition position)
    {
        public readonly Vector3 Hide = position.Hide!.ToVector3();

        public readonly List<Vector3> LookPositions = position.LookPositions?.ConvertAll(point => point.ToVector3()) ?? [];
    }
}
