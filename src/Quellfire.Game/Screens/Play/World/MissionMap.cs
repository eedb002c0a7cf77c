namespace Quellfire.Game;

/// <summary>What every line of missions on the world map answers.</summary>
public abstract class SocketO_MissionMap : SocketO_BattleStart
{
    public readonly TED_CallMessage OnAccountLevelChange = new();
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();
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

    private int currentIndex = NoSelection;

    private enum NodeState
    {
        Normal,
        Locked,
        Small,
        Completed,
    }

    protected static ExtendedPlayerData Player => Config.PlayerData;

    protected abstract List<MissionFacts>? Missions { get; }

    /// <summary>Whether the screen opens on this line's last played mission.</summary>
    protected abstract bool IsChosenMode { get; }

    public override void OnComponentCreate()
    {
        Links.Forward(myScrollRect?.BeginDrag, to: OnBeginDrag);
        foreach (var node in NodeItems)
        {
            Links.Forward(node.SocketO_ShowInfo, to: OnShowInfo);
        }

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
        if (Missions is not { } listed)
        {
            return;
        }

        var (missions, gates) = (MissionFacts.InOrder(listed, MaxNodes), new MissionGates());
        var lastPlaced = missions.FirstOrDefault();
        foreach (var (index, node) in NodeItems.Index())
        {
            if (missions.Find(mission => mission.Index == index) is { } placed)
            {
                Place(lastPlaced = placed, node, gates);
            }
            else
            {
                node.Hide();
                node.ModeUnlock(lastPlaced is null || gates.Reaches(lastPlaced));
            }
        }
    }

    /// <summary>The rounds completed, on a line that counts them.</summary>
    protected virtual int? GetProcess(int index) => null;

    protected abstract void Select(MissionFacts mission, bool isUnlock);

    protected void DropIndex() => currentIndex = NoSelection;

    protected void OnAccountLevelChange() => this.OnMainThread(InitMap);

    protected void OnShowInfo(MissionFacts? mission, int index, bool isUnlock)
    {
        if (mission is null || index == currentIndex)
        {
            OnBeginDrag();
            return;
        }

        currentIndex = index;
        if (selectGameObject is { } marker)
        {
            marker.Active = true;
            marker.SetParent(NodeItems[index].Object, keepWorldPose: false);
            marker.LocalScale = NodeItem.ScaleOf(mission.Small);
        }

        Select(mission, isUnlock);
        SoundManager.PlaySound(Clip[0], 1);
    }

    private void Place(MissionFacts mission, NodeItem node, MissionGates gates)
    {
        // A campaign mission's gates hold only the missions after it; on the other lines they hold the mission itself too.
        var isReached = gates.Pass(mission);
        var isUnlock = mission.Mode == ModeType.DeathMatchPVE ? isReached : !gates.AnyClosed;
        var progress = GetProcess(mission.Index);
        var state = !isUnlock ? NodeState.Locked
            : mission.Small ? NodeState.Small
            : progress >= mission.Length ? NodeState.Completed
            : NodeState.Normal;
        node.Init(mission, NodeItemStates[(int)state], isUnlock, progress);
        node.ModeUnlock(isUnlock && !gates.AnyClosed);
        // As if tapped: a rebuild while the mission is still selected closes its panel, as a second tap does.
        if (IsChosenMode && mission.CheckEqualLock)
        {
            OnShowInfo(mission, mission.Index, isUnlock);
        }
    }
}
