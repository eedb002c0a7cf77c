/*
 * Places the effects of a bullet's impact, taking them from the object pool and skipping the pose
 * when the pool gives none. DrawDecal picks its template by the surface's tag through DecalFor and
 * turns it to the surface, while the blood and chicken effects go through DrawImpact, unrotated.
 */
namespace Quellfire.Game;

// What a bullet shows where it lands.
public sealed partial class PlayerShooter
{
    private const float UnscopedDecalRange = 50;
    private const int MostDecalSpin = 90;

    public void DrawDecal(RayHit hit, Vector3 point)
    {
        // Without aiming, a hit at exactly 50 still leaves a decal and one beyond does not. A
        // missing object or an unlisted tag gives no template and so draws nothing.
        if ((!aimClick && hit.Distance > UnscopedDecalRange) || DecalFor(hit.Object?.Tag) is not { } template)
        {
            return;
        }

        // On the beach the decal faces the player; elsewhere it lies along the surface with a
        // random spin.
        var rotation = PlayerData.IsBeachHeadMode()
            ? Maths.LookRotation(Object.Position - point)
            : Maths.FromToRotation(Vector3.Up, hit.Normal) * Maths.Euler(0, Rng.Range(-MostDecalSpin, MostDecalSpin), 0);
        ObjectPool.Instance!.PopFromPool(template, false, true, null)?.SetPose(point, rotation);
    }

    /// <summary>Blood, or sparks from a machine.</summary>
    public void DrawImpactBlood(Vector3 point, EnemyStats? stats, bool isWeakPoint) =>
        DrawImpact(isWeakPoint || (stats is not null && IsMachine(stats)) ? impactBeachHead : impactblood, point);

    public void DrawImpactChicken(Vector3 point) => DrawImpact(impactChicken, point);

    private static void DrawImpact(SceneObject template, Vector3 point) =>
        ObjectPool.Instance!.PopFromPool(template, false, true, null)?.SetPose(point, Quaternion.Identity);

    private static bool IsMachine(EnemyStats stats) => stats.IsVehicle() || stats.IsHelicopter() || stats.IsDrone() || stats.IsBoat()
        || stats.IsBoeingCarryAnimator() || stats.IsHeliCarryAnimator() || stats.IsHeliFireAnimator() || stats.IsTankDesant();

    /// <summary>
    /// The beach case must stay first, or the plain Untagged and WeakPoint cases would take its
    /// hits.
    /// </summary>
    private SceneObject? DecalFor(string? tag) => tag switch
    {
        SceneObject.Untagged or Tags.WeakPoint when PlayerData.IsBeachHeadMode() => impactBeachHead,
        SceneObject.Untagged => impactnormal,
        Tags.WeakPoint => impactweakpoint,
        Tags.Concrete => impactconcrete,
        Tags.NoDecal => impactnodecal,
        Tags.Metal => impactmetal,
        Tags.Wood => impactwood,
        Tags.Water => impactwater,
        Tags.Glass => impactglass,
        Tags.Flesh => impactblood,
        Tags.Chicken => impactChicken,
        _ => null,
    };
}
