using System.Collections;

namespace Quellfire.Game;

/// <summary>The beach head's air support: a jet passes, and some of its bombs go off one after another.</summary>
public sealed class NapalmStrike : Component
{
    /// <summary>The seconds from the call to the first bomb.</summary>
    public const float Approach = 3;

    private const float BombInterval = 1;
    private const float Aftermath = 3;

    public required SceneObject jetdown;
    public required SceneObject[] bombs;

    public void Fire() => StartRoutine(FireAsnyc());

    private IEnumerator FireAsnyc()
    {
        if (Config.PlayerData.GetNapalmStrike() is not { } strike)
        {
            yield break;
        }

        jetdown.Active = true;
        yield return Wait.Seconds(Approach);
        var picked = bombs.PickRandom(strike.Quantity);
        foreach (var bomb in picked.OrderBy(bomb => Vector3.Distance(bomb.LocalPosition, bombs[0].LocalPosition)))
        {
            bomb.Active = true;
            yield return Wait.Seconds(BombInterval);
        }

        yield return Wait.Seconds(Aftermath);
        HideAll();
    }

    private void HideAll()
    {
        jetdown.Active = false;
        Array.ForEach(bombs, bomb => bomb.Active = false);
    }
}
