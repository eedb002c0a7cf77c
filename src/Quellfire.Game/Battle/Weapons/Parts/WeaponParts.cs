using System.Collections;

namespace Quellfire.Game;

/// <summary>The accessory slots of a weapon's model, and how a figure holds it.</summary>
public sealed class WeaponParts : Component
{
    /// <summary>The set of poses that the menu's soldier takes with this weapon.</summary>
    public int AnimatorIndex;

    public required SceneObject LeftHandIK;
    public WeaponPart[] Parts = [];
}

/// <summary>One accessory slot, with a model for each of its levels.</summary>
[Authored]
public sealed class WeaponPart
{
    public const string ViewParameter = "View";

    /// <summary>The seconds into a preview at which the part is off the weapon, and is exchanged.</summary>
    public const float ExchangeTime = 0.75f;

    public AccessoryType Slot;
    public SceneObject?[] Parts = [];
    public Animator? ViewAnimator;
    public float TimeToShow;

    public void DisableAll() => Array.ForEach(Parts, model => model?.Active = false);

    /// <summary>Shows the level's model, or the last one for a level beyond them.</summary>
    public void EnablePart(int level)
    {
        if (Parts.Length == 0)
        {
            return;
        }

        ShowOnly(Math.Min(level, Parts.Length - 1));
        if (ViewAnimator is { IsRunning: true })
        {
            ViewAnimator.SetBool(ViewParameter, false);
        }
    }

    /// <summary>Takes the part off, and puts that of the level on.</summary>
    public IEnumerator View(int level)
    {
        if (Parts.Length == 0)
        {
            yield break;
        }

        if (level >= Parts.Length)
        {
            EnablePart(Parts.Length - 1);
            yield break;
        }

        var animator = ViewAnimator!;
        animator.Enabled = true;
        animator.SetBool(ViewParameter, true);
        yield return Wait.Seconds(ExchangeTime);
        ShowOnly(level);
        yield return Wait.Seconds(animator.StateLength - 1);
        if (animator.Exists())
        {
            animator.SetBool(ViewParameter, false);
        }
    }

    private void ShowOnly(int level)
    {
        DisableAll();
        Parts[level]?.Active = true;
    }
}
