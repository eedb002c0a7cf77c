using Quellfire.Desktop;

namespace Quellfire.Tests;

/// <summary>
/// The first camera looks along z from the origin at a screen of 200 by 100 pixels: at a depth of a metre, a metre aside is a quarter
/// of the width from the middle and a metre up half the height. The camera that draws over it looks the same way from the same place.
/// </summary>
public sealed class OcclusionTests
{
    private const int Width = 200;
    private const int Height = 100;
    private const float Near = 0.1f;
    private const float Far = 1000;

    private static readonly Matrix4x4 ToClip = new(
        0.5f, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, (Far + Near) / (Far - Near), 1,
        0, 0, -2 * Far * Near / (Far - Near), 0);

    private static readonly Color Ink = Color.Hex(0x07090B);

    // The left half of the screen, from far off its left edge to the middle, and from far below it to far above, a metre away.
    private static readonly Mesh LeftHalf = Quad(new(-3, -2, 1), new(0, 2, 1), Ink);

    [Theory]
    [InlineData(-15, -5, -2, 2, 10, 10.5f, true)] // under the cover
    [InlineData(-0.75f, -0.25f, -0.1f, 0.1f, 0.5f, 0.6f, true)] // nearer than what covers it: that is drawn over whatever the depth
    [InlineData(-15, 0.5f, -2, 2, 10, 10.5f, false)] // peeking past its edge
    [InlineData(-15, -0.1f, -2, 2, 10, 10.5f, false)] // short of the edge by less than a pixel and the box's margin
    [InlineData(5, 15, -2, 2, 10, 10.5f, false)] // beside it
    [InlineData(-1.5f, -0.5f, -0.2f, 0.2f, -1, 5, false)] // reaching behind the eye, across the near plane
    public void ABoxIsHiddenOnlyWhereEveryPixelOfItIsCovered(
        float left, float right, float bottom, float top, float near, float far, bool hidden)
    {
        var occlusion = Covered((LeftHalf, Matrix4x4.Identity, false));

        Assert.Equal(hidden, occlusion.Hides(new(new(left, bottom, near), new(right, top, far)), Matrix4x4.Identity));
    }

    [Fact]
    public void TheBoxIsJudgedWherePlaced()
    {
        var occlusion = Covered((LeftHalf, Matrix4x4.Identity, false));
        var box = new Bounds(new(-1, -1, -1), new(1, 1, 1));

        Assert.True(occlusion.Hides(box, Matrix4x4.CreateTranslation(-10, 0, 10)));
        Assert.False(occlusion.Hides(box, Matrix4x4.CreateTranslation(10, 0, 10)));
        Assert.False(occlusion.Hides(box, Matrix4x4.CreateScale(20) * Matrix4x4.CreateTranslation(-10, 0, 30)));
    }

    [Theory]
    [InlineData(0, 0, 0.05f, false)] // through the lens
    [InlineData(0.1f, 0, 0.05f, false)] // across the lens's rim
    [InlineData(0.75f, 0.3f, 0.1f, true)] // under the surround, across the seams of its faces
    [InlineData(-0.8f, -0.4f, 0.1f, true)]
    public void TheScopesSurroundHidesWhatIsNotSeenThroughItsLens(float x, float y, float half, bool hidden)
    {
        var occlusion = Covered((Surround(Ink), Matrix4x4.Identity, false));
        var box = new Bounds(new(x - half, y - half, 1), new(x + half, y + half, 1.1f));

        Assert.Equal(hidden, occlusion.Hides(Scaled(box, 10), Matrix4x4.Identity));
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(0.5f, false, false, false)] // lets the picture through
    [InlineData(1, true, false, false)] // wound the other way, it shows its back, which is not drawn
    [InlineData(1, false, true, true)] // placed mirrored, it is drawn by the front all the same
    [InlineData(1, true, true, false)]
    public void OnlyFacesThatAreDrawnAndLetNothingThroughCover(float alpha, bool reversed, bool mirrored, bool hidden)
    {
        var placing = mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity;
        var occlusion = Covered((Surround(Ink with { A = alpha }, reversed), placing, mirrored));

        Assert.Equal(hidden, occlusion.Hides(Scaled(new(new(0.7f, 0.25f, 1), new(0.8f, 0.35f, 1.1f)), 10), Matrix4x4.Identity));
    }

