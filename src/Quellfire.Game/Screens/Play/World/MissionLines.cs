/*
 * Builds the three lines of nodes on the world map and turns taps on them into selections. Each
 * line's InitMap takes its missions from the configuration, walks the nodes by index with one
 * fresh set of gates, and lets Place dress, link and perhaps tap each node. A tap reaches
 * OnShowInfo, which moves the marker and publishes the selection; a second tap or a drag goes to
 * OnBeginDrag, which drops it. The lines differ in how gates lock a node and in where progress
 * comes from. Each keeps its own currentIndex, cleared when another line publishes a selection.
 */
using Framework;

namespace Quellfire.Game;

/// <summary>The sprites of a node on the world map, by their place in a line's list.</summary>
public enum MissionNodeState
{
    /// <summary>
    /// The numeric value is the index into a line's NodeItemStates, so the order here must match
    /// the order of the sprites in those arrays. Completed is 3, a place that the campaign's line
    /// never asks for.
    /// </summary>
    Normal,
    Locked,
    Small,
    Completed,
}

/// <summary>What the campaign's line could ask for.</summary>
public sealed class SocketI_LCampaign : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>The campaign's selection, and its hearing of the other lines'.</summary>
public sealed class SocketO_LCampaign : SocketO_Layer
{
    /// <summary>
    /// Carries the mission and whether it is unlocked. Locked missions are published too, so that a
    /// listener can describe them without making them playable.
    /// </summary>
    public readonly TED_VoidMessage<CampaignConfig, bool> SelectCampaign = new();
    /// <summary>
    /// Heard only to forget this line's own selection; the stage it carries is ignored.
    /// </summary>
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();
    public readonly TED_CallMessage OnAccountLevelChange = new();
    /// <summary>
    /// Enters OnShowInfo just as a node's tap does, so the index must be a place in NodeItems, and
    /// sending the selected index again closes the panel.
    /// </summary>
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();

    // Declared with the tables and published by none of the lines.
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateInfo = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();

    // Served by none of the lines: they do not follow other screens.
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();

    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();
}

