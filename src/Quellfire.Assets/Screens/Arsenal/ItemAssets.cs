/*
 * Fills the pack with pictures and preview models for gear, boosters and tickets. Build takes the
 * ids of gear and boosters from the game data; AddGear gives each armor, support and turret a
 * picture, a centered preview pose and a bundle entry, and turrets then get their weapon mounts.
 * Boosters get a sprite only, while tickets get a sprite and a ticket object. Paths are joined
 * from the kind and the id, so code that loads an item must form the same name.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>Packs the menu models and pictures of armors, turrets, supports, boosters and tickets.</summary>
public sealed class ItemAssets : AssetModule
{
    /// <summary>Across a model's greatest extent in a preview, which sees it from +x.</summary>
    private const float PreviewSize = 0.66f;

    /// <summary>
    /// Build appends this to the boosters' ids, so the game data must not list it too, or its path
    /// would be added twice.
    /// </summary>
    private const int FallbackBooster = 1;

    private static readonly Vector3 PreviewTurn = new(0, 62, 0);
    private static readonly Vector3 GunMount = new(0, 1.36f, -0.2f);

    private static readonly (int Id, Sprite Icon, Color Color)[] Tickets =
    [
        (SupplyCatalog.Overtime, Icons.Timer, Palette.Friend),
        (SupplyCatalog.Bounty, Icons.Cash, Palette.Good),
        (SupplyCatalog.MostWanted, Icons.Boss, Palette.Rare),
        (SupplyCatalog.HotBarrels, Icons.Fire, Palette.Accent),
        (SupplyCatalog.Reinforced, Icons.Shield, Palette.Silver),
    ];

    /// <summary>
    /// The paper is white so that the tint given in Ticket becomes its color. Span's fractions rely
    /// on this drawing: the dashed fold at x 88 and the lines at y 34 and 118.
    /// </summary>
    private static readonly Sprite TicketStub = Sprite.FromSvg(
        nameof(TicketStub),
        228,
        152,
        """
        <path fill="#fff" d="M14 16h200l10 10v36a14 14 0 0 0 0 28v36l-10 10H14L4 126V90a14 14 0 0 0 0-28V26z"/>
        <path fill-opacity=".16" d="M14 16h74v120H14L4 126V90a14 14 0 0 0 0-28V26z"/>
        <g fill="none" stroke="#000" stroke-opacity=".4" stroke-width="2"><path stroke-dasharray="6 5" d="M88 18v118"/>
        <path d="M102 34h100M102 118h100"/></g>
        """);

    public override void Build(Pack pack)
    {
        var config = GameData.Build();
        config.Armors!.ForEach(armor => AddGear(pack, AssetBundleName.Armor, armor.Id, ItemModels.Armor(armor.Id)));
        config.Supporters!.ForEach(support => AddGear(pack, AssetBundleName.Supporter, support.Id, ItemModels.Supporter(support.Id)));
        foreach (var turret in config.Turrets!)
        {
            var root = AddGear(pack, AssetBundleName.Turret, turret.Id, ItemModels.Turret(turret.Id));
            // Makes one child for each beachhead primary, named after the weapon and all at the
            // same mount, so positions runs in the order of BeachHeadPrimaries.
            var mounts = config.WeaponTypeConfig!.BeachHeadPrimaries!
                .ConvertAll(id => root.AddChild(AssetBundleName.Weapon + id, GunMount));
            root.Add(new WeaponPosition { positions = mounts });
        }

        foreach (var id in config.Boosters!.Select(booster => booster.Id).Append(FallbackBooster))
        {
            var (name, type) = ($"Booster{id}", (BoosterType)id);
            // The swap booster is drawn from a tinted icon; the others are portraits of their
            // models.
            var picture = type == BoosterType.Swap ? Icons.Swap.Tinted(Palette.Friend, name) : Picture(name, ItemModels.Booster(type));
            pack.Resources.Add($"Sprite/Booster/{name}", picture);
        }

        foreach (var (id, icon, color) in Tickets)
        {
            pack.Resources.Add($"Sprite/Ticket/Ticket{id}", icon.Tinted(color, $"Ticket{id}"));
            pack.Resources.Add($"Ticket/Ticket{id}", Ticket($"Ticket{id}", icon, color));
        }
    }

    private static SceneObject AddGear(Pack pack, string kind, int id, SceneObject model)
    {
        var root = new SceneObject(kind + id);
        root.AddChild(model);
        pack.Resources.Add($"Sprite/{kind}/{root.Name}", Picture(root.Name, root));

        // Carries two opposite corners of each mesh through its part's transform, so that parts
        // placed apart are measured together. A model needs at least one mesh, since Aggregate
        // throws on an empty list.
        var corners = model.FindAllInChildren<MeshRenderer>()
            .SelectMany(part => new[] { part.Mesh!.Bounds.Min, part.Mesh.Bounds.Max }.Select(part.Object.TransformPoint)).ToList();
        var (least, most) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        var (center, size) = ((least + most) / 2, most - least);
        // One factor for all axes keeps the proportions: a greatest extent of 1.32 gives 0.66 /
        // 1.32 = 0.5.
        var scale = new Vector3(PreviewSize / MathF.Max(size.Y, MathF.Max(size.X, size.Z)));
        // Moves the turned and scaled center to the origin, so the item spins in place. With a
        // center of (0, 1, 0) and a scale of 0.5, the turn about y changes nothing and the
        // position is (0, -0.5, 0).
        var position = -(Maths.Euler(PreviewTurn) * center) * scale;
        root.Add(new ObjectPool_Item
        {
            PositionArsenal = position,
            RotationArsenal = PreviewTurn,
            ScaleArsenal = scale,
            PositionAccessory = position,
            RotationAccessory = PreviewTurn,
            ScaleAccessory = scale,
        });
        // Full marks the model's center, not its base. Only armor leaves the Y rotation unlocked.
        root.Add(new C_TPSAccessoryPath { Full = root.AddChild("Full", center), lockRotationY = kind != AssetBundleName.Armor });
        return pack.Bundle($"fm_{kind.ToLowerInvariant()}").Add(root);
    }

    /// <summary>
    /// The rendering is passed as a function, so Baked decides when it runs. Names must differ
    /// between models, which the kind and id see to.
    /// </summary>
    private static Sprite Picture(string name, SceneObject model) => Sprite.FromTexture(Baked.FromSources(
        $"{name} picture",
        ["Models/Items", "Models/Figures", "Models/Vehicles", "Models/TurretModels.cs", "Modelling"],
        () => new Portrait(224, 224) { View = new(16, 205, 0) }.Of(model)));

    /// <summary>It fills any place that is no wider than its own shape.</summary>
    private static SceneObject Ticket(string name, Sprite icon, Color color)
    {
        var root = Kit.Cell(name).Stretch();
        root.Icon(TicketStub, color: color).Stretch();
        // On the stub's width of 228 the icon spans about 25 to 80, left of the fold at 88, and
        // the figure about 100 to 203, beneath and above the printed lines.
        Span(root.Icon(icon, color: Palette.Ground), 0.11f, 0.35f);
        var figure = Span(root.Number(TextSize.Banner).Colored(Palette.Ground).Centered(), 0.44f, 0.89f);
        figure.MinFontSize = TextSize.Smallest;
        return root.Object.Add(new TicketItem { myText = figure }).Object;
    }

    private static T Span<T>(T piece, float left, float right) where T : Component
    {
        // Stretch comes first, and the anchors then narrow the piece. From 0.25 to 0.75 of a
        // height of 152 is 38 to 114, just inside the lines at 34 and 118.
        var rect = piece.Stretch().Layout();
        (rect.AnchorMin, rect.AnchorMax) = (new(left, 0.25f), new(right, 0.75f));
        return piece;
    }
}
