using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class MessageTests
{
    private readonly List<string> _calls = [];
    private readonly Links _links = new();

    [Fact]
    public void PublishCallsTheListenersItBeganWith()
    {
        var message = new TED_VoidMessage<string>();
        message.AddListener(_ =>
        {
            message.RemoveListener(_calls.Add);
            message.AddListener(text => _calls.Add("late " + text));
        });
        message.AddListener(null);
        message.AddListener(_calls.Add);
        message.AddListener(_calls.Add);

        message.Publish("a");
        message.Publish("b");

        Assert.Equal(["a", "a", "b", "late b"], _calls);
    }

    [Fact]
    public void ListenersChangedFromManyThreadsAreNotLostAndPublishingAllocatesNothing()
    {
        var message = new TED_VoidMessage<int>();
        Parallel.For(0, 500, i =>
        {
            Action<int> passing = _ => i.GetHashCode();
            message.AddListener(passing);
            message.AddListener(_ => { });
            message.Publish(i);
            message.RemoveListener(passing);
        });

        var before = GC.GetAllocatedBytesForCurrentThread();
        message.Publish(0);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(500, message.Count());
    }

    [Fact]
    public void AConditionStopsAtTheFirstVetoAndIsOpenWithoutOne()
    {
        var condition = new TED_ConditionMessage();
        var unanswered = new TED_ReturnMessage<bool>();
        _links.Answer(condition, from: () => true);
        _links.Answer(condition, from: unanswered);
        _links.Answer(condition, from: () => throw new InvalidOperationException());
        Assert.False(condition.IsCan());

        _links.Undo();
        Assert.True(condition.IsCan());
    }

    [Fact]
    public void TheBackStackMovesARepeatedKeyToTheTopAndStopsAtAnEmptyEntry()
    {
        var stack = new TED_StackMessage<string>();
        stack.AddListener("buried", () => _calls.Add("buried"));
        stack.AddListener("empty", null);
        stack.AddListener("A", () => _calls.Add("a"));
        stack.AddListener("B", () => _calls.Add("b"));
        stack.AddListener("A", () => _calls.Add("a2"));

        for (var i = 0; i < 4; i++)
        {
            stack.Publish();
        }

        Assert.Equal(["a2", "b"], _calls);
    }

    [Fact]
    public void LinksRunInTheirOrderAndUndoOnlyThemselves()
    {
        TED_VoidMessage<string> source = new(), relay = new();
        TED_CallMessage<string> command = new(), takenOver = new();
        TED_CallMessage<string>? absent = null;
        _links.Forward(source, to: command);
        _links.Forward(source, to: [absent, relay]);
        _links.Forward(source, to: _calls.Add);
        _links.Answer(takenOver, from: command);
        command.Register(text => _calls.Add("command " + text));
        relay.AddListener(text => _calls.Add("relay " + text));
        takenOver.Register(_calls.Add);

        source.Publish("a");
        _links.Undo();
        source.Publish("b");
        takenOver.Call("c");

        Assert.Equal(["command a", "relay a", "a", "c"], _calls);
    }

    [Fact]
    public void ARequestThatReachesNoHandlerIsListedAndAnswersTheDefault()
    {
        Controller screen = new(), store = new();
        _links.AnswerNamesakes(screen.Socket, from: store.Socket);
        _links.Answer(store.Socket.GetLength, from: text => text.Length);

        Assert.Equal(3, screen.Socket.GetLength.Call("abc"));
        Assert.Equal(["Controller.Socket.Save"], Sockets.Unconnected(screen));

        store.Socket.Dispose();
        Assert.Equal(0, screen.Socket.GetLength.Call("abc"));
    }

    private sealed class Controller
    {
        public Table Socket { get; } = new();
    }

    private sealed class Table : SocketTable
    {
        public readonly TED_ReturnMessage<string, int> GetLength = new();
        public readonly TED_CallMessage Save = new();
        public readonly TED_VoidMessage Saved = new();
    }
}
