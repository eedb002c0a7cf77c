namespace Quellfire.Game;

/// <summary>Makes a toggle's text bold while it is on.</summary>
public sealed class ToggleHelper : Component
{
    protected override void OnStart() =>
        Object.Find<Toggle>()?.Changed.AddListener(on => Object.FindInChildren<Label>()!.Style = on ? FontStyle.Bold : FontStyle.Normal);
}
