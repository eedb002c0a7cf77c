using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows what a mission recommends and the player has not matched; it hides itself when nothing is lacking.</summary>
public sealed class C_LPopupRecommended : MVF_UIComponent
{
    public readonly SocketI_LPopupRecommended SocketI = new();
    public readonly SocketO_LPopupRecommended SocketO = new();

    public Button? btn_Close;
    public Button? btn_Ok;
    public required SceneObject ItemScrollViewBG;
    public required ItemScrollView ItemScrollView;

    private readonly ArsenalStock stock = new();
    private Recommendation? recommendation;
    private Mission shownMission;
    private bool isAsked, isGetAccountDone, isGetProfileDone, isGetPlayerOfferDone;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    private ItemScrollViewContext contextItem => field ??= new()
    {
        SelectedIndex = 0,
        OnViewWeapon = index => SocketO.ShowArsenalAccessory.Publish(ConfigDataHelper.GetWeaponById(ItemScrollView.Items[index].ID)!),
        OnViewArmor = index => SocketO.ShowArsenalShieldWithID.Publish(ItemScrollView.Items[index].ID),
        OnViewTurret = index => SocketO.ShowArsenalTurretWithID.Publish(ItemScrollView.Items[index].ID),
        OnPurchaseWeapon = (id, _) => SocketO.ShowArsenalWithTab.Publish(id, TabOf(id)),
        OnPurchaseArmor = (id, _) => SocketO.ShowArsenalWithTab.Publish(id, ArsenalTab.Armor),
        OnPurchaseTurret = (id, _) => SocketO.ShowArsenalWithTab.Publish(id, ArsenalTab.Turret),
        OnEquipmentWeapon = id => Request.Send(() => SocketI.EquipWeapon.Call(id), _ => CheckAssetBundle(AssetBundleName.FPWeapon + id)),
        OnEquipmentArmor = id => Request.Send(() => SocketI.EquipArmor.Call(id)),
        OnEquipmentTurret = id => Request.Send(() => SocketI.EquipTurret.Call(id), _ => CheckAssetBundle(AssetBundleName.FPTurret + id)),
        OnLock = _ => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked),
    };

    public override void SocketLink()
    {
        SocketO.UpdateCampaignInfo.Register((mission, forcePlay) =>
            OnUpdateInfo(Mission.Campaign, mission is null ? null : new(mission.WeaponRequires, mission.ArmorRequires), forcePlay));
        SocketO.UpdateBeachHeadInfo.Register((mission, forcePlay) => OnUpdateInfo(
            Mission.BeachHead, mission is null ? null : new(mission.WeaponRequires, TurretRequires: mission.TurretRequires), forcePlay));
        SocketO.UpdateHuntingInfo.Register((mission, forcePlay) =>
            OnUpdateInfo(Mission.Hunting, mission is null ? null : new(mission.WeaponRequires), forcePlay));

        // Armor matters to a campaign mission only, and a turret to a beach-head stage only.
        SocketO.OnWeaponChanged.Register(_ => RefreshSoon(Mission.Campaign, Mission.BeachHead, Mission.Hunting));
        SocketO.OnArmorChanged.Register(_ => RefreshSoon(Mission.Campaign));
        SocketO.OnTurretChanged.Register(_ => RefreshSoon(Mission.BeachHead));
        SocketO.GetRecommendedEnable.Register(GetRecommendedEnable);
    }

    public override void OnComponentCreate()
    {
        btn_Close?.AddListener(SocketO.HideThis.Publish);
        btn_Ok?.AddListener(OKButtonClicked);
    }

    public bool GetRecommendedEnable() => ItemScrollViewBG.Active;

    // Hunting rifles, shotguns and bows have tabs of their own: on the sniper tab the weapon to buy would not be there.
    private static ArsenalTab TabOf(int weaponId) => weaponId switch
    {
        _ when ConfigDataHelper.IsSniperSecondaryWeapon(weaponId) => ArsenalTab.Grenade,
        _ when ConfigDataHelper.IsSniperTertiaryWeapon(weaponId) => ArsenalTab.Rocket,
        _ when ConfigDataHelper.IsBeachHeadPrimaryWeapon(weaponId) => ArsenalTab.Machine,
        _ when ConfigDataHelper.IsBeachHeadSecondaryWeapon(weaponId) => ArsenalTab.RocketLauncher,
        _ when ConfigDataHelper.IsSniperHuntWeapon(weaponId) => ArsenalTab.SniperHunt,
        _ when ConfigDataHelper.IsShotgunWeapon(weaponId) => ArsenalTab.Shotgun,
        _ when ConfigDataHelper.IsBowWeapon(weaponId) => ArsenalTab.Bow,
        _ => ArsenalTab.Sniper,
    };

    private void RefreshSoon(params Mission[] concerned) => this.OnMainThread(() =>
    {
        if (GetRecommendedEnable() && recommendation is { } wanted && concerned.Contains(shownMission))
        {
            Show(wanted, forcePlay: false);
        }
    });

    private void OnUpdateInfo(Mission kind, Recommendation? wanted, bool forcePlay)
    {
        if (wanted is not null && ConfigDataHelper.GetFeatureConfig()?.WeaponRequire != false)
        {
            (recommendation, shownMission) = (wanted, kind);
            ReadPlayer();
            StartRoutine(ShowWhenRead(forcePlay));
        }
    }

    /// <summary>Once is enough: the account is the store's own record, which it keeps current.</summary>
    private void ReadPlayer()
    {
        if (!isAsked)
        {
            isAsked = true;
            Request.Quietly.Run(SocketI.GetAccount.Call, reply => (isGetAccountDone, stock.AccountInfo) = (true, reply?.Data));
            Request.Quietly.Run(SocketI.GetProfile.Call, reply => (isGetProfileDone, stock.ProfileInfo) = (true, reply?.Data));
            Request.Quietly.Run(
                SocketI.GetPlayerOffer.Call, _ => (isGetPlayerOfferDone, stock.events) = (true, SocketI.GetWeaponEvents.Call()));
        }
    }

    private IEnumerator ShowWhenRead(bool forcePlay)
    {
        yield return Wait.Until(() => isGetAccountDone && isGetProfileDone && isGetPlayerOfferDone);
        Show(recommendation!, forcePlay);
    }

    private void Show(Recommendation wanted, bool forcePlay)
    {
        List<ItemCellDto> cells;
        try
        {
            cells = wanted.Unmet(stock);
        }
        catch (InvalidOperationException fault)
        {
            Log.Error(fault.Message);
            cells = [];
        }

        if (cells.Count > 0)
        {
            ItemScrollViewBG.Active = true;
            ItemScrollView.UpdateData(cells, contextItem);
            ItemScrollView.UpdateSelection(0);
        }
        else if (forcePlay)
        {
            OKButtonClicked();
        }
        else
        {
            ItemScrollViewBG.Active = false;
        }
    }

    private void OKButtonClicked()
    {
        if (SocketI.GetAccount.Call()?.Data is { } account)
        {
            Config.PlayerData.Convert(account);
        }

        SocketO.ShowMatchMaking.Publish();
    }

    private enum Mission
    {
        Campaign,
        BeachHead,
        Hunting,
    }

    private void CheckAssetBundle(string assetName) =>
        ArsenalBundles.Check(assetName, true, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);
}
