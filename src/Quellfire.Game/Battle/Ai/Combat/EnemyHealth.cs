/*
 * Switches a unit's weak points on and off by activating the objects of their colliders, which are
 * matched to the unit's statistics by name alone. Init settles which of them the model has,
 * TurnOffWeakPoint and TurnOnWeakPoint change one, and RestoreWeakPointEvent revives several.
 * Switching off and hiding after death run as routines that first wait for the bullet camera to
 * finish. The death listener and the aim handler are attached in OnStart and released in
 * OnDestroy.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows which weak points a unit still has. Their colliders and marks bear the weak points' names.</summary>
public class EnemyHealth : LinkedComponent
{
    public required List<Collider> Weaknesses;

    /// <summary>The marks that show the weak points through the scope.</summary>
    public List<Renderer>? MeshRenderers;

    public SceneObject? BloodImpact;

    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_VoidMessage<int> SocketO_TurnOffWeakPoint = new();
    public readonly TED_CallMessage<int> SocketO_BotSpawn = new();

    /// <summary>The unit on this object or below it, found when the component is made.</summary>
    protected BotNetwork bot = null!;

    private const float SecondsAfterDeath = 2;

    public void OnAim(bool active)
    {
        // Init may have destroyed some marks that are still in the list, so each is tested before
        // use; a null list gives an empty loop.
        foreach (var mark in MeshRenderers?.Where(mark => mark.Exists() && mark.Object.Active) ?? [])
        {
            mark.Enabled = active;
        }
    }

    public virtual void SetDefaultHealth(List<WeakPointAttribute>? weaknesses) =>
        weaknesses?.ForEach(part => part.CurrentHealth = part.MaxHealth);

    /// <summary>Switches on the weak points that these statistics give the model, and no others.</summary>
    public virtual void Init(List<WeakPointAttribute>? weaknesses)
    {
        // With null statistics nothing matches, so each collider goes off.
        Weaknesses.FindAll(zone => zone.Exists()).ForEach(zone => zone.Object.Active = Named(zone, part => true));
        // A mark goes only if its weak point has NoChange set; one that matches no weak point
        // stays.
        MeshRenderers?.FindAll(mark => mark.Exists() && Named(mark, part => part.NoChange)).ForEach(mark => mark.Destroy());

        bool Named(Component piece, Predicate<WeakPointAttribute> also) => weaknesses?.Exists(part =>
            part is { Name: { Length: > 0 } name } && name == piece.Object.Name && also(part)) == true;
    }

    public virtual void TurnOffWeakPoint(WeakPointAttribute weakPointAttribute, Vector3 bulletEnd)
    {
        if (IsRunning)
        {
            StartRoutine(TurnOffWeakPointAsync(weakPointAttribute, bulletEnd));
        }
    }

    public virtual void TurnOnWeakPoint(WeakPointAttribute weakPointAttribute) => ZoneOf(weakPointAttribute)?.Active = true;

    public virtual IEnumerator TurnOffWeakPointAsync(WeakPointAttribute weakPointAttribute, Vector3 bulletEnd)
    {
        yield return BulletCamWait.UntilOver();
        // Looked up after the wait: if two calls for one weak point overlap, the first switches it
        // off and the second finds it inactive, so blood is drawn once.
        if (ZoneOf(weakPointAttribute) is { Active: true } zone)
        {
            zone.Active = false;
            DrawImpactBlood(bulletEnd);
        }
    }

    public virtual void HitWeakPoint(WeakPointAttribute weakPointAttribute)
    {
    }

    /// <summary>Brings back at once the destroyed weak points that would come back in time.</summary>
    public virtual void RestoreWeakPointEvent()
    {
        try
        {
            var parts = bot.state.enemyStats.Weaknesses!.Where(part => part is { Name.Length: > 0, Respawn: true, CurrentHealth: < 1 });
            foreach (var part in parts)
            {
                // Health is refilled only along with a collider that is off: a part at 0 of 40
                // returns with 40, while one whose collider is still on keeps its 0.
                if (ZoneOf(part) is { Active: false } zone)
                {
                    (part.CurrentHealth, zone.Active) = (part.MaxHealth, true);
                }
            }
        }
        catch (Exception)
        {
            // What could not be brought back stays destroyed.
        }
    }

    public void DrawImpactBlood(Vector3 position) => PooledEffects.Show(BloodImpact, position);

    public void SetIsDead(bool isDead)
    {
        if (isDead && IsRunning)
        {
            StartRoutine(DelayHideWeakPoint());
        }
    }

    protected override void OnCreate()
    {
        bot = Object.FindInChildren<BotNetwork>()!;
        if (Config.PlayerData.IsBeachHeadMode())
        {
            // OnAim and Init both accept null and then leave the marks alone.
            MeshRenderers = null;
        }
    }

    protected override void OnStart()
    {
        bot.IsDead.AddListener(SetIsDead);
        SocketO_Aim.Register(OnAim);
    }

    protected override void OnDestroy()
    {
        bot.IsDead.RemoveListener(SetIsDead);
        SocketO_Aim.UnRegister();
        base.OnDestroy();
    }

    protected SceneObject? ZoneOf(WeakPointAttribute? part) =>
        Weaknesses.Find(zone => zone.Exists() && zone.Object.Name == part?.Name)?.Object;

    protected void HideWeakPoints() => Weaknesses.FindAll(zone => zone.Exists()).ForEach(zone => zone.Object.Active = false);

    private IEnumerator DelayHideWeakPoint()
    {
        yield return BulletCamWait.UntilOver();
        // Counted from the end of the bullet camera, not from death: if that takes 3 seconds, the
        // weak points vanish after 5.
        yield return Wait.Seconds(SecondsAfterDeath);
        HideWeakPoints();
    }
}
