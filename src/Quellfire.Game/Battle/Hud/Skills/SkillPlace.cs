namespace Quellfire.Game;

/// <summary>A place for a skill's toggle. The key belongs to the place, whichever skill comes to stand there.</summary>
public sealed class SkillPlace : Component
{
    public Key Key;

    /// <summary>The empty ring and the key's name, shown once the place is taken.</summary>
    public required SceneObject Frame;

    public void Take(Toggle toggle)
    {
        toggle.Object.Active = Frame.Active = true;
        toggle.Object.SiblingIndex = 0;
        toggle.Object.Find<KeyBinding>()?.Key = Key;
    }
}
