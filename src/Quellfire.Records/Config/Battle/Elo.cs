namespace Quellfire.Records;

/// <summary>The rating rules.</summary>
[Carried(156)]
public sealed class EloConfig
{
    [Field(1)] public int EloAdvantaged; // The lead in rating at which a win is ten times as likely as a loss.
    [Field(2)] public List<EloK>? KConfig; // Rating tiers.

    /// <summary>The highest tier that a rating reaches, or the lowest of all. Leaves <see cref="KConfig"/> sorted.</summary>
    public EloK GetTierOfElo(int myElo)
    {
        if (KConfig is not { Count: > 0 } tiers)
        {
            return default;
        }

        // The server rates several battles at once against the one configuration; two sorts of the same list at the same time
        // can leave it holding one tier twice and another not at all.
        lock (tiers)
        {
            tiers.Sort();
            return tiers.LastOrDefault(tier => tier.RankPoint <= myElo, tiers[0]);
        }
    }
}

/// <summary>One rating tier.</summary>
[Carried(157, ListKey = 158)]
public struct EloK : IComparable<EloK>
{
    [Field(1)] public int RankPoint; // Lowest rating of the tier.
    [Field(2)] public int KWin;
    [Field(3)] public int KLost; // Factor of a loss.
    [Field(4)] public int KDraw;
    [Field(5)] public int LastManStandingBonus; // Points added for being the last one standing.
    [Field(6)] public int ChampionBonus; // Points added for being the champion.

    public readonly int CompareTo(EloK other) => RankPoint - other.RankPoint;
}

/// <summary>The player's rating and the results of one battle.</summary>
[Carried(159)]
public sealed class EloBattleInfo
{
    [Field(1)] public int MyElo; // The player's rating before the battle.
    [Field(2)] public List<EloPairInfo>? Pairs; // One entry per opponent.

    /// <summary>The rating won or lost in this battle.</summary>
    public int GetEloChanged(EloConfig? eloConfig, bool isLastManstanding, bool isChampion)
    {
        const int UnknownResultFactor = 20;
        if (Pairs is not { Count: > 0 } || eloConfig is null)
        {
            return 0;
        }

        var tier = eloConfig.GetTierOfElo(MyElo);
        var mine = Strength(MyElo);
        var change = 0f;
        foreach (var pair in Pairs)
        {
            var expected = mine / (mine + Strength(pair.EnemyElo));
            var (factor, score) = (EloResult)pair.MatchResult switch
            {
                EloResult.Win => (tier.KWin, 1f),
                EloResult.Lost => (tier.KLost, 0f),
                EloResult.NotCount or EloResult.Draw => (tier.KDraw, 0.5f),
                _ => (UnknownResultFactor, 0f),
            };
            change += (score - expected) * factor;
        }

        change += isLastManstanding ? tier.LastManStandingBonus : 0;
        change += isChampion ? tier.ChampionBonus : 0;
        return (int)change;

        float Strength(int elo) => (float)Math.Pow(10, (float)elo / eloConfig.EloAdvantaged);
    }
}

/// <summary>The result against one opponent.</summary>
[Carried(160, ListKey = 161)]
public struct EloPairInfo
{
    // The result against this opponent, an EloResult held as a plain byte: a negative number on the wire is refused
    // rather than read back as 255.
    [Field(1)] public byte MatchResult;
    [Field(2)] public int EnemyElo; // The opponent's rating.

    public EloPairInfo(byte matchResult, int enemyElo)
    {
        MatchResult = matchResult;
        EnemyElo = enemyElo;
    }
}

/// <summary>How a battle went against one opponent.</summary>
public enum EloResult : byte
{
    NotCount = 1,
    Win = 2,
    Draw = 3,
    Lost = 4,
}
