/*
 * Builds the range's scene in code and hands back its root. Build runs the steps in an order that
 * matters: the walk surface is baked from the grounds before any figure stands in the scene, and
 * the display comes last because its buttons look up the dummy. Solid and Figure both go through
 * Box, which gives each part a mesh and a collider of the same shape. Clips find their limbs by
 * the names that Figure gives them, and the playtest finds buttons and limbs by name as well.
 */
namespace Quellfire.Playtest;

/// <summary>A small firing range with one of everything that the engine layer offers.</summary>
internal sealed class RangeScene
{
    public const float DeckHeight = 2;
    public const float ParapetZ = 9;

    /// <summary>
    /// The middle of the top of the plaster block built in AddGrounds, which spans -10 to -4 and 21
    /// to 27.
    /// </summary>
    public static readonly Vector3 Roof = new(-7, 3, 24);

    private static readonly Color Sand = Color.Hex(0xC9B083), Plaster = Color.Hex(0xDDD5C4), Timber = Color.Hex(0x8C6B48);
    private static readonly Color Olive = Color.Hex(0x55683F), Orange = Color.Hex(0xE2672F), Skin = Color.Hex(0xD9A582);

    private readonly SceneObject root = new("Range");
    private readonly MeshMaterial rough = new() { Grain = 0.5f };

    public static SceneObject Build()
    {
        var scene = new RangeScene();
        scene.AddGrounds();
        scene.AddPlayer();
        scene.AddRunner();
        scene.AddDummy();
        scene.AddDisplay();
        return scene.root;
    }

    private void AddGrounds()
    {
        var grounds = root.AddChild("Grounds");
        grounds.Add(new Atmosphere());
        Solid(new(-900, -1, -900), new(900, 0, 900), Sand);

        // Each stair runs 3 forward from its foot and so ends where its block begins: this one at
        // 2 + 3 = 5, the roof's at 18 + 3 = 21.
        Stair(new(0, 0, 2), DeckHeight);
        Solid(new(-2, 0, 5), new(2, DeckHeight, ParapetZ), Timber);
        Solid(new(-2, 0, ParapetZ), new(2, DeckHeight + 1, ParapetZ + 0.3f), Plaster);

        Solid(new(-10, 0, 21), new(-4, Roof.Y, 27), Plaster);
        Stair(new(-6, 0, 18), Roof.Y);
        // Stands between the runner's start at x = 0 and the roof, so the straight way is blocked
        // and the path has to lead round an end of the wall.
        Solid(new(-3, 0, 17), new(-2.7f, 2.2f, 32), Plaster);

        // Baked after the solids are added, since it is made from what the grounds hold at this
        // moment.
        grounds.Add(new WalkSurface { Baked = WalkSurface.Bake(grounds, Bounds.Around(Vector3.Zero, new Vector3(80))) });

        void Stair(Vector3 foot, float height)
        {
            const int Steps = 10;
            const float Run = 3;
            for (int step = 0; step < Steps; step++)
            {
                // Each step is a block that reaches down to the foot. At a height of 2, the first
                // is 0.2 high and runs from 0 to 0.3, and the tenth reaches the full 2 at 3, level
                // with the deck.
                float front = (float)step / Steps, back = (step + 1f) / Steps;
                Solid(foot + new Vector3(-1, 0, Run * front), foot + new Vector3(1, height * back, Run * back), Timber);
            }
        }

        void Solid(Vector3 min, Vector3 max, Color color) => Box(grounds.AddChild("Solid"), (min + max) / 2, max - min, color);
    }

    private void AddPlayer()
    {
        var player = root.AddChild("Player");
        var eye = player.AddChild("Eye", Vector3.Up * 1.75f);
        eye.Tag = "MainCamera";
        eye.Add(new Camera());
        // The inner Add runs first, so the controller is already on the player when the shooter
        // that needs it is made.
        player.Add(new RangeShooter { Eye = eye, Body = player.Add(new CapsuleController { Radius = 0.35f, Center = Vector3.Up }) });
    }

