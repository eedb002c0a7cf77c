namespace Quellfire.Assets;

/// <summary>The mail box.</summary>
public sealed class MailScreen : AssetModule
{
    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LMailBox), "mail_title");
        var tabs = screen.Header.Tabs();
        var page = screen.Body.Panel().Box().Grow();
        screen.Root.Add(new C_LMailBox
        {
            News = Tab(tabs.Tab("mail_news", Icons.News, on: true), page, Row<C_MailNewScrollViewRow>(Icons.Mail)),
            Rewards = Tab(tabs.Tab("mail_rewards", Icons.Gift), page, Row<C_MailRewardScrollViewRow>(Icons.Gift)),
            Purchases = Tab(tabs.Tab("mail_purchases", Icons.Shop), page, Row<C_MailPurchaseScrollViewRow>(Icons.Shop)),
        });
        pack.AddLayer(new E_LMailBox { Canvas = screen.Canvas, ShowTopBar = true });
    }

    private static MailTab Tab(Toggle toggle, Component page, MailRow row)
    {
        var list = page.ScrollList();
        return new MailTab
        {
            Toggle = toggle,
            Badge = toggle.Badge().Hidden().Object,
            List = list.Object,
            RowParent = list.Content.Object,
            RowTemplate = row,
            EmptyNote = list.EmptyNote(Icons.MailOpen, "mail_empty").Holder().Hidden().Object,
        };
    }

    /// <summary>The packer's reference check sees to it that no required member is left out here.</summary>
    private static MailRow Row<T>(Sprite icon) where T : MailRow
    {
        var card = Kit.Cell("Mail").AsSurface(Palette.Raised).AsColumn(Space.Small, Align.TopLeft, new(Space.Medium, Space.Small));
        var head = card.Row(Space.Medium).Height(Space.BigButton);
        var row = card.Object.Add(Activator.CreateInstance<T>());
        row.ToggleBtn = card.Object.Get<Image>().Clickable();
        row.ntfImg = head.Icon(icon, Space.Huge, Palette.Muted).Overlay(icon, Palette.Accent);
        var lines = head.Column(0, Align.Left).Grow();
        (row.TitleTxt, row.TimeTxt) = (lines.Heading().WithoutMarkup(), lines.Note());
        row.ContentTxt = card.Paragraph().WithoutMarkup();
        row.IconBackgroundColors = card.Object.Add(new BackgroundColors { htmlColor = [Palette.Text, Palette.Muted] });
        if (row is C_MailRewardScrollViewRow parcel)
        {
            (parcel.ItemReward, parcel.ItemRewardParent) = (RewardCells.Slot(), head.Row(Space.Small, Align.Right).Object);
            parcel.ClaimBtn = head.MainButton("mail_claim").Named("Claim").Width(160);
            parcel.ObjDone = head.Box("Claimed").Width(160).Icon(Icons.Check, Space.Huge, Palette.Good).Holder().Object;
        }

        return row;
    }
}
