/*
 * Moves the camera through the time after a death: wait, turn to the killer, fly to him, stay,
 * then follow. OnKilledBy picks the target and starts VisitTarget, which runs the timed moves
 * through During and ends by starting Follow; OnSkipViewShooter jumps straight to Follow, and
 * Preview runs the same visit for a list of targets. The routines share target, startPos and the
 * framing fields, so stopping them comes before any other use of the camera. Follow detaches the
 * camera from its holder, and OnDead(false) puts it back. Results and the game over screen are
 * requested along the way.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Takes the view when the player is killed: turns to the killer, flies there and follows. It also serves spectating.</summary>
public sealed partial class CameraDeath : PlayerComponent, IDisposable
{
    private const int IgnoreRaycast = 2;
    private const int RemoteLayer = 8;
    private const int ArmorLayer = 14;
    /// <summary>
    /// The complement of three layer bits: a ray is stopped by every layer except 2, 8 and 14, so
    /// bodies and armour on those layers do not push the camera forward.
    /// </summary>
    private const int PhysicsBlockers = ~((1 << IgnoreRaycast) | (1 << RemoteLayer) | (1 << ArmorLayer));
    /// <summary>
    /// Height above the target's position at which the camera looks, in metres.
    /// </summary>
    private const float FaceHeight = 1.6f;

    /// <summary>
    /// Keeps the camera this far in front of a wall it would otherwise touch.
    /// </summary>
    private const float WallClearance = 0.1f;
    /// <summary>
    /// Local to the holder, since OnDead applies it after the camera has been attached again.
    /// </summary>
    private static readonly Vector3 RevivedPosition = new(0, 2, 0);

    public readonly TED_CallMessage<int> SocketO_KilledBy = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage SocketO_SkipViewShooter = new();
    public readonly TED_CallMessage<List<SceneObject>> SocketO_PreviewTargets = new();
    public readonly TED_VoidMessage<bool> SocketO_ShowUIGameOver = new();
    public readonly TED_VoidMessage SocketO_PreviewTargetDone = new();
    public readonly TED_ReturnMessage<int, SceneObject> SocketI_GetRemotePlayerById = new();
    public readonly TED_ConditionMessage SocketO_ConditionPlayerWin = new();
    public readonly TED_ConditionMessage SocketO_ConditionEndGame = new();
    public readonly TED_ConditionMessage SocketO_ConditionTimeEnd = new();
    public readonly TED_ConditionMessage SocketO_ConditionMatchEnd = new();

    public SceneObject? target;

    /// <summary>Where the following camera stands: right of, above and ahead of the target.</summary>
    public Vector3 cameraOffset = new(0.5f, 2, -3);

    /// <summary>From where on the target the view to the camera must be clear.</summary>
    public Vector3 targetOffset = new(0, 1.8f, 0);

    [Transient] public Wait waitToChase = Wait.Seconds(1.5f);
    public float timeRotateToShooter = 2;
    public float timeChase = 1;
    public float timeChill = 3;
    public float chaseHeight = 1.35f;
    public float chaseDistance = 1;
    /// <summary>
    /// Where the flight begins. VisitTarget sets it after the wait, and Approach measures from it
    /// on each frame.
    /// </summary>
    private Vector3 startPos;
    public Curve chasingCurve = new(new CurveKey(0, 0), new CurveKey(1, 1));
    /// <summary>
    /// Keeps ShowGameOver from publishing the screen twice; VisitTarget clears it when a new
    /// end-of-game visit begins.
    /// </summary>
    private bool gameoverShowing;
    public bool isRayCast = true;
    /// <summary>
    /// False for a bot whose stats rule out following: Follow then drops it and turns to the
    /// player's own body.
    /// </summary>
    private bool isFollowTarget = true;
    /// <summary>
    /// Failed sends before giving up: the first two failures leave 2 and 1 and offer a retry, the
    /// third leaves 0 and offers only to quit.
    /// </summary>
    private byte reSendBattleResult = 3;

    /// <summary>The player has left the battle, or lost the connection to it.</summary>
    private bool hasLeft;
    /// <summary>
    /// The camera's parent at creation, kept because StandBehind detaches the camera.
    /// </summary>
    private SceneObject? holder;

    public void OnKilledBy(int id)
    {
        isFollowTarget = true;
        // Once true it stays true. It is set before the visit starts because SendResultAtDeath
        // reads it there.
        hasLeft |= id == -30;
        OnSetTarget(PlayerData.IsPVEMode() ? FindBot(id) : SocketI_GetRemotePlayerById.Call(id));
        if (PlayerData.SoloDeathMatchPVP() && id > 0)
        {
            InfoExtensions.GetLocalPlayer().AddDeath();
        }
        else if (PlayerData.SoloDeathMatchPVP() && id == -30)
        {
            ShowGameOver(force: false);
        }
    }

    public void OnDead(bool isDead)
    {
        if (isDead)
        {
            return;
        }

        target = null;
        // The routines must stop first: a running Follow would detach the camera again and move it
        // on the next frame.
        StopAllRoutines();
        Object.SetParent(holder, keepWorldPose: false);
        (Object.LocalPosition, Object.LocalRotation) = (RevivedPosition, Quaternion.Identity);
    }

    public void OnSkipViewShooter()
    {
        // Ends the visit in progress, which would otherwise move the camera at the same time as
        // Follow.
        StopAllRoutines();
        SendResultAtDeath();
        ShowGameOver(force: false);
        StartRoutine(Follow());
    }

    public void OnPreviewTargets(List<SceneObject> targets) => StartRoutine(Preview(targets));

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate() => holder = Object.Parent;

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_KilledBy, from: OnKilledBy);
        WhileOn.Answer(SocketO_Dead, from: OnDead);
        WhileOn.Answer(SocketO_SkipViewShooter, from: OnSkipViewShooter);
        WhileOn.Answer(SocketO_PreviewTargets, from: OnPreviewTargets);
    }

    /// <summary>
    /// Finds the bot that killed the player and takes over its camera framing, if it has one. Null
    /// when no bot has this id, which leaves the visit without a target.
    /// </summary>
    private SceneObject? FindBot(int id)
    {
        if (BotManager.Instance!.GetBotNetwork(id) is not { } bot)
        {
            return null;
        }

        var stats = bot.state.enemyStats;
        isFollowTarget = !stats.DontShowBulletCam();
        try
        {
            if (stats.KillAttribute is { } framing)
            {
                cameraOffset = framing.CameraOffset?.ToVector3() ?? cameraOffset;
                targetOffset = framing.TargetOffset?.ToVector3() ?? targetOffset;
                // Zero means that the bot's framing does not give this value, so the current one
                // stays.
                chaseHeight = framing.ChaseHeight != 0 ? framing.ChaseHeight : chaseHeight;
                chaseDistance = framing.ChaseDistance != 0 ? framing.ChaseDistance : chaseDistance;
                isRayCast = false;
            }
        }
        catch (Exception)
        {
            // An unreadable framing keeps the values that were already taken.
        }

        return bot.legal;
    }

    private void OnSetTarget(SceneObject? next)
    {
        // A killer that exists but is inactive is not taken, and the earlier target remains; a
        // missing one clears the target.
        if (!next.Exists() || next.Active)
        {
            target = next;
        }

        var isOver = SocketO_ConditionPlayerWin.IsCan() || SocketO_ConditionEndGame.IsCan() || SocketO_ConditionTimeEnd.IsCan();
        // Outside solo death matches, a PVP death leads to the game over check, while a PVE death
        // does so only when the battle is won, ended or out of time.
        StartRoutine(VisitTarget(showEndGame: !PlayerData.SoloDeathMatchPVP() && (isOver || !PlayerData.IsPVEMode())));
    }

    private IEnumerator VisitTarget(bool showEndGame)
    {
        if (showEndGame)
        {
            gameoverShowing = false;
            SendResultAtDeath();
            // With nobody to look at, or a won battle, the flight is skipped and the check for the
            // screen comes at once.
            if (!target.Exists() || SocketO_ConditionPlayerWin.IsCan())
            {
                ShowGameOver(force: false);
                yield break;
            }
        }

        yield return waitToChase;
        startPos = Object.Position;
        yield return During(timeRotateToShooter, TurnTo);
        yield return During(timeChase, (spot, progress) => Approach(spot, Maths.Clamp01(chasingCurve.Evaluate(progress))));
        // During can end before its share reaches 1: frames of 0.3 seconds in a one-second flight
        // give 0, 0.3, 0.6 and 0.9. Holding a share of 1 here completes the way and keeps up with
        // a moving target.
        yield return During(timeChill, (spot, _) => Approach(spot, 1));
        if (showEndGame)
        {
            ShowGameOver(force: false);
        }

        StartRoutine(Follow());
    }

    /// <summary>Runs a move each frame, with the target's position and the share of the time gone, while the target lasts.</summary>
    private IEnumerator During(float seconds, Action<Vector3, float> move)
    {
        for (var elapsed = 0f; elapsed <= seconds && target.Exists();)
        {
            move(target.Position, elapsed / seconds);
            elapsed += GameTime.Delta;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Each frame turns from the current rotation by a growing share, so the turn speeds up towards
    /// the end instead of running evenly.
    /// </summary>
    private void TurnTo(Vector3 spot, float progress)
    {
        var face = spot + (Vector3.Up * FaceHeight);
        var toFace = (face - Object.Position).Normalized;
        Object.Rotation = Maths.Slerp(Object.Rotation, Maths.LookRotation(face - toFace - Object.Position), progress);
    }

    private void Approach(Vector3 spot, float share)
    {
        var chest = spot + (Vector3.Up * chaseHeight);
        var way = chest - startPos;
        // Height is removed so that the camera stops short of the target horizontally but still
        // reaches chest height. From (0, 1.35, 0) to a target at (0, 0, 10), with distance 1, the
        // flight ends at (0, 1.35, 9).
        var standOff = (way.Normalized with { Y = 0 }) * chaseDistance;
        var place = startPos + ((chest - standOff - startPos) * share);

        // It looks the killer in the face, as it did while it turned to him, and not along its way to his chest: from a
        // metre off that would push his name plate up under the line that names him at the top of the screen.
        var face = spot + (Vector3.Up * Math.Max(chaseHeight, FaceHeight));
        Object.SetPose(place, Maths.LookRotation(face - place));
    }

    /// <summary>
    /// Runs each frame while the component is enabled. When the target is gone, it falls back to
    /// the player's own body.
    /// </summary>
    private IEnumerator Follow()
    {
        if (!isFollowTarget)
        {
            target = null;
        }

        while (Enabled)
        {
            target = target.Exists() ? target : PlayerManager.myPlayer;

            // Once the body too is gone, as the battle is torn down, there is nobody to stand behind, and reading him would throw.
            if (target.Exists())
            {
                StandBehind(target);
            }

            yield return Wait.Frame;
        }
    }

    private void StandBehind(SceneObject followed)
    {
        if (Object.Parent is not null)
        {
            Object.SetParent(null);
        }

        // The rotation comes first because the offset below is turned by it. Height is added along
        // world up, so a tilted target does not swing the camera down.
        Object.Rotation = followed.Rotation;
        var wanted = followed.Position + (Object.Rotation * (cameraOffset with { Y = 0 })) + (Vector3.Up * cameraOffset.Y);
        // The ray runs from the target to the wanted place. If it hits something, the camera
        // stands at that point, moved slightly forward to the target's side of the wall.
        Object.Position = isRayCast && Physics.CastLine(followed.Position + targetOffset, wanted, out var wall, PhysicsBlockers)
            ? wall.Point + (Object.Forward * WallClearance)
            : wanted;
    }

    private IEnumerator Preview(List<SceneObject> targets)
    {
        foreach (var next in targets)
        {
            target = next;
            // Waits for the whole visit before taking the next target, and never asks for results
            // or the game over screen.
            yield return VisitTarget(showEndGame: false);
        }

        Object.LocalPosition = Vector3.Zero;
        SocketO_PreviewTargetDone.Publish();
    }
}
