namespace Quellfire.Game;

/// <summary>A health bar that takes its colour from its value, with a second bar trailing behind it.</summary>
public sealed class HPSliderController : Component
{
    private const float Low = 0.3f;
    private const float High = 0.7f;
    private const float Critical = 0.1f;

    private static readonly Color Full = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Middling = new(1, 0.68f, 0.07f, 1);

    public Image? m_MainImage;
    public Image? m_SubImage;
    public Image? m_FillImage;
    public Label? infoText;
    public bool setColor = true;
    public float timeMain = 0.1f;
    public float timeSub = 0.1f;

    /// <summary>A child of the trailing bar that keeps its own width.</summary>
    public SceneObject? otherObj;
    public int defaultValue;
    public float xMin;
    public float xMax = 1;

    public void SetSliderValue(float fraction)
    {
        fraction = Maths.Clamp01(fraction);
        Slide(m_MainImage?.Object, fraction, timeMain, counterScaled: null);
        Slide(m_SubImage?.Object, fraction, timeSub, otherObj);
        SetColor(fraction);
    }

    public void SetDefaultValue(int value)
    {
        defaultValue = value;
        SetNewValue(value);
    }

    public void SetNewValue(int value)
    {
        infoText?.Text = $"{value}/{defaultValue}";
        // Nothing out of a full value of nothing is no number, which would leave the bar with no width that can be drawn.
        var fraction = value == 0 && defaultValue == 0 ? 0 : (float)value / defaultValue;
        SetSliderValue(fraction);
        SetColor(fraction);
    }

    public void SetSliderColor(bool dbno)
    {
        if ((dbno ? Critical : m_MainImage?.Object.LocalScale.X) is { } fraction)
        {
            SetColor(fraction);
        }
    }

    public void SetColor(float fraction)
    {
        if (setColor)
        {
            m_FillImage?.Color = fraction switch { 1 => Full, <= Low => Color.Red, >= High => Color.White, _ => Middling };
        }
    }

    protected override void OnEnable() => SetSliderColor(dbno: false);

    private void Slide(SceneObject? bar, float to, float seconds, SceneObject? counterScaled)
    {
        if (bar is null)
        {
            return;
        }

        Tween.Value(this, bar.LocalScale.X, to, seconds, width =>
        {
            bar.LocalScale = new Vector3(Maths.Clamp(width, xMin, xMax), xMax, xMax);
            counterScaled?.LocalScale = new Vector3(width == 0 ? 0 : xMax / width, xMax, xMax);
        }).Eased(Ease.InQuad);
    }
}
