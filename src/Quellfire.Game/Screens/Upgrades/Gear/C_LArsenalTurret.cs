namespace Quellfire.Game;

/// <summary>The screen of one beach-head turret.</summary>
public sealed class E_LArsenalTurret : E_MVF_UI_Layer
{
    public C_LArsenalTurret C_LArsenalTurret = null!;

    public override void SocketLink() => C_LArsenalTurret = Object.Get<C_LArsenalTurret>();
}

/// <summary>What the turret screen asks for.</summary>
public sealed class SocketI_LArsenalTurret : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyTurretResponseData>> BuyTurret = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeAllTurretRequestData, HttpResponse<UpgradeAllTurretResponseData>> UpgradeAllTurret = new();
    public readonly TED_ReturnMessage<UnlockUpgradeTurretRequestData, HttpResponse<UnlockUpgradeTurretResponseData>>
        UnlockUpgradeTurret = new();

    /// <summary>The versions of the files downloaded to the device.</summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the turret screen is told.</summary>
public sealed class SocketO_LArsenalTurret : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<Turret?> SetTurret = new();
    public readonly TED_ValueMessage<TurretInfo?> SetTurretInfo = new();
    public readonly TED_ValueMessage<int> SetTurretId = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();

    /// <summary>Opens the download of a battle model: its name, whether it is loading (or unlocking), and what follows it.</summary>
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
}

/// <summary>Sells, equips and upgrades one turret; what it sells or equips has a battle model that is fetched then.</summary>
public sealed class C_LArsenalTurret : TimedGearScreen
{
    public readonly SocketI_LArsenalTurret SocketI = new();
    public readonly SocketO_LArsenalTurret SocketO = new();

    /// <summary>The full screens whose opening above this one hides its content.</summary>
    private static readonly HashSet<string> Covering = [.. FullScreens, nameof(E_LArsenalAccessory)];

    public required ArsenalTurretInfo arsenalTurretInfo;

    private Turret? itemInSD;
    private TurretInfo? itemInDB;

    /// <summary>The turret whose wait the video asked for ends.</summary>
    private int currentTurretId;

    private float HandleUpgradeTurretTimeClick, HandleUpgradeAllTurretTimeClick, HandleUnlockUpgradeTurretTimeClick;
    private byte layerStack;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? OwnedLevel => itemInDB?.Level;

    public override void SocketLink()
    {
        SocketO.SetTurret.Register(null, SetTurret);
        SocketO.SetTurretInfo.Register(null, SetTurretInfo);
        SocketO.SetTurretId.Register(null, SetTurretId);
        SocketO.OnTurretChanged.Register(OnTurretChange);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
    }

