/*
 * Carries a shot from the trigger to the bullet or projectile. Fire starts SetFire unless
 * CR_running says that a routine is busy, and SetFire clears that flag as its last step, after
 * waiting out the shot's cycle. A plain shot goes to WeaponFirer; a launched one goes through
 * FireAsync, HandleProjectile and SpawnProjectile to ThrowGrenade. That fills the shared
 * _grenadePath with CalculatePath before ThrowAlongPath reads it, and the order must stay. Derived
 * weapons change single steps through the virtual methods.
 */
using System.Collections;

namespace Quellfire.Game;

public partial class LocalWeapon
{
    private const float LongestShotCycle = 10;
    private const float StraightUp = 90;

    private bool Launches => isBulletDrop && HaveProjectile();

    /// <summary>
    /// An aimed shot falls back on the ordinary clip when it has none of its own.
    /// </summary>
    protected AnimationClip? ShotClip => aimClick ? aimFireAnim ?? fireAnim : fireAnim;

    public virtual void DrawBulletTrail(Vector3 endPoint) { }

    /// <summary>
    /// A rate of 4 gives 0.25 seconds. A rate of 0 divides to infinity, which the limit turns into
    /// 10 seconds.
    /// </summary>
    protected static float ShotCycle(float rate) => MathF.Min(1 / rate, LongestShotCycle);

    protected virtual bool ConditionFire() => VirtualInput.IsHeld(FireButton);

    protected virtual bool CanFire() => true;

    protected virtual bool ConditionPlayAnim() => true;

    protected virtual void ExtendFire() { }

    protected virtual void PlayFireAudio() => PlayShot(silence ? fireSilenceSound : fireSound);

    protected virtual void PlayEndFireAudio() => PlayFireAudio();

    protected virtual void Fire()
    {
        if (!CR_running)
        {
            StartRoutine(SetFire());
        }

        if (currentAmmo < 1)
        {
            Reload();
        }
    }

    protected virtual IEnumerator SetFire()
    {
        CR_running = true;
        var rate = firingRate * Inventory!.GetFiringRate();
        // Read before the round is spent, so 1 still means that this shot is the last.
        var isLast = currentAmmo < 2;
        if (!isLast)
        {
            WeaponFirer?.FireEvent();
        }

        if (Launches)
        {
            yield return FireAsync();
        }
        else if (WeaponFirer is { } shooter)
        {
            shooter.Fire(inaccuracy, weapon, silence);
            // Counted here for plain shots only, since HandleProjectile counts the launched ones.
            currentAmmo--;
        }

        if (!isLast)
        {
            ExtendFire();
            PlayFireAudio();
        }

        CameraController!.DoRecoil(recoil);
        ReportHeld();
        // Must be set before the clips are played and the wait is worked out, as both use it.
        timeFiringRate = ShotCycle(rate);
        if (isLast)
        {
            PlayEndFireAudio();
        }

        if (aimClick && ConditionPlayAnim())
        {
            // Remembered so that ResumeShotClip continues this very clip, even if the player has
            // left the scope meanwhile.
            tempAnimationClip = ShotClip;
            PlayClip(tempAnimationClip, timeFiringRate);

            // Holding the trigger keeps the player in the scope, to watch the bullet fall.
            if (tempAnimationClip is not null && Launches)
            {
                yield return Wait.Until(() => !ConditionFire());
                ResumeShotClip();
            }
        }
        else if (!aimClick && ConditionPlayAnim())
        {
            PlayClip(fireAnim, timeFiringRate);
        }

        yield return Wait.Seconds(TimeToNextShot());
        if (ConditionPlayReady(force: false) && ConditionPlayAnim())
        {
            PlayReadyAnim(withLength: false);
        }

        // Brings back the scope if the player still wants it and a round is left.
        AnimationFireEvent(1);
        CR_running = false;
    }

    protected IEnumerator FireAsync()
    {
        if (projectileCount == 1)
        {
            HandleProjectile();
            yield break;
        }

        // The number is fixed before the first launch, so the falling currentAmmo doesn't shorten
        // the salvo: a count of 3 with 2 rounds left launches 2.
        for (var left = Math.Min(projectileCount, currentAmmo); left > 0; left--)
        {
            HandleProjectile();
            yield return Wait.Seconds(projectileDelay);
        }
    }

    protected virtual void HandleProjectile()
    {
        currentAmmo--;
        if (SpawnProjectile(projectilePos!) is not { } spawned)
        {
            CR_running = false;
        }
        else if (spawned.Find<Grenade>() is { } round)
        {
            round.SetShooter(shooterIsPlayer: true, shooterID: 0);
            round.SetWeapon(weapon);
            round.explosionScale = 1;
            round.SetData(ammoAttribute);
            (round.damage, round.isSilence) = (damage, silence);
            // Comes last because it activates and launches the round, which by then has its
            // shooter, weapon and damage.
            ThrowGrenade(round);
        }
    }

