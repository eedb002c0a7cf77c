using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quellfire.Server;

/// <summary>Ties devices to accounts. The device id is the player's only secret, so no reply ever carries one.</summary>
internal static class SignIn
{
    private const int LongestDeviceId = 128;

    /// <summary>There is no sign-up: a device's first token makes its account. Social ids prove nothing and are ignored.</summary>
    public static void MapToken(IEndpointRouteBuilder web, Backend backend) => web.MapGet(Endpoints.TokenPath, async context =>
    {
        string deviceId = context.Request.Query["deviceID"].ToString();
        string? accountId = context.Request.Query["accountID"];
        if (deviceId.Length is 0 or > LongestDeviceId)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var address = context.Connection.RemoteIpAddress;
        string? token = await backend.Database.WriteAsync(sql =>
            Resolve(backend, sql, Device.Of(deviceId), accountId, address) is { } caller
                ? Tokens.Issue(sql, caller, backend.Options.TokensPerAccount)
                : null);
        if (token is null)
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync($"\"{token}\"");
    });

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetAccounts, (call, _) => new()
        {
            UserInfos = AccountsOf(call.Sql, call.Caller.Device).ConvertAll(id => ToUser(PlayerCard.Find(call.Sql, id)!)),
        });
        api.Command(Endpoints.SelectAccount, Select);
        api.Query(Endpoints.CheckBan, (call, _) => new() { AccountStatusCode = call.Account.Status });
    }

    /// <summary>The ids of a device's accounts, its current one first.</summary>
    public static List<string> AccountsOf(Connection sql, Device device) => sql.All(
        "SELECT account FROM device_accounts JOIN accounts ON id = account WHERE device = $1 ORDER BY chosen DESC, accounts.rowid",
        row => row.GetString(0),
        device.Key);

    /// <summary>The wanted account if it is this device's, else the device's current one.</summary>
    /// <param name="address">Where a request for a new device came from; null for the server's own.</param>
    /// <returns>Null when the device is new and its address has made all the accounts that it may for now.</returns>
    public static Caller? Resolve(Backend backend, Connection sql, Device device, string? wantedId, IPAddress? address = null)
    {
        var own = AccountsOf(sql, device);
        if (own.Count > 0)
        {
            return new Caller(own.Find(id => id == wantedId) ?? own[0], device);
        }

        return backend.AccountQuota.TryTake(address) ? NewAccounts.Create(backend, sql, device) : null;
    }

    private static SelectAccountResponseData Select(Call call, SelectAccountRequestData request)
    {
        var device = call.Caller.Device;
        string accountId = Refusal.IfMissing(AccountsOf(call.Sql, device).Find(id => id == request.AccountId), ReturnCode.NotAllowed);
        call.Sql.Run("UPDATE device_accounts SET chosen = (account = $2) WHERE device = $1", device.Key, accountId);
        call.ReplyIsSecret = true;
        return new() { AccessToken = Tokens.Issue(call.Sql, new Caller(accountId, device), call.Backend.Options.TokensPerAccount) };
    }

    private static UserInfo ToUser(PlayerCard card) =>
        new() { AccountID = card.AccountId, Name = card.Name, Region = card.Region, Level = card.Level };
}
