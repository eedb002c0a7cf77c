namespace Quellfire.Assets;

/// <summary>
/// The news that the main menu may show: a picture of a rifle for each entry, served by the mirrors beside the bundles. The feature switch
/// that lets the menu open it stays off until there is news to tell.
/// </summary>
internal static class NewsFeed
{
    private const string Mirror = $"https://mirror1.quellfire.invalid/dlc/quellfire-sniper/{ApiWire.GameVersion}/android/";

    /// <summary>The rifles that the news shows, the first page first.</summary>
    public static readonly int[] Weapons = [WeaponCatalog.Vesper, WeaponCatalog.Halcyon, WeaponCatalog.Sovereign];

    public static string PictureOf(int weapon) => $"news_weapon{weapon}.png";

    public static void Fill(GameConfig config) => config.NewFeedConfig =
    [
        .. Weapons.Select(weapon => new NewFeedData
        {
            Version = 1,
            Url = Mirror + PictureOf(weapon),
            RewardType = RewardType.Weapon,
            ItemId = weapon,
        }),
    ];
}
