using System.Collections;
using UIBattle;

namespace Quellfire.Game;

/// <summary>The hub of the battle screen: it knows every panel, links them, and decides which of them are shown.</summary>
public sealed partial class UIManager : LinkedComponent
{
    private const float SpawnDelay = 3;
    private const float LeaderboardLinger = 3;

    public required UIControl UIControl;
    public required UITarget UITarget;
    public required UILoading UILoading;
    public required UIGameOverBeachHead UIGameOverBeachHead;
    public required UIGameOverPVE UIGameOverPVE;
    public required UIGameOver_ver2 UIGameOver;
    public required UIGameEnd UIGameEnd;
    public required UIBattleActivity UIBattleActivity;
    public required UIDeath UIDeath;
    public required UIDamageEffect UIDamageEffect;
    public required UIHPDrop UIHPDrop;
    public required UICashEffect UICashEffect;
    public required UIKillBossReward UIKillBossReward;
    public required UIWarning UIWarning;
    public UILeaderboard? UILeaderboard;
    public UILeaderboardGameEnd? UILeaderboardGameEnd;
    public required UIDynamicCrosshair UIDynamicCrosshair;
    public required UIManagerWeapon UIManagerWeapon;
    public required UISetting UISetting;
    public required UIMatch UIMatch;
    public UIMission? UIMission;

    /// <summary>The clock in use; in missions and the tutorial <see cref="UITimePVE"/> takes its place.</summary>
    public required UITime UITime;
    public UITime? UITimePVE;
    public required UIFriendInfo UIFriendInfo;
    public required UISpectate UISpectate;
    public required UIQuest UIQuest;
    public UIBeachHead? UIBeachHead;
    public UITutorial? UITutorial;
    public required UISkill UISkill;
    public UIMusic? UIMusic;
    public UIMoreTime? UIMoreTime;
    public UIScoreAndBoss? UIScoreAndBoss;
    public required UIBulletDropHit UIBulletDropHit;

    public FadeGroup? canvasGroup_UIControl;
    public FadeGroup? canvasGroup_UILeaderboard;
    private E_LPopupOk? E_LPopupOk;

    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDBNO = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalPlayerSpawn = new();
    public readonly TED_CallMessage<bool> SocketO_ShowUIGameOver = new();

    private Routine? routineWaitAndHideLeaderboard;
    private bool settingIsOn;
    private bool initBot;

    /// <summary>Attempts left for sending the result of a battle that a death ended.</summary>
    private byte reSendBattleResult = 3;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>Undoes the links, takes back its handlers, and lets go of the panels, which go with the battle's scene.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        (UIControl, UITarget, UILoading, UIGameOverBeachHead, UIGameOverPVE, UIGameOver, UIGameEnd, UIBattleActivity, UIDeath) =
            (null!, null!, null!, null!, null!, null!, null!, null!, null!);
        (UIDamageEffect, UIHPDrop, UICashEffect, UIKillBossReward, UIWarning, UILeaderboard, UILeaderboardGameEnd) =
            (null!, null!, null!, null!, null!, null, null);
        (UIDynamicCrosshair, UIManagerWeapon, UISetting, UIMatch, UIMission, UITime, UITimePVE, UIFriendInfo, UISpectate, UIQuest) =
            (null!, null!, null!, null!, null, null!, null, null!, null!, null!);
        (UIBeachHead, UITutorial, UISkill, UIMusic, UIMoreTime, UIScoreAndBoss, UIBulletDropHit) = (null, null, null!, null, null, null, null!);
        (canvasGroup_UIControl, canvasGroup_UILeaderboard, E_LPopupOk) = (null, null, null);
    }

    public void OnLocalPlayerDead(bool isDead)
    {
        UIControl.SocketO_LocalPlayerDeadBool.Publish(isDead);
        routineWaitAndHideLeaderboard?.Stop();
        if (!isDead)
        {
            StartRoutine(WaitAndShowUI(delay: false));
            return;
        }

        UIControl.SocketO_LocalPlayerDead.Publish();
        if (canvasGroup_UIControl is not null)
        {
            canvasGroup_UIControl.Reveal(false);
            settingIsOn = UIControl.GetSetting();
            if (settingIsOn)
            {
                UIControl.ActiveSetting(false);
            }
        }

        Show(false, UILoading);
        if (IsRunning)
        {
            routineWaitAndHideLeaderboard = StartRoutine(WaitAndHideLeaderboard());
        }
    }

    /// <summary>A downed player keeps the controls: the inventory refuses what he cannot do.</summary>
    public void OnLocalPlayerDBNO(bool isDown)
    {
    }

    public void OnLocalPlayerSpawn(SceneObject player)
    {
        if (!RoomExtensions.InRoom() || RoomExtensions.GetPlayerList().Count > 0)
        {
            StartRoutine(WaitAndShowUI(delay: true));
        }
    }

    public void OnHealthKitClick()
    {
        if (canvasGroup_UIControl is { Alpha: 0, CatchesPointer: false })
        {
            OnLocalPlayerDead(false);
        }
    }

    public void OnShowCountDown() => ShowControls(false);

    public void OnAddMoreTime(int seconds) => ShowControls(true);

    public bool GetMoreTime() => UIMoreTime.Exists();

    public bool OnConditionMoreTime() => false;

    /// <summary>A room that could not be entered is tried again only while the battle is still loading.</summary>
    public bool ConditionRejoinRoom() => UILoading.Object.Active;

    public void InitBotOnPVE()
    {
        if (!initBot && Player.IsPVEMode())
        {
            initBot = true;
            BotManager.Instance?.OnJoinedBattle();
        }
    }

    public void InitSupportItemPVP() => BoosterDropManager.Instance?.DropItemSupports();

    private static void Show(bool shown, params ReadOnlySpan<Component?> panels)
    {
        foreach (var panel in panels)
        {
            if (panel.Exists())
            {
                panel.Object.Active = shown;
            }
        }
    }

    // The player must get his controls whatever becomes of the bots and the drops.
    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }

    private void ShowControls(bool shown)
    {
        if (canvasGroup_UIControl is not null)
        {
            canvasGroup_UIControl.Reveal(shown);
            UIControl.ActiveControllGroups(shown);
        }
    }

    private IEnumerator WaitAndHideLeaderboard()
    {
        yield return Wait.Seconds(LeaderboardLinger);
        Show(false, UILeaderboard, UIBeachHead);
    }

    private IEnumerator WaitAndShowUI(bool delay)
    {
        if (ConditionInit())
        {
            yield break;
        }

        // The bots came and the clock ran while the loading screen still hid the battle: a campaign opened on 96/100 and 3:57.
        // A mission begins when the player can see it. The beach head keeps its waves to a clock of its own.
        var startsWhenSeen = delay && Player.IsDeathMatchPVE();
        if (delay && !startsWhenSeen)
        {
            Attempt(InitBotOnPVE);
        }

        if (delay)
        {
            Attempt(InitSupportItemPVP);
        }

        yield return delay ? Wait.Seconds(SpawnDelay) : Wait.Frame;
        if (startsWhenSeen)
        {
            Attempt(InitBotOnPVE);
            Attempt(() => UITime.StartWhenSeen());
        }

        if (canvasGroup_UIControl is not null)
        {
            canvasGroup_UIControl.Reveal(true);
            if (settingIsOn)
            {
                UIControl.ActiveSetting(true);
            }
        }

        Show(true, UILeaderboard, UIBeachHead);
        Show(false, UILoading, UIGameOver, UIGameEnd, UIGameOverBeachHead, UIGameOverPVE);
    }
}
