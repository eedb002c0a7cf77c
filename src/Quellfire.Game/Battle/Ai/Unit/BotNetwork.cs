using System.Collections;

namespace Network.Bot;

/// <summary>The root of a computer-controlled unit: it arms and places the unit, takes its hits and settles its death.</summary>
public sealed partial class BotNetwork : LinkedComponent
{
    [Transient] public BotNetProfile Profile = new();
    public int Health = 100;
    [Transient] public MapHouse? House;
    public SceneObject? WeaponRoot;
    private SceneObject? weaponPrefab;
    private SceneObject? weaponObj;
    [Transient] public int pickupID;
    public bool ShowDebug;
    public readonly TED_VoidMessage Fire = new();
    public readonly TED_VoidMessage IsHit1 = new();
    public readonly TED_VoidMessage IsHit2 = new();
    public readonly TED_VoidMessage IsHit3 = new();

    /// <summary>True at a death, false at a revival.</summary>
    public readonly TED_VoidMessage<bool> IsDead = new();

    public readonly TED_ReturnMessage<EffectSkillType, float, Sprite> SocketO_GetSourceByType = new();
    public readonly TED_VoidMessage SocketO_OutOfSpawn = new();
    public readonly TED_VoidMessage<int> SocketO_HealthChanged = new();
    public UIRemotePlayerInfo? UIPlayerInfo;
    public UITakeSkillInfo? UITakeSkillInfo;
    public required StateController state;
    public EnemyHealth? health;
    public EnemyCarry? carry;

    /// <summary>The point that others aim at; the unit itself unless the template names another.</summary>
    public SceneObject legal { get => field ?? Object; set; }

    public EnemyAnimal? animal;
    public EnemyTurret? turret;
    public EnemyShooter? shooter;
    public EnemyExplosion? explosion;
    public EnemyFollow? follow;

    /// <summary>Only foot soldiers hold their weapon in their hands; no other unit has this part.</summary>
    public ModelPlayerMainMenu? IKSolver;

    private bool isRestoringHP;
    private int hpToRestoring;
    public bool Dead;

    /// <summary>The rank shown beside the unit on the scoreboard.</summary>
    public int Elo;

    private const float WarningHeight = 3;
    private const int ThirdHouseSet = 2;

    /// <summary>The unit's number in this battle, which its shots carry as the shooter's.</summary>
    public int Id => Profile.CurrentHouseID;

    public EnemyStats Stats => state.enemyStats;

    public EnemyNavMesh? Navigator => state.NavMeshController;

    /// <summary>
    /// The name as the player reads it: the name of the unit's kind in his language, or one that the unit was given for itself
    /// (a name from the server) as it is.
    /// </summary>
    public string ShownName =>
        Profile.Name is { } name && name == Stats.BotName ? FighterName.Shown(name) : Profile.Name ?? "";

    /// <summary>The level and the name, as the plate and the kill feed show them.</summary>
    public string Title => $"Lv.{Stats.Level} {ShownName}";

    /// <summary>Where the arrow that warns of this unit's shots points.</summary>
    internal Vector3 WarningPoint => Object.Position + (Vector3.Up * WarningHeight);

    /// <summary>The unit that a struck object belongs to. That need not be its root: a passenger hangs under his carrier.</summary>
    public static BotNetwork? Of(SceneObject? struck) => struck?.FindInParents<BotNetwork>();

    public static SceneObject? GetPrefabTpWeaponById(int id) => Resources.Load<SceneObject>($"Weapons/TP/Weapon{id}");

    public static SceneObject? GetBundlePrefabTpWeaponById(int id)
    {
        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(AssetBundleName.TPWeapon);
        return bundles.GetAssetBundle(AssetBundleName.TPWeapon)?.Load<SceneObject>($"{AssetBundleName.Weapon}{id}");
    }

    public bool HaveFollow() => follow is not null;

    public bool HaveTurret() => turret is not null;

    public byte GetMoveType() => Stats.MoveType;

    public void GetUIRemotePlayerInfo() => UIPlayerInfo = Object.FindInChildren<UIRemotePlayerInfo>();

    public void GetUITakeSkillInfo() => UITakeSkillInfo = Object.FindInChildren<UITakeSkillInfo>(includeInactive: true);

    public void DebugHouse()
    {
        var houses = SpawnManager.Instance!;
        var record = houses.GetOccupiedHouseData(Id, invaderIsPlayer: false, firstSpawn: false);
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(House);
        Log.Info(string.Join("  == ", Id, record?.HouseId, houses.GetHouseIndex(Id, false), houses.GetHouseIndex(House), json));
    }

