using System.Collections;

namespace Quellfire.Game;

/// <summary>A launcher that lobs its rounds along an arc, which it shows with a line and a mark where it ends.</summary>
public sealed class LocalGrenade : LocalRPG
{
    // The mark grows with its distance, so that it keeps its size on the screen: at 30 m it has its own.
    private const float MarkScalePerMetre = 10f / 300;

    /// <summary>In degrees above where the camera looks.</summary>
    public float ThrowAngleOffset = 30;

    public float MaxThrowAngle = 90;
    public SceneObject? ExplosionPreview, PathPreview;
    public float GrenadeHorizontalAngleInput, GrenadeVerticalAngleInput;

    private SceneObject? _explosionPreview;
    private SceneObject? _pathPreview;
    private int _grenadePathLength;
    private float _grenadeDistance;
    private LineRenderer? _path;

    protected override void OnDisable()
    {
        base.OnDisable();
        _explosionPreview?.Destroy();
        _pathPreview?.Destroy();
        (_explosionPreview, _pathPreview, _path) = (null, null, null);
    }

    protected override void OnUpdate()
    {
        // The path comes before the shot: thrown along the path of the frame before, a throw in the weapon's very first
        // frame would leave from the world's origin without any speed. While the bullet camera has the view the main camera is
        // off, and reading the aim from it threw in every frame; without ammunition data there is no arc to draw.
        if (MainCamera?.Object.Forward is { } forward)
        {
            GrenadeHorizontalAngleInput = GrenadePath.HorizontalAngle(forward);
            GrenadeVerticalAngleInput = GrenadePath.VerticalAngle(forward);
        }

        if (ammoAttribute is { } flight)
        {
            ThrowAngleOffset = Given(flight.ThrowAngleOffset, otherwise: ThrowAngleOffset);
            MaxThrowAngle = Given(flight.MaxThrowAngle, otherwise: MaxThrowAngle);
            var elevation = MathF.Min(GrenadeVerticalAngleInput + ThrowAngleOffset, MaxThrowAngle);
            _grenadePathLength = CalculatePath(flight, GrenadeHorizontalAngleInput, elevation, isWallPiercing: false);
            // A marker is made in one frame and put on the path from the next.
            if (_explosionPreview is { } mark)
            {
                mark.Position = _grenadePath[_grenadePathLength - 1];
                _grenadeDistance = Vector3.Distance(projectilePos!.Position, mark.Position);
                mark.LocalScale = new Vector3(_grenadeDistance * MarkScalePerMetre);
            }
            else
            {
                _explosionPreview = Make(ExplosionPreview);
            }

            if (_pathPreview is { } strip)
            {
                strip.Position = _grenadePath[0];
                (_path ??= strip.Find<LineRenderer>()!).SetPoints(_grenadePath.AsSpan(0, _grenadePathLength));
            }
            else
            {
                _pathPreview = Make(PathPreview);
            }
        }

        base.OnUpdate();
    }

    protected override void OnStart() => base.OnStart();

    protected override void ThrowGrenade(Grenade round)
    {
        ThrowAlongPath(round, ammoAttribute!, StopFireAudio);
    }

    protected override IEnumerator SetReload()
    {
        CR_running = true;
        SetLens(false);
        ShowMarkers(false);
        yield return base.SetReload();
        ShowMarkers(true);
        PlayClip(aimClick ? aimAnim : notAimAnim);
        SetLens(aimClick);
        AimAgain();
        yield return Wait.Frame;
        CR_running = false;
    }

    private static SceneObject? Make(SceneObject? template)
    {
        var made = template?.Instantiate();
        made?.Active = true;
        return made;
    }

    private void ShowMarkers(bool shown)
    {
        _explosionPreview?.Active = shown;
        _pathPreview?.Active = shown;
    }
}
