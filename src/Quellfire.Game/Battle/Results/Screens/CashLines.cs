namespace Quellfire.Game;

/// <summary>The cash of a battle by where it came from.</summary>
public readonly record struct CashLines(int Kill, int Level, int Farm, int Other)
{
    public int Total => Kill + Level + Farm + Other;

    /// <summary>Each line is cut to a whole number before the lines are added up.</summary>
    public CashLines Times(float scale) => new((int)(scale * Kill), (int)(scale * Level), (int)(scale * Farm), (int)(scale * Other));

    /// <summary>
    /// The lines after a doubling. A video adds a least amount to a meagre reward, which the server alone knows; what it paid
    /// beyond the doubled lines is shown among the other cash, so that the total is both the lines' sum and what was paid.
    /// </summary>
    /// <param name="displayScale">How much each line is worth now; 1 leaves the lines as they were earned.</param>
    /// <param name="moreCash">What the server says a video has added; 0 for gold. Only the reply knows the least amount that a
    /// video tops a meagre reward up to: shown from the scale alone, the total after a video was not what the account got, nor
    /// the sum of its lines.</param>
    public static CashLines Doubled(CashLines earned, float displayScale, int moreCash)
    {
        var doubled = earned.Times(displayScale);
        return moreCash == 0 ? doubled : doubled with { Other = doubled.Other + earned.Total + moreCash - doubled.Total };
    }
}
