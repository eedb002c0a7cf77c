/*
 * Wires the battle screen together, so that its panels reach each other through sockets and need
 * no references of their own. HandleUITime first settles which clock the battle keeps, then runs
 * one Link method per group of panels, and only then shows the tutorial and listens for adverts.
 * Links.Forward passes a message on to a listener, while Links.Answer lets one panel or the hub
 * reply to another's question. Panels that a battle may lack are tested for null before their
 * sockets are touched. What is collected in Links is undone when the hub is destroyed.
 */
namespace Quellfire.Game;

public sealed partial class UIManager
{
    /// <summary>Chooses the mode's clock and links the panels to each other; the roster calls it once.</summary>
    public void HandleUITime()
    {
        // Must come before the Link methods: they read UITime, and a link made earlier would hang
        // on the clock that is about to be destroyed.
        ChooseClock();
        SocketO_LocalPlayerDead.Register(OnLocalPlayerDead);
        SocketO_LocalPlayerDBNO.Register(OnLocalPlayerDBNO);
        SocketO_LocalPlayerSpawn.Register(OnLocalPlayerSpawn);
        SocketO_ShowUIGameOver.Register(ShowUIGameOver);
        LinkClock();
        LinkDeath();
        LinkMoreTime();
        LinkControls();
        LinkTutorial();
        LinkWeapons();
        LinkResults();
        LinkSkills();
        LinkBeachHead();
        LinkSession();
        // Shown after the linking, so that whatever the tutorial publishes on being switched on
        // already has its listeners. Attempt swallows an exception here, so the advert handlers
        // below are still added.
        if (UITutorial is { } tutorial)
        {
            Attempt(() => Show(true, tutorial));
        }

        // Registers its own removal with Links. A second call would add each handler twice, and
        // one advert would then be reported twice.
        AddAdsListener();
    }

    /// <summary>
    /// Leaves one clock in UITime. Without a UITimePVE the field stays as it is; with one, a PVE
    /// death match or the tutorial takes UITimePVE, and any other mode, beach head included,
    /// destroys it and keeps UITime.
    /// </summary>
    private void ChooseClock()
    {
        if (UITimePVE is null)
        {
            return;
        }

        if (!Player.IsDeathMatchPVE() && !Player.IsTutorialMode())
        {
            UITimePVE.Object.Destroy();
            return;
        }

        UITime.Object.Destroy();
        // From here on both fields name the same clock, so the rest of the hub can use UITime
        // without asking for the mode.
        UITime = UITimePVE;
        Show(false, UILeaderboard);
        if (canvasGroup_UILeaderboard is null)
        {
            UILeaderboard?.Object.Destroy();
        }
        else
        {
            // Switching the panel off is not enough, because WaitAndShowUI switches the
            // leaderboard on again after a spawn. At alpha 0 it stays unseen even then; without a
            // fade group to do this, the panel is destroyed instead.
            UILeaderboard?.StopAllRoutines();
            canvasGroup_UILeaderboard.Alpha = 0;
        }

        Show(true, UITimePVE);
    }

    /// <summary>
    /// The clock ends the battle through ShowUIGameOver, which does nothing if an end screen is
    /// already up, so a death and a timeout that coincide do not show two results.
    /// </summary>
    private void LinkClock()
    {
        Links.Forward(UITime.SocketO_ShowUIGameOver, to: ShowUIGameOver);
        Links.Forward(UITime.SocketO_GameEnd, to: OnGameEnd);
        Links.Answer(UISetting.SocketI_GetLifeTime, from: UITime.SocketO_GetLifeTime);
        Links.Forward(UISetting.SocketO_AddMoreTime, to: UITime.SocketO_AddMoreTime);
        // Given as a list because the entry is null in a battle without a leaderboard.
        Links.Forward(UITime.SocketO_ShowWarning, to: [UILeaderboard?.SocketO_ShowWarning]);
        Links.Forward(UITime.SocketO_ShowSupportItem, to: UIControl.SocketO_ShowSupportItem);
        Links.Forward(UITime.SocketO_RequestShowCountDown, to: OnShowCountDown);
        Links.Forward(UITime.SocketO_Timer, to: UIDeath.SocketO_Timer);
    }