    /// <summary>Takes a house, with its way points and hide points, and sets off.</summary>
    /// <param name="updatePosition">Whether the unit is also put on one of the house's spawn points.</param>
    public void UpdateProfile(bool updatePosition)
    {
        House = ChooseHouse(SpawnManager.Instance!, updatePosition);
        if (Stats.moveSpeed != 0)
        {
            Navigator?.SetMoveSpeed(Stats.moveSpeed, isRun: false);
        }

        if (updatePosition && House is not null && follow is null)
        {
            Object.Position = House.SpawnPoints is null ? Object.Position : House.SpawnPoints.ToVector3();
            Object.LocalEulerAngles = House.LookPositions is null ? Object.LocalEulerAngles : House.LookPositions.ToVector3();
        }

        RepairWeakPoints();
        SetOff();
        if (!Stats.IsABoss() && !BotManager.Instance!.BotTransforms.Contains(Object))
        {
            BotManager.Instance.BotTransforms.Add(Object);
        }
    }

    public void OnLocalPlayerSwap(Vector3 housePos)
    {
        if (!IsRunning)
        {
            follow?.SetPos(housePos);
            return;
        }

        if (follow is not null)
        {
            StartRoutine(follow.SmoothLerp(housePos));
        }

        turret?.ResetState();
    }

    /// <summary>Fires a burst at the player; for units whose clips decide when they shoot.</summary>
    public void FireEvent()
    {
        if (IsRunning && shooter is not null)
        {
            StartRoutine(FireBurst(shooter));
        }
    }

    protected override void OnStart() => Health = Stats.health;

    protected override void OnEnable()
    {
        if (Config.PlayerData.IsPVEMode())
        {
            Links.Forward(BotManager.Instance!.OnBotFireNetwork, to: OnBotFireNetwork);
        }

        // A unit that comes back with the weapon it had is otherwise as it was.
        if (HoldsItsWeapon())
        {
            return;
        }

        Arm();
        turret?.Init(Stats.TurretAttribute);
        if (carry is not null)
        {
            Links.Forward(IsDead, to: carry.SetIsDead);
            carry.Init(Stats.CarryAttributes);
            Links.Forward(carry.SocketO_OutOfSpawn, to: SocketO_OutOfSpawn);
        }

        if (explosion is not null)
        {
            Links.Forward(IsDead, to: explosion.SetIsDead);
            if (Stats.RadiusDamageAreas is { } rings)
            {
                explosion.Init(rings);
            }
        }

        if (health is not null && carry is not null)
        {
            Links.Forward(health.SocketO_TurnOffWeakPoint, to: carry.SocketO_TurnOffWeakPoint);
            Links.Forward(carry.SocketO_BotSpawn, to: health.SocketO_BotSpawn);
        }

        if (Stats.IsFriend)
        {
            UIPlayerInfo?.HandleBotFriend(true);
        }
    }

    protected override void OnDisable()
    {
        Links.Undo();

        // The healing routine stops with the unit; left set, the flag would keep the unit from ever healing again.
        isRestoringHP = false;
    }

    private WeaponData NewWeaponData() => new() { WeaponId = Profile.Weapon, AccessoryLevel = [], AmmoAmount = [] };

    private bool HoldsItsWeapon() => weaponObj?.Find<RemoteWeapon>()!.weaponData?.WeaponId == Profile.Weapon;

    private void Arm()
    {
        weaponObj?.Destroy();
        weaponObj = null;
        if (Profile.Weapon != 0)
        {
            var weapon = ConfigDataHelper.GetWeaponById(Profile.Weapon);
            var held = WeaponRoot is null ? null : TakeWeapon(WeaponRoot);
            shooter?.SetupGun(weapon, held);
        }
    }

