/*
 * Checks the life cycle that entities impose on their components, and how links and event
 * listeners are dropped at its end. The nested entities and parts write each callback into the
 * shared list of steps, so a test can compare the whole order as one text. They also link to the
 * shared message, whose count tells how many links are still alive. Objects are assembled while
 * inactive and then activated, so that the entity wakes with its component list complete.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class EntityTests : EngineTest
{
    private readonly List<string> steps = [];
    private readonly TED_VoidMessage<int> outside = new();

    [Fact]
    public void AnEntityLeadsItsComponentsInOrderAndLeavesNoLinkBehind()
    {
        var (x, y) = (new Part("x", steps, outside), new Part("y", steps, outside));
        // The null stands for an empty slot in the component list, which has to be passed over
        // without upsetting the order of the rest.
        var entity = Enter([x, null!, y]);
        Step();
        // One link each from x, y and the entity.
        Assert.Equal(3, outside.Count());
        Assert.True(x.IsLinked.Call());

        entity.DestroyNow();

        // Each phase runs through the components in list order before the next begins, and the
        // entity links and unlinks after its components.
        Assert.Equal(
            "x awake, y awake, x link, y link, entity link, x create, y create, x update, y update, "
            + "x unlink, y unlink, entity unlink, x destroy, y destroy",
            string.Join(", ", steps));
        // No SocketUnlink in these classes removes a link, so the base classes have to do it. The
        // answer registered on IsLinked must go too, after which the call gives the default,
        // false.
        Assert.Equal(0, outside.Count());
        Assert.False(x.IsLinked.Call());
    }

    /// <summary>
    /// Without a list the entity doesn't even link itself, while an empty list is a valid one with
    /// nothing to lead.
    /// </summary>
    [Fact]
    public void AnEntityLinksWithAnEmptyListButNotWithoutOne()
    {
        Enter(null).DestroyNow();
        Assert.Empty(steps);

        Enter([]).DestroyNow();
        Assert.Equal(["entity link", "entity unlink"], steps);
    }

    [Fact]
    public void OnlyAnInterfaceEntityPassesOverADestroyedComponentAndOnlyAtItsCreation()
    {
        var (x, z) = (new Part("x", steps, outside), new Part("z", steps, outside));
        var root = SceneObject.Create("Entity");
        root.Active = false;
        root.Add(new Whole(steps, outside) { Components = [x, z] });
        root.Add(x);
        root.Add(z);
        // Destroyed before the first activation but still in the component list, which is the case
        // both halves of the test are about.
        z.DestroyNow();
        root.Active = true;
        Step();
        // The destroyed z is left out of waking and linking only; it still gets its create and
        // update calls.
        Assert.Equal("x awake, x link, entity link, x create, z create, x update, z update", string.Join(", ", steps));

        steps.Clear();
        var (a, b) = (new WorldPart("a", steps), new WorldPart("b", steps));
        var world = SceneObject.Create("World");
        world.Active = false;
        world.Add(new World(steps) { Components = [a, b] });
        world.Add(a);
        world.Add(b);
        b.DestroyNow();
        world.Active = true;
        // The world entity makes no such exception, so b wakes and links although it is destroyed.
        Assert.Equal("a awake, b awake, a link, b link, world link", string.Join(", ", steps));
    }

    /// <summary>
    /// The immediate trigger runs the relay and then the one-time listener, and the queued event
    /// runs the relay alone at the next step. Linking twice must not make the work run twice, and
    /// after the unlink the last trigger adds nothing. Unlinking again, or removing a listener that
    /// was never added, must do no harm.
    /// </summary>
    [Fact]
    public void TheEventBusRegistersAListenerOnceAndForgetsAnUnlinkedOne()
    {
        var bus = SceneObject.Create("Bus").Add<EventManager>();
        var relay = SceneObject.Create("Relay").Add<C_UIEvent>();
        relay.SocketLink();
        relay.SocketLink();
        bus.AddListenerOnce<MainThreadEvent>(_ => steps.Add("once"));
        var work = new MainThreadEvent { Action = () => steps.Add("work") };

        bus.TriggerEvent(work);
        bus.QueueEvent(work);
        Step();
        relay.SocketUnlink();
        relay.SocketUnlink();
        bus.RemoveListener<MainThreadEvent>(_ => steps.Add("never added"));
        bus.TriggerEvent(work);

        Assert.Equal(["work", "once", "work"], steps);
        Assert.False(bus.HasListener<MainThreadEvent>(relay.OnExecuteMainThread));
        Assert.False(bus.HasListener<AndroidBackEvent>(relay.OnAndroidBack));
    }

    private SceneObject Enter(Part[]? parts)
    {
        var root = SceneObject.Create("Entity");
        root.Active = false;
        root.Add(new Whole(steps, outside) { Components = parts });
        // OfType drops the null slots, which can't be added to an object, while the entity's own
        // list keeps them.
        parts?.OfType<Part>().ToList().ForEach(part => root.Add(part));
        root.Active = true;
        return root;
    }

    private sealed class Whole(List<string> steps, TED_VoidMessage<int> outside) : MVF_UIExtendEntity
    {
        public override void SocketLink()
        {
            steps.Add("entity link");
            // The message is never sent in these tests, so the target never runs; the link exists
            // only to be counted.
            Links.Forward(outside, to: _ => SocketLink());
        }

        public override void SocketUnlink() => steps.Add("entity unlink");
    }

    private sealed class Part(string name, List<string> steps, TED_VoidMessage<int> outside) : MVF_UIComponent
    {
        public readonly TED_ReturnMessage<bool> IsLinked = new();

        public override void OnComponentAwake() => steps.Add($"{name} awake");

        public override void SocketLink()
        {
            steps.Add($"{name} link");
            IsLinked.Register(() => true);
            Links.Forward(outside, to: _ => SocketLink());
        }

        public override void OnComponentCreate() => steps.Add($"{name} create");

        public override void OnComponentUpdate() => steps.Add($"{name} update");

        public override void SocketUnlink() => steps.Add($"{name} unlink");

        public override void OnComponentDestroy() => steps.Add($"{name} destroy");
    }

    private sealed class World(List<string> steps) : MVF_ExtendEntity
    {
        public override void SocketLink() => steps.Add("world link");

        public override void SocketUnlink() => steps.Add("world unlink");
    }

    private sealed class WorldPart(string name, List<string> steps) : MVF_Component
    {
        public override void OnComponentAwake() => steps.Add($"{name} awake");

        public override void SocketLink() => steps.Add($"{name} link");

        public override void OnComponentCreate() { }

        public override void OnComponentUpdate() { }

        public override void SocketUnlink() { }

        public override void OnComponentDestroy() { }
    }
}
