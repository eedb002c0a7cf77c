/*
 * Switches the five pieces of a crosshair between their aimed scales and full size. AimScale and
 * NornalScale both go through Scale, which treats the pieces alike.
 */
namespace Quellfire.Game;

/// <summary>The four arms and the centre of a crosshair, each with the scale that it takes while the weapon is aimed.</summary>
public sealed class UICrosshairItem : Component
{
    public required RectLayout TopRectTransform;
    public Vector3 TopScale = Vector3.One;
    public required RectLayout BottomRectTransform;
    public Vector3 BottomScale = Vector3.One;
    public required RectLayout RightRectTransform;
    public Vector3 RightScale = Vector3.One;
    public required RectLayout LeftRectTransform;
    public Vector3 LeftScale = Vector3.One;
    public required RectLayout OriginalRectTransform;
    public Vector3 OriginalScale = Vector3.One;

    public void AimScale() => Scale(aimed: true);

    public void NornalScale() => Scale(aimed: false);

    private void Scale(bool aimed)
    {
        (RectLayout Part, Vector3 Scale)[] parts =
        [
            (TopRectTransform, TopScale),
            (BottomRectTransform, BottomScale),
            (RightRectTransform, RightScale),
            (LeftRectTransform, LeftScale),
            (OriginalRectTransform, OriginalScale),
        ];
        foreach (var (part, scale) in parts)
        {
            // The scale is set outright, not multiplied, so repeated calls do not add up: a piece
            // with 0.5 stays at 0.5 however often the aim is reported, and leaving the aim gives
            // exactly one, whatever scale the piece had before.
            part.Object.LocalScale = aimed ? scale : Vector3.One;
        }
    }
}
