/*
 * Paints a weapon's icon, symbol and round by posing a mesh alone before a Portrait and making a
 * sprite of the result.
 */
namespace Quellfire.Assets;

/// <summary>The pictures of a weapon and its round.</summary>
internal static class WeaponPictures
{
    public static Sprite Icon(WeaponModel model) => Paint($"{model.Name} icon", new Portrait(384, 160), () => model.Merged());

    /// <summary>Its white outline, for the weapon bar and the kill feed.</summary>
    public static Sprite Symbol(WeaponModel model) => Paint(
        $"{model.Name} symbol",
        new Portrait(192, 64) { Silhouette = Color.White, View = new(model.Handling == Handling.Crossbow ? 30 : 0, -90, 0) },
        () => model.Merged(coarse: true));

    public static Sprite Round(WeaponModel model) =>
        Paint($"{model.Name} round", new Portrait(128, 128) { View = new(10, -105, -40) }, () => model.RoundMesh());

    /// <summary>
    /// The name is the cache's key, so each picture needs its own. The mesh comes as a function so
    /// that it is built only when the cache has the picture painted.
    /// </summary>
    private static Sprite Paint(string name, Portrait portrait, Func<Mesh> mesh) => Sprite.FromTexture(WeaponModel.Cached(name, () =>
    {
        var sitter = new SceneObject(name);
        sitter.Add(new MeshRenderer { Mesh = mesh() });
        return portrait.Of(sitter);
    }));
}
