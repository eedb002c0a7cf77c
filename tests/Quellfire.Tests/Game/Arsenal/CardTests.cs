/*
 * Checks what the weapon, armor and turret cards show and offer for a given item record and
 * configuration. The constructor publishes one rifle, one vest and the price rules as shared data;
 * a test then builds a card in the common frame, calls Show with a record, and reads the card's
 * texts, groups and getters. The item objects in the shared data are the same ones the fields
 * hold, so a test can alter the rifle or vest before Show. Waits and events are set by moving
 * their start back from the current time.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so the rifle and vest that one case alters are
/// built afresh for the next.
/// </summary>
public sealed class CardTests : EngineTest
{
    /// <summary>
    /// The cases on either side of 120 minutes, such as 119 and 121, hold this wait to two hours
    /// under the price rules set in the constructor.
    /// </summary>
    private static readonly UnlockInfo TwoHours = new() { VideoNumber = 3, VideoMin = 1 };

    private readonly CardFrame frame = CardFrame.In(Kit.Layer("Card").Column());

    /// <summary>
    /// Top damage is 40 + 12.5 + 60 = 112.5: the base, the last muzzle row and the last rocket row.
    /// The second muzzle row alone has a wait.
    /// </summary>
    private readonly Weapon rifle = new()
    {
        Id = 3,
        GoldPrice = 999,
        CashPrice = 600,
        LevelUnlock = 10,
        GunAttribute = new() { Damage = 40, Range = 100 },
        AccessoryInfos = [new() { AccessoryType = AccessoryType.Muzzle, AccessoryUpgradeInfos = [Barrel(5), Barrel(12.5f, TwoHours)] }],
        AmmoInfos = [new() { AmmoType = AmmoType.Rocket, AmmoUpgradeInfos = [Round(10), Round(30), Round(60)] }],
    };

    /// <summary>
    /// Body protection runs from 10 at level 0 to 14 at level 4, and the wait sits on level 3.
    /// </summary>
    private readonly Armor vest = new()
    {
        Id = 5,
        UpgradeGoldPrice = 1000,
        ArmorUpgradeInfos = [.. Enumerable.Range(0, 5).Select(level => new ArmorUpgradeInfo
        {
            ArmorAttribute = new() { BodyReduce = 10 + level },
            UpgradeInfo = new() { UnlockInfo = level == 3 ? TwoHours : null },
        })],
    };

    /// <summary>
    /// The price tree's entry for 5 holds one share for each of the vest's five levels. The shares
    /// add up to 1, so on a price of 1000 the steps cost 0, 125, 125, 250 and 500.
    /// </summary>
    public CardTests() => ConfigDataHelper.SetSharedData(new()
    {
        Weapons = [rifle],
        Armors = [vest],
        GunPriceSystem = new()
        {
            Time1Video = 30,
            DownTimePercent = 0.5f,
            LevelUpradeTree = new() { [5] = [0, 0.125f, 0.125f, 0.25f, 0.5f] },
        },
        FeatureConfig = new() { ReduceTimePercent = 0.5f, TimeR = 60, VideoExchageGold = 10 },
    });

    /// <summary>
    /// Read anew at each use, so the rows can give minutes instead of fixed dates.
    /// </summary>
    private static DateTime Now => RequestResponeHandler.UtcNow;

    /// <summary>
    /// Muzzle level 0 means no part, while rocket level 0 already counts the first round: 40 + 10 =
    /// 50. At levels 1 and 1 the damage is 40 + 5 + 30 = 75, and the next steps add 12.5 - 5 = 7.5
    /// and 60 - 30 = 30. A muzzle level 2 that still waits counts as level 1, which gives 40 + 5 +
    /// 60 = 105 and 3 of 4 upgrades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "50/112.5", "0/4", 5, 20)]
    [InlineData(1, 1, false, "75/112.5", "2/4", 7.5f, 30)]
    [InlineData(2, 2, true, "105/112.5", "3/4", 7.5f, 0)]
    [InlineData(2, 2, false, "112.5/112.5", "4/4", 0, 0)]
    public void AWeaponCountsTheLevelsItHasReached(
        int muzzle, int rocket, bool isWaiting, string damage, string upgrades, float muzzleGain, float rocketGain)
    {
        var card = ArsenalCards.Weapon(frame);
        // The muzzle's level stands first in the list and the rocket's ninth; the seven between
        // belong to parts the rifle does not have.
        List<int> levels = [muzzle, 0, 0, 0, 0, 0, 0, 0, rocket];
        card.Show(new(rifle.Id, true, AccessoryLevel: levels, UpgradeTime: [Now.AddMinutes(isWaiting ? -119 : -121)]), rifle, false);

        Assert.Equal((damage, upgrades), (card.damageInfo.currentValue!.Text, card.UpgradeInfo.currentValue!.Text));
        card.GetUpgradeAttributeWithAccessory(
            out var muzzleDamage, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, AccessoryType.Muzzle);
        card.GetUpgradeAttributeWithAmmo(out var rocketDamage, out _, out _, out _, out _, out _, out _, AccessoryType.Rocket);
        Assert.Equal((muzzleGain, rocketGain), (muzzleDamage, rocketDamage));
    }

    [Fact]
    public void AnAmmunitionLevelPastItsLastRowAddsNothing()
    {
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id, true, AccessoryLevel: [1, 0, 0, 0, 0, 0, 0, 0, 5]), rifle, false);

        // Rocket level 5 has no row among the three, so only the base and the first muzzle row
        // remain: 40 + 5.
        Assert.StartsWith("45/", card.damageInfo.currentValue!.Text);
    }

    [Fact]
    public void OnlyRocketToFireRoundsCountAndAPartWithoutALevelOffersNoStep()
    {
        // Grenade rounds of 100 and 200 would swamp both figures if they were counted, so an
        // unchanged 50/112.5 shows that they are left out.
        rifle.AmmoInfos!.Add(new() { AmmoType = AmmoType.Grenade, AmmoUpgradeInfos = [Round(100), Round(200)] });
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id, true), rifle, false);

        Assert.Equal($"{40 + 10}/{40 + 12.5 + 60}", card.damageInfo.currentValue!.Text);
        card.GetUpgradeAttributeWithAccessory(
            out var muzzleDamage, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, AccessoryType.Muzzle);
        card.GetUpgradeAttributeWithAmmo(out var rocketDamage, out _, out _, out _, out _, out _, out _, AccessoryType.Rocket);
        // The record carries no level list. With a list of zeros the same two calls give 5 and 20.
        Assert.Equal((0f, 0f), (muzzleDamage, rocketDamage));
    }

    /// <summary>
    /// Level 0 of the rocket gets a wait of its own here. After 60 minutes the round is left out
    /// and the base of 40 stands alone; after 121 its 10 is added. The top figure ignores the wait.
    /// </summary>
    [Theory]
    [InlineData(60, "40")]
    [InlineData(121, "50")]
    public void ARoundStillWaitingAtLevel0CountsNothing(double minutesAgo, string damage)
    {
        rifle.AmmoInfos![0].AmmoUpgradeInfos![0] = Round(10, TwoHours);
        var card = ArsenalCards.Weapon(frame);
        List<DateTime> times = [.. Enumerable.Repeat(Now.AddMinutes(-minutesAgo), 9)];
        card.Show(new(rifle.Id, true, AccessoryLevel: [0, 0, 0, 0, 0, 0, 0, 0, 0], UpgradeTime: times), rifle, false);

        Assert.Equal($"{damage}/{40 + 12.5 + 60}", card.damageInfo.currentValue!.Text);
    }

    [Fact]
    public void ARowShowsWhereItsBarHasAnEndEvenAtNothing()
    {
        // The card takes a bar's end from the limits of the weapon's class, so the rifle must be
        // listed among the primaries. Damage and stability get a limit here and keep their rows;
        // accuracy and zoom get none and lose theirs.
        ConfigDataHelper.data!.WeaponTypeConfig = new() { Primaries = [rifle.Id] };
        ConfigDataHelper.data.MaximumStatsConfig = new() { Primaries = new() { MaxDamage = 250, MaxStability = 100, MaxRange = 2000 } };
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id), rifle, false);

        Assert.Equal("0/0", card.stabilityInfo.currentValue!.PlainText);
        Assert.Equal(
            (true, true, false, false),
            (Shown(card.damageInfo), Shown(card.stabilityInfo), Shown(card.accuracyInfo), Shown(card.zoomInfo)));

        static bool Shown(WeaponAbility row) => row.currentValue!.Object.Parent!.Active;
    }

    /// <summary>
    /// The event began 30 minutes ago and takes 25% off 999, shown as 749. A length of 0 hours
    /// still counts as running, while 0.25 hours ended 15 minutes ago. An old gold price of 1,998
    /// makes the sale 50% and shuts out the event's discount, and an old cash price shuts it out
    /// too, though the event's end is still reported.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "749", "999", "25%", true)]
    [InlineData(0, 0, 0, "749", "999", "25%", true)]
    [InlineData(0.25f, 0, 0, "999", "", "", false)]
    [InlineData(1, 1998, 0, "999", "1,998", "50%", true)]
    [InlineData(1, 0, 800, "999", "", "", true)]
    public void AnEventDiscountsGoldUnlessASaleStands(
        float hours, int oldGold, int oldCash, string price, string old, string discount, bool runs)
    {
        (rifle.OldGoldPrice, rifle.OldCashPrice) = (oldGold, oldCash);
        var offer = new EventData
        {
            EventType = EventType.NotByWeapons,
            TimeStart = Now.AddMinutes(-30),
            LifeTimeHour = hours,
            Parameters = [0, rifle.Id],
            ItemEffects = [new() { QuantityMin = 25 }],
        };
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id, EventData: [offer]), rifle, false);

        Assert.Equal((price, old, discount), (card.buttonText[1].Text, card.buttonText[4].Text, card.buttonText[6].Text));
        Assert.Equal(
            ("600", runs ? offer.TimeStart.AddHours(hours) : DateTime.MinValue), (card.buttonText[0].Text, card.GetTimeEndEvent()));
    }

    /// <summary>
    /// The second offer is always a valid 10% for the rifle. A first offer with too few parameters,
    /// or with no effect, is taken as the match and yields 0; one for weapon 99 is passed over, so
    /// the 10% counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 25, 0f)]
    [InlineData(new[] { 0, 3 }, 0, 0f)]
    [InlineData(new[] { 0, 99 }, 25, 0.1f)]
    public void TheFirstDiscountOfTheWeaponCountsAndAMalformedOneAheadOfItStandsForNone(int[] first, int firstShare, float discount)
    {
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id, EventData: [Offer(first, firstShare), Offer([0, rifle.Id], 10)]), rifle, false);

        Assert.Equal(discount, card.GetDiscountWeaponEvent());

        static EventData Offer(int[] parameters, int share) => new()
        {
            EventType = EventType.NotByWeapons,
            TimeStart = Now.AddMinutes(-30),
            LifeTimeHour = 1,
            Parameters = [.. parameters],
            ItemEffects = share == 0 ? [] : [new() { QuantityMin = share }],
        };
    }

    [Fact]
    public void AClosedWeaponShowsItsRowsForSaleAndNoButtonsAtAll()
    {
        var card = ArsenalCards.Weapon(frame);
        card.Show(new(rifle.Id), rifle, false);
        // Guards the check below: without it, a card that never shows a button group would pass.
        Assert.Contains(card.buttonGroup, group => group.Active);

        rifle.Lock = true;
        card.Show(new(rifle.Id), null, false);
        Assert.DoesNotContain(card.buttonGroup, group => group.Active);
        // A weapon that is not owned shows its bare 40, without the first rocket round that an
        // owned one adds.
        Assert.Equal($"40/{40 + 12.5 + 60}", card.damageInfo.currentValue!.Text);
    }

    /// <summary>
    /// The rifle unlocks at level 10. At level 9 the cash button reports the lock while the gold
    /// button still buys.
    /// </summary>
    [Theory]
    [InlineData(9, "locked")]
    [InlineData(10, "cash")]
    public void OnlyCashWaitsForALevel(int level, string cashPress)
    {
        Config.PlayerData.AccountLevel = level;
        var (card, presses) = (ArsenalCards.Weapon(frame), new List<string>());
        (card.OnLock, card.OnPurchase) = (_ => presses.Add("locked"), (_, byCash) => presses.Add(byCash ? "cash" : "gold"));
        card.Show(new(rifle.Id), rifle, false);
        // Drawing twice before the presses proves that a redraw adds no second listener, since
        // each press must be heard once.
        card.Show(new(rifle.Id), null, false);
        card.buttons[0].Clicked.Invoke();
        card.buttons[1].Clicked.Invoke();

        Assert.Equal([cashPress, "gold"], presses);
    }

    /// <summary>
    /// At level 2 the next step costs 250 and the rest 250 + 500 = 750. Level 3 waits two hours:
    /// the price to end the wait falls from 70 to 10 as the time runs down. Past 120 minutes, a
    /// last argument of 1 still holds the lock without a countdown, while 0 opens the step at 500.
    /// Level 4 is the top and offers nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, false, false, "250", "750")]
    [InlineData(3, 0, 0, true, true, "70", null)]
    [InlineData(3, 119.5, 0, true, false, "10", null)]
    [InlineData(3, 121, 1, true, false, "10", null)]
    [InlineData(3, 121, 0, false, false, "500", "500")]
    [InlineData(4, 0, 0, false, false, null, null)]
    public void AnArmorOffersItsNextLevelOrTheEndOfItsWait(
        int level, double minutesWaited, int videos, bool locked, bool countsDown, string? gold, string? all)
    {
        var card = ArsenalCards.Armor(frame);
        card.Show(new ArmorCellDto(vest.Id, true, ArmorState.None, level, Now.AddMinutes(-minutesWaited), videos), vest, isView: false);

        Assert.Equal((locked, locked, countsDown), (card.CheckArmorLocked(), card.buttonGroup[6].Active, card.haveTimeUnlockUpgrade));
        Assert.Equal(!locked, card.buttonGroup[3].Active);
        Assert.Equal(gold, card.buttonGroup[4].Active ? card.buttonText[2].Text : null);
        Assert.False(card.upgradeAllGroup.Active);
        if (!locked)
        {
            // A wait leaves the upgrade-all button as the drawing before it left it, behind its hidden group.
            Assert.Equal(all, card.buttons[7].Object.Active ? card.buttonText[16].Text : null);
        }

        Assert.Equal(level < 4 ? $"{10 + level} +1/14" : "14/14", card.damageBody.currentValue!.PlainText);
    }

    [Fact]
    public void AnotherPlayersArmorShowsAsEquippedWithoutItsSections()
    {
        var card = ArsenalCards.Armor(frame);
        // The record marks the armor neither as bought nor as equipped; isView alone brings up the
        // equipped group.
        card.Show(new ArmorCellDto(vest.Id), vest, isView: true);

        Assert.True(card.buttonGroup[2].Active);
        Assert.False(card.byGroup.Active || card.upgradeGroup.Active || card.upgradeAllGroup.Active);
    }

    [Theory]
    [InlineData("Weapon7", true)]
    [InlineData("Rifle", false)]
    public void AListShowsAPooledModelOnlyUnderItsWeaponsName(string name, bool shown)
    {
        var model = new SceneObject(name);
        model.Add(new ObjectPool_Item());
        // The component's type has to be known before the bundle that holds the model is opened
        // and read.
        BundleTypes.Register(typeof(ObjectPool_Item).Assembly);
        // The path carries the weapon's id in both rows; only the model's own name differs, and a
        // model with another name is still fetched but stays inactive.
        Resources.Use(Bundle.Open(BundleWriter.Pack([new($"Weapons/FM/Sniper/Primaries/Weapon{WeaponIds.TutorialRifle}", model)])));
        AddObjectPool();
        SceneObject.Create("Services").Add(ContentServices.Facade());
        var (card, stage) = (ArsenalCards.Weapon(frame), SceneObject.Create("Stage"));

        card.InitWeaponFromPoolBundle(WeaponIds.TutorialRifle, stage);
        // Resources is shared by all tests, so the bundle is taken out of use before an assertion
        // can end this one.
        Resources.Use(null);

        Assert.Equal((name, shown, true), (card.weaponObj?.Name, card.weaponObj?.Active, stage.Active));
    }

    /// <summary>
    /// The armor's own wait is two hours and its level 0 adds one of four, so 150 minutes is past
    /// the first but not the second, and 250 is past both.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(250, false)]
    public void AJustBoughtArmorAlsoWaitsForItsFirstLevelsLock(double minutesWaited, bool locked)
    {
        var fourHours = new UnlockInfo { VideoNumber = 4, VideoMin = 1 };
        var helmet = new Armor { Id = 6, UnlockInfo = TwoHours, ArmorUpgradeInfos = [Level(0, fourHours), Level(0)] };
        var card = ArsenalCards.Armor(frame);
        card.Show(new ArmorCellDto(helmet.Id, true, ArmorState.None, 0, Now.AddMinutes(-minutesWaited)), helmet, isView: false);

        Assert.Equal((locked, locked), (card.CheckArmorLocked(), card.buttonGroup[6].Active));
    }

    [Fact]
    public void ARecommendedArmorWaitsFromNow()
    {
        var helmet = new Armor { Id = 6, UnlockInfo = TwoHours, ArmorUpgradeInfos = [Level(0), Level(0)] };
        var card = ArsenalCards.Armor(frame);
        card.Show(new ItemCellDto { ID = helmet.Id, IsPurchase = true }, helmet, isView: false);

        Assert.True(card.CheckArmorLocked() && card.haveTimeUnlockUpgrade);
        // The record gives no start time, so the full 120 minutes lie ahead; the range allows for
        // the moment between Show and this check.
        Assert.InRange((card.upgradeNextTime - Now).TotalMinutes, 119, 120);
    }

    /// <summary>
    /// The rows here fall from 20 to 0 on purpose, to tell the highest value apart from the last
    /// level's value. The head row of an owned armor ends at 20, the highest, while its row against
    /// enemies ends at 0, the last. A turret for sale ends at its last level, which has no
    /// parameters and gives 0; once owned, it ends at 10.
    /// </summary>
    [Fact]
    public void RowsAgainstEnemiesAndATurretForSaleShowTheirTopLevelAsItIs()
    {
        var helmet = new Armor { Id = 6, ArmorUpgradeInfos = [Level(20), Level(0)] };
        var armor = ArsenalCards.Armor(frame);
        armor.Show(new ArmorCellDto(helmet.Id, true), helmet, isView: false);
        Assert.EndsWith("/20", armor.damageHead.currentValue!.PlainText);
        Assert.EndsWith("/0", armor.damageHeadPVE.currentValue!.PlainText);

        var turret = new Turret { Id = 7, UpgradeInfos = [new() { TurretParam = new() { Reduce = 10, Health = 900 }, UpgradeInfo = new() }, new() { UpgradeInfo = new() }] };
        ConfigDataHelper.data!.Turrets = [turret];
        var card = ArsenalCards.Turret(frame);
        card.Show(new TurretCellDto(turret.Id), turret, isView: false);
        Assert.Equal(("10/0", "900/0"), (card.reduce.currentValue!.PlainText, card.health.currentValue!.PlainText));
        card.Show(new TurretCellDto(turret.Id, true), turret, isView: false);
        Assert.EndsWith("/10", card.reduce.currentValue!.PlainText);
    }

    [Fact]
    public void UpgradingAllChargesNothingBackForALevelThatIsLeftOut()
    {
        // The upgrade-all price is the whole 1000 less the shares of the levels already reached.
        // Without upgrade data level 1 takes nothing off, so only level 2's 125 does, which leaves
        // 875 instead of 750.
        vest.ArmorUpgradeInfos![1].UpgradeInfo = null;
        var card = ArsenalCards.Armor(frame);
        card.Show(new ArmorCellDto(vest.Id, true, ArmorState.None, 2), vest, isView: false);

        Assert.Equal("875", card.buttonText[16].Text);
    }

    /// <summary>
    /// Gives both head values the same number, so a difference between the two rows can come only
    /// from how the card picks its top level.
    /// </summary>
    private static ArmorUpgradeInfo Level(int reduce, UnlockInfo? wait = null) => new()
    {
        ArmorAttribute = new() { HeadReduce = reduce, PVEHeadReduce = reduce },
        UpgradeInfo = new() { UnlockInfo = wait },
    };

    private static AccessoryUpgradeInfo Barrel(float damage, UnlockInfo? wait = null) =>
        new() { GunAttribute = new() { Damage = damage }, UpgradeInfo = new() { UnlockInfo = wait } };

    /// <summary>
    /// Damage of a round lies in its damage areas; one area keeps the sum equal to the number
    /// passed in.
    /// </summary>
    private static AmmoUpgradeInfo Round(float damage, UnlockInfo? wait = null) =>
        new() { AmmoAttribute = new() { RadiusDamageAreas = [new() { Damage = damage }] }, UpgradeInfo = new() { UnlockInfo = wait } };
}
