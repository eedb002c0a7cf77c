/*
 * Lays the models found in the asset bundles out on captioned sheets, a scene of up to 24 at a
 * time, and points the camera at each sheet. ShowModels takes the models from PackedModels, which
 * passes the templates through Stripped to get a centred, scaled mesh without their other
 * components. The whole list is gathered before the first sheet is loaded, since the pages are
 * counted first.
 */
namespace Quellfire.Playtest;

public sealed partial class GalleryPlaytest
{
    private const int Columns = 6;
    private const int Rows = 4;
    private const float SheetDistance = 12;

    /// <summary>
    /// Reads the bundles as the caller enumerates. Resources.Bundle comes first, then the downloads
    /// by file name, and ordinal sorting keeps the sheets in the same order on every machine.
    /// Distinct works within one bundle, so a name held by two bundles appears twice.
    /// </summary>
    private static IEnumerable<(string Name, SceneObject Model)> PackedModels()
    {
        var packs = PackFolder.Locate();
        var downloads = Directory.GetFiles(packs.Mirror).Order(StringComparer.Ordinal).Select(File.ReadAllBytes)
            .Where(bytes => Bundle.IsIntact(bytes));
        // A bundle that opened as null drops out here too, because null == 0 is false.
        var withoutMaps = downloads.Select(Bundle.Open).Where(bundle => bundle?.SceneNames.Count == 0);
        foreach (var bundle in withoutMaps.Prepend(Resources.Bundle).OfType<Bundle>())
        {
            // The tiles of a map's ground are seen on the map itself.
            foreach (var name in bundle.Names.Distinct().Where(name => !name.StartsWith("Maps/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal))
            {
                if (bundle.Load<SceneObject>(name) is { } template && template.Find<RectLayout>() is null
                    && Stripped(template) is { } model)
                {
                    yield return (name, model);
                }
            }
        }
    }

    /// <summary>
    /// A template's meshes alone, so that none of the game's code runs, fitted into a unit cube and turned three-quarters on.
    /// </summary>
    private static SceneObject? Stripped(SceneObject template)
    {
        var mesh = new MeshBuilder();
        var turn = Matrix4x4.CreateFromQuaternion(Maths.Euler(-12, 0, 0) * Maths.Euler(0, 122, 0));
        var copy = template.Duplicate();
        copy.Active = true;
        foreach (var part in copy.FindAllInChildren<MeshRenderer>()
            .Where(part => part is { Enabled: true, Mesh: not null, DrawnMaterial.IsBlended: false }))
        {
            // The part's own placement applies first and the turn second, so the model turns as a
            // whole and its parts stay together.
            mesh.Append(part.Mesh!, part.Object.LocalToWorld * turn, part.DrawnMaterial.Color);
        }

        if (mesh.TriangleCount == 0)
        {
            return null;
        }

        var (holder, whole) = (new SceneObject(template.Name), mesh.Build());
        // The tighter of width 1.15 and height 0.78 decides, and depth plays no part: a mesh 2.3
        // wide and 0.78 high gives max(2, 1) = 2 and is halved.
        var scale = 1 / MathF.Max(whole.Bounds.Size.X / 1.15f, whole.Bounds.Size.Y / 0.78f);
        // A centre at (0, 2, 0) with scale 0.5 puts the child at (0, -1, 0), which brings the
        // centre to the holder's origin. ShowModels moves the holder, so this offset survives.
        var shown = holder.AddChild("Model", -whole.Bounds.Center * scale);
        shown.LocalScale = new(scale);
        shown.Add(new MeshRenderer { Mesh = whole, CastsShadows = false });
        return holder;
    }

    private void ShowModels()
    {
        const float CellWidth = 1.24f;
        var pages = PackedModels().Chunk(Columns * Rows).ToList();
        Check(pages.Count > 0, "the packs hold models");
        foreach (var (page, models) in pages.Index())
        {
            Step($"Models {page + 1}");
            var sheet = WithCamera(new SceneObject($"Sheet {page + 1}"));
            sheet.AddChild("Light").Add(new Atmosphere { SunBearing = 205, Fog = false });
            var backdrop = Modeller.Make("Backdrop", m => m.Paint(0x8494A6, -1).Box(Vector3.Forward * 20, new(30, 20, 1)));
            sheet.AddChild("Backdrop").Add(new MeshRenderer { Mesh = backdrop, CastsShadows = false });
            foreach (var (i, (name, model)) in models.Index())
            {
                // Centres the grid on the view: i = 8 gives column 2 - 2.5 = -0.5 and row 1.5 - 1
                // = 0.5, the third cell of the second row from the top.
                var (column, row) = (i % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - i / Columns);
                var cell = new Vector3(column * CellWidth, row + 0.06f, SheetDistance);
                sheet.AddChild(model).LocalPosition = cell;
                var caption = sheet.AddChild("Caption");
                caption.Add(new RectLayout { SizeDelta = new(240, 30) });
                caption.Add(new Canvas { InWorld = true, OnTop = true });
                caption.Add(new Label { Text = name, FontSize = 18, Alignment = Align.Center });
                (caption.LocalPosition, caption.LocalScale) = (cell + Vector3.Down * 0.47f, new(0.005f));
            }

            LoadScene(sheet);
            Look(Vector3.Zero, Vector3.Forward, 20, mayFaceNothing: true); // the sheet's middle may fall between its models
        }
    }
}
