namespace Quellfire.Game;

/// <summary>The interstitial advert between a battle and its result screen.</summary>
public static class EndGameAdvert
{
    /// <summary>Buyers, newcomers and players with free passes left are spared it.</summary>
    public static bool IsDue => ConfigDataHelper.GetAdMobConfig()!.UseAdEndGame
        && Config.PlayerData is { HavePurchase: false, FreeEndGameAdRemain: < 1 } player
        && player.TimePlayed >= ConfigDataHelper.GetFeatureConfig()?.TimeShowAdEndGame;

    public static void LoadAds()
    {
        if (IsDue && AdmobManager.Instance is { } wrapper && !wrapper.InterstitialIsLoaded())
        {
            wrapper.RequestInterstitial();
        }
    }
}
