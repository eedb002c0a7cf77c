/*
 * Checks what the interface renderer paints and draws: a new glyph enters the shared atlas almost
 * without allocating, and a stretched sprite covers its middle only for the shape that shows one.
 * The picture test shows a page through UiTest, takes the triangles of the built screen and asks
 * through Inside whether they cover chosen points. The glyph test calls the atlas directly, and
 * its warm-up paintings must come before the measurement.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class DrawListTests : UiTest
{
    [Fact]
    public void AGlyphFirstShownInAFightIsPaintedIntoTheAtlasMakingNextToNothing()
    {
        var face = FontFace.Primary(null, bold: false);
        var (a, b) = (GlyphOf(face, 'A'), GlyphOf(face, 'B'));

        // The first paintings, and the first at a size, make what lasts: the painter's buffers, the size's font, a shelf.
        foreach (var (glyph, size) in new[] { (b, 17.25f), (a, 17.25f), (b, 20.25f), (a, 20.25f), (b, 23.25f) })
        {
            Assert.NotNull(UiAtlas.Glyph(face, glyph, size, 0, italic: false).Texture);
        }

        // Only 'B' has been painted at 23.25 so far, so the measured call still has to paint 'A'
        // but finds the size already prepared. Painting 'A' at this size in the loop would leave
        // nothing to measure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var painted = UiAtlas.Glyph(face, a, 23.25f, 0, italic: false);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 160);
        Assert.Equal(UiAtlas.Texture, painted.Texture);
        Assert.InRange(painted.Size.Y, 14, 20);

        static ushort GlyphOf(FontFace face, char letter) =>
            face.Shaper.TryGetNominalGlyph(letter, out uint glyph) ? (ushort)glyph : throw new InvalidOperationException();
    }

    [Theory]
    [InlineData(nameof(Shapes.Outline), false)]
    [InlineData(nameof(Shapes.BoldOutline), false)]
    [InlineData(nameof(Shapes.Cut), true)]
    public void AStretchedPictureDrawsOverItsMiddleOnlyWhereTheMiddleShows(string shape, bool middleDrawn)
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
        // Half a pixel inside the edge, so even a thin outline covers the point.
        Assert.True(Covered(bounds.Center with { Y = bounds.Max.Y - 0.5f }), "the top edge is drawn");
        Assert.True(Covered(bounds.Center with { X = bounds.Min.X + 0.5f }), "the left edge is drawn");
    }

    private static bool Inside(Vector2 point, UiVertex a, UiVertex b, UiVertex c)
    {
        static float Side(Vector2 point, UiVertex from, UiVertex to) =>
            (to.Position.X - from.Position.X) * (point.Y - from.Position.Y) - (to.Position.Y - from.Position.Y) * (point.X - from.Position.X);

        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        // The three cross products share a sign for a point inside, whichever way the triangle
        // winds. Zero counts as inside, so a point on the seam of two triangles is covered.
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
