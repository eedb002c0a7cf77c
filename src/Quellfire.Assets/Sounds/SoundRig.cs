using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>The sound manager with its sources and mixers.</summary>
public static class SoundRig
{
    /// <summary>Make it a scene's first root: other components look for the manager as they are created.</summary>
    public static SceneObject Create()
    {
        var effects = SoundGroup();
        var music = new MixerGroup { Name = "Music", Parameter = SoundManager.MusicParameter };
        var root = new SceneObject(nameof(SoundManager));
        root.Add(new SoundManager
        {
            soundSource = root.Add(new AudioSource { Output = effects }),
            musicSource = root.Add(new AudioSource { Output = music }),
            mixerMaster = new AudioMixer { Name = "Master", Groups = [effects, music] },
            bulletLineMaster = new AudioMixer { Name = "BulletLine", Groups = [SoundGroup()] },
        });
        return root;
    }

    private static MixerGroup SoundGroup() => new() { Name = SoundManager.SoundGroup, Parameter = SoundManager.SoundParameter };
}
