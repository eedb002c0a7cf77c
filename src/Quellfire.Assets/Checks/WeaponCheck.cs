/*
 * Matches each weapon record of the shared configuration to its first-person template by the name
 * "Weapon" and the record's id. For each match it compares the upgrade slots of record and model,
 * then looks for a receiver for every clip event.
 */
namespace Quellfire.Assets;

/// <summary>A weapon's models have a part for all that can be upgraded on it, and an answer to every event of their clips.</summary>
public sealed class WeaponCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        var config = ConfigDataProtobufSerializer.Deserialize<GameConfig>(assets.Files[Config.NameFileSharedData]);
        var held = assets.All<LocalWeapon>().ToLookup(weapon => weapon.Object.Name);
        foreach (var record in config.Weapons!)
        {
            var name = $"Weapon{record.Id}";
            var named = $"{name} ({record.Name})";
            // Without a template there is nothing to compare, so one fault is added and the loop
            // moves on.
            if (held[name].FirstOrDefault() is not { } weapon)
            {
                faults.Require(false, named, "has no first-person template");
                continue;
            }

            // Ammunition is sold in slots as well, so its types are cast to AccessoryType. This
            // relies on the two enums using the same numbers.
            HashSet<AccessoryType> sold = [.. record.AccessoryInfos!.Select(part => part.AccessoryType)
                .Concat(record.AmmoInfos?.Select(ammo => (AccessoryType)ammo.AmmoType) ?? [])];
            HashSet<AccessoryType> modelled = [.. weapon.Object.Get<WeaponParts>().Parts.Select(part => part.Slot)];
            // The sets must be equal: a slot sold without a part is as much a fault as a part that
            // is not sold. The message lists both differences.
            faults.Require(sold.SetEquals(modelled), named, "its model's slots are not those of its record: "
                + $"the record has [{string.Join(", ", sold.Except(modelled))}] beyond the model, "
                + $"the model [{string.Join(", ", modelled.Except(sold))}] beyond the record");
            foreach (var call in weapon.Object.Get<ClipPlayer>().Clips.SelectMany(clip => clip.Events))
            {
                faults.Require(NamedCall.FindReceiver(weapon.Object, call.Method) is not null, named, $"nothing answers {call.Method}");
            }
        }
    }
}
