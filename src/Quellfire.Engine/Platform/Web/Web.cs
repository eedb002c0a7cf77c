namespace Quellfire.Engine;

/// <summary>Makes HTTP requests, from any thread, with placeholder hosts mapped to the chosen server.</summary>
public static class Web
{
    /// <summary>Blocks until the reply is there.</summary>
    /// <exception cref="WebFailure">There was no successful reply.</exception>
    public static WebReply Send(WebCall call)
    {
        var transfer = Start(call);
        transfer.Completion.Wait();
        return transfer.Reply ?? throw transfer.Failure!;
    }

    /// <summary>Returns at once. Poll the transfer, or pass <paramref name="ended"/>, which runs on a worker thread.</summary>
    public static WebTransfer Start(WebCall call, Action<WebTransfer>? ended = null) => new(call, ended);

    public static WebTransfer Get(string address) => Start(new WebCall(address));
}
