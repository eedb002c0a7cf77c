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
    private SceneObject? target;
    public float distance = 5;

    /// <summary>Whether the whole unit has to face the target.</summary>
    public bool isTurns;

    private TurretAttribute turretAttribute = new(
        yawTimeToward: 2, pitchTimeToward: 2, yawTimeTurnBack: 2, pitchTimeTurnBack: 2, delayTime: 0, delayAttack: 1, delayPitchTimeToward: 0);

    private EnemyShooter shooter = null!;
    private EnemyNavMesh nav = null!;
    private bool isRotaion;
    private bool isTurnBack;
    private bool isAttack;
    private int yawTweenId;
    private int pitchTweenId;
    private readonly List<Vector3> leftPoints = [];
    private readonly List<Vector3> rightPoints = [];
    private Routine? checkAngle;

    private const float FacingAngle = 25;
    private const float GiveUpAngle = 35;
    private const float CircleRadius = 3;
    private const int CirclePoints = 11;
    private const float CircleStep = 36;
    private const float DefaultDelay = 0.5f;

    private static readonly Wait BetweenCirclePoints = Wait.Seconds(0.5f);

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
        if (!shooter.IsFire)
        {
            shooter.SetOutOfFire();
        }
        else if (firstAttack || !isTurns)
        {
            TurnAround();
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
        yawTweenId = yawSegment is null ? 0 : Tween.RotateLocal(yawSegment, Vector3.Zero, turretAttribute.YawTimeTurnBack).Id;
        pitchTweenId = pitchSegment is null ? 0 : Tween.RotateLocal(pitchSegment, Vector3.Zero, turretAttribute.PitchTimeTurnBack).Id;
    }

    /// <summary>Makes a unit that has to face its target start over.</summary>
    public void ResetState()
    {
        if (isTurns)
        {
            checkAngle?.Stop();
            nav.ResetState();
        }
    }

    protected override void OnCreate() => (shooter, nav) = (Object.Find<EnemyShooter>()!, Object.Find<EnemyNavMesh>()!);

    // The routines stop when the unit is switched off. The flags they would have cleared, left set, make the turret
    // refuse every later target, or wait for ever for a shot at a turntable that is already aimed, so a unit that is
    // revived would never fire again; and a turn still running would finish an aim that nobody waits for any more.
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
        Tween.Cancel(yawTweenId);
        Tween.Cancel(pitchTweenId);
    }

    private bool IsCalledOff()
    {
        isRotaion &= !isTurnBack;
        return isTurnBack;
    }

    private void TurnAround()
    {
        if (isTurns && AngleTo(target!.Position) > FacingAngle)
        {
            CreatePoints(target.Position);
        }
        else
        {
            SetYawSegment();
        }
    }

    /// <summary>A circle round the unit, driven in the direction that gets nearest to the target sooner.</summary>
    private void CreatePoints(Vector3 targetPoint)
    {
        var a = Object.LocalEulerAngles.Y;
        rightPoints.Clear();
        leftPoints.Clear();
        for (var point = 0; point < CirclePoints; point++, a += CircleStep)
        {
            var p = Object.Position + (new Vector3(MathF.Sin(a * Maths.ToRadians), 0, MathF.Cos(a * Maths.ToRadians)) * CircleRadius);
            rightPoints.Add(p);
            leftPoints.Insert(0, p);
        }

        var (r, l) = (Nearest(rightPoints), Nearest(leftPoints));
        StopAllRoutines();

        // A shot already waiting for an aimed turntable may be among the routines stopped; left marked, it would
        // make every later aim at an aimed turntable wait for a shot that never comes, and the turret would hang.
        isAttack = false;
        StartRoutine(SetDestinationAsync(r < l ? rightPoints : leftPoints, Math.Min(r, l), targetPoint));

        int Nearest(List<Vector3> points) => points.Index().MinBy(point => Vector3.Distance(point.Item, targetPoint)).Index;
    }

    private IEnumerator SetDestinationAsync(List<Vector3> points, int minItem, Vector3 targetPoint)
    {
        nav.ResumeAgent();
        checkAngle = StartRoutine(CheckAngle(targetPoint));
        foreach (var point in points)
        {
            if (!nav.IsStop())
            {
                nav.MovingTo(point);
                yield return BetweenCirclePoints;
            }
        }

        if (AngleTo(target!.Position) <= GiveUpAngle)
        {
            SetYawSegment();
        }
        else
        {
            nav.ResetState();
        }
    }

    private IEnumerator CheckAngle(Vector3 targetPoint)
    {
        while (AngleTo(targetPoint) > FacingAngle)
        {
            yield return Wait.FixedStep;
        }

        nav.StopAgent();
    }

    private void SetYawSegment()
    {
        if (IsCalledOff() || yawSegment is null)
        {
            return;
        }

        var local = Object.InverseTransformPoint(target!.Position);
        var yaw = (Object.Rotation * Maths.Euler(0, Bearing(local.X, local.Z), 0)).EulerAngles.Y;
        if (MathF.Abs(Maths.DeltaAngle(yawSegment.EulerAngles.Y, yaw)) < 1)
        {
            if (!isAttack)
            {
                StartRoutine(DelayAttackWithDelayAttack());
            }
        }
        else
        {
            // The turn back to rest may still be running; it would fight the aim and leave the barrel at rest while
            // the unit fires at its target.
            CancelTweens();
            yawTweenId = Tween.Rotate(yawSegment, Axis.Y, yaw + offsetY, turretAttribute.YawTimeToward)
                .Eased(aimEase).Then(OnYawSegmentComplete).Id;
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
        if (IsCalledOff())
        {
            return;
        }

        if (pitchSegment is not null)
        {
            var pitch = SetPitchSegment().EulerAngles.X;
            pitchTweenId = Tween.Rotate(pitchSegment, Axis.X, pitch, turretAttribute.PitchTimeToward)
                .Eased(aimEase).Then(SetPitchSegmentComplete).Id;
        }

        if (gunZ is not null && target is not null)
        {
            var axis = gunFollow switch { FollowType.Right => Vector3.Right, FollowType.Up => Vector3.Up, _ => Vector3.Forward };
            var way = target.Position - gunZ.Position;
            gunZ.Rotation = gunFollow == FollowType.Forward ? Maths.LookRotation(way) : Maths.FromToRotation(axis, way);
            SetPitchSegmentComplete();
        }
    }

    private Quaternion SetPitchSegment()
    {
        if (isTurnBack)
        {
            isRotaion = false;
            return Quaternion.Identity;
        }

        if (pitchSegment is null || target is null)
        {
            return default;
        }

        var local = pitchSegment.InverseTransformPoint(target.Position);
        return pitchSegment.Rotation * Maths.Euler(-Bearing(local.Y, local.Z), 0, 0);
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
        if (AngleTo(target!.Position) <= FacingAngle)
        {
            StartRoutine(DelayAttackWithDelayTime());
        }
        else
        {
            ResetState();
        }
    }

    private IEnumerator DelayAttackWithDelayTime()
    {
        yield return Wait.Seconds(turretAttribute.DelayTime == 0 ? DefaultDelay : turretAttribute.DelayTime);
        yield return Wait.Frame;
        isRotaion = false;
        shooter.Fire_Case(target, rotation: true);
    }

    private IEnumerator DelayAttackWithDelayAttack()
    {
        isAttack = true;
        if (isTurnBack)
        {
            isRotaion = false;
            yield break;
        }

        yield return Wait.Seconds(turretAttribute.DelayAttack == 0 ? DefaultDelay : turretAttribute.DelayAttack);
        yield return Wait.Frame;
        (isRotaion, isAttack) = (false, false);
        shooter.Fire_Case(target, rotation: true);
    }
}
