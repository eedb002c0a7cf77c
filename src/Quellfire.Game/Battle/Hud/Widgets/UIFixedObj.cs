namespace Quellfire.Game;

/// <summary>Keeps its upper left corner over an object of the world, without leaving the reference area of the screen.</summary>
public sealed class UIFixedObj : Component
{
    public required SceneObject obj;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera || !obj.Exists())
        {
            return;
        }

        var onScreen = camera.WorldToScreen(obj.Position);
        var point = Object.Root.Get<RectLayout>().ScreenToLocal(new(onScreen.X, onScreen.Y));
        var size = Object.Get<RectLayout>().Size;
        var half = Canvas.ReferenceSize / 2;
        var x = MathF.Max(MathF.Min(point.X, half.X - size.X), -half.X);
        var y = MathF.Max(MathF.Min(point.Y, half.Y), size.Y - half.Y);
        Object.LocalPosition = new(x, y, 0);
    }
}
