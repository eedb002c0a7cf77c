/*
 * Drives the arsenal screen, C_LArsenal, with no server: its layer is built into a bundle, opened
 * again and instantiated, and its SocketI requests are answered from the account, tickets and
 * events held in fields. The constructor shares the config and sets up the services and resources
 * first, as Open loads the layer from them. A test prepares the fields, calls Open, works the hub
 * through its cells' callbacks, toggles or SocketO messages, and reads its lists or the messages
 * it sent. Where a result takes time to arrive, Step(2) moves the engine on before the assertion.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The arsenal's lists: what they open at, and when they are built anew.</summary>
public sealed class ArsenalHubTests : EngineTest
{
    /// <summary>
    /// Open's GetAccount reply hands out this very object, so a weapon or an amount of gold that a
    /// test sets here is in the later replies too.
    /// </summary>
    private readonly GetAccountResponseData account = new() { AccountInfo = new() { Level = 5 }, WeaponInfos = [], ArmorInfos = [] };
    private readonly List<TicketInfo> tickets = [];
    private readonly List<EventData> events = [];
    private readonly GameConfig config = GameData.Build();

    public ArsenalHubTests()
    {
        // The tests go on altering this config after it is shared, so a price or lock changed
        // before Open is what the hub works with.
        ConfigDataHelper.SetSharedData(config);
        AddObjectPool();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        SceneObject.Create("Time").Add<TimeManager>();
        // The layer takes the way of packed content: built into a pack, turned to bytes and opened
        // as a bundle, from which Open loads it by its path.
        var pack = new Pack();
        new ArsenalScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
    }

    /// <summary>The sniper rifles in the order that their tab lists them.</summary>
    private List<Weapon> Rifles => config.Weapons!.FindAll(weapon => config.WeaponTypeConfig!.Primaries!.Contains(weapon.Id));

    /// <summary>
    /// Both numbers are positions in Rifles: the one asked for, then the one expected to be
    /// selected. The test equips position 2 and makes position 3 inactive, so 1 stays 1, while -1
    /// and 0 both end at 2.
    /// </summary>
    public static TheoryData<int, int?> Presets => new()
    {
        { 1, 1 },
        { -1, 2 }, // an id in no category
        { 0, 2 }, // the first position gives way to the equipped weapon
        { 3, null }, // not listed
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void ARifleTabOpensAtTheRifleAskedForElseAtTheEquippedOne(int asked, int? opened)
    {
        // Rifles makes a new list on each call but holds the config's own Weapon objects, so
        // switching one off here takes it off the hub's list as well.
        var rifles = Rifles;
        rifles[3].Active = false;
        account.WeaponInfos!.Add(new() { WeaponID = rifles[2].Id, WeaponState = WeaponState.Equipped });

        var list = Open(ArsenalTab.Sniper, asked < 0 ? 0 : rifles[asked].Id).primaryScrollViewWeapon;

        // A negative index means that nothing is selected, which is the expected end when the
        // rifle asked for is inactive: the equipped one does not step in. Ids are compared, since
        // a position in Rifles need not be the same position in the list.
        var selected = list.Context!.SelectedIndex;
        Assert.Equal(opened is { } at ? rifles[at].Id : (int?)null, selected < 0 ? null : list.Items[selected].ID);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 3)] // the first position counts as no choice, and gives way to the equipped turret
    public void ATurretTabOpensAtTheTurretAskedForElseAtTheEquippedOne(int asked, int opened)
    {
        // Ids run from 1 to 6, so position p holds id p + 1. Asking for position 5 sends id 6;
        // position 0 sends id 1, which yields to the equipped id 4 at position 3.
        config.Turrets = [.. Enumerable.Range(1, 6).Select(id => new Turret { Id = id })];
        account.TurretInfos = [new() { TurretID = 4, TurretState = TurretState.Equipped }];

        var list = Open(ArsenalTab.Turret, turretId: asked + 1).scrollView_Turret;

        Assert.Equal(opened + 1, list.Items[list.Context!.SelectedIndex].ID);
    }

    [Fact]
    public void APurchaseListsTheOpenTabAnewWithItsNewLocks()
    {
        // The second rifle is locked until the first one is owned, and the account starts with no
        // weapons.
        var (needed, locked) = (Rifles[0], Rifles[1]);
        (locked.UnlockByOtherWeapons, locked.OldGoldPrice, locked.OldCashPrice) = ([needed.Id], 0, 0);
        var hub = Open(ArsenalTab.Sniper);
        var list = hub.primaryScrollViewWeapon;
        // Looks the cell up again on each call, as listing the tab anew may replace its data.
        bool IsLocked() => list.Items.Single(cell => cell.ID == locked.Id).IsLock;
        Assert.True(IsLocked());

        // The needed rifle is owned from here on, yet the change message alone leaves the lock as
        // it was listed.
        account.WeaponInfos!.Add(new() { WeaponID = needed.Id });
        hub.SocketO.OnWeaponChanged.Call(account.WeaponInfos);
        Step(2);
        Assert.True(IsLocked());

        // Sent ahead of the same change message, ReShowWeapon makes the hub list the open tab
        // again, and only then does the new ownership lift the lock.
        hub.SocketO.ReShowWeapon.Call();
        hub.SocketO.OnWeaponChanged.Call(account.WeaponInfos);
        Step(2);
        Assert.False(IsLocked());
    }

    [Theory]
    [InlineData(750, null)]
    [InlineData(749, PopupConfirmEnum.MoreGold)]
    public void AnEventsDiscountComesOffTheGoldThatAPurchaseNeeds(long gold, PopupConfirmEnum? refusal)
    {
        var rifle = Rifles[1];
        (rifle.GoldPrice, rifle.OldGoldPrice, rifle.OldCashPrice) = (1000, 0, 0);
        // Taking 25 percent off brings the price from 1000 to 750, so 750 gold buys the rifle and
        // 749 is one short. The event names the rifle by the id in its second parameter.
        events.Add(new() { EventType = EventType.NotByWeapons, Parameters = [0, rifle.Id], ItemEffects = [new(RewardType.Scale, 1, 25, 25)] });
        account.AccountInfo!.Gold = gold;
        var hub = Open(ArsenalTab.Sniper);
        var (sent, refused) = (new List<int>(), new List<PopupConfirmEnum>());
        // Only the request matters here, so it is recorded and gets no reply.
        hub.SocketI.BuyWeapon.Register(request => { sent.Add(request.WeaponID); return null!; });
        hub.SocketO.ShowPopupConfirm.AddListener(refused.Add);

        hub.primaryScrollViewWeapon.Context!.OnPurchase!(rifle.Id, false);
        Step(2);

        // One of the two lists is filled and the other stays empty: enough gold sends the order
        // with no popup, too little raises the popup and sends nothing.
        Assert.Equal(refusal is null ? [rifle.Id] : [], sent);
        Assert.Equal(refusal is { } popup ? [popup] : [], refused);
    }

    [Fact]
    public void ATabThatIsNoneOfTheArsenalsOpensTheSniperModeWithNoList()
    {
        // The value 16 is cast to a tab that the hub has no list for, so the mode falls back to
        // sniper while the toggles and lists checked below stay off.
        var hub = Open((ArsenalTab)16);

        Assert.Equal(UIDropDown.Sniper, hub.weaponMode.value);
        Assert.DoesNotContain(
            new[] { hub.primaryToggleWeapon, hub.secondaryToggleWeapon, hub.tertiaryToggleWeapon, hub.armorToggle, hub.otherToggle },
            toggle => toggle.IsOn);
        Assert.DoesNotContain(
            new Component[] { hub.primaryScrollViewWeapon, hub.scrollView_Armor, hub.scrollView_Booster, hub.scrollView_Ticket },
            list => list.Object.ActiveInHierarchy);
    }

    [Fact]
    public void ATicketBoughtInTheBeachheadListShowsThere()
    {
        var id = config.TicketTypeConfig!.Beachhead![0];
        var hub = Open(ArsenalTab.BeachheadTicket);

        // GetTicket answers with this same list, so the message and a later request agree on the
        // three tickets.
        tickets.Add(new() { Id = id, Amount = 3 });
        hub.SocketO.OnTicketChanged.Call(tickets);
        Step(2);

        Assert.Equal((true, 3), hub.scrollView_TicketBeachhead.Items.Where(cell => cell.ID == id).Select(cell => (cell.IsPurchase, cell.Amount)).Single());
    }

    [Fact]
    public void AnArsenalOpenedWithoutAnItemStillShowsARunningDiscount()
    {
        var rifle = Rifles[1];
        rifle.OldGoldPrice = rifle.OldCashPrice = 0;
        events.Add(new() { EventType = EventType.NotByWeapons, Parameters = [0, rifle.Id], ItemEffects = [new(RewardType.Scale, 1, 25, 25)] });
        var hub = Open(ArsenalTab.Supporter);

        // Leaving the supporter tab by the mode picker has the rifles listed, and the cells must
        // carry the events although Open was given no weapon id.
        hub.weaponMode.SetValue(UIDropDown.Sniper);
        Step(2);

        // The cell holds the very list that GetWeaponEvents returned, not a copy of it.
        Assert.Same(events, hub.primaryScrollViewWeapon.Items.Single(cell => cell.ID == rifle.Id).EventData);
        Assert.True(hub.weaponNtfObj.Active);
    }

    [Fact]
    public void ABoosterOrTicketPressOpensTheBuyPopupOnItsRecordAndAnUnknownIdOnNothing()
    {
        var booster = config.Boosters!.First(booster => booster.BoosterShowType == BoosterShowType.Normal);
        var ticket = config.Tickets!.First(ticket => ticket.Id == config.TicketTypeConfig!.Sniper![0]);
        var hub = Open(ArsenalTab.Booster);
        var (boosters, tickets) = (new List<Booster?>(), new List<Ticket?>());
        hub.SocketO.ShowPopupBuyBooster.AddListener(boosters.Add);
        hub.SocketO.ShowPopupBuyTicket.AddListener(tickets.Add);

        // An id of -1 matches no booster, and the message still goes out with null in the record's
        // place.
        hub.scrollView_Booster.Context!.OnPurchase!(booster.Id, true);
        hub.scrollView_Booster.Context!.OnPurchase!(-1, false);
        // The hub opened at the boosters, so the tickets' tab is switched to before its cells are
        // pressed.
        hub.ticketToggle.IsOn = true;
        hub.scrollView_Ticket.Context!.OnPurchase!(ticket.Id, true);
        hub.scrollView_Ticket.Context!.OnPurchase!(-1, false);

        Assert.Equal([booster, null], boosters);
        Assert.Equal([ticket, null], tickets);
    }

    /// <summary>
    /// A purchase or upgrade tells a refusal by its popup; an equip tells nothing, and an unlock only a locked item. No reply to a
    /// purchase leaves the overlay to its own time; an unknown armor goes out unchecked.
    /// </summary>
    [Theory]
    [InlineData("buy", ReturnCode.OK, "overlay|overlay closed|ok")]
    [InlineData("buy", ReturnCode.LockedItem, "overlay|overlay closed|confirm ItemLocked")]
    [InlineData("buy", ReturnCode.NotEnoughCash, "overlay|overlay closed|confirm MoreCash")]
    [InlineData("buy", (ReturnCode)631, "overlay|overlay closed")]
    [InlineData("buy", null, "overlay")]
    [InlineData("upgrade", ReturnCode.OK, "overlay|overlay closed|ok")]
    [InlineData("upgrade", ReturnCode.NotEnoughGold, "overlay|overlay closed|confirm MoreGold")]
    [InlineData("upgrade all", ReturnCode.OK, "overlay|overlay closed|ok")]
    [InlineData("equip", ReturnCode.LockedItem, "overlay|overlay closed")]
    [InlineData("equip", null, "overlay|overlay closed")]
    [InlineData("unlock", ReturnCode.OK, "overlay|overlay closed")]
    [InlineData("unlock", ReturnCode.LockedItem, "overlay|overlay closed|confirm ItemLocked")]
    [InlineData("unlock", ReturnCode.NotEnoughGold, "overlay|overlay closed")]
    public void AnArmorsReplyIsToldByItsCode(string action, ReturnCode? code, string expected)
    {
        var hub = Open(ArsenalTab.Armor);
        var heard = new List<string>();
        // Answers whichever action runs: a bare return code without data, or null for no reply at
        // all.
        HttpResponse<T>? Reply<T>() => code is { } returned ? new() { ReturnCode = returned } : null;
        hub.SocketI.BuyArmor.Register((_, _) => Reply<BuyArmorResponseData>()!);
        hub.SocketI.EquipArmor.Register(_ => Reply<EquipArmorResponseData>()!);
        hub.SocketI.UpgradeArmor.Register(_ => Reply<UpgradeArmorResponseData>()!);
        hub.SocketI.UpgradeAllArmor.Register(_ => Reply<UpgradeAllArmorResponseData>()!);
        hub.SocketI.UnlockUpgradeArmor.Register(_ => Reply<UnlockUpgradeArmorResponseData>()!);
        hub.SocketO.ShowLoading.AddListener(() => heard.Add("overlay"));
        hub.SocketO.HideLoading.AddListener(() => heard.Add("overlay closed"));
        hub.SocketO.ShowPopupOk.AddListener(_ => heard.Add("ok"));
        hub.SocketO.ShowPopupConfirm.AddListener(reason => heard.Add($"confirm {reason}"));
        var cards = hub.scrollView_Armor.Context!;

        // The -1 keeps the account's money out of the result: with no armor to check it against,
        // what is heard depends on the reply.
        switch (action)
        {
            case "buy": cards.OnPurchase!(-1, true); break;
            case "upgrade": cards.OnUpgrade!(-1, false); break;
            case "upgrade all": cards.OnUpgradeAll!(-1, false); break;
            case "equip": cards.OnEquipment!(-1); break;
            default: cards.OnUnlockUpgrade!(-1, false, false); break;
        }

        Step(2);

        // Joined in the order heard, so a popup that comes before the overlay closes, or an
        // overlay closed twice, fails as well.
        Assert.Equal(expected, string.Join('|', heard));
    }

    /// <summary>
    /// Opens the hub at a tab. Handlers and opening values are set between Instantiate and the
    /// first Step, so they are in place when the screen starts to run. An id left null sends no
    /// SetWeaponId or SetTurretId at all, which is not the same as sending 0, as one rifle preset
    /// does.
    /// </summary>
    private C_LArsenal Open(ArsenalTab tab, int? weaponId = null, int? turretId = null)
    {
        var hub = Resources.Load<SceneObject>("Layers/E_LArsenal")!.Instantiate().Get<C_LArsenal>();
        hub.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = account });
        hub.SocketI.GetProfile.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        hub.SocketI.GetWeaponEvents.Register(() => events);
        hub.SocketI.GetTicket.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { TicketInfos = tickets } });
        hub.SocketI.GetLayer.Register(_ => null!);
        hub.SocketO.SetTab.Set(tab);
        if (weaponId is { } id)
        {
            hub.SocketO.SetWeaponId.Set(id);
        }

        if (turretId is { } turret)
        {
            hub.SocketO.SetTurretId.Set(turret);
        }

        Step(2);
        return hub;
    }
}
