using System.Collections;
using static Quellfire.Game.TutorialStep;

namespace Quellfire.Game;

/// <summary>Where the tutorial's overlay stands. The numbers are reported to the server, and are not in the order of play.</summary>
public enum TutorialStep
{
    Created,
    Moved,
    Waiting,
    FirstAim,
    FirstShot,
    Heal,
    SecondAim,
    Zoom,
    SecondShot,
    Find,
    Preview,
    Launcher,
    LastSoldiers = 13,
    BossComing,
}

// What moves the overlay on.
public sealed partial class UITutorial
{
    private void LinkSteps()
    {
        WhileEnabled.Answer(SocketO_RotationTutorial, from: OnRotationTutorial);
        WhileEnabled.Answer(SocketO_TriggerTutorial, from: () => { });
        WhileEnabled.Answer(SocketO_LocalPlayerSpawn, from: _ => { });
        WhileEnabled.Answer(SocketO_Aim, from: OnAim);
        WhileEnabled.Answer(SocketO_AimSetting, from: OnAimSetting);
        WhileEnabled.Answer(SocketO_Fire, from: OnFire);
        WhileEnabled.Answer(SocketO_HealthKitClick, from: OnHealthKitClick);
        WhileEnabled.Answer(SocketO_BandageKitClick, from: OnBandageKitClick);
        WhileEnabled.Answer(SocketO_UseBandageKit, from: OnUseBandageKit);
        WhileEnabled.Answer(SocketO_Radar, from: OnUseRadar);
        WhileEnabled.Answer(SocketO_PickPointer, from: OnPickupFinders);
        WhileEnabled.Answer(SocketO_PreviewTargets, from: _ => StartRoutine(ShowStep10()));
        WhileEnabled.Answer(SocketO_PreviewTargetDone, from: OnPreviewTargetDone);
        WhileEnabled.Answer(SocketO_ActiveTouchPad, from: OnActiveTouchPad);
        WhileEnabled.Answer(SocketO_ShowTut, from: (_, counter) => OnShowTut(counter));
        WhileEnabled.Answer(SocketO_ShowTutIndex, from: OnShowTutIndex);
        WhileEnabled.Answer(SocketO_ShowUIGameOver, from: OnShowUIGameOver);
        WhileEnabled.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileEnabled.Answer(SocketO_ConditionUseFinder, from: ConditionUseFinder);
        WhileEnabled.Answer(SocketO_ConditionUseBandage, from: ConditionUseBandage);
        WhileEnabled.Forward(CameraManager.Instance?.SocketO_EnableBothCam, to: OnActionCameraEnable);
        WhileEnabled.Forward(BotManager.Instance?.SocketO_BossSpawn, to: _ => OnBossSpawn());
    }

    /// <summary>A bandage may be started only when the player has just been wounded.</summary>
    private bool ConditionUseBandage() => step == Heal;

    private bool ConditionUseFinder() => true;

    private void OnUseBandageKit() => StartRoutine(ShowStep6());

    private void OnPickupFinders() => ShowStep13(checkAim: false);

    private void OnRotationTutorial()
    {
        if (step == Waiting)
        {
            Step = FirstAim;
            StartRoutine(ShowStep3());
        }
        else if (step is LastSoldiers or BossComing)
        {
            PointOnlyAt(currentAim ? fire2RectTransform : aimRectTransform);
        }
    }

    private IEnumerator ShowStep3()
    {
        touchObj?.Active = false;
        touchStepObj?.Active = false;
        zoomnObj?.Active = true;
        GuideMaskCircle?.Play(emptyRectTransform);
        yield return Wait.Seconds(2);
        yield return CallShowTutAsync(TutorialPanel.Welcome, 1);
        yield return CallShowTutAsync(TutorialPanel.Briefing, 3);
        yield return CallShowTutAsync(TutorialPanel.Aim, 3);
        PointOnlyAt(aimRectTransform);
    }

    private void OnAim(bool isAim)
    {
        currentAim = isAim;
        if (isAim && step == FirstAim)
        {
            Step = FirstShot;
            Array.ForEach(fireObj, button => button?.Active = true);
            AskForShot();
        }
        else if (step is < Heal or BossComing)
        {
            return;
        }
        else if (isAim)
        {
            AskForShot();
        }
        else
        {
            PointAt(aimRectTransform);
            if (step >= Zoom)
            {
                ShowPanel(TutorialPanel.Aim);
            }
        }
    }

    private void AskForShot()
    {
        PointAt(fire2RectTransform);
        if (step != Launcher)
        {
            ShowPanel(TutorialPanel.Fire);
        }

        if (step == SecondAim)
        {
            Step = Zoom;
            OnAimSetting(0);
        }
    }

