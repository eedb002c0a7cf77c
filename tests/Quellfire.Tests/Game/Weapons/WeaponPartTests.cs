using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WeaponPartTests : EngineTest
{
    [Theory]
    [InlineData(1, "second")]
    [InlineData(5, "third")]
    public void APreviewWithoutAnAnimatorShowsOnlyThePartOfTheLevelAtOnce(int level, string shown)
    {
        var part = new WeaponPart { Parts = [SceneObject.Create("first"), SceneObject.Create("second"), SceneObject.Create("third")] };
        var preview = part.View(level);
        Assert.False(preview.MoveNext());
        Assert.Equal(shown, string.Join(", ", part.Parts.Where(model => model!.Active).Select(model => model!.Name)));
    }
}
