/*
 * Builds a game configuration in memory and writes it to disk as a pack for the test server.
 * Config fills the player defaults and then hands the object to AddArsenal, AddBattles, AddRewards
 * and AddQuests; each sets properties of its own and reads none of the others', so their order is
 * free. Entries refer to one another by id, so an id has to be changed wherever it is listed. Each
 * call of Config builds a new object, which a test can alter before Pack serializes it.
 */
namespace Quellfire.Tests;

/// <summary>The least configuration that reaches each of the backend's rules, with numbers that are easy to reckon by hand.</summary>
public static class SmallGame
{
    /// <summary>
    /// A gun at 600 gold leaves 400 of this, too little for a second; likewise 3000 of the 5000
    /// cash pays for just one.
    /// </summary>
    public const int StartGold = 1000;
    public const int StartCash = 5000;
    public const int Rifle = WeaponIds.TutorialRifle;
    public const int Launcher = WeaponIds.TutorialLauncher;
    /// <summary>
    /// These ids share the Weapons list with the two tutorial weapons, so they must differ from
    /// those ids as well.
    /// </summary>
    public const int PlainRifle = 1;
    public const int SequelRifle = 2;
    public const int OfferedRifle = 3;
    public const int Rocket = (int)AmmoType.Rocket;

    /// <summary>Writes a packs folder that holds the configuration and one bundle.</summary>
    public static void Pack(string folder, GameConfig config, int version = 5)
    {
        // An existing folder is kept and its files are overwritten, so a second call with another
        // version updates the same pack.
        string mirror = Directory.CreateDirectory(Path.Combine(folder, "mirror")).FullName;
        var manifest = new MetaFileCollection
        {
            Version = $"v{version}",
            MetaFiles = [new() { Name = "shared_data.bytes", Version = version }],
        };
        File.WriteAllBytes(Path.Combine(mirror, "shared_data.bytes"), ConfigDataProtobufSerializer.Serialize(config));
        File.WriteAllText(Path.Combine(mirror, "bot"), "bundle");
        // Written after the data it names, so that a reader who finds the new manifest also finds
        // the new data.
        File.WriteAllBytes(Path.Combine(mirror, "meta_collection.bytes"), ConfigDataProtobufSerializer.Serialize(manifest));
        // The time follows from the version alone: 5 gives five days after the Unix epoch and 6
        // gives one day more. A higher version therefore has a later time, however soon after the
        // last one it is written.
        File.SetLastWriteTimeUtc(Path.Combine(mirror, "meta_collection.bytes"), DateTime.UnixEpoch.AddDays(version));
    }

    /// <summary>
    /// Makes a new list on each call, so no two rewards share one that a test might alter.
    /// </summary>
    private static List<RewardItem> Gold(int amount) => [new(RewardType.Currency, RewardIds.Gold, amount, amount)];

    private static List<RewardItem> Prize(int weaponId) => [new(RewardType.Weapon, weaponId, 1, 1)];

    public static GameConfig Config()
    {
        var config = new GameConfig
        {
            PlayerDefaultConfig = new()
            {
                Level = 1,
                Currencies =
                [
                    new() { CurrencyId = CurrencyId.Gold, Quantity = StartGold },
                    new() { CurrencyId = CurrencyId.Cash, Quantity = StartCash },
                ],
                WeaponInfos =
                [
                    new() { WeaponID = Rifle, WeaponState = WeaponState.Equipped },
                    new() { WeaponID = Launcher, WeaponState = WeaponState.Equipped },
                ],
            },
            ConnectionConfig = new() { ListRegion = [new() { Name = "France", Code = "FR" }, new() { Name = "Japan", Code = "JP" }] },
            FeatureConfig = new()
            {
                E_LUpdateNameRegion = [100, 50],
                E_LPopupEnergy = true,
                ReduceTimePercent = 0.5f,
                TimeR = 60,
                VideoExchageGold = 2,
            },
            EnergyConfig = new() { Max = 10, Time = 60, AdMax = 1, Gold = 20, Energy = 5, AdEnergy = 1 },
            LevelUpRewards =
            [
                new() { Id = 12, Level = 2, Exp = 100, Rewards = Gold(7) }, new() { Id = 13, Level = 3, Exp = 200, Rewards = Gold(9) },
            ],
        };
        AddArsenal(config);
        AddBattles(config);
        AddRewards(config);
        AddQuests(config);
        return config;
    }

