/*
 * Connects the local player's body to the screens, the match rules, the tutorial, the beach-head
 * mode and the roster. LocalAddListener is the way in: it runs the Link methods in a fixed order,
 * each covering one part of the body or one mode. They share Wiring and make two kinds of link:
 * Forward carries a message from its source to its targets, while in Answer the first socket asks
 * and the other end replies. Once the links stand, the spawn is announced through
 * SocketO_LocalSpawn, whose own listeners are linked by OnAddListener and the methods it calls.
 */
namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    /// <summary>
    /// The local player's parts know nothing outside the body; this ties them to the screen, the rules and the roster. Several
    /// links share a source, and their listeners run in the order made here: the roster, for one, hears of the death first.
    /// </summary>
    private void LocalAddListener(LocalPlayer? lc)
    {
        // Exists is called on a reference that may be null, so a missing player leaves here with
        // nothing linked, no spawn announced and Config.IsPlayed untouched.
        if (!lc.Exists())
        {
            return;
        }

        var ui = UIManager;
        LinkHealth(lc, ui);
        LinkInventory(lc.PlayerInventory, ui);
        LinkShooter(lc.PlayerShooter, ui);
        LinkRescueAndDeathCamera(lc, ui);
        LinkSkills(lc, ui);
        LinkControls(lc, ui);
        LinkScreensToDeathCamera(lc, ui);
        LinkZones(lc, ui);
        LinkTutorial(lc, ui.UITutorial, TutorialManager);
        // A beach manager that is present wins over the mode test, so LinkBeachHead runs at most
        // once per call. Both branches need the beach-head panel to exist.
        if (ModeBeachHeadManager is { } beachHead)
        {
            LinkBeachHead(lc, beachHead, ui.UIBeachHead!);
        }
        else if (Player.IsBeachHeadMode())
        {
            // The town defence keeps rules of its own, but its hunter fires the beach's gun and launcher from his stand:
            // unlinked, the stand's gun shows no rounds and the reload and repair buttons do nothing.
            LinkBeachHead(lc, null, ui.UIBeachHead!);
        }

        LinkRounds(lc, ui);
        // Announced only after the links above, so that a listener that responds by messaging the
        // body finds it connected. myPlayer must be set by now, because it is published here, not
        // lc.
        SocketO_LocalSpawn.Publish(myPlayer!);
        // Set last, so an exception thrown while linking leaves the flag as it was.
        Config.IsPlayed = true;
    }

    private void LinkHealth(LocalPlayer player, UIManager ui)
    {
        var health = player.PlayerHealth;
        Wiring.Forward(health.SocketO_Dead, to: OnLocalPlayerDie);
        Wiring.Forward(health.SocketO_Dead, to:
        [
            ui.SocketO_LocalPlayerDead, ui.UIDeath.SocketO_LocalPlayerDead, ui.UISkill.SocketO_LocalPlayerDead,
            ui.UIDamageEffect.SocketO_LocalPlayerDead, ui.UIMoreTime?.SocketO_LocalPlayerDead,
        ]);
        Wiring.Forward(health.SocketO_DBNO, to: ui.UIControl.SocketO_DBNO);
        // The partner panel shows two healths and keeps them apart by socket: the local player's
        // arrives at SocketO_UpdateLocalHealth, the partner's at SocketO_UpdateHealth, which
        // LinkPartner feeds. Swapping the two would show each under the other.
        Wiring.Forward(health.SocketO_HealthChange, to: [ui.UIControl.SocketO_UpdateHealth, ui.UIFriendInfo.SocketO_UpdateLocalHealth]);
        Wiring.Forward(health.SocketO_Warning, to: ui.UIWarning.SocketO_Warning);
    }

    private void LinkInventory(PlayerInventory inventory, UIManager ui)
    {
        var (control, partner) = (ui.UIControl, ui.UIFriendInfo);
        Wiring.Forward(inventory.SocketO_UpdateAmmo, to: [control.SocketO_UpdateAmmo, ui.UIManagerWeapon.SocketO_UpdateAmmo]);
        Wiring.Forward(inventory.SocketO_UpdateHealthKit, to: control.SocketO_UpdateHealthKit);
        Wiring.Forward(inventory.SocketO_UpdateBandageKit, to: control.SocketO_UpdateBandageKit);
        Wiring.Forward(inventory.SocketO_UpdateDamage5, to: control.SocketO_UpdateDamage5);
        Wiring.Forward(inventory.SocketO_UpdateDamage10, to: control.SocketO_UpdateDamage10);
        Wiring.Forward(inventory.SocketO_UpdateArmorPiercing, to: control.SocketO_UpdateArmorPiercing);
        Wiring.Forward(inventory.SocketO_UpdateWallPiercing, to: control.SocketO_UpdateWallPiercing);
        // The partner panel gets the same two piercing updates as the control panel, and gets them
        // second because its links are made later.
        Wiring.Forward(inventory.SocketO_UpdateArmorPiercing, to: partner.SocketO_UpdateArmorPiercing);
        Wiring.Forward(inventory.SocketO_UpdateWallPiercing, to: partner.SocketO_UpdateWallPiercing);
        Wiring.Forward(inventory.SocketO_PickupSuccess, to: control.SocketO_PickupSuccess);
        // The question takes two steps: it goes to SocketO_GetRemotePlayerById, which LinkRoster
        // has answered by GetRemotePlayerById. The death camera asks the same way, so both depend
        // on that link.
        Wiring.Answer(inventory.SocketI_GetPlayerById, from: SocketO_GetRemotePlayerById);
        // The inventory gets the upper limit of health from the control panel, not from the body's
        // PlayerHealth.
        Wiring.Answer(inventory.SocketI_GetMaxHealth, from: control.SocketO_GetMaxHealth);
        Wiring.Forward(inventory.SocketO_WeaponChanged, to: ui.UIDynamicCrosshair.SocketO_WeaponChanged);
    }

    private void LinkShooter(PlayerShooter shooter, UIManager ui)
    {
        var (control, skills) = (ui.UIControl, ui.UISkill);
        Wiring.Forward(shooter.SocketO_UpdatePiercing, to: control.SocketO_UpdatePiercing);
        Wiring.Forward(shooter.SocketO_UpdateThermal, to: [control.SocketO_UpdateThermal, skills.SocketO_UpdateThermal]);
        Wiring.Forward(shooter.SocketO_Fire, to: [control.SocketO_Fire, ui.UIDynamicCrosshair.SocketO_Fire]);
        // Without a skill panel the shooter's four skill questions get no answerer here and its
        // medals go nowhere, so the shooter must cope with unanswered questions.
        if (skills.Exists())
        {
            Wiring.Answer(shooter.SocketI_GetSkillPoison, from: skills.SocketO_GetSkillPoison);
            Wiring.Answer(shooter.SocketI_GetSkillSlow, from: skills.SocketO_GetSkillSlow);
            Wiring.Answer(shooter.SocketI_GetDamageScale, from: skills.SocketO_GetDamageScale);
            Wiring.Forward(shooter.SocketO_MedalType, to: skills.SocketO_MedalType);
            Wiring.Answer(shooter.SocketI_GetSkillExplosion, from: skills.SocketO_GetSkillExplosion);
        }

        Wiring.Forward(shooter.SocketO_PickupFinders, to: control.SocketO_PickupFinders);
        Wiring.Answer(shooter.SocketI_GetFriendPlayer, from: GetFriendPlayer);
    }

    private void LinkRescueAndDeathCamera(LocalPlayer player, UIManager ui)
    {
        // The rescue part is required here, unlike in the partner code, which reads PlayerRescue
        // as optional. A body without one would stop the linking at the next line, before the
        // camera and later links are made.
        var rescue = player.PlayerRescue!;
        Wiring.Answer(rescue.SocketO_ConditionEndGame, from: ui.UISetting.SocketO_ConditionEndGame);
        Wiring.Answer(rescue.SocketO_ConditionMatchEnd, from: ui.UITime.SocketO_ConditionMatchEnd);
        // True when no other live player shares the lobby. Someone alone in the lobby is out of
        // rescue at once: the count is 1, PlayWithFriend asks for more than 1, so no player
        // qualifies as a partner.
        Wiring.Answer(rescue.SocketO_ConditionOutOfRescue, from: ConditionOutOfRescue);
        var camera = player.CameraDeath;
        Wiring.Forward(camera.SocketO_ShowUIGameOver, to: ui.SocketO_ShowUIGameOver);
        Wiring.Answer(camera.SocketI_GetRemotePlayerById, from: SocketO_GetRemotePlayerById);
        // Equal names do not mean equal sources here. The camera's match-end question goes to
        // MatchManager, while the rescue part's question of the same name goes to the time screen.
        // That time screen answer also serves the camera, but as its player-win condition.
        Wiring.Answer(camera.SocketO_ConditionMatchEnd, from: MatchManager.SocketO_ConditionMatchEnd);
        Wiring.Answer(camera.SocketO_ConditionEndGame, from: ui.UISetting.SocketO_ConditionEndGame);
        Wiring.Answer(camera.SocketO_ConditionPlayerWin, from: ui.UITime.SocketO_ConditionMatchEnd);
        Wiring.Answer(camera.SocketO_ConditionTimeEnd, from: ui.UITime.SocketO_ConditionTimeEnd);
    }

    private void LinkSkills(LocalPlayer player, UIManager ui)
    {
        // Both ends are needed: the skill panel and the body's skill part. The inventory's reload,
        // zoom-close and armour-reset links below hang on the same test, although they do not come
        // from the skill part.
        if (!ui.UISkill.Exists() || player.PlayerSkill is not { } skill)
        {
            return;
        }

        var (panel, control, effects, inventory) = (ui.UISkill, ui.UIControl, ui.UIDamageEffect, player.PlayerInventory);
        Wiring.Forward(skill.SocketO_MedalAdd, to: panel.SocketO_MedalAdd);
        Wiring.Forward(skill.SocketO_SkillAdd, to: panel.SocketO_SkillAdd);
        Wiring.Forward(skill.SocketO_WeaponSkillConfig, to: panel.SocketO_WeaponSkillConfig);
        Wiring.Forward(skill.SocketO_PickupHealthWithTime, to: control.SocketO_PickupHealthWithTime);
        // A pickup with several listeners reaches them in the order of these lines. The zoom goes
        // to the damage effects, then the control panel, then the skill panel, whereas health goes
        // to the control panel before the effects.
        Wiring.Forward(skill.SocketO_PickupZoomXWithTime, to: effects.SocketO_PickupZoomXWithTime);
        Wiring.Forward(skill.SocketO_PickupHealthWithTime, to: effects.SocketO_PickupHealthWithTime);
        Wiring.Forward(skill.SocketO_PickupBodyArmorWithTime, to: effects.SocketO_PickupBodyArmorWithTime);
        Wiring.Forward(skill.SocketO_PickupZoomXWithTime, to: control.SocketO_PickupZoomXWithTime);
        Wiring.Forward(skill.SocketO_PickupAmmo, to: panel.SocketO_PickupAmmo);
        Wiring.Forward(skill.SocketO_PickupZoomXWithTime, to: panel.SocketO_PickupZoomXWithTime);
        Wiring.Forward(skill.SocketO_PickupHeadArmorWithTime, to: panel.SocketO_PickupHeadArmorWithTime);
        Wiring.Forward(skill.SocketO_PickupBodyArmorWithTime, to: panel.SocketO_PickupBodyArmorWithTime);
        Wiring.Forward(inventory.SocketO_WeaponReload, to: panel.SocketO_WeaponReload);
        Wiring.Forward(inventory.SocketO_ZoomXClose, to: panel.SocketO_ZoomXClose);
        Wiring.Forward(inventory.SocketO_ResetArmor, to: panel.SocketO_ResetArmor);
    }

    private void LinkControls(LocalPlayer player, UIManager ui)
    {
        var (control, weaponBar, inventory, shooter) = (ui.UIControl, ui.UIManagerWeapon, player.PlayerInventory, player.PlayerShooter);
        Wiring.Forward(control.SocketO_Reload, to: inventory.SocketO_Reload);
        // One aim message turns the whole body. The shooter hears it twice, first on its socket in
        // this list and then through ToggleAim below, and the controller's AimToggle comes last of
        // the links made here.
        Wiring.Forward(control.SocketO_Aim, to:
        [
            inventory.SocketO_Aim, player.PlayerRotate.SocketO_Aim, player.CameraRotate.SocketO_Aim, shooter.SocketO_Aim,
            player.WDragRotation.SocketO_Aim,
        ]);
        Wiring.Forward(control.SocketO_Aim, to: shooter.ToggleAim);
        Wiring.Forward(control.SocketO_Aim, to: player.PlayerController.AimToggle);
        // Controller and movement each keep a crouch toggle, so both must hear every crouch
        // message or they would disagree about the stance.
        Wiring.Forward(control.SocketO_Crouch, to: player.PlayerController.CrouchToggle);
        Wiring.Forward(control.SocketO_Crouch, to: player.PlayerMovement.CrouchToggle);
        Wiring.Forward(control.SocketO_AimSetting, to:
            [inventory.SocketO_AimSetting, player.PlayerRotate.SocketO_AimSetting, player.CameraRotate.SocketO_AimSetting]);
        Wiring.Forward(control.SocketO_UseHealthKit, to: inventory.SocketO_UseHealthKit);
        Wiring.Forward(control.SocketO_UseBandageKit, to: inventory.SocketO_UseBandageKit);
        Wiring.Forward(control.SocketO_BandageKitStart, to: inventory.SocketO_BandageKitStart);
        Wiring.Forward(control.SocketO_AddSupportItem, to: inventory.SocketO_AddSupportItem);
        Wiring.Forward(ui.UISkill.SocketO_ExplosionClicked, to: inventory.SocketO_ExplosionClicked);
        Wiring.Forward(control.SocketO_UsePiercing, to: shooter.SocketO_TogglePiercing);
        // The same press also reaches the remote bodies, whose shooters LinkRemote ties to this
        // control socket.
        Wiring.Forward(control.SocketO_UseThermal, to: shooter.SocketO_ToggleThermal);
        Wiring.Forward(weaponBar.SocketO_ChangeWeaponClicked, to: inventory.SocketO_ChangeWeaponClicked);
        Wiring.Forward(weaponBar.SocketO_ChangeWeapon, to: inventory.SocketO_ChangeWeapon);
        // From here the direction turns round: the weapon bar and the control panel ask, and the
        // inventory decides whether a weapon change, an action or aiming is allowed.
        Wiring.Answer(weaponBar.SocketO_ConditionChangeWeapon, from: inventory.SocketO_ConditionChangeWeapon);
        Wiring.Answer(control.SocketO_ConditionAction, from: inventory.SocketO_ConditionAction);
        Wiring.Answer(control.SocketO_ConditionAim, from: inventory.SocketO_ConditionAim);
    }

    /// <summary>The result, spectate and death screens turn the death camera; then the finder pointer and the boss's cash.</summary>
    private void LinkScreensToDeathCamera(LocalPlayer player, UIManager ui)
    {
        var (camera, shooter) = (player.CameraDeath, player.PlayerShooter);
        // The result and spectate screens share one camera socket, so the camera cannot tell from
        // the message's arrival which of them sent it.
        Wiring.Forward(ui.UIGameOver.SocketO_KilledBy, to: camera.SocketO_KilledBy);
        Wiring.Forward(ui.UISpectate.SocketO_KilledBy, to: camera.SocketO_KilledBy);
        Wiring.Forward(ui.UIDeath.SocketO_SkipViewShooter, to: camera.SocketO_SkipViewShooter);
        // Not the same as the SocketO_PickupFinders pair in LinkShooter, despite the near-equal
        // names. This pointer message also goes to the tutorial overlay in LinkZones and to the
        // tutorial manager in LinkTutorial.
        Wiring.Forward(shooter.SocketO_PickPointer, to: ui.UIControl.SocketO_PickupFinder);
        if (ui.UIKillBossReward.Exists())
        {
            Wiring.Forward(shooter.SocketO_PickupCash, to: ui.UIKillBossReward.SocketO_PickupCash);
        }
    }

    private void LinkZones(LocalPlayer player, UIManager ui)
    {
        if (player.PlayerTrigger is not { } trigger)
        {
            return;
        }

        Wiring.Forward(trigger.SocketO_Warning, to: ui.UIWarning.SocketO_Warning);
        Wiring.Forward(trigger.SocketO_EnableLightningLevel, to: MapManager.SocketO_EnableLightningLevel);
        // A new round can be announced by the match rules or by the death screen, so both are
        // linked. LinkRounds does the same for the body's health; a new listener on the local body
        // that must hear of rounds needs both links too.
        Wiring.Forward(MatchManager.SocketO_NewRound, to: trigger.SocketO_NewRound);
        Wiring.Forward(ui.UIDeath.SocketO_NewRound, to: trigger.SocketO_NewRound);
        Wiring.Forward(trigger.SocketO_TriggerTutorial, to: ui.UITutorial?.SocketO_TriggerTutorial);
        // This link has nothing to do with zones but sits behind the trigger test above, so it is
        // made only for a body that has a PlayerTrigger.
        Wiring.Forward(player.PlayerShooter.SocketO_PickPointer, to: ui.UITutorial?.SocketO_PickPointer);
        Wiring.Forward(trigger.SocketO_TriggerTutorial, to: TutorialManager?.SocketO_TriggerTutorial);
    }

    private void LinkTutorial(LocalPlayer player, UITutorial? overlay, TutorialManager? tutorial)
    {
        var (inventory, shooter) = (player.PlayerInventory, player.PlayerShooter);
        // The overlay is linked before the manager is tested, because it can be present without
        // one. In that case these two links are the only ones made here.
        Wiring.Forward(shooter.SocketO_Fire, to: overlay?.SocketO_Fire);
        Wiring.Forward(inventory.SocketO_WeaponChanged, to: overlay?.SocketO_WeaponChanged);
        if (tutorial is null)
        {
            return;
        }

        Wiring.Forward(shooter.SocketO_Fire, to: tutorial.SocketO_Fire);
        Wiring.Forward(shooter.SocketO_PickPointer, to: tutorial.SocketO_PickPointer);
        Wiring.Forward(inventory.SocketO_WeaponChanged, to: tutorial.SocketO_WeaponChanged);
        // From here the manager drives the body: it shows the bullet camera, turns the body and
        // previews targets.
        Wiring.Forward(tutorial.SocketO_ShowBulletCam, to: shooter.SocketO_ShowBulletCam);
        Wiring.Forward(tutorial.SocketO_RotateTowards, to:
            [player.PlayerRotate.SocketO_RotateTowards, player.CameraRotate.SocketO_RotateTowards, shooter.SocketO_RotateTowards]);
        Wiring.Forward(tutorial.SocketO_PreviewTargets, to: inventory.SocketO_PreviewTargets);
        // The end of a preview reaches the inventory and the overlay from here. Its start is
        // split: the inventory is linked one line up, the overlay in the scene's own LinkTutorial.
        Wiring.Forward(tutorial.SocketO_PreviewTargetDone, to: [inventory.SocketO_PreviewTargetDone, overlay?.SocketO_PreviewTargetDone]);
    }

    /// <summary>The beach's rules turn the body; the gun, the launcher and the repair kit answer to the beach-head panel.</summary>
    private void LinkBeachHead(LocalPlayer player, ModeBeachHeadManager? beachHead, UIBeachHead panel)
    {
        var inventory = player.PlayerInventory;
        Wiring.Answer(panel.SocketO_ConditionAction, from: inventory.SocketO_ConditionAction);
        Wiring.Forward(panel.SocketO_UseRepairKit, to: inventory.SocketO_UseRepairKit);
        // The manager is null in the town defence, so each link that touches it uses a
        // null-conditional read. The links between panel and body do not depend on it and are made
        // in both cases.
        Wiring.Forward(beachHead?.SocketO_RotationX, to: player.PlayerRotate.SocketO_RotationX);
        Wiring.Forward(beachHead?.SocketO_RotationY, to: player.CameraRotate.SocketO_RotationY);
        Wiring.Forward(beachHead?.SocketO_NewRound, to: inventory.SocketO_NewRound);
        Wiring.Forward(inventory.SocketO_UpdateAmmo, to: panel.SocketO_UpdateAmmo);
        // This one runs the other way, from the body to the rules, so that the manager learns
        // which weapon is in hand.
        Wiring.Forward(inventory.SocketO_WeaponChanged, to: beachHead?.SocketO_WeaponChanged);
        Wiring.Forward(inventory.SocketO_UpdateRepairKit, to: panel.SocketO_UpdateRepairKit);
        Wiring.Forward(inventory.SocketO_MachineGunReload, to: panel.SocketO_MachineGunReload);
        // Together with LinkInventory, one ammo update now has four targets: the control panel,
        // the weapon bar, this panel and this panel's own weapon bar.
        Wiring.Forward(inventory.SocketO_UpdateAmmo, to: panel.UIManagerWeapon.SocketO_UpdateAmmo);
        Wiring.Forward(player.PlayerShooter.SocketO_RocketLauncherFire, to: panel.SocketO_RocketLauncherFire);
        // A second source for the inventory's reload, beside the control panel's button from
        // LinkControls.
        Wiring.Forward(panel.SocketO_Reload, to: inventory.SocketO_Reload);
    }

    private void LinkRounds(LocalPlayer player, UIManager ui)
    {
        var health = player.PlayerHealth;
        // Raised by RescueOnNetwork when another player starts or breaks off a rescue. A call
        // whose sender is the local player is dropped there and never gets this far.
        Wiring.Forward(SocketO_RemoteRescueAction, to: health.SocketO_RemoteRescueAction);
        Wiring.Forward(MatchManager.SocketO_NewRound, to: health.SocketO_NewRound);
        Wiring.Forward(ui.UIDeath.SocketO_NewRound, to: health.SocketO_NewRound);
        Wiring.Forward(player.PlayerSkillHandler.SocketO_TakePoison, to: ui.UIDamageEffect.SocketO_TakePoison);
        Wiring.Forward(player.PlayerSkillHandler.SocketO_TakeSlow, to: ui.UIDamageEffect.SocketO_TakeSlow);
        if (ui.UIBulletDropHit.Exists())
        {
            Wiring.Forward(player.PlayerShooter.SocketO_BulletDropHit, to: ui.UIBulletDropHit.SocketO_BulletDropHit);
        }
    }
}
