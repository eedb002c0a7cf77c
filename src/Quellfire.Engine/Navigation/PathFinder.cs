/*
 * Finds a walking route in three stages: a best-first search over patches, a funnel that reduces
 * the portals crossed to the corners where the way must turn, and a pass that skips corners a
 * straight walk can do without. If the goal's patch cannot be reached, the route leads to the
 * closest reachable patch and is marked partial. The visits, queue and corridor are reused from
 * one call to the next, so calls on one instance must not overlap.
 */
namespace Quellfire.Engine;

/// <summary>Searches a walk mesh for a corridor of patches and pulls the way through it taut.</summary>
internal sealed class PathFinder(WalkMesh mesh)
{
    /// <summary>
    /// Search holds the number of the search that wrote the entry. An entry with an older number
    /// counts as unvisited, which saves clearing the array for each path.
    /// </summary>
    private record struct Visit(int Search, bool Closed, int From, Portal Through, Vector3 Entry, float Cost);

    // Leaning towards the goal opens far fewer patches; the slight detours it allows are straightened afterwards.
    private const float Eagerness = 1.15f;
    /// <summary>
    /// How many corners ahead a shortcut may reach, which bounds the straight-walk tests made from
    /// each corner.
    /// </summary>
    private const int ShortcutReach = 6;

    private readonly Visit[] visits = new Visit[mesh.Patches.Length];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Portal> corridor = [];
    private int search;

    public void Find(Foothold start, Foothold goal, WalkPath path)
    {
        int last = Search(start, goal);
        var end = last == goal.Patch ? goal.Point : NearestIn(last, goal.Point);

        corridor.Clear();
        // A portal of zero width at the end point makes the funnel close on it like on any other
        // portal. It goes in first because the corridor is collected backwards and then reversed.
        corridor.Add(new Portal(last, end.XZ, end.XZ));
        for (int patch = last; patch != start.Patch; patch = visits[patch].From)
        {
            corridor.Add(visits[patch].Through);
        }

        corridor.Reverse();

        path.Clear();
        path.Status = last == goal.Patch ? PathStatus.Complete : PathStatus.Partial;
        path.Points.Add(start.Point);
        PullTaut(path.Points);
        // The funnel adds only turns, so the end is still missing unless the last turn lies on it.
        // A path that has just its start gets the end even when both are the same point, so it has
        // at least two points.
        if (path.Points.Count == 1 || path.Points[^1] != end)
        {
            path.Points.Add(end);
        }

        TakeShortcuts(path.Points);
    }

    /// <summary>Returns the goal's patch, or the reachable one nearest to the goal.</summary>
    private int Search(Foothold start, Foothold goal)
    {
        visits[start.Patch] = new Visit(++search, false, start.Patch, default, start.Point, 0);
        open.Clear();
        open.Enqueue(start.Patch, 0);
        var (nearest, nearestDistance) = (start.Patch, float.MaxValue);
        while (open.TryDequeue(out int patch, out _))
        {
            if (patch == goal.Patch)
            {
                return patch;
            }

            // Reach queues a patch again when it finds a better way instead of updating the old
            // entry, so outdated copies turn up here and are skipped.
            if (visits[patch].Closed)
            {
                continue;
            }

            visits[patch].Closed = true;
            // Remembers the closed patch that comes nearest to the goal, as the answer if the
            // queue runs dry.
            float distance = Vector3.DistanceSquared(NearestIn(patch, goal.Point), goal.Point);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (patch, distance);
            }

            foreach (var portal in mesh.PortalsOf(patch))
            {
                Reach(patch, portal, goal.Point);
            }
        }

