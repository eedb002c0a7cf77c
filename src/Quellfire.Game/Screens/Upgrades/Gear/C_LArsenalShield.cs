namespace Quellfire.Game;

/// <summary>The screen of one helmet or vest.</summary>
public sealed class E_LArsenalShield : E_MVF_UI_Layer
{
    public C_LArsenalShield C_LArsenalShield = null!;

    public override void SocketLink() => C_LArsenalShield = Object.Get<C_LArsenalShield>();
}

/// <summary>What the armor screen asks for.</summary>
public sealed class SocketI_LArsenalShield : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyArmorResponseData>> BuyArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeAllArmorRequestData, HttpResponse<UpgradeAllArmorResponseData>> UpgradeAllArmor = new();
    public readonly TED_ReturnMessage<UnlockUpgradeArmorRequestData, HttpResponse<UnlockUpgradeArmorResponseData>>
        UnlockUpgradeArmor = new();
}

/// <summary>What the armor screen is told.</summary>
public sealed class SocketO_LArsenalShield : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<Armor?> SetArmor = new();
    public readonly TED_ValueMessage<ArmorInfo?> SetArmorInfo = new();
    public readonly TED_ValueMessage<int> SetArmorId = new();
    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChange = new();
}

/// <summary>Sells, equips and upgrades one armor.</summary>
public sealed class C_LArsenalShield : TimedGearScreen
{
    public readonly SocketI_LArsenalShield SocketI = new();
    public readonly SocketO_LArsenalShield SocketO = new();

    /// <summary>The full screens whose opening above this one hides its content.</summary>
    private static readonly HashSet<string> Covering = [.. FullScreens, nameof(E_LArsenalAccessory)];

    public required ArsenalArmorInfo arsenalArmorInfo;

    private Armor? itemInSD;
    private ArmorInfo? armorInfo;

    /// <summary>The armor whose wait the video asked for ends.</summary>
    private int currentArmorId;

    private float HandleUpgradeArmorTimeClick, HandleUpgradeAllArmorTimeClick, HandleUnlockUpgradeArmorTimeClick;
    private byte layerStack;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? OwnedLevel => armorInfo?.Level;

    public override void SocketLink()
    {
        SocketO.SetArmor.Register(null, SetArmor);
        SocketO.SetArmorInfo.Register(null, SetArmorInfo);
        SocketO.SetArmorId.Register(null, SetArmorId);
        SocketO.OnArmorChange.Register(OnArmorChange);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
    }

