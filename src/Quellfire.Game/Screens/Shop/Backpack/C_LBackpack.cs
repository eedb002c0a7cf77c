namespace Quellfire.Game;

/// <summary>What the player owns and takes along, for each of the three ways to fight.</summary>
public sealed partial class C_LBackpack : MVF_UIComponent
{
    public const int PageSize = 12;
    public const int TicketSlots = 5;
    public const int BoosterSlots = 4;

    /// <summary>Napalm, infantry, helicopter, repair kit.</summary>
    private static readonly int[] SupporterOrder = [4, 2, 3, 1];

    /// <summary>The slot of the first, second, third and fourth hunting booster.</summary>
    private static readonly int[] HuntingSlots = [3, 1, 2, 0];

    public readonly SocketI_LBackpack SocketI = new();
    public readonly SocketO_LBackpack SocketO = new();

    public required DetailBackpackItem DetailBackpackItem;
    public required BackpackItem[] BackpackItems, BoosterItems, TicketItems;
    public required Button preBtn, nextBtn;
    public required Label pageTxt;
    public required SceneObject[] ticketNtfImgs;
    public required Toggle boosterTgl, ticketTgl, weaponTgl;
    public Toggle? materialTgl;
    public required Toggle sniperTgl, beachheadTgl, huntingTgl;
    public TextureView? CharacterImage;

    /// <summary>Holds the pager.</summary>
    public required SceneObject bottomObj;

    /// <summary>Holds the ticket slots, which a hunt has no use for.</summary>
    public required SceneObject ticketRow;

    /// <summary>The first stands in for an empty grid, the second for the detail panel.</summary>
    public required SceneObject emptyNote, selectNote;

    private GetAccountResponseData? AccountResponseData;
    private GetTicketResponseData? TicketResponseData;
    private int currentPage;
    private BoosterShowType showType = BoosterShowType.Normal;

    private List<TicketInfo> TicketsOfMode
    {
        get
        {
            var ids = showType switch
            {
                BoosterShowType.Normal => ConfigDataHelper.GetTicketSniper(),
                BoosterShowType.BeachHead => ConfigDataHelper.GetTicketBeachhead(),
                _ => null,
            };
            return TicketResponseData?.TicketInfos?.FindAll(ticket => ids?.Contains(ticket.Id) == true) ?? [];
        }
    }

    private List<BoosterInfo> BoostersOfMode
    {
        get
        {
            var kinds = showType == BoosterShowType.Hunting ? ConfigDataHelper.GetBoosterHunting() : ConfigDataHelper.GetBoosterSniper();
            return AccountResponseData?.BoosterInfos?.FindAll(booster => kinds?.Contains(booster.BoosterType) == true) ?? [];
        }
    }

    private List<TicketInfo> EquippedTickets => TicketsOfMode.FindAll(ticket => ticket is { State: TicketState.Equipped, Amount: > 0 });

    private List<BoosterInfo> EquippedBoosters =>
        BoostersOfMode.FindAll(booster => booster is { BoosterState: not BoosterState.None, Amount: > 0 });

    public override void SocketLink()
    {
        SocketO.OnTicketChanged.Register(_ => RefreshLater(GetTicketData));
        SocketO.OnBoosterChanged.Register(_ => RefreshLater(GetBoosterData));
        SocketO.OnSupporterChanged.Register(_ => RefreshLater(GetBoosterData));
    }

    public override void OnComponentCreate()
    {
        CharacterImage?.Texture = AssetsManager.Instance?.GetTexture();
        HookButtons();
        preBtn.AddListener(PreClicked);
        nextBtn.AddListener(NextClicked);
        boosterTgl.Changed.AddListener(isOn => OnCategoryChanged(isOn, GetBoosterData));
        ticketTgl.Changed.AddListener(isOn => OnCategoryChanged(isOn, GetTicketData));
        weaponTgl.Changed.AddListener(isOn => OnCategoryChanged(isOn, GetWeaponData));
        materialTgl?.Changed.AddListener(isOn => OnCategoryChanged(isOn, null));

        sniperTgl.Changed.AddListener(isOn => OnModeChanged(BoosterShowType.Normal, isOn));
        beachheadTgl.Changed.AddListener(isOn => OnModeChanged(BoosterShowType.BeachHead, isOn));
        huntingTgl.Changed.AddListener(isOn => OnModeChanged(BoosterShowType.Hunting, isOn));
        GetTicketData();
        GetBoosterData();
    }

    public override void OnComponentUpdate() => selectNote.Active = !DetailBackpackItem.GetActive();

    public BackpackItem? GetActiveItem() => Array.Find(BackpackItems, cell => cell.GetToggleActive());

    private void PreClicked() => TurnTo(currentPage - 1);

    private void NextClicked() => TurnTo(currentPage + 1);

    /// <summary>How many items the tab that is on pages through; the boosters' four never fill a page.</summary>
    private int PagedCount =>
        ticketTgl.IsOn ? TicketsOfMode.Count
        : boosterTgl.IsOn ? BoosterSlots
        : weaponTgl.IsOn ? SocketI.GetAccount.Call()?.Data?.WeaponInfos?.Count(IsBackpackWeapon) ?? 0
        : 0;

    private static bool IsBackpackWeapon(WeaponInfo weapon) =>
        ConfigDataHelper.IsSniperWeapon(weapon.WeaponID) || ConfigDataHelper.IsHuntingWeapon(weapon.WeaponID);

