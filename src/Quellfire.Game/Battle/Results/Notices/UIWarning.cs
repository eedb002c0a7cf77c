/*
 * Shows warnings that arrive as messages, one label serving them all. Warning and the tip after a
 * spawn go through effect unforced, so a recent dismissal suppresses them; the button forces its
 * text through. OnHideWarning is the one way to dismiss: it stops every routine, hides the panel
 * and stamps the time. The links exist only while the component is enabled.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows one warning text for a few seconds, and has a button that brings back the hint about the boss.</summary>
public sealed class UIWarning : LinkedComponent
{
    /// <summary>How long none is shown after one was dismissed; a warning stays for <see cref="wait5s"/>.</summary>
    private const float Period = 5;

    public SceneObject? ToggleBossWarningObj;
    public Button? ToggleBossWarningBtn;
    public required SceneObject uiWarningObj;
    public required Label warningText;

    public readonly TED_CallMessage<bool> SocketO_ShowBossWarning = new();
    public readonly TED_CallMessage<string> SocketO_BossWarning = new();
    public readonly TED_CallMessage<string> SocketO_Warning = new();
    public readonly TED_CallMessage SocketO_HideWarning = new();
    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();

    /// <summary>
    /// Set only on dismissal; a warning that runs out by itself does not hold back the next.
    /// </summary>
    private float timeHideWarning;
    private string bossWarningCache = "";
    private readonly Wait wait5s = Wait.Seconds(Period);

    public void Warning(string obj) => StartRoutine(effect(obj, forced: false));

    public void OnShowBossWarning(bool obj) => ToggleBossWarningObj?.Active = obj;

    /// <summary>
    /// Only remembered; it is shown when the button is pressed.
    /// </summary>
    public void OnBossWarning(string message) => bossWarningCache = message;

    public void OnHideWarning()
    {
        // Also cancels a spawn tip still waiting its turn, and a running effect whose end could
        // otherwise hide a later warning.
        StopAllRoutines();
        uiWarningObj.Active = false;
        timeHideWarning = GameTime.Now;
    }

    /// <summary>
    /// A lost mission leaves the button's object as it is.
    /// </summary>
    public void OnMissionResult(int obj)
    {
        if (obj == UIMission.Success)
        {
            OnShowBossWarning(false);
        }
    }

    public void ToggleBossWarningBtnClicked()
    {
        if (uiWarningObj.Active)
        {
            OnHideWarning();
            return;
        }

        // With no message received yet, the general boss text is used and kept for later presses.
        bossWarningCache = string.IsNullOrEmpty(bossWarningCache) ? InGameContent.BossSpawn : bossWarningCache;
        // Forced, since dismissing with this same button starts the quiet time and a second press
        // would otherwise do nothing.
        StartRoutine(effect(bossWarningCache, forced: true));
    }

    public void OnLocalSpawn(SceneObject obj) => StartRoutine(ShowWarningAsync());

    /// <summary>The warning hides whenever a boss dies.</summary>
    public void OnBossDie(EnemyStats obj) => OnHideWarning();

    public void Dispose() => Sockets.Release(this);

    protected override void OnEnable()
    {
        Links.Answer(SocketO_ShowBossWarning, from: OnShowBossWarning);
        Links.Answer(SocketO_BossWarning, from: OnBossWarning);
        Links.Answer(SocketO_Warning, from: Warning);
        Links.Answer(SocketO_HideWarning, from: OnHideWarning);
        Links.Answer(SocketO_MissionResult, from: OnMissionResult);
        Links.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
        ToggleBossWarningBtn?.Clicked.AddListener(ToggleBossWarningBtnClicked);
        Links.Forward(BotManager.Instance?.SocketO_BossDie, to: OnBossDie);
    }

    protected override void OnDisable()
    {
        Links.Undo();
        // This listener was added to the button directly, not through Links, so Undo does not
        // cover it.
        ToggleBossWarningBtn?.Clicked.RemoveListener(ToggleBossWarningBtnClicked);
    }

    private IEnumerator ShowWarningAsync()
    {
        // The tip appears 5 seconds after the spawn and goes at 10, unless dismissed.
        yield return wait5s;
        yield return effect(PopupContent.sniper_bossprogress_tip, forced: false);
    }

    private IEnumerator effect(string text, bool forced)
    {
        // Exactly 5 seconds after a dismissal is still too early, as the comparison is strict.
        if (forced || GameTime.Now - timeHideWarning > Period)
        {
            warningText.Text = text;
            uiWarningObj.Active = true;
            yield return wait5s;
            uiWarningObj.Active = false;
        }
    }
}
