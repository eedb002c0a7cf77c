using System.Collections;

namespace Quellfire.Game;

// Bullets, grenades and rockets.
public partial class EnemyShooter
{
    private const float Range = 1000;
    private const float DefaultRocketSpeed = 50;
    private const int ArcPoints = 4;

    /// <summary>Units up to this place on the scoreboard are the favourites, who pick off those behind them.</summary>
    private const int LastFavouriteRank = 5;

    private const int LastRank = 50;

    private const float DebugLineSeconds = 0.5f;

    public void Fire_FireABullet(SceneObject? Target)
    {
        if (!Target.Exists() || Muzzle is null || meBot is null || controller is null || bullets < 0 || !Object.ActiveInHierarchy)
        {
            return;
        }

        bullets--;
        if (MuzzleFlash is not null)
        {
            if (routineMuzzleFlash is { IsDone: false })
            {
                routineMuzzleFlash.Stop();
                MuzzleFlash.Active = false;
            }

            routineMuzzleFlash = StartRoutine(ShowMuzzleFlashAsync());
        }

        var lift = !Config.PlayerData.IsBeachHeadMode() ? Rng.Range(0.5f, 1.5f) : Stats.IsFriend ? Rng.Range(0, 1.5f) : 0;
        var aim = AimAt(Target, lift, Muzzle);
        FireSound(IsUsingSilencer, isNormalFire: true);
        var direction = aim - Muzzle.Position;
        var end = Muzzle.Position + (direction * Range);
        if (Config.PlayerData.IsDeathMatchPVE() && !Stats.findPlayerOnly)
        {
            TryInstantKill(meBot, new(Muzzle.Position, direction), ref end);
        }

        instantKillRate += Stats.InstantKillRateStep;

        // Trigger volumes are not solid: a house's room volume or a mine's fuse sphere would stop the shot in mid-air, and the
        // blow would land on nobody.
        if (Physics.CastRay(Muzzle.Position, direction, out hit, Range, layerHit, triggers: false))
        {
            end = hit.Point;
            Strike(meBot, hit, end);
        }

        if (ShowDebug)
        {
            DrawDebugLine(Muzzle.Position, end, Color.Red);
        }

        if (bullets >= 2)
        {
            FireNetwork(end);
        }

        EndShot();
    }

    public void Fire_FireOtherBullet(SceneObject? Target, bool isGrenade, bool isBzk)
    {
        if (--bullets < 0 || !Target.Exists() || Target == Object || controller is null || Muzzle is null)
        {
            return;
        }

        var aim = AimAt(Target, Config.PlayerData.IsBeachHeadMode() ? 0 : Rng.Range(0.5f, 1.5f), Muzzle);

        var projectile = ObjectPool.Instance!.PopFromPool(projectileSecondary!, false, true, null)!;
        projectile.SetPose(Muzzle.Position, Muzzle.Rotation);
        HandleProjectile(projectile, aim, isGrenade, isBzk);

        FireSound(IsUsingSilencer: false, isNormalFire: false);
        EndShot();
    }

    public virtual void HandleProjectile(SceneObject temp, Vector3 TargetPos, bool isGrenade, bool isBzk)
    {
        if (temp.Find<Grenade>() is not { } round)
        {
            return;
        }

        round.SetShooter(false, meBot!.Id);
        round.SetWeapon(myWeapon);
        round.SetData(ammoAttribute);
        round.damage = controller is { targetIsPlayer: true } ? RollDamage() : Stats.damageOnBot;
        ThrowGrenade(round, TargetPos, isGrenade, isBzk);
    }

    public virtual void ThrowGrenade(Grenade component, Vector3 TargetPos, bool isGrenade, bool isBzk)
    {
        if (component is null || ammoAttribute is not { } ammo)
        {
            return;
        }

        component.Activate(0);
        Muzzle!.LookAt(TargetPos);
        if (isGrenade)
        {
            Span<Vector3> arc = stackalloc Vector3[ArcPoints];
            ThrowArc.Sample(Muzzle.Position, TargetPos, ammo.Step, ammo.Gravity, arc);
            component.Fly(arc[0], (arc[1] - arc[0]) / ammo.Step, ammo.Gravity, null);
        }
        else if (isBzk)
        {
            component.Fly(Muzzle.Position, Muzzle.Forward * (ammo.MaxVelocity > 0 ? ammo.MaxVelocity : DefaultRocketSpeed), 0, null);
        }
    }

    public void FireNetwork(SceneObject target) => FireNetwork(target.Position);

    /// <summary>Draws a shot's tracer, a little high so that it passes in sight of whoever it was meant for.</summary>
    public void FireNetwork(Vector3 target)
    {
        if (Config.PlayerData.IsBeachHeadMode() && BeachHead_BulletTrail is not null)
        {
            DrawBeachHeadBulletTrail(Muzzle!.Position);
            return;
        }

        target += Vector3.Up * Rng.Range(1, 1.5f);

        // As for the shot itself, a trigger volume would cut the tracer short in mid-air.
        var end = Physics.CastRay(Muzzle!.Position, target - Muzzle.Position, out hit, Range, layerHit, triggers: false) ? hit.Point : target;
        if (ShowDebug)
        {
            DrawDebugLine(Muzzle.Position, end, Color.Blue);
        }

        DrawBulletTrail(Muzzle.Position, end);
    }

