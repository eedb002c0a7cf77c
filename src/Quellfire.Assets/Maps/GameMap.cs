namespace Quellfire.Assets;

/// <summary>The game's maps.</summary>
public static class GameMaps
{
    public static GameMap Town { get; } = new("scene_Map6", SaffronGate.Plan);

    public static GameMap Harbor { get; } = new("scene_Map4", PortHalyard.Plan);

    public static GameMap Depot { get; } = new("scene_Map2", WhitefellDepot.Plan);

    public static GameMap Beach { get; } = new("scene_Map7", CinderBeach.Plan);

    public static GameMap Valley { get; } = new("scene_Map8", AlderVale.Plan);

    public static GameMap Gorge { get; } = new("scene_Solo", TwinSpires.Plan);

    public static IReadOnlyList<GameMap> All { get; } = [Harbor, Depot, Town, Beach, Valley, Gorge];
}

/// <summary>A place to fight in: its scenery, and the layout that the configuration takes from it.</summary>
public sealed class GameMap
{
    /// <summary>The folders whose code decides what a map looks like.</summary>
    internal static readonly string[] Sources = ["Maps", "Modelling", "Effects", "Models/Vehicles"];

    private readonly Lazy<Site> site;

    internal GameMap(string scene, Func<Site> plan) => (Scene, site) = (scene, new(plan));

    public string Scene { get; }

    public MapLayout Layout => field ??= site.Value.Layout with { Scene = Scene, Houses = site.Value.LinkedHouses() };

    /// <summary>Where the player's eye is when a battle begins.</summary>
    public Vector3 Eye => site.Value.Eyes[0];

    public float Yaw => site.Value.FirstYaw;

    /// <summary>The point of the ground under a place on the map.</summary>
    public Vector3 Ground(float x, float z) => site.Value.Land.At(x, z);

    /// <summary>The part of the map that is played on.</summary>
    public Rect Field => site.Value.Field;

    /// <summary>A new ring of volumes at the edge of the ground that can be stood on, which kills whoever enters it.</summary>
    public SceneObject Border() => site.Value.Land.Border("MapBorder");

    /// <summary>A new template named as the scene, made of engine components only.</summary>
    public SceneObject Scenery() => Baked.FromSources(Scene, Sources, () => site.Value.Build(Scene));

    /// <summary>The tiles of the ground that the scenery's map builder streams in, by their resource paths; none on most maps.</summary>
    public IEnumerable<(string Path, SceneObject Tile)> Tiles()
    {
        var tiles = Baked.FromSources($"Tiles of {Scene}", Sources, () => site.Value.Tiles(Scene));
        foreach (var tile in tiles.Children.ToList())
        {
            tile.SetParent(null);
            yield return ($"Maps/{Scene}/{tile.Name}", tile);
        }
    }

    /// <summary>The scenery with all of its streamed ground in place, as a picture of the whole map shows it.</summary>
    public SceneObject WholeScenery()
    {
        var scenery = Scenery();
        if (scenery.FindInChildren<MapBuilder>() is { } builder)
        {
            foreach (var (_, tile) in Tiles())
            {
                var index = tile.Name["Plane".Length..].Split('_').Select(int.Parse).ToArray();
                tile.LocalPosition = new Vector3(index[0], 0, index[1]) * builder.Width;
                builder.Object.AddChild(tile);
            }
        }

        return scenery;
    }
}
