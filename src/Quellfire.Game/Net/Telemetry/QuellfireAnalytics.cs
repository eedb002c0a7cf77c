/*
 * Sends game events to the analytics service and connects push messages and tokens to the game.
 * One component survives scene changes as Instance; OnStart asks the service for its readiness,
 * and OnReadiness opens the gate that LogEvent checks, then queues the set-up on the main thread.
 * Calls into the services run under a guard, so gameplay code needs no error handling around them.
 */
using System.Globalization;

namespace Quellfire.Game;

/// <summary>The game's front to the analytics, push and attribution services; a fault of theirs never reaches the caller.</summary>
public sealed partial class QuellfireAnalytics : Component
{
    private const int SecondsPerMinute = 60;

    public bool useDebug = true;

    /// <summary>
    /// A component that no longer exists reads as null, which lets OnCreate accept a successor.
    /// </summary>
    public static QuellfireAnalytics? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>
    /// Volatile because OnReadiness writes it while LogEvent may read it on another thread.
    /// </summary>
    private volatile bool dependencyStatus;
    private float timeStartGame;

    /// <summary>Any thread may log. Events are dropped until the service has reported itself ready.</summary>
    public void LogEvent(string name, params Parameter[] parameters)
    {
        if (dependencyStatus)
        {
            Log.Guard(() => Services.Analytics.LogEvent(name, parameters));
        }
    }

    public void LogEvent(string name)
    {
        if (dependencyStatus)
        {
            Log.Guard(() => Services.Analytics.LogEvent(name));
        }
    }

    public void GameStart()
    {
        // The clock below starts even when this event is dropped, so GameEnd can still measure a
        // battle begun before the service was ready.
        LogEvent(EventName.JoinedRoom);
        timeStartGame = GameTime.Now;
    }

    /// <summary>
    /// The division is cut to whole minutes: 150 seconds give 2, and 59 give 0. The outer Guard
    /// also covers reading the mode and building the parameter, which LogEvent's own guard does
    /// not. GameStart must come first, or the time runs from an earlier start.
    /// </summary>
    public void GameEnd(bool playerDie) => Guard(() => LogEvent(
        Config.PlayerData.IsPVEMode() ? EventName.EndGamePVE : EventName.EndGamePVP,
        new Parameter(ParameterName.GameTime, (long)((GameTime.Now - timeStartGame) / SecondsPerMinute))));

    /// <summary>
    /// Expects a finished task, since one still running would be traced as completed yet return
    /// false. A canceled task has no Exception, so the loop is skipped and the result is false.
    /// </summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        Trace(operation + (task.IsCanceled ? " canceled." : task.IsFaulted ? " encounted an error." : " completed"));
        foreach (var error in task.Exception?.Flatten().InnerExceptions ?? Enumerable.Empty<Exception>())
        {
            Trace(error is PushFailure failure ? string.Format(CultureInfo.InvariantCulture, "Error.{0}: ", failure.Code) + error : error.ToString());
        }

        return task.IsCompletedSuccessfully;
    }

    protected override void OnCreate()
    {
        // A second component, such as one from a reloaded scene, removes itself before it can
        // replace Instance.
        if (Instance is not null)
        {
            Object.DestroyNow();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnEnable() => Scenes.Loaded += LogScreenView;

    protected override void OnDisable() => Scenes.Loaded -= LogScreenView;

    protected override void OnStart() => Guard(() =>
    {
        Services.Analytics.LogLevel = AnalyticsLogLevel.Assert;
        Services.Analytics.CheckReadiness(OnReadiness);
    });

    private void OnReadiness(bool ready)
    {
        // Set before the set-up is queued, and also on a false report, which closes the gate for
        // LogEvent.
        dependencyStatus = ready;
        if (ready)
        {
            TimeManager.ExecuteOnMainThread(() =>
            {
                // Guarded separately, so that a fault in the analytics set-up does not keep
                // messaging from starting.
                Guard(SetUpAnalytics);
                Guard(SetUpMessaging);
            });
        }
        else if (useDebug)
        {
            Log.Error("The analytics service is not available.");
        }
    }

    // A component taken away would otherwise still be handed every push message and token.
    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so a duplicate destroyed in
        // OnCreate can pass through here too.
        Services.Push.MessageReceived -= OnMessageReceived;
        Services.Push.TokenReceived -= OnTokenReceived;
    }

    private void LogScreenView(Scene scene) =>
        Guard(() => Services.Analytics.LogEvent("ScreenView", new Parameter(ParameterName.SceneManagement, scene.Name)));

    private static void SetUpAnalytics()
    {
        Services.Analytics.IsCollecting = true;
        Services.Analytics.SetUserProperty("sign_up_method", "Google");
        Services.Analytics.SetUserId(Config.GetDeviceID());
    }

    private void SetUpMessaging()
    {
        // The handlers are attached before the requests below, so a token or message that these
        // bring about finds a listener.
        Services.Push.MessageReceived += OnMessageReceived;
        Services.Push.TokenReceived += OnTokenReceived;
        Watch(Services.Push.SubscribeAsync(""), "SubscribeAsync");
        Trace("Messaging initialized");
        Watch(Services.Push.RequestPermissionAsync(), "RequestPermissionAsync");

        // Runs however the task ends, usually on the thread that ended it, so LogTaskCompletion
        // must not rely on the main thread.
        void Watch(Task task, string operation) =>
            task.ContinueWith(ended => LogTaskCompletion(ended, operation), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void OnMessageReceived(object? sender, PushMessage message)
    {
        Trace("Received a new message");
        // A message may carry data without a notification, so each piece is tested on its own.
        // Messages are only traced; with useDebug off they leave no sign.
        if (message.Notification is { } notification)
        {
            Trace("title: " + notification.Title);
            Trace("body: " + notification.Body);
        }

        if (!string.IsNullOrEmpty(message.From))
        {
            Trace("from: " + message.From);
        }

        if (message.Link is not null)
        {
            Trace("link: " + message.Link);
        }

        if (message.Data.Count > 0)
        {
            Trace("data:");
            foreach (var entry in message.Data)
            {
                Trace("  " + entry.Key + ": " + entry.Value);
            }
        }
    }

    private void OnTokenReceived(object? sender, string token)
    {
        // Notes that a token came, without writing the token itself to the log.
        Trace("Received Registration Token: ");
        Guard(() => Services.Attribution.SetPushToken(token));
    }

    /// <summary>Runs a call into a service; its fault is only seen with the diagnostics on.</summary>
    private void Guard(Action call)
    {
        // Catches only what the call throws before it returns. A task that fails later is reported
        // through Watch instead.
        try
        {
            call();
        }
        catch (Exception error)
        {
            if (useDebug)
            {
                Log.Error(error, this);
            }
        }
    }

    private void Trace(string text)
    {
        if (useDebug)
        {
            Log.Info(text);
        }
    }
}
