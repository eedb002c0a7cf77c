/*
 * Checks how the asset manager turns game names and ids into resource paths, which of those
 * lookups still reach the app's resources in bundle mode, and how a ticket's model is placed under
 * its holder. Each test packs a small bundle in memory, installs it through Resources.Use and then
 * asks the manager. The installed bundle is static state, so a later call replaces the earlier one
 * and Dispose takes it away.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BuiltInLookupTests : EngineTest
{
    private readonly AssetsManager assets = SceneObject.Create("Services").Add(ContentServices.Facade());

    /// <summary>
    /// The bundle is removed before the base teardown, because the static would otherwise outlive
    /// this test's instance.
    /// </summary>
    public override void Dispose()
    {
        Resources.Use(null);
        base.Dispose();
    }

    [Fact]
    public void LookupsFindTheirPathsAndKeepOneEntryPerKeyMissesIncluded()
    {
        Ship("Sprite/Flag/None", "Sprite/Map/scene_Map3", "Sprite/Map/scene_Map3_Menu", "Sprite/Item/Gold", "Sprite/Item/Cash");

        Assert.Equal("Sprite/Flag/None", assets.GetSpriteFlagByName("")?.Name);
        Assert.Null(assets.GetSpriteAmmoById(12, 9));
        Assert.Equal("Sprite/Map/scene_Map3", assets.GetMapByName("scene_Map3")?.Name);
        Assert.Equal("Sprite/Map/scene_Map3_Menu", assets.GetMapInMenuByName("scene_Map3")?.Name);
        Assert.Equal(
            ["Sprite/Item/Gold", "Sprite/Item/Cash", null],
            new[] { 1, 2, 3 }.Select(id => assets.GetSpriteItemByRewardItem(new() { RewardType = RewardType.Currency, ItemId = id })?.Name));

        // The second bundle has no flag and does have Ammo12_9. The flag found under "" still
        // answers for null and the remembered miss for 12_9 still gives null, while 12_8, not
        // asked for before, is loaded.
        Ship("Sprite/Ammo/Ammo12_9", "Sprite/Ammo/Ammo12_8");

        Assert.Equal("Sprite/Flag/None", assets.GetSpriteFlagByName(null)?.Name);
        Assert.Null(assets.GetSpriteAmmoById(12, 9));
        Assert.Equal("Sprite/Ammo/Ammo12_8", assets.GetSpriteAmmoById(12, 8)?.Name);
    }

    [Fact]
    public void FromBundlesOnlyTheMedalsTheParachuteAndTheScreensStillComeFromTheApp()
    {
        Resources.Use(Bundle.Open(BundleWriter.Pack(
        [
            new("Sprite/Medal/Headshot", Sprite.FromSvg("Sprite/Medal/Headshot", 1, 1, "")),
            new("Sprite/Armor/Armor1", Sprite.FromSvg("Sprite/Armor/Armor1", 1, 1, "")),
            new("Sprite/Map/scene_Map3", Sprite.FromSvg("Sprite/Map/scene_Map3", 1, 1, "")),
            new("Bot/Du1A", new SceneObject("Du1A")),
            new("UI/Layers/L_Hud", new SceneObject("L_Hud")),
            new("AI/AI1", new SceneObject("AI1")),
        ])));
        assets.TypeResourceLoad = TypeResource.AssetBundle;

        Assert.Equal(
            ("Sprite/Medal/Headshot", "Du1A", "L_Hud"),
            (assets.GetMedalSymbolByType(MedalType.Headshot)?.Name, assets.GetDuPrefab()?.Name, assets.LoadBundlePrefabOfLayer("L_Hud", null)?.Name));
        Assert.Equal((null, null, null), (assets.GetSpriteArmorById(1), assets.GetMapByName("scene_Map3"), assets.GetPrefabAIById(1)));
    }

    [Fact]
    public void ATicketsModelSitsUnturnedAtItsHoldersOriginWithItsLabelFilled()
    {
        var template = new SceneObject("Ticket1");
        template.Add(new TicketItem { myText = template.AddChild("Figure").Add<Label>() });
        Quellfire.Assets.Packer.RegisterTypes();
        Resources.Use(Bundle.Open(BundleWriter.Pack([new("Ticket/Ticket1", template)])));
        var holder = SceneObject.Create("Holder");
        // A holder off the origin and turned by 90 degrees separates a model placed in the
        // holder's space from one placed in the world's.
        holder.SetPose(new(3, 1, -2), Maths.Euler(0, 90, 0));
        var ticket = new Ticket { Model = "Ticket1", TicketAttribute = new() { Time = 30 } };

        var model = assets.GetGameObjectTicketBy(ticket, holder)!;

        Assert.Same(holder, model.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (model.LocalPosition, model.LocalRotation));
        Assert.Equal("30s", model.Get<TicketItem>().myText.Text);
        Assert.Null(assets.GetGameObjectTicketBy(null, holder));
    }

    /// <summary>
    /// Each sprite carries its own path as its name, so an assertion on Name shows which path was
    /// looked up.
    /// </summary>
    private static void Ship(params string[] paths) =>
        Resources.Use(Bundle.Open(BundleWriter.Pack([.. paths.Select(path => new BundleEntry(path, Sprite.FromSvg(path, 1, 1, "")))])));
}
