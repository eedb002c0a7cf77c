/*
 * Checks how a weapon part shows the model of a level, both at once and through a preview stepped
 * by hand. Each test builds its own slot of four named models with a disabled animator, drives it,
 * and reads the names still active. No frame loop is involved: View returns an enumerator, so each
 * MoveNext call runs one stage of the preview.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WeaponPartTests : EngineTest
{
    /// <summary>
    /// The animator starts disabled, so finding it enabled later shows that View switched it on.
    /// </summary>
    private static WeaponPart Slot() => new()
    {
        Parts = [SceneObject.Create("first"), SceneObject.Create("second"), SceneObject.Create("third"), SceneObject.Create("fourth")],
        ViewAnimator = SceneObject.Create("preview").Add(new Animator
        {
            Controller = new AnimatorController("Preview").State("fitted").Declare(WeaponPart.ViewParameter),
            Enabled = false,
        }),
    };

    private static string Shown(WeaponPart part) => string.Join(", ", part.Parts.Where(model => model!.Active).Select(model => model!.Name));

    [Fact]
    public void APreviewTakesThePartOffBeforeShowingTheLevelAndEndsWithTheViewOff()
    {
        var part = Slot();
        var preview = part.View(1);

        Assert.True(preview.MoveNext());
        Assert.True(part.ViewAnimator!.Enabled);
        Assert.True(part.ViewAnimator.GetBool(WeaponPart.ViewParameter));
        Assert.Equal("first, second, third, fourth", Shown(part));

        Assert.True(preview.MoveNext());
        Assert.Equal("second", Shown(part));
        Assert.True(part.ViewAnimator.GetBool(WeaponPart.ViewParameter));

        Assert.False(preview.MoveNext());
        Assert.False(part.ViewAnimator.GetBool(WeaponPart.ViewParameter));
    }

    /// <summary>
    /// Four models end at index 3, so level 7 is held to "fourth".
    /// </summary>
    [Fact]
    public void ALevelBeyondTheModelsShowsTheLastAtOnceWithoutThePreview()
    {
        var part = Slot();
        part.EnablePart(7);
        Assert.Equal("fourth", Shown(part));

        var other = Slot();
        // The enumerator finishes on its first step.
        Assert.False(other.View(7).MoveNext());
        Assert.Equal("fourth", Shown(other));
        Assert.False(other.ViewAnimator!.Enabled);
    }
}
