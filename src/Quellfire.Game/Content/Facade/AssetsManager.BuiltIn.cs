/*
 * Turns ids and names from game data into resource paths and loads sprites and prefabs from
 * Resources. Most getters only build a path, and sometimes a cache key, for BuiltIn, which gives
 * null unless UsesResources is set; those with a dictionary then go through Cached, which loads
 * once per key. Medals, the parachute, layers, characters and LoadAllMap skip the UsesResources
 * test. LoadAllMap fills the same mapCache that GetMapByName reads, so both must form their keys
 * alike.
 */
using System.Collections;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    /// <summary>
    /// The trailing slash matters: LoadAllMap cuts this prefix off, so "Sprite/Map/Desert" is
    /// cached as "Desert", the key under which GetMapByName looks.
    /// </summary>
    private const string MapFolder = "Sprite/Map/";

    public Sprite? GetImageWeaponById(int id) =>
        BuiltIn(spriteIconWeaponCaches, AssetBundleName.Weapon + id, $"{ResourceWeaponFolder}/Icon/{PrefixWeaponPrefab}{id}");

    public Sprite? GetImageSymbolWeaponById(int id) =>
        BuiltIn(weaponIconCache, PrefixWeaponPrefab + id, $"{ResourceWeaponFolder}/Symbol/{PrefixWeaponPrefab}{id}");

    public Sprite? GetSpriteArmorById(int id) => BuiltIn<Sprite>($"Sprite/Armor/Armor{id}");

    public Sprite? GetSpriteTurretById(int id) => BuiltIn<Sprite>($"Sprite/Turret/Turret{id}");

    public Sprite? GetSpriteSupporterById(int id) => BuiltIn<Sprite>($"Sprite/Supporter/Supporter{id}");

    public Sprite? GetSpriteBoosterById(int id) => BuiltIn<Sprite>($"Sprite/Booster/Booster{id}");

    public Sprite? GetSpriteTicketById(int id) => BuiltIn<Sprite>($"Sprite/Ticket/Ticket{id}");

    /// <summary>
    /// The underscore keeps keys apart: weapon 1 with type 12 gives Ammo1_12 and weapon 11 with
    /// type 2 gives Ammo11_2, where both would otherwise be Ammo112.
    /// </summary>
    public Sprite? GetSpriteAmmoById(int weaponId, int ammoType) =>
        BuiltIn(spriteIconAmmoCaches, $"Ammo{weaponId}_{ammoType}", $"Sprite/Ammo/Ammo{weaponId}_{ammoType}");

    public SceneObject? GetPrefabFmAmmoById(int weaponId, int ammoType) => BuiltIn<SceneObject>($"Ammos/FM/Ammo{weaponId}_{ammoType}");

    public Sprite? GetSpriteGoldById(int id) => BuiltIn(spriteIconItemCaches, $"Gold{id}", $"Sprite/Item/Gold{id}");

    public Sprite? GetSpriteCashById(int id) => BuiltIn(spriteIconItemCaches, $"Cash{id}", $"Sprite/Item/Cash{id}");

    public Sprite? GetSpriteExpById(int id) => BuiltIn<Sprite>($"Sprite/Item/Exp{id}");

    public Sprite? GetImageLevel() => BuiltIn<Sprite>("Sprite/Level/Level");

    public Sprite? GetSpriteItemByName(string name) => BuiltIn(spriteIconItemCaches, name, $"{ResourceItemFolder}/{name}");

    public Sprite? GetSpriteTipById(int id) => BuiltIn<Sprite>($"Sprite/Tip/Tip{id}");

    // A player record without a map has no name to key the cache by, and a null key would throw.
    public Sprite? GetMapByName(string? mapName) => BuiltIn(mapCache, mapName ?? "", MapFolder + mapName);

    public Sprite? GetMapInMenuByName(string? mapName) => GetMapByName($"{mapName}_Menu");

    public Sprite? GetSpriteFlagByName(string? regionName)
    {
        // Null and empty names share the one "None" entry, which also keeps a null key out of the
        // dictionary.
        var region = string.IsNullOrEmpty(regionName) ? "None" : regionName;
        return BuiltIn(regionCache, region, $"{ResourceFlagFolder}/{region}");
    }

    /// <summary>
    /// The path holds the enum member's name, so renaming a MedalType member means renaming its
    /// sprite as well.
    /// </summary>
    public Sprite? GetMedalSymbolByType(MedalType type) => Cached(medalIconCache, type, $"Sprite/Medal/{type}");

    public SceneObject? GetPrefabCrosshairByName(string? name) => BuiltIn<SceneObject>($"Crosshairs/{name}");

    public SceneObject? GetPrefabAIById(int id) => BuiltIn<SceneObject>($"AI/AI{id}");

    public SceneObject? GetPrefabTownById(int id) => BuiltIn<SceneObject>($"Town/Town{id}");

    /// <summary>The parachute.</summary>
    public SceneObject? GetDuPrefab() => parachuteObj.Exists() ? parachuteObj : parachuteObj = Resources.Load<SceneObject>("Bot/Du1A");

    public SceneObject? LoadBundlePrefabOfLayer(string nameLayer, Action? action) => LoadPrefabOfLayer(nameLayer);

    public SceneObject? LoadPrefabOfLayer(string nameLayer) => Resources.Load<SceneObject>($"UI/Layers/{nameLayer}");

    public bool ResourceLayer(string nameLayer) => true;

    public IEnumerator GetPrefabCharacterByNameAsync(string name, Action<SceneObject?>? finish)
    {
        // The callback comes after this wait, so whoever starts the routine gets control back
        // before the answer; finish receives null when nothing is found.
        yield return Wait.Frame;
        finish?.Invoke(Resources.Load<SceneObject>($"{ResourceCharacterFolder}/{name}"));
    }

    /// <summary>
    /// A null item matches no property pattern and falls through to null. Types without an arm of
    /// their own get their icon by name: Scale with id 5 becomes "Cash" and loads from
    /// ResourceItemFolder.
    /// </summary>
    public Sprite? GetSpriteItemByRewardItem(RewardItem? rewardItem) => rewardItem switch
    {
        { RewardType: RewardType.Weapon } => GetImageWeaponById(rewardItem.ItemId),
        { RewardType: RewardType.Equipment } => GetSpriteArmorById(rewardItem.ItemId),
        { RewardType: RewardType.Booster } => GetSpriteBoosterById(rewardItem.ItemId),
        { RewardType: RewardType.Ammo } => GetSpriteAmmoById(rewardItem.ItemId, (int)AmmoType.Rocket),
        { RewardType: RewardType.Ticket } => GetSpriteTicketById(rewardItem.ItemId),
        { RewardType: RewardType.Turret } => GetSpriteTurretById(rewardItem.ItemId),
        not null when ItemSpriteName(rewardItem) is { } name => GetSpriteItemByName(name),
        _ => null,
    };

    /// <summary>Empties the holder and puts the ticket's model in it.</summary>
    public void PlaceTicketModel(Ticket ticket, SceneObject holder) => GetGameObjectTicketBy(ticket, holder.Clear());

    /// <summary>Puts a ticket's model under the parent and fills its label.</summary>
    public SceneObject? GetGameObjectTicketBy(Ticket? ticket, SceneObject parent)
    {
        // With UsesResources off, BuiltIn gives null before it touches the cache, and no instance
        // is made.
        if (ticket is null || BuiltIn(gameObjectTicketCaches, ticket.Model!, $"Ticket/{ticket.Model}") is not { } template)
        {
            return null;
        }

        var instance = template.Instantiate(Vector3.Zero, Quaternion.Identity, parent);
        instance.LocalPosition = Vector3.Zero;
        instance.Get<TicketItem>().SetInfo(ticket);
        // Set after SetInfo, so the model ends up aligned with its parent whatever rotation it had
        // until then.
        instance.LocalRotation = Quaternion.Identity;
        return instance;
    }

    public void LoadAllMap()
    {
        // Clearing also drops remembered misses, so a map that was not found earlier gets another
        // try.
        mapCache.Clear();
        foreach (var path in Resources.Bundle?.Names.Where(name => name.StartsWith(MapFolder, StringComparison.Ordinal)) ?? [])
        {
            if (Resources.Load<Sprite>(path) is { } sprite)
            {
                mapCache.TryAdd(path[MapFolder.Length..], sprite);
            }
        }
    }

    public bool HaveLoadAllMap() => mapCache.Count > 0;

    public IEnumerator LoadAllMapAsync()
    {
        yield break;
    }

    /// <summary>
    /// The id counts only for Currency and Scale. A pair not listed, such as Currency with id 3,
    /// gives null, and the reward then has no sprite.
    /// </summary>
    private static string? ItemSpriteName(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Currency or RewardType.Scale, 1) => "Gold",
        (RewardType.Currency, 2) or (RewardType.Scale, 2 or 5) => "Cash",
        (RewardType.Exp, _) or (RewardType.Scale, 6) => "Exp",
        (RewardType.Energy, _) or (RewardType.Scale, 7) => "Energy",
        (RewardType.Level, _) => "Level",
        _ => null,
    };

    /// <summary>
    /// A stored null counts as found, so a missing resource is looked up once and stays missing
    /// until its cache is cleared. The path is not part of the key: callers that share a cache must
    /// not use one key for two paths.
    /// </summary>
    private static T? Cached<TKey, T>(Dictionary<TKey, T?> cache, TKey key, string path) where TKey : notnull where T : EngineObject =>
        cache.TryGetValue(key, out var found) ? found : cache[key] = Resources.Load<T>(path);

    private T? BuiltIn<T>(string path) where T : EngineObject => UsesResources ? Resources.Load<T>(path) : null;

    /// <summary>
    /// While UsesResources is off, the cache is neither read nor written, so no false miss is
    /// remembered for later.
    /// </summary>
    private T? BuiltIn<T>(Dictionary<string, T?> cache, string key, string path) where T : EngineObject =>
        UsesResources ? Cached(cache, key, path) : null;
}
