using Quellfire.Desktop;

namespace Quellfire.Tests;

/// <summary>
/// The eye looks along z: at a depth of ten metres the view reaches twenty metres to each side and ten up and down, from a near
/// plane a tenth of a metre off to a far one a kilometre off.
/// </summary>
public sealed class ViewPlanesTests
{
    private const float Near = 0.1f;
    private const float Far = 1000;

    private static readonly Matrix4x4 ToClip = new(
        0.5f, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, (Far + Near) / (Far - Near), 1,
        0, 0, -2 * Far * Near / (Far - Near), 0);

    [Theory]
    [InlineData(-1, 1, -1, 1, 9, 11, false)] // in the middle of the view
    [InlineData(-1, 1, -1, 1, -5, -3, true)] // behind the eye
    [InlineData(25, 27, -1, 1, 9, 11, true)] // beside the view
    [InlineData(19, 21, -1, 1, 9, 11, false)] // across its edge
    [InlineData(-1, 1, 12, 14, 9, 11, true)] // above it
    [InlineData(-1, 1, -1, 1, 1100, 1200, true)] // beyond the far plane
    [InlineData(20.001f, 22, -1, 1, 10, 10, false)] // past the edge by less than the driver's rounding could move a corner
    public void ABoxIsMissedOnlyWhenItLiesWhollyOutsideOnePlane(
        float left, float right, float bottom, float top, float near, float far, bool missed)
    {
        var planes = ViewPlanes.Of(ToClip);

        Assert.Equal(missed, Misses(planes, new(new(left, bottom, near), new(right, top, far)), Matrix4x4.Identity, Vector3.Zero));
    }

    [Theory]
    [InlineData(0, 0, 10, 0, false)]
    [InlineData(40, 0, 10, 0, true)] // placed beside the view
    [InlineData(40, 0, 10, 90, false)] // turned, it reaches across the edge
    [InlineData(0, 0, -3, 0, true)] // placed behind the eye
    public void TheBoxIsJudgedWherePlaced(float x, float y, float z, float turn, bool missed)
    {
        // A beam twenty metres long along its own x, thin the other ways.
        var beam = new Bounds(new(-10, -0.5f, -0.5f), new(10, 0.5f, 0.5f));
        var eye = new Vector3(5000, 20, -3000);
        var placing = Matrix4x4.CreateRotationY(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(eye + new Vector3(x, y, z));

        Assert.Equal(missed, Misses(ViewPlanes.Of(ToClip, eye), beam, placing, eye));
    }

    private static bool Misses(in ViewPlanes planes, in Bounds box, in Matrix4x4 placing, Vector3 eye)
    {
        var rows = Matrix4x4.Transpose(placing);
        return planes.SurelyMisses(box, rows.X, rows.Y, rows.Z, eye);
    }
}
