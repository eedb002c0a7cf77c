namespace Quellfire.Game;

// Quests, the daily gift, chests and the invitation rewards.
public sealed partial class C_UIManager
{
    public void ShowQuest() => Show<E_LQuest>((layer, links) =>
    {
        var screen = layer.C_LQuest;
        links.Namesakes(screen.SocketI, screen.SocketO);
        links.Answer(screen.SocketI.GetPlayerQuest, from: SocketI.GetMainQuest);
        links.CloseWith(screen.SocketO, SocketO.HideQuest);
        Announce(layer, back: HideQuest);
    });

    public void HideQuest() => Close<E_LQuest>(Report.BeforeRemoval);

    public void ShowPopupChangeQuest() => Show<E_LPopupChangeQuest>((layer, links) =>
    {
        var popup = layer.C_LPopupChangeQuest;
        links.Namesakes(popup.SocketI, popup.SocketO, nameof(SocketO_Layer.ShowLoading));
        links.CloseWith(popup.SocketO, SocketO.HidePopupChangeQuest);
    });

    public void HidePopupChangeQuest() => Close<E_LPopupChangeQuest>();

    public void ShowDailyGift() => Show<E_LPopupDailyGift>((layer, links) =>
    {
        var popup = layer.C_LPopupDailyGift.SocketO;
        links.Namesakes(
            layer.C_LPopupDailyGift.SocketI,
            popup,
            nameof(popup.ShowPopupConfirm),
            nameof(popup.ShowPopupChangeQuest),
            nameof(popup.HidePopupChangeQuest),
            nameof(popup.OnMainQuestChange),
            nameof(popup.OnDailyQuestChange));
        links.CloseWith(layer.C_LPopupDailyGift.SocketO, SocketO.HideDailyGift);
    });

    public void HideDailyGift() => Close<E_LPopupDailyGift>();

    /// <summary>The popup takes no notice of the values: it starts from the server's list of chests.</summary>
    public void ShowPopupChest(List<RewardItem>? rewards, string content, ChestType chestType) => Show<E_LPopupChest>((layer, links) =>
    {
        var popup = layer.C_LPopupChest;
        popup.SocketO.SetReward.Set(rewards);
        popup.SocketO.SetContent.Set(content);
        popup.SocketO.SetChest.Set(chestType);

        // A popup closed in mid-opening would leave out of the account what the server has just given for the video, until the
        // account is read again. Made first, so that it credits while the popup's other links still hold.
        links.OnUndo(popup.Credit);
        links.Namesakes(popup.SocketI, popup.SocketO, nameof(popup.SocketO.ShowPopupReward), nameof(popup.SocketO.GetProfileAndEvent));
        links.CloseWith(popup.SocketO, SocketO.HidePopupChest);
        Announce(layer);
    });

    public void HidePopupChest() => Close<E_LPopupChest>(Report.BeforeRemoval);

    public void ShowInviteReward() => Show<E_LInviteReward>((layer, links) =>
    {
        // The screen waits for its claims without the loading overlay, and never asks for a layer.
        var screen = layer.C_LInviteReward;
        links.Namesakes(screen.SocketI, screen.SocketO, nameof(screen.SocketO.ShowLoading), nameof(screen.SocketI.GetLayer));
        links.CloseWith(layer.C_LInviteReward.SocketO, SocketO.HideInviteReward);
    });

    public void HideInviteReward() => Close<E_LInviteReward>();
}
