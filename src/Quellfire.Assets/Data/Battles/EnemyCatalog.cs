/*
 * Describes each kind of fighter through a few layered builders. Soldier sets every basic value,
 * Machine starts from a soldier and overrides it, and Vehicle and Helicopter add weak points to a
 * machine. Chained modifiers such as Sniping or AsBoss then change that same object and return it,
 * so a later call wins over an earlier one. Fill stores the list in the config, where BattleRules
 * reads it, while the mission tables refer to kinds by id.
 */
namespace Quellfire.Assets;

/// <summary>Every kind of fighter, as it is at the first tier; missions scale them with <see cref="Spawns"/>.</summary>
public static class EnemyCatalog
{
    /// <summary>
    /// Missions name fighters by these ids alone, so each kind needs its own. The hundreds group
    /// them: 100 soldiers, 200 vehicles, 300 aircraft, 400 the boat, 700 allies and 900 bosses,
    /// with the drone apart at 6000.
    /// </summary>
    public const int Rifleman = 100;
    public const int LandedRifleman = 101;
    public const int Grenadier = 110;
    public const int Marksman = 120;
    public const int Rocketeer = 130;
    public const int Sapper = 140;
    public const int Jeep = 200;
    public const int CommandCar = 210;
    public const int Tank = 220;
    public const int TroopCarrier = 230;
    public const int GunHelicopter = 300;
    public const int RocketHelicopter = 310;
    public const int Gunship = 320;
    public const int TwinGunship = 325;
    public const int TransportHelicopter = 330;
    public const int ParatroopPlane = 340;
    public const int TransportPlane = 350;
    public const int Boat = 400;
    public const int AlliedInfantry = 700;
    public const int AlliedHelicopter = 710;
    public const int SupplyPlane = 720;
    public const int Captain = 900;
    public const int Heavy = 910;
    public const int Ghost = 920;
    public const int Lieutenant = 930;
    public const int Paymaster = 940;
    public const int JeepBoss = 950;
    public const int CommandCarBoss = 951;
    public const int TankBoss = 952;
    public const int GunHelicopterBoss = 953;
    public const int RocketHelicopterBoss = 954;
    public const int TutorialBoss = 990;
    public const int Drone = 6000;

    /// <summary>What killing a soldier counts towards drawing out a stage's boss.</summary>
    public const int PointsPerKill = 10;

    private const int CashAndExpReward = 2;

    /// <summary>
    /// Stored as the number in IconType, counting from 1: boss 1, vehicle 2, aircraft 3, boat 4,
    /// ally 5. Inserting or reordering members changes what existing kinds carry. An ordinary enemy
    /// soldier sets no marker.
    /// </summary>
    private enum Marker : byte
    {
        Boss = 1,
        Vehicle,
        Aircraft,
        Boat,
        Ally,
    }

    /// <summary>The number of a boss's line of advice, "ui_boss_tip_" and this.</summary>
    private enum Advice
    {
        /// <summary>
        /// The numbers end up in Tip and select a text, running from 1 here to 7 for Cockpit, so a
        /// new entry belongs at the end.
        /// </summary>
        Head = 1,
        Rockets,
        Sniper,
        Bounty,
        FuelTank,
        Gun,
        Cockpit,
    }

