namespace Quellfire.Assets;

/// <summary>The bundle cache, the asset facade and the advertising wrappers, which last as long as the game runs.</summary>
public static class ContentServices
{
    private static readonly Sprite Portrait = Sprite.FromSvg(nameof(Portrait), 96, 96, """
        <rect width="96" height="96" fill="#2C3A49"/>
        <path fill="#6F8193" d="M10 96c0-17 12-24 28-28v-8h20v8c16 4 28 11 28 28z"/>
        <path fill="#A9B6C3" d="M33 40h30v10c0 9-7 16-15 16s-15-7-15-16z"/>
        <path fill="#55677A" d="M27 42c0-15 8-24 21-24s21 9 21 24l3 3H24z"/>
        """);

    /// <summary>The asset facade with the built-in folders and name prefixes that the packs lay out, and its pictures.</summary>
    public static AssetsManager Facade() => new()
    {
        ResourceWeaponFolder = "Sprite/Weapon",
        PrefixWeaponPrefab = AssetBundleName.Weapon,
        ResourceFeatureArmorFolder = "Armors/FM/",
        PrefixArmorPrefab = AssetBundleName.Armor,
        ResourceFeatureTurretFolder = "Turrets/FM/",
        PrefixTurretPrefab = AssetBundleName.Turret,
        ResourceFlagFolder = "Sprite/Flag",
        ResourceCharacterFolder = "Characters",
        ResourceItemFolder = "Sprite/Item",
        DefaultAvatar = Portrait,
        LoadingSources = LoadingArt.Charts,
    };

    public static SceneObject Create()
    {
        var services = new SceneObject(nameof(ContentServices));
        services.Add(new MVF_AssetBundleManager { MaxAssetUnload = 3 });
        services.Add(Facade());
        services.Add<AdmobManager>();
        services.Add<TapjoyManager>();
        return services;
    }
}
