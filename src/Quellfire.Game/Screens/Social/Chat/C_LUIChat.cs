using System.Collections;
using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>The layer of the chat.</summary>
public sealed class E_LUIChat : E_SocialLayer
{
    public C_LUIChat C_LUIChat => Object.Get<C_LUIChat>();
}

/// <summary>What the chat asks for.</summary>
public sealed class SocketI_LUIChat : SocketI_LFriend
{
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
}

/// <summary>What the chat publishes and answers.</summary>
public sealed class SocketO_LUIChat : SocketO_Social
{
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_ValueMessage<string> ChatAccountId = new();
    public readonly TED_ValueMessage<int> ChatType = new();

    /// <summary>Opens a channel, and in a private one the conversation with an account.</summary>
    public readonly TED_CallMessage<string, int> InitValueRequire = new();

    public readonly TED_CallMessage<bool> ShowAllChat = new();
}

/// <summary>The chat with everybody, with the player's region, with a friend, and with a stranger.</summary>
public sealed partial class C_LUIChat : SocialScreen
{
    public readonly SocketI_LUIChat SocketI = new();
    public readonly SocketO_LUIChat SocketO = new();

    public required Toggle AllBtn, RegionBtn, FriendBtn, AnonymousBtn;
    public required SceneObject AllNtfImg, RegionNtfImg, FriendNtfImg, AnonymousNtfImg;
    public required Label leftTitleText, rightTitleText;
    public required TextInput chatInput;
    public required Button sendButton;

    /// <summary>The panel of the list of partners, which the private channels show beside the messages.</summary>
    public required SceneObject partnerPanel;

    public required RecyclingList messageList;

    /// <summary>Says that a channel has no messages yet, where an empty list would leave an empty box.</summary>
    public required SceneObject quietNote;
    public required ChatPanelConfigFile configFile;

    /// <summary>The words to blank out, one to a line.</summary>
    public DataAsset? badWordsFile;

    /// <summary>Up to this many lines a new line always brings the list to its end at once.</summary>
    public int RefreshAmount = 8;

    private readonly List<PlayerChatElementInfo> bubbles = [];
    private BadWordFilter? censor;

    public override SocketI_Social Inputs => SocketI;
    public override SocketO_Social Outputs => SocketO;

    private Toggle[] Tabs => [AllBtn, RegionBtn, FriendBtn, AnonymousBtn];
    private int Channel => Math.Max(Array.FindIndex(Tabs, tab => tab.IsOn), 0) + ChatTypes.Global;

