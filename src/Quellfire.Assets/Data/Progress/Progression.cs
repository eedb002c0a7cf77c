/*
 * Fills the rewards for playing and returning: level-ups, energy, daily gifts, chests,
 * invitations, the top-ten board and the tips. Fill assigns each section from a builder that
 * computes it from a level, day, place or grade, with Balance supplying prices and level bounds.
 * Position-keyed tables come from Prize.Numbered and start at 0, while ids of levels, chests,
 * invite steps and tips start at 1.
 */
namespace Quellfire.Assets;

/// <summary>What playing, and coming back, is rewarded with: levels, energy, gifts, chests and the weekly board.</summary>
internal static class Progression
{
    private const int TipCount = 8;
    private const int Hour = 60 * 60;

    /// <summary>The top bar always shows the way to a next level, so there is one that nobody reaches.</summary>
    private const int OutOfReachExp = 9_999_999;

    /// <summary>
    /// Each tier opens one level band and one reward set in every chest. The tiers must rise,
    /// because a band ends just below the start of the next.
    /// </summary>
    private static readonly int[] ChestTiers = [0, 4, 8];
    /// <summary>
    /// One chest per entry, from 600 s to 86,400 s; the position is the chest's grade, so the order
    /// also decides its type and contents.
    /// </summary>
    private static readonly int[] ChestSeconds = [Hour / 6, Hour, 4 * Hour, 8 * Hour, 24 * Hour];

    public static void Fill(GameConfig config)
    {
        // The extra level past Balance.TopLevel is the one that gets OutOfReachExp.
        config.LevelUpRewards = [.. Enumerable.Range(1, Balance.TopLevel + 1).Select(BuildLevel)];
        config.EnergyConfig = new() { Max = 30, Time = 120, Gold = 10, Energy = 20, AdEnergy = 6, AdMax = 10 };
        // The two weeks differ only on the seventh day, where the backup gives 60 gold in place of
        // the weapon.
        config.DailyGiftConfig = new() { Rewards = Week(Prize.Weapon(WeaponCatalog.Tern)), BackupRewards = Week(Prize.Gold(60)) };
        config.ChestConfig = Chests();
        config.InviteConfig = Invitations();
        // First place is under key 0. Before Tidy rounds them, the prizes are 300 gold divided by
        // the place: 300, 150, 100 and so on down to 30. The trigger fires at midnight as Monday
        // begins.
        config.TopRewardConfig = new()
        {
            Top = 10,
            Min = 100,
            CronTrigger = "0 0 0 ? * MON",
            Rewards = Enumerable.Range(1, 10).Select(place => new List<RewardItem> { Prize.Gold(Balance.Tidy(300f / place)) }).Numbered(),
        };
        config.Tips =
            [.. Enumerable.Range(1, TipCount).Select(id => new Tips { Id = id, Title = $"tip_{id}", Content = $"tip_{id}_text" })];
    }

    /// <summary>
    /// Every fifth level pays more gold: level 10 gives 10 + 20 = 30, while level 11 gives 5 + 5 =
    /// 10, the half being rounded down. The experience is at least 1, so no level is free.
    /// </summary>
    private static LevelUpReward BuildLevel(int level) => new()
    {
        Id = level,
        Level = level,
        Exp = level > Balance.TopLevel ? OutOfReachExp : Math.Max(1, Balance.LevelExp(level)),
        Rewards =
        [
            Prize.Gold(level % 5 == 0 ? 10 + (2 * level) : 5 + (level / 2)),
            Prize.Cash(Balance.Price((level - 1) / 2f, 0.25f)),
            Prize.Energy(5),
            level % 2 == 0 ? Prize.Booster(BoosterType.HealthKit, 1) : Prize.Rockets(2),
        ],
    };

    /// <summary>Keyed by the day of the week's run, from 0; a day's cell can show a currency or a weapon.</summary>
    private static Dictionary<int, List<RewardItem>> Week(RewardItem lastDay) =>
        new[] { Prize.Cash(400), Prize.Gold(10), Prize.Cash(1000), Prize.Gold(20), Prize.Cash(2000), Prize.Gold(30), lastDay }
            .Select(gift => new List<RewardItem> { gift }).Numbered();

    /// <summary>
    /// The same list of ids, 1 to 5, serves as both the default and the next chests.
    /// </summary>
    private static ChestConfig Chests()
    {
        var chests = ChestSeconds.Select(BuildChest).ToList();
        var slots = chests.ConvertAll(chest => chest.Id);
        return new() { ChestItems = chests, DefaultChest = slots, NextChest = slots, DefaultPlatinumChest = (int)ChestType.Platinum };
    }

    /// <summary>
    /// LifeTimeHour is given in seconds. Grades 0 and 1 take the first two rewards, 2 and 3 take
    /// three, and 4 takes all four. Each level band names its reward set by the tier's position,
    /// which is also the key in Rewards, so both must be built from ChestTiers in the same order.
    /// </summary>
    private static ChestItem BuildChest(int seconds, int grade) => new()
    {
        Id = grade + 1,
        ChestType = (ChestType)(grade + 1),
        Name = ((ChestType)(grade + 1)).ToString(),
        LifeTimeHour = seconds,
        Rewards = ChestTiers.Select(tier => ChestContents(grade, tier).Take(2 + (grade / 2)).ToList()).Numbered(),
        ChestLevels =
        [
            .. ChestTiers.Select((tier, set) => new ChestLevel
            {
                Range = new()
                {
                    Min = Balance.Level(tier),
                    Max = set + 1 < ChestTiers.Length ? Balance.Level(ChestTiers[set + 1]) - 1 : 999,
                },
                RewardIds = [set],
            }),
        ],
    };

    /// <summary>
    /// The order matters, because BuildChest cuts the list from the end: only grade 4 reaches the
    /// ticket, and gold first appears at grade 2, with 4. The cash factor doubles with each grade,
    /// from 0.2 to 3.2.
    /// </summary>
    private static RewardItem[] ChestContents(int grade, int tier) =>
    [
        Prize.Cash(Balance.Price(tier, 0.2f * (1 << grade))),
        Prize.Booster(grade % 2 == 0 ? BoosterType.Bandage : BoosterType.HealthKit, 1 + (grade / 2)),
        Prize.Gold(grade * grade),
        Prize.Ticket(SupplyCatalog.Bounty),
    ];

    /// <summary>
    /// TotalInvites is the running sum of the amounts: steps of 1, 2 and 3 invitations give totals
    /// of 1, 3 and 6.
    /// </summary>
    private static InviteConfig Invitations() => new()
    {
        ShowPerRow = 3,
        LimitPerDay = 5,
        RewardsPerInvite = new() { [0] = [Prize.Gold(5)] },
        InviteCycles =
        [
            .. Enumerable.Range(1, 3).Select(step => new InviteCycle
            {
                Id = step,
                Amount = step,
                TotalInvites = step * (step + 1) / 2,
                Rewards = [Prize.Gold(15 * step)],
            }),
        ],
    };
}
