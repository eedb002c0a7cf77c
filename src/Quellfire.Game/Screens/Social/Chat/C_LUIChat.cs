using System.Collections;
using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>The layer of the chat; it connects the chat to the social network's sign-in.</summary>
public sealed class E_LUIChat : E_MVF_UI_Layer
{
    public C_LUIChat C_LUIChat => Object.Get<C_LUIChat>();

    public override void SocketLink()
    {
        base.SocketLink();
        var (screen, signIn) = (C_LUIChat.SocketO, Object.Get<C_FacebookManager>().SocketO);
        Links.Forward(screen.GetFriendID, to: signIn.GetFriendID);
        Links.Forward(signIn.FacebookID, to: screen.FacebookID);
        Links.Forward(signIn.FriendID, to: screen.FriendID);
    }
}

/// <summary>What the chat asks for.</summary>
public sealed class SocketI_LUIChat : SocketTable
{
    public readonly TED_ReturnMessage<string?, string?, ConnectSocialType, HttpResponse<LinkDeviceToSocialResponseData>>
        LinkDeviceToSocial = new();

    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<string>> GetFriendID = new();
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<AddFriendRequestData, HttpResponse<AddFriendResponseData>> AddFriend = new();
    public readonly TED_ReturnMessage<UnFriendRequestData, HttpResponse<UnFriendResponseData>> UnFriend = new();
    public readonly TED_ReturnMessage<SearchFriendRequestData, HttpResponse<SearchFriendResponseData>> SearchFriend = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
}

/// <summary>What the chat publishes and answers.</summary>
public sealed class SocketO_LUIChat : SocketO_Layer
{
    public readonly TED_VoidMessage GetFriendID = new();

    /// <summary>The sign-in gives the player's social id and e-mail address, and then his friends' ids.</summary>
    public readonly TED_CallMessage<string, string> FacebookID = new();

    public readonly TED_CallMessage<List<string>> FriendID = new();
    public readonly TED_VoidMessage<string> ShowPopupOK = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();

    /// <summary>Fed with the other screens' searches; the chat keeps no search results of its own.</summary>
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_ValueMessage<string> ChatAccountId = new();
    public readonly TED_ValueMessage<int> ChatType = new();

    /// <summary>Opens a channel, and in a private one the conversation with an account.</summary>
    public readonly TED_ValueMessage<string, int, (string, int)> InitValueRequire = new();

    public readonly TED_CallMessage<bool> ShowAllChat = new();
}

