/*
 * Runs the panel that compares a mission's recommended gear with what the player has equipped. An
 * update message for a campaign, beach head or hunting mission stores its configuration and starts
 * a routine that waits for account, profile and offers, then builds the cells. If there are any,
 * the list is shown; if not, the panel hides, or the battle starts when forcePlay is set. Changes
 * to the player's gear repeat the run for the stored mission while the panel shows.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows what a mission recommends and the player has not matched; it hides itself when nothing is lacking.</summary>
public sealed partial class C_LPopupRecommended : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public Button? btn_Close;
    public Button? btn_Ok;
    public required SceneObject ItemScrollViewBG;
    public required ItemScrollView ItemScrollView;

    /// <summary>The store's own cached record, so that equipment changed later shows through it.</summary>
    public GetAccountResponseData? AccountInfo;

    public GetProfileResponseData? ProfileInfo;

    /// <summary>The weapon events of the player's current offers.</summary>
    public List<EventData>? events;

    /// <summary>
    /// Caches behind the list properties, not cleared after the first read. Whether an item is
    /// owned or equipped is read from AccountInfo instead, so a refresh still shows it correctly.
    /// </summary>
    private List<Weapon>? weaponList;
    private List<Armor>? fixedArmorList;
    private List<Turret>? fixedTurretList;
    private readonly int itemIndex = 0;
    /// <summary>
    /// Replaced as a whole when a run shows its cells. The view handlers look up an id here by cell
    /// index, so the order must match what ItemScrollView was given.
    /// </summary>
    [Transient]
    public List<ItemCellDto> ItemCellDtos = [];
    private readonly ItemScrollViewContext contextItem = new();
    public readonly SocketI_LPopupRecommended SocketI = new();
    public readonly SocketO_LPopupRecommended SocketO = new();
    /// <summary>
    /// At most one of these three is set: the mission last shown, which the change handlers run
    /// again.
    /// </summary>
    private CampaignConfig? campaignConfig;
    private ModeBeachHeadConfig? modeBeachHeadConfig;
    private ModeHuntingConfig? modeHuntingConfig;
    /// <summary>
    /// These flags go up on a reply or an error and are not lowered, so a later run skips the
    /// requests and uses what the fields hold.
    /// </summary>
    private bool isGetPlayerOfferDone;
    private bool isGetAccountDone;
    private bool isGetProfileDone;

    public override void SocketLink()
    {
        SocketO.UpdateCampaignInfo.Register(OnUpdateCampaignInfo);
        SocketO.UpdateBeachHeadInfo.Register(OnUpdateBeachHeadInfo);
        SocketO.UpdateHuntingInfo.Register(OnUpdateHuntingInfo);
        SocketO.OnWeaponChanged.Register(OnWeaponChanged);
        SocketO.OnArmorChanged.Register(OnArmorChanged);
        SocketO.OnTurretChanged.Register(OnTurretChanged);
        SocketO.GetRecommendedEnable.Register(GetRecommendedEnable);
    }

    public override void OnComponentCreate()
    {
        btn_Close?.AddListener(CancelButtonClicked);
        btn_Ok?.AddListener(OKButtonClicked);
    }

    /// <summary>
    /// Mirrors SocketLink: a handler registered there needs its null here, or messages would still
    /// reach an unlinked panel.
    /// </summary>
    public override void SocketUnlink()
    {
        SocketO.UpdateCampaignInfo.Register(null);
        SocketO.UpdateBeachHeadInfo.Register(null);
        SocketO.UpdateHuntingInfo.Register(null);
        SocketO.OnWeaponChanged.Register(null);
        SocketO.OnArmorChanged.Register(null);
        SocketO.OnTurretChanged.Register(null);
        SocketO.GetRecommendedEnable.Register(null);
    }

    public override void OnComponentDestroy()
    {
        btn_Close?.Clicked.RemoveListener(CancelButtonClicked);
        btn_Ok?.Clicked.RemoveListener(OKButtonClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public bool GetRecommendedEnable() => ItemScrollViewBG.Exists() && ItemScrollViewBG.Active;

    public void OnUpdateCampaignInfo(CampaignConfig campaignConfig, bool forcePlay) => OnUpdateInfo(campaignConfig, forcePlay, forceNull: true);

    public void OnUpdateBeachHeadInfo(ModeBeachHeadConfig modeBeachHeadConfig, bool forcePlay) =>
        OnUpdateInfo(modeBeachHeadConfig, forcePlay, forceNull: true);

    public void OnUpdateHuntingInfo(ModeHuntingConfig modeHuntingConfig, bool forcePlay) =>
        OnUpdateInfo(modeHuntingConfig, forcePlay, forceNull: true);

    /// <summary>
    /// A null configuration starts nothing, which the change handlers rely on. Setting the three
    /// fields together clears the mission shown before, so a refresh cannot bring it back.
    /// </summary>
    public void OnUpdateInfo(CampaignConfig? campaignConfig, bool forcePlay, bool forceNull)
    {
        if (campaignConfig is not null && IsFeatureOn())
        {
            (this.campaignConfig, modeBeachHeadConfig, modeHuntingConfig) = (campaignConfig, null, null);
            StartRun(campaignConfig.WeaponRequires, campaignConfig.ArmorRequires, null, forcePlay, forceNull);
        }
    }

    public void OnUpdateInfo(ModeBeachHeadConfig? modeBeachHeadConfig, bool forcePlay, bool forceNull)
    {
        if (modeBeachHeadConfig is not null && IsFeatureOn())
        {
            (campaignConfig, this.modeBeachHeadConfig, modeHuntingConfig) = (null, modeBeachHeadConfig, null);
            StartRun(modeBeachHeadConfig.WeaponRequires, null, modeBeachHeadConfig.TurretRequires, forcePlay, forceNull);
        }
    }

    public void OnUpdateInfo(ModeHuntingConfig? modeHuntingConfig, bool forcePlay, bool forceNull)
    {
        if (modeHuntingConfig is not null && IsFeatureOn())
        {
            (campaignConfig, modeBeachHeadConfig, this.modeHuntingConfig) = (null, null, modeHuntingConfig);
            StartRun(modeHuntingConfig.WeaponRequires, null, null, forcePlay, forceNull);
        }
    }

    /// <summary>One run: it waits for the player's account, profile and offers, then shows what is still lacking.</summary>
    /// <param name="onFailure">Ends the run when a step of it fails.</param>
    public IEnumerator OnUpdateInfo(
        List<int>? WeaponRequires, List<int>? ArmorRequires, List<int>? TurretRequires, bool forcePlay, bool forceNull,
        Action<Exception> onFailure)
    {
        if (!isGetAccountDone)
        {
            GetAccountInfo();
        }

        // Ends on failure as well, since the error handler raises the flag too. With AccountInfo
        // still null, all recommended items count as lacking.
        yield return Wait.Until(() => isGetAccountDone);
        if (!isGetProfileDone)
        {
            GetProfile();
        }

        yield return Wait.Until(() => isGetProfileDone);
        if (!isGetPlayerOfferDone)
        {
            GetPlayerOffer();
        }

        yield return Wait.Until(() => isGetPlayerOfferDone);
        try
        {
            // The try covers this step alone, because C# allows no yield return inside a try that
            // has a catch. A failed request does not come here; it ends in its own error handler.
            ShowCells(WeaponRequires, ArmorRequires, TurretRequires, forcePlay, forceNull);
        }
        catch (Exception failure)
        {
            onFailure(failure);
        }
    }

    public void OKButtonClicked()
    {
        // Without a reply there is nothing to refresh the player's record from; the battle starts with the record as it is.
        Config.PlayerData.Convert(SocketI.GetAccount.Call()?.Data);
        SocketO.ShowMatchMaking.Publish();
    }

    public void CancelButtonClicked() => SocketO.HideThis.Publish();

    /// <summary>
    /// The list passed in is not read, as AccountInfo already reflects the change. Two of the three
    /// calls, or all of them, return on a null configuration. forcePlay is false because equipping
    /// the last lacking item would otherwise start the battle.
    /// </summary>
    public void OnWeaponChanged(List<WeaponInfo> weaponInfos) => RefreshOnMainThread(() =>
    {
        OnUpdateInfo(campaignConfig, forcePlay: false, forceNull: true);
        OnUpdateInfo(modeBeachHeadConfig, forcePlay: false, forceNull: true);
        OnUpdateInfo(modeHuntingConfig, forcePlay: false, forceNull: true);
    });

    public void OnArmorChanged(List<ArmorInfo> armorInfos) =>
        RefreshOnMainThread(() => OnUpdateInfo(campaignConfig, forcePlay: false, forceNull: true));

    public void OnTurretChanged(List<TurretInfo> turretInfos) =>
        RefreshOnMainThread(() => OnUpdateInfo(modeBeachHeadConfig, forcePlay: false, forceNull: true));

    /// <summary>
    /// Comparing with false makes a missing configuration count as on. When the setting is false,
    /// no mission is stored and no run starts.
    /// </summary>
    private static bool IsFeatureOn() => ConfigDataHelper.GetFeatureConfig()?.WeaponRequire != false;

    private void StartRun(List<int>? weapons, List<int>? armors, List<int>? turrets, bool forcePlay, bool forceNull) =>
        StartRoutine(OnUpdateInfo(weapons, armors, turrets, forcePlay, forceNull, failure => OnRunFailed(failure, forcePlay)));

    private void ShowCells(List<int>? weapons, List<int>? armors, List<int>? turrets, bool forcePlay, bool forceNull)
    {
        // The spreads enumerate the lazy sequences here, so an error in building a cell surfaces
        // inside the run's try.
        ItemCellDtos = [.. WeaponCells(weapons, forceNull), .. ArmorCells(armors, forceNull), .. TurretCells(turrets, forceNull)];
        if (ItemCellDtos.Count > 0)
        {
            // Callbacks and selection are set before UpdateData hands the context to the list, so
            // the cells find them in place.
            SetListCallbacks();
            contextItem.SelectedIndex = itemIndex;
            if (ItemScrollViewBG.Exists())
            {
                ItemScrollViewBG.Active = true;
            }

            ItemScrollView.UpdateData(ItemCellDtos, contextItem);
        }
        else if (forcePlay)
        {
            // Nothing is lacking and play was asked for, so this acts as a press of OK.
            OKButtonClicked();
        }
        else
        {
            ItemScrollViewBG.Active = false;
        }
    }

    private void OnRunFailed(Exception failure, bool forcePlay)
    {
        Log.Error(failure.Message);
        // A failed check does not hold up a battle that was asked for; otherwise the panel hides.
        if (forcePlay)
        {
            OKButtonClicked();
        }
        else if (ItemScrollViewBG.Exists())
        {
            ItemScrollViewBG.Active = false;
        }
    }

    /// <summary>The change events come from the data store's worker; the refresh runs on the main thread, while the panel shows.</summary>
    private void RefreshOnMainThread(Action refresh) => TimeManager.ExecuteOnMainThread(() =>
    {
        // Checked when the action runs, not when the event arrives, so a panel closed in between
        // is left alone.
        if (GetRecommendedEnable())
        {
            refresh();
        }
    });
}
