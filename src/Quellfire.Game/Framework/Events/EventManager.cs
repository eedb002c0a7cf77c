namespace Quellfire.Game;

/// <summary>The scene's bus for typed events, which are delivered at once or from a queue on the next frames.</summary>
public sealed class EventManager : Component
{
    public bool LimitQueueProcesing;

    /// <summary>The seconds that one frame may spend on queued events, when that is limited.</summary>
    public float QueueProcessTime;

    private static EventManager? s_Instance;

    private readonly Queue<GameEvent> m_eventQueue = [];
    private readonly Dictionary<Type, EventDelegate?> delegates = [];
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];
    private readonly Dictionary<Delegate, Delegate> onceLookups = [];

    public delegate void EventDelegate<in T>(T gameEvent) where T : GameEvent;

    private delegate void EventDelegate(GameEvent gameEvent);

    public static EventManager? Instance => SceneSingleton.Find(ref s_Instance);

    /// <summary>A listener that is registered already stays registered once.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (delegateLookup.TryAdd(listener, Deliver))
        {
            delegates[typeof(T)] = delegates.GetValueOrDefault(typeof(T)) + delegateLookup[listener];
        }

        void Deliver(GameEvent gameEvent)
        {
            if (onceLookups.ContainsKey(listener))
            {
                RemoveListener(listener);
            }

            listener((T)gameEvent);
        }
    }

    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (!HasListener(listener))
        {
            AddListener(listener);
            onceLookups.Add(listener, listener);
        }
    }

    public void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        // A listener once registered to run once would otherwise run only once again after it is added anew.
        onceLookups.Remove(listener);
        if (delegateLookup.Remove(listener, out var handler) && (delegates[typeof(T)] -= handler) is null)
        {
            delegates.Remove(typeof(T));
        }
    }

    public bool HasListener<T>(EventDelegate<T> listener) where T : GameEvent => delegateLookup.ContainsKey(listener);

    public void RemoveAll()
    {
        delegates.Clear();
        delegateLookup.Clear();
        onceLookups.Clear();
    }

    public void TriggerEvent(GameEvent gameEvent) => delegates.GetValueOrDefault(gameEvent.GetType())?.Invoke(gameEvent);

    public void QueueEvent(GameEvent gameEvent) => m_eventQueue.Enqueue(gameEvent);

    protected override void OnUpdate()
    {
        var deadline = GameTime.Real + QueueProcessTime;
        for (var left = m_eventQueue.Count; left > 0; left--)
        {
            TriggerEvent(m_eventQueue.Dequeue());
            if (LimitQueueProcesing && GameTime.Real >= deadline)
            {
                return;
            }
        }
    }
}
