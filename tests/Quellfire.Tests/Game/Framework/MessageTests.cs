/*
 * Exercises the message types through plain delegates, then the links that join one message to
 * another. Listeners append a text to the shared calls list, and the tests compare the whole list,
 * so the order and the number of calls are both checked. xUnit builds a new instance for each
 * test, so calls and links start out empty. The later tests wire the sockets of small controllers
 * together and ask Sockets which requests, events or commands lead nowhere.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MessageTests
{
    private readonly List<string> calls = [];
    private readonly Links links = new();

    [Fact]
    public void PublishCallsTheListenersItBeganWith()
    {
        var message = new TED_VoidMessage<string>();
        // This listener changes the list while a publish is running. The change must take effect
        // from the next publish, not the current one.
        message.AddListener(_ =>
        {
            // Naming calls.Add again creates another delegate with the same target and method, so
            // removal has to go by delegate equality. One call takes away one of the two
            // registrations.
            message.RemoveListener(calls.Add);
            message.AddListener(text => calls.Add("late " + text));
        });
        // Adding null must neither throw nor leave an entry that a publish would stumble over.
        message.AddListener(null);
        message.AddListener(calls.Add);
        message.AddListener(calls.Add);

        // The first publish still reaches both calls.Add entries, giving "a" twice, although one
        // is removed on the way. The second begins with one calls.Add and one late listener,
        // giving "b" and "late b"; the late listener added during it stays unheard.
        message.Publish("a");
        message.Publish("b");

        Assert.Equal(["a", "a", "b", "late b"], calls);
    }

    [Fact]
    public void ListenersChangedFromManyThreadsAreNotLostAndPublishingAllocatesNothing()
    {
        var message = new TED_VoidMessage<int>();
        Parallel.For(0, 500, i =>
        {
            // Capturing i makes a separate delegate in each iteration, so a removal can match only
            // the listener that its own iteration added. The 500 empty listeners are what must
            // remain.
            Action<int> passing = _ => i.GetHashCode();
            message.AddListener(passing);
            message.AddListener(_ => { });
            message.Publish(i);
            message.RemoveListener(passing);
        });

        // The counter covers this thread alone, so leftover work on other threads cannot disturb
        // it. Nothing but the publish may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        message.Publish(0);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(500, message.Count());
    }

    [Fact]
    public void AnEmptyMessageDoesNothingAndAnErrorEndsThePublishOnItsWayOut()
    {
        var message = new TED_VoidMessage<string>();
        message.Publish("nobody");
        Assert.Equal(0, message.Count());

        message.AddListener(calls.Add);
        // The exception must reach the publisher as it was thrown, unwrapped. The listener before
        // it has already run and the one after it never does, hence the single "a".
        message.AddListener(_ => throw new InvalidOperationException("listener"));
        message.AddListener(text => calls.Add("after " + text));
        Assert.Equal("listener", Assert.Throws<InvalidOperationException>(() => message.Publish("a")).Message);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void ACommandRunsItsLastHandlerAndAQueryWithoutOneAnswersTheDefault()
    {
        var command = new TED_CallMessage<string>();
        command.Register(text => calls.Add("first " + text));
        // Registering again replaces the handler instead of adding one, so "first a" is missing
        // from the result. After UnRegister a call does nothing and does not throw.
        command.Register(calls.Add);
        command.Call("a");
        command.UnRegister();
        command.Call("b");
        Assert.Equal(["a"], calls);

        // Without a handler the answer is the default of the return type: null, zero, false or the
        // zero vector.
        Assert.Null(new TED_ReturnMessage<string>().Call());
        Assert.Equal(0, new TED_ReturnMessage<int, float>().Call(1));
        Assert.False(new TED_ReturnMessage<bool>().Call());
        Assert.Equal(Vector3.Zero, new TED_ReturnMessage<string, int, Vector3>().Call("", 0));
    }

    [Fact]
    public void AFourArgumentCommandOnlyKeepsItsHandler()
    {
        var command = new TED_CallMessage<string, int, string, bool>();
        command.Register((_, _, _, _) => calls.Add("reached"));
        var source = new TED_VoidMessage<string, int, string, bool>();
        // The forward is in place and a handler is registered, yet calls stays empty: "reached"
        // would appear if the publish ran the handler.
        links.Forward(source, command);

        source.Publish("a", 1, "b", true);

        Assert.Empty(calls);
    }

    [Fact]
    public void AConditionStopsAtTheFirstVetoAndIsOpenWithoutOne()
    {
        var condition = new TED_ConditionMessage();
        var unanswered = new TED_ReturnMessage<bool>();
        links.Answer(condition, from: () => true);
        // An unanswered query gives false, which counts as the veto. The third condition throws,
        // so the test would fail if evaluation went on past the second.
        links.Answer(condition, from: unanswered);
        links.Answer(condition, from: () => throw new InvalidOperationException());
        Assert.False(condition.IsCan());

        // Undo takes all three conditions away, and a condition with nothing attached answers
        // true.
        links.Undo();
        Assert.True(condition.IsCan());
    }

    [Fact]
    public void TheBackStackMovesARepeatedKeyToTheTopAndStopsAtAnEmptyEntry()
    {
        var stack = new TED_StackMessage<string>();
        stack.AddListener("buried", () => calls.Add("buried"));
        // An entry without an action blocks what lies below it. From the top the stack is A, B,
        // empty, buried: the first two publishes give "a2" and "b", and the remaining two never
        // get to "buried".
        stack.AddListener("empty", null);
        stack.AddListener("A", () => calls.Add("a"));
        stack.AddListener("B", () => calls.Add("b"));
        stack.AddListener("A", () => calls.Add("a2"));

        for (var i = 0; i < 4; i++)
        {
            stack.Publish();
        }

        Assert.Equal(["a2", "b"], calls);
    }

    [Fact]
    public void LinksRunInTheirOrderAndUndoOnlyThemselves()
    {
        TED_VoidMessage<string> source = new(), relay = new();
        TED_CallMessage<string> command = new(), takenOver = new();
        TED_CallMessage<string>? absent = null;
        links.Forward(source, to: command);
        // A null target in the list is skipped, and the relay after it is still linked.
        links.Forward(source, to: [absent, relay]);
        links.Forward(source, to: calls.Add);
        links.Answer(takenOver, from: command);
        // The handlers are registered after the links are made, so a link must look up its
        // target's handler when the message passes through, not when it is created.
        command.Register(text => calls.Add("command " + text));
        relay.AddListener(text => calls.Add("relay " + text));
        // Replaces the handler that the link above put into takenOver. Undo must notice this and
        // leave the newer handler in place, which is why "c" still arrives.
        takenOver.Register(calls.Add);

        source.Publish("a");
        links.Undo();
        source.Publish("b");
        takenOver.Call("c");

        Assert.Equal(["command a", "relay a", "a", "c"], calls);
    }

    [Fact]
    public void ARequestThatReachesNoHandlerIsListedAndAnswersTheDefault()
    {
        Controller screen = new(), store = new();
        // Pairs the members of the two sockets by name, so the screen's GetLength is answered by
        // the store's. Save is paired as well, but the store has no handler for it, so it is
        // reported as unconnected.
        links.AnswerNamesakes(screen.Socket, from: store.Socket);
        links.Answer(store.Socket.GetLength, from: text => text.Length);

        Assert.Equal(3, screen.Socket.GetLength.Call("abc"));
        Assert.Equal(["Controller.Socket.Save"], Sockets.Unconnected(screen));

        store.Socket.Dispose();
        Assert.Equal(0, screen.Socket.GetLength.Call("abc"));
    }

    [Fact]
    public void AnEventIsHeardOnlyWhereItsForwardsEndInSomebody()
    {
        Controller screen = new(), hub = new();
        TED_CallMessage open = new();
        links.Forward(screen.Socket.Saved, to: hub.Socket.Saved);
        links.Forward(hub.Socket.Saved, to: open);

        // Through a forward to an event that nobody hears, and on to a command that nobody serves.
        Assert.Equal(["Controller.Socket.Saved"], Sockets.Unheard(screen));

        // An event of the hub that screens hear while they are open.
        Assert.Equal([], Sockets.Unheard(screen, relays: new HashSet<Message> { hub.Socket.Saved }));

        // One handler at the far end makes the whole chain count as heard, with no change to the
        // links.
        open.Register(() => calls.Add("opened"));
        Assert.Equal([], Sockets.Unheard(screen));
    }

    [Fact]
    public void ACommandThatItsOwnerServesIsFedOnlyWhereAMessageLeadsIntoIt()
    {
        Controller screen = new(), hub = new(), store = new();
        screen.Serve(() => calls.Add("saved"));
        store.Socket.Save.Register(() => calls.Add("stored"));

        // Called by hand only; the store's command is served from outside its class, and is somebody's request.
        Assert.Equal(["Controller.Socket.Save"], Sockets.Unfed(screen, Sockets.Fed([hub, store])));
        Assert.Equal([], Sockets.Unfed(store, Sockets.Fed([hub, screen])));

        links.Forward(hub.Socket.Saved, to: screen.Socket.Save);
        Assert.Equal([], Sockets.Unfed(screen, Sockets.Fed([hub])));

        links.Undo();
        // This takes the place of the store's own "stored" handler and makes the screen's Save the
        // receiver, which feeds it. The call below therefore records "saved" alone.
        links.Answer(store.Socket.Save, from: screen.Socket.Save);
        Assert.Equal([], Sockets.Unfed(screen, Sockets.Fed([store])));
        store.Socket.Save.Call();
        Assert.Equal(["saved"], calls);
    }

    private sealed class Controller
    {
        public Table Socket { get; } = new();

        /// <summary>
        /// The lambda is written here so that the registered delegate belongs to this class.
        /// Passing save directly would make the command look served from outside, and Unfed would
        /// not list it.
        /// </summary>
        public void Serve(Action save) => Socket.Save.Register(() => save());
    }

    /// <summary>
    /// Offers one query, one command and one event. The field names matter: they pair up namesakes
    /// and appear in the reported paths, such as "Controller.Socket.Save".
    /// </summary>
    private sealed class Table : SocketTable
    {
        public readonly TED_ReturnMessage<string, int> GetLength = new();
        public readonly TED_CallMessage Save = new();
        public readonly TED_VoidMessage Saved = new();
    }
}
