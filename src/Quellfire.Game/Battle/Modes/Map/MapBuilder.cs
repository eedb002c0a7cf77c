using System.Collections;

namespace Quellfire.Game;

/// <summary>Streams the ground of a large map as a square window of tiles around the camera.</summary>
/// <remarks>
/// Slot [a, b] of the window holds tile (cx + a − h, cy + h − b) around the camera's tile (cx, cy), h being half the edge: the
/// first index grows with tile x, the second as tile y falls.
/// </remarks>
public sealed class MapBuilder : LinkedComponent
{
    private static MapBuilder? instance;

    /// <summary>The folder of the tiles, under "Maps/".</summary>
    public string MapType = "";

    /// <summary>The main camera when none is given.</summary>
    public SceneObject? CameraTranform;
    public float Width = 100;
    public int MaxTile = 10;

    /// <summary>The window's edge in tiles: only 3 and 5 load any.</summary>
    public int ViewAmount = 5;

    private (int X, int Y) _currentIndex;
    private SceneObject?[,] _currentBlocks = new SceneObject?[0, 0];
    private readonly List<SceneObject> cacheBlocks = [];
    public List<SceneObject> cachePrefabs = [];
    private bool firstLoadDone;

    /// <summary>Published once, when the tile under the camera has first been placed.</summary>
    public readonly TED_VoidMessage OnMapLoaded = new();

    public static MapBuilder? Instance => SceneSingleton.Find(ref instance);

    protected override void OnCreate() => _currentBlocks = new SceneObject?[ViewAmount, ViewAmount];

    protected override void OnUpdate()
    {
        if (CameraTranform is null && Camera.Main is { } main)
        {
            CameraTranform = main.Object;
            _currentIndex = TileOf(CameraTranform.Position);
            FirstLoad();
        }

        if (CameraTranform is null)
        {
            return;
        }

        var (nx, ny) = TileOf(CameraTranform.Position);
        if ((nx, ny) == _currentIndex)
        {
            return;
        }

        // Moving the window by a single tile whatever the camera's jump would leave the tiles of the old place in slots
        // that stand for the new one, and the camera's own tile could stay empty: after a leap the player stood over
        // nothing. So the window moves by the whole jump, one tile at a time; beyond its own edge everything has left it.
        var (cx, cy) = _currentIndex;
        for (var shift = 0; shift < Math.Min(Math.Abs(nx - cx), ViewAmount); shift++)
        {
            ShiftRows(forward: nx > cx);
        }

        for (var shift = 0; shift < Math.Min(Math.Abs(ny - cy), ViewAmount); shift++)
        {
            ShiftColumns(forward: ny > cy);
        }

        _currentIndex = (nx, ny);
        FirstLoad();
        StartRoutine(MVF_AssetBundleManager.UnloadAllUnusedAssets());
    }

    private (int X, int Y) SlotTile((int A, int B) index)
    {
        var half = (ViewAmount - 1) / 2;
        return (_currentIndex.X + index.A - half, _currentIndex.Y + half - index.B);
    }

    private (int X, int Y) TileOf(Vector3 position) => ((int)(position.X / Width), (int)(position.Z / Width));

    /// <summary>Forward drops row 0 and moves every row down by one; backward drops the last row and moves them up.</summary>
    private void ShiftRows(bool forward)
    {
        var last = ViewAmount - 1;
        for (var b = 0; b < ViewAmount; b++)
        {
            Drop(forward ? 0 : last, b);
            for (var a = 0; a < last; a++)
            {
                var (to, from) = forward ? (a, a + 1) : (last - a, last - a - 1);
                _currentBlocks[to, b] = _currentBlocks[from, b];
            }

            _currentBlocks[forward ? last : 0, b] = null;
        }
    }

    /// <summary>Forward (tile y rising) drops the last column and moves every column up by one; backward the other way.</summary>
    private void ShiftColumns(bool forward)
    {
        var last = ViewAmount - 1;
        for (var a = 0; a < ViewAmount; a++)
        {
            Drop(a, forward ? last : 0);
            for (var b = 0; b < last; b++)
            {
                var (to, from) = forward ? (last - b, last - b - 1) : (b, b + 1);
                _currentBlocks[a, to] = _currentBlocks[a, from];
            }

            _currentBlocks[a, forward ? 0 : last] = null;
        }
    }

    private void Drop(int a, int b)
    {
        if (_currentBlocks[a, b] is { } tile)
        {
            cacheBlocks.Remove(tile);
            tile.Destroy();
        }
    }

    /// <summary>The columns left of the camera's, then those right of it, then its own, so that its own is asked for last.</summary>
    private void FirstLoad()
    {
        int[] columns = ViewAmount switch { 3 => [0, 2, 1], 5 => [0, 1, 4, 3, 2], _ => [] };
        foreach (var a in columns)
        {
            for (var b = 0; b < ViewAmount; b++)
            {
                StartRoutine(LoadTile(SlotTile((a, b)), (a, b)));
            }
        }
    }

    private IEnumerator LoadTile((int X, int Y) newIndex, (int A, int B) index)
    {
        var (x, y) = newIndex;
        if (_currentBlocks[index.A, index.B] is not null || x < 0 || y < 0 || x >= MaxTile || y >= MaxTile)
        {
            yield break;
        }

        var name = "Plane" + x + "_" + y;
        var position = new Vector3(Width * x, 0, Width * y);
        if (cacheBlocks.Find(block => block.Name == name) is { } block)
        {
            _currentBlocks[index.A, index.B] = block;
        }
        else if (cachePrefabs.Find(prefab => prefab.Name == name) is { } template)
        {
            Place(template.Instantiate(position, template.Rotation));
        }
        else
        {
            yield return Wait.Frame;
            if (Resources.Load<SceneObject>("Maps/" + MapType + "/" + name) is { } loaded)
            {
                cachePrefabs.Add(loaded);

                // A tile put into its slot after the window had moved on would sit in a slot that now stands for another
                // tile: that slot's own tile would never be asked for again, leaving a hole in the ground once the camera
                // came back, and a tile put over one already there would never be taken away. So the slot is looked at
                // again when the tile arrives.
                if (_currentBlocks[index.A, index.B] is null && SlotTile(index) == newIndex)
                {
                    Place(loaded.Instantiate(position, loaded.Rotation));
                }
            }
        }

        if (!firstLoadDone && CameraTranform is { } camera && TileOf(camera.Position) == newIndex)
        {
            firstLoadDone = true;
            OnMapLoaded.Publish();
        }

        void Place(SceneObject tile)
        {
            tile.Name = name;
            _currentBlocks[index.A, index.B] = tile;
            cacheBlocks.Add(tile);
        }
    }
}
