using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the menu scene opens when it loads, on the real screens.</summary>
public sealed class FirstScreenTests : MenuScreenTest
{
    public override void Dispose()
    {
        Config.IsPlayed = Config.IsBattle = false;
        base.Dispose();
    }

    /// <summary>After a battle the main menu opens at once, and the soldier and the currencies are drawn after it.</summary>
    [Theory]
    [InlineData(false, new[] { nameof(E_LBgCenter), nameof(E_LVersionCheck) }, false)]
    [InlineData(true, new[] { nameof(E_LMainMenu) }, true)]
    public void ALaunchStartsWithTheBackdropAndTheVersionCheckAndABattlesEndWithTheMainMenu(bool isPlayed, string[] opened, bool isDrawn)
    {
        Root.Object.DestroyNow();
        (Config.IsPlayed, Config.IsBattle) = (isPlayed, true);
        var hub = BootScenes.Managers().Instantiate().Get<E_FeatureManager>().UIManager;
        int? menusWhenDrawn = null;
        hub.SocketO.ShowCharacterModel.AddListener(() => menusWhenDrawn = Scenes.FindAll<E_LMainMenu>().Count());
        Step();

        Assert.Equal(opened, Scenes.FindAll<E_MVF_UI_Layer>().Select(layer => layer.Object.Name));
        Assert.Equal(isDrawn ? 1 : null, menusWhenDrawn);
    }
}
