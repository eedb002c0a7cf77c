namespace Quellfire.Game;

/// <summary>Sizes its centred picture so that it covers the parent without being distorted.</summary>
public sealed class CoverParent : Component
{
    protected override void OnLateUpdate()
    {
        if (Object.Get<Image>() is { Sprite.Size: { X: > 0, Y: > 0 } size } image && Object.Parent?.Find<RectLayout>() is { } parent)
        {
            var scale = parent.Size / size;
            image.Layout.SizeDelta = size * Math.Max(scale.X, scale.Y);
        }
    }
}
