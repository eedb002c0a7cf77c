namespace Quellfire.Game;

/// <summary>A row of the plain result screen. A name too long for its box scrolls to its end and snaps back.</summary>
public sealed class UIEndGameItem : Component
{
    private const float Overrun = 20;

    public required Label ItemName, ItemCount;
    public required Image ItemIcon;
    public float timeStand = 3, forwardSpeed = 40, backwardSpeed = 500;

    private float timeStanding;
    private bool forwarding;

    private RectLayout NameRect => ItemName.Layout;
    private RectLayout NameMaskRect => ItemName.Object.Parent!.Get<RectLayout>();

    public void InitItem(string? name, string iconPath, string count) =>
        (ItemName.Text, ItemIcon.Sprite, ItemCount.Text) = (name ?? "", Resources.Load<Sprite>(iconPath), count);

    public void InitItemX2(string count) => ItemCount.Text = count;

    protected override void OnStart() =>
        (NameRect.AnchorMin, NameRect.AnchorMax, NameRect.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));

    protected override void OnUpdate()
    {
        var spare = NameMaskRect.Size.X - NameRect.Size.X;
        if (timeStanding > 0)
        {
            timeStanding -= GameTime.Delta;
        }
        else if (spare >= 0)
        {
            NameRect.AnchoredPosition = NameRect.AnchoredPosition with { X = spare / 2 };
        }
        else
        {
            NameRect.AnchoredPosition += Vector2.UnitX * GameTime.Delta * (forwarding ? -forwardSpeed : backwardSpeed);
            if (forwarding ? NameRect.AnchoredPosition.X < spare - Overrun : NameRect.AnchoredPosition.X > 0)
            {
                timeStanding = forwarding ? 0 : timeStand;
                forwarding = !forwarding;
            }
        }
    }
}
