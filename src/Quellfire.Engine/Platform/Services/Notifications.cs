using System.Collections.Concurrent;

namespace Quellfire.Engine;

/// <summary>A reminder for the system to show after a delay.</summary>
public sealed record Notification(int Id, TimeSpan Delay, string Title, string? Message)
{
    public string? Ticker { get; init; }

    public bool Sound { get; init; } = true;

    public bool Vibrate { get; init; } = true;

    public bool Light { get; init; } = true;

    public string? SmallIcon { get; init; }

    public Color SmallIconColor { get; init; }

    public string? LargeIcon { get; init; }
}

/// <summary>Schedules reminders, from any thread. One replaces an earlier one with the same id.</summary>
public interface INotifications
{
    void Send(Notification notification);

    void Cancel(int id);
}

/// <summary>Keeps the schedule and notes it in a journal; a desktop game does not call its player back.</summary>
public sealed class LocalNotifications : INotifications
{
    private readonly ConcurrentDictionary<int, Notification> scheduled = new();
    private readonly Journal journal = new("notifications");

    public IReadOnlyDictionary<int, Notification> Scheduled => scheduled;

    public void Send(Notification notification)
    {
        scheduled[notification.Id] = notification;
        journal.Write($"{notification.Id} in {notification.Delay}: {notification.Title}: {notification.Message}");
    }

    public void Cancel(int id)
    {
        if (scheduled.TryRemove(id, out _))
        {
            journal.Write($"{id} cancelled");
        }
    }
}
