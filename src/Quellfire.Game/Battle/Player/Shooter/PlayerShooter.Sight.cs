namespace Quellfire.Game;

// Thermal vision, and the sway of breathing.
public sealed partial class PlayerShooter
{
    // The sway's amplitudes are degrees in one sixtieth of a second.
    private const float SwayStepsPerSecond = 60;

    public SceneObject? HeadTransform;
    public float normalControl = 0.02f;
    public float aimControl = 0.001f;
    public float control = 0.02f;
    public Curve headRotCurve = Curve.Eased((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));
    public float BreathDuration = 5;

    private AdvancedSelectiveColoring? coloring;
    private bool sceneUsingFog;
    private float breathTime = 5;
    private Vector2 unstableDir;

    public bool IsUsingThermal { get; private set; }

    /// <summary>The held weapon's own seconds of thermal vision.</summary>
    public float ThermalRemain { get; private set; }

    /// <summary>Seconds from pickups and skills, which are spent first.</summary>
    public float ThermalPickupRemain { get; private set; }

    public void ToggleThermal(bool on)
    {
        IsUsingThermal = on;
        coloring?.Enabled = on;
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
        if (aimClick || HeadTransform is null || GameTime.Delta == 0)
        {
            return;
        }

        if (breathTime < 0)
        {
            (unstableDir, breathTime) = (Rng.InsideUnitCircle.Normalized * control, BreathDuration);
        }

        var sway = unstableDir * headRotCurve.Evaluate(breathTime / BreathDuration) * (GameTime.Delta * SwayStepsPerSecond);
        HeadTransform.Rotate(new Vector3(sway, 0));
        breathTime -= GameTime.Delta;
    }

    private void RotateTowards(SceneObject target) => RestHead();

    private void RestHead() => HeadTransform?.LocalRotation = Quaternion.Identity;
}
