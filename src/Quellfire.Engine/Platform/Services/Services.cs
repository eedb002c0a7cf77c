namespace Quellfire.Engine;

/// <summary>The outside services that the game talks to. Each starts out as a local provider: nothing leaves the machine.</summary>
public static class Services
{
    public static IAdverts Adverts { get; set; } = new LocalAdverts();

    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    public static ICrashReports CrashReports { get; set; } = new LocalCrashReports();

    public static IPushMessaging Push { get; set; } = new LocalPushMessaging();

    public static INotifications Notifications { get; set; } = new LocalNotifications();

    public static ISignIn SignIn { get; set; } = new LocalSignIn();

    public static IGyroscope Gyroscope { get; set; } = new RestingGyroscope();
}
