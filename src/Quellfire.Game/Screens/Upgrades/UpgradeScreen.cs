using System.Collections.Concurrent;

namespace Quellfire.Game;

/// <summary>The outputs that the weapon, armor, turret and supporter screens have in common.</summary>
public abstract class SocketO_UpgradeScreen : SocketO_Layer
{
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<int, AccessoryType, CollectItemType> ShowPopupUpgrade = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
}

/// <summary>The requests that those screens have in common.</summary>
public abstract class SocketI_UpgradeScreen : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
}

/// <summary>A screen that shows one item as a model that drags turn, and counts down the wait between two of its upgrades.</summary>
public abstract class UpgradeScreen : UpgradeLayer
{
    /// <summary>The names of the triggers that light a marker and put it out.</summary>
    public const string OnTrigger = "On", OffTrigger = "Off";

    private const float SecondsBetweenPresses = 0.5f;

    /// <summary>The full screens that cover any upgrade screen; each kind of screen adds the upgrade screens that cover it.</summary>
    protected static readonly string[] FullScreens =
    [
        "E_LArsenal", "E_LLeaderBoard", "E_LMailBox", "E_LProfile", "E_LQuest", "E_LShopCash", "E_LSetting", "E_LBattle", "E_LFriend",
        "E_LUIChat", "E_LSlotMachine", "E_LLobby",
    ];

    /// <summary>The pivot that carries the camera.</summary>
    public required SceneObject cameraRotation;
    public required Camera cameraRender;
    public required TextureView iconRender;
    public required UISimpleTouchPad rotatePad;

    /// <summary>Hidden while a full screen lies above this one.</summary>
    public required SceneObject ContentObj;

    /// <summary>The share of a drag's spin that dies away in each frame.</summary>
    public float _lerpRate = 0.15f;
    public float ZoomSpeed = 0.5f;
    public float transitionSpeed = 0.5f;

    protected readonly int onTriggerHash = Animator.Hash(OnTrigger);
    protected readonly int offTriggerHash = Animator.Hash(OffTrigger);

    private readonly ConcurrentQueue<Action> ExecuteOnMainThread = [];
    private RenderTexture? renderTexture;
    private float _xRotation;
    private float _yYRotation;
    private Routine? lockCountDown;
    private Routine? videoReadout;

    protected abstract SocketI_UpgradeScreen Requests { get; }

    protected abstract SocketO_UpgradeScreen Outputs { get; }

    protected GetAccountResponseData? AccountInfo { get; private set; }

    /// <summary>Whether the item is another player's, and only to be looked at.</summary>
    protected bool isOtherProfileView { get; set; }

    protected C_TPSAccessoryPath? currentAPath { get; set; }

    /// <summary>What the camera's pivot follows.</summary>
    protected SceneObject? temp { get; set; }

    protected static bool IsPinching => Input.Touches.Count == 2;

    public override void OnComponentCreate()
    {
        rotatePad.OnFingerDrag.AddListener(TpdRotateCharacterListener);
        rotatePad.OnFingerUp.AddListener(TapGunListener);
    }

    public override void OnComponentUpdate()
    {
        while (ExecuteOnMainThread.TryDequeue(out var work))
        {
            work();
        }
    }

    public override void OnComponentDestroy() => ReleaseRenderTexture();

    /// <summary>True for a press that comes too soon after the last one, which it then counts as.</summary>
    protected static bool CheckTimeClick(ref float last) => MVF_Helper.CheckTimeClicked(ref last, SecondsBetweenPresses);

    protected static float StepAt(float speed) => Math.Clamp(GameTime.Delta * speed, 0, 1);

    protected abstract void TapGunListener();

    /// <summary>May be called from any thread.</summary>
    protected void InNextFrame(Action work) => ExecuteOnMainThread.Enqueue(work);

    /// <summary>Without a reply the account read last is kept.</summary>
    protected void ReadAccount()
    {
        if (Requests.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }
    }

    protected void OnLock(int itemId) => Outputs.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    protected void CreateRenderTexture(int side, int depthBits) =>
        iconRender.Texture = cameraRender.Target = renderTexture = new(side, side, depthBits) { AntiAliasing = Config.GetAntiAliasing() };

    protected virtual void TpdRotateCharacterListener(Vector2 delta)
    {
        _xRotation += delta.X;
        _yYRotation += currentAPath is { lockRotationY: true } ? 0 : delta.Y;
    }

    protected void Spin()
    {
        if (!IsPinching)
        {
            _xRotation *= 1 - _lerpRate;
            _yYRotation *= 1 - _lerpRate;
            cameraRotation.EulerAngles += new Vector3(0, _xRotation, -_yYRotation);
        }
    }

    protected void Follow(bool inYawToo)
    {
        if (!temp.Exists())
        {
            return;
        }

        var (angles, goal) = (cameraRotation.EulerAngles, temp.EulerAngles);
        float Turned(int axis) => angles[axis] + Maths.DeltaAngle(angles[axis], goal[axis]) * StepAt(transitionSpeed);

        cameraRotation.Position = Vector3.Lerp(cameraRotation.Position, temp.Position, StepAt(ZoomSpeed));
        cameraRotation.EulerAngles = new(Turned(0), inYawToo ? Turned(1) : angles.Y, Turned(2));
    }

    protected void CountDown(DateTime end, Label text, Action ended)
    {
        NoCountDown(text);
        lockCountDown = StartRoutine(ConfigDataHelper.CountDown(end, text, ended));
        videoReadout = StartRoutine(ConfigDataHelper.CaculateTime(end, upgradeText));
    }

    protected void NoCountDown(Label text, bool readoutToo = true)
    {
        lockCountDown?.Stop();
        if (readoutToo)
        {
            videoReadout?.Stop();
        }

        text.Text = "";
    }

    private void ReleaseRenderTexture()
    {
        iconRender.Texture = cameraRender.Target = null;
        renderTexture?.Release();
        renderTexture = null;
    }
}
