/*
 * Sends the popup's paid upgrades and its video-earned chance raises to the server for weapons,
 * armour, turrets and supporters, and acts on the replies. A Handle method opens the loading
 * overlay and starts the matching Call method, which gives Future.Run one handler for a reply and
 * one for an error. The reply handlers reduce their typed replies to a code, plus an item flag for
 * paid upgrades, and pass these to one shared method per flow. Advert events take another path:
 * they are queued for the main thread and dropped there if the popup has gone or upgradeDone is
 * showing.
 */
namespace Quellfire.Game;

// The upgrade a price button buys, the videos that raise its chance, and what the server answers to both.
public sealed partial class C_LPopupUpgrade
{
    /// <summary>
    /// A weapon is upgraded slot by slot, so the request needs accessoryType beside the id; the
    /// other three kinds are named by their id alone.
    /// </summary>
    public void HandleUpgradeWeapon(int weaponID, int accessoryType, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        // The returned task is not awaited. The outcome reaches the popup through the two handlers
        // given to Future.Run, so nothing may be added after this call that relies on the reply.
        UpgradeWeaponCall(weaponID, accessoryType, byCash);
    }

    public Task<HttpResponse<UpgradeWeaponResponseData>?> UpgradeWeaponCall(int weaponID, int accessoryType, bool byCash) => Future.Run(
        () => SocketI.UpgradeWeapon.Call(new(weaponID, accessoryType, byCash)), OnUpgradeWeaponSuccess, OnUpgradeWeaponError);

    /// <summary>A reply without the item is a step that was paid for and failed.</summary>
    public void OnUpgradeWeaponSuccess(HttpResponse<UpgradeWeaponResponseData>? reply) =>
        OnUpgradeSuccess(reply?.ReturnCode, reply?.Data?.WeaponInfo is not null, CollectItemType.Weapon);

    public void OnUpgradeWeaponError(Exception error) => HideLoadingIfShown();

    public void HandleUpgradeArmor(int itemId, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        UpgradeArmorCall(itemId, byCash);
    }

    public Task<HttpResponse<UpgradeArmorResponseData>?> UpgradeArmorCall(int itemId, bool byCash) =>
        Future.Run(() => SocketI.UpgradeArmor.Call(new(itemId, byCash)), OnUpgradeArmorSuccess, OnUpgradeArmornError);

    /// <summary>
    /// Only the presence of ArmorInfo is read, not its content. An OK reply with ArmorInfo null
    /// therefore gives hasItem false, and ShowEffect is started for a failed step.
    /// </summary>
    public void OnUpgradeArmorSuccess(HttpResponse<UpgradeArmorResponseData>? reply) =>
        OnUpgradeSuccess(reply?.ReturnCode, reply?.Data?.ArmorInfo is not null, CollectItemType.Armor);

    public void OnUpgradeArmornError(Exception error) => HideLoadingIfShown();

    public void HandleUpgradeTurret(int itemId, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        UpgradeTurretCall(itemId, byCash);
    }

    public Task<HttpResponse<UpgradeTurretResponseData>?> UpgradeTurretCall(int itemId, bool byCash) =>
        Future.Run(() => SocketI.UpgradeTurret.Call(new(itemId, byCash)), OnUpgradeTurretSuccess, OnUpgradeTurretError);

    public void OnUpgradeTurretSuccess(HttpResponse<UpgradeTurretResponseData>? reply) =>
        OnUpgradeSuccess(reply?.ReturnCode, reply?.Data?.TurretInfo is not null, CollectItemType.Turret);

    public void OnUpgradeTurretError(Exception error) => HideLoadingIfShown();

    public void HandleUpgradeSupporter(int itemId, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        UpgradeSupporterCall(itemId, byCash);
    }

    public Task<HttpResponse<UpgradeSupporterResponseData>?> UpgradeSupporterCall(int itemId, bool byCash) =>
        Future.Run(() => SocketI.UpgradeSupporter.Call(new(itemId, byCash)), OnUpgradeSupporterSuccess, OnUpgradeSupporterError);

