namespace Quellfire.Game;

/// <summary>Tells the shape of a screen in whole numbers.</summary>
public static class AspectRatio
{
    /// <summary>The smallest pair that is within a hundredth of the ratio, such as (16, 9); zero for an empty screen.</summary>
    public static Vector2 GetAspectRatio(int x, int y)
    {
        var ratio = (float)x / y;

        // A window shrunk to nothing has no ratio at all, and the search below would never end.
        if (float.IsNaN(ratio))
        {
            return Vector2.Zero;
        }

        for (var n = 1; ; n++)
        {
            var rounded = Math.Round(ratio * n, 2);
            if (rounded == Math.Round(ratio * n))
            {
                return new((float)rounded, n);
            }
        }
    }
}

/// <summary>Shrinks its object on very wide screens.</summary>
public sealed class ScaleWithResolution : Component
{
    public Vector3 scale = new(0.9f);

    protected override void OnCreate()
    {
        if (AspectRatio.GetAspectRatio(Screen.Width, Screen.Height) is { X: >= 18, Y: 9 } or { X: 275, Y: 127 } or { X: 145, Y: 67 })
        {
            Object.LocalScale = scale;
        }
    }
}

/// <summary>Gives a rectangle a place and a size of its own on each of three shapes of screen.</summary>
public sealed class ImageAspectRatio : Component
{
    public required RectLayout myRectTransform;
    public Vector2 Position43;
    public Vector2 WidthHeight43;
    public Vector2 Position169;
    public Vector2 WidthHeight169;
    public Vector2 Position189;
    public Vector2 WidthHeight189;

    protected override void OnCreate() => (myRectTransform.AnchoredPosition, myRectTransform.SizeDelta) = AspectRatio.GetAspectRatio(Screen.Width, Screen.Height) switch
    {
        { X: 4, Y: 3 } => (Position43, WidthHeight43),
        { X: 16, Y: 9 } => (Position169, WidthHeight169),
        { X: 18, Y: 9 } => (Position189, WidthHeight189),
        _ => (myRectTransform.AnchoredPosition, myRectTransform.SizeDelta),
    };
}
