namespace Quellfire.Game;

/// <summary>A percentage that can draw attention to itself.</summary>
public sealed class ItemValueController : Component
{
    public required Label valueText;
    public required Animator animator;

    public void SetValue(float value) => valueText.Text = $"{value}%";

    public void NewEffect() => animator.Restart();
}