    /// <summary>
    /// The death screen holds neither the time nor the match state: it asks the clock whether the
    /// match has ended, and sends bought or granted seconds there too. When it gives up on a
    /// respawn, ShowEndGameFail sends the result and then shows the end.
    /// </summary>
    private void LinkDeath()
    {
        Links.Forward(UIDeath.SocketO_AddMoreTime, to: UITime.SocketO_AddMoreTime);
        Links.Answer(UIDeath.SocketO_ConditionMatchEnd, from: UITime.SocketO_ConditionMatchEnd);
        Links.Forward(UIDeath.SocketO_NewRound, to: UIControl.SocketO_NewRound);
        Links.Answer(UIDeath.SocketO_ConditionEndGame, from: UISetting.SocketO_ConditionEndGame);
        Links.Forward(UIDeath.SocketO_MatchEnd, to: UITime.SocketO_MatchEnd);
        Links.Forward(UIDeath.SocketO_ShowEndGameFail, to: ShowEndGameFail);
    }

    /// <summary>
    /// Without an offer panel the death screen still needs an answer, so OnConditionMoreTime
    /// replies with a constant false and nothing else is linked.
    /// </summary>
    private void LinkMoreTime()
    {
        if (UIMoreTime is not { } offer)
        {
            Links.Answer(UIDeath.SocketO_ConditionMoreTime, from: OnConditionMoreTime);
            return;
        }

        Links.Answer(UIDeath.SocketO_ConditionMoreTime, from: offer.SocketO_ConditionMoreTime);
        Links.Forward(UITime.SocketO_ShowMoreTime, to: offer.SocketO_ShowMoreTime);
        Links.Forward(offer.SocketO_AddMoreTime, to: UITime.SocketO_AddMoreTime);
        Links.Forward(offer.SocketO_MatchEnd, to: UITime.SocketO_MatchEnd);
        Links.Forward(offer.SocketO_OutOfMoreTime, to: UITime.SocketO_OutOfMoreTime);
        Links.Forward(offer.SocketO_ShowCountDown, to: UITime.SocketO_ShowCountDown);
        // The countdown goes to the clock and also to the hub, which hides the controls while it
        // runs. SocketO_AddMoreTime likewise goes to both, and there the hub brings the controls
        // back; dropping that link would leave the player without them.
        Links.Forward(offer.SocketO_ShowCountDown, to: OnShowCountDown);
        Links.Forward(offer.SocketO_AddMoreTime, to: OnAddMoreTime);
        Links.Answer(UITime.SocketI_GetMoreTime, from: GetMoreTime);
        Links.Answer(offer.SocketI_Respawning, from: UIDeath.SocketO_Respawning);
        Links.Forward(UIDeath.SocketO_NewRound, to: offer.SocketO_NewRound);
    }

    private void LinkControls()
    {
        Links.Forward(UIControl.SocketO_Radar, to: UITarget.SocketO_Radar);
        Links.Forward(UIControl.SocketO_ShowManagerWeapon, to: UIManagerWeapon.SocketO_ShowManagerWeapon);
        Links.Forward(UIControl.SocketO_Aim, to: UIDynamicCrosshair.SocketO_Aim);
    }

    /// <summary>
    /// Radar and Aim already go to the target and crosshair panels, so the tutorial is a further
    /// listener here and replaces none. Its two answers govern the finder and the bandage;
    /// SetAimSetting and DisableAim run the other way, from the tutorial to the controls.
    /// </summary>
    private void LinkTutorial()
    {
        if (UITutorial is not { } tutorial)
        {
            return;
        }

        Links.Forward(UIControl.SocketO_Radar, to: tutorial.SocketO_Radar);
        Links.Answer(UIControl.SocketO_ConditionUseFinder, from: tutorial.SocketO_ConditionUseFinder);
        Links.Answer(UIControl.SocketO_ConditionUseBandage, from: tutorial.SocketO_ConditionUseBandage);
        Links.Forward(UIControl.SocketO_Aim, to: tutorial.SocketO_Aim);
        Links.Forward(UIControl.SocketO_AimSetting, to: tutorial.SocketO_AimSetting);
        Links.Forward(tutorial.SocketO_SetAimSetting, to: UIControl.SocketO_SetAimSetting);
        Links.Forward(tutorial.SocketO_DisableAim, to: UIControl.SocketO_DisableAim);
        Links.Forward(UIControl.SocketO_HealthKitClick, to: tutorial.SocketO_HealthKitClick);
        Links.Forward(UIControl.SocketO_BandageKitClick, to: tutorial.SocketO_BandageKitClick);
        Links.Forward(UIControl.SocketO_UseBandageKit, to: tutorial.SocketO_UseBandageKit);
    }

