using System.Collections;

namespace Quellfire.Game;

/// <summary>A creep on foot: it wanders, flees, charges the player or heads for the town, as its configuration says.</summary>
public sealed class CampaignAI : PoolItem
{
    private const float DeathSeconds = 2.5f;
    private const float WanderMargin = 2;
    private const float ChildScatter = 3;

    public required UIRemotePlayerInfo UIPlayerInfo;
    [Transient] public AIConfig? AIConfig;
    public required AIHealth AIHealth;
    public required AIAttack AIAttack;
    public float ParachuteTime = 10;

    /// <summary>The width of the square round its start in which it wanders.</summary>
    public int wanderRange = 40;

    private bool UseAnimations = true;
    private PathAgent Agent = null!;
    private Vector3 startPosition;
    private Vector3 destination;
    private Animator Anim = null!;
    private readonly AnimatorId IsRun = nameof(IsRun), IsMoving = nameof(IsMoving), IsDead = nameof(IsDead);
    private float wanderTime;
    private float restTime;
    private float runTime;
    private SceneObject localPlayer = null!;
    private bool findTown;
    private bool isMoving;
    private bool isRest;

    /// <summary>Ordered to the town; the town defence sets and clears it with the attack's own flag.</summary>
    [Transient] public bool attackTown;

    private bool specialRun;
    private bool _isRun;
    private SceneObject[]? towns;

    /// <summary>The town that it heads for.</summary>
    private SceneObject? target;

    /// <summary>The seconds since the battle began.</summary>
    public readonly TED_CallMessage<int> SocketO_Timer = new();

    /// <summary>Asks for a creep of an id at a position; false when the round has no room for it.</summary>
    public readonly TED_ReturnMessage<int, Vector3, bool> SocketO_SpawnAI = new();

    private Dictionary<int, int> TimeSpawn = [];
    private Dictionary<int, int> MaxSpawn = [];

    private readonly Links WhileOn = new();
    private Tween? descent;
    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    /// <summary>Running or walking; a change sets the pace, and a creep that breaks into a run picks where to.</summary>
    public bool isRun
    {
        get => _isRun;
        set
        {
            if (value == _isRun)
            {
                return;
            }

            _isRun = value;
            Agent.Speed = value ? AIConfig!.RunSpeed : AIConfig!.MoveSpeed;
            if (value && !specialRun)
            {
                FindNewPoint();
            }
        }
    }

    public void SetAIConfig(AIConfig? config)
    {
        AIConfig = config;
        if (config is null)
        {
            return;
        }

        Agent.Enabled = true;
        startPosition = Object.Position;
        Agent.Speed = config.MoveSpeed;
        UseAnimations = config.MoveSpeed != 0;
        TimeSpawn = new(config.BotSpawn ?? TimeSpawn);
        MaxSpawn = new(config.MaxSpawn ?? MaxSpawn);

        // The plate's bar is a hundred long; a stronger creep would show a full bar through its first hits.
        UIPlayerInfo.maxHealth = config.Health;
        AIAttack.SetAIConfig(config);
        AIHealth.SetAIConfig(config);
        Parachute();
        MoveToTarget();
    }

    /// <summary>Brings it back where it died, in full health.</summary>
    public void ReSpawn()
    {
        attackTown = false;

        // Woken before it is configured: an inactive creep's plate is not linked yet and would keep the bar of its death.
        Object.Active = true;
        SetAIConfig(AIConfig);
    }

    public void SetAttackTown(bool isOrdered) => attackTown = isOrdered;

    public void MovingTo(Vector3 destination)
    {
        if (Agent.PathStatus != PathStatus.Invalid)
        {
            Agent.SetDestination(destination);
        }
    }

    public SceneObject? GetTarget() => target;

    public bool GetMoving() => isMoving || isRun;

    /// <summary>Asks for the children that are due while it stands still; a refused one is not made up for.</summary>
    public void OnTimeChanged(int totalTime)
    {
        if (TimeSpawn.Count == 0 || Agent.Velocity != Vector3.Zero)
        {
            return;
        }

        foreach (var (id, period) in AIConfig!.BotSpawn ?? [])
        {
            if (!TimeSpawn.TryGetValue(id, out var due) || MaxSpawn.GetValueOrDefault(id) < 1 || totalTime < due)
            {
                continue;
            }

            TimeSpawn[id] += period;
            if (SocketO_SpawnAI.Call(id, MVF_Helper.GetPositionAroundObject(Object.Position, ChildScatter)))
            {
                MaxSpawn[id]--;
            }
        }
    }

    protected override void OnCreate()
    {
        Agent = Object.Get<PathAgent>();
        Anim = Object.FindInChildren<Animator>()!;
        localPlayer = PlayerManager.myPlayer!;
    }

    protected override void OnEnable()
    {
        WhileOn.Forward(AIHealth.SocketO_AIDead, to: OnAIDead);
        WhileOn.Forward(AIHealth.SocketO_HealthChange, to: OnHealthChange);
        WhileOn.Forward(AIHealth.SocketO_HealthChange, to: UIPlayerInfo.SocketO_HealthChange);
        WhileOn.Answer(AIAttack.SocketO_Target, from: GetTarget);
        WhileOn.Answer(AIAttack.SocketO_IsMoving, from: GetMoving);
        WhileOn.Forward(AIAttack.SocketO_MovingTo, to: MovingTo);
        WhileOn.Forward(AIAttack.SocketO_Warning, to: UIPlayerInfo.SocketO_Warning);
        WhileOn.Answer(SocketO_Timer, from: OnTimeChanged);
        WhileOn.OnUndo(() => attackTown = specialRun = false);

        // The descent of one that was shot in the air would otherwise carry it on in its next life.
        WhileOn.OnUndo(() => descent?.Cancel());
    }

