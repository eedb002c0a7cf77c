/*
 * Answers the report of a finished battle and settles it once. A battle is known by its start: if
 * one with that start is remembered, the reply is built from that record; otherwise Settle caps
 * the claim, records it, and then pays, charges, moves missions or rating on and updates
 * statistics and quests. Settle writes what it paid into the record, so a repeated report gets the
 * same experience and rank points but changes nothing more. Cash, gold and energy in the reply are
 * the account's present ones.
 */
namespace Quellfire.Server;

/// <summary>Settles a battle: its costs, its pay, the rating, the missions and the statistics.</summary>
internal static class BattleResults
{
    /// <summary>More battles than this in a day are refused: each has to be remembered for the day, and none takes seconds.</summary>
    private const int MostBattlesDaily = 2000;
    private const int EnergyUnchanged = -1;
    private const int MostOpponents = 32;

    /// <summary>Beyond this many rating scales a stronger opponent is worth no more, and the formula would overflow.</summary>
    private const int WidestRatingGap = 4;

    /// <summary>The place that neither lengthens nor shortens a winning streak.</summary>
    private const int NeutralPlace = 3;

    public static void Map(ApiRoutes api) => api.Command(Endpoints.SendBattleResult, (call, request) =>
    {
        // The game builds the request anew for each try, and only the start stays the same.
        BattleClaim.CheckStart(call, request);
        var battle = call.Account.Battles.Find(battle => battle.Start == request.StartTimeUTC) ?? Settle(call, request);
        var energy = call.Account.Energy;
        return new()
        {
            EXP = battle.Exp,
            NewCash = call.Info.Cash,
            NewGold = call.Info.Gold,
            RankPoint = battle.RankPoints,
            Energy = UsesEnergy(call) ? energy.Amount : EnergyUnchanged,
            LastTimeGetEnergy = energy.LastTimeGetEnergy,
            QuestNtf = QuestProgress.AnyToClaim(call.Account),
            LevelNtf = Levels.Due(call) is not null,
        };
    });

    private static bool UsesEnergy(Call call) => call.Config.FeatureConfig?.E_LPopupEnergy == true;

    private static RecordedBattle Settle(Call call, BattleResultRequestData request)
    {
        var account = call.Account;
        var claim = BattleClaim.From(call, request);
        var earliest = BattleClaim.Earliest(call);
        // Drops the battles whose start CheckStart would now refuse, so forgetting one cannot let
        // it be paid again. It must come before the count, or old battles would use up the daily
        // limit.
        account.Battles.RemoveAll(battle => battle.Start < earliest);
        Refusal.Unless(account.Battles.Count < MostBattlesDaily, ReturnCode.TooManyRequests);
        var battle = new RecordedBattle { Start = request.StartTimeUTC, Mode = claim.Mode };
        // Recorded before the early returns below, so that a battle without pay is remembered too.
        account.Battles.Add(battle);

        // Every battle has a room, even alone; when the player was on our room service then and sat in none, it played no battle.
        var end = request.EndTimeUTC < call.Now ? request.EndTimeUTC : call.Now;
        var seated = call.Backend.Attendance?.SatIn(call.Caller.AccountId, request.StartTimeUTC, end);
        // Null, as when there is no attendance service, goes on to be paid; only a definite false
        // ends here.
        if (seated == false)
        {
            return battle;
        }

        account.Info.FreeEndGameAdRemain--;
        account.Profile.TimePlayed += claim.Seconds;
        if (claim.Mode == ModeType.Tutorial)
        {
            PayTutorial(call, battle);
            return battle;
        }

        (battle.Cash, battle.Exp) = (claim.TotalCash, claim.Exp);
        // Pay comes before the costs, which take at most what the account holds: 100 in cash, 50
        // earned and 130 owed leave 20.
        account.Info.Cash += battle.Cash;
        Levels.AddExp(call, battle.Exp);
        Farming.Lower(account.Info.FarmCash, claim.Mode is ModeType.DeathMatchPVE or ModeType.BeachHead, claim.DropCash);
        BattleCosts.Charge(call, request, UsesEnergy(call));
        Supplies.SpendTickets(call, request.Tickets);
        if (claim.AgainstBots)
        {
            AdvanceMission(call, request);
        }
        else
        {
            battle.RankPoints = Rate(call, request);
        }

        AddToProfile(account, claim, request);
        QuestProgress.CountBattle(call, claim);
        Quests.Review(call);
        return battle;
    }

