namespace Quellfire.Game;

/// <summary>One attribute of an item: its value over the most it can reach, a bar, and another for what an upgrade would add.</summary>
[Authored]
public sealed class WeaponAbility
{
    private const float FillSeconds = 1;

    public Label? nameTxt;

    /// <summary>The parent of either is the row.</summary>
    public Label? currentValue, maxValue;

    // A card's for-sale mark is a row of a border alone, with no texts or bars.
    public Image? progressBar;
    public Image? progressBarUpgrade;
    public SceneObject? borderObj;
    public float m_CurrentValue;
    public float m_MaxValue;
    public float m_Max;

    public void SetName(string name) => nameTxt?.SetText(name);

    /// <param name="max">The value that fills the bar.</param>
    /// <param name="reverse">Whether less is better.</param>
    public void SetInfo(float currentValue, float maxValue, float max, bool ShowEffect, bool reverse)
    {
        (m_CurrentValue, m_MaxValue, m_Max) = (currentValue, maxValue, max);
        ShowValue();
        this.maxValue?.SetText("");
        if (!progressBar.Exists())
        {
            return;
        }

        // A bar still gliding towards the last item's value would come to rest there, beside this item's number.
        Tween.CancelAll(progressBar);
        var target = reverse ? max / currentValue : currentValue / max;
        if (currentValue == 0)
        {
            progressBar.Fill = 0;
        }
        else if (ShowEffect && progressBar.Object.ActiveInHierarchy && progressBar.Enabled)
        {
            try
            {
                Glide(progressBar, target, whileShown: true);
            }
            catch (Exception)
            {
                // A bar that cannot glide keeps its fill; the number beside it is already written.
            }
        }
        else
        {
            progressBar.Fill = target;
        }
    }

    public void SetInfoUpgrade(float addValue, bool reverse)
    {
        if (addValue == 0)
        {
            ShowValue();
        }
        else
        {
            currentValue?.SetText(
                $"{Rounded(m_CurrentValue)}{(addValue < 0 ? " <color=#1EFF00FF>" : " <color=#1EFF00FF>+")}{Rounded(addValue)}</color>/{Rounded(m_MaxValue)}");
        }

        EnableBorder(addValue != 0);
        if (!progressBarUpgrade.Exists())
        {
            return;
        }

        // As above: the gain of the part shown last would otherwise overtake this one's.
        Tween.CancelAll(progressBarUpgrade);
        if (addValue == 0)
        {
            progressBarUpgrade.Fill = 0;
            return;
        }

        var gained = m_CurrentValue + addValue;
        Glide(progressBarUpgrade, reverse ? m_Max / gained : gained / m_Max, whileShown: false);
    }

    public void EnableBorder(bool enable) => borderObj?.Active = enable;

    public void EnableParent(bool enable) => currentValue?.Object.Parent?.Active = enable;

    public void EndableAbility(float value) => maxValue?.Object.Parent?.Active = value != 0;

    private static double Rounded(float value) => Math.Round((double)value, 2);

    private static void Glide(Image bar, float target, bool whileShown) =>
        Tween.Value(bar, bar.Fill, target, FillSeconds, fill =>
        {
            if (!whileShown || (bar.Exists() && bar.Object.ActiveInHierarchy))
            {
                bar.Fill = fill;
            }
        }).Eased(Ease.InQuad);

    private void ShowValue() => currentValue?.SetText($"{Rounded(m_CurrentValue)}/{Rounded(m_MaxValue)}");
}
