namespace Quellfire.Game;

// The price, the chance, the level boxes and the two columns.
public sealed partial class C_LPopupUpgrade
{
    private const float RateSeconds = 0.5f;
    private const float SoundSeconds = 1;

    public required Button cashButton, goldButton;
    public required Label cashText, goldText, titleText, preTxt, nextTxt, rateText;
    public Label? newRateText;

    /// <summary>After a video the first shows the new chance at once, and the second grows to it.</summary>
    public required Image newRateImage, rateImage;
    public required Animator effectAnimator;
    public required SceneObject loopSound, upgradeDone;
    public required WeaponAbility[] preAttributeInfo, nextAttributeInfo;
    public required Image[] backgrounds;
    public required SceneObject[] checkmarks;
    public required Label[] levels;

    /// <summary>A box to come and one reached, then the number of a later level and of any other.</summary>
    public required Color[] colorStats;

    /// <summary>What shows while a level is left, and what takes its place at the last.</summary>
    public required SceneObject[] upgradeObjs;

    private string upgradeTextCache = "";

    protected override void ShowVideoStatus(string? status) => upgradeText.Text = status ?? upgradeTextCache;

    private void ShowOffer(UpgradeOffer offer, bool showEffect)
    {
        var isDone = offer.Terms is null || offer.Cash == 0;
        var inGold = !isDone && offer.Terms!.GoldOnly;
        upgradeDone.Active = okButton.Object.Active = isDone;
        cashButton.SetActive(!isDone && !inGold);
        goldButton.SetActive(inGold && offer.Gold != 0);
        if (cashButton.Object.Active)
        {
            cashText.Text = ConfigDataHelper.GetCurrencyFormat(offer.Cash);
        }

        if (goldButton.Object.Active)
        {
            goldText.Text = ConfigDataHelper.GetCurrencyFormat(offer.Gold);
        }

        // Not once the item is done: its chance may still read below the cap, but no step is left that a video could help,
        // and the reward of one watched then would be thrown away.
        adButton.SetActive(!isDone && !goldButton.Object.Active && offer.CanBeRaised);
        if (adButton.Object.Active)
        {
            upgradeText.Text = upgradeTextCache = $"+{offer.VideoGain:0.##}%";
        }

        ShowRate(goldButton.Object.Active ? UpgradeOffer.Certain : offer.Chance, showEffect);
    }

    private void ShowRate(float percent, bool showEffect)
    {
        var target = percent / UpgradeOffer.Certain;
        rateText.Text = $"{percent:0.##}%";
        newRateText?.Text = rateText.Text;
        newRateImage.Fill = showEffect ? target : 0;
        Tween.CancelAll(rateImage);
        if (!showEffect)
        {
            rateImage.Fill = target;
            return;
        }

        loopSound.Active = true;
        CallLater(() => loopSound.Active = false, SoundSeconds);
        Tween.Value(rateImage, rateImage.Fill, target, RateSeconds, fill => rateImage.Fill = fill).Then(effectAnimator.Restart);
    }

    private void ShowComparison(UpgradeComparison comparison)
    {
        titleText.Text = comparison.Title.Length > 0 ? comparison.Title : titleText.Text;
        (upgradeObjs[0].Active, upgradeObjs[1].Active) = (!comparison.IsMax, comparison.IsMax);
        preTxt.Text = string.Format(WeaponAttribute.ui_upgrade_pre, comparison.Before);
        nextTxt.Text = string.Format(WeaponAttribute.ui_upgrade_next, comparison.After);
        LevelShow(comparison.Level, comparison.LastLevel);
        for (var row = 0; row < preAttributeInfo.Length; row++)
        {
            var change = row < comparison.Changes.Count ? comparison.Changes[row] : (AttributeChange?)null;
            ShowRow(preAttributeInfo[row], change, withGain: false);
            ShowRow(nextAttributeInfo[row], change, withGain: true);
        }
    }

    /// <remarks>
    /// A row that the step leaves out is hidden: left as it was, it would go on showing an attribute and a gain of the step
    /// before, which this one does not bring.
    /// </remarks>
    private static void ShowRow(WeaponAbility row, AttributeChange? change, bool withGain)
    {
        row.EnableParent(change is not null);
        if (change is var (label, current, gain, most, scale))
        {
            row.SetName(label);
            row.SetInfo(current, most, scale);
            row.SetInfoUpgrade(withGain ? gain : 0);
        }
    }

    private void LevelShow(int myLevel, int max)
    {
        foreach (var (box, background) in backgrounds.Index())
        {
            background.SetActive(box < max);
            background.Color = colorStats[box < myLevel ? 1 : 0];
            checkmarks[box].Active = box == myLevel;
            levels[box].Color = colorStats[box > myLevel ? 2 : 3];
        }
    }
}
