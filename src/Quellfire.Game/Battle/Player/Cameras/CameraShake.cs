namespace Quellfire.Game;

/// <summary>Shakes the holder of the camera rig, less and less until it is back at rest.</summary>
public sealed class CameraShake : Component
{
    public float Duration = 0.45f;

    private float limit;
    private float remaining;

    /// <summary>Starts a shake that moves the holder by up to <paramref name="limit"/> metres and turns it by as many degrees.</summary>
    public void Shake(float limit)
    {
        if (float.IsFinite(limit))
        {
            (this.limit, remaining) = (limit, Duration);
        }
    }

    protected override void OnLateUpdate()
    {
        if (remaining <= 0 || GameTime.Delta == 0)
        {
            return;
        }

        remaining = MathF.Max(remaining - GameTime.Delta, 0);
        var strength = limit * MathF.Pow(remaining / Duration, 2);
        Object.LocalPosition = Rng.InsideUnitSphere * strength;
        Object.LocalEulerAngles = Rng.InsideUnitSphere * strength;
    }
}
