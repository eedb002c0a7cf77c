/*
 * Checks how a player's record is built from an account reply, the chosen mode and the shared
 * configuration, and the rules that work on the finished record: energy, damage, tickets and
 * ranking. The constructor installs a fresh configuration and Dispose takes it away. The usual
 * path is to adjust the configuration or the account, call ChooseMode, then Convert, and read the
 * record's lists. The record is the static Config.PlayerData, so a test sets the fields it depends
 * on.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PlayerRecordTests : EngineTest
{
    private const int Rocket = (int)AmmoType.Rocket;

    private static ExtendedPlayerData player => Config.PlayerData;
    /// <summary>
    /// The worn weapons are listed out of order, so an expected order has to come from the
    /// conversion. Weapon 2 is not equipped and must not turn up. A new instance is made for each
    /// test, which lets tests alter it freely.
    /// </summary>
    private readonly GetAccountResponseData account = new()
    {
        AccountInfo = new() { PveScore = 4 },
        WeaponInfos = [.. ((int[])[28, 22, 50, 40, 23, 1]).Select(Equipped), new() { WeaponID = 2, WeaponState = WeaponState.None }],
    };

    public PlayerRecordTests() => ConfigDataHelper.SetSharedData(GameData.Build());

    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// The first three modes pick from the six worn weapons and order them anew: the account has
    /// 22, 23, 1 and DeathMatchPVE gives 1, 23, 22. The tutorial's 7 and 25 are not in the account
    /// at all, so they do not depend on what the player owns.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, new[] { 1, 23, 22 })]
    [InlineData(ModeType.BeachHead, new[] { 40, 28 })]
    [InlineData(ModeType.Hunting, new[] { 50 })]
    [InlineData(ModeType.Tutorial, new[] { 7, 25 })]
    public void EachModeCarriesItsOwnWeaponsInOrder(ModeType mode, int[] weapons)
    {
        player.ChooseMode(mode, 0);
        player.Convert(account);
        Assert.Equal(weapons, player.WeaponDatas!.Select(weapon => weapon.WeaponId));
    }

    [Fact]
    public void AConversionFollowsTheModeChosenInTheSharedRecord()
    {
        player.ChooseMode(ModeType.Tutorial, 0);
        // This record's own mode would lead to weapon 50. The result 7, 25 shows that Convert
        // reads the mode from Config.PlayerData instead.
        var other = new ExtendedPlayerData { ModeType = ModeType.Hunting };
        other.Convert(account);
        Assert.Equal([7, 25], other.WeaponDatas!.Select(weapon => weapon.WeaponId));
    }

    [Fact]
    public void AHuntTakesTheBoostersThatTheConfigurationListsForHuntingAndHasLeft()
    {
        var config = GameData.Build();
        // After this loop only Bandage and HFinder are marked for hunting. HBandage then falls out
        // by its show type, the first HFinder by its amount of 0 and the second by its state,
        // which leaves Bandage.
        foreach (var booster in config.Boosters!)
        {
            booster.BoosterShowType = booster.BoosterType is BoosterType.Bandage or BoosterType.HFinder
                ? BoosterShowType.Hunting
                : BoosterShowType.Normal;
        }

        ConfigDataHelper.SetSharedData(config);
        account.BoosterInfos =
        [
            new(BoosterType.HBandage, 3, BoosterState.Equipped), new(BoosterType.Bandage, 2, BoosterState.Equipped),
            new(BoosterType.HFinder, 0, BoosterState.Equipped), new(BoosterType.HFinder, 4, BoosterState.None),
        ];
        player.ChooseMode(ModeType.Hunting, 0);
        player.Convert(account);

        Assert.Equal([BoosterType.Bandage], player.BoosterInfos!.Select(booster => booster.BoosterType));
    }

    [Theory]
    [InlineData(ModeType.BeachHead)]
    [InlineData(ModeType.DeathMatchPVE)]
    public void WornGearTakesTheDurabilityOfItsConfiguredLevelAndGearLeftInTheStoreIsNotTaken(ModeType mode)
    {
        var config = GameData.Build();
        var (turret, armor) = (config.Turrets![0], config.Armors![0]);
        // Level 1 selects the entry at index 1 of the upgrade list, whose reliability is expected
        // below. The second turret and armor are present in the account but in state None.
        account.TurretInfos = [new() { TurretID = turret.Id, Level = 1, TurretState = TurretState.Equipped }];
        account.TurretInfos.Add(new() { TurretID = config.Turrets[1].Id, TurretState = TurretState.None });
        account.ArmorInfos = [new(armor.Id, 1, ArmorState.Equipped, default), new(config.Armors[1].Id, 0, ArmorState.None, default)];
        player.ChooseMode(mode, 0);
        player.Convert(account);

        if (mode == ModeType.BeachHead)
        {
            var mounted = Assert.Single(player.TurretDatas!);
            Assert.Equal((turret.Id, 1, turret.UpgradeInfos![1].TurretParam!.Reliability), (mounted.TurretId, mounted.TurretLevel, mounted.Reliability));
        }
        else
        {
            var worn = Assert.Single(player.ArmorDatas!);
            Assert.Equal((armor.Id, 1, armor.ArmorUpgradeInfos![1].ArmorAttribute!.Reliability), (worn.ArmorId, worn.ArmorLevel, worn.Reliability));
        }
    }

    [Fact]
    public void AModeWhoseEnergyRulesCannotBeReadNeverBlocksARematch()
    {
        var config = GameData.Build();
        config.FeatureConfig!.E_LPopupEnergy = true;
        // The null entry makes the mode's rules unreadable. With the energy popup switched on and
        // no energy left, a match must still be allowed at a cost of 0.
        config.BattleConfig!.PVPConfig!.ModeConfigs = [null!];
        ConfigDataHelper.SetSharedData(config);
        (player.Energy, player.ModeType) = (0, ModeType.TeamDeathMatchPVP);

        Assert.True(player.CheckEnergy(out var required));
        Assert.Equal(0, required);
    }

    [Fact]
    public void AConversionClampsLevelsKeepsTheChosenStageAndSeesUpgradedSupporters()
    {
        player.Convert(account);
        // The account stores accessory level 9, which comes out as 5, and with no match played the
        // stage is the account's 4.
        Assert.Equal((5, 4), (player.WeaponDatas![0].AccessoryLevel![0], player.CurrentPveScore));

        (Config.IsPlayed, player.CurrentPveScore, player.ModeType) = (true, 1, ModeType.BeachHead);
        // IsPlayed is now set, so the chosen stage 1 survives this conversion instead of going
        // back to the account's 4.
        player.Convert(account);
        var before = player.GetNapalmStrike();
        account.SupporterInfos = [new(SupporterIds.Napalm, 2, 0)];
        player.Convert(account);

        Assert.Equal(1, player.CurrentPveScore);
        // The strike must be built anew after the supporter was upgraded; handing back the earlier
        // object would keep the old level in play.
        Assert.NotSame(before, player.GetNapalmStrike());
    }

    [Fact]
    public void AStoredLevelIsLoweredToTheStepsOfItsPartAndAPartWithoutStepsOffersNone()
    {
        var config = GameData.Build();
        var weapon = config.Weapons!.Find(weapon => weapon.Id == 28)!;
        weapon.AccessoryInfos =
        [
            new() { AccessoryType = AccessoryType.Muzzle, AccessoryUpgradeInfos = [.. Enumerable.Range(0, 6).Select(_ => new AccessoryUpgradeInfo())] },
            new() { AccessoryType = AccessoryType.Body, AccessoryUpgradeInfos = [] },
        ];
        ConfigDataHelper.SetSharedData(config);

        // Slot 0 is the muzzle with six steps, so 9 is lowered to 6. Slot 1 has no part on this
        // weapon and keeps its 9. Slot 2 is the body, whose empty step list gives 0. The list of
        // times is shorter than the list of levels, which must not matter.
        player.ValidateAccessoryLevel(new() { WeaponID = 28, AccessoryLevel = [9, 9, 9], UpgradeTime = [default] }, out var levels);

        Assert.Equal([6, 9, 0], levels);
    }

    [Fact]
    public void ReachingForWhatHasRunOutLeavesNoDebt()
    {
        player.Convert(account);

        // The account brings no health kits and each worn weapon holds 0 rockets. Both uses have
        // to return false, and the counts must stay at 0 instead of falling to -1.
        Assert.False(player.UseHealthKit(1) || player.UseAmmo(22, Rocket));

        Assert.Equal((0, 0), (player.HealthKitCount, player.GetWeaponData(2)!.AmmoAmount![Rocket]));
    }

    [Fact]
    public void AnUpgradeStillUnderWayCountsALevelLowerInTheDamageAndALevelPastTheStepsOrBelowThemCountsTheLast()
    {
        // One video is worth 60 minutes here and each step costs one video. An upgrade started 30
        // minutes ago is therefore still running, while one started 61 minutes ago is done.
        ConfigDataHelper.SetSharedData(new() { GunPriceSystem = new() { Time1Video = 60 } });
        var wait = new UpgradeInfo { UnlockInfo = new() { VideoNumber = 1 } };
        Accessory Part(AccessoryType type, params float[] damages) => new()
        {
            AccessoryType = type,
            AccessoryUpgradeInfos = [.. damages.Select(damage => new AccessoryUpgradeInfo { GunAttribute = new() { Damage = damage }, UpgradeInfo = wait })],
        };

        var weapon = new Weapon
        {
            GunAttribute = new() { Damage = 10 },
            AccessoryInfos = [Part(AccessoryType.Muzzle, 1, 2, 3), Part(AccessoryType.Body, 20, 40), Part(AccessoryType.Scope, 5, 7), Part(AccessoryType.Grip, 100)],
        };
        var now = RequestResponeHandler.UtcNow;
        var held = new WeaponInfo
        {
            AccessoryLevel = [2, 0, -1, 0, 9],
            UpgradeTime = [now.AddMinutes(-30), now, now.AddMinutes(-61), now, now.AddMinutes(-61)],
        };

        // Muzzle level 2 is still waiting, so step 1 counts; the body is below its steps and the scope past them, and both are
        // done; the grip was never bought.
        Assert.Equal(10 + 1 + 40 + 7, player.GetWeaponDamage(weapon, held));
        // The maximum takes the last step of each part, whether bought or not, so the grip's 100
        // counts here: 160 against 58 above.
        Assert.Equal(10 + 3 + 40 + 7 + 100, player.GetWeaponMaxDamage(weapon));
    }

    [Fact]
    public void ABossIsRewardedByTheFirstOfItsKindsThatHasATicket()
    {
        player.sniperTicketAttribute = new() { SubRewardScale = 0.5f, AllRewardScale = 0.25f, SubSpawnRate = 0.5f, AllSpawnRate = 0.25f };

        // No scale is set for full bosses, so the sub-boss scale applies, and the scale for all
        // enemies is added on top: 1 + 0.5 + 0.25. A plain enemy gets 1 + 0.25.
        Assert.Equal(1.75f, player.GetTicketRewardScale(new EnemyStats { IsBoss = true, IsSubBoss = true }));
        Assert.Equal(1.25f, player.GetTicketRewardScale(new EnemyStats()));
        Assert.Equal(75, player.GetTicketSpawnRate(new() { SubBossCount = 1 }));
        // Spawn rates are percentages, (0.5 + 0.25) * 100 = 75 for a sub-boss alone. Once a full
        // boss is counted the sub-boss rate no longer applies and only the general 25 remains.
        Assert.Equal(25, player.GetTicketSpawnRate(new() { BossCount = 1, SubBossCount = 1 }));
    }

    [Fact]
    public void OnlyPointsSinceTheMeetingCountAndNeverAgainstALobbyMate()
    {
        Realtime.Client.Connect(new RoomSettings("me", "") { IsOffline = true });
        Realtime.Client.CreateRoom(new RoomOptions(1));
        Step();
        // User 3 becomes a lobby mate. The row with that user id must be left out of the pairs.
        SceneObject.Create("Hub").Add<SignalRManager>().GetUserInLobby().Add("3");
        player.ModeType = ModeType.DeathMatchPVP;
        var id = InfoExtensions.GetLocalPlayer()!.ActorNumber;

        var elo = new GameElo();
        D_PlayerLeaderboard me = Row(id, 10), idle = Row(id + 1, 50), mate = Row(id + 2, 0), namesakeBot = Row(id, 0), latecomer = Row(id + 3, 0);
        mate.UserId = "3";
        namesakeBot.IsPlayer = false;
        // The first reading is the starting point for everyone on it. The bot shares the local
        // player's id, so only IsPlayer tells the two rows apart.
        elo.UpdateScore([me, idle, mate, namesakeBot]);
        (me.WantedValue, namesakeBot.WantedValue) = (30, 25);
        // Since the first reading the local player gained 30 - 10 = 20. The idle rival gained 0
        // despite his higher total, which is a win; the bot gained 25, which is a loss. The
        // latecomer is first met here, so both sides start from 0 against him.
        elo.UpdateScore([me, idle, mate, namesakeBot, latecomer]);

        // A board with no rows is no reading of the score: the points since the latecomer came stay uncounted.
        me.WantedValue = 40;
        elo.UpdateScore([]);

        Assert.Equal([EloResult.Win, EloResult.Lost, EloResult.NotCount], elo.GetEloBattleInfo().Pairs!.Select(pair => (EloResult)pair.MatchResult));

        // In a battle against the enemy there is nobody to be ranked against.
        player.ModeType = ModeType.BeachHead;
        var pve = new GameElo();
        pve.UpdateScore([me, idle]);
        Assert.Empty(pve.EloPairs);

        static D_PlayerLeaderboard Row(int id, int score) =>
            new(id, null, null, score, isPlayer: true, 0, $"u{id}");
    }

    /// <summary>
    /// Level 9 lies beyond what the conversion allows and the rocket count is 0, which the tests on
    /// clamping and on running out rely on.
    /// </summary>
    private static WeaponInfo Equipped(int id) => new()
    {
        WeaponID = id,
        WeaponState = WeaponState.Equipped,
        AccessoryLevel = [9],
        UpgradeTime = [default],
        AmmoAmount = new() { [Rocket] = 0 },
    };
}