    public void DrawImpactBlood(RayHit hit) => PooledEffects.Show(BloodImpact, hit.Point);

    public void DrawBulletTrail(Vector3 start, Vector3 end) => PooledEffects.Show(BulletTrail, start)?.Find<BulletTrail>()!.Init(end);

    private static int RankOf(BotNetwork unit) => UILeaderboard.GetPlayerRank(unit.Id, false);

    /// <param name="start">Not used: the tracer starts at the muzzle that holds it.</param>
    public void DrawBeachHeadBulletTrail(Vector3 start) =>
        ObjectPool.Instance!.PopFromPool(BeachHead_BulletTrail!, false, true, Muzzle)!.LocalPosition = Vector3.Zero;

    public IEnumerator ShowMuzzleFlashAsync()
    {
        MuzzleFlash!.Active = true;
        yield return wait1s;
        MuzzleFlash.Active = false;
    }

    private static void DrawDebugLine(Vector3 from, Vector3 to, Color colour)
    {
        var line = SceneObject.Create("Shot line").Add(new LineRenderer { StartColor = colour, EndColor = colour });
        line.SetPoints([from, to]);
        line.Object.Destroy(DebugLineSeconds);
    }

    private int RollDamage() => (int)Rng.Range(Stats.damageMinPercent, Stats.damageMaxPercent);

    /// <summary>Picks the point that the shot goes to, and tells the roster of the shot.</summary>
    private Vector3 AimAt(SceneObject target, float lift, SceneObject muzzle)
    {
        var spread = controller is { targetIsPlayer: true } ? Stats.attackInaccuracy : Stats.attackOnBotInaccuracy;
        var aim = target.Position + (Vector3.Up * lift) + (Rng.InsideUnitSphere * spread);
        if (Config.PlayerData.IsPVEMode() && BotManager.Instance is { } roster)
        {
            roster.BotFire(Object, target, IsUsingSilencer);
            roster.ThreatenBot(Object, aim - muzzle.Position);
        }

        return aim;
    }

    private void EndShot()
    {
        (Status, timeShow) = (ShooterStatus.StayShowing, 0);
        meBot!.Fire.Publish();
    }

    private bool CanHurt(BotNetwork victim) => victim != meBot && !victim.Stats.IsABoss() && (victim.Health > 0 || !victim.Dead);

    // The unit struck is the nearest one above the part that was hit, not the root's: a rider seated on a carrier would
    // otherwise pass his wounds to the carrier.
    private void Strike(BotNetwork unit, RayHit struck, Vector3 end)
    {
        UIWarningManager.Instance!.ShowWarning(unit.WarningPoint, end, WarningType.Shoot, IsUsingSilencer || Stats.IsABoss());
        if (struck.Object!.Tag == Tags.Player && PlayerManager.GetPlayer() is { } player)
        {
            var damage = (int)(ConfigDataHelper.GetDamageScale(DamageSlot.Body) * RollDamage());
            var amount = damage - RemotePlayerDamageHandler.GetDamageReduce(player, DamageSlot.Body, damage);
            if (amount >= 1 && player.GetHealth() >= 1)
            {
                player.ForceTakeDamage(unit.Id, amount, DamageSlot.Body, null);
            }
        }
        else if (!Stats.findPlayerOnly && BotNetwork.Of(struck.Object) is { } victim && CanHurt(victim)
            && !Stats.IsMyFriend(victim.Stats, Config.PlayerData.IsBeachHeadMode()))
        {
            victim.BotTakeDamage(shooterIsPlayer: false, unit.Id, Stats.damageOnBot, showDamageRender: true);
        }

        if (struck.Object.Tag is Tags.Head or Tags.Body or Tags.AutoPodium or Tags.Flesh)
        {
            DrawImpactBlood(struck);
        }
    }

    /// <summary>Units that fight among themselves settle it by their places on the scoreboard, so that the board keeps moving.</summary>
    private void TryInstantKill(BotNetwork unit, Ray shot, ref Vector3 end)
    {
        var (roll, rank) = (Rng.Range(0f, 100f), RankOf(unit));
        BotNetwork? victim = null;
        // Trigger volumes are not solid, as for the shot.
        if (Physics.CastRay(shot, out instantKillHit, Range, layerKill, triggers: false))
        {
            end = instantKillHit.Point;

            // As for a plain hit, the unit nearest above the struck part.
            victim = BotNetwork.Of(instantKillHit.Object) is { } struck && struck != unit && (struck.Health > 0 || !struck.Dead)
                && roll <= KillChance(rank, RankOf(struck)) ? struck : null;
        }
        else if (roll <= instantKillRate && rank <= LastFavouriteRank
            && UILeaderboard.GetRandomPlayerWithRank(LastFavouriteRank, LastRank) is { } straggler)
        {
            victim = BotManager.Instance!.GetBotNetwork(straggler.PlayerID);
        }

        if (victim is { IsRunning: true } && CanHurt(victim))
        {
            victim.BotTakeDamage(shooterIsPlayer: false, unit.Id, victim.Health + 1, showDamageRender: true);
            instantKillRate = Stats.InstantKillRateBase;
        }
    }

    private float KillChance(int rank, int victimRank) => rank > LastFavouriteRank
        ? victimRank > LastFavouriteRank ? instantKillRate : 0
        : rank < victimRank ? 0 : 100;
}
