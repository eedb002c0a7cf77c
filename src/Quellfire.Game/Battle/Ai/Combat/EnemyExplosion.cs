namespace Quellfire.Game;

/// <summary>Blows a unit up when it dies, and hurts whoever stands within its damage rings.</summary>
public sealed class EnemyExplosion : Component
{
    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    public SceneObject? explosionPoint;
    public SceneObject? explosion;
    public float radius = 5;
    public float bhRadius = 5;
    public int maskWall;
    public int maskBody;

    /// <summary>Whether each hit box of a victim counts as a hit of its own.</summary>
    public bool AllowMultiDamage;

    /// <summary>Whether the blast also seeks out the player, who has no hit boxes.</summary>
    public bool SuicideAttack;

    private const float BeachHeadMargin = 1;

    private readonly HashSet<SceneObject> m_RootTransformsHitByThisExplosion = new(50);
    private List<RadiusDamageArea>? RadiusDamageAreas;
    private LocalPlayer? _localPlayer;
    private readonly Collider[] overlapResults = new Collider[200];

    private Vector3 Centre => (explosionPoint ?? Object).Position;

    // Looked up again once the body that was cached is gone, or a blast after that would hurt nobody.
    private LocalPlayer? LocalPlayer => _localPlayer.Exists() ? _localPlayer : _localPlayer = PlayerManager.GetLocalPlayer();

    public void Init(List<RadiusDamageArea> rings)
    {
        RadiusDamageAreas = rings;
        if (rings is [.., var outermost])
        {
            (radius, bhRadius) = (outermost.Radius, outermost.BHRadius);
        }
    }

    public void SetIsDead(bool isDead)
    {
        if (!isDead || RadiusDamageAreas is null)
        {
            return;
        }

        Explode();
        CheckWallsForExplosion();

        if (SuicideAttack && LocalPlayer is { } player && Vector3.Distance(player.Object.Position, Centre) <= bhRadius + BeachHeadMargin)
        {
            TryDamageWall(player.Object.Get<CapsuleController>());
        }
    }

    /// <summary>The innermost ring deals its full damage; in the others it fades from the centre to the ring's edge.</summary>
    public int GetDamage(Vector3 victim)
    {
        var distance = Vector3.Distance(Centre, victim);
        foreach (var (index, ring) in RadiusDamageAreas!.Index())
        {
            var reach = Config.PlayerData.IsBeachHeadMode() ? ring.BHRadius + BeachHeadMargin : ring.Radius;
            if (distance <= reach)
            {
                return (int)(index == 0 ? ring.PVEDamage : ring.PVEDamage * (1 - (distance / reach)));
            }
        }

        return 0;
    }

    private void Explode() => PooledEffects.Show(explosion, Centre);

    private void CheckWallsForExplosion()
    {
        Array.Clear(overlapResults);
        var found = Physics.OverlapSphere(Centre, radius, overlapResults, maskBody);
        m_RootTransformsHitByThisExplosion.Clear();
        foreach (var zone in overlapResults.AsSpan(0, found))
        {
            // By the root: whoever still rides the exploding machine is part of it.
            var victim = zone.Object.Root;
            if (IsStatic(zone) || victim == Object)
            {
                continue;
            }

            if (AllowMultiDamage || m_RootTransformsHitByThisExplosion.Add(victim))
            {
                TryDamageWall(zone);
            }
        }

        // The map's fixed geometry is what the engine draws as static.
        static bool IsStatic(Collider zone) => zone.Object.Find<MeshRenderer>() is { IsStatic: true };
    }

    private void TryDamageWall(Collider zone) => TryDamage(zone, Physics.CastLine(Centre, zone.Object.Position, out _, maskWall));

    private void TryDamage(Collider zone, bool isThroughWall)
    {
        if (LocalPlayer is { } player && GetDamage(zone.Object.Position) is var damage and not 0)
        {
            // The blast is the exploding unit's: id 1 would be the player's own, and the first house's unit's too,
            // who would be spared by it, or be credited with its kills.
            player.PlayerShooter.HandleHit(
                out _, damage, damage, zone, ref isThroughWall, out _, out _, zone.Object.Position, out _, out _, out _, DamageSlot.Body,
                weapon: null, killLocal: true, shooterIsPlayer: false, shooterID: bot.Id, isSniper: false, isSilense: false,
                isMoreDamage: false);
        }
    }
}

/// <summary>Sets a unit off as soon as anything enters this object's trigger.</summary>
public sealed class EnemyDetect : Component
{
    private const int Damage = 1000;

    private BotNetwork? bot;

    protected override void OnCreate() => bot = Object.FindInParents<BotNetwork>();

    protected override void OnTriggerEnter(Collider other) =>
        bot!.BotTakeDamage(shooterIsPlayer: false, bot.Id, Damage, showDamageRender: false);
}
