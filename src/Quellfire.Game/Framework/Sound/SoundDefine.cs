namespace Quellfire.Game;

/// <summary>What a sound is for, which decides when and how it is played.</summary>
public enum SoundType
{
    None,
    Button,
    Toggle,
    BackgroundMusic,

    /// <summary>Played when its element is switched on.</summary>
    Effect,
    Slider,

    /// <summary>Played when its element is switched off.</summary>
    Hide,
}

/// <summary>A clip with its purpose; only music can loop.</summary>
public record struct SoundDefine
{
    public SoundType soundType;
    public bool Loop;
    public AudioClip? Clip;
}
