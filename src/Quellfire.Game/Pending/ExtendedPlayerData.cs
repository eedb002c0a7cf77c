/*
 * Keeps the chosen mode, map and account figures, and derives the mode tests from ModeType. The
 * choosing methods write these fields directly, so the tests change with the next read. Convert
 * leaves everything as it was.
 */
namespace Quellfire.Game;

// PENDING
public sealed class ExtendedPlayerData : PlayerData
{
    public ModeType ModeType;
    public ModeType PvPModeType;
    public string? MapName;
    public int AccountLevel;
    public int GoldReSpawn;

    public bool IsDeathMatchPVE => ModeType == ModeType.DeathMatchPVE;

    public bool IsBeachHeadMode => ModeType == ModeType.BeachHead;

    public bool IsSoloMode => ModeType == ModeType.SoloWithFriend;

    /// <summary>
    /// SoloWithFriend is in neither this group nor IsPVPMode, so a false result here does not mean
    /// PVP.
    /// </summary>
    public bool IsPVEMode => IsDeathMatchPVE || IsBeachHeadMode;

    public bool IsPVPMode => ModeType is ModeType.DeathMatchPVP or ModeType.TeamDeathMatchPVP or ModeType.SoloDeathMatchPVP;

    /// <summary>
    /// Leaves ModeType alone: IsPVPMode stays the same until ChooseMode is called. The forceUpdate
    /// argument is not read.
    /// </summary>
    public void SetPVPMode(ModeType modeType, bool forceUpdate) => PvPModeType = modeType;

    public string? AccountID;
    public int PVPWin, RankPoint, CurrentWeaponIndex, CurrentPveScore, CurrentBeachHeadScore;

    public void Convert(GetAccountResponseData? accountData) { }

    public void SetMapName(string? mapName) => MapName = mapName;

    /// <summary>
    /// Keeps the previous MapName; use ChooseModeAndMap to replace both together.
    /// </summary>
    public void ChooseMode(ModeType modeType, int modeIndex) => ModeType = modeType;

    public void ChooseModeAndMap(ModeType modeType, int modeIndex, string? mapName) => (ModeType, MapName) = (modeType, mapName);
}