/// <summary>The chat with everybody, with the player's region, with a friend, and with a stranger.</summary>
public sealed partial class C_LUIChat : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    /// <summary>The height of the writing row below the messages, with the gap above it.</summary>
    public const int WritingBand = 180;

    /// <summary>The width of the partners' panel beside the messages, with the gap between them.</summary>
    public const int PartnersBand = 461;

    /// <summary>Where the messages' lower left corner stands in the open channels, and beside the partners.</summary>
    private static readonly Vector2 OpenChannelOffset = new(0, WritingBand), PrivateChannelOffset = new(PartnersBand, WritingBand);

    public readonly SocketI_LUIChat SocketI = new();
    public readonly SocketO_LUIChat SocketO = new();

    public required Toggle AllBtn, RegionBtn, FriendBtn, AnonymousBtn;
    public required SceneObject AllNtfImg, RegionNtfImg, FriendNtfImg, AnonymousNtfImg;
    public required Label leftTitleText, rightTitleText;
    public required TextInput chatInput;
    public required Button sendButton;

    /// <summary>The partners of the private channels; its parent is their panel, which those channels show beside the messages.</summary>
    public required LeaderBoardScrollView scrollView;

    private readonly LeaderBoardScrollViewContext context = new();

    /// <summary>The rectangle of the messages; its lower left corner leaves room for the writing row and, in a private channel, the partners.</summary>
    public required RectLayout ScrollViewRectTransform;

    private Scrollbar scrollbar = null!;
    private RecyclingList messageList = null!;

    public required WCP.ChatPanelConfigFile configFile;

    /// <summary>The name of the bubble template, which every row of the messages takes.</summary>
    public required string chatElementName;

    /// <summary>
    /// The words to blank out, one to a line. Our chat filters nothing and nothing builds the list, so its screen gives none.
    /// </summary>
    public DataAsset? badWordsFile;

    /// <summary>Up to this many lines a new line always brings the list to its end at once.</summary>
    public int RefreshAmount = 8;

    /// <summary>The bubbles' layout, as the layout asset gives it when the screen wakes.</summary>
    public int m_width, m_height, m_photoSize, m_scrollBarWidth;

    private readonly List<PlayerChatElementInfo> m_chatAllElementInfoList = [];
    private readonly List<PlayerChatElementInfo> m_chatRegionElementInfoList = [];
    private readonly List<PlayerChatElementInfo> m_chatFriendElementInfoList = [];
    private readonly List<PlayerChatElementInfo> m_chatAnonymousElementInfoList = [];

    /// <summary>The bubbles on show: a channel's list, or in a private channel the lines of one conversation.</summary>
    private List<PlayerChatElementInfo> m_chatTempElementInfoList = [];

    /// <summary>The hub client's lines as they stood when the screen was last given a channel.</summary>
    private List<ChatReceiveInfo> chatList = [];

    /// <summary>To whom the next line of the open channels goes: nobody in particular, or the player's region.</summary>
    private string sendWho = "None";

    private string myRegion = "None";

    /// <summary>The open conversation of each private channel.</summary>
    private string friendId = "", anonymousId = "";

    /// <summary>Who has written without being read, in each private channel; shared with the hub client while the screen is open.</summary>
    private List<string> friendIds = [], anonymousIds = [];

    private List<PlayerInfoLeaderboard>? AllFriend, AllAnonymous;
    private GetFriendResponseData? GetFriendResponseData;
    private GetLeaderboardResponseData? LeaderboardFriend;
    private GetAccountResponseData? AccountInfo;
    private string FacebookID = "";
    private List<string> FriendIDs = [];
    private HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToFacebook;
    private bool isConnect;
    private List<string> badWords = [];
    private BadWordFilter? censor;

    private Toggle[] Tabs => [AllBtn, RegionBtn, FriendBtn, AnonymousBtn];
    private int Channel => Math.Max(Array.FindIndex(Tabs, tab => tab.IsOn), 0) + ChatTypes.Global;

    public override void OnComponentAwake()
    {
        sendButton.Clicked.AddListener(SendButtonClicked);
        chatInput.EditEnded.AddListener(EndEdit);
        scrollbar = ScrollViewRectTransform.Object.FindInChildren<Scrollbar>()!;
        messageList = ScrollViewRectTransform.Object.FindInChildren<RecyclingList>()!;
        messageList.CellTemplate!.Name = chatElementName;
        (m_width, m_height, m_photoSize, m_scrollBarWidth) =
            (configFile.width, configFile.height, configFile.photoSize, configFile.scrollBarWidth);
        UpdateLayout();
    }

    public override void SocketLink()
    {
        SocketO.OnFriendChange.Register(OnFriendChange);
        SocketO.FacebookID.Register(OnFacebookID);
        SocketO.FriendID.Register(OnFriendID);
        SocketO.ShowAllChat.Register(ShowAllChat);
        SocketO.ChatAccountId.Register(null, SetChatAccountId);
        SocketO.ChatType.Register(null, SetChatType);
        SocketO.InitValueRequire.Register(null, InitValueRequire);
    }

    public override void SocketUnlink()
    {
        SocketO.OnFriendChange.UnRegister();
        SocketO.FacebookID.UnRegister();
        SocketO.FriendID.UnRegister();
        SocketO.ShowAllChat.UnRegister();
        SocketO.ChatAccountId.UnRegister();
        SocketO.ChatType.UnRegister();
        SocketO.InitValueRequire.UnRegister();
    }

    public override void OnComponentCreate()
    {
        InitAccountInfo();
        IsConnectFacebook();
        GetFriend();
        if (SignalRManager.Instance is { } hub)
        {
            hub.ChatReceiveInfo.AddListener(ChatReceiveInfo);
            (friendIds, anonymousIds) = (hub.GetFriendIdList(), hub.GetAnonymousIdList());
            RegionNtfImg.Active = hub.GetRegionNtf();
            UpdateBadges();
        }

        AllBtn.Changed.AddListener(ShowAllChat);
        RegionBtn.Changed.AddListener(ShowRegionChat);
        FriendBtn.Changed.AddListener(ShowFriendChat);
        AnonymousBtn.Changed.AddListener(ShowAnonymousChat);
        StartRoutine(FriendPresence.Poll(() => AllFriend, () =>
        {
            if (FriendBtn.IsOn)
            {
                TimeManager.ExecuteOnMainThread(ShowAllFriend);
            }
        }));
    }

    public override void OnComponentDestroy()
    {
        AllBtn.Changed.RemoveAllListeners();
        RegionBtn.Changed.RemoveAllListeners();
        FriendBtn.Changed.RemoveAllListeners();
        AnonymousBtn.Changed.RemoveAllListeners();
        sendButton.Clicked.RemoveAllListeners();
        chatInput.EditEnded.RemoveAllListeners();
        if (SignalRManager.Instance is { } hub)
        {
            hub.ChatReceiveInfo.RemoveListener(ChatReceiveInfo);
            hub.SetFriendIdList(friendIds);
            hub.SetAnonymousIdList(anonymousIds);
            hub.SetRegionNtf(RegionNtfImg.Active);
        }

        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>Keeps only plain letters, digits and a few marks in the input.</summary>
    public void UpdateRegEx(string text) => chatInput.Text = NotPlain().Replace(text, "");

    [GeneratedRegex("[^0-9A-Za-z ,_.-]")]
    private static partial Regex NotPlain();

    /// <summary>Gives the bubbles the width and the photo size they are laid out for.</summary>
    private void UpdateLayout() => messageList.CellTemplate!.Get<WCP.ChatElement>().UpdateSize(m_width, m_photoSize);

    /// <summary>Reads the words to blank out, one to a line.</summary>
    public void UpdateBadWord()
    {
        badWords = [.. Regex.Split(System.Text.Encoding.UTF8.GetString(badWordsFile!.Bytes), "\n|\r|\r\n")
            .Where(word => word.Length > 0).Select(word => word.Trim())];
        censor = new BadWordFilter(badWords);
    }

    private void InitValueRequire(string accountId, int chatType)
    {
        Init();
        switch (chatType)
        {
            case ChatTypes.Global:
                AllBtn.IsOn = true;
                ShowAllChat(true);
                break;
            case ChatTypes.Region:
                RegionBtn.IsOn = true;
                ShowRegionChat(true);
                break;
            case ChatTypes.Friend:
                friendId = accountId;
                FriendBtn.IsOn = true;
                ShowFriendChat(true);
                break;
            case ChatTypes.Stranger:
                anonymousId = accountId;
                AnonymousBtn.IsOn = true;
                ShowAnonymousChat(true);
                break;
        }
    }

    private void Init()
    {
        chatList = SignalRManager.Instance?.GetChatList() ?? [];
        m_chatAllElementInfoList.Clear();
        m_chatRegionElementInfoList.Clear();
        m_chatFriendElementInfoList.Clear();
        m_chatAnonymousElementInfoList.Clear();
        chatList.ForEach(line => AddNewMessage(line, false));
    }

    private void SetChatType(int chatType) => Tabs.ElementAtOrDefault(chatType - ChatTypes.Global)?.IsOn = true;

    private void SetChatAccountId(string id)
    {
        if (Channel == ChatTypes.Stranger)
        {
            anonymousId = id;
        }
        else if (Channel == ChatTypes.Friend)
        {
            friendId = id;
        }
    }

    private void ShowAllChat(bool on)
    {
        if (on)
        {
            rightTitleText.Text = UITextContent.TitleGlobalChat;
            AllNtfImg.Active = false;
            ShowOpenChannel("");
        }
    }

    private void ShowRegionChat(bool on)
    {
        if (on)
        {
            rightTitleText.Text = UITextContent.TitleRegionChat;
            RegionNtfImg.Active = false;
            ShowOpenChannel(myRegion);
        }
    }

    private void ShowFriendChat(bool on)
    {
        if (on)
        {
            leftTitleText.Text = UITextContent.TitleFriendList;
            ShowPrivateChannel(friendId, m_chatFriendElementInfoList);
            ShowFriend(AllFriend, true, true);
        }
    }

    private void ShowAnonymousChat(bool on)
    {
        if (on)
        {
            leftTitleText.Text = UITextContent.TitlePrivateChat;
            ShowPrivateChannel(anonymousId, m_chatAnonymousElementInfoList);
            GetAnonymous();
            ShowFriend(AllAnonymous, false, true);
        }
    }

    private void ShowOpenChannel(string receiver)
    {
        scrollView.Object.Parent?.Active = false;
        ScrollViewRectTransform.OffsetMin = OpenChannelOffset;
        configFile.width = configFile.widthDefault;
        sendWho = receiver;
        ChooseShownList();
        Rebuild();
    }

    private void ShowPrivateChannel(string openId, List<PlayerChatElementInfo> lines)
    {
        // The partner's name, from his own lines: the player's lines carry the player's name, not his partner's.
        rightTitleText.Text = lines.Find(bubble => bubble.left && bubble.playerInfo.AccountId == openId)?.playerInfo.DisplayName
            ?? "";
        scrollView.Object.Parent?.Active = true;
        ScrollViewRectTransform.OffsetMin = PrivateChannelOffset;
        configFile.width = configFile.widthMin;
        sendWho = "";
        ChooseShownList();
        Rebuild();
    }

    /// <summary>A channel's whole list, or in a private one the lines of the open conversation, the first partner's by default.</summary>
    private void ChooseShownList()
    {
        m_chatTempElementInfoList = Channel switch
        {
            ChatTypes.Region => m_chatRegionElementInfoList,
            ChatTypes.Friend => Conversation(ref friendId, AllFriend, m_chatFriendElementInfoList),
            ChatTypes.Stranger => Conversation(ref anonymousId, AllAnonymous, m_chatAnonymousElementInfoList),
            _ => m_chatAllElementInfoList,
        };
    }

    private static List<PlayerChatElementInfo> Conversation(
        ref string openId, List<PlayerInfoLeaderboard>? partners, List<PlayerChatElementInfo> lines)
    {
        if (openId.Length == 0 && partners is [var first, ..])
        {
            openId = first.AccountId ?? "";
        }

        var id = openId;
        return id.Length == 0 ? lines : lines.FindAll(bubble => bubble.playerInfo.AccountId == id);
    }

    /// <summary>Shows the list on show with its newest line at the bottom.</summary>
    private void Rebuild()
    {
        messageList.ShowFromEnd(m_chatTempElementInfoList);
    }

    /// <summary>Redraws the list on show where it stands.</summary>
    private void Refresh()
    {
        messageList.Show(m_chatTempElementInfoList);
    }

    private void ChatReceiveInfo(ChatReceiveInfo info)
    {
        AllNtfImg.Active |= info.chatType == ChatTypes.Global && Channel != ChatTypes.Global;
        RegionNtfImg.Active |= info.chatType == ChatTypes.Region && Channel != ChatTypes.Region;
        NoteSender(info);
        AddNewMessage(info, true);
    }

    private void NoteSender(ChatReceiveInfo info)
    {
        if (info.chatType == ChatTypes.Stranger && !(info.accountId == anonymousId && Channel == ChatTypes.Stranger))
        {
            MarkUnread(anonymousIds, info.accountId, isFriend: false);
        }
        else if (info.chatType == ChatTypes.Friend && !(info.accountId == friendId && Channel == ChatTypes.Friend))
        {
            MarkUnread(friendIds, info.accountId, isFriend: true);
        }
    }

    /// <summary>A line's bubble. A friend's line carries his whole record, a stranger's only his name.</summary>
    internal static PlayerChatElementInfo NewBubble(
        ChatReceiveInfo line, List<PlayerInfoLeaderboard> friends, WCP.ChatPanelConfigFile? layout) => new()
    {
        left = line.isLeft,
        text = line.message,
        bornTime = GameTime.Now,
        getTime = line.getTime,
        configFile = layout,
        playerInfo = line.isLeft
            ? friends.Find(friend => friend.AccountId == line.accountId)
                ?? new() { AccountId = line.accountId, DisplayName = line.displayName }
            : new() { AccountId = line.accountId, DisplayName = Config.PlayerData.AccountName, CountryName = Config.PlayerData.Region },
    };

    private void AddNewMessage(ChatReceiveInfo info, bool forceUpdate)
    {
        var bubble = NewBubble(info, AllFriend ?? [], configFile);
        bubble.ShowPopupListButton.AddListener(SocketO.ShowPopupListButton.Publish);
        ListOf(info.chatType)?.Add(bubble);
        if (forceUpdate)
        {
            ChooseShownList();
            if (m_chatTempElementInfoList.Count > RefreshAmount && scrollbar.Value < 0.5f)
            {
                // A longer list in its lower half takes the line where it stands, and comes to its end a frame later.
                Refresh();
            }
            else
            {
                Rebuild();
            }

            StartRoutine(RefillNextFrame());
        }
    }

    private List<PlayerChatElementInfo>? ListOf(int chatType) => chatType switch
    {
        ChatTypes.Global => m_chatAllElementInfoList,
        ChatTypes.Region => m_chatRegionElementInfoList,
        ChatTypes.Friend => m_chatFriendElementInfoList,
        ChatTypes.Stranger => m_chatAnonymousElementInfoList,
        _ => null,
    };

    private IEnumerator RefillNextFrame()
    {
        yield return Wait.Frame;
        messageList.ShowFromEnd(m_chatTempElementInfoList);
    }

    private void EndEdit(string text) => SendButtonClicked();

    private void SendButtonClicked()
    {
        if (chatInput.Text.Length == 0)
        {
            return;
        }

        if (Channel is ChatTypes.Friend or ChatTypes.Stranger)
        {
            sendWho = Channel == ChatTypes.Friend ? friendId : anonymousId;
            if (sendWho.Length == 0)
            {
                return;
            }
        }

        var sender = Config.PlayerData.AccountName ?? "";
        if (SignalRManager.Instance?.SendChatMessage(sendWho, Channel, sender, chatInput.Text, myRegion) == false)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.WarningChat, ConfigDataHelper.GetMessageLimit()));
        }

        chatInput.Text = "";
    }
}
