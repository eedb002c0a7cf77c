namespace Quellfire.Game;

public sealed partial class Grenade
{
    private const float LongestOffset = 0.5f;
    private const float OffsetDecay = 4;
    private const float DefaultMissileSpeed = 50;
    private const float MissileFeeler = 2;
    private const float CloseTarget = 20;
    private const float LongestLockDelay = 10;

    private float LockAngle => ammoAttribute?.TargetAngle ?? 0;

    public static float MissileSpeed(AmmoAttribute? data) => data is { MaxVelocity: > 0 } ? data.MaxVelocity : DefaultMissileSpeed;

    /// <summary>Launches it on an arc.</summary>
    public void Fly(Vector3 origin, Vector3 velocity, float gravity, Action? callback)
    {
        (this.callback, _velocity, _gravity) = (callback, velocity, gravity);
        (_isFlying, _isDead, _hasExploded, _isHit, isMissle) = (true, false, false, false, false);
        wallPiercingAmount = isWallPiercing ? 1 : 0;
        _offset = Maths.ClampLength(Object.Position - origin, LongestOffset);

        // A round's body is hidden at its first contact and at its explosion; a round taken from the pool again, a bullet or an
        // enemy's rocket that is not steered, flew on unseen. Every launch shows it again.
        missle?.Active = true;
        Array.ForEach(Object.FindAllInChildren<MeshRenderer>(), body => body.Enabled = true);
    }

    /// <summary>Launches it along its own axis, after the nearest target within its cone.</summary>
    public void MissleFly(Vector3 origin, Vector3 velocity, float gravity, Action? callback)
    {
        Fly(origin, velocity, gravity, callback);
        firstTarget = FindBot();
        if (Config.PlayerData.IsTutorialMode() && Scenes.FindByTag(Tags.WeakPoint) is { } weakPoint)
        {
            firstTarget = weakPoint;
        }

        (isMissle, checkTarget, moveToTarget, timeToFoward) = (true, false, false, GameTime.Now);
        missle?.Active = true;
    }

    /// <summary>The candidate nearest to straight ahead within the cone; of equals, the first.</summary>
    public SceneObject? FindLegalList(IEnumerable<SceneObject?>? candidates) => candidates?.OfType<SceneObject>()
        .Where(candidate => candidate.Exists() && candidate != Object && AngleTo(candidate) <= LockAngle).MinBy(AngleTo);

    public bool PassLockTarget() => firstTarget.Exists() && AngleTo(firstTarget) <= LockAngle;

    private float AngleTo(SceneObject target) => Maths.Angle(Object.Forward, target.Position - Object.Position);

    private SceneObject? FindBot() => Config.PlayerData.IsPVEMode() ? FindLegalList(BotManager.Instance!.GetBotLockTarget()) : null;

    private void Move()
    {
        var position = Object.Position;
        var touches = isMissle ? Steer(ref position) : Fall(ref position);
        if (!float.IsNaN(position.X) && !float.IsNaN(position.Y) && !float.IsNaN(position.Z))
        {
            Object.Position = position;
        }

        if (touches && !_isHit)
        {
            Touch();
        }
    }

    private void Touch()
    {
        (_isFlying, _isHit, _timer) = (false, true, ammoAttribute!.TimeActiveOutside);
        missle?.Active = false;
    }

    private bool Fall(ref Vector3 position)
    {
        var offset = _offset * MathF.Exp(-OffsetDecay * GameTime.Delta);
        (position, _offset) = (position + offset - _offset, offset);
        var budget = wallPiercingAmount;
        bool touches;
        raycastHit = isResizeWithFOV
            ? GrenadePath.Step(
                ref position, ref _velocity, GameTime.Delta, _gravity, Bounciness, out touches, isWallPiercing, ref wallPiercingAmount,
                ref hitWall)
            : GrenadePath.Step(ref position, ref _velocity, GameTime.Delta, _gravity, Bounciness, out touches, isWallPiercing, ref wallPiercingAmount);
        if (isResizeWithFOV && shooterIsPlayer && wallPiercingAmount < budget)
        {
            try
            {
                if (LocalShooter?.CheckPickup(out _, hitWall) == false)
                {
                    DrawDecal(hitWall, hitWall.Point);
                }
            }
            catch (Exception)
            {
                // A pickup test that fails leaves the wall unmarked; the round flies on.
            }
        }

        // It turns along its flight: a bullet or a grenade flew on pointing the way it was launched, and the peers' copy, which feels for
        // its contact along its axis, felt ahead over the ground that it was falling onto, and burst late.
        if (!touches && _velocity != Vector3.Zero)
        {
            Object.Rotation = Maths.LookRotation(_velocity);
        }

        return touches;
    }

    private bool Steer(ref Vector3 position)
    {
        UpdateLock();

        // The ray covers the frame's whole way and the missile stops where it meets something: felt for only ahead of where it had
        // flown, a missile faster than its feeler in a frame went through walls.
        var way = MissileSpeed(ammoAttribute) * GameTime.Delta;
        var touches = GrenadePath.Cast(position, Object.Forward, way + MissileFeeler, out raycastHit);
        position += Object.Forward * (touches ? MathF.Min(way, raycastHit.Distance) : way);
        if (!firstTarget.Exists())
        {
            return touches;
        }

        if (moveToTarget)
        {
            var turnRate = ammoAttribute is { Speed: > 0 } ? ammoAttribute.Speed : 1;
            Object.Rotation = Maths.Slerp(Object.Rotation, Maths.LookRotation(firstTarget.Position - position), turnRate * GameTime.Delta);
        }

        return touches || Vector3.Distance(position, firstTarget.Position) < MissileFeeler;
    }

    private void UpdateLock()
    {
        if (GameTime.Now - timeToFoward > ammoAttribute!.Timer)
        {
            moveToTarget = PassLockTarget();
            if (!checkTarget && !firstTarget.Exists())
            {
                firstTarget = FindBot();
            }

            checkTarget = true;
            return;
        }

        checkTarget = moveToTarget = firstTarget.Exists() && Vector3.Distance(Object.Position, firstTarget.Position) < CloseTarget;
        if (moveToTarget)
        {
            timeToFoward = GameTime.Now - LongestLockDelay;
        }
    }

    private void DrawDecal(RayHit hit, Vector3 point)
    {
        if (impactnormal is not null)
        {
            BulletImpactEffect.Place(impactnormal, point, hit.Normal, Object);
        }
    }
}
