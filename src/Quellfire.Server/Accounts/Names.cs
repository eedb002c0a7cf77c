/*
 * Checks and stores an account's nickname and region. Both rename commands end in Rename, which
 * repeats the check that CheckNickname offers beforehand, since another account may have taken the
 * name in between. The gold command first prices each changed part through UseChange.
 */
using System.Text.RegularExpressions;

namespace Quellfire.Server;

/// <summary>Nicknames, which are unique whatever their case, and regions.</summary>
internal static partial class Names
{
    /// <summary>
    /// These are positions in both the account's list of free changes and the configuration's list
    /// of prices.
    /// </summary>
    private const int NameChange = 0;
    private const int RegionChange = 1;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.CheckNickname, (call, request) =>
        {
            CheckName(call, request.Nickname);
            return new();
        });
        api.Command(Endpoints.UpdateNicknameAndRegion, (call, request) =>
        {
            // The free command sets a first name; once there is one, it accepts only the same name
            // and region again, so a repeated request still succeeds.
            Refusal.Unless(call.Info.NickName is null || call.Info.NickName == request.Nickname, ReturnCode.NotAllowed);
            Refusal.Unless(call.Info.NickName is null || call.Info.Region == request.Region, ReturnCode.NotAllowed);
            Rename(call, request);
        });
        api.Command(Endpoints.UpdateNicknameAndRegionWithGold, (call, request) =>
        {
            // Must come before Rename, which overwrites the values compared here. An unchanged
            // part costs nothing and uses up no free change.
            int price = (request.Nickname == call.Info.NickName ? 0 : UseChange(call, NameChange))
                + (request.Region == call.Info.Region ? 0 : UseChange(call, RegionChange));
            Rename(call, request);
            Wallet.SpendGold(call, price);
        });
        api.Command(Endpoints.UpdateCountry, UpdateCountry);
    }

    /// <summary>
    /// One letter or digit and 2 to 13 more characters make 3 to 14 in all. Unlike $, \z also
    /// refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_.-]{2,13}\z")]
    private static partial Regex ValidName();

    private static List<RegionItem> Regions(Call call) => call.Config.ConnectionConfig?.ListRegion ?? [];

    private static void CheckName(Call call, string? name)
    {
        Refusal.Unless(name is not null && ValidName().IsMatch(name), ReturnCode.InvalidNickname);
        // Leaves out the caller's own row, so keeping one's name is not a clash.
        bool taken = call.Sql.First("SELECT 1 FROM accounts WHERE name = $1 AND id <> $2", _ => true, name, call.Caller.AccountId);
        Refusal.Unless(!taken, ReturnCode.AlreadyExisted);
    }

    private static void Rename(Call call, UpdateNicknameAndRegionRequestData request)
    {
        CheckName(call, request.Nickname);
        // The region already held passes even if the configuration no longer lists it.
        bool known = request.Region == call.Info.Region || Regions(call).Exists(region => region.Name == request.Region);
        Refusal.Unless(known, ReturnCode.InvalidArguments);
        call.Info.NickName = request.Nickname;
        call.Info.Region = request.Region;
    }

    /// <returns>The gold that the change costs, which is nothing while a free one is left.</returns>
    private static int UseChange(Call call, int kind)
    {
        // A missing or too short list counts as no free change left.
        if (call.Info.UpdateNameRegion is { } free && free.ElementAtOrDefault(kind) > 0)
        {
            free[kind]--;
            return 0;
        }

        return call.Config.FeatureConfig?.E_LUpdateNameRegion?.ElementAtOrDefault(kind) ?? 0;
    }

    // Only fills a missing region: changing one costs gold.
    private static UpdateCountryResponseData UpdateCountry(Call call, UpdateCountryRequestData request)
    {
        var regions = Regions(call);
        var found = regions.Find(region => string.Equals(region.Code, request.Code, StringComparison.OrdinalIgnoreCase));
        // The right side runs only when the region is null, so an account that has one is not
        // refused over an empty list. An unknown code gets the first region.
        call.Info.Region ??= Refusal.IfMissing(found ?? regions.FirstOrDefault()).Name;
        return new() { Name = call.Info.Region };
    }
}