    public void OnUpgradeSupporterSuccess(HttpResponse<UpgradeSupporterResponseData>? reply) =>
        OnUpgradeSuccess(reply?.ReturnCode, reply?.Data?.SupporterInfo is not null, CollectItemType.Supporter);

    public void OnUpgradeSupporterError(Exception error) => HideLoadingIfShown();

    /// <param name="code">Null when no reply came.</param>
    private void OnUpgradeSuccess(ReturnCode? code, bool hasItem, CollectItemType kind)
    {
        // The reply can arrive after the popup was destroyed. The test comes first because
        // everything below either publishes on the popup's behalf or starts a routine on it.
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        // A null code matches no case, and neither does a code not listed here. Both end with the
        // overlay closed and nothing else shown, so a new kind of refusal needs its own case
        // before the player is told about it.
        switch (code)
        {
            case ReturnCode.OK:
                // OK says that the server carried out the step, not that the step succeeded. That
                // is why hasItem goes along: the same code leads to either effect.
                StartRoutine(ShowEffect(hasItem, kind));
                break;
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    public void HandleAdUpgradeRateWeapon(int weaponID, int accessoryType)
    {
        SocketO.ShowLoading.Publish();
        AdUpgradeRateWeaponCall(weaponID, accessoryType);
    }

    public Task<HttpResponse<AdUpgradeRateWeaponResponseData>?> AdUpgradeRateWeaponCall(int weaponID, int accessoryType) => Future.Run(
        () => SocketI.AdUpgradeRateWeapon.Call(new(weaponID, accessoryType)), OnAdUpgradeRateWeaponSuccess, OnAdUpgradeRateWeaponError);

    public void OnAdUpgradeRateWeaponSuccess(HttpResponse<AdUpgradeRateWeaponResponseData>? reply) => OnAdUpgradeRateSuccess(reply?.ReturnCode);

    public void OnAdUpgradeRateWeaponError(Exception error) => HideLoadingIfShown();

    public void HandleAdUpgradeRateArmor(int witemID)
    {
        SocketO.ShowLoading.Publish();
        AdUpgradeRateArmorCall(witemID);
    }

    public Task<HttpResponse<AdUpgradeRateArmorResponseData>?> AdUpgradeRateArmorCall(int witemID) =>
        Future.Run(() => SocketI.AdUpgradeRateArmor.Call(new(witemID)), OnAdUpgradeRateArmorSuccess, OnAdUpgradeRateArmorError);

    public void OnAdUpgradeRateArmorSuccess(HttpResponse<AdUpgradeRateArmorResponseData>? reply) => OnAdUpgradeRateSuccess(reply?.ReturnCode);

    public void OnAdUpgradeRateArmorError(Exception error) => HideLoadingIfShown();

    public void HandleAdUpgradeRateTurret(int itemID)
    {
        SocketO.ShowLoading.Publish();
        AdUpgradeRateTurretCall(itemID);
    }

    public Task<HttpResponse<AdUpgradeRateTurretResponseData>?> AdUpgradeRateTurretCall(int itemID) =>
        Future.Run(() => SocketI.AdUpgradeRateTurret.Call(new(itemID)), OnAdUpgradeRateTurretSuccess, OnAdUpgradeRateTurretError);

    public void OnAdUpgradeRateTurretSuccess(HttpResponse<AdUpgradeRateTurretResponseData>? reply) => OnAdUpgradeRateSuccess(reply?.ReturnCode);

    public void OnAdUpgradeRateTurretError(Exception error) => HideLoadingIfShown();

    public void HandleAdUpgradeRateSupporter(int itemID)
    {
        SocketO.ShowLoading.Publish();
        AdUpgradeRateSupporterCall(itemID);
    }

    public Task<HttpResponse<AdUpgradeRateSupporterResponseData>?> AdUpgradeRateSupporterCall(int itemID) => Future.Run(
        () => SocketI.AdUpgradeRateSupporter.Call(new(itemID)), OnAdUpgradeRateSupporterSuccess, OnAdUpgradeRateSupporterError);

    public void OnAdUpgradeRateSupporterSuccess(HttpResponse<AdUpgradeRateSupporterResponseData>? reply) =>
        OnAdUpgradeRateSuccess(reply?.ReturnCode);

    public void OnAdUpgradeRateSupporterError(Exception error) => HideLoadingIfShown();

    /// <summary>
    /// Every kind's chance raise ends here, since the reply's data is not read, only its code. A
    /// refusal or a missing reply just closes the overlay; OK also starts DelayUpdate on this
    /// popup.
    /// </summary>
    private void OnAdUpgradeRateSuccess(ReturnCode? code)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (code == ReturnCode.OK)
        {
            StartRoutine(DelayUpdate());
        }
    }

    /// <summary>
    /// Serves the error handlers, which ignore the exception itself. The existence test matters
    /// because a request can fail after the player has left the popup.
    /// </summary>
    private void HideLoadingIfShown()
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    /// <summary>
    /// Shows a video that is ready, or else asks for one. A video that finishes loading later does
    /// not start by itself: OnVideoLoaded only restores the caption, so the player has to press
    /// again.
    /// </summary>
    public void AdsButtonClicked()
    {
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.UpgradeByAd);
        if (AdmobManager.Instance is not { } adverts)
        {
            return;
        }

        if (adverts.RewardVideoIsLoaded())
        {
            // Shown with its claim: a video shown without one pays every open screen that listens for rewards.
            adverts.ShowRewardVideo(OnVideoRewarded);
        }
        else
        {
            // The loading caption is set before the request goes out, so that the button already
            // answers the press while the service is still working.
            OnVideoRequest();
            adverts.RequestRewardedVideo();
        }
    }

