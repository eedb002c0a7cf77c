/*
 * Checks how long sources count as playing and what the mixer puts out, using a clip of constant
 * level so that one frame tells the volume. Play starts a source on that clip, and Listen steps
 * the engine and returns the mixed frames, X for the left ear and Y for the right. Tests that
 * listen connect the output first.
 */
namespace Quellfire.Tests;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// 16384 is half of a 16-bit sample's 32768, and 1000 samples at 1000 a second last one second.
    /// </summary>
    private static readonly AudioClip OneSecondAtHalf = new([.. Enumerable.Repeat((short)16384, 1000)], 1000);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void PlayingLastsAsLongAsTheClipWithoutADeviceAndWhilePaused(float pitch, float seconds)
    {
        GameTime.Scale = 0;
        var source = Play(new() { Pitch = pitch });
        Run(seconds - 0.1f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APausedClipIsSilentAndPlaysOnFromWhereItWasHeld()
    {
        SoundOutput.IsConnected = true;
        var source = Play(new());
        Run(0.5f);
        source.Pause();
        // This first block is thrown away, since the sound may still be fading in it; the next
        // must end in silence.
        Listen();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Listen()[^1].X, 0.001f);

        // Longer than the whole clip: had the pause counted, nothing would be left to play. Held
        // at 0.5, it has half a second to go.
        Run(2);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, Listen()[^1].X, 0.01f);
        Run(0.4f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void GroupDistanceAndDirectionSetWhatIsHeard()
    {
        SoundOutput.IsConnected = true;
        SceneObject.Create("Ear").Add(new AudioListener());
        var mixer = new AudioMixer { Groups = [new MixerGroup { Name = "Sound", Parameter = "SoundVolume" }] };
        var source = Play(new() { Output = mixer.FindGroup("Sound"), Spatial = 1, Looping = true });
        // -20 decibels are a factor of 0.1, so 0.5 becomes 0.05.
        mixer.SetFloat("SoundVolume", -20);
        Assert.Equal(0.05f, Listen()[^1].X, 0.001f);

        source.Object.Position = new(50, 0, 0);
        var heard = Listen()[^1];
        Assert.True(heard.X < heard.Y / 2 && heard.Y is > 0 and < 0.04f, $"{heard}");

        source.Object.Position = new(source.MaxDistance, 0, 0);
        Assert.Equal(0, Listen()[^1].Y, 0.0001f);
    }

    [Fact]
    public void ManySoundsAtOnceDoNotClipAndSwitchingOffDoesNotClick()
    {
        SoundOutput.IsConnected = true;
        var source = Play(new());
        for (var i = 0; i < 100; i++)
        {
            source.PlayOneShot(OneSecondAtHalf);
        }

        // 101 sounds of 0.5 add up to 50.5, yet each frame must stay within 1 and no quieter than
        // a single sound.
        var loud = Listen();
        Assert.All(loud, frame => Assert.InRange(frame.X, 0.5f, 1));

        source.Object.Active = false;
        // The last loud frame is put in front so that the seam between the two blocks is checked
        // for a jump as well.
        Vector2[] ending = [loud[^1], .. Listen()];
        Assert.All(ending.Zip(ending.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, -0.02f, 0.02f));
        Assert.Equal(0, ending[^1].X, 0.001f);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Play(AudioSource source)
    {
        source.Clip = OneSecondAtHalf;
        SceneObject.Create("Source").Add(source).Play();
        return source;
    }

    private Vector2[] Listen()
    {
        // Step comes first, so that changes made by the test reach the mixer before it is asked
        // for frames.
        Step();
        var frames = new Vector2[2000];
        SoundOutput.Mix(frames);
        return frames;
    }
}
