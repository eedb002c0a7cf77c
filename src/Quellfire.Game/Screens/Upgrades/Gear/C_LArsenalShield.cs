using System.Collections;

namespace Quellfire.Game;

/// <summary>The screen of one helmet or vest.</summary>
public sealed class E_LArsenalShield : E_MVF_UI_Layer
{
    public C_LArsenalShield C_LArsenalShield = null!;

    public override void SocketLink() => C_LArsenalShield = Object.Get<C_LArsenalShield>();
}

/// <summary>What the armor screen asks for.</summary>
public sealed class SocketI_LArsenalShield : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyArmorResponseData>> BuyArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeAllArmorRequestData, HttpResponse<UpgradeAllArmorResponseData>> UpgradeAllArmor = new();
    public readonly TED_ReturnMessage<UnlockUpgradeArmorRequestData, HttpResponse<UnlockUpgradeArmorResponseData>>
        UnlockUpgradeArmor = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
}

/// <summary>What the armor screen is told.</summary>
public sealed class SocketO_LArsenalShield : SocketO_Layer
{
    public readonly TED_ValueMessage<Armor?> SetArmor = new();
    public readonly TED_ValueMessage<ArmorInfo?> SetArmorInfo = new();
    public readonly TED_ValueMessage<int> SetArmorId = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChange = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_VoidMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();
}

