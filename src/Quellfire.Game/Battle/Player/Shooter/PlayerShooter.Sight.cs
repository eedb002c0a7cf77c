/*
 * Keeps two timers that OnUpdate runs down each frame: the thermal seconds, spent only while
 * thermal vision is on, and the current breath, which sways the head while the player is not
 * aiming.
 */
namespace Quellfire.Game;

// Thermal vision, and the sway of breathing.
public sealed partial class PlayerShooter
{
    public void ToggleThermal(bool on)
    {
        IsUsingThermal = on;
        coloring!.Enabled = on;
        // Remembers that the scene had fog, because turning thermal on clears the Fog flag itself.
        // Turning it off then restores fog only where there was some.
        sceneUsingFog |= on && Atmosphere.Current is { Fog: true };
        if (sceneUsingFog)
        {
            Atmosphere.Current?.Fog = !on;
        }
    }

    public void ToggleAim(bool on) => (control, breathTime) = (on ? aimControl : normalControl, 0);

    private void OnPickupThermal(float time)
    {
        ThermalPickupRemain += time;
        PublishThermal();
    }

    private void PublishThermal() => SocketO_UpdateThermal.Publish(ThermalRemain + ThermalPickupRemain);

    private void SpendThermalTime()
    {
        if (!IsUsingThermal)
        {
            return;
        }

        if (ThermalPickupRemain > 0)
        {
            ThermalPickupRemain -= GameTime.Delta;
        }
        else
        {
            ThermalRemain -= GameTime.Delta;
        }

        PublishThermal();
    }

    private void Breathe()
    {
        // The rotation is not scaled by time, so a frame of zero length would otherwise keep
        // turning the head.
        if (aimClick || HeadTransform is null || GameTime.Delta == 0)
        {
            return;
        }

        if (breathTime < 0)
        {
            (unstableDir, breathTime) = (Rng.InsideUnitCircle.Normalized * control, BreathDuration);
        }

        var sway = unstableDir * headRotCurve.Evaluate(breathTime / BreathDuration);
        HeadTransform.Rotate(new Vector3(sway, 0));
        breathTime -= GameTime.Delta;
    }

    private void RotateTowards(SceneObject target) => RestHead();

    private void RestHead() => HeadTransform?.LocalRotation = Quaternion.Identity;
}
