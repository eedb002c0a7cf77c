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

    private static readonly HashSet<string> Covering = [.. FullScreens, nameof(E_LArsenalAccessory)];

    private float upgradeTimeClick, upgradeAllTimeClick, unlockTimeClick;

    /// <summary>The item whose wait the video asked for ends.</summary>
    private int currentItemId;

    protected override IReadOnlySet<string> CoveringScreens => Covering;

    /// <summary>Null until an item is shown.</summary>
    protected abstract int? ItemId { get; }

    /// <summary>Null for an item that is not owned.</summary>
    protected abstract int? OwnedLevel { get; }

    protected abstract ArsenalGearInfo Card { get; }

    /// <summary>Shows a copy of the item's model, by the card's own operation for its kind.</summary>
    protected abstract SceneObject? InitBundle(int id, SceneObject root);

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

    /// <summary>A video watched for the cash shop pays there, not here.</summary>
    protected override void ClaimVideo()
    {
        if (Requests.GetLayer.Call(typeof(E_LShopCash)) is null)
        {
            Guarded(ref unlockTimeClick, () => HandleUnlockUpgrade(currentItemId, byAds: true));
        }
    }

    protected override void TapGunListener()
    {
        if (!isOtherProfileView && !Card.GetMaxUpgrade())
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

        InitBundle(id, itemRoot);
        if (AssetsManager.Instance is { } assets && !Models.Have(assets)(id))
        {
            // Until the model has come there is nothing for the marker to stand on.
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

    /// <summary>The wait that is left, if any, is drawn when the data store reports it.</summary>
    protected void SendSkip<T>(Func<HttpResponse<T>?> call) => SendUpgrade(call);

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

    /// <summary>What is not owned keeps the levels that the strip showed.</summary>
    private void InitAccessoryLevel()
    {
        if (OwnedLevel is { } level)
        {
            accessoryLevel.SetMaxLevel(Levels);
            accessoryLevel.EnableLevel(level, forceUpdate: true, isSuggest: false, isLocked: false);
        }
    }

    private void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var model = Card.itemClone;
        InitAccessoryLevel();
        if (model is not null)
        {
            (temp, currentAPath) = (itemRoot, model.Find<C_TPSAccessoryPath>());
            if (isOtherProfileView || Card.GetMaxUpgrade() || Card.CheckLocked())
            {
                targetIndicator.SetActive(false);
            }
            else if (currentAPath?.Full is { } anchor)
            {
                targetIndicator.SetTargetIndicatorData(anchor, null, cameraRender);
            }
        }

        if (Card.haveTimeUnlockUpgrade)
        {
            CountDown(Card.upgradeNextTime, Card.GetNextValueText()!, OnItemChange);
        }
        else
        {
            // The video's read-out runs on until the next count-down takes its place.
            NoCountDown(Card.GetNextValueText()!, readoutToo: false);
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
            currentItemId = id;
            AdsButtonClicked();
        }
        else
        {
            Guarded(ref unlockTimeClick, () => HandleUnlockUpgrade(id, byAds: false));
        }
    }
}
