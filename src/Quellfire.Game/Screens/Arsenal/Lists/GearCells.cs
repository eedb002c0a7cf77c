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

    private readonly Links links = new();
    private Routine? countDown;

    protected abstract ArsenalGearInfo Card { get; }

    /// <summary>Whether the kind's waits can be ended by a video, so that the cell shows the video's state.</summary>
    protected virtual bool FollowsVideos => true;

    /// <summary>A small model in a list needs only half the depth that the quality allows.</summary>
    protected override int Depth => Config.GetRenderTextureDepth() / 2;

    protected override int AntiAliasing => Config.GetAntiAliasing();

    public override void SetContext(GearListContext context)
    {
        base.SetContext(context);
        (Card.OnPurchase, Card.OnEquipment, Card.OnLock) = (context.OnPurchase, context.OnEquipment, context.OnLock);
        (Card.OnUpgrade, Card.OnUpgradeAll, Card.OnUnlockUpgrade) = (context.OnUpgrade, context.OnUpgradeAll, context.OnUnlockUpgrade);
    }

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

    protected override void OnStart()
    {
        base.OnStart();
        if (FollowsVideos)
        {
            this.FollowVideos(links, ShowVideoState);
        }
    }

    protected override void OnDestroy()
    {
        links.Undo();
        base.OnDestroy();
    }

    private void CountDownSuccess() => context?.OnReload?.Invoke();

    private void ShowVideoState(VideoState state)
    {
        loadingObj?.Active = state == VideoState.Loading;
        upgradeText?.SetText(state.Status() ?? ButtonContent.M15);
    }
}

public sealed class ArmorScrollViewCell : GearCell<ArmorCellDto>
{
    public required ArsenalArmorInfo arsenalArmorInfo;

    /// <summary>Set with each item drawn, so that a press before the first reports nothing.</summary>
    private Action? ArmorClicked;

    protected override ArsenalGearInfo Card => arsenalArmorInfo;

    protected override void Draw(ArmorCellDto record)
    {
        if (ConfigDataHelper.GetArmorById(record.ID) is { } armor)
        {
            arsenalArmorInfo.Show(record, armor, isView: false);
            arsenalArmorInfo.InitArmorFromPool(record.ID, weaponRoot, isSetLayer: false);
            arsenalArmorInfo.upgradeGroup.Active = false;
            ArmorClicked = () => LogEvent(EventName.ArsenalArmorClick, ParameterName.ArmorName, armor.Name);
        }
    }

    protected override void ReportPress() => ArmorClicked?.Invoke();
}

public sealed class TurretScrollViewCell : GearCell<TurretCellDto>
{
    public required ArsenalTurretInfo arsenalInfo;
    public required WeaponScrollViewCellHelper itemScrollViewCellHelper;

    private Action? TurretClicked;

    protected override ArsenalGearInfo Card => arsenalInfo;

    protected override void Draw(TurretCellDto record)
    {
        if (ConfigDataHelper.GetTurretById(record.ID) is { } turret)
        {
            itemScrollViewCellHelper.ShowLock(record.IsLock, turret);
            arsenalInfo.Show(record, turret, isView: false);
            arsenalInfo.InitTurretFromPool(record.ID, weaponRoot, isSetLayer: false);
            arsenalInfo.upgradeGroup.Active = false;
            TurretClicked = () => LogEvent(EventName.ArsenalTurretClick, ParameterName.TurretName, turret.Name);
        }
    }

    protected override void ReportPress() => TurretClicked?.Invoke();
}

public sealed class SupporterScrollViewCell : GearCell<SupporterCellDto>
{
    public required ArsenalSupporterInfo arsenalInfo;

    protected override ArsenalGearInfo Card => arsenalInfo;

    protected override bool FollowsVideos => false;

    protected override void Draw(SupporterCellDto record)
    {
        if (ConfigDataHelper.GetSupporterById(record.ID) is { } supporter)
        {
            arsenalInfo.Show(record, supporter);
            arsenalInfo.InitSupporterFromPool(record.ID, weaponRoot, isSetLayer: false);
            arsenalInfo.upgradeGroup.Active = false;
        }
    }
}
