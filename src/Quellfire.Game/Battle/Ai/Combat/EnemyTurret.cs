using System.Collections;

namespace Quellfire.Game;

/// <summary>Aims a unit's turntable and barrel before each shot, or drives it round until its fixed gun faces the target.</summary>
public sealed class EnemyTurret : Component
{
    public Ease aimEase = Ease.Spring;
    public FollowType gunFollow = FollowType.Right;
    public int offsetY;
    public SceneObject? yawSegment;
    public SceneObject? pitchSegment;
    public SceneObject? gunZ;

    /// <summary>Whether the whole unit has to face the target.</summary>
    public bool isTurns;

    private const float FacingAngle = 25;
    private const float GiveUpAngle = 35;
    private const float CircleRadius = 3;
    private const int CircleSteps = 10;
    private const float DefaultDelay = 0.5f;

    private static readonly Wait BetweenCirclePoints = Wait.Seconds(0.5f);

    private TurretAttribute turretAttribute = new(
        yawTimeToward: 2, pitchTimeToward: 2, yawTimeTurnBack: 2, pitchTimeTurnBack: 2, delayTime: 0, delayAttack: 1, delayPitchTimeToward: 0);

    private EnemyShooter? shooter;
    private EnemyNavMesh? nav;
    private SceneObject? target;
    private bool isRotaion;
    private bool isTurnBack;
    private bool isAttack;
    private Tween? yawTween;
    private Tween? pitchTween;
    private Routine? checkAngle;

    /// <summary>The axis of the gun that points at the target.</summary>
    public enum FollowType
    {
        Forward,
        Up,
        Right,
    }

    public static Vector3 GetPosition(Vector3 CurPos, float angle, float distance) =>
        CurPos + (new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance);

    public static float AngleInRad(Vector3 vec1, Vector3 vec2) => MathF.Atan2(vec2.Y - vec1.Y, vec2.X - vec1.X);

    public static float AngleInDeg(Vector3 vec1, Vector3 vec2) => AngleInRad(vec1, vec2) * Maths.ToDegrees;

    public void Init(TurretAttribute? turretAttribute) => this.turretAttribute = turretAttribute ?? this.turretAttribute;

    /// <summary>Begins an aim that ends in one shot; ignored while one is under way.</summary>
    public void SetTarget(SceneObject? target, bool firstAttack)
    {
        if (!target.Exists() || isRotaion)
        {
            return;
        }

        (isRotaion, isTurnBack, this.target) = (true, false, target);
        if (shooter is { IsFire: false })
        {
            shooter.SetOutOfFire();
        }
        else if (firstAttack || !isTurns)
        {
            TurnAround(target.Position);
        }
        else
        {
            SetPitchSegmentComplete();
        }
    }

    public void FireToTarget()
    {
        (isRotaion, isTurnBack) = (true, false);
        SetYawSegment();
    }

    public void TurnBack()
    {
        (isRotaion, isTurnBack) = (false, true);
        CancelTweens();
        yawTween = yawSegment is null ? null : Tween.RotateLocal(yawSegment, Vector3.Zero, turretAttribute.YawTimeTurnBack);
        pitchTween = pitchSegment is null ? null : Tween.RotateLocal(pitchSegment, Vector3.Zero, turretAttribute.PitchTimeTurnBack);
    }

    /// <summary>Makes a unit that has to face its target start over.</summary>
    public void ResetState()
    {
        if (isTurns)
        {
            checkAngle?.Stop();
            nav?.ResetState();
        }
    }

    protected override void OnCreate() => (shooter, nav) = (Object.Find<EnemyShooter>(), Object.Find<EnemyNavMesh>());

    // The routines that would have ended the aim stop with the unit.
    protected override void OnDisable()
    {
        isRotaion = isAttack = false;
        CancelTweens();
    }

    /// <summary>A bearing of exactly half a turn either way counts as none: a target dead astern is not turned to.</summary>
    private static float Bearing(float across, float ahead) => (MathF.Atan2(across, ahead) * Maths.ToDegrees) switch
    {
        180 => 0,
        -180 => -360,
        var degrees => degrees,
    };

    private float AngleTo(Vector3 point) => Maths.Angle(Object.Forward, point - Object.Position);

    private void CancelTweens()
    {
        yawTween?.Cancel();
        pitchTween?.Cancel();
    }

    private bool IsCalledOff()
    {
        isRotaion &= !isTurnBack;
        return isTurnBack;
    }

    private void TurnAround(Vector3 targetPoint)
    {
        if (isTurns && nav is not null && AngleTo(targetPoint) > FacingAngle)
        {
            var points = CreatePoints(targetPoint);
            StopAllRoutines();

            // A shot already waiting for an aimed turntable may be among the routines stopped; left marked, it would
            // make every later aim at an aimed turntable wait for a shot that never comes, and the turret would hang.
            isAttack = false;
            StartRoutine(SetDestinationAsync(nav, points, targetPoint));
        }
        else
        {
            SetYawSegment();
        }
    }

