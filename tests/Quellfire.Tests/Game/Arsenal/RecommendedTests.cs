/*
 * Drives the recommendation panel through weighing, drawing and pressing its cells, with a small
 * weapon configuration and a faked account. The constructor sets the shared configuration, builds
 * the popup and links the panel's sockets. A test then fills the owned lists and calls LogIn,
 * which hands those lists to the panel. After that it either asks the panel directly, through its
 * validators and GetItem, or sends a campaign or hunting update and steps the engine before
 * reading the cells, the panel's visibility or the logged errors.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The panel of what a mission recommends and the player's equipped gear does not yet match.</summary>
public sealed class RecommendedTests : EngineTest
{
    /// <summary>
    /// Ids run from 1 to 4 while indexes start at 0, so weapons[1] is weapon 2, the one the tests
    /// require. Tests withdraw it by changing this object after the constructor has put the list
    /// into the configuration.
    /// </summary>
    private readonly List<Weapon> weapons = [.. Enumerable.Range(1, 4).Select(id => new Weapon { Id = id, Active = true, GoldPrice = 80 })];
    private readonly C_LPopupRecommended panel;

    public RecommendedTests()
    {
        // Weapons 1 to 3 share one kind and weapon 4 has another. There is no armor configuration
        // here, so tests that need armor categories must set the shared data again.
        ConfigDataHelper.SetSharedData(new() { Weapons = weapons, WeaponTypeConfig = new() { Primaries = [1, 2, 3], Tertiaries = [4] } });
        var popup = Kit.Popup("Recommended", "arsenal_recommended", width: 400);
        popup.Body.Box("Recommended").AsRecommended();
        panel = popup.Root.Instantiate(SceneObject.Create("Screens")).Get<C_LPopupRecommended>();
        panel.SocketLink();
        SceneObject.Create("Time").Add<TimeManager>();
    }

    /// <summary>
    /// Created on first use and then kept, so the account reply carries the same list that the
    /// tests add to.
    /// </summary>
    private List<WeaponInfo> Owned => field ??= [];

    private List<ArmorInfo> OwnedArmors => field ??= [];

    private List<TurretInfo> OwnedTurrets => field ??= [];

    // In account order; only the first equipped weapon of the required one's kind is weighed, and it must stand no earlier in the list.
    [Theory]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { -3 }, true)]
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 1, 3 }, true)]
    [InlineData(new[] { 3, 1 }, false)]
    public void ARecommendedWeaponIsMetByTheFirstEquippedOfItsKindIfItIsNoWeaker(int[] owned, bool lacking)
    {
        // A negative id is a weapon that is owned but not equipped.
        Owned.AddRange(owned.Select(id => new WeaponInfo { WeaponID = Math.Abs(id), WeaponState = id > 0 ? WeaponState.Equipped : WeaponState.None }));
        LogIn();

        // Weapon 2 is required each time. With 1 and 3 equipped, weapon 1 is met first and stands
        // before 2, so 2 is lacking; with 3 first it is met. Weapon 4 is of another kind, and an
        // unequipped 3 is passed over, so both leave 2 lacking.
        Assert.Equal(lacking ? [2] : [], panel.ValidateWeaponRequires([2]));
    }

    [Fact]
    public void AWithdrawnWeaponIsMetByAnyOfItsKindAndOtherwiseFailsTheRun()
    {
        weapons[1].Active = false;
        LogIn();
        // Nothing of the kind is equipped yet, so the withdrawn weapon would have to be drawn, and
        // there is no active record to draw it from.
        Assert.Throws<InvalidOperationException>(() => panel.GetItem(2, null, null, null, true, false, false, forceNull: true));

        // Weapon 1 would be too weak for an active weapon 2, but it is enough for a withdrawn one.
        // It is added after LogIn and still counts, because the account holds this very list.
        Owned.Add(new() { WeaponID = 1, WeaponState = WeaponState.Equipped });
        Assert.Empty(panel.ValidateWeaponRequires([2]));
    }

    // The weapons are weighed and drawn first: one that cannot be drawn ends the run before the armors, here without a category, are.
    [Fact]
    public void ARunEndsAtItsFirstFailureAndHidesThePanel()
    {
        weapons[1].Active = false;
        LogIn();

        panel.OnUpdateCampaignInfo(new() { WeaponRequires = [2], ArmorRequires = [8] }, forcePlay: false);
        Step(3);

        // A single error shows that the armors were not reached, as they would have had a failure
        // of their own. The space after the number keeps an id such as 20 from matching.
        Assert.Contains("item 2 ", Assert.Single(TakeErrors()));
        Assert.False(panel.GetRecommendedEnable());
    }

    // Heads are weighed before bodies, so a configuration without body armors fails only what heads do not meet.
    [Fact]
    public void AMissingArmorCategoryFailsOnlyWhenItIsReached()
    {
        // Replaces the constructor's configuration. Armor 7 is a head, while armor 8 is in no
        // category, so the search for 8 has to go on to the absent body list.
        ConfigDataHelper.SetSharedData(new() { Weapons = weapons, Armors = [new() { Id = 7 }, new() { Id = 8 }], ArmorTypeConfig = new() { Heads = [7] } });
        OwnedArmors.Add(new() { ArmorID = 7, ArmorState = ArmorState.Equipped });
        LogIn();

        Assert.Empty(panel.ValidateArmorRequires([7]));
        Assert.Throws<InvalidOperationException>(() => panel.ValidateArmorRequires([8]));
    }

    [Fact]
    public void OnlyAWeaponOrTurretThatIsNotOwnedShowsItsLock()
    {
        Owned.Add(new() { WeaponID = 3, WeaponState = WeaponState.None });
        OwnedArmors.Add(new() { ArmorID = 7, ArmorState = ArmorState.Equipped });
        OwnedTurrets.Add(new() { TurretID = 5, TurretState = TurretState.None });
        LogIn();

        // The lock flag is set for weapons and turrets whether owned or not, so a difference
        // between their cells can come only from the account.
        ItemCellDto? Weapon(int id) => panel.GetItem(id, new() { Id = id, LockByOtherWeapon = true }, null, null, true, false, false, false);
        ItemCellDto? Turret(int id) => panel.GetItem(id, null, null, new() { Id = id, LockByOtherTurret = true }, false, false, true, false);
        ItemCellDto? Armor(int id) => panel.GetItem(id, null, new() { Id = id }, null, false, true, false, false);
        (bool, bool, WeaponState) Shown(ItemCellDto? cell) => (cell!.IsPurchase, cell.IsLock, cell.WeaponState);

        // Ids 2, 6 and 8 are not owned, 3 and 5 are owned but not equipped, and 7 is equipped.
        // Armor 8 shows neither purchase nor lock, and the equipped armor reports its state
        // through the cell's WeaponState.
        Assert.Equal(
            [(false, true, WeaponState.None), (true, false, WeaponState.None), (false, true, WeaponState.None), (true, false, WeaponState.None),
                (false, false, WeaponState.None), (true, false, WeaponState.Equipped)],
            new[] { Weapon(2), Weapon(3), Turret(6), Turret(5), Armor(8), Armor(7) }.Select(Shown));
        // Armor 7 is equipped and gave a cell just above, yet with forceNull and no record the
        // answer is null and not an exception.
        Assert.Null(panel.GetItem(7, null, null, null, false, true, false, forceNull: true));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void WithNothingLackingThePanelHidesOrTheBattleStarts(bool isMet, bool forcePlay, bool starts)
    {
        // Weapon 3 stands after the required 2, so it meets the requirement when equipped. Merely
        // owned, it leaves 2 lacking, and then forcePlay does not start the battle.
        Owned.Add(new() { WeaponID = 3, WeaponState = isMet ? WeaponState.Equipped : WeaponState.None });
        LogIn();
        var started = 0;
        panel.SocketO.ShowMatchMaking.AddListener(() => started++);

        panel.OnUpdateHuntingInfo(new() { WeaponRequires = [2] }, forcePlay);
        Step(3);

        Assert.Equal((!isMet, starts ? 1 : 0), (panel.GetRecommendedEnable(), started));
        // The one cell is for the required weapon 2, which the account does not own, hence no
        // purchase, although weapon 3 is owned.
        Assert.Equal(isMet ? [] : [(2, true, false)], panel.ItemCellDtos.Select(cell => (cell.ID, cell.IsWeapon, cell.IsPurchase)));
    }

    // An armor's cell is made from the account alone; the configuration's record of it is not looked at.
    [Fact]
    public void ARecommendedArmorGetsItsCellWithoutItsRecord()
    {
        LogIn();

        panel.OnUpdateCampaignInfo(new() { ArmorRequires = [9] }, forcePlay: false);
        Step(3);

        Assert.Equal([(9, false, false, WeaponState.None)], panel.ItemCellDtos.Select(cell => (cell.ID, cell.IsWeapon, cell.IsPurchase, cell.WeaponState)));
    }

    [Fact]
    public void OfferEventsThatCannotBeHadLeaveTheCellsWithoutThemAndLogNothing()
    {
        LogIn();
        // Registered before the update, so that the failure strikes while the cells are being
        // made.
        panel.SocketI.GetWeaponEvents.Register(() => throw new InvalidOperationException("no events"));

        panel.OnUpdateHuntingInfo(new() { WeaponRequires = [2] }, forcePlay: false);
        Step(3);

        Assert.Equal([(2, false)], panel.ItemCellDtos.Select(cell => (cell.ID, cell.EventData is not null)));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void AnEquipThatGetsNoReplyOnlyLiftsTheOverlay()
    {
        // One list takes the names from five events, so the final comparison checks their order as
        // well as the absence of the download, confirm and accessory events.
        var heard = new List<string>();
        panel.SocketO.ShowLoading.AddListener(() => heard.Add("show"));
        panel.SocketO.HideLoading.AddListener(() => heard.Add("hide"));
        panel.SocketO.ShowDownloadAssetBundleStatus.AddListener((name, _, _) => heard.Add(name));
        panel.SocketO.ShowPopupConfirm.AddListener(popup => heard.Add($"confirm {popup}"));
        panel.SocketO.ShowArsenalAccessory.AddListener(weapon => heard.Add($"weapon {weapon.Id}"));

        panel.HandleEquipWeapon(3);
        Step(3);
        // No update has been sent, so there are no cells and index 0 points at nothing.
        panel.HandleViewWeapon(0);

        Assert.Equal(["show", "hide"], heard);
    }

    /// <summary>Inspecting a cell that fails on its way to the arsenal goes no further than the press.</summary>
    [Fact]
    public void AnInspectionThatFailsIsSwallowed()
    {
        LogIn();
        panel.OnUpdateHuntingInfo(new() { WeaponRequires = [2] }, forcePlay: false);
        Step(3);
        panel.SocketO.ShowArsenalAccessory.AddListener(_ => throw new InvalidOperationException("no arsenal"));

        // One weapon cell exists. Index 0 finds it, index 5 lies beyond the list, and the armor
        // press comes when no armor was recommended.
        Assert.Null(Record.Exception(() =>
        {
            panel.HandleViewWeapon(0);
            panel.HandleViewWeapon(5);
            panel.HandleViewArmor(0);
        }));
    }

    /// <summary>
    /// Must run before the panel weighs or draws anything against the account. Registering the
    /// reply serves later requests, and passing one reply to the success handler stands in for the
    /// panel's own request.
    /// </summary>
    private void LogIn()
    {
        panel.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfos = Owned, ArmorInfos = OwnedArmors, TurretInfos = OwnedTurrets } });
        panel.OnGetGetAccountInfoSuccess(panel.SocketI.GetAccount.Call());
    }
}
