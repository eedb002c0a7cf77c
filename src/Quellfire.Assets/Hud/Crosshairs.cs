/*
 * Builds a crosshair object for each of three weapon types and adds it to the pack's resources
 * under the type's name. Build supplies only the shape of the upper arm; Add draws that once and
 * stands turned copies on the four sides of a square cell. Stroked draws the sprites here and also
 * serves the hit mark in FeedbackPanels.
 */
namespace Quellfire.Assets;

/// <summary>The crosshairs that weapons name. Each keeps its arms at the edges of a square, which the game widens.</summary>
public sealed class Crosshairs : AssetModule
{
    private const float ArmSize = 20;

    public static readonly Sprite Fixed = Stroked("Crosshair", 32, "M16 3v8M16 21v8M3 16h8M21 16h8");

    /// <summary>
    /// The path has almost no length, so its round caps make it a dot: dark and 4 wide, with a
    /// white one 2 wide on top.
    /// </summary>
    private static readonly Sprite Centre = Stroked("Centre", ArmSize, "M10 10h.01");

    /// <summary>White lines with a dark edge, which show against sky and shadow alike.</summary>
    public static Sprite Stroked(string name, float size, string path) => Sprite.FromSvg(name, size, size, $"""
        <g fill="none" stroke-linecap="round" stroke-linejoin="round">
        <path d="{path}" stroke="#000" stroke-opacity="0.45" stroke-width="4"/><path d="{path}" stroke="#fff" stroke-width="2"/></g>
        """);

    public override void Build(Pack pack)
    {
        // Paths are drawn in a box of ArmSize, 20 by 20, as the upper arm looks.
        Add(pack, CrosshairType.Rifle, topArm: "M10 3v9");
        Add(pack, CrosshairType.Machine, topArm: "M10 3v9M5 3h10");
        Add(pack, CrosshairType.Rocket, topArm: "M3 9l7-5 7 5");
    }

    private static void Add(Pack pack, CrosshairType type, string topArm)
    {
        var square = Kit.Cell($"{type}", Space.Button, Space.Button);
        var arm = Stroked($"{type} arm", ArmSize, topArm);
        var aimed = new Vector3(0.75f);
        square.Object.Add(new UICrosshairItem
        {
            TopRectTransform = Arm(Align.Top, 0),
            LeftRectTransform = Arm(Align.Left, 90),
            BottomRectTransform = Arm(Align.Bottom, 180),
            RightRectTransform = Arm(Align.Right, 270),
            OriginalRectTransform = square.Icon(Centre, ArmSize).Layout(),
            TopScale = aimed,
            LeftScale = aimed,
            BottomScale = aimed,
            RightScale = aimed,
        });
        pack.Resources.Add($"Crosshairs/{type}", square.Object);

        RectLayout Arm(Align side, float degrees)
        {
            // Only the icon is turned. The holder, which the crosshair item receives, stays
            // upright, so its axes are the same on all four sides.
            var holder = square.Box($"{side}").Sized(ArmSize).At(side);
            holder.Icon(arm, ArmSize).Turned(degrees);
            return holder;
        }
    }
}
