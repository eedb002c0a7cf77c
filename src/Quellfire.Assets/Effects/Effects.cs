using System.Runtime.CompilerServices;

namespace Quellfire.Assets;

/// <summary>
/// The game's visual effects. Each call makes a new template of engine components only, which plays when it is switched on; an effect of
/// particles has an emitter on its root that controls all its layers. Those with a direction throw along +z, the others stand upright.
/// </summary>
public static partial class Effects
{
    private static readonly Vector3 Gravity = new(0, -9.8f, 0);
    private static readonly Vector3 Breeze = new(0.5f, 0.25f, 0.15f);
    private static readonly Interval AllRound = (0, 180);

    private static readonly Color WhiteHot = Color.Hex(0xFFF3C8);
    private static readonly Color FlameYellow = Color.Hex(0xFFC24A);
    private static readonly Color FlameOrange = Color.Hex(0xFF7A1C);
    private static readonly Color Ember = Color.Hex(0xC22E0A);
    private static readonly Color Soot = Color.Hex(0x2B2826);
    private static readonly Color Ash = Color.Hex(0x77736F);
    private static readonly Color Dust = Color.Hex(0xEBDDC0);
    private static readonly Color Foam = Color.Hex(0xEAF6FA);

    /// <summary>Layers that throw along the effect's forward axis, each drawn over the ones before it.</summary>
    private static SceneObject Directed(ParticleEmitter[] layers, [CallerMemberName] string name = "") => Stack(name, Vector3.Zero, layers);

    /// <summary>Layers that throw upwards, each drawn over the ones before it.</summary>
    private static SceneObject Upright(ParticleEmitter[] layers, [CallerMemberName] string name = "") =>
        Stack(name, new(-90, 0, 0), layers);

    private static SceneObject Stack(string name, Vector3 turn, ParticleEmitter[] layers)
    {
        var root = new SceneObject(name);
        root.Add(new ParticleEmitter());
        foreach (var layer in layers)
        {
            layer.SortingOrder = root.Children.Count;
            var child = root.AddChild(layer.Shape.ToString());
            child.LocalEulerAngles = turn;
            child.Add(layer);
        }

        return root;
    }

    private static SceneObject Holding(Renderer renderer, [CallerMemberName] string name = "")
    {
        var root = new SceneObject(name);
        root.Add(renderer);
        return root;
    }

    private static SceneObject Scaled(this SceneObject effect, float scale)
    {
        // The layers are scaled rather than the root, whose scale a pool or a parent may set.
        foreach (var layer in effect.Children)
        {
            layer.LocalScale = new Vector3(scale);
        }

        return effect;
    }

    private static ParticleEmitter With(this ParticleEmitter layer, Action<ParticleEmitter> change)
    {
        change(layer);
        return layer;
    }

    /// <summary>Turns a burst into a steady flow.</summary>
    private static ParticleEmitter Flowing(this ParticleEmitter layer, float perSecond, float radius = 0)
    {
        (layer.Burst, layer.Rate, layer.Looping, layer.Duration, layer.Radius) = (0, perSecond, true, 1, radius);
        return layer;
    }

    /// <summary>A moment's light.</summary>
    private static ParticleEmitter Flare(ParticleShape shape, float size, float seconds, Color color, float glow = 0.7f) => new()
    {
        Shape = shape,
        Burst = 1,
        Size = (size * 0.85f, size),
        Growth = 1.25f,
        Lifetime = seconds,
        StartColor = color,
        Glow = glow,
    };

    /// <summary>Clouds that shoot out, stop short, swell and drift off.</summary>
    private static ParticleEmitter Puffs(int count, Color color, float size, float speed, float seconds, float cone = 35) => new()
    {
        Shape = ParticleShape.Smoke,
        Burst = count,
        Cone = (0, cone),
        Speed = (speed * 0.2f, speed),
        Drag = 5,
        Acceleration = Breeze * 2,
        Size = (size * 0.24f, size * 0.42f),
        Growth = 3.5f,
        Lifetime = (seconds * 0.6f, seconds),
        Spin = 40,
        StartColor = color,
        FadeOut = 0.8f,
    };

    /// <summary>Bits that fly and fall.</summary>
    private static ParticleEmitter Debris(int count, Color color, float size, float speed, float seconds = 0.8f, float cone = 50) => new()
    {
        Shape = ParticleShape.Chip,
        Burst = count,
        Cone = (0, cone),
        Speed = (speed * 0.35f, speed),
        Acceleration = Gravity,
        Drag = 0.6f,
        Size = (size * 0.4f, size),
        Lifetime = (seconds * 0.6f, seconds),
        Spin = 700,
        StartColor = color,
        FadeOut = 0.25f,
    };

    /// <summary>Streaks of earth, water or blood that fly and fall.</summary>
    private static ParticleEmitter Spray(int count, Color color, float width, float speed, float seconds, float cone) =>
        Debris(count, color, width, speed, seconds, cone).With(layer =>
            (layer.Shape, layer.Facing, layer.Stretch, layer.FadeOut) = (ParticleShape.Drop, ParticleFacing.Travel, 4, 0.6f));

    private static ParticleEmitter Sparks(int count, float width, float speed, float seconds, float cone = 70) =>
        Spray(count, WhiteHot, width, speed, seconds, cone).With(layer =>
            (layer.Stretch, layer.EndColor, layer.Glow, layer.Drag) = (9, FlameOrange, 0.5f, 2));

    /// <summary>A ring that spreads over the surface.</summary>
    private static ParticleEmitter Ripple(Color color, float size, float seconds) => new()
    {
        Shape = ParticleShape.Ring,
        Facing = ParticleFacing.Flat,
        Burst = 1,
        Speed = 0.3f,
        Drag = 3,
        Size = size / 6,
        Growth = 6,
        Lifetime = seconds,
        StartColor = color,
        FadeOut = 0.9f,
    };
}
