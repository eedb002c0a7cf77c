namespace Quellfire.Game;

/// <summary>Shows where a throw of its own fixed strength would land, from where the main camera looks.</summary>
public sealed class LocalPathPreview : Component
{
    public float ThrowAngleOffset = 30;
    public float MaxThrowAngle = 45;
    public SceneObject? ExplosionPreview, PathPreview;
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

    private readonly Vector3[] _grenadePath = new Vector3[GrenadePath.MaxPoints];
    private readonly PathMarkers markers = new();
    private Camera? mainCamera;

    protected override void OnUpdate()
    {
        if ((mainCamera ??= Camera.Main)?.Object.Forward is not { } forward)
        {
            return;
        }

        GrenadeHorizontalAngleInput = GrenadePath.HorizontalAngle(GrenadePath.Stray(forward, insideUnitCircle * inaccuracy));
        GrenadeVerticalAngleInput = GrenadePath.VerticalAngle(forward);
        var elevation = MathF.Min(GrenadeVerticalAngleInput + ThrowAngleOffset, MaxThrowAngle);
        var flight = new GrenadeDescription(Gravity, Range / MaxVelocity, Bounciness);
        var length = GrenadePath.Calculate(
            projectilePos.Position, GrenadeHorizontalAngleInput, elevation, MaxVelocity, flight, _grenadePath, isWallPiercing, Step);
        markers.Draw(_grenadePath.AsSpan(0, length), projectilePos.Position, ExplosionPreview, PathPreview, placeWhenMade: true);
    }

    protected override void OnDisable() => markers.Destroy();
}
