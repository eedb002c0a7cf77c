namespace Quellfire.Assets;

/// <summary>The pictures of the maps: one picture serves both the briefing screens and the lists.</summary>
public sealed class MapPictures : AssetModule
{
    private const string RandomMap = "scene_Random";

    public override void Build(Pack pack)
    {
        var pictures =
            GameMaps.All.ToDictionary(map => map, map => Baked.FromSources($"Picture of {map.Scene}", GameMap.Sources, () => Paint(map)));
        foreach (var (map, picture) in pictures)
        {
            Add(map.Scene, picture);
        }

        Add(RandomMap, Splice(pictures[GameMaps.Harbor], pictures[GameMaps.Depot]));

        void Add(string scene, Texture picture)
        {
            foreach (var name in (string[])[scene, $"{scene}_Menu"])
            {
                var sprite = Sprite.FromTexture(picture);
                sprite.Name = name;
                pack.Resources.Add($"Sprite/Map/{name}", sprite);
            }
        }
    }

    /// <summary>The player's first view, from just above and in front of the house so that its parapet is not in the picture.</summary>
    private static Texture Paint(GameMap map)
    {
        var scenery = map.WholeScenery();
        var eye = map.Eye + Maths.Euler(0, map.Yaw, 0) * new Vector3(0, 3, 8);
        var sky = scenery.FindInChildren<Atmosphere>();
        return new Portrait(960, 540) { Eye = eye, View = new(3, map.Yaw, 0), FieldOfView = 42, Sky = sky }.Of(scenery);
    }

    /// <summary>Two pictures of one size, joined along a slanting white line.</summary>
    private static Texture Splice(Texture left, Texture right)
    {
        const int LineWidth = 6;
        var joined = new Texture(left.Width, left.Height, [.. right.Pixels]) { Name = RandomMap, Mipmaps = true };
        for (var row = 0; row < left.Height; row++)
        {
            var (start, cut) =
                (row * left.Width * Texture.BytesPerPixel, (left.Width / 2 + (left.Height / 2 - row) / 3) * Texture.BytesPerPixel);
            left.Pixels.AsSpan(start, cut).CopyTo(joined.Pixels.AsSpan(start));
            joined.Pixels.AsSpan(start + cut, LineWidth * Texture.BytesPerPixel).Fill(byte.MaxValue);
        }

        return joined;
    }
}
