using System.Collections;

namespace Quellfire.Game;

/// <summary>What the ticker could publish.</summary>
public sealed class SocketO_SpinHelper : SocketTable
{
    public readonly TED_VoidMessage ShowSpin = new();
}

/// <summary>A one-line ticker of other players' wins on the slot machine.</summary>
public sealed class C_SpinHelper : MVF_UIComponent
{
    private const int MostPending = 10;
    private const float SecondsBeforeQueued = 3;
    private const float ScrollEnd = -800;
    private const float ScrollSeconds = 25;

    public readonly SocketO_SpinHelper SocketO = new();

    /// <summary>Shown in turn while no win is waiting.</summary>
    [Transient] public readonly Queue<string> loadingTextStates = [];

    public required Label gameNewFeed;

    /// <summary>Seconds between two lines.</summary>
    public float delay = 25;
    public bool useTween;
    public bool useRotateText = true;

    private readonly Queue<string> loadingTextStatesNewFeed = [];

    public override void OnComponentCreate()
    {
        if (useTween)
        {
            Scroll(gameNewFeed.Layout.AnchoredPosition);
        }

        if (useRotateText)
        {
            StartRoutine(RotateText());
        }

        if (SignalRManager.Instance is { } hub)
        {
            Links.Forward(hub.SpinRewardNtf, to: OnSpinRewardNtf);
        }
    }

    public void OnSpinRewardNtf(string name, int gold)
    {
        if (loadingTextStatesNewFeed.Count <= MostPending && Enabled && Object.ActiveInHierarchy)
        {
            StartRoutine(DelayLoadingTextStatesNewFeed(name, gold));
        }
    }

    public void LoadText()
    {
        if (!loadingTextStatesNewFeed.TryDequeue(out var line) && loadingTextStates.TryDequeue(out line))
        {
            loadingTextStates.Enqueue(line);
        }

        gameNewFeed.Text = line ?? "";
    }

    private void Scroll(Vector2 start) =>
        Tween.Value(this, start.X, ScrollEnd, ScrollSeconds, x => gameNewFeed.Layout.AnchoredPosition = start with { X = x })
            .Then(() => Scroll(start));

    private IEnumerator RotateText()
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            LoadText();
        }
    }

    private IEnumerator DelayLoadingTextStatesNewFeed(string name, int gold)
    {
        yield return Wait.Seconds(SecondsBeforeQueued);
        try
        {
            loadingTextStatesNewFeed.Enqueue(string.Format(UITextContent.SpinReward, name, gold));
        }
        catch (FormatException)
        {
            // A faulty translation costs only its line.
        }
    }
}
