using System.Collections;

namespace Quellfire.Game;

/// <summary>An entry in which a passenger stays with his carrier for a moment, and then makes his own way.</summary>
public abstract class Disembarking : UnitPart
{
    private bool isPending = true;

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
        if (isPending)
        {
            Request();
        }

        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    /// <summary>Starts the entry, or has it start when the unit is next switched on.</summary>
    protected void Request()
    {
        isPending = !IsRunning;
        if (IsRunning)
        {
            // The carrier switches its passengers off and on again, which would end a routine of their own.
            TimeManager.StartRoutine(DelayEnable());
        }
    }

    protected abstract IEnumerator DelayEnable();

    protected void WalkOn()
    {
        bot.Navigator?.AllowAgent(true);
        Object.SetParent(null);
        if (!bot.Dead)
        {
            bot.Navigator?.SetMoveDestination();
        }
    }
}

/// <summary>The entry of a soldier who walks off a boat.</summary>
public sealed class EnemyMove : Disembarking
{
    private const float Seconds = 3;

    public void SetMove() => Request();

    public void OnMoveComplete() => bot.Navigator?.AllowAgent(true);

    protected override IEnumerator DelayEnable()
    {
        bot.Navigator?.AllowAgent(false);
        yield return Wait.Seconds(Seconds);
        if (this.Exists())
        {
            WalkOn();
        }
    }
}

/// <summary>The entry of a soldier who jumps down from a vehicle.</summary>
public sealed class EnemyJump : Disembarking
{
    private const float Seconds = 2;

    public void SetJump()
    {
        // Not a frame later, or the agent would already have pulled him out of his seat.
        bot.Navigator?.AllowAgent(false);
        Request();
    }

    protected override IEnumerator DelayEnable()
    {
        var body = Object.Find<BotAnimatorController>();
        body?.ChangeJumpController(true);
        bot.Navigator?.AllowAgent(false);
        body?.SetCrouch();
        yield return Wait.Seconds(Seconds);
        if (this.Exists())
        {
            // The unit follows its model to where the clip has carried it, before the model returns to the unit.
            Object.Position = body?.GetAnimatorPosition() ?? Object.Position;
            body?.ChangeJumpController(false);
            WalkOn();
        }
    }
}
