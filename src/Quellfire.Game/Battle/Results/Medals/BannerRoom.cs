namespace Quellfire.Game;

/// <summary>
/// A banner in the band where the score lines stand: while it shows, the lines stand the drop lower, under it, and no more of them
/// than fit there above the crosshair.
/// </summary>
[Authored]
public sealed record BannerRoom(SceneObject Banner, float Drop, int Lines);
