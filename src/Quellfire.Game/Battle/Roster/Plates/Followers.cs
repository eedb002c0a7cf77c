namespace Quellfire.Game;

/// <summary>Keeps its object turned towards the camera, about the vertical axis only.</summary>
public sealed class BillboardHelper : Component
{
    private const int FramesPerTurn = 3;

    public Camera? CurrentCamera;

    protected override void OnUpdate()
    {
        if (GameTime.FrameCount % FramesPerTurn == 0 && (CurrentCamera ??= Camera.Main) is { } camera)
        {
            Object.LookAt(camera.Object.Position with { Y = Object.Position.Y });
        }
    }
}

/// <summary>Keeps an element of a canvas anchored over an object of the world.</summary>
public sealed class UI_FollowObj : Component
{
    /// <summary>The camera that shows the canvas; none for a canvas on the screen.</summary>
    public Camera? UI_Camera;
    public required RectLayout image;
    public required SceneObject obj;
    public required Canvas ui_Canvas;

    protected override void OnUpdate()
    {
        var point = Camera.Main!.WorldToScreen(obj.Position).AsVector2();
        if (ui_Canvas.Object.Get<RectLayout>().ScreenToLocal(point, UI_Camera) is { X: not float.NaN } local)
        {
            image.AnchoredPosition = local;
        }
    }
}

/// <summary>Keeps an element of the screen a fixed number of pixels from an object of the world.</summary>
public sealed class FollowWorldObj : Component
{
    public required SceneObject worldPos;
    public required RectLayout rectTrans;
    public Vector2 offset;

    protected override void OnUpdate() =>
        rectTrans.Object.Position = new Vector3(Camera.Main!.WorldToScreen(worldPos.Position).AsVector2() + offset, 0);
}
