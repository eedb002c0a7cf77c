using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of armors, turrets or supporters.</summary>
public abstract class GearCell<TData> : ModelCell<TData, GearListContext>
    where TData : class
{
    /// <summary>The plate behind the item's model. The template draws it; the cell leaves it as it is.</summary>
    public required Image armorIcon;

    /// <summary>Follow the state of the rewarded video, on a kind whose waits a video can end.</summary>
    public Label? upgradeText;
    public SceneObject? loadingObj;

    /// <summary>Each cell's stage stands this far from the next item's, so that its camera sees its own model alone.</summary>
    protected const float RenderSpacing = 5000;

    /// <summary>Changes of the video supply, which may come on another thread, waiting for the cell's next frame.</summary>
    private readonly Queue<Action> ExecuteOnMainThread = new();

    private Routine? countDown;

    protected abstract ArsenalGearInfo Card { get; }

    /// <summary>Whether the kind's waits can be ended by a video, so that the cell shows the video's state.</summary>
    protected virtual bool FollowsVideos => true;

    /// <summary>A small model in a list needs only half the depth that the quality allows.</summary>
    protected override int Depth => Config.GetRenderTextureDepth() / 2;

    protected override int AntiAliasing => Config.GetAntiAliasing();

    public void CountDown()
    {
        countDown?.Stop();
        if (Object.ActiveInHierarchy)
        {
            countDown = StartRoutine(ConfigDataHelper.CountDown(Card.upgradeNextTime, Card.GetNextValueText(), CountDownSuccess));
        }
    }

    public void NoCountDown()
    {
        StopAllRoutines();
        if (currentItemData is not null)
        {
            Card.GetNextValueText()?.SetText("");
        }
    }

    public void PushToUnlockUpgrade()
    {
    }

    public void StopPush()
    {
    }

    /// <summary>Places the model once its bundle has come.</summary>
    public void DonwloadProgress(float value)
    {
        if (value == 1 && this.Exists())
        {
            Card.SetUpModelArsenal(weaponRoot, false);
        }
    }

    public void UpdatePositonRender(int itemId) => groupRender.LocalPosition = new(itemId * RenderSpacing, 0, 0);

    public void OnVideoRequest() => Queue(() => ShowVideoState(ButtonContent.Loading, loading: true));

    public void OnVideoLoaded() => Queue(() => ShowVideoState(ButtonContent.M15, loading: false));

    public void OnVideoFailedToLoad() => Queue(() => ShowVideoState(ButtonContent.Reload, loading: false));

    /// <summary>
    /// What follows the card's drawing: a model whose bundle is not on the device yet is placed when it comes, the list shows no
    /// upgrade section, and the stage moves apart by the item's id.
    /// </summary>
    protected void ShowModel(int itemId, Func<AssetsManager, int, bool> haveBundle, Action<AssetsManager, int, Action<float>> addListener)
    {
        if (AssetsManager.Instance is { } assets && !haveBundle(assets, itemId))
        {
            addListener(assets, itemId, DonwloadProgress);
        }

        Card.upgradeGroup.Active = false;
        UpdatePositonRender(itemId);
    }

    protected override void OnStart()
    {
        if (context is { } callbacks)
        {
            Card.OnEquipment += callbacks.OnEquipment;
            Card.OnPurchase += callbacks.OnPurchase;
            Card.OnUpgrade += callbacks.OnUpgrade;
            Card.OnUpgradeAll += callbacks.OnUpgradeAll;
            Card.OnUnlockUpgrade += callbacks.OnUnlockUpgrade;
            Card.OnLock += callbacks.OnLock;
        }

        base.OnStart();
        if (FollowsVideos)
        {
            AddAdsListener();
        }
    }

    protected override void OnUpdate()
    {
        if (!FollowsVideos)
        {
            return;
        }

        while (true)
        {
            Action? change;
            lock (ExecuteOnMainThread)
            {
                if (!ExecuteOnMainThread.TryDequeue(out change))
                {
                    return;
                }
            }

            change();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (context is { } callbacks)
        {
            Card.OnEquipment -= callbacks.OnEquipment;
            Card.OnPurchase -= callbacks.OnPurchase;
            Card.OnUpgrade -= callbacks.OnUpgrade;
            Card.OnUpgradeAll -= callbacks.OnUpgradeAll;
            Card.OnUnlockUpgrade -= callbacks.OnUnlockUpgrade;
            Card.OnLock -= callbacks.OnLock;
        }

        if (FollowsVideos)
        {
            RemoveAdsListener();
        }
    }

    private void AddAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    private void RemoveAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }
    }

    private void Queue(Action change)
    {
        lock (ExecuteOnMainThread)
        {
            ExecuteOnMainThread.Enqueue(change);
        }
    }

    private void CountDownSuccess() => context?.OnReload?.Invoke();

    private void ShowVideoState(string text, bool loading)
    {
        upgradeText?.SetText(text);
        loadingObj?.Active = loading;
    }
}

