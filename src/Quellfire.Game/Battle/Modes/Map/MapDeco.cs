using System.Collections;

namespace Quellfire.Game;

/// <summary>Has a piece of scenery play one of its animations every so often.</summary>
public sealed class MapDeco : Component
{
    public required Animator animator;
    public float time = 5;

    /// <summary>The triggers are "trigger1" up to, and not including, this number.</summary>
    public int randomMax = 5;

    private readonly int[] triggers =
    [
        .. new[] { "trigger1", "trigger2", "trigger3", "trigger4", "trigger5", "trigger6", "trigger7", "trigger8", "trigger9", "trigger10" }
            .Select(Animator.Hash),
    ];

    protected override void OnStart() => StartRoutine(PlayNowAndThen());

    private IEnumerator PlayNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            if (Rng.Range(1, randomMax) is var choice and >= 1 and <= 10)
            {
                animator.SetTrigger(triggers[choice - 1]);
            }
        }
    }
}
