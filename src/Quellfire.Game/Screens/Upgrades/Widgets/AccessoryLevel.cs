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

    private int accessoryLevel;
    private bool isLocked;

    public void SetMaxLevel(int level)
    {
        foreach (var (index, pip) in levels.Index())
        {
            pip.Object.Parent?.Active = index < level;
        }
    }

    /// <summary>Shows the levels reached; a strip without colours of its own keeps those of its template until it is selected.</summary>
    public void EnableLevel(int level, bool forceUpdate, bool locked)
    {
        (accessoryLevel, isLocked) = (level, locked);
        foreach (var (index, pip) in levels.Index())
        {
            pip.Enabled = index < level;
            if (stateColors is [var open, var shut, ..])
            {
                pip.Color = locked ? shut : open;
            }
        }

        if (forceUpdate || Checkmark.ActiveInHierarchy)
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
            pip.Object.Find<Animator>()?.Enabled = blinks;
            pip.Enabled = index < accessoryLevel || blinks;
            pip.Color = stateColors is [var open, var shut, ..] ? (isLocked ? shut : open) : DefaultColor;
        }
    }

    public void SelectLevel(int selectLevel)
    {
        foreach (var (index, mark) in selects.Index())
        {
            mark.Enabled = index == selectLevel;
            mark.Color = isLocked ? Color.White : Color.Red;
        }
    }
}
