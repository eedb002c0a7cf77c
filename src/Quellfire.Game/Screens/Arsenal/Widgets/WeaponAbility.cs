namespace Quellfire.Game;

/// <summary>One attribute of an item: its value over the most it can reach, a bar, and another for what an upgrade would add.</summary>
[Authored]
public sealed class WeaponAbility
{
    private const float FillSeconds = 1;

    public Label? nameTxt;

    /// <summary>The parent of either is the row.</summary>
    public Label? currentValue, maxValue;

    public Image? progressBar;
    public Image? progressBarUpgrade;
    public SceneObject? borderObj;
    public float m_CurrentValue;
    public float m_MaxValue;
    public float m_Max;

    public void SetName(string name) => nameTxt?.SetText(name);

    /// <param name="max">The value that fills the bar.</param>
    /// <param name="reverse">Whether less is better.</param>
    public void SetInfo(float currentValue, float maxValue, float max, bool ShowEffect = false, bool reverse = false)
    {
        (m_CurrentValue, m_MaxValue, m_Max) = (currentValue, maxValue, max);
        ShowValue("");
        this.maxValue?.SetText("");
        Fill(progressBar, currentValue, reverse, ShowEffect);
    }

    public void SetInfoUpgrade(float addValue, bool reverse = false)
    {
        ShowValue(addValue == 0 ? "" : $" <color=#1EFF00FF>{(addValue < 0 ? "" : "+")}{Rounded(addValue)}</color>");
        EnableBorder(addValue != 0);
        Fill(progressBarUpgrade, addValue == 0 ? 0 : m_CurrentValue + addValue, reverse, glide: true);
    }

    public void EnableBorder(bool enable) => borderObj?.Active = enable;

    public void EnableParent(bool enable) => currentValue?.Object.Parent?.Active = enable;

    public void EndableAbility(float value) => maxValue?.Object.Parent?.Active = value != 0;

    private static double Rounded(float value) => Math.Round((double)value, 2);

    private void ShowValue(string gain) => currentValue?.SetText($"{Rounded(m_CurrentValue)}{gain}/{Rounded(m_MaxValue)}");

    private void Fill(Image? bar, float value, bool reverse, bool glide)
    {
        if (!bar.Exists())
        {
            return;
        }

        Tween.CancelAll(bar);
        var share = value == 0 || m_Max == 0 ? 0 : reverse ? m_Max / value : value / m_Max;
        if (glide && share != 0 && bar.Object.ActiveInHierarchy)
        {
            Tween.Value(bar, bar.Fill, share, FillSeconds, fill => bar.Fill = fill).Eased(Ease.InQuad);
        }
        else
        {
            bar.Fill = share;
        }
    }
}
