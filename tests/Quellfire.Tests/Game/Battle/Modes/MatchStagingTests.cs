using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MatchStagingTests : EngineTest
{
    /// <summary>A scene staged without the battle's session object still leaves the battle and opens the scene it names.</summary>
    [Fact]
    public void TheStagedSceneChangeNeedsNoSessionObject()
    {
        Config.PlayerData = new ExtendedPlayerData { CurrentWeaponIndex = 2 };
        var rules = SceneObject.Create("Rules").Add<MatchManager>();
        AddRoster();
        Assert.Null(GameClient.Instance);

        rules.StartRoutine(rules.DestroyAndLoadScene("Staged"));
        Run(0.5f);

        Assert.Equal(0, Config.PlayerData.CurrentWeaponIndex);
        Assert.Contains(TakeErrors(), error => error.Contains("\"Staged\""));
    }
}
