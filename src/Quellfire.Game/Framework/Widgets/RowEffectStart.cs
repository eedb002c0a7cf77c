using System.Collections;

namespace Quellfire.Game;

/// <summary>Pops the first rows of a list in, one after another.</summary>
public sealed class RowEffectStart : Component
{
    public FadeGroup? CanvasGroup;
    public float timeScale = 0.15f;
    public float timeWait = 0.05f;

    /// <summary>Rows from this position on are out of sight and simply appear.</summary>
    public int indexDontRun = 7;

    /// <remarks>
    /// The row is hidden by the routine itself: a row on an object that is switched off cannot run it, and hidden beforehand it
    /// would stay invisible once it is shown.
    /// </remarks>
    internal static IEnumerator PopIn(FadeGroup group, float delay, float duration)
    {
        group.Alpha = 0;
        group.Object.LocalScale = new(0.5f);
        yield return Wait.Seconds(delay);
        group.Alpha = 1;
        try
        {
            Tween.Scale(group.Object, Vector3.One, duration);
        }
        catch (Exception)
        {
            // The row is shown already; it merely keeps its smaller size.
        }

        yield return Wait.Frame;
    }

    protected override void OnCreate() => CanvasGroup ??= Object.FindInChildren<FadeGroup>();

    protected override void OnStart()
    {
        indexDontRun = AspectRatio.GetAspectRatio(Screen.Width, Screen.Height) switch
        {
            { X: 16, Y: 9 } => 7,
            { X: 4, Y: 3 } => 10,
            _ => indexDontRun,
        };
        if (CanvasGroup is not null && Object.SiblingIndex < indexDontRun)
        {
            StartRoutine(PopIn(CanvasGroup, timeWait * Object.SiblingIndex, timeScale));
        }
    }
}

/// <summary>Pops in the row of an entity, after a delay by its position in the list.</summary>
public sealed class C_RowEffectStart : MVF_UIComponent
{
    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public FadeGroup? CanvasGroup;
    public float timeScale = 0.15f;
    public float timeWait = 0.05f;

    public override void OnComponentAwake() => CanvasGroup = Object.Find<FadeGroup>() ?? Object.Add<FadeGroup>();

    public override void OnComponentCreate() => StartRoutine(RowEffectStart.PopIn(CanvasGroup!, timeWait * Object.SiblingIndex, timeScale));
}