    public override void SocketUnlink()
    {
        SocketO.SetArmor.UnRegister();
        SocketO.SetArmorInfo.UnRegister();
        SocketO.SetArmorId.UnRegister();
        SocketO.OnArmorChange.UnRegister();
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
        if (layer is E_LArsenalShield)
        {
            layerStack = 0;
            ContentObj.Active = true;
        }
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    public void SetArmorInfo(ArmorInfo? info)
    {
        if (info is not null)
        {
            isOtherProfileView = true;
            armorInfo = info;
        }
    }

    public void SetArmor(Armor? armor)
    {
        itemInSD = armor;
        if (armor is null)
        {
            return;
        }

        ReadAccount();
        var cell = GetArmorItem(armor.Id);
        arsenalArmorInfo.Show(cell, armor, isOtherProfileView);
        DropModel();
        arsenalArmorInfo.InitArmorBundle(cell.ID, itemRoot);
        if (AssetsManager.Instance!.HaveFmArmor(armor.Id))
        {
            DownloadProgress(1);
        }
        else
        {
            AssetsManager.Instance!.AddArmorListener(armor.Id, DownloadProgress);
        }
    }

    public void SetArmorId(int id) => SetArmor(ConfigDataHelper.GetArmorById(id));

    public ArmorCellDto GetArmorItem(int id)
    {
        if (!isOtherProfileView && AccountInfo?.ArmorInfos is { } owned)
        {
            armorInfo = owned.Find(info => info.ArmorID == id);
        }

        return armorInfo is { } info
            ? new(id, IsPurchase: true, info.ArmorState, ArmorLevel: info.Level, info.UpgradeTime, info.Ad)
            : new(id, IsPurchase: false, ArmorState.None);
    }

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnArmorChange(List<ArmorInfo>? list) => InNextFrame(RedrawArmor);

    protected override bool CheckCardLocked() => arsenalArmorInfo.CheckArmorLocked();

    protected override void CountDownSuccess() => OnArmorChange(null);

    /// <summary>A video watched for the cash shop pays there, not here.</summary>
    public override void OnVideoRewarded() => InNextFrame(() =>
    {
        if (SocketI.GetLayer.Call(typeof(E_LShopCash)) is null)
        {
            HandleUnlockUpgradeArmor(currentArmorId, true, true);
        }
    });

    protected override void OnPurchase(int id, bool byCash) => HandlePurchaseArmor(id, byCash);

    protected override void OnEquipment(int id) => HandleEquipArmor(id);

    protected override void OnUpgrade(int id, bool byCash)
    {
        if (byCash)
        {
            SocketO.ShowPopupUpgrade.Publish(id, AccessoryType.Undefined, CollectItemType.Armor);
        }
        else
        {
            HandleUpgradeArmor(id, false);
        }
    }

    protected override void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllArmor(id, false);

    protected override void OnUnlockUpgrade(int id, bool byCash, bool byAds) => HandleUnlockUpgradeArmorCall(id, byCash, byAds);

    private void HandlePurchaseArmor(int itemID, bool byCash)
    {
        SocketO.ShowLoading.Publish();
        PurchaseArmorCall(itemID, byCash);
    }

    private void HandleEquipArmor(int itemID)
    {
        SocketO.ShowLoading.Publish();
        EquipArmorCall(itemID);
    }

    private void HandleUpgradeArmor(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeArmorTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeArmorCall(new(itemID, byCash));
        }
    }

