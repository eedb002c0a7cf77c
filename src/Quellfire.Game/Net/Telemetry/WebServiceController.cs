/*
 * Sends GET and POST calls and hands each reply to a callback as parsed JSON. The public senders
 * build a WebCall and start Exchange as a routine, so they return before the reply is there. The
 * handler runs only when a reply came; a failed transfer is logged instead.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellfire.Game;

/// <summary>A plain request component that waits in routines, for tools that do without the REST client.</summary>
public sealed class WebServiceController : Component
{
    private static WebServiceController? instance;

    public string BaseAddress = "";
    public string AuthorName = C_ApiManager.authourName;
    public string AccessToken = "";

    public static WebServiceController? Instance => SceneSingleton.Find(ref instance);

    public void SendPostRequest(object? data, string url, string? author, string? token, Action<JsonNode?> handler)
    {
        // Null data becomes a new HttpRequest, so the body still carries a JSON object;
        // GetAccoutRequest relies on this.
        var json = JsonSerializer.Serialize(data ?? new HttpRequest<object>(), ApiWire.Json);
        var call = new WebCall(url)
        {
            Body = Encoding.UTF8.GetBytes($"data={Uri.EscapeDataString(json)}"),
            Headers = { ["Content-Type"] = "application/json" },
        };
        // The header needs both parts: "Bearer" and "abc" give "Bearer abc", while either one null
        // or empty sends the call without it.
        if (!string.IsNullOrEmpty(author) && !string.IsNullOrEmpty(token))
        {
            call.Headers["Authorization"] = $"{author} {token}";
        }

        StartRoutine(Exchange(call, handler));
    }

    public void SendGetRequest(string url, Action<JsonNode?> handler) => StartRoutine(Exchange(new WebCall(url), handler));

    // The ids are escaped: taken as they came, one holding a "&" or a "#" cut the query short or added to it.
    public void GetAccessToken(string deviceID, string facebookID, Action<JsonNode?> handler) => SendGetRequest(
        $"{BaseAddress}{Endpoints.TokenPath}?deviceID={Uri.EscapeDataString(deviceID)}&facebookID={Uri.EscapeDataString(facebookID)}",
        handler);

    public void GetAccoutRequest(Action<JsonNode?> handler) =>
        SendPostRequest(null, BaseAddress + Endpoints.GetAccount.Path, AuthorName, AccessToken, handler);

    protected override void OnCreate()
    {
        // The Instance lookup gets this field by reference and may have filled it with this very
        // component, so only a different living one makes this a duplicate.
        if (instance.Exists() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
    }

    private static IEnumerator Exchange(WebCall call, Action<JsonNode?> handler)
    {
        var transfer = Web.Start(call);
        yield return Wait.Until(() => transfer.IsDone);

        if (transfer.Reply is { } reply)
        {
            // A reply of the JSON literal null reaches the handler as null; text that is not JSON
            // throws here, before the handler runs.
            handler(JsonNode.Parse(reply.Text));
        }
        else
        {
            Log.Error(transfer.Failure!.Message);
        }
    }
}