    /// <summary>
    /// Makes new objects on each call, so changing one result does not affect another. Type is
    /// coarser than the id: riflemen, raiders, allied infantry and the captain all share type 0,
    /// which matters wherever kills are counted by type. Modifiers read from left to right, with
    /// AsBoss last so that its values stand.
    /// </summary>
    public static List<EnemyStats> All() =>
    [
        Soldier(Rifleman, "Rifleman", "Bot8", type: 0),
        Soldier(LandedRifleman, "Raider", "Bot8", type: 0).Once(),
        Soldier(Grenadier, "Grenadier", "Bot2", type: 1).Lobbing(),
        Soldier(Marksman, "Marksman", "Bot1", type: 2, toughness: 0.9f).Sniping(),
        Soldier(Rocketeer, "Rocketeer", "Bot3", type: 3, toughness: 1.2f).FiringRockets(),
        Soldier(Sapper, "Sapper", "Bot5B", type: 10, toughness: 0.7f).Charging(),
        BuildJeep(Jeep, "Jeep"),
        BuildCommandCar(CommandCar, "Command car"),
        BuildTank(Tank, "Tank"),
        Vehicle(TroopCarrier, "Troop carrier", "TroopCarrier", type: 18, toughness: 5, speed: 7, armed: false).Once(),
        BuildGunHelicopter(GunHelicopter, "Helicopter"),
        BuildRocketHelicopter(RocketHelicopter, "Attack helicopter"),
        Helicopter(Gunship, "Gunship", "Gunship", type: 15, toughness: 6).OnRails(),
        BuildTwinGunship(),
        Helicopter(TransportHelicopter, "Transport", "TransportHeli", type: 17, toughness: 6).OnRails().Once(),
        Machine(ParatroopPlane, "Drop plane", "Swordfish1A", type: 9, toughness: 5, Marker.Aircraft).OnRails().Once(),
        Machine(TransportPlane, "Tilt-rotor", "TransportPlane", type: 16, toughness: 12, Marker.Aircraft).OnRails().Once(),
        BuildBoat(),
        Machine(Drone, "Drone", "Drone", type: 14, toughness: 0.7f, Marker.Aircraft, speed: 5),
        Soldier(AlliedInfantry, "Ally", "Bot9", type: 0).Allied(),
        Helicopter(AlliedHelicopter, "Ally", "AllyHeli", type: 6, toughness: 5).Allied(),
        Machine(SupplyPlane, "Supply plane", "SupplyPlane", type: 19, toughness: 10, Marker.Ally).OnRails().Allied(),
        Soldier(Captain, "Captain Rusk", "Boss1", type: 0, toughness: 4).AsBoss(Advice.Head),
        Soldier(Heavy, "The Ox", "Boss2", type: 3, toughness: 6).FiringRockets().AsBoss(Advice.Rockets),
        Soldier(Ghost, "Pale Ines", "Boss3", type: 2, toughness: 4).Sniping().AsBoss(Advice.Sniper),
        Soldier(Lieutenant, "Lieutenant", "Boss1", type: 0, toughness: 2.5f).AsBoss(Advice.Bounty),
        Soldier(Paymaster, "Paymaster", "Boss1", type: 0, toughness: 3).AsBoss(Advice.Bounty),
        BuildJeep(JeepBoss, "Dust Devil").AsBoss(Advice.FuelTank),
        BuildCommandCar(CommandCarBoss, "Colonel Varga").AsBoss(Advice.FuelTank),
        BuildTank(TankBoss, "Iron Matron").AsBoss(Advice.Gun),
        BuildGunHelicopter(GunHelicopterBoss, "Shrike").AsBoss(Advice.Cockpit),
        BuildRocketHelicopter(RocketHelicopterBoss, "Stormcrow").AsBoss(Advice.Cockpit),
    ];

    /// <summary>
    /// Kept out of All, since the tutorial takes these stats directly. With no spawn entry to mark
    /// him as the boss, he gets the flag here. A command car has 500 health, doubled to 1000 by
    /// AsBoss.
    /// </summary>
    internal static EnemyStats BuildTutorialBoss()
    {
        var boss = BuildCommandCar(TutorialBoss, "Convoy leader").AsBoss(Advice.FuelTank);
        boss.IsBoss = true;
        return boss;
    }

    /// <summary>
    /// Has to run before BattleRules.Fill, which sorts BotStats into vehicles and helicopters.
    /// </summary>
    internal static void Fill(GameConfig config)
    {
        config.BotStats = All();
        config.BotConfig = new() { ThreatenAngleShot = 6, BotMaxRank = 5000 };
        config.BotArrayConfig = new();
    }

