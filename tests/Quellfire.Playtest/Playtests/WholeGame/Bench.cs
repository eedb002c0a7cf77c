using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>The figures by which the game's speed is judged. Frame times are given as multiples of an all but empty frame.</summary>
public sealed class Bench : Playtest
{
    private const int TimedFrames = 300;
    private const int LastMission = 11;

    public override string Summary => "Frame times, logic, allocation, loading and memory of the real game (with --window)";

    public override bool IsLong => true;

    /// <summary>The first start downloads and makes the account; the second is the returning player's.</summary>
    protected override void Play()
    {
        Check(Window is not null, "there is a window to draw in: add --window");
        LoadScene(ProvingGround.Empty(Skies.DesertAfternoon()));
        (Quality.Level, Camera.Main!.Backdrop) = (Quality.Low, Backdrop.Color);
        Measure(() => Frames(TimedFrames));
        Share("floor", Measure(() => Frames(TimedFrames)).Median);
        Restart(then: FirstStart);
    }

    private void FirstStart()
    {
        // The busiest mission is the last, which a player reaches only after all the others.
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.PveScore) = (Balance.TopLevel, LastMission));
        EnterBattle(ModeType.DeathMatchPVE, stage: LastMission);
        Restart(then: Return);
    }

    private void Return()
    {
        FrameRate = 60;
        var floor = Receive<double>("floor");
        Print("floor", $"{floor:F1} ms");
        Timed("start to hub", () =>
        {
            StartGame();
            Find<E_LMainMenu>(seconds: 60);
        });
        SettleInMenu();
        AtEachQuality("hub", floor, () => Frames(TimedFrames));

        ChooseMission(ModeType.DeathMatchPVE, LastMission);
        Timed("map load", () =>
        {
            Click("StartMission");
            UntilBattleLoaded(ModeType.DeathMatchPVE);
        });
        Measure(() => UntilInControl());
        var calm = Measure(() => Seconds(1)).Median;
        Print("first shot", $"longest frame {Measure(() => Fire(1)).Longest / calm:F1}× the median");
        Press(Key.Q);
        Seconds(1.5f);
        Print("first explosion", $"longest frame {Measure(() => Fire(3)).Longest / calm:F1}× the median");
        Press(Key.Q);
        using var watch = new CollectionWatch();
        var fight = Fortified(FirstKill, drawn: true);
        Print(
            "first hit, kill and medal",
            $"longest frame {fight.Longest / fight.Median:F1}× the median while scoped, {fight.Longest / calm:F1}× unscoped");

        Fortified(() => Seconds(25), drawn: false);
        AtEachQuality("busiest battle", floor, () => FightUntil(Fortify, TimedFrames / FrameRate));
        var afterKill = watch.FullCollections;
        Print("after the first kill", afterKill.Count == 0 ? "no full collection" : FullCollectionsOf(afterKill, watch));
        var (own, servers) = (Process.GetCurrentProcess().PeakWorkingSet64, OnServer(_ => Process.GetCurrentProcess().PeakWorkingSet64));
        Print("peak memory", $"{own >> 20} MB, and {servers >> 20} MB for the server in a process of its own");
        GiveUp();

        EnterBattle(ModeType.BeachHead);
        UntilInControl();
        Crowd(40);
        Crowd(160);

        // Checked last, so that a full collection leaves the other figures printed.
        Check(afterKill.Count == 0, "no full collection of the memory from the first kill to the end of the busiest battle");
    }

    /// <summary>What the runtime gave as the cause, how long the last one held the game, and what was being allocated meanwhile.</summary>
    private static string FullCollectionsOf(IReadOnlyList<string> reasons, CollectionWatch watch)
    {
        var last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var (inUse, high) = (last.MemoryLoadBytes * 100 / last.TotalAvailableMemoryBytes,
            last.HighMemoryLoadThresholdBytes * 100 / last.TotalAvailableMemoryBytes);
        return $"{reasons.Count} full collections, brought on by {string.Join(", ", reasons)}; the last held the game "
            + $"{last.PauseDurations[0].TotalMilliseconds:F0} ms with {inUse}% of the memory in use (high from {high}%); "
            + $"allocated most, on any thread: {string.Join(", ", watch.Heaviest(4))}; collections since the start, "
            + $"{GC.CollectionCount(0)} in all, {GC.CollectionCount(1)} of the middle generation, {GC.CollectionCount(2)} full";
    }

    private static void Print(string figure, string value) => Console.WriteLine($"{figure,-28}{value}");

    /// <summary>Keeps the player alive, so that the battle goes on; it never says that it is over.</summary>
    private static bool Fortify()
    {
        Scenes.Find<LocalPlayer>()?.PlayerHealth.currentHealth = 1_000_000;
        return false;
    }

    private FrameMeter Fortified(Action actions, bool drawn)
    {
        // Enemies take their damage off the room's copy of the health, which the player's own figure does not guard.
        InfoExtensions.GetLocalPlayer().SetHealth(1_000_000);
        Fortify();
        return Measure(actions, drawn);
    }

    /// <summary>Scopes in on an enemy and shoots until one dies, and watches the marks and medals of the kill play out.</summary>
    private void FirstKill()
    {
        var dead = BotManager.Instance!.Bots.Count(bot => bot.Dead);
        Check(FightUntil(() => BotManager.Instance.Bots.Count(bot => bot.Dead) > dead, seconds: 60), "an enemy is killed");
        Seconds(4);
    }

    private void Fire(float secondsToWatch)
    {
        Hold(Key.MouseLeft, 0.1f);
        Seconds(secondsToWatch);
    }

    /// <summary>The stepped clock skips the game's own waits, and only the last frame is drawn.</summary>
    private void Timed(string figure, Action actions)
    {
        var watch = Stopwatch.StartNew();
        Measure(actions, drawn: false);
        Measure(() => Frames(1));
        Print(figure, $"{watch.Elapsed.TotalSeconds:F1} s");
    }

    private void AtEachQuality(string scene, double floor, Action play)
    {
        foreach (var (level, name) in new[] { (Quality.Low, "low"), (Quality.Medium, "medium") })
        {
            (Quality.Level, Quality.AntiAliasing) = (level, 0);
            Measure(() => Frames(10));
            var frames = Measure(play);
            Print(
                $"{scene}, {name}",
                $"{frames.Median:F1} ms = {frames.Median / floor:F1}× the floor; "
                + $"99th percentile {frames.Percentile(99) / frames.Median:F1}× the median; "
                + $"{frames.BytesPerFrame:F0} B a frame, {frames.FullCollections} full collections");
        }
    }

    private void Crowd(int enemies)
    {
        var roster = BotManager.Instance!;
        roster.SpawnBot([Spawns.Of(EnemyCatalog.Rifleman, enemies - Present(), tier: 0)], BotManager.AtGivenPositions);
        Fortified(() => Seconds(8), drawn: false);
        var frames = Fortified(() => Frames(2 * TimedFrames), drawn: false);
        Print($"logic with {Present()} enemies", $"{frames.Median:F2} ms, {frames.BytesPerFrame:F0} B a frame");

        int Present() => roster.Bots.Count(bot => bot is { IsRunning: true, Dead: false });
    }
}
