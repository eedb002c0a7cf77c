namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    private void OnAddListener()
    {
        if (Player.IsPVEMode && BotManager.Instance is { } bots)
        {
            Links.Forward(bots.VerifyRemotePlayer, to: VerifyRemotePlayersInRoom);
            Links.Forward(SocketO_PlayerDie, to: bots.OnPlayerDie);
        }

        var ui = UIManager;
        ui.HandleUITime();
        LinkRoster(ui);
        LinkMatch(MatchManager, ui);
        if (TutorialManager is { } tutorial)
        {
            LinkTutorial(tutorial, ui);
        }

        if (ModeBeachHeadManager is { } beachHead)
        {
            LinkBeachHead(beachHead, ui);
        }

        LinkCreeps(ui);
        if (GameClient.Instance is { } session)
        {
            LinkSession(session);
        }
    }

    private void LinkRoster(UIManager ui)
    {
        Links.Forward(ui.UIControl.SocketO_Swap, to: SwapPlayer);
        Links.Forward(ui.UIControl.SocketO_RescueStart, to: RescueStart);
        Links.Forward(SocketO_RemoteSpawn, to: [ui.UITarget.SocketO_RemoteSpawn, ui.UILeaderboard?.SocketO_RemoteSpawn]);
        Links.Forward(SocketO_MarkRemoteKill, to: ui.UITarget.SocketO_MarkRemoteKill);
        Links.Forward(SocketO_LocalSpawn, to:
        [
            ui.SocketO_LocalPlayerSpawn, ui.UITarget.SocketO_LocalSpawn, MatchManager.SocketO_LocalSpawn,
            ui.UILeaderboard?.SocketO_LocalSpawn, ui.UITutorial?.SocketO_LocalPlayerSpawn, ui.UIScoreAndBoss?.SocketO_LocalSpawn,
        ]);
        Links.Forward(SocketO_BattleActivity2, to: ui.UIBattleActivity?.SocketO_BattleActivity2);
        Links.Forward(SocketO_PlayerBeShot, to: ui.UIDamageEffect.SocketO_PlayerBeShot);
        Links.Forward(SocketO_DamageRender, to: ui.UIHPDrop.SocketO_DamageRender);
        Links.Forward(SocketO_RemoteRescueAction, to: ui.UIControl.SocketO_RemoteRescueAction);
        Links.Answer(SocketO_GetRemotePlayerById, from: GetRemotePlayerById);
        Links.Answer(SocketO_GetFriendPlayer, from: GetFriendPlayer);
        Links.Answer(ui.UITime.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        Links.Answer(ui.UISpectate.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        Links.Answer(ui.UIFriendInfo.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        if (ui.UIGameOver is { } result)
        {
            Links.Answer(result.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        }
    }

    private void LinkMatch(MatchManager match, UIManager ui)
    {
        Links.Forward(ui.UITime.SocketO_TimeEnd, to: match.SocketO_TimeEnd);
        Links.Answer(ui.UIMatch.SocketI_GetTeamScore, from: match.SocketO_GetTeamScore);
        if (ui.UILeaderboard is { } leaderboard)
        {
            Links.Answer(leaderboard.SocketI_GetTeamScore, from: match.SocketO_GetTeamScore);
        }

        Links.Forward(match.SocketO_MatchEnd, to: [ui.UITime.SocketO_MatchEnd, ui.UILeaderboard?.SocketO_MatchEnd]);
        Links.Forward(match.SocketO_NewRound, to:
            [ui.UITime.SocketO_NewRound, ui.UIMatch.SocketO_NewRound, ui.UIControl.SocketO_NewRound, ui.UILeaderboard?.SocketO_NewRound]);
        Links.Forward(match.SocketO_RoundResult, to: ui.UIMatch.SocketO_RoundResult);
        Links.Forward(match.SocketO_KillBoss, to: ui.UIMission?.SocketO_KillBoss);
        Links.Forward(match.SocketO_KillSubBoss, to: ui.UIMission?.SocketO_KillSubBoss);
        Links.Forward(match.SocketO_MissionResult, to:
            [ui.UIMission?.SocketO_MissionResult, ui.UITime.SocketO_MissionResult, ui.UIScoreAndBoss?.SocketO_MissionResult]);
        Links.Forward(match.SocketO_ShowUIGameOver, to: ui.SocketO_ShowUIGameOver);
    }

    private void LinkTutorial(TutorialManager tutorial, UIManager ui)
    {
        var overlay = ui.UITutorial;
        Links.Forward(SocketO_LocalSpawn, to: tutorial.SocketO_LocalSpawn);
        Links.Forward(tutorial.SocketO_ShowTut, to: overlay?.SocketO_ShowTut);
        Links.Forward(tutorial.SocketO_ShowTutIndex, to: overlay?.SocketO_ShowTutIndex);
        Links.Forward(tutorial.SocketO_ActiveTouchPad, to: overlay?.SocketO_ActiveTouchPad);
        Links.Forward(tutorial.SocketO_RotationTutorial, to: overlay?.SocketO_RotationTutorial);
        Links.Forward(tutorial.SocketO_PreviewTargets, to: overlay?.SocketO_PreviewTargets);
        Links.Forward(tutorial.SocketO_ShowUIGameOver, to: [overlay?.SocketO_ShowUIGameOver, ui.SocketO_ShowUIGameOver]);
        Links.Forward(tutorial.SocketO_DamageRender, to: ui.UIHPDrop.SocketO_DamageRender);
        Links.Forward(tutorial.SocketO_BotSpawn, to: ui.UITarget.SocketO_RemoteSpawn);
        Links.Forward(tutorial.SocketO_BattleActivity2, to: ui.UIBattleActivity?.SocketO_BattleActivity2);
        Links.Forward(ui.UIControl.SocketO_Aim, to: tutorial.SocketO_Aim);
        Links.Forward(ui.UIControl.SocketO_AimSetting, to: tutorial.SocketO_AimSetting);
        Links.Forward(ui.UIControl.SocketO_UseBandageKit, to: tutorial.SocketO_UseBandageKit);
        Links.Forward(ui.UIControl.SocketO_Radar, to: tutorial.SocketO_Radar);
    }

    private void LinkBeachHead(ModeBeachHeadManager beachHead, UIManager ui)
    {
        if (ui.UIBeachHead is { } panel)
        {
            Links.Forward(beachHead.SocketO_TimeChange, to: panel.SocketO_TimeChange);
            Links.Forward(beachHead.SocketO_RoundChange, to: panel.SocketO_RoundChange);
            Links.Forward(beachHead.SocketO_DefaultHealth, to: ui.UIControl.SocketO_DefaultHealth);
            Links.Forward(beachHead.SocketO_Mission, to: panel.SocketO_Mission);
            Links.Answer(panel.SocketI_GetRandomPoint, from: beachHead.SocketO_GetRandomPoint);
            Links.Forward(beachHead.SocketO_UpdateLeaderboard, to: ui.UILeaderboard?.SocketO_UpdateLeaderboard);
            Links.Forward(beachHead.SocketO_MissionResult, to: ui.UIMission?.SocketO_MissionResult);
        }

        if (ui.UIGameOverBeachHead is { } result)
        {
            Links.Answer(result.SocketI_GetTotalBotKilled, from: beachHead.SocketO_GetTotalBotKilled);
            Links.Answer(result.SocketI_GetTime, from: beachHead.SocketO_GetTime);
            Links.Answer(result.SocketI_GetRound, from: beachHead.SocketO_GetRound);
        }

        Links.Forward(SocketO_LocalSpawn, to: beachHead.SocketO_LocalSpawn);
    }

    private void LinkCreeps(UIManager ui)
    {
        if (Object.FindAll<CreepModeManager>().FirstOrDefault(mode => mode.IsForChosenMode) is not { } mode)
        {
            return;
        }

        Links.Forward(SocketO_LocalSpawn, to: mode.SocketO_LocalSpawn);
        Links.Forward(mode.SocketO_RemoteSpawn, to: ui.UITarget.SocketO_RemoteSpawn);
        if (mode is HuntingManager hunt)
        {
            Links.Forward(ui.UITime.SocketO_Timer, to: _ => hunt.SocketO_Timer.Call(ui.UITime.Elapsed));
        }
        else if (mode is BeachHeadManager defence)
        {
            Links.Forward(defence.SocketO_TimeChange, to: ui.UIBeachHead?.SocketO_TimeChange);
            Links.Forward(defence.SocketO_ScoreChange, to: ui.UIBeachHead?.SocketO_RoundChange);

            // The town defence's round text names the round itself, as "Round 2 (5/20)": the clock's own word would say it twice
            // and leave no room for it.
            ui.UIBeachHead?.roundCaption?.Object.Active = false;
            if (ui.UIGameOverBeachHead is { } result)
            {
                Links.Answer(result.SocketI_GetTotalBotKilled, from: defence.SocketO_GetTotalBotKilled);
                Links.Answer(result.SocketI_GetTime, from: defence.SocketO_GetTime);
                Links.Answer(result.SocketI_GetRound, from: defence.SocketO_GetRound);
            }
        }
    }

    private void LinkSession(GameClient session)
    {
        Links.Forward(session.OnJoinedBattle, to: OnJoinedBattle);
        Links.Forward(session.OnHealthChanged, to: OnHealthChanged);
        Links.Forward(session.OnLiveChanged, to: OnLiveChanged);
        Links.Forward(session.OnWeaponChanged, to: OnWeaponChanged);
        Links.Forward(session.OnWeaponIndexChanged, to: OnWeaponIndexChanged);
        Links.Forward(session.OnRoomPlayerDisconnected, to: OnRoomPlayerDisconnected);
        Links.Forward(session.OnRoomPlayerConnected, to: OnRoomPlayerConnected);
        Links.Forward(session.OnPlayerInactive, to: OnPlayerInactive);
        Links.Forward(session.OnGroupPlayer, to: OnGroupPlayer);
        Links.Answer(session.SocketI_GetFriendPlayer, from: GetFriendPlayer);
    }

    private void LinkRemote(RemotePlayer remote)
    {
        var (ui, control) = (UIManager, UIManager.UIControl);
        if (remote.UIPlayerInfo is { } plate)
        {
            Links.Forward(control.SocketO_Aim, to: plate.SocketO_Aim);
            Links.Forward(control.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
            Links.Forward(plate.SocketO_ShowButtonRescue, to: control.SocketO_ShowButtonRescue);
        }

        Links.Answer(remote.SkillHandler.SocketO_GetSourceByType, from: ui.UIDamageEffect.SocketO_GetSourceByType);
        Links.Forward(remote.SkillHandler.SocketO_RemoteTakeSkill, to: ui.UITarget.SocketO_RemoteTakeSkill);
        Links.Forward(remote.SkillHandler.SocketO_RemoteTakePoison, to: ui.UITarget.SocketO_RemoteTakePoison);
        Links.Forward(control.SocketO_UseThermal, to: remote.PlayerShooter.ToggleThermal);
        Links.Forward(control.SocketO_Aim, to: remote.PlayerInventory.SocketO_Aim);
        Links.Forward(MatchManager.SocketO_NewRound, to: remote.PlayerHealth.SocketO_NewRound);
    }

    private void TakeAsPartner(RemotePlayer partner, RoomPlayer owner)
    {
        friend = owner;
        var (health, panel) = (partner.PlayerHealth, UIManager.UIFriendInfo);
        Links.Forward(health.SocketO_HealthChange, to: panel.SocketO_UpdateHealth);
        Links.Forward(health.SocketO_Dead, to: panel.SocketO_RemotePlayerDead);
        Links.Forward(health.SocketO_DBNO, to: [panel.SocketO_RemotePlayerDBNO, UIManager.UISpectate.SocketO_RemotePlayerDBNO]);
    }

    private void LinkPartnerHitBoxes(RemotePlayer partner)
    {
        if (UIManager.UILeaderboard is { } leaderboard)
        {
            Links.Forward(leaderboard.SocketO_TopChanged, to: partner.PlayerCollider.SocketO_TopChanged);
        }
    }
}
