namespace Quellfire.Game;

/// <summary>A mission in the main menu's strip, with its lock and its progress.</summary>
public sealed class CampaignScrollViewCell : CarouselCell<CampaignCellDto, CampaignScrollViewContext>
{
    /// <summary>The length shown for a beach-head stage that has no fight level.</summary>
    private const int UsualRounds = 5;

    public required Label nameTxt, levelTxt, progressTxt, subProgressTxt;
    public Label? energyTxt;
    public Image? mapImg;
    public required Image doneBeachHeadImg, doneCampaignImg;
    public required SceneObject lockObj, progressObj;
    public SceneObject? deActiveObj, activeObj;
    public required MouseSystem mouseSystem;
    public required Toggle myToggle;
    public required Color beachheadColor;

    /// <summary>A pip for each stage, in a socket of its own, and the mark of the stage that comes next.</summary>
    public required Image[] ActiveImgs, RunActiveImgs;

    private CampaignScrollViewContext? context;
    private CampaignCellDto? currentItemData;
    private MissionFacts? mission;

    private bool IsCampaign => mission?.Mode != ModeType.BeachHead;

    public override void SetContext(CampaignScrollViewContext shared) => context = shared;

    public override void UpdateContent(CampaignCellDto data)
    {
        if (!ReferenceEquals(data, currentItemData))
        {
            currentItemData = data;
            myToggle.Group = data.ToggleGroup;
            mission = data.CampaignConfig is { } campaign ? MissionFacts.Of(campaign)
                : data.ModeBeachHeadConfig is { } stage ? MissionFacts.Of(stage)
                : null;
            ShowMission(data);
            ShowProgress(data);
        }

        TakeSelection();
    }

    protected override void OnCreate()
    {
        myToggle.Changed.AddListener(ShowSelected);
        mouseSystem.PointerClick.AddListener(OnPressed);
    }

    protected override void OnEnable() => TakeSelection();

    // A spare cell that came back switched on would take the selection with it.
    protected override void OnDisable() => myToggle.SetWithoutNotify(false);

    private void TakeSelection()
    {
        // While a multiplayer mode is chosen, its cell holds the group's selection.
        myToggle.IsOn = context?.selectedIndex == DataIndex && currentItemData is { IsLocked: false } && !Config.PlayerData.IsPVPMode;
        ShowSelected(myToggle.IsOn);
    }

    private void ShowMission(CampaignCellDto data)
    {
        nameTxt.Text = (mission?.Name).GetTerm();
        levelTxt.Text = PlayTexts.Level(mission?.Level ?? 1);
        levelTxt.Object.Active = data.IsLocked || !IsCampaign;
        mapImg?.Sprite = mission?.MapName is { } map ? AssetsManager.Instance?.GetMapInMenuByName(map) : null;
        myToggle.Interactable = !data.IsLocked;
        lockObj.Active = data.IsLocked;
        energyTxt.ShowEnergy(mission?.Energy ?? 1, data.IsLocked);
    }

    private void ShowProgress(CampaignCellDto data)
    {
        var total = data.ModeBeachHeadConfig?.FightConfig is { FightLevels: null or [] } ? UsualRounds : mission?.Length;
        doneCampaignImg.Object.Active = IsCampaign && data.Progress >= total;
        doneBeachHeadImg.Object.Active = !IsCampaign && data.Progress >= total;
        (subProgressTxt.Object.Active, progressTxt.Object.Active) = (IsCampaign, !IsCampaign);
        subProgressTxt.Text = $"{Math.Min(data.Progress, total ?? 0)}/{total}";
        progressTxt.Text = string.Format(UITextContent.Progress, $"{data.Progress}/{total}");
        progressObj.Active = IsCampaign && !data.IsLocked;
        foreach (var (stage, pip) in ActiveImgs.Index())
        {
            pip.Object.Parent?.Active = stage < total;
            pip.Object.Active = stage < data.Progress;
        }
    }

    private void ShowSelected(bool isOn)
    {
        nameTxt.Color = isOn || IsCampaign ? PlayTexts.ColorFor(isOn) : beachheadColor;
        levelTxt.Color = progressTxt.Color = PlayTexts.ColorFor(isOn);
        activeObj?.Active = isOn;
        deActiveObj?.Active = !isOn;
        foreach (var (stage, mark) in RunActiveImgs.Index())
        {
            mark.Object.Active = isOn && IsCampaign && stage == currentItemData?.Progress;
        }
    }

    private void OnPressed()
    {
        if (context is null || currentItemData is not { } data || mission is null)
        {
            return;
        }

        if (data.IsLocked)
        {
            var lacksLevel = mission.RequiredLevel && Config.PlayerData.AccountLevel < mission.Level;
            context.SocketO_ShowPopupOk.Publish(
                lacksLevel ? PlayTexts.RequiresLevel(nameTxt.Text, mission.Level) : PopupContent.MissionLocked);
            return;
        }

        context.OnPressedCell?.Invoke(this);
        myToggle.IsOn = true;
        Config.PlayerData.SetMapName(mission.MapName);
        context.SocketO_ChooseModeAndMap.Publish(mission.Mode, DataIndex);
        context.ShowInfo(data, DataIndex, true);
    }
}
