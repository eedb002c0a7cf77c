using System.Collections;

namespace Quellfire.Game;

/// <summary>A creep on foot: it wanders, flees, charges the player or heads for the town, as its configuration says.</summary>
public sealed class CampaignAI : Creep
{
    public const string IsRun = "IsRun";
    public const string IsMoving = "IsMoving";
    public const string IsDead = "IsDead";

    private const float DeathSeconds = 2.5f;
    private const float WanderMargin = 2;

    public float ParachuteTime = 10;

    /// <summary>The width of the square round its start in which it wanders.</summary>
    public int wanderRange = 40;

    private Dictionary<int, int> MaxSpawn = [];
    private Animator? Anim;
    private Tween? descent;
    private Vector3 startPosition;
    private float wanderTime;
    private float restTime;
    private float runTime = float.NegativeInfinity;
    private bool UseAnimations = true;
    private bool isMoving;
    private bool isRest;
    private bool attackTown;
    private bool specialRun;

    public bool isRun { get; private set; }

    private static SceneObject? Town => Scenes.FindByTag(Tags.Town);

    private PathAgent Agent => Object.Get<PathAgent>();

    public override void SetAIConfig(AIConfig? config)
    {
        base.SetAIConfig(config);
        if (config is null)
        {
            return;
        }

        startPosition = Object.Position;
        (Agent.Enabled, Agent.Speed, isRun, UseAnimations) = (true, config.MoveSpeed, false, config.MoveSpeed != 0);
        MaxSpawn = new(config.MaxSpawn ?? MaxSpawn);
        Parachute();
        MoveToTarget();
    }

    public void SetAttackTown(bool isOrdered) => attackTown = isOrdered;

    public override void TurnOnTown(bool isOrdered)
    {
        SetAttackTown(isOrdered);
        base.TurnOnTown(isOrdered);
    }

    public void MovingTo(Vector3 destination)
    {
        if (Agent.PathStatus != PathStatus.Invalid)
        {
            Agent.SetDestination(destination);
        }
    }

    public bool GetMoving() => isMoving || isRun;

    public override void OnTimeChanged(int totalTime)
    {
        foreach (var (id, period) in Agent.Velocity == Vector3.Zero ? AIConfig?.BotSpawn ?? [] : [])
        {
            if (MaxSpawn.GetValueOrDefault(id) >= 1 && CallUp(id, period, totalTime))
            {
                MaxSpawn[id]--;
            }
        }
    }

    protected override void OnCreate() => Anim = Object.FindInChildren<Animator>();

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileOn.Forward(AIHealth.SocketO_HealthChange, to: OnHealthChange);
        WhileOn.Answer(AIAttack.SocketO_IsMoving, from: GetMoving);
        WhileOn.Forward(AIAttack.SocketO_MovingTo, to: MovingTo);
        WhileOn.Forward(AIAttack.SocketO_Warning, to: UIPlayerInfo.SocketO_Warning);
        WhileOn.OnUndo(() => attackTown = specialRun = false);

