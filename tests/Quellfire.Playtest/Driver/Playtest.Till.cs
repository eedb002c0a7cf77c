namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>Presses a price, and sees to it that just so much is taken, on the server and in the top bar.</summary>
    protected long PayShownPrice(Button button, Funds funds)
    {
        Until(() => CanClick(button));
        var (price, before, bar) = (Figure(button.Caption()), ServerAccount(), Find<C_Currency>());
        var expected = (before.Gold - (funds == Funds.Gold ? price : 0), before.Cash - (funds == Funds.Cash ? price : 0));
        Check(price > 0);
        Click(button);
        Until(() => (Figure(bar.GoldTxt), Figure(bar.CashTxt)) == expected, 5, $"the top bar to show {expected}");
        var after = ServerAccount();
        CheckEqual(expected, (after.Gold, after.Cash));
        return price;
    }
}
