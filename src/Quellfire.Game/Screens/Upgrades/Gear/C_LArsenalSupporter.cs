using System.Collections;

namespace Quellfire.Game;

/// <summary>The screen of one beach-head support.</summary>
public sealed class E_LArsenalSupporter : E_MVF_UI_Layer
{
    public C_LArsenalSupporter C_LArsenalSupporter = null!;

    public override void SocketLink() => C_LArsenalSupporter = Object.Get<C_LArsenalSupporter>();
}

/// <summary>What the supporter screen asks for.</summary>
public sealed class SocketI_LArsenalSupporter : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<UpgradeSupporterRequestData, HttpResponse<UpgradeSupporterResponseData>> UpgradeSupporter = new();
    public readonly TED_ReturnMessage<UpgradeAllSupporterRequestData, HttpResponse<UpgradeAllSupporterResponseData>> UpgradeAllSupporter = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();

    /// <summary>Wired by the hub as for the turret; the screen asks nothing of it.</summary>
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the supporter screen is told.</summary>
public sealed class SocketO_LArsenalSupporter : SocketO_Layer
{
    public readonly TED_ValueMessage<Supporter?> SetSupporter = new();
    public readonly TED_ValueMessage<SupporterInfo?> SetSupporterInfo = new();
    public readonly TED_ValueMessage<int> SetSupporterId = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<List<SupporterInfo>> OnSupporterChanged = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_VoidMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();

    /// <summary>Wired by the hub as for the turret; the screen sends nothing on it.</summary>
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
}

