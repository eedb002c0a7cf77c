using System.Collections;

namespace Quellfire.Game;

/// <summary>Streams the ground of a large map as a square window of tiles around the camera.</summary>
public sealed class MapBuilder : LinkedComponent
{
    private static MapBuilder? instance;

    /// <summary>Published once, when the tile under the camera has first been placed.</summary>
    public readonly TED_VoidMessage OnMapLoaded = new();

    /// <summary>The folder of the tiles, under "Maps/".</summary>
    public string MapType = "";

    /// <summary>The main camera when none is given.</summary>
    public SceneObject? CameraTranform;
    public float Width = 100;
    public int MaxTile = 10;

    /// <summary>The window's edge in tiles: 3 or 5.</summary>
    public int ViewAmount = 5;
    public List<SceneObject> cachePrefabs = [];

    // Kept by tile rather than by place in the window, so that the window is right however far the camera jumps.
    private readonly Dictionary<Tile, SceneObject> cacheBlocks = [];
    private Tile? _currentIndex;
    private bool firstLoadDone;

    public static MapBuilder? Instance => SceneSingleton.Find(ref instance);

    /// <summary>Whether the tile under the camera has been placed.</summary>
    public bool FirstLoadDone => firstLoadDone;

    protected override void OnUpdate()
    {
        if ((CameraTranform ??= Camera.Main?.Object) is not { Position: var eye })
        {
            return;
        }

        var centre = new Tile((int)(eye.X / Width), (int)(eye.Z / Width));
        if (centre == _currentIndex)
        {
            return;
        }

        _currentIndex = centre;
        var window = WindowAround(centre);
        foreach (var tile in cacheBlocks.Keys.Except(window).ToList())
        {
            cacheBlocks[tile].Destroy();
            cacheBlocks.Remove(tile);
        }

        foreach (var tile in window.Where(tile => !cacheBlocks.ContainsKey(tile)))
        {
            StartRoutine(LoadTile(tile));
        }
    }

    /// <summary>The camera's own column comes last, so that the rest is there when the map is announced.</summary>
    private List<Tile> WindowAround(Tile centre)
    {
        int[] columns = ViewAmount switch { 3 => [-1, 1, 0], 5 => [-2, -1, 2, 1, 0], _ => [] };
        return
        [
            .. from column in columns
               from row in columns.OrderDescending()
               let tile = new Tile(centre.X + column, centre.Y + row)
               where tile.X >= 0 && tile.X < MaxTile && tile.Y >= 0 && tile.Y < MaxTile
               select tile,
        ];
    }

    private IEnumerator LoadTile(Tile tile)
    {
        var name = $"Plane{tile.X}_{tile.Y}";
        var template = cachePrefabs.Find(prefab => prefab.Name == name);
        if (template is null)
        {
            yield return Wait.Frame;
            template = Resources.Load<SceneObject>($"Maps/{MapType}/{name}");
            if (template is not null && !cachePrefabs.Contains(template))
            {
                cachePrefabs.Add(template);
            }
        }

        // The camera may have moved on while the tile was loading, and even come back and asked for it again.
        if (template is not null && !cacheBlocks.ContainsKey(tile) && _currentIndex is { } centre && WindowAround(centre).Contains(tile))
        {
            cacheBlocks[tile] = template.Instantiate(new Vector3(tile.X, 0, tile.Y) * Width, template.Rotation);
            cacheBlocks[tile].Name = name;
        }

        if (!firstLoadDone && tile == _currentIndex)
        {
            firstLoadDone = true;
            OnMapLoaded.Publish();
        }
    }

    private readonly record struct Tile(int X, int Y);
}
