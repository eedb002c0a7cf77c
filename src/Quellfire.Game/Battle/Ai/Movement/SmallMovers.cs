using System.Collections;

namespace Quellfire.Game;

/// <summary>Carries a unit along when the player changes house.</summary>
public sealed class EnemyFollow : Component
{
    public float timeMoving = 1;

    public void SetPos(Vector3 point) => Object.Position = point;

    public IEnumerator SmoothLerp(Vector3 finalPos)
    {
        var (start, elapsed) = (Object.Position, 0f);
        while (elapsed < timeMoving)
        {
            SetPos(Maths.Lerp(start, finalPos, elapsed / timeMoving));
            elapsed += GameTime.Delta;
            yield return Wait.Frame;
        }
    }
}

/// <summary>Puts a supply crate on the ground below it.</summary>
public sealed class EnemyAirDrop : Component
{
    public required SceneObject model;

    private const int Default = 1;
    private RayHit m_GroundHit;

    public SceneObject GetModel() => model;

    /// <summary>Whether there is ground below, which is then in <see cref="m_GroundHit"/>.</summary>
    public bool IsGrounded() => GroundBelow.IsGrounded(Object.Position, Default, out m_GroundHit);

    public void Jump()
    {
        if (IsGrounded())
        {
            // Switching the model off and on starts its own falling clip.
            model.Active = false;
            Object.Position = m_GroundHit.Point;
            model.Active = true;
        }
    }
}

/// <summary>Makes an animal bolt when it is hit.</summary>
public sealed class EnemyAnimal : Component
{
    /// <summary>The state in which it flees.</summary>
    public required State currentState;

    private StateController? controller;

    public void Setup(StateController state) => controller = state;

    public void Flee() => controller?.TransitionToState(currentState);
}

/// <summary>Turns its object to one of some set angles when a clip says so.</summary>
public sealed class EnemyRotation : Component
{
    public Vector3[] angles = [];

    public void RotationEvent() => Object.LocalEulerAngles = angles.Length > 0 ? angles[Rng.Range(0, angles.Length)] : Object.LocalEulerAngles;
}

/// <summary>Turns a vehicle's axle, and its driver's animation, the way it is steering.</summary>
public sealed class EnemyDriver : Component
{
    public SceneObject? axleController;

    /// <summary>The axle's degrees for each degree of the turn.</summary>
    public float MaxTurnAngle;

    public float xOffset;

    [SetsParameters(nameof(angle))]
    public required Animator driver;

    private AnimatorId angle;

    public void Turn(float turn)
    {
        axleController?.LocalEulerAngles = new(xOffset, MaxTurnAngle * turn, 0);
        driver.SetFloat(angle, turn);
    }

    protected override void OnCreate() => angle = nameof(angle);
}
