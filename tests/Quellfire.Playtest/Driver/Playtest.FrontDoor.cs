namespace Quellfire.Playtest;

// The ways from the main menu into a battle, as a player takes them, through the checks that stand before one.
public abstract partial class Playtest
{
    /// <summary>How long the menus may take from START to the battle's scene, downloads included.</summary>
    private const float LoadPatience = 120;

    /// <summary>
    /// From the main menu, chooses the mode and its mission as a player does, presses start, and plays on until the battle's scene has
    /// loaded. A mission or hunt is picked on the world map, by its stage counted from 0, which the account must have reached;
    /// a multiplayer mode is picked in the map selection, on its usual map.
    /// </summary>
    protected void EnterBattle(ModeType mode, int stage = 0)
    {
        if (mode is ModeType.DeathMatchPVP or ModeType.TeamDeathMatchPVP or ModeType.SoloDeathMatchPVP)
        {
            Check(stage == 0, "a multiplayer mode has no stages");
            EnterMatch(mode, GameMaps.Harbor.Scene);
            return;
        }

        ChooseMission(mode, stage);
        Click("StartMission");
        UntilBattleLoaded(mode);
    }

    /// <summary>From the main menu, opens the world map and brings up the briefing of a mission, whose start is then to be pressed.</summary>
    protected void ChooseMission(ModeType mode, int stage)
    {
        var mission = MissionAt(mode, stage);
        SettleInMenu();
        Click("WorldMap");
        ChooseOnWorldMap(mission);
    }

    /// <summary>The same for a multiplayer mode on a map of the player's choice, through the map selection.</summary>
    protected void EnterMatch(ModeType mode, string map)
    {
        SettleInMenu();
        Click("Modes");
        Click($"{mode}");
        Click(map.GetTerm());
        Until(() => CanClick("StartMatch"));
        Click("StartMatch");
        UntilBattleLoaded(mode, map);
    }

    /// <summary>
    /// After a start has been pressed: waits through the downloads that it asks for until a battle's scene is loaded, and fails with the
    /// reason when a popup turns the start down.
    /// </summary>
    protected void UntilBattleLoaded(ModeType mode, string? map = null)
    {
        Until(() => IsInBattleScene() || Refusal() is not null, LoadPatience, $"{mode} to load");
        if (Refusal() is { } reason)
        {
            throw new PlaytestFailure($"The start of {mode} is refused: {reason}");
        }

        CheckEqual(mode, Config.PlayerData.ModeType);
        if (map is not null)
        {
            CheckEqual(map, Scenes.Active.Name);
        }
    }

    protected static bool IsInBattleScene() => GameMaps.All.Any(map => map.Scene == Scenes.Active.Name);

    /// <summary>The text of a popup in the menus that stands in the way of a start: a refusal, or the offer of energy.</summary>
    private static string? Refusal()
    {
        if (Scenes.Active.Name != SceneNames.Feature)
        {
            return null;
        }

        var popup = Scenes.Find<C_LPopupOk>()?.txt_Content ?? Scenes.Find<C_LPopupConfirm>()?.txt_Content;
        return popup is not null && Sight.Labels().Contains(popup) ? popup.PlainText : null;
    }

    private static MissionFacts MissionAt(ModeType mode, int stage)
    {
        var line = mode switch
        {
            ModeType.DeathMatchPVE => ConfigDataHelper.GetCampaignConfig()?.ConvertAll(MissionFacts.Of),
            ModeType.BeachHead => ConfigDataHelper.GetBeachHeadConfig()?.ConvertAll(MissionFacts.Of),
            ModeType.Hunting => ConfigDataHelper.GetPVEConfig()?.HuntingConfigs?.ConvertAll(MissionFacts.Of),
            _ => throw new PlaytestFailure(
                $"{mode} is not started from the main menu: the tutorial comes first of all, and a duel is a friend's challenge"),
        };
        return line?.Find(mission => mission.Score == stage) ?? throw new PlaytestFailure($"{mode} has no stage {stage + 1}");
    }

    /// <summary>Presses the mission's node, unless the briefing already shows it: a second press would drop it.</summary>
    private void ChooseOnWorldMap(MissionFacts mission)
    {
        var briefing = Find<E_LCampaign>().C_LCampaign_RightPanel;
        var title = mission.Name.GetTerm().ToTitle();
        bool Shows() => briefing.rightPanel.ActiveInHierarchy && briefing.nameText.Text == title;
        Seconds(0.5f);
        if (!Shows())
        {
            Click(NodeName(mission));
        }

        Until(() => Shows() && CanClick("StartMission"), what: $"the briefing of {title}");
        Seconds(0.3f);
    }

    private static string NodeName(MissionFacts mission) => mission.Mode switch
    {
        ModeType.BeachHead => "BeachHead",
        ModeType.Hunting => "Hunting",
        _ => "Campaign",
    } + $"{mission.Index + 1}";
}
