using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the hub links between panels that never call each other.</summary>
public sealed class HubLinkTests : HudTest
{
    [Fact]
    public void TheTutorialsZoomSettingMovesTheControlsSlider()
    {
        Begin(ModeType.Tutorial);
        Hub.UITutorial!.SocketO_SetAimSetting.Publish(-14.5f);
        Assert.Equal(-14.5f, Control.aimSetting.Value);
    }
}