    private void HandleUpgradeAllArmor(int itemID, bool byCash)
    {
        if (!CheckTimeClick(ref HandleUpgradeAllArmorTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UpgradeAllArmorCall(new(itemID));
        }
    }

    private void HandleUnlockUpgradeArmorCall(int itemID, bool byCash, bool byAds)
    {
        if (byAds)
        {
            currentArmorId = itemID;
            AdsButtonClicked();
        }
        else
        {
            HandleUnlockUpgradeArmor(itemID, byCash, false);
        }
    }

    private void HandleUnlockUpgradeArmor(int itemID, bool byCash, bool byAds)
    {
        if (!CheckTimeClick(ref HandleUnlockUpgradeArmorTimeClick))
        {
            SocketO.ShowLoading.Publish();
            UnlockUpgradeArmorCall(new(itemID, byCash, byAds));
        }
    }

    private void PurchaseArmorCall(int itemID, bool byCash) =>
        Future.Run(() => SocketI.BuyArmor.Call(itemID, byCash), OnPurchaseArmorSuccess, OnPurchaseArmorError);

    private void EquipArmorCall(int itemID) => Future.Run(() => SocketI.EquipArmor.Call(itemID), OnEquipArmorSuccess, OnEquipArmorError);

    private void UpgradeArmorCall(UpgradeArmorRequestData request) =>
        Future.Run(() => SocketI.UpgradeArmor.Call(request), OnUpgradeArmorSuccess, OnUpgradeArmorError);

    private void UpgradeAllArmorCall(UpgradeAllArmorRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllArmor.Call(request), OnUpgradeAllArmorSuccess, OnUpgradeAllArmorError);

    private void UnlockUpgradeArmorCall(UnlockUpgradeArmorRequestData request) =>
        Future.Run(() => SocketI.UnlockUpgradeArmor.Call(request), OnUnlockUpgradeArmorSuccess, OnUnlockUpgradeArmorError);

    private void OnPurchaseArmorSuccess(HttpResponse<BuyArmorResponseData>? reply) => OnBought(reply?.ReturnCode, RedrawArmor);

    private void OnEquipArmorSuccess(HttpResponse<EquipArmorResponseData>? reply) => OnEquipped(reply?.ReturnCode, RedrawArmor);

    private void OnUpgradeArmorSuccess(HttpResponse<UpgradeArmorResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllArmorSuccess(HttpResponse<UpgradeAllArmorResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnUnlockUpgradeArmorSuccess(HttpResponse<UnlockUpgradeArmorResponseData>? reply) => OnItemUpgraded(reply?.ReturnCode);

    private void OnPurchaseArmorError(Exception error) => HideLoadingIfShown();

    private void OnEquipArmorError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeArmorError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllArmorError(Exception error) => HideLoadingIfShown();

    private void OnUnlockUpgradeArmorError(Exception error) => HideLoadingIfShown();

    /// <summary>An unknown id shown meanwhile leaves no armor to redraw, which would otherwise end in a crash.</summary>
    private void RedrawArmor()
    {
        if (itemInSD is { } armor)
        {
            SetArmorId(armor.Id);
        }
    }

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        arsenalArmorInfo.OnLock += OnLock;
        arsenalArmorInfo.OnUpgrade += OnUpgrade;
        arsenalArmorInfo.OnUpgradeAll += OnUpgradeAll;
        arsenalArmorInfo.OnPurchase += OnPurchase;
        arsenalArmorInfo.OnEquipment += OnEquipment;
        arsenalArmorInfo.OnUnlockUpgrade += OnUnlockUpgrade;
    }

    /// <summary>Lets go of the card's events, when there is a card.</summary>
    protected override void RemoveCardListeners()
    {
        if (arsenalArmorInfo is not null)
        {
            arsenalArmorInfo.OnLock -= OnLock;
            arsenalArmorInfo.OnUpgrade -= OnUpgrade;
            arsenalArmorInfo.OnUpgradeAll -= OnUpgradeAll;
            arsenalArmorInfo.OnPurchase -= OnPurchase;
            arsenalArmorInfo.OnEquipment -= OnEquipment;
            arsenalArmorInfo.OnUnlockUpgrade -= OnUnlockUpgrade;
        }
    }

    /// <summary>The model of the item shown before goes, to be made again from its bundle.</summary>
    private void DropModel()
    {
        if (arsenalArmorInfo.itemClone.Exists())
        {
            arsenalArmorInfo.itemClone.DestroyNow();
        }

        arsenalArmorInfo.itemClone = null;
    }

    protected override void TapGunListener()
    {
        if (!isOtherProfileView && !arsenalArmorInfo.GetMaxUpgrade())
        {
            arsenalArmorInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var model = arsenalArmorInfo.itemClone;
        InitAccessoryLevel();
        if (model.Exists())
        {
            // The camera follows the stand that the model is placed on: the model itself sits off the stand by the placement that
            // frames it, and followed, would be pushed out of the picture with its top cut off.
            temp = itemRoot;
            currentAPath = model.Find<C_TPSAccessoryPath>();
            if (isOtherProfileView || arsenalArmorInfo.GetMaxUpgrade() || CheckCardLocked())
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

            arsenalArmorInfo.SetUpModelAccessory(itemRoot);
        }

        if (arsenalArmorInfo.haveTimeUnlockUpgrade)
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
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(arsenalArmorInfo.upgradeNextTime, arsenalArmorInfo.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(arsenalArmorInfo.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    private void NoCountDown()
    {
        countDownRoutine?.Stop();

        // A card without a count-down text has nothing to clear; writing to it would throw.
        if (arsenalArmorInfo.GetNextValueText() is { } text)
        {
            text.Text = "";
            text.Object.Find<RectLayout>()?.Refresh();
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalArmorInfo.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
    }

}
