/*
 * Opens the real upgrade popup against a small configuration and an account held in memory, then
 * reads its texts, bars and buttons. The constructor sets the shared data and packs the popup into
 * the resources, from which Open instantiates it, so that order matters. Open registers the
 * account and upgrade handlers before it names the item to show, because drawing needs them. Tests
 * change account, owned items or upgradeReply between presses, and the handlers hand out those
 * same objects. Time is moved by Step and Run, which lets the tests look just before and just
 * after a delayed redraw.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The upgrade popup: the two columns it compares, the price and chance it offers, and what it does with the answer.</summary>
public sealed class UpgradePopupTests : EngineTest
{
    private const AccessoryType Muzzle = AccessoryType.Muzzle;
    private const AccessoryType Rocket = AccessoryType.Rocket;
    private const int TurretId = 5, SupporterId = 6, ArmorId = 7;

    /// <summary>
    /// Damage 100; the muzzle's rows hold 10, 30, 60 and 100 in all, and its step to level 3 is paid in gold only; the rocket's first
    /// areas hold 5, 20 and 50.
    /// </summary>
    private readonly Weapon weapon = new()
    {
        Id = 1,
        GunAttribute = new() { Damage = 100 },
        UpgradeGoldPrice = 1001,
        UpgradeCashPrice = 10_000,
        Rate = 0.5f,
        AccessoryInfos =
        [
            new()
            {
                // The rows hold totals, not increments, and row 0 belongs to level 1: going from
                // level 2 to 3 gains 60 - 30 = 30. The row with 60 is therefore the gold-only step
                // to level 3.
                AccessoryType = Muzzle,
                AccessoryUpgradeInfos = [.. new[] { 10, 30, 60, 100 }.Select(damage => new AccessoryUpgradeInfo
                {
                    GunAttribute = new() { Damage = damage, ThermalTime = damage },
                    UpgradeInfo = new() { UnlockInfo = new() { VideoNumber = 3, VideoMin = 2 }, GoldOnly = damage == 60 },
                })],
            },
        ],
        AmmoInfos =
        [
            new()
            {
                // Here the row index is the level itself, so three rows make level 2 the top.
                // Level 0 counts as no damage although row 0 holds 5, which is why the first step
                // gains 20 and not 15. The second area's damage of 1 must not appear in any total.
                AmmoType = AmmoType.Rocket,
                AmmoUpgradeInfos = [.. new[] { 5, 20, 50 }.Select(damage => new AmmoUpgradeInfo
                {
                    AmmoAttribute = new() { RadiusDamageAreas = [new() { Damage = damage }, new() { Damage = 1 }] },
                    UpgradeInfo = new(),
                })],
            },
        ],
    };

    /// <summary>
    /// The account handler returns this one object each time, so a change a test makes here is seen
    /// at the popup's next draw.
    /// </summary>
    private readonly GetAccountResponseData account = new() { WeaponInfos = [], TurretInfos = [], ArmorInfos = [] };
    /// <summary>
    /// Keeps each upgrade request, so tests can check the slot, the currency and that one press
    /// sent one request.
    /// </summary>
    private readonly List<UpgradeWeaponRequestData> upgrades = [];
    private readonly List<PopupConfirmEnum> confirms = [];
    /// <summary>
    /// Read when a request arrives, so it can be replaced after the popup is open. The default says
    /// OK but carries no weapon, which the popup treats as a failure.
    /// </summary>
    private HttpResponse<UpgradeWeaponResponseData> upgradeReply = new() { ReturnCode = ReturnCode.OK, Data = new() };

    public UpgradePopupTests()
    {
        TextTables.Use();
        // The tables under key 4 have one entry for each of the muzzle's four rows, and those
        // under key 3 match gear with three. Cash base and cap exist only under key 4, so the
        // turret's chance starts from 0%.
        ConfigDataHelper.SetSharedData(new()
        {
            Weapons = [weapon],
            Turrets = [new() { Id = TurretId, UpgradeCashPrice = 1000, UpgradeInfos = [Turret(100, 0), Turret(150, 5), Turret(300, 9)] }],
            Supporters = [new() { Id = SupporterId, UpgradeInfos = [new(), new() { SupporterAttribute = new() { Amount = 2 } }] }],
            Armors = [new() { Id = ArmorId, ArmorUpgradeInfos = [Armor(10), Armor(20), Armor(0)] }],
            GunPriceSystem = new()
            {
                Time1Video = 30,
                DownTimePercent = 0.5f,
                LevelUpradeTree = new() { [4] = [0.125f, 0.125f, 0.25f, 0.5f], [3] = [0, 0.25f, 0.75f] },
                CashUpradeTree = new() { [4] = [0.125f, 0.125f, 0.25f, 0.5f], [3] = [0, 0.25f, 0.75f] },
                CashUpradeBase = new() { [4] = [100, 40, 0, 70] },
                CashUpradeMax = new() { [4] = [100, 100, 100, 80] },
            },
            FeatureConfig = new() { ReduceTimePercent = 0.5f, TimeR = 60, VideoExchageGold = 10 },
        });
        // Open loads the popup by path, so it has to be built, packed and put in use before any
        // test body runs.
        var pack = new Pack();
        new UpgradePopup().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);

        static TurretUpgradeInfo Turret(int health, int reduce) => new() { TurretParam = new() { Health = health, Reduce = reduce } };

        // Both shares get the same number, so a difference between the two rows can come only from
        // how the popup treats them.
        static ArmorUpgradeInfo Armor(int reduce) => new() { ArmorAttribute = new() { HeadReduce = reduce, PVEHeadReduce = reduce } };
    }

    /// <summary>
    /// The bar's end is 100 + 100 + 50 = 250, the weapon with both parts at their best. A muzzle
    /// waiting at level 2 counts as level 1, so the current value is 110, yet the gain stays 60 -
    /// 30 = 30. At level 4 there is no next step, so level 1 is compared with level 4: 110 and a
    /// gain of 90.
    /// </summary>
    [Theory]
    [InlineData(Muzzle, 0, false, "Level 0", "Level 1", 100, 10)]
    [InlineData(Muzzle, 2, false, "Level 2", "Level 3", 130, 30)]
    [InlineData(Muzzle, 2, true, "Level 2", "Level 3", 110, 30)]
    [InlineData(Muzzle, 1, true, "Level 1", "Level 2", 100, 20)]
    [InlineData(Muzzle, 4, false, "Level 1", "Level 4", 110, 90)]
    [InlineData(Rocket, 0, false, "Level 0", "Level 1", 100, 20)]
    [InlineData(Rocket, 1, false, "Level 1", "Level 2", 120, 30)]
    [InlineData(Rocket, 2, false, "Level 1", "Level 2", 105, 45)]
    public void AWeaponSlotComparesItsNextStepOrAtTheTopTheWholeWayAndAWaitingLevelCountsTheOneBelow(
        AccessoryType part, int level, bool isWaiting, string before, string after, float current, float gain)
    {
        // One minute ago lies inside the wait of the muzzle's step, and 999 minutes lie well past
        // it.
        var popup = Open(Owned(part, level, minutesAgo: isWaiting ? 1 : 999), CollectItemType.Weapon, weapon.Id, part);

        Assert.EndsWith(before, popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);
        Assert.EndsWith(after, popup.nextTxt.Text, StringComparison.OrdinalIgnoreCase);

        // Only the damage changes: the thermal time that the muzzle also adds has no row.
        Assert.Equal([("DAMAGE", current, 250f, 250f, $"{current} +{gain}/250")], Shown(popup));
    }

    /// <summary>
    /// With the muzzle at the top, both parts count from their first rows: 100 + 10 + 5 = 115. If
    /// its last step still waits, the muzzle gives nothing and 105 is left. Below the top the real
    /// levels count: 100 + 30 + 50 = 180.
    /// </summary>
    [Theory]
    [InlineData(4, 999, 115)]
    [InlineData(4, 1, 105)]
    [InlineData(2, 999, 180)]
    public void AtTheTopEveryAmmunitionAndTheSlotItselfCountFromTheirFirstRow(int level, double minutesAgo, float current)
    {
        var owned = Owned(Muzzle, level, minutesAgo);
        // A part's slot is its type's number less one. The rocket stands at its top level, so
        // counting it from its first row gives 5 where its own level gives 50.
        owned.AccessoryLevel![(int)Rocket - 1] = 2;

        Assert.Equal(current, Shown(Open(owned, CollectItemType.Weapon, weapon.Id, Muzzle))[0].Current);
    }

    [Fact]
    public void GearShowsWhatChangesAndOnlyASupporterWhatItLacksSoFar()
    {
        // At level 0 the second value is 0, so its row is hidden although the next level brings 5;
        // only health is listed.
        account.TurretInfos!.Add(new() { TurretID = TurretId, Level = 0 });
        Assert.Equal([("HEALTH", 100f, 300f, 500f, "100 +50/300")], Shown(Open(null, CollectItemType.Turret, TurretId)));

        // From level 1 the second value is 5, so its row appears beside health.
        account.TurretInfos[0].Level = 1;
        Assert.Equal(["150 +150/300", "5 +4/9"], Shown(Open(null, CollectItemType.Turret, TurretId)).Select(row => row.After));

        // The last level has no next step, so the first row is compared with the last, 100 against
        // 300. The second value is 0 in that first row and drops out again.
        account.TurretInfos[0].Level = 2;
        var top = Open(null, CollectItemType.Turret, TurretId);
        Assert.Equal(("TURRET UPGRADE MAX", "100 +200/300"), (top.titleText.Text, Assert.Single(Shown(top)).After));

        // The account lists no copy of the supporter: level 0 is compared with level 1.
        Assert.Equal("0 +2/2", Assert.Single(Shown(Open(null, CollectItemType.Supporter, SupporterId))).After);

        // A raid's share runs up to the last level's value even when that is none; a battle's falls back to the current one.
        account.ArmorInfos!.Add(new() { ArmorID = ArmorId, Level = 0 });
        Assert.Equal([10f, 0f], Shown(Open(null, CollectItemType.Armor, ArmorId)).Select(row => row.Most));
    }

    /// <summary>
    /// Level 1 has a base of 40 and a cap of 100, so a bonus of 60 makes it certain and no video is
    /// offered. Level 2 has a base of 0 in the cash table, but its step takes gold only, so it
    /// shows 100% and the gold button replaces the cash one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "100%", true, false, false, "")]
    [InlineData(1, 0, "40%", true, false, true, "+30%")]
    [InlineData(1, 60, "100%", true, false, false, "")]
    [InlineData(2, 0, "100%", false, true, false, "")]
    public void ACashStepShowsItsChanceAndAVideosWorthAndAGoldOnlyStepIsCertain(
        int level, float bonus, string rate, bool inCash, bool inGold, bool offersVideo, string videoWorth)
    {
        var owned = Owned(Muzzle, level);
        // One entry is enough, because the muzzle is the first slot.
        owned.UpgradeRate = [bonus];

        var popup = Open(owned, CollectItemType.Weapon, weapon.Id, Muzzle);

        Assert.Equal(
            (rate, inCash, inGold, offersVideo),
            (popup.rateText.Text, popup.cashButton.Object.Active, popup.goldButton.Object.Active, popup.adButton.Object.Active));
        // The video's text is compared only where its button is offered; in the other rows its
        // content does not matter.
        Assert.Equal(videoWorth, offersVideo ? popup.upgradeText.Text : "");
        Assert.Equal(int.Parse(rate.TrimEnd('%')) / 100f, popup.rateImage.Fill, 3);
    }

    [Theory]
    [InlineData(ReturnCode.LockedItem, PopupConfirmEnum.ItemLocked)]
    [InlineData(ReturnCode.NotEnoughCash, PopupConfirmEnum.MoreCash)]
    [InlineData(ReturnCode.NotEnoughGold, PopupConfirmEnum.MoreGold)]
    public void ARefusalAsksForWhatIsMissing(ReturnCode code, PopupConfirmEnum confirm)
    {
        var popup = Open(Owned(Muzzle, 1), CollectItemType.Weapon, weapon.Id, Muzzle);
        // Set after opening and before the press, since the handler reads the reply when the
        // request comes in.
        upgradeReply = new() { ReturnCode = code };

        Pay(popup.cashButton);

        // Assert.Single also proves that the press sent one request and no more.
        Assert.Equal(((int)Muzzle, true), (Assert.Single(upgrades).AccessoryType, upgrades[0].CashBy));
        Assert.Equal([confirm], confirms);
        Assert.False(popup.effectUpgrade.Active);
    }

    /// <summary>The call that sends a step hands back the future of the server's reply.</summary>
    [Fact]
    public async Task AnUpgradesCallHandsBackTheFutureOfTheReply()
    {
        var popup = Open(Owned(Muzzle, 1), CollectItemType.Weapon, weapon.Id, Muzzle);

        Assert.Same(upgradeReply, await popup.UpgradeWeaponCall(weapon.Id, (int)Muzzle, byCash: true));
        Assert.Equal(((int)Muzzle, true), (Assert.Single(upgrades).AccessoryType, upgrades[0].CashBy));
    }

    [Fact]
    public void AnAnswerWithoutTheItemFailsAndLeavesThePopupAsItWasWhileOneWithItRedrawsItAfterThreeSeconds()
    {
        var owned = Owned(Muzzle, 2);
        var popup = Open(owned, CollectItemType.Weapon, weapon.Id, Muzzle);
        var price = popup.goldText.Text;

        Pay(popup.goldButton);
        // The account now says level 3, so a popup that redrew itself after the failed answer
        // would show it. Running 3.5 seconds passes the moment at which a successful answer would
        // redraw.
        owned.AccessoryLevel![0] = 3;
        Run(3.5f);

        Assert.Equal((true, false, price), (upgrades[0].CashBy is false, popup.myAnimator.GetBool("ss"), popup.goldText.Text));
        Assert.True(popup.myAnimator.GetBool("fl"));
        Assert.EndsWith("Level 2", popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);

        // This time the reply contains the weapon, the same object that the account lists, already
        // at level 3.
        upgradeReply = new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfo = owned } };
        Pay(popup.goldButton);
        // The two runs enclose the redraw: 2.5 seconds after the press the old level still stands,
        // and at 3.5 the new one does.
        Run(2.5f);
        Assert.EndsWith("Level 2", popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);
        Run(1);
        Assert.EndsWith("Level 3", popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);
        Assert.True(popup.myAnimator.GetBool("ss"));
    }

    /// <summary>
    /// After a weapon's step goes through, the effect's button tells the screen below and hides the popup for 2.25 seconds, and only
    /// then is the popup drawn again at the new level.
    /// </summary>
    [Fact]
    public void TheEffectButtonHidesTheWeaponsPopupWhileTheScreenBelowPlaysItsEffectAndRedrawsItAfter()
    {
        var owned = Owned(Muzzle, 1);
        var popup = Open(owned, CollectItemType.Weapon, weapon.Id, Muzzle);
        var told = 0;
        popup.SocketO.OnUpgradeWeaponSuccess.AddListener(() => told++);
        upgradeReply = new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfo = owned } };
        Pay(popup.cashButton);
        // Account and reply share this object, so the new level is there at once; the text stays
        // at level 1 until the popup draws again, which makes the moment of the redraw visible.
        owned.AccessoryLevel![0] = 2;

        popup.closeEffectButton.Clicked.Invoke();
        Step();
        Assert.Equal((1, 0f, false), (told, popup.canvasGroup.Alpha, popup.canvasGroup.CatchesPointer));
        Assert.EndsWith("Level 1", popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);

        // Just over the 2.25 seconds for which the popup stays hidden, and still short of the
        // three-second redraw that runs without the button.
        Run(2.3f);
        Assert.Equal((1f, true), (popup.canvasGroup.Alpha, popup.canvasGroup.CatchesPointer));
        Assert.EndsWith("Level 2", popup.preTxt.Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AWatchedVideoAsksForTheTurretsBonusAndASecondAfterTheAnswerTheChanceGrowsToIt()
    {
        SceneObject.Create("Time").Add<TimeManager>();
        account.TurretInfos!.Add(new() { TurretID = TurretId, Level = 0 });
        var popup = Open(null, CollectItemType.Turret, TurretId);
        var asked = new List<int>();
        popup.SocketI.AdUpgradeRateTurret.Register(request =>
        {
            asked.Add(request.ItemID);
            // The handler raises the rate in the account, as the server would, so the popup can
            // find the new chance only after it has asked.
            account.TurretInfos[0].Rate = 20;
            return new() { ReturnCode = ReturnCode.OK, Data = new() };
        });

        popup.OnVideoRewarded();
        Step(3);
        Assert.Equal([TurretId], asked);
        // Still inside the second of waiting: the old chance is shown and the sound has not begun.
        // The next 0.2 seconds pass that second.
        Run(0.9f);
        Assert.Equal(("0%", false), (popup.rateText.Text, popup.loopSound.Active));

        Run(0.2f);
        Assert.Equal(("20%", true), (popup.rateText.Text, popup.loopSound.Active));
        Assert.Equal(0.2f, popup.newRateImage.Fill, 3);
        // By now the growth has finished: the sound has stopped and the main bar has caught up
        // with the new one.
        Run(1);
        Assert.Equal((false, 0.2f), (popup.loopSound.Active, popup.rateImage.Fill));
    }

    private void Pay(Button button)
    {
        // Calls the button's listeners directly, then steps so that the request's answer is
        // handled before the test looks.
        button.Clicked.Invoke();
        Step(2);
    }

    private C_LPopupUpgrade Open(WeaponInfo? owned, CollectItemType kind, int id, AccessoryType part = AccessoryType.Undefined)
    {
        // With no weapon given, the account stays as the test filled it, which is how the gear
        // tests open the popup.
        if (owned is not null)
        {
            owned.WeaponID = weapon.Id;
            account.WeaponInfos = [owned];
        }

        var popup = Resources.Load<SceneObject>("Layers/E_LPopupUpgrade")!.Instantiate().Get<C_LPopupUpgrade>();
        popup.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = account });
        popup.SocketI.UpgradeWeapon.Register(request =>
        {
            upgrades.Add(request);
            return upgradeReply;
        });
        popup.SocketO.ShowPopupConfirm.AddListener(confirms.Add);
        // Comes last: it makes the popup draw its item, which needs the account handler above. The
        // steps after it let the drawing finish.
        popup.SocketO.SetItemInfo.Call(id, part, kind);
        Step(2);
        return popup;
    }

    /// <summary>The rows that the before column shows, with the after column's text beside them.</summary>
    private static List<(string Name, float Current, float Most, float BarMaximum, string After)> Shown(C_LPopupUpgrade popup) =>
    [
        .. popup.preAttributeInfo.Zip(popup.nextAttributeInfo)
            .Where(pair => pair.First.currentValue!.Object.Parent!.ActiveInHierarchy)
            .Select(pair => (pair.First.nameTxt!.Text, pair.First.m_CurrentValue, pair.First.m_MaxValue, pair.First.m_Max, pair.Second.currentValue!.PlainText)),
    ];

    /// <summary>
    /// Only the given part gets a level, while all twelve slots share one time, so a part without a
    /// level has no wait of its own to disturb the result.
    /// </summary>
    private static WeaponInfo Owned(AccessoryType part, int level, double minutesAgo = 999) => new()
    {
        AccessoryLevel = [.. Enumerable.Range(1, 12).Select(type => type == (int)part ? level : 0)],
        UpgradeTime = [.. Enumerable.Repeat(RequestResponeHandler.UtcNow.AddMinutes(-minutesAgo), 12)],
        Ads = [.. Enumerable.Repeat(0, 12)],
    };
}