    protected override void OnDisable() => WhileOn.Undo();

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
            FindNewPoint();
        }

        AIAttack.UpdateAttack();
    }

    private void OnAIDead(int creepId, bool isShoot)
    {
        Anim.SetBool(IsDead, true);
        Agent.Enabled = false;
        StartRoutine(LieAndLeave());
    }

    private static Temper TemperOf(AIConfig ai) => (ai.Range!.Min, ai.AttackTime, ai.ShootToAttack, ai.FindToRun) switch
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
        if (AIConfig!.RespawnTime != 0)
        {
            Object.Active = false;
            CallLater(ReSpawn, AIConfig.RespawnTime);
        }
        else
        {
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }

    private void Parachute()
    {
        if (Agent.PathStatus == PathStatus.Invalid && Physics.CastRay(Object.Position, -Object.Up, out var ground))
        {
            descent = Tween.Move(Object, ground.Point, ParachuteTime).Then(OnParachuteSuccess);
        }
    }

    // An agent takes hold of the ground when it is switched on. One shot on the way down stays off, or its body would walk.
    private void OnParachuteSuccess()
    {
        Agent.Enabled = false;
        Agent.Enabled = !AIHealth.Dead;
    }

    private void MoveToTarget()
    {
        if (AIConfig is { WanderTime: 0, AttackTown: true } && Scenes.FindByTag(Tags.Town) is { } town)
        {
            GoTo(MVF_Helper.GetPositionAroundObject(town.Position, Rng.Range(AIConfig.Range!.Min, AIConfig.Range.Max)));
        }
    }

    private void Animate(AIConfig config)
    {
        if (Agent.Velocity != Vector3.Zero)
        {
            isRun = (config.RunSpeed != 0 && GameTime.Now - runTime < config.RunTime) || specialRun;
            isMoving = !isRun;
        }
        else
        {
            (isRun, isMoving) = (false, false);
            if (!isRest)
            {
                (isRest, restTime) = (true, GameTime.Now);
            }
        }

        Anim.SetBool(IsMoving, isMoving);
        if (config.RunSpeed != 0)
        {
            Anim.SetBool(IsRun, isRun);
        }
    }

    private void FindNewPoint()
    {
        var config = AIConfig!;
        wanderTime = GameTime.Now;
        var temper = TemperOf(config);
        if (AIAttack.findHuman)
        {
            if (AIAttack.attackHuman)
            {
                GoToThePlayer();
            }
            else if (temper is Temper.FindToRun or Temper.ShootToAttackAndFindToRun)
            {
                StartRun(config);
                Wander();
            }
            else if (temper == Temper.FindToAttack)
            {
                AIAttack.attackHuman = true;
                GoToThePlayer();
            }
            else
            {
                Wander();
            }
        }
        else if (AIAttack.attackHuman)
        {
            GoToThePlayer();
        }
        else if ((config.AttackTown || attackTown || AIAttack.attackTown) && HeadsForTheTown())
        {
            GoTo(target!.Position);
        }
        else
        {
            Wander();
        }
    }

    /// <summary>Looks for the town until one has been found; true when its target is there to head for.</summary>
    private bool HeadsForTheTown()
    {
        if (!findTown && (towns is not { Length: > 0 } || (target.Exists() && !target.Active)))
        {
            towns = Scenes.FindAllByTag(Tags.Town);
            findTown = towns.Length > 0;
        }

        if (towns is { Length: > 0 })
        {
            target = towns[0];
        }

        return target.Exists() && target.Active;
    }

    private void GoToThePlayer() => GoTo(localPlayer.Position);

    private void Wander()
    {
        var reach = (wanderRange / 2) + WanderMargin;
        GoTo(startPosition + new Vector3(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach)));
    }

    private void GoTo(Vector3 point)
    {
        destination = point;
        MovingTo(point);
    }

    private void StartRun(AIConfig config)
    {
        if (config.RunSpeed != 0)
        {
            runTime = GameTime.Now;
        }
    }

    private void OnHealthChange(int health)
    {
        if (AIConfig is not { } config || health == config.Health)
        {
            return;
        }

        AIAttack.attackHuman |= TemperOf(config) is Temper.ShootToAttack or Temper.ShootToAttackAndFindToRun;
        StartRun(config);
        if (config.AIAttackConfig is not { } rockets)
        {
            return;
        }

        if (rockets.Amount >= 1)
        {
            if (AIAttack.specialAttack)
            {
                return;
            }

            specialRun |= config.RunSpeed != 0;
            AIAttack.specialAttack = true;
            FindTargetPositon(rockets.Distance);
        }
        else if (AIAttack.specialAttack)
        {
            (AIAttack.specialAttack, AIAttack.attackTown) = (false, true);
            FindTargetPositon(1);
        }
    }

    /// <summary>Heads for the point at a distance from the town, on its own side of it.</summary>
    private void FindTargetPositon(float distance)
    {
        towns = Scenes.FindAllByTag(Tags.Town);
        if (towns is [var town, ..])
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
