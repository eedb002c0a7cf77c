/*
 * Supplies the texts of a battle from connection notices to skill names, each read from Catalog
 * whenever its property is used. Messages and result texts use Plain, which keeps the case of the
 * table and shows an empty text for a term that no table has; their built-in texts appear only
 * when the lookup throws. Skill texts use Upper, which falls back to the built-in text in both
 * cases.
 */
namespace Quellfire.Game;

/// <summary>The texts of the battle, its result screens and its skills.</summary>
public static class InGameContent
{
    public static string Disconected => Catalog.Plain("ui_disconected", "The client disconnected from server");
    public static string Reconnect => Catalog.Plain("ui_reconnect", "You are disconnected, reconnect again !");
    public static string CantReconnect => Catalog.Plain("ui_cant_reconnect", "Can not connect, exit game and reload !");
    public static string BossSpawn => Catalog.Plain("code_InGameContent_BossSpawn");
    public static string DBNOWarning => Catalog.Plain("code_InGameContent_DBNOWarning");
    public static string ElectricWarning => Catalog.Plain("code_InGameContent_ElectricWarning");
    public static string DamageWarning => Catalog.Plain("code_InGameContent_DamageWarning");
    public static string DiedBy => Catalog.Plain("code_InGameContent_DiedBy", "dead by electric shock");
    public static string KillMyself => Catalog.Plain("code_InGameContent_KillMyself", "Suicide By");
    public static string NotEnoughtGold => Catalog.Plain("code_InGameContent_NotEnoughtGold");
    /// <summary>
    /// Win and Winner read separate terms, so a new translation of one does not change the other,
    /// and only Win has a built-in text.
    /// </summary>
    public static string Win => Catalog.Plain("code_InGameContent_Win", "WINNER");
    public static string Winner => Catalog.Plain("code_InGameContent_Winner");
    public static string Loser => Catalog.Plain("code_InGameContent_Loser", "MISSION FAILED");

    // A mission lost on time would otherwise show the weapon of the player's last death as if it had ended the mission.
    public static string OutOfTime => Catalog.Plain("hud_out_of_time");
    public static string QuestProgress => Catalog.Plain("code_InGameContent_QuestProgress");
    public static string QuestComplete => Catalog.Plain("code_InGameContent_QuestComplete");
    public static string KilledBy => Catalog.Plain("code_InGameContent_KilledBy", "Killed by");
    public static string ErrorWarning => Catalog.Plain("code_InGameContent_ErrorWarning");
    public static string With => Catalog.Plain("ui_with");
    public static string MissionSuccess => Catalog.Plain("ui_mission_success", "Mission Success: The next mission has been activated");
    /// <summary>
    /// The caller fills {0} with the mission, so a translation has to keep the placeholder for the
    /// mission to be shown.
    /// </summary>
    public static string MissionComplete => Catalog.Plain("ui_mission_complete", "Congratulations! You have completed mission {0}");
    public static string BeachheadSuccess => Catalog.Plain("ui_beachhead_success", "Mission Success");
    public static string BATTLESCORE => Catalog.Plain("BATTLE SCORE", "Battle score");
    /// <summary>
    /// The same term serves CurrencyContent.Cash, so a change to its translation shows in both
    /// places; only the built-in texts differ.
    /// </summary>
    public static string CASH => Catalog.Plain("CASH", "Cash");
    public static string EXP => Catalog.Plain("EXP", "Exp");
    /// <summary>
    /// Five placeholders, {0} to {4}, have to be filled together: string.Format throws when it gets
    /// fewer arguments than the text uses. Capitals are applied before the values go in, so the
    /// table's "PvP" becomes "PVP" while an inserted name keeps its case.
    /// </summary>
    public static string SkillNameFormat => Catalog.Upper("ui_skill_name_format", "{0} - PvP({1} {2}) - PvE ({3} {4})");
    /// <summary>
    /// Each skill pairs a name that has a built-in text with a Des text that has none. With both
    /// terms missing, the name still reads "Headshot Skill", in the case written here, and the
    /// description is empty.
    /// </summary>
    public static string SkillHeadShot => Catalog.Upper("ui_skill_headshots", "Headshot Skill");
    public static string SkillHeadShotDes => Catalog.Upper("ui_skill_headshots_des");
    public static string SkillEyeShot => Catalog.Upper("ui_skill_eyeshots", "Eyeshot Skill");
    public static string SkillEyeShotDes => Catalog.Upper("ui_skill_eyeshots_des");
    public static string SkillBirdShot => Catalog.Upper("ui_skill_birdshots", "Bridshot Skill");
    public static string SkillBirdShotDes => Catalog.Upper("ui_skill_birdshots_des");
    public static string SkillHeartShot => Catalog.Upper("ui_skill_heartshots", "Heart Skill");
    public static string SkillHeartShotDes => Catalog.Upper("ui_skill_heartshots_des");
    public static string SkillRevenger => Catalog.Upper("ui_skill_revenger", "Revenger Skill");
    public static string SkillRevengerDes => Catalog.Upper("ui_skill_revenger_des");
    public static string SkillKill => Catalog.Upper("ui_skill_kills", "Multikill Skill");
    public static string SkillKillDes => Catalog.Upper("ui_skill_kills_des");
    public static string SkillTop1 => Catalog.Upper("ui_skill_top1", "Top1 Skill");
    public static string SkillTop1Des => Catalog.Upper("ui_skill_top1_des");
    public static string SkillTop2 => Catalog.Upper("ui_skill_top2", "Top2 Skill");
    public static string SkillTop2Des => Catalog.Upper("ui_skill_top2_des");
    public static string SkillTop3 => Catalog.Upper("ui_skill_top3", "Top3 Skill");
    public static string SkillTop3Des => Catalog.Upper("ui_skill_top3_des");
    public static string SkillHit3 => Catalog.Upper("ui_skill_hit3", "3Hit Skill");
    public static string SkillHit3Des => Catalog.Upper("ui_skill_hit3_des");
    public static string SkillWall => Catalog.Upper("ui_skill_wall", "Wall Skill");
    public static string SkillWallDes => Catalog.Upper("ui_skill_wall_des");
}