    /// <summary>
    /// The base of every fighter, machines included, so a change here reaches all kinds that don't
    /// override it. Health is 100 times the toughness at the first tier, cut to a whole number: a
    /// captain at 4 has 400. Damage starts at 4 and is multiplied by Spawns.DamageSpread for the
    /// upper end.
    /// </summary>
    private static EnemyStats Soldier(int id, string name, string model, int type, float toughness = 1) => new()
    {
        Id = id,
        BotName = name,
        Model = model,
        Type = type,
        Level = 1,
        Star = 1,
        Point = PointsPerKill,
        health = (int)(Balance.SoldierHealth(0) * toughness),
        bravery = 55,
        moveSpeed = 2.2f,
        distanceFindPoint = 250,
        operatingRadius = 500,
        TimeReSpawn = 10,

        // Enemies that may pick each other as targets kill each other outright.
        findPlayerOnly = true,
        FOVHorizontal = 180,
        FOVHorizontalCounter = 180,

        // A soldier spends a search behind his cover, and a burst beside it.
        searchInterval = 4,
        searchDuration = 6,
        attackDuration = 4,
        attackRate = 1,
        attackTimeOut = 2,
        attackInaccuracy = 1.5f,
        AttackShowTime = 1.6f,
        AttackHideTime = 1.4f,
        damageMinPercent = Balance.EnemyDamage(0),
        damageMaxPercent = Balance.EnemyDamage(0) * Spawns.DamageSpread,
        attackOnBotDuration = 4,
        attackOnBotRate = 1,
        attackOnBotInaccuracy = 0.4f,

        HPRestorePerTick = 1,
        HPRestoreInterval = 1,
        KillAttribute = DeathCamera(distance: 4),
    };

    /// <summary>
    /// Starts from a soldier and replaces what a machine does differently. It is worth two soldiers
    /// towards the boss, and whatever is not set here, such as its damage, stays a soldier's.
    /// </summary>
    private static EnemyStats Machine(int id, string name, string model, int type, float toughness, Marker marker, float speed = 1)
    {
        var machine = Soldier(id, name, model, type, toughness);
        machine.Point = 2 * PointsPerKill;
        machine.Star = 2;
        machine.IconType = (byte)marker;
        machine.bravery = 100;
        machine.moveSpeed = speed;
        machine.TimeReSpawn = 35;
        machine.attackDuration = 6;
        (machine.searchInterval, machine.attackTimeOut) = (2, 4);
        machine.lowHealthPercent = 0.35f;
        machine.timeToExplosion = 8;
        // Borrows the blast areas of a round that doesn't fly to describe the machine's own
        // explosion. Its damage of 100 equals a plain soldier's health at the first tier.
        machine.RadiusDamageAreas = new RoundDesign("Fuel", Speed: 0, Blast: 7).Attribute(Balance.SoldierHealth(0)).RadiusDamageAreas;
        machine.KillAttribute = DeathCamera(distance: 12);
        machine.TurretAttribute = new()
        {
            YawTimeToward = 1.5f,
            PitchTimeToward = 0.6f,
            YawTimeTurnBack = 2,
            PitchTimeTurnBack = 1,
            DelayTime = 0.8f,
            DelayAttack = 1.2f,
        };
        return machine;
    }

    /// <summary>
    /// An armed vehicle gets an engine, a fuel tank and a gun; an unarmed one lacks the gun.
    /// </summary>
    private static EnemyStats Vehicle(int id, string name, string model, int type, float toughness, float speed, bool armed = true)
    {
        var vehicle = Machine(id, name, model, type, toughness, Marker.Vehicle, speed);
        // Half of the whole vehicle's health: a jeep with 350 has an engine of 175.
        var engine = Breakable("Engine", vehicle.health / 2);

        // A carrier that lost its engine would never deliver its troops, nor leave.
        engine.Move = armed;
        vehicle.Weaknesses = [engine, Soft("FuelTank", 3)];
        if (armed)
        {
            // A third of the vehicle's health, rounded down, so 116 for a jeep. Unlike the engine,
            // the gun is set to come back, after 20.
            var gun = Breakable("Gun", vehicle.health / 3);
            (gun.Fire, gun.Respawn, gun.TimeRespawn) = (true, true, 20);
            vehicle.Weaknesses.Add(gun);
        }

        return vehicle;
    }

