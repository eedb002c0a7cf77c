using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The battle settings panel's own sliders, for a template that carries them.</summary>
public sealed class SettingControlTests : EngineTest
{
    [Fact]
    public void EachSliderTextShowsItsValueOnAScaleOfTenWithoutRounding()
    {
        var panel = new UISetting
        {
            fpsTxt = new(),
            sensitivityTxt = new(),
            sensitivityScopeTxt = new(),
            frictionTxt = new(),
            accelerationMaxTxt = new(),
        };

        panel.HandleFPSChange(45.5f);
        panel.HandleSensitivityChange(23.4375f);
        panel.HandleSensitivityScopeChange(11.71875f);
        panel.HandleFrictionChange(23.4375f);
        panel.HandleAccelerationMaxChange(0.46875f);

        // The value, then ten times it over 50, over 25 and over 50 again, then ten times it.
        Assert.Equal(
            ["45.5", "4.6875", "4.6875", "4.6875", "4.6875"],
            new[] { panel.fpsTxt, panel.sensitivityTxt, panel.sensitivityScopeTxt, panel.frictionTxt, panel.accelerationMaxTxt }
                .Select(text => text.Text));
    }
}
