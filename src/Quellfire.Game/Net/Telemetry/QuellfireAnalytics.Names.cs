/*
 * Holds the fixed strings that name analytics events and their parameters, as a part of the class
 * that sends them. LogEvent passes a name on unchanged, so the text here is the one the service
 * receives, and a changed text counts as a different event. Being constants, the values are
 * compiled into the code that uses them, so an assembly that refers to them must be rebuilt after
 * a change.
 */
namespace Quellfire.Game;

public sealed partial class QuellfireAnalytics
{
    /// <summary>The events that the reports are built on; the two that end in a blank are filed that way.</summary>
    public static class EventName
    {
        public const string MainToArsenal = "btn_main_to_arsenal";
        public const string MainToPlay = "btn_main_to_play";
        public const string MainToPurchase = "btn_main_to_purchase";
        public const string MainFreeGold = "btn_main_free_gold";
        public const string MainProfile = "btn_main_profile";
        public const string MainLeaderboard = "btn_main_leaderboard";
        public const string MainFriend = "btn_main_friend";
        public const string MainChat = "btn_main_chat";
        public const string MainInvite = "btn_main_invite";
        public const string MainQuest = "btn_main_quest";
        public const string MainMail = "btn_main_mail";
        /// <summary>
        /// The Arsenal prefix is found in the constant's name but not in the text that is sent,
        /// unlike the Main group above, whose texts carry main.
        /// </summary>
        public const string ArsenalGunClick = "btn_gun_click";
        public const string ArsenalGunUpgrade = "btn_gun_upgrade";
        /// <summary>
        /// The slot number is part of the event name rather than a parameter, so each slot is a
        /// separate event, apart from the general btn_gun_upgrade.
        /// </summary>
        public const string ArsenalSniper1Upgrade = "btn_sniper1_upgrade";
        public const string ArsenalSniper2Upgrade = "btn_sniper2_upgrade";
        public const string ArsenalSniper3Upgrade = "btn_sniper3_upgrade";
        public const string ArsenalBH1Upgrade = "btn_bh1_upgrade";
        public const string ArsenalBH2Upgrade = "btn_bh2_upgrade";
        public const string ArsenalArmorClick = "btn_armor_click";
        public const string ArsenalArmorUpgrade = "btn_armor_upgrade";
        public const string ArsenalGunPurchased = "btn_gun_purchased";
        public const string ArsenalSniper1Purchased = "btn_sniper1_purchased";
        public const string ArsenalSniper2Purchased = "btn_sniper2_purchased";
        public const string ArsenalSniper3Purchased = "btn_sniper3_purchased";
        public const string ArsenalBH1Purchased = "btn_bh1_purchased";
        public const string ArsenalBH2Purchased = "btn_bh2_purchased";
        public const string ArsenalArmorPurchased = "btn_armor_purchased";
        public const string ArsenalBoosterClick = "btn_booster_click";
        public const string ArsenalBoosterPurchased = "btn_booster_purchased";
        /// <summary>
        /// Differs from UpgradeByAd below only by that one's trailing blank; the two are separate
        /// events.
        /// </summary>
        public const string ArsenalUpgradeByAds = "btn_upgrade_by_ads";
        public const string ArsenalUpgradeByMoney = "btn_upgrade_by_money";
        public const string ArsenalTurretClick = "btn_turret_click";
        public const string ArsenalTurretPurchased = "btn_turret_purchased";
        public const string ArsenalTurretUpgrade = "btn_turret_upgrade";
        public const string ArsenalSupporterUpgrade = "btn_supporter_upgrade";
        /// <summary>
        /// Sent by GameStart, at the moment the battle's clock is set.
        /// </summary>
        public const string JoinedRoom = "joined_room";
        public const string KillPlayer = "kill_player";
        public const string KillBot = "kill_bot";
        public const string ShootOnTarget = "shoot_on_target";
        public const string ShootWallOnTarget = "shoot_wall_on_target";
        public const string UseTeleport = "use_teleport";
        public const string UsePointer = "use_pointer";
        public const string UseHealthKit = "use_health_kit";
        public const string UseBandage = "use_bandage";
        public const string UseThermal = "use_thermal";
        public const string PickupPointer = "pickup_pointer";
        public const string PickupThermal = "pickup_thermal";
        public const string PickupHealth = "pickup_health";
        public const string PickupCash = "pickup_cash";
        public const string CashDrop = "cash_drop";
        /// <summary>
        /// The text does not follow the constant's name: search the reports for btn_battle_quit,
        /// not for quit_game.
        /// </summary>
        public const string QuitGame = "btn_battle_quit";
        public const string DoubleReward = "btn_x2_reward";
        /// <summary>
        /// GameEnd sends this for every mode that IsPVEMode denies, not just for one that has been
        /// confirmed as PVP.
        /// </summary>
        public const string EndGamePVP = "game_end_pvp";
        public const string EndGamePVE = "game_end_pve";
        /// <summary>
        /// A third event beside the two above; GameEnd does not send it.
        /// </summary>
        public const string EndGame = "game_end";
        public const string UseRepairKit = "use_repair_kit";
        public const string UseArmyKit = "use_army_kit";
        public const string UseHelicopterKit = "use_helicopter_kit";
        public const string UseNapalmKit = "use_napalm_kit";
        public const string PlayWithFriend = "play_with_friend";
        public const string LobbyToPlay = "btn_lobby_to_play";
        public const string LobbyToArsenal = "btn_lobby_to_arsenal";
        /// <summary>
        /// The blank at the end belongs to the name. Trimming it would start a new event and split
        /// the figures from those filed so far.
        /// </summary>
        public const string AdClick = "ad_click ";
        /// <summary>
        /// Trimmed, this would equal ArsenalUpgradeByAds, and the two events could no longer be
        /// told apart.
        /// </summary>
        public const string UpgradeByAd = "btn_upgrade_by_ads ";
        public const string ResetPve = "btn_reset_pve";
    }

    /// <summary>The keys of the events' parameters.</summary>
    public static class ParameterName
    {
        public const string GunName = "gun_name";
        public const string GunAttribute = "gun_attribute";
        public const string ArmorName = "armor_name";
        public const string ArmorAttribute = "armor_attribute";
        public const string TurretName = "turret_name";
        public const string TurretAttribute = "turret_attribute";
        public const string BoosterName = "booster_name";
        public const string BodyPart = "body_part";
        public const string ThermalTime = "thermal_time";
        public const string HealthRestorePickup = "health_restore_pickup";
        public const string Rank = "rank";
        /// <summary>
        /// Whole minutes, as GameEnd computes them. Inside this class the name hides the GameTime
        /// clock; GameEnd lies outside it and can use both.
        /// </summary>
        public const string GameTime = "game_time";
        /// <summary>
        /// A different key from PlayerLevel below, whose text is level_; the underscores at both
        /// ends are part of it.
        /// </summary>
        public const string Level = "_player_level_";
        public const string ModeType = "mode_type";
        public const string ModeLevel = "mode_level";
        /// <summary>
        /// Win and Lose are two keys, not two values of one key.
        /// </summary>
        public const string Win = "game_win";
        public const string Lose = "game_lose";
        public const string PlayerLevel = "level_";
        /// <summary>
        /// LogScreenView puts the name of the loaded scene under this key.
        /// </summary>
        public const string SceneManagement = "scenemanagement";
    }
}
