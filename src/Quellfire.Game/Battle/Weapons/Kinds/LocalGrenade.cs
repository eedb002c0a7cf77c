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

    protected override void OnUpdate()
    {
        // The path comes first, so that a shot in the weapon's very first frame has one to follow.
        if (ammoAttribute is { } flight && MainCamera?.Object.Forward is { } forward)
        {
            GrenadeHorizontalAngleInput = GrenadePath.HorizontalAngle(forward);
            GrenadeVerticalAngleInput = GrenadePath.VerticalAngle(forward);
            ThrowAngleOffset = Given(flight.ThrowAngleOffset, otherwise: ThrowAngleOffset);
            MaxThrowAngle = Given(flight.MaxThrowAngle, otherwise: MaxThrowAngle);
            var elevation = MathF.Min(GrenadeVerticalAngleInput + ThrowAngleOffset, MaxThrowAngle);
            var length = CalculatePath(flight, GrenadeHorizontalAngleInput, elevation, isWallPiercing: false);
            markers.Draw(_grenadePath.AsSpan(0, length), ExplosionPreview, PathPreview);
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
