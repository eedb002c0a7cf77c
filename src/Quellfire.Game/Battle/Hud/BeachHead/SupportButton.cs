namespace Quellfire.Game;

/// <summary>The button of one kind of support, with its cool-down cover and the uses left.</summary>
[Authored]
public sealed class SupportButton
{
    public required Button Button;
    public required Image Cover;
    public required Label Count;

    /// <summary>The label is the only place where the count is kept.</summary>
    [Transient]
    public int Amount
    {
        get => Count.ReadCount();
        set => Count.Text = $"{value}";
    }
}
