/*
 * Moves the tutorial overlay through its steps in answer to game events. LinkSteps ties the
 * sockets to handlers when the overlay is enabled; a handler may check the current step, assigns
 * Step, and then starts routines that show panels and move the mask's hole and the pulse.
 * Assigning Step also reports 100 plus its number to the server. The usual path runs from Waiting
 * through aiming, a hit, healing, a second hit and the finder to the launcher, the last soldiers
 * and the boss. The handlers share step and currentAim, and routines already started are not
 * cancelled when the step changes.
 */
using System.Collections;
using static Quellfire.Game.TutorialStep;

namespace Quellfire.Game;

/// <summary>Where the tutorial's overlay stands. The numbers are reported to the server, and are not in the order of play.</summary>
public static class TutorialStep
{
    public const int Created = 0;
    public const int Moved = 1;
    public const int Waiting = 2;
    public const int FirstAim = 3;
    public const int FirstShot = 4;
    public const int Heal = 5;
    public const int SecondAim = 6;
    public const int Zoom = 7;
    public const int SecondShot = 8;
    public const int Find = 9;
    public const int Preview = 10;
    public const int Launcher = 11;
    public const int LastSoldiers = 13;
    public const int BossComing = 14;
}

// What moves the overlay on.
public sealed partial class UITutorial
{
    /// <summary>Shows a panel now: a routine that does not wait runs to its end at once.</summary>
    private const float AtOnce = -1;

    private void LinkSteps()
    {
        WhileEnabled.Answer(SocketO_RotationTutorial, from: OnRotationTutorial);
        WhileEnabled.Answer(SocketO_TriggerTutorial, from: OnTriggerTutorial);
        WhileEnabled.Answer(SocketO_LocalPlayerSpawn, from: OnLocalPlayerSpawn);
        WhileEnabled.Answer(SocketO_Aim, from: OnAim);
        WhileEnabled.Answer(SocketO_AimSetting, from: OnAimSetting);
        WhileEnabled.Answer(SocketO_Fire, from: OnFire);
        WhileEnabled.Answer(SocketO_HealthKitClick, from: OnHealthKitClick);
        WhileEnabled.Answer(SocketO_BandageKitClick, from: OnBandageKitClick);
        WhileEnabled.Answer(SocketO_UseBandageKit, from: OnUseBandageKit);
        WhileEnabled.Answer(SocketO_Radar, from: OnUseRadar);
        WhileEnabled.Answer(SocketO_PickPointer, from: OnPickupFinders);
        WhileEnabled.Answer(SocketO_PreviewTargets, from: OnPreviewTargets);
        WhileEnabled.Answer(SocketO_PreviewTargetDone, from: OnPreviewTargetDone);
        WhileEnabled.Answer(SocketO_ActiveTouchPad, from: OnActiveTouchPad);
        WhileEnabled.Answer(SocketO_ShowTut, from: OnShowTut);
        WhileEnabled.Answer(SocketO_ShowTutIndex, from: OnShowTutIndex);
        WhileEnabled.Answer(SocketO_ShowUIGameOver, from: OnShowUIGameOver);
        WhileEnabled.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileEnabled.Answer(SocketO_ConditionUseFinder, from: ConditionUseFinder);
        WhileEnabled.Answer(SocketO_ConditionUseBandage, from: ConditionUseBandage);
        // Both manager instances are read once, here; a manager that appears later is not linked
        // until the overlay is enabled again.
        WhileEnabled.Forward(CameraManager.Instance?.SocketO_EnableBothCam, to: OnActionCameraEnable);
        WhileEnabled.Forward(BotManager.Instance?.SocketO_BossSpawn, to: _ => OnBossSpawn());
    }

    /// <summary>A bandage may be started only when the player has just been wounded.</summary>
    private bool ConditionUseBandage() => step == Heal;

    private bool ConditionUseFinder() => true;

    /// <summary>The overlay is past this from its creation on.</summary>
    private void OnTriggerTutorial() { }

    private void OnLocalPlayerSpawn(SceneObject player) { }

    /// <summary>
    /// The routine is not kept, so a pending panel still appears after a later call, and the last
    /// to finish waiting stays visible. A delay of 0 waits one second; only AtOnce skips the wait.
    /// </summary>
    private void ShowPanelAt(int index, float delay) => StartRoutine(CallShowTutAsync(index, delay, false));

    private void OnRotationTutorial()
    {
        if (step == Waiting)
        {
            // Set before the routine starts, so that further turning does not begin the
            // introduction again.
            Step = FirstAim;
            StartRoutine(ShowStep3());
        }

        if (step is LastSoldiers or BossComing)
        {
            // Late in the tutorial each turn renews the hint: the fire button while aiming,
            // otherwise the aim button.
            PointOnlyAt(currentAim ? fire2RectTransform : aimRectTransform);
        }
    }

