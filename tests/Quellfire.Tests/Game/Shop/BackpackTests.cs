/*
 * Runs the backpack screen on its built template and checks what its tabs, cells, pager, loadout
 * row and detail panel show for a given account. The constructor sets the shared configuration and
 * the content services, on which the ids and the screen depend. Each test calls the Backpack
 * helper with the tickets, boosters and supporters the account holds; the helper answers the
 * screen's requests with them and steps a frame. The test then switches toggles or presses buttons
 * and reads the cells, or the requests and popups it listens for. The lists and tickets handed in
 * are the objects the screen works on, so tests also check changes made to them.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BackpackTests : EngineTest
{
    public BackpackTests()
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
    }

    [Fact]
    public void ThePagerCountsWhatItsPagesHoldAndStopsAtBothEnds()
    {
        // Thirty tickets make two full pages of 12 and a last page of 6. The label gives the
        // tickets counted up to the end of the page, so it reads 12, 24 and 30, not the page
        // number.
        var backpack = Backpack(tickets: [.. Enumerable.Range(0, 30).Select(_ => new TicketInfo { Id = SniperTicket, Amount = 1 })]);
        backpack.ticketTgl.IsOn = true;
        string[] seen = [backpack.pageTxt.Text];
        // Two presses reach the last page; the third must change nothing.
        for (var press = 0; press < 3; press++)
        {
            backpack.nextBtn.Clicked.Invoke();
            seen = [.. seen, backpack.pageTxt.Text];
        }

        Assert.Equal(["12/30", "24/30", "30/30", "30/30"], seen);
        Assert.Equal(6, backpack.BackpackItems.Count(cell => cell.Object.Active));
        // Two presses lead back to the first page, and the other two check that it holds there.
        for (var press = 0; press < 4; press++)
        {
            backpack.preBtn.Clicked.Invoke();
        }

        Assert.Equal("12/30", backpack.pageTxt.Text);
    }

    [Fact]
    public void EquippedHuntingBoostersFillTheRowFromItsLastSlotAndLeaveTheRestToGetMore()
    {
        var hunting = ConfigDataHelper.GetBoosterHunting()!;
        // The middle booster is held but not equipped, so it must not appear in the row.
        var backpack = Backpack(boosters:
        [
            new(hunting[0], 2, BoosterState.Equipped), new(hunting[1], 1, BoosterState.None), new(hunting[2], 3, BoosterState.Equipped),
        ]);
        backpack.huntingTgl.IsOn = true;
        BoosterType?[] shown = [.. backpack.BoosterItems.Select(slot => slot.freeImg!.Enabled ? null : slot.GetBoosterInfo()?.BoosterType)];
        // A null stands for a slot showing its free image. The first equipped booster sits in the
        // last slot, index 3, and the third in index 1; the one not equipped leaves index 2 free
        // instead of letting the next move up.
        Assert.Equal([null, hunting[2], null, hunting[0]], shown);
    }

    [Fact]
    public void TheSniperRowShowsTheModesBoostersInTheAccountsOrderAndTheSwapInItsLastSlot()
    {
        // HFinder is equipped, yet it must show in neither the row nor the grid, as it does not
        // belong to the mode on screen. No toggle is touched, so this also checks the tab the
        // screen opens on.
        var backpack = Backpack(boosters:
        [
            new(BoosterType.Bandage, 2, BoosterState.None), new(BoosterType.HFinder, 1, BoosterState.Equipped),
            new(BoosterType.HealthKit, 3, BoosterState.None),
        ]);

        BoosterType?[] row = [.. backpack.BoosterItems.Select(slot => slot.freeImg!.Enabled ? null : slot.GetBoosterInfo()?.BoosterType)];
        // The grid lists only what the account holds, so Swap, which is not in the account,
        // appears in the row alone.
        BoosterType?[] grid = [.. backpack.BackpackItems.Where(cell => cell.Object.Active).Select(cell => cell.GetBoosterInfo()?.BoosterType)];
        Assert.Equal([BoosterType.Bandage, BoosterType.HealthKit, null, BoosterType.Swap], row);
        Assert.Equal([BoosterType.Bandage, BoosterType.HealthKit], grid);
    }

    [Fact]
    public void TheBeachHeadShowsItsFourSupportersInTheirOwnOrderWithThoseNotHeldAtLevelZeroAndNoPager()
    {
        // The account holds only supporter 2, at level 3. The other three must still be shown, at
        // level 0, in the order 4, 2, 3, 1.
        var backpack = Backpack(supporters: [new(2, 3, 0)]);
        backpack.beachheadTgl.IsOn = true;

        (int, int)[] expected = [(4, 0), (2, 3), (3, 0), (1, 0)];
        Assert.Equal(expected, backpack.BackpackItems.Where(cell => cell.Object.Active).Select(Supporter));
        Assert.Equal(expected, backpack.BoosterItems.Select(Supporter));
        Assert.False(backpack.bottomObj.Active);

        // Reads id and level as a pair; a cell without a supporter makes the test fail here.
        static (int, int) Supporter(BackpackItem item) => (item.GetSupporterInfo()!.Id, item.GetSupporterInfo()!.Level);
    }

    [Fact]
    public void ASpentTicketLeavesTheStoresListAsWellAsTheScreen()
    {
        // The reply carries this very list, so the spent ticket must be gone from it, not merely
        // hidden in the grid.
        List<TicketInfo> cached = [new() { Id = SniperTicket, Amount = 0 }, new() { Id = SniperTicket, Amount = 2 }];
        var backpack = Backpack(tickets: cached);
        backpack.ticketTgl.IsOn = true;

        Assert.Equal([2], cached.Select(ticket => ticket.Amount));
        Assert.Single(backpack.BackpackItems, cell => cell.Object.Active);
    }

    /// <summary>
    /// The loadout takes 5 tickets for the sniper mode and 4 boosters for hunting. Each limit is
    /// tried when full, where a popup comes and no request, and one below, where one request goes
    /// out and no popup.
    /// </summary>
    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(false, 4, false)]
    [InlineData(true, 4, true)]
    [InlineData(true, 3, false)]
    public void EquippingBeyondTheLoadoutSaysItIsFullAndAsksNothing(bool isHunt, int equipped, bool isFull)
    {
        // The index is wrapped by the count below, so the account can hold more boosters than
        // there are hunting types.
        var hunting = ConfigDataHelper.GetBoosterHunting()!;
        var backpack = Backpack(
            tickets: [.. Enumerable.Range(0, equipped + 1).Select(index =>
                new TicketInfo { Id = SniperTicket, Amount = 1, State = index < equipped ? TicketState.Equipped : TicketState.None })],
            boosters: [.. Enumerable.Range(0, equipped + 1).Select(index =>
                new BoosterInfo(hunting[index % hunting.Count], 1, index < equipped ? BoosterState.Equipped : BoosterState.None))]);
        (isHunt ? backpack.huntingTgl : backpack.sniperTgl).IsOn = true;
        (isHunt ? backpack.boosterTgl : backpack.ticketTgl).IsOn = true;
        List<string> popups = [];
        backpack.SocketO.ShowPopupOk.AddListener(popups.Add);
        // One counter serves both requests, so a request of the wrong kind would be counted too.
        var asked = 0;
        backpack.SocketI.EquipTicket.Register(_ => { asked++; return new() { ReturnCode = ReturnCode.OK }; });
        backpack.SocketI.EquipBooster.Register(_ => { asked++; return new() { ReturnCode = ReturnCode.OK }; });

        // The first items are equipped and one more is not. Being last in the list, it is in the
        // cell at this index: with 5 equipped, cell 5.
        backpack.BackpackItems[equipped].myTgl!.IsOn = true;
        backpack.equipBtn.Clicked.Invoke();
        // Gives a request time to be sent and answered before it is counted.
        Run(1);
        Assert.Equal(isFull ? [isHunt ? PopupContent.ItemFull : PopupContent.TicketFull] : [], popups);
        Assert.Equal(isFull ? 0 : 1, asked);
    }

    /// <summary>
    /// A ticket's toggle is not judged by its code: the overlay goes and the tickets are read again, which show it equipped only where the
    /// server equipped it; nothing is said of a refusal, of no reply or of a request cut off. The reading puts the cells away and back,
    /// which closes the panel; a request cut off reads nothing and leaves it open.
    /// </summary>
    [Theory]
    [InlineData("equipped", true, false)]
    [InlineData("refused", false, false)]
    [InlineData("no reply", false, false)]
    [InlineData("cut off", false, true)]
    public void AToggledTicketOnlyLiftsTheOverlayAndShowsWhatTheServerKept(string outcome, bool isEquipped, bool isPanelOpen)
    {
        SceneObject.Create("Time").Add<TimeManager>(); // the refresh is handed to the main thread through it
        var ticket = new TicketInfo { Id = SniperTicket, Amount = 1, State = TicketState.None };
        var backpack = Backpack(tickets: [ticket]);
        backpack.ticketTgl.IsOn = true;
        // The overlay counter goes up on show and down on hide, so 0 at the end means each show
        // was matched by a hide.
        var (overlay, said) = (0, new List<string>());
        backpack.SocketO.ShowLoading.AddListener(() => overlay++);
        backpack.SocketO.HideLoading.AddListener(() => overlay--);
        backpack.SocketO.ShowPopupOk.AddListener(said.Add);
        Step(); // the cells shown for the tab start listening to their toggles
        backpack.SocketI.EquipTicket.Register(_ =>
        {
            switch (outcome)
            {
                case "equipped":
                    // Changes the same ticket that GetTicket hands out, so the next reading finds
                    // it equipped. The other outcomes leave it as it was.
                    ticket.State = TicketState.Equipped;
                    return new() { ReturnCode = ReturnCode.OK };
                case "refused": return new() { ReturnCode = ReturnCode.LockedItem };
                case "no reply": return null;
                default: throw new HttpRequestException("the line is down");
            }
        });

        backpack.BackpackItems[0].myTgl!.IsOn = true;
        backpack.equipBtn.Clicked.Invoke();
        Run(1);

        Assert.Equal(0, overlay);
        Assert.Empty(said);
        // The first slot of the ticket row holds the ticket only if the server equipped it,
        // whatever the code said.
        Assert.Equal(isEquipped, backpack.TicketItems[0].GetTicketInfo() == ticket);
        // The panel and the cell's toggle must agree: both off after a new reading, both on when
        // the request was cut off.
        Assert.Equal((isPanelOpen, isPanelOpen), (backpack.DetailBackpackItem.GetActive(), backpack.BackpackItems[0].GetToggleActive()));
    }

    /// <summary>The panel offers what fits the item selected: a hunting booster is equipped or taken off by its state, any booster bought.</summary>
    [Theory]
    [InlineData("sniper booster", false, false, true)]
    [InlineData("hunting booster at home", true, false, true)]
    [InlineData("hunting booster taken along", false, true, true)]
    [InlineData("ticket at home", true, false, false)]
    [InlineData("ticket taken along", false, true, false)]
    public void ThePanelOffersTheButtonsThatFitTheItemSelected(string item, bool canEquip, bool canUnequip, bool canBuy)
    {
        // The case's text decides the setup: its first word picks the mode and the kind of item,
        // and its ending tells whether the item is equipped.
        var isHunt = item.StartsWith("hunting");
        var isTicket = item.StartsWith("ticket");
        var isAlong = item.EndsWith("along");
        // The account holds a ticket and a booster in each case, and the toggles below choose
        // which of them is in the first cell.
        var backpack = Backpack(
            tickets: [new() { Id = SniperTicket, Amount = 1, State = isAlong ? TicketState.Equipped : TicketState.None }],
            boosters: [new(isHunt ? ConfigDataHelper.GetBoosterHunting()![0] : ConfigDataHelper.GetBoosterSniper()![0], 1,
                isAlong ? BoosterState.Equipped : BoosterState.None)]);
        (isHunt ? backpack.huntingTgl : backpack.sniperTgl).IsOn = true;
        (isTicket ? backpack.ticketTgl : backpack.boosterTgl).IsOn = true;
        Step(); // the cells shown for the tab start listening to their toggles

        backpack.BackpackItems[0].myTgl!.IsOn = true;

        // The last value checked is the upgrade button, which must stay hidden for tickets and
        // boosters alike.
        var panel = backpack.DetailBackpackItem;
        Assert.True(panel.GetActive());
        Assert.Equal(
            (canEquip, canUnequip, canBuy, false),
            (panel.equipBtn.Active, panel.unequipBtn.Active, panel.buyBtn.Active, panel.viewUpgradeBtn.Active));
    }

    [Fact]
    public void SelectingANewTicketClearsItsBadgeForEveryLaterReader()
    {
        var ticket = new TicketInfo { Id = SniperTicket, Amount = 1, IsNew = true };
        var backpack = Backpack(tickets: [ticket]);
        backpack.ticketTgl.IsOn = true;
        var cell = backpack.BackpackItems[0];
        // Checked before the selection, so that the badge being off afterwards proves a change.
        Assert.True(cell.newImg!.Object.Active);
        Step(); // the cells shown for the tab start listening to their toggles

        cell.myTgl!.IsOn = true;

        Assert.False(cell.newImg.Object.Active);
        // The flag is cleared on the ticket itself, so a later reading of the same list does not
        // bring the badge back.
        Assert.False(ticket.IsNew);
    }

    /// <summary>
    /// Read from the shared configuration on each use, so it works only after the constructor has
    /// set that.
    /// </summary>
    private static int SniperTicket => ConfigDataHelper.GetTicketSniper()![0];

    /// <summary>
    /// Builds the screen's template into a pack, opens the pack's bytes as the resource bundle and
    /// instantiates the layer from it. Lists left out count as empty.
    /// </summary>
    private C_LBackpack Backpack(List<TicketInfo>? tickets = null, List<BoosterInfo>? boosters = null, List<SupporterInfo>? supporters = null)
    {
        var pack = new Pack();
        new BackpackScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var backpack = Resources.Load<SceneObject>("Layers/E_LBackpack")!.Instantiate().Get<C_LBackpack>();
        // The replies are registered before the frame is stepped, so they are in place when the
        // screen first asks. They return the caller's lists on each request, so a change a test
        // makes is seen at the next reading.
        backpack.SocketI.GetTicket.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { TicketInfos = tickets ?? [] } });
        backpack.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { BoosterInfos = boosters ?? [], SupporterInfos = supporters ?? [] } });
        backpack.SocketI.GetProfile.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        Step();
        return backpack;
    }
}
