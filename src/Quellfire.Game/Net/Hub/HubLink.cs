using Microsoft.AspNet.SignalR.Client;
using Microsoft.AspNet.SignalR.Client.Http;
using Microsoft.AspNet.SignalR.Client.Transports;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quellfire.Game;

/// <summary>One connection to a hub, whose events and messages arrive on the main thread, and not at all once it is closed.</summary>
public sealed class HubLink
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How long a lost connection is tried again: the server keeps it, with what it is sent, for ten seconds.</summary>
    private const float ReconnectWindow = 12f;

    private readonly Dictionary<string, Action<IList<JToken>>?> handlers = [];
    private readonly HubConnection connection;
    private readonly IHubProxy proxy;
    private readonly TrafficLedger? ledger;
    private readonly string what;
    private volatile string link = "";
    private bool isClosed;
    private bool hasEnded;
    private int reconnects;

    public HubLink(string url, string hubName, string accountId, string token, TrafficLedger? ledger = null)
    {
        this.ledger = ledger;
        what = $"hub {hubName} of account {accountId}";
        connection = new HubConnection(url, useDefaultUrl: false) { TraceLevel = TraceLevels.None };
        connection.Headers["username"] = accountId;
        connection.Headers["roles"] = "Invoker";

        // The name alone would let anyone speak for any account: the server also checks that the account's own token came with it.
        connection.Headers["Authorization"] = $"Bearer {token}";

        // Text that looks like a date must stay text, or it would lose its time zone on the way.
        connection.JsonSerializer.DateParseHandling = DateParseHandling.None;
        connection.Received += _ => ledger?.CountReceived(link);
        connection.Reconnecting += () =>
        {
            RenewLink();
            Post(() =>
            {
                Reconnecting?.Invoke();
                Move(HubState.Reconnecting);

                // The client library goes on trying for ever when the server has gone away: it is stopped once the server has
                // forgotten the connection, or the chat, the invitations and the lobby stayed dead for the rest of the run.
                WatchReconnecting(++reconnects, GameTime.Real + ReconnectWindow);
            });
        };
        connection.Reconnected += () => Post(() =>
        {
            Reconnected?.Invoke();
            Move(HubState.Connected);
        });
        connection.Error += error => Post(() => Error?.Invoke(error.Message));
        proxy = connection.CreateHubProxy(hubName);
    }

    public event Action? Connected;

    /// <summary>The connection was lost and has come back by itself.</summary>
    public event Action? Reconnected;

    /// <summary>The connection was lost; it may come back by itself.</summary>
    public event Action? Reconnecting;

    /// <summary>An open connection was lost for good; this link will not try again.</summary>
    public event Action? Closed;

    public event Action<string>? Error;

    /// <summary>From one state to the next; a link whose opening fails goes from negotiating to closed.</summary>
    public event Action<HubState, HubState>? StateChanged;

    public HubState State { get; private set; } = HubState.Closed;

    public void On(string message, Action<IList<JToken>> handler)
    {
        if (handlers.TryAdd(message, handler))
        {
            proxy.Subscribe(message).Received += arguments => Post(() => handlers[message]?.Invoke(arguments ?? []));
        }

        handlers[message] = handler;
    }

    public void Off(string message)
    {
        if (handlers.ContainsKey(message))
        {
            handlers[message] = null;
        }
    }

    public void Open()
    {
        RenewLink();
        var opening = link;
        ledger?.BeginHandshake(opening);
        Move(HubState.Negotiating);
        Task.Run(() => connection.Start(new WebSocketTransport(new TimedHttpClient()))).ContinueWith(start =>
        {
            var isOpen = start.Exception is null && !start.IsCanceled;
            Post(() =>
            {
                if (isOpen)
                {
                    Connected?.Invoke();
                }

                Move(isOpen ? HubState.Connected : HubState.Closed);
            });
            if (isOpen)
            {
                connection.Closed += () =>
                {
                    ledger?.Close(link);
                    Post(End);
                };
                ledger?.EndHandshake(opening);
            }
            else
            {
                ledger?.Close(opening);
            }
        });
    }

    /// <summary>Invokes a hub method; false when the connection is not up, and nothing was sent.</summary>
    public bool Call(string method, params object?[] arguments)
    {
        if (isClosed || connection.State != ConnectionState.Connected)
        {
            return false;
        }

        try
        {
            ledger?.CountSent(link);

            // A call that the connection loses on the way is of no more interest than one it never took.
            proxy.Invoke(method, arguments).ContinueWith(call => call.Exception, TaskContinuationOptions.OnlyOnFaulted);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public void Close()
    {
        isClosed = true;
        ledger?.Close(link);

        // Stopping waits for the server's goodbye.
        Task.Run(() => connection.Stop(TimeSpan.FromSeconds(2)));
    }

    private void RenewLink()
    {
        if (ledger is null)
        {
            return;
        }

        if (link.Length > 0)
        {
            ledger.Close(link);
        }

        connection.Headers[TrafficLedger.LinkHeader] = link = TrafficLedger.NewLink();
        ledger.Describe(link, what);
    }

    private void WatchReconnecting(int attempt, float deadline)
    {
        if (State != HubState.Reconnecting || attempt != reconnects)
        {
            return;
        }

        if (GameTime.Real < deadline)
        {
            Post(() => WatchReconnecting(attempt, deadline));
            return;
        }

        End();
        Task.Run(() => connection.Stop(TimeSpan.FromSeconds(2)));
    }

    private void End()
    {
        if (!hasEnded)
        {
            hasEnded = true;
            Closed?.Invoke();
            Move(HubState.Closed);
        }
    }

    private void Move(HubState next)
    {
        var last = State;
        State = next;
        if (last != next)
        {
            StateChanged?.Invoke(last, next);
        }
    }

    private void Post(Action delivery) => MainThread.Post(() =>
    {
        if (!isClosed)
        {
            delivery();
        }
    });

    private sealed class TimedHttpClient : DefaultHttpClient
    {
        protected override HttpMessageHandler CreateHandler() => new TimeoutHandler { InnerHandler = base.CreateHandler() };
    }

    private sealed class TimeoutHandler : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            timeout.CancelAfter(RequestTimeout);
            return await base.SendAsync(request, timeout.Token).ConfigureAwait(false);
        }
    }
}
