namespace Quellfire.Game;

/// <summary>The screen of something that rises through levels as a whole: an armor, a turret or a supporter.</summary>
public abstract class GearScreen : UpgradeScreen
{
    private const int Levels = 5;
    private const float SecondsBetweenPrices = 1;

    public required SceneObject itemRoot;

    /// <summary>Reveals the offer of all remaining levels.</summary>
    public required TargetIndicator targetIndicator;
    public required Animator targetIndicatorAnimator;
    public required AccessoryLevel accessoryLevel;

    private float upgradeTimeClick, upgradeAllTimeClick, unlockTimeClick;

    /// <summary>Null until an item is shown.</summary>
    protected abstract int? ItemId { get; }

    /// <summary>Null for an item that is not owned.</summary>
    protected abstract int? OwnedLevel { get; }

    protected abstract ArsenalGearInfo Card { get; }

    protected abstract MenuModels Models { get; }

    protected abstract CollectItemType Category { get; }

    public override void OnComponentAwake() =>
        CreateRenderTexture(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureDepth() / 2);

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        Card.OnLock += OnLock;
        Card.OnUpgrade += OnUpgrade;
        Card.OnUpgradeAll += (id, _) => Guarded(ref upgradeAllTimeClick, () => HandleUpgradeAll(id));
        Card.OnUnlockUpgrade += OnUnlockUpgrade;
        targetIndicator.Object.Get<Button>().AddListener(UpgradeAllClicked);
        CallRepeatedly(KeepSkipPriceCurrent, SecondsBetweenPrices, SecondsBetweenPrices);
    }

    public override void OnComponentUpdate()
    {
        base.OnComponentUpdate();
        Spin();
        Follow(inYawToo: true);
    }

    /// <summary>Finds the player's own record of the item, unless another player's is shown, and fills the card.</summary>
    protected abstract void ShowCard();

    protected abstract void HandleUpgrade(int itemID);

    protected abstract void HandleUpgradeAll(int itemID);

    /// <summary>Only what can be locked has a wait to skip.</summary>
    protected virtual void HandleUnlockUpgrade(int itemID, bool byAds)
    {
    }

    protected override void ClaimVideo()
    {
        if (ItemId is { } id)
        {
            Guarded(ref unlockTimeClick, () => HandleUnlockUpgrade(id, byAds: true));
        }
    }

    protected override void TapGunListener()
    {
        if (targetIndicator.Object.Active)
        {
            Card.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    protected void ShowItem()
    {
        if (ItemId is not { } id)
        {
            return;
        }

        ReadAccount();
        ShowCard();
        if (Card.CurrentModelId != id)
        {
            Card.itemClone?.DestroyNow();
        }

        Card.InitBundle(id, itemRoot);
        ShowLevel();
        if (AssetsManager.Instance is { } assets && !Models.Have(assets)(id))
        {
            targetIndicator.SetActive(false);
            Models.AddListener(assets)(id, DownloadProgress);
        }
        else
        {
            DownloadProgress(1);
        }
    }

    protected void OnItemChange() => InNextFrame(ShowItem);

    /// <summary>The new level is drawn when the data store reports it.</summary>
    protected void SendUpgrade<T>(Func<HttpResponse<T>?> call) => Request.Send(call, _ => PlayResult(isSuccess: true));

    /// <summary>A video that only shortens the wait is nothing to celebrate.</summary>
    protected void SendSkip<T>(Func<HttpResponse<T>?> call) => Request.Send(call, _ =>
    {
        ShowItem();
        if (!Card.CheckLocked())
        {
            PlayResult(isSuccess: true);
        }
    });

    protected void SendPurchase<T>(Func<HttpResponse<T>?> call, Action? then = null) => Request.Send(call, _ =>
    {
        Outputs.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
        ShowItem();
        then?.Invoke();
    });

    protected void SendEquip<T>(Func<HttpResponse<T>?> call, Action? then = null) =>
        new ScreenRequest(this, Outputs.ShowLoading, Outputs.HideLoading).Send(call, _ =>
        {
            ShowItem();
            then?.Invoke();
        });

    private static void Guarded(ref float lastPress, Action action)
    {
        if (!CheckTimeClick(ref lastPress))
        {
            action();
        }
    }

    private void ShowLevel()
    {
        accessoryLevel.SetMaxLevel(Levels);
        accessoryLevel.EnableLevel(OwnedLevel ?? 0, forceUpdate: OwnedLevel is not null, isSuggest: false, isLocked: false);
        if (Card.haveTimeUnlockUpgrade)
        {
            CountDown(Card.upgradeNextTime, Card.GetNextValueText()!, OnItemChange);
        }
        else
        {
            NoCountDown(Card.GetNextValueText()!);
        }
    }

    private void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists() || Card.itemClone is not { } model)
        {
            return;
        }

        (temp, currentAPath) = (itemRoot, model.Find<C_TPSAccessoryPath>());
        targetIndicator.SetActive(false);
        if (OwnedLevel is not null && !isOtherProfileView && !Card.GetMaxUpgrade() && !Card.CheckLocked())
        {
            targetIndicator.SetTargetIndicatorData(currentAPath?.Full ?? model, null, cameraRender);
        }
    }

    /// <summary>The price of a skip falls as the wait runs out, and the last minute has no count-down to end it.</summary>
    private void KeepSkipPriceCurrent()
    {
        if (Card.anvilObj.Active)
        {
            ShowCard();
            if (!Card.CheckLocked())
            {
                ShowItem();
            }
        }
    }

    private void UpgradeAllClicked()
    {
        Card.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
    }

    private void OnUpgrade(int id, bool byCash)
    {
        if (byCash)
        {
            Outputs.ShowPopupUpgrade.Publish(id, AccessoryType.Undefined, Category);
        }
        else
        {
            Guarded(ref upgradeTimeClick, () => HandleUpgrade(id));
        }
    }

    private void OnUnlockUpgrade(int id, bool byCash, bool byAds)
    {
        if (byAds)
        {
            AdsButtonClicked();
        }
        else
        {
            Guarded(ref unlockTimeClick, () => HandleUnlockUpgrade(id, byAds: false));
        }
    }
}