    public override void OnComponentAwake()
    {
        sendButton.Clicked.AddListener(SendButtonClicked);
        chatInput.EditEnded.AddListener(_ => SendButtonClicked());
        UpdateBadWord();
    }

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.OnFriendChange.Register((changed, _) => this.OnMainThread(() => SetFriends(changed)));
        SocketO.ShowAllChat.Register(isOn =>
        {
            if (isOn)
            {
                SetChatType(ChatTypes.Global);
            }
        });
        SocketO.ChatType.Register(() => Channel, SetChatType);
        SocketO.ChatAccountId.Register(null, id => PartnersOf(Channel)?.OpenId = id);
        SocketO.InitValueRequire.Register(InitValueRequire);
    }

    public override void OnComponentCreate()
    {
        context.OnViewProfile = (partner, _) => OpenConversation(partner);
        Array.ForEach(Tabs, tab => OnChosen(tab, ShowChannel));
        if (SignalRManager.Instance is { } hub)
        {
            Links.Forward(hub.ChatReceiveInfo, to: OnLine);
            (friendPartners.Unread, strangers.Unread) = (hub.GetFriendIdList(), hub.GetAnonymousIdList());
            // The region channel on show has been read: its badge lit would call the player to the lines in front of him.
            RegionNtfImg.Active = hub.GetRegionNtf() && Channel != ChatTypes.Region;
            Links.OnUndo(() =>
            {
                hub.SetFriendIdList(friendPartners.Unread);
                hub.SetAnonymousIdList(strangers.Unread);
                hub.SetRegionNtf(RegionNtfImg.Active);
            });
        }

        ShowPartners(fromTheTop: false);
        OnSocialFriendsKnown();
        GetFriend();
        StartRoutine(FriendPresence.Poll(() => friendPartners.Players, () =>
        {
            if (FriendBtn.IsOn)
            {
                ShowPartners(fromTheTop: false);
            }
        }));
    }

    /// <summary>Keeps only plain letters, digits and a few marks in the input.</summary>
    public void UpdateRegEx(string text) => chatInput.Text = NotPlain().Replace(text, "");

    [GeneratedRegex("[^0-9A-Za-z ,_.-]")]
    private static partial Regex NotPlain();

    private void UpdateBadWord()
    {
        if (badWordsFile is not null)
        {
            var badWords = System.Text.Encoding.UTF8.GetString(badWordsFile.Bytes)
                .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            censor = new BadWordFilter(badWords);
        }
    }

    private void InitValueRequire(string accountId, int chatType)
    {
        bubbles.Clear();
        SignalRManager.Instance?.GetChatList().ForEach(AddNewMessage);
        PartnersOf(chatType)?.OpenId = accountId;
        SetChatType(chatType);
    }

    private void SetChatType(int chatType)
    {
        if (Tabs.ElementAtOrDefault(chatType - ChatTypes.Global) is { } tab)
        {
            tab.IsOn = true;
            ShowChannel();
        }
    }

    private void ShowChannel()
    {
        var channel = Channel;
        partnerPanel.Active = PartnersOf(channel) is not null;
        configFile.width = partnerPanel.Active ? configFile.widthMin : configFile.widthDefault;
        leftTitleText.Text = channel == ChatTypes.Friend ? UITextContent.TitleFriendList : UITextContent.TitlePrivateChat;
        rightTitleText.Text = channel switch
        {
            ChatTypes.Global => UITextContent.TitleGlobalChat,
            ChatTypes.Region => UITextContent.TitleRegionChat,
            // The partner's name, from his own lines: the player's lines carry the player's name, not his partner's.
            _ when string.IsNullOrEmpty(PartnersOf(channel)?.OpenId) => "",
            _ => ShownBubbles().Find(bubble => bubble.left)?.playerInfo.DisplayName ?? "",
        };
        AllNtfImg.Active &= channel != ChatTypes.Global;
        RegionNtfImg.Active &= channel != ChatTypes.Region;
        ShowPartners(fromTheTop: true);
        ShowMessages();
        if (channel == ChatTypes.Stranger)
        {
            GetAnonymous();
        }
    }

    private List<PlayerChatElementInfo> ShownBubbles()
    {
        var (channel, partner) = (Channel, PartnersOf(Channel)?.OpenId);
        return bubbles.FindAll(bubble =>
            bubble.chatType == channel && (string.IsNullOrEmpty(partner) || bubble.playerInfo.AccountId == partner));
    }

    private void ShowMessages()
    {
        var shown = ShownBubbles();
        messageList.ShowFromEnd(shown);
        quietNote.Active = shown.Count == 0;
    }

    private void OnLine(ChatReceiveInfo line)
    {
        AllNtfImg.Active |= line.chatType == ChatTypes.Global && Channel != ChatTypes.Global;
        RegionNtfImg.Active |= line.chatType == ChatTypes.Region && Channel != ChatTypes.Region;
        NoteSender(line);
        AddNewMessage(line);
        var shown = ShownBubbles();
        if (shown.Count > RefreshAmount && messageList.NormalizedPosition.Y < 0.5f)
        {
            // A longer list in its lower half takes the line where it stands, and comes to its end a frame later.
            messageList.Show(shown);
            quietNote.Active = false;
        }
        else
        {
            ShowMessages();
        }

        StartRoutine(RefillNextFrame());
    }

    private IEnumerator RefillNextFrame()
    {
        yield return Wait.Frame;
        messageList.ShowFromEnd(ShownBubbles());
    }

    private void AddNewMessage(ChatReceiveInfo line)
    {
        var bubble = PlayerChatElementInfo.Of(line, friendPartners.Players, configFile, censor?.Censor(line.message));
        bubble.ShowPopupListButton.AddListener(SocketO.ShowPopupListButton.Publish);
        bubbles.Add(bubble);
    }

    private void SendButtonClicked()
    {
        var partner = PartnersOf(Channel)?.OpenId;
        if (chatInput.Text.Length == 0 || partner is "")
        {
            return;
        }

        var sendWho = partner ?? (Channel == ChatTypes.Region ? myRegion : "");
        var sender = Config.PlayerData.AccountName ?? "";
        if (SignalRManager.Instance?.SendChatMessage(sendWho, Channel, sender, chatInput.Text, myRegion) == false)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.WarningChat, ConfigDataHelper.GetMessageLimit()));
        }

        chatInput.Text = "";
    }
}
