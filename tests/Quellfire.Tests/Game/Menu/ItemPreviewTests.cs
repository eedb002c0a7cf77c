using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ItemPreviewTests : EngineTest
{
    [Theory]
    [InlineData(0, 512, 4, 1)]
    [InlineData(2, 720, 24, 2)]
    [InlineData(3, 1024, 16, 1)]
    public void APreviewDrawsIntoOneTextureOfItsQualityForEveryItem(int level, int side, int depth, int samples)
    {
        Quality.Level = level;
        var preview = Preview();
        preview.InitAmmoFromPool(1, 1);
        var texture = (RenderTexture)preview.iconRender.Texture!;
        Assert.Equal((side, side, depth, samples), (texture.Width, texture.Height, texture.DepthBits, texture.AntiAliasing));
        Assert.Same(texture, preview.cameraRender.Target);

        preview.InitAmmoFromPool(1, 2);
        Assert.Same(texture, preview.iconRender.Texture);
    }

    private static Render3D Preview()
    {
        var card = SceneObject.Create("Card");
        var bar = card.AddChild("Bar");
        bar.Active = false;
        return card.Add(new Render3D
        {
            weaponRoot = card.AddChild("Model"),
            cameraRender = card.AddChild("Camera").Add<Camera>(),
            iconRender = card.AddChild("Picture").Add<TextureView>(),
            renderGroupObj = card.AddChild("Group"),
            assetBundleLoading = bar.Add(new AssetBundleLoading { downloadBarImg = bar.Add<Image>() }),
        });
    }
}
