/*
 * Turns input into the body's movement once a frame. OnUpdate reads the direction, applies gravity
 * or footsteps, lets TakePose choose speed and capsule size, and then moves the capsule. The
 * sockets deliver slows, speed changes and the downed state, which alter normalSpeed and
 * crouchSpeed; currentNormalSpeed and currentCrouchSpeed hold the values to return to when a slow
 * ends.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Walks the body where the camera looks; crouches, crawls while down, and plays the footsteps.</summary>
public sealed class PlayerController : PlayerComponent, IDisposable
{
    private const string SidewaysAxis = "Horizontal";
    private const string ForwardAxis = "Vertical";
    private const float LowFootstepVolume = 0.8f;
    private const float CameraEaseRate = 4;

    public readonly TED_CallMessage<float, float> SocketO_TakeSlow = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_CallMessage<float> SocketO_PlayerSpeedChanged = new();
    public readonly TED_VoidMessage SocketO_DBNOMoving = new();
    public readonly TED_VoidMessage SocketO_StopMoving = new();

    public bool respondstoInput = true;
    public float gravity = 20;
    public float speed;
    public float normalSpeed = 4;
    public float runspeed = 6;
    public bool running;
    public float crouchSpeed = 1;
    public float crouchHeight = 1;
    public bool crouching;
    public bool isDBNO;
    public float normalHeight = 2;
    public float cameraHighPosition = 1.75f;
    public float cameraLowPosition = 0.9f;

    /// <summary>The height of the camera rig that is being approached.</summary>
    public float cameraNextPosition = 1.75f;

    public required AudioSource myAudioSource;
    public required AudioClip walkloop;

    /// <summary>The least squared speed at which footsteps are heard.</summary>
    public float velocityFootStep = 0.2f;

    /// <summary>Seconds between two crawl steps.</summary>
    public float walkAudioSpeed = 0.47f;

    /// <summary>
    /// Runs on while standing too and is reset only by a crawl step, so the first step after a rest
    /// can come at once.
    /// </summary>
    private float walkAudioTimer;
    /// <summary>
    /// The source's volume as first set; the low volume is worked out from it each time, so it does
    /// not shrink with repeated crouching.
    /// </summary>
    private float volume;

    public required SceneObject cameraTransform;
    public float defaulttNormalSpeed = 4;
    public float defaultCroundSpeed = 1;

    /// <summary>
    /// A slow leaves these two untouched; RestoreSpeeds copies them back.
    /// </summary>
    private float currentNormalSpeed = 4;
    private float currentCrouchSpeed = 1;

    /// <summary>The walk of the last frame; its height is the vertical speed, which a landing keeps.</summary>
    private Vector3 moveDirection;
    private float hor;
    private float ver;
    private Routine? slowTimer;

    public CapsuleController Capsule => Object.Get<CapsuleController>();

    public bool IsMoving
    {
        get;
        set
        {
            // Worked out before the field is overwritten, so that only a change from true to false
            // is published, not a repeated false.
            var hasStopped = field && !value;
            field = value;
            if (hasStopped)
            {
                SocketO_StopMoving.Publish();
            }
        }
    }

    private bool IsLow => crouching || isDBNO;

    /// <summary>
    /// Crouching or being down wins over running.
    /// </summary>
    private float PoseSpeed => IsLow ? crouchSpeed : running ? runspeed : normalSpeed;

    public void AimToggle(bool on)
    {
        // The body walks at the same pace with the scope up or down.
    }

    public void CrouchToggle(bool on) => crouching = on;

    public void Dispose() => Sockets.Release(this);

    protected override void OnDestroy()
    {
        Links.Undo();
        SocketO_DBNOMoving.Release();
        SocketO_TakeSlow.Release();
        SocketO_DBNO.Release();
    }

    protected override void OnCreate() =>
        (volume, currentNormalSpeed, currentCrouchSpeed) = (myAudioSource.Volume, normalSpeed, crouchSpeed);

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_TakeSlow, from: OnTakeSlow);
        WhileOn.Answer(SocketO_DBNO, from: OnPlayerDBNO);
        WhileOn.Answer(SocketO_PlayerSpeedChanged, from: OnPlayerSpeedChanged);
    }

    protected override void OnStart()
    {
        speed = normalSpeed;
        cameraNextPosition = cameraHighPosition;
        if (SoundManager.Instance?.soundMixerMaster is { } group)
        {
            myAudioSource.Output = group;
        }
    }

    protected override void OnUpdate()
    {
        var (capsule, seconds) = (Capsule, GameTime.Delta);
        var direction = WalkingDirection();
        if (!capsule.IsGrounded)
        {
            // Gravity adds to the vertical speed, which Move scales by time again: at 20 and a
            // frame of 0.02 s the speed drops by 0.4 and the body by 0.008 more.
            moveDirection.Y -= gravity * seconds;
            myAudioSource.Pause();
        }
        else if (capsule.Velocity.LengthSquared() >= velocityFootStep)
        {
            TakeSteps();
        }
        else
        {
            myAudioSource.Pause();
        }

        walkAudioTimer += seconds;
        // Must come before the walk is computed, as it sets the speed used there.
        TakePose(capsule);
        // Without input the sideways walk is zero, but the vertical speed is kept, so the body
        // still falls.
        var walk = respondstoInput ? direction * speed : Vector3.Zero;
        (moveDirection.X, moveDirection.Z) = (walk.X, walk.Z);
        var eye = cameraTransform.LocalPosition;
        // Covers a share of the remaining gap each frame: going from 1.75 to 0.9 with a frame of
        // 0.02 s, the share is 0.08 and the first height 1.682.
        cameraTransform.LocalPosition = eye with { Y = Maths.Lerp(eye.Y, cameraNextPosition, seconds * CameraEaseRate) };
        capsule.Move(moveDirection * seconds);
    }

    // The steering is the camera's yaw as a rotation rather than an object of its own, which would outlive the body.
    private Vector3 WalkingDirection()
    {
        // Only the yaw is taken, so looking up or down does not tilt the walk.
        var steering = Maths.Euler(0, cameraTransform.EulerAngles.Y, 0);
        (hor, ver) = (VirtualInput.Axis(SidewaysAxis), VirtualInput.Axis(ForwardAxis));
        // Normalizing keeps a diagonal, of length 1.41, from being faster than a straight walk.
        return steering * new Vector3(hor, 0, ver).Normalized;
    }

    private void TakeSteps()
    {
        myAudioSource.Clip = walkloop;
        // The volume is chosen when the loop starts, not on each frame it plays.
        if (!myAudioSource.IsPlaying)
        {
            myAudioSource.Looping = true;
            myAudioSource.Volume = IsLow ? volume * LowFootstepVolume : volume;
            myAudioSource.Play();
        }

        if (isDBNO && walkAudioTimer > walkAudioSpeed)
        {
            SocketO_DBNOMoving.Publish();
            walkAudioTimer = 0;
        }
    }

    private void TakePose(CapsuleController capsule)
    {
        speed = PoseSpeed;
        capsule.Height = IsLow ? crouchHeight : normalHeight;
        // Half the height keeps the capsule's bottom at the body's origin: height 2 gives a centre
        // at 1, height 1 at 0.5.
        capsule.Center = new Vector3(0, capsule.Height / 2, 0);
        cameraNextPosition = IsLow ? cameraLowPosition : cameraHighPosition;
    }

    /// <summary>
    /// Slows multiply: two of 0.5 take a normal speed of 4 to 2 and then 1. A time of zero or less
    /// starts no timer of its own.
    /// </summary>
    private void OnTakeSlow(float down, float time)
    {
        speed *= down;
        normalSpeed *= down;
        crouchSpeed *= down;
        if (time > 0)
        {
            // The earlier timer would otherwise end the new slow too soon, since its end restores
            // full speed.
            slowTimer?.Stop();
            slowTimer = StartRoutine(EndSlowAfter(time));
        }
    }

    private IEnumerator EndSlowAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        RestoreSpeeds();
    }

    private void OnPlayerSpeedChanged(float rate)
    {
        // A rate of 0 counts as 1. Rates apply to the default speeds and do not build up: 1.5
        // gives 6 and 1.5, and any slow ends.
        rate = rate == 0 ? 1 : rate;
        (currentNormalSpeed, currentCrouchSpeed) = (rate * defaulttNormalSpeed, rate * defaultCroundSpeed);
        slowTimer?.Stop();
        RestoreSpeeds();
    }

    private void OnPlayerDBNO(bool isDown)
    {
        isDBNO = isDown;
        // Getting up ends a timed slow early; going down leaves it running.
        if (!isDown && slowTimer is not null)
        {
            slowTimer.Stop();
            RestoreSpeeds();
        }
    }

    private void RestoreSpeeds()
    {
        (normalSpeed, crouchSpeed) = (currentNormalSpeed, currentCrouchSpeed);
        speed = IsLow ? crouchSpeed : normalSpeed;
    }
}
