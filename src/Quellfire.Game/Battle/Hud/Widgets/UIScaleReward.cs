namespace Quellfire.Game;

/// <summary>Shows the battle's reward multiplier.</summary>
public sealed class UIScaleReward : Component
{
    public required Label myText;

    protected override void OnStart() => myText.Text = $"{UIBattleMedalManager.Instance!.GetScale()}";
}