    private void AddRunner()
    {
        // The legs swing against each other, and each ends at the angle where it began, so the
        // loop does not jump.
        var walk = AnimationClip.Looping("walk", 0.7f).Turn("LegL", Axis.X, -30, 30, -30).Turn("LegR", Axis.X, 30, -30, 30);
        var runner = Figure("Runner", new(0, 0, 24), Olive);
        runner.Add(new PathAgent());
        // RangeRunner sets "IsMoving" each frame under this same name; the two must be changed
        // together.
        var controller = new AnimatorController("Runner").State("stand").States(walk).Toggle("stand", "walk", "IsMoving");
        runner.Add(new Animator { Controller = controller });
        runner.Add(new RangeRunner());
    }

    private void AddDummy()
    {
        // The event stands at the clip's very end and calls the method by name, so TimesRaised
        // grows only once the arm is fully up.
        var signal = new AnimationClip("signal", 1).Turn("ArmR", Axis.Z, 0, 90).Event(1, nameof(RangeDummy.OnArmRaised));
        var dummy = Figure("Dummy", new(3, 0, 17), Orange);
        dummy.Add(new RangeDummy { Clips = dummy.Add(new ClipPlayer { Clips = [signal] }) });
    }

    private SceneObject Figure(string name, Vector3 position, Color color)
    {
        var figure = root.AddChild(name, position);
        Box(figure.AddChild("Trunk"), new(0, 1.2f, 0), new(0.46f, 0.6f, 0.26f), color);
        Box(figure.AddChild("Head"), new(0, 1.65f, 0), new(0.24f), Skin);
        // The sign mirrors the limbs: 0.31 puts the right arm at 0.31 and the left at -0.31. Each
        // limb's object sits at its joint with the box hanging below, so that turning the object
        // swings the limb from shoulder or hip. A leg hangs 0.9 down from 0.9 and so ends on the
        // ground.
        foreach (var (side, x) in new[] { ("L", -1), ("R", 1) })
        {
            Box(figure.AddChild("Arm" + side, new(0.31f * x, 1.42f, 0)), Vector3.Down * 0.3f, new(0.13f, 0.7f, 0.13f), color);
            Box(figure.AddChild("Leg" + side, new(0.12f * x, 0.9f, 0)), Vector3.Down * 0.45f, new(0.19f, 0.9f, 0.19f), color.Shade(0.7f));
        }

        return figure;
    }

    private void Box(SceneObject part, Vector3 center, Vector3 size, Color color)
    {
        part.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(center, size, color).Build(), SharedMaterial = rough });
        part.Add(new BoxCollider { Center = center, Size = size });
    }

    /// <summary>Two buttons in a masked tray; the second hangs out of it, where it can be neither seen nor clicked.</summary>
    private void AddDisplay()
    {
        var display = root.AddChild("Display");
        display.Add<RectLayout>();
        display.Add<Canvas>();
        Caption(Rectangle(display, "Title", new(0, 310), new(600, 48)), "FIRING RANGE", 32).Shadow = Color.Black;
        Rectangle(display, "Reticle", Vector2.Zero, new(4, 4)).Add<Image>();

        var tray = Rectangle(display, "Tray", new(480, -250), new(240, 76));
        tray.Add(new Image { Color = Color.Hex(0x182029) });
        tray.Add<ClipMask>();
        AddButton("Signal", Vector2.Zero);
        // Reaches from 48 to 92 below the tray's middle, while the tray ends at 38, so the mask
        // hides the whole button.
        AddButton("Masked", new(0, -70));

        void AddButton(string name, Vector2 position)
        {
            var button = Rectangle(tray, name, position, new(208, 44));
            button.Add(new Image { Color = Color.Hex(0x3A4858), CatchesPointer = true });
            // Both buttons raise the same arm, so a click that slipped past the mask would show in
            // the dummy's count. The dummy must already be in the scene here.
            button.Add<Button>().Clicked.Bind(root.FindInChildren<RangeDummy>()!.Signal);
            Caption(Rectangle(button, "Caption", Vector2.Zero, new(208, 44)), name, 20);
        }

        static Label Caption(SceneObject target, string text, float size) =>
            target.Add(new Label { Text = text, FontSize = size, Alignment = Align.Center });

        static SceneObject Rectangle(SceneObject parent, string name, Vector2 position, Vector2 size) =>
            parent.AddChild(name).Add(new RectLayout { AnchoredPosition = position, SizeDelta = size }).Object;
    }
}
