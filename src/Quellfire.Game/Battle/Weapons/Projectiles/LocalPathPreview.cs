/*
 * Turns the main camera's direction into a heading and an elevation each frame, lets
 * GrenadePath.Calculate fill a buffer with the flight from projectilePos, and lays a line along it
 * with a mark at its end. The two markers are made when an update first needs them and destroyed
 * on disabling, so the next update after enabling makes new ones.
 */
namespace Quellfire.Game;

/// <summary>Shows where a throw of its own fixed strength would land, from where the main camera looks.</summary>
public sealed class LocalPathPreview : Component
{
    public float ThrowAngleOffset = 30;
    public float MaxThrowAngle = 45;
    public required SceneObject ExplosionPreview, PathPreview;
    public float Gravity = 12.5f;
    public float Range = 200;
    public float MaxVelocity = 165;
    public float Bounciness = 0.0475f;
    public float Step = 0.05f;
    public required SceneObject projectilePos;
    public bool isWallPiercing;
    public float GrenadeHorizontalAngleInput, GrenadeVerticalAngleInput;
    public float inaccuracy;
    public Vector2 insideUnitCircle;

    private SceneObject? _explosionPreview;
    private SceneObject? _pathPreview;
    /// <summary>
    /// Reused every frame: entries past _grenadePathLength may be left from a longer path, so only
    /// the filled part is drawn.
    /// </summary>
    private readonly Vector3[] _grenadePath = new Vector3[GrenadePath.MaxPoints];
    private int _grenadePathLength;
    private float _grenadeDistance;
    private LineRenderer? _path;
    private Camera? mainCamera;

    protected override void OnUpdate()
    {
        var forward = (mainCamera ??= Camera.Main)!.Object.Forward;
        // The stray turns only the heading; the elevation comes from the camera's own direction.
        GrenadeHorizontalAngleInput = GrenadePath.HorizontalAngle(GrenadePath.Stray(forward, insideUnitCircle * inaccuracy));
        GrenadeVerticalAngleInput = GrenadePath.VerticalAngle(forward);
        // With the default values, looking 10 degrees up throws at 40, while looking 20 up would
        // give 50 and is held to 45.
        var elevation = MathF.Min(GrenadeVerticalAngleInput + ThrowAngleOffset, MaxThrowAngle);
        var start = projectilePos.Position;
        _grenadePathLength = GrenadePath.Calculate(
            start, GrenadeHorizontalAngleInput, elevation, MaxVelocity, new(Gravity, Range / MaxVelocity, Bounciness), _grenadePath,
            isWallPiercing, Step);
        var mark = _explosionPreview ??= Make(ExplosionPreview);
        // The buffer has room, so the path holds at least its start and the index cannot fall
        // below 0.
        mark.Position = _grenadePath[_grenadePathLength - 1];
        _grenadeDistance = Vector3.Distance(start, mark.Position);

        // The mark grows with its distance, so that it keeps its size on the screen: at 30 m it has its own.
        mark.LocalScale = new Vector3(_grenadeDistance * 10 / 300);
        var strip = _pathPreview ??= Make(PathPreview);
        strip.Position = _grenadePath[0];
        (_path ??= strip.Get<LineRenderer>()).SetPoints(_grenadePath.AsSpan(0, _grenadePathLength));
    }

    protected override void OnDisable()
    {
        _explosionPreview?.Destroy();
        _pathPreview?.Destroy();
        (_explosionPreview, _pathPreview, _path) = (null, null, null);
    }

    private static SceneObject Make(SceneObject template)
    {
        var made = template.Instantiate();
        made.Active = true;
        return made;
    }
}
