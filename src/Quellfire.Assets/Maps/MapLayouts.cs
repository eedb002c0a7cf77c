/*
 * Gives each map one layout, which PendingLayout.For builds from the scene name once, when the
 * class is initialised; only Beach passes beach: true, which swaps its houses and vehicles for
 * approaches.
 */
namespace Quellfire.Assets;

/// <summary>The layout of each of the game's maps.</summary>
public static class MapLayouts
{
    public static MapLayout Town { get; } = PendingLayout.For("scene_Map6");

    public static MapLayout Harbor { get; } = PendingLayout.For("scene_Map4");

    public static MapLayout Depot { get; } = PendingLayout.For("scene_Map2");

    public static MapLayout Beach { get; } = PendingLayout.For("scene_Map7", beach: true);

    public static MapLayout Valley { get; } = PendingLayout.For("scene_Map8");

    public static MapLayout Gorge { get; } = PendingLayout.For("scene_Solo");
}
