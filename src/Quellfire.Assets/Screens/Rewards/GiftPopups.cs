/*
 * Builds two popups and adds their layers to the pack. DailyGift gets a week of cells from
 * WeekCells and ties them to its component in both directions. FreeGold shows the crate on offer,
 * but still makes the parts for invitations, so that the references of C_LInviteReward are filled.
 */
namespace Quellfire.Assets;

/// <summary>The popups of the daily gift and of the free gold.</summary>
public sealed class GiftPopups : AssetModule
{
    public override void Build(Pack pack)
    {
        pack.AddLayer(DailyGift());
        pack.AddLayer(FreeGold());
    }

    private static E_LPopupDailyGift DailyGift()
    {
        var popup = Kit.Popup(nameof(E_LPopupDailyGift), "gift_title", width: 1200);
        popup.Root.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Open } });
        var week = WeekCells.Gifts(popup.Body.Row());
        var gifts = popup.Root.Add(new C_LPopupDailyGift { bigQuestScrollViews = week, hideBtn = popup.Close.OnKey(Key.Escape) });
        // Cells and component refer to each other. The component takes the list when it is made,
        // so the way back can only be set afterwards.
        week.ForEach(cell => cell.C_LPopupDailyGift = gifts);
        popup.Footer.Label("gift_hint").Colored(Palette.Muted);
        return new() { Canvas = popup.Canvas };
    }

    /// <summary>The backend takes no invitations, so the rows of their cycles and the invite button stay hidden and only the crate is on offer.</summary>
    private static E_LInviteReward FreeGold()
    {
        var popup = Kit.Popup(nameof(E_LInviteReward), "invite_title");
        var picture = popup.Body.Box().Height(160);
        picture.Sunburst(220);
        picture.Icon(Icons.GoldBars, 112, Palette.Gold);
        var description = popup.Body.Paragraph("invite_gold_hint").OfSize(TextSize.Button).Centered();
        // The rows and the invite button are made hidden instead of being left out. The spinner is
        // hidden too and shares the footer with the crate's button.
        popup.Root.Add(new C_LInviteReward
        {
            InviteScrollViewCells = [Cycle(popup.Body), Cycle(popup.Body), Cycle(popup.Body)],
            InviteButton = popup.Footer.Button("friend_invite", Icons.Send).Hidden(),
            DescroptionText = description,
            CloseButton = popup.Close,
            CrateBtn = popup.Footer.MainButton("invite_gold_watch", Icons.Video).Width(260),
            CrateLoading = popup.Footer.Spinner(Space.Huge).Hidden().Object,
        });
        return new() { Canvas = popup.Canvas };
    }

    private static InviteScrollViewCell Cycle(Component list)
    {
        // Hiding the row hides all that is in it, so the parts below need no hiding of their own.
        var row = list.ListRow().Hidden();
        return row.Object.Add(new InviteScrollViewCell
        {
            ProgressTxt = row.Strong().Grow(),
            RewardIconImg = row.Icon(null, Space.Huge),
            RewardTxt = row.Number(),
            ClaimBtn = row.MainButton("CLAIM"),
            DoneObj = row.Icon(Icons.Check, Space.Huge, Palette.Good).Object,
        });
    }
}