    protected virtual void ThrowGrenade(Grenade round)
    {
        // The launch speed is taken from the first two points, so a shorter buffer can't be used.
        if (ammoAttribute is not { } flight || _grenadePath.Length < 2)
        {
            return;
        }

        var forward = MainCamera!.Object.Forward;
        // A limit of 0 means that none was given. Looking up by 70 degrees with an offset of 30
        // would make 100, which is cut to 90.
        var highest = flight.MaxThrowAngle == 0 ? StraightUp : flight.MaxThrowAngle;
        var elevation = MathF.Min(GrenadePath.VerticalAngle(forward) + flight.ThrowAngleOffset, highest);
        // The spread turns the heading only; the elevation above comes from the camera's exact
        // direction.
        var heading = GrenadePath.HorizontalAngle(GrenadePath.Stray(forward, Rng.InsideUnitCircle * inaccuracy));
        CalculatePath(flight, heading, elevation, isWallPiercing: weapon!.PiercingWallPower > 0);
        ThrowAlongPath(round, flight, onLanding: null);
    }

    /// <summary>Fills the path's buffer and gives the number of its points.</summary>
    protected int CalculatePath(AmmoAttribute flight, float heading, float elevation, bool isWallPiercing)
    {
        // Range over speed gives the flight time: a weapon's 200 and a round's 100 at a speed of
        // 50 last 6 seconds.
        var duration = (weapon!.GunAttribute!.Range + flight.Range) / flight.MaxVelocity;
        var description = new GrenadeDescription(flight.Gravity, duration, flight.Bounciness);
        var start = projectilePos!.Position;
        return GrenadePath.Calculate(start, heading, elevation, flight.MaxVelocity, description, _grenadePath, isWallPiercing, flight.Step);
    }

    protected void ThrowAlongPath(Grenade round, AmmoAttribute flight, Action? onLanding)
    {
        round.Activate(0);
        // Points lie one step of time apart, so a first stretch of 0.5 with a step of 0.02 means a
        // speed of 25.
        round.Fly(_grenadePath[0], (_grenadePath[1] - _grenadePath[0]) / flight.Step, flight.Gravity, onLanding);
    }

    protected void PlayShot(AudioClip? sound)
    {
        (fireAudioSource!.Clip, fireAudioSource.Pitch) = (sound, Rng.Range(0.9f, 1f));
        fireAudioSource.Play();
    }

    protected void ShowMuzzleFlash()
    {
        if (MuzzleFlashPrefab is not null && ObjectPool.Instance!.PopFromPool(MuzzleFlashPrefab, false, true, null) is { } flash)
        {
            flash.SetPose(muzzle.Position, muzzle.Rotation);
            flash.Find<ParticleEmitter>()?.Play();
        }
    }

    /// <summary>Jolts the model back; its pose draws it forward again.</summary>
    protected void Kick() => Object.LocalPosition += Vector3.Forward * KickOffset();

    /// <summary>
    /// Negative, so that adding it along Forward moves the model backwards.
    /// </summary>
    protected static float KickOffset() => Rng.Range(-0.05f, -0.01f);

    /// <summary>
    /// A wait ends on the first frame after it is due, and the next shot starts a frame later still: waited out plainly, a gun of 9
    /// shots a second fired 7 at 50 frames a second. A shot that keeps pace makes up for the frames the last one lost.
    /// </summary>
    private float TimeToNextShot()
    {
        // At 50 frames a second, up to 0.05 seconds off still keeps pace. A shot due at 10.00 that
        // gets here at 10.03 with a cycle of 0.11 makes the next due at 10.11 and waits 0.08.
        // After a longer pause the count starts afresh from now, so no missed shots are made up.
        var keepsPace = MathF.Abs(GameTime.Now - nextShotDue) < 2.5f * GameTime.Delta;
        nextShotDue = (keepsPace ? nextShotDue : GameTime.Now) + timeFiringRate;
        return nextShotDue - GameTime.Now;
    }

    private SceneObject? SpawnProjectile(SceneObject at)
    {
        // The tutorial and the hunts may be played without a room; asking the room for the projectile there gives none, and the
        // shot would be spent without a round leaving the barrel.
        if (!isOfflineMode && projectileName != SniperRound && RoomExtensions.InRoom())
        {
            return RoomObjects.Instantiate(projectileName, at.Position, at.Rotation);
        }

        // The pool may give nothing; null is then passed on, and HandleProjectile throws no round.
        var pooled = ObjectPool.Instance!.PopFromPool(projectile!, false, true, null);
        pooled?.SetPose(at.Position, at.Rotation);
        return pooled;
    }
}
