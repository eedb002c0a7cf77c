/*
 * Runs the game's time forward and samples an audio source to check when battle music plays. The
 * constructor stores a sound theme and sets a mode and map that allow music. A test changes those
 * conditions where it needs to, then calls MusicFor, which puts the configuration in place before
 * it adds the music component. Heard advances time on each call, so the order and number of calls
 * decide which moments are sampled.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BattleMusicTests : EngineTest
{
    private const string Map = "Dam";

    public BattleMusicTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-battle-music-").FullName;
        StoredSettings.Open(null);
        SoundRig.Create().Instantiate();
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        services.Add(ContentServices.Facade());
        // One second of silence as the only battle track.
        ContentFiles.Store(AssetsManager.SoundThemeBundle, BundleWriter.Pack([new BundleEntry("Theme", new AudioClip(new short[8000], 8000))]));
        Config.ToggleBattleMusicSetting = true;
        // The map name has to equal the key under which MusicFor files the music.
        Config.PlayerData = new() { ModeType = ModeType.DeathMatchPVP, MapName = Map };
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        StoredSettings.Open(null);
        base.Dispose();
    }

    /// <summary>
    /// The samples fall at 1.5, 2.5, 3.5, 4.5 and 5.5 s, half a second away from each start and
    /// stop, so a frame more or less can't change a result.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, true, false, false, false })]
    [InlineData(2, new[] { false, true, false, false, true })]
    public void TheTrackStartsAfterItsDelayAndComesBackOnlyWithARepeat(float repeat, bool[] playing)
    {
        var player = MusicFor(new() { On = true, Index = 0, TimeOn = 2, Repeat = repeat });

        // The one-second track plays from 2 s to 3 s, and with a repeat of 2 s again from 5 s.
        bool[] heard = [Heard(player, 1.5f), .. Enumerable.Range(0, 4).Select(_ => Heard(player, 1))];
        Assert.Equal(playing, heard);
        Assert.Equal(0.5f, player.Volume);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("silent")]
    [InlineData("tutorial")]
    [InlineData("off")]
    [InlineData("no track")]
    public void NoBattleMusicStarts(string reason)
    {
        // Each reason spoils one condition and leaves the others fit for music, so a case can only
        // stay silent because of its own reason.
        var music = new BackgroundMusic { On = reason != "off", Index = reason == "no track" ? -1 : 0, TimeOn = 1 };
        Config.ToggleBattleMusicSetting = reason != "switch off";
        if (reason == "silent")
        {
            Config.SetBattleMusic(0);
        }

        if (reason == "tutorial")
        {
            Config.PlayerData.ModeType = ModeType.Tutorial;
        }

        var player = MusicFor(music);
        // With TimeOn at 1 s, a track that started would be heard by the sample at 1.5 s. The list
        // makes all ten samples run before the assertion.
        Assert.DoesNotContain(true, Enumerable.Range(0, 10).Select(_ => Heard(player, 0.5f)).ToList());
    }

    private AudioSource MusicFor(BackgroundMusic music)
    {
        ConfigDataHelper.data = new GameConfig
        {
            BattleConfig = new()
            {
                PVPConfig = new()
                {
                    // The tutorial is given music too, so that only its mode keeps it silent.
                    ModeConfigs =
                    [
                        new() { ModeType = ModeType.DeathMatchPVP, BackgroundMusics = new() { [Map] = music } },
                        new() { ModeType = ModeType.Tutorial, BackgroundMusics = new() { [Map] = music } },
                    ],
                },
            },
        };
        var scene = SceneObject.Create(nameof(UIMusic));
        var source = scene.Add(new AudioSource());
        scene.Add(new UIMusic { audioSource = source });
        return source;
    }

    private bool Heard(AudioSource player, float seconds)
    {
        Run(seconds);
        return player.IsPlaying;
    }
}
