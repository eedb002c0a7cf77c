using static Quellfire.Assets.EnemyCatalog;

namespace Quellfire.Playtest;

/// <summary>Lets every kind of unit loose in battles on the real maps, mostly against a player who neither shoots nor dies.</summary>
public sealed partial class EnemiesPlaytest : Playtest
{
    private const int SturdyHealth = 1_000_000;
    private const float StuckSeconds = 30;
    private const int LongBattle = 7200;
    private const int EndlessWave = 999;
    private const int TownMission = 0;
    private const int HarborMission = 2;
    private const int DepotMission = 3;

    private readonly Dictionary<BotNetwork, UnitWatch> watches = [];
    private (int Seen, int Astray, float LeastFacing) beachTrails;
    private int openCanopies;
    private BotManager roster = null!;
    private Camera eye = null!;

    public override string Summary => "Every enemy and ally moves, fights, unloads, dies and is reused";

    private static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    protected override void Play()
    {
        // The account has reached the depot's mission, the last map that the kinds are let loose on, and has energy for every battle.
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.PveScore, account.Energy.Amount) = (8, DepotMission, 30));
        InARealBattle();

        // Each kind is let loose in a battle of its own map, entered from the menus, in which the mission's own forces stay away.
        EmptyTheMissions();
        Stage(ModeType.DeathMatchPVE, TownMission, GameMaps.Town);
        TwoLives(Rifleman, Marksman, Grenadier, Rocketeer, Captain, Ghost);
        NearMisses();
        TwoLives(Jeep, GunHelicopter, Drone, Heavy);

        Stage(ModeType.DeathMatchPVE, HarborMission, GameMaps.Harbor);
        TwoLives(Boat, TransportHelicopter, ParatroopPlane, Gunship, TwinGunship, RocketHelicopter);
        OneWingGun();

        Stage(ModeType.DeathMatchPVE, DepotMission, GameMaps.Depot);
        TwoLives(TroopCarrier, TransportPlane, Tank, CommandCar);

        Stage(ModeType.BeachHead, 0, GameMaps.Beach);
        TwoLives(Rifleman, Grenadier, Jeep, Boat, ParatroopPlane, GunHelicopter);
        Charge();
        Allies();
    }

    /// <summary>
    /// Takes from the missions, on this player's side only, their garrisons, their bosses and their clocks, and from the beach head the
    /// end of its first wave: the kinds are under test, not the missions, and they take longer than a mission lasts.
    /// </summary>
    private static void EmptyTheMissions()
    {
        foreach (var mission in ConfigDataHelper.GetCampaignConfig()!.ConvertAll(mission => mission.RoomConfig!))
        {
            mission.LifeTime = LongBattle;
            mission.RoomLevels!.ForEach(stage => (stage.BotStatConfig, stage.Boss, stage.LifeTime) = ([], [], LongBattle));
        }

        var waves = ConfigDataHelper.GetBeachHeadConfig()!.SelectMany(mission => mission.FightConfig!.FightLevels!).SelectMany(stage => stage.FightRounds!);
        foreach (var wave in waves)
        {
            (wave.BotStatConfig, wave.BotKilled, wave.TimeEnd) = ([], new() { [0] = EndlessWave }, 0);
        }
    }

    private static BotSpawnConfig EntryOf(int statId, bool isDelayed)
    {
        var entry = Spawns.Of(statId, count: 1, tier: 0, delay: isDelayed ? 1 : 0);
        entry.FriendCount = Spawns.Kind(statId).IsFriend ? 1 : 0;
        return entry;
    }

    /// <summary>Leaves the battle that is on, and enters the mission on the map as a player does.</summary>
    private void Stage(ModeType mode, int mission, GameMap map)
    {
        GiveUp();
        EnterBattle(mode, mission);
        CheckEqual(map.Scene, Scenes.Active.Name);
        var player = UntilInControl();
        (roster, eye) = (Find<BotManager>(), player.PlayerShooter.MainCamera);
        watches.Clear();
    }

    private List<UnitWatch> Spawn(params int[] kinds) => Spawn(kinds, isDelayed: false);

    private List<UnitWatch> Spawn(int[] kinds, bool isDelayed)
    {
        var entries = kinds.Select(kind => EntryOf(kind, isDelayed));
        var units = roster.SpawnBot([.. entries], BotManager.AtGivenPositions, 0, SpawnType.None, null, null)!.ConvertAll(WatchOf);
        units.ForEach(unit => unit.StartOver());
        return units;
    }

    private UnitWatch WatchOf(BotNetwork unit) => watches.GetValueOrDefault(unit) ?? (watches[unit] = new(unit));

    /// <summary>Lets the battle run until something has happened; meanwhile no soldier may stand still for long.</summary>
    private void WatchUntil(Func<bool> happened, float seconds, Func<string> what)
    {
        var hasHappened = Within(seconds, () =>
        {
            LookAtBeachTrails();
            LookAtCanopies();
            foreach (var watch in roster.Bots.ConvertAll(WatchOf))
            {
                watch.Look();
                if (watch.Unit.Stats.IsSoldier() && watch.SecondsStill > StuckSeconds)
                {
                    Check(false, $"{watch} is stuck");
                }
            }

            return happened();
        });
        Check(hasHappened, what());
    }

    /// <summary>A paratrooper comes down under an open canopy; the first one seen is pictured.</summary>
    private void LookAtCanopies()
    {
        if (Scenes.FindAll<Parachute>() is [var canopy, ..] && openCanopies++ == 0 && Window is not null)
        {
            eye.Object.LookAt(canopy.Object.Position);
            eye.FieldOfView = MathF.Atan2(8, Vector3.Distance(canopy.Object.Position, eye.Object.Position)) * Maths.ToDegrees;
            Shot("a paratrooper under his canopy");
        }
    }

    /// <summary>On the beach an enemy's shot shows as a round that leaves his muzzle towards the player.</summary>
    private void LookAtBeachTrails()
    {
        foreach (var trail in Scenes.FindAll<BeachHeadBulletTrail>())
        {
            var toPlayer = (PlayerManager.myPlayer!.Position - trail.Object.Position).Normalized;
            var facing = Vector3.Dot(trail.Object.Forward, toPlayer);

            // A soldier's hand still moves the muzzle after the round has turned to the player, up to a dozen degrees in a frame.
            (beachTrails.Seen, beachTrails.LeastFacing) = (beachTrails.Seen + 1, MathF.Min(beachTrails.LeastFacing, facing));
            beachTrails.Astray += facing < MathF.Cos(15 * Maths.ToRadians) ? 1 : 0;
        }
    }

    private void Watch(float seconds)
    {
        var end = GameTime.Now + seconds;
        WatchUntil(() => GameTime.Now >= end, seconds + 1, () => "time passes");
    }

    private void TwoLives(params int[] kinds)
    {
        // A delayed unit is placed while it is switched off. The campaign delays new units, and the beach head reused ones.
        var first = Life(kinds, "new", isDelayed: Config.PlayerData.IsDeathMatchPVE());
        var second = Life(kinds, "reused", isDelayed: Config.PlayerData.IsBeachHeadMode());
        Check(second.TrueForAll(first.Contains), "the hidden units are reused");
    }

    private List<BotNetwork> Life(int[] kinds, string which, bool isDelayed)
    {
        Step($"{Config.PlayerData.MapName}: {which} {Spawns.Kind(kinds[0]).BotName} and others");

        // The units are under test, not the player's survival.
        Me.SetHealth(SturdyHealth);
        var (units, start) = (Spawn(kinds, isDelayed), GameTime.Now);
        var passengers = kinds.Sum(Spawns.Seats);
        for (var round = 0; round < 4; round++)
        {
            Watch(round == 0 ? 11 : 4);
            Portray(units, $"{which} {round}");
        }

        beachTrails = (0, 0, 1);
        WatchUntil(() => units.TrueForAll(HasDoneItsJob), 90, () => $"all move and fire: {string.Join("; ", units)}");
        if (Config.PlayerData.IsBeachHeadMode())
        {
            Check(beachTrails is { Seen: > 0, Astray: 0 }, $"the enemies' rounds fly at the player: {beachTrails}");
        }

        WatchUntil(
            () => Landed().Count == passengers && Landed().TrueForAll(soldier => soldier.Shots > 0),
            100,
            () => $"{passengers} passengers fight: {string.Join("; ", Landed())}");
        Watch(StuckSeconds + 1);
        Portray([.. units, .. Landed().Take(2)], $"{which} late");
        Check(units.TrueForAll(unit => unit.Unit.carry is null || !unit.IsInPlay), "the empty carriers have left");
        Check(Scenes.FindAll<Parachute>().Length == 0, "every canopy is folded away once its paratrooper is down");
        if (kinds.Contains(ParatroopPlane))
        {
            Check(openCanopies > 0, "the paratroopers come down under open canopies");
            openCanopies = 0;
        }

        Check(Me.GetHealth() < SturdyHealth, "the player is hit");
        Log.Info($"The player lost {(SturdyHealth - Me.GetHealth()) / (GameTime.Now - start):F2} health a second.");

        KillAndClear(which);
        if (units.FindAll(unit => unit.Unit.carry is not null) is { Count: > 0 } carriers)
        {
            ShootDown(carriers);
        }

        return units.ConvertAll(unit => unit.Unit);

        static bool HasDoneItsJob(UnitWatch unit) => unit.Travelled > 3 && (unit.Shots > 0 || unit.Unit.shooter is null);
    }

    private List<UnitWatch> Landed() => [.. watches.Values.Where(watch => watch.IsInPlay && watch.Unit.Stats.Id == LandedRifleman)];

    /// <summary>Carriers that die on their way in take their passengers with them.</summary>
    private void ShootDown(List<UnitWatch> carriers)
    {
        var reported = 0;
        Action<int, bool, bool, int> count = (statId, _, _, _) => reported += statId == LandedRifleman ? 1 : 0;
        var listening = new Links();
        listening.Forward(roster.SocketO_BotDie, count);
        var loaded = Spawn([.. carriers.Select(carrier => carrier.Unit.Stats.Id)]);
        Watch(4);
        KillAndClear("loaded");
        CheckEqual(loaded.Sum(carrier => Spawns.Seats(carrier.Unit.Stats.Id)), reported);
        listening.Undo();
    }

    private void KillAndClear(string which)
    {
        var living = watches.Values.Where(watch => watch.IsInPlay).ToList();
        living.ForEach(watch => watch.Unit.Stats.NotRespawn = true);
        living.ForEach(watch => Kill(watch.Unit));
        Seconds(0.4f);
        Portray(living, $"{which} dying");
        Seconds(1.4f);
        Portray(living, $"{which} dead");
        Check(living.TrueForAll(watch => watch.Unit.Object.FindDescendant("Wrecked") is not { Active: false }), "the machines are wrecks");
        Seconds(6);
        Check(!roster.HaveBot(), "nobody is left");

        // Cleared as the end of a battle clears them, so that the next units come out of the same pool.
        SpawnManager.Instance!.HideAll();
        roster.HideAll(null);
    }

    private void Kill(BotNetwork unit)
    {
        var zones = unit.Object.FindAllInChildren<Collider>().Where(zone => zone.Object.Layer == Layers.RemotePlayer).ToList();
        Check(zones.Exists(zone => zone.Object.Tag == Tags.Body), $"{unit} can be hit");
        foreach (var part in unit.Stats.Weaknesses ?? [])
        {
            Check(zones.Exists(zone => zone.Object.Name == part.Name), $"{unit} has its {part.Name}");
            var before = unit.Health;
            unit.BotTakeDamage(part, shooterID: 1, part.MaxHealth, unit.Object.Position);

            // A unit that the fight has already worn down may die of the weak point alone, and a dead one's health is 0.
            CheckEqual(MathF.Max(before - part.MaxHealth, 0), unit.Health);
        }

        unit.BotTakeDamage(shooterIsPlayer: true, shooterID: 1, unit.Health, showDamageRender: true);
        Check(unit.Dead, $"{unit} dies");
    }

    private void NearMisses()
    {
        Step("a near miss");
        var soldier = Spawn(Rifleman)[0];
        foreach (var (bravery, reaction) in new[] { (-1, "Flee"), (100, "Counter") })
        {
            WatchUntil(() => soldier.Unit.shooter is { Status: EnemyShooter.ShooterStatus.StayShowing }, 60, () => $"{soldier} steps out");
            soldier.Unit.Stats.bravery = bravery;
            roster.ThreatenBot(eye.Object.Root, soldier.Unit.Object.Position + (Vector3.Up * 2.2f));
            Until(() => soldier.Unit.state.currentState!.Name == reaction, 1);
        }

        soldier.StartOver();
        WatchUntil(() => soldier.Shots > 0, 10, () => $"{soldier} returns fire");

        soldier.Unit.BotTakeDamage(shooterIsPlayer: true, shooterID: 1, soldier.Unit.Health, showDamageRender: true);
        soldier.StartOver();
        WatchUntil(() => soldier is { IsInPlay: true, Shots: > 0 }, 50, () => $"{soldier} comes back");
        KillAndClear("startled");
    }

    /// <summary>Each wing gun fires its passes until it is shot off; then the other fires them all.</summary>
    private void OneWingGun()
    {
        Step("a twin gunship loses a wing gun");

        // The gunship is under test, not the player's survival; its wing gun is shot off as a shot at that weak point would.
        Me.SetHealth(SturdyHealth);
        var gunship = Spawn(TwinGunship)[0];
        var guns = new[] { "LeftGun", "RightGun" }.Select(name => gunship.Unit.Object.FindDescendant(name)!).ToArray();
        var fired = new bool[2];
        WatchUntil(() => Fired(fired) is [true, true], 90, () => $"both wing guns fire: {string.Join(", ", fired)} ({gunship})");

        var left = gunship.Unit.Stats.Weaknesses!.Find(part => part.Name == guns[0].Name)!;
        gunship.Unit.BotTakeDamage(left, shooterID: 1, left.MaxHealth, guns[0].Position);
        Until(() => !guns[0].Active, 1);
        (fired[0], fired[1]) = (false, false);
        gunship.StartOver();
        WatchUntil(() => gunship.Shots >= 2 && Fired(fired)[1], 60, () => $"the right gun fires on: {gunship}");
        Check(!fired[0], "the lost gun shows no fire");

        // Without its left gun it has a weak point fewer than the rest of this playtest expects of it.
        gunship.Unit.Stats.NotRespawn = true;
        gunship.Unit.BotTakeDamage(shooterIsPlayer: true, shooterID: 1, gunship.Unit.Health, showDamageRender: true);
        Seconds(8);
        Check(!roster.HaveBot(), "nobody is left");

        // Cleared as the end of a battle clears them, so that the next units come out of the same pool.
        SpawnManager.Instance!.HideAll();
        roster.HideAll(null);

        bool[] Fired(bool[] seen)
        {
            for (var gun = 0; gun < guns.Length; gun++)
            {
                seen[gun] |= guns[gun].FindDescendant(nameof(Effects.WingGunFire)) is { ActiveInHierarchy: true };
            }

            return seen;
        }
    }

    private void Charge()
    {
        foreach (var isDelayed in new[] { false, true })
        {
            Step("a sapper's charge");
            var sappers = Spawn([Sapper, Sapper], isDelayed);
            Watch(9);
            Portray(sappers, "running");
            WatchUntil(() => sappers.TrueForAll(sapper => sapper.Unit.Dead), 40, () => $"they go off: {string.Join("; ", sappers)}");
            KillAndClear("sappers");
        }
    }

    private void Allies()
    {
        Step("allies");
        var enemies = Spawn(Rifleman, Marksman);
        var allies = Spawn(AlliedInfantry, AlliedHelicopter, SupplyPlane);
        Watch(11);
        Portray(allies, "allied");
        allies.ForEach(ally => ally.Unit.Stats.damageOnBot = 20);
        WatchUntil(() => enemies.TrueForAll(enemy => enemy.Unit.Dead), 120, () => $"the allies win: {string.Join("; ", allies)}");
        Check(allies.TrueForAll(ally => ally.Shots > 0 || ally.Unit.shooter is null), "each armed ally has fired");
    }

    /// <summary>A picture of each unit as the player's scope would show it.</summary>
    private void Portray(List<UnitWatch> units, string moment)
    {
        foreach (var unit in units.Select(watch => watch.Unit).Where(unit => Window is not null && unit.IsRunning))
        {
            var (height, centre) = unit.Stats.Star == 2 ? (20, unit.legal.Position) : (8, unit.Object.Position + Vector3.Up);
            eye.Object.LookAt(centre);
            eye.FieldOfView = MathF.Atan2(height, Vector3.Distance(centre, eye.Object.Position)) * Maths.ToDegrees;

            // An ally's plate is sized in each frame for the view of that frame. Taken in the frame that narrowed the view, the
            // picture showed it as many times too large as the view had been narrowed: the allied helicopter's as a bar across the
            // screen. A frame that takes no time lets the plates measure the view and moves nothing; the player's look, which it
            // turns back, is turned to the unit again.
            SkipTime(TimeSpan.Zero);
            eye.Object.LookAt(centre);
            Shot($"{unit.Stats.Model} {moment}");
        }
    }
}
