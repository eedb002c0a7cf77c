using System.Collections;

namespace Quellfire.Game;

/// <summary>A creep's attacks on the player and the town. This file: when it attacks, and whom.</summary>
public partial class AIAttack : LinkedComponent
{
    private const int ShooterId = 1;
    private const float TurnRate = 50;

    private AIConfig? AIConfig;
    private float attackTime;
    private SceneObject? localPlayer;

    /// <summary>It sees the player.</summary>
    public bool findHuman;
    public bool attackHuman;
    public bool attackTown;

    /// <summary>It is engaged, with a weapon or with its rockets, and does not wander.</summary>
    public bool specialAttack;

    /// <summary>
    /// What a launcher fires, and a rocket. The game's creeps are animals that strike by hand and carry no rockets, so their templates
    /// have neither.
    /// </summary>
    public SceneObject? projectileSecondary;
    public SceneObject? projectileTertiary;

    /// <summary>Where tracers and projectiles start; a creep without one draws no tracer.</summary>
    public SceneObject? muzzle;

    /// <summary>Where the weapon model hangs; a creep without one takes up no weapon.</summary>
    public SceneObject? weaponRoot;

    /// <summary>The pooled tracer; without one a bullet leaves no trail.</summary>
    public SceneObject? BulletTrail;

    /// <summary>The rockets that it carries in sight; the last goes first.</summary>
    public SceneObject[] rockets = [];

    private int rocketObjAmount = -1;
    private int rocketSDAmount = -1;
    private readonly int IsStartAttack = Animator.Hash(nameof(IsStartAttack)), IsAttacking = Animator.Hash(nameof(IsAttacking));
    private Animator? Anim;

    public readonly TED_ReturnMessage<SceneObject?> SocketO_Target = new();
    public readonly TED_ReturnMessage<bool> SocketO_IsMoving = new();
    public readonly TED_VoidMessage<Vector3> SocketO_MovingTo = new();
    public readonly TED_VoidMessage<bool> SocketO_Warning = new();

    private bool startAttack;
    private float humanDist;
    private bool haveWeapon;

    /// <summary>One of <see cref="WeaponKind"/>.</summary>
    public byte weaponType = WeaponKind.Rocket;
    public int weaponId = WeaponIds.FallbackLauncher;
    private PathAgent? Agent;

    public void SetAIConfig(AIConfig config)
    {
        AIConfig = config;
        rocketSDAmount = config.AIAttackConfig?.Amount ?? rocketSDAmount;
        InitWeapon(config);
    }

    public bool GetAttackTown() => attackTown;

    public void SetAttackTown(bool isOrdered) => attackTown = isOrdered;

    public void UpdateAttack()
    {
        // The player's body goes with the battle scene, and a creep that outlives it for a frame has no one to measure.
        if (AIConfig is not { } config || !localPlayer.Exists())
        {
            return;
        }

        FindHuman();
        if (Agent is null or { PathStatus: PathStatus.Invalid })
        {
            return;
        }

        if (specialAttack && config.AIAttackConfig is { } salvo && rocketSDAmount >= 1)
        {
            if (!SocketO_IsMoving.Call() && !startAttack)
            {
                startAttack = true;
                StartRoutine(DelaySpecialAttack(salvo, localPlayer));
            }
        }
        else if (config.AttackTime != 0 && !AttackHuman() && (attackTown || config.AttackTown) && config.AttackDamageBuilding != 0)
        {
            AttackTown();
        }
    }

    // The animator sits on the model below the creep: on the creep's own object there is none, and it would strike unmoved.
    protected override void OnCreate() =>
        (Anim, Agent, localPlayer) = (Object.FindInChildren<Animator>(), Object.Find<PathAgent>(), PlayerManager.myPlayer);

