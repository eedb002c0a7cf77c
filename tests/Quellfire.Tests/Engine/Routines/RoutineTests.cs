/*
 * Tests routines, iterators that yield a Wait and are resumed by the engine, together with delayed
 * calls and futures. Routines are started on the Owner component that the constructor makes, and
 * Step or Run then moves time on. Tick raises the ticks field only after a wait has ended, so the
 * field tells how often such a routine was resumed.
 */
using System.Collections;

namespace Quellfire.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Owner owner;
    private int ticks;

    public RoutineTests() => owner = SceneObject.Create("owner").Add<Owner>();

    [Fact]
    public void ARoutineRunsToItsFirstWaitInsideTheStartCallAndNestedOnesRunInPlace()
    {
        var trail = "";
        var routine = owner.StartRoutine(Outer());
        Assert.Equal("ab", trail);
        // One step resumes Inner and, as Inner then ends, goes straight on with Outer, so "c" and
        // "d" come in the same frame.
        Step();
        Assert.Equal(("abcd", true), (trail, routine.IsDone));

        IEnumerator Outer()
        {
            trail += "a";
            yield return Inner();
            trail += "d";
        }

        IEnumerator Inner()
        {
            trail += "b";
            yield return Wait.Frame;
            trail += "c";
        }
    }

    [Fact]
    public void RoutinesThatShareAWaitEachWaitTheirOwnTime()
    {
        // Both routines yield this one object, so the time waited has to be kept for each routine.
        // They are due at 1 s and 1.5 s: one tick by 1.1 s, two by 1.6 s.
        var second = Wait.Seconds(1f);
        owner.StartRoutine(Tick(second));
        Run(0.5f);
        owner.StartRoutine(Tick(second));
        Run(0.6f);
        Assert.Equal(1, ticks);
        Run(0.5f);
        Assert.Equal(2, ticks);
    }

    [Theory]
    [InlineData("disable component", true)]
    [InlineData("switch off and on", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    public void WhatEndsARoutine(string action, bool goesOn)
    {
        var routine = owner.StartRoutine(Tick(Wait.Frame));
        switch (action)
        {
            case "disable component": owner.Enabled = false; break;
            // The tuple assigns from left to right, so the object goes off and then on. Going off
            // ends the routine, and going on doesn't revive it.
            case "switch off and on": (owner.Object.Active, owner.Object.Active) = (false, true); break;
            case "destroy": owner.DestroyNow(); break;
            case "stop": routine.Stop(); break;
            case "stop all": owner.StopAllRoutines(); break;
        }

        // The routine already stands at its first wait, so ticks is still 0 before this step.
        Step();
        Assert.Equal(goesOn ? 1 : 0, ticks);
    }

    [Fact]
    public void APauseStopsOnlyScaledWaits()
    {
        GameTime.Scale = 0f;
        Wait[] waits = [Wait.Frame, Wait.EndOfFrame, Wait.Until(() => true), Wait.RealSeconds(0.1f), Wait.Seconds(0.1f), Wait.FixedStep];
        var routines = waits.Select(wait => owner.StartRoutine(Once(wait))).ToList();
        Run(1f);
        // The last two waits, Seconds and FixedStep, need game time to pass, which a scale of 0
        // prevents.
        Assert.Equal([true, true, true, true, false, false], routines.Select(routine => routine.IsDone));

        static IEnumerator Once(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void AFailureGoesToTheGuardOrElseToTheLog()
    {
        Exception? caught = null;
        // The condition throws when the engine checks it. This routine has a guard to take the
        // exception; the next has none, so its failure is the single error logged.
        owner.StartRoutine(Tick(Wait.Until(() => throw new IOException("guarded"))), exception => caught = exception);
        owner.StartRoutine(Tick(Wait.Until(() => throw new IOException("bare"))));
        Step(2);
        Assert.Equal("guarded", caught?.Message);
        Assert.Contains("bare", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void DelayedCallsFireOnAnInactiveObjectUnlessCancelled()
    {
        owner.CallLater(() => ticks += 1, 0.5f);
        owner.CallLater(AddTen, 0.5f);
        // The delayed call is found by its delegate. Naming AddTen twice gives equal delegates,
        // which two separate lambdas would not be.
        owner.CancelCalls(AddTen);
        owner.Object.Active = false;
        Run(1f);
        Assert.Equal(1, ticks);

        void AddTen() => ticks += 10;
    }

    [Fact]
    public async Task AFutureWorksOnAWorkerAndAnswersOnTheMainThreadEvenWithNull()
    {
        var seen = new List<string>();
        // The work returns null only off the main thread, so "null True" shows both that it ran on
        // a worker and that the answer came back on the main thread.
        _ = Future.Run(() => MainThread.IsCurrent ? "main" : null, result => seen.Add($"{result ?? "null"} {MainThread.IsCurrent}"));
        Step();
        var lost = Future.Run<int>(() => throw new IOException("lost"), _ => seen.Add("success"), error => seen.Add(error.Message));
        Step();
        Assert.Equal(["null True", "lost"], seen);
        Assert.Equal(7, await Future.Run(() => 7));
        // The error handler doesn't use up the failure: awaiting the future still throws it.
        await Assert.ThrowsAsync<IOException>(() => lost);
    }

    private IEnumerator Tick(Wait wait)
    {
        while (true)
        {
            yield return wait;
            ticks++;
        }
    }

    private sealed class Owner : Component;
}
