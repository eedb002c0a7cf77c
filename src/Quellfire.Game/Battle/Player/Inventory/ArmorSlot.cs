namespace Quellfire.Game;

/// <summary>One kind of armor among those that a player wears, and the piece to go back to when a lent one runs out.</summary>
internal sealed class ArmorSlot(Func<List<int>?> kindList)
{
    private ArmorData? own;
    private bool wearsLoan;

    public BoostTimer Loan { get; } = new();

    /// <summary>Puts a new piece on; false when there is no such armor or nobody to wear it.</summary>
    public bool PickupArmor(RoomPlayer? wearer, int armorId, bool isLent)
    {
        if (wearer is null || ConfigDataHelper.GetArmorById(armorId)?.ArmorUpgradeInfos is not [var basic, ..])
        {
            return false;
        }

        var worn = wearer.GetArmorData() ?? [];
        own = !isLent ? null : wearsLoan ? own : worn.Find(Fits);
        wearsLoan = isLent;
        worn.ReplaceOrAdd(Fits, new ArmorData(armorId, 0, basic.ArmorAttribute?.Reliability ?? 0));
        wearer.SetArmor(worn);
        return true;
    }

    /// <summary>Takes the lent piece off, and puts back what was worn before it.</summary>
    public void ResetArmor(RoomPlayer? wearer)
    {
        var worn = wearer.GetArmorData() ?? [];
        if (own is null)
        {
            worn.RemoveAll(Fits);
        }
        else
        {
            worn.ReplaceOrAdd(Fits, own);
        }

        (own, wearsLoan) = (null, false);
        wearer.ReplaceArmor(worn);
    }

    public void PickupRelibilityArmor(RoomPlayer? wearer, int amount)
    {
        var worn = wearer.GetArmorData();
        if (worn?.Find(Fits) is { } piece)
        {
            piece.Reliability += amount;
            wearer.SetArmor(worn);
        }
    }

    private bool Fits(ArmorData piece) => kindList()?.Contains(piece.ArmorId) == true
        && ConfigDataHelper.GetArmorById(piece.ArmorId)?.ArmorUpgradeInfos?.ElementAtOrDefault(piece.ArmorLevel) is not null;
}