    private RemoteWeapon? TakeWeapon(SceneObject hand)
    {
        weaponPrefab = GetPrefabTpWeaponById(Profile.Weapon);
        weaponObj = weaponPrefab?.Instantiate(hand);
        if (weaponObj is null)
        {
            return null;
        }

        (weaponObj.LocalPosition, weaponObj.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        var weapon = weaponObj.Find<RemoteWeapon>()!;
        weapon.weaponData = NewWeaponData();
        if (weapon.WeaponParts is { } parts)
        {
            IKSolver?.LeftHandIK = parts.LeftHandIK;
        }

        return weapon;
    }

    private MapHouse? ChooseHouse(SpawnManager houses, bool updatePosition) => Stats switch
    {
        var kind when kind.IsSoldier() => ChooseSoldierHouse(houses, updatePosition),
        var kind when kind.IsVehicle() => houses.GetMovePostionForVehicle(updatePosition, kind.MoveType),
        var kind when kind.IsHelicopter() || kind.IsHeliFireAnimator() => houses.GetFlyPostionForHelicopter(),
        var kind when kind.IsDrone() => houses.GetDronePostion(),
        var kind when kind.IsBoat() => houses.GetSwimPostionForBoatUnduplicate(kind.MoveType),
        var kind when kind.IsAircraft() => houses.GetAirlinePostionForAircraft(),
        var kind when kind.IsSuicideAttack() => PlanCharge(houses, updatePosition),
        var kind when kind.IsBoeingCarryAnimator() => houses.GetBoeingCarryPostion(),
        var kind when kind.IsHeliCarryAnimator() => houses.GetHeliCarryPostion(),
        var kind when kind.IsTankDesant() => houses.GetTankDesantPostion(),
        var kind when kind.IsAirDrop() => houses.GetAirdropPostionForAircraft(),
        _ => House,
    };

    private MapHouse? ChooseSoldierHouse(SpawnManager houses, bool updatePosition) => Stats switch
    {
        { IsFriend: true } => houses.GetMovePostionForFriendUnduplicate(),
        _ when Config.PlayerData.IsBeachHeadMode() => houses.GetClosestHouseSpawn(out _, Id, Object.Position, updatePosition, Stats.MoveType),
        { MoveType: ThirdHouseSet } => houses.GetOccupiedHouse3(Id, invaderIsPlayer: false),
        _ => houses.GetOccupiedHouse(Id, invaderIsPlayer: false),
    };

    private MapHouse? PlanCharge(SpawnManager houses, bool updatePosition)
    {
        Navigator?.IsMove = false;
        var house = houses.GetMovePostionForSuicideAttack(updatePosition, Stats.MoveType);
        house?.AttackPoint = state.GetSuicidePoint().ToVector3D();
        return house;
    }

    private void SetOff()
    {
        state.wayPointList.Clear();
        state.hidePointList.Clear();
        // A house without hide points comes with no list at all, since an empty list does not travel in the configuration file,
        // and a unit that found no house has none; read plainly, placing such a unit failed.
        state.hidePointList.AddRange(House?.HouseHidePositions?.Select(cover => new StateController.HidePoint(cover)) ?? []);
        if (Navigator is not { } navigator || House is null)
        {
            return;
        }

        // Cover chosen at the old house is no cover at the new one: kept, it would send the unit back across the map to hide
        // whenever no cover of its new house can be reached.
        navigator.CurrentHidePoint = null;

        // A house without way points gives a walker nowhere to patrol; it heads for the house's attack point as others do.
        if (navigator.IsMove && House.BotDestinations is { Count: > 0 } destinations)
        {
            state.wayPointList.AddRange(destinations.Select(point => point.ToVector3()));
            state.nextWayPoint = Rng.Range(0, destinations.Count);
            navigator.SetDestination(state.wayPointList[state.nextWayPoint]);
            navigator.ResumeAgent();
        }
        else if (House.AttackPoint is { } post && !Dead)
        {
            navigator.SetMoveDestination(post.ToVector3(), setAgentActive: false, forceMove: true);
        }
    }

    private void OnBotFireNetwork(int botId, SceneObject target, bool isUsingSilencer)
    {
        if (state.Shooter is { } gun && botId == Id)
        {
            gun.FireNetwork(target);
            gun.FireSound(isUsingSilencer, isNormalFire: true);
            UIWarningManager.Instance!.ShowWarning(WarningPoint, target.Position, WarningType.Shoot, isUsingSilencer);
            Fire.Publish();
        }
    }

    private IEnumerator FireBurst(EnemyShooter gun)
    {
        // Each shot spends one of the gun's bullets as well, so the burst ends when the count and the shots meet.
        gun.bullets = (int)(Stats.attackDuration / Stats.attackRate);
        for (var i = 0; i < gun.bullets; i++)
        {
            yield return Wait.Seconds(Stats.AttackShowTime);

            // A clip that plays on after the unit's death fires no more.
            if (Dead)
            {
                continue;
            }

            try
            {
                gun.Fire_FireABullet(PlayerManager.myPlayer);
            }
            catch (Exception)
            {
                // One failed shot must not end the unit's clip-driven fire.
            }
        }
    }
}
