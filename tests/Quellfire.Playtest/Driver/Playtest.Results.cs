namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>The account as the server holds it.</summary>
    protected AccountInfo ServerAccount()
    {
        var device = Device.Id;
        return OnServer(server => server.Accounts.OfDevice(device)!.Info);
    }

    /// <summary>The figure that a label shows, without its digit groups.</summary>
    protected static long Figure(Label? label) => long.Parse(label!.PlainText.Where(char.IsAsciiDigit).ToArray());

    /// <summary>Clicks through a level-up and its reward, and turns down the request for a rating, whichever of them are open.</summary>
    protected void DismissPopups()
    {
        while (Within(2, () => Dismissal() is not null))
        {
            Click(Dismissal()!);
            Frames(3);
        }

        Button? Dismissal() => Scenes.FindAll<C_LPopupReward>().Select(popup => popup.btn_Ok)
            .Concat(Scenes.FindAll<C_LPopupRating>().Select(popup => popup.btn_Later))
            .FirstOrDefault(button => button is not null && CanClick(button));
    }

    /// <summary>
    /// Gives the battle up from its settings, and plays on until its result is shown. The settings and the question are read, and what
    /// is wrong with them noted for <see cref="CheckNoScreenFindings"/>.
    /// </summary>
    protected void Surrender()
    {
        for (var attempt = 0; attempt < 30 && !IsResultShown(); attempt++)
        {
            if (Scenes.Find<C_LPopupConfirm>()?.btn_Ok is { } yes && CanClick(yes))
            {
                Seconds(0.3f);
                Shot("giving up");
                NoteScreen("the question before giving up");
                Click(yes);
            }
            else if (CanClick("Quit"))
            {
                Seconds(0.3f);
                Shot("the battle's settings");
                NoteScreen("the battle's settings");
                Click("Quit");
            }
            else
            {
                Press(Input.CursorCaptured ? Key.Escape : Key.Space);
            }

            Seconds(1);
        }

        Check(IsResultShown(), "giving up ends the battle");
    }

    protected static bool IsResultShown() =>
        Scenes.Find<UIGameOver_ver2>() is not null || Scenes.Find<UIGameEnd>() is not null
        || Scenes.Find<UIGameOverPVE>() is not null || Scenes.Find<UIGameOverBeachHead>() is not null;

    /// <summary>A result screen's cash lines and their total.</summary>
    protected static (Label?[] Lines, Label Total) CashOf(Component result) => result switch
    {
        UIGameOver_ver2 screen => ([screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash], screen.textTotalCash!),
        UIGameEnd screen => ([screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash], screen.textTotalCash!),
        UIGameOverPVE screen => ([screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash], screen.textTotalCash!),
        UIGameOverBeachHead screen => ([screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash], screen.textTotalCash!),
        _ => throw new ArgumentException($"{result} is no result screen"),
    };

    /// <summary>Waits for a battle's result to be posted, and goes back to the main menu by its button.</summary>
    protected void LeaveResult()
    {
        Until(() => IsResultShown() && Config.PlayerStats!.sendSuccess, seconds: 60);
        LeaveResultScreen();
    }

    private void LeaveResultScreen()
    {
        Seconds(2);
        DismissPopups();
        Click("MainMenu");
        Find<E_LMainMenu>();
        Seconds(5);
    }

    /// <summary>Quits the battle through its settings, and takes every way out that is offered until the main menu is open.</summary>
    protected void GiveUp()
    {
        for (var attempt = 0; attempt < 60 && Scenes.Active.Name != SceneNames.Feature; attempt++)
        {
            if (IsResultShown())
            {
                // One who quits a battle that goes on may be shown the standings before anything is posted; he leaves once nothing is on its way.
                Seconds(2);
                Until(() => Config.PlayerStats is not { haveSend: true, sendSuccess: false, sendError: false }, seconds: 60);
                LeaveResultScreen();
            }
            else if (Scenes.Find<C_LPopupConfirm>()?.btn_Ok is { } yes)
            {
                Click(yes);
            }
            else if (CanClick("Quit"))
            {
                Click("Quit");
            }
            else
            {
                Press(Input.CursorCaptured ? Key.Escape : Key.Space);
            }

            Seconds(1);
        }

        Find<E_LMainMenu>();
        Seconds(5);
    }

    /// <summary>The result's cash total is the sum of the lines shown above it, and the server paid just that for the battle.</summary>
    protected void CheckPaid(Component result, long cashBefore)
    {
        var shown = Sight.Labels().ToHashSet();
        var (lines, totalLabel) = CashOf(result);
        var total = Figure(totalLabel);
        CheckEqual(lines.Where(line => line is not null && shown.Contains(line)).Sum(Figure), total);
        CheckEqual(ServerAccount().Cash - cashBefore, total);
    }

    /// <summary>
    /// A figure set larger than the lines above it reads as their total, back to the last hairline or total, so it must be their sum.
    /// </summary>
    protected void CheckTotals(Component result, string name)
    {
        var shown = Sight.Labels().ToHashSet();
        var lines = new List<Label>();
        foreach (var row in CashOf(result).Total.Object.Parent!.Parent!.Children.Where(row => row.ActiveInHierarchy))
        {
            var figure = row.Children.Select(part => part.Find<Label>()).LastOrDefault(label => label is not null && shown.Contains(label));
            if (row.Name == "Divider")
            {
                lines.Clear();
            }
            else if (figure is null || !figure.PlainText.Any(char.IsAsciiDigit))
            {
                continue;
            }
            else if (lines.Count > 0 && figure.FontSize > lines.Max(line => line.FontSize))
            {
                var caption = row.Children.Select(part => part.Find<Label>()).First(label => label is not null && label != figure)!;
                var (sum, total) = (lines.Sum(Figure), Figure(figure));
                Check(sum == total, $"the {name} screen's {caption.PlainText} ({total}) is the sum of the lines above it ({sum})");
                lines.Clear();
            }
            else
            {
                lines.Add(figure);
            }
        }
    }

    /// <summary>All the experience that an account has ever earned, its levels included.</summary>
    protected static long TotalExp(AccountInfo account) =>
        account.Exp + Enumerable.Range(2, account.Level - 1).Sum(level => ConfigDataHelper.GetLevelUpRewardByLevel(level)?.Exp ?? 0);
}
