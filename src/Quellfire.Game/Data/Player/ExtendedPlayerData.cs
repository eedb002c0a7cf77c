namespace Quellfire.Game;

/// <summary>The working copy of the player: the account's figures, the chosen mode and map, and the loadout of the next battle.</summary>
public sealed partial class ExtendedPlayerData : PlayerData
{
    /// <summary>The tally of battles against players, from which the room level follows.</summary>
    public int PVPWin;
    public bool FirstPlay;

    /// <summary>Seconds of battle.</summary>
    public int TimePlayed;
    public bool HavePurchase;
    public string? NickName;
    public string? AccountID;
    public int AccountLevel;

    // For each mode, the highest stage unlocked and the stage being played.
    public int PveScore;
    public int CurrentPveScore;
    public int BeachHeadScore;
    public int CurrentBeachHeadScore;
    public int HuntingScore;
    public int CurrentHuntingScore;

    public int FarmCashRemain;
    public int FarmCashRemainPVE;
    public int FreeEndGameAdRemain;
    public long Gold;
    public long Cash;

    // The current battle: how often the player paid to go on, and how it ended.
    public int GoldReSpawn;
    public int CashReSpawn;
    public int GoldMoreTime;
    public int CashMoreTime;
    public int RankPoint;
    public int RankPointChange;
    public int CashChange;
    public int CashChangeScale;

    /// <summary>A quest notice waits for the main menu.</summary>
    public bool QuestDone;

    // What the menus have chosen.
    public bool IsRandomMap = true;
    public string MapName = "";
    public ModeType PvPModeType = ModeType.SoloDeathMatchPVP;
    public string PvpMapName = "";
    public int ModeIndex;
    public bool PvPWin;
    public bool PvEWin;
    public int CurrentWeaponIndex;
    public List<QuestPlayer> MainQuestInGame = [];
    public int RegionId = 1;
    public int PvMId;
    public int TutStep;

    /// <summary>Which picture the loading screen shows.</summary>
    public int IconIndex;
    public bool AdEndGameShowed;

    /// <summary>A level-up notice waits for the main menu.</summary>
    public bool LevelNtf;
    public float CashKillScale = 1;
    public float ExpScale = 1;

    /// <summary>Energy capacity above the configured maximum.</summary>
    public int MoreEnery;
    public bool IsUnlimitEnery;
    public int Energy;

    /// <summary>The boosters at hand in a hunt.</summary>
    public List<BoosterInfo>? BoosterInfos;

    public readonly TED_VoidMessage ModeChanged = new();
    public readonly TED_VoidMessage MapChanged = new();

    // What the equipped tickets add to a battle.
    public TicketAttribute sniperTicketAttribute = new();
    public TicketAttribute beachheadTicketAttribute = new();

    public ModeType MenuMode = ModeType.DeathMatchPVE;
    public ModeType ModeType = ModeType.DeathMatchPVE;

    // The supporters' attributes at the player's level, looked up once.
    public SupporterAttribute? repairKitAttribute;
    public SupporterAttribute? armySupportAttribute;
    public SupporterAttribute? helicopterSupportAttribute;
    public SupporterAttribute? napalmStrikeAttribute;
    public SupporterAttribute? airDropAttribute;

    public bool IsPVEMode() => IsDeathMatchPVE() || IsBeachHeadMode();

    public bool IsPVPMode() => DeathMatchPVP() || TeamDeathMatchPVP() || SoloDeathMatchPVP();

    public bool IsDeathMatchPVE() => ModeType == ModeType.DeathMatchPVE;

    public bool IsBeachHeadMode() => ModeType == ModeType.BeachHead;

    public bool IsHuntingMode() => ModeType == ModeType.Hunting;

    public bool IsTutorialMode() => ModeType == ModeType.Tutorial;

    public bool IsSoloMode() => ModeType == ModeType.SoloWithFriend;

    public bool IsCampaignMode() => ModeType == ModeType.Campaign;

    public bool DeathMatchPVP() => ModeType == ModeType.DeathMatchPVP;

    public bool TeamDeathMatchPVP() => ModeType == ModeType.TeamDeathMatchPVP;

    public bool SoloDeathMatchPVP() => ModeType == ModeType.SoloDeathMatchPVP;

    public void UpdateNameAndReion(string? displayName, string? region) => (AccountName, Region) = (displayName, region);

    public void ChooseMode(ModeType modeType, int modeIndex)
    {
        (ModeType, ModeIndex, PvPWin) = (modeType, modeIndex, false);
        ModeChanged.Publish();
    }

    public void ChooseModeAndMap(ModeType modeType, int modeIndex, string? mapName)
    {
        MapName = string.IsNullOrEmpty(mapName) ? MapName : mapName;
        ChooseMode(modeType, modeIndex);
        MapChanged.Publish();
    }

    /// <summary>Makes what was picked on the map screen the chosen mode and map.</summary>
    public void ChoosePVPMode() => (ModeType, MapName, PvPWin) = (PvPModeType, PvpMapName, false);

    public void ChooseRegionAndPVM(int regionId, int pvmId) => (RegionId, PvMId) = (regionId, pvmId);

    public void SetPVPMode(ModeType modeType, bool forceUpdate)
    {
        PvPModeType = modeType;
        if (forceUpdate)
        {
            ModeChanged.Publish();
        }
    }

    public void SetPvpMapName(string? mapName)
    {
        if (!string.IsNullOrEmpty(mapName))
        {
            PvpMapName = mapName;
            SetMapName(mapName);
        }
    }

    public void SetMapName(string? mapName)
    {
        MapName = string.IsNullOrEmpty(mapName) ? MapName : mapName;
        MapChanged.Publish();
    }

    public string GetMapName() => MapName;

    public string GetPvpMapName() => PvpMapName;

    public ModeType GetModeType() => ModeType;

    public ModeType GetPvPModeType() => PvPModeType;

    public int GetModeIndex() => ModeIndex;

    public bool GetPVPWin() => PvPWin;

    public void SetPVPWin(bool won) => PvPWin = won;

    public bool GetPVEWin() => PvEWin;

    public void SetPVEWin(bool won) => PvEWin = won;

    public int GetBotArrayIndex() => (CurrentPveScore * 10) + C_DataManager.GetCampaignProcess(CurrentPveScore);

    /// <summary>Whether the energy covers the chosen mode. A configuration that names no cost never stands in the way.</summary>
    /// <param name="energyRequire">The cost when it is not covered, else 0.</param>
    public bool CheckEnergy(out int energyRequire)
    {
        int? cost;
        try
        {
            var mode = Config.PlayerData.ModeType;
            cost = mode switch
            {
                _ when ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true } => null,
                ModeType.DeathMatchPVE => ConfigDataHelper.GetCampaignConfigByScore(CurrentPveScore)?.Energy,
                ModeType.BeachHead => ConfigDataHelper.GetBeachHeadConfigByScore(CurrentBeachHeadScore)?.Energy,
                _ => ConfigDataHelper.GetModeConfigWithType(mode)?.Energy,
            };
        }
        catch (Exception)
        {
            // A configuration that cannot be read never stands between the player and a rematch.
            cost = null;
        }

        var isShort = Energy < cost;
        energyRequire = isShort ? cost.GetValueOrDefault() : 0;
        return !isShort;
    }
}
