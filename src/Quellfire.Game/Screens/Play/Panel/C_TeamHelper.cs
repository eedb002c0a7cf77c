/*
 * Draws the two-player lobby on the main menu and turns button presses into messages on SocketO,
 * while SocketI carries the requests whose answers it needs. OnComponentCreate fetches the
 * account, draws a lobby that already exists and attaches the listeners that OnComponentDestroy
 * removes. A lobby change runs OnLobbyInfoChange, which redraws through ShowSlots and ShowRole
 * and, inside a lobby, switches the player to team deathmatch. The partner's profile arrives later
 * through a callback and is kept in OtherPlayerData, which the partner button depends on.
 */
namespace Quellfire.Game;

/// <summary>What the start routine asks for.</summary>
public sealed class SocketI_LTeamHelper : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<FindAnonymousRequestData, List<PlayerInfoLeaderboard>> FindAnonymous = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the start routine and the lobby panel publish.</summary>
public sealed class SocketO_LTeamHelper : SocketO_Layer
{
    public readonly TED_VoidMessage ShowFriend = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    /// <summary>
    /// Carries the text and two optional actions; leaving the lobby passes LeaveLobby as the first
    /// and null as the second.
    /// </summary>
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage ShowSelectMap = new();
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<ModeType> ChooseMode = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage ShowCampaign = new();
}

/// <summary>The main menu's start button, and the panel that shows the player's lobby.</summary>
public sealed partial class C_TeamHelper : MVF_UIComponent
{
    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public SceneObject? teamGO;
    /// <summary>
    /// Names that begin with "my" belong to the player's own slot, their counterparts to the
    /// partner's; addGO takes the partner's place while there is none.
    /// </summary>
    public required SceneObject addGO, myUserGO;
    public required Image myHostImg, myRegionImg, mySSImg;
    public Label? myUserNameTxt, myUserIndexTxt;
    public Button? leaveBtn;
    public required Image myUserIndexImg;
    public required SceneObject userGO;
    public required Image hostImg, regionImg, ssImg;
    public Label? userNameTxt, userIndexTxt;
    public Button? userBtn;
    public required Image userIndexImg;
    public Button? addBtn, startButton, pvpButton, pvpButton2;
    public Label? startText;

    /// <summary>The host's colour and the member's.</summary>
    public required Color[] colorIndexs;

    public Toggle? autoMatchingToggle;

    /// <summary>Makes every start a free-for-all, for a menu that has no mission list.</summary>
    public bool uiNew;

    public readonly SocketI_LTeamHelper SocketI = new();
    public readonly SocketO_LTeamHelper SocketO = new();

    /// <summary>
    /// Stays null when the menu has no teamGO or the account request brings no data; the player's
    /// slot then shows an empty name.
    /// </summary>
    private GetAccountResponseData? MyPlayerData;
    private PlayerInfoLeaderboard? OtherPlayerData;

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void OnComponentAwake()
    {
        startText?.Text = ButtonContent.Start;
        autoMatchingToggle?.IsOn = Config.GetToggleAutoMatching(true);
    }

    public override void OnComponentCreate()
    {
        // The duo section needs an enabled config and a sufficient level: with LevelRequire 5,
        // level 5 shows it and level 4 hides it. A missing AccountInfo makes the comparison false
        // and hides it too, while a reply without data leaves teamGO as it was.
        if (teamGO is not null && SocketI.GetAccount.Call()?.Data is { } account)
        {
            MyPlayerData = account;
            teamGO.Active = ConfigDataHelper.GetDuoConfig() is { Enable: true } duo && account.AccountInfo?.Level >= duo.LevelRequire;
        }

        // A lobby joined before this panel existed may send no further change, so it is drawn
        // here. This comes after the account is stored, because ShowSlots reads the region and
        // name from it.
        if (Party.InLobby)
        {
            OnLobbyInfoChange();
        }

        startButton?.Clicked.AddListener(StartButtonClicked);
        pvpButton?.Clicked.AddListener(PVPButtonClicked);
        pvpButton2?.Clicked.AddListener(PVPButtonClicked);
        addBtn?.Clicked.AddListener(AddBtnClicked);
        userBtn?.Clicked.AddListener(UserBtnClicked);
        leaveBtn?.Clicked.AddListener(LeaveBtnClicked);
        autoMatchingToggle?.Changed.AddListener(AutoMatchingChanged);
        Links.Forward(SignalRManager.Instance?.LobbyInfoChange, to: OnLobbyInfoChange);
    }