    public override void SocketUnlink()
    {
        SocketO.SetTurret.UnRegister();
        SocketO.SetTurretInfo.UnRegister();
        SocketO.SetTurretId.UnRegister();
        SocketO.OnTurretChanged.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType().Name))
        {
            layerStack++;
            ContentObj.Active = false;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType().Name))
        {
            // A screen may close that was open before this one: counted below nothing, the count would wrap round and hide the
            // content for good once the next screen above had come and gone.
            var before = layerStack;
            layerStack = (byte)Math.Max(0, layerStack - 1);
            if (before == 1)
            {
                ContentObj.Active = true;
            }
        }
    }

    /// <summary>The hub shows this screen again, for this or another item.</summary>
    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LArsenalTurret)
        {
            layerStack = 0;
            ContentObj.Active = true;
        }
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    public void SetTurretInfo(TurretInfo? info)
    {
        if (info is not null)
        {
            isOtherProfileView = true;
            itemInDB = info;
        }
    }

    public void SetTurret(Turret? turret)
    {
        itemInSD = turret;
        if (turret is null)
        {
            return;
        }

        ReadAccount();
        var cell = GetTurretItem(turret.Id);
        arsenalTurretInfo.Show(cell, turret, isOtherProfileView);
        DropModel();
        arsenalTurretInfo.InitTurretBundle(cell.ID, itemRoot);
        if (AssetsManager.Instance!.HaveFmTurret(turret.Id))
        {
            DownloadProgress(1);
        }
        else
        {
            AssetsManager.Instance!.AddTurretListener(turret.Id, DownloadProgress);
        }
    }

    public void SetTurretId(int id) => SetTurret(ConfigDataHelper.GetTurretById(id));

    public TurretCellDto GetTurretItem(int id)
    {
        if (!isOtherProfileView && AccountInfo?.TurretInfos is { } owned)
        {
            itemInDB = owned.Find(info => info.TurretID == id);
        }

        return itemInDB is { } info
            ? new(id, IsPurchase: true, info.TurretState, TurretLevel: info.Level, info.UpgradeTime, info.Ad)
            : new(id, IsPurchase: false, TurretState.None);
    }

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnTurretChange(List<TurretInfo>? list) => InNextFrame(RedrawTurret);

    protected override bool CheckCardLocked() => arsenalTurretInfo.CheckLocked();

    protected override void CountDownSuccess() => OnTurretChange(null);

    /// <summary>A video watched for the cash shop pays there, not here.</summary>
    public override void OnVideoRewarded() => InNextFrame(() =>
    {
        if (SocketI.GetLayer.Call(typeof(E_LShopCash)) is null)
        {
            HandleUnlockUpgradeTurret(currentTurretId, true, true);
        }
    });

    protected override void OnPurchase(int id, bool byCash) => HandlePurchaseTurret(id, byCash);

    protected override void OnEquipment(int id) => HandleEquipTurret(id);

    protected override void OnUpgrade(int id, bool byCash)
    {
        if (byCash)
        {
            SocketO.ShowPopupUpgrade.Publish(id, AccessoryType.Undefined, CollectItemType.Turret);
        }
        else
        {
            HandleUpgradeTurret(id, false);
        }
    }

    protected override void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllTurret(id, false);

    protected override void OnUnlockUpgrade(int id, bool byCash, bool byAds) => HandleUnlockUpgradeTurretCall(id, byCash, byAds);

    private void HandlePurchaseTurret(int itemID, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        PurchaseTurretCall(itemID, byCash);
    }

    private void HandleEquipTurret(int itemID)
    {
        SocketO.ShowLoading.Publish();
        EquipTurretCall(itemID);
    }

    private void HandleUpgradeTurret(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeTurretTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeTurretCall(new(itemID, byCash));
        }
    }

    private void HandleUpgradeAllTurret(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeAllTurretTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeAllTurretCall(new(itemID));
        }
    }

    private void HandleUnlockUpgradeTurretCall(int itemID, bool byCash, bool byAds)
    {
        if (byAds)
        {
            currentTurretId = itemID;
            AdsButtonClicked();
        }
        else
        {
            HandleUnlockUpgradeTurret(itemID, byCash, false);
        }
    }

    private void HandleUnlockUpgradeTurret(int itemID, bool byCash, bool byAds)
    {
        if (!CheckTimeClick(ref HandleUnlockUpgradeTurretTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UnlockUpgradeTurretCall(new(itemID, byCash, byAds));
        }
    }

    private void PurchaseTurretCall(int itemID, bool byCash) =>
        Future.Run(() => SocketI.BuyTurret.Call(itemID, byCash), OnPurchaseTurretSuccess, OnPurchaseTurretError);

    private void EquipTurretCall(int itemID) => Future.Run(() => SocketI.EquipTurret.Call(itemID), OnEquipTurretSuccess, OnEquipTurretError);

    private void UpgradeTurretCall(UpgradeTurretRequestData request) =>
        Future.Run(() => SocketI.UpgradeTurret.Call(request), OnUpgradeTurretSuccess, OnUpgradeTurretError);

    private void UpgradeAllTurretCall(UpgradeAllTurretRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllTurret.Call(request), OnUpgradeAllTurretSuccess, OnUpgradeAllTurretError);

    private void UnlockUpgradeTurretCall(UnlockUpgradeTurretRequestData request) =>
        Future.Run(() => SocketI.UnlockUpgradeTurret.Call(request), OnUnlockUpgradeTurretSuccess, OnUnlockUpgradeTurretError);

    private void OnPurchaseTurretSuccess(HttpResponse<BuyTurretResponseData>? reply) => OnBought(reply?.ReturnCode, () =>
    {
        RedrawTurret();
        CheckAssetBundle(itemInSD?.Id, status: false);
    });

    private void OnEquipTurretSuccess(HttpResponse<EquipTurretResponseData>? reply) => OnEquipped(reply?.ReturnCode, () =>
    {
        RedrawTurret();
        CheckAssetBundle(itemInSD?.Id, status: true);
    });

    private void OnUpgradeTurretSuccess(HttpResponse<UpgradeTurretResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllTurretSuccess(HttpResponse<UpgradeAllTurretResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnUnlockUpgradeTurretSuccess(HttpResponse<UnlockUpgradeTurretResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnPurchaseTurretError(Exception error) => HideLoadingIfShown();

    private void OnEquipTurretError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeTurretError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllTurretError(Exception error) => HideLoadingIfShown();

    private void OnUnlockUpgradeTurretError(Exception error) => HideLoadingIfShown();

    /// <summary>Fetches the battle model of the turret shown now, so that the next battle need not wait for it.</summary>
    /// <param name="itemId">None when an unknown id was shown meanwhile: there is then no turret to check, and its id would crash.</param>
    /// <param name="status">True says "loading", false "unlocking".</param>
    private void CheckAssetBundle(int? itemId, bool status)
    {
        if (itemId is { } id)
        {
            ArsenalBundles.Check(AssetBundleName.FPTurret + id, status, SocketI.GetFileInfos, SocketO.ShowDownloadAssetBundleStatus);
        }
    }

    /// <summary>An unknown id shown meanwhile leaves no turret to redraw, which would otherwise end in a crash.</summary>
    private void RedrawTurret()
    {
        if (itemInSD is { } turret)
        {
            SetTurretId(turret.Id);
        }
    }

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        arsenalTurretInfo.OnLock += OnLock;
        arsenalTurretInfo.OnUpgrade += OnUpgrade;
        arsenalTurretInfo.OnUpgradeAll += OnUpgradeAll;
        arsenalTurretInfo.OnPurchase += OnPurchase;
        arsenalTurretInfo.OnEquipment += OnEquipment;
        arsenalTurretInfo.OnUnlockUpgrade += OnUnlockUpgrade;
    }

    /// <summary>Lets go of the card's events, when there is a card.</summary>
    protected override void RemoveCardListeners()
    {
        if (arsenalTurretInfo is not null)
        {
            arsenalTurretInfo.OnLock -= OnLock;
            arsenalTurretInfo.OnUpgrade -= OnUpgrade;
            arsenalTurretInfo.OnUpgradeAll -= OnUpgradeAll;
            arsenalTurretInfo.OnPurchase -= OnPurchase;
            arsenalTurretInfo.OnEquipment -= OnEquipment;
            arsenalTurretInfo.OnUnlockUpgrade -= OnUnlockUpgrade;
        }
    }

    /// <summary>The model of the item shown before goes, to be made again from its bundle.</summary>
    private void DropModel()
    {
        if (arsenalTurretInfo.itemClone.Exists())
        {
            arsenalTurretInfo.itemClone.DestroyNow();
        }

        arsenalTurretInfo.itemClone = null;
    }

    protected override void TapGunListener()
    {
        if (!isOtherProfileView && !arsenalTurretInfo.GetMaxUpgrade())
        {
            arsenalTurretInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var model = arsenalTurretInfo.itemClone;
        InitAccessoryLevel();
        if (model.Exists())
        {
            // The camera follows the stand that the model is placed on: the model itself sits off the stand by the placement that
            // frames it, and followed, would be pushed out of the picture with its top cut off.
            temp = itemRoot;
            currentAPath = model.Find<C_TPSAccessoryPath>();
            if (isOtherProfileView || arsenalTurretInfo.GetMaxUpgrade() || CheckCardLocked())
            {
                targetIndicator.SetActive(false);
            }
            else
            {
                SetButton(targetIndicator.Object.Find<Button>(), UpgradeAllClicked);
                if (currentAPath?.Full is { } anchor)
                {
                    targetIndicator.SetTargetIndicatorData(anchor, null, cameraRender);
                }
            }

            arsenalTurretInfo.SetUpModelAccessory(itemRoot);
        }

        if (arsenalTurretInfo.haveTimeUnlockUpgrade)
        {
            CountDown();
        }
        else
        {
            NoCountDown();
        }
    }

    private void CountDown()
    {
        countDownRoutine?.Stop();
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(arsenalTurretInfo.upgradeNextTime, arsenalTurretInfo.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(arsenalTurretInfo.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    private void NoCountDown()
    {
        countDownRoutine?.Stop();

        // A card without a count-down text has nothing to clear; writing to it would throw.
        if (arsenalTurretInfo.GetNextValueText() is { } text)
        {
            text.Text = "";
            text.Object.Find<RectLayout>()?.Refresh();
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalTurretInfo.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
    }

}
