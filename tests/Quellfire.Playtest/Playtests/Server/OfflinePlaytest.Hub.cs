namespace Quellfire.Playtest;

// The main menu that a player comes back to after an outage is the one that he would have had without it.
public sealed partial class OfflinePlaytest
{
    /// <summary>The longest that the main menu may take to show what it fetches as it opens.</summary>
    private const float MenuSettles = 5;

    /// <summary>Leeway between the chest's time on the card and the server's, for the frames between the two readings.</summary>
    private const double ChestLeewaySeconds = 2;

    /// <summary>The marks of the main menu that follow from what the server holds, and the seconds left on the next chest.</summary>
    private sealed record HubMarks(bool Quests, bool Mail, bool Arsenal, double ChestSeconds);

    /// <summary>
    /// Within a few seconds, the main menu shows the next chest with its time, the chosen mission wholly inside its strip, and the
    /// marks that the server's state calls for.
    /// </summary>
    private void CheckHubAsUsual(string when, float seconds = MenuSettles)
    {
        var device = Device.Id;
        var menu = Find<E_LMainMenu>();
        List<string> faults = [];
        if (!Within(seconds, () => (faults = HubFaults(menu, OnServer(server => Expected(server, device)))).Count == 0))
        {
            throw new PlaytestFailure($"The main menu {when} is not as usual:{string.Concat(faults.Select(fault => $"\n  {fault}"))}");
        }

        // The strip may still be gliding to its rest; the step's picture shows it there.
        Seconds(0.5f);
    }

    private static List<string> HubFaults(E_LMainMenu menu, HubMarks expected)
    {
        var hub = menu.C_LMainMenu;
        List<string> faults = [];
        var card = hub.offerScrollViewCell;
        var labels = Sight.Labels().ToHashSet();
        var shownTime = labels.Contains(card.timeLeft) ? card.timeLeft.PlainText : null;
        var wantedTime = expected.ChestSeconds > 0 ? null : "Ready to open";
        if (!labels.Contains(card.title) || card.title.PlainText != "Next chest")
        {
            faults.Add("the next chest's card is not shown");
        }
        else if (wantedTime is not null ? shownTime != wantedTime
            : !(SecondsIn(shownTime) is { } left && Math.Abs(left - expected.ChestSeconds) <= ChestLeewaySeconds))
        {
            faults.Add($"the next chest's card says \"{shownTime}\" where the server's chest has {expected.ChestSeconds:0} s to go");
        }

        if (menu.C_LBattle?.scrollView is not { } strip)
        {
            faults.Add("there is no strip of missions");
        }
        else if (strip.Cells.FirstOrDefault(cell => cell.DataIndex == strip.Context?.selectedIndex && cell.Object.ActiveInHierarchy)
                     ?.Object.Get<RectLayout>().WorldBounds is not { } chosen)
        {
            faults.Add("no mission card is chosen in view");
        }
        else if (strip.Scroller.Object.Get<RectLayout>().WorldBounds is var view
                 && (chosen.X < view.X - 1 || chosen.Max.X > view.Max.X + 1))
        {
            faults.Add($"the chosen mission's card spans x {chosen.X:0} to {chosen.Max.X:0}, its strip {view.X:0} to {view.Max.X:0}");
        }

        foreach (var (name, badge, due) in new[]
                 {
                     ("quests", hub.QuestNtfImg, expected.Quests), ("mail", hub.MailNtfImg, expected.Mail),
                     ("arsenal", hub.ArsenalNtfImg, expected.Arsenal),
                 })
        {
            if (Shows(badge) != due)
            {
                faults.Add($"the {name} mark is {(due ? "missing" : "shown")}");
            }
        }

        return faults;
    }

    /// <summary>The seconds of a time written as hours, minutes and seconds; the hours may pass a day.</summary>
    private static int? SecondsIn(string? time) =>
        time?.Split(':') is [var hours, var minutes, var seconds] && int.TryParse(hours, out var h) && int.TryParse(minutes, out var m)
        && int.TryParse(seconds, out var s) && m < 60 && s < 60 ? ((h * 60) + m) * 60 + s : null;

    private static bool Shows(SceneObject badge) =>
        UiTree.Canvases.SelectMany(canvas => canvas.Graphics).Any(placed => placed.Graphic.Object.IsWithin(badge) && Sight.IsShown(placed));

    /// <summary>
    /// A mark is due on the quests for a reward to claim, or for the big quest once all three of the day's are claimed; on the mail for
    /// an unopened letter; on the arsenal for a rifle on offer or on sale that the player does not own.
    /// </summary>
    private static HubMarks Expected(GameServer server, string device)
    {
        var (account, config) = (server.Accounts.OfDevice(device)!, server.Accounts.Config);
        var info = account.Info;
        var bigQuestReady = account.DailyQuests is [_, _, _] daily && daily.TrueForAll(quest => quest.AlreadyClaimRewards)
            && !info.GetBigQuest && info.BigQuestCycleIndex is >= 0 and <= 6;
        var quests = bigQuestReady
            || account.MainQuests.Concat(account.DailyQuests).Any(quest => quest is { Done: true, AlreadyClaimRewards: false });
        var mail = account.News.Concat(account.RewardMail).Any(letter => !letter.WasOpened);
        var offered = (config.EventConfig?.WeaponEvent ?? []).Where(group => group.Active).SelectMany(group => group.Events ?? [])
            .Select(offer => offer.Parameters?.ElementAtOrDefault(1) ?? 0);
        var onSale = (config.Weapons ?? [])
            .Where(weapon => weapon.Active && (weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0)
                && Offers.SaleStands(weapon.OfferRequire, account.Profile.TimePlayed, info.Level, info.TotalDayPlay))
            .Select(weapon => weapon.Id);
        var arsenal = offered.Concat(onSale).Any(id => account.Weapon(id) is null);

        var now = server.Options.Time.GetUtcNow().UtcDateTime;
        // A chest's wait is configured in seconds; the card shows the one that is ready, or else will be soonest.
        var waits = from chest in account.Chests
                    join kind in config.ChestConfig?.ChestItems ?? [] on chest.Id equals kind.Id
                    select (chest.DateTime.AddSeconds(kind.LifeTimeHour) - now).TotalSeconds;
        return new(quests, mail, arsenal, waits.DefaultIfEmpty(double.NaN).Min());
    }
}
