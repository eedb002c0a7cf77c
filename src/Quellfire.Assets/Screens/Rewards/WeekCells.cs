/*
 * Builds the day cards for two kinds of reward week, one with a chest and a single prize a day,
 * the other with gifts. Both lists follow one path: Card makes the frame and title, the caller
 * adds its prize, and Finish adds the foot, the taken mark and the claim button and attaches the
 * cell component. Finish comes after the prize because its overlay must lie above what the card
 * already holds.
 */
namespace Quellfire.Assets;

/// <summary>The seven cards of a week of rewards.</summary>
public static class WeekCells
{
    private const int Days = 7;

    public static List<BigQuestScrollViewCell> BonusChests(Component row) => [.. Enumerable.Range(1, Days).Select(day =>
    {
        var card = Card(row, day);
        var prize = card.Row(Space.Small, Align.Center).Grow();
        var (icon, amount) = (prize.Icon(null, Space.Control), prize.Number(TextSize.Button));
        var (cell, foot) = Finish(card);
        (cell.RewardIconImg, cell.RewardTxt) = (icon, amount);
        // Finish has already put the claim button in the foot, so the chest moves to the front of
        // the child order to be drawn beneath that button.
        foot.Icon(Icons.Chest, Space.Huge, Palette.Faint).Object.SiblingIndex = 0;
        return cell;
    })];

    public static List<BigQuestScrollViewCell> Gifts(Component row) => [.. Enumerable.Range(1, Days).Select(day =>
    {
        var card = Card(row, day);
        var stage = card.Box("Gift").Height(RewardCells.CardHeight);
        // Both rewards share the centre of the stage and start hidden, so whoever fills the cell
        // has to show the one that applies.
        var (currency, weapon) = (RewardCells.Card().Into(stage).At(Align.Center), RewardCells.Card().Into(stage).At(Align.Center));
        var (cell, foot) = Finish(card);
        cell.useLQuest = false;
        (cell.currencyReward, cell.weaponReward) = (currency.Hidden().Object.Get<C_ItemReward>(), weapon.Hidden().Object.Get<C_ItemReward>());
        (cell.currencyFxObj, cell.weaponFXObj) = (card.Highlight().Object, card.Highlight(Palette.Rare).Object);
        cell.TomorrowObj = foot.Kicker("gift_tomorrow").Colored(Palette.Accent).Centered().Hidden().Object;
        return cell;
    })];

    private static Image Card(Component row, int day)
    {
        var card = row.Surface(Palette.Well).Named($"Day{day}").AsColumn(Space.Tiny, padding: Space.Small).Grow();
        var title = card.Row(Space.Tiny, Align.Center).Height(Space.Large);
        title.Kicker("gift_day").Filled($"{day}");
        return card;
    }

    private static (BigQuestScrollViewCell Cell, RectLayout Foot) Finish(Image card)
    {
        var foot = card.Box("Foot").Height(40);
        var done = card.Overlay(Shapes.Cut, Palette.Ground.WithAlpha(0.72f)).Named("Taken").Hidden();
        done.Icon(Icons.Check, Space.Button, Palette.Good);
        var claim = foot.MainButton("CLAIM").Named("ClaimDay").Stretch().Hidden();
        return (card.Object.Add(new BigQuestScrollViewCell { ClaimBtn = claim, DoneObj = done.Object }), foot);
    }
}
