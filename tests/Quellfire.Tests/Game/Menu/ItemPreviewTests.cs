/*
 * Exercises Render3D, the card that draws an ammunition, turret, armor or weapon model through its
 * own camera into a texture. Preview builds a bare card with the parts it needs, and the tests
 * call its Init methods and read the texture, the mounted model, the name label and the download
 * bar. The object pool and the bundle manager from the constructor have to exist first. Quality
 * level, resources and the download folder are static, and Dispose gives up the last two.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ItemPreviewTests : EngineTest
{
    public ItemPreviewTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-preview-").FullName;
        BundleTypes.Register(typeof(ObjectPool_Item).Assembly);
        AddObjectPool();
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        services.Add(new AssetsManager { DefaultAvatar = Sprite.FromSvg("Avatar", 1, 1, "") });
    }

    public override void Dispose()
    {
        Resources.Use(null);
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 512, 4, 1)]
    [InlineData(2, 720, 24, 2)]
    [InlineData(3, 1024, 16, 1)]
    public void APreviewDrawsIntoOneTextureOfItsQualityForEveryItem(int level, int side, int depth, int samples)
    {
        // The quality level is set before the card is built, so the texture it makes takes its
        // size, depth and sample count from this level.
        Quality.Level = level;
        var preview = Preview();
        preview.InitAmmoFromPool(1, 1);
        var texture = (RenderTexture)preview.iconRender.Texture!;
        Assert.Equal((side, side, depth, samples), (texture.Width, texture.Height, texture.DepthBits, texture.AntiAliasing));
        Assert.Same(texture, preview.cameraRender.Target);

        // A different item must reuse the texture; a new one for each item would leave the old
        // ones to be released.
        preview.InitAmmoFromPool(1, 2);
        Assert.Same(texture, preview.iconRender.Texture);
    }

    [Fact]
    public void ASecondTurretTakesThePlaceOfTheFirstInTheSameTexture()
    {
        // Both turrets sit in the one bundle, so the second can be shown without a download.
        ContentFiles.Store(AssetBundleName.FMTurret, BundleWriter.Pack([Model(AssetBundleName.Turret + 1), Model(AssetBundleName.Turret + 2)]));
        var preview = Preview();

        preview.InitTurretFromPool(new() { Id = 1, Name = "Sentry" }, new() { TurretID = 1 });
        Step();
        var texture = preview.iconRender.Texture;
        preview.InitTurretFromPool(new() { Id = 2, Name = "Bastion" }, new() { TurretID = 2 });
        Step();

        // Assert.Single is what proves that the first turret has left the root, not just that the
        // second has joined it.
        Assert.Equal(AssetBundleName.Turret + 2, Assert.Single(preview.weaponRoot.Children).Name.Replace("(Clone)", ""));
        Assert.Same(texture, preview.iconRender.Texture);
        Assert.Equal("Bastion", preview.weaponNameTxt!.Text);
    }

    [Fact]
    public void AMissingTurretBundleShowsTheBarUntilItsDownloadIsComplete()
    {
        var preview = Preview();
        preview.InitTurretFromPool(new() { Id = 1, Name = "Sentry" }, new() { TurretID = 1 });
        // Stored only after the card has asked for the turret, so that the request finds nothing
        // and the card has to wait for progress reports.
        ContentFiles.Store(AssetBundleName.FMTurret, BundleWriter.Pack([Model(AssetBundleName.Turret + 1)]));

        // The bundle is already on disk here, yet the model has to stay away until the progress
        // reaches 1.
        preview.TurretDonwloadProgress(0.5f);
        Assert.Equal((true, 0.5f, false), (preview.assetBundleLoading.Object.Active, preview.assetBundleLoading.downloadBarImg.Fill, preview.weaponRoot.Active));
        Assert.Empty(preview.weaponRoot.Children);

        preview.TurretDonwloadProgress(1);
        Assert.Equal((false, true), (preview.assetBundleLoading.Object.Active, preview.weaponRoot.Active));
        Assert.Single(preview.weaponRoot.Children);
        Assert.Equal("Sentry", preview.weaponNameTxt!.Text);
    }

    [Fact]
    public void ATapOpensTheFirstItemKindWhoseRecordsAreBothHeld()
    {
        var preview = Preview();
        var opened = new List<string>();
        preview.SocketO_ShowArsenalAccessoryWithWeaponInfo.AddListener((_, _) => opened.Add("weapon"));
        preview.SocketO_ShowArsenalShieldWithArmorInfo.AddListener((_, _) => opened.Add("armor"));
        preview.SocketO_ShowArsenalTurretWithTurretInfo.AddListener((_, _) => opened.Add("turret"));

        // No records are held yet, so this first tap must open nothing; three taps therefore give
        // two entries.
        preview.HandleButtonClick();
        preview.InitArmorFromPool(new() { Id = 3 }, new() { ArmorID = 3 });
        // The weapon's second record is null, which disqualifies it and lets the next tap fall
        // through to the armor.
        preview.InitWeaponFromPool(new() { Id = WeaponIds.TutorialRifle }, null);
        preview.HandleButtonClick();
        preview.InitWeaponFromPool(new() { Id = WeaponIds.TutorialRifle }, new() { WeaponID = WeaponIds.TutorialRifle });
        // The armor is set last and both of its records are held, yet the weapon is opened: the
        // fixed order of kinds decides, not the order of the calls.
        preview.InitArmorFromPool(new() { Id = 4 }, new() { ArmorID = 4 });
        preview.HandleButtonClick();

        Assert.Equal(["armor", "weapon"], opened);
    }

    [Fact]
    public void AmmunitionShownByItsKindNumberLeavesTheNameAndByItsRecordWritesIt()
    {
        // The entry's name ends in the two numbers passed to InitAmmoFromPool, 5 and 2, which is
        // how the model is found.
        Resources.Use(Bundle.Open(BundleWriter.Pack([Model("Ammos/FM/Ammo5_2")])));
        var preview = Preview();
        preview.weaponNameTxt!.Text = "before";

        preview.InitAmmoFromPool(5, 2);
        Assert.Equal((true, "before"), (preview.weaponRoot.Active, preview.weaponNameTxt.Text));

        preview.InitAmmoFromPool(5, new Ammo { AmmoType = (AmmoType)2, Name = "Slug" });
        Assert.Equal("Slug", preview.weaponNameTxt.Text);
    }

    /// <summary>
    /// The entry and the object share one name, and the object carries an ObjectPool_Item like the
    /// other models these tests load.
    /// </summary>
    private static BundleEntry Model(string name)
    {
        var model = new SceneObject(name);
        model.Add(new ObjectPool_Item());
        return new(name, model);
    }

    private static Render3D Preview()
    {
        var card = SceneObject.Create("Card");
        var bar = card.AddChild("Bar");
        // The bar starts hidden, so finding it active later shows that the card switched it on.
        bar.Active = false;
        return card.Add(new Render3D
        {
            weaponRoot = card.AddChild("Model"),
            cameraRender = card.AddChild("Camera").Add<Camera>(),
            iconRender = card.AddChild("Picture").Add<TextureView>(),
            weaponNameTxt = card.AddChild("Name").Add<Label>(),
            renderGroupObj = card.AddChild("Group"),
            assetBundleLoading = bar.Add(new AssetBundleLoading { downloadBarImg = bar.Add<Image>() }),
        });
    }
}
