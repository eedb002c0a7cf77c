namespace Quellfire.Game;

/// <summary>A mission in the main menu's strip, with its lock and its progress.</summary>
public sealed class CampaignScrollViewCell : CarouselCell<CampaignCellDto, CampaignScrollViewContext>
{
    /// <summary>The length shown for a beach-head stage that has no fight level.</summary>
    private const int UsualRounds = 5;

    /// <summary>The pips and the marks of the next stage that a cell has.</summary>
    private const int Marks = 10;

    public required Label nameTxt, levelTxt;
    public Label? energyTxt;
    public required Label progressTxt;
    public required Image doneBeachHeadImg, doneCampaignImg;
    public required SceneObject lockObj;
    public SceneObject? deActiveObj, activeObj;

    /// <summary>Gives the cell a look that follows its place along the strip; our mission cells have none and keep one look.</summary>
    public Animator? animator;

    public FadeGroup? canvasGroup;

    public required MouseSystem mouseSystem;
    public required Color beachheadColor;

    public ModeType ModeType = ModeType.DeathMatchPVE;

    public required SceneObject progressObj;
    public required Label subProgressTxt;

    /// <summary>A pip for each stage, in a socket of its own, and the mark of the stage that comes next.</summary>
    public required Image[] ActiveImgs, RunActiveImgs;

    /// <summary>The animator's id of the state "scroll".</summary>
    private readonly int scrollTriggerHash = Animator.Hash("scroll");

    private CampaignScrollViewContext? context;
    private CampaignCellDto? currentItemData;
    private bool levelLock, adminLock, requireLevel;
    private string MapName = "";

    // Handed by the template rather than looked up when the cell starts: the strip fills a cell whose object has never been active,
    // and hence never started, so the lookup left it without a toggle and the main menu's mission strip failed on a second start.
    public required Toggle myToggle;

    private int energy = 1, level = 1;

    private bool IsCampaign => ModeType != ModeType.BeachHead;

    public override void SetContext(CampaignScrollViewContext shared)
    {
        Object.LocalPosition = Vector3.Zero;
        context = shared;
    }

    public override void SetVisible(bool visible)
    {
        canvasGroup?.Alpha = visible ? 1 : 0;
        canvasGroup?.CatchesPointer = visible;

        // Our mission cells have no fade group: a spare cell left showing would lie over the cells in view.
        if (canvasGroup is null)
        {
            base.SetVisible(visible);
        }
    }

    public override void UpdatePosition(float position)
    {
        if (animator is { IsRunning: true })
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    public override void UpdateContent(CampaignCellDto data)
    {
        if (!ReferenceEquals(data, currentItemData))
        {
            currentItemData = data;
            myToggle.Group = data.ToggleGroup;
            var mission = data.CampaignConfig is { } campaign ? MissionFacts.Of(campaign)
                : data.ModeBeachHeadConfig is { } stage ? MissionFacts.Of(stage)
                : null;
            if (mission is not null)
            {
                (requireLevel, energy, level, ModeType) = (mission.RequiredLevel, mission.Energy, mission.Level, mission.Mode);
            }

            ShowProgress(data, mission);
            ShowMission(data, mission);
        }

        // The strip is drawn with its records before the selection is made, and again with the same records after: a cell that
        // took its selection only with new data would leave the highlight on the cell chosen before.
        TakeSelection();
    }

    protected override void OnCreate()
    {
        myToggle.Changed.AddListener(ShowSelected);
        mouseSystem.PointerClick.AddListener(OnPressed);
    }

    // Switched off, the cell lets go of its selection (below); back with the menu, the chosen mission would stand unmarked while
    // the play button starts it.
    protected override void OnEnable() => TakeSelection();

    // A spare cell that came back switched on would take the selection with it.
    protected override void OnDisable() => myToggle.SetWithoutNotify(false);

    private void TakeSelection()
    {
        // The multiplayer card shares the toggle group: while a multiplayer mode is chosen, a mission cell switched on would take
        // the highlight from the card whose mode the play button starts.
        var isLocked = currentItemData?.IsLocked != false;
        myToggle.IsOn = context?.selectedIndex == DataIndex && !Config.PlayerData.IsPVPMode();
        ShowSelected(myToggle.IsOn && !isLocked);
    }

    private void ShowMission(CampaignCellDto data, MissionFacts? mission)
    {
        nameTxt.Text = (mission?.Name).GetTerm();
        levelTxt.Text = PlayTexts.Level(level);
        (levelLock, adminLock, MapName) = (data.IsLocked, false, mission?.MapName ?? "");
        myToggle.Interactable = !data.IsLocked;
        lockObj.Active = levelLock || adminLock;
        energyTxt.ShowEnergy(energy, lockObj.Active);
    }

    private void ShowProgress(CampaignCellDto data, MissionFacts? mission)
    {
        if (mission is null)
        {
            return;
        }

        var total = data.ModeBeachHeadConfig?.FightConfig is { FightLevels: null or [] } ? UsualRounds : mission.Length;
        doneCampaignImg.Object.Active = IsCampaign && data.Progress >= total;
        doneBeachHeadImg.Object.Active = !IsCampaign && data.Progress >= total;
        (subProgressTxt.Object.Active, progressTxt.Object.Active) = (IsCampaign, !IsCampaign);
        progressObj.Active = IsCampaign && !data.IsLocked;
        levelTxt.Object.Active = data.IsLocked || !IsCampaign;
        if (!IsCampaign)
        {
            progressTxt.Text = string.Format(UITextContent.Progress, $"{data.Progress}/{total}");
            return;
        }

        subProgressTxt.Text = $"{Math.Min(data.Progress, total ?? 0)}/{total}";
        foreach (var (stage, pip) in ActiveImgs.Take(Marks).Index())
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
        if (isOn && !IsCampaign)
        {
            return;
        }

        foreach (var (stage, mark) in RunActiveImgs.Take(Marks).Index())
        {
            mark.Object.Active = isOn && stage == currentItemData?.Progress;
        }
    }

    private void OnPressed()
    {
        // A cell in the template's spare pool has been given no strip and no mission, and has nothing to choose.
        if (context is null || currentItemData is not { } data)
        {
            return;
        }

        if (adminLock)
        {
            context.SocketO_ShowPopupOk.Publish(PlayTexts.ComingSoon(nameTxt.Text));
        }
        else if (levelLock)
        {
            var lacksLevel = Config.PlayerData.AccountLevel < level && requireLevel;
            context.SocketO_ShowPopupOk.Publish(lacksLevel ? PlayTexts.RequiresLevel(nameTxt.Text, level) : PopupContent.MissionLocked);
        }
        else
        {
            context.OnPressedCell?.Invoke(this);

            // The strip was redrawn above while a multiplayer mode was still chosen, which leaves this cell switched off.
            myToggle.IsOn = true;
            Config.PlayerData.SetMapName(MapName);
            context.SocketO_ChooseModeAndMap.Publish(ModeType, DataIndex);
            context.ShowInfo(data, DataIndex, !levelLock);
        }
    }
}
