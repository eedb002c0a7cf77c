using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class SynthesisedSoundTests
{
    [Fact]
    public void NoSoundIsSilentClipsSitsOffCentreOrClicksAtItsEnds()
    {
        var clips = typeof(Sounds).GetProperties().AsParallel().Select(property => (AudioClip)property.GetValue(null)!).ToList();
        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            var left = clip.Samples.ToArray().Where((_, index) => index % clip.Channels == 0).Select(sample => sample / 32767f).ToArray();
            Assert.InRange(left.Max(MathF.Abs), 0.1f, 0.9f);
            Assert.InRange(left.Average(), -0.005f, 0.005f);

            // The step from the last sample to the first is silence to silence for a one-shot, and a loop's seam.
            var largestNearSeam =
                Enumerable.Range(1, 200).Max(i => MathF.Max(MathF.Abs(left[i] - left[i - 1]), MathF.Abs(left[^i] - left[^(i + 1)])));
            Assert.True(MathF.Abs(left[0] - left[^1]) <= largestNearSeam + 0.001f, $"{clip.Name} clicks");
        });
    }
}
