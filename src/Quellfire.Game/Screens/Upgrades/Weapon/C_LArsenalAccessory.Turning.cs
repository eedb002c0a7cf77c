/*
 * Turns input into camera motion in two stages: a drag only adds to two stored spin speeds, and
 * the per-frame update then moves the pivot. `isLookAt` picks the motion there, Spin while it is
 * false and Follow towards `temp` while it is true. That update first drains the queue through
 * which other threads hand over work, so queued changes are in place before the camera moves.
 */
namespace Quellfire.Game;

// The weapon's picture, which drags turn, the wait between two upgrades and the result of one.
public sealed partial class C_LArsenalAccessory
{
    private const float SecondsBetweenPresses = 0.5f;

    private static bool IsPinching => Input.Touches.Count == 2;

    /// <summary>True for a press that comes too soon after the last one, which it then counts as.</summary>
    private static bool CheckTimeClick(ref float last) => MVF_Helper.CheckTimeClicked(ref last, SecondsBetweenPresses);

    /// <summary>
    /// The share of the remaining way to cover in this frame: speed 0.5 in a frame of 0.02 s gives
    /// 0.01. The clamp keeps a long frame from overshooting the goal.
    /// </summary>
    private static float StepAt(float speed) => Math.Clamp(GameTime.Delta * speed, 0, 1);

    /// <summary>May be called from any thread.</summary>
    private void InNextFrame(Action work) => ExecuteOnMainThread.Enqueue(work);

    private void DrainMainThreadWork()
    {
        // Work queued by running work is run in this same drain, so an action that queued itself
        // again each time would keep the loop from ending.
        while (ExecuteOnMainThread.TryDequeue(out var work))
        {
            work();
        }
    }

    /// <summary>Without a reply the account read last is kept.</summary>
    private void ReadAccount()
    {
        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }
    }

    private void OnPurchase(int weaponID, bool byCash) => HandlePurchaseWeapon(weaponID, byCash);

    private void OnEquipment(int weaponID) => HandleEquipWeapon(weaponID);

    private void OnLock(int weaponID) => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);

    private void CreateRenderTexture(int side, int depthBits) =>
        iconRender.Texture = cameraRender.Target = renderTexture = new(side, side, depthBits) { AntiAliasing = Config.GetAntiAliasing() };

    private void TpdRotateCharacterListener(Vector2 delta)
    {
        isLookAt = isTapToGun = false;
        _xRotation += delta.X;
        _yYRotation += currentAPath is { lockRotationY: true } ? 0 : delta.Y;
    }

    private void Spin()
    {
        if (!IsPinching)
        {
            // Decays per frame, not per second: at a rate of 0.15 a speed of 10 turns the pivot by
            // 8.5, then 7.225, and so on. During a pinch the speeds are kept, not decayed.
            _xRotation *= 1 - _lerpRate;
            _yYRotation *= 1 - _lerpRate;
            cameraRotation.EulerAngles += new Vector3(0, _xRotation, -_yYRotation);
        }
    }

    private void Follow(bool inYawToo)
    {
        if (!temp.Exists())
        {
            return;
        }

        var (angles, goal) = (cameraRotation.EulerAngles, temp.EulerAngles);
        // Goes the short way round: from 350 to 10 degrees is a turn of +20, not -340.
        float Turned(int axis) => angles[axis] + Maths.DeltaAngle(angles[axis], goal[axis]) * StepAt(transitionSpeed);

        cameraRotation.Position = Vector3.Lerp(cameraRotation.Position, temp.Position, StepAt(ZoomSpeed));
        cameraRotation.EulerAngles = new(Turned(0), inYawToo ? Turned(1) : angles.Y, Turned(2));
    }

    private void CountDown(DateTime end, Label text, Action ended)
    {
        // Stops the earlier routines first, or two would write to the same labels.
        NoCountDown(text);
        lockCountDown = StartRoutine(ConfigDataHelper.CountDown(end, text, ended));
        videoReadout = StartRoutine(ConfigDataHelper.CaculateTime(end, upgradeText));
    }

    private void NoCountDown(Label text)
    {
        lockCountDown?.Stop();
        videoReadout?.Stop();
        text.Text = "";
    }

    private void PlayResult(bool isSuccess)
    {
        // Switched off first, so that a result that follows hard on another starts afresh.
        effectUpgrade.Active = false;
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
    }

    private void ReleaseRenderTexture()
    {
        iconRender.Texture = cameraRender.Target = null;
        renderTexture?.Release();
        renderTexture = null;
    }
}
