/*
 * Shows one mission of any of three kinds as a button on the world map and reports presses on it.
 * An Init overload stores the mission, its index and its unlock state, then fills in the sprite
 * and texts. A press reads those stored values back and publishes them on the message that fits
 * the kind of mission. Init therefore has to run before a press can report anything.
 */
namespace Quellfire.Game;

/// <summary>A mission's place on the world map.</summary>
public sealed class NodeItem : LinkedComponent
{
    private const float SmallScale = 0.6f;

    public Label? myProcess;
    public required Label myName, myLevel;
    public required Button myButton;

    /// <summary>The way to the next node.</summary>
    public Graphic? myUILineRenderer;

    // The mission shown; Init sets one of them.
    [Transient] public CampaignConfig? campaignConfig;
    [Transient] public ModeBeachHeadConfig? modeBeachHeadConfig;
    [Transient] public ModeHuntingConfig? modeHuntingConfig;

    /// <summary>The node was pressed: its mission, its index, and whether it is unlocked.</summary>
    public readonly TED_VoidMessage<CampaignConfig, int, bool> SocketO_ShowCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig, int, bool> SocketO_ShowBeachHeadInfo = new();
    public readonly TED_VoidMessage<ModeHuntingConfig, int, bool> SocketO_ShowHuntingInfo = new();

    /// <summary>
    /// Stays at -1 until an Init gets a mission; an Init without one leaves the index as it was.
    /// </summary>
    [Transient] public int index = -1;

    [Transient] public bool isUnlock;

    public static Vector3 ScaleOf(bool isSmall) => new(isSmall ? SmallScale : 1);

    public void Init(CampaignConfig? mission, Sprite sprite, int index, bool unlocked)
    {
        // The destroyed check comes first, so that Begin does not touch the button of a node that
        // is gone.
        if (IsDestroyed || !Begin(mission is not null, unlocked) || mission is null)
        {
            return;
        }

        (this.index, campaignConfig) = (index, mission);
        ShowMission(sprite, unlocked);
        if (mission.RoomConfig is { } room)
        {
            ShowTexts(room.Name.GetTerm(), "Level".GetTerm(), room.Range);
        }
    }

    public void Init(ModeBeachHeadConfig? stage, Sprite sprite, int index, bool unlocked, int progress)
    {
        if (!Begin(stage is not null, unlocked) || stage is null)
        {
            return;
        }

        (this.index, modeBeachHeadConfig) = (index, stage);
        ShowMission(sprite, unlocked);
        ShowFight(stage.FightConfig);
        // Only the first fight level counts. With a progress of 2 and five rounds in that level
        // the text becomes "2/5"; without levels or rounds it stays as it was.
        if (stage.FightConfig?.FightLevels is [{ FightRounds: { } rounds }, ..])
        {
            myProcess?.Text = $"{progress}/{rounds.Count}";
        }
    }

    public void Init(ModeHuntingConfig? hunt, Sprite sprite, int index, bool unlocked)
    {
        if (!Begin(hunt is not null, unlocked) || hunt is null)
        {
            return;
        }

        (this.index, modeHuntingConfig) = (index, hunt);
        ShowMission(sprite, unlocked);
        ShowFight(hunt.FightConfig);
    }

    public void ModeUnlock(bool isOpen) => myUILineRenderer?.Enabled = isOpen;

    public void SetState(bool isSmall)
    {
        // Only the button's image is scaled, to 0.6 when small and back to 1 otherwise.
        myButton.Image?.Object.LocalScale = ScaleOf(isSmall);
        myName.Object.Active = !isSmall;
    }

    public void Show() => myButton.Object.Active = true;

    public void Hide() => myButton.Object.Active = false;

    /// <summary>
    /// Paired with the removal in OnDisable; without that, a node switched off and on again would
    /// publish twice for one press.
    /// </summary>
    protected override void OnEnable() => myButton.Clicked.AddListener(OnPressed);

    protected override void OnDisable() => myButton.Clicked.RemoveListener(OnPressed);

    private bool Begin(bool hasMission, bool unlocked)
    {
        // A node without a mission hides its button, yet still takes over the unlock state below.
        myButton.Object.Active = hasMission;
        isUnlock = unlocked;
        return hasMission;
    }

    private void ShowMission(Sprite sprite, bool unlocked)
    {
        myButton.Image?.Sprite = sprite;
        // A locked mission loses only the line to the next node. Its button stays pressable, and
        // the receiver learns of the lock from the published flag.
        ModeUnlock(unlocked);
    }

    private void ShowFight(FightConfig? fight)
    {
        if (fight is not null)
        {
            ShowTexts(fight.Name.GetTerm().ToTitle(), "Level".GetTerm().ToUpperFirst(), fight.Range);
        }
    }

    /// <summary>What cannot be read of the mission leaves its text as it was.</summary>
    private void ShowTexts(string name, string level, RangeConfig? range)
    {
        myName.Text = name;
        if (range is not null)
        {
            // Shows the lower end of the range: a range starting at 12 with the term "Level" gives
            // "Level: 12".
            myLevel.Text = $"{level}: {range.Min}";
        }
    }

    private void OnPressed()
    {
        // The first mission found decides, in the order campaign, beach head, hunting; a node with
        // none publishes nothing.
        if (campaignConfig is { } mission)
        {
            SocketO_ShowCampaignInfo.Publish(mission, index, isUnlock);
        }
        else if (modeBeachHeadConfig is { } stage)
        {
            SocketO_ShowBeachHeadInfo.Publish(stage, index, isUnlock);
        }
        else if (modeHuntingConfig is { } hunt)
        {
            SocketO_ShowHuntingInfo.Publish(hunt, index, isUnlock);
        }
    }
}
