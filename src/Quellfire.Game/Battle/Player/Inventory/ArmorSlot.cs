namespace Quellfire.Game;

/// <summary>One kind of armor among those that a player wears, and the piece to go back to when a lent one runs out.</summary>
internal sealed class ArmorSlot(Func<List<int>?> kindList)
{
    /// <summary>The piece that a lent one took the place of. It is kept after it goes back, for the next loan that finds no piece to save.</summary>
    public ArmorData? ArmorDataSaved { get; private set; }

    public BoostTimer Loan { get; } = new();

    /// <summary>Puts a new piece on; false when there is no such armor or nobody to wear it.</summary>
    public bool PickupArmor(RoomPlayer? wearer, int armorId, int seconds)
    {
        if (wearer is null || ConfigDataHelper.GetArmorById(armorId)?.ArmorUpgradeInfos is not [var basic, ..])
        {
            return false;
        }

        var newPiece = new ArmorData { ArmorId = armorId, Reliability = basic.ArmorAttribute?.Reliability ?? 0 };
        var worn = wearer.GetArmorData();
        if (worn is [_, ..] && worn.FindIndex(Fits) is var index and >= 0)
        {
            // A loan on top of a running one keeps the piece saved before the first: saving the lent piece instead would
            // lose the player's own for good, and leave a lent piece on for the rest of the battle.
            if (seconds >= 1 && !Loan.IsRunning)
            {
                SetArmorData(worn[index]);
            }

            worn[index] = newPiece;
        }
        else
        {
            worn = [.. worn ?? [], newPiece];
        }

        wearer.SetArmor(worn);
        return true;
    }

    /// <summary>Takes the lent piece off, and puts back what was worn before it.</summary>
    public void ResetArmor(RoomPlayer? wearer)
    {
        if (wearer.GetArmorData() is not { } worn
            || worn.FindIndex(piece => kindList()?.Contains(piece.ArmorId) == true) is not (var index and >= 0))
        {
            return;
        }

        if (ArmorDataSaved is null)
        {
            worn.RemoveAt(index);
        }
        else
        {
            worn[index] = ArmorDataSaved;
        }

        // An empty list is written too: writing nothing would leave the lent piece on after its time, while the skill button
        // says it has gone.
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

    private void SetArmorData(ArmorData piece) => ArmorDataSaved = new() { ArmorId = piece.ArmorId, ArmorLevel = piece.ArmorLevel, Reliability = piece.Reliability };

    private bool Fits(ArmorData piece) => kindList()?.Contains(piece.ArmorId) == true
        && ConfigDataHelper.GetArmorById(piece.ArmorId)?.ArmorUpgradeInfos?.ElementAtOrDefault(piece.ArmorLevel) is not null;
}
