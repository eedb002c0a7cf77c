/*
 * Plays the campaign, beach-head and hunting missions one by one, each in its own start of the
 * game, and gathers what is out of balance. Play builds the list anew each time, takes the first
 * mission without a shared result, outfits an account for it, shares the faults found and restarts
 * into itself. The shared results thus carry the progress from one start to the next. When each
 * mission has one, the last pass joins them and checks that no fault is among them.
 */
namespace Quellfire.Playtest;

/// <summary>The game's balance: each mission is played in a fresh start, at its own level and with no more than it recommends.</summary>
public sealed class AllMissions : Playtest
{
    private const int Tries = 3;
    /// <summary>
    /// In seconds. A battle that has not ended by then fails the check in Battle instead of
    /// counting as lost.
    /// </summary>
    private const float LongestBattle = 1500;

    public override string Summary => "An aiming player with the recommended gear finishes every mission; one who stands still wins none";

    public override bool StartsFirst => true;

    protected override void Play()
    {
        var rules = GameData.Build().BattleConfig!.PVEConfig!;
        // Each mission is taken at the lowest level of its range with the first weapon it lists.
        // Gear is the first armor in the campaign, where it may be missing, the first turret at
        // the beach head, and none in hunting.
        Mission[] missions =
        [
            .. rules.CampaignConfigs!.Select(mission => new Mission(
                ModeType.DeathMatchPVE, mission.Index, mission.RoomConfig!.Range!.Min,
                mission.WeaponRequires![0], mission.ArmorRequires?[0])),
            .. rules.BeachHeadConfigs!.Select(mission => new Mission(
                ModeType.BeachHead, mission.Index, mission.FightConfig!.Range!.Min,
                mission.WeaponRequires![0], mission.TurretRequires![0])),
            .. rules.HuntingConfigs!.Select(mission => new Mission(
                ModeType.Hunting, mission.Index, mission.FightConfig!.Range!.Min, mission.WeaponRequires![0], null)),
        ];
        if (missions.FirstOrDefault(mission => !IsShared(mission.Name)) is not { } next)
        {
            // Joining the results reports the faults of all missions in one failure, rather than
            // stopping at the first bad one.
            CheckEqual("", string.Concat(missions.Select(mission => Receive<string>(mission.Name))), "what is out of balance");
            return;
        }

        Step(next.Name);
        Outfit(next);
        // Faults is lazy, so the battles are fought while Concat reads it, and the name is shared
        // only after them. A fault reads, for example, "DeathMatchPVE 3: stage 2 is lost 3 times".
        Share(next.Name, string.Concat(Faults(next).Select(fault => $"\n  {next.Name}: {fault}")));
        Restart(then: Play);
    }

    private void Outfit(Mission mission)
    {
        var (mode, number, level, weapon, gear) = mission;
        StartLoggedIn((server, account) =>
        {
            (account.Info.Level, account.Info.Progress, account.Energy.Amount) = ((int)level, null, 30);
            // The score equals the mission's index, as if those before it had been finished:
            // mission 5 has index 4 and gets 4. In the other modes this score is 0.
            account.Info.PveScore = mode == ModeType.DeathMatchPVE ? number : 0;
            account.Info.BeachHeadScore = mode == ModeType.BeachHead ? number : 0;
            server.Accounts.GiveWeapon(account, weapon);
            if (gear is { } id)
            {
                var worn = mode == ModeType.BeachHead ? account.Turrets : account.Armors;
                // Cleared first, so that the recommended piece is the only one the account has;
                // without gear the list is left alone.
                worn.Clear();
                worn.Add(new() { Id = id, Equipped = true });
            }
        });
    }

    private IEnumerable<string> Faults(Mission mission)
    {
        if (mission.Mode != ModeType.Hunting && Battle(mission, "standing still", StandStill))
        {
            yield return "won by standing still";
        }

        var stages = mission.Mode == ModeType.DeathMatchPVE ? Balance.StagesPerMission : 1;
        foreach (var stage in Enumerable.Range(1, stages))
        {
            // Any stops at the first win, so a stage costs between one and three battles. After
            // three losses the later stages are not tried.
            if (!Enumerable.Range(0, Tries).Any(_ => Battle(mission, $"stage {stage}", () => FightUntil(IsResultShown, LongestBattle))))
            {
                yield return $"stage {stage} is lost {Tries} times";
                yield break;
            }
        }
    }

    /// <summary>
    /// Tells whether the battle ended, not who won it; Battle reads that afterwards. The usual
    /// frame rate is put back for the battles that follow.
    /// </summary>
    private bool StandStill()
    {
        // Nothing here needs a steady hand, and fewer frames are quicker.
        (var usual, FrameRate) = (FrameRate, 10);
        var isOver = Within(LongestBattle, IsResultShown);
        FrameRate = usual;
        return isOver;
    }

    /// <returns>Whether it was won.</returns>
    private bool Battle(Mission mission, string name, Func<bool> play)
    {
        EnterBattle(mission.Mode, stage: mission.Number);
        UntilInControl();
        var start = GameTime.Real;
        var isOver = play();
        Check(isOver, $"the battle comes to an end; it stands at {Unfinished()}");
        // Read before LeaveResult, since the figures come from what is shown at the battle's end.
        var kills = KillsShown();
        // A hunt is won by reaching its number of kills, the other modes by the game's own flag.
        var won = mission.Mode == ModeType.Hunting ? kills >= Quarry(mission.Number) : Config.PlayerData.PvEWin;
        Console.WriteLine($"{"",12}{name}: {(won ? "won" : "lost")} after {GameTime.Real - start:0} s and {kills} kills");
        LeaveResult();
        return won;
    }

    /// <summary>A beach-head round's mission as its panel shows it, and the enemies still in the field.</summary>
    private static string Unfinished()
    {
        // Outside the beach head there is no such panel, and the empty list leaves the mission
        // text out of the message.
        var mission = string.Join(", ", Scenes.Find<UIBeachHead>()?.missionTexts
            .Where(line => line.Object.ActiveInHierarchy).Select(line => line.Text) ?? []);
        var enemies = BotManager.Instance?.Bots.Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false })
            .Select(bot => $"{bot.Stats.BotName} at {bot.Object.Position:F0}") ?? [];
        return $"{(mission == "" ? "" : $"\"{mission}\" with ")}{string.Join(", ", enemies.DefaultIfEmpty("no enemy"))} in the field";
    }

    /// <summary>The turret earns no kill medals, so its kills are read from its result screen, which counts them by kind.</summary>
    private static long KillsShown() => Scenes.Find<UIGameOverBeachHead>() is { } turret
        ? new[] { turret.textSoldier, turret.textTank, turret.textJeep, turret.textBattleShip, turret.textCommander, turret.textHelicopter }
            .Sum(Figure)
        : Scenes.FindAll<UIBattleMedalManager>(includeInactive: true).First().GetKill();

    private static int Quarry(int hunt) => GameData.Build().RegionConfigs![0].HuntingConfigs![hunt].RoundConfig!.BotKill;

    private sealed record Mission(ModeType Mode, int Number, float Level, int Weapon, int? Gear)
    {
        /// <summary>
        /// Also the key under which the result is shared, so it has to be unique and the same in
        /// each start. Number counts from 0, so index 0 is shown as 1.
        /// </summary>
        public string Name => $"{Mode} {Number + 1}";
    }
}
