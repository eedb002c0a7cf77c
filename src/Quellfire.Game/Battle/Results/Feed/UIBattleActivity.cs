/*
 * Turns kill reports into pooled feed rows and, for the local player's own kills, into a banner
 * whose score counts up. GenerateBattleActivity2 drops repeats, then feeds the banner and the row;
 * the plain SocketO_BattleActivity goes straight to a row. The banner waits for CanShowKillScore,
 * which UIBattleMedalManager raises after a kill mark's pause and Dismiss lowers again. KillScore
 * is shared static state and must be set before the count starts.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>The kill feed, and the banner that counts up the score of the local player's own kills.</summary>
public sealed class UIBattleActivity : LinkedComponent
{
    private const float RepeatWindow = 1;

    /// <summary>The battle's score before any scaling; the shooter adds to it.</summary>
    public static int BattleScore;

    /// <summary>The score of the local player's last kill.</summary>
    public static int KillScore;

    /// <summary>False while kill marks have the stage.</summary>
    public static bool CanShowKillScore;

    public required SceneObject activityItem;
    public required Image imageKill;
    public required Label distanceKill, enemyKilled, killScore;
    public required Image bg1, bg2;
    public float killScoreTime = 1;
    public float waitToHideMyKill = 4;
    public float waitScore = 0.1f;

    public readonly TED_CallMessage<BattleActivity> SocketO_BattleActivity2 = new();

    /// <summary>A plain row from shooter, weapon id, victim and hit zone.</summary>
    public readonly TED_CallMessage<string, int, string, DamageSlot> SocketO_BattleActivity = new();

    private AudioSource? myAudio;
    private BattleActivity currentBattleActivity;
    private float getTime;
    private string myName = "";
    public bool IsDebug;
    private Routine? banner;

    protected override void OnCreate()
    {
        // Static scores outlive this component, so a new battle has to clear them.
        BattleScore = KillScore = 0;
        myAudio = Object.Find<AudioSource>();
        if (SoundManager.Instance?.soundMixerMaster is { } group)
        {
            myAudio?.Output = group;
        }

        currentBattleActivity = new BattleActivity("", 0, "", false, 0);
    }

    /// <summary>Takes the first rows from the pool ahead of need, and puts them all back together.</summary>
    protected override void OnStart()
    {
        // ToList takes all five rows before the first goes back; a lazy query would take and
        // return them one at a time, and the pool might need only one.
        var rows = Enumerable.Range(0, 5).Select(_ => ObjectPool.Instance!.PopFromPool(activityItem, false, true, Object)).ToList();
        foreach (var row in rows)
        {
            var returning = row;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }

    protected override void OnEnable()
    {
        SocketO_BattleActivity.Register((shooter, weaponId, victim, slot) => TakeRow()?.Show(shooter, weaponId, victim, slot));
        Links.Answer(SocketO_BattleActivity2, from: GenerateBattleActivity2);
        ShowBanner(false);
        Links.Forward(UIKillmarkManager.Instance!.KillMarkShow, to: Dismiss);
        Links.Forward(CameraManager.Instance?.SocketO_EnableBothCam, to: StopCounting);
    }

    protected override void OnDisable() => Links.Undo();

    private void GenerateBattleActivity2(BattleActivity activity)
    {
        if (Config.PlayerData.IsBeachHeadMode() || string.IsNullOrEmpty(activity.victim))
        {
            return;
        }

        var last = currentBattleActivity;
        // Weapon, distance and head shot are not compared, so a repeat may differ in them. Being
        // downed and then dying differ in isDead, and both get a row.
        if ((activity.shooter, activity.victim, activity.isDead) == (last.shooter, last.victim, last.isDead)
            && GameTime.Now - getTime < RepeatWindow)
        {
            // Each repeat starts the window again: equal reports at 0, 0.8 and 1.6 seconds make
            // one row.
            getTime = GameTime.Now;
            UpdateBanner(activity);
            return;
        }

        currentBattleActivity = activity;
        getTime = GameTime.Now;
        UpdateBanner(activity);
        // The mode is tested first, so that no row leaves the pool in a PvE death match, where
        // only the banner shows.
        if (Config.PlayerData.IsDeathMatchPVE() || TakeRow() is not { } row)
        {
            return;
        }

        row.Show(activity);
        row.Object.LocalPosition = Vector3.One;
    }

    private UIBattleActivityItem? TakeRow() =>
        ObjectPool.Instance!.PopFromPool(activityItem, false, true, Object)?.Find<UIBattleActivityItem>();

    private void UpdateBanner(BattleActivity activity)
    {
        // Built once, at the first report. Reports must name the shooter in this same form of
        // level and nickname, or the banner never shows.
        if (myName == "")
        {
            myName = D_PlayerLeaderboard.Title(InfoExtensions.GetLevel(), InfoExtensions.GetNickName());
        }

        if (activity.shooter == myName)
        {
            // Hiding also silences the counting sound, which the stopped routine would no longer
            // reach its end to do.
            ShowBanner(false);
            banner?.Stop();
            banner = StartRoutine(CountUp(activity));
        }
    }

    private IEnumerator CountUp(BattleActivity activity)
    {
        yield return Wait.Until(() => CanShowKillScore);
        yield return Wait.Frame;
        enemyKilled.SetText(activity.victim);
        distanceKill.SetText($"{activity.distance}m");
        // Waits a second time because a new kill mark may have lowered the flag during the frame
        // just passed.
        yield return Wait.Until(() => CanShowKillScore);
        yield return Wait.Frame;

        ShowBanner(true);
        var target = KillScore;
        // Ten steps at the default times: 125 points go up by 12 and end on a shorter step of 5.
        // Below 10 points the division gives 0, and the minimum of 1 keeps the loop moving.
        var step = Math.Max((int)(target / (killScoreTime / waitScore)), 1);
        myAudio?.Play();
        // A kill worth nothing shows nothing, not the score of the kill before it.
        killScore.SetText("");
        for (var shown = 0; shown < target;)
        {
            shown = Math.Min(shown + step, target);
            killScore.SetText($"+{shown}");
            yield return Wait.Seconds(waitScore);
        }

        myAudio?.Stop();
        yield return Wait.Seconds(waitToHideMyKill);
        Dismiss();
    }

    /// <summary>
    /// Does not stop the routine: a banner still waiting for the flag stays pending and shows after
    /// the next pause.
    /// </summary>
    private void Dismiss()
    {
        ShowBanner(false);
        CanShowKillScore = false;
    }

    private void StopCounting(bool bothCamerasOn)
    {
        // Only the sound stops; the number goes on counting.
        if (bothCamerasOn)
        {
            myAudio?.Stop();
        }
    }

    private void ShowBanner(bool shown)
    {
        imageKill.Enabled = bg1.Enabled = bg2.Enabled = distanceKill.Enabled = enemyKilled.Enabled = killScore.Enabled = shown;
        if (!shown)
        {
            myAudio?.Stop();
        }
    }
}
