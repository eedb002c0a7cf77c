using static Quellfire.Assets.CraftRoutes;

namespace Quellfire.Assets;

/// <summary>The journeys of the craft that clips move. They start at a spawn and keep to the ways that the maps leave free.</summary>
internal static class RouteClips
{
    /// <summary>The seconds that an empty boat takes to get away.</summary>
    public const float BoatRetreat = 15;

    private const string Unload = nameof(AirCraftAnimatorController.SpawnBot);

    /// <summary>The craft is hidden seven seconds after this event.</summary>
    private const string Leave = nameof(AirCraftAnimatorController.OnOutOfSpawn);

    private const float PlaneSpeed = 24;
    private const float Touchdown = 16;

    public static AnimatorController Boat => new AnimatorController("Boat route").Declare("IsDead")
        .States(
            new AnimationClip("in", 12)
                .Way((0, 0, 0, 0), (8, 0, 0, BoatRun - 17, Ease.Linear), (12, 0, 0, BoatRun, Ease.OutQuad))
                .Facing((0, -5, 0, 0), (8, -5, 0, 0), (12, 0, 0, 0))
                .Event(11.8f, nameof(BoatAnimatorController.BoatStop)),
            new AnimationClip("out", BoatRetreat)
                .Way((0, 0, 0, BoatRun), (4, 0, 0, BoatRun - 14), (6.5f, 0, 0, BoatRun - 22), (BoatRetreat, 0, 0, -30, Ease.Linear))
                .Facing((0, 0, 0, 0), (3, 0, 0, 0), (6.5f, -2, 180, 0), (8, -5, 180, 0)))
        .Go("in", "out", When.Trigger("IsHide")).Fade(0);

    public static AnimationClip Sinking => new AnimationClip("sink", 6)
        .Move("", (0, 0, 0, 0), (1.5f, 0, -0.2f, 0), (6, 0, -3, 0, Ease.InQuad)).Turn("", (0, 0, 0, 0), (5, -22, 0, 14));

    /// <summary>Straight over the goal, and a climb away.</summary>
    public static AnimatorController Plane
    {
        get
        {
            // The paratroopers leave by the tail, a few metres behind the origin.
            const float Over = (PlaneRun + 4) / PlaneSpeed, End = Over + 12;
            return new AnimatorController("Plane route").States(new AnimationClip("pass", End)
                .Way(
                    (0, 0, 0, 0), (Over + 2, 0, 0, (Over + 2) * PlaneSpeed, Ease.Linear),
                    (End, 0, 45, End * PlaneSpeed * 1.1f, Ease.Linear))
                .Facing((0, 0, 0, 0), (Over + 1, 0, 0, 0), (Over + 3, -9, 0, 0))
                .Event(Over, Unload).Event(End - 7, Leave));
        }
    }

    public static AnimatorController Transport => Approaching("Transport route", Landing)
        .States(new AnimationClip("out", 15)
            .Way(
                (0, 0, -TransportHeight, TransportRun), (4.5f, 0, -12, TransportRun),
                (8, 0, 6, TransportRun + 45), (15, 0, 50, TransportRun + 260, Ease.Linear))
            .Facing((0, 0, 0, 0), (3.5f, 0, 0, 0), (6, 12, 0, 0))
            .Event(8, Leave))
        .Go("in0|in1|in2", "out", When.Trigger("IsHide")).Fade(0);

    /// <summary>Drops in from above, then strafes from side to side and fires a burst at each pass.</summary>
    public static AnimatorController Gunship => Approaching("Gunship route", Swoop)
        .States(Strafe)
        .Go("in0|in1|in2", "strafe", When.Ended).Fade(0)
        .Layer().State("calm")
        .Once(
            new AnimationClip("fire", 1.5f)
                .Event(0.05f, nameof(EnemyFireAnimationEvent.FireEvent))
                .Event(0.3f, nameof(EnemyFireAnimationEvent.EnableBholeEvent))
                .Event(1.4f, nameof(EnemyFireAnimationEvent.DisableBholeEvent)),
            "IsFire",
            then: "calm");

