using System.Collections;

namespace Quellfire.Game;

/// <summary>The layer of the news.</summary>
public sealed class E_LPopupNewFeed : E_MVF_UI_Layer
{
    public C_LPopupNewFeed C_LPopupNewFeed = null!;

    public override void SocketLink() => C_LPopupNewFeed = Object.Get<C_LPopupNewFeed>();
}

/// <summary>What the news popup asks for.</summary>
public sealed class SocketI_LPopupNewFeed : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
}

/// <summary>Where a picture of the news leads.</summary>
public sealed class SocketO_LPopupNewFeed : SocketO_Layer
{
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
}

/// <summary>Turns through downloaded pictures of weapons and armor that the player could buy. It stays unseen until one arrives.</summary>
public sealed class C_LPopupNewFeed : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public readonly SocketO_LPopupNewFeed SocketO = new();
    public readonly SocketI_LPopupNewFeed SocketI = new();

    public required Button btn_Close, btn_Ok;
    public required Toggle tgl_Again;

    /// <summary>Each is a page of the carousel, and holds its picture.</summary>
    public required List<Button> buttons;
    public required List<TextureView> rawImage;
    public required List<Toggle> tgl_Next;

    /// <summary>Unused: each item of the news brings its own picture's address.</summary>
    public string? url;

    public required Pager horizontalScrollSnap;

    /// <summary>Seconds from one page to the next.</summary>
    public float nextTIme = 2;

    private List<NewFeedData>? data;
    private Canvas? myCanvas;
    private GetAccountResponseData? AccountInfo;
    private GetProfileResponseData? ProfileInfo;
    private int downloadError;

    /// <summary>Whether there is a news popup, and the player has not turned it off for today.</summary>
    public static bool IsDue =>
        ConfigDataHelper.GetFeatureConfig()?.E_LPopupNewFeed == true
        && Config.TryGetInt(PlayerPrefKey.ShowNewFeed, 0) != GameTime.UtcNow.Day;

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Ok.AddListener(CancelButtonClicked);
        horizontalScrollSnap.PageChanged.AddListener(HandleSelectionPageChangedEvent);
        myCanvas = Object.Get<Canvas>();
        myCanvas.Enabled = false;
        try
        {
            (AccountInfo, ProfileInfo) = (SocketI.GetAccount.Call()!.Data, SocketI.GetProfile.Call()!.Data);
            Init();
        }
        catch (Exception e)
        {
            Log.Error("error" + e.Message);
            SocketO.HideThis.Publish();
        }
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveListener(CancelButtonClicked);
        btn_Ok.Clicked.RemoveListener(CancelButtonClicked);
        horizontalScrollSnap.PageChanged.RemoveListener(HandleSelectionPageChangedEvent);
        SocketO.Dispose();
        SocketI.Dispose();
    }

    /// <summary>Whether an index lies within a list of the given length.</summary>
    public static bool InBounds(int index, int length) => index >= 0 && index < length;

    /// <summary>Whether a weapon's page is left out: the player owns it, or does not meet its offer's conditions yet.</summary>
    public bool HandleWeaponError(int itemId) =>
        AccountInfo!.WeaponInfos?.Exists(weapon => weapon.WeaponID == itemId) == true
        || !Stands(ConfigDataHelper.GetWeaponById(itemId)?.OfferRequire);

    /// <summary>The same for an armor, whose conditions are those of its first upgrade.</summary>
    public bool HandleArmorError(int itemId) =>
        AccountInfo!.ArmorInfos?.Exists(armor => armor.ArmorID == itemId) == true
        || !Stands(ConfigDataHelper.GetArmorById(itemId)?.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo?.OfferRequire);

    private bool Stands(int[]? require) =>
        Offers.SaleStands(require, ProfileInfo!.TimePlayed, AccountInfo!.AccountInfo!.Level, AccountInfo.AccountInfo.TotalDayPlay);

    private bool LeftOut(NewFeedData item) => item.RewardType switch
    {
        RewardType.Weapon => HandleWeaponError(item.ItemId),
        RewardType.Equipment => HandleArmorError(item.ItemId),
        _ => false,
    };

    private static ArsenalTab TabOf(NewFeedData item) => item.RewardType switch
    {
        RewardType.Equipment => ArsenalTab.Armor,
        not RewardType.Weapon => ArsenalTab.Sniper,
        _ when ConfigDataHelper.IsSniperSecondaryWeapon(item.ItemId) => ArsenalTab.Grenade,
        _ when ConfigDataHelper.IsSniperTertiaryWeapon(item.ItemId) => ArsenalTab.Rocket,
        _ when ConfigDataHelper.IsBeachHeadPrimaryWeapon(item.ItemId) => ArsenalTab.Machine,
        _ when ConfigDataHelper.IsBeachHeadSecondaryWeapon(item.ItemId) => ArsenalTab.RocketLauncher,
        _ => ArsenalTab.Sniper,
    };

    /// <summary>A missing account or profile throws here, and the popup closes with the error logged.</summary>
    private void Init()
    {
        data ??= ConfigDataHelper.GetNewFeedConfig();
        if (data is not { Count: > 0 })
        {
            SocketO.HideThis.Publish();
            return;
        }

        var dropped = new List<int>();
        for (var slot = 0; slot < buttons.Count; slot++)
        {
            if (slot < data.Count && data[slot] is var item && !LeftOut(item))
            {
                var tab = TabOf(item);
                buttons[slot].AddListener(() => SocketO.ShowArsenalWithTab.Publish(item.ItemId, tab));
                StartRoutine(DownloadPicture(item.Url, rawImage[slot], tgl_Next[slot], slot));
            }
            else
            {
                // Taken out of the carousel rather than destroyed: the carousel pairs its pages with their toggles by their place
                // among its children, and a destroyed page would move those behind it, so that a toggle would light for one
                // picture while the carousel shows another.
                horizontalScrollSnap.RemovePage(rawImage[slot].Object.Parent!);
                tgl_Next[slot].SetActive(false);
                dropped.Add(slot);
            }
        }

        rawImage = [.. rawImage.Where((_, slot) => !dropped.Contains(slot))];
        tgl_Next = [.. tgl_Next.Where((_, slot) => !dropped.Contains(slot))];
        if (rawImage.Count > 0 && tgl_Next.Count > 0)
        {
            horizontalScrollSnap.SetActive(true);
        }
        else
        {
            SocketO.HideThis.Publish();
        }
    }

    private IEnumerator DownloadPicture(string? address, TextureView picture, Toggle dot, int slot)
    {
        var transfer = Web.Start(new(address ?? "") { Timeout = Patience });
        yield return Wait.Until(() => transfer.IsDone);
        if (transfer.Reply is null)
        {
            picture.SetActive(false);
            dot.SetActive(false);
            horizontalScrollSnap.RemovePage(picture.Object.Parent!);
            downloadError++;
        }
        else if (PictureFile.Decode(transfer.Reply.Body) is { } texture)
        {
            texture.Mipmaps = true;
            // The picture fills its page, which has the pictures' shape (1112 by 647) at the popup's scale: drawn at that size
            // in pixels it would run far out of the popup and hide most of itself.
            (picture.Texture, myCanvas!.Enabled) = (texture, true);
            StartRoutine(AutoChangeImage(dot, slot));
        }
        else
        {
            // An answer that holds no picture leaves its page as it is.
            downloadError++;
        }

        if (downloadError == rawImage.Count)
        {
            SocketO.HideThis.Publish();
        }
    }

    /// <summary>The picture turned to keeps the size of its page.</summary>
    // Resizing it to 1112 by 647 here would run it out of the popup, as its download explains, so turning a page changes nothing.
    private void HandleSelectionPageChangedEvent(int page)
    {
    }

    private IEnumerator AutoChangeImage(Toggle toggle, int slot)
    {
        yield return Wait.Seconds(nextTIme * slot);
        toggle.IsOn = true;
    }

    private void CancelButtonClicked()
    {
        if (tgl_Again.IsOn)
        {
            Config.SetInt(PlayerPrefKey.ShowNewFeed, GameTime.UtcNow.Day);
        }

        SocketO.HideThis.Publish();
    }
}
