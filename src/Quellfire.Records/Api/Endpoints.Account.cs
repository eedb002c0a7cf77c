using static Quellfire.Records.EndpointTraits;

namespace Quellfire.Records;

// Accounts, sign-in, versions and reports.
public static partial class Endpoints
{
    public static readonly ApiEndpoint<SelectAccountRequestData, SelectAccountResponseData> SelectAccount =
        new("api/account/SelectAccount/", EncodedRequest | EncodedReply);

    public static readonly ApiEndpoint<GetAccountRequestData, GetAccountsResponseData> GetAccounts =
        new("api/account/GetAccounts/", EncodedRequest | EncodedReply);

    public static readonly ApiEndpoint<object, GetAccountResponseData> GetAccount = new("api/account/GetAccount/", Get | EncodedReply);

    public static readonly ApiEndpoint<object, GetInfoCurrencyResponseData> GetInfoCurrency =
        new("api/account/GetInfoCurrency/", Get | Retried);

    public static readonly ApiEndpoint<object, GetProfileResponseData> GetProfile =
        new("api/account/GetProfile/", Get | EncodedReply | Retried);

    public static readonly ApiEndpoint<GetOtherProfileRequestData, GetOtherProfileResponseData> GetOtherProfile =
        new("api/account/GetOtherProfile/");

    public static readonly ApiEndpoint<UpdateWeaponEquippedRequestData, object> UpdateWeaponEquipped =
        new("api/account/UpdateWeaponEquipped/");

    public static readonly ApiEndpoint<UpdateNicknameAndRegionRequestData, object> UpdateNicknameAndRegion =
        new("api/account/UpdateNicknameAndRegion/");

    public static readonly ApiEndpoint<UpdateNicknameAndRegionRequestData, object> UpdateNicknameAndRegionWithGold =
        new("api/account/UpdateNicknameAndRegionWithGold/", Shared);

    public static readonly ApiEndpoint<CheckNicknameRequestData, object> CheckNickname = new("api/account/CheckNickname/");

    public static readonly ApiEndpoint<object, ClaimRewardsResponseData> RewardTutorial = new("api/account/RewardTutorial/", Get);

    public static readonly ApiEndpoint<object, GetEnergyResponseData> GetEnergy = new("api/account/GetEnergy/", Get | Retried);

    public static readonly ApiEndpoint<BuyEnergyRequestData, BuyEnergyResponseData> BuyEnergy = new("api/account/BuyEnergy/", Retried);

    public static readonly ApiEndpoint<CheckLevelUpWithNameRequestData, IntResponseData> CheckLevelUpWithApp =
        new("api/account/CheckLevelUpWithApp/", Shared | Retried);

    public static readonly ApiEndpoint<LevelUpRewardAsyncWithAppRequestData, LevelUpRewardResponseData> LevelUpRewardWithApp =
        new("api/account/LevelUpRewardWithApp/", Shared | Retried);

    public static readonly ApiEndpoint<UpdateCountryRequestData, UpdateCountryResponseData> UpdateCountry =
        new("api/account/UpdateCountry/");

    public static readonly ApiEndpoint<object, object> UpdateShowAd = new("api/account/UpdateShowAd/", Get);

    public static readonly ApiEndpoint<SkipTutorialRequestData, SkipTutorialResponseData> PlayTime = new("api/account/PlayTime/");

    public static readonly ApiEndpoint<SkipTutorialRequestData, SkipTutorialResponseData> SkipTutorial = new("api/account/SkipTutorial/");

    public static readonly ApiEndpoint<SkipTutorialRequestData, SkipTutorialResponseData> PlayTutorial = new("api/account/PlayTutorial/");

    public static readonly ApiEndpoint<UpdateStatusRequestData, object> UpdateStatus = new("api/account/UpdateStatus/", Anonymous);

    public static readonly ApiEndpoint<UpdatePlayerInfoRequestData, object> UpdatePlayerInfo = new("api/account/UpdatePlayerInfo/");

    public static readonly ApiEndpoint<UpdatePlayerVersionRequestData, object> UpdatePlayerVersion =
        new("api/account/UpdatePlayerVersion/");

    public static readonly ApiEndpoint<ClaimInviteCycleRequestData, ClaimInviteCycleResponseData> ClaimSoloCycle =
        new("api/account/ClaimSoloCycle/");

    public static readonly ApiEndpoint<APICheckBanRequestData, APICheckBanResponseData> CheckBan = new("api/account/CheckBan/", Bare);

    public static readonly ApiEndpoint<LinkDeviceToSocialRequestData, LinkDeviceToSocialResponseData> LinkDeviceToSocial =
        new("api/facebook/LinkDeviceToSocial/");

    public static readonly ApiEndpoint<CheckSocialHasLinkToDeviceRequestData, object> CheckSocialHasLinkToDevice =
        new("api/facebook/CheckSocialHasLinkToDevice/");

    public static readonly ApiEndpoint<UpdateFirebaseInviteRequestData, UpdateFirebaseInviteResponData> CreateInviteFriendFirebase =
        new("api/firebase/CreateInviteFriendFirebase/");

    public static readonly ApiEndpoint<UpdateFirebaseInviteRequestData, object> UpdateInviteFriendFirebase =
        new("api/firebase/UpdateInviteFriendFirebase/");

    public static readonly ApiEndpoint<UpdateCashRequestData, ShopCashResponseData> UpdateCash = new("api/pay/UpdateCash/");

    public static readonly ApiEndpoint<GetVersionRequestData, GetVersionResponseData> GetVersion = new("api/data/GetVersion/", Anonymous);

    public static readonly ApiEndpoint<UpdateProcessAccountRequestData, object> UpdateProcessAccount =
        new("api/data/UpdateProcessAccount/", PlainReply);

    public static readonly ApiEndpoint<GetSharedDataRequestData, GetSharedDataResponseData> GetSharedData =
        new("api/data/GetSharedData/", Anonymous);

    public static readonly ApiEndpoint<GetMetaFileCollectionRequestData, GetMetaFileCollectionResponseData> GetMetaFileCollection =
        new("api/data/GetMetaFileCollection/", Anonymous);

    public static readonly ApiEndpoint<GetVersionsRequestData, GetVersionsResponseData> GetCurrentVersion =
        new("api/data/GetCurrentVersion/", Anonymous);

    public static readonly ApiEndpoint<object, ReportPlayOfflineModeResponseData> PlayOfflineMode =
        new("api/report/PlayOfflineMode/", Get | Shared);

    public static readonly ApiEndpoint<GetTrackingConfigRequestData, GetTrackingConfigResponseData> GetTrackingSystem =
        new("api/tracking/GetTrackingSystem/", Anonymous);

    public static readonly ApiEndpoint<object, object> LogSessionInfo = new("api/analytic/LogSessionInfo/", Anonymous);
}
