namespace Quellfire.Game;

/// <summary>The texts of the reminders.</summary>
public static class NtfMessage
{
    public static string ntf_mes_1 => Catalog.Plain("ntf_mes_1", "Enter the battle and get the Top 1 right now");
    public static string ntf_mes_2 => Catalog.Plain("ntf_mes_2", "There are rewards for you!");
    public static string ntf_mes_3 => Catalog.Plain("ntf_mes_3", "Someone wants to challenge you!");
    public static string ntf_mes_4 => Catalog.Plain("ntf_mes_4", "The title of the sniper king is waiting for you!");
    public static string ntf_mes_5 => Catalog.Plain("ntf_mes_5", "The energy is full!");
    public static string ntf_mes_6 => Catalog.Plain("ntf_mes_6", "Rank points will be reset now.");

    /// <summary>The text of a reminder to come back, by its id in the configuration.</summary>
    public static string GetNtfMess(string? id) => id switch
    {
        nameof(ntf_mes_2) => ntf_mes_2,
        nameof(ntf_mes_3) => ntf_mes_3,
        nameof(ntf_mes_4) => ntf_mes_4,
        _ => ntf_mes_1,
    };
}

/// <summary>Asks for a review inside the game, on a platform that has such a dialog; the desktop has none.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview()
    {
    }
}
