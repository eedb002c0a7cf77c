namespace Quellfire.Engine;

/// <summary>A set of volume groups whose levels are set by parameter name, in decibels.</summary>
public sealed class AudioMixer : Asset
{
    public List<MixerGroup> Groups { get; set; } = [];

    public MixerGroup? FindGroup(string name) => Groups.Find(group => group.Name == name);

    /// <returns>Whether any group listens to that parameter.</returns>
    public bool SetFloat(string parameter, float decibels)
    {
        var found = false;
        foreach (var group in Groups)
        {
            if (group.Parameter == parameter)
            {
                (group.Decibels, found) = (decibels, true);
            }
        }

        return found;
    }

    public float? GetFloat(string parameter) => Groups.Find(group => group.Parameter == parameter)?.Decibels;
}

/// <summary>A volume shared by every source that plays through it.</summary>
public sealed class MixerGroup : Asset
{
    public const float Silence = -80;

    /// <summary>The name under which the mixer sets this group's level.</summary>
    public string? Parameter { get; set; }

    public float Decibels { get; set; }

    public float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}
