/*
 * Connects the roster to the battle's screens, match rules, bots, game modes and network session.
 * OnAddListener is the way in: it links the bots in PVE, then the screens and rules, then
 * whichever mode managers are present, and the session last. LinkRemote, LinkPartner and
 * LinkPartnerAtSpawn do the same for single bodies of other players. Links are kept in two sets,
 * and the choice matters: those in Wiring stay for the life of the scene, while those in Links end
 * when OnRemoveListener is called.
 */
namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    /// <summary>
    /// The roster's links to the screens, the rules and the bodies. They are never undone: both ends go with the battle scene.
    /// What is linked to the session, which outlives the scene, goes through <see cref="LinkedComponent.Links"/> instead, and
    /// <see cref="OnRemoveListener"/> undoes it.
    /// </summary>
    private Links Wiring { get; } = new();

    private void OnAddListener()
    {
        if (Player.IsPVEMode())
        {
            var bots = BotManager.Instance!;
            Wiring.Forward(bots.VerifyRemotePlayer, to: VerifyRemotePlayersInRoom);
            // Kept in Links, unlike the line above, so OnRemoveListener cuts it and later deaths
            // no longer reach the bots. ReportFall raises the message.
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
        // The session comes last because its handlers publish to the screens: a health change, for
        // instance, can end in a damage number or a kill-feed line, whose links must exist by
        // then. Without a session the roster hears no room events.
        if (GameClient.Instance is { } session)
        {
            LinkSession(session);
        }
    }

    private void LinkRoster(UIManager ui)
    {
        // SwapPlayer has two overloads, and the type this message carries picks one. A bool
        // chooses between the partner's house and another one; an int names the house itself.
        Wiring.Forward(ui.UIControl.SocketO_Swap, to: SwapPlayer);
        Wiring.Forward(SocketO_RemoteSpawn, to: [ui.UITarget.SocketO_RemoteSpawn, ui.UILeaderboard!.SocketO_RemoteSpawn]);
        Wiring.Forward(SocketO_MarkRemoteKill, to: ui.UITarget.SocketO_MarkRemoteKill);
        // Published at the end of LocalAddListener. Links made later hear it later, so these
        // screens and the match rules come before the score panel, the tutorial, the beach and the
        // creep managers, which are linked further down.
        Wiring.Forward(SocketO_LocalSpawn, to:
        [
            ui.SocketO_LocalPlayerSpawn, ui.UITarget.SocketO_LocalSpawn, MatchManager.SocketO_LocalSpawn,
            ui.UILeaderboard.SocketO_LocalSpawn, ui.UITutorial?.SocketO_LocalPlayerSpawn,
        ]);
        Wiring.Forward(SocketO_BattleActivity2, to: ui.UIBattleActivity.SocketO_BattleActivity2);
        Wiring.Forward(SocketO_PlayerBeShot, to: ui.UIDamageEffect.SocketO_PlayerBeShot);
        Wiring.Forward(SocketO_DamageRender, to: ui.UIHPDrop.SocketO_DamageRender);
        Wiring.Answer(SocketO_GetFriendPlayer, from: GetFriendPlayer);
        // Gives GetRemotePlayerById a socket, so that the local body's inventory and death camera
        // can ask for a player without knowing the roster.
        Wiring.Answer(SocketO_GetRemotePlayerById, from: GetRemotePlayerById);
        Wiring.Forward(SocketO_RemoteRescueAction, to: ui.UIControl.SocketO_RemoteRescueAction);
        // The rescue makes a round trip. RescueStart ignores a null target and otherwise calls
        // RescueOnNetwork for that player, where SocketO_RemoteRescueAction is published and
        // reaches the control panel through the link above.
        Wiring.Forward(ui.UIControl.SocketO_RescueStart, to: RescueStart);
    }

    private void LinkMatch(MatchManager match, UIManager ui)
    {
        // The clock and the rules inform each other: the time screen reports that time has run
        // out, and the rules report the match's end back to it further down.
        Wiring.Forward(ui.UITime.SocketO_TimeEnd, to: match.SocketO_TimeEnd);
        Wiring.Answer(ui.UITime.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        Wiring.Answer(ui.UIGameOver.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        Wiring.Answer(ui.UISpectate.SocketI_GetFriendPlayer, from: GetFriendPlayer);
        Wiring.Forward(match.SocketO_MatchEnd, to: ui.UITime.SocketO_MatchEnd);
        Wiring.Answer(ui.UIMatch.SocketI_GetTeamScore, from: match.SocketO_GetTeamScore);
        if (ui.UILeaderboard is { } leaderboard)
        {
            Wiring.Answer(leaderboard.SocketI_GetTeamScore, from: match.SocketO_GetTeamScore);
        }

        Wiring.Forward(match.SocketO_NewRound, to:
            [ui.UITime.SocketO_NewRound, ui.UIMatch.SocketO_NewRound, ui.UIControl.SocketO_NewRound, ui.UILeaderboard!.SocketO_NewRound]);
        Wiring.Forward(match.SocketO_MatchEnd, to: ui.UILeaderboard.SocketO_MatchEnd);
        Wiring.Forward(match.SocketO_RoundResult, to: ui.UIMatch.SocketO_RoundResult);
        Wiring.Forward(match.SocketO_KillBoss, to: ui.UIMission!.SocketO_KillBoss);
        Wiring.Forward(match.SocketO_KillSubBoss, to: ui.UIMission.SocketO_KillSubBoss);
        Wiring.Forward(match.SocketO_MissionResult, to:
            [ui.UIMission.SocketO_MissionResult, ui.UITime.SocketO_MissionResult, ui.UIScoreAndBoss?.SocketO_MissionResult]);
        Wiring.Forward(SocketO_LocalSpawn, to: ui.UIScoreAndBoss?.SocketO_LocalSpawn);
        // One of three sources for the game-over screen. The tutorial manager and the local
        // player's death camera send to the same socket.
        Wiring.Forward(match.SocketO_ShowUIGameOver, to: ui.SocketO_ShowUIGameOver);
        Wiring.Answer(ui.UIFriendInfo.SocketI_GetFriendPlayer, from: GetFriendPlayer);
    }

    private void LinkTutorial(TutorialManager tutorial, UIManager ui)
    {
        var (overlay, control) = (ui.UITutorial, ui.UIControl);
        Wiring.Forward(SocketO_LocalSpawn, to: tutorial.SocketO_LocalSpawn);
        Wiring.Forward(tutorial.SocketO_ShowTut, to: overlay?.SocketO_ShowTut);
        Wiring.Forward(tutorial.SocketO_ShowTutIndex, to: overlay?.SocketO_ShowTutIndex);
        Wiring.Forward(tutorial.SocketO_ActiveTouchPad, to: overlay?.SocketO_ActiveTouchPad);
        Wiring.Forward(tutorial.SocketO_RotationTutorial, to: overlay?.SocketO_RotationTutorial);
        Wiring.Forward(tutorial.SocketO_PreviewTargets, to: overlay?.SocketO_PreviewTargets);
        // The overlay is linked ahead of the main screen's link to the same message below, so it
        // hears of the tutorial's end first.
        Wiring.Forward(tutorial.SocketO_ShowUIGameOver, to: overlay?.SocketO_ShowUIGameOver);
        Wiring.Forward(tutorial.SocketO_DamageRender, to: ui.UIHPDrop.SocketO_DamageRender);
        Wiring.Forward(control.SocketO_Aim, to: tutorial.SocketO_Aim);
        Wiring.Forward(control.SocketO_AimSetting, to: tutorial.SocketO_AimSetting);
        Wiring.Forward(control.SocketO_UseBandageKit, to: tutorial.SocketO_UseBandageKit);
        Wiring.Forward(control.SocketO_Radar, to: tutorial.SocketO_Radar);
        Wiring.Forward(tutorial.SocketO_ShowUIGameOver, to: ui.SocketO_ShowUIGameOver);
        // The tutorial's own bots use the sockets that serve real opponents: their spawns go where
        // remote spawns go, and their damage numbers and feed lines go where the roster's go.
        Wiring.Forward(tutorial.SocketO_BotSpawn, to: ui.UITarget.SocketO_RemoteSpawn);
        Wiring.Forward(tutorial.SocketO_BattleActivity2, to: ui.UIBattleActivity.SocketO_BattleActivity2);
    }

    private void LinkBeachHead(ModeBeachHeadManager beachHead, UIManager ui)
    {
        // Without the panel none of these seven links is made, not even those that end at the
        // control panel, the leaderboard or the mission screen.
        if (ui.UIBeachHead is { } panel)
        {
            Wiring.Forward(beachHead.SocketO_TimeChange, to: panel.SocketO_TimeChange);
            Wiring.Forward(beachHead.SocketO_RoundChange, to: panel.SocketO_RoundChange);
            Wiring.Forward(beachHead.SocketO_DefaultHealth, to: ui.UIControl.SocketO_DefaultHealth);
            Wiring.Forward(beachHead.SocketO_Mission, to: panel.SocketO_Mission);
            Wiring.Answer(panel.SocketI_GetRandomPoint, from: beachHead.SocketO_GetRandomPoint);
            Wiring.Forward(beachHead.SocketO_UpdateLeaderboard, to: ui.UILeaderboard!.SocketO_UpdateLeaderboard);
            Wiring.Forward(beachHead.SocketO_MissionResult, to: ui.UIMission!.SocketO_MissionResult);
        }

        // The var pattern matches even null and only names the value; Exists does the real test.
        if (ui.UIGameOverBeachHead is var result && result.Exists())
        {
            Wiring.Answer(result.SocketI_GetTotalBotKilled, from: beachHead.SocketO_GetTotalBotKilled);
            Wiring.Answer(result.SocketI_GetTime, from: beachHead.SocketO_GetTime);
            Wiring.Answer(result.SocketI_GetRound, from: beachHead.SocketO_GetRound);
        }

        // Outside both tests, so the manager learns of the local player's spawn whichever panels
        // are present.
        Wiring.Forward(SocketO_LocalSpawn, to: beachHead.SocketO_LocalSpawn);
    }

    /// <summary>Nothing else feeds the creep modes' managers: unlinked, a hunt neither places the player nor sends a creep.</summary>
    private void LinkCreeps(UIManager ui)
    {
        // Each mode needs both its mode flag and its manager in the scene. If either is missing,
        // nothing is linked for it.
        if (Player.IsHuntingMode() && Object.Find<HuntingManager>() is { } hunt)
        {
            Wiring.Forward(SocketO_LocalSpawn, to: hunt.SocketO_LocalSpawn);
            Wiring.Forward(hunt.SocketO_RemoteSpawn, to: ui.UITarget.SocketO_RemoteSpawn);
            // The timer message serves only as a tick. What it carries is dropped, and the hunt is
            // given the elapsed time as read from the time screen at that moment.
            Wiring.Forward(ui.UITime.SocketO_Timer, to: _ => hunt.SocketO_Timer.Call(ui.UITime.Elapsed));
        }
        else if (Player.IsBeachHeadMode() && Object.Find<BeachHeadManager>() is { } defence)
        {
            Wiring.Forward(SocketO_LocalSpawn, to: defence.SocketO_LocalSpawn);
            Wiring.Forward(defence.SocketO_RemoteSpawn, to: ui.UITarget.SocketO_RemoteSpawn);
            Wiring.Forward(defence.SocketO_TimeChange, to: ui.UIBeachHead?.SocketO_TimeChange);
            // The defence counts score rather than rounds, and its score goes into the panel's
            // round socket, the one LinkBeachHead feeds with the round.
            Wiring.Forward(defence.SocketO_ScoreChange, to: ui.UIBeachHead?.SocketO_RoundChange);
            var result = ui.UIGameOverBeachHead;
            Wiring.Answer(result.SocketI_GetTotalBotKilled, from: defence.SocketO_GetTotalBotKilled);
            Wiring.Answer(result.SocketI_GetTime, from: defence.SocketO_GetTime);
            Wiring.Answer(result.SocketI_GetRound, from: defence.SocketO_GetRound);
        }
    }

    private void LinkSession(GameClient session)
    {
        // Links is used throughout here. A link put in Wiring by mistake would outlast
        // OnRemoveListener, and the session would go on calling a roster whose battle is over.
        Links.Forward(session.OnJoinedBattle, to: OnJoinedBattle);
        Links.Forward(session.OnHealthChanged, to: OnHealthChanged);
        Links.Forward(session.OnLiveChanged, to: OnLiveChanged);
        Links.Forward(session.OnWeaponChanged, to: OnWeaponChanged);
        Links.Forward(session.OnWeaponIndexChanged, to: OnWeaponIndexChanged);
        Links.Forward(session.OnRoomPlayerDisconnected, to: OnRoomPlayerDisconnected);
        Links.Forward(session.OnRoomPlayerConnected, to: OnRoomPlayerConnected);
        Links.Forward(session.OnPlayerInactive, to: OnPlayerInactive);
        // Covers a partner who becomes known only after his body exists. The handler finds that
        // body by user id and calls LinkPartner, while a partner known earlier goes through
        // LinkPartnerAtSpawn.
        Links.Forward(session.OnGroupPlayer, to: OnGroupPlayer);
        Links.Answer(session.SocketI_GetFriendPlayer, from: GetFriendPlayer);
    }

    /// <summary>Leaves the session, which the next battle's roster joins afresh, and the bot roster's death call.</summary>
    private void OnRemoveListener() => Links.Undo();

    private void LinkRemote(RemotePlayer remote)
    {
        var (ui, control) = (UIManager, UIManager.UIControl);
        if (remote.UIPlayerInfo is { } plate)
        {
            Wiring.Forward(control.SocketO_Aim, to: plate.SocketO_Aim);
            // The plate learns of the local player's death from the control panel, not from the
            // body's health.
            Wiring.Forward(control.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
            Wiring.Forward(plate.SocketO_ShowButtonRescue, to: control.SocketO_ShowButtonRescue);
        }

        Wiring.Answer(remote.SkillHandler.SocketO_GetSourceByType, from: ui.UIDamageEffect.SocketO_GetSourceByType);
        Wiring.Forward(remote.SkillHandler.SocketO_RemoteTakeSkill, to: ui.UITarget.SocketO_RemoteTakeSkill);
        Wiring.Forward(remote.SkillHandler.SocketO_RemoteTakePoison, to: ui.UITarget.SocketO_RemoteTakePoison);
        // The local player's thermal press toggles the remote body's shooter too, so the two sides
        // change together.
        Wiring.Forward(control.SocketO_UseThermal, to: remote.PlayerShooter.ToggleThermal);
        Wiring.Forward(control.SocketO_Aim, to: remote.PlayerInventory.SocketO_Aim);
        // A remote body hears of new rounds from the match rules alone, while the local body is
        // also linked to the death screen.
        Wiring.Forward(MatchManager.SocketO_NewRound, to: remote.PlayerHealth.SocketO_NewRound);
    }

    /// <summary>The partner's health, downs and death go to the partner panel and the spectate screen.</summary>
    private void LinkPartner(RemotePlayer partner)
    {
        // Call this once for each partner body: it does not look for links already made, and both
        // OnGroupPlayer and LinkPartnerAtSpawn lead here.
        var (health, panel) = (partner.PlayerHealth, UIManager.UIFriendInfo);
        Wiring.Forward(health.SocketO_HealthChange, to: panel.SocketO_UpdateHealth);
        Wiring.Forward(health.SocketO_Dead, to: panel.SocketO_RemotePlayerDead);
        Wiring.Forward(health.SocketO_DBNO, to: panel.SocketO_RemotePlayerDBNO);
        Wiring.Forward(health.SocketO_DBNO, to: UIManager.UISpectate.SocketO_RemotePlayerDBNO);
    }

    /// <summary>A partner known at his spawn: his panel, his hit boxes' rank, and his name on the panel.</summary>
    private void LinkPartnerAtSpawn(RemotePlayer partner, RoomPlayer owner)
    {
        // A swap to the partner's house relies on this field; while it is null, SwapPlayer falls
        // back to another house.
        friend = owner;
        LinkPartner(partner);
        // Made on this path only. OnGroupPlayer has steps of its own instead: the plate shows the
        // friend, and the rescue parts on both bodies read their owner.
        Wiring.Forward(UIManager.UILeaderboard!.SocketO_TopChanged, to: partner.PlayerCollider.SocketO_TopChanged);
        UIManager.UIFriendInfo.UpdateFriendName(owner.NickName);
    }
}
