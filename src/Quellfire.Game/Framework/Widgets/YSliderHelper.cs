namespace Quellfire.Game;

/// <summary>Shows a slider's value beside it: as a percentage when it starts at 0, else as it is.</summary>
public sealed class YSliderHelper : Component
{
    public required Slider mySlider;
    public required Label myValueTxt;

    public float minValue;
    public float maxValue;

    protected override void OnCreate()
    {
        mySlider.Changed.AddListener(ShowValue);
        (minValue, maxValue) = (mySlider.Min, mySlider.Max);
    }

    protected override void OnStart() => ShowValue(mySlider.Value);

    protected override void OnDestroy() => mySlider.Changed.RemoveListener(ShowValue);

    private void ShowValue(float value) => myValueTxt.Text = minValue != 0 ? $"{value}" : $"{(int)(value / maxValue * 100)}";
}
