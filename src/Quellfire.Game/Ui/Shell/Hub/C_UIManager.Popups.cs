namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    private readonly Queue<(List<RewardItem>? Rewards, string Content)> waitingRewards = [];

    /// <summary>An open popup only gets the new text, and keeps its actions.</summary>
    public void ShowPopupOk(string message)
    {
        if (Find<E_LPopupOk>() is { } open)
        {
            open.C_LPopupOk.SocketO.Content.Set(message);
        }
        else
        {
            Show<E_LPopupOk>((layer, links) =>
            {
                layer.C_LPopupOk.SocketO.Content.Set(message);
                LinkPopupOk(layer, links);
            });
        }
    }

    public void ShowPopupOkAction(string message, Action? okAction, Action? cancelAction) => Show<E_LPopupOk>((layer, links) =>
    {
        var popup = layer.C_LPopupOk.SocketO;
        popup.Content.Set(message);
        popup.SetOKAction.Call(okAction);
        popup.SetCancelAction.Call(cancelAction);
        LinkPopupOk(layer, links);
    });

    public void HidePopupOk() => Close<E_LPopupOk>();

    public void ShowPopupReward(List<RewardItem>? rewards) => ShowPopupRewardWithContent(rewards, "");

    /// <summary>The server has granted these already, so they reach the cached account whatever becomes of their popup.</summary>
    public void ShowPopupRewardWithContent(List<RewardItem>? rewards, string content)
    {
        var shown = Show<E_LPopupReward>((layer, links) =>
        {
            var popup = layer.C_LPopupReward;
            popup.SocketO.SetReward.Set(rewards);
            popup.SocketO.SetContent.Set(content);

            // It closes itself, as the message popup does, and not the lowest reward popup open.
            links.CloseWith(popup.SocketO, () => HidePopupReward(layer));

            // Links are undone in the order they were made, so this runs while the next one still holds.
            links.OnUndo(popup.Credit);
            links.Forward(popup.SocketO.AddItemProcess, to: SocketO.AddItemProcess);
            Announce(layer);
        });
        // The stack refuses a second reward popup over the first: without the queue those rewards were never shown to the player.
        if (shown is null)
        {
            waitingRewards.Enqueue((rewards, content));
            if (Find<E_LPopupReward>() is null)
            {
                CreditWaitingRewards();
            }
        }
    }

    public void HidePopupReward() => HidePopupReward(Find<E_LPopupReward>());

    private void HidePopupReward(E_LPopupReward? layer)
    {
        Close(layer, Report.BeforeRemoval);
        if (waitingRewards.TryDequeue(out var next))
        {
            ShowPopupRewardWithContent(next.Rewards, next.Content);
        }
    }

    private void LinkPopupOk(E_LPopupOk layer, ScreenLinks links)
    {
        // A popup closes itself, not the lowest one open: otherwise a press on the upper one would close the message under it and
        // leave the pressed one standing.
        links.CloseWith(layer.C_LPopupOk.SocketO, () => Close(layer));
    }

    private void CreditWaitingRewards()
    {
        while (waitingRewards.TryDequeue(out var unseen))
        {
            SocketO.AddItemProcess.Publish(C_LPopupReward.Creditable(unseen.Rewards));
        }
    }
}
