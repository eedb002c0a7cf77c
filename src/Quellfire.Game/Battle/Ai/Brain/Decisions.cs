namespace Quellfire.Game;

/// <summary>Whether the target has left the map.</summary>
public sealed class AttackLostTargetDecision : Decision
{
    public override bool Decide(StateController controller) => LostTarget(controller);

    private static bool LostTarget(StateController controller)
    {
        if (controller.chaseTarget is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return false;
        }

        controller.isAttacking = controller.targetIsPlayer = false;
        return true;
    }
}

/// <summary>Whether the attack's shots are spent and its time-out has passed since.</summary>
public sealed class AttackTimeoutDecision : Decision
{
    public override bool Decide(StateController controller) => Timeout(controller);

    private static bool Timeout(StateController controller)
    {
        var timeOut = controller.enemyStats.attackTimeOut;
        if (controller.Shooter is { bullets: > 0 } || (timeOut != 0 && !controller.CheckIfCountDownElapsed(timeOut)))
        {
            return false;
        }

        controller.isAttacking = controller.targetIsPlayer = false;
        return true;
    }
}

/// <summary>Whether the unit now faces where the threatening shot came from.</summary>
public sealed class CounterRotateDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        if (Maths.Angle(controller.Object.Forward, controller.LevelDirectionTo(controller.threatenFrom)) >= 1)
        {
            return false;
        }

        controller.chaseTarget = null;
        return true;
    }
}

/// <summary>Looks for a target; true when there is one, or when the search has lasted long enough.</summary>
public sealed class FindTimeoutDecision : Decision
{
    public override bool Decide(StateController controller) => Timeout(controller);

    private static bool Timeout(StateController controller)
    {
        controller.NavMeshController?.ResumeAgent();
        if (controller.Finder is { } finder)
        {
            controller.chaseTarget = finder.FindTarget();
        }

        if (!controller.chaseTarget.Exists() && !controller.CheckIfCountDownElapsed(controller.enemyStats.searchDuration))
        {
            return false;
        }

        controller.isCounter = controller.isThreatened = false;
        return true;
    }
}

/// <summary>Whether the fleeing unit has arrived.</summary>
public sealed class FleeStopDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        if (controller.NavMeshController is not { } navigator || !navigator.CanStopByDistance())
        {
            return false;
        }

        navigator.StopAgent();
        controller.isThreatened = false;
        return true;
    }
}

/// <summary>Whether the unit loses its nerve, by a roll against its bravery.</summary>
public sealed class IsThreatenedDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        controller.isThreatened = Rng.Range(0, 100) > controller.enemyStats.bravery;
        if (controller.isThreatened)
        {
            controller.threatenBy = null;
        }

        return controller.isThreatened;
    }
}

/// <summary>Whether a near miss has startled the unit. Only another player can distract it from attacking one.</summary>
public sealed class SurpriseDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        if (controller is { isAttacking: true, targetIsPlayer: true }
            && (controller.threatenBy is null || PlayerManager.GetPlayer(controller.threatenBy) is null))
        {
            controller.isSurprising = false;
        }

        return controller.isSurprising;
    }
}

/// <summary>Whether the unit has reached its way point; if so, it picks the next.</summary>
public sealed class PatrolStopDecision : Decision
{
    public override bool Decide(StateController controller)
    {
        if (controller.NavMeshController is not { } navigator || !navigator.CanStopByDistance())
        {
            return false;
        }

        navigator.StopAgent();
        if (controller.wayPointList.Count >= 2 && controller.enemyStats.distanceFindPoint > 0)
        {
            controller.nextWayPoint = PickNearby(controller) ?? PickUnclaimed(controller);
        }

        navigator.ResetPath();
        return true;
    }

    private static int? PickNearby(StateController controller)
    {
        var (stats, points) = (controller.enemyStats, controller.wayPointList);
        var (centre, reach) = stats.IsVehicle() || stats.IsDrone()
            ? (PlayerManager.myPlayer, stats.operatingRadius)
            : (controller.Object, stats.distanceFindPoint);
        var current = points[controller.nextWayPoint];
        var legal = points.FindAll(point => point != current && centre.Exists() && Vector3.Distance(point, centre.Position) < reach);
        return legal.Count >= 2 ? points.IndexOf(legal[Rng.Range(0, legal.Count)]) : null;
    }

    /// <summary>Machines keep off the points that others of their kind head for, and stay put when that leaves none.</summary>
    private static int PickUnclaimed(StateController controller)
    {
        var roster = BotManager.Instance!;
        var (current, count) = (controller.nextWayPoint, controller.wayPointList.Count);
        var ofKind = controller.enemyStats switch
        {
            var kind when kind.IsVehicle() => roster.GetVehicleWayPoints(),
            var kind when kind.IsHelicopter() => roster.GetHelicopterWayPoints(),
            var kind when kind.IsDrone() => roster.GetDroneWayPoints(),
            var kind when kind.IsAircraft() => roster.GetAircraftWayPoints(),
            _ => null,
        };
        if (ofKind is null)
        {
            return DrawUntil(count, next => next != current);
        }

        if (ofKind.Count == 0)
        {
            ofKind.Add(current);
        }

        return ofKind.Count < count ? DrawUntil(count, next => !ofKind.Contains(next)) : current;
    }

    /// <summary>Draws way points until one will do; the callers leave at least one that will.</summary>
    private static int DrawUntil(int count, Predicate<int> isFree)
    {
        int next;
        do
        {
            next = Rng.Range(0, count);
        }
        while (!isFree(next));

        return next;
    }
}
