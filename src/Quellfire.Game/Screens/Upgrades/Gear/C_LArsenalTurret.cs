using System.Collections;

namespace Quellfire.Game;

/// <summary>The screen of one beach-head turret.</summary>
public sealed class E_LArsenalTurret : E_MVF_UI_Layer
{
    public C_LArsenalTurret C_LArsenalTurret = null!;

    public override void SocketLink() => C_LArsenalTurret = Object.Get<C_LArsenalTurret>();
}

/// <summary>What the turret screen asks for.</summary>
public sealed class SocketI_LArsenalTurret : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyTurretResponseData>> BuyTurret = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeAllTurretRequestData, HttpResponse<UpgradeAllTurretResponseData>> UpgradeAllTurret = new();
    public readonly TED_ReturnMessage<UnlockUpgradeTurretRequestData, HttpResponse<UnlockUpgradeTurretResponseData>>
        UnlockUpgradeTurret = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();

    /// <summary>The versions of the files downloaded to the device.</summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the turret screen is told.</summary>
public sealed class SocketO_LArsenalTurret : SocketO_Layer
{
    public readonly TED_ValueMessage<Turret?> SetTurret = new();
    public readonly TED_ValueMessage<TurretInfo?> SetTurretInfo = new();
    public readonly TED_ValueMessage<int> SetTurretId = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_VoidMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();

    /// <summary>Opens the download of a battle model: its name, whether it is loading (or unlocking), and what follows it.</summary>
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
}

