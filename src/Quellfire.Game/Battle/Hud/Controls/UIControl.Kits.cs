using System.Collections;
using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

public partial class UIControl
{
    public static int GetMaxFinder() => Player.IsPVPMode() ? ConfigDataHelper.GetModeConfigWithType(Player.ModeType)?.MaxFinder ?? 0 : 0;

    // Written in the tutorial too, which spends real kits: held there, the label kept the layout's stand-in figure whatever kits
    // the player carried.
    public void UpdateHealthKit(int count) => healthKitText.Text = $"{count}";

    public void UpdateBandageKit(int count) => bandageKitText.Text = $"{count}";

    public void HealthKitClicked()
    {
        if (!SocketO_ConditionAction.IsCan() || currentHealth == maxHealth || !HasKit(healthKitText) || healthImage.IsCooling())
        {
            return;
        }

        LogEvent(EventName.UseHealthKit);
        SocketO_UseHealthKit.Publish();
        if (BoosterOf(BoosterType.HealthKit) is { } kit)
        {
            SocketO_HealthKitClick.Publish();
            this.Restart(ref healthKitCover, CoolingDownLoading(healthImage, kit.Cooldown, action: false));
            ConditionRescuing();
        }
    }

    public void BandageClicked()
    {
        if ((Player.IsTutorialMode() && !SocketO_ConditionUseBandage.IsCan()) || !SocketO_ConditionAction.IsCan()
            || InfoExtensions.GetLocalPlayer()?.GetHealth() == maxHealth || !HasKit(bandageKitText) || bandageImage.IsCooling())
        {
            return;
        }

        LogEvent(EventName.UseBandage);
        if (BoosterOf(BoosterType.Bandage) is { } bandage)
        {
            SocketO_BandageKitClick.Publish();

            // Before the cast, because ending a rescue hides the widget that they share: after it, the new cast would end at
            // once and the bandage would never be applied, though its button stays covered.
            ConditionRescuing();
            this.Restart(ref bandageCover, CoolingDownLoading(bandageImage, bandage.Cooldown, action: true));
            this.Restart(ref bandageCast, CoolingDown(bandage.CastTime, ApplyBandage, status: "", checkAction: true));
        }
    }

    public void InitRadar(int count) => FinderAmount = GetMaxFinder() is not 0 and var most ? Math.Min(count, most) : count;

    public void RadarClicked()
    {
        if (radarImage.IsCooling() || FinderAmount < 1)
        {
            return;
        }

        FinderAmount--;
        if (Player.IsTutorialMode() || Player.UseFinder(1))
        {
            UseFinder();
        }
    }

    public void UseFinder()
    {
        LogEvent(EventName.UsePointer);
        SocketO_Radar.Publish();
        if (BoosterOf(BoosterType.Finder) is { } finder)
        {
            this.Restart(ref finderCover, CoolingDownLoading(radarImage, finder.Cooldown, action: false));
        }
    }

    public void PickupFinder() => SocketO_Radar.Publish();

    public void PickupFinders(int amount, bool isBoss)
    {
        FinderAmount += amount;
        Player.AddFinder(amount, isBoss);
    }

    private static BoosterAttribute? BoosterOf(BoosterType type) => ConfigDataHelper.GetBoosterByType(type)?.BoosterAttribute;

    private static bool HasKit(Label count) => Player.IsTutorialMode() || count.ReadCount() != 0;

    private static IEnumerator SimpleCoolingDown(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    private void ApplyBandage()
    {
        SocketO_UseBandageKit.Publish();
        SocketO_BandageKitStart.Publish();
    }

    private IEnumerator CoolingDownLoading(Image cover, float seconds, bool action) =>
        CoolingDownLoadingWithAction(cover, seconds, action, callback: null);

    /// <param name="action">Clears the cover when the player moves or fires during a cast.</param>
    /// <param name="callback">Runs once the cover is gone, cleared or drained.</param>
    private IEnumerator CoolingDownLoadingWithAction(Image cover, float seconds, bool action, Action? callback)
    {
        cover.SetCovering(true);
        yield return cover.Drain(seconds, () => action && IsAction() && ItemLoading.Active);
        callback?.Invoke();
    }

    /// <summary>A cast: it calls back only when it has drained the widget itself, without the player moving or firing if that is checked.</summary>
    private IEnumerator CoolingDown(float seconds, Action? callback, string status, bool checkAction)
    {
        ItemLoading.Active = true;
        sp_ItemLoading.Fill = 1;
        txt_Countdown.Text = $"{seconds}";
        txt_Status.Text = status;
        while (sp_ItemLoading.IsCooling())
        {
            yield return Wait.EndOfFrame;
            if (!ItemLoading.Active || !sp_ItemLoading.IsCooling())
            {
                yield break;
            }

            if (checkAction && IsAction())
            {
                ItemLoading.Active = false;
                yield break;
            }

            sp_ItemLoading.DrainFrame(seconds);
            txt_Countdown.Text = $"{sp_ItemLoading.Fill * seconds:F1}";
        }

        callback?.Invoke();
        ItemLoading.Active = false;
    }
}
