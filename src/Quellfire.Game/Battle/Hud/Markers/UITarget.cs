/*
 * Turns spawn, skill, poison and air-drop messages into on-screen markers. OnCreate stores the
 * panel's rect and registers a handler for each message. A handler that adds a marker gets it from
 * Take, which reuses a freed one or instantiates the prefab, has it filled for its target, and
 * puts it under one of three roots. Tracked markers stay in remoteObjs until OnLocalSpawn finds
 * their targets gone and queues them for reuse. OnRadar runs that same refresh before it switches
 * on the ordinary enemies' root for a limited time.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Keeps a marker over each tracked target. Those of ordinary enemies are seen only while the finder reveals them.</summary>
public sealed class UITarget : LinkedComponent
{
    private const float RevealSeconds = 10;

    public readonly TED_CallMessage<SceneObject> SocketO_RemoteSpawn = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage<SceneObject> SocketO_BossSpawn = new();
    public readonly TED_CallMessage<SceneObject, Sprite?> SocketO_AirDropSpawn = new();
    public readonly TED_CallMessage<SceneObject, Sprite?, int> SocketO_RemoteTakeSkill = new();
    public readonly TED_CallMessage<SceneObject, Sprite?, SkillPoison> SocketO_RemoteTakePoison = new();
    public readonly TED_CallMessage<SceneObject, int> SocketO_MarkRemoteKill = new();
    public readonly TED_CallMessage SocketO_Radar = new();

    public required UITargetIndicator uiTargetPrefab;
    public required SceneObject targetIndicatorPanelRoot;

    /// <summary>For bosses and allies.</summary>
    public required SceneObject targetIndicatorBotPanelRoot;

    /// <summary>For effects and air drops.</summary>
    public required SceneObject targetIndicatorSkillPanelRoot;

    private readonly Queue<UITargetIndicator> uiTargetPrefabCache = [];
    /// <summary>
    /// Air-drop markers are not entered here, so OnLocalSpawn neither refreshes nor queues them and
    /// MarkRemoteKill cannot find them.
    /// </summary>
    private readonly List<UITargetIndicator> remoteObjs = [];
    private Routine? ShowIndicator;

    /// <summary>
    /// Null until OnCreate. Take returns null while it is unset, which is why the handlers may use
    /// it with "!" once they hold a marker.
    /// </summary>
    private RectLayout? targetIndicatorPanelRect;

    public void GenerateTargetIndicator(SceneObject? target)
    {
        if (target.Exists() && Take() is { } marker)
        {
            var isMarked = marker.SetTargetIndicatorData(target, targetIndicatorPanelRect!, icon: null, seconds: 0);
            // A marker whose set-up threw reports false and so lands under the ordinary enemies'
            // root.
            MoveUnder(marker, isMarked ? targetIndicatorBotPanelRoot : targetIndicatorPanelRoot);
        }
    }

    public void OnAirDropSpawn(SceneObject? drop, Sprite? icon)
    {
        if (drop.Exists() && Take(isTracked: false) is { } marker)
        {
            marker.SetTargetIndicatorData(drop, targetIndicatorPanelRect!, icon: null, seconds: 0);
            // Must follow the set-up, which turns the text on when the icon is null; SetIcon then
            // hides the text and clears the offset.
            marker.SetIcon(icon);
            MoveUnder(marker, targetIndicatorSkillPanelRoot);
        }
    }

    public void OnRemoteTakeSkill(SceneObject? target, Sprite? icon, int seconds)
    {
        if (target.Exists() && Take() is { } marker)
        {
            // Only a positive number of seconds starts a count-down. Its callback clears
            // objectToFollow, so the next OnLocalSpawn queues the marker again.
            marker.SetTargetIndicatorData(target, targetIndicatorPanelRect!, icon, seconds);
            MoveUnder(marker, targetIndicatorSkillPanelRoot);
        }
    }

    public void OnRemoteTakePoison(SceneObject? target, Sprite? icon, SkillPoison poison)
    {
        if (target.Exists() && Take() is { } marker)
        {
            marker.SetTargetIndicatorData(target, targetIndicatorPanelRect!, icon, poison);
            MoveUnder(marker, targetIndicatorSkillPanelRoot);
        }
    }

    /// <summary>Frees the markers whose targets are gone and brings the others up to date.</summary>
    public void OnLocalSpawn(SceneObject? spawned)
    {
        foreach (var gone in remoteObjs.FindAll(marker => !marker.objectToFollow.Exists()))
        {
            remoteObjs.Remove(gone);
            uiTargetPrefabCache.Enqueue(gone);
        }

        foreach (var marker in remoteObjs.ToList())
        {
            // One marker that cannot be brought up to date leaves the others as they are.
            try
            {
                marker.Initialise();
                // A dead target whose object still exists only has its marker switched off; the
                // marker stays tracked.
                marker.ValidateIndicator();
            }
            catch (Exception)
            {
            }
        }
    }

    /// <summary>
    /// Colours only the first marker added for the target, though a skill or poison may have given
    /// it more. For an enemy with stats the marker follows bot.legal, so that is the object to
    /// pass.
    /// </summary>
    public void MarkRemoteKill(SceneObject target, int seconds) =>
        remoteObjs.Find(marker => marker.objectToFollow == target)?.ChangeColor(seconds);

    public void OnRadar()
    {
        if (IsRunning)
        {
            this.Restart(ref ShowIndicator, DelayAim());
        }
    }

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        targetIndicatorPanelRect = Object.Get<RectLayout>();
        SocketO_RemoteSpawn.Register(GenerateTargetIndicator);
        SocketO_LocalSpawn.Register(OnLocalSpawn);
        SocketO_BossSpawn.Register(OnLocalSpawn);
        SocketO_AirDropSpawn.Register(OnAirDropSpawn);
        SocketO_RemoteTakeSkill.Register(OnRemoteTakeSkill);
        SocketO_RemoteTakePoison.Register(OnRemoteTakePoison);
        SocketO_MarkRemoteKill.Register(MarkRemoteKill);
        SocketO_Radar.Register(OnRadar);
    }

    private UITargetIndicator? Take(bool isTracked = true)
    {
        var marker = uiTargetPrefabCache.TryDequeue(out var free) ? free : uiTargetPrefab.Instantiate();
        if (!marker.Exists() || targetIndicatorPanelRect is null)
        {
            return null;
        }

        // Needed before refilling: the set-up writes the boss-or-ally mark only for targets with
        // enemy stats, so a mark left by a boss would send a player's marker to the wrong root.
        marker.ResetTo(uiTargetPrefab);
        if (isTracked)
        {
            remoteObjs.Add(marker);
        }

        return marker;
    }

    private static void MoveUnder(UITargetIndicator marker, SceneObject root)
    {
        if (root.Exists())
        {
            marker.Object.SetParent(root, keepWorldPose: false);
        }
    }

    private IEnumerator DelayAim()
    {
        // Refreshed before the root appears, so that the reveal opens with current ranks and
        // without the markers of the dead.
        OnLocalSpawn(null);
        UIWarningManager.Instance!.Show(false);
        targetIndicatorPanelRoot.Active = true;
        yield return Wait.Seconds(RevealSeconds);
        UIWarningManager.Instance!.Show(true);
        targetIndicatorPanelRoot.Active = false;
        yield return null;
    }
}
