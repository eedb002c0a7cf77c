using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows a machine intact, burning or wrecked, and lets a burning one burn out.</summary>
public sealed class EnemyDeathEffect : LinkedComponent
{
    public required BotNetwork bot;
    public Animator?[] myAnimator = [];

    /// <summary>The burning look, the wrecked look and the intact look.</summary>
    public required SceneObject[] steps;

    /// <summary>For statistics that name no share of their own.</summary>
    public float lowHealthPercent = 0.2f;

    private int lowHealth;
    private float timeToExplosion;
    private Routine? countdown;
    private readonly Wait waitFor1Seconds = Wait.Seconds(1);

    private const int FinalDamage = 10000;

    private SceneObject Burning => steps[0];

    private SceneObject Wrecked => steps[1];

    private SceneObject Intact => steps[2];

    public void OnHealthChanged(int health)
    {
        if (IsRunning)
        {
            StartRoutine(OnHealthChangedAsync(health));
        }
    }

    protected override void OnStart()
    {
        if (bot.state is { enemyStats: { } stats })
        {
            timeToExplosion = stats.timeToExplosion;
            lowHealth = (int)((stats.lowHealthPercent == 0 ? lowHealthPercent : stats.lowHealthPercent) * stats.health);
        }
    }

    protected override void OnEnable()
    {
        Links.Forward(bot.SocketO_HealthChanged, to: OnHealthChanged);

        // Nothing else puts a reused machine back together: it would come back to life in the look of its last death,
        // with its animators stopped.
        Show(isWrecked: false);
    }

    protected override void OnDisable()
    {
        Links.Undo();
        OnHealthChanged(lowHealth + 1);
    }

    private IEnumerator OnHealthChangedAsync(int health)
    {
        yield return BulletCamWait.UntilHit();
        yield return Wait.Frame;

        // A machine that died of a part shot off while it had health left is a wreck all the same.
        if (health <= 0 || bot.Dead)
        {
            countdown?.Stop();
            Show(isWrecked: true);
        }
        else if (health > lowHealth)
        {
            Show(isWrecked: false);
        }
        else
        {
            var isBurning = Burning.Active;
            (Burning.Active, Wrecked.Active) = (true, false);
            if (!isBurning)
            {
                countdown = StartRoutine(DelayExplosion());
            }
        }
    }

    private void Show(bool isWrecked)
    {
        (Burning.Active, Wrecked.Active, Intact.Active) = (false, isWrecked, !isWrecked);
        Array.ForEach(myAnimator, animator => animator?.Enabled = !isWrecked);
    }

    private IEnumerator DelayExplosion()
    {
        if (timeToExplosion == 0)
        {
            yield break;
        }

        var perSecond = (int)(bot.Health / timeToExplosion) + 1;
        for (var second = 0; second < timeToExplosion; second++)
        {
            yield return waitFor1Seconds;
            Burn(perSecond);
        }

        Burn(FinalDamage);

        // It was the player who set the machine on fire.
        void Burn(int damage) => bot.BotTakeDamage(shooterIsPlayer: true, bot.Id, damage, showDamageRender: false);
    }
}
