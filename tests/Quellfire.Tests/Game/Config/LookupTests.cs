/*
 * Checks the lookups, prices and display texts that ConfigDataHelper derives from the game
 * configuration, along with the mission reports, the choice of server addresses and the
 * end-of-battle advert. Most tests put a small configuration into the static data, set the
 * player's mode or level where the answer depends on it, and call one static lookup. The loading
 * tests fill the raw byte arrays instead and go through deserialization. As data, the player and
 * the localization source are shared, a test sets what it reads, and those that replace the
 * player, the text source or the log listener undo that in a finally block.
 */
using Quellfire.Game;
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Tests;

public sealed class LookupTests : EngineTest
{
    [Fact]
    public void AFailedLoadSaysSoAndKeepsTheEarlierConfiguration()
    {
        sharedData = ConfigDataProtobufSerializer.Serialize(new GameConfig
        {
            BattleConfig = new() { PVPConfig = new() { ModeConfigs = [new() { ModeType = ModeType.TeamDeathMatchPVP }] } },
        });
        Assert.True(DeserializeSharedData(dataPath: false));
        Assert.Equal(ModeType.TeamDeathMatchPVP, Config.PlayerData.PvPModeType);
        var earlier = data;

        // Moves the mode away from what the first load chose, so that a failed load which still
        // touched the mode would be noticed.
        Config.PlayerData.SetPVPMode(ModeType.DeathMatchPVP, false);

        // Cutting off the last byte leaves a message that ends too early. Both loads get the same
        // broken bytes and must answer false without throwing, and the earlier object must stay in
        // place.
        sharedData = metaCollectionData = sharedData[..^1];
        Assert.False(DeserializeSharedData(dataPath: false));
        Assert.False(DeserializeMetaData(dataPath: false));
        Assert.Same(earlier, data);
        Assert.Equal(ModeType.DeathMatchPVP, Config.PlayerData.PvPModeType);
        Assert.Null(GetMetaFiles());
    }

    [Fact]
    public void AnEmptyConfigurationIsHeldThoughItNamesNoVersusMode()
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        // Zero bytes are a valid protobuf message with nothing set, so the load itself succeeds
        // and only the search for a versus mode fails.
        sharedData = [];
        DeserializeSharedData(dataPath: false);

