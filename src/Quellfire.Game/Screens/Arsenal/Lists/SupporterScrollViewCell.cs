namespace Quellfire.Game;

/// <summary>A cell of the list of supporters: the armor cell without the video state and without a press report.</summary>
public sealed class SupporterScrollViewCell : CarouselCell<SupporterCellDto, SupporterScrollViewContext>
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
    public required ArsenalSupporterInfo arsenalInfo;

    /// <summary>Kept as in the other gear cells; a supporter's cell follows no video, so the cell writes neither.</summary>
    public Label? upgradeText;
    public SceneObject? loadingObj;

    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private SupporterScrollViewContext? context;
    private SupporterCellDto? currentItemData;
    private Supporter? itemInSD;
    private Routine? countDown;

    /// <summary>Made as in the other gear cells; a supporter's cell follows no video, so nothing is ever queued.</summary>
    private readonly Queue<Action> ExecuteOnMainThread = new();

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell a
    // press only selects and which one it opens.
    public SceneObject? selectedObj;

    public override void SetContext(SupporterScrollViewContext context) => this.context = context;

    public override void UpdateContent(SupporterCellDto itemData)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (currentItemData is not null && currentItemData.JSONEquals(itemData))
        {
            return;
        }

        currentItemData = MVF_Helper.Clone(itemData);
        if ((itemInSD = ConfigDataHelper.GetSupporterById(itemData.ID)) is not { } supporter)
        {
            return;
        }

        arsenalInfo.Show(itemData, supporter, isView: false);
        arsenalInfo.InitSupporterFromPool(itemData.ID, weaponRoot, isSetLayer: false);
        if (!AssetsManager.Instance!.HaveFmSupporter(itemData.ID))
        {
            AssetsManager.Instance!.AddSupporterListener(itemData.ID, DonwloadProgress);
        }

        arsenalInfo.upgradeGroup.Active = false;
        UpdatePositonRender(itemData.ID);
    }

    public override void UpdatePosition(float position) => GearCellParts.Scrub(this, animator, scrollTriggerHash, position);

    public void OnPressedCell() => context?.OnPressedCell?.Invoke(this);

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

    public void Init() => renderTexture = GearCellParts.MakeTexture(cameraRender, iconRender);

    public void ReleaseRenderTexture() => renderTexture = GearCellParts.ReleaseTexture(cameraRender, iconRender, renderTexture);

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
        Init();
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
    }
}