        return nearest;
    }

    private void Reach(int from, Portal portal, Vector3 goal)
    {
        ref var visit = ref visits[portal.To];
        if (visit.Search == search && visit.Closed)
        {
            return;
        }

        var previous = visits[from].Entry;
        var entry = mesh.Patches[portal.To].Lift(BestCrossing(portal, previous.XZ, goal.XZ));
        float cost = visits[from].Cost + Vector3.Distance(previous, entry), left = Vector3.Distance(entry, goal);
        // The two ways may enter the patch at different points, so their estimated totals are
        // compared and not just the cost so far. Costs 5 and 6 with 4 and 2 left make 9 and 8, and
        // the second wins.
        if (visit.Search == search && visit.Cost + Vector3.Distance(visit.Entry, goal) <= cost + left)
        {
            return;
        }

        visit = new Visit(search, false, from, portal, entry, cost);
        // Eagerness weighs only on the queue's order; the stored cost remains the true length
        // walked.
        open.Enqueue(portal.To, cost + left * Eagerness);
    }

    /// <summary>The point of a portal that makes the way from one point to another shortest.</summary>
    private static Vector2 BestCrossing(Portal portal, Vector2 from, Vector2 to)
    {
        var along = portal.Left - portal.Right;
        float before = MathF.Abs(Geometry.Cross(along, from - portal.Right)), after = MathF.Abs(Geometry.Cross(along, to - portal.Right));
        // The straight line meets the portal's line in proportion to the distances on either side:
        // 1 before and 3 after puts the crossing a quarter of the way along. A start already on
        // the line is kept, which also avoids dividing zero by zero.
        var crossing = before > 0 ? Vector2.Lerp(from, to, before / (before + after)) : from;
        // Clamping each axis by itself stays on the portal because portals run along the x or z
        // axis.
        return Vector2.Clamp(crossing, Vector2.Min(portal.Left, portal.Right), Vector2.Max(portal.Left, portal.Right));
    }

    private Vector3 NearestIn(int patch, Vector3 point) => mesh.Patches[patch].Lift(mesh.Patches[patch].Clamp(point.XZ));

    /// <summary>Narrows a funnel portal by portal; where one side crosses the other, the way turns.</summary>
    private void PullTaut(List<Vector3> corners)
    {
        // Left and right are the funnel's sides as offsets from the apex; zero means that side is
        // not set yet, and its cross products are then zero, so it cannot force a turn.
        Vector2 apex = corners[0].XZ, left = Vector2.Zero, right = Vector2.Zero;
        int leftAt = 0, rightAt = 0;
        for (int i = 0; i < corridor.Count; i++)
        {
            Vector2 newLeft = corridor[i].Left - apex, newRight = corridor[i].Right - apex;
            // The apex lies on the portal when its ends point in opposite directions from it, or
            // one end is the apex itself. Such a portal does not narrow a funnel that has yet to
            // open, so it is passed over.
            bool apexInPortal = Geometry.Cross(newRight, newLeft) == 0 && Vector2.Dot(newRight, newLeft) <= 0;
            if (apexInPortal && left == Vector2.Zero && right == Vector2.Zero)
            {
                continue;
            }

            if (Geometry.Cross(left, newRight) > 0)
            {
                // The new right side has passed over the left one, so the way bends round the left
                // corner. Setting i back to that corner's portal restarts the funnel with the
                // portal after it.
                i = Turn(leftAt, corridor[leftAt].Left);
            }
            else if (Geometry.Cross(right, newLeft) < 0)
            {
                i = Turn(rightAt, corridor[rightAt].Right);
            }
            else
            {
                // A side moves only inwards or stays in line; a portal that opens wider leaves the
                // tighter limit in force.
                if (Geometry.Cross(right, newRight) >= 0)
                {
                    (right, rightAt) = (newRight, i);
                }

                if (Geometry.Cross(left, newLeft) <= 0)
                {
                    (left, leftAt) = (newLeft, i);
                }
            }
        }

        int Turn(int portal, Vector2 corner)
        {
            corners.Add(mesh.Patches[corridor[portal].To].Lift(corner));
            (apex, left, right) = (corner, Vector2.Zero, Vector2.Zero);
            return portal;
        }
    }

    /// <summary>Drops turns that only the choice of patches forced, out in the open.</summary>
    private void TakeShortcuts(List<Vector3> corners)
    {
        for (int from = 0; from < corners.Count - 2; from++)
        {
            int to = Math.Min(corners.Count - 1, from + ShortcutReach);
            // Tries the farthest corner first and moves back until the walk is clear. The next
            // corner is accepted untested, and nothing is removed then; reaching corner 3 from
            // corner 0 removes 1 and 2.
            while (to > from + 1 && !mesh.IsStraightWalk(corners[from], corners[to]))
            {
                to--;
            }

            corners.RemoveRange(from + 1, to - from - 1);
        }
    }
}
