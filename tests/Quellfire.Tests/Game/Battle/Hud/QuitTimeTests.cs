using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How long the quit button leaves a battle without a death, by mode, map and mission.</summary>
[Collection(nameof(EngineTest))]
public sealed class QuitTimeTests : IDisposable
{
    private const string Map = "harbour";
    private const int Score = 4;

    public QuitTimeTests()
    {
        var config = GameData.Build();
        config.BattleConfig!.PVPConfig!.ModeConfigs =
            [new() { ModeType = ModeType.TeamDeathMatchPVP, QuitTime = new() { [Map] = 0, ["dunes"] = 45 } }];
        config.BattleConfig.PVEConfig!.CampaignConfigs = [new() { RoomConfig = new() { Score = Score, QuitTime = 0 } }, new() { RoomConfig = new() { Score = Score + 2, QuitTime = 20 } }];
        ConfigDataHelper.SetSharedData(config);
    }

    public void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        Config.PlayerData = new();
    }

    /// <summary>A map the mode names keeps its time even at 0; a mission's 0, an unknown map or mode, or no mission give 30 s.</summary>
    [Theory]
    [InlineData(ModeType.TeamDeathMatchPVP, ModeType.TeamDeathMatchPVP, Map, 0, 0)]
    [InlineData(ModeType.TeamDeathMatchPVP, ModeType.TeamDeathMatchPVP, "dunes", 0, 45)]
    [InlineData(ModeType.TeamDeathMatchPVP, ModeType.TeamDeathMatchPVP, "canyon", 0, 30)]
    [InlineData(ModeType.DeathMatchPVP, ModeType.DeathMatchPVP, Map, 0, 30)]
    [InlineData(ModeType.DeathMatchPVE, ModeType.SoloDeathMatchPVP, Map, Score, 30)]
    [InlineData(ModeType.BeachHead, ModeType.SoloDeathMatchPVP, Map, Score + 1, 30)]
    [InlineData(ModeType.DeathMatchPVE, ModeType.TeamDeathMatchPVP, Map, Score + 2, 20)]
    [InlineData(ModeType.SoloWithFriend, ModeType.TeamDeathMatchPVP, Map, 0, 30)]
    public void QuitTimeComesFromTheModesMapOrTheMission(ModeType mode, ModeType pvpMode, string map, int pveScore, int seconds)
    {
        Config.PlayerData = new() { ModeType = mode, PvPModeType = pvpMode, MapName = map, CurrentPveScore = pveScore };
        Assert.Equal(seconds, new UISetting().QuitTime());
    }
}
