using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Anything that a camera draws while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> all = [];
    private int slot = -1;

    static Renderer() => Loop.Resetting += all.Clear;

    /// <summary>The renderers that are enabled on active objects, in no particular order.</summary>
    public static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(all);

    /// <summary>Among blended things at the same distance, a higher order is drawn later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Recorded for templates that bring baked light. The window lights everything by sun and sky and does not read it.</summary>
    [Transient] public LightmapRegion? Lightmap { get; set; }

    /// <summary>A sphere round what is drawn, in world space.</summary>
    public abstract Sphere WorldSphere { get; }

    /// <summary>Whether a camera that draws to the screen has this renderer in view.</summary>
    public bool IsVisible
    {
        get
        {
            if (slot < 0)
            {
                return false;
            }

            var sphere = WorldSphere;
            foreach (var camera in Camera.All)
            {
                if (!camera.IsPreview && camera.View.Sees(sphere, Object.Layer))
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected override void OnEnable()
    {
        slot = all.Count;
        all.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot >= 0 && slot < all.Count && all[slot] == this)
        {
            all[slot] = all[^1];
            all[slot].slot = slot;
            all.RemoveAt(all.Count - 1);
        }

        slot = -1;
    }
}

/// <summary>A bounding sphere.</summary>
public readonly record struct Sphere(Vector3 Center, float Radius)
{
    public Sphere Enclose(Sphere other)
    {
        var gap = Vector3.Distance(Center, other.Center);
        if (gap + other.Radius <= Radius)
        {
            return this;
        }

        if (gap + Radius <= other.Radius)
        {
            return other;
        }

        var radius = (gap + Radius + other.Radius) / 2;
        return new(Vector3.Lerp(Center, other.Center, (radius - Radius) / gap), radius);
    }
}

/// <summary>One of the scene's lightmaps, and the scale and offset of a part of it.</summary>
public readonly record struct LightmapRegion(int Index, Vector4 ScaleOffset);
