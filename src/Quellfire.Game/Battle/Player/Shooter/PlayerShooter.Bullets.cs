namespace Quellfire.Game;

// The way of a bullet: spread, walls, piercing and hit zones.
public sealed partial class PlayerShooter
{
    private static bool CheckPLAYEROnline => !PlayerData.IsPVEMode();

    /// <summary>Fires one shot: each bullet of a volley is spread, cast and scored on its own.</summary>
    public void Fire(float inaccuracy, Weapon? weapon, bool silence)
    {
        FireAnimation();
        for (var bullet = 0; bullet < projectilecount; bullet++)
        {
            FireBullet(inaccuracy, weapon, silence, default, IsHitWall: false, canDealDamage: false, Vector3.Zero);
        }
    }

    /// <summary>Casts one bullet from the camera; or, given a <paramref name="bulletEnd"/>, scores a round that has flown there.</summary>
    public void FireBullet(
        float inaccuracy,
        Weapon? weapon,
        bool silence,
        RayHit hit,
        bool IsHitWall,
        bool canDealDamage,
        Vector3 bulletEnd)
    {
        if (!this.Exists() || !cameraTransform.Exists())
        {
            return;
        }

        var spread = Rng.InsideUnitCircle * SocketI_GetInaccuracy.Call() * inaccuracy;
        var damageScale = SocketI_GetDamageScale.Call();
        moreDamage = SocketI_GetMoreDamage.Call();
        var wallPiercing = SocketI_GetWallPiercing.Call();
        var canPierce = weapon is not null && (wallPiercing > 0 || weapon.PiercingWallPower >= 1);
        // The spread turns the bullet in the camera's own frame: turned about the world's axes, a shot along the world's
        // x axis would lose its upward spread and scatter in a flat line.
        var path = bulletEnd == Vector3.Zero
            ? Cast(cameraTransform.Rotation * Maths.Euler(spread.X, spread.Y, 0) * Vector3.Forward, canPierce, canDealDamage)
            : Land(hit, IsHitWall, canDealDamage, bulletEnd);
        if (PlayerData.IsPVEMode())
        {
            BotManager.Instance?.ThreatenBot(Object, path.End);
        }

        if (path.Body is { } body)
        {
            StrikeBody(body, path.IsPierced, weapon, silence, damageScale);
        }
        else
        {
            Miss(path, weapon, silence);
        }
    }

    /// <summary>Shows the shot to the other players. It carries no damage.</summary>
    public void FireOnNetwork(Vector3 hitPoint, int hitFlag, bool silence)
    {
        if (CheckPLAYEROnline)
        {
            networkView!.Call(nameof(FireOnNetwork), CallTarget.Others, hitPoint, hitFlag, silence);
        }
    }

    private static DamageSlot? ZoneOf(string? tag, bool isPierced) => tag switch
    {
        Tags.Head => isPierced ? DamageSlot.WallHead : DamageSlot.Head,
        Tags.Eye => isPierced ? DamageSlot.WallEye : DamageSlot.Eye,
        Tags.Heart => isPierced ? DamageSlot.WallHeart : DamageSlot.Heart,
        Tags.Body or Tags.Chicken or Tags.WeakPoint => isPierced ? DamageSlot.WallBody : DamageSlot.Body,
        Tags.AutoPodium => isPierced ? DamageSlot.WallAutopodium : DamageSlot.Autopodium,
        Tags.Bird => isPierced ? DamageSlot.WallBird : DamageSlot.Bird,
        _ => null,
    };

    private static int IdOf(Weapon? weapon) => weapon?.Id ?? WeaponIds.StandIn;

