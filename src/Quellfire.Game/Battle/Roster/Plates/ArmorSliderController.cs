namespace Quellfire.Game;

/// <summary>A bar for what is left of a piece of armor, with a pip for each of its levels.</summary>
public sealed class ArmorSliderController : Component
{
    public required Image fillImage;
    public required Image[] levels;
    public required Animator animator;

    private float currentLevel = -1;

    /// <summary>The fill keeps within empty and full by itself.</summary>
    public void SetSliderValue(float value, float maximum) => fillImage.Fill = value / maximum;

    /// <param name="level">Counted from 0, which lights one pip.</param>
    public void SetLevel(float level)
    {
        foreach (var (index, pip) in levels.Index())
        {
            pip.Object.Active = index <= level;
        }

        if (level != currentLevel)
        {
            currentLevel = level;
            animator.Restart();
        }
    }
}