    /// <summary>A circle round the unit, in the direction that gets nearest to the target sooner.</summary>
    private List<Vector3> CreatePoints(Vector3 targetPoint)
    {
        var headings = Enumerable.Range(0, CircleSteps + 1).Select(step => Object.LocalEulerAngles.Y + (360f * step / CircleSteps));
        List<Vector3> rightPoints =
            [.. headings.Select(yaw => Object.Position + (Maths.Euler(0, yaw, 0) * Vector3.Forward * CircleRadius))];
        List<Vector3> leftPoints = [.. Enumerable.Reverse(rightPoints)];
        return Nearest(rightPoints) < Nearest(leftPoints) ? rightPoints : leftPoints;

        int Nearest(List<Vector3> points) => points.Index().MinBy(point => Vector3.Distance(point.Item, targetPoint)).Index;
    }

    private IEnumerator SetDestinationAsync(EnemyNavMesh wheels, List<Vector3> points, Vector3 targetPoint)
    {
        wheels.ResumeAgent();
        checkAngle = StartRoutine(CheckAngle(wheels, targetPoint));
        foreach (var point in points.Where(_ => !wheels.IsStop()))
        {
            wheels.MovingTo(point);
            yield return BetweenCirclePoints;
        }

        if (AngleTo(targetPoint) <= GiveUpAngle)
        {
            SetYawSegment();
        }
        else
        {
            ResetState();
        }
    }

    private IEnumerator CheckAngle(EnemyNavMesh wheels, Vector3 targetPoint)
    {
        while (AngleTo(targetPoint) > FacingAngle)
        {
            yield return Wait.FixedStep;
        }

        wheels.StopAgent();
    }

    private void SetYawSegment()
    {
        if (IsCalledOff() || yawSegment is null || target is null)
        {
            return;
        }

        var local = Object.InverseTransformPoint(target.Position);
        var yaw = (Object.Rotation * Maths.Euler(0, Bearing(local.X, local.Z), 0)).EulerAngles.Y;
        if (MathF.Abs(Maths.DeltaAngle(yawSegment.EulerAngles.Y, yaw)) >= 1)
        {
            // The turn back to rest may still be running, and would fight the aim for the turntable and the barrel.
            CancelTweens();
            yawTween = Tween.Rotate(yawSegment, Axis.Y, yaw + offsetY, turretAttribute.YawTimeToward)
                .Eased(aimEase).Then(OnYawSegmentComplete);
        }
        else if (!isAttack)
        {
            StartRoutine(DelayAttackWithDelayAttack());
        }
    }

    private void OnYawSegmentComplete()
    {
        if (IsRunning)
        {
            StartRoutine(YawSegmentCompleteAsync());
        }
    }

    private IEnumerator YawSegmentCompleteAsync()
    {
        yield return Wait.Seconds(turretAttribute.DelayPitchTimeToward);
        YawSegmentComplete();
    }

    private void YawSegmentComplete()
    {
        if (IsCalledOff() || target is null)
        {
            return;
        }

        if (pitchSegment is not null)
        {
            var pitch = SetPitchSegment(pitchSegment, target).EulerAngles.X;
            pitchTween = Tween.Rotate(pitchSegment, Axis.X, pitch, turretAttribute.PitchTimeToward)
                .Eased(aimEase).Then(SetPitchSegmentComplete);
        }

        if (gunZ is not null)
        {
            var axis = gunFollow switch { FollowType.Right => Vector3.Right, FollowType.Up => Vector3.Up, _ => Vector3.Forward };
            var way = target.Position - gunZ.Position;
            gunZ.Rotation = gunFollow == FollowType.Forward ? Maths.LookRotation(way) : Maths.FromToRotation(axis, way);
            SetPitchSegmentComplete();
        }

        static Quaternion SetPitchSegment(SceneObject barrel, SceneObject target)
        {
            var local = barrel.InverseTransformPoint(target.Position);
            return barrel.Rotation * Maths.Euler(-Bearing(local.Y, local.Z), 0, 0);
        }
    }

    private void SetPitchSegmentComplete()
    {
        if (IsRunning)
        {
            StartRoutine(isTurns ? DelayYawSegmentComplete() : DelayAttackWithDelayTime());
        }
    }

    private IEnumerator DelayYawSegmentComplete()
    {
        yield return Wait.Frame;
        if (target is not null && AngleTo(target.Position) <= FacingAngle)
        {
            yield return DelayAttackWithDelayTime();
        }
        else
        {
            ResetState();
        }
    }

    private IEnumerator DelayAttackWithDelayTime() => FireAfter(turretAttribute.DelayTime);

    private IEnumerator DelayAttackWithDelayAttack()
    {
        isAttack = true;
        yield return FireAfter(turretAttribute.DelayAttack);
        isAttack = false;
    }

    private IEnumerator FireAfter(float seconds)
    {
        yield return Wait.Seconds(seconds == 0 ? DefaultDelay : seconds);
        yield return Wait.Frame;
        isRotaion = false;
        shooter?.Fire_Case(target, rotation: true);
    }
}
