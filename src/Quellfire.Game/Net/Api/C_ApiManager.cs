using System.Globalization;
using System.Text.Json;

namespace Quellfire.Game;

/// <summary>The REST client: one blocking operation for each endpoint, which answers null when no usable reply came.</summary>
public sealed partial class C_ApiManager : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy() => SocketO.Dispose();

    /// <summary>Its closing blank and the transport's own make the two that the backend reads.</summary>
    public const string authourName = "Bearer ";

    private const string DefaultAddress = "http://api.quellfire.invalid/";

    public readonly SocketI_ApiManager SocketI = new();
    public readonly SocketO_ApiManager SocketO = new();

    static C_ApiManager() => Loop.Resetting += () =>
    {
        baseAddress = sharedAddress = DefaultAddress;
        accessToken = sharedToken = "";
        productName = null;
    };

    public static string baseAddress { get; private set; } = DefaultAddress;

    public static string sharedAddress { get; private set; } = DefaultAddress;

    public static string accessToken { get; private set; } = "";

    public static string sharedToken { get; private set; } = "";

    /// <summary>The application's product name, from the first creation of the client on.</summary>
    public static string? productName { get; private set; }

    public override void OnComponentAwake() => productName = App.ProductName;

    public override void SocketLink()
    {
        SocketO.InitAPI.Register(InitAPI);
        SocketO.SwitchServer.Register(SwitchServer);
        LinkSocial();
        LinkAccount();
        LinkArsenal();
        LinkRewards();
        LinkBattles();
    }

    public override void SocketUnlink() => Sockets.UnRegisterOwn(this);

    public override void OnComponentCreate() => Config.InitAllSetting();

    /// <summary>Takes the addresses of the chosen server from the loaded configuration and fetches a token.</summary>
    public static void InitAPI()
    {
        var addresses = ConfigDataHelper.GetServerAddresses();
        baseAddress = addresses?.Api ?? baseAddress;
        sharedAddress = addresses?.SharedApi ?? baseAddress;
        if (ConfigDataHelper.GetAPIConnectionConfig()?.ListServer is null)
        {
            // Booked failed for the server choice, and then passed for the set-up as a whole.
            Record(nameof(InitAPI), passed: false);
        }

        GetAccessToken(isShared: false);
        Record(nameof(InitAPI), passed: true);
    }

    public void SwitchServer(string? serverUrl)
    {
        if (!string.IsNullOrEmpty(serverUrl))
        {
            baseAddress = serverUrl;
        }
    }

    /// <summary>Asks at most twice. A failure clears the stored token, so that the next operation asks again.</summary>
    public static string GetAccessToken(bool isShared)
    {
        var googleID = string.IsNullOrEmpty(Config.FacebookID) ? Config.GoogleID : null;
        var token = Request() is { Length: > 0 } first ? first : Request();
        if (isShared)
        {
            sharedToken = token;
        }
        else
        {
            accessToken = token;
        }

        Record(nameof(GetAccessToken), token.Length > 0);
        return token;

        string Request() => GetAccessToken(Config.DeviceID, Config.FacebookID, googleID, null, Config.AccountID, isShared);
    }

    public static string GetAccessToken(
        string? deviceID, string? facebookID, string? googleID, string? gameCenterID, string? accountID, bool isShared)
    {
        var address = $"{(isShared ? sharedAddress : baseAddress)}{Endpoints.TokenPath}?" + Query(
            ("deviceID", deviceID), ("facebookID", facebookID), ("googleID", googleID), ("gameCenterID", gameCenterID),
            ("buildID", Config.BuildID), ("accountID", accountID));
        return ToSafeString(RequestResponeHandler.GetApi(address, null, null, false, false));
    }

    public static string ToSafeString(object? obj) => obj?.ToString() ?? "";

    /// <summary>The one road of every enveloped operation; the endpoint's traits say how it travels.</summary>
    /// <param name="retryAtBase">Sends the second attempt to the base address, whatever the first went to.</param>
    /// <param name="guarded">A reply that cannot be read counts as none; without it, the error reaches the caller.</param>
    /// <param name="recordAs">Books the operation of this name: passed once its reply is JSON, failed when it is not or is of no use.</param>
    /// <param name="addressFormat">Joins the server's address and the path, when the operation does so with a format of its own.</param>
    internal static HttpResponse<TReply>? Send<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint,
        TRequest? request = null,
        bool refreshToken = true,
        bool retryAtBase = false,
        bool guarded = true,
        string? recordAs = null,
        string? addressFormat = null)
        where TRequest : class
        where TReply : class
    {
        if (refreshToken && !endpoint.Is(EndpointTraits.Anonymous))
        {
            RefreshToken();
        }

        // Both attempts carry the same id: when only the first one's reply was lost, the server repeats that reply and not the deed.
        var requestId = endpoint.Is(EndpointTraits.Retried) ? Guid.NewGuid().ToString("N") : null;
        var isShared = endpoint.Is(EndpointTraits.Shared);
        var step = recordAs is null ? null : new ZTracking.Function { functionName = $"{nameof(C_ApiManager)}_{recordAs}" };
        // Only silence is tried again: a reply that came, whatever it says or however it fails to read, is the answer.
        var (answered, reply) = Attempt(endpoint, request, isShared, requestId, guarded, step, addressFormat);
        if (!answered && requestId is not null)
        {
            GetAccessToken(isShared: false);
            (_, reply) = Attempt(endpoint, request, isShared && !retryAtBase, requestId, guarded, step, addressFormat);
        }

        return reply;
    }

    /// <returns>Whether any reply came, and the reply as read.</returns>
    private static (bool Answered, HttpResponse<TReply>? Reply) Attempt<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint,
        TRequest? request,
        bool isShared,
        string? requestId,
        bool guarded,
        ZTracking.Function? step,
        string? addressFormat)
        where TRequest : class
        where TReply : class
    {
        var server = isShared ? sharedAddress : baseAddress;
        var address = addressFormat is null
            ? server + endpoint.Path
            : string.Format(CultureInfo.InvariantCulture, addressFormat, server, endpoint.Path);
        var (author, token) = endpoint.Is(EndpointTraits.Anonymous) ? ("", "") : (authourName, accessToken);
        var isGzip = !endpoint.Is(EndpointTraits.PlainReply);
        var envelope = new HttpRequest<object>
        {
            Data = endpoint.Is(EndpointTraits.EncodedRequest) ? ConfigDataProtobufSerializer.Serialize(request) : request,
        };

        try
        {
            // A GET's reply that is not gzip or not JSON is the transport's error, and reaches the caller.
            var text = ToSafeString(endpoint.Is(EndpointTraits.Get)
                ? RequestResponeHandler.GetApi(address, author, token, isGzip, isUseReplace: false, requestId)
                : RequestResponeHandler.PostApi(envelope, address, author, token, isGzip, requestId));
            var reply = text.Length == 0 ? null : guarded ? Readable(() => Read(endpoint, text, step)) : Read(endpoint, text, step);
            // A decode that fails after the text was read marks the same record failed and books it a second time.
            if (reply is null && step is not null)
            {
                Book(step, passed: false);
            }

            return (text.Length > 0, reply);
        }
        catch (Exception) when (step is not null)
        {
            Book(step, passed: false);
            throw;
        }
    }

    // The record is booked passed once the text reads as an envelope, before its data is decoded.
    private static HttpResponse<TReply>? Read<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint, string text, ZTracking.Function? step)
        where TRequest : class
        where TReply : class
    {
        if (endpoint.Is(EndpointTraits.EncodedReply))
        {
            var envelope = Open<byte[]>(text);
            Passed(step);
            return Decode<TReply>(envelope);
        }

        var reply = Open<TReply>(text);
        Passed(step);
        return reply;

        static void Passed(ZTracking.Function? step)
        {
            if (step is not null)
            {
                Book(step, passed: true);
            }
        }
    }

    // A reply without a return code is still a reply, and fails as one whose code is no success.
    private static HttpResponse<T>? Open<T>(string text) =>
        text.Length == 0 ? null : JsonSerializer.Deserialize<HttpResponse<T>>(text, ApiWire.Json);

    private static HttpResponse<T>? Decode<T>(HttpResponse<byte[]>? reply)
        where T : class =>
        reply?.Data is { } bytes ? new(reply.ReturnCode, reply.Message, ConfigDataProtobufSerializer.Deserialize<T>(bytes)) : null;

    private static T? Readable<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>For the operations whose every error, once under way, comes to nothing.</summary>
    private static T? Quietly<T>(Func<T?> send)
        where T : class
    {
        try
        {
            return send();
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Every operation asks for a token while it holds none: after a fetch that failed while the server was away, waiting for the
    // five minutes to pass would have every request refused for that long once the server is back.
    private static void RefreshToken()
    {
        if (RequestResponeHandler.OutOfTime || accessToken.Length == 0)
        {
            GetAccessToken(isShared: false);
        }
    }

    // Escaped, although the backend reads the values as they are: a social id with an '&', a '#' or a blank would otherwise cut the
    // query short or slip in a parameter of its own.
    private static string Query(params (string Name, string? Value)[] parameters) =>
        string.Join('&', parameters.Select(parameter => $"{parameter.Name}={Uri.EscapeDataString(parameter.Value ?? "")}"));

    private static void Record(string operation, bool passed) => ZTracking.Record($"{nameof(C_ApiManager)}_{operation}", passed);

    private static void Book(ZTracking.Function step, bool passed)
    {
        step.functionResult = passed ? ZTracking.FuncResult.Passed : ZTracking.FuncResult.Failed;
        ZTracking.Instance?.AddFunction(step);
    }
}
