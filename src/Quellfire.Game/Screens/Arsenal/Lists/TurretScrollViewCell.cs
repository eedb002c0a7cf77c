using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of the list of turrets: the armor cell with a lock marker.</summary>
public sealed class TurretScrollViewCell : CarouselCell<TurretCellDto, TurretScrollViewContext>
{
    /// <summary>Gives the cell a look that follows its place along the list; our arsenal cells have none and keep one look.</summary>
    public Animator? animator;

    public required Button button;

    /// <summary>The plate behind the item's model. The template draws it; the cell leaves it as it is.</summary>
    public required Image armorIcon;

    public required SceneObject weaponRoot;

    /// <summary>The camera and the model roots, which move together, apart from the other cells' by the item's id.</summary>
    public required SceneObject groupRender;

    public required Camera cameraRender;
    public required TextureView iconRender;
    public RenderTexture? renderTexture;
    public required ArsenalTurretInfo arsenalInfo;

    /// <summary>Shows the lock marker of a turret that cannot be had yet.</summary>
    public required WeaponScrollViewCellHelper itemScrollViewCellHelper;

    /// <summary>Follow the state of the rewarded video.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;

    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private TurretScrollViewContext? context;
    private TurretCellDto? currentItemData;
    private Turret? itemInSD;
    private Routine? countDown;

    /// <summary>Changes of the video supply, which may come on another thread, waiting for the cell's next frame.</summary>
    private readonly Queue<Action> ExecuteOnMainThread = new();

    /// <summary>Set with each item drawn, so that a press before the first reports nothing.</summary>
    private Action? TurretClicked;

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell a
    // press only selects and which one it opens.
    public SceneObject? selectedObj;

    public override void SetContext(TurretScrollViewContext context) => this.context = context;

    public override void UpdateContent(TurretCellDto itemData)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (currentItemData is not null && currentItemData.JSONEquals(itemData))
        {
            return;
        }

        currentItemData = MVF_Helper.Clone(itemData);
        if ((itemInSD = ConfigDataHelper.GetTurretById(itemData.ID)) is not { } turret)
        {
            return;
        }

        itemScrollViewCellHelper.ShowLock(itemData.IsLock, turret);
        arsenalInfo.Show(itemData, turret, isView: false);
        arsenalInfo.InitTurretFromPool(itemData.ID, weaponRoot, isSetLayer: false);
        if (!AssetsManager.Instance!.HaveFmTurret(itemData.ID))
        {
            AssetsManager.Instance!.AddTurretListener(itemData.ID, DonwloadProgress);
        }

        arsenalInfo.upgradeGroup.Active = false;
        UpdatePositonRender(itemData.ID);
        TurretClicked = () => QuellfireAnalytics.Instance?.LogEvent(EventName.ArsenalTurretClick, new Parameter(ParameterName.TurretName, turret.Name));
    }

    public override void UpdatePosition(float position) => GearCellParts.Scrub(this, animator, scrollTriggerHash, position);

    public void OnPressedCell()
    {
        context?.OnPressedCell?.Invoke(this);
        TurretClicked?.Invoke();
    }

    /// <summary>Places the model once its bundle has come.</summary>
    public void DonwloadProgress(float value)
    {
        if (value == 1 && this.Exists())
        {
            arsenalInfo.SetUpModelArsenal(weaponRoot, false);
        }
    }

    public void CountDown()
    {
        countDown?.Stop();
        if (IsRunning)
        {
            var routine = ConfigDataHelper.CountDown(arsenalInfo.upgradeNextTime, arsenalInfo.GetNextValueText(), CountDownSuccess);
            countDown = StartRoutine(routine);
        }
    }

    public void NoCountDown()
    {
        StopAllRoutines();
        if (currentItemData is not null && arsenalInfo.GetNextValueText() is { } text)
        {
            GearCellParts.Empty(text);
        }
    }

    public void CountDownSuccess() => context?.OnReload?.Invoke();

    public void PushToUnlockUpgrade()
    {
    }

    public void StopPush()
    {
    }

    public void OnVideoRequest() => Queue(() => ShowVideoState(ButtonContent.Loading, loading: true));

    public void OnVideoLoaded() => Queue(() => ShowVideoState(ButtonContent.M15, loading: false));

    public void OnVideoFailedToLoad() => Queue(() => ShowVideoState(ButtonContent.Reload, loading: false));

    public void Init() => renderTexture = GearCellParts.MakeTexture(cameraRender, iconRender);

    public void ReleaseRenderTexture() => renderTexture = GearCellParts.ReleaseTexture(cameraRender, iconRender, renderTexture);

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

    public void UpdatePositonRender(int itemId) => groupRender.LocalPosition = new(itemId * GearCellParts.RenderSpacing, 0, 0);

    protected override void OnStart()
    {
        // The cell's rectangle is not stretched over its parent here: the carousel places each cell along the strip, and a stretched
        // cell would stand over all the others until the strip next moved.
        // The list hands each cell its context as it makes it, before the cell starts.
        var callbacks = context!;
        arsenalInfo.OnEquipment += callbacks.OnEquipment;
        arsenalInfo.OnPurchase += callbacks.OnPurchase;
        arsenalInfo.OnUpgrade += callbacks.OnUpgrade;
        arsenalInfo.OnUpgradeAll += callbacks.OnUpgradeAll;
        arsenalInfo.OnUnlockUpgrade += callbacks.OnUnlockUpgrade;
        arsenalInfo.OnLock += callbacks.OnLock;

        button.AddListener(OnPressedCell);
        AddAdsListener();
        Init();
    }

    protected override void OnUpdate()
    {
        while (GearCellParts.TakeQueued(ExecuteOnMainThread) is { } change)
        {
            change();
        }
    }

    protected override void OnDestroy()
    {
        ReleaseRenderTexture();
        if (context is { } callbacks)
        {
            arsenalInfo.OnEquipment -= callbacks.OnEquipment;
            arsenalInfo.OnPurchase -= callbacks.OnPurchase;
            arsenalInfo.OnUpgrade -= callbacks.OnUpgrade;
            arsenalInfo.OnUpgradeAll -= callbacks.OnUpgradeAll;
            arsenalInfo.OnUnlockUpgrade -= callbacks.OnUnlockUpgrade;
            arsenalInfo.OnLock -= callbacks.OnLock;
        }

        (context, currentItemData) = (null, null);
        button.Clicked.RemoveListener(OnPressedCell);
        RemoveAdsListener();
    }

    private void Queue(Action change)
    {
        lock (ExecuteOnMainThread)
        {
            ExecuteOnMainThread.Enqueue(change);
        }
    }

    private void ShowVideoState(string text, bool loading)
    {
        upgradeText.SetText(text);
        loadingObj.Active = loading;
    }
}
