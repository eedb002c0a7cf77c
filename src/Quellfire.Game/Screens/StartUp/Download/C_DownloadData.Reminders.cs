namespace Quellfire.Game;

// Renews the notifications that call the player back, so that each counts from the latest start.
public sealed partial class C_DownloadData
{
    public static void HandleNtf()
    {
        try
        {
            NotificationManager.Instance!.ShowLeaderboardCountDown();
        }
        catch (Exception)
        {
            // The leaderboard reminder is a courtesy; the others are renewed without it.
        }

        try
        {
            RenewReminders();
        }
        catch (Exception)
        {
            // A reminder that cannot be made leaves the rest as they were; the start goes on regardless.
        }
    }

    private static void RenewReminders()
    {
        var settings = ConfigDataHelper.GetNotificationConfig();
        foreach (var reminder in settings?.Notifications ?? [])
        {
            var id = reminder.Id;
            TimeManager.ExecuteOnMainThread(() => Services.Notifications.Cancel(id));
            if (reminder.Minutes == 0)
            {
                continue;
            }

            if (!FillReminder(ref reminder.Title, settings!.Titles) || !FillReminder(ref reminder.Message, settings.Messages))
            {
                return;
            }

            PushToGameComeBack(reminder);
        }
    }

    public static void PushToGameComeBack(Records.Notification notification)
    {
        var message = NtfMessage.GetNtfMess(notification.Message);
        var reminder = NotificationManager.Reminder(notification.Id, TimeSpan.FromMinutes(notification.Minutes), message);
        TimeManager.ExecuteOnMainThread(() => Services.Notifications.Send(reminder));
    }

    private static bool FillReminder(ref string? text, List<string>? choices)
    {
        if (!string.IsNullOrEmpty(text))
        {
            return true;
        }

        if (choices is not { Count: > 0 })
        {
            return false;
        }

        text = choices[Rng.Range(0, choices.Count)];
        return true;
    }
}
