/*
 * Each hit takes a point off HP until Die triggers the fall and starts Respawn, which waits a
 * random pause, triggers the rise and refills HP.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A practice target that falls after some hits, however hard, and stands up again.</summary>
public sealed class SimpleTarget : Component
{
    [SetsParameters(nameof(Die), nameof(Respawn))]
    public required Animator animator;

    public int MaxHP = 3;
    public int HP = 3;
    public SurfaceHelper? surfaceHelper;

    private const float ShortestPause = 3;
    private const float LongestPause = 7;

    public void TakeDamage(int dmg)
    {
        // The test keeps HP from going below zero; from 3, the third hit reaches 0 and calls Die.
        HP -= HP > 0 ? 1 : 0;
        if (HP <= 0)
        {
            Die();
        }
    }

    public void Die()
    {
        animator.SetTrigger(nameof(Die));
        StartRoutine(Respawn());
    }

    private IEnumerator Respawn()
    {
        yield return Wait.Seconds(Rng.Range(ShortestPause, LongestPause));
        animator.SetTrigger(nameof(Respawn));
        HP = MaxHP;
    }
}
