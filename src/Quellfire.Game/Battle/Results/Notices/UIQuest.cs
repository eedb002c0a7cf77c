/*
 * Listens for kills, boss deaths, mission results and tips while enabled, and answers mostly with
 * timed routines. A campaign kill goes through AnnounceProgress, which updates the open quests,
 * pops up a badge for each gain and each finished quest, then recalls the next quest. Show is the
 * common step behind the panel and the warning line: set the text, wait, display, hide. Hiding the
 * panel stamps timeHideWarning, which keeps new panel texts away for a while.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Counts campaign kills into the player's open quests as they happen, and shows tips that other panels hand it.</summary>
public sealed partial class UIQuest : LinkedComponent
{
    private const float QuietAfterHiding = 5;
    private const float PopupStep = 0.5f;
    private const int ProgressSound = 0, FinishedSound = 1, SuccessSound = 2;

    public required AudioClip[] SoundQuest;
    public required SceneObject uiQuestObj;
    public required Label questTxt;
    public required SceneObject parentMedal;
    public required Label warningTxt;

    /// <summary>Shows a text after some whole seconds.</summary>
    public readonly TED_CallMessage<string, int> SocketO_ShowWarning = new();

    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_CallMessage SocketO_HideWarning = new();

    /// <summary>How long the panel and the warning line stay up.</summary>
    private readonly Wait waitHide = Wait.Seconds(10);

    private float timeHideWarning;

    public void UpdateQuestInBattle(KillInfo? killInfo)
    {
        // In other modes a kill neither advances quests here nor shows anything.
        if (Config.PlayerData.IsDeathMatchPVE())
        {
            StartRoutine(AnnounceProgress(killInfo));
        }
    }

    public void OnShowWarning(string content, int delay) => StartRoutine(ShowWarningWithPanel(content, delay));

    public void OnHideWarning()
    {
        uiQuestObj.Active = false;
        // The stamp is what ShowWarningWithPanel measures its quiet time from.
        timeHideWarning = GameTime.Now;
    }

    /// <summary>The panel hides whenever a boss dies.</summary>
    public void OnBossDie(EnemyStats obj) => OnHideWarning();

    /// <summary>Announces a won mission; the value is not read.</summary>
    public void OnMissionResult(int obj) => StartRoutine(OnMissionResultAsync());

    public void Dispose() => Sockets.Release(this);

    public IEnumerator ShowWarningWithPanel(string content, float delay)
    {
        // Checked once, before the delay. After hiding at 100, a text arriving at 105 is dropped
        // and one at 106 is accepted.
        if (GameTime.Now - timeHideWarning > QuietAfterHiding)
        {
            yield return Show(shown => uiQuestObj.Active = shown, questTxt, content, delay);
        }
    }

    /// <summary>
    /// The warning line has its own label and is not subject to the panel's quiet time.
    /// </summary>
    public IEnumerator ShowWarning(string content, float delay) => Show(shown => warningTxt.SetActive(shown), warningTxt, content, delay);

    /// <summary>Reminds the player of the current quest at intervals.</summary>
    public IEnumerator ShowQuest()
    {
        while (true)
        {
            // A missing or zero setting means 120 seconds. It is read afresh on each round.
            yield return Wait.Seconds(ConfigDataHelper.GetQuestConfig()?.TimeShowQuest is int seconds and not 0 ? seconds : 120);
            yield return GetQuest();
        }
    }

    /// <summary>Reminds the player to hunt the bosses: once, or at intervals when the configuration gives a hiding time.</summary>
    public IEnumerator ShowWarning()
    {
        var text = PopupLabel.PveWarning;
        var config = ConfigDataHelper.GetQuestConfig();
        var interval = config?.TimeShowWarning is int seconds and not 0 ? seconds : 30;
        // Only whether this is zero matters here: it decides between one reminder and endless
        // ones, while the pause comes from interval.
        var hideTime = config?.TimeHideWarning ?? 0;
        do
        {
            yield return Wait.Seconds(interval);
            // Quest reminders use the same panel, so this waits until it is free rather than
            // replacing their text.
            yield return Wait.While(() => uiQuestObj.Active);
            yield return ShowWarningWithPanel(text, 2);
        }
        while (hideTime != 0);
    }

    protected override void OnEnable()
    {
        SocketO_ShowWarning.Register(OnShowWarning);
        SocketO_MissionResult.Register(OnMissionResult);
        SocketO_HideWarning.Register(OnHideWarning);
        Links.Forward(Config.OnKillInfoAdd, to: UpdateQuestInBattle);
        Links.Forward(BotManager.Instance?.SocketO_BossDie, to: OnBossDie);
    }

    protected override void OnDisable() => Links.Undo();

    private IEnumerator Show(Action<bool> display, Label label, string content, float delay)
    {
        // Empty content keeps the text the label already has.
        if (!string.IsNullOrEmpty(content))
        {
            label.Text = content;
        }

        if (delay != 0)
        {
            yield return Wait.Seconds(delay);
        }

        display(true);
        yield return waitHide;
        display(false);
    }

    private IEnumerator AnnounceProgress(KillInfo? killInfo)
    {
        // Progress is written only after this pause, not at the moment of the kill.
        yield return Wait.Seconds(1.2f);
        var doingContents = new List<string>();
        var doneCount = 0;
        // All quests are counted before the first popup, so the waits below cannot delay the
        // figures.
        foreach (var open in OpenQuests().Where(open => open.Quest.Type == QuestType.Kill))
        {
            UpdateQuestKill(open.Progress, killInfo, open.Info, open.Attribute, ref doingContents, ref doneCount);
        }

        // Three lines come up 0.5, 1 and 1.5 seconds after the count.
        foreach (var line in doingContents)
        {
            yield return Wait.Seconds(PopupStep);
            PopUp(MedalType.QuestPoint, line);
        }

        if (doneCount == 0)
        {
            yield break;
        }

        // The first badge for a finished quest follows 5.5 seconds after the last progress line.
        yield return Wait.Seconds(5);
        for (var i = 0; i < doneCount; i++)
        {
            yield return Wait.Seconds(PopupStep);
            PopUp(MedalType.QuestComplete, "");
        }

        yield return Wait.Seconds(5);
        // Finished quests are no longer open, so this names the next one.
        yield return GetQuest();
    }

    private IEnumerator GetQuest()
    {
        // Only the first open quest is considered; if it has no target, nothing is shown.
        // Otherwise the panel reads like "title (3/10)".
        if (OpenQuests().FirstOrDefault() is { Attribute.Parameters: [var target, ..] } open)
        {
            yield return ShowWarningWithPanel(
                $"{GetQuestContent(open.Quest, open.Info, open.Attribute)} ({open.Progress.Progress}/{target})", 0);
        }
    }

    private IEnumerator OnMissionResultAsync()
    {
        yield return BulletCamWait.UntilOver();
        yield return Wait.Seconds(3);
        // Started on its own, because yielding to it would hold the sound and the badge back until
        // the line had gone.
        StartRoutine(ShowWarning(InGameContent.MissionSuccess, 0));
        SoundManager.PlaySound(SoundQuest[SuccessSound], 1);
        yield return Wait.EndOfFrame;
        PopUp(MedalType.QuestComplete, "");
    }

    private void PopUp(MedalType kind, string line)
    {
        SoundManager.PlaySound(SoundQuest[kind == MedalType.QuestPoint ? ProgressSound : FinishedSound], 1);
        // Without a medal manager only the sound is played.
        UIBattleMedalManager.Instance?.ShowMedal(kind, line, parentMedal);
    }
}
