using System.Collections;

namespace Quellfire.Game;

/// <summary>Has a piece of scenery play one of its animations every so often.</summary>
public sealed class MapDeco : Component
{
    private const int TriggerCount = 10;

    public required Animator animator;
    public float time = 5;

    /// <summary>The triggers are "trigger1" up to, and not including, this number.</summary>
    public int randomMax = 5;

    protected override void OnStart() => StartRoutine(PlayNowAndThen());

    private IEnumerator PlayNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            if (Rng.Range(1, randomMax) is var choice and <= TriggerCount)
            {
                animator.SetTrigger($"trigger{choice}");
            }
        }
    }
}