    public override void OnComponentDestroy()
    {
        startButton?.Clicked.RemoveListener(StartButtonClicked);
        pvpButton?.Clicked.RemoveListener(PVPButtonClicked);
        pvpButton2?.Clicked.RemoveListener(PVPButtonClicked);
        addBtn?.Clicked.RemoveListener(AddBtnClicked);
        userBtn?.Clicked.RemoveListener(UserBtnClicked);
        leaveBtn?.Clicked.RemoveListener(LeaveBtnClicked);
        autoMatchingToggle?.Changed.RemoveListener(AutoMatchingChanged);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void OnLobbyInfoChange()
    {
        // The slots follow the lobby state at this moment, not an event argument, so the method
        // can also be called directly. A player alone in a lobby has no other member, which gives
        // null and shows the add slot.
        var isInLobby = SignalRManager.Instance?.IsInLobby(Player.AccountID) == true;
        ShowSlots(isInLobby ? Party.Others.FirstOrDefault() : null);
        if (isInLobby)
        {
            // This runs again on each change inside a lobby, so a member joining also draws a new
            // random map. The player's data is updated before the message goes out, so that its
            // receivers find the new mode there.
            Player.ChooseRandomPvpMap();
            Player.SetPVPMode(ModeType.TeamDeathMatchPVP, true);
            Player.ChoosePVPMode();
            SocketO.ChooseMode.Publish(ModeType.TeamDeathMatchPVP);
        }
    }

    private void ShowSlots(string? partnerId)
    {
        addGO.Active = partnerId is null;
        userGO.Active = partnerId is not null;
        myUserGO.Active = partnerId is not null;
        startText?.Text = Party.StartCaption;
        if (partnerId is null)
        {
            return;
        }

        myRegionImg.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(MyPlayerData?.AccountInfo?.Region);
        myUserNameTxt?.Text = MyPlayerData?.AccountInfo?.NickName ?? "";
        ShowRole(Player.AccountID, myHostImg, mySSImg, myUserIndexTxt, myUserIndexImg);
        // The profile is requested in the background and the slot filled when it comes; until then
        // the partner's slot keeps its earlier content. The panel may be gone by that time, hence
        // the Exists check in the callback. A failed request changes nothing.
        Future.Run(() => SocketI.FindAnonymous.Call(new([partnerId])), players =>
        {
            // A reply without the partner leaves the slot as it was: showing nobody would fail on the missing record.
            if (this.Exists() && players?.Find(player => player.AccountId == partnerId) is { } partner)
            {
                OtherPlayerData = partner;
                regionImg.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(partner.CountryName);
                userNameTxt?.Text = partner.DisplayName ?? "";
                ShowRole(partnerId, hostImg, ssImg, userIndexTxt, userIndexImg);
            }
        }, error => { });
    }

    /// <summary>
    /// Fills one slot for either player. The host gets the badge, number 1 and colorIndexs[0]; the
    /// member gets number 2, colorIndexs[1] and, once Party.IsReady holds, the ready mark. The
    /// array therefore needs at least two colours. Without a SignalRManager nobody counts as host,
    /// so both slots would show 2.
    /// </summary>
    private void ShowRole(string? accountId, Image hostBadge, Image readyMark, Label? number, Image plate)
    {
        var isHost = SignalRManager.Instance?.IsHost(accountId) == true;
        hostBadge.Object.Active = isHost;
        readyMark.Object.Active = !isHost && Party.IsReady;
        number?.Text = isHost ? "1" : "2";
        plate.Color = colorIndexs[isHost ? 0 : 1];
    }

    private static void AutoMatchingChanged(bool isOn) => Config.SetToggleAutoMatching(isOn);

    private void AddBtnClicked() => SocketO.ShowFriend.Publish();

    /// <summary>
    /// Nothing is left yet at this point: LeaveLobby is handed over as a callback for the popup to
    /// run.
    /// </summary>
    private void LeaveBtnClicked() => SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.LeaveLobby, LeaveLobby, null);

    private void UserBtnClicked()
    {
        // Until the partner's profile has come, the popup would open on nobody.
        if (OtherPlayerData is not null)
        {
            SocketO.ShowPopupListButton.Publish(OtherPlayerData, LeaderBoardScrollViewCell.PressPoint);
        }
    }

    private void LeaveLobby()
    {
        SignalRManager.Instance?.LeaveLobby();
        // Redraws at once rather than waiting for a lobby message, and asks again whether the
        // player is still in the lobby.
        OnLobbyInfoChange();
    }
}