        // The descent of one that was shot in the air would otherwise carry it on in its next life.
        WhileOn.OnUndo(() => descent?.Cancel());
    }

    protected override void OnUpdate()
    {
        if (AIConfig is not { } config)
        {
            return;
        }

        if (UseAnimations)
        {
            Animate(config);
        }

        var isResting = config.RestTime != 0 && GameTime.Now - restTime < config.RestTime;
        if (!isResting && config.WanderTime != 0 && GameTime.Now - wanderTime >= config.WanderTime && !AIAttack.specialAttack)
        {
            FindNewPoint(config);
        }

        AIAttack.UpdateAttack();
    }

    protected override void OnAIDead(int creepId, bool isShoot)
    {
        Anim?.SetBool(IsDead, true);
        Agent.Enabled = false;
        StartRoutine(LieAndLeave());
    }

    private static Temper TemperOf(AIConfig ai) => (ai.Range?.Min ?? 0, ai.AttackTime, ai.ShootToAttack, ai.FindToRun) switch
    {
        _ when ai.ShowRange == 0 => Temper.ShootToRun,
        (0, 0, false, true) => Temper.FindToRun,
        (not 0, not 0, true, true) => Temper.ShootToAttackAndFindToRun,
        (not 0, not 0, false, false) => Temper.FindToAttack,
        (not 0, not 0, true, false) => Temper.ShootToAttack,
        _ => Temper.ShootToRun,
    };

    private IEnumerator LieAndLeave()
    {
        yield return Wait.Seconds(DeathSeconds);
        Leave();
    }

    private void Parachute()
    {
        if (Agent.PathStatus == PathStatus.Invalid
            && Physics.CastRay(Object.Position, -Object.Up, out var ground, float.MaxValue, Layers.WallMask))
        {
            descent = Tween.Move(Object, ground.Point, ParachuteTime).Then(OnParachuteSuccess);
        }
    }

    // An agent takes hold of the ground when it is switched on.
    private void OnParachuteSuccess()
    {
        Agent.Enabled = false;
        Agent.Enabled = !AIHealth.Dead;
        MoveToTarget();
    }

    private void MoveToTarget()
    {
        if (AIConfig is { WanderTime: 0, AttackTown: true } && Town is { } town)
        {
            MovingTo(AIAttack.PointInRangeOf(town));
        }
    }

    private void Animate(AIConfig config)
    {
        var moves = Agent.Velocity != Vector3.Zero;
        SetRunning(moves && (specialRun || (config.RunSpeed != 0 && GameTime.Now - runTime < config.RunTime)), config);
        isMoving = moves && !isRun;
        if (!moves && !isRest)
        {
            (isRest, restTime) = (true, GameTime.Now);
        }

        Anim?.SetBool(IsMoving, isMoving);
        if (config.RunSpeed != 0)
        {
            Anim?.SetBool(IsRun, isRun);
        }
    }

    private void SetRunning(bool runs, AIConfig config)
    {
        if (runs == isRun)
        {
            return;
        }

        (isRun, Agent.Speed) = (runs, runs ? config.RunSpeed : config.MoveSpeed);
        if (runs && !specialRun)
        {
            FindNewPoint(config);
        }
    }

    private void FindNewPoint(AIConfig config)
    {
        wanderTime = GameTime.Now;
        var temper = TemperOf(config);
        AIAttack.attackHuman |= AIAttack.findHuman && temper == Temper.FindToAttack;
        if (AIAttack.attackHuman && PlayerManager.myPlayer is { } localPlayer)
        {
            MovingTo(localPlayer.Position);
        }
        else if (!AIAttack.findHuman && (config.AttackTown || attackTown || AIAttack.attackTown)
            && (target ??= Town) is { Active: true } town)
        {
            MovingTo(town.Position);
        }
        else
        {
            if (AIAttack.findHuman && temper is Temper.FindToRun or Temper.ShootToAttackAndFindToRun)
            {
                runTime = GameTime.Now;
            }

            var reach = (wanderRange / 2) + WanderMargin;
            MovingTo(startPosition + new Vector3(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach)));
        }
    }

    private void OnHealthChange(int health)
    {
        if (AIConfig is not { } config || health == config.Health)
        {
            return;
        }

        AIAttack.attackHuman |= TemperOf(config) is Temper.ShootToAttack or Temper.ShootToAttackAndFindToRun;
        runTime = GameTime.Now;
        if (config.AIAttackConfig is { Amount: >= 1 } rockets && !AIAttack.specialAttack)
        {
            (specialRun, AIAttack.specialAttack) = (config.RunSpeed != 0, true);
            FindTargetPositon(rockets.Distance);
        }
        else if (config.AIAttackConfig is { Amount: < 1 } && AIAttack.specialAttack)
        {
            (AIAttack.specialAttack, AIAttack.attackTown) = (false, true);
            FindTargetPositon(1);
        }
    }

    /// <summary>Heads for the point at a distance from the town, on its own side of it.</summary>
    private void FindTargetPositon(float distance)
    {
        if (Town is { } town)
        {
            MovingTo(town.Position + ((Object.Position - town.Position).Normalized * distance));
        }
    }

    /// <summary>What it does on seeing the player, and on being shot.</summary>
    private enum Temper
    {
        ShootToRun,
        FindToRun,
        ShootToAttackAndFindToRun,
        FindToAttack,
        ShootToAttack,
    }
}
