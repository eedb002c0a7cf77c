using Cronos;

namespace Quellfire;

/// <summary>Schedules the two reminders that depend on live data: that the energy is full, and that the ranks are reset.</summary>
public sealed class NotificationManager : Component
{
    private const int CronFields = 6;
    private const int LeaderboardAttempts = 3;

    private static NotificationManager? _notificationManager;

    public const int Ntf_Energy_Id = 1501;
    public const int Ntf_Leaderboard_Id = 2312;

    /// <summary>Seconds from the last energy refresh; 0 for no reminder.</summary>
    private static double timeEnergyFull;

    private double timeLeaderboardReset;
    private bool isPaused;

    public static NotificationManager? Instance => SceneSingleton.Find(ref _notificationManager);

    /// <summary>The energy reminder exists only while the game is in the background.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            if (value)
            {
                PushEnergyFull();
            }
            else if (timeEnergyFull != 0)
            {
                Services.Notifications.Cancel(Ntf_Energy_Id);
            }
        }
    }

    /// <summary>A reminder in the form that all of the game's share.</summary>
    public static Engine.Notification Reminder(int id, TimeSpan delay, string? message) => new(id, delay, App.ProductName, message)
    {
        SmallIcon = "bell",
        SmallIconColor = new Color(0, 0.5f, 0),
        Ticker = "Notification with app icon",
        LargeIcon = "app_icon",
    };

    /// <summary>
    /// The next firing, in UTC, of an expression that starts with seconds and may end with a year; null for an invalid one,
    /// or for one that never fires again.
    /// </summary>
    public static DateTimeOffset? CronNextSchedule(string? expression, DateTimeOffset now)
    {
        var fields = (expression ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length is < CronFields or > CronFields + 1
            || !CronExpression.TryParse(string.Join(' ', fields[..CronFields]), CronFormat.IncludeSeconds, out var cron)
            || CronYears.Parse(fields.Length > CronFields ? fields[CronFields] : "*") is not { } years)
        {
            return null;
        }

        // The expression without its year fires in every year; a firing in a year that is not named skips to the next one that is.
        var next = cron.GetNextOccurrence(now, TimeZoneInfo.Utc);
        while (next is { } firing && !years.Contains(firing.Year))
        {
            next = years.After(firing.Year) is { } year
                ? cron.GetNextOccurrence(new DateTimeOffset(year, 1, 1, 0, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc, inclusive: true)
                : null;
        }

        return next;
    }

    public void ShowEnergyCountDown(GetEnergyResponseData energy)
    {
        if (ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true, NtfEnerg: true })
        {
            return;
        }

        TimeManager.ExecuteOnMainThread(() => Services.Notifications.Cancel(Ntf_Energy_Id));
        if (ConfigDataHelper.GetEnergyConfig() is { } rules)
        {
            var missing = rules.Max + Config.PlayerData.MoreEnery - energy.Amount;
            timeEnergyFull = missing > 0
                ? (energy.LastTimeGetEnergy - RequestResponeHandler.UtcNow).TotalSeconds + ((double)missing * rules.Time)
                : 0;
        }
    }

    public void ShowLeaderboardCountDown()
    {
        TimeManager.ExecuteOnMainThread(() => Services.Notifications.Cancel(Ntf_Leaderboard_Id));
        if (ConfigDataHelper.GetTopRewardConfig() is not { } rewards)
        {
            return;
        }

        for (var attempt = 1; attempt <= LeaderboardAttempts; attempt++)
        {
            try
            {
                LeaderboardReset(rewards.CronTrigger);
                PushLeaderboardReset();
                return;
            }
            catch (Exception)
            {
                // A reminder is a convenience: after the last attempt the ranks are reset without one.
            }
        }
    }

    protected override void OnFocusChanged(bool hasFocus) => IsPaused = !hasFocus;

    protected override void OnPauseChanged(bool paused) => IsPaused = paused;

    private static void PushEnergyFull() => Push(Ntf_Energy_Id, timeEnergyFull, NtfMessage.ntf_mes_5);

    private static void Push(int id, double seconds, string message)
    {
        if (seconds != 0)
        {
            Services.Notifications.Send(Reminder(id, TimeSpan.FromSeconds(seconds), message));
        }
    }

    private void LeaderboardReset(string? cronTrigger)
    {
        var reset = CronNextSchedule(cronTrigger, GameTime.UtcNow)
            ?? throw new FormatException($"The rank reset \"{cronTrigger}\" names no next time");
        timeLeaderboardReset = (reset.UtcDateTime - RequestResponeHandler.UtcNow).TotalSeconds;
    }

    private void PushLeaderboardReset()
    {
        var seconds = timeLeaderboardReset;
        if (seconds != 0)
        {
            TimeManager.ExecuteOnMainThread(() => Push(Ntf_Leaderboard_Id, seconds, NtfMessage.ntf_mes_6));
        }
    }
}
