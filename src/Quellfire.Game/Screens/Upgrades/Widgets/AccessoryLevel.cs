namespace Quellfire.Game;

/// <summary>The level pips of one part. While the part is selected, the pip of its next level blinks.</summary>
public sealed class AccessoryLevel : Component
{
    private static readonly Color DefaultColor = new(1, 0.68f, 0.07f);

    public AccessoryType AccessoryType;

    /// <summary>Each has an animator that makes it blink, and a slot of its own for a parent.</summary>
    public List<Image> levels = [];

    /// <summary>On the scope's strip, a mark for each level that can be put to use.</summary>
    public List<Image> selects = [];

    /// <summary>Unlocked, then locked.</summary>
    public Color[] stateColors = [];
    public required SceneObject Checkmark;

    /// <summary>What was shown last: the level reached, the scope level chosen, and whether the part is locked.</summary>
    public int accessoryLevel;
    public int selectLevel;
    public bool isLocked;

    public void SetMaxLevel(int level)
    {
        foreach (var (index, pip) in levels.Index())
        {
            pip.Object.Parent?.Active = index < level;
        }
    }

    /// <summary>Shows the levels reached; a strip without colours of its own keeps those of its template until it is selected.</summary>
    /// <param name="isSuggest">Not used.</param>
    public void EnableLevel(int accessoryLevel, bool forceUpdate, bool isSuggest, bool isLocked)
    {
        (this.accessoryLevel, this.isLocked) = (accessoryLevel, isLocked);
        foreach (var (index, pip) in levels.Index())
        {
            pip.Enabled = index < accessoryLevel;
            if (pip.Enabled && stateColors.Length > 0)
            {
                pip.Color = StateColor();
            }
        }

        if (Checkmark.ActiveInHierarchy || forceUpdate)
        {
            EnableEffect(true);
        }
    }

    public void EnableEffect(bool enable)
    {
        Checkmark.Active = enable;
        foreach (var (index, pip) in levels.Index())
        {
            var blinks = index == accessoryLevel && enable && !isLocked;
            pip.Color = stateColors.Length == 0 ? DefaultColor : StateColor();
            pip.Object.Find<Animator>()?.Enabled = blinks;
            if (index == accessoryLevel)
            {
                pip.Enabled = blinks;
            }
        }
    }

    public void SelectLevel(int selectLevel)
    {
        if (selects.Count == 0)
        {
            return;
        }

        this.selectLevel = selectLevel;
        foreach (var (index, mark) in selects.Index())
        {
            if (mark.Exists())
            {
                mark.Enabled = index == selectLevel;
                if (mark.Enabled)
                {
                    mark.Color = isLocked ? Color.White : Color.Red;
                }
            }
        }
    }

    private Color StateColor() => stateColors[isLocked ? 1 : 0];
}
