/*
 * Builds the templates of the battle's collectable crates and hands them over in one
 * BoosterDropManager. Manager makes a single sparkle and passes it, through the local functions
 * Rising and Lying, to Pickup, which assembles one crate from its tag, icon and colour. The mesh
 * and the animation are static and shared by all pickups, while the material is made afresh for
 * each, since it carries the colour. The animation finds its target by name, so the child that
 * holds the mesh must keep the name nameof(Crate).
 */
namespace Quellfire.Assets;

/// <summary>What can be shot and collected in a battle: a turning crate in the colour of its kind, under its icon.</summary>
public static class Pickups
{
    private const float CrateSize = 0.7f;
    /// <summary>
    /// Height of the crate above the pickup's origin. The trigger, the glow and the sign are placed
    /// from it too, so they follow when it changes.
    /// </summary>
    private const float Hover = 0.9f;

    /// <summary>
    /// The body is painted white so that its colour comes from the pickup's material. The two dark
    /// bands sit at 0.7 * 0.3 = 0.21 to either side and are 0.77 high and deep, so they stand 0.035
    /// proud of the crate.
    /// </summary>
    private static readonly Mesh Crate = Modeller.Make("Pickup crate", m => m
        .Paint(0xFFFFFF, -0.55f).Box(Vector3.Zero, new(CrateSize), 0.05f)
        .Paint(0x4A4F55).Mirrored(side => side.Box(new(CrateSize * 0.3f, 0, 0), new(0.09f, CrateSize + 0.07f, CrateSize + 0.07f))));

    private static readonly AnimatorController Floating = new AnimatorController("Pickup").States(
        AnimationClip.Looping("float", 3).Spin(nameof(Crate), Axis.Y).Move(nameof(Crate), Axis.Y, 0, 0.12f, 0));

    public static BoosterDropManager Manager()
    {
        var sparkle = Effects.Sparkle(2);
        sparkle.Add(new ObjectPool_Effect { waitTime = 1.5f });
        // Where a kind has both a Prefab and a MapPrefab, the two share tag, icon and colour and
        // differ only in isFly.
        return new()
        {
            SoundDrop = [Sounds.JetPass, Sounds.CrateLand],
            CashPrefab = Rising(Tags.BonusCash, Icons.Cash, Palette.Cash),
            CashMapPrefab = Lying(Tags.BonusCash, Icons.Cash, Palette.Cash),
            HealthKitPrefab = Rising(Tags.BonusHealthKit, Icons.HealthKit, Palette.Danger),
            HealthKitMapPrefab = Lying(Tags.BonusHealthKit, Icons.HealthKit, Palette.Danger),
            FinderPrefab = Rising(Tags.BonusFinder, Icons.Radar, Palette.Rare),
            FinderMapPrefab = Lying(Tags.BonusFinder, Icons.Radar, Palette.Rare),
            BandagePrefab = Rising(Tags.BonusBandage, Icons.Bandage, Palette.Text),
            BandageMapPrefab = Lying(Tags.BonusBandage, Icons.Bandage, Palette.Text),
            RocketPrefab = Rising(Tags.BonusRocket, Icons.Rocket, Palette.Accent),
            RocketMapPrefab = Lying(Tags.BonusRocket, Icons.Rocket, Palette.Accent),
            GrenadePrefab = Rising(Tags.BonusGrenade, Icons.Grenade, Palette.Accent),
            GrenadeMapPrefab = Lying(Tags.BonusGrenade, Icons.Grenade, Palette.Accent),
            HPPrefab = Lying(Tags.BonusHealth, Icons.Health, Palette.Good),
            SpotterPrefab = Lying(Tags.BonusSpotter, Icons.Binoculars, Palette.Rare),
            ThermalPrefab = Lying(Tags.BonusThermal, Icons.Thermal, Palette.Rare),
            Damage5MapPrefab = Lying(Tags.Bonus5Damage, Icons.Bullet, Palette.Accent),
            Damage10MapPrefab = Lying(Tags.Bonus10Damage, Icons.Bullet, Palette.Danger),
            HeadArmorMapPrefab = Lying(Tags.BonusHeadArmor, Icons.Helmet, Palette.Friend),
            HeadArmor1MapPrefab = Lying(Tags.BonusHeadArmor1, Icons.Helmet, Palette.Bronze),
            HeadArmor2MapPrefab = Lying(Tags.BonusHeadArmor2, Icons.Helmet, Palette.Silver),
            HeadArmor3MapPrefab = Lying(Tags.BonusHeadArmor3, Icons.Helmet, Palette.Gold),
            BodyArmorMapPrefab = Lying(Tags.BonusBodyArmor, Icons.Vest, Palette.Friend),
            BodyArmor1MapPrefab = Lying(Tags.BonusBodyArmor1, Icons.Vest, Palette.Bronze),
            BodyArmor2MapPrefab = Lying(Tags.BonusBodyArmor2, Icons.Vest, Palette.Silver),
            BodyArmor3MapPrefab = Lying(Tags.BonusBodyArmor3, Icons.Vest, Palette.Gold),
            ArmorPiercingMPrefab = Lying(Tags.BonusArmorPiercing, Icons.Pierce, Palette.Friend),
            WallPiercingMPrefab = Lying(Tags.BonusWallPiercing, Icons.Wall, Palette.Friend),
        };

        SceneObject Rising(string tag, Sprite icon, Color color) => Pickup(tag, icon, color, sparkle, rises: true);

        SceneObject Lying(string tag, Sprite icon, Color color) => Pickup(tag, icon, color, sparkle, rises: false);
    }

    private static SceneObject Pickup(string tag, Sprite icon, Color color, SceneObject sparkle, bool rises)
    {
        var item = new SceneObject(tag) { Tag = tag };
        // The centre is at 0.9 + 0.3 = 1.2, so the trigger reaches from 0.2 to 2.2 and takes in
        // the sign's pivot at 1.95.
        item.Add(new SphereCollider { Center = Vector3.Up * (Hover + 0.3f), Radius = 1, IsTrigger = true, Walkable = false });
        item.Add(new Animator { Controller = Floating });
        var crate = item.AddChild(nameof(Crate), Vector3.Up * Hover);
        crate.Add(new MeshRenderer { Mesh = Crate, SharedMaterial = new() { Color = color } });
        // The glow is a sibling of the crate, not its child, so it keeps its place while the crate
        // turns and bobs.
        item.AddChild(Effects.PickupGlow(color)).LocalPosition = crate.LocalPosition;

        var pivot = item.AddChild("Sign pivot", Vector3.Up * (Hover + 1.05f));
        pivot.Add<BillboardHelper>();
        var sign = Kit.WorldLayer(pivot, "Sign", Vector3.Zero, Space.Button, Space.Button, 0.02f);
        // The half turn is on the sign and not on the pivot, whose rotation is left to the
        // BillboardHelper.
        sign.Object.LocalEulerAngles = new(0, 180, 0);
        sign.Overlay(Shapes.Disc, Palette.Panel);
        sign.Icon(icon, Space.Huge, color);

        item.Add(new ObjectPool_Pickup { isFly = rises, DieEffect = sparkle, EffectPoint = crate });
        return item;
    }
}
