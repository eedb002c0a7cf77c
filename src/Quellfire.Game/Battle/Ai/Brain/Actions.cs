/*
 * Supplies the behaviours that the states of a unit's graph run. A State calls OnStartAction when
 * it is entered and Act in every frame after that, and asks its decisions only once the actions
 * have run, so the flags set here are what those decisions read. Unit data such as the target, way
 * points and gun is reached through the StateController. Actions skip the steps that need a gun,
 * turret or navigator the unit lacks.
 */
using static Quellfire.Game.EnemyShooter;

namespace Quellfire.Game;

/// <summary>Loads a burst, then turns the unit or its turret to the target and fires.</summary>
public sealed class AttackAction : BotAction
{
    /// <summary>
    /// The cast drops the fraction: 2 seconds at a rate of 0.3 give 6 shots. Dividing by 0 yields
    /// infinity or NaN, which IsFinite catches before the cast.
    /// </summary>
    private bool firstAttack;

    /// <summary>The shots of an attack; none when the rate is 0.</summary>
    private static int BurstLength(float duration, float rate) => float.IsFinite(duration / rate) ? (int)(duration / rate) : 0;

    public override void OnStartAction(StateController controller)
    {
        if (controller.Shooter is not { } gun)
        {
            return;
        }

        var stats = controller.enemyStats;
        gun.Status = ShooterStatus.None;
        // AttackTimeoutDecision holds the unit in its attack while this count is above 0.
        // EnemyFinder sets targetIsPlayer when it finds the target, so the search must come first.
        gun.bullets = controller.targetIsPlayer
            ? BurstLength(stats.attackDuration, stats.attackRate)
            : BurstLength(stats.attackOnBotDuration, stats.attackOnBotRate);
        firstAttack = true;
    }

    public override void Act(StateController controller)
    {
        if (controller.Shooter is { } gun)
        {
            controller.isAttacking = true;
            if (controller.chaseTarget.Exists())
            {
                Attack(controller, gun, controller.chaseTarget);
            }
        }
    }

    private void Attack(StateController controller, EnemyShooter gun, SceneObject target)
    {
        if (controller.Turret is { } turret)
        {
            turret.SetTarget(target, firstAttack);
            firstAttack = false;
        }
        else if (controller.LevelDirectionTo(target.Position) is var way && way != Vector3.Zero)
        {
            // Those who run up the beach look where they are going.
            if (!Config.PlayerData.IsBeachHeadMode() || controller.IsNearStop())
            {
                controller.RotationToPosition(way);
            }

            // Outside the beach head check, so runners shoot without turning. A target straight
            // above or below has no level direction, and gets neither turn nor shot.
            gun.Fire(target);
        }
    }
}

/// <summary>Turns the unit to where the threatening shot came from.</summary>
public sealed class CounterAction : BotAction
{
    /// <summary>
    /// Share of the remaining angle closed per second: a frame of 0.02 s closes 0.26 of it, so 90°
    /// shrinks to about 67°. CounterRotateDecision accepts anything under 1°.
    /// </summary>
    private const float TurnRate = 13;

    public override void OnStartAction(StateController controller) => controller.Shooter?.Status = ShooterStatus.None;

    public override void Act(StateController controller)
    {
        // Makes EnemyFinder search with FOVHorizontalCounter; it stays set until
        // FindTimeoutDecision ends the search.
        controller.isCounter = true;
        var facing = Maths.LookRotation(controller.LevelDirectionTo(controller.threatenFrom));
        controller.Object.Rotation = Maths.Slerp(controller.Object.Rotation, facing, GameTime.Delta * TurnRate);
    }
}

/// <summary>Begins a search; on a beach head there is no doubt where to look.</summary>
public sealed class FindAction : BotAction
{
    public static void Find(StateController controller) => controller.NavMeshController?.StopAgent();

    public override void OnStartAction(StateController controller)
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            controller.LookAtPlayer();
        }
    }
}

/// <summary>Keeps the unit heading for its next way point.</summary>
public sealed class FleeAction : BotAction
{
    public override void Act(StateController controller)
    {
        if (controller.wayPointList.Count == 0 || controller.NavMeshController is not { } navigator)
        {
            return;
        }

        navigator.MovingTo(controller.wayPointList[controller.nextWayPoint]);
        // A flinching unit keeps its destination but is not set moving; the first frame after the
        // flinch resumes it.
        if (!controller.hitAnimPlay)
        {
            navigator.ResumeAgent();
        }
    }
}

/// <summary>Lowers the gun and sends the unit to its next way point.</summary>
public sealed class PatrolAction : BotAction
{
    public override void OnStartAction(StateController controller)
    {
        if (controller.Shooter is { } gun)
        {
            gun.Status = ShooterStatus.None;
        }
        else if (controller.enemyStats.moveSpeed != 0)
        {
            controller.NavMeshController?.SetMoveSpeed(controller.enemyStats.moveSpeed, isRun: false);
        }

        controller.Turret?.TurnBack();
        Patrol(controller);
    }

    private static void Patrol(StateController controller)
    {
        if (controller.NavMeshController is not { } navigator || !(navigator.IsFly() || navigator.IsnavMeshAgentEnabled()))
        {
            return;
        }

        if (controller.wayPointList.Count > 0)
        {
            var point = controller.wayPointList[controller.nextWayPoint];
            if (navigator.PathIsInvalid())
            {
                // With no valid path to follow, the unit is put straight onto the point.
                controller.Object.Position = point;
            }
            else
            {
                navigator.SetDestination(point);
            }
        }

        // Undoes the stop made by PatrolStopDecision or SurpriseAction, even when there are no way
        // points.
        navigator.ResumeAgent();
    }
}

/// <summary>Stops the startled unit in its tracks.</summary>
public sealed class SurpriseAction : BotAction
{
    public override void OnStartAction(StateController controller) => controller.Shooter?.Status = ShooterStatus.None;

    public override void Act(StateController controller)
    {
        // Cleared before the transitions are checked, so SurpriseDecision answers true again only
        // after a new scare.
        controller.isSurprising = false;
        controller.NavMeshController?.StopAgent();
        controller.NavMeshController?.ResetPath();
    }
}