    /// <summary>
    /// Hits on the cockpit count three times and on the rotor twice; neither part has health worked
    /// out from the craft's own.
    /// </summary>
    private static EnemyStats Helicopter(int id, string name, string model, int type, float toughness)
    {
        var helicopter = Machine(id, name, model, type, toughness, Marker.Aircraft, speed: 8);
        helicopter.Weaknesses = [Soft("Cockpit", 3), Soft("Rotor", 2)];
        return helicopter;
    }

    private static EnemyStats BuildJeep(int id, string name) => Vehicle(id, name, "Jeep", type: 11, toughness: 3.5f, speed: 7);

    private static EnemyStats BuildCommandCar(int id, string name) => Vehicle(id, name, "ArmoredCar", type: 4, toughness: 5, speed: 5);

    private static EnemyStats BuildTank(int id, string name) =>
        Vehicle(id, name, "Xe5A", type: 5, toughness: 7, speed: 3.5f).FiringRockets();

    private static EnemyStats BuildGunHelicopter(int id, string name) => Helicopter(id, name, "Heli3A", type: 6, toughness: 4);

    private static EnemyStats BuildRocketHelicopter(int id, string name) =>
        Helicopter(id, name, "RocketHeli", type: 7, toughness: 5).FiringRockets();

    /// <summary>Each wing gun can be shot off; with both gone it only flies.</summary>
    private static EnemyStats BuildTwinGunship()
    {
        // OnRails replaces the helicopter speed of 8 with 1, so it must come after the builder.
        var gunship = Helicopter(TwinGunship, "Twin gunship", "TwinGunship", type: 15, toughness: 7).OnRails();
        // Adds to the cockpit and rotor that Helicopter has already set, which is why the list
        // can't be null here. Each gun has a quarter of the health, 175 of 700.
        gunship.Weaknesses!.AddRange(new[] { "LeftGun", "RightGun" }.Select(gun => Breakable(gun, gunship.health / 4)));
        return gunship;
    }

    private static EnemyStats BuildBoat()
    {
        var boat = Machine(Boat, "Landing boat", "Boat", type: 8, toughness: 6, Marker.Boat).Once();
        // One breakable rider for each seat, named Rider1 upwards and as tough as a plain
        // rifleman. The count comes from Spawns, so the riders on view match the seats; the model
        // needs parts with these names.
        boat.Weaknesses = [.. Enumerable.Range(1, Spawns.Seats(Boat)).Select(seat => Breakable($"Rider{seat}", Balance.SoldierHealth(0)))];
        return boat;
    }

    /// <summary>
    /// A spot that multiplies damage. In contrast to Breakable, it doesn't set Hide, and its health
    /// is a flat 1 instead of a share of the fighter's.
    /// </summary>
    private static WeakPointAttribute Soft(string name, float damageScale) =>
        new() { Name = name, DamageScale = damageScale, MaxHealth = 1, CurrentHealth = 1 };

    private static WeakPointAttribute Breakable(string name, int health) =>
        new() { Name = name, DamageScale = 1.5f, Hide = true, MaxHealth = health, CurrentHealth = health };

    /// <summary>
    /// Derives all positions from one distance so that the view keeps its proportions. For a
    /// machine at 12, the camera offset is 4 up and 12 along z, and the chase height is 6.
    /// </summary>
    private static KillAttribute DeathCamera(float distance) => new()
    {
        CameraOffset = new() { y = distance / 3, z = distance },
        TargetOffset = new() { y = 1.4f },
        ChaseHeight = distance / 2,
        ChaseDistance = distance,
        Correction = new(),
    };

    /// <summary>
    /// Like the modifiers below, changes the object in place and returns it for chaining.
    /// </summary>
    private static EnemyStats Once(this EnemyStats stats)
    {
        stats.NotRespawn = true;
        return stats;
    }

    /// <summary>For craft that follow a clip: their speed is the clip's, and their gun fires in bursts.</summary>
    private static EnemyStats OnRails(this EnemyStats stats)
    {
        (stats.moveSpeed, stats.AttackShowTime) = (1, 0.25f);
        return stats;
    }