    /// <summary>
    /// The waits add up: Welcome appears after 3 seconds, Briefing after 6 and Aim after 9, and
    /// only then is the aim button pointed at.
    /// </summary>
    private IEnumerator ShowStep3()
    {
        touchObj.Active = false;
        touchStepObj?.Active = false;
        zoomnObj.Active = true;
        GuideMaskCircle?.Play(emptyRectTransform);
        yield return Wait.Seconds(2);
        yield return CallShowTutAsync(TutorialPanel.Welcome, 1, false);
        yield return CallShowTutAsync(TutorialPanel.Briefing, 3, false);
        yield return CallShowTutAsync(TutorialPanel.Aim, 3, false);
        PointOnlyAt(aimRectTransform);
    }

    private void OnAim(bool isAim)
    {
        // Recorded before any return, because OnRotationTutorial and the delayed panels that check
        // the aim read it at steps where nothing else happens here.
        currentAim = isAim;
        if (step == BossComing)
        {
            return;
        }

        // Compared by number: Heal (5) to LastSoldiers (13) come in here, so renumbering a step
        // can change which hints it gets.
        if (step >= Heal)
        {
            if (!isAim)
            {
                PointAt(aimRectTransform);
                // At Heal and SecondAim only the pointer moves, which leaves the panels about the
                // wound and the healing to be read.
                if (step >= Zoom)
                {
                    ShowPanelAt(TutorialPanel.Aim, AtOnce);
                }

                return;
            }

            PointAt(fire2RectTransform);
            // The launcher has its own panels, ChangeWeapon and FireRocket, which the Fire panel
            // would replace.
            if (step == Launcher)
            {
                return;
            }

            ShowPanelAt(TutorialPanel.Fire, AtOnce);
        }
        else if (!isAim)
        {
            return;
        }

        if (step == FirstAim)
        {
            Step = FirstShot;
            PointAt(fire2RectTransform);
            ShowPanelAt(TutorialPanel.Fire, AtOnce);
            Array.ForEach(fireObj, button => button?.Active = true);
        }
        else if (step == SecondAim)
        {
            // Zoom must be set first, as OnAimSetting accepts no other step. The 0 then passes
            // straight on to SecondShot, so one aim reports 107 and then 108.
            Step = Zoom;
            OnAimSetting(0);
            ShowPanelAt(TutorialPanel.Fire, AtOnce);
        }
    }

    private void OnAimSetting(float value)
    {
        if (value == 0 && step == Zoom)
        {
            Step = SecondShot;
            StartRoutine(ShowStep8());
        }
    }

    /// <summary>
    /// There is no wait, so the last calls decide: both the hole and the pulse end on the fire
    /// button.
    /// </summary>
    private IEnumerator ShowStep8()
    {
        increaseAimStepObj?.Active = false;
        Mask.Play(emptyRectTransform);
        Close();
        Mask.Play(emptyRectTransform);
        Mask.Play(fire2RectTransform);
        Play(fire2RectTransform);
        yield break;
    }

    /// <summary>
    /// A shot counts when a ray from the camera straight ahead meets something on the remote
    /// players' layer within 10000 units; a miss leaves the step as it is. Damage and kills are not
    /// looked at.
    /// </summary>
    private void OnFire()
    {
        // Once the scene has begun to go there is no main camera to cast from; without the check a shot would then throw instead of missing.
        if (MainCamera?.Object is not { } eye || !Physics.CastRay(eye.Position, eye.Forward, out _, 10000, 1 << Layers.RemotePlayer))
        {
            return;
        }

        switch (step)
        {
            case FirstShot:
                Step = Heal;
                // Three routines run side by side: FirstKill shows after 1 second, the health kit
                // is pointed at after about 1.5, and Wounded shows after 3.
                StartRoutine(ShowStep5());
                ShowPanelAt(TutorialPanel.FirstKill, 0);
                ShowPanelAt(TutorialPanel.Wounded, 3);
                break;
            case Zoom:
                Step = SecondShot;
                break;
            case SecondShot:
                Step = Find;
                // Published before the finder is pointed at: if it brings an aim-off event, OnAim
                // points at the aim button and shows the Aim panel, and the finder's hint has to
                // come after that.
                SocketO_DisableAim.Publish();
                PointAt(finderRectTransform);
                ShowPanelAt(TutorialPanel.UseFinder, AtOnce);
                break;
            case Find:
                Step = Preview;
                CloseTut();
                break;
        }
    }

    /// <summary>
    /// The hole stays parked and the pulse hidden for 1.5 seconds, so no control is pointed at
    /// until the kit is.
    /// </summary>
    private IEnumerator ShowStep5()
    {
        yield return Wait.Frame;
        SocketO_DisableAim.Publish();
        Close();
        Mask.Play(emptyRectTransform);
        healthBarObj.Active = true;
        toolGroupObj.Active = true;
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(1);
        PointAt(healthKitRectTransform);
    }

    private void OnHealthKitClick()
    {
        if (step == Heal)
        {
            // Left where they were, the pulse and the mask's hole went on asking for the kit that had just been used, and
            // pressing it again did nothing, while "Healed" and the next instruction were read.
            Close();
            Mask.Play(emptyRectTransform);
            Step = SecondAim;
            StartRoutine(ShowStep6());
        }
    }

