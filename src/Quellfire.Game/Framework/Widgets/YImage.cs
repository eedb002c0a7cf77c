namespace Quellfire.Game;

/// <summary>An image that is cheap to show, hide and change many times a second.</summary>
public sealed class YImage : Image
{
    public void SetActive(bool active) => Object.Active = active;

    public void SetImage(Sprite? sprite) => Sprite = sprite;
}