/// <summary>Upgrades one supporter, which everybody has from level 0 and nobody buys.</summary>
public sealed class C_LArsenalSupporter : MVF_UIComponent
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
    public required ArsenalSupporterInfo arsenalSupporterInfo;

    /// <summary>Where a wait's read-out would go; a supporter never has to wait.</summary>
    public required Label upgradeText;

    /// <summary>Hidden while a covering screen lies above this one.</summary>
    public required SceneObject ContentObj;

    /// <summary>Hangs over the model, and reveals the offer of all remaining levels.</summary>
    public required TargetIndicator targetIndicator;
    public required Animator targetIndicatorAnimator;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;
    public required AccessoryLevel accessoryLevel;

    public readonly SocketI_LArsenalSupporter SocketI = new();
    public readonly SocketO_LArsenalSupporter SocketO = new();

    private float _xRotation;
    private float _yYRotation;
    private readonly Queue<Action> ExecuteOnMainThread = new();
    private GetAccountResponseData? AccountInfo;
    private Supporter? itemInSD;
    private SupporterInfo? itemInDB;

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
    private float HandleUpgradeSupporterTimeClick, HandleUpgradeAllSupporterTimeClick;

    public override void OnComponentAwake()
    {
    }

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

    public override void OnComponentCreate()
    {
        renderTexture = new(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureSizeInAccessory() / 2,
            Config.GetRenderTextureDepth() / 2) { AntiAliasing = Config.GetAntiAliasing() };
        cameraRender.Target = renderTexture;
        iconRender.Texture = renderTexture;

        arsenalSupporterInfo.OnLock += OnLock;
        arsenalSupporterInfo.OnUpgrade += OnUpgrade;
        arsenalSupporterInfo.OnUpgradeAll += OnUpgradeAll;
        rotatePad.OnFingerDrag.AddListener(TpdRotateCharacterListener);
        rotatePad.OnFingerUp.AddListener(TapGunListener);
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
        SocketO.SetSupporter.UnRegister();
        SocketO.SetSupporterInfo.UnRegister();
        SocketO.SetSupporterId.UnRegister();
        SocketO.OnSupporterChanged.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        ReleaseRenderTexture();
        if (arsenalSupporterInfo is not null)
        {
            arsenalSupporterInfo.OnLock -= OnLock;
            arsenalSupporterInfo.OnUpgrade -= OnUpgrade;
            arsenalSupporterInfo.OnUpgradeAll -= OnUpgradeAll;
        }

        if (rotatePad.Exists())
        {
            rotatePad.OnFingerDrag.RemoveListener(TpdRotateCharacterListener);
            rotatePad.OnFingerUp.RemoveListener(TapGunListener);
        }

        SocketI.Dispose();
        SocketO.Dispose();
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

        // Without a reply the account read last is kept.
        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        var cell = GetSupporterItem(supporter.Id);
        arsenalSupporterInfo.Show(cell, supporter, isOtherProfileView);
        if (arsenalSupporterInfo.itemClone.Exists())
        {
            arsenalSupporterInfo.itemClone.DestroyNow();
        }

        arsenalSupporterInfo.itemClone = null;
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

        return new(ID: id, Level: itemInDB?.Level ?? 0);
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
            if (isOtherProfileView || arsenalSupporterInfo.GetMaxUpgrade() || arsenalSupporterInfo.CheckLocked())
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
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(arsenalSupporterInfo.upgradeNextTime, arsenalSupporterInfo.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(arsenalSupporterInfo.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    private void NoCountDown()
    {
        countDownRoutine?.Stop();
        var text = arsenalSupporterInfo.GetNextValueText()!;
        text.Text = "";
        text.Object.Find<RectLayout>()?.Refresh();
    }

    private void CountDownSuccess() => OnSupporterChange(null);

    /// <summary>May be called from the data store's worker; the list is not read, the account is.</summary>
    public void OnSupporterChange(List<SupporterInfo>? list) => Enqueue(() =>
    {
        // An unknown id shown meanwhile leaves no supporter to redraw, which would otherwise end in a crash.
        if (itemInSD is { } supporter)
        {
            SetSupporterId(supporter.Id);
        }
    });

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
        if (!isOtherProfileView && !arsenalSupporterInfo.GetMaxUpgrade())
        {
            arsenalSupporterInfo.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    private void UpgradeAllClicked()
    {
        arsenalSupporterInfo.ShowUpgradeALl(true);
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

    private void OnLock(int id) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    private void OnUpgrade(int id, bool byCash)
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

    private void OnUpgradeAll(int id, bool byCash) => HandleUpgradeAllSupporter(id, false);

    private void HandleUpgradeSupporter(int itemID, bool byCash)
    {
        if (CheckTimeClick(ref HandleUpgradeSupporterTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeSupporterCall(new(itemID, byCash));
    }

    private void HandleUpgradeAllSupporter(int itemID, bool byCash)
    {
        if (CheckTimeClick(ref HandleUpgradeAllSupporterTimeClick))
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        UpgradeAllSupporterCall(new(itemID));
    }

    /// <summary>True for a press that comes too soon after the last one, which it then counts as.</summary>
    private static bool CheckTimeClick(ref float last) => MVF_Helper.CheckTimeClicked(ref last, 0.5f);

    private Task<HttpResponse<UpgradeSupporterResponseData>?> UpgradeSupporterCall(UpgradeSupporterRequestData request) =>
        Future.Run(() => SocketI.UpgradeSupporter.Call(request), OnUpgradeSupporterSuccess, OnUpgradeSupporterError);

    private Task<HttpResponse<UpgradeAllSupporterResponseData>?> UpgradeAllSupporterCall(UpgradeAllSupporterRequestData request) =>
        Future.Run(() => SocketI.UpgradeAllSupporter.Call(request), OnUpgradeAllSupporterSuccess, OnUpgradeAllSupporterError);

    private void OnUpgradeSupporterSuccess(HttpResponse<UpgradeSupporterResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUpgradeAllSupporterSuccess(HttpResponse<UpgradeAllSupporterResponseData>? reply) => OnUpgraded(reply?.ReturnCode);

    private void OnUpgradeSupporterError(Exception error) => HideLoadingIfShown();

    private void OnUpgradeAllSupporterError(Exception error) => HideLoadingIfShown();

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

    private IEnumerator ShowEffect(bool isSuccess, bool isWeapon)
    {
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
        yield return null;
    }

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
        if (layer is E_LArsenalSupporter)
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
