using System.Collections;

namespace Quellfire.Game;

/// <summary>The layer of the news.</summary>
public sealed class E_LPopupNewFeed : E_MVF_UI_Layer
{
    public C_LPopupNewFeed C_LPopupNewFeed => Object.Get<C_LPopupNewFeed>();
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
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public readonly SocketI_LPopupNewFeed SocketI = new();
    public readonly SocketO_LPopupNewFeed SocketO = new();

    public required Button btn_Close, btn_Ok;
    public required Toggle tgl_Again;

    /// <summary>Each is a page of the carousel, and holds its picture.</summary>
    public required List<Button> buttons;
    public required List<TextureView> rawImage;
    public required List<Toggle> tgl_Next;
    public required Pager horizontalScrollSnap;

    /// <summary>Seconds from one page to the next.</summary>
    public float nextTIme = 2;

    private int slotsLeft;

    /// <summary>Whether there is a news popup, and the player has not turned it off for today.</summary>
    public static bool IsDue =>
        ConfigDataHelper.GetFeatureConfig()?.E_LPopupNewFeed == true
        && Config.TryGetInt(PlayerPrefKey.ShowNewFeed, 0) != GameTime.UtcNow.Day;

    private Canvas myCanvas => Object.Get<Canvas>();

    /// <summary>An item is news to a player who does not own it and meets the conditions of its offer.</summary>
    public static bool IsNews(NewFeedData item, GetAccountResponseData account, GetProfileResponseData profile)
    {
        var (isOwned, require) = item.RewardType switch
        {
            RewardType.Weapon => (
                account.WeaponInfos?.Exists(weapon => weapon.WeaponID == item.ItemId),
                ConfigDataHelper.GetWeaponById(item.ItemId)?.OfferRequire),
            RewardType.Equipment => (
                account.ArmorInfos?.Exists(armor => armor.ArmorID == item.ItemId),
                ConfigDataHelper.GetArmorById(item.ItemId)?.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo?.OfferRequire),
            _ => (false, null),
        };
        return isOwned != true
            && Offers.SaleStands(require, profile.TimePlayed, account.AccountInfo?.Level ?? 0, account.AccountInfo?.TotalDayPlay ?? 0);
    }

    public override void OnComponentAwake() => myCanvas.Enabled = false;

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Ok.AddListener(CancelButtonClicked);
        try
        {
            Init(SocketI.GetAccount.Call()?.Data, SocketI.GetProfile.Call()?.Data);
        }
        catch (Exception e)
        {
            Log.Error("error" + e.Message);
            SocketO.HideThis.Publish();
        }
    }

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

    private void Init(GetAccountResponseData? account, GetProfileResponseData? profile)
    {
        slotsLeft = buttons.Count;
        foreach (var (slot, button) in buttons.Index())
        {
            if (ConfigDataHelper.GetNewFeedConfig()?.ElementAtOrDefault(slot) is { Url: { } address } item
                && account is not null && profile is not null && IsNews(item, account, profile))
            {
                button.AddListener(() => SocketO.ShowArsenalWithTab.Publish(item.ItemId, TabOf(item)));
                StartRoutine(DownloadPicture(address, slot));
            }
            else
            {
                Drop(slot);
            }
        }
    }

    private IEnumerator DownloadPicture(string address, int slot)
    {
        var transfer = Web.Start(new(address) { Timeout = Patience });
        yield return Wait.Until(() => transfer.IsDone);
        if (transfer.Reply is { } reply && PictureFile.Decode(reply.Body) is { } picture)
        {
            (rawImage[slot].Texture, myCanvas.Enabled) = (picture, true);
            yield return AutoChangeImage(slot);
        }
        else
        {
            Drop(slot);
        }
    }

    private IEnumerator AutoChangeImage(int slot)
    {
        yield return Wait.Seconds(nextTIme * slot);
        tgl_Next[slot].IsOn = true;
    }

    private void Drop(int slot)
    {
        horizontalScrollSnap.RemovePage(buttons[slot].Object);
        tgl_Next[slot].SetActive(false);
        if (--slotsLeft == 0)
        {
            SocketO.HideThis.Publish();
        }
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
