/*
 * Holds fire until the barrels have gathered speed. Each frame eases speed and pitch towards their
 * targets, turns the barrels, then sets new targets from the trigger, so a press takes effect one
 * frame later. CanFire reads the eased speed, not the target.
 */
namespace Quellfire.Game;

/// <summary>A machine gun whose barrels must spin up before it fires.</summary>
public sealed class LocalMiniGun : LocalMachine
{
    private const float BaseSpin = 600;
    private const float SpinPerBonusShot = 25;
    private const float FiringSpin = 200;
    private const float AudibleSpin = 0.35f;
    private const float SpinUpRate = 2;
    private const float IdlePitch = 0.3f;

    public required AudioSource servoAudioSource;
    public required SceneObject barrels;
    public Vector3 barrelrotatedirection;
    private float barrelsrotatespeed;
    private float wantedspeed;
    private float wantedpitch;
    private float pitchspeed;
    public float rotationSpeed = BaseSpin;

    protected override void OnUpdate()
    {
        // At 50 frames a second each step covers 0.04 of the gap: from rest towards 600 the first
        // gives 24, and the tenth passes the 200 needed to fire.
        wantedspeed = Maths.Lerp(wantedspeed, barrelsrotatespeed, SpinUpRate * GameTime.Delta);
        wantedpitch = Maths.Lerp(wantedpitch, pitchspeed, SpinUpRate * GameTime.Delta);
        servoAudioSource.Pitch = wantedpitch;
        barrels.Rotate(barrelrotatedirection * GameTime.Delta * wantedspeed);
        (barrelsrotatespeed, pitchspeed) = !isReloading && ConditionFire() ? (rotationSpeed, 1f) : (0f, IdlePitch);
        base.OnUpdate();
    }

    protected override bool CanFire()
    {
        // Asking whether the gun can fire also starts and stops the servo's sound.
        if (wantedspeed < AudibleSpin)
        {
            servoAudioSource.Stop();
        }
        else if (!servoAudioSource.IsPlaying)
        {
            servoAudioSource.Play();
        }

        return wantedspeed >= FiringSpin;
    }

    protected override void GetWeaponData(out float currentRate, out float bonusRate, WeaponData? data)
    {
        base.GetWeaponData(out currentRate, out bonusRate, data);
        // Worked out from the base each time, so repeated calls don't add up; a bonus of 4 gives
        // 700.
        rotationSpeed = BaseSpin + (SpinPerBonusShot * bonusRate);
    }
}
