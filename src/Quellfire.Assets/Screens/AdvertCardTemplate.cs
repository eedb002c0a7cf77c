namespace Quellfire.Assets;

/// <summary>The card that the local provider shows in place of an advert.</summary>
public sealed class AdvertCardTemplate : AssetModule
{
    private const int AboveEverything = 30000;

    public override void Build(Pack pack)
    {
        var layer = Kit.Layer(nameof(AdvertCard));
        layer.SortingOrder = AboveEverything;
        layer.Overlay(null, Palette.Ground);
        layer.Backdrop();
        var card = layer.Column(Space.Medium).Width(440).At(Align.Center);
        card.Box().Height(96).Icon(Icons.Crosshair, 96, Palette.Accent);
        card.Title().Says(Game.AppName.Quellfire).OfSize(TextSize.Display).Centered();
        card.Paragraph("advert_card_text").Colored(Palette.Muted).Centered();
        pack.Resources.Add(LocalAdverts.CardPath, layer.Object.Add(new AdvertCard { Progress = card.Bar() }));
    }
}
