namespace Quellfire.Assets;

/// <summary>The mail box.</summary>
public sealed class MailScreen : AssetModule
{
    // A closed row shows its header only: the header's height and the card's padding above and below it. The message starts exactly
    // there, so the clip stops a unit short of it (less than a pixel at any scale), lest rounding at a small scale leave a sliver of
    // the message's first line under the header.
    private const float ClosedHeight = Space.BigButton + 2 * Space.Small - 1;

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LMailBox), "mail_title");
        var tabs = screen.Header.Tabs();
        var page = screen.Body.Panel().Box().Grow();
        var (news, rewards, purchases) = (tabs.Tab("mail_news", Icons.News, on: true), tabs.Tab("mail_rewards", Icons.Gift), tabs.Tab("mail_purchases", Icons.Shop));
        var (newsList, rewardList, purchaseList) = (page.ScrollList(), page.ScrollList(), page.ScrollList());
        rewardList.Object.Active = purchaseList.Object.Active = false;
        screen.Root.Add(new C_LMailBox
        {
            NewsToggle = news,
            RewardsToggle = rewards,
            PurchaseToggle = purchases,
            ScrollView_MailNew = newsList,
            ScrollView_MailReward = rewardList,
            ScrollView_MailPurchase = purchaseList,
            MailNewScrollViewRowParent = newsList.Content,
            MailRewardScrollViewRowParent = rewardList.Content,
            MailPurchaseScrollViewRowParent = purchaseList.Content,
            MailNewScrollViewRow = Row<C_MailNewScrollViewRow>(Icons.Mail).Leads(new E_MailNewScrollViewRow()),
            MailRewardScrollViewRow = Parcel(Row<C_MailRewardScrollViewRow>(Icons.Gift)).Leads(new E_MailRewardScrollViewRow()),
            MailPurchaseScrollViewRow = Parcel(Row<C_MailPurchaseScrollViewRow>(Icons.Shop)).Leads(new E_MailPurchaseScrollViewRow()),
            MailNewNtfImg = news.Badge().Hidden().Object,
            MailRewardNtfImg = rewards.Badge().Hidden().Object,
            MailPurchaseNtfImg = purchases.Badge().Hidden().Object,
        });
        pack.AddLayer(new E_LMailBox { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>The packer's reference check sees to it that no required member is left out here.</summary>
    private static T Row<T>(Sprite icon) where T : MailRow
    {
        // A card that clips what it holds: closed, it keeps the header's height; open, it grows to its text.
        var card = Kit.Cell("Mail").AsSurface(Palette.Raised).AsColumn(Space.Small, Align.TopLeft, new(Space.Medium, Space.Small)).Clipped();
        card.Object.Get<RectLayout>().SizeDelta = new(0, ClosedHeight);
        var head = card.Row(Space.Medium).Height(Space.BigButton);
        var row = card.Object.Add(Activator.CreateInstance<T>());
        row.ToggleBtn = card.Object.Get<Image>().Clickable();
        row.ntfImg = head.Icon(icon, Space.Huge, Palette.Muted).Overlay(icon, Palette.Accent);
        var lines = head.Column(0, Align.Left).Grow();
        (row.TitleTxt, row.TimeTxt) = (lines.Heading().WithoutMarkup(), lines.Note());
        row.ContentTxt = card.Paragraph().WithoutMarkup();
        row.ContentSizeFitter = card.Object.Get<LayoutItem>();
        row.ContentSizeFitter.FitHeight = false;
        row.ContentSizeFitterHelper = card.Object.Add(new ContentSizeFitterHelper { parentSizeOffset = new(0, ClosedHeight) });
        row.IconBackgroundColors = card.Object.Add(new BackgroundColors { htmlColor = [Palette.Text, Palette.Muted] });
        return row;
    }

    private static T Parcel<T>(T row) where T : MailRewardRow
    {
        var head = row.ToggleBtn.Object.FindChild("Row")!.Get<RectLayout>();
        (row.ItemReward, row.ItemRewardParent) = (RewardCells.Slot(), head.Row(Space.Small, Align.Right).Object);
        row.ClaimBtn = head.MainButton("mail_claim").Named("Claim").Width(160);
        row.ObjDone = head.Box("Claimed").Width(160).Icon(Icons.Check, Space.Huge, Palette.Good).Holder().Object;
        return row;
    }
}
