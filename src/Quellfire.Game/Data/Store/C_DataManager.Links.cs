/*
 * Connects the manager to the rest of the game: each request link of SocketO is given the method
 * that answers it, and three notifications of the SignalR hub are forwarded to their handlers. A
 * caller goes through SocketO and lands in a method of this class, which, as the gear and gift
 * methods show, asks the server through SocketI and updates the cached account. SocketLink is the
 * entry point and has to run before those links can reach this manager.
 */
namespace Quellfire.Game;

public sealed partial class C_DataManager
{
    public override void SocketLink()
    {
        // Done before the hub is looked up, so the request links work even when there is no hub.
        RegisterHandlers();
        // The hub is looked up just once per call. If it does not exist yet, friend and spin
        // notifications are not forwarded until SocketLink runs again.
        if (SignalRManager.Instance is { } hub)
        {
            Links.Forward(hub.GetFriend, to: OnGetFriend);
            Links.Forward(hub.SpinRewardNtf, to: OnSpinRewardNtf);
            Links.Forward(hub.SpinJackpotNtf, to: OnSpinJackpotNtf);
        }
    }

    /// <summary>
    /// The methods are passed as method groups, so parameters and return type must fit the link's
    /// delegate; changing a signature here means changing the link as well. A new request needs its
    /// own line, or calls through its link will not arrive at this class.
    /// </summary>
    private void RegisterHandlers()
    {
        SocketO.GetAccounts.Register(GetAccounts);
        SocketO.SelectAccount.Register(SelectAccount);
        SocketO.GetAccount.Register(GetAccount);
        SocketO.GetInfoCurrency.Register(GetInfoCurrency);
        SocketO.GetProfile.Register(GetProfile);
        SocketO.GetOtherProfile.Register(GetOtherProfile);
        SocketO.UpdateWeaponEquipped.Register(UpdateWeaponEquipped);
        SocketO.UpdateNicknameAndRegion.Register(UpdateNicknameAndRegion);
        SocketO.UpdateNickNameAndRegionWithGold.Register(UpdateNickNameAndRegionWithGold);
        SocketO.TutorialReward.Register(TutorialReward);
        SocketO.LinkDeviceToSocial.Register(LinkDeviceToSocial);

        // The three Get links fill the boxes that the read and claim links below them mark.
        // Reading or claiming while a box is empty still reaches the server but marks nothing in
        // the cache.
        SocketO.GetMailNews.Register(GetMailNews);
        SocketO.GetMailRewards.Register(GetMailRewards);
        SocketO.GetMailPurchases.Register(GetMailPurchases);
        SocketO.ReadMailNews.Register(ReadMailNews);
        SocketO.ReadMailRewards.Register(ReadMailRewards);
        SocketO.ReadMailPurchases.Register(ReadMailPurchases);
        SocketO.ClaimMailRewards.Register(ClaimMailRewards);
        SocketO.ClaimMailPurchases.Register(ClaimMailPurchases);
        SocketO.AdRewardNewMap.Register(AdRewardNewMap);
        // For the free crate and free gold, the handler lowers the remaining count only when the
        // reply lists quantities.
        SocketO.AdRewardFreeCrate.Register(AdRewardFreeCrate);
        SocketO.AdRewardFreeGold.Register(AdRewardFreeGold);
        SocketO.AdRewardEndGame.Register(AdRewardEndGame);
        SocketO.CheckLevelUp.Register(CheckLevelUp);
        SocketO.LevelUpReward.Register(LevelUpReward);
        SocketO.GetLeaderboardWorld.Register(GetLeaderboardWorld);
        SocketO.GetLeaderboardCountry.Register(GetLeaderboardCountry);
        SocketO.GetLeaderboardFriend.Register(GetLeaderboardFriend);
        SocketO.UpdateCash.Register(UpdateCash);

        SocketO.BuyAmmo.Register(BuyAmmo);
        SocketO.BuyWeapon.Register(BuyWeapon);
        SocketO.EquipWeapon.Register(EquipWeapon);
        SocketO.EquipScope.Register(EquipScope);
        SocketO.AdUpgradeRateWeapon.Register(AdUpgradeRateWeapon);
        SocketO.UpgradeWeapon.Register(UpgradeWeapon);
        SocketO.UnlockUpgradeWeapon.Register(UnlockUpgradeWeapon);
        SocketO.BuyArmor.Register(BuyArmor);
        // Also the link for taking armor off, as the server's reply decides which of the two took
        // place.
        SocketO.EquipArmor.Register(EquipArmor);
        SocketO.AdUpgradeRateArmor.Register(AdUpgradeRateArmor);
        SocketO.UpgradeArmor.Register(UpgradeArmor);
        SocketO.UpgradeAllArmor.Register(UpgradeAllArmor);
        SocketO.UnlockUpgradeArmor.Register(UnlockUpgradeArmor);
        SocketO.BuyBooster.Register(BuyBooster);
        SocketO.EquipBooster.Register(EquipBooster);

        SocketO.GetDailyQuest.Register(GetDailyQuest);
        SocketO.GetMainQuest.Register(GetMainQuest);
        SocketO.ClaimMainQuest.Register(ClaimMainQuest);
        SocketO.ClaimDailyQuest.Register(ClaimDailyQuest);
        SocketO.ClaimBigQuest.Register(ClaimBigQuest);
        SocketO.ChangeDailyQuest.Register(ChangeDailyQuest);
        SocketO.GetPlayerOffer.Register(GetPlayerOffer);
        SocketO.ClaimInviteCycle.Register(ClaimInviteCycle);
        SocketO.ClaimSoloCycle.Register(ClaimSoloCycle);

        SocketO.GetFriend.Register(GetFriend);
        SocketO.AddFriend.Register(AddFriend);
        SocketO.UnFriend.Register(UnFriend);
        SocketO.SearchFriend.Register(SearchFriend);
        SocketO.FindAnonymous.Register(FindAnonymous);
        SocketO.Spin.Register(Spin);
        SocketO.SpinLeaderBoard.Register(SpinLeaderBoard);
        SocketO.UpdateRegion.Register(UpdateRegion);
        SocketO.GetEnergy.Register(GetEnergy);

        SocketO.AdRewardFreeEnergy.Register(AdRewardFreeEnergy);
        SocketO.BuyEnergy.Register(BuyEnergy);
        // Has to be used before ClaimDailyGift, whose handler throws on a successful claim if the
        // gift was not read.
        SocketO.GetDailyGift.Register(GetDailyGift);
        SocketO.ClaimDailyGift.Register(ClaimDailyGift);
        // The same holds for the chests: OpenChest changes the slots that this link loads.
        SocketO.GetChest.Register(GetChest);
        SocketO.OpenChest.Register(OpenChest);
        SocketO.GetTicket.Register(GetTicket);
        SocketO.BuyTicket.Register(BuyTicket);
        SocketO.EquipTicket.Register(EquipTicket);

        SocketO.BuyTurret.Register(BuyTurret);
        SocketO.EquipTurret.Register(EquipTurret);
        SocketO.AdUpgradeRateTurret.Register(AdUpgradeRateTurret);
        SocketO.UpgradeTurret.Register(UpgradeTurret);
        SocketO.UpgradeAllTurret.Register(UpgradeAllTurret);
        SocketO.UnlockUpgradeTurret.Register(UnlockUpgradeTurret);
        // Supporters have links for the upgrade rate, a single upgrade and upgrade-all. The gold
        // for finishing one at once is booked through the public
        // UpdateCurrencyUnlockUpgradeSupporter instead.
        SocketO.AdUpgradeRateSupporter.Register(AdUpgradeRateSupporter);
        SocketO.UpgradeSupporter.Register(UpgradeSupporter);
        SocketO.UpgradeAllSupporter.Register(UpgradeAllSupporter);

        SocketO.UpdateRemoveAd.Register(UpdateRemoveAd);
        SocketO.GetBeachheadProcess.Register(GetBeachheadProcess);
        SocketO.GetVersion.Register(GetVersion);
        SocketO.UpdateProcessAccount.Register(UpdateProcessAccount);

        SocketO.GetPlayerInfo.Register(GetPlayerInfo);
        SocketO.GetGoldEvents.Register(GetGoldEvents);
        SocketO.GetWeaponEvents.Register(GetWeaponEvents);
        SocketO.UpdateFBID.Register(UpdateFBID);
        // The way in for rewards: the gift and advert handlers move counters and marks, and the
        // items themselves are added through this link.
        SocketO.AddItemProcess.Register(AddItemProcess);
        SocketO.ClearAccountData.Register(ClearAccountData);
        SocketO.LinkSocialSuccess.Register(LinkSocialSuccess);
    }
}
