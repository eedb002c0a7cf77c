namespace Quellfire.Game;

/// <summary>Stores the choice of a multiplayer map on the player record.</summary>
public static class PvpMapChoice
{
    /// <summary>The name of the entry that stands for any map.</summary>
    public const string RandomMap = "scene_Random";

    /// <summary>Stands first among the maps, and has no houses or positions of its own.</summary>
    public static MapConfig RandomEntry() =>
        new([], [], RandomMap, true, 1, 0, "scene_Random_Description", [], [], [], [], 0, [], [], [], [], [])
        {
            FriendPositions = [],
            BoeingPositions = [],
            HeliPositions = [],
            DesantPositions = [],
            AirdropPositions = [],
        };

    public static bool IsOpen(this MapConfig map) => map.Enable && Config.PlayerData.AccountLevel >= map.LevelRequire;

    /// <summary>Any map that is open to the player, whatever the mode; empty when there is none.</summary>
    public static string GetRandomMap() =>
        ConfigDataHelper.GetAllMapConfig()?.FindAll(IsOpen) is { Count: > 0 } open ? open[Rng.Range(0, open.Count)].Name ?? "" : "";

    public static void ChooseRandomPvpMap(this ExtendedPlayerData player) => player.ChoosePvpMap(RandomMap);

    public static void ChoosePvpMap(this ExtendedPlayerData player, string? mapName)
    {
        player.IsRandomMap = mapName == RandomMap;
        player.SetPvpMapName(player.IsRandomMap ? GameClient.Instance?.GetPVPRandomMap() : mapName);
    }
}
