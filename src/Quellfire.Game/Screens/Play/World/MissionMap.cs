using Framework;

namespace Quellfire.Game;

/// <summary>What every line of missions on the world map answers.</summary>
public abstract class SocketO_MissionMap : SocketO_BattleStart
{
    public readonly TED_CallMessage OnAccountLevelChange = new();
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();

    // Declared with the tables and published by none of the lines.
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateInfo = new();
}

/// <summary>One line of missions on the world map: places them on its nodes, locks them, and keeps the selection.</summary>
public abstract class MissionMap : MVF_UIComponent
{
    public const int MaxNodes = 32;

    private const int NoSelection = -1;

    /// <summary>For making a selection and for dropping it.</summary>
    public required AudioClip[] Clip;

    public MyScrollRect? myScrollRect;

    /// <summary>By <see cref="NodeState"/>.</summary>
    public required Sprite[] NodeItemStates;

    /// <summary>Each shows the mission of its index.</summary>
    public required NodeItem[] NodeItems;

    public SceneObject? selectGameObject;
    public required SceneObject rightPanel;

    private readonly HashSet<NodeItem> connected = [];

    public int currentIndex { get; private set; } = NoSelection;

    protected enum NodeState
    {
        Normal,
        Locked,
        Small,
        Completed,
    }

    protected static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>The configured list, read anew.</summary>
    protected abstract List<MissionFacts>? Missions { get; }

    /// <summary>Whether the screen opens on this line's last played mission.</summary>
    protected abstract bool IsChosenMode { get; }

    /// <summary>The highest stage passed on this line, and the one played last.</summary>
    protected abstract int Score { get; }

    protected abstract int CurrentScore { get; }

    public bool CheckScoreLock(int score) => Score >= score;

    public bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    public bool CheckEqualLock(int score) => score == CurrentScore;

    public override void OnComponentCreate()
    {
        Links.Forward(myScrollRect?.BeginDrag, to: OnBeginDrag);
        Load();
    }

    public void OnBeginDrag()
    {
        currentIndex = NoSelection;
        if (rightPanel.Active)
        {
            selectGameObject?.Active = false;
            rightPanel.Active = false;
            SoundManager.PlaySound(Clip[1], 1);
        }
    }

    protected virtual void Load() => InitMap();

    protected virtual void InitMap()
    {
        if (NodeItems is not { Length: > 0 } || Missions is not { } listed)
        {
            return;
        }

        var (missions, gates) = (MissionFacts.InOrder(listed, MaxNodes), new MissionGates());
        var lastPlaced = missions.FirstOrDefault();
        foreach (var (index, node) in NodeItems.Index())
        {
            if (missions.Find(mission => mission.Index == index) is { } placed)
            {
                Place(lastPlaced = placed, index, node, gates);
            }
            else
            {
                node.Hide();
                node.ModeUnlock(lastPlaced is null || gates.Reaches(lastPlaced));
            }
        }
    }

    /// <summary>Shows the mission on its node with the overload of its kind.</summary>
    protected abstract void InitNode(NodeItem node, MissionFacts mission, Sprite sprite, int index, bool isUnlock);

    /// <summary>Hands the node's presses of this line's kind to <c>OnShowInfo</c>.</summary>
    protected abstract void Connect(NodeItem node);

    /// <summary>Whether a mission that is not small is drawn completed.</summary>
    protected virtual bool IsCompleted(MissionFacts mission, int index) => false;

    protected void DropIndex() => currentIndex = NoSelection;

    protected void OnAccountLevelChange() => this.OnMainThread(InitMap);

    /// <summary>The first steps of a tap: none, or the selected node again, drops the selection and closes the panel.</summary>
    protected bool Drops(object? mission, int index)
    {
        if (mission is not null && index != currentIndex)
        {
            return false;
        }

        OnBeginDrag();
        return true;
    }

    protected void Mark(int index, bool isSmall)
    {
        currentIndex = index;
        if (selectGameObject is { } marker)
        {
            marker.Active = true;
            marker.SetParent(NodeItems[index].Object, keepWorldPose: false);
            marker.LocalScale = NodeItem.ScaleOf(isSmall);
        }
    }

    protected void PlaySelected() => SoundManager.PlaySound(Clip[0], 1);

    private void Place(MissionFacts mission, int index, NodeItem node, MissionGates gates)
    {
        node.Show();
        node.SetState(mission.Small);

        // A campaign mission's gates hold only the missions after it; on the other lines they hold the mission itself too.
        var isReached = gates.Pass(mission);
        var isUnlock = mission.Mode == ModeType.DeathMatchPVE ? isReached : !gates.AnyClosed;
        var state = !isUnlock ? NodeState.Locked
            : mission.Small ? NodeState.Small
            : IsCompleted(mission, index) ? NodeState.Completed
            : NodeState.Normal;
        InitNode(node, mission, NodeItemStates[(int)state], index, isUnlock);
        if (gates.AnyClosed)
        {
            node.ModeUnlock(false);
        }

        if (connected.Add(node))
        {
            Connect(node);
        }

        // As if tapped: a rebuild while the mission is still selected closes its panel, as a second tap does.
        if (IsChosenMode && CheckEqualLock(mission.Score))
        {
            node.myButton.Clicked.Invoke();
        }
    }
}
