namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    /// <summary>The local player's parts know nothing outside the body; this ties them to the screen and the rules.</summary>
    private void LocalAddListener(LocalPlayer player)
    {
        var ui = UIManager;
        LinkHealth(player, ui);
        LinkInventory(player.PlayerInventory, ui);
        LinkShooter(player.PlayerShooter, ui);
        LinkDeath(player, ui);
        LinkSkills(player, ui);
        LinkControls(player, ui);
        LinkZones(player, ui);
        LinkTutorial(player, ui.UITutorial, TutorialManager);
        if (ModeBeachHeadManager is { } beachHead && ui.UIBeachHead is { } panel)
        {
            LinkBeachHead(player, beachHead, panel);
        }
        else if (Player.IsBeachHeadMode && ui.UIBeachHead is { } stand)
        {
            // The town defence keeps rules of its own, but its hunter fires the beach's gun and launcher from his stand.
            LinkTurret(player, stand);
        }

        Links.Forward(MatchManager.SocketO_NewRound, to: player.PlayerHealth.SocketO_NewRound);
        Links.Forward(ui.UIDeath.SocketO_NewRound, to: player.PlayerHealth.SocketO_NewRound);
        SocketO_LocalSpawn.Publish(player.Object);
        Config.IsPlayed = true;
    }

    private void LinkHealth(LocalPlayer player, UIManager ui)
    {
        var health = player.PlayerHealth;
        Links.Forward(health.SocketO_Dead, to: OnLocalPlayerDie);
        Links.Forward(health.SocketO_Dead, to:
        [
            ui.SocketO_LocalPlayerDead, ui.UIDeath.SocketO_LocalPlayerDead, ui.UISkill.SocketO_LocalPlayerDead,
            ui.UIDamageEffect.SocketO_LocalPlayerDead, ui.UIMoreTime?.SocketO_LocalPlayerDead,
        ]);
        Links.Forward(health.SocketO_DBNO, to: ui.UIControl.SocketO_DBNO);
        Links.Forward(health.SocketO_HealthChange, to: [ui.UIControl.SocketO_UpdateHealth, ui.UIFriendInfo.SocketO_UpdateLocalHealth]);
        Links.Forward(health.SocketO_Warning, to: ui.UIWarning?.SocketO_Warning);
        Links.Forward(SocketO_RemoteRescueAction, to: health.SocketO_RemoteRescueAction);
        Links.Forward(player.PlayerSkillHandler.SocketO_TakePoison, to: ui.UIDamageEffect.SocketO_TakePoison);
        Links.Forward(player.PlayerSkillHandler.SocketO_TakeSlow, to: ui.UIDamageEffect.SocketO_TakeSlow);
    }

    private void LinkInventory(PlayerInventory inventory, UIManager ui)
    {
        var (control, partner) = (ui.UIControl, ui.UIFriendInfo);
        Links.Forward(inventory.SocketO_UpdateAmmo, to: [control.SocketO_UpdateAmmo, ui.UIManagerWeapon.SocketO_UpdateAmmo]);
        Links.Forward(inventory.SocketO_UpdateHealthKit, to: control.SocketO_UpdateHealthKit);
        Links.Forward(inventory.SocketO_UpdateBandageKit, to: control.SocketO_UpdateBandageKit);
        Links.Forward(inventory.SocketO_UpdateDamage5, to: control.SocketO_UpdateDamage5);
        Links.Forward(inventory.SocketO_UpdateDamage10, to: control.SocketO_UpdateDamage10);
        Links.Forward(inventory.SocketO_UpdateArmorPiercing, to:
            [control.SocketO_UpdateArmorPiercing, partner.SocketO_UpdateArmorPiercing]);
        Links.Forward(inventory.SocketO_UpdateWallPiercing, to: [control.SocketO_UpdateWallPiercing, partner.SocketO_UpdateWallPiercing]);
        Links.Forward(inventory.SocketO_PickupSuccess, to: control.SocketO_PickupSuccess);
        Links.Forward(inventory.SocketO_WeaponChanged, to: ui.UIDynamicCrosshair.SocketO_WeaponChanged);
        Links.Answer(inventory.SocketI_GetPlayerById, from: SocketO_GetRemotePlayerById);
        Links.Answer(inventory.SocketI_GetMaxHealth, from: control.SocketO_GetMaxHealth);
    }

    private void LinkShooter(PlayerShooter shooter, UIManager ui)
    {
        var (control, skills) = (ui.UIControl, ui.UISkill);
        Links.Forward(shooter.SocketO_UpdatePiercing, to: control.SocketO_UpdatePiercing);
        Links.Forward(shooter.SocketO_UpdateThermal, to: [control.SocketO_UpdateThermal, skills.SocketO_UpdateThermal]);
        Links.Forward(shooter.SocketO_Fire, to: [control.SocketO_Fire, ui.UIDynamicCrosshair.SocketO_Fire]);
        Links.Forward(shooter.SocketO_MedalType, to: skills.SocketO_MedalType);
        Links.Forward(shooter.SocketO_PickupFinders, to: control.SocketO_PickupFinders);
        Links.Forward(shooter.SocketO_PickPointer, to: control.SocketO_PickupFinder);
        Links.Forward(shooter.SocketO_PickupCash, to: ui.UIKillBossReward?.SocketO_PickupCash);
        Links.Forward(shooter.SocketO_BulletDropHit, to: ui.UIBulletDropHit.SocketO_BulletDropHit);
        Links.Answer(shooter.SocketI_GetSkillPoison, from: skills.SocketO_GetSkillPoison);
        Links.Answer(shooter.SocketI_GetSkillSlow, from: skills.SocketO_GetSkillSlow);
        Links.Answer(shooter.SocketI_GetDamageScale, from: skills.SocketO_GetDamageScale);
        Links.Answer(shooter.SocketI_GetSkillExplosion, from: skills.SocketO_GetSkillExplosion);
        Links.Answer(shooter.SocketI_GetFriendPlayer, from: GetFriendPlayer);
    }

    private void LinkDeath(LocalPlayer player, UIManager ui)
    {
        if (player.PlayerRescue is { } rescue)
        {
            Links.Answer(rescue.SocketO_ConditionEndGame, from: ui.UISetting.SocketO_ConditionEndGame);
            Links.Answer(rescue.SocketO_ConditionMatchEnd, from: ui.UITime.SocketO_ConditionMatchEnd);
            Links.Answer(rescue.SocketO_ConditionOutOfRescue, from: ConditionOutOfRescue);
        }

        var camera = player.CameraDeath;
        Links.Answer(camera.SocketI_GetRemotePlayerById, from: SocketO_GetRemotePlayerById);
        Links.Answer(camera.SocketO_ConditionMatchEnd, from: MatchManager.SocketO_ConditionMatchEnd);
        Links.Answer(camera.SocketO_ConditionEndGame, from: ui.UISetting.SocketO_ConditionEndGame);
        Links.Answer(camera.SocketO_ConditionPlayerWin, from: ui.UITime.SocketO_ConditionMatchEnd);
        Links.Answer(camera.SocketO_ConditionTimeEnd, from: ui.UITime.SocketO_ConditionTimeEnd);
        Links.Forward(camera.SocketO_ShowUIGameOver, to: ui.SocketO_ShowUIGameOver);
        Links.Forward(ui.UIGameOver?.SocketO_KilledBy, to: camera.SocketO_KilledBy);
        Links.Forward(ui.UISpectate.SocketO_KilledBy, to: camera.SocketO_KilledBy);
        Links.Forward(ui.UIDeath.SocketO_SkipViewShooter, to: camera.SocketO_SkipViewShooter);
    }

    private void LinkSkills(LocalPlayer player, UIManager ui)
    {
        if (player.PlayerSkill is not { } skill)
        {
            return;
        }

        var (panel, control, effects, inventory) = (ui.UISkill, ui.UIControl, ui.UIDamageEffect, player.PlayerInventory);
        Links.Forward(skill.SocketO_MedalAdd, to: panel.SocketO_MedalAdd);
        Links.Forward(skill.SocketO_SkillAdd, to: panel.SocketO_SkillAdd);
        Links.Forward(skill.SocketO_WeaponSkillConfig, to: panel.SocketO_WeaponSkillConfig);
        Links.Forward(skill.SocketO_PickupHealthWithTime, to: [control.SocketO_PickupHealthWithTime, effects.SocketO_PickupHealthWithTime]);
        Links.Forward(skill.SocketO_PickupZoomXWithTime, to:
            [effects.SocketO_PickupZoomXWithTime, control.SocketO_PickupZoomXWithTime, panel.SocketO_PickupZoomXWithTime]);
        Links.Forward(skill.SocketO_PickupBodyArmorWithTime, to:
            [effects.SocketO_PickupBodyArmorWithTime, panel.SocketO_PickupBodyArmorWithTime]);
        Links.Forward(skill.SocketO_PickupHeadArmorWithTime, to: panel.SocketO_PickupHeadArmorWithTime);
        Links.Forward(skill.SocketO_PickupAmmo, to: panel.SocketO_PickupAmmo);
        Links.Forward(inventory.SocketO_WeaponReload, to: panel.SocketO_WeaponReload);
        Links.Forward(inventory.SocketO_ZoomXClose, to: panel.SocketO_ZoomXClose);
        Links.Forward(inventory.SocketO_ResetArmor, to: panel.SocketO_ResetArmor);
    }

    private void LinkControls(LocalPlayer player, UIManager ui)
    {
        var (control, weaponBar, inventory, shooter) = (ui.UIControl, ui.UIManagerWeapon, player.PlayerInventory, player.PlayerShooter);
        Links.Forward(control.SocketO_Reload, to: inventory.SocketO_Reload);
        Links.Forward(control.SocketO_Aim, to:
        [
            inventory.SocketO_Aim, player.PlayerRotate.SocketO_Aim, player.CameraRotate.SocketO_Aim, shooter.SocketO_Aim,
            player.WDragRotation.SocketO_Aim,
        ]);
        Links.Forward(control.SocketO_Aim, to: shooter.ToggleAim);
        Links.Forward(control.SocketO_Crouch, to: player.PlayerController.CrouchToggle);
        Links.Forward(control.SocketO_Crouch, to: player.PlayerMovement.CrouchToggle);
        Links.Forward(control.SocketO_AimSetting, to: inventory.SocketO_AimSetting);
        Links.Forward(control.SocketO_UseHealthKit, to: inventory.SocketO_UseHealthKit);
        Links.Forward(control.SocketO_UseBandageKit, to: inventory.SocketO_UseBandageKit);
        Links.Forward(control.SocketO_BandageKitStart, to: inventory.SocketO_BandageKitStart);
        Links.Forward(control.SocketO_AddSupportItem, to: inventory.SocketO_AddSupportItem);
        Links.Forward(ui.UISkill.SocketO_ExplosionClicked, to: inventory.SocketO_ExplosionClicked);
        Links.Forward(control.SocketO_UsePiercing, to: shooter.SocketO_TogglePiercing);
        Links.Forward(control.SocketO_UseThermal, to: shooter.SocketO_ToggleThermal);
        Links.Forward(weaponBar.SocketO_ChangeWeaponClicked, to: inventory.SocketO_ChangeWeaponClicked);
        Links.Forward(weaponBar.SocketO_ChangeWeapon, to: inventory.SocketO_ChangeWeapon);
        Links.Answer(weaponBar.SocketO_ConditionChangeWeapon, from: inventory.SocketO_ConditionChangeWeapon);
        Links.Answer(control.SocketO_ConditionAction, from: inventory.SocketO_ConditionAction);
        Links.Answer(control.SocketO_ConditionAim, from: inventory.SocketO_ConditionAim);
    }

    private void LinkZones(LocalPlayer player, UIManager ui)
    {
        if (player.PlayerTrigger is not { } trigger)
        {
            return;
        }

        Links.Forward(trigger.SocketO_Warning, to: ui.UIWarning?.SocketO_Warning);
        Links.Forward(trigger.SocketO_EnableLightningLevel, to: MapManager.SocketO_EnableLightningLevel);
        Links.Forward(MatchManager.SocketO_NewRound, to: trigger.SocketO_NewRound);
        Links.Forward(ui.UIDeath.SocketO_NewRound, to: trigger.SocketO_NewRound);
        Links.Forward(trigger.SocketO_TriggerTutorial, to:
            [ui.UITutorial?.SocketO_TriggerTutorial, TutorialManager?.SocketO_TriggerTutorial]);
    }

    private void LinkTutorial(LocalPlayer player, UITutorial? overlay, TutorialManager? tutorial)
    {
        var (inventory, shooter) = (player.PlayerInventory, player.PlayerShooter);
        var zoneOverlay = player.PlayerTrigger is null ? null : overlay;
        Links.Forward(shooter.SocketO_PickPointer, to: [zoneOverlay?.SocketO_PickPointer, tutorial?.SocketO_PickPointer]);
        Links.Forward(shooter.SocketO_Fire, to: [overlay?.SocketO_Fire, tutorial?.SocketO_Fire]);
        Links.Forward(inventory.SocketO_WeaponChanged, to: [overlay?.SocketO_WeaponChanged, tutorial?.SocketO_WeaponChanged]);
        if (tutorial is null)
        {
            return;
        }

        Links.Forward(tutorial.SocketO_ShowBulletCam, to: shooter.SocketO_ShowBulletCam);
        Links.Forward(tutorial.SocketO_RotateTowards, to:
            [player.PlayerRotate.SocketO_RotateTowards, player.CameraRotate.SocketO_RotateTowards, shooter.SocketO_RotateTowards]);
        Links.Forward(tutorial.SocketO_PreviewTargets, to: inventory.SocketO_PreviewTargets);
        Links.Forward(tutorial.SocketO_PreviewTargetDone, to: [inventory.SocketO_PreviewTargetDone, overlay?.SocketO_PreviewTargetDone]);
    }

    private void LinkBeachHead(LocalPlayer player, ModeBeachHeadManager beachHead, UIBeachHead panel)
    {
        var inventory = player.PlayerInventory;
        LinkTurret(player, panel);
        Links.Forward(beachHead.SocketO_RotationX, to: player.PlayerRotate.SocketO_RotationX);
        Links.Forward(beachHead.SocketO_RotationY, to: player.CameraRotate.SocketO_RotationY);
        Links.Forward(beachHead.SocketO_NewRound, to: inventory.SocketO_NewRound);
        Links.Forward(inventory.SocketO_WeaponChanged, to: beachHead.SocketO_WeaponChanged);
    }

    /// <summary>The gun, the launcher and the repair kit, and their counts on the beach-head panel.</summary>
    private void LinkTurret(LocalPlayer player, UIBeachHead panel)
    {
        var inventory = player.PlayerInventory;
        Links.Answer(panel.SocketO_ConditionAction, from: inventory.SocketO_ConditionAction);
        Links.Forward(panel.SocketO_UseRepairKit, to: inventory.SocketO_UseRepairKit);
        Links.Forward(panel.SocketO_Reload, to: inventory.SocketO_Reload);
        Links.Forward(inventory.SocketO_UpdateAmmo, to: [panel.SocketO_UpdateAmmo, panel.UIManagerWeapon.SocketO_UpdateAmmo]);
        Links.Forward(inventory.SocketO_UpdateRepairKit, to: panel.SocketO_UpdateRepairKit);
        Links.Forward(inventory.SocketO_MachineGunReload, to: panel.SocketO_MachineGunReload);
        Links.Forward(player.PlayerShooter.SocketO_RocketLauncherFire, to: panel.SocketO_RocketLauncherFire);
    }
}
