namespace Quellfire.Game;

/// <summary>Decides whether the world canvas that it is on shows through walls.</summary>
public sealed class CustomRenderQueue : Component
{
    public const int AlwaysPass = 8;

    /// <summary>The depth comparison; any other than <see cref="AlwaysPass"/> is the ordinary test.</summary>
    public int comparison = AlwaysPass;

    protected override void OnStart()
    {
        Log.Info("Updated material val");
        Object.FindInParents<Canvas>()!.OnTop = comparison == AlwaysPass;
    }
}