    /// <summary>
    /// Trades frequent fire for accuracy and half again as much damage, which lifts the minimum
    /// from 4 to 6.
    /// </summary>
    private static EnemyStats Sniping(this EnemyStats stats)
    {
        (stats.attackInaccuracy, stats.AttackShowTime, stats.AttackHideTime, stats.attackDuration) = (1, 2.5f, 2.5f, 3);
        return stats.Hitting(1.5f);
    }

    private static EnemyStats Lobbing(this EnemyStats stats) =>
        stats.Firing(new("Grenade", Speed: 30, Blast: 5) { Gravity = 12, Fuse = 1 });

    private static EnemyStats FiringRockets(this EnemyStats stats) => stats.Firing(new("Rocket", Speed: 32, Blast: 5));

    // Armor is no help against a blast, so these shoot seldom and wide.
    private static EnemyStats Firing(this EnemyStats stats, RoundDesign round)
    {
        // The blast damage is a flat 4 at the first tier, whoever fires it; toughness and Hitting
        // don't enter into it.
        stats.AmmoAttribute = round.Attribute(damage: 4);
        stats.AmmoAttribute.Range = 300;
        (stats.attackDuration, stats.attackTimeOut, stats.attackInaccuracy, stats.AttackHideTime) = (1, 5, 3.5f, 6);
        return stats;
    }

    /// <summary>
    /// Sets up an attacker who runs in and explodes: twice a soldier's speed, a very short fuse,
    /// and a wide blast of 60. As the attack uses him up, he does not respawn.
    /// </summary>
    private static EnemyStats Charging(this EnemyStats stats)
    {
        (stats.moveSpeed, stats.bravery, stats.timeToExplosion) = (4.5f, 100, 0.3f);
        stats.RadiusDamageAreas = new RoundDesign("Satchel", Speed: 0, Blast: 10).Attribute(damage: 60).RadiusDamageAreas;
        return stats.Once();
    }

    /// <summary>
    /// Multiplies what is there, so factors stack. Pale Ines snipes and is a boss, which makes her
    /// minimum 4 * 1.5 * 1.25 = 7.5.
    /// </summary>
    private static EnemyStats Hitting(this EnemyStats stats, float factor)
    {
        stats.damageMinPercent *= factor;
        stats.damageMaxPercent *= factor;
        return stats;
    }

    /// <summary>
    /// Allies may target other fighters, not just players, and pause less between attacks. The ally
    /// marker replaces one set by a builder, such as the helicopter's aircraft marker, and the
    /// timings replace those of OnRails, so this comes last.
    /// </summary>
    private static EnemyStats Allied(this EnemyStats stats)
    {
        (stats.IsFriend, stats.findPlayerOnly, stats.IconType, stats.bravery) = (true, false, (byte)Marker.Ally, 100);
        (stats.searchInterval, stats.attackTimeOut, stats.AttackShowTime, stats.AttackHideTime) = (0.5f, 0.5f, 0.6f, 0.4f);
        return stats.Once();
    }

    /// <summary>
    /// Raises damage by a quarter, pays cash and experience at a full drop rate, and prevents a
    /// respawn. Bravery becomes 80, which is more than a soldier's 55 but less than a machine's
    /// 100.
    /// </summary>
    private static EnemyStats AsBoss(this EnemyStats stats, Advice advice)
    {
        // Soldiers take the boss marker, while machines keep their vehicle or aircraft one and get
        // double health instead.
        if (stats.IsSoldier())
        {
            stats.IconType = (byte)Marker.Boss;
        }
        else
        {
            // Weak points were sized before this and do not grow along. The tank boss goes from
            // 700 to 1400 health, but its engine stays at 350, now a quarter of the whole.
            stats.health *= 2;
        }

        (stats.Tip, stats.Star, stats.bravery) = ((int)advice, 3, 80);
        (stats.RewardType, stats.CashDropRate, stats.ExpDropRate) = (CashAndExpReward, 1, 1);
        return stats.Hitting(1.25f).Once();
    }
}
