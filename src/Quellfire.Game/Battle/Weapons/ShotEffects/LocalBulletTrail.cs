/*
 * Turns a pooled bullet towards the hit point, then moves it there and plays the closing animation
 * that suits the target. Init sets the target's kind before it starts the routine, which reads
 * that kind through Closing only when the flight ends. The bullet goes back to the pool when the
 * closing animation is over, or when the camera manager's link delivers false. Disabling the
 * component drops that link and switches the camera manager off.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// The bullet that the bullet camera follows. It counts frames, not seconds, since the game's clock stands still meanwhile.
/// </summary>
public sealed class LocalBulletTrail : LinkedComponent, IPoolObject
{
    /// <summary>The flight ends this many metres before the target.</summary>
    public const float ClosingDistance = 5;

    private const int NoBot = -1;
    private const int DroneId = 6000;
    private const float TurnPerFrame = 0.02f;

    public required Animator animator;

    /// <summary>The closing animation's triggers, for a soldier and for each kind of machine.</summary>
    [Transient] public readonly int IsChange = Animator.Hash("IsChange");

    [Transient] public readonly int IsChangeVehicle = Animator.Hash("IsChangeVehicle");
    [Transient] public readonly int IsChangeHelicopter = Animator.Hash("IsChangeHelicopter");
    [Transient] public readonly int IsChangeDrone = Animator.Hash("IsChangeDrone");

    public bool IsVehicle, IsHelicopter, IsDrone;
    public required SceneObject BulletNormal;
    public SceneObject? FireParticle, SilenceParticle;
    public SceneObject? MuzzleFlashPrefab;
    public required AdvancedSelectiveColoring coloring;
    public Vector3 Point;

    private SceneObject? _prefab;

    public SceneObject? Template { get => _prefab; set => _prefab = value; }

    /// <summary>
    /// The order settles overlaps: id 6000 closes as a drone even if it is also listed among the
    /// helicopters, but as a vehicle if it is listed among the vehicles. With no flag set, the
    /// soldier's trigger is used.
    /// </summary>
    private int Closing => IsVehicle ? IsChangeVehicle : IsDrone ? IsChangeDrone : IsHelicopter ? IsChangeHelicopter : IsChange;

    public void Init(Vector3 hit, bool silence, int botId, bool thermalOn)
    {
        Object.Active = true;
        FireParticle?.Active = !silence;
        SilenceParticle?.Active = silence;
        Point = hit;
        coloring.Enabled = thermalOn;
        if (botId == NoBot)
        {
            // A pooled trail kept the kind of its last target, and closed on a man as if on a helicopter.
            (IsVehicle, IsHelicopter, IsDrone) = (false, false, false);
        }
        else if (ConfigDataHelper.GetPVEConfig() is { } kinds)
        {
            IsVehicle = kinds.Vehicles?.Contains(botId) == true;
            IsHelicopter = kinds.Helicopters?.Contains(botId) == true;
            IsDrone = botId == DroneId;
        }

        if (IsRunning)
        {
            StartRoutine(TargetDetectedAsync());
        }
    }

    public void Init() { }

    public void OnPushToPool() { }

    public void ShowMuzzleFlash()
    {
        if (MuzzleFlashPrefab is not null)
        {
            ObjectPool.Instance!.PopFromPool(MuzzleFlashPrefab, false, true, null)?.SetPose(Object.Position, Object.Rotation);
        }
    }

    public void OnActionCameraEnable(bool isEnable)
    {
        if (!isEnable)
        {
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }

    protected override void OnEnable()
    {
        if (CameraManager.Instance is { } bulletCamera)
        {
            Links.Forward(bulletCamera.SocketO_EnableBothCam, to: OnActionCameraEnable);
        }
    }

    protected override void OnDisable()
    {
        Links.Undo();
        CameraManager.Instance?.Enable(false);
    }

    private IEnumerator TargetDetectedAsync()
    {
        // Measured once, from the object to the hit. The loop compares it with how far
        // BulletNormal is from the object: for a hit 100 away the flight ends once that passes 95,
        // and for one nearer than 5 it ends on the first pass, without waiting a frame.
        var maxDistance = Vector3.Distance(Object.Position, Point);
        while (animator.NormalizedTime < 1)
        {
            Object.Rotation = Maths.RotateTowards(Object.Rotation, Maths.LookRotation(Point - Object.Position), TurnPerFrame);
            if (Vector3.Distance(Object.Position, BulletNormal.Position) + ClosingDistance > maxDistance)
            {
                break;
            }

            yield return Wait.Frame;
        }

        Object.Position = Point;
        animator.SetTrigger(Closing);
        // A frame passes before the first check, because the trigger takes effect only when the
        // animator next updates. Read at once, the time could still be that of the finished flight
        // and end the closing before it began.
        do
        {
            yield return Wait.Frame;
        }
        while (animator.NormalizedTime < 1);

        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}