        Assert.Null(data?.BattleConfig);
        // The check above would also pass if data were null, so this one is needed to show that
        // the empty configuration was really kept.
        Assert.NotNull(data);
        // The versus mode is looked for inside the load, so its step is booked first.
        Assert.Equal(
            [("ConfigDataHelper_OnCheckSuccess", ZTracking.FuncResult.Failed),
                ("ConfigDataHelper_DeserializeSharedData", ZTracking.FuncResult.Passed)],
            tracking.SessionTrack.functionProcess.Select(step => (step.functionName, step.functionResult)));
    }

    /// <summary>
    /// Weapon 1 is in both lists and counts as a primary, whose empty statistics give a range of 0.
    /// Weapon 2 is only a shotgun and takes that entry's 60. Weapon 3 is in neither: it gets the
    /// primary bundle and folder, but a range of 2000.
    /// </summary>
    [Theory]
    [InlineData(1, "fm_sniper_primary_weapon", "Weapons/FM/Sniper/Primaries/", 0)]
    [InlineData(2, "fm_hunting_secondary_weapon", "Weapons/FM/Hunting/Secondaries/", 60)]
    [InlineData(3, "fm_sniper_primary_weapon", "Weapons/FM/Sniper/Primaries/", 2000)]
    public void AWeaponBelongsToTheFirstSlotThatListsIt(int id, string bundle, string folder, int maxRange)
    {
        data = new()
        {
            WeaponTypeConfig = new() { Primaries = [1], Shotguns = [1, 2] },
            MaximumStatsConfig = new() { Primaries = new(), Shotguns = new() { MaxRange = 60 } },
        };
        Assert.Equal((bundle, folder, maxRange), (GetWeaponType(id), GetResourceFeatureWeaponFolder(id), GetMaxRange(new() { Id = id })));
    }

    /// <summary>
    /// The first entry of the levels is the muzzle's and the fifth the scope's. At muzzle level 1
    /// the second step asks for scope 3: with 2 the button is locked (state 1) by the scope, with 3
    /// it is open (state 0). At level 2 no step is left, so the state is 0. An empty list counts as
    /// level 0 but, unlike a list of zeros, brings no suggestion.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 2, 0, AccessoryType.Undefined)]
    [InlineData(new[] { 1, 0, 0, 0, 2 }, 1, 1, AccessoryType.Scope)]
    [InlineData(new[] { 1, 0, 0, 0, 3 }, 0, 1, AccessoryType.Undefined)]
    [InlineData(new[] { 1 }, 0, 1, AccessoryType.Undefined)]
    [InlineData(new[] { 2 }, 0, 2, AccessoryType.Undefined)]
    [InlineData(new int[0], 0, 0, AccessoryType.Undefined)]
    public void AnAccessoryButtonIsSuggestedOrLockedByItsNextStep(int[] levels, int state, int level, AccessoryType blocker)
    {
        List<AccessoryUpgradeInfo> steps =
        [
            new() { UpgradeInfo = new() { Suggest = true } },
            new() { UpgradeInfo = new() { Suggest = true, LevelRequires = new() { [AccessoryType.Scope] = 3 } } },
        ];
        var weapon = new Weapon { AccessoryInfos = [new() { AccessoryType = AccessoryType.Muzzle, AccessoryUpgradeInfos = steps }] };
        var button = GetAnimState(weapon, [.. levels], AccessoryType.Muzzle);
        Assert.Equal((state, level, blocker), (button.State, button.Level, button.Blocker));
    }

    [Theory]
    [InlineData(true, 0, AccessoryType.Undefined)]
    [InlineData(false, 1, AccessoryType.Ammo)]
    public void ARequirementBeyondTheLevelsEndsTheLockWalk(bool unlistedFirst, int state, AccessoryType blocker)
    {
        // The levels list ends at the ammunition, so the scope's requirement lies beyond it.
        (AccessoryType, int)[] requires = [(AccessoryType.Scope, 0), (AccessoryType.Ammo, 1)];
        // The dictionary is walked in the order it was filled, and that order decides the result.
        // With the scope first, the walk stops at the missing level and the button stays open.
        // With the ammunition first, its level 0 falls short of 1 and locks the button.
        var step = new AccessoryUpgradeInfo
        {
            UpgradeInfo = new() { LevelRequires = (unlistedFirst ? requires : [requires[1], requires[0]]).ToDictionary() },
        };
        // The blank first step is the one already taken at muzzle level 1, so the step with the
        // requirements comes next.
        var muzzle = new Accessory { AccessoryType = AccessoryType.Muzzle, AccessoryUpgradeInfos = [new(), step] };
        var weapon = new Weapon { AccessoryInfos = [muzzle] };
        var button = GetAnimState(weapon, [1, 0], AccessoryType.Muzzle);
        Assert.Equal((state, 1, blocker), (button.State, button.Level, button.Blocker));
    }

    /// <summary>
    /// With 60 minutes set for a single video, 30 minutes are too few and 61 are enough. An Ads
    /// entry of 1 keeps the upgrade waiting even after 61 minutes. Index 1 lies beyond both
    /// one-entry lists and answers false.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, true)]
    [InlineData(61, 0, 0, false)]
    [InlineData(61, 1, 0, true)]
    [InlineData(30, 1, 1, false)]
    public void AnUpgradeWaitsForItsTimeOrItsVideos(int minutesAgo, int ads, int index, bool waiting)
    {
        data = new() { GunPriceSystem = new() { Time1Video = 60 } };
        var step = new AccessoryUpgradeInfo { UpgradeInfo = new() { UnlockInfo = new() { VideoNumber = 1 } } };
        var weapon = new WeaponInfo { UpgradeTime = [RequestResponeHandler.UtcNow.AddMinutes(-minutesAgo)], Ads = [ads] };
        Assert.Equal(waiting, GetWeaponWaitingUpgrade(step, weapon, index));
        // The same values in the other weapon type must give the same answer, so the two overloads
        // have to be changed together.
        Assert.Equal(waiting, GetWeaponWaitingUpgrade(step, new WeaponCellDto(UpgradeTime: weapon.UpgradeTime, Ads: weapon.Ads), index));
    }

    /// <summary>
    /// A cash price is looked up by account level, and level 0 lies below the first key, so it
    /// costs nothing. Gold is a flat 5 in missions, but in beach head battles it goes by the number
    /// of respawns: 7 for none so far, and 100 for a count that is not listed. Hunting takes its
    /// prices from the versus configuration.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 0, 0, 0, 5)]
    [InlineData(ModeType.DeathMatchPVE, 10, 0, 200, 5)]
    [InlineData(ModeType.BeachHead, 9, 0, 100, 7)]
    [InlineData(ModeType.BeachHead, 25, 1, 200, 100)]
    [InlineData(ModeType.Hunting, 25, 0, 10, 2)]
    public void RespawnPricesFollowModeLevelAndCount(ModeType mode, int level, int respawns, int cash, int gold)
    {
        var missions = new PVEConfig
        {
            GoldRespawn = 5,
            CashRespawn = new() { [1] = 100, [10] = 200 },
            BeachHeadReSpawnConfig = new() { GoldRespawn = new() { [0] = 7 } },
        };
        // The keys are deliberately out of order. Level 25 has passed both 20 and 1, and the price
        // is the 10 stored last, not the 30 of the higher key. The order of the table therefore
        // matters.
        var versus = new PVPConfig { GoldRespawn = 2, CashRespawn = new() { [20] = 30, [1] = 10 } };
        data = new() { BattleConfig = new() { PVEConfig = missions, PVPConfig = versus } };
        (Config.PlayerData.ModeType, Config.PlayerData.AccountLevel, Config.PlayerData.GoldReSpawn) = (mode, level, respawns);
        Assert.Equal((cash, gold), (GetCashRespawn(), GetGoldRespawn()));
    }

    [Fact]
    public void AGoldRespawnCostsTheFallbackWhenThereIsNoPlayerToAsk()
    {
        data = new() { BattleConfig = new() { PVPConfig = new() { GoldRespawn = 2 } } };
        var player = Config.PlayerData;
        Config.PlayerData = null!;
        try
        {
            // The configured price of 2 is not used here, because the fallback answers before the
            // mode can be asked.
            Assert.Equal(100, GetGoldRespawn());
        }
        finally
        {
            Config.PlayerData = player;
        }
    }

    /// <summary>
    /// The id is compared with the mission's Score, not with its place in the list. A match gives
    /// the text in title case. An unknown score and a text table that can't be read both fall back
    /// to the numbered name.
    /// </summary>
    [Theory]
    [InlineData(3, false, "Coastal Raid")]
    [InlineData(7, false, "BEACHHEAD 7")]
    [InlineData(3, true, "BEACHHEAD 3")]
    public void ABeachHeadMissionIsNamedByItsTextOrElseByItsNumber(int id, bool tableFails, string name)
    {
        var mission = new ModeBeachHeadConfig { FightConfig = new() { Name = "mission_coast", Score = 3 } };
        data = new() { BattleConfig = new() { PVEConfig = new() { BeachHeadConfigs = [mission] } } };
        Localization.Open(_ => tableFails ? throw new IOException("unreadable") : new Dictionary<string, string> { ["mission_coast"] = "coastal raid" });
        try
        {
            Assert.Equal(name, GetBeacHeadNameByScore(id));
        }
        finally
        {
            // Puts the default text source back, since the one opened above would otherwise serve
            // the tests that follow.
            Localization.Open();
        }
    }

    [Fact]
    public void AnOverrideRowSetsTheMembersThatItNames()
    {
        // Names and values are paired by position. Halves go to the even neighbour, so 2.5 becomes
        // 2 and 3.5 becomes 4. A health value of 0 comes out as -100, a name that matches no
        // member is skipped, and names beyond the end of the row leave their members untouched.
        List<string> names = ["health", "Level", "nonsense", "bravery", "NotHide", "MoveType", "Point"];
        var rows = new Dictionary<int, List<float>> { [1] = [0, 2.5f, 9, 3.5f, 1], [2] = [1, 1, 1, 1, 1, 0] };
        data = new() { BotArrayConfig = new() { DataName = [new() { List = names }], BotLevel = [new() { Dictionary = rows }] } };

        Assert.True(GetBotStatFromBotArrayConfig(0, 1) is { health: -100, Level: 2, bravery: 4, NotHide: true, Point: 0 });
        Assert.Null(GetBotStatFromBotArrayConfig(0, 3));
        // Row 3 does not exist, and row 2 has a sixth value, which falls to MoveType. Both answer
        // null, and the two calls together leave just one error in the log.
        Assert.Null(GetBotStatFromBotArrayConfig(0, 2));
        Assert.StartsWith("GetBotStatFromBotArrayConfig ", Assert.Single(TakeErrors()));
        // In beach head battles the override is not applied at all, so even the row that worked
        // above gives null.
        Config.PlayerData.ModeType = ModeType.BeachHead;
        Assert.Null(GetBotStatFromBotArrayConfig(0, 1));
    }

    [Fact]
    public void AnIdLookupAnswersTheFirstKindOfThatIdAndNullForAnUnknownOne()
    {
        data = new()
        {
            BotStats = [new() { Id = 3, Type = 1 }, new() { Id = 3, Type = 2 }],
            AIConfigs = [new() { ID = 3, Health = 1 }, new() { ID = 3, Health = 2 }],
        };
        Assert.Equal((1, 1), (GetBotStatById(3)!.Type, GetAIConfigById(3)!.Health));
        Assert.Equal((null, null), (GetBotStatById(4), GetAIConfigById(4)));
        // Without any configuration the lookup has to answer null and not throw.
        data = null;
        Assert.Null(GetFarmerConfig());
    }

    [Fact]
    public void TheBeachHeadCheckLogsEachMissionAndRoundAtTheInformationLevel()
    {
        var round = new FightRoundConfig { BotStatConfig = [new() { StatId = 1, WeightCount = 1 }], BotKilled = new() { [3] = 1 } };
        // The first mission has no fight and the second one's first level has no rounds, so
        // neither brings a START line of its own. Mission numbers are places in the list, which is
        // why the report begins with 1. The last round is blank and gets its heading only.
        ModeBeachHeadConfig[] missions =
        [
            new(),
            new() { FightConfig = new() { FightLevels = [new() { FightRounds = [] }, new() { FightRounds = [round, new()] }] } },
        ];
        data = new() { BotStats = [new() { Id = 1, Type = 3 }], BattleConfig = new() { PVEConfig = new() { BeachHeadConfigs = [.. missions] } } };
        List<LogEntry> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry);
        Log.Written += Keep;
        try
        {
            CheckEnemy();
        }
        finally
        {
            Log.Written -= Keep;
        }

        Assert.All(lines, line => Assert.Equal(LogLevel.Info, line.Level));
        Assert.Equal(
            ["==================", "==================", "START BEACH HEAD 1", " ====> START ROUND 0", "PASS key 3 value 1", " ====> START ROUND 1"],
            lines.Select(line => line.Message));
    }

    /// <summary>
    /// The limit is 300, so 299 is still too short, and a long battle does not help while the
    /// switch is off.
    /// </summary>
    [Theory]
    [InlineData(true, 600, true)]
    [InlineData(false, 600, false)]
    [InlineData(true, 299, false)]
    public void TheEndOfBattleAdvertIsDueOnlyWhileSwitchedOn(bool switchedOn, int played, bool due)
    {
        data = new() { AdMobConfig = new() { UseAdEndGame = switchedOn }, FeatureConfig = new() { TimeShowAdEndGame = 300 } };
        Config.PlayerData.TimePlayed = played;
        Assert.Equal(due, EndGameAdvert.IsDue);
    }

    [Fact]
    public void TheKillReportCountsPassengersByType()
    {
        var report = KillReport(new() { [3] = 13, [4] = 1 });
        // The lines are counted from the end because the headings come first. Nobody in the round
        // has type 4, so that target fails for want of a key and not for a wrong number.
        Assert.Equal("PASS key 3 value 13", report[^2]);
        Assert.StartsWith("FAIL NO KEY 4.", report[^1]);
    }

    [Fact]
    public void TheBossReportJudgesEachStageOfEachCampaign()
    {
        // One stage for each outcome, in order: no BossCount, a BossCount without a Boss table, a
        // Boss table with key 5 where the fighter is 4, a match of 4 with count 2, and no fighters
        // at all. The last one gets a heading but no verdict.
        List<RoomLevelConfig> stages =
        [
            new() { BotStatConfig = [new() { StatId = 4 }] },
            new() { BotStatConfig = [new() { StatId = 4, BossCount = 1 }] },
            new() { BotStatConfig = [new() { StatId = 4, BossCount = 1 }], Boss = new() { [5] = 1 } },
            new() { BotStatConfig = [new() { StatId = 3 }, new() { StatId = 4, BossCount = 2 }], Boss = new() { [4] = 2 } },
            new() { BotStatConfig = [] },
        ];
        // The first campaign has no stages and brings no START line, so the report starts with
        // campaign 1.
        CampaignConfig[] missions = [new() { RoomConfig = new() }, new() { RoomConfig = new() { RoomLevels = stages } }];

        Assert.Equal(
        [
            "==================",
            "==================",
            "START CAMPAIGN 1",
            " ====> START CAMPAIGN 1-0",
            "FAIL BOSSCOUNT CAMPAIGN 1 - 0. ==> MÀN CHƠI KHÔNG CÓ BOSSCOUNT ĐỎ GD CHECK LẠI",
            " ====> START CAMPAIGN 1-1",
            "FAIL Boss CAMPAIGN 1 - 1. ==> MÀN CHƠI KHÔNG CÓ Boss GD CHECK LẠI",
            " ====> START CAMPAIGN 1-2",
            "FAIL ID NOT MATCH CAMPAIGN 1 - 2. ==>Boss KHÔNG MATCH VỚI BOSSCOUNT GD CHECK LẠI",
            " ====> START CAMPAIGN 1-3",
            "PASS CAMPAIGN 1 - 3 key 4 value 2",
            " ====> START CAMPAIGN 1-4",
        ], MissionReports.Bosses([.. missions]));
    }

    /// <summary>
    /// The round brings 13 fighters of type 3, so the targets miss by one on either side. The
    /// wording has to say whether the target is smaller or larger than what the round holds.
    /// </summary>
    [Theory]
    [InlineData(12, "FAIL key 3 value1: 12, value2: 13. ==> SỐ CẦN GIẾT NHỎ HƠN SỐ CÓ TRONG ROUND")]
    [InlineData(14, "FAIL key 3 value1: 14, value2: 13. ==> SỐ CẦN GIẾT LỚN HƠN SỐ CÓ TRONG ROUND")]
    public void AKillTargetOffTheRoundsCountSaysWhichWayItIsOff(int wanted, string line) =>
        Assert.Equal(line, KillReport(new() { [3] = wanted })[^1]);

    /// <summary>
    /// An exact quantity wins over the range, so 1500 replaces 1,000 - 5,000. Currency amounts are
    /// padded to two digits, as in 05, but the offer text shows the plain minimum. An unknown
    /// currency is blank in all three texts. Scale 6 has a percent sign in its quantity and scale 7
    /// has none, though both offers do. An energy of -1 is named as unlimited and shows no number.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Currency, 1, 1000, 5000, 0, "Gold", "1,000 - 5,000", "1000")]
    [InlineData(RewardType.Currency, 2, 1000, 5000, 1500, "Cash", "1,500", "1000")]
    [InlineData(RewardType.Currency, 2, 5, 0, 0, "Cash", "05", "5")]
    [InlineData(RewardType.Currency, 3, 0, 0, 0, "", "", "")]
    [InlineData(RewardType.Booster, 2, 2, 5, 0, "", "2 - 5", "")]
    [InlineData(RewardType.Scale, 6, 20, 0, 0, "Exp", "20%", "+20%")]
    [InlineData(RewardType.Scale, 7, 3, 0, 0, "Max Energy", "3", "+3%")]
    [InlineData(RewardType.Ammo, -2, 2, 2, 4, "Bullet Bazooka", "4", "")]
    [InlineData(RewardType.Energy, 0, -1, 0, 0, "Unlimited Energy", "", "")]
    public void ARewardReadsByItsKind(RewardType type, int id, int min, int max, int exact, string name, string quantity, string offer)
    {
        var item = new RewardItem(type, id, min, max, exact);
        Assert.Equal(
            (name, quantity, offer),
            (GetNameItemByRewardItem(item), GetQuanlityItemByRewardItem(item), GetNameItemOfferByRewardItem(item)));
    }

    /// <summary>
    /// The minimum itself qualifies: 100 points do and 99 do not. The gold paid is the lower end of
    /// the reward's range, 500 and not 900, and a place without an entry pays nothing.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 0)]
    [InlineData(100, 1, 500)]
    [InlineData(100, 2, 0)]
    public void LeaderboardGoldNeedsTheMinimumRankPointsAndAPlaceWithAReward(int rankPoint, int place, int gold)
    {
        data = new() { TopRewardConfig = new() { Min = 100, Rewards = new() { [1] = [new(RewardType.Currency, 1, 500, 900)] } } };
        Assert.Equal(gold, GetGoldRewardByIndex(place, rankPoint));
    }

    [Fact]
    public void AChestIsFoundByItsIdWhateverSetIsAskedFor()
    {
        // Two chests share the id 4, and the first one wins. The second argument has no influence
        // on the result, even when it matches nothing.
        data = new() { ChestConfig = new() { ChestItems = [new() { Id = 3 }, new() { Id = 4, Name = "first four" }, new() { Id = 4 }] } };
        Assert.Equal("first four", GetChestItemById(4)?.Name);
        Assert.Same(GetChestItemById(4), GetChestItemById(4, 99));
        Assert.Null(GetChestItemById(5, 0));
    }

    /// <summary>
    /// The stroke is a combining mark that attaches to the character before it, so it has to come
    /// after each letter. Two letters become four characters.
    /// </summary>
    [Theory]
    [InlineData("AB", "A\u0336B\u0336")]
    [InlineData("", "")]
    public void StruckThroughTextFollowsEveryLetterWithALongStroke(string text, string struck) =>
        Assert.Equal(struck, StrikeThrough(text));

    /// <summary>
    /// An unknown name leaves the configured addresses as they are. EU gives no shared address, so
    /// the configured one stays. If that is empty too, the shared address becomes the configured
    /// API address, not EU's own, and the hub gets none. The server's room address and port are
    /// taken together, and only if a room address was configured at all. US brings its own shared
    /// address, which wins even over an empty setting.
    /// </summary>
    [Theory]
    [InlineData("nowhere", "shared", "rooms", "api", "shared", "shared", "rooms", 1)]
    [InlineData("EU", "shared", "rooms", "eu", "shared", "shared", "eu-rooms", 2)]
    [InlineData("EU", "", "rooms", "eu", "api", null, "eu-rooms", 2)]
    [InlineData("EU", "shared", "", "eu", "shared", "shared", "", 1)]
    [InlineData("US", "", "rooms", "us", "us-shared", "us-shared", "us-rooms", 3)]
    [InlineData("US", "shared", "rooms", "us", "us-shared", "us-shared", "us-rooms", 3)]
    public void TheChosenServerOverridesOnlyWhatItGives(string chosen, string configuredShared, string configuredRooms, string api,
        string shared, string? hub, string rooms, int port)
    {
        // US is listed twice to show that the first entry of a name is the one chosen.
        var connection = new ConnectionConfig
        {
            APIAddress = "api",
            SharedAPIAddress = configuredShared,
            RealtimeAddress = configuredRooms,
            RealtimePort = 1,
            ListServer =
            [
                new() { Name = "EU", Url = "eu", RealtimeAddress = "eu-rooms", Port = 2 },
                new() { Name = "US", Url = "us", SharedUrl = "us-shared", RealtimeAddress = "us-rooms", Port = 3 },
                new() { Name = "US", Url = "second-us" },
            ],
        };
        Assert.Equal(new(api, shared, hub, rooms, port), ServerAddresses.Choose(connection, chosen));
    }

    [Fact]
    public void AnOwnedWeaponOrTurretBecomesItsCashPriceInCash()
    {
        data = new() { Weapons = [new() { Id = 7, CashPrice = 1500 }], Turrets = [new() { Id = 8, CashPrice = 900 }] };
        var weapon = ConvertRewardItem(GetWeaponById(7));
        var turret = ConvertRewardItem(GetTurretById(8));
        // The price is given as a range with equal ends. The exact quantity stays 0, as a value
        // there would take the place of the range.
        Assert.Equal((RewardType.Currency, 2, 1500, 1500, 0),
            (weapon!.RewardType, weapon.ItemId, weapon.QuantityMin, weapon.QuantityMax, weapon.Quantity));
        Assert.Equal((RewardType.Currency, 2, 900, 900, 0),
            (turret!.RewardType, turret.ItemId, turret.QuantityMin, turret.QuantityMax, turret.Quantity));
        // An unknown id gives null from the lookup, and the conversion passes that null on.
        Assert.Null(ConvertRewardItem(GetWeaponById(9)));
        Assert.Null(ConvertRewardItem(GetTurretById(9)));
    }

    // One round that brings 13 fighters of type 3: one of its own kind, and two carriers that each bring two loads of three.
    [Fact]
    public void ThePartnerValuesAndTheWorldMapHaveAnAnswerBeforeAnyConfiguration()
    {
        // The answers here are fallbacks held in the code, so these accessors must work before a
        // configuration has been loaded.
        data = null;
        Assert.Equal((6f, 2f, 0.5f, 10, 0), (GetTimeRescue(), GetDistanceRescue(), GetTimeReduce(), GetHealthRegen(), GetActiveWorlMap()));
    }

    [Theory]
    [InlineData(ModeType.SoloTeamDeathMatchPVP, false)]
    [InlineData(ModeType.Campaign, false)]
    [InlineData(ModeType.SoloWithFriend, true)]
    [InlineData(ModeType.TeamDeathMatchPVP, true)]
    public void AModeSpawnsInTheVersusHousesOrElseInTheMissionHousesOfTheNamedMap(ModeType mode, bool versus)
    {
        List<MapHouse> versusHouses = [new()], missionHouses = [new()];
        // The list must be walked past a null entry and past "Port", which differs only in case
        // and has no houses. A lookup that ignored case would stop there. The two house lists look
        // alike, so they are told apart by reference.
        data = new()
        {
            BattleConfig = new()
            {
                MapConfigs = [null!, new() { Name = "Port" }, new() { Name = "port", MapHouses = versusHouses, PVEMapHouses = missionHouses }],
            },
        };
        (Config.PlayerData.ModeType, Config.PlayerData.MapName) = (mode, "port");
        Assert.Same(versus ? versusHouses : missionHouses, GetMapHouseWithModeConfig());
    }

    [Fact]
    public void WithoutAMapListTheMapIsBlankAndAnUnknownNameFindsNone()
    {
        // The list can be missing at three depths: no configuration, no battle configuration, or
        // no maps in it. Each one yields the same blank map with empty, non-null lists.
        foreach (var config in new GameConfig?[] { null, new(), new() { BattleConfig = new() } })
        {
            data = config;
            var map = GetMapHouseConfig()!;
            Assert.Equal(("", "", false, 1, 1, 0), (map.Name, map.Description, map.Enable, map.LevelRequire, map.Player, map.MusicIndex));
            Assert.Equal(
                [0, 0, 0, 0, 0, 0],
                [map.MapHouses!.Count, map.DropPositions!.Count, map.PVEMapHouses!.Count, map.FlyPositions!.Count, map.PVEMapHouses2!.Count,
                    map.MovePositions!.Count]);
            Assert.Equal((null, null), (GetDronePosition(), GetAirdropPosition()));
        }

        data = new() { BattleConfig = new() { MapConfigs = [new() { Name = "port" }] } };
        Config.PlayerData.MapName = "field";
        Assert.Null(GetMapHouseConfig());
        // With a map list present, an unknown name gives no map at all, but the position and house
        // lookups still return empty lists that callers can walk.
        Assert.Equal(0, GetFlyPosition()!.Count + GetMapHouseWithModeConfig()!.Count);
    }

    /// <summary>
    /// The wall head takes 3 from the beach head table in that mode and 2 from the common table
    /// elsewhere. Poison has no multiplier of its own and counts as 1 in spite of the tables.
    /// </summary>
    [Theory]
    [InlineData(ModeType.BeachHead, DamageSlot.WallHead, 3f)]
    [InlineData(ModeType.DeathMatchPVE, DamageSlot.WallHead, 2f)]
    [InlineData(ModeType.DeathMatchPVP, DamageSlot.Bird, 5f)]
    [InlineData(ModeType.BeachHead, DamageSlot.Poison, 1f)]
    public void AZoneTakesTheBeachHeadMultiplierOnlyInBeachHeadBattles(ModeType mode, DamageSlot slot, float scale)
    {
        var zones = new DamageConfig { HeadScale = 2, BirdScale = 5 };
        data = new() { BattleConfig = new() { DamageConfig = zones, BeachHeadDamageConfig = new() { HeadScale = 3, BirdScale = 7 } } };
        Config.PlayerData.ModeType = mode;
        Assert.Equal(scale, GetDamageScale(slot));
    }

    /// <summary>
    /// The null group is skipped but keeps its place, so the team mode is found at index 2, and the
    /// later group with the same mode is not reached. An unlisted mode answers 0, which looks the
    /// same as a find in the first group.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 0)]
    [InlineData(ModeType.TeamDeathMatchPVP, 2)]
    [InlineData(ModeType.SoloDeathMatchPVP, 0)]
    public void AModeIsFoundInTheFirstGroupThatListsItOrElseInTheFirst(ModeType mode, int group)
    {
        List<ModeGroupConfig> groups =
        [
            new() { ModeConfigs = [new() { ModeType = ModeType.DeathMatchPVP }] },
            null!,
            new() { ModeConfigs = [new() { ModeType = ModeType.TeamDeathMatchPVP }] },
            new() { ModeConfigs = [new() { ModeType = ModeType.TeamDeathMatchPVP }] },
        ];
        data = new() { BattleConfig = new() { PVPConfig = new() { ModeGroupConfigs = groups } } };
        Assert.Equal(group, GetIndexModeConfigWithType(mode));
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, false, true)]
    [InlineData(ModeType.DeathMatchPVE, false, false)]
    [InlineData(ModeType.BeachHead, false, false)]
    [InlineData(ModeType.DeathMatchPVP, true, false)]
    public void SupportPackagesAreOfferedOnlyOutsideThePvEModesAndNeedABattleConfiguration(ModeType mode, bool noBattle, bool offered)
    {
        List<PackageDropConfig> supports = [new()];
        data = noBattle ? new() : new() { BattleConfig = new() { BalanceConfig = new() { Supports = supports } } };
        Config.PlayerData.ModeType = mode;
        // When no packages are offered the answer is null, not an empty list, so callers have to
        // check for it.
        Assert.Equal(offered ? supports : null, GetPackageSupportConfig());
    }

    private static List<string> KillReport(Dictionary<int, int> killed)
    {
        // Two carriers with two loads of three make 2 * 2 * 3 = 12 passengers, and the single
        // fighter brings the total to 13. The carriers' own id 9 is not among the stats handed to
        // the report, so they add nothing themselves.
        var load = new CarryAttribute { Amount = 2, BotStatConfig = [new() { StatId = 2, WeightCount = 3 }] };
        var round = new FightRoundConfig
        {
            BotStatConfig = [new()
            {
                StatId = 1,
                WeightCount = 1,
            }, new() { StatId = 9, WeightCount = 2, BotExtend = new() { CarryAttributes = [load] } }],
            BotKilled = killed,
        };
        var mission = new ModeBeachHeadConfig { FightConfig = new() { FightLevels = [new() { FightRounds = [round] }] } };
        return [.. MissionReports.KillTargets([mission], [new() { Id = 1, Type = 3 }, new() { Id = 2, Type = 3 }])];
    }
}