    private static void PayTutorial(Call call, RecordedBattle battle)
    {
        // The step moves on with the pay, so a second tutorial battle with another start earns
        // nothing.
        if (call.Info.TutStep == Tutorial.BattleDue)
        {
            call.Info.TutStep = Tutorial.RewardDue;
            var granted = Grants.Give(call, call.Config.BattleConfig?.TutorialConfig?.BattleRewards);
            // Reports what Give granted, not what was claimed; nothing is added to the account
            // here.
            battle.Cash =
                granted.Where(item => item is { RewardType: RewardType.Currency, ItemId: RewardIds.Cash }).Sum(item => item.Quantity);
            battle.Exp = granted.Where(item => item.RewardType == RewardType.Exp).Sum(item => item.Quantity);
        }
    }

    private static void AdvanceMission(Call call, BattleResultRequestData request)
    {
        var info = call.Info;
        int mission = request.BetIndex;
        if (!request.IsLastManStanding)
        {
            return;
        }

        // Only the mission now due counts, and it must be configured, so the score halts at the
        // first number without a mission.
        if (request.ModeType == ModeType.BeachHead && mission == info.BeachHeadScore && Missions.BeachHead(call, mission) is not null)
        {
            info.BeachHeadScore++;
        }
        else if (request.ModeType == ModeType.DeathMatchPVE && mission <= info.PveScore && Missions.Campaign(call, mission) is { } campaign)
        {
            var wins = info.Progress ??= [];
            wins[mission] = wins.GetValueOrDefault(mission) + 1;
            // Replays of earlier missions add to their wins but open nothing. With 3 room levels
            // the third win at the current mission opens the next; with none listed the first
            // does.
            if (mission == info.PveScore && wins[mission] >= (campaign.RoomConfig?.RoomLevels?.Count ?? 0))
            {
                info.PveScore++;
            }
        }
    }

    /// <returns>The change of rank points, reckoned from the stored rating and not from the claimed one.</returns>
    private static int Rate(Call call, BattleResultRequestData request)
    {
        var rank = call.Account.Rank;
        // A rating of 1200 and an EloAdvantaged of 400 put the ceiling at 2800.
        int strongest = rank.RankPoint + (WidestRatingGap * (call.Config.EloConfig?.EloAdvantaged ?? 0));
        var opponents = (request.EloBattleInfo?.Pairs ?? []).Take(MostOpponents);
        var results = new EloBattleInfo
        {
            MyElo = rank.RankPoint,
            Pairs = [.. opponents.Select(pair => pair with { EnemyElo = Math.Clamp(pair.EnemyElo, 0, strongest) })],
        };
        // A loss is cut so that the rating stops at zero: at 10 points a change of -25 becomes
        // -10. The clamp above needs this, as it throws if its ceiling is below zero.
        int change = Math.Max(results.GetEloChanged(call.Config.EloConfig, request.IsLastManStanding, request.Rank == 1), -rank.RankPoint);
        rank.RankPoint += change;
        return change;
    }

    private static void AddToProfile(Account account, BattleClaim claim, BattleResultRequestData request)
    {
        var profile = account.Profile;
        profile.MostKill = Math.Max(profile.MostKill, claim.Kills.Sum(kills => kills.Kill));
        profile.HighestBounty = Math.Max(profile.HighestBounty, request.Score);
        if (claim.Mode is ModeType.DeathMatchPVP or ModeType.TeamDeathMatchPVP or ModeType.SoloDeathMatchPVP)
        {
            // A win adds one but never leaves the value below zero: 4 becomes 5, -3 becomes 0.
            // Behind third place one is taken off at a time, so 5 becomes 4.
            profile.PVPWin = request.IsLastManStanding || claim.Place < NeutralPlace ? Math.Max(profile.PVPWin + 1, 0)
                : claim.Place == NeutralPlace ? profile.PVPWin
                : profile.PVPWin - 1;
        }

        var records = profile.WeaponProfiles ??= [];
        // Claims for weapons the account lacks are dropped. BattleClaim keeps one entry per
        // weapon, so Battle rises by one at most.
        foreach (var kills in claim.Kills.Where(kills => account.Weapon(kills.WeaponID) is not null))
        {
            if (records.Find(record => record.WeaponID == kills.WeaponID) is not { } record)
            {
                records.Add(record = new WeaponProfile { WeaponID = kills.WeaponID });
            }

            record.Battle++;
            record.Shot += kills.Shot;
            record.OnTarget += kills.ShotOnTarget;
            record.HeadShot += kills.HeadShot;
            record.Kill += kills.Kill;
            record.KillFriend += kills.KillFriend;
            record.MaxDamage = Math.Max(record.MaxDamage, kills.Damage);
        }
    }
}
