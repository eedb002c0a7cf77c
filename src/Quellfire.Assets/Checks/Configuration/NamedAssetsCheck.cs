/*
 * Works out from the configuration which assets the game will ask for and tests that each is
 * packed. Weapons, Gear and Battles turn the records into Needs, each with a record to blame, a
 * bundle and an asset name; Run reads the configuration and looks up each Need. The paths and
 * names built here must stay the same as those the game builds, since a difference would test the
 * wrong asset. Run goes on after a missing asset, so one pass reports them all.
 */
namespace Quellfire.Assets;

/// <summary>Every model, picture and scene that the game finds by an id or a name in the configuration is packed.</summary>
public sealed class NamedAssetsCheck : AssetCheck
{
    /// <summary>
    /// Enemy models looked up under Bot/ in the resources; Battles looks for other models in the
    /// bundle "bot".
    /// </summary>
    private static readonly string[] BuiltInBots = ["Bot8", "Bot9", "Bot5B", "Heli3A", "Swordfish1A", "Xe5A"];

    public override void Run(PackedAssets assets, Faults faults)
    {
        var config = ConfigDataProtobufSerializer.Deserialize<GameConfig>(assets.Files[Config.NameFileSharedData]);
        // The three sequences are built lazily, so a Need is made just before it is tested.
        foreach (var (record, bundleName, asset) in Weapons(config).Concat(Gear(config)).Concat(Battles(config)))
        {
            // A null bundle name means the built-in resources. A name that is not packed gives
            // null here and makes the Need fail below.
            var bundle = bundleName is null ? assets.Resources : assets.Bundles.GetValueOrDefault(bundleName);
            // Without an asset name it is enough that the bundle exists. Scenes are listed apart
            // from other assets, so a map's name is found through SceneNames.
            var packed = bundle is not null && (asset is null || bundle.Contains(asset) || bundle.SceneNames.Contains(asset));
            faults.Require(packed, record, $"\"{asset ?? "a template"}\" is not in {bundleName ?? "the resources"}");
        }
    }

    private static IEnumerable<Need> Weapons(GameConfig config)
    {
        foreach (var weapon in config.Weapons!)
        {
            var (record, model) = ($"Weapon {weapon.Id}", $"Weapon{weapon.Id}");
            var builtIn = weapon.Id is WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher;
            // The two tutorial weapons are sought by path in the resources. Any other weapon has a
            // bundle of its own, in which the name of the asset does not matter.
            yield return builtIn ? new(record, null, $"Weapons/FP/{model}") : new(record, $"fp_weapon{weapon.Id}", null);
            yield return new(record, null, $"Weapons/TP/{model}");
            yield return new(record, null, $"Crosshairs/{weapon.DynamicCrosshair!.Crosshair}");
            foreach (var ammo in weapon.AmmoInfos ?? [])
            {
                // The cast puts the number of the ammo type in the name instead of its word:
                // weapon 12 with type 2 gives Ammo12_2.
                yield return new(record, null, $"Ammos/FM/Ammo{weapon.Id}_{(int)ammo.AmmoType}");
                yield return new(record, null, $"Sprite/Ammo/Ammo{weapon.Id}_{(int)ammo.AmmoType}");
            }
        }
    }

    private static IEnumerable<Need> Gear(GameConfig config)
    {
        // The highest turret id whose FP model is in the resources: turret 3 is sought there,
        // turret 4 in the bundle fp_turret4.
        const int BuiltInTurrets = 3;
        // One item makes two Needs. Armor 5 must be in the bundle fm_armor as Armor5, and its
        // picture in the resources as Sprite/Armor/Armor5.
        static Need[] Item(string kind, int id) =>
            [new($"{kind} {id}", $"fm_{kind.ToLowerInvariant()}", $"{kind}{id}"), Picture(kind, id)];
        static Need Picture(string kind, int id) => new($"{kind} {id}", null, $"Sprite/{kind}/{kind}{id}");

        return
        [
            .. config.Armors!.SelectMany(armor => Item("Armor", armor.Id)),
            .. config.Turrets!.SelectMany(turret => Item("Turret", turret.Id)),
            .. config.Turrets!.Select(turret => turret.Id <= BuiltInTurrets
                ? new Need($"Turret {turret.Id}", null, $"Turrets/FP/Turret{turret.Id}")
                : new Need($"Turret {turret.Id}", $"fp_turret{turret.Id}", null)),
            .. config.Supporters!.SelectMany(supporter => Item("Supporter", supporter.Id)),
            .. config.Boosters!.Select(booster => Picture("Booster", booster.Id)),
            .. config.Tickets!.Select(ticket => Picture("Ticket", ticket.Id)),
            .. config.Tickets!.Select(ticket => new Need($"Ticket {ticket.Id}", null, $"Ticket/{ticket.Model}")),
            .. config.Tips!.Select(tip => Picture("Tip", tip.Id)),
        ];
    }

    /// <summary>
    /// A map needs a bundle named after it in lower case, which holds the scene under its unchanged
    /// name, and a picture in the resources.
    /// </summary>
    private static IEnumerable<Need> Battles(GameConfig config) =>
    [
        .. config.BattleConfig!.MapConfigs!.Select(map => new Need($"Map {map.Name}", map.Name!.ToLowerInvariant(), map.Name)),
        .. config.BattleConfig.MapConfigs!.Select(map => new Need($"Map {map.Name}", null, $"Sprite/Map/{map.Name}")),
        .. config.BotStats!.Select(kind => BuiltInBots.Contains(kind.Model)
            ? new Need($"Enemy {kind.Id}", null, $"Bot/{kind.Model}")
            : new Need($"Enemy {kind.Id}", "bot", kind.Model)),
        .. config.AIConfigs!.Select(creep => new Need($"Creep {creep.ID}", null, $"AI/AI{creep.ID}")),
        .. config.MedalConfig!.medalConfig!.Select(medal => new Need($"Medal {medal.Id}", null, $"Sprite/Medal/{medal.IconName}")),
    ];

    /// <param name="Bundle">Null for the built-in resources.</param>
    /// <param name="Asset">Null where the game takes the bundle's first template, whatever its name.</param>
    private readonly record struct Need(string Record, string? Bundle, string? Asset);
}
