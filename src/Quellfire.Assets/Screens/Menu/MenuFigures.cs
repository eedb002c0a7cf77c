/*
 * Sets up the soldier and the turret that stand behind the main menu. Add hangs both groups under
 * one "Figures" object, names that object to the stage through StageGuests, and gives the canvas
 * the components that look after them. The soldier's group starts empty: his model is made in
 * Build and goes into an asset bundle of its own. Posing makes a soldier in the menu stance and
 * also serves the screen where the player chooses one.
 */
namespace Quellfire.Assets;

/// <summary>The player's soldier and turret, which the main menu stands on the stage behind it.</summary>
public sealed class MenuFigures : AssetModule
{
    private const float BarWidth = 160;

    private static readonly Vector3 TurretPlace = new(-1.9f, 0, 6.5f);

    public static void Add(Canvas canvas, RectLayout content)
    {
        var group = canvas.Object.AddChild("Figures");
        canvas.Object.Add(new StageGuests { Group = group });
        // One bar serves both figures: the soldier's and the turret's components are given the
        // same object.
        var loading = content.DownloadBar().Width(BarWidth).At(Align.Bottom, y: Space.Margin);
        // The figure is a model on the stage, so a transparent picture of 180 by 480 lies where he
        // stands and takes the clicks for the arsenal button.
        var outline = content.Picture(null, Color.Clear).Named("Soldier").Sized(180, 480).At(Align.Center, y: Space.Huge).Blocking();
        canvas.Object.Add(new C_CharacterRender
        {
            CharacterGroup = group.AddChild("Soldier"),
            assetBundleLoading = loading,
            arsenalBtn = outline.Object.Add<Button>().WithSound(Sounds.Click),
        });

        var emplacement = group.AddChild("Emplacement", TurretPlace);
        emplacement.LocalEulerAngles = new(0, -50, 0);
        // The scale holds for all that stands in the emplacement: the launcher's offset of -2.6
        // along z comes to -1.95 on the stage.
        emplacement.LocalScale = new(0.75f);
        var turret = TurretGroup(emplacement);

        // The turret takes no arsenal buttons: it stands half behind the soldier, and its launcher behind it, so click areas
        // for the two would lie over the soldier's own and over each other.
        canvas.Object.Add(new C_TurretRender { CharacterGroup = emplacement, modelInstance = turret.Object, assetBundleLoading = loading });
    }

    /// <summary>A soldier at ease, who faces a camera that looks along z.</summary>
    public static Soldier Posing(Uniform uniform, string name)
    {
        // A turn of 180 degrees would face the camera squarely; the other 12 turn him a little
        // aside.
        var soldier = new Soldier(uniform, SoldierControllers.Menu, name);
        soldier.Model.LocalEulerAngles = new(0, 192, 0);
        return soldier;
    }

    public override void Build(Pack pack)
    {
        var soldier = Posing(Uniform.Hero, C_CharacterRender.Model);
        var (mount, elbow, animator) = (soldier.Bones.WeaponRoot, soldier.Bones.LeftElbowHint, soldier.Animator);
        // The three probabilities add up to 1, which a change to one of them should keep.
        soldier.Model.Add(new MenuCharacterEvent { weaponRoot = mount, anim = animator, probabilities = [0.5f, 0.3f, 0.2f] });
        soldier.Model.Add(new ModelPlayerMainMenu { weaponRoot = mount, animator = animator, LeftElbowIKHint = elbow });
        pack.Bundle(AssetBundleName.FMCharacter, Download.AtStartUp).Add(soldier.Model);
    }

    private static MenuTurretEvent TurretGroup(SceneObject emplacement)
    {
        var group = emplacement.AddChild("Turret group");
        var launcher = group.AddChild("Launcher", new(-1.3f, 0.85f, -2.6f));
        // Three legs run from the launcher's origin 0.85 down and 0.4 outward. The launcher stands
        // 0.85 above the group, so the feet end at the group's ground; change both numbers
        // together.
        launcher.Add(new MeshRenderer
        {
            Mesh = Modeller.Make("Launcher stand", m => m.Paint(Props.Steel)
                .Around(3, Vector3.Up, m => m.Cylinder(Vector3.Zero, new(0, -0.85f, 0.4f), 0.025f))),
        });
        var tube = launcher.AddChild("Plain launcher");
        tube.Add(new MeshRenderer
        {
            Mesh = Modeller.Make(tube.Name, m => m.Paint(0x66734A).Cylinder(new(0, 0.08f, -0.5f), new(0, 0.08f, 0.6f), 0.08f)),
        });
        // The group starts switched off, so neither stand nor tube shows until something activates
        // it; Add passes this same object on as modelInstance.
        group.Active = false;
        return group.Add(new MenuTurretEvent
        {
            turretRoot = group.AddChild("Turret"),
            machineGunRoot = group.AddChild("Machine gun", Vector3.Up),
            bzkGunRoot = launcher,
            defaultBZK = tube,
        });
    }
}
