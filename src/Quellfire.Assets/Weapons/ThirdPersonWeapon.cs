/*
 * Builds the weapon an opponent carries. Coarse merges everything but the Telling slots into one
 * mesh, and Build hangs the flash, the sound, the slots and, on a scoped weapon, a glint on what
 * WeaponModel.Cached returns for it.
 */
namespace Quellfire.Assets;

/// <summary>Makes the template of a weapon in an opponent's hands: one coarse mesh, and the few parts that show from afar.</summary>
public static class ThirdPersonWeapon
{
    private static readonly AccessoryType[] Telling = [AccessoryType.Muzzle, AccessoryType.Silencer];

    public static SceneObject Build(WeaponModel model)
    {
        var root = WeaponModel.Cached($"{model.Name} from afar", () => Coarse(model));
        var muzzle = root.AddChild("Muzzle", model.Muzzle);
        var flash = muzzle.AddChild(Effects.DistantMuzzleFlash());
        root.Add(new RemoteWeapon
        {
            muzzle = muzzle,
            MuzzleFlash = flash.Add<RemoteMuzzleFlash>(),
            FireSound = WeaponSounds.ShotOf(model),
            WeaponParts = root.Add(WeaponSlots.Of(model, root)),
        });
        if (model.Scope is var (scope, rail, _))
        {
            // Summed in centimetres, 4 past the scope's reach, and scaled before the rail's place
            // is added.
            var toFrontLens = new Vector3(0, ScopeModel.Axis, scope.Reach + 4) * WeaponModel.Centimetre;
            root.AddChild(Effects.ScopeGlint()).LocalPosition = rail + toFrontLens;
        }

        return root;
    }

    private static SceneObject Coarse(WeaponModel model)
    {
        var root = new SceneObject(model.Name);
        root.Add(new MeshRenderer { Mesh = model.Merged(coarse: true, without: Telling) });
        var detailed = model.Build();
        // These slots were left out of the merged mesh, so a part copied here does not show twice.
        foreach (var slot in model.Slots.Intersect(Telling))
        {
            // The detailed weapon must have a descendant named after the slot, because its absence
            // is not handled.
            root.AddChild(detailed.FindDescendant(WeaponModel.NameOf(slot))!.Duplicate()).LocalPosition = model.PlaceOf(slot);
        }

        return root;
    }
}
