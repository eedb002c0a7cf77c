namespace Quellfire.Game;

/// <summary>The screen of one beach-head support.</summary>
public sealed class E_LArsenalSupporter : E_MVF_UI_Layer
{
    public C_LArsenalSupporter C_LArsenalSupporter = null!;

    public override void SocketLink() => C_LArsenalSupporter = Object.Get<C_LArsenalSupporter>();
}

/// <summary>What the supporter screen asks for.</summary>
public sealed class SocketI_LArsenalSupporter : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<UpgradeSupporterRequestData, HttpResponse<UpgradeSupporterResponseData>> UpgradeSupporter = new();
    public readonly TED_ReturnMessage<UpgradeAllSupporterRequestData, HttpResponse<UpgradeAllSupporterResponseData>>
        UpgradeAllSupporter = new();

    /// <summary>Wired by the hub as for the turret; the screen asks nothing of it.</summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the supporter screen is told.</summary>
public sealed class SocketO_LArsenalSupporter : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<Supporter?> SetSupporter = new();
    public readonly TED_ValueMessage<SupporterInfo?> SetSupporterInfo = new();
    public readonly TED_ValueMessage<int> SetSupporterId = new();
    public readonly TED_CallMessage<List<SupporterInfo>> OnSupporterChanged = new();

    /// <summary>Wired by the hub as for the turret; the screen sends nothing on it.</summary>
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
}

/// <summary>Upgrades one supporter, which everybody has from level 0 and nobody buys.</summary>
public sealed class C_LArsenalSupporter : GearScreen
{
    public readonly SocketI_LArsenalSupporter SocketI = new();
    public readonly SocketO_LArsenalSupporter SocketO = new();

    /// <summary>The full screens whose opening above this one hides its content.</summary>
    private static readonly HashSet<string> Covering = [.. FullScreens, nameof(E_LArsenalAccessory)];

    public required ArsenalSupporterInfo arsenalSupporterInfo;

    private Supporter? itemInSD;
    private SupporterInfo? itemInDB;

    private float HandleUpgradeSupporterTimeClick, HandleUpgradeAllSupporterTimeClick;
    private byte layerStack;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? OwnedLevel => itemInDB?.Level;

    public override void SocketLink()
    {
        SocketO.SetSupporter.Register(null, SetSupporter);
        SocketO.SetSupporterInfo.Register(null, SetSupporterInfo);
        SocketO.SetSupporterId.Register(null, SetSupporterId);
        SocketO.OnSupporterChanged.Register(OnSupporterChange);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
    }

    public override void SocketUnlink()
    {
        SocketO.SetSupporter.UnRegister();
        SocketO.SetSupporterInfo.UnRegister();
        SocketO.SetSupporterId.UnRegister();
        SocketO.OnSupporterChanged.UnRegister();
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
        if (layer is E_LArsenalSupporter)
        {
            layerStack = 0;
            ContentObj.Active = true;
        }
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    public void SetSupporterInfo(SupporterInfo? info)
    {
        if (info is not null)
        {
            isOtherProfileView = true;
            itemInDB = info;
        }
    }

    public void SetSupporter(Supporter? supporter)
    {
        itemInSD = supporter;
        if (supporter is null)
        {
            return;
        }

        ReadAccount();
        var cell = GetSupporterItem(supporter.Id);
        arsenalSupporterInfo.Show(cell, supporter, isOtherProfileView);
        DropModel();
        arsenalSupporterInfo.InitSupporterBundle(cell.ID, itemRoot);
        if (AssetsManager.Instance!.HaveFmSupporter(supporter.Id))
        {
            DownloadProgress(1);
        }
        else
        {
            AssetsManager.Instance!.AddSupporterListener(supporter.Id, DownloadProgress);
        }
    }

    public void SetSupporterId(int id) => SetSupporter(ConfigDataHelper.GetSupporterById(id));

    /// <summary>The owned level, or 0 when the supporter is not owned.</summary>
    public SupporterCellDto GetSupporterItem(int id)
    {
        if (!isOtherProfileView && AccountInfo?.SupporterInfos is { } owned)
        {
            itemInDB = owned.Find(info => info.Id == id);
        }

        return new(id, itemInDB?.Level ?? 0);
    }

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnSupporterChange(List<SupporterInfo>? list) => InNextFrame(() =>
    {
        if (itemInSD is { } supporter)
        {
            SetSupporterId(supporter.Id);
        }
    });

    protected override bool CheckCardLocked() => arsenalSupporterInfo.CheckLocked();

    protected override void CountDownSuccess() => OnSupporterChange(null);

    protected override void OnUpgrade(int id, bool byCash)
    {
        if (byCash)
        {
            SocketO.ShowPopupUpgrade.Publish(id, AccessoryType.Undefined, CollectItemType.Supporter);
        }
        else
        {
            HandleUpgradeSupporter(id, false);
        }
    }

    protected override void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllSupporter(id, false);

    private void HandleUpgradeSupporter(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeSupporterTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeSupporterCall(new(itemID, byCash));
        }
    }