    private static void AddArsenal(GameConfig config)
    {
        // Each step of a gun costs 50 gold or 200 cash and locks for an hour; a cash step never succeeds without a video.
        config.GunPriceSystem = new()
        {
            Time1Video = 60,
            LevelUpradeTree = new() { [2] = [0.5f, 0.5f], [3] = [0, 0.25f, 0.75f] },
            CashUpradeMax = new() { [2] = [100, 100] },
        };
        // This one object serves the scope steps, the later armor steps and the supporter levels,
        // so changing it in one place changes them all.
        var wait = new UpgradeInfo { UnlockInfo = new() { VideoNumber = 1, GoldPrice = 100 } };
        var step = new AccessoryUpgradeInfo { UpgradeInfo = wait };
        config.Weapons = [Gun(Rifle), Gun(PlainRifle), Gun(SequelRifle), Gun(OfferedRifle), Gun(Launcher)];
        // The indexes follow the order of the list above: 1 is PlainRifle, 2 is SequelRifle and 4
        // is Launcher. A gun inserted before them shifts what these lines change.
        config.Weapons[1].LevelUnlock = 5;
        config.Weapons[2].UnlockByOtherWeapons = [PlainRifle];
        config.Weapons[4].AmmoInfos = [new() { AmmoType = AmmoType.Rocket, BuyInfo = new() { Amount = 10, CashPrice = 25 } }];
        config.WeaponTypeConfig = new() { Primaries = [Rifle, PlainRifle, SequelRifle, OfferedRifle], Tertiaries = [Launcher] };
        // The first step carries no UnlockInfo, in line with the zero share that opens row 3; the
        // other two steps have one.
        config.Armors =
        [
            .. Enumerable.Range(1, 3).Select(id => new Armor
            {
                Id = id,
                GoldPrice = 10,
                UpgradeGoldPrice = 400,
                ArmorUpgradeInfos = [new() { UpgradeInfo = new() }, new() { UpgradeInfo = wait }, new() { UpgradeInfo = wait }],
            }),
        ];
        // Each of the ids 1 to 3 made above belongs to one slot, so a further armor needs an entry
        // here too.
        config.ArmorTypeConfig = new() { Heads = [1, 2], Bodys = [3] };
        config.Turrets = [new() { Id = 1, GoldPrice = 10, UnlockByBeachHeadScore = 1 }];
        var level = new SupporterUpgradeInfo { UpgradeInfo = wait };
        config.Supporters = [new() { Id = 1, UpgradeGoldPrice = 40, UpgradeInfos = [level, level, level] }];
        // The booster and the ticket share this dictionary, so both sell 5 for 1 gold.
        Dictionary<int, BuyInfo> packs = new() { [1] = new() { Amount = 5, GoldPrice = 1 } };
        config.Boosters = [new() { Id = 2, BoosterType = BoosterType.HealthKit, BoosterAttribute = new(), BuyInfoWithLevel = packs }];
        config.Tickets = [new() { Id = 1, BuyInfoWithLevel = packs }];

        Weapon Gun(int id) => new()
        {
            Id = id,
            Active = true,
            GoldPrice = 600,
            CashPrice = 3000,
            UpgradeGoldPrice = 100,
            UpgradeCashPrice = 400,
            UnlockFullUpgradeScale = 1.5f,
            Rate = 1,
            AccessoryInfos = [new() { AccessoryType = AccessoryType.Scope, AccessoryUpgradeInfos = [step, step] }],
        };
    }

    private static void AddBattles(GameConfig config)
    {
        config.BattleReward = new() { A1 = 500, B1 = 500, B2 = 400 };
        config.EloConfig = new() { EloAdvantaged = 400, KConfig = [new() { KWin = 20, KLost = 20 }] };
        // The only row is for level 1, the level that PlayerDefaultConfig gives a new player.
        config.FarmerConfig = new() { FarmPerGameConfigPVE = [new() { PlayerLevel = 1, FarmCash = new() { LimitPerDay = 300 } }] };
        // A campaign battle takes 2 energy, so the Max of 10 in EnergyConfig covers five. The
        // campaign has two room levels, and the beachhead has one level of three rounds.
        config.BattleConfig = new()
        {
            GoldDoubleReward = 5,
            PVEGoldScaleReward = 3,
            PVEAdScaleReward = 2,
            PVEAdMinCashReward = 50,
            TutorialConfig = new() { BattleRewards = [new(RewardType.Currency, RewardIds.Cash, 300, 300)], MenuRewards = Gold(150) },
            PVEConfig = new()
            {
                GoldRespawn = 30,
                CampaignConfigs = [new() { Energy = 2, RoomConfig = new() { RoomLevels = [new(), new()] } }],
                BeachHeadConfigs = [new() { FightConfig = new() { FightLevels = [new() { FightRounds = [new(), new(), new()] }] } }],
            },
        };
    }

