namespace Quellfire.Engine;

/// <summary>Draws a whole texture, such as a preview camera's picture; without one it draws nothing.</summary>
public sealed class TextureView : Graphic
{
    public Texture? Texture { get; set; }

    public bool PreserveAspect { get; set; } = true;

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Texture is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var size = mesh.Rect.Size;
        if (PreserveAspect)
        {
            size = new Vector2(Texture.Width, Texture.Height) * Math.Min(size.X / Texture.Width, size.Y / Texture.Height);
        }

        mesh.Texture = Texture;
        mesh.AddQuad(mesh.Snap(mesh.Rect.Center - size / 2), mesh.Snap(mesh.Rect.Center + size / 2), Vector2.Zero, Vector2.One, Color);
    }
}
