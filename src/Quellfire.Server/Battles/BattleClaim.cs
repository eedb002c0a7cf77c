namespace Quellfire.Server;

/// <summary>What the game reports of a battle, cut down to what is possible; the server sees nothing else of it.</summary>
internal sealed record BattleClaim(ModeType Mode, int Place, int Seconds, int Cash, int DropCash, int Exp, List<KillInfo> Kills)
{
    private const int LongestBattleSeconds = 3600;
    private const int MostWeapons = 16;
    private const int MostShots = 20_000;
    private const int MostKills = 1000;
    private const int MostDamage = 10_000_000;
    private const int MostPurchases = 100;

    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(5);

    /// <summary>How late a result may come; every battle that paid within it is remembered, so none pays twice.</summary>
    public static readonly TimeSpan Lateness = TimeSpan.FromHours(24);

    public bool AgainstBots =>
        Mode is ModeType.DeathMatchPVE or ModeType.BeachHead or ModeType.Campaign or ModeType.Hunting or ModeType.Tutorial;

    public int TotalCash => Cash + DropCash;

    public static BattleClaim From(Call call, BattleResultRequestData request)
    {
        CheckStart(call, request);
        foreach (int bought in (int[])[request.GoldRepawn, request.CashRepawn, request.GoldMoreTime, request.CashMoreTime])
        {
            Refusal.UnlessWithin(bought, 0, MostPurchases);
        }

        var ceilings = call.Config.BattleReward ?? new();
        int mostCash = (int)((ceilings.A1 * call.Info.Level) + ceilings.B1);
        int mostExp = (int)((ceilings.A2 * call.Info.Level) + ceilings.B2);
        return new BattleClaim(
            request.ModeType,
            request.Rank,
            (int)Math.Clamp((request.EndTimeUTC - request.StartTimeUTC).TotalSeconds, 0, LongestBattleSeconds),
            Cap(request.Cash, mostCash),
            Cap(request.FarmCashEarnt, mostCash),
            Cap(request.Exp, mostExp),
            [.. (request.KillInfos ?? []).DistinctBy(kills => kills.WeaponID).Take(MostWeapons).Select(Cap)]);
    }

    /// <summary>Refuses a mode that does not exist and a start that lies ahead, or before the account or the battles it remembers.</summary>
    public static void CheckStart(Call call, BattleResultRequestData request)
    {
        // A start before the account existed, or before the day that it remembers, could be a battle long paid and forgotten.
        var created = call.Account.Created == default ? DateTime.MinValue : call.Account.Created - ClockTolerance;
        Refusal.Unless(
            Enum.IsDefined(request.ModeType) && request.StartTimeUTC <= call.Now + ClockTolerance && request.StartTimeUTC >= Earliest(call)
                && request.StartTimeUTC >= created,
            ReturnCode.InvalidArguments);
    }

    /// <summary>The earliest start still accepted.</summary>
    public static DateTime Earliest(Call call) => call.Now - Lateness;

    private static int Cap(int claimed, int most)
    {
        Refusal.Unless(claimed >= 0, ReturnCode.AmountOutOfBounds);
        return Math.Min(claimed, most);
    }

    private static KillInfo Cap(KillInfo claimed)
    {
        int kills = Cap(claimed.Kill, MostKills);
        return new KillInfo
        {
            WeaponID = claimed.WeaponID,
            Shot = Cap(claimed.Shot, MostShots),
            ShotOnTarget = Cap(claimed.ShotOnTarget, MostShots),
            Damage = Cap(claimed.Damage, MostDamage),
            TotalDamage = Cap(claimed.TotalDamage, MostDamage),
            Kill = kills,
            HeadShot = Cap(claimed.HeadShot, kills),
            KillTwo = Cap(claimed.KillTwo, kills),
            KillThree = Cap(claimed.KillThree, kills),
            KillFive = Cap(claimed.KillFive, kills),
            WallBuster = Cap(claimed.WallBuster, kills),
            Kingslayer = Cap(claimed.Kingslayer, kills),
            Survival = Cap(claimed.Survival, kills),
            Longshot = Cap(claimed.Longshot, kills),
            KillFriend = Cap(claimed.KillFriend, kills),
            KillLevelHeadshot = ByLevel(claimed.KillLevelHeadshot),
            KillLevelBodyshot = ByLevel(claimed.KillLevelBodyshot),
            KillLevelWallbuster = ByLevel(claimed.KillLevelWallbuster),
            KillLevelWallBusterWithHeadshot = ByLevel(claimed.KillLevelWallBusterWithHeadshot),
        };

        Dictionary<int, int>? ByLevel(Dictionary<int, int>? counts) =>
            counts?.ToDictionary(entry => entry.Key, entry => Cap(entry.Value, kills));
    }
}