    [Fact]
    public void TheCoverFollowsWhatDrawsIt()
    {
        var occlusion = new Occlusion();
        var (left, right) = (Scaled(new(new(-0.6f, -0.1f, 1), new(-0.4f, 0.1f, 1.1f)), 10),
            Scaled(new(new(0.4f, -0.1f, 1), new(0.6f, 0.1f, 1.1f)), 10));
        bool[] Frame(Matrix4x4 placing, bool covered)
        {
            occlusion.Begin(ToClip, Vector3.Zero, Near, Width, Height, sampled: false);
            if (covered)
            {
                occlusion.AddCover(LeftHalf, placing * ToClip, Near, Far, mirrored: false);
            }

            occlusion.DrawCover();
            return [occlusion.Hides(left, Matrix4x4.Identity), occlusion.Hides(right, Matrix4x4.Identity)];
        }

        Assert.Equal([true, false], Frame(Matrix4x4.Identity, covered: true));
        Assert.Equal([true, false], Frame(Matrix4x4.Identity, covered: true));
        Assert.Equal([false, true], Frame(Matrix4x4.CreateTranslation(3, 0, 0), covered: true));
        Assert.Equal([false, false], Frame(Matrix4x4.Identity, covered: false));
    }

    [Fact]
    public void WhatStaysInViewIsTheBoxOfThePixelsNotCovered()
    {
        Assert.Equal((0, 0, Width, Height), Covered().Open);
        Assert.Equal((Width / 2, 0, Width / 2, Height), Covered((LeftHalf, Matrix4x4.Identity, false)).Open);
        Assert.Equal((0, 0, 0, 0), Covered((Quad(new(-3, -2, 1), new(3, 2, 1), Ink), Matrix4x4.Identity, false)).Open);
    }

    private static Occlusion Covered(params (Mesh Mesh, Matrix4x4 Placing, bool Mirrored)[] cover)
    {
        var occlusion = new Occlusion();
        occlusion.Begin(ToClip, Vector3.Zero, Near, Width, Height, sampled: false);
        foreach (var (mesh, placing, mirrored) in cover)
        {
            occlusion.AddCover(mesh, placing * ToClip, Near, Far, mirrored);
        }

        occlusion.DrawCover();
        return occlusion;
    }

    private static Bounds Scaled(Bounds box, float by) => new(box.Min * by, box.Max * by);

    /// <summary>A rectangle facing the eye, from its lower left corner to its upper right, wound as a front is drawn.</summary>
    private static Mesh Quad(Vector3 from, Vector3 to, Color color)
    {
        MeshVertex Corner(float x, float y) => new(new(x, y, from.Z), -Vector3.UnitZ, color);
        return new([Corner(from.X, from.Y), Corner(from.X, to.Y), Corner(to.X, to.Y), Corner(to.X, from.Y)], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>
    /// A ring a metre away, from a lens a fifth of a metre across out beyond the screen's corners, in 24 segments of two faces each,
    /// which share their corners with their neighbours.
    /// </summary>
    private static Mesh Surround(Color color, bool reversed = false)
    {
        const int Segments = 24;
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        for (var i = 0; i < Segments; i++)
        {
            var (angle, next) = (MathF.Tau * i / Segments, MathF.Tau * (i + 1) / Segments);
            var first = vertices.Count;
            foreach (var (turn, radius) in (ReadOnlySpan<(float, float)>)[(angle, 0.1f), (angle, 4), (next, 4), (next, 0.1f)])
            {
                vertices.Add(new(new(MathF.Cos(turn) * radius, MathF.Sin(turn) * radius, 1), -Vector3.UnitZ, color));
            }

            // Anticlockwise in the world is clockwise on the screen, as the eye looks along z.
            indices.AddRange(reversed ? [first, first + 1, first + 2, first, first + 2, first + 3]
                : [first, first + 2, first + 1, first, first + 3, first + 2]);
        }

        return new([.. vertices], [.. indices]);
    }
}