    private void OnAimSetting(float value)
    {
        if (value == 0 && step == Zoom)
        {
            Step = SecondShot;
            increaseAimStepObj?.Active = false;
            PointAt(fire2RectTransform);
        }
    }

    private void OnFire()
    {
        switch (step)
        {
            case var _ when !TutorialManager.IsOnTarget(out _):
                break;
            case FirstShot:
                Step = Heal;
                StartRoutine(ShowStep5());
                StartRoutine(CallShowTutAsync(TutorialPanel.FirstKill, 1));
                StartRoutine(CallShowTutAsync(TutorialPanel.Wounded, 3));
                break;
            case Zoom:
                Step = SecondShot;
                break;
            case SecondShot:
                Step = Find;
                SocketO_DisableAim.Publish();
                PointAt(finderRectTransform);
                ShowPanel(TutorialPanel.UseFinder);
                break;
            case Find:
                Step = Preview;
                tutObj?.Active = false;
                break;
        }
    }

    private IEnumerator ShowStep5()
    {
        yield return Wait.Frame;
        SocketO_DisableAim.Publish();
        PointAtNothing();
        healthBarObj?.Active = true;
        toolGroupObj?.Active = true;
        yield return Wait.Seconds(1.5f);
        PointAt(healthKitRectTransform);
    }

    private void OnHealthKitClick()
    {
        if (step == Heal)
        {
            // The pointer stayed on the kit, already used, while "Healed" and the next instruction were read.
            PointAtNothing();
            Step = SecondAim;
            StartRoutine(ShowStep6());
        }
    }

    private void OnBandageKitClick()
    {
        if (step == Heal)
        {
            Step = SecondAim;
            GuideMask.Play(waitBandageRectTransform);
            Close();
        }
    }

    private IEnumerator ShowStep6()
    {
        ShowPanel(TutorialPanel.Healed);
        yield return CallShowTutAsync(TutorialPanel.Aim, 3);
        if (GuideMaskCircle is null)
        {
            PointAtNothing();
        }

        PointAt(aimRectTransform);
    }

    private void OnUseRadar()
    {
        GuideMask.Close();
        ShowStep13(checkAim: true);
    }

    private void ShowStep13(bool checkAim)
    {
        Step = LastSoldiers;
        SocketO_DisableAim.Publish();
        PointAtNothing();
        Mask.Close();
        ShowPanel(TutorialPanel.Found);
        StartRoutine(CallShowTutAsync(TutorialPanel.Aim, 2, checkAim));
    }

    private void OnBossSpawn()
    {
        Step = BossComing;
        SocketO_DisableAim.Publish();
        StartRoutine(CallShowTutAsync(TutorialPanel.Boss, 1));
    }

    private void OnActionCameraEnable(bool isOn)
    {
        if (!isOn && step == Find)
        {
            StartRoutine(ShowStep10());
        }
    }

    private IEnumerator ShowStep10()
    {
        Step = Preview;
        yield return Wait.Frame;
        uiControl?.Alpha = 0;
    }

    private void OnPreviewTargetDone()
    {
        if (step == Preview)
        {
            Step = Launcher;
            uiControl?.Alpha = 1;
            ShowPanel(TutorialPanel.ChangeWeapon);
            PointAt(changeWeaponRectTransform);
        }
    }

    private void OnWeaponChanged(WeaponData data)
    {
        if (data.WeaponId == WeaponIds.TutorialLauncher)
        {
            PointAt(fire2RectTransform);
            ShowPanel(TutorialPanel.FireRocket);
        }
    }

    private void OnActiveTouchPad(bool show)
    {
        moveObj?.Active = show;
        touchObj?.Active = show;
    }

    private void OnShowTut(int counter)
    {
        if (counter == TutorialManager.FourthKill)
        {
            Close();
        }
    }

    private void OnShowTutIndex(int index, int counter)
    {
        ShowPanel(index);
        if (index == TutorialPanel.FourthKill)
        {
            Play(emptyRectTransform);
        }
        else if (index == TutorialPanel.OneMore)
        {
            StartRoutine(CallShowTutAsync(TutorialPanel.Fire, 2));
        }

        OnShowTut(counter);
    }

    private void OnShowUIGameOver(bool show)
    {
        if (show)
        {
            skipButton.SetActive(false);
            StartRoutine(CallShowTutAsync(TutorialPanel.MainMenu, 3));
            PointAt(mainMenuRectTransform);
        }
    }
}
