namespace Quellfire.Game;

/// <summary>What the player owns and takes along, for each of the three ways to fight.</summary>
public sealed partial class C_LBackpack : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public const int PageSize = 12;
    public const int TicketSlots = 5;
    public const int BoosterSlots = 4;

    /// <summary>Napalm, infantry, helicopter, repair kit.</summary>
    private static readonly int[] SupporterOrder = [4, 2, 3, 1];

    public readonly SocketI_LBackpack SocketI = new();
    public readonly SocketO_LBackpack SocketO = new();

    public required DetailBackpackItem DetailBackpackItem;
    public required BackpackItem[] BackpackItems, BoosterItems, TicketItems;
    public required Button moreBtn, buyBtn, equipBtn, unequipBtn, viewUpgradeBtn;
    public required Button preBtn, nextBtn;
    public required Label pageTxt;
    public required SceneObject[] ticketNtfImgs;
    public required Toggle boosterTgl, ticketTgl, weaponTgl;

    /// <summary>
    /// Our backpack has no materials tab: it would load nothing and leave the tab before it showing its own items under the
    /// materials' name. The screen keeps its handling for a template that has one.
    /// </summary>
    public Toggle? materialTgl;
    public required Toggle sniperTgl, beachheadTgl, huntingTgl;
    /// <summary>Our backpack has none: it is see-through, and the soldier already stands on the menu's stage behind it.</summary>
    public TextureView? CharacterImage;

    /// <summary>Our backpack has none, since nothing here would use it.</summary>
    public AssetBundleLoading? AssetBundleLoading;

    /// <summary>Holds the pager.</summary>
    public required SceneObject bottomObj;

    private GetProfileResponseData? ProfileResponseData;
    private GetAccountResponseData? AccountResponseData;
    private GetTicketResponseData? TicketResponseData;
    private List<TicketInfo> SniperTicketInfos = [];
    private List<TicketInfo> BeachheadTicketInfos = [];
    private List<BoosterInfo> SniperBoosterInfos = [];
    private List<BoosterInfo> HuntingBoosterInfos = [];
    private int currentPage;
    private BoosterShowType showType = BoosterShowType.Normal;

    /// <summary>The booster slot of the first, second, third and fourth equipped hunting booster.</summary>
    public static int ConvertIndex(int index) => index switch
    {
        0 => 3,
        1 => 1,
        2 => 2,
        3 => 0,
        _ => 0,
    };

    public override void SocketLink()
    {
        SocketO.OnTicketChanged.Register(OnTicketChanged);
        SocketO.OnBoosterChanged.Register(OnBoosterChanged);
        SocketO.OnSupporterChanged.Register(OnSupporterChanged);
    }

    public override void SocketUnlink()
    {
        SocketO.OnTicketChanged.UnRegister();
        SocketO.OnBoosterChanged.UnRegister();
        SocketO.OnSupporterChanged.UnRegister();
    }

    public override void OnComponentCreate()
    {
        if (CharacterImage is not null)
        {
            CharacterImage.Texture = AssetsManager.Instance!.GetTexture();
            CharacterImage.Enabled = true;
        }

        moreBtn.AddListener(MoreClicked);
        buyBtn.AddListener(BuyClicked);
        equipBtn.AddListener(EquipClicked);
        unequipBtn.AddListener(UnEquipClicked);
        viewUpgradeBtn.AddListener(ViewUpgradeClicked);
        preBtn.AddListener(PreClicked);
        nextBtn.AddListener(NextClicked);
        boosterTgl.Changed.AddListener(OnBoosterChanged);
        ticketTgl.Changed.AddListener(OnTicketChanged);
        weaponTgl.Changed.AddListener(OnWeaponChanged);
        materialTgl?.Changed.AddListener(OnMaterialChanged);
        sniperTgl.Changed.AddListener(OnSniperChanged);
        beachheadTgl.Changed.AddListener(OnBeachheadChanged);
        huntingTgl.Changed.AddListener(OnHuntingChanged);
        GetTicketData();
        GetBoosterData();
    }

    public override void OnComponentDestroy()
    {
        CharacterImage?.Texture = null;
        moreBtn.Clicked.RemoveListener(MoreClicked);
        buyBtn.Clicked.RemoveListener(BuyClicked);
        equipBtn.Clicked.RemoveListener(EquipClicked);
        unequipBtn.Clicked.RemoveListener(UnEquipClicked);
        viewUpgradeBtn.Clicked.RemoveListener(ViewUpgradeClicked);
        preBtn.Clicked.RemoveListener(PreClicked);
        nextBtn.Clicked.RemoveListener(NextClicked);
        boosterTgl.Changed.RemoveListener(OnBoosterChanged);
        ticketTgl.Changed.RemoveListener(OnTicketChanged);
        weaponTgl.Changed.RemoveListener(OnWeaponChanged);
        materialTgl?.Changed.RemoveListener(OnMaterialChanged);
        sniperTgl.Changed.RemoveListener(OnSniperChanged);
        beachheadTgl.Changed.RemoveListener(OnBeachheadChanged);
        huntingTgl.Changed.RemoveListener(OnHuntingChanged);
    }

    public BackpackItem? GetActiveItem() => Array.Find(BackpackItems, cell => cell.GetToggleActive());

    /// <summary>Fills the grid (when the boosters are shown) and the booster row with all of the account's boosters.</summary>
    public void InitSniperBooster()
    {
        var boosters = AccountResponseData?.BoosterInfos ?? [];
        if (boosterTgl.IsOn)
        {
            FillGrid(boosters, (cell, booster) => cell.SetData(booster, false));
        }

        foreach (var (slot, booster) in BoosterItems.Zip(boosters))
        {
            slot.SetData(booster, false);
            slot.SetActive(true);
        }

        ShowSwap();
    }

    public void InitHuntingBooster() { }

    public void OnMaterialChanged() { }

    // The store reports its changes from a request's worker, so a refresh can be queued just before the backpack closes; run
    // after that, it would fill cells that are destroyed and throw. A refresh for a closed backpack is dropped.
    private void OnTicketChanged(List<TicketInfo> changed) => this.OnMainThread(GetTicketData);

    private void OnBoosterChanged(List<BoosterInfo> changed) => this.OnMainThread(GetBoosterData);

    private void OnSupporterChanged(List<SupporterInfo> changed) => this.OnMainThread(GetBoosterData);

    private void OnWeaponChanged(List<WeaponInfo> changed) => this.OnMainThread(GetWeaponData);

    private void OnBoosterChanged(bool isOn)
    {
        if (isOn)
        {
            currentPage = 0;
            GetBoosterData();
        }
    }

    private void OnTicketChanged(bool isOn)
    {
        if (isOn)
        {
            currentPage = 0;
            GetTicketData();
        }
    }

    // The weapons and materials tabs leave the ticket tab where it is: our tab row lays its tabs out itself, and the fixed
    // places that a row of loose tabs would need put the ticket tab over its neighbours.
    private void OnWeaponChanged(bool isOn)
    {
        if (isOn)
        {
            currentPage = 0;
            GetWeaponData();
        }
    }

    private void OnMaterialChanged(bool isOn)
    {
        if (isOn)
        {
            currentPage = 0;
        }
    }

    private void OnSniperChanged(bool isOn)
    {
        if (isOn)
        {
            showType = BoosterShowType.Normal;
            GetTicketData();
            GetBoosterData();
        }
    }

    private void OnBeachheadChanged(bool isOn)
    {
        if (isOn)
        {
            showType = BoosterShowType.BeachHead;
            GetTicketData();
            GetBoosterData();
        }
    }

    private void OnHuntingChanged(bool isOn)
    {
        materialTgl?.SetActive(isOn);
        if (isOn)
        {
            showType = BoosterShowType.Hunting;
            GetBoosterData();
        }
    }

    private void GetTicketData()
    {
        try
        {
            TicketResponseData = SocketI.GetTicket.Call()!.Data;
        }
        catch (Exception)
        {
            // Without an answer the screen goes on showing what it read before.
        }

        InitTicket();
    }

    private void GetBoosterData()
    {
        try
        {
            AccountResponseData = SocketI.GetAccount.Call()!.Data;
        }
        catch (Exception)
        {
            // Without an answer the screen goes on showing what it read before.
        }

        switch (showType)
        {
            case BoosterShowType.Hunting:
                HuntingBoosterInfos = BoostersOf(ConfigDataHelper.GetBoosterHunting());
                ShowBooster(HuntingBoosterInfos, sniper: false);
                break;
            case BoosterShowType.BeachHead:
                InitSupporter();
                break;
            default:
                SniperBoosterInfos = BoostersOf(ConfigDataHelper.GetBoosterSniper());
                ShowBooster(SniperBoosterInfos, sniper: true);
                break;
        }
    }

    private List<BoosterInfo> BoostersOf(List<BoosterType>? kinds) =>
        AccountResponseData?.BoosterInfos?.FindAll(booster => kinds?.Contains(booster.BoosterType) == true) ?? [];

    private void GetWeaponData()
    {
        try
        {
            ProfileResponseData = SocketI.GetProfile.Call()!.Data;
            AccountResponseData = SocketI.GetAccount.Call()!.Data;
        }
        catch (Exception)
        {
            // Without an answer the screen goes on showing what it read before.
        }

        InitWeapon();
    }

    private void InitTicket()
    {
        if (TicketResponseData?.TicketInfos is not { } tickets)
        {
            return;
        }

        // The list is the data store's own, so every screen that reads it afterwards is spared the spent tickets.
        tickets.RemoveAll(ticket => ticket.Amount < 1);
        switch (showType)
        {
            case BoosterShowType.Normal:
                SniperTicketInfos = tickets.FindAll(ticket => ConfigDataHelper.GetTicketSniper()?.Contains(ticket.Id) == true);
                ShowTicket(SniperTicketInfos);
                break;
            case BoosterShowType.BeachHead:
                BeachheadTicketInfos = tickets.FindAll(ticket => ConfigDataHelper.GetTicketBeachhead()?.Contains(ticket.Id) == true);
                ShowTicket(BeachheadTicketInfos);
                break;
        }
    }

    private void ShowTicket(List<TicketInfo> tickets)
    {
        if (ticketTgl.IsOn)
        {
            FillGrid(tickets, (cell, ticket) => cell.SetData(ticket, true));
        }

        ReShowDetail();
        var equipped = tickets.FindAll(ticket => ticket is { State: TicketState.Equipped, Amount: > 0 });
        foreach (var (index, slot) in TicketItems.Index())
        {
            if (index < equipped.Count)
            {
                slot.SetData(equipped[index], false);
                slot.SetMore(false);
            }
            else
            {
                slot.SetMore(true);
            }
        }

        ShowTicketNtf();
    }

    private void ShowBooster(List<BoosterInfo> boosters, bool sniper)
    {
        if (boosterTgl.IsOn)
        {
            FillGrid(boosters, (cell, booster) => cell.SetData(booster, false));
        }

        ReShowDetail();
        if (sniper)
        {
            // A slot that no booster of the mode fills would go on showing what the mode before put there.
            Array.ForEach(BoosterItems, slot => slot.SetMore(true));
            foreach (var (slot, booster) in BoosterItems.Zip(boosters))
            {
                slot.SetData(booster, false);
                slot.SetActive(true);
            }

            ShowSwap();
            return;
        }

        var equipped = boosters.FindAll(booster => booster is { BoosterState: not BoosterState.None, Amount: > 0 });
        for (var index = 0; index < BoosterSlots; index++)
        {
            var slot = BoosterItems[ConvertIndex(index)];
            if (index < equipped.Count)
            {
                slot.SetData(equipped[index], false);
                slot.SetActive(true);
            }
            else
            {
                slot.SetMore(true);
            }
        }
    }

    private void ShowSwap()
    {
        var swap = BoosterItems[3];
        swap.SetData(new BoosterInfo(BoosterType.Swap, 0, BoosterState.Equipped), false);
        swap.SetActive(true);

        // The swap is always at hand, so its count of 0 would tell the player the opposite.
        swap.SetText(swap.quanlityTxt, "");
    }

    private void InitSupporter()
    {
        if (AccountResponseData is not { } account)
        {
            return;
        }

        List<SupporterInfo> supporters =
            [.. SupporterOrder.Select(id => account.SupporterInfos?.Find(owned => owned.Id == id) ?? new(id, 0, 0))];
        if (boosterTgl.IsOn)
        {
            Array.ForEach(BackpackItems, cell => cell.SetActive(false));
            SetPage(false, supporters.Count);
            foreach (var (cell, supporter) in BackpackItems.Zip(supporters))
            {
                cell.SetData(supporter, false);
                cell.SetActive(true);
            }
        }

        foreach (var (slot, supporter) in BoosterItems.Zip(supporters))
        {
            slot.SetData(supporter, false);
            slot.SetActive(true);
        }
    }

    private void InitWeapon()
    {
        if (ProfileResponseData is not { } profile || AccountResponseData?.WeaponInfos is not { } owned || !weaponTgl.IsOn)
        {
            return;
        }

        FillGrid(owned.FindAll(IsBackpackWeapon), (cell, weapon) => cell.SetData(weapon, false, profile.WeaponEquipped));
    }

    private static bool IsBackpackWeapon(WeaponInfo weapon) =>
        ConfigDataHelper.IsSniperWeapon(weapon.WeaponID) || ConfigDataHelper.IsHuntingWeapon(weapon.WeaponID);

    /// <summary>Shows the present page of the items.</summary>
    private void FillGrid<T>(List<T> items, Action<BackpackItem, T> show)
    {
        Array.ForEach(BackpackItems, cell => cell.SetActive(false));
        SetPage(items.Count > PageSize - 1, items.Count);
        foreach (var (cell, item) in BackpackItems.Zip(items.Skip(currentPage * PageSize)))
        {
            show(cell, item);
            cell.SetActive(true);
        }
    }

    /// <summary>Sets the panel again from the fresh record of what it shows, so that its buttons fit the item's new state.</summary>
    private void ReShowDetail()
    {
        if (!DetailBackpackItem.GetActive())
        {
            return;
        }

        try
        {
            if (DetailBackpackItem.IsTicket && DetailBackpackItem.GetTicketInfo() is { } shown
                && TicketResponseData!.TicketInfos!.Find(ticket => ticket.Id == shown.Id) is { } ticket)
            {
                DetailBackpackItem.SetData(ticket, true);
            }
            else if (DetailBackpackItem.IsHuntingBooster && DetailBackpackItem.GetBoosterInfo() is { } held
                && AccountResponseData!.BoosterInfos!.Find(booster => booster.BoosterType == held.BoosterType) is { } booster)
            {
                DetailBackpackItem.SetData(booster, true);
            }
        }
        catch (Exception)
        {
            // A panel that cannot be brought up to date keeps what it shows.
        }
    }

    private void ShowTicketNtf()
    {
        if (TicketResponseData?.TicketInfos is not { } tickets)
        {
            return;
        }

        var isNew = false;
        if (sniperTgl.IsOn)
        {
            isNew = tickets.Exists(ticket => ticket.IsNew && ConfigDataHelper.GetTicketSniper()?.Contains(ticket.Id) == true);
        }

        if (beachheadTgl.IsOn)
        {
            isNew = tickets.Exists(ticket => ticket.IsNew && ConfigDataHelper.GetTicketBeachhead()?.Contains(ticket.Id) == true);
        }

        Array.ForEach(ticketNtfImgs, badge => badge.Active = isNew);
    }

    private void SetPage(bool active, int max)
    {
        // A list that has shrunk leaves no page beyond its last, where the count would read more than is held.
        currentPage = Math.Min(currentPage, max / PageSize);
        bottomObj.Active = active;
        if (active)
        {
            var shown = currentPage * PageSize + (currentPage == max / PageSize ? max % PageSize : PageSize);
            pageTxt.Text = $"{shown}/{max}";
        }
    }

    /// <summary>How many items the tab that is on pages through; the boosters' four never fill a page.</summary>
    private int PagedCount =>
        ticketTgl.IsOn ? (showType == BoosterShowType.Normal ? SniperTicketInfos : BeachheadTicketInfos).Count
        : boosterTgl.IsOn ? BoosterSlots
        : weaponTgl.IsOn ? AccountResponseData?.WeaponInfos?.Count(IsBackpackWeapon) ?? 0
        : 0;

    private void NextClicked()
    {
        currentPage++;
        var size = PagedCount;

        // A full last page is followed by an empty one, where the count shows that nothing more is held.
        if (currentPage > size / PageSize)
        {
            currentPage = size / PageSize;
            return;
        }

        SetPage(true, size);
        ReadTab();
    }

    private void PreClicked()
    {
        currentPage--;
        var size = PagedCount;
        if (currentPage < 0)
        {
            currentPage = 0;
            return;
        }

        SetPage(true, size);
        ReadTab();
    }

    private void ReadTab()
    {
        if (ticketTgl.IsOn)
        {
            GetTicketData();
        }
        else if (boosterTgl.IsOn)
        {
            GetBoosterData();
        }
        else if (weaponTgl.IsOn)
        {
            GetWeaponData();
        }
    }
}
