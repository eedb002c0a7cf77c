using System.Collections;

namespace Quellfire.Game;

/// <summary>The entry of a soldier who floats down to the ground below him.</summary>
public sealed class EnemyParachute : UnitPart
{
    public float parachuteModelScale = 1;
    public float minTime = 10;
    public float maxTime = 15;

    private const float ShortestDrop = 1;
    private const float LandingPause = 1;

    private Parachute? parachute;
    private bool isJump = true;
    private bool isDescending;

    /// <summary>Whether the value of a translation is its duration or its speed.</summary>
    public enum MoveType
    {
        Time,
        Speed,
    }

    /// <summary>Has the descent start when the unit is next switched on.</summary>
    public void SetJump() => isJump = true;

    /// <summary>Moves an object from one point to another, easing in and out.</summary>
    public static IEnumerator Translation(SceneObject moved, Vector3 start, Vector3 end, float value, MoveType moveType)
    {
        var rate = moveType == MoveType.Time ? 1 / value : value / Vector3.Distance(start, end);
        for (var t = 0f; t < 1;)
        {
            t += GameTime.Delta * rate;
            moved.Position = Maths.Lerp(start, end, Maths.SmoothStep(0, 1, t));
            yield return Wait.Frame;
        }
    }

    protected override void OnEnable()
    {
        if (!isJump || !GroundBelow.IsGrounded(Object.Position, out var ground))
        {
            return;
        }

        isJump = false;
        parachute ??= Unpack();
        if (parachute is not null && Vector3.Distance(ground, Object.Position) > ShortestDrop)
        {
            StartRoutine(Descend(parachute, ground));
        }
    }

    protected override void OnDisable()
    {
        parachute?.Object.Active = false;

        // The descent stopped with the unit: it must not come back hanging, with its agent switched off.
        if (isDescending)
        {
            SetDescending(false);
        }
    }

    private Parachute? Unpack()
    {
        var canopy = AssetsManager.Instance?.GetDuPrefab()?.Instantiate(Object.Position, Quaternion.Identity).Get<Parachute>();
        if (parachuteModelScale != 1)
        {
            canopy?.model.LocalScale = new(parachuteModelScale);
        }

        // Folded until the descent: a soldier who is already on the ground gets none, and no canopy beside him.
        canopy?.Object.Active = false;
        return canopy;
    }

    private IEnumerator Descend(Parachute canopy, Vector3 ground)
    {
        SetDescending(true);
        (canopy.Object.Position, canopy.Object.Active) = (Object.Position, true);
        Object.SetParent(canopy.botParent, keepWorldPose: false);
        Object.LocalPosition = Vector3.Zero;
        yield return Translation(canopy.Object, canopy.Object.Position, ground, Rng.Range(minTime, maxTime), MoveType.Time);

        Object.SetParent(null);
        canopy.Object.Active = false;
        Object.Find<BotAnimatorController>()?.SetCrouch();
        yield return Wait.Seconds(LandingPause);

        SetDescending(false);
        if (!bot.Dead)
        {
            bot.Navigator?.SetMoveDestination();
        }
    }

    private void SetDescending(bool descends)
    {
        isDescending = descends;
        Object.Find<BotAnimatorController>()?.ChangeParachuteController(descends);
        bot.Navigator?.AllowAgent(!descends);
        bot.IKSolver?.Enabled = !descends;
    }
}

/// <summary>A canopy, and the point under it from which a soldier hangs.</summary>
public sealed class Parachute : Component
{
    public required SceneObject botParent;
    public required SceneObject model;
}

/// <summary>Finds where something that is dropped comes down.</summary>
internal static class GroundBelow
{
    private const float Radius = 0.4f;
    private const float Depth = 500;
    private const int Default = 1;

    public static bool IsGrounded(Vector3 from, out Vector3 ground)
    {
        var isFound = Physics.CastSphere(from, Radius, Vector3.Down, out var hit, Depth, Default, triggers: false);
        ground = hit.Point;
        return isFound;
    }
}
