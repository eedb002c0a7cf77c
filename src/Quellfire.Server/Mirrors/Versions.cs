/*
 * Answers the questions a game asks while it starts, before any account is signed in. Each handler
 * first compares the request's shared credentials with those from the environment, then builds its
 * reply from Packs. The version replies also look up the device's accounts, because the reply code
 * tells the game whether it has played before. Versions, manifest and shared data all come from
 * Latest, so a client is told of a repack and given its files without a restart.
 */
namespace Quellfire.Server;

/// <summary>What a starting game asks before it has a token: versions, the fallback files and the telemetry switches.</summary>
internal static class Versions
{
    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetVersion, (call, request) =>
        {
            CheckPass(request.User, request.Pass);
            return new() { versionData = Greet(call, request.DeviceId) };
        });
        api.Query(Endpoints.GetCurrentVersion, (call, request) =>
        {
            // This request carries a single key instead of a user and password. The check stands
            // before Greet so that a refused caller causes no account lookup.
            CheckKey(request.requestKey);
            var version = Greet(call, request.deviceId);
            return new()
            {
                androidVersion = version.AndroidVersion,
                iOSVersion = version.IOSVersion,
                metaVersion = version.Meta,
                dataVersion = version.Data,
                huntingVersion = version.HuntingVersion,
            };
        });
        api.Query(Endpoints.GetSharedData, (call, request) =>
        {
            CheckPass(request.User, request.Pass);
            return new() { data = call.Backend.Packs.Latest().SharedData };
        });
        api.Query(Endpoints.GetMetaFileCollection, (call, request) =>
        {
            CheckPass(request.User, request.Pass);
            return new() { metaData = call.Backend.Packs.Latest().Manifest };
        });
        api.Query(Endpoints.GetTrackingSystem, (_, request) =>
        {
            CheckKey(request.requestKey);
            return new() { isUsingTracking = false };
        });
    }

    /// <summary>
    /// Data and HuntingVersion are both the manifest's version of the shared data file, or 0 when
    /// the manifest doesn't list it. The mirror's version record is built here too, so both
    /// channels report alike.
    /// </summary>
    public static ConfigData.Version Of(PackedContent content) => new()
    {
        AndroidVersion = ApiWire.GameVersion,
        IOSVersion = ApiWire.GameVersion,
        Meta = content.Manifest.Version,
        Data = content.DataVersion,
        HuntingVersion = content.DataVersion,
    };

    public static void CheckPass(string? user, string? pass) =>
        Refusal.Unless(user == ServiceKeys.FromEnvironment.User && pass == ServiceKeys.FromEnvironment.Pass, ReturnCode.NotAllowed);

    private static void CheckKey(string? key) => Refusal.Unless(key == ServiceKeys.FromEnvironment.RequestKey, ReturnCode.NotAllowed);

    // The game takes a plain OK to mean that it runs for the first time, and starts the tutorial.
    private static ConfigData.Version Greet(Call call, string? deviceId)
    {
        // A device with no accounts gets OK, and one with a single account or more gets Created.
        call.Code = SignIn.AccountsOf(call.Sql, Device.Of(deviceId)).Count == 0 ? ReturnCode.OK : ReturnCode.Created;
        return Of(call.Backend.Packs.Latest());
    }
}
