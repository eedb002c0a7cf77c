/*
 * Checks the popup that opens while a player holds an element: its texts appear with the number in
 * place of the dollar sign, and its container closes on release.
 */
using System.Globalization;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class AbilityPopupTests : EngineTest
{
    [Theory]
    [InlineData(5f, "Deals 5 more damage")]
    [InlineData(2.5f, "Deals 2.5 more damage")]
    [InlineData(1234567.8f, "Deals 1234568 more damage")]
    public void HoldingTheElementShowsItsAbilityWithTheValueInPlaceOfTheSign(float value, string shown)
    {
        // The expected texts have a decimal point, so the culture is pinned to the invariant one
        // and put back in the finally block, even after a failed assertion.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var popup = SceneObject.Create("Popup");
            var (lead, title, content) = (Text("Lead", popup), Text("Title", popup), Text("Content", popup));
            var container = SceneObject.Create("Container");
            container.Active = false;
            var element = SceneObject.Create("Scope");
            var widget = element.Add(new GetMouseDownEvent { foreground = element.Add<Image>(), levelUp = SceneObject.Create("LevelUp"), newAbilityColor = default });

            widget.SetAbility(popup, "Scope", "Deals $ more damage", value, container);
            // A second ability given to the same widget must not win: the assertions still expect
            // the title and value of the first call.
            widget.SetAbility(popup, "Other", "Other $", 9, container);
            widget.OnPointerDown(new PointerEvent());

            Assert.Equal([shown, "Scope", shown], [lead.Text, title.Text, content.Text]);
            Assert.True(container.Active);
            widget.OnPointerUp(new PointerEvent());
            Assert.False(container.Active);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static Label Text(string name, SceneObject parent) => SceneObject.Create(name, parent).Add<Label>();
}
