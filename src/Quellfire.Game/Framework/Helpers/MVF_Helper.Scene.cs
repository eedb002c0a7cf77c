using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quellfire.Game;

public static partial class MVF_Helper
{
    private const float DefaultScatterRadius = 3;
    private const int RandomPointAttempts = 30;
    private const float RandomPointReach = 10;

    // The picks' own generator, made at the first pick with a seed from the clock.
    private static Random? Rand;

    /// <summary>
    /// Distinct elements in the order drawn. Asking for as many as the array holds, or more, gives one fewer than it holds,
    /// so that a strike or a hint never takes every one.
    /// </summary>
    public static List<T> PickRandom<T>(this T[] values, int num_values)
    {
        Rand ??= new Random();
        var count = num_values < values.Length ? num_values : values.Length - 1;
        int[] order = [.. Enumerable.Range(0, values.Length)];
        var picked = new List<T>();
        for (var i = 0; i < count; i++)
        {
            var drawn = Rand.Next(i, values.Length);
            (order[i], order[drawn]) = (order[drawn], order[i]);
            picked.Add(values[order[i]]);
        }

        return picked;
    }

    /// <summary>A random point of the level disc around the position.</summary>
    public static Vector3 GetPositionAroundObject(Vector3 position, float radius)
    {
        var offset = Rng.InsideUnitCircle * radius;
        return position + new Vector3(offset.X, 0, offset.Y);
    }

    /// <summary>Without a radius, one position is the centre itself and several are scattered a few steps around it.</summary>
    public static List<Vector3> GetPositionAroundObjects(int lenght, Vector3 position, float radius)
    {
        if (lenght == 1 && radius == 0)
        {
            return [position];
        }

        var scatter = radius == 0 ? DefaultScatterRadius : radius;
        return [.. Enumerable.Range(0, lenght).Select(_ => GetPositionAroundObject(position, scatter))];
    }

    public static Vector2 RandomOnUnitCircle2(float radius) => Rng.InsideUnitCircle.Normalized * radius;

    /// <summary>A random point of the walkable surface about so far from the centre; straight down when none is found.</summary>
    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        for (var attempt = 0; attempt < RandomPointAttempts; attempt++)
        {
            if (Navigation.FindNearest(center + Rng.InsideUnitSphere * range, RandomPointReach, out result))
            {
                return true;
            }
        }

        result = -Vector3.Up;
        return false;
    }

    /// <summary>Nearest first.</summary>
    public static void SortTargetsByDistance(Collider[] overlapResults, Vector3 myPosition) =>
        Array.Sort(Array.ConvertAll(overlapResults, target => Vector3.DistanceSquared(target.Object.Position, myPosition)), overlapResults);

    /// <summary>Shows the children of that name and hides all others.</summary>
    public static void ActiveChil(this SceneObject transform, string? childName) =>
        transform.GetChildren().ForEach(child => child.Active = child.Name == childName);

    /// <summary>Hides every child.</summary>
    public static SceneObject Disable(this SceneObject transform)
    {
        transform.GetChildren().ForEach(child => child.Active = false);
        return transform;
    }

    /// <summary>Destroys every child, at the end of the frame.</summary>
    public static SceneObject Clear(this SceneObject transform)
    {
        transform.GetChildren().ForEach(child => child.Destroy());
        return transform;
    }

    public static void ResetChild(this SceneObject transform) =>
        transform.GetChildren().ForEach(child => child.LocalPosition = Vector3.Zero);

    public static int ChildCountActive(this SceneObject t) => t.Children.Count(child => child.Active);

    /// <summary>Shows or hides the element's object.</summary>
    public static void SetActive(this Component? uIBehaviour, bool active)
    {
        if (IsPresent(uIBehaviour))
        {
            uIBehaviour.Object.Active = active;
        }
    }

    // An element that a template lacks is reported, and the rest of the screen still gets filled.
    private static bool IsPresent([NotNullWhen(true)] Component? element, [CallerMemberName] string operation = "")
    {
        if (element.Exists())
        {
            return true;
        }

        Log.Error($"{operation} extension error !");
        return false;
    }
}
