namespace Quellfire.Game;

/// <summary>Shows the battle's reward multiplier.</summary>
public sealed class UIScaleReward : Component
{
    public required Label myText;

    // Outside a battle there is no medal manager to ask; the text stays as it is rather than the start failing on the missing
    // manager.
    protected override void OnStart() => myText.Text = $"{UIBattleMedalManager.Instance?.GetScale()}";
}
