/*
 * Builds the mail box layer: three tabs, a scrolling list for each in one shared page, and a row
 * template for each list. The three row methods start from Card, which makes the header, the
 * message and the parts that fold the row; the reward and purchase rows then add items and a claim
 * button through Parcel. Each method fills a component with these parts and returns the object
 * that Leads hands back, which the mail box takes as its template. The rows' folding rests on
 * ClosedHeight, which has to agree with the layout in Card.
 */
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
        // The lists share one page, so only the news list starts active, in step with the tab that
        // is made on above. Changing the first tab means changing both.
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
            MailNewScrollViewRow = NewsRow(),
            MailRewardScrollViewRow = RewardRow(),
            MailPurchaseScrollViewRow = PurchaseRow(),
            MailNewNtfImg = news.Badge().Hidden().Object,
            MailRewardNtfImg = rewards.Badge().Hidden().Object,
            MailPurchaseNtfImg = purchases.Badge().Hidden().Object,
        });
        pack.AddLayer(new E_LMailBox { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>The parts of a row's card that all three kinds of row have.</summary>
    private sealed record MailCard(
        SceneObject Object, Button Header, RectLayout Head, Image Dot, Label Title, Label Time, Label Content, LayoutItem Fitter,
        ContentSizeFitterHelper Helper, BackgroundColors Colors);

    // The packer's reference check sees to it that no required member of a row is left out here.
    private static E_MailNewScrollViewRow NewsRow()
    {
        // News carries nothing to collect, so this row skips Parcel and uses the card as it is.
        var card = Card(Icons.Mail);
        var row = card.Object.Add(new C_MailNewScrollViewRow
        {
            ToggleBtn = card.Header,
            TitleTxt = card.Title,
            TimeTxt = card.Time,
            ContentTxt = card.Content,
            ContentSizeFitter = card.Fitter,
            ContentSizeFitterHelper = card.Helper,
            IconBackgroundColors = card.Colors,
            ntfImg = card.Dot,
        });
        // MailNewScrollViewRow takes this object rather than the component, so the method has to
        // return what Leads gives back.
        return row.Leads(new E_MailNewScrollViewRow());
    }

    private static E_MailRewardScrollViewRow RewardRow()
    {
        var card = Card(Icons.Gift);
        // Parcel adds to the header that Card has already filled, so the items and the claim
        // button come after the icon and the titles.
        var (items, claim, done) = Parcel(card);
        var row = card.Object.Add(new C_MailRewardScrollViewRow
        {
            ToggleBtn = card.Header,
            ClaimBtn = claim,
            TitleTxt = card.Title,
            TimeTxt = card.Time,
            ContentTxt = card.Content,
            ContentSizeFitter = card.Fitter,
            ItemRewardParent = items,
            ItemReward = RewardCells.Slot(),
            ObjDone = done,
            ContentSizeFitterHelper = card.Helper,
            IconBackgroundColors = card.Colors,
            ntfImg = card.Dot,
        });
        return row.Leads(new E_MailRewardScrollViewRow());
    }

    private static E_MailPurchaseScrollViewRow PurchaseRow()
    {
        // Apart from the icon, the built parts are the same as in the reward row, but the
        // component type is a different one. A part added to one of the two has to be wired in the
        // other as well.
        var card = Card(Icons.Shop);
        var (items, claim, done) = Parcel(card);
        var row = card.Object.Add(new C_MailPurchaseScrollViewRow
        {
            ToggleBtn = card.Header,
            ClaimBtn = claim,
            TitleTxt = card.Title,
            TimeTxt = card.Time,
            ContentTxt = card.Content,
            ContentSizeFitter = card.Fitter,
            ItemRewardParent = items,
            ItemReward = RewardCells.Slot(),
            ObjDone = done,
            ContentSizeFitterHelper = card.Helper,
            IconBackgroundColors = card.Colors,
            ntfImg = card.Dot,
        });
        return row.Leads(new E_MailPurchaseScrollViewRow());
    }

    private static MailCard Card(Sprite icon)
    {
        // A card that clips what it holds: closed, it keeps the header's height; open, it grows to its text.
        var card = Kit.Cell("Mail").AsSurface(Palette.Raised).AsColumn(Space.Small, Align.TopLeft, new(Space.Medium, Space.Small)).Clipped();
        // The row starts closed. Its top padding, the header and the gap of the column add up to
        // where the message begins: Space.Small, Space.BigButton and Space.Small again.
        // ClosedHeight is that sum less one, so a change to the padding, the gap or the header's
        // height must be carried over to the constant.
        card.Object.Get<RectLayout>().SizeDelta = new(0, ClosedHeight);
        var head = card.Row(Space.Medium).Height(Space.BigButton);
        // The button is made from the card's own image, not from the header row, so the clickable
        // area is the whole card, and in an open row that takes in the message.
        var header = card.Object.Get<Image>().Clickable();
        // The muted icon is the base and an accent copy lies over it. The variable holds the copy,
        // so hiding it as read leaves the muted icon in place.
        var dot = head.Icon(icon, Space.Huge, Palette.Muted).Overlay(icon, Palette.Accent);
        var lines = head.Column(0, Align.Left).Grow();
        var (title, time) = (lines.Heading().WithoutMarkup(), lines.Note());
        var content = card.Paragraph().WithoutMarkup();
        var fitter = card.Object.Get<LayoutItem>();
        // With fitting on, the layout would size the card to its text at once and override the
        // closed height set above.
        fitter.FitHeight = false;
        // The offset is the same ClosedHeight, so that the open size is reckoned from the part
        // that stays visible when the row is closed.
        var helper = card.Object.Add(new ContentSizeFitterHelper { parentSizeOffset = new(0, ClosedHeight) });
        var colors = card.Object.Add(new BackgroundColors { htmlColor = [Palette.Text, Palette.Muted] });
        return new(card.Object, header, head, dot, title, time, content, fitter, helper, colors);
    }

    private static (SceneObject Items, Button Claim, SceneObject Done) Parcel(MailCard card)
    {
        var items = card.Head.Row(Space.Small, Align.Right).Object;
        // The button and the check mark's box are both 160 wide, so either can stand in for the
        // other without moving the items beside them.
        var claim = card.Head.MainButton("mail_claim").Named("Claim").Width(160);
        var done = card.Head.Box("Claimed").Width(160).Icon(Icons.Check, Space.Huge, Palette.Good).Holder().Object;
        return (items, claim, done);
    }
}
