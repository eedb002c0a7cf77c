using System.Collections;

namespace Quellfire.Game;

public partial class LocalWeapon
{
    private const float DegreesPerZoom = -0.75f;
    private const float LensDelay = 0.05f;
    private const float TurnRate = 3;

    protected bool IsClipPlaying => MyAnimation is { IsPlaying: true };

    private bool IsAiming => aimClick && canAim;

    public virtual void UIAimClick(bool on)
    {
        uiAimClick = on;
        AimClick(on);
    }

    public void AimClick(bool on)
    {
        aimClick = on;
        if (on)
        {
            SetLens(true);
            myAudioSource?.PlayOneShot(openAim);
        }
        else if (IsRunning)
        {
            StartRoutine(DelayAim());
            myAudioSource?.PlayOneShot(closeAim);
            if (!IsClipPlaying)
            {
                PlayClip(notAimAnim);
            }
        }
    }

    public void AimSetting(float value) => aimFovSetting = value;

    /// <summary>Starts a zoom boost, or ends it with 0.</summary>
    public void HandlePickupZoomWithTime(int zoomX)
    {
        bonusFOV = zoomX * DegreesPerZoom;
        nextField = MathF.Max(IsAiming ? aimFOV + bonusFOV : nextField, maxField);
    }

    public void SetLens(bool on)
    {
        if (!isReloading)
        {
            Array.ForEach(LensClipping, lens => lens?.Active = on);
            Array.ForEach(LensReflect, lens => lens?.Active = !on);
            localScope?.AimClick(on);
        }
    }

    /// <summary>A shot's clip leaves the scope (0) to work the bolt, and returns to it (1).</summary>
    public void AnimationFireEvent(int enable)
    {
        if (weapon is null || !uiAimClick)
        {
            return;
        }

        fireAim = enable != 0;
        if (!fireAim || currentAmmo > 0)
        {
            AimClick(fireAim);
        }
    }

    /// <summary>A shot's clip waits here for as long as the trigger is held.</summary>
    public void AnimationPauseFireEvent()
    {
        if (weapon is not null && isBulletDrop && aimClick && ConditionFire())
        {
            MyAnimation?.Pause();
        }
    }

    protected virtual bool ConditionPlayReady(bool force) => MyAnimation is not null && readyAnim is not null && (force || !IsClipPlaying);

    protected void PlayReadyAnim(bool withLength)
    {
        var clip = IsOutOfAmmo() ? readyAnimNoBullet ?? readyAnim : readyAnim;
        PlayClip(clip, withLength ? clip?.Length ?? 0 : 0);
    }

    /// <summary>Plays a clip so that it lasts some seconds, or at the pace that it has.</summary>
    protected void PlayClip(AnimationClip? clip, float seconds = 0)
    {
        if (clip is not null)
        {
            MyAnimation?.Play(clip.Name, seconds);
        }
    }

    protected void AimAgain()
    {
        if (uiAimClick)
        {
            AimClick(true);
        }
    }

    private void TakePosesFromScope()
    {
        if (Object.FindInChildren<WeaponScope>() is { } scope)
        {
            (weaponAimFOV, aimPosition, aimRotation) = (scope.AimFOV, scope.AimPosition, scope.AimRotation);
            (weaponNormalFOV, normalPosition, normalRotation) = (scope.NormalFOV, scope.NormalPosition, scope.NormalRotation);
        }

        localScope = Object.FindInChildren<LocalScope>();
        localScope?.AimClick(false);
    }

    private void UpdateFieldsOfView()
    {
        if (!updateTransform)
        {
            return;
        }

        var share = GameTime.Delta * fovSpeed;

        // The bullet camera switches the main camera off; a weapon that first looks for it meanwhile finds none, and its
        // frames threw until the bullet had landed.
        if (MainCamera is { } view)
        {
            var target = aimClick ? nextField - aimFovSetting : nextField;
            view.FieldOfView = newField = Maths.Lerp(view.FieldOfView, target, share);
        }

        weaponcamera?.FieldOfView = Maths.Lerp(weaponcamera.FieldOfView, weaponnextfield, share);
    }

    private void UpdatePose()
    {
        (inaccuracy, recoil, wantedrotation, weaponnextfield) = IsAiming
            ? (spreadAim, recoilAim, aimRotation, weaponAimFOV)
            : (spreadNormal, recoilNormal, normalRotation, weaponNormalFOV);
        nextField = MathF.Max(IsAiming ? aimFOV + bonusFOV : normalFOV, maxField);
        var step = speed * GameTime.Delta;
        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, IsAiming ? aimPosition : normalPosition, step);
        Object.LocalRotation = Maths.Lerp(Object.LocalRotation, Maths.Euler(wantedrotation), step * TurnRate);
    }

    private IEnumerator DelayAim()
    {
        yield return Wait.Seconds(LensDelay);

        // A shot's clip may return to the scope within the delay; switching the lenses off then would leave the player
        // aiming without a scope.
        SetLens(aimClick);
    }

    private void OnStopMoving() => PlayClip(readyAnim);

    private void OnActionCameraEnable(bool on)
    {
        if (!isBulletDrop || !HaveProjectile())
        {
            return;
        }

        if (on)
        {
            MyAnimation?.Pause();
        }
        else
        {
            ResumeShotClip();
        }
    }

    private void ResumeShotClip()
    {
        if (tempAnimationClip is not null)
        {
            MyAnimation?.ContinuePlay(tempAnimationClip.Name, timeFiringRate);
        }
    }
}
