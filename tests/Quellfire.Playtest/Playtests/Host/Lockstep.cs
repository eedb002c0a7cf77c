/*
 * Runs two players side by side and checks that their games and the server agree on frames and
 * time. Both talk in a room first; then Stayer skips a day while Restarter restarts and goes on in
 * AfterRestart. Meet holds them together at named points and Share and Receive pass values between
 * them, so a name used by one player needs its partner in the other.
 */
namespace Quellfire.Playtest;

/// <summary>Holds the playtest host itself to its promises, since every other playtest relies on them.</summary>
public sealed class Lockstep : Playtest
{
    private const int Messages = 200;

    public override string Summary => "Two games and the server share one clock, also across a leap and a restart";

    protected override Action[] Players => [Stayer, Restarter];

    private void Stayer()
    {
        StartGame(firstScene: null);
        Step("A reply takes no game time");
        var asked = GameTime.FrameCount;
        var transfer = Web.Get("https://geo.quellfire.invalid/rooms/port");
        Until(() => transfer.IsDone);
        // The reply may arrive in the frame of the request or the one after it, however long the
        // transfer really took.
        Check(transfer.Reply is not null && GameTime.FrameCount <= asked + 1);

        TalkInARoom();
        Step("A day passes");
        Meet("started");
        SkipTime(TimeSpan.FromDays(1));
        CompareClocks();
        Check(Receive<string>("device") != Device.Id);
    }

    private void Restarter()
    {
        StartGame(firstScene: null);
        // Shared before the restart for two readers: Stayer, whose own id must differ, and
        // AfterRestart, which must find the same id again.
        Share("device", Device.Id);
        StoredSettings.SetInt("kept", 7);
        TalkInARoom();
        Meet("started");
        Seconds(2);
        Restart(then: AfterRestart);
    }

    private void AfterRestart()
    {
        StartGame(firstScene: null);
        Step("The same device comes back");
        CheckEqual(Receive<string>("device"), Device.Id);
        CheckEqual(7, StoredSettings.GetInt("kept"));
        ExpectError("on purpose", during: () => Log.Error("Logged on purpose"));
        CompareClocks();
    }

    private void TalkInARoom()
    {
        Step("Every room message has arrived by the next frame");
        var (device, rooms) = (Device.Id, Realtime.Client);
        var account = OnServer(server => server.Accounts.Prepare(device).Id);
        // The reply is a quoted string, so the quotes are trimmed before it serves as the token.
        var token = Web.Send(new WebCall($"http://api.quellfire.invalid/{Endpoints.TokenPath}?deviceID={device}")).Text.Trim('"');
        var (host, port) = Hosts.ResolveRooms("rooms.quellfire.invalid", 0);
        rooms.Connect(new RoomSettings(account, host, port) { Token = () => token });
        Until(() => rooms.IsReady);
        _ = PlayerIndex == 0 ? rooms.CreateRoom(new RoomOptions(2)) : rooms.JoinRoom(Receive<string>("room"));
        Until(() => rooms.InRoom);
        Share("room", rooms.CurrentRoom!.Name);
        Meet("joined");

        List<int> delays = [];
        // The argument is the sender's frame number, so the difference means something only while
        // both games count frames in step. Sent in frame 500 and received in 501, a call has a
        // delay of 1.
        rooms.CallReceived += call => delays.Add(GameTime.FrameCount - (int)call.Arguments[0]!);
        // Both handlers must be attached before the first call, or early messages would go
        // uncounted.
        Meet("listening");
        for (var i = 0; i < Messages; i++)
        {
            rooms.Call(viewId: 0, "Frame", CallTarget.Others, GameTime.FrameCount);
            Frames(1);
        }

        Frames(2);
        // A lost message and a late one both lower the count: 199 prompt calls and one with a
        // delay of 2 give 199 and fail.
        CheckEqual(Messages, delays.Count(delay => delay <= 1));
    }

    private void CompareClocks()
    {
        Meet("comparing");
        // Read once, so that the server's clock and its date header are held against the same
        // instant. The clock must match exactly, the header to the second, as the "R" format drops
        // fractions.
        var now = GameTime.UtcNow;
        Check(now > StartTime.AddDays(1));
        CheckEqual(TimeSpan.Zero, OnServer(server => server.Options.Time.GetUtcNow() - now));
        CheckEqual(now.ToString("R"), Web.Send(new WebCall("http://api.quellfire.invalid/rooms/port")).Header("date"));
    }
}
