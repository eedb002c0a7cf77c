/*
 * Turns chat lines into bubbles and sends the player's own. Lines stored in the hub and lines
 * arriving live both end in AddNewMessage, which appends a bubble and redraws the list. Outgoing
 * text must first pass the limit kept in ChatCount and ChatTime.
 */
namespace Quellfire.Game;

// The lobby's own chat.
public sealed partial class C_LLobby
{
    private const float ChatWindowSeconds = 60;
    private const int LinesInView = 8;

    /// <summary>Shows the lines that came while no screen listened.</summary>
    private void Init()
    {
        Hub?.GetLobbyChatList().ForEach(AddNewMessage);
        // Emptied once shown, so that a later Init does not add the same lines again.
        Hub?.GetLobbyChatList().Clear();
    }

    /// <param name="edited">What the input held when its editing ended; the input is read afresh.</param>
    private void SendButtonClicked(string edited) => SendButtonClicked();

    private void SendButtonClicked()
    {
        if (CheckSend())
        {
            Hub?.SendChatLobby(Player.AccountName ?? "", chatInput.Text);
            // Only a sent line empties the input; a refused one stays there for another try.
            chatInput.Text = "";
        }
        else
        {
            SocketO.ShowPopupOk.Publish(string.Format(UITextContent.WarningChat, ConfigDataHelper.GetMessageLimit()));
        }
    }

    private bool CheckSend()
    {
        // With a limit of 5, five lines pass without a look at the clock. The sixth is refused
        // within 60 seconds of ChatTime, and otherwise passes and restarts both values.
        if (++ChatCount <= ConfigDataHelper.GetMessageLimit())
        {
            return true;
        }

        if (GameTime.Now - ChatTime < ChatWindowSeconds)
        {
            return false;
        }

        (ChatCount, ChatTime) = (0, GameTime.Now);
        return true;
    }

    private void OnChatLobbyReceiveInfo(ChatReceiveInfo line) => AddNewMessage(line);

    private void AddNewMessage(ChatReceiveInfo line)
    {
        var bubble = C_LUIChat.NewBubble(line, AllFriend, configFile);
        bubble.ShowPopupListButton.AddListener(SocketO.ShowPopupListButton.Publish);
        m_chatTempElementInfoList.Add(bubble);
        // Eight bubbles or fewer take the other branch, so the ninth is the first that can lead to
        // Refresh.
        if (m_chatTempElementInfoList.Count > LinesInView && m_scrollbar.Value < 0.5f)
        {
            Refresh();
        }
        else
        {
            Rebuild();
        }
    }

    private void Refresh() => m_scrollRect.Show(m_chatTempElementInfoList);

    private void Rebuild() => m_scrollRect.ShowFromEnd(m_chatTempElementInfoList);
}
