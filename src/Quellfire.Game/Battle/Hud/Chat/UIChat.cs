namespace Quellfire.Game;

/// <summary>The chat of a battle between players: a line to type in, and the last few lines said.</summary>
public sealed class UIChat : BattlePanel
{
    public const int LongestLine = 80;

    private const int MostLines = 4;
    private const float LineSeconds = 10;

    public required TextInput inputField;
    public required Toggle chatAll;
    public required SceneObject grid;

    /// <summary>A line's template, whose first child is its text.</summary>
    public required SceneObject item;

    private NetworkView? view;

    /// <summary>Shows the line to type in, which hides itself again when the player leaves it.</summary>
    /// <remarks>
    /// In battle the mouse aims and cannot click the line, so without a key to open it no player could type at all; and a line
    /// left standing while nobody types would cover part of the battle view.
    /// </remarks>
    public void Open()
    {
        inputField.SetActive(true);
        inputField.Focus();
    }

    public void ChatSendMessage(string? mess)
    {
        if (!string.IsNullOrEmpty(mess))
        {
            view!.Call(nameof(Chat), CallTarget.All, mess, chatAll.IsOn);
            inputField.Text = "";
        }
    }

    [Remote]
    public void Chat(string newLine, bool chatAll, RoomPlayer? sender)
    {
        if (grid.Children.Count >= MostLines)
        {
            grid.Children[0].DestroyNow();
        }

        // A line longer than our own field lets anyone type, or one broken over several rows, comes from a changed client and
        // would push the others off the panel.
        if (!chatAll || newLine is not { Length: <= LongestLine })
        {
            return;
        }

        var name = sender is null ? "anonymous" : string.IsNullOrEmpty(sender.NickName) ? $"player {sender.ActorNumber}" : sender.NickName;
        var line = item.Instantiate(grid);
        line.LocalScale = Vector3.One;
        line.Active = true;
        var text = line.Children[0].Get<Label>();
        text.Text = $"[{name}]: {newLine.ReplaceLineEndings(" ")}";
        text.Color = sender is { IsLocal: true } ? Color.Green : Color.White;
        line.Destroy(LineSeconds);
    }

    protected override void OnStart()
    {
        Object.Active = !(Player.IsPVEMode() || Player.IsBeachHeadMode() || Player.IsHuntingMode() || Player.IsCampaignMode()
            || Player.IsTutorialMode());
        view = Object.Get<NetworkView>();
    }

    protected override void OnUpdate() => inputField.SetActive(TextInput.Focused == inputField);
}