    /// <summary>
    /// A click on the weapon bar and the change itself are separate messages. The click reaches
    /// crosshair, controls and skills; the change reaches only controls and skills.
    /// </summary>
    private void LinkWeapons()
    {
        var bar = UIManagerWeapon;
        Links.Forward(bar.SocketO_ChangeWeaponClicked, to: UIDynamicCrosshair.SocketO_ChangeWeaponClicked);
        Links.Forward(bar.SocketO_ChangeWeapon, to: UIControl.SocketO_ChangeWeapon);
        Links.Forward(bar.SocketO_ChangeWeaponClicked, to: UIControl.SocketO_ChangeWeaponClicked);
        Links.Forward(bar.SocketO_ChangeWeapon, to: UISkill.SocketO_ChangeWeapon);
        Links.Forward(bar.SocketO_ChangeWeaponClicked, to: UISkill.SocketO_ChangeWeaponClicked);
        Links.Forward(bar.SocketO_SetAimClicked, to: UIControl.SocketO_SetAimClicked);
        Links.Forward(UIFriendInfo.SocketO_GoFriend, to: UIControl.SocketO_GoFriend);
    }

    /// <summary>
    /// Lets the player go back and forth between the result and spectating. Both panels count among
    /// EndScreens, so while either is visible the battle is taken as ended.
    /// </summary>
    private void LinkResults()
    {
        Links.Forward(UISpectate.SocketO_ShowGameOver, to: UIGameOver.SetActiveTrue);
        Links.Forward(UIGameOver.SocketO_ShowSpectate, to: UISpectate.SetActiveTrue);
    }

    /// <summary>
    /// Skills and the damage panel question each other: one tells whether the explosion skill is
    /// held, the other supplies the fire source. The thermal click can come from the weapon bar or
    /// a skill, and both end at the controls.
    /// </summary>
    private void LinkSkills()
    {
        Links.Answer(UIControl.UIMoreDamage.SocketO_HaveSkillExplosion, from: UISkill.SocketO_HaveSkillExplosion);
        Links.Answer(UISkill.SocketI_GetFireSource, from: UIControl.UIMoreDamage.SocketO_GetFireSource);
        Links.Forward(UIManagerWeapon.SocketO_ThermalClicked, to: UIControl.SocketO_ThermalClicked);
        Links.Forward(UISkill.SocketO_ThermalClicked, to: UIControl.SocketO_ThermalClicked);
        Links.Forward(UISkill.SocketO_SetWeaponClicked, to: UIManagerWeapon.SocketO_SetWeaponClicked);
        Links.Forward(UIControl.SocketO_MedalAdd, to: UISkill.SocketO_MedalAdd);
        Links.Forward(UIKillBossReward.SocketO_HideWarning, to: UIQuest.SocketO_HideWarning);
    }

    private void LinkBeachHead()
    {
        if (UIBeachHead is not null)
        {
            Links.Answer(UIBeachHead.SocketO_ConditionUseRepairKit, from: UIControl.SocketO_ConditionUseRepairKit);
            Links.Forward(UIBeachHead.SocketO_ShowWarning, to: UIQuest.SocketO_ShowWarning);
            Links.Forward(UIControl.SocketO_HealthVal, to: UIBeachHead.SocketO_HealthVal);
        }
    }

    /// <summary>
    /// SendBattleResult and its failure handler publish their retry popup on the session instead of
    /// calling the hub; the last link brings it back to ShowPopupOkWithAction.
    /// </summary>
    private void LinkSession()
    {
        if (GameClient.Instance is { } session)
        {
            Links.Answer(session.ConditionRejoinRoom, from: ConditionRejoinRoom);
            Links.Answer(session.ConditionInit, from: ConditionInit);
            Links.Forward(session.ShowPopupOk, to: ShowPopupOk);
            Links.Forward(session.ShowPopupOkWithAction, to: ShowPopupOkWithAction);
        }
    }
}
