namespace Netwrok;

public sealed partial class GameClient
{
    private const string FallbackMap = "scene_Map4";
    private const string RandomMap = "scene_Random";
    private const int MaxGoodPing = 149;
    private const int MinMemoryMegabytes = 1800;

    private static ModeConfig? ChosenPvpMode => ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType);

    /// <summary>Chooses the level that the account has reached in this campaign; true when it has already finished them all.</summary>
    public bool SetMyRoomConfig(CampaignConfig? campaignConfig)
    {
        if (campaignConfig?.RoomConfig is not { RoomLevels: { Count: > 0 } levels } campaign)
        {
            return false;
        }

        var level = C_DataManager.GetCampaignProcess(campaign.Score);
        missionName = campaign.Name;
        myRoomConfig = levels.ElementAtOrDefault(level) ?? levels[^1];
        myLevel = Math.Min(level, levels.Count - 1);
        return level >= levels.Count;
    }

    /// <summary>Chooses one of the fight levels made for the account's level at random, or else the first; always true.</summary>
    public bool SetMyFightConfig(ModeBeachHeadConfig? modeBeachHeadConfig)
    {
        if (modeBeachHeadConfig?.FightConfig?.FightLevels is { Count: > 0 } levels)
        {
            var candidates = levels.FindAll(level => level?.Range is { } range && range.Min <= Player.AccountLevel && Player.AccountLevel <= range.Max);
            myFightConfig = candidates.Count > 0 ? AnyOf(candidates) : levels[0];
        }

        return true;
    }

    public List<int>? GetPrimaries() => Player.IsBeachHeadMode() ? myFightConfig?.Primaries : myRoomConfig?.Primaries;

    public List<int>? GetSecondaries() => Player.IsBeachHeadMode() ? myFightConfig?.Secondaries : myRoomConfig?.Secondaries;

    public List<int>? GetTertiaries() => Player.IsBeachHeadMode() ? myFightConfig?.Tertiaries : myRoomConfig?.Tertiaries;

    /// <summary>
    /// The enemies of the mission, or of one round of a beach-head fight. A town defence is a beach-head battle too, but on a map of
    /// its own, where the attackers are its creeps: the soldiers of the fight last chosen do not come there, where they would shoot
    /// the hunter unseen in his stand from the round's start.
    /// </summary>
    public List<BotSpawnConfig>? GetBotStatConfig(int index) => !Player.IsBeachHeadMode() ? myRoomConfig?.BotStatConfig
        : myFightConfig is { MapName.Length: > 0 } fight && fight.MapName != Scenes.Active.Name ? null
        : GetFightRounds()?[index]?.BotStatConfig;

    public BackgroundMusic? GetBackgroundMusic() => Player.IsBeachHeadMode() ? myFightConfig?.BackgroundMusic : myRoomConfig?.BackgroundMusic;

    public List<FightRoundConfig>? GetFightRounds() => myFightConfig?.FightRounds;

    public string GetMissionName() => MVF_Helper.GetTerm(missionName);

    public int GetMissionLevel() => myLevel + 1;

    public bool GetEndGame() => myRoomConfig is not { NoEndGame: true };

    public int GetLifeTime() => myRoomConfig?.LifeTime ?? 0;

    public bool CheckLevelLock(int LevelUnlock) => Player.AccountLevel >= LevelUnlock;

    /// <summary>The PvP maps on offer: each from its required level up to, and not including, its maximum level.</summary>
    public List<string> GetMaps() =>
    [
        .. from limit in ChosenPvpMode?.MaxLevel ?? []
           where Player.AccountLevel < limit.Value
           where ConfigDataHelper.GetMapConfig(limit.Key) is { Enable: true } map && CheckLevelLock(map.LevelRequire)
           select limit.Key,
    ];

    /// <summary>Whether the chosen map is on offer; a check that cannot be made lets the map pass.</summary>
    public bool PassMap()
    {
        try
        {
            return GetMaps().Contains(Player.MapName ?? "");
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>Prefers a map on which a battle is open right now, and then the mode's defaults.</summary>
    public string GetPVPRandomMap()
    {
        var maps = GetMaps();
        if (maps.Count == 0)
        {
            return FallbackMap;
        }

        var beingPlayed = (roomInfoList ?? [])
            .Where(room => room is { IsRemoved: false, IsOpen: true, IsVisible: true })
            .Select(room => room.Properties.GetValueOrDefault(RoomProperties.Map))
            .OfType<string>()
            .Intersect(maps)
            .ToList();
        if (beingPlayed.Count > 0)
        {
            return AnyOf(beingPlayed);
        }

        // When none of the mode's defaults is on offer, one of the maps that are is taken: no map would start a battle on no scene.
        return ChosenPvpMode?.DefaultMap is { Length: > 0 } and not RandomMap and var preferred && maps.Contains(preferred)
            ? preferred
            : ChosenPvpMode?.DefaultMaps?.Find(maps.Contains) ?? AnyOf(maps);
    }

    /// <summary>Whether the connection and the machine are good enough to carry a room's work.</summary>
    public bool IsPass() => Client.Ping <= MaxGoodPing && Device.MemoryMegabytes > MinMemoryMegabytes;

    private static T AnyOf<T>(List<T> choices) => choices[Rng.Range(0, choices.Count)];
}