/// <summary>Sells, equips and upgrades one turret; what it sells or equips has a battle model that is fetched then.</summary>
public sealed class C_LArsenalTurret : MVF_UIComponent
{
    /// <summary>The screens whose opening above this one hides its content.</summary>
    private static readonly HashSet<Type> Covering =
    [
        typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LLeaderBoard), typeof(E_LMailBox), typeof(E_LProfile), typeof(E_LQuest),
        typeof(E_LShopCash), typeof(E_LSetting), typeof(E_LBattle), typeof(E_LFriend), typeof(E_LUIChat), typeof(E_LSlotMachine),
        typeof(E_LLobby),
    ];

    /// <summary>The parent of the item's model.</summary>
    public required SceneObject itemRoot;

    /// <summary>The pivot that carries the camera.</summary>
    public required SceneObject cameraRotation;
    public required Camera cameraRender;
    public required TextureView iconRender;
    public RenderTexture? renderTexture;
    public required UISimpleTouchPad rotatePad;

    /// <summary>The share of a drag's spin that dies away in each frame.</summary>
    public float _lerpRate = 0.15f;
    public float ZoomSpeed = 0.5f;
    public float transitionSpeed = 0.5f;
    public required ArsenalTurretInfo arsenalTurretInfo;

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;

    /// <summary>Hidden while a covering screen lies above this one.</summary>
    public required SceneObject ContentObj;

    /// <summary>Hangs over the model, and reveals the offer of all remaining levels.</summary>
    public required TargetIndicator targetIndicator;
    public required Animator targetIndicatorAnimator;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;
    public required AccessoryLevel accessoryLevel;

    public readonly SocketI_LArsenalTurret SocketI = new();
    public readonly SocketO_LArsenalTurret SocketO = new();

    private float _xRotation;
    private float _yYRotation;
    private readonly Queue<Action> ExecuteOnMainThread = new();
    private GetAccountResponseData? AccountInfo;
    private Turret? itemInSD;
    private TurretInfo? itemInDB;

    /// <summary>The turret whose wait the video asked for ends.</summary>
    private int currentTurretId;

    /// <summary>What the camera's pivot follows.</summary>
    private SceneObject? temp;

    /// <summary>Whether the item is another player's, and only to be looked at.</summary>
    private bool isOtherProfileView;

    private Routine? countDownRoutine;
    private Routine? readoutRoutine;
    private byte layerStack;
    private readonly int Success = Animator.Hash("ss");
    private readonly int Fail = Animator.Hash("fl");
    private readonly int onTriggerHash = Animator.Hash("On");
    private readonly int offTriggerHash = Animator.Hash("Off");
    private C_TPSAccessoryPath? currentAPath;
    private float HandleUpgradeTurretTimeClick, HandleUpgradeAllTurretTimeClick, HandleUnlockUpgradeTurretTimeClick;

    public override void OnComponentAwake()
    {
    }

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

    public override void OnComponentCreate()
    {
        renderTexture = new(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureSizeInAccessory() / 2,
            Config.GetRenderTextureDepth() / 2) { AntiAliasing = Config.GetAntiAliasing() };
        cameraRender.Target = renderTexture;
        iconRender.Texture = renderTexture;

        arsenalTurretInfo.OnPurchase += OnPurchase;
        arsenalTurretInfo.OnEquipment += OnEquipment;
        arsenalTurretInfo.OnLock += OnLock;
        arsenalTurretInfo.OnUpgrade += OnUpgrade;
        arsenalTurretInfo.OnUpgradeAll += OnUpgradeAll;
        arsenalTurretInfo.OnUnlockUpgrade += OnUnlockUpgrade;
        rotatePad.OnFingerDrag.AddListener(TpdRotateCharacterListener);
        rotatePad.OnFingerUp.AddListener(TapGunListener);

        // When to hear the advert service is ours to choose: from the start, so that a video asked for here can end the wait.
        AddAdsListener();
    }

    public override void OnComponentUpdate()
    {
        while (TakeQueued() is { } work)
        {
            work();
        }

        if (Input.Touches.Count != 2)
        {
            _xRotation = _xRotation + (0 - _xRotation) * _lerpRate;
            _yYRotation = _yYRotation + (0 - _yYRotation) * _lerpRate;
            var angles = cameraRotation.EulerAngles;
            cameraRotation.EulerAngles = new(angles.X, angles.Y + _xRotation, angles.Z - _yYRotation);
        }
    }

    /// <summary>The view settles onto the model once the frame's updates have moved it.</summary>
    protected override void OnLateUpdate()
    {
        if (!temp.Exists())
        {
            return;
        }

        var (angles, goal) = (cameraRotation.EulerAngles, temp.EulerAngles);
        var turn = Math.Clamp(GameTime.Delta * transitionSpeed, 0, 1);
        float Turned(int axis) => angles[axis] + Maths.DeltaAngle(angles[axis], goal[axis]) * turn;

        cameraRotation.Position = Vector3.Lerp(cameraRotation.Position, temp.Position, Math.Clamp(GameTime.Delta * ZoomSpeed, 0, 1));
        cameraRotation.EulerAngles = new(Turned(0), Turned(1), Turned(2));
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

    public override void OnComponentDestroy()
    {
        ReleaseRenderTexture();
        if (arsenalTurretInfo is not null)
        {
            arsenalTurretInfo.OnPurchase -= OnPurchase;
            arsenalTurretInfo.OnEquipment -= OnEquipment;
            arsenalTurretInfo.OnLock -= OnLock;
            arsenalTurretInfo.OnUpgrade -= OnUpgrade;
            arsenalTurretInfo.OnUpgradeAll -= OnUpgradeAll;
            arsenalTurretInfo.OnUnlockUpgrade -= OnUnlockUpgrade;
        }

        if (rotatePad.Exists())
        {
            rotatePad.OnFingerDrag.RemoveListener(TpdRotateCharacterListener);
            rotatePad.OnFingerUp.RemoveListener(TapGunListener);
        }

        SocketI.Dispose();
        SocketO.Dispose();
        RemoveAdsListener();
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

        // Without a reply the account read last is kept.
        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        var cell = GetTurretItem(turret.Id);
        arsenalTurretInfo.Show(cell, turret, isOtherProfileView);
        if (arsenalTurretInfo.itemClone.Exists())
        {
            arsenalTurretInfo.itemClone.DestroyNow();
        }

        arsenalTurretInfo.itemClone = null;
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
        var cell = new TurretCellDto(ID: id, TurretLevel: 0, UpgradeTime: default);
        if (!isOtherProfileView && AccountInfo?.TurretInfos is { } owned)
        {
            itemInDB = owned.Find(info => info.TurretID == id);
        }

        return itemInDB is { } info
            ? cell with { IsPurchase = true, TurretLevel = info.Level, TurretState = info.TurretState, UpgradeTime = info.UpgradeTime, Ad = info.Ad }
            : cell with { IsPurchase = false, TurretState = TurretState.None };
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
            if (isOtherProfileView || arsenalTurretInfo.GetMaxUpgrade() || arsenalTurretInfo.CheckLocked())
            {
                targetIndicator.SetActive(false);
            }
            else
            {
                SetButton(targetIndicator.Object.Find<Button>(), UpgradeAllClicked);
                if (currentAPath.Exists())
                {
                    targetIndicator.SetTargetIndicatorData(currentAPath.Full!, null, cameraRender);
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

    /// <summary>What is not owned keeps the levels that the strip showed.</summary>
    private void InitAccessoryLevel()
    {
        if (itemInDB is not null)
        {
            accessoryLevel.SetMaxLevel(5);
            accessoryLevel.EnableLevel(itemInDB.Level, true, false, false);
        }
    }

    private static void SetButton(Button? button, Action action)
    {
        if (button.Exists())
        {
            button.RemoveAllListeners();
            button.AddListener(action);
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
        var text = arsenalTurretInfo.GetNextValueText()!;
        text.Text = "";
        text.Object.Find<RectLayout>()?.Refresh();
    }

    private void CountDownSuccess() => OnTurretChange(null);

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnTurretChange(List<TurretInfo>? list) => Enqueue(RedrawTurret);

    private void TpdRotateCharacterListener(Vector2 delta)
    {
        _xRotation += delta.X;
        if (!(currentAPath.Exists() && currentAPath.lockRotationY))
        {
            _yYRotation += delta.Y;
        }
    }

    private void TapGunListener()
    {
        if (!isOtherProfileView && !arsenalTurretInfo.GetMaxUpgrade())
        {
            arsenalTurretInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalTurretInfo.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
    }

    private void ReleaseRenderTexture()
    {
        if (renderTexture is null)
        {
            return;
        }

        if (cameraRender.Exists())
        {
            cameraRender.Target = null;
        }

        if (iconRender.Exists())
        {
            iconRender.Texture = null;
        }

        renderTexture.Release();
        renderTexture = null;
    }

    private void OnPurchase(int id, bool byCash) => HandlePurchaseTurret(id, byCash);

    private void OnEquipment(int id) => HandleEquipTurret(id);

    private void OnLock(int id) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    private void OnUpgrade(int id, bool byCash)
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

    private void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllTurret(id, false);

    private void OnUnlockUpgrade(int id, bool byCash, bool byAds) => HandleUnlockUpgradeTurretCall(id, byCash, byAds);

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
        if (CheckTimeClick(ref HandleUpgradeTurretTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeTurretCall(new(itemID, byCash));
    }

    private void HandleUpgradeAllTurret(int itemID, bool byCash)
    {
        if (CheckTimeClick(ref HandleUpgradeAllTurretTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeAllTurretCall(new(itemID));
    }

    private void HandleUnlockUpgradeTurretCall(int itemID, bool byCash, bool byAds)
    {
        if (!byAds)
        {
            HandleUnlockUpgradeTurret(itemID, byCash, false);
        }
        else
        {
            currentTurretId = itemID;
            AdsButtonClicked();
        }
    }

    private void HandleUnlockUpgradeTurret(int itemID, bool byCash, bool byAds)
    {
        if (CheckTimeClick(ref HandleUnlockUpgradeTurretTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UnlockUpgradeTurretCall(new(itemID, byCash, byAds));
    }

    /// <summary>True for a press that comes too soon after the last one, which it then counts as.</summary>
    private static bool CheckTimeClick(ref float last) => MVF_Helper.CheckTimeClicked(ref last, 0.5f);

    private Task<HttpResponse<BuyTurretResponseData>?> PurchaseTurretCall(int itemID, bool byCash) =>
        Future.Run(() => SocketI.BuyTurret.Call(itemID, byCash), OnPurchaseTurretSuccess, OnPurchaseTurretError);

    private Task<HttpResponse<EquipTurretResponseData>?> EquipTurretCall(int itemID) =>
        Future.Run(() => SocketI.EquipTurret.Call(itemID), OnEquipTurretSuccess, OnEquipTurretError);

    private Task<HttpResponse<UpgradeTurretResponseData>?> UpgradeTurretCall(UpgradeTurretRequestData request) =>
        Future.Run(() => SocketI.UpgradeTurret.Call(request), OnUpgradeTurretSuccess, OnUpgradeTurretError);

    private Task<HttpResponse<UpgradeAllTurretResponseData>?> UpgradeAllTurretCall(UpgradeAllTurretRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllTurret.Call(request), OnUpgradeAllTurretSuccess, OnUpgradeAllTurretError);

    private Task<HttpResponse<UnlockUpgradeTurretResponseData>?> UnlockUpgradeTurretCall(UnlockUpgradeTurretRequestData request) =>
        Future.Run(() => SocketI.UnlockUpgradeTurret.Call(request), OnUnlockUpgradeTurretSuccess, OnUnlockUpgradeTurretError);

    /// <summary>No reply leaves the overlay to close itself at the end of its time.</summary>
    private void OnPurchaseTurretSuccess(HttpResponse<BuyTurretResponseData>? reply)
    {
        if (!this.Exists() || reply is null)
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply.ReturnCode == ReturnCode.OK)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            RedrawTurret();
            CheckAssetBundle(itemInSD?.Id, status: false);
        }
        else
        {
            ShowRefusal(reply.ReturnCode);
        }
    }

    /// <summary>A refusal to equip shows nothing, and the overlay closes even without a reply.</summary>
    private void OnEquipTurretSuccess(HttpResponse<EquipTurretResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply?.ReturnCode == ReturnCode.OK)
        {
            RedrawTurret();
            CheckAssetBundle(itemInSD?.Id, status: true);
        }
    }

    private void OnUpgradeTurretSuccess(HttpResponse<UpgradeTurretResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllTurretSuccess(HttpResponse<UpgradeAllTurretResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUnlockUpgradeTurretSuccess(HttpResponse<UnlockUpgradeTurretResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnPurchaseTurretError(Exception error) => HideLoadingIfShown();

    private void OnEquipTurretError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeTurretError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllTurretError(Exception error) => HideLoadingIfShown();

    private void OnUnlockUpgradeTurretError(Exception error) => HideLoadingIfShown();

    /// <summary>The new level is drawn when the data store reports it; no reply leaves the overlay to close itself.</summary>
    private void OnUpgraded(ReturnCode? code)
    {
        if (!this.Exists() || code is not { } replied)
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (replied == ReturnCode.OK)
        {
            StartRoutine(ShowEffect(true, false));
        }
        else
        {
            ShowRefusal(replied);
        }
    }

    /// <summary>A locked item or a lack of money has its popup; any other refusal shows nothing.</summary>
    private void ShowRefusal(ReturnCode code)
    {
        switch (code)
        {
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

    private void HideLoadingIfShown()
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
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

    private IEnumerator ShowEffect(bool isSuccess, bool isWeapon)
    {
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
        yield return null;
    }

    public void AdsButtonClicked()
    {
        // A build without the analytics or the advert service has nothing to log to or to show; reaching for either would crash.
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        if (AdmobManager.Instance is { } adverts && adverts.RewardVideoIsLoaded())
        {
            // Shown with its claim, so that only this screen is paid for it: see AddAdsListener.
            adverts.ShowRewardVideo(OnVideoRewarded);
        }
        else
        {
            OnVideoRequest();
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    /// <remarks>
    /// The reward is not taken from the advert service's reward event: every screen hears that event, so a video watched for the
    /// energy popup or a chest above would also end this item's wait, unasked. The reward comes with the video that this screen
    /// showed instead (AdsButtonClicked).
    /// </remarks>
    public void AddAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    public void RemoveAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }
    }

    /// <summary>Every read-out of what a video is worth stops, so that the caption can say that one is loading.</summary>
    public void OnVideoRequest() => Enqueue(() =>
    {
        ConfigDataHelper.IsCaculateTime = false;
        upgradeText.Text = ButtonContent.Loading;
        loadingObj.Active = true;
    });

    public void OnVideoLoaded() => Enqueue(() =>
    {
        loadingObj.Active = false;

        // The read-out of what a video is worth runs again once one stands ready. Left cleared, the caption went on saying that a
        // video was loading while one stood ready, until some screen started a new read-out.
        ConfigDataHelper.IsCaculateTime = true;
    });

    public void OnVideoFailedToLoad() => Enqueue(() =>
    {
        ConfigDataHelper.IsCaculateTime = false;
        upgradeText.Text = ButtonContent.Reload;
        loadingObj.Active = false;
    });

    /// <summary>A video watched for the cash shop pays there, not here.</summary>
    public void OnVideoRewarded() => Enqueue(() =>
    {
        if (SocketI.GetLayer.Call(typeof(E_LShopCash)) is null)
        {
            HandleUnlockUpgradeTurret(currentTurretId, true, true);
        }
    });

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType()))
        {
            layerStack++;
            ContentObj.Active = false;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType()))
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

    /// <summary>May be called from any thread.</summary>
    private void Enqueue(Action work)
    {
        lock (ExecuteOnMainThread)
        {
            ExecuteOnMainThread.Enqueue(work);
        }
    }

    private Action? TakeQueued()
    {
        lock (ExecuteOnMainThread)
        {
            return ExecuteOnMainThread.TryDequeue(out var work) ? work : null;
        }
    }
}
