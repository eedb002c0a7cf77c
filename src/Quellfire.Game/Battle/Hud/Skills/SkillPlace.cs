namespace Quellfire.Game;

/// <summary>A place for a skill's toggle, unseen until it is taken. The key belongs to the place, whichever skill stands there.</summary>
public sealed class SkillPlace : Component
{
    public Key Key;

    public void Take(Toggle toggle)
    {
        Object.GetChildren().ForEach(part => part.Active = true);

        // Over the place's plate, and under its ring and the name of its key.
        toggle.Object.SiblingIndex = 1;
        toggle.Object.Find<KeyBinding>()?.Key = Key;
    }
}
