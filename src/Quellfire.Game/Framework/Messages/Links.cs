namespace Quellfire.Game;

/// <summary>Connects messages and remembers how to disconnect them again. Listeners run in the order in which they were linked.</summary>
public class Links
{
    private readonly List<Action> undoings = [];

    /// <summary>
    /// Each time the event is published, publishes or calls each of <paramref name="to"/> with the same arguments.
    /// A null, such as the message of a panel that this scene lacks, is left out.
    /// </summary>
    public void Forward<T>(ListenedMessage<T>? source, params ReadOnlySpan<Message<T>?> to) where T : Delegate
    {
        foreach (var target in to)
        {
            if (target is not null)
            {
                Forward(source, target.Forwarder);
            }
        }
    }

    /// <summary>Each time the event is published, runs <paramref name="to"/>.</summary>
    public void Forward<T>(ListenedMessage<T>? source, T to) where T : Delegate
    {
        source?.AddListener(to);
        OnUndo(() => source?.Unlisten(to));
    }

    /// <summary>Each time the engine event is raised, runs <paramref name="to"/>.</summary>
    public void Forward(UiEvent source, Action to)
    {
        source.AddListener(to);
        OnUndo(() => source.RemoveListener(to));
    }

    /// <summary>Each time the engine event is raised, runs <paramref name="to"/> with its value.</summary>
    public void Forward<T>(UiEvent<T> source, Action<T> to)
    {
        source.AddListener(to);
        OnUndo(() => source.RemoveListener(to));
    }

    /// <summary>Lets another message serve the command or query. A null leaves it as it is.</summary>
    public void Answer<T>(HandledMessage<T> request, Message<T>? from) where T : Delegate
    {
        if (from is not null)
        {
            Answer(request, from.Forwarder);
        }
    }

    /// <summary>Lets a method serve the command or query. Undoing spares a handler that someone else has registered since.</summary>
    public void Answer<T>(HandledMessage<T> request, T from) where T : Delegate
    {
        request.Register(from);
        OnUndo(() =>
        {
            if (ReferenceEquals(request.Handler, from))
            {
                request.Unhandle();
            }
        });
    }

    /// <summary>Gives a query, or another condition, a veto over the condition.</summary>
    public void Answer(TED_ConditionMessage condition, Message<Func<bool>>? from) => Forward(condition, [from]);

    /// <summary>Gives a method a veto over the condition.</summary>
    public void Answer(TED_ConditionMessage condition, Func<bool> from) => Forward(condition, from);

    public void Answer<T>(TED_ValueMessage<T> value, TED_ValueMessage<T> from) => Answer<Func<T?>, Action<T>>(value, from.Get, from.Set);

    public void Answer<TGetter, TSetter>(ValueMessage<TGetter, TSetter> value, TGetter? get, TSetter? set)
        where TGetter : Delegate where TSetter : Delegate
    {
        value.Register(get, set);
        OnUndo(value.UnRegister);
    }

    /// <summary>Answers every command and query of one table that has a namesake in the other.</summary>
    /// <exception cref="InvalidOperationException">Two namesakes differ in signature.</exception>
    public void AnswerNamesakes(SocketTable requests, SocketTable from)
    {
        var offered = Sockets.MessagesOf(from).ToDictionary();
        foreach (var (name, message) in Sockets.MessagesOf(requests))
        {
            if (message is IHandledMessage request && offered.TryGetValue(name, out var namesake) && !request.TryAnswer(namesake, this))
            {
                throw new InvalidOperationException($"{requests.GetType().Name}.{name} does not fit {from.GetType().Name}.{name}.");
            }
        }
    }

    /// <summary>Adds the undoing of a connection made some other way, such as a subscription to a plain event.</summary>
    public void OnUndo(Action undoing) => undoings.Add(undoing);

    /// <summary>Disconnects all that was linked so far; new links may follow.</summary>
    public void Undo()
    {
        Action[] due = [.. undoings];
        undoings.Clear();
        foreach (var undo in due)
        {
            undo();
        }
    }
}
