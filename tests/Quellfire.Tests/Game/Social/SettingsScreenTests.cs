using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The settings on their real template, with the stored settings in memory.</summary>
public sealed class SettingsScreenTests : EngineTest
{
    public SettingsScreenTests()
    {
        var pack = new Pack();
        new SettingsScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
    }

    [Fact]
    public void DefaultsOfTheSoundAreStoredAlsoForTheBattleMusicThatNoControlShows()
    {
        // Without a configuration the battle music has no live controls.
        Config.SetBattleMusic(0.2f);
        Config.SetBattleMusicMute(true);
        Config.SetSoundFX(0.3f);
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        Step();

        (settings.controlPanel.Active, settings.soundPanel.Active) = (false, true);
        settings.defaultButton.Clicked.Invoke();
        Assert.Equal((1f, 0.5f, false), (Config.GetSound(0), Config.GetBattleMusic(0), Config.GetBattleMusicMute(true)));
        Assert.Equal(1f, settings.soundFX.Volume.Value);
    }
}