    /// <summary>Has a video ready by the time that the player asks for one.</summary>
    public void AdsFirstUnlockUpgrade()
    {
        if (AdmobManager.Instance is { } adverts && !adverts.RewardVideoIsLoaded())
        {
            OnVideoRequest();
            adverts.RequestRewardedVideo();
        }
    }

    /// <summary>
    /// Must be matched by RemoveAdsListener with the same four handlers. The service holds a
    /// reference to the popup through each handler, so one left subscribed would keep the popup
    /// reachable and go on being called.
    /// </summary>
    private void AdAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    private void RemoveAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    public void OnVideoRequest() => OnMainThreadWhileOffered(() =>
    {
        upgradeText.Text = ButtonContent.Loading;
        loadingObj.Active = true;
    });

    /// <summary>
    /// The caption comes back from upgradeTextCache, so that field must hold the normal text before
    /// a request replaces it with the loading one.
    /// </summary>
    public void OnVideoLoaded() => OnMainThreadWhileOffered(() =>
    {
        upgradeText.Text = upgradeTextCache;
        loadingObj.Active = false;
    });

    public void OnVideoFailedToLoad() => OnMainThreadWhileOffered(() =>
    {
        upgradeText.Text = ButtonContent.Reload;
        loadingObj.Active = false;
    });

    /// <summary>
    /// The first item set wins, in the order weapon, armour, turret, supporter. A popup reused for
    /// a turret thus needs weaponInSD and armorInSD to be null, or the reward would go to the wrong
    /// item. With none set, no request is sent.
    /// </summary>
    public void OnVideoRewarded() => OnMainThreadWhileOffered(() =>
    {
        if (weaponInSD is not null)
        {
            HandleAdUpgradeRateWeapon(weaponInSD.Id, (int)accessoryType);
        }
        else if (armorInSD is not null)
        {
            HandleAdUpgradeRateArmor(armorInSD.Id);
        }
        else if (turretInSD is not null)
        {
            HandleAdUpgradeRateTurret(turretInSD.Id);
        }
        else if (supporterInSD is not null)
        {
            HandleAdUpgradeRateSupporter(supporterInSD.Id);
        }
    });

    /// <summary>The video events may come from another thread; a popup that has gone, or has nothing left to sell, ignores them.</summary>
    private void OnMainThreadWhileOffered(Action work) => TimeManager.ExecuteOnMainThread(() =>
    {
        // Tested inside the queued action, not before queueing, because the popup may close or
        // finish its upgrade between the event and the moment that the action runs.
        if (this.Exists() && !upgradeDone.ActiveInHierarchy)
        {
            work();
        }
    });
}
