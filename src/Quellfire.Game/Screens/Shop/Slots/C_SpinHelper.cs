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
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy()
    {
        SignalRManager.Instance?.SpinRewardNtf.RemoveListener(OnSpinRewardNtf);
        SocketO.Dispose();
    }

    private const int MostPending = 10;
    private const float SecondsBeforeQueued = 3;
    private const float ScrollEnd = -800;
    private const float ScrollSeconds = 25;

    public readonly SocketO_SpinHelper SocketO = new();

    /// <summary>The hub's announcement as a message of the ticker's own; the ticker listens to the hub directly.</summary>
    public readonly TED_CallMessage<string, int> SpinRewardNtf = new();

    public required Label gameNewFeed;

    /// <summary>The running scroll, 0 for none.</summary>
    [Transient] public int idTween;

    /// <summary>Seconds between two lines.</summary>
    public float delay = 25;
    public bool addDefault;
    public bool useTween;
    public bool useRotateText = true;

    /// <summary>Wins still to be shown, oldest first.</summary>
    [Transient] public readonly List<string> loadingTextStatesNewFeed = [];

    /// <summary>Shown in turn while no win is waiting.</summary>
    [Transient] public readonly Queue<string> loadingTextStates = [];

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

        // A scroll plays from the moment it is made, so a running one has nothing to resume.
        if (SignalRManager.Instance is { } hub)
        {
            hub.SpinRewardNtf.AddListener(OnSpinRewardNtf);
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
        string line = "";
        if (loadingTextStatesNewFeed.Count > 0)
        {
            line = loadingTextStatesNewFeed[0];
            loadingTextStatesNewFeed.RemoveAt(0);
        }
        else if (loadingTextStates.TryDequeue(out var standing))
        {
            line = standing;
            loadingTextStates.Enqueue(standing);
        }

        gameNewFeed.Text = line;
    }

    /// <summary>Runs to the end and starts over, without end; <see cref="idTween"/> follows the running lap.</summary>
    private void Scroll(Vector2 start) =>
        idTween = Tween.Value(this, start.X, ScrollEnd, ScrollSeconds, x => gameNewFeed.Layout.AnchoredPosition = start with { X = x })
            .Then(() => Scroll(start)).Id;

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
            loadingTextStatesNewFeed.Add(string.Format(UITextContent.SpinReward, name, gold));
        }
        catch (FormatException)
        {
            // A faulty translation costs only its line.
        }
    }
}
