/*
 * Checks the sound volume, the mixer routing, the music of stacked screens and the sounds of
 * interface elements against a SoundManager built from a test rig. The constructor opens the
 * settings and then creates the manager, so both are ready before a test body runs. Volumes are
 * read back from the mixer in decibels, and clicks and ticks are detected through
 * SoundManager.SoundIsPlaying.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class SoundManagerTests : EngineTest
{
    private readonly SoundManager manager;

    public SoundManagerTests()
    {
        StoredSettings.Open(null);
        manager = SoundRig.Create().Instantiate().Get<SoundManager>();
    }

    private float? SoundDecibels => manager.mixerMaster!.GetFloat(SoundManager.SoundParameter);

    [Theory]
    [InlineData(0.02f, -80)]
    [InlineData(0.5f, -15)]
    [InlineData(1.5f, 0)]
    public void TheStoredVolumeIsAppliedAtTheStart(float volume, float decibels)
    {
        // The manager already exists at this point, so the stored volume has to be read in the
        // first frame, not while the manager is being created.
        StoredSettings.SetFloat("sound", volume);
        Step();
        Assert.Equal(decibels, SoundDecibels);
    }

    [Fact]
    public void AVolumeIsHeardAtOnceAndUnmutingBringsBackTheVolumeHeld()
    {
        Config.SetSoundFXMute(true);
        Assert.Equal(MixerGroup.Silence, SoundDecibels);
        // Setting a volume while muted is heard immediately, without a separate unmute.
        Config.SetSoundFX(0.5f);
        Assert.Equal(-15, SoundDecibels);

        Config.SetSoundFX(1);
        Config.SetSoundFXMute(true);
        Assert.Equal(MixerGroup.Silence, SoundDecibels);
        // Unmuting goes back to the volume of 1 that was set before the mute, which is 0 decibels.
        Config.SetSoundFXMute(false);
        Assert.Equal(0, SoundDecibels);
    }

    [Fact]
    public void MixerComponentsPutTheirSourcesUnderTheSoundVolumeAndOnlyOneKeepsItsList()
    {
        AddCameraManager();
        var holder = SceneObject.Create("Sources");
        // The null entry must be skipped. The array is kept in a local because AssignGameMixer
        // drops its own reference once it has done its work, while HandleAudioSourceOutput keeps
        // its list.
        AudioSource?[] assigned = [holder.Add(new AudioSource()), null];
        var assign = holder.Add(new AssignGameMixer { audioSources = assigned });
        var handle = holder.Add(new HandleAudioSourceOutput { audioSources = [holder.Add(new AudioSource())] });

        Assert.NotNull(manager.soundMixerMaster);
        Assert.Same(manager.soundMixerMaster, assigned[0]!.Output);
        Assert.Null(assign.audioSources);
        Assert.Same(manager.soundMixerMaster, handle.audioSources![0]!.Output);
    }

    [Fact]
    public void AnotherPlayersBlastIsSilentWhileSoundIsMuted()
    {
        Config.SetSoundFXMute(true);
        var blast = SceneObject.Create("Blast");
        var source = blast.Add(new AudioSource());
        blast.Add(new explosionForce { explodeSounds = [new AudioClip(new short[800], 8000)] }).RemotePlaySound(5);
        Assert.True(source.IsPlaying);
        // The source does play; the silence comes from the group it plays into. The fallback of 1
        // makes a source without an output fail the test instead of passing as silent.
        Assert.Equal(0, source.Output?.Gain ?? 1);
    }

    [Fact]
    public void ClosingAScreenBringsBackTheMusicBelowIt()
    {
        var theme = new AudioClip(new short[8000], 8000);
        var menu = ScreenWith(theme);
        // A screen without a clip still covers the one below it, so the theme stops while this
        // screen is open.
        var silent = ScreenWith(null);
        Assert.False(manager.musicSource.IsPlaying);

        silent.Active = false;
        Run(2);
        Assert.True(manager.musicSource.IsPlaying && manager.musicSource.Clip == theme);

        // No screen is left to supply music, so it must stop at once, without a frame in between.
        menu.Active = false;
        Assert.False(manager.musicSource.IsPlaying);
    }

    [Fact]
    public void ASliderTicksOnceItHasMovedFarEnoughAndADisabledButtonClicksOnlyUnderThePointer()
    {
        var click = new SoundDefine { soundType = SoundType.Button, Clip = new AudioClip(new short[800], 8000) };
        var slider = SceneObject.Create("Volume").Add(new Slider { Max = 3 });
        slider.Object.Add(new SoundUISlider { Sound = click with { soundType = SoundType.Slider } });
        var ticks = new List<float>();
        for (var value = 0.5f; value <= 3; value += 0.5f)
        {
            slider.Value = value;
            if (SoundManager.SoundIsPlaying())
            {
                ticks.Add(value);
                // Stopping the tick keeps it from being counted again at the next value. A move of
                // 0.5 since the last tick is silent and a move of 1 sounds, which gives 1, 2 and
                // 3.
                SoundManager.StopSound();
            }
        }

        var button = SceneObject.Create("Buy").Add(new Button { Interactable = false });
        var element = button.Object.Add(new SoundUIElement { Sound = click });
        element.OnSubmit();
        // Read before the click, because the click's own sound would hide whether the submit made
        // one.
        var submitted = SoundManager.SoundIsPlaying();
        element.OnClick(new PointerEvent());

        Assert.Equal([1f, 2f, 3f], ticks);
        Assert.Equal((false, true), (submitted, SoundManager.SoundIsPlaying()));
    }

    /// <summary>
    /// Activating or deactivating the returned object stands for opening or closing the screen.
    /// </summary>
    private static SceneObject ScreenWith(AudioClip? music) =>
        SceneObject.Create("Screen").Add(new SoundUIElement { Sound = new() { soundType = SoundType.BackgroundMusic, Loop = true, Clip = music } }).Object;
}
