using Microsoft.AspNetCore.Routing;

namespace Quellfire.Server;

/// <summary>Everything that the backend and the mirrors answer.</summary>
internal static class Routes
{
    public static void Map(IEndpointRouteBuilder web, Backend backend)
    {
        Mirror.Map(web, backend);
        SignIn.MapToken(web, backend);

        var api = new ApiRoutes(web, backend);
        Action<ApiRoutes>[] groups =
        [
            Versions.Map, SignIn.Map, Profiles.Map, Names.Map, Tutorial.Map, Levels.Map, Energy.Map,
            WeaponShop.Map, GearShop.Map, Supplies.Map,
            BattleResults.Map, Doubling.Map, BeachHeads.Map, BotNames.Map,
            Quests.Map, Mail.Map, CashShop.Map, DailyGift.Map, Chests.Map, SlotMachine.Map, TimedOffers.Map,
            Friends.Map, Leaderboards.Map, MapTurnedOff,
        ];
        foreach (var map in groups)
        {
            map(api);
        }
    }

    private static void MapTurnedOff(ApiRoutes api)
    {
        // These need a sign-in or invitation provider to vouch for an id.
        api.TurnedOff(Endpoints.LinkDeviceToSocial);
        api.TurnedOff(Endpoints.CheckSocialHasLinkToDevice);
        api.TurnedOff(Endpoints.GetLeaderboardFriend);
        api.TurnedOff(Endpoints.CreateInviteFriendFirebase);
        api.TurnedOff(Endpoints.UpdateInviteFriendFirebase);
        api.TurnedOff(Endpoints.ClaimInviteCycle);

        // The game never sends these; telemetry among them, because the tracking switches are answered as off.
        api.TurnedOff(Endpoints.LogSessionInfo);
        api.TurnedOff(Endpoints.PlayTutorial);
        api.TurnedOff(Endpoints.UpdateStatus);
        api.TurnedOff(Endpoints.ClaimSoloCycle);
        api.TurnedOff(Endpoints.Respawn);
        api.TurnedOff(Endpoints.BoosterRewardEndGame);
        api.TurnedOff(Endpoints.WinComboReward);
    }
}
