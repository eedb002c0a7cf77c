/*
 * Continues the chain that LevelUp begins: the level refusal and the modes run at level 2, then
 * each further refusal needs a changed account and a restart. PrepareAccount sets the account up,
 * and Restart names the method that goes on from there. Steps hand over in the main menu, which is
 * why Leave and ExpectRefusal end with SettleInMenu.
 */
namespace Quellfire.Playtest;

// The ways from the main menu into each mode and back, and the reasons for which a start is refused.
public sealed partial class Menu
{
    /// <summary>
    /// Must reach the last mission's level, or RefuseForLock would be refused for the level instead
    /// of the boss.
    /// </summary>
    private const int VeteranLevel = 28;

    private void PlayEachMode()
    {
        Step("The start button leads into the campaign");
        Click("Start");
        PlayAndLeave(ModeType.DeathMatchPVE);

        Step("A beach head, whose map is fetched on demand");
        var beach = GameMaps.Beach.Scene.ToLowerInvariant();
        // A precondition: with the map already present, the wait for the download screen below
        // would fail.
        Check(!MVF_FileHelper.Exists(beach, true), "the map is not on the device yet");
        Click(Find<C_LBattle>().toggleBeachHead!);
        Seconds(0.5f);
        Shot("beach head chosen");
        Click("Start");
        Find<E_DownloadAssetBundle>();
        PlayAndLeave(ModeType.BeachHead);

        Step("A hunt from the world map");
        EnterBattle(ModeType.Hunting);
        Leave();

        foreach (var mode in (ModeType[])[ModeType.DeathMatchPVP, ModeType.TeamDeathMatchPVP, ModeType.SoloDeathMatchPVP])
        {
            Step($"{mode}");
            EnterBattle(mode);
            Leave();
        }
    }

    private void RefuseForLevel()
    {
        Step("A mission above the player's level");
        // Relies on the account still being at level 2, so this runs before the level is raised.
        var last = LastMission();
        ExpectRefusal(last, PlayTexts.RequiresLevel(last.Name.GetTerm().ToTitle(), last.Level));
    }

    private void RefuseForLock()
    {
        Step("A mission behind a boss that still lives");
        StartGame();
        SettleInMenu();
        ExpectRefusal(LastMission(), PopupContent.MissionLocked);

        // The energy that a day of battles would spend; the refusal for it is under test, not the spending.
        PrepareAccount((_, account) => account.Energy.Amount = 0);
        Restart(then: RefuseForEnergy);
    }

    private void RefuseForEnergy()
    {
        Step("No energy");
        StartGame();
        SettleInMenu();
        Click("Start");
        UntilSeen("Not enough energy", seconds: 2);
        // Leaves time for a battle that starts despite the refusal to replace the menu before the
        // check.
        Seconds(2);
        Check(TopScreen is E_LPopupConfirm, "the player stays in the menu");
    }

    /// <summary>
    /// The last entry in the configuration's order, so the list must not be empty.
    /// </summary>
    private static MissionFacts LastMission() => MissionFacts.Of(ConfigDataHelper.GetPVEConfig()!.CampaignConfigs![^1]);

    private void ExpectRefusal(MissionFacts mission, string reason)
    {
        ChooseMission(mission.Mode, mission.Score);
        Click("StartMission");
        UntilSeen(reason, seconds: 2);
        Seconds(0.3f);
        Shot("refused");
        SettleInMenu();
    }

    /// <summary>
    /// For a start already clicked; EnterBattle is used where the mode has still to be chosen.
    /// </summary>
    private void PlayAndLeave(ModeType mode)
    {
        UntilBattleLoaded(mode);
        Leave();
    }

    private void Leave()
    {
        // Giving up comes only once the player has control, not merely once the battle has loaded.
        UntilInControl();
        GiveUp();
        SettleInMenu();
    }
}
