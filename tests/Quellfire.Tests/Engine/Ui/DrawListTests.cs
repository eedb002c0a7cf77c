using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class DrawListTests : UiTest
{
    [Theory]
    [InlineData(nameof(Shapes.Outline), false)]
    [InlineData(nameof(Shapes.BoldOutline), false)]
    [InlineData(nameof(Shapes.Cut), true)]
    public void A_stretched_picture_draws_over_its_middle_only_where_the_middle_shows(string shape, bool middleDrawn)
    {
        var sprite = shape switch
        {
            nameof(Shapes.Outline) => Shapes.Outline,
            nameof(Shapes.BoldOutline) => Shapes.BoldOutline,
            _ => Shapes.Cut,
        };
        Page.Picture(sprite).Named("picture").Sized(300, 200).At(Align.Center);
        var bounds = BoundsOf(ShowPage(), "picture");
        var vertices = UiRenderer.BuildScreen().Vertices.ToArray();

        // The list's positions are pixels from the upper left corner, the layout's from the lower left.
        bool Covered(Vector2 point) => Enumerable.Range(0, vertices.Length / 3).Any(triangle => Inside(
            new(point.X, Screen.Height - point.Y), vertices[3 * triangle], vertices[3 * triangle + 1], vertices[3 * triangle + 2]));

        Assert.Equal(middleDrawn, Covered(bounds.Center));
        Assert.True(Covered(bounds.Center with { Y = bounds.Max.Y - 0.5f }), "the top edge is drawn");
        Assert.True(Covered(bounds.Center with { X = bounds.Min.X + 0.5f }), "the left edge is drawn");
    }

    private static bool Inside(Vector2 point, UiVertex a, UiVertex b, UiVertex c)
    {
        static float Side(Vector2 point, UiVertex from, UiVertex to) =>
            (to.Position.X - from.Position.X) * (point.Y - from.Position.Y) - (to.Position.Y - from.Position.Y) * (point.X - from.Position.X);

        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
