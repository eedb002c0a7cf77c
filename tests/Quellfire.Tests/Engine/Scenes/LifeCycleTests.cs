/*
 * Notes the callbacks of Probe components in a static list and compares their order with a line of
 * text. Probed builds a template with the constructor, which sets off no callbacks; Instantiate
 * makes the live copy whose calls are noted as "name.callback". TakeCalls returns the list and
 * empties it, so a check sees only what came after the one before. The tests share the list, and
 * the constructor clears it for each.
 */
namespace Quellfire.Tests;

public sealed class LifeCycleTests : EngineTest
{
    private static readonly List<string> Calls = [];

    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void CreateAndEnableRunInsideInstantiateAndStartBeforeTheFirstUpdate()
    {
        var template = Probed("a");
        template.AddChild(Probed("b"));
        Assert.Equal("", TakeCalls());

        template.Instantiate();
        // An object is created and enabled before its child is created.
        Assert.Equal("a.create a.enable b.create b.enable", TakeCalls());
        Step(2);
        // Each phase runs through both objects before the next phase begins, and start comes in
        // the first frame only.
        Assert.Equal("a.start b.start a.update b.update a.late b.late a.update b.update a.late b.late", TakeCalls());
    }

    [Fact]
    public void AnInactiveCopyIsSilentUntilSwitchedOnAndIsCreatedOnlyOnce()
    {
        var template = Probed("a");
        template.Active = false;
        var copy = template.Instantiate();
        Step();
        // The search finds the probe although its object is off and OnCreate hasn't run.
        Assert.NotNull(copy.FindInChildren<Probe>());
        Assert.Equal("", TakeCalls());

        copy.Active = true;
        copy.Active = false;
        copy.Active = true;
        Assert.Equal("a.create a.enable a.disable a.enable", TakeCalls());
    }

    [Fact]
    public void OwnActiveActiveInHierarchyAndEnabledAreIndependent()
    {
        var parent = SceneObject.Create("parent");
        var template = Probed("a");
        template.Get<Probe>().Enabled = false;
        var child = template.Instantiate(parent);
        Step();
        // A disabled component on an active object is still created, but neither enabled nor
        // started.
        Assert.Equal("a.create", TakeCalls());

        parent.Active = false;
        child.Get<Probe>().Enabled = true;
        Assert.Equal((true, false, ""), (child.Active, child.ActiveInHierarchy, TakeCalls()));
        // Away from its inactive parent the child becomes active in the hierarchy, and its
        // component, enabled by now, gets OnEnable.
        child.SetParent(null);
        Assert.Equal("a.enable", TakeCalls());
    }

    [Fact]
    public void AnObjectMaySwitchItselfOffInCreate()
    {
        var template = Probed("a");
        template.Get<Probe>().HideInCreate = true;
        template.AddChild(Probed("b"));
        template.Instantiate();
        Step();
        // Once a is off, its own OnEnable is skipped, and b, inactive through its parent, isn't
        // even created.
        Assert.Equal("a.create", TakeCalls());
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameOrItsDelayAndLaterCallsAreHarmless()
    {
        var (soon, later) = (Probed("a").Instantiate(), Probed("b").Instantiate());
        var probe = soon.Get<Probe>();
        soon.Destroy();
        later.Destroy(1f);
        // Destroy only schedules the end, so the object still exists until the step.
        Assert.True(soon.Exists());
        Step();
        Assert.EndsWith("a.disable a.destroy", TakeCalls());
        Assert.Equal((false, false, true), (soon.Exists(), probe.Exists(), later.Exists()));

        // None of these calls on the destroyed object may throw or bring a callback.
        soon.Active = false;
        soon.Active = true;
        soon.SetParent(later);
        soon.DestroyNow();
        Assert.Equal("", TakeCalls());
        Run(1.1f);
        Assert.False(later.Exists());
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallback()
    {
        Probed("a").Instantiate().Get<Probe>().FailInUpdate = true;
        Probed("b").Instantiate();
        Step();
        // The exception is thrown while the argument for Note is worked out, so a.update is never
        // noted. OnLateUpdate of the same probe still runs.
        Assert.EndsWith("b.update a.late b.late", TakeCalls());
        Assert.Contains("OnUpdate", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AHeldSceneLoadsOnReleaseSparesKeptObjectsAndIsAnnouncedBeforeItsFirstFrame()
    {
        var scene = new SceneObject("level");
        scene.AddChild(Probed("new"));
        BundleTypes.Register(typeof(Probe).Assembly);
        var bundle = Bundle.Open(BundleWriter.Pack([new BundleEntry("level", scene, IsScene: true)]))!;
        var (old, kept) = (Probed("old").Instantiate(), SceneObject.Create("kept"));
        kept.KeepAcrossScenes();

        var load = Scenes.Load("level");
        load.AllowActivation = false;
        // Unloaded while the load is held back, and yet the scene must still open below.
        bundle.Unload();
        Step(3);
        // Without leave to activate, progress halts at ReadyProgress and the old scene lives on.
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, old.Exists()));

        // Drops the calls noted during the three held frames.
        TakeCalls();
        Action<Scene> announce = loaded => Calls.Add($"loaded:{loaded.Name}");
        Scenes.Loaded += announce;
        load.AllowActivation = true;
        Step();
        // The event is static, so a handler left on it would go on adding to Calls in later loads.
        Scenes.Loaded -= announce;
        // The old scene is gone before the new one is created, and Loaded is raised between its
        // OnEnable and its first OnStart.
        Assert.Equal("old.disable old.destroy new.create new.enable loaded:level new.start new.update new.late", TakeCalls());
        Assert.Equal((true, true, 0f), (load.IsDone, kept.Exists(), GameTime.SinceSceneLoad));

        Scenes.Reload();
        Step();
        Assert.StartsWith("new.disable new.destroy new.create", TakeCalls());
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        var parent = new SceneObject { LocalPosition = new(10, 0, 0), LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var staying = new SceneObject { LocalPosition = new(0, 0, 1) };
        var following = new SceneObject { LocalPosition = new(0, 0, 1) };
        staying.SetParent(parent);
        following.SetParent(parent, keepWorldPose: false);
        // The world pose is kept, so the parent's scale of 2 must be cancelled out in the local
        // scale.
        Assert.True(Vector3.Distance(new(0, 0, 1), staying.Position) < 1e-4f && staying.WorldScale == Vector3.One);
        // The parent turns +z to +x and doubles it: (10, 0, 0) + 2 * (1, 0, 0) = (12, 0, 0).
        Assert.True(Vector3.Distance(new(12, 0, 0), following.Position) < 1e-4f);

        parent.LocalPosition = Vector3.Zero;
        Assert.True(Vector3.Distance(new(2, 0, 0), following.Position) < 1e-4f);
    }

    private static SceneObject Probed(string name) => new SceneObject(name).Add<Probe>().Object;

    private static string TakeCalls()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    private sealed class Probe : Component
    {
        public bool HideInCreate { get; set; }
        public bool FailInUpdate { get; set; }

        protected override void OnCreate()
        {
            Note("create");
            // Noted before the object may switch itself off. Where it stays on, the value is
            // unchanged and no callback follows.
            Object.Active = !HideInCreate;
        }

        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note(FailInUpdate ? throw new InvalidOperationException() : "update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        private void Note(string call) => Calls.Add($"{Object.Name}.{call}");
    }
}
