namespace Quellfire.Assets;

/// <summary>The curves from which the game's numbers follow. A tier is a campaign mission's number, from 0.</summary>
public static class Balance
{
    public const int StagesPerMission = 3;
    public const int TopLevel = 30;

    /// <summary>How often any part or item can be upgraded.</summary>
    public const int UpgradeSteps = 5;

    public const int CashPerGold = 40;

    private const float PowerGrowth = 1.17f;
    private const float WealthGrowth = 1.3f;

    public static int SoldierHealth(float tier) => (int)(100 * MathF.Pow(PowerGrowth, tier));

    /// <summary>A bolt rifle's body shot: two kill a soldier of its tier, and a head shot still kills a few tiers later.</summary>
    public static float RifleDamage(float tier) => 0.8f * SoldierHealth(tier);

    /// <summary>Against players, who all have 100 health, better rifles pull ahead only slowly.</summary>
    public static float VersusDamage(float tier) => 55 + (2 * tier);

    /// <summary>A rifleman's weakest hit; it rises as fast as the body armor that a player can afford.</summary>
    public static int EnemyDamage(float tier) => 4 + (int)tier;

    /// <summary>The cash that a stage's boss pays.</summary>
    public static int StageCash(float tier) => Tidy(400 * MathF.Pow(WealthGrowth, tier));

    /// <summary>The experience that a stage's boss pays: a mission's stages lead to the next mission's level.</summary>
    public static int StageExp(int tier) => ((LevelExp(Level(tier) + 1) + LevelExp(Level(tier) + 2)) / StagesPerMission) + 1;

    /// <summary>The account level at which a tier's mission and gear open.</summary>
    public static int Level(float tier) => Math.Min(TopLevel, 1 + (int)(2 * tier));

    /// <summary>The experience that it takes to get to a level from the one below.</summary>
    public static int LevelExp(int level) => Tidy(100 * MathF.Pow(level - 1, 0.9f));

    /// <summary>A cash price, counted in the stages of its tier that pay for it.</summary>
    public static int Price(float tier, float stages) => Tidy(StageCash(tier) * stages);

    public static int InGold(int cash) => Math.Max(1, Tidy((float)cash / CashPerGold));

    /// <summary>Rounds to two leading digits, as a price tag would.</summary>
    public static int Tidy(float value)
    {
        var unit = value < 100 ? 1 : (int)Math.Round(Math.Pow(10, (int)Math.Log10(value) - 1));
        return (int)MathF.Round(value / unit) * unit;
    }
}