/// <summary>The campaign on the world map.</summary>
public sealed class C_LCampaign : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LCampaign SocketI = new();
    public readonly SocketO_LCampaign SocketO = new();

    /// <summary>For making a selection and for dropping it.</summary>
    public required AudioClip[] Clip;

    public MyScrollRect? myScrollRect;

    /// <summary>Normal, locked, small.</summary>
    public required Sprite[] NodeItemStates;

    /// <summary>Each shows the mission of its index.</summary>
    public required NodeItem[] NodeItems;

    public SceneObject? selectGameObject;
    /// <summary>
    /// This class tests and hides the panel but never shows it; showing is left to whoever hears
    /// SelectCampaign.
    /// </summary>
    public required SceneObject rightPanel;

    [Transient] public List<CampaignConfig>? CampaignConfigs;
    [Transient] public CampaignConfig? curentCampaignConfig;
    /// <summary>
    /// The node whose next tap counts as a second tap, or -1 when there is none. It is cleared
    /// apart from curentCampaignConfig, which keeps the last mission picked.
    /// </summary>
    [Transient] public int currentIndex = NoSelection;

    /// <summary>The places of a map: a mission whose index lies beyond them is never shown.</summary>
    private const int MaxNodes = 32;

    private const int NoSelection = -1;

    /// <summary>
    /// Nodes whose taps are already linked. InitMap runs again on a level change, and a second link
    /// would call OnShowInfo twice for one tap: once to select and once to close.
    /// </summary>
    private readonly HashSet<NodeItem> connected = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void SocketLink()
    {
        // Once another line holds the selection, a tap on the node last chosen here has to select
        // it anew. With the old index kept, it would be taken for a second tap and close the
        // panel.
        SocketO.SelectBeachHead.Register((_, _) => currentIndex = NoSelection);
        SocketO.SelectHunting.Register((_, _) => currentIndex = NoSelection);
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
        SocketO.ShowInfo.Register(OnShowInfo);
    }

    public override void OnComponentCreate()
    {
        Links.Forward(myScrollRect?.BeginDrag, to: OnBeginDrag);
        InitMap();
    }

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>
    /// True means that the score is reached, not that the mission is locked; the two checks below
    /// likewise answer true when their condition is met.
    /// </summary>
    public bool CheckScoreLock(int score) => Player.PveScore >= score;

    /// <summary>
    /// A mission without a range never opens by level, which agrees with
    /// MissionFacts.CheckLevelLock.
    /// </summary>
    public bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    public bool CheckEqualLock(int score) => score == Player.CurrentPveScore;

    /// <summary>
    /// Rebuilds every node from the configuration and the player's present score and level. It can
    /// run repeatedly: the gates start open each time, and only the node links carry over from an
    /// earlier run.
    /// </summary>
    public void InitMap()
    {
        // Without nodes the configuration is not even read, so CampaignConfigs keeps its former
        // value; with nodes but no configuration it becomes null and the nodes stay as they are.
        if (NodeItems is not { Length: > 0 } || (CampaignConfigs = ConfigDataHelper.GetCampaignConfig()) is not { } listed)
        {
            return;
        }

        // InOrder keeps the first mission for each index from 0 to 31. Listed indexes 2, 0, 2, 40
        // give two missions, 0 and then the first 2.
        var (missions, gates) = (MissionFacts.InOrder(listed.ConvertAll(MissionFacts.Of), MaxNodes), new MissionGates());
        // Starting from the first mission gives empty nodes that come before it something to be
        // judged by. It is null only when no mission has an index within the map.
        var lastPlaced = missions.FirstOrDefault();
        // The walk must follow rising indexes, because each mission passed can close the gates for
        // those after it.
        foreach (var (index, node) in NodeItems.Index())
        {
            if (missions.Find(mission => mission.Index == index) is { } placed)
            {
                Place(lastPlaced = placed, index, node, gates);
            }
            else
            {
                node.Hide();
                // An empty node follows the mission placed before it, whose own gates are closed
                // by now if they apply. If that mission has a boss and needs score 30 while the
                // player has 20, the boss gate is shut and the score falls short, so the node gets
                // false.
                node.ModeUnlock(lastPlaced is null || gates.Reaches(lastPlaced));
            }
        }

        // Looks at the last mission as listed, not the one with the highest index. Once its score
        // is reached, the map goes back to its origin at normal scale.
        if (listed is [.., var last] && CheckScoreLock(last.RoomConfig!.Score) && myScrollRect?.Content.Object is { } map)
        {
            (map.LocalPosition, map.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    /// <summary>
    /// Selects a mission, or drops the selection when the same node is named twice. The index is
    /// stored before publishing, and the campaign's own message does not come back to clear it.
    /// </summary>
    public void OnShowInfo(CampaignConfig? config, int index, bool isUnlock)
    {
        // A missing mission is treated like a second tap: the selection is dropped and nothing is
        // published.
        if (config is null || index == currentIndex)
        {
            OnBeginDrag();
            return;
        }

        (curentCampaignConfig, currentIndex) = (config, index);
        if (selectGameObject is { } marker)
        {
            marker.Active = true;
            // The marker takes its place relative to the new node instead of staying where it was
            // on the screen. Its scale is set after the move, to suit a small or a normal node.
            marker.SetParent(NodeItems[index].Object, keepWorldPose: false);
            marker.LocalScale = NodeItem.ScaleOf(config.Small);
        }

        SocketO.SelectCampaign.Publish(config, isUnlock);
        SoundManager.PlaySound(Clip[0], 1);
    }

    /// <summary>
    /// Serves both a drag of the map and a second tap. The index is cleared even if the panel is
    /// already hidden, but the marker and the sound are touched only when there is a panel to
    /// close.
    /// </summary>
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

    /// <summary>
    /// The rebuild changes scene objects, so it is handed to the main thread instead of running
    /// wherever the message arrives.
    /// </summary>
    private void OnAccountLevelChange() => this.OnMainThread(InitMap);

    /// <summary>
    /// Sets up one node for its mission. It must be called once per mission in a walk, because
    /// passing the gates changes them for the missions that follow.
    /// </summary>
    private void Place(MissionFacts mission, int index, NodeItem node, MissionGates gates)
    {
        node.Show();
        node.SetState(mission.Small);

        // A campaign mission's gates hold only the missions after it.
        var isUnlock = gates.Pass(mission);
        // Locked outranks small: a small mission that is locked takes sprite 1, and only an
        // unlocked one takes sprite 2.
        var sprite = NodeItemStates[(int)(!isUnlock ? MissionNodeState.Locked
            : mission.Small ? MissionNodeState.Small
            : MissionNodeState.Normal)];
        // The cast holds because InitMap makes these facts from campaign records alone, and Of
        // stores the record as Source.
        node.Init((CampaignConfig)mission.Source, sprite, index, isUnlock);
        // The gates now include this mission's own, so an unlocked mission can still get false
        // here. With a boss, a needed score of 30 against 20 and a level that is reached, Pass
        // answers true by level and then shuts the boss gate.
        if (gates.AnyClosed)
        {
            node.ModeUnlock(false);
        }

        // Add answers false for a node seen in an earlier build, which keeps its one link.
        if (connected.Add(node))
        {
            Links.Forward(node.SocketO_ShowCampaignInfo, to: OnShowInfo);
        }

        // As if tapped: a rebuild while the mission is still selected closes its panel, as a second tap does.
        if ((Player.IsDeathMatchPVE() || Player.IsPVPMode()) && CheckEqualLock(mission.Score))
        {
            // The link above has to exist by now, or the tap would not reach OnShowInfo.
            // Player-versus-player modes count as well, so the campaign mission last played is
            // also selected after such a match.
            node.myButton.Clicked.Invoke();
        }
    }
}

/// <summary>What the beach-head line asks for.</summary>
public sealed class SocketI_LBeachHead : SocketTable
{
    /// <summary>
    /// Asked once, when the line is created; its reply fills Process before the nodes are built.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetBeachheadProcessResponseData>> GetBeachheadProcess = new();
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>The beach-head line's selection, and its hearing of the other lines'.</summary>
public sealed class SocketO_LBeachHead : SocketO_Layer
{
    /// <summary>
    /// Published for locked stages as well, with the flag telling the listener which it is.
    /// </summary>
    public readonly TED_VoidMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();
    public readonly TED_CallMessage OnAccountLevelChange = new();

    // Declared with the tables and published by none of the lines.
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateInfo = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();

    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();
}

/// <summary>The beach-head stages on the world map.</summary>
public sealed class C_LBeachHead : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LBeachHead SocketI = new();
    public readonly SocketO_LBeachHead SocketO = new();

    /// <summary>For making a selection and for dropping it.</summary>
    public required AudioClip[] Clip;

    public MyScrollRect? myScrollRect;

    /// <summary>Normal, locked, small, and completed.</summary>
    public required Sprite[] NodeItemStates;

    /// <summary>Each shows the mission of its index.</summary>
    public required NodeItem[] NodeItems;

    public SceneObject? selectGameObject;
    public required SceneObject rightPanel;

    [Transient] public List<ModeBeachHeadConfig>? BeachHeadConfigs;
    [Transient] public ModeBeachHeadConfig? curentModeBeachHeadConfig;
    [Transient] public int currentIndex = NoSelection;

    /// <summary>The rounds completed, by the stage's index.</summary>
    [Transient] public Dictionary<int, int> Process = [];

    /// <summary>The places of a map: a mission whose index lies beyond them is never shown.</summary>
    private const int MaxNodes = 32;

    private const int NoSelection = -1;

    private readonly HashSet<NodeItem> connected = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void SocketLink()
    {
        // Forgets the index only. The next tap on the same stage then selects it instead of
        // closing the panel.
        SocketO.SelectCampaign.Register((_, _) => currentIndex = NoSelection);
        SocketO.SelectHunting.Register((_, _) => currentIndex = NoSelection);
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    /// <summary>Builds the line once its progress is known; a failed request leaves the nodes as they are laid out.</summary>
    public override void OnComponentCreate()
    {
        Links.Forward(myScrollRect?.BeginDrag, to: OnBeginDrag);
        Future.Run(SocketI.GetBeachheadProcess.Call, reply =>
        {
            // The reply can arrive after the screen has gone, and building the map would then work
            // on destroyed objects.
            if (this.Exists())
            {
                // A reply without data still builds the line: Process stays empty and every stage
                // counts as having no rounds done.
                if (reply?.Data is { } progress)
                {
                    Process = progress.Process!;
                }

                InitMap();
            }
        }, error => { });
    }

    public override void OnComponentDestroy() { }

    /// <summary>
    /// True when the beach-head score, which is kept apart from the campaign's, has reached the
    /// given one.
    /// </summary>
    public bool CheckScoreLock(int score) => Player.BeachHeadScore >= score;

    public bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    public bool CheckEqualLock(int score) => score == Player.CurrentBeachHeadScore;

    /// <summary>
    /// A stage that the reply does not mention has 0 rounds done.
    /// </summary>
    public int GetProcess(int index) => Process.GetValueOrDefault(index);

    /// <summary>
    /// Counts the rounds of the first fight level only: levels of 5 and 8 rounds give 5. It is null
    /// when the settings, the levels or the rounds are missing, which is not the same as 0.
    /// </summary>
    public static int? GetMaxProcess(ModeBeachHeadConfig? config) => config?.FightConfig?.FightLevels?.FirstOrDefault()?.FightRounds?.Count;

    /// <summary>
    /// Works as the campaign's does, with gates of its own, so a boss alive in the campaign closes
    /// nothing here. It reads Process through Place and therefore shows whatever progress is known
    /// at the time.
    /// </summary>
    public void InitMap()
    {
        if (NodeItems is not { Length: > 0 } || (BeachHeadConfigs = ConfigDataHelper.GetBeachHeadConfig()) is not { } listed)
        {
            return;
        }

        var (missions, gates) = (MissionFacts.InOrder(listed.ConvertAll(MissionFacts.Of), MaxNodes), new MissionGates());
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
                // Only asks the gates and does not move them, so any number of empty nodes in a
                // row get the same answer.
                node.ModeUnlock(lastPlaced is null || gates.Reaches(lastPlaced));
            }
        }
    }

    /// <summary>
    /// The first tap on a stage selects it and the next one drops it, unless a drag or another
    /// line's selection has cleared the index in between.
    /// </summary>
    public void OnShowInfo(ModeBeachHeadConfig? config, int index, bool isUnlock)
    {
        if (config is null || index == currentIndex)
        {
            OnBeginDrag();
            return;
        }

        (curentModeBeachHeadConfig, currentIndex) = (config, index);
        if (selectGameObject is { } marker)
        {
            marker.Active = true;
            marker.SetParent(NodeItems[index].Object, keepWorldPose: false);
            marker.LocalScale = NodeItem.ScaleOf(config.Small);
        }

        SocketO.SelectBeachHead.Publish(config, isUnlock);
        SoundManager.PlaySound(Clip[0], 1);
    }

    /// <summary>
    /// Drops the selection but leaves curentModeBeachHeadConfig and the rounds done as they are.
    /// </summary>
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

    /// <summary>
    /// If the level changes before the progress arrives, this builds the line with no rounds done,
    /// and the reply then builds it again.
    /// </summary>
    private void OnAccountLevelChange() => this.OnMainThread(InitMap);

    private void Place(MissionFacts mission, int index, NodeItem node, MissionGates gates)
    {
        node.Show();
        node.SetState(mission.Small);

        // The gates that this stage sets hold it too.
        gates.Pass(mission);
        // Pass is called for the gates it moves, and its answer is not used. A stage with a boss
        // and a needed score of 30 against 20 is locked here even if the level is reached, where
        // the campaign would leave it open.
        var isUnlock = !gates.AnyClosed;
        // The first match wins: locked, small, completed, normal. With 5 rounds, 5 done gives
        // sprite 3 and 4 done gives sprite 0. A small stage never shows as completed, and an
        // unknown number of rounds counts as normal.
        var sprite = NodeItemStates[(int)(!isUnlock ? MissionNodeState.Locked
            : mission.Small ? MissionNodeState.Small
            : GetMaxProcess((ModeBeachHeadConfig)mission.Source) is { } rounds && GetProcess(index) >= rounds ? MissionNodeState.Completed
            : MissionNodeState.Normal)];
        // Unlike the other two lines, this one also hands the node the number of rounds done.
        node.Init((ModeBeachHeadConfig)mission.Source, sprite, index, isUnlock, GetProcess(index));
        // Here this is the same condition as being locked, so an unlocked stage never gets false.
        if (gates.AnyClosed)
        {
            node.ModeUnlock(false);
        }

        // The line is built again after each level change, while a node may be linked only once.
        if (connected.Add(node))
        {
            Links.Forward(node.SocketO_ShowBeachHeadInfo, to: OnShowInfo);
        }

        // As if tapped: a rebuild while the mission is still selected closes its panel, as a second tap does.
        if (Player.IsBeachHeadMode() && CheckEqualLock(mission.Score))
        {
            node.myButton.Clicked.Invoke();
        }
    }
}

/// <summary>What the line of hunts could ask for.</summary>
public sealed class SocketI_LHunting : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>The hunts' selection, and their hearing of the other lines'.</summary>
public sealed class SocketO_LHunting : SocketO_Layer
{
    public readonly TED_VoidMessage<ModeHuntingConfig, bool> SelectHunting = new();
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage OnAccountLevelChange = new();

    // Declared with the tables and published by none of the lines.
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> ShowPopupRecommended = new();
    public readonly TED_VoidMessage<CampaignConfig, bool> UpdateInfo = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<CampaignConfig, int, bool> ShowInfo = new();

    // Served by none of the lines: they do not follow other screens.
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();

    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();
}

/// <summary>The hunts on the world map.</summary>
public sealed class C_LHunting : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LHunting SocketI = new();
    public readonly SocketO_LHunting SocketO = new();

    /// <summary>For making a selection and for dropping it.</summary>
    public required AudioClip[] Clip;

    public MyScrollRect? myScrollRect;

    /// <summary>Normal, locked, small, and completed.</summary>
    public required Sprite[] NodeItemStates;

    /// <summary>Each shows the mission of its index.</summary>
    public required NodeItem[] NodeItems;

    public SceneObject? selectGameObject;
    public required SceneObject rightPanel;

    /// <summary>
    /// Filled from the PVE configuration and null when that is missing, in which case InitMap
    /// leaves the nodes alone.
    /// </summary>
    [Transient] public List<ModeHuntingConfig>? HuntingConfigs;
    [Transient] public ModeHuntingConfig? curentModeHuntingConfig;
    [Transient] public int currentIndex = NoSelection;

    /// <summary>Nothing reports the rounds of a hunt, so this stays empty and every hunt shows none done.</summary>
    [Transient] public readonly Dictionary<int, int> Process = [];

    /// <summary>The places of a map: a mission whose index lies beyond them is never shown.</summary>
    private const int MaxNodes = 32;

    private const int NoSelection = -1;

    private readonly HashSet<NodeItem> connected = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void SocketLink()
    {
        // Selections in the other lines clear the index here, so that at most one line treats its
        // next tap as a second one.
        SocketO.SelectCampaign.Register((_, _) => currentIndex = NoSelection);
        SocketO.SelectBeachHead.Register((_, _) => currentIndex = NoSelection);
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    public override void OnComponentCreate()
    {
        Links.Forward(myScrollRect?.BeginDrag, to: OnBeginDrag);
        InitMap();
    }

    public override void OnComponentDestroy() { }

    /// <summary>
    /// Compares with the hunting score, so progress in the other two lines opens no hunt by score.
    /// </summary>
    public bool CheckScoreLock(int score) => Player.HuntingScore >= score;

    public bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    public bool CheckEqualLock(int score) => score == Player.CurrentHuntingScore;

    public int GetProcess(int index) => Process.GetValueOrDefault(index);

    /// <summary>
    /// Null when any step on the way to the first level's rounds is missing; Place then falls back
    /// to the normal sprite.
    /// </summary>
    public static int? GetMaxProcess(ModeHuntingConfig? config) => config?.FightConfig?.FightLevels?.FirstOrDefault()?.FightRounds?.Count;

    public void InitMap()
    {
        if (NodeItems is not { Length: > 0 } || (HuntingConfigs = ConfigDataHelper.GetPVEConfig()?.HuntingConfigs) is not { } listed)
        {
            return;
        }

        // The gates live for one build only. A hunt that closed them is judged afresh next time,
        // so a new level can open what follows it.
        var (missions, gates) = (MissionFacts.InOrder(listed.ConvertAll(MissionFacts.Of), MaxNodes), new MissionGates());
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
                // With no hunt on the map at all, every node is hidden and still gets true.
                node.ModeUnlock(lastPlaced is null || gates.Reaches(lastPlaced));
            }
        }
    }

    /// <summary>
    /// Tapping hunt 3 sets the index to 3 and publishes it; tapping it again finds the same index
    /// and closes the panel. The marker is optional, and the selection goes out without it.
    /// </summary>
    public void OnShowInfo(ModeHuntingConfig? config, int index, bool isUnlock)
    {
        if (config is null || index == currentIndex)
        {
            OnBeginDrag();
            return;
        }

        (curentModeHuntingConfig, currentIndex) = (config, index);
        if (selectGameObject is { } marker)
        {
            marker.Active = true;
            marker.SetParent(NodeItems[index].Object, keepWorldPose: false);
            marker.LocalScale = NodeItem.ScaleOf(config.Small);
        }

        SocketO.SelectHunting.Publish(config, isUnlock);
        SoundManager.PlaySound(Clip[0], 1);
    }

    /// <summary>
    /// After this the index is -1, which no node has, so the next tap always selects.
    /// </summary>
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

    private void OnAccountLevelChange() => this.OnMainThread(InitMap);

    /// <summary>
    /// Locks by the gates alone, as the beach-head line does: a hunt that sets a gate is held by it
    /// together with all the hunts after it.
    /// </summary>
    private void Place(MissionFacts mission, int index, NodeItem node, MissionGates gates)
    {
        node.Show();
        node.SetState(mission.Small);

        // The gates that this stage sets hold it too.
        gates.Pass(mission);
        var isUnlock = !gates.AnyClosed;
        // Since no rounds are ever recorded for hunts, the count compared here is 0. A hunt with 3
        // rounds stays normal, and only one whose list of rounds is empty takes the completed
        // sprite.
        var sprite = NodeItemStates[(int)(!isUnlock ? MissionNodeState.Locked
            : mission.Small ? MissionNodeState.Small
            : GetMaxProcess((ModeHuntingConfig)mission.Source) is { } rounds && GetProcess(index) >= rounds ? MissionNodeState.Completed
            : MissionNodeState.Normal)];
        node.Init((ModeHuntingConfig)mission.Source, sprite, index, isUnlock);
        if (gates.AnyClosed)
        {
            node.ModeUnlock(false);
        }

        // Linking comes before the tap below, so that even the first build can select the hunt
        // last played.
        if (connected.Add(node))
        {
            Links.Forward(node.SocketO_ShowHuntingInfo, to: OnShowInfo);
        }

        // As if tapped: a rebuild while the mission is still selected closes its panel, as a second tap does.
        if (Player.IsHuntingMode() && CheckEqualLock(mission.Score))
        {
            node.myButton.Clicked.Invoke();
        }
    }
}
