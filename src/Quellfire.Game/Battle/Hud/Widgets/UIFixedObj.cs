/*
 * Every frame projects the object's world position to the screen, converts it to the root layout's
 * local space and moves this element there, clamped to a reference area centred on 0.
 */
namespace Quellfire.Game;

/// <summary>Keeps its upper left corner over an object of the world, without leaving the reference area of the screen.</summary>
public sealed class UIFixedObj : Component
{
    public required SceneObject obj;
    public RectLayout? rect;
    public float scalerX;
    public float scalerY;

    protected override void OnStart()
    {
        rect = Object.Get<RectLayout>();
        (scalerX, scalerY) = (Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);
    }

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var onScreen = camera.WorldToScreen(obj.Position);
        var point = Object.Root.Get<RectLayout>().ScreenToLocal(new(onScreen.X, onScreen.Y));
        var (w, h) = (rect!.Size.X, rect.Size.Y);
        var (halfX, halfY) = (scalerX / 2, scalerY / 2);
        // Width is kept free on the right: with scalerX 1000 and w 100, x stays between -500 and
        // 400.
        var x = MathF.Max(MathF.Min(point.X, halfX - w), -halfX);
        var y = MathF.Max(MathF.Min(point.Y, halfY), h - halfY);
        Object.LocalPosition = new(x, y, 0);
    }
}
