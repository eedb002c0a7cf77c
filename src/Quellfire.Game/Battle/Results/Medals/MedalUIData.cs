namespace Quellfire.Game;

/// <summary>The report of one earned medal.</summary>
public struct MedalUIData
{
    public MedalType Medal;

    /// <summary>Times the medal's own score is added as a bonus; kills send their long-shot multiplier.</summary>
    public float BonusMultipleScore;

    public int BonusAppendScore;
    public int BonusAppendCash;
    public int BonusAppendExp;

    /// <summary>The popup's first line, in place of the medal's name.</summary>
    public string? MessageContent;

    /// <summary>The popup's second line, in place of its bonuses.</summary>
    public string? SubMessageContent;

    /// <summary>Set for a quest popup, which goes into a list of its own under this object.</summary>
    public SceneObject? Parent;
}
