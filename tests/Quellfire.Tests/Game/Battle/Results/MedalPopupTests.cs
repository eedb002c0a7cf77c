using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MedalPopupTests : HudTest
{
    private const float Line = 26;
    private const float Gap = 2;

    [Fact]
    public void ANewPopupGlidesInAboveTheLastAndNeverLandsOnIt()
    {
        Player.ModeType = ModeType.DeathMatchPVE;
        var hud = SceneObject.Create("Hud");
        var stack = hud.AddChild("Medals").Add<RectLayout>();
        var template = Kit.Cell("Medal", 420, Line);
        template.Object.Add(new MedalItem { RectTransform = template, CanvasPrefab = template.Fader(), TextLabel = template.Label() });
        var medals = hud.Add(
            new UIBattleMedalManager { MedalContainer = stack.Object, MedalPrefab = template.Object, ElementSize = Line, Spacing = Gap });
        medals.ShowMedal(MedalType.KillOne, showMedal: true);
        medals.ShowMedal(MedalType.Headshot, showMedal: true);

        var gaps = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            if (stack.Object.Children.Where(popup => popup.Active).Select(popup => popup.Get<RectLayout>().AnchoredPosition.Y).ToList()
                is [var older, var newer])
            {
                gaps.Add(Math.Abs(newer - older));
            }
        }

        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, Line + Gap - 0.01f, Line + Gap + 0.01f));
    }
}
