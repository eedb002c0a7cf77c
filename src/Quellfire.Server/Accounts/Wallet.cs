namespace Quellfire.Server;

/// <summary>The one way in which gold and cash leave an account.</summary>
internal static class Wallet
{
    public static void Spend(Call call, bool inCash, long price)
    {
        Refusal.Unless(price is >= 0 and <= int.MaxValue, ReturnCode.AmountOutOfBounds);
        ref long balance = ref inCash ? ref call.Info.Cash : ref call.Info.Gold;
        Refusal.Unless(balance >= price, inCash ? ReturnCode.NotEnoughCash : ReturnCode.NotEnoughGold);
        balance -= price;
        QuestProgress.Add(call, QuestType.SpentMoney, (int)(inCash ? SpentMoneyType.Cash : SpentMoneyType.Gold), (int)price);
    }

    public static void SpendGold(Call call, long price) => Spend(call, inCash: false, price);

    /// <summary>A price of nothing means that the item is not sold for that currency.</summary>
    public static void Buy(Call call, bool inCash, long price)
    {
        Refusal.Unless(price != 0, ReturnCode.NotAllowed);
        Spend(call, inCash, price);
    }

    /// <summary>A balance as the replies with 32-bit members carry it.</summary>
    public static int Narrow(long balance) => (int)Math.Min(balance, int.MaxValue);
}
