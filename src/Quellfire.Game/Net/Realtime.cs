namespace Quellfire.Game;

/// <summary>The game's one room client, and its place in the frame.</summary>
public static class Realtime
{
    static Realtime()
    {
        EnumValue.Register(typeof(Realtime).Assembly);
        EnumValue.Register(typeof(ModeType).Assembly);
        Client = CreateClient();
        Loop.On(FramePhase.Input, () => Client.Dispatch());
        Loop.On(FramePhase.EndOfFrame, RoomObjects.SendStreams);
        Loop.Resetting += Reset;
    }

    public static RoomClient Client { get; private set; }

    /// <summary>Gives the token by which the rooms and the hub know the account; any thread may ask.</summary>
    public static Func<string> Token { get; set; } = () => C_ApiManager.accessToken;

    /// <summary>Counts room and hub messages for a host that steps the clock by hand; set it before anything connects.</summary>
    public static TrafficLedger? Ledger
    {
        get => Client.Ledger;
        set => Client.Ledger = value;
    }

    private static RoomClient CreateClient()
    {
        var client = new RoomClient { OnListenerError = error => Log.Error(error), AcceptsProperty = PropertyRules.IsSound };
        RoomObjects.ListenTo(client);
        return client;
    }

    private static void Reset()
    {
        Client.Dispose();
        Client = CreateClient();
        HealthExtensions.protectedTime = 0f;
    }
}
