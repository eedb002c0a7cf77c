using System.Collections;

namespace Quellfire.Game;

/// <summary>The entry of a soldier who jumps down from a vehicle.</summary>
public sealed class EnemyJump : LinkedComponent
{
    private BotNetwork? _botNetwork;
    private BotAnimatorController? _botAnimatorController;
    private bool isJump = true;

    private const float Seconds = 2;

    /// <summary>Whether the value of a translation is its duration or its speed.</summary>
    public enum MoveType
    {
        Time,
        Speed,
    }

    public BotNetwork BotNetwork => _botNetwork ??= Object.Find<BotNetwork>() ?? throw new InvalidOperationException($"{this} is on no unit.");

    public BotAnimatorController BotAnimatorController =>
        _botAnimatorController ??= Object.Find<BotAnimatorController>() ?? throw new InvalidOperationException($"{this} is on no soldier.");

    /// <summary>Moves an object from one point to another, easing in and out.</summary>
    public static IEnumerator Translation(SceneObject moved, Vector3 start, Vector3 end, float value, MoveType moveType) =>
        Glide.Between(moved, start, end, moveType == MoveType.Time ? 1 / value : value / Vector3.Distance(start, end));

    public void SetJump()
    {
        // Switched off here, while the soldier is still off: his entry starts only at the time manager's next turn, and
        // in between his agent would put him on the ground beside the vehicle, so that he would jump from there.
        if (BotNetwork.Navigator is { } navigator)
        {
            navigator.IsSetAgentActive = false;
            navigator.EnableNavMeshAgent(false);
        }

        isJump = !IsRunning;
        if (IsRunning)
        {
            // On the time manager: the carrier switches its passengers off and on again, which would end a routine of their own.
            TimeManager.StartCoroutine(DelayEnable());
        }
    }

    /// <summary>The dead stay where they fell when the carrier moves on.</summary>
    public void SetIsDead(bool isDead)
    {
        if (isDead)
        {
            Object.SetParent(null);
        }
    }

    protected override void OnEnable()
    {
        if (isJump)
        {
            isJump = false;
            TimeManager.StartCoroutine(DelayEnable());
        }

        Links.Forward(BotNetwork.IsDead, to: SetIsDead);
    }

    protected override void OnDisable() => Links.Undo();

    private IEnumerator DelayEnable()
    {
        BotAnimatorController.ChangeJumpController(true);
        if (BotNetwork.Navigator is { } navigator)
        {
            navigator.IsSetAgentActive = false;
            navigator.EnableNavMeshAgent(false);
        }

        BotAnimatorController.SetCrouch();
        yield return Wait.Seconds(Seconds);
        if (!BotNetwork.Exists())
        {
            yield break;
        }

        // The unit follows its model to where the clip has carried it, before the model returns to the unit.
        Object.Position = BotAnimatorController.GetAnimatorPosition();
        BotAnimatorController.ChangeJumpController(false);
        if (BotNetwork.Navigator is { } on)
        {
            on.IsSetAgentActive = true;
            on.EnableNavMeshAgent(true);
        }

        Object.SetParent(null);
        if (!BotNetwork.Dead)
        {
            BotNetwork.Navigator?.SetMoveDestination();
        }
    }
}

/// <summary>Moves an object along a straight line, easing in and out.</summary>
internal static class Glide
{
    /// <summary>The step comes before the test, so the last one lands on the end point.</summary>
    public static IEnumerator Between(SceneObject moved, Vector3 start, Vector3 end, float rate)
    {
        for (var t = 0f; t < 1;)
        {
            t += GameTime.Delta * rate;
            moved.Position = Maths.Lerp(start, end, Maths.SmoothStep(0, 1, t));
            yield return Wait.Frame;
        }
    }
}