/// <summary>Sells, equips and upgrades one armor.</summary>
public sealed class C_LArsenalShield : MVF_UIComponent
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
    public required ArsenalArmorInfo arsenalArmorInfo;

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

    public readonly SocketI_LArsenalShield SocketI = new();
    public readonly SocketO_LArsenalShield SocketO = new();

    private float _xRotation;
    private float _yYRotation;
    private readonly Queue<Action> ExecuteOnMainThread = new();
    private GetAccountResponseData? AccountInfo;
    private Armor? itemInSD;
    private ArmorInfo? armorInfo;

    /// <summary>The armor whose wait the video asked for ends.</summary>
    private int currentArmorId;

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
    private float HandleUpgradeArmorTimeClick, HandleUpgradeAllArmorTimeClick, HandleUnlockUpgradeArmorTimeClick;

    public override void OnComponentAwake()
    {
    }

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

    public override void OnComponentCreate()
    {
        renderTexture = new(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureSizeInAccessory() / 2,
            Config.GetRenderTextureDepth() / 2) { AntiAliasing = Config.GetAntiAliasing() };
        cameraRender.Target = renderTexture;
        iconRender.Texture = renderTexture;

        arsenalArmorInfo.OnPurchase += OnPurchase;
        arsenalArmorInfo.OnEquipment += OnEquipment;
        arsenalArmorInfo.OnLock += OnLock;
        arsenalArmorInfo.OnUpgrade += OnUpgrade;
        arsenalArmorInfo.OnUpgradeAll += OnUpgradeAll;
        arsenalArmorInfo.OnUnlockUpgrade += OnUnlockUpgrade;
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
        SocketO.SetArmor.UnRegister();
        SocketO.SetArmorInfo.UnRegister();
        SocketO.SetArmorId.UnRegister();
        SocketO.OnArmorChange.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        ReleaseRenderTexture();
        if (arsenalArmorInfo is not null)
        {
            arsenalArmorInfo.OnPurchase -= OnPurchase;
            arsenalArmorInfo.OnEquipment -= OnEquipment;
            arsenalArmorInfo.OnLock -= OnLock;
            arsenalArmorInfo.OnUpgrade -= OnUpgrade;
            arsenalArmorInfo.OnUpgradeAll -= OnUpgradeAll;
            arsenalArmorInfo.OnUnlockUpgrade -= OnUnlockUpgrade;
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

        // Without a reply the account read last is kept.
        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        var cell = GetArmorItem(armor.Id);
        arsenalArmorInfo.Show(cell, armor, isOtherProfileView);
        if (arsenalArmorInfo.itemClone.Exists())
        {
            arsenalArmorInfo.itemClone.DestroyNow();
        }

        arsenalArmorInfo.itemClone = null;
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
        var cell = new ArmorCellDto(ID: id, ArmorLevel: 0, UpgradeTime: default);
        if (!isOtherProfileView && AccountInfo?.ArmorInfos is { } owned)
        {
            armorInfo = owned.Find(info => info.ArmorID == id);
        }

        return armorInfo is { } info
            ? cell with { IsPurchase = true, ArmorLevel = info.Level, ArmorState = info.ArmorState, UpgradeTime = info.UpgradeTime, Ad = info.Ad }
            : cell with { IsPurchase = false, ArmorState = ArmorState.None };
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
            if (isOtherProfileView || arsenalArmorInfo.GetMaxUpgrade() || arsenalArmorInfo.CheckArmorLocked())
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

    /// <summary>What is not owned keeps the levels that the strip showed.</summary>
    private void InitAccessoryLevel()
    {
        if (armorInfo is not null)
        {
            accessoryLevel.SetMaxLevel(5);
            accessoryLevel.EnableLevel(armorInfo.Level, true, false, false);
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
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(arsenalArmorInfo.upgradeNextTime, arsenalArmorInfo.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(arsenalArmorInfo.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    private void NoCountDown()
    {
        countDownRoutine?.Stop();
        var text = arsenalArmorInfo.GetNextValueText()!;
        text.Text = "";
        text.Object.Find<RectLayout>()?.Refresh();
    }

    private void CountDownSuccess() => OnArmorChange(null);

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnArmorChange(List<ArmorInfo>? list) => Enqueue(RedrawArmor);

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
        if (!isOtherProfileView && !arsenalArmorInfo.GetMaxUpgrade())
        {
            arsenalArmorInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalArmorInfo.ShowUpgradeALl(true);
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

    private void OnPurchase(int id, bool byCash) => HandlePurchaseArmor(id, byCash);

    private void OnEquipment(int id) => HandleEquipArmor(id);

    private void OnLock(int id) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    private void OnUpgrade(int id, bool byCash)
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

    private void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllArmor(id, false);

    private void OnUnlockUpgrade(int id, bool byCash, bool byAds) => HandleUnlockUpgradeArmorCall(id, byCash, byAds);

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
        if (CheckTimeClick(ref HandleUpgradeArmorTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeArmorCall(new(itemID, byCash));
    }

    private void HandleUpgradeAllArmor(int itemID, bool byCash)
    {
        if (CheckTimeClick(ref HandleUpgradeAllArmorTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeAllArmorCall(new(itemID));
    }

    private void HandleUnlockUpgradeArmorCall(int itemID, bool byCash, bool byAds)
    {
        if (!byAds)
        {
            HandleUnlockUpgradeArmor(itemID, byCash, false);
        }
        else
        {
            currentArmorId = itemID;
            AdsButtonClicked();
        }
    }

    private void HandleUnlockUpgradeArmor(int itemID, bool byCash, bool byAds)
    {
        if (CheckTimeClick(ref HandleUnlockUpgradeArmorTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UnlockUpgradeArmorCall(new(itemID, byCash, byAds));
    }

    /// <summary>True for a press that comes too soon after the last one, which it then counts as.</summary>
    private static bool CheckTimeClick(ref float last) => MVF_Helper.CheckTimeClicked(ref last, 0.5f);

    private Task<HttpResponse<BuyArmorResponseData>?> PurchaseArmorCall(int itemID, bool byCash) =>
        Future.Run(() => SocketI.BuyArmor.Call(itemID, byCash), OnPurchaseArmorSuccess, OnPurchaseArmorError);

    private Task<HttpResponse<EquipArmorResponseData>?> EquipArmorCall(int itemID) =>
        Future.Run(() => SocketI.EquipArmor.Call(itemID), OnEquipArmorSuccess, OnEquipArmorError);

    private Task<HttpResponse<UpgradeArmorResponseData>?> UpgradeArmorCall(UpgradeArmorRequestData request) =>
        Future.Run(() => SocketI.UpgradeArmor.Call(request), OnUpgradeArmorSuccess, OnUpgradeArmorError);

    private Task<HttpResponse<UpgradeAllArmorResponseData>?> UpgradeAllArmorCall(UpgradeAllArmorRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllArmor.Call(request), OnUpgradeAllArmorSuccess, OnUpgradeAllArmorError);

    private Task<HttpResponse<UnlockUpgradeArmorResponseData>?> UnlockUpgradeArmorCall(UnlockUpgradeArmorRequestData request) =>
        Future.Run(() => SocketI.UnlockUpgradeArmor.Call(request), OnUnlockUpgradeArmorSuccess, OnUnlockUpgradeArmorError);

    /// <summary>No reply leaves the overlay to close itself at the end of its time.</summary>
    private void OnPurchaseArmorSuccess(HttpResponse<BuyArmorResponseData>? reply)
    {
        if (!this.Exists() || reply is null)
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply.ReturnCode == ReturnCode.OK)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            RedrawArmor();
        }
        else
        {
            ShowRefusal(reply.ReturnCode);
        }
    }

    /// <summary>A refusal to equip shows nothing, and the overlay closes even without a reply.</summary>
    private void OnEquipArmorSuccess(HttpResponse<EquipArmorResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply?.ReturnCode == ReturnCode.OK)
        {
            RedrawArmor();
        }
    }

    private void OnUpgradeArmorSuccess(HttpResponse<UpgradeArmorResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllArmorSuccess(HttpResponse<UpgradeAllArmorResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUnlockUpgradeArmorSuccess(HttpResponse<UnlockUpgradeArmorResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnPurchaseArmorError(Exception error) => HideLoadingIfShown();

    private void OnEquipArmorError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeArmorError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllArmorError(Exception error) => HideLoadingIfShown();

    private void OnUnlockUpgradeArmorError(Exception error) => HideLoadingIfShown();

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

    /// <summary>An unknown id shown meanwhile leaves no armor to redraw, which would otherwise end in a crash.</summary>
    private void RedrawArmor()
    {
        if (itemInSD is { } armor)
        {
            SetArmorId(armor.Id);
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
            HandleUnlockUpgradeArmor(currentArmorId, true, true);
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
        if (layer is E_LArsenalShield)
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
