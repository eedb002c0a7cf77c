/*
 * Pins down the conventions of the maths helpers with worked values: the signs and ranges of
 * angles, the answers to degenerate input, and curves between and beyond their keys.
 */
namespace Quellfire.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(90, 0, 0, -1, 0)]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(-45, 180, 0, 0.70711f, -0.70711f)]
    public void PositivePitchLooksDownAndPositiveYawTurnsRight(float pitch, float yaw, float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(forward, Maths.Euler(pitch, yaw, 0) * Vector3.Forward) < 1e-4f);
        // Straight down is the hard case, since the forward direction is then parallel to up and
        // yaw has to be settled some other way.
        Assert.True(Maths.Angle(Maths.Euler(pitch, yaw, 0), Maths.LookRotation(forward)) < 0.01f);
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis; the reading must put the whole turn
    /// into yaw and leave roll at 0.
    /// </summary>
    [Theory]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(0, 137, 0, 0, 137, 0)]
    [InlineData(80, 400, 0, 80, 40, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.True(Vector3.Distance(new(readX, readY, readZ), Maths.Euler(x, y, z).EulerAngles) < 0.01f);

    [Fact]
    public void DegenerateInputsGiveHarmlessAnswers()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Maths.LookRotation(Vector3.Zero));
        Assert.Equal(0f, Maths.Angle(Vector3.Zero, -Vector3.One));
        // With the limits the wrong way round the lower one, given first, wins.
        Assert.Equal(5, Maths.Clamp(3, 5, 1));
        Assert.Equal(4, Rng.Range(4, 4));
    }

    [Fact]
    public void ACurveFollowsItsTangentsAndHoldsItsEnds()
    {
        var curve = Curve.Linear((0, 0), (2, 4), (3, 0));
        // Halfway from 4 at 2 to 0 at 3 is 2; before the first key and after the last the end
        // values hold.
        Assert.Equal([0f, 1f, 4f, 2f, 0f], new[] { -1f, 0.5f, 2f, 2.5f, 9f }.Select(curve.Evaluate));
    }
}
