/*
 * Paints a PNG for each weapon that the news feed names and serves it from the pack under the
 * feed's own path. Build selects the models and paints them in parallel, then registers the
 * results one after another. Paint gets a portrait of the rifle through Baked and composes it with
 * SkiaSharp in layers from back to front: stage, glow, stripes, shadow, rifle and a bar along the
 * bottom.
 */
using SkiaSharp;

namespace Quellfire.Assets;

/// <summary>
/// The pictures of the news: each rifle of the feed from its right side, lit as in the arsenal, over a dark stage with a warm glow. They
/// carry no words, so that one picture serves every language.
/// </summary>
public sealed class NewsPictures : AssetModule
{
    /// <summary>The shape of a page of the news popup.</summary>
    private const int Width = 1112, Height = 647;

    public override void Build(Pack pack)
    {
        var models = Armoury.All.Where(model => NewsFeed.Weapons.Contains(model.Id)).ToList();
        // AsOrdered keeps the pictures in the order of the models; without it Zip could pair a
        // model with the picture of another.
        var pictures = models.AsParallel().AsOrdered().Select(Paint).ToList();
        foreach (var (model, picture) in models.Zip(pictures))
        {
            pack.Serve(NewsFeed.PictureOf(model.Id), picture);
        }
    }

    private static SKColor Ink(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static byte[] Paint(WeaponModel model)
    {
        // The listed sources include this file because the portrait's size is set here: 952 by
        // 407, which leaves 80 free at either side and 120 above and below.
        var rifle = Baked.FromSources($"{model.Name} news", ["Models/Weapons", "Modelling", "Screens/Shop/NewsPictures.cs"], () =>
        {
            var sitter = new SceneObject(model.Name);
            sitter.Add(new MeshRenderer { Mesh = model.Merged() });
            return new Portrait(Width - 160, Height - 240).Of(sitter);
        });

        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        var middle = new SKPoint(Width / 2f, Height / 2f);

        using (var stage = SKShader.CreateLinearGradient(
            new(0, 0), new(0, Height), [Ink(Palette.Raised), Ink(Palette.Ground)], SKShaderTileMode.Clamp))
        {
            paint.Shader = stage;
            canvas.DrawRect(0, 0, Width, Height, paint);
        }

        using (var glow = SKShader.CreateRadialGradient(
            middle, Width * 0.45f, [Ink(Palette.Accent.WithAlpha(0.28f)), Ink(Palette.Accent.WithAlpha(0))], SKShaderTileMode.Clamp))
        {
            paint.Shader = glow;
            canvas.DrawRect(0, 0, Width, Height, paint);
        }

        // A shader takes precedence over the paint's colour, so it must go before the plain
        // colours below can show.
        paint.Shader = null;
        (paint.Color, paint.StrokeWidth, paint.Style) = (Ink(Color.White.WithAlpha(0.05f)), 2, SKPaintStyle.Stroke);
        // Starts left of the picture because the lines rise to the right: the first runs from
        // (-647, 647) to the top left corner, and the next ones fill the area from there.
        for (var x = -Height; x < Width; x += 48)
        {
            canvas.DrawLine(x, Height, x + Height, 0, paint);
        }

        (paint.Color, paint.Style) = (Ink(Color.Black.WithAlpha(0.35f)), SKPaintStyle.Fill);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        canvas.DrawOval(middle.X, Height - 150, Width * 0.36f, 22, paint);
        // The blur is meant for the shadow alone and would soften the bar at the bottom too.
        paint.MaskFilter = null;

        using var picture = new SKBitmap(new SKImageInfo(rifle.Width, rifle.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Expects Pixels to hold four bytes a pixel in RGBA order with straight alpha, row after
        // row without padding, as the bitmap just created does.
        System.Runtime.InteropServices.Marshal.Copy(rifle.Pixels, 0, picture.GetPixels(), rifle.Pixels.Length);
        using var rifleImage = SKImage.FromBitmap(picture);
        // Centred, then raised by 24 to stand clear of the shadow.
        canvas.DrawImage(rifleImage, (Width - rifle.Width) / 2f, (Height - rifle.Height) / 2f - 24, new SKSamplingOptions(SKFilterMode.Linear));

        (paint.Color, paint.Style, paint.StrokeWidth) = (Ink(Palette.Accent), SKPaintStyle.Fill, 0);
        canvas.DrawRect(0, Height - 8, Width, 8, paint);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
