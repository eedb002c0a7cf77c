using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>The figures by which the game's speed is judged. Frame times are given as multiples of an all but empty frame.</summary>
public sealed class Bench : Playtest
{
    private const int TimedFrames = 300;
    private const int Turns = 6;
    private const int FramesATurn = 40;
    private const int FewestFramesATurn = 15;
    private const int FramesAfterChange = 10;
    private const int TurnsSeed = 5;
    private const int LastMission = 11;

    private static readonly (int Level, string Name)[] Qualities = [(Quality.Low, "low"), (Quality.Medium, "medium")];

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
        var fullBefore = GC.CollectionCount(GC.MaxGeneration);
        Timed("map load", () =>
        {
            Click("StartMission");
            UntilBattleLoaded(ModeType.DeathMatchPVE);
        });
        Measure(() => UntilInControl());
        var settled = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Print(
            "under the loading screen",
            $"{GC.CollectionCount(GC.MaxGeneration) - fullBefore} full collections, the last held the game "
            + $"{settled.PauseDurations[0].TotalMilliseconds:F0} ms and kept {settled.PromotedBytes >> 20} MB");

        // From here on the battle is in sight, and a full collection is a hitch that the player sees.
        using var watch = new CollectionWatch();
        var (ownBefore, allBefore) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes());
        var calmFrames = Measure(() => Seconds(1));
        var calm = calmFrames.Median;
        Print("calm second", $"median {calm:F1} ms with {calmFrames.MedianDrawn.Triangles} triangles");
        FirstUse("first shot", Measure(() => Fire(1)), calm);
        FirstUse("  the second, to compare", Measure(() => Fire(1)), calm);
        Press(Key.Q);
        Seconds(1.5f);
        FirstUse("first explosion", Measure(() => Fire(3)), calm);
        FirstUse("  the second, to compare", Measure(() => Fire(3)), calm);
        Press(Key.Q);

        // Measured where it was before the scoped kill was timed, so that its figures compare with earlier rounds.
        Fortified(() => Seconds(25), drawn: false);
        AtEachQuality("busiest battle", floor, () => FightUntil(Fortify, (float)TimedFrames / FrameRate));
        var inBattle = watch.FullCollections;
        Print(
            "allocated in battle",
            $"{(GC.GetAllocatedBytesForCurrentThread() - ownBefore) >> 20} MB by the game's thread, "
            + $"{(GC.GetTotalAllocatedBytes() - allBefore) >> 20} MB by all; most, by the runtime's samples: "
            + string.Join(", ", watch.Heaviest(4)));
        AtEachQualityByTurns("  next stretch by turns", floor);
        Print("full collections in battle", inBattle.Count == 0 ? "none" : FullCollectionsOf(inBattle, watch));

        var fallen = BotManager.Instance!.Bots.Count(bot => bot.Dead);
        var fight = Fortified(Kill, drawn: true);
        Print(
            "scoped hit, kill and medal",
            $"longest frame {fight.Longest / fight.Median:F1}× the median while scoped, {fight.Longest / calm:F1}× unscoped; "
            + $"the longest with {fight.InLongest()}; {fight.MethodsCompiled} methods compiled; {fallen} enemies had fallen before it");
        var (own, servers) = (Process.GetCurrentProcess().PeakWorkingSet64, OnServer(_ => Process.GetCurrentProcess().PeakWorkingSet64));
        Print("peak memory", $"{own >> 20} MB, and {servers >> 20} MB for the server in a process of its own");
        GiveUp();

        EnterBattle(ModeType.BeachHead);
        UntilInControl();
        Crowd(40);
        Crowd(160);
        PrintLegend();

        // Checked last, so that a full collection leaves the other figures printed.
        Check(inBattle.Count == 0, "no full collection of the memory from the end of the loading screen to the end of the busiest battle");
    }

    private static void PrintLegend()
    {
        string[] legend =
        [
            "floor: the median frame of an all but empty scene at low quality; frame times are given as multiples of it",
            "start to hub: the returning player's start, up to the main menu",
            "hub: 300 frames of the main menu at each quality",
            "map load: from the click that starts the last mission to its scene running, under the loading screen",
            "under the loading screen: the full collections from that click until the player takes control, and the last one's pause",
            "calm second: the battle's first second with the player standing still, whose view puts back the kept picture of the "
            + "scenery; its median frame, with the triangles drawn in it",
            "first shot, first explosion: the battle's first rifle shot and first launcher shot, each watched for some seconds, against "
            + "the median of the calm second, each followed by a second one to tell the cost of the first use from that of the shot; "
            + "with the longest frame's triangles, view and what else it did, and the methods compiled in all of them",
            "drawing still shadows: the frames that drew still scenery into the shadows, their times and their triangles",
            "busiest battle: 300 frames of fighting in the last mission at each quality, 25 s after the first explosion and before the "
            + "scoped kill, with the triangles and draw calls of the median frame and the longest frames with what else they did; then "
            + "the stretch that follows, taken at both by turns of 15 to 65 frames, in changing order",
            "allocated in battle: from the end of the loading screen to the end of the busiest battle, with the types allocated most",
            "full collections in battle: from the end of the loading screen to the end of the busiest battle, with their causes",
            "scoped hit, kill and medal: scoping in on an enemy until he dies, and the kill's marks and medals, after the busiest battle",
            "logic: the beach head's frames, undrawn, with so many enemies",
        ];
        Console.WriteLine("What each line measures:");
        foreach (var line in legend)
        {
            Console.WriteLine($"  {line}");
        }
    }

    private static void FirstUse(string figure, FrameMeter frames, double calm) =>
        Print(
            figure,
            $"longest frame {frames.Longest / calm:F1}× the median, {string.Concat(frames.LongestFrames(1))}; "
            + $"{frames.MethodsCompiled} methods compiled in all");

    /// <summary>What the runtime gave as the cause, how long the last one held the game, and what was being allocated meanwhile.</summary>
    private static string FullCollectionsOf(IReadOnlyList<string> reasons, CollectionWatch watch)
    {
        var last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var (inUse, high) = (last.MemoryLoadBytes * 100 / last.TotalAvailableMemoryBytes,
            last.HighMemoryLoadThresholdBytes * 100 / last.TotalAvailableMemoryBytes);
        return $"{reasons.Count}, brought on by {string.Join(", ", reasons)}; the last held the game "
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
    private void Kill()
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
        foreach (var (level, name) in Qualities)
        {
            (Quality.Level, Quality.AntiAliasing) = (level, 0);
            Measure(() => Frames(10));
            Report(scene, name, floor, Measure(play));
        }
    }

    /// <summary>
    /// Measures the fight at each quality by turns, so that both take the same stretch of it and find the machine alike: measured one
    /// after the other, the low quality took a stretch that looked out over more of the town, and read above the medium one.
    /// </summary>
    private void AtEachQualityByTurns(string figure, double floor)
    {
        // Turns of one length, always in the same order, kept in step with the fight's own round of aiming and shooting, so that one
        // quality took the views through the scope and the other those over the town.
        var (turns, lengths) = (Qualities.Select(_ => new List<FrameMeter>()).ToArray(), new Random(TurnsSeed));
        for (var turn = 0; turn < Turns; turn++)
        {
            foreach (var step in (int[])[0, 1])
            {
                var quality = (turn + step) % 2;
                var frames = lengths.Next(FewestFramesATurn, 2 * FramesATurn - FewestFramesATurn + 1);

                // A change of quality draws the shadows anew, which is left out.
                (Quality.Level, Quality.AntiAliasing) = (Qualities[quality].Level, 0);
                Measure(() => FightUntil(Fortify, (float)FramesAfterChange / FrameRate));
                turns[quality].Add(Measure(() => FightUntil(Fortify, (float)frames / FrameRate)));
            }
        }

        foreach (var (quality, (_, name)) in Qualities.Index())
        {
            var frames = FrameMeter.Joined(turns[quality]);
            Print(
                $"{figure}, {name}",
                $" {frames.Median:F1} ms = {frames.Median / floor:F1}× the floor; "
                + $"99th percentile {frames.Percentile(99) / frames.Median:F1}× the median; "
                + $"{frames.MedianDrawn.Triangles} triangles and {frames.MedianDrawn.DrawCalls} draw calls in the median frame");
        }
    }

    private static void Report(string scene, string quality, double floor, FrameMeter frames)
    {
        Print(
            $"{scene}, {quality}",
            $"{frames.Median:F1} ms = {frames.Median / floor:F1}× the floor; "
            + $"99th percentile {frames.Percentile(99) / frames.Median:F1}× the median; "
            + $"{frames.BytesPerFrame:F0} B a frame, {frames.FullCollections} full collections; "
            + $"{frames.MedianDrawn.Triangles} triangles and {frames.MedianDrawn.DrawCalls} draw calls in the median frame");
        Print("  longest frames", string.Join("; ", frames.LongestFrames(3)));
        var shadows = frames.StillShadowFrames.ToList();
        Print(
            "  drawing still shadows",
            shadows.Count == 0 ? "no frame"
            : $"{shadows.Count} frames, median {shadows.Select(frame => frame.Milliseconds).Order().ElementAt(shadows.Count / 2):F1} ms, "
            + $"longest {shadows.Max(frame => frame.Milliseconds):F1} ms; {shadows.Sum(frame => frame.Triangles)} triangles, "
            + $"at most {shadows.Max(frame => frame.Triangles)} in a frame");
    }

    private void Crowd(int enemies)
    {
        var roster = BotManager.Instance!;
        roster.SpawnBot([Spawns.Of(EnemyCatalog.Rifleman, enemies - Present(), tier: 0)], BotManager.AtGivenPositions, 0, SpawnType.None, null, null);
        Fortified(() => Seconds(8), drawn: false);
        var frames = Fortified(() => Frames(2 * TimedFrames), drawn: false);
        Print($"logic with {Present()} enemies", $"{frames.Median:F2} ms, {frames.BytesPerFrame:F0} B a frame");

        int Present() => roster.Bots.Count(bot => bot is { IsRunning: true, Dead: false });
    }
}
