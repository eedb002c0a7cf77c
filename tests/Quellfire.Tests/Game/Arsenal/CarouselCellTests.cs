/*
 * Checks the cells of the arsenal's lists apart from the lists themselves: when a new record
 * causes a redraw, where models and cameras stand, what the render textures measure, and which
 * presses reach the list. The constructor sets shared data, an object pool and the content
 * services, and a Start helper then brings a cell to life under a fresh parent. A test feeds
 * records through UpdateContent and reads the cell, its card or the callbacks of its context. That
 * context stands in for the list and has to be set before the cell starts.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The weapon, recommended-item and gear cells: when they draw, where their models stand, their pictures and their lock.</summary>
public sealed class CarouselCellTests : EngineTest
{
    /// <summary>
    /// Shared by each record that Shown makes, because the redraw check compares level lists by
    /// reference and not by content.
    /// </summary>
    private static readonly List<int> Levels = [1, 0, 2];

    /// <summary>
    /// Weapon, armor and turret share id 3, so a test can tell the kinds apart by where they are
    /// placed. Weapons 5 and 9 exist so that the rifle's lock text can find their names.
    /// </summary>
    public CarouselCellTests()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            Weapons =
            [
                new() { Id = 3, Name = "Rifle", GunAttribute = new(), UnlockByOtherWeapons = [5, 9], LockByOtherWeapon = true },
                new() { Id = 4, Name = "Pistol", GunAttribute = new(), UnlockByBeachHeadScore = 300 },
                new() { Id = 5, Name = "Carbine", GunAttribute = new() },
                new() { Id = 9, Name = "Marksman", GunAttribute = new() },
            ],
            Armors = [new() { Id = 3, Name = "Vest" }],
            Turrets = [new() { Id = 3, Name = "Sentry" }],
        });
        AddObjectPool();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
    }

    /// <summary>
    /// Makes a new record at each read, with new empty lists but the same Levels list.
    /// </summary>
    private static WeaponCellDto Shown => new(3, true, false, WeaponState.Equipped, Levels, [], [], null, 2);

    /// <summary>
    /// The last value tells whether a redraw is due. The lock, events, waits, ammunition, videos
    /// and rates may change without one. A level list with equal content still causes one when it
    /// is another object, so a caller that copies the list pays for a redraw.
    /// </summary>
    public static TheoryData<string, WeaponCellDto, bool> Incoming => new()
    {
        { "the same record", Shown, false },
        { "the lock alone", Shown with { IsLock = true }, false },
        { "the events alone", Shown with { EventData = [new()] }, false },
        { "the waits, ammunition, videos and rates", Shown with { UpgradeTime = [], AmmoAmount = [], Ads = [], UpgradeRate = [] }, false },
        { "an equal level list that is another list", Shown with { AccessoryLevel = [1, 0, 2] }, true },
        { "another weapon", Shown with { ID = 4 }, true },
        { "ownership", Shown with { IsPurchase = false }, true },
        { "the state", Shown with { WeaponState = WeaponState.None }, true },
        { "the scope", Shown with { ScopeLevel = 3 }, true },
    };

    [Theory]
    [MemberData(nameof(Incoming))]
    public void AWeaponIsDrawnAgainOnlyWhenWhatItShowsChanges(string change, WeaponCellDto incoming, bool redraws)
    {
        // The comparison returns true when the records differ in something drawn, not when they
        // match. The row's text serves as the failure message.
        Assert.True(WeaponScrollViewCell.CompareWeaponCellDto(Shown, incoming) == redraws, change);
        // A cell that has shown nothing yet has no earlier record and must draw whatever comes.
        Assert.True(WeaponScrollViewCell.CompareWeaponCellDto(null, incoming));
    }

    [Fact]
    public void EachKindOfItemPlacesItsCameraAndModelApartByItsId()
    {
        var item = Start<ItemScrollViewCell>(ArsenalCells.Recommended(300));
        item.UpdateContent(new() { ID = 3, IsTurret = true });
        // With id 3, x is 6000 for each of the three kinds here and y separates them: 4000 for a
        // turret, 2000 for an item without a flag and 0 for a weapon. Were two to share a spot,
        // one's camera could catch the other's model.
        Assert.Equal(new Vector3(6000, 4000, 0), item.groupRender.LocalPosition);
        item.UpdateContent(new() { ID = 3 });
        Assert.Equal(new Vector3(6000, 2000, 0), item.groupRender.LocalPosition);

        // Without the bundle on the device, a weapon's model is placed when the download reports that it is complete.
        var weapon = Start<WeaponScrollViewCell>(ArsenalCells.Weapon());
        weapon.UpdateContent(Shown);
        weapon.DonwloadProgress(0.5f);
        // Half a download must leave the group at the origin; only a progress of 1 places it.
        Assert.Equal(Vector3.Zero, weapon.groupRender.LocalPosition);
        weapon.DonwloadProgress(1);
        Assert.Equal(new Vector3(6000, 0, 0), weapon.groupRender.LocalPosition);
    }

    [Fact]
    public void AGearCellStandsApartByItsIdAndShowsTheVideoSupplyAtItsNextFrame()
    {
        Services.Adverts = new LocalAdverts();
        // Reachability and Services.Adverts are static and outlive the test, so both are set back
        // at its end.
        Reachability.IsCut = true;
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var armor = Start<ArmorScrollViewCell, ArmorCellDto, ArmorScrollViewContext>(ArsenalCells.Armor(), new());
        armor.UpdateContent(new(ID: 3));
        Assert.Equal(new Vector3(15000, 0, 0), armor.groupRender.LocalPosition);

        // The cell picks up the request at its next frame, so a step has to pass before the
        // loading state can be read.
        adverts.RequestRewardedVideo();
        Step();
        Assert.Equal((ButtonContent.Loading, true), Supply());

        // The advertiser reports a failure only when a video cannot be shown, so the cell hears it here as the wrapper would tell it.
        armor.OnVideoFailedToLoad();
        // The failure is only noted when it is heard. Text and spinner still show the loading
        // state until the cell's next frame turns them to Reload.
        Assert.Equal((ButtonContent.Loading, true), Supply());
        Step();
        Assert.Equal((ButtonContent.Reload, false), Supply());

        Reachability.IsCut = false;
        Services.Adverts = new LocalAdverts();

        (string, bool) Supply() => (armor.upgradeText!.Text, armor.loadingObj!.Active);
    }

    /// <summary>
    /// A cell listens for the bundle once for every item it has shown, ahead of its card's listener for the item it shows now: the
    /// first to hear the bundle come finds the card without a model, which placed nothing threw.
    /// </summary>
    [Fact]
    public void AGearCellThatHearsItsBundleBeforeItsCardHasTheModelPlacesNothing()
    {
        var armor = Start<ArmorScrollViewCell, ArmorCellDto, ArmorScrollViewContext>(ArsenalCells.Armor(), new());
        armor.UpdateContent(new(ID: 3));

        armor.DonwloadProgress(1);
        Assert.Null(armor.arsenalArmorInfo.itemClone);
    }

    [Fact]
    public void AGearCellDrawsEachRecordOnceAndHandsItsCardsPressesToTheListUntilItIsGone()
    {
        var bought = new List<(int, bool)>();
        var pressed = new List<Component>();
        var list = new ArmorScrollViewContext
        {
            OnPurchase = (id, byCash) => bought.Add((id, byCash)),
            OnPressedCell = pressed.Add,
        };
        var armor = ArsenalCells.Armor().Instantiate(SceneObject.Create("List")).Get<ArmorScrollViewCell>();
        // The context goes in before the first step, as the card's purchases and the cell's
        // presses are passed on through it.
        armor.SetContext(list);
        Step();
        // Held in a local so that the card can still be pressed after its cell has been destroyed.
        var card = armor.arsenalArmorInfo;

        // The first two are equal as records but are separate objects, so the reference check
        // below can tell which of them the card was given.
        ArmorCellDto first = new(ID: 3), same = new(ID: 3), later = new(ID: 3, ArmorLevel: 1);
        armor.UpdateContent(first);
        armor.UpdateContent(same);
        // Still the first object: an equal record was not handed on to the card.
        Assert.Same(first, card.currentItemData);
        armor.UpdateContent(later);
        Assert.Same(later, card.currentItemData);

        card.OnPurchaseCash();
        armor.button.Clicked.Invoke();
        Assert.Equal([(3, true)], bought);
        Assert.Equal([armor], pressed);

        armor.Object.Destroy();
        // The cell lets go of its card as it is destroyed, and the step gives that time to happen.
        // A press on the card must then add no second purchase.
        Step();
        card.OnPurchaseCash();
        Assert.Single(bought);
    }

    /// <summary>
    /// A press on the selected gear cell opens its item and a press on another only selects it, so the selected one is marked; the
    /// mark follows the selection also when the list hands a cell the record that it already shows.
    /// </summary>
    [Fact]
    public void AGearCellIsMarkedExactlyWhileItsPlaceIsTheListsSelection()
    {
        var armors = new ArmorScrollViewContext { SelectedIndex = 1 };
        var turrets = new TurretScrollViewContext { SelectedIndex = 1 };
        var supporters = new SupporterScrollViewContext { SelectedIndex = 1 };
        var armor = Start<ArmorScrollViewCell, ArmorCellDto, ArmorScrollViewContext>(ArsenalCells.Armor(), armors);
        var turret = Start<TurretScrollViewCell, TurretCellDto, TurretScrollViewContext>(ArsenalCells.Turret(), turrets);
        var supporter = Start<SupporterScrollViewCell, SupporterCellDto, SupporterScrollViewContext>(ArsenalCells.Supporter(), supporters);
        (armor.DataIndex, turret.DataIndex, supporter.DataIndex) = (1, 1, 1);
        // Builds equal records at each call, so the second call hands the cells what they already
        // show. A cell that left early on an equal record, before setting its mark, would fail
        // there.
        bool[] Marked()
        {
            armor.UpdateContent(new(ID: 3));
            turret.UpdateContent(new(ID: 3));
            supporter.UpdateContent(new(ID: 3));
            return [armor.selectedObj!.Active, turret.selectedObj!.Active, supporter.selectedObj!.Active];
        }

        Assert.Equal([true, true, true], Marked());
        (armors.SelectedIndex, turrets.SelectedIndex, supporters.SelectedIndex) = (2, 2, 2);
        Assert.Equal([false, false, false], Marked());
    }

    [Fact]
    public void ASupplyCellHandsItsCardsPurchasesToTheListUntilItIsGoneAndOnlyATicketAnswersAPress()
    {
        Config.PlayerData = new() { AccountLevel = 1 };
        // Replaces the shared data from the constructor. The only price row is keyed 0 while the
        // player is at level 1, so a row below the player's level has to serve.
        ConfigDataHelper.SetSharedData(new()
        {
            Boosters = [new() { Id = 4, BoosterAttribute = new(), BuyInfoWithLevel = new() { [0] = new() { CashPrice = 80 } } }],
            Tickets = [new() { Id = 6, Model = "Ticket6", BuyInfoWithLevel = new() { [0] = new() { GoldPrice = 50 } } }],
        });
        var bought = new List<(int, bool)>();
        var pressed = new List<Component>();
        var list = new BoosterScrollViewContext { OnPurchase = (id, byCash) => bought.Add((id, byCash)), OnTicketPressedCell = pressed.Add };
        var booster = Start<BoosterScrollViewCell, BoosterCellDto, BoosterScrollViewContext>(ArsenalCells.Booster(), list);
        var ticket = Start<TicketScrollViewCell, BoosterCellDto, BoosterScrollViewContext>(ArsenalCells.Ticket(), list);
        booster.UpdateContent(new(4));
        ticket.UpdateContent(new(6));

        var card = booster.arsenalBoosterInfo!;
        // The first button buys with cash and the second with gold, which the flag in the expected
        // list repeats: true for the booster's, false for the ticket's.
        card.buttons[0].Clicked.Invoke();
        ticket.arsenalTicketInfo!.buttons[1].Clicked.Invoke();
        // Both cells are pressed, yet the expected list holds the ticket alone, since a booster
        // cell passes no press on.
        booster.button.Clicked.Invoke();
        ticket.button.Clicked.Invoke();
        Assert.Equal([(4, true), (6, false)], bought);
        Assert.Equal([ticket], pressed);

        // After the destruction a press on the kept card must leave the count at 2, and the cell
        // must have dropped its reference to the card.
        booster.Object.Destroy();
        Step();
        card.OnPurchaseCash();
        Assert.Equal(2, bought.Count);
        Assert.Null(booster.arsenalBoosterInfo);
    }

    [Fact]
    public void AWeaponCellHandsItselfAndItsViewFlagToTheListBeforeItReportsThePress()
    {
        // One list takes both kinds of event, so the comparison checks their order as well: the
        // list hears the press before GunClicked runs.
        var heard = new List<object>();
        var list = new WeaponScrollViewContext { OnPressedCell = (cell, view) => heard.Add((cell, view)) };
        var weapon = Start<WeaponScrollViewCell, WeaponCellDto, WeaponScrollViewContext>(ArsenalCells.Weapon(), list);
        // Set away from true so that the test sees the cell's own flag being passed on.
        weapon.viewWeapon = false;
        weapon.UpdateContent(new(3));
        weapon.GunClicked = () => heard.Add("reported");

        weapon.button.Clicked.Invoke();
        Assert.Equal<object>([((Component)weapon, false), "reported"], heard);
    }

    [Fact]
    public void ARecommendedCellTakesNoPressBeforeItShowsAnItem()
    {
        // A press before the first record has no item to act on and must not reach the list.
        var pressed = new List<(Component, bool)>();
        var list = new ItemScrollViewContext { OnPressedCell = (cell, view) => pressed.Add((cell, view)) };
        var item = Start<ItemScrollViewCell, ItemCellDto, ItemScrollViewContext>(ArsenalCells.Recommended(300), list);
        item.button.Clicked.Invoke();
        Assert.Empty(pressed);

        item.UpdateContent(new() { ID = 3 });
        item.button.Clicked.Invoke();
        // The view flag arrives as true although the test never sets it.
        Assert.Equal([(item, true)], pressed);
    }

    /// <summary>
    /// The press reports through the list's weapon purchase callback. With no weapon to lead to,
    /// the callback must stay silent, and the unknown id must not throw.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 5 })] // waits for weapons 5 and 9: the press leads to the first
    [InlineData(4, new int[0])] // waits for a beach-head score alone
    [InlineData(77, new int[0])] // a weapon the configuration does not know
    public void ARecommendedWeaponsUnlockPressLeadsToTheFirstWeaponItWaitsFor(int id, int[] led)
    {
        var heard = new List<int>();
        var list = new ItemScrollViewContext { OnPurchaseWeapon = (weapon, _) => heard.Add(weapon) };
        var item = Start<ItemScrollViewCell, ItemCellDto, ItemScrollViewContext>(ArsenalCells.Recommended(300), list);
        item.UpdateContent(new() { ID = id, IsWeapon = true, IsLock = true });
        item.unlockButton.Clicked.Invoke();
        Assert.Equal(led, heard);
    }

    [Fact]
    public void AWeaponsPictureIsTwiceAsWideAsHighAndARecommendedItemsSquare()
    {
        // The side comes from the configuration, so the expected sizes follow it: a weapon's
        // texture is side by side / 2, a recommended item's side by side.
        var side = Config.GetRenderTextureSizeInWeaponScrollView();
        var weapon = Start<WeaponScrollViewCell>(ArsenalCells.Weapon());
        var item = Start<ItemScrollViewCell>(ArsenalCells.Recommended(300));
        Assert.Equal((side, side / 2), Size(weapon.iconRender.Texture));
        Assert.Equal((side, side), Size(item.iconRender.Texture));
        // The camera must draw into the very texture that the icon shows, or the picture would
        // stay empty.
        Assert.Same(weapon.iconRender.Texture, weapon.cameraRender.Target);

        static (int, int) Size(Texture? texture) => (texture!.Width, texture.Height);
    }

    [Fact]
    public void ALockedWeaponNamesEachWeaponItWaitsForOnALineOfItsOwn()
    {
        var cell = Start<WeaponScrollViewCell>(ArsenalCells.Weapon());
        var text = cell.waponScrollViewCellHelper.requirementsText;
        cell.UpdateContent(new(3, IsLock: true));
        // Each line ends with a break, the last one too, whereas the text for a score carries
        // none.
        Assert.Equal($"{UITextContent.Collect} Carbine\n{UITextContent.Collect} Marksman\n", text.Text);

        cell.UpdateContent(new(4, IsLock: true));
        Assert.Equal($"{UITextContent.Unlock} {ConfigDataHelper.GetBeacHeadNameByScore(300)}", text.Text);
        Assert.False(cell.waponScrollViewCellHelper.viewButton.Interactable);

        // Unlocked, the text stays as it was.
        cell.UpdateContent(new(3));
        Assert.Equal($"{UITextContent.Unlock} {ConfigDataHelper.GetBeacHeadNameByScore(300)}", text.Text);
        Assert.True(cell.waponScrollViewCellHelper.viewButton.Interactable);
    }

    /// <summary>
    /// For tests that need no callbacks: the cell runs without a context. It is made active and
    /// given one step, so its start-up is over before it is returned.
    /// </summary>
    private T Start<T>(SceneObject template) where T : Component
    {
        var cell = template.Instantiate(SceneObject.Create("List"));
        cell.Active = true;
        Step();
        return cell.Get<T>();
    }

    /// <summary>As the list starts a cell: it hands the cell its context first.</summary>
    private T Start<T, TData, TContext>(SceneObject template, TContext context) where T : CarouselCell<TData, TContext>
    {
        var cell = template.Instantiate(SceneObject.Create("List")).Get<T>();
        // Set before the cell is activated, so that its start-up already finds the context.
        cell.SetContext(context);
        cell.Object.Active = true;
        Step();
        return cell;
    }
}