    private void HandleUpgradeAllSupporter(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeAllSupporterTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeAllSupporterCall(new(itemID));
        }
    }

    private void UpgradeSupporterCall(UpgradeSupporterRequestData request) =>
        Future.Run(() => SocketI.UpgradeSupporter.Call(request), OnUpgradeSupporterSuccess, OnUpgradeSupporterError);

    private void UpgradeAllSupporterCall(UpgradeAllSupporterRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllSupporter.Call(request), OnUpgradeAllSupporterSuccess, OnUpgradeAllSupporterError);

    private void OnUpgradeSupporterSuccess(HttpResponse<UpgradeSupporterResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllSupporterSuccess(HttpResponse<UpgradeAllSupporterResponseData>? reply) =>
        OnItemUpgraded(reply?.ReturnCode);

    private void OnUpgradeSupporterError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllSupporterError(Exception error) => HideLoadingIfShown();

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        arsenalSupporterInfo.OnLock += OnLock;
        arsenalSupporterInfo.OnUpgrade += OnUpgrade;
        arsenalSupporterInfo.OnUpgradeAll += OnUpgradeAll;
    }

    /// <summary>Lets go of the card's events, when there is a card.</summary>
    protected override void RemoveCardListeners()
    {
        if (arsenalSupporterInfo is not null)
        {
            arsenalSupporterInfo.OnLock -= OnLock;
            arsenalSupporterInfo.OnUpgrade -= OnUpgrade;
            arsenalSupporterInfo.OnUpgradeAll -= OnUpgradeAll;
        }
    }

    /// <summary>The model of the item shown before goes, to be made again from its bundle.</summary>
    private void DropModel()
    {
        if (arsenalSupporterInfo.itemClone.Exists())
        {
            arsenalSupporterInfo.itemClone.DestroyNow();
        }

        arsenalSupporterInfo.itemClone = null;
    }

    protected override void TapGunListener()
    {
        if (!isOtherProfileView && !arsenalSupporterInfo.GetMaxUpgrade())
        {
            arsenalSupporterInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var model = arsenalSupporterInfo.itemClone;
        InitAccessoryLevel();
        if (model.Exists())
        {
            // The camera follows the stand that the model is placed on: the model itself sits off the stand by the placement that
            // frames it, and followed, would be pushed out of the picture with its top cut off.
            temp = itemRoot;
            currentAPath = model.Find<C_TPSAccessoryPath>();
            if (isOtherProfileView || arsenalSupporterInfo.GetMaxUpgrade() || CheckCardLocked())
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

            arsenalSupporterInfo.SetUpModelAccessory(itemRoot);
        }

        if (arsenalSupporterInfo.haveTimeUnlockUpgrade)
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
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(arsenalSupporterInfo.upgradeNextTime, arsenalSupporterInfo.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(arsenalSupporterInfo.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    private void NoCountDown()
    {
        countDownRoutine?.Stop();

        // A card without a count-down text has nothing to clear; writing to it would throw.
        if (arsenalSupporterInfo.GetNextValueText() is { } text)
        {
            text.Text = "";
            text.Object.Find<RectLayout>()?.Refresh();
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalSupporterInfo.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
    }

}