    /// <summary>
    /// The click moves the step, but the Healed panel waits for OnUseBandageKit; until then the
    /// hole stands at the bandage's waiting place.
    /// </summary>
    private void OnBandageKitClick()
    {
        if (step == Heal)
        {
            Step = SecondAim;
            GuideMask.Play(waitBandageRectTransform);
            Close();
        }
    }

    /// <summary>
    /// Does not check the step, since the click has already moved it.
    /// </summary>
    private void OnUseBandageKit() => StartRoutine(ShowStep6());

    private IEnumerator ShowStep6()
    {
        ShowPanel(TutorialPanel.Healed);
        yield return CallShowTutAsync(TutorialPanel.Aim, 3, false);
        if (GuideMaskCircle is null)
        {
            GuideMask.Play(emptyRectTransform);
            Close();
        }

        PointAt(aimRectTransform);
    }

    /// <summary>
    /// The camera going off while the finder is being taught leads into the preview.
    /// </summary>
    private void OnActionCameraEnable(bool enabled)
    {
        if (!enabled && step == Find)
        {
            Step = Preview;
            StartRoutine(ShowStep10());
        }
    }

    /// <summary>
    /// Enters Preview from any step. The list is not read, so null or empty makes no difference.
    /// </summary>
    private void OnPreviewTargets(List<SceneObject>? targets)
    {
        Step = Preview;
        StartRoutine(ShowStep10());
    }

    /// <summary>
    /// Makes the controls invisible for the preview; ShowStep11 brings them back.
    /// </summary>
    private IEnumerator ShowStep10()
    {
        yield return Wait.Frame;
        uiControl?.Alpha = 0;
    }

    private void OnPreviewTargetDone()
    {
        if (step == Preview)
        {
            Step = Launcher;
            StartRoutine(ShowStep11());
        }
    }

    private IEnumerator ShowStep11()
    {
        uiControl?.Alpha = 1;
        ShowPanelAt(TutorialPanel.ChangeWeapon, AtOnce);
        PointAt(changeWeaponRectTransform);
        yield break;
    }

    private void OnPickupFinders()
    {
        // The step comes first, then ShowStep13, which has no wait and puts the aim down, and
        // Found last, so that an Aim panel raised by the aim going off is replaced.
        Step = LastSoldiers;
        StartRoutine(ShowStep13());
        ShowPanelAt(TutorialPanel.Found, AtOnce);
        ShowPanelAt(TutorialPanel.Aim, 2);
    }

    private void OnUseRadar()
    {
        GuideMask.Close();
        Close();
        Step = LastSoldiers;
        StartRoutine(ShowStep13());
        ShowPanelAt(TutorialPanel.Found, AtOnce);
        // Unlike after a pickup, the Aim panel is left out if the player is already aiming two
        // seconds later.
        StartRoutine(CallShowTutAsync(TutorialPanel.Aim, 2, true));
    }

    private IEnumerator ShowStep13()
    {
        SocketO_DisableAim.Publish();
        Close();
        Mask.Play(emptyRectTransform);
        Mask.Close();
        yield break;
    }

    private void OnBossSpawn() => StartRoutine(OnBossSpawnAsync());

    private IEnumerator OnBossSpawnAsync()
    {
        // Set before the aim is disabled, because OnAim returns early at BossComing and so leaves
        // the pointer and panels alone.
        Step = BossComing;
        SocketO_DisableAim.Publish();
        yield return CallShowTutAsync(TutorialPanel.Boss, 1, false);
    }

    /// <summary>
    /// Works at any step, but only for the tutorial's launcher; other weapons change nothing.
    /// </summary>
    private void OnWeaponChanged(WeaponData data)
    {
        if (data.WeaponId == WeaponIds.TutorialLauncher)
        {
            PointAt(fire2RectTransform);
            ShowPanelAt(TutorialPanel.FireRocket, AtOnce);
        }
    }

    private void OnActiveTouchPad(bool show)
    {
        moveObj.Active = show;
        touchObj.Active = show;
    }

    /// <summary>The story's texts are not shown here.</summary>
    private void OnShowTut(string text, int counter)
    {
        // Only the counter matters: at the fourth kill the pulse is hidden.
        if (counter == TutorialManager.FourthKill)
        {
            Close();
        }
    }

    /// <summary>
    /// The index goes to ShowPanel unchecked, so one that matches no panel, such as None, hides
    /// them all.
    /// </summary>
    private void OnShowTutIndex(int index, int counter)
    {
        ShowPanelAt(index, AtOnce);
        if (index == TutorialPanel.FourthKill)
        {
            Play(emptyRectTransform);
        }
        else if (index == TutorialPanel.OneMore)
        {
            // OneMore can be read for two seconds before the Fire panel takes its place.
            ShowPanelAt(TutorialPanel.Fire, 2);
        }

        if (counter == TutorialManager.FourthKill)
        {
            Close();
        }
    }

    private void OnShowUIGameOver(bool show)
    {
        if (show)
        {
            // Once the result is up, the way out is the main menu, which is pointed at now and
            // explained three seconds later.
            skipButton.SetActive(false);
            ShowPanelAt(TutorialPanel.MainMenu, 3);
            PointAt(mainMenuRectTransform);
        }
    }
}
