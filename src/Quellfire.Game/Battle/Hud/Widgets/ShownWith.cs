namespace Quellfire.Game;

/// <summary>Shows a backing, such as the card of an offer, for as long as there is something on it.</summary>
public sealed class ShownWith : Component
{
    public required SceneObject Backing;

    /// <summary>One of these must be switched on...</summary>
    public SceneObject[] AnyOf = [];

    /// <summary>...or this must be shown and say something.</summary>
    public Label? Text;

    protected override void OnLateUpdate() => Backing.Active = Text is { Enabled: true, Text: not "" } || Array.Exists(AnyOf, part => part.Active);
}
