namespace Quellfire.Assets;

/// <summary>The pieces that the screens on the way into a battle share.</summary>
internal static class PlayPieces
{
    /// <summary>Dims the picture of what is not chosen.</summary>
    public static Color Unchosen => Palette.Muted;

    public static Sprite[] MissionIcons => [Icons.Soldier, Icons.Tank, Icons.Helicopter, Icons.Boat, Icons.Bunker, Icons.Deer];

    /// <summary>A picture that fills an area without being distorted; what sticks out is cut off.</summary>
    public static Image Poster(this Component area)
    {
        var picture = area.Clipped().Picture(null).Named("Poster").Sized(16, 9).At(Align.Center);
        picture.HideWhenEmpty = true;
        picture.Object.Add<CoverParent>();
        return picture;
    }
}
