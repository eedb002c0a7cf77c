namespace Quellfire.Game;

// The lobby's own chat.
public sealed partial class C_LLobby
{
    private const float ChatWindowSeconds = 60;
    private const int LinesInView = 8;

    public required ChatPanelConfigFile configFile;
    public required RecyclingList m_scrollRect;

    /// <summary>Says the chat is still quiet, so that an empty chat does not look broken.</summary>
    public required SceneObject quietNote;
    public required TextInput chatInput;
    public required Button sendButton;

    private readonly List<PlayerChatElementInfo> m_chatTempElementInfoList = [];
    private int ChatCount;
    private float ChatTime;

    private void OpenChat()
    {
        sendButton.Clicked.AddListener(SendButtonClicked);
        chatInput.EditEnded.AddListener(_ => SendButtonClicked());
        Hub?.GetLobbyChatList().ForEach(AddNewMessage);
        Hub?.GetLobbyChatList().Clear();
        Links.Forward(Hub?.ChatLobbyReceiveInfo, to: OnChatLobbyReceiveInfo);
    }

    private void SendButtonClicked()
    {
        if (CheckSend())
        {
            Hub?.SendChatLobby(Player.AccountName ?? "", chatInput.Text);
            chatInput.Text = "";
        }
        else
        {
            SocketO.ShowPopupOk.Publish(string.Format(UITextContent.WarningChat, ConfigDataHelper.GetMessageLimit()));
        }
    }

    private bool CheckSend()
    {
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
        var bubble = PlayerChatElementInfo.Of(line, AllFriend, configFile);
        bubble.ShowPopupListButton.AddListener(SocketO.ShowPopupListButton.Publish);
        m_chatTempElementInfoList.Add(bubble);
        quietNote.Active = false;

        // Somebody who has scrolled back to read is left where he is.
        if (m_chatTempElementInfoList.Count > LinesInView && m_scrollRect.Offset.Y < m_scrollRect.Overhang.Y / 2)
        {
            m_scrollRect.Show(m_chatTempElementInfoList);
        }
        else
        {
            m_scrollRect.ShowFromEnd(m_chatTempElementInfoList);
        }
    }
}
