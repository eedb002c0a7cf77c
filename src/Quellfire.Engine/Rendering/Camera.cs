using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>What a camera leaves behind the things it draws.</summary>
public enum Backdrop
{
    Sky,
    Color,

    /// <summary>The picture of the cameras before it, which it draws over whatever the distances.</summary>
    Keep,
}

/// <summary>The two ends of thermal vision's scale.</summary>
public readonly record struct ThermalPalette(Color Cold, Color Hot);

/// <summary>
/// Looks along its object's forward axis. Viewport points run from 0 to 1 and screen points over the pixels, both from the lower
/// left corner; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const int LayerCount = 32;

    private static readonly List<Camera> all = [];

    static Camera() => Loop.Resetting += all.Clear;

    /// <summary>The cameras that are enabled on active objects.</summary>
    public static ReadOnlySpan<Camera> All => CollectionsMarshal.AsSpan(all);

    /// <summary>The enabled camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => all.Find(camera => camera.Object.Tag == MainTag);

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.25f;

    public float Far { get; set; } = 3000;

    /// <summary>Cameras draw in ascending order.</summary>
    public int Order { get; set; }

    public int LayerMask { get; set; } = ~0;

    /// <summary>By layer, how far away things are still drawn; 0 or no entry means as far as the camera sees.</summary>
    public float[]? CullDistances { get; set; }

    public Backdrop Backdrop { get; set; }

    /// <summary>Behind a preview, and with <see cref="Backdrop.Color"/>.</summary>
    public Color Background { get; set; }

    /// <summary>
    /// Makes this a preview camera, which draws only that object and its descendants, under studio light, into its <see cref="Target"/>.
    /// No other camera draws them.
    /// </summary>
    public SceneObject? Subject { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>While set, the world is shown by its heat.</summary>
    public ThermalPalette? Thermal { get; set; }

    public bool IsPreview => Subject is not null || Target is not null;

    public Vector2 PixelSize => Target is { Height: > 0 } target ? new(target.Width, target.Height) : Screen.Size;

    /// <summary>The camera's present pose and lens.</summary>
    public CameraView View => new(this);

    public void SetCullDistance(int layer, float distance) => (CullDistances ??= new float[LayerCount])[layer] = distance;

    public Vector3 WorldToViewport(Vector3 point)
    {
        var view = View;
        var local = view.ToLocal(point);
        var depth = local.Z == 0 ? float.Epsilon : local.Z;
        return new(new Vector2(local.X, local.Y) / (view.Slope * 2 * depth) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Object.Position + View.Through(point.AsVector2()) * point.Z;

    /// <summary>The ray through a viewport point, starting at the camera itself so that nothing close by is missed.</summary>
    public Ray ViewportToRay(Vector2 point) => new(Object.Position, Vector3.Normalize(View.Through(point)));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / PixelSize);

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
