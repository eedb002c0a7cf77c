namespace Quellfire.Engine;

/// <summary>Fades everything below it. Whether that still takes input is a separate matter.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false, the controls below it are disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below it.</summary>
    public bool CatchesPointer { get; set; } = true;
}
