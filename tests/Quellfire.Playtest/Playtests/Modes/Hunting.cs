namespace Quellfire.Playtest;

public sealed class Hunting : Playtest
{
    /// <summary>The longest that a hunter who keeps up with the game may wait for the next animal, with a few seconds of aiming.</summary>
    private const int LongestQuiet = 65;

    /// <summary>The seconds of the clock at which each animal was first seen alive.</summary>
    private readonly List<int> arrivals = [];

    private readonly Dictionary<AIHealth, bool> living = [];

    public override string Summary =>
        "Stags and boars keep coming by the clock, fall to the rifle and leave cash; the clock ends the hunt";

    protected override void Play()
    {
        Step("the stand");
        // The second hunt, whose stand is played, asks for a level that a new account lacks.
        StartLoggedIn((_, account) => account.Info.Level = 8);
        var before = ServerAccount();
        EnterBattle(ModeType.Hunting, stage: 1);
        UntilInControl();
        var medals = Find<UIBattleMedalManager>();
        var clock = Find<UITime>();
        Until(Watching(clock, () => living.ContainsValue(true)), seconds: LongestQuiet, what: "the first animal");

        Step("game in the scope");
        var quarry = Scenes.FindAll<CampaignAI>().MinBy(animal => animal.Object.Position.Length())!;
        Press(Key.MouseRight);
        Seconds(1);
        Aim(() => quarry.Object.Position + Vector3.Up);

        Step("a trophy");
        Check(FightUntil(Watching(clock, () => Trophy() is not null), seconds: 90), "a kill leaves cash");
        var trophy = Trophy()!;
        Seconds(2);
        Aim(() => trophy.Get<Collider>().Bounds.Center);
        Shot("the pickup");
        Until(Watching(clock, () =>
        {
            Hold(Key.MouseLeft, 0.1f);
            return medals.GetFarmCash() > 0;
        }));

        Step("the last of the game");
        var player = Config.PlayerData;
        var stage = ConfigDataHelper.GetRegionConfigs()!.Find(region => region.ID == player.RegionId)!.HuntingConfigs!
            .Find(stage => stage.ID == player.PvMId)!;
        var animals = stage.RoundConfig!.MaxSpawn!.Values.Sum();
        Check(
            FightUntil(Watching(clock, () => medals.GetKill() >= animals), seconds: clock.OnGetLifeTime()),
            "all the game can be shot from the stand before the clock runs out");
        Check(!Config.PlayerData.PvPWin, "the hunt goes on until the clock ends it");
        var length = clock.Elapsed + clock.OnGetLifeTime();
        var quiet = arrivals.Prepend(0).Zip(arrivals, (before, next) => next - before).Max();
        Console.WriteLine($"{"",12}{animals} animals came at {string.Join(", ", arrivals)} s of {length}");
        CheckEqual(animals, arrivals.Count);
        Check(quiet <= LongestQuiet, $"the game keeps coming: {quiet} s passed without a new animal");
        Check(arrivals[^1] >= length - LongestQuiet, $"the last animal comes in the last minute, not at {arrivals[^1]} s");

        Step("the result");
        // The clock's count-down and the end of the match come before the result.
        var result = Find<UIGameOver_ver2>(seconds: clock.OnGetLifeTime() + 30);
        Check(clock.SocketO_ConditionTimeEnd.Call());
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(6);
        var earned = ServerAccount();
        CheckEqual(animals, Figure(result.textKill));
        Check(Figure(result.textLongestShot) > 0);
        CheckEqual(Figure(result.textTotalCash), earned.Cash - before.Cash);
        CheckEqual(Figure(result.textExp), TotalExp(earned) - TotalExp(before));
        Check(earned.Cash - before.Cash < Balance.Price(tier: 3, stages: 2), $"{earned.Cash - before.Cash} cash is near a stage's pay");

        Step("doubled for a video");
        DismissPopups();
        Click(result.admobButton!);
        Until(() => ServerAccount().Cash > earned.Cash, seconds: 60);
        Seconds(3);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);
    }

    private static SceneObject? Trophy() => Scenes.FindByTag(Tags.BonusCash);

    /// <summary>
    /// The condition, which on each look also notes every animal that has come alive since the last, a pooled one each time it
    /// comes back.
    /// </summary>
    private Func<bool> Watching(UITime clock, Func<bool> condition) => () =>
    {
        foreach (var animal in Scenes.FindAll<AIHealth>(includeInactive: true))
        {
            var isAlive = animal is { IsRunning: true, Dead: false };
            if (isAlive && !living.GetValueOrDefault(animal))
            {
                arrivals.Add(clock.Elapsed);
            }

            living[animal] = isAlive;
        }

        return condition();
    };
}
