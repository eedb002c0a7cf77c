/*
 * Answers reads of the caller's own account and of other players' profiles, and stores small
 * settings and what the game reports of itself. The queries return stored data directly or, for
 * another player, a selection made by ToVisitor. The commands change the call's account, and the
 * reports are only recorded here, with no reward or progress drawn from them.
 */
namespace Quellfire.Server;

/// <summary>Reads of an account and its statistics, its small settings, and the game's reports about itself.</summary>
internal static class Profiles
{
    private const int LongestVersion = 64;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetAccount, (call, _) => call.Account.ToReply());
        api.Query(Endpoints.GetInfoCurrency, (call, _) =>
            new() { Gold = Wallet.Narrow(call.Info.Gold), Cash = Wallet.Narrow(call.Info.Cash) });
        api.Query(Endpoints.GetProfile, (call, _) => call.Account.Profile);
        // The only handler here that loads an account other than the caller's, so its answer goes
        // through ToVisitor.
        api.Query(Endpoints.GetOtherProfile, (call, request) =>
            ToVisitor(Refusal.IfMissing(AccountTable.Load(call.Sql, request.AccountId))));
        api.Command(Endpoints.UpdateWeaponEquipped, ToggleShownWeapon);
        api.Command(Endpoints.UpdateShowAd, (call, _) => { call.Account.Profile.ShowAd = true; });
        api.Command(Endpoints.UpdateProcessAccount, ResetCampaign);
        api.Command(Endpoints.UpdatePlayerInfo, (call, request) => NoteVersion(call, request.Version, request.DataVersion));
        api.Command(Endpoints.UpdatePlayerVersion, (call, request) => NoteVersion(call, request.Version, request.DataVersion));
        api.Command(Endpoints.PlayTime, (call, request) =>
        {
            Refusal.UnlessWithin(request.Step, 0, int.MaxValue);
            // The reported figure replaces the last one and is not added to it: 50 after 30 leaves
            // 50.
            call.Account.Reports.TimePlayed = request.Step;
            return new();
        });
        api.Command(Endpoints.PlayOfflineMode, (call, _) =>
        {
            call.Account.Reports.OfflineBattles++;
            return new();
        });
    }

    /// <summary>
    /// Names each field that a visitor gets, so gold, cash, mail and the account id stay out, and a
    /// field added to Account stays private until it is listed here.
    /// </summary>
    private static GetOtherProfileResponseData ToVisitor(Account account)
    {
        var kit = account.ToReply();
        return new()
        {
            MostKill = account.Profile.MostKill,
            TimePlayed = account.Profile.TimePlayed,
            HighestBounty = account.Profile.HighestBounty,
            WeaponProfiles = account.Profile.WeaponProfiles,
            PVPWin = account.Profile.PVPWin,
            WeaponEquipped = account.Profile.WeaponEquipped,
            DisplayName = account.Info.NickName,
            Level = account.Info.Level,
            Exp = account.Info.Exp,
            Rank = account.Rank,
            Region = account.Info.Region,
            WeaponInfos = kit.WeaponInfos,
            ArmorInfos = kit.ArmorInfos,
            TurretInfos = kit.TurretInfos,
        };
    }

    private static void ToggleShownWeapon(Call call, UpdateWeaponEquippedRequestData request)
    {
        // Refuses a weapon that the account does not own before anything is changed.
        Refusal.IfMissing(call.Account.Weapon(request.ItemId));
        var profile = call.Account.Profile;
        // Choosing the weapon already shown takes it down, with 0 meaning none: 7 over 0 gives 7,
        // and 7 again gives 0. This is separate from the weapons equipped for battle.
        profile.WeaponEquipped = profile.WeaponEquipped == request.ItemId ? 0 : request.ItemId;
    }

    // The request also names a player, but only the token says whose campaign is reset.
    private static void ResetCampaign(Call call, UpdateProcessAccountRequestData request)
    {
        // Comes before the reset, so that a refused pass leaves score and progress alone.
        Versions.CheckPass(request.User, request.Pass);
        call.Info.PveScore = 0;
        call.Info.Progress = null;
    }

    private static void NoteVersion(Call call, string? version, string? dataVersion)
    {
        // Bounds the text that a client can have stored: 64 characters pass and 65 are refused. A
        // null length compares as false, so a missing version passes too and overwrites the stored
        // one with null.
        Refusal.Unless(!(version?.Length > LongestVersion || dataVersion?.Length > LongestVersion), ReturnCode.InvalidArguments);
        call.Account.Reports.Version = version;
        call.Account.Reports.DataVersion = dataVersion;
    }
}
