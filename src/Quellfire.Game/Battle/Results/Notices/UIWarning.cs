using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows one warning text for a few seconds, and has a button that brings back the hint about the boss.</summary>
public sealed class UIWarning : LinkedComponent
{
    /// <summary>How long a warning stays, and how long none is shown after one was dismissed.</summary>
    private const float Period = 5;

    public readonly TED_CallMessage<bool> SocketO_ShowBossWarning = new();
    public readonly TED_CallMessage<string> SocketO_BossWarning = new();
    public readonly TED_CallMessage<string> SocketO_Warning = new();
    public readonly TED_CallMessage SocketO_HideWarning = new();
    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();

    public SceneObject? ToggleBossWarningObj;
    public Button? ToggleBossWarningBtn;
    public required SceneObject uiWarningObj;
    public required Label warningText;

    private float timeHideWarning;
    private string bossWarningCache = "";

    public void Warning(string text) => StartRoutine(Show(text, forced: false));

    public void OnShowBossWarning(bool shown) => ToggleBossWarningObj?.Active = shown;

    public void OnBossWarning(string message) => bossWarningCache = message;

    public void OnHideWarning()
    {
        StopAllRoutines();
        uiWarningObj.Active = false;
        timeHideWarning = GameTime.Now;
    }

    public void OnMissionResult(int result)
    {
        if (result == UIMission.Success)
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

        bossWarningCache = string.IsNullOrEmpty(bossWarningCache) ? InGameContent.BossSpawn : bossWarningCache;
        StartRoutine(Show(bossWarningCache, forced: true));
    }

    protected override void OnEnable()
    {
        Links.Answer(SocketO_ShowBossWarning, from: OnShowBossWarning);
        Links.Answer(SocketO_BossWarning, from: OnBossWarning);
        Links.Answer(SocketO_Warning, from: Warning);
        Links.Answer(SocketO_HideWarning, from: OnHideWarning);
        Links.Answer(SocketO_MissionResult, from: OnMissionResult);
        Links.Answer(SocketO_LocalSpawn, from: _ => StartRoutine(ShowWarningAsync()));
        Links.Forward(BotManager.Instance?.SocketO_BossDie, to: _ => OnHideWarning());
        ToggleBossWarningBtn?.Clicked.AddListener(ToggleBossWarningBtnClicked);
    }

    protected override void OnDisable()
    {
        Links.Undo();
        ToggleBossWarningBtn?.Clicked.RemoveListener(ToggleBossWarningBtnClicked);
    }

    private IEnumerator ShowWarningAsync()
    {
        yield return Wait.Seconds(Period);
        yield return Show(PopupContent.sniper_bossprogress_tip, forced: false);
    }

    private IEnumerator Show(string text, bool forced)
    {
        if (forced || GameTime.Now - timeHideWarning > Period)
        {
            warningText.Text = text;
            yield return uiWarningObj.ShowFor(Period);
        }
    }
}