    // A bullet that no body stops keeps the reach that its caller gave it, scored with an empty body hit.
    private BulletPath Cast(Vector3 direction, bool canPierce, bool canDealDamage)
    {
        var origin = cameraTransform.Position;
        var wall = Trace(origin, direction, maskWall);
        if (wall is { } item)
        {
            CheckPickup(out _, item);
        }

        var end = wall?.Point ?? origin + (direction * range);
        if (Trace(origin, direction, maskBody) is not { } body)
        {
            return new(end, wall, canDealDamage ? default(RayHit) : null);
        }

        if (wall is not { } cover || cover.Distance > body.Distance)
        {
            return new(end, wall, body);
        }

        return canPierce && IsThin(cover, body, direction) ? new(end, wall, body, IsPierced: true) : new(end, wall);
    }

    private BulletPath Land(RayHit hit, bool hasMetWall, bool hasReachedBody, Vector3 end)
    {
        if (hasReachedBody)
        {
            SocketO_BulletDropHit.Publish(end);
            return new(end, Wall: null, hit, IsPierced: hasMetWall);
        }

        CheckPickup(out _, hit);
        return new(end, hasMetWall ? hit : null);
    }

    private RayHit? Trace(Vector3 origin, Vector3 direction, int mask) =>
        Physics.CastRay(origin, direction, out var hit, range, mask) ? hit : null;

    // Measured from the first wall's face to the last wall's back, so two thin walls with a room between them stop a bullet.
    // A back that the reverse ray cannot find is taken to be at the world's origin.
    private bool IsThin(RayHit wall, RayHit body, Vector3 direction) => wall.Object?.Layer == Layers.Armor
        || Vector3.DistanceSquared(Trace(body.Point, -direction, maskWall)?.Point ?? Vector3.Zero, wall.Point) < WallThick * WallThick;

    private void StrikeBody(RayHit body, bool isPierced, Weapon? weapon, bool silence, float damageScale)
    {
        body.Object?.Find<FreeBody>()?.Push(cameraTransform.Forward * force);
        var plain = (int)damage + moreDamage;
        plain = damageScale == 0 ? plain : (int)(damageScale * plain);

        var zone = ZoneOf(body.Object?.Tag, isPierced);
        var isScaled = zone is not null && body.Object?.Tag != Tags.WeakPoint;
        var slot = zone ?? DamageSlot.Body;
        var dam = isScaled ? (int)(ConfigDataHelper.GetDamageScale(slot) * plain) : plain;
        var (killed, isFriend, killTop1, victimLevel) = (false, false, false, (byte)1);
        if (zone is not null && !HandleHit(
            out _, dam, damReliability: plain, body.Collider, ref isPierced, out killed, out isFriend, body.Point, out _, out killTop1,
            out victimLevel, slot, weapon, killLocal: false, shooterIsPlayer: true, shooterID: -1, isSniper: true, isSilense: silence,
            isMoreDamage: damageScale > 1))
        {
            return;
        }

        FireOnNetwork(body.Point, 1, silence);
        HandleScore(true, killed, isFriend, slot, killTop1, isPierced, dam, victimLevel, IdOf(weapon));
        ShowEndPoint(body.Point);
    }

    private void Miss(BulletPath path, Weapon? weapon, bool silence)
    {
        HitChain = 0;
        BreakZoneChains();
        if (path.Wall is { } wall)
        {
            DrawDecal(wall, path.End);
        }

        // A round that landed lies a little past the face it struck; the others are shown the face.
        FireOnNetwork(path.Wall?.Point ?? path.End, 0, silence);
        HandleScore(canDealDamage: false, false, false, DamageSlot.Body, false, false, dam: 0, victimLevel: 1, IdOf(weapon));
        if (path.Wall is { } end)
        {
            ShowEndPoint(end.Point);
        }
    }

    private void ShowEndPoint(Vector3 point)
    {
        if (PlayerData.IsBeachHeadMode())
        {
            SocketO_ShowEndPoint.Publish(point);
        }
    }

    /// <summary>Where a bullet stopped, the first wall on its line, and the body if it reached one.</summary>
    private readonly record struct BulletPath(Vector3 End, RayHit? Wall, RayHit? Body = null, bool IsPierced = false);
}
