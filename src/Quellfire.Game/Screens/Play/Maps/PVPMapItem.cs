/*
 * Fills the texts and icon of a multiplayer map cell from the player record. Creation may first
 * put the random map on that record; the start then links both change messages and draws once by
 * hand, so the cell is filled before any change arrives. Mode and map each refresh their own
 * texts, and both end in the player count, which depends on the pair.
 */
namespace Quellfire.Game;

/// <summary>Sums up the chosen multiplayer mode and map, and follows both.</summary>
public sealed class PVPMapItem : LinkedComponent
{
    public Label? modeTxt, mapTxt, playerTxt, levelRequireTxt, energyTxt;
    public Image? modeIcon;

    private static ExtendedPlayerData Player => Config.PlayerData;

    protected override void OnCreate()
    {
        // Without a client the result is null, which also differs from false, so only a definite
        // false goes on to choose the random map.
        if (GameClient.Instance?.PassMap() != false)
        {
            return;
        }

        // Choosing a multiplayer map also makes it the next battle's, which must not happen to a mission.
        var missionMap = Player.IsPVPMode() ? null : Player.MapName;
        Player.ChooseRandomPvpMap();
        Player.MapName = missionMap ?? Player.MapName;
    }

    protected override void OnStart()
    {
        Links.Forward(Player.ModeChanged, to: RefreshMode);
        Links.Forward(Player.MapChanged, to: RefreshMap);
        RefreshMode();
        RefreshMap();
    }

    private void RefreshMode()
    {
        if (ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType) is { } mode)
        {
            modeTxt?.Text = mode.Name.GetTerm();
            levelRequireTxt?.Text = PlayTexts.LevelRequired(mode.LevelRequire);
            energyTxt?.Text = $"{mode.Energy}";
        }

        RefreshPlayers();
    }

    private void RefreshMap()
    {
        // A map without a config leaves the previous name and icon standing.
        if ((Player.IsRandomMap ? PvpMapChoice.RandomMap : ConfigDataHelper.GetMapConfig(Player.PvpMapName)?.Name) is { } map)
        {
            mapTxt?.Text = map.GetTerm();
            modeIcon?.Sprite = AssetsManager.Instance!.GetMapInMenuByName(map);
        }

        RefreshPlayers();
    }

    private void RefreshPlayers()
    {
        // A random choice shows "?" although a concrete map name is already stored.
        if (Player.IsRandomMap)
        {
            playerTxt?.Text = "?";
        }
        else if (ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType)?.MaxPlayer?.TryGetValue(Player.PvpMapName, out var players) == true)
        {
            playerTxt?.Text = $"{players}";
        }
    }
}