    private static void AddRewards(GameConfig config)
    {
        // The two entries are different cases: the first leaves SourceAmount unset, the second
        // trades 10 for 500.
        config.CurrencyExchangeConfig = new()
        {
            Config = [new() { ID = 1, TargetAmount = 99 }, new() { ID = 2, SourceAmount = 10, TargetAmount = 500 }],
        };
        config.AdMobConfig = new()
        {
            RewardFreeCrate = new() { Amount = 1, Rewards = new() { [0] = Prize(Rifle) } },
            RewardFreeGold = new() { Amount = 1, IntervalReceiveHour = 2, Reward = Gold(3) },
        };
        // The amount tells which day was paid: day 0 gives 10 gold and day 6 gives 16. A backup
        // reward is 1 gold on each day, so it cannot be mistaken for a regular one.
        config.DailyGiftConfig = new()
        {
            Rewards = Enumerable.Range(0, 7).ToDictionary(day => day, day => Gold(10 + day)),
            BackupRewards = Enumerable.Range(0, 7).ToDictionary(day => day, _ => Gold(1)),
        };
        // The -1 in NextChest matches no Id in ChestItems, so no chest follows the first.
        config.ChestConfig = new()
        {
            DefaultChest = [1],
            NextChest = [-1],
            ChestItems = [new() { Id = 1, LifeTimeHour = 90, Rewards = new() { [4] = Gold(8) } }],
        };
        // WinRates puts its whole weight on the third entry, which leaves the choice among the
        // three nothing to chance.
        config.SlotConfig = new()
        {
            SpinGold = 10,
            Bets = [1, 5],
            Rewards = [1, 2, 3, 4, 5, 6, 7, 8, 1000],
            WinRates = [0, 0, 1],
            DefaultGold = 200,
            Jackpot = 0.5f,
        };
        // The trigger is Monday at midnight. With Min at 10, a leader with 50 points gets the 70
        // gold under key 0, while a player with 9 points gets nothing.
        config.TopRewardConfig = new() { Min = 10, CronTrigger = "0 0 0 ? * MON", Rewards = new() { [0] = Gold(70), [1] = Gold(30) } };
        // Parameters names OfferedRifle by id, so that gun has to stay in the Weapons list.
        var offer = new EventData
        {
            EventType = EventType.NotByWeapons,
            LifeTimeHour = 18,
            Parameters = [0, OfferedRifle],
            ItemEffects = Gold(25),
        };
        config.EventConfig = new() { WeaponEvent = [new() { Id = 4, Active = true, Events = [offer] }] };
    }

    private static void AddQuests(GameConfig config)
    {
        // The ids form a chain: quest 1 lists info 1, whose MainAttributes 1 and 2 point to the
        // goals of 600 and 900 gold. Buying one gun for 600 gold meets the first goal exactly and
        // leaves the second open.
        config.MainQuests = [new() { Id = 1, Type = QuestType.SpentMoney, ListQuest = [1] }];
        config.DailyQuests = [new() { Id = 2, Type = QuestType.Kill, ListQuest = [2, 3, 4, 5] }];
        // Range(2, 4) yields the ids 2, 3, 4 and 5 that the daily quest lists. All four share
        // daily attribute 1, so five kills meet each of them, for 2 gold apiece.
        config.QuestInfos =
        [
            new() { Id = 1, Type = (int)SpentMoneyType.Gold, MainAttributes = [1, 2] },
            .. Enumerable.Range(2, 4).Select(id => new QuestInfo { Id = id, Type = (int)KillsType.KillPeople, DailyAttributes = [1] }),
        ];
        config.MainQuestAttributes = [new() { Id = 1, Parameters = [600], Rewards = Gold(11) }, new() { Id = 2, Parameters = [900] }];
        config.DailyQuestAttributes = [new() { Id = 1, Parameters = [5], Rewards = Gold(2) }];
        config.BigQuestRewards = [new() { Rewards = Gold(40) }];
        config.QuestConfig = new() { ChangeQuestInfos = [new() { Number = 1 }] };
    }
}