    protected override void OnEnable()
    {
        if (rockets.Length > 0)
        {
            rocketObjAmount = rockets.Length;
            Array.ForEach(rockets, rocket => rocket.Active = true);
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();

        // A creep that dies during a wind-up goes back to the pool with its shot still under way; it would wait for that shot
        // for ever when it comes back, and never fire its rockets.
        attackHuman = attackTown = specialAttack = startAttack = false;
    }

    private void FindHuman()
    {
        humanDist = Vector3.Distance(localPlayer!.Position, Object.Position);
        findHuman = humanDist <= AIConfig!.ShowRange || attackHuman;
    }

    private bool AttackHuman()
    {
        var config = AIConfig!;
        if (config.AttackDamageHuman == 0 || !attackHuman)
        {
            return false;
        }

        if (humanDist > config.Range!.Max)
        {
            specialAttack = false;
            return false;
        }

        return Strike(config, localPlayer!, () =>
            InfoExtensions.GetLocalPlayer().TakeDamage(ShooterId, config.AttackDamageHuman, DamageSlot.Body, null));
    }

    private void AttackTown()
    {
        var config = AIConfig!;
        if (SocketO_Target.Call() is { } town && Vector3.Distance(town.Position, Object.Position) <= config.Range!.Max)
        {
            Strike(config, town, () => town.Find<CampaignTown>()?.TakeDamage(config.AttackDamageBuilding));
        }
    }

    /// <summary>False while the last attack is cooling down. A projectile always goes for the player, whatever the target.</summary>
    private bool Strike(AIConfig config, SceneObject target, Action hurt)
    {
        if (GameTime.Now - attackTime < config.AttackTime)
        {
            return false;
        }

        attackTime = GameTime.Now;
        if (!haveWeapon)
        {
            Anim!.SetTrigger(IsAttacking);
            hurt();
            return true;
        }

        specialAttack = true;
        Object.LookAt(target.Position);
        if (target == localPlayer || Agent!.IsOnSurface)
        {
            Agent!.IsStopped = true;
        }

        if (weaponType == WeaponKind.Bullet)
        {
            hurt();
            if (muzzle is not null)
            {
                DrawBulletTrail(muzzle.Position, target.Position);
            }
        }
        else
        {
            Fire_FireOtherBullet(localPlayer);
        }

        if (config.ShootAndRun)
        {
            GetNewPosition(target);
        }

        return true;
    }

    private void GetNewPosition(SceneObject target)
    {
        if (Agent is { IsOnSurface: true })
        {
            Agent.IsStopped = false;
        }

        var radius = Rng.Range(AIConfig!.Range!.Min, AIConfig.Range.Max);
        SocketO_MovingTo.Publish(MVF_Helper.GetPositionAroundObject(target.Position, radius));
    }

    /// <summary>A step aside after a rocket, within the salvo's reach.</summary>
    private void GetNewPosition() =>
        SocketO_MovingTo.Publish(MVF_Helper.GetPositionAroundObject(Object.Position, AIConfig!.AIAttackConfig!.Radius));

    private void RotateTowards(SceneObject target)
    {
        Agent!.UpdatesRotation = false;
        Object.Rotation = Maths.Slerp(Object.Rotation, Maths.LookRotation(target.Position - Object.Position), GameTime.Delta * TurnRate);
    }

    private IEnumerator DelaySpecialAttack(AIAttackConfig salvo, SceneObject player)
    {
        RotateTowards(player);
        Anim!.SetTrigger(IsStartAttack);
        yield return Wait.Seconds(salvo.Delay);
        Anim!.SetTrigger(IsAttacking);
        Agent!.UpdatesRotation = true;
        Fire_FireOtherBullet(player);
        (rocketObjAmount, rocketSDAmount) = (rocketObjAmount - 1, rocketSDAmount - 1);
        if (rocketObjAmount >= 0)
        {
            rockets[rocketObjAmount].Active = false;
        }

        GetNewPosition();
        if (rocketSDAmount < 1)
        {
            (attackTown, specialAttack) = (true, false);
            SocketO_Warning.Publish(true);
        }

        startAttack = false;
    }
}
