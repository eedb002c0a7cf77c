/*
 * Fills one row and, from a routine started in OnStart, measures the name against its parent's box
 * every frame, so text set later is centred or scrolled by its own width.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A row of the plain result screen. A name too long for its box scrolls to its end and snaps back.</summary>
public sealed class UIEndGameItem : Component
{
    private const float Overrun = 20;

    public required Label ItemName;
    public required Image ItemIcon;
    public required Label ItemCount;
    public float timeStand = 3, forwardSpeed = 40, backwardSpeed = 500;

    private RectLayout NameRect = null!, NameMaskRect = null!;
    private float timeStanding;
    /// <summary>
    /// Starts false, so a long name first runs back to 0 and gets its timeStand pause before it
    /// scrolls.
    /// </summary>
    private bool forwarding;
    private Vector2 endPoint;
    private float speed;

    public void InitItem(string? name, string iconPath, string count) =>
        (ItemName.Text, ItemIcon.Sprite, ItemCount.Text) = (name ?? "", Resources.Load<Sprite>(iconPath), count);

    public void InitItemX2(string count) => ItemCount.Text = count;

    protected override void OnStart()
    {
        (NameRect, NameMaskRect) = (ItemName.Layout, ItemName.Object.Parent!.Get<RectLayout>());
        (NameRect.AnchorMin, NameRect.AnchorMax, NameRect.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        StartRoutine(Scroll());
    }

    /// <summary>Runs while the row is enabled, and ends for good when it is not.</summary>
    private IEnumerator Scroll()
    {
        while (Enabled)
        {
            ScrollOneFrame();
            yield return null;
        }
    }

    private void ScrollOneFrame()
    {
        // Negative when the name is wider than its box: 100 less 160 gives -60, so the name
        // travels to -80, 2 seconds at a forwardSpeed of 40.
        var spare = NameMaskRect.Size.X - NameRect.Size.X;
        if (timeStanding > 0)
        {
            timeStanding -= GameTime.Delta;
        }
        else if (spare < 0)
        {
            (endPoint, speed) = forwarding ? (new Vector2(spare - Overrun, 0), forwardSpeed) : (Vector2.Zero, backwardSpeed);
            NameRect.AnchoredPosition += Vector2.UnitX * GameTime.Delta * (forwarding ? -speed : speed);
            if (forwarding ? NameRect.AnchoredPosition.X < endPoint.X : NameRect.AnchoredPosition.X > endPoint.X)
            {
                // Only the return to the start sets a pause; at the far end timeStanding has
                // already run out, so the way back begins next frame.
                timeStanding = forwarding ? timeStanding : timeStand;
                forwarding = !forwarding;
            }
        }
        else
        {
            // Anchor and pivot are at the left edge, so half the spare width centres the name.
            NameRect.AnchoredPosition = NameRect.AnchoredPosition with { X = spare * 0.5f };
        }
    }
}