    /// <summary>Strafes as the gunship does; before each pass "Loop" says which wing gun will fire it.</summary>
    public static AnimatorController TwinGunship
    {
        get
        {
            var route = Approaching("Twin gunship route", Swoop)
                .States(Strafe.Event(1.5f, nameof(EnemyDoubleFireAnimationEvent.RandomLoopEvent))
                    .Event(8.5f, nameof(EnemyDoubleFireAnimationEvent.RandomLoopEvent)))
                .Go("in0|in1|in2", "strafe", When.Ended).Fade(0)
                .Layer().State("calm");
            for (var gun = 0; gun < 2; gun++)
            {
                route.States(new AnimationClip($"fire{gun}", 1.5f)
                        .Event(0.05f, nameof(EnemyFireAnimationEvent.FireEvent))
                        .Event(0.1f, nameof(EnemyDoubleFireAnimationEvent.EnableBholeEvent), gun)
                        .Event(1.4f, nameof(EnemyDoubleFireAnimationEvent.DisableBholeEvent), gun))
                    .Go("calm", $"fire{gun}", When.Trigger("IsFire"), When.Equal("Loop", gun)).Go($"fire{gun}", "calm", When.Ended);
            }

            return route;
        }
    }

    /// <summary>From side to side, with a burst at each pass.</summary>
    private static AnimationClip Strafe => AnimationClip.Looping("strafe", 14)
        .Way((0, 0, 0, 0), (3.5f, 18, 2, 4), (7, 0, 0, 8), (10.5f, -18, 2, 4), (14, 0, 0, 0))
        .Facing((0, 8, 0, 0), (1.5f, 8, -5, -9), (5, 8, -5, 9), (8.5f, 8, 5, 9), (12, 8, 5, -9), (14, 8, 0, 0))
        .Event(2, nameof(EnemyFireAnimationEvent.StartIdleEvent)).Event(9, nameof(EnemyFireAnimationEvent.StartIdleEvent));

    private static AnimationClip Way(this AnimationClip clip, params ClipKey[] keys) =>
        clip.Drive<CraftRoute>("", nameof(CraftRoute.Offset), keys);

    private static AnimationClip Facing(this AnimationClip clip, params ClipKey[] keys) =>
        clip.Drive<CraftRoute>("", nameof(CraftRoute.Attitude), keys);

    /// <summary>"GoIn" picks the approach from the left, the straight one, or the one from the right.</summary>
    private static AnimatorController Approaching(string name, Func<string, float, AnimationClip> approach) =>
        Enumerable.Range(0, BoeingAnimatorController.Approaches).Aggregate(
            new AnimatorController(name).State("start"),
            (route, way) => route.States(approach($"in{way}", way - 1)).Go("start", $"in{way}", When.Equal("GoIn", way)).Fade(0));

    private static AnimationClip Landing(string name, float side) => new AnimationClip(name, Touchdown + 1)
        .Way(
            (0, 0, 0, 0), (5, side * 5, -7, TransportRun * 0.6f, Ease.Linear),
            (10.5f, 0, -TransportHeight * 0.44f, TransportRun, Ease.OutQuad),
            (Touchdown, 0, -TransportHeight, TransportRun, Ease.InOutQuad))
        .Facing((0, 8, 0, 0), (4.5f, 6, 0, side * 8), (8, -12, 0, 0), (12, 0, side * 8, 0), (Touchdown, 0, 0, 0))
        .Event(Touchdown, nameof(BoeingAnimatorController.BoeingStop)).Event(Touchdown + 0.6f, Unload);

    private static AnimationClip Swoop(string name, float side) => new AnimationClip(name, 6)
        .Way((0, side * 24, 70, -10), (6, 0, 0, 0, Ease.OutQuad)).Facing((0, 14, 0, side * 12), (6, 8, 0, 0));
}
