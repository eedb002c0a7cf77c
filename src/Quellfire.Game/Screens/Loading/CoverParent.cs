namespace Quellfire.Game;

/// <summary>Names the map that the player is bound for, and shows its picture.</summary>
public sealed class MapPoster : Component
{
    public required Image Picture;
    public required Label Title;
    public required Label Description;

    protected override void OnStart()
    {
        var map = string.IsNullOrEmpty(Config.PlayerData.MapName) ? FirstBattle.DefaultMap : Config.PlayerData.MapName;
        Picture.Sprite = AssetsManager.Instance?.GetMapByName(map);
        Title.Text = map.GetTerm();
        Description.Text = (ConfigDataHelper.GetMapConfig(map)?.Description).GetTerm();
    }
}

/// <summary>Sizes its centred picture so that it covers the parent without being distorted.</summary>
public sealed class CoverParent : Component
{
    protected override void OnLateUpdate()
    {
        if (Object.Get<Image>() is { Sprite.Size: { X: > 0, Y: > 0 } size } image && Object.Parent?.Find<RectLayout>() is { } parent)
        {
            var scale = parent.Size / size;
            image.Layout.SizeDelta = size * Math.Max(scale.X, scale.Y);
        }
    }
}