    private void TurnTo(int page)
    {
        // A full last page is followed by an empty one, where the count shows that nothing more is held.
        var size = PagedCount;
        currentPage = Math.Clamp(page, 0, size / PageSize);
        if (currentPage != page)
        {
            return;
        }

        SetPage(size);
        Action read = ticketTgl.IsOn ? GetTicketData : boosterTgl.IsOn ? GetBoosterData : GetWeaponData;
        read();
    }

    private void OnCategoryChanged(bool isOn, Action? read)
    {
        if (isOn)
        {
            currentPage = 0;
            read?.Invoke();
        }
    }

    private void OnModeChanged(BoosterShowType mode, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        showType = mode;
        var isHunt = mode == BoosterShowType.Hunting;
        if ((isHunt ? ticketTgl : materialTgl)?.IsOn == true)
        {
            boosterTgl.IsOn = true;
        }

        materialTgl?.SetActive(isHunt);
        ticketRow.Active = ticketTgl.Object.Active = !isHunt;
        if (!isHunt)
        {
            GetTicketData();
        }

        GetBoosterData();
    }

    /// <summary>Filling the grid drops the selection, but the panel is to show what has become of the selected item.</summary>
    private void RefreshLater(Action refresh) => this.OnMainThread(() =>
    {
        var selected = GetActiveItem()?.Item;
        refresh();
        Array.Find(BackpackItems, cell => selected is not null && cell.Item == selected)?.myTgl?.IsOn = true;
    });

    private void GetTicketData()
    {
        TicketResponseData = SocketI.GetTicket.Call()?.Data ?? TicketResponseData;
        TicketResponseData?.TicketInfos?.RemoveAll(ticket => ticket.Amount < 1);
        FillGrid(ticketTgl, TicketsOfMode, (cell, ticket) => cell.SetData(ticket, true));
        var equipped = EquippedTickets;
        foreach (var (index, slot) in TicketItems.Index())
        {
            if (index < equipped.Count)
            {
                slot.SetData(equipped[index], false);
            }

            slot.SetMore(index >= equipped.Count);
        }

        ShowTicketNtf();
    }

    private void GetBoosterData()
    {
        AccountResponseData = SocketI.GetAccount.Call()?.Data ?? AccountResponseData;
        Array.ForEach(BoosterItems, slot => slot.SetMore(true));
        if (showType == BoosterShowType.BeachHead)
        {
            InitSupporter();
        }
        else
        {
            ShowBooster(BoostersOfMode, sniper: showType == BoosterShowType.Normal);
        }
    }

    private void ShowBooster(List<BoosterInfo> boosters, bool sniper)
    {
        FillGrid(boosterTgl, boosters, (cell, booster) => cell.SetData(booster, false));
        foreach (var (index, booster) in (sniper ? boosters : EquippedBoosters).Take(BoosterSlots).Index())
        {
            BoosterItems[sniper ? index : HuntingSlots[index]].SetData(booster, false);
        }

        if (sniper)
        {
            BoosterItems[^1].SetData(new BoosterInfo(BoosterType.Swap, 0, BoosterState.Equipped), false);

            // Swapping costs nothing, so a count would only read as "none left".
            BoosterItems[^1].quanlityTxt?.SetText("");
        }
    }

    private void InitSupporter()
    {
        if (AccountResponseData is null)
        {
            return;
        }

        List<SupporterInfo> supporters =
            [.. SupporterOrder.Select(id => AccountResponseData?.SupporterInfos?.Find(owned => owned.Id == id) ?? new(id, 0, 0))];
        FillGrid(boosterTgl, supporters, (cell, supporter) => cell.SetData(supporter, false));
        foreach (var (slot, supporter) in BoosterItems.Zip(supporters))
        {
            slot.SetData(supporter, false);
        }
    }

    private void GetWeaponData()
    {
        if (weaponTgl.IsOn && SocketI.GetProfile.Call()?.Data is { } profile && SocketI.GetAccount.Call()?.Data?.WeaponInfos is { } owned)
        {
            FillGrid(
                weaponTgl,
                owned.FindAll(IsBackpackWeapon),
                (cell, weapon) => cell.SetData(weapon, false, profile.WeaponEquipped));
        }
    }

    /// <summary>Shows the present page of the items, if theirs is the tab that is on.</summary>
    private void FillGrid<T>(Toggle tab, List<T> items, Action<BackpackItem, T> show)
    {
        if (!tab.IsOn)
        {
            return;
        }

        SetPage(items.Count);
        Array.ForEach(BackpackItems, cell => cell.SetActive(false));
        foreach (var (cell, item) in BackpackItems.Zip(items.Skip(currentPage * PageSize)))
        {
            cell.SetActive(true);
            show(cell, item);
        }
    }

    private void SetPage(int max)
    {
        // A list that has shrunk leaves no page beyond its last, where the count would read more than is held.
        currentPage = Math.Min(currentPage, max / PageSize);
        (bottomObj.Active, emptyNote.Active) = (max >= PageSize, max == 0);
        pageTxt.Text = $"{Math.Min((currentPage + 1) * PageSize, max)}/{max}";
    }

    private void ShowTicketNtf() => Array.ForEach(ticketNtfImgs, badge => badge.Active = TicketsOfMode.Exists(ticket => ticket.IsNew));
}