public sealed class ArmorScrollViewCell : GearCell<ArmorCellDto>
{
    public required ArsenalArmorInfo arsenalArmorInfo;

    private Armor? itemInSD;

    /// <summary>Set with each item drawn, so that a press before the first reports nothing.</summary>
    private Action? ArmorClicked;

    protected override ArsenalGearInfo Card => arsenalArmorInfo;

    protected override void Draw(ArmorCellDto record)
    {
        if ((itemInSD = ConfigDataHelper.GetArmorById(record.ID)) is { } armor)
        {
            arsenalArmorInfo.Show(record, armor, isView: false);
            arsenalArmorInfo.InitArmorFromPool(record.ID, weaponRoot, isSetLayer: false);
            ShowModel(record.ID, (assets, id) => assets.HaveFmArmor(id), (assets, id, arrived) => assets.AddArmorListener(id, arrived));
            ArmorClicked = () => LogEvent(EventName.ArsenalArmorClick, ParameterName.ArmorName, armor.Name);
        }
    }

    protected override void ReportPress() => ArmorClicked?.Invoke();
}

public sealed class TurretScrollViewCell : GearCell<TurretCellDto>
{
    public required ArsenalTurretInfo arsenalInfo;
    public required WeaponScrollViewCellHelper itemScrollViewCellHelper;

    private Turret? itemInSD;
    private Action? TurretClicked;

    protected override ArsenalGearInfo Card => arsenalInfo;

    protected override void Draw(TurretCellDto record)
    {
        if ((itemInSD = ConfigDataHelper.GetTurretById(record.ID)) is { } turret)
        {
            itemScrollViewCellHelper.ShowLock(record.IsLock, turret);
            arsenalInfo.Show(record, turret, isView: false);
            arsenalInfo.InitTurretFromPool(record.ID, weaponRoot, isSetLayer: false);
            ShowModel(record.ID, (assets, id) => assets.HaveFmTurret(id), (assets, id, arrived) => assets.AddTurretListener(id, arrived));
            TurretClicked = () => LogEvent(EventName.ArsenalTurretClick, ParameterName.TurretName, turret.Name);
        }
    }

    protected override void ReportPress() => TurretClicked?.Invoke();
}

public sealed class SupporterScrollViewCell : GearCell<SupporterCellDto>
{
    public required ArsenalSupporterInfo arsenalInfo;

    private Supporter? itemInSD;

    protected override ArsenalGearInfo Card => arsenalInfo;

    protected override bool FollowsVideos => false;

    protected override void Draw(SupporterCellDto record)
    {
        if ((itemInSD = ConfigDataHelper.GetSupporterById(record.ID)) is { } supporter)
        {
            arsenalInfo.Show(record, supporter);
            arsenalInfo.InitSupporterFromPool(record.ID, weaponRoot, isSetLayer: false);
            ShowModel(record.ID, (assets, id) => assets.HaveFmSupporter(id), (assets, id, arrived) => assets.AddSupporterListener(id, arrived));
        }
    }
}
