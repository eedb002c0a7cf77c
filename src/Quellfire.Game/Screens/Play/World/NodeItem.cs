namespace Quellfire.Game;

/// <summary>A mission's place on the world map.</summary>
public sealed class NodeItem : LinkedComponent
{
    private const float SmallScale = 0.6f;

    /// <summary>The node was pressed: its mission, its index, and whether it is unlocked.</summary>
    public readonly TED_VoidMessage<MissionFacts?, int, bool> SocketO_ShowInfo = new();

    public Label? myProcess;
    public required Label myName, myLevel;
    public required Button myButton;

    /// <summary>The way to the next node.</summary>
    public Graphic? myUILineRenderer;

    private MissionFacts? mission;

    public bool isUnlock { get; private set; }

    public static Vector3 ScaleOf(bool isSmall) => new(isSmall ? SmallScale : 1);

    public void Init(MissionFacts shown, Sprite sprite, bool isUnlocked, int? progress)
    {
        (mission, isUnlock) = (shown, isUnlocked);
        Show();
        SetState(shown.Small);
        myButton.Image?.Sprite = sprite;
        myName.Text = shown.Mode == ModeType.DeathMatchPVE ? shown.Name.GetTerm() : shown.Name.GetTerm().ToTitle();
        myLevel.Text = shown.Mode == ModeType.DeathMatchPVE ? $"{"Level".GetTerm()}: {shown.Level}" : PlayTexts.Level(shown.Level);
        if (progress is not null && shown.Length is not null)
        {
            myProcess?.Text = $"{progress}/{shown.Length}";
        }
    }

    public void ModeUnlock(bool isOpen) => myUILineRenderer?.Enabled = isOpen;

    public void SetState(bool isSmall)
    {
        myButton.Image?.Object.LocalScale = ScaleOf(isSmall);
        myName.Object.Active = !isSmall;
    }

    public void Show() => myButton.Object.Active = true;

    public void Hide() => myButton.Object.Active = false;

    protected override void OnEnable() => myButton.Clicked.AddListener(OnPressed);

    protected override void OnDisable() => myButton.Clicked.RemoveListener(OnPressed);

    private void OnPressed()
    {
        if (mission is not null)
        {
            SocketO_ShowInfo.Publish(mission, mission.Index, isUnlock);
        }
    }
}
