using System.Collections;

namespace Quellfire.Game;

/// <summary>A launcher that lobs its rounds along an arc, which it shows with a line and a mark where it ends.</summary>
public sealed class LocalGrenade : LocalRPG
{
    /// <summary>In degrees above where the camera looks.</summary>
    public float ThrowAngleOffset = 30;

    public float MaxThrowAngle = 90;
    public SceneObject? ExplosionPreview, PathPreview;
    public float GrenadeHorizontalAngleInput, GrenadeVerticalAngleInput;

    private readonly PathMarkers markers = new();
    private int _grenadePathLength;
    private float _grenadeDistance;

    protected override void OnUpdate()
    {
        // The path comes before the shot: thrown along the path of the frame before, a throw in the weapon's very first
        // frame would leave from the world's origin without any speed.
        if (MainCamera?.Object.Forward is { } forward)
        {
            GrenadeHorizontalAngleInput = GrenadePath.HorizontalAngle(forward);
            GrenadeVerticalAngleInput = GrenadePath.VerticalAngle(forward);
        }

        if (ammoAttribute is { } flight && MainCamera is not null)
        {
            ThrowAngleOffset = Given(flight.ThrowAngleOffset, otherwise: ThrowAngleOffset);
            MaxThrowAngle = Given(flight.MaxThrowAngle, otherwise: MaxThrowAngle);
            var elevation = MathF.Min(GrenadeVerticalAngleInput + ThrowAngleOffset, MaxThrowAngle);
            _grenadePathLength = CalculatePath(flight, GrenadeHorizontalAngleInput, elevation, isWallPiercing: false);
            var start = projectilePos!.Position;
            var path = _grenadePath.AsSpan(0, _grenadePathLength);
            _grenadeDistance = markers.Draw(path, start, ExplosionPreview, PathPreview, placeWhenMade: false) ?? _grenadeDistance;
        }

        base.OnUpdate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        markers.Destroy();
    }

    protected override void ThrowGrenade(Grenade round)
    {
        if (ammoAttribute is { } flight)
        {
            ThrowAlongPath(round, flight, StopFireAudio);
        }
    }

    protected override IEnumerator SetReload()
    {
        CR_running = true;
        SetLens(false);
        markers.Show(false);
        yield return base.SetReload();
        markers.Show(true);
        PlayClip(aimClick ? aimAnim : notAimAnim);
        SetLens(aimClick);
        AimAgain();
        yield return Wait.Frame;
        CR_running = false;
    }
}
