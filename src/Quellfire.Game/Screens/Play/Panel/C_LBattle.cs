/*
 * Draws the list of campaign or beach-head missions and turns the panel's buttons, toggles and
 * room events into messages for whoever opened it. SocketLink ties the list's context to the
 * panel's own messages, OnComponentCreate adds the listeners and sets the toggles, and a toggle
 * switched on or a ShowPlayMode message leads to InitPVEMode2, which rebuilds the list.
 * AccountInfo and Process hold the last replies read and supply the progress in the cells.
 * Starting a battle and joining a room both check the bundles first and then hand over to
 * matchmaking or the map selection.
 */
namespace Quellfire.Game;

/// <summary>The play panel as a screen of its own.</summary>
public sealed class E_LBattle : E_MVF_UI_Layer
{
    public C_LBattle C_LBattle = null!;

    public override void SocketLink() => C_LBattle = Object.Get<C_LBattle>();
}

/// <summary>What the play panel asks for.</summary>
public sealed class SocketI_LBattle : SocketTable
{
    public readonly TED_ReturnMessage<int, HttpResponse<EquipWeaponResponseData>> EquipWeapon = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetBeachheadProcessResponseData>> GetBeachheadProcess = new();
}

/// <summary>What the play panel publishes and answers.</summary>
public sealed class SocketO_LBattle : SocketO_Layer
{
    public readonly TED_VoidMessage ShowInventory = new();
    public readonly TED_VoidMessage<Vector2> TpdRotateCharacterListener = new();
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChange = new();
    public readonly TED_VoidMessage<Weapon> ShowArsenalAccessory = new();
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage ShowSelectMap = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<ModeType, int> ChooseModeAndMap = new();
    public readonly TED_CallMessage ShowPlayMode = new();
    public readonly TED_CallMessage UpdatePlayMode = new();
    public readonly TED_VoidMessage<bool> HideAndLeaveLobby = new();
    public readonly TED_CallMessage<ModeType> ChooseMode = new();
    /// <summary>
    /// Carries the bundle's name and what to run after its download; null means that nothing
    /// follows.
    /// </summary>
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage ShowCampaign = new();
    /// <summary>
    /// Carries the mission, its position in the list and whether it is unlocked.
    /// </summary>
    public readonly TED_VoidMessage<CampaignConfig?, int, bool> ShowCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig?, int, bool> ShowBeachheadInfo = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
}

/// <summary>The play panel: the list of missions, the multiplayer cell and the ways to the world map and the map selection.</summary>
public sealed partial class C_LBattle : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_LBattle SocketI = new();
    public readonly SocketO_LBattle SocketO = new();

    /// <summary>Drawn only with <see cref="showCharacter"/>, which neither of our panels sets, so neither has one.</summary>
    public TextureView? CharacterImage;

    /// <summary>The main menu's panel has none: there the start routine's own button starts.</summary>
    public Button? startButton;
    public WeaponScrollView? scrollView_Weapon;
    public required Button campaignButton;

    /// <summary>Our panels have none: the start panel's mode button opens the map selection.</summary>
    public Button? pvpButton;
    public List<Toggle> pveModes = [], pvpModes = [];
    public bool showCharacter, showProfile;
    public ModeItem? pvpModeItem;
    public required ToggleGroup toggleGroup;
    public required Toggle toggleSniper, toggleBeachHead;
    public required CampaignScrollView scrollView;
    /// <summary>
    /// Kept for the panel's whole life, because SocketLink ties its messages to the panel's; a new
    /// context made for a redraw would have no links.
    /// </summary>
    private readonly CampaignScrollViewContext context = new();

    /// <summary>Leaves the mission list empty.</summary>
    public bool uiNew;

    /// <summary>The account reply last read.</summary>
    private GetAccountResponseData? AccountInfo;

    /// <summary>
    /// The same list object as in the account reply once that is loaded, so reordering it here
    /// reorders it there too.
    /// </summary>
    private List<WeaponInfo> playerWeapons = [];
    private List<WeaponCellDto> cellWeaponData = [];
    private readonly WeaponScrollViewContext contextWeapon = new();
    private int weaponIndex;

    /// <summary>The beach-head progress by fight index.</summary>
    private Dictionary<int, int> Process = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void SocketLink()
    {
        // SocketUnlink tests the same flag, so showProfile must not change between the two calls.
        if (showProfile)
        {
            SocketO.OnWeaponChange.Register(OnWeaponChange);
        }

        SocketO.ShowPlayMode.Register(ShowPlayMode);
        // An update is handled just like a first showing: the account and progress are read again
        // and the list is rebuilt.
        SocketO.UpdatePlayMode.Register(ShowPlayMode);
        SocketO.ChooseMode.Register(ChooseMode);
        Links.Forward(GameClient.Instance?.OnJoinedBattle, to: OnJoinedRoom);
        Links.Forward(context.SocketO_ShowPopupOk, to: SocketO.ShowPopupOk);
        Links.Forward(context.SocketO_ShowDownloadAssetBundle, to: SocketO.ShowDownloadAssetBundle);
        Links.Forward(context.SocketO_ChooseModeAndMap, to: SocketO.ChooseModeAndMap);
        Links.Forward(context.SocketO_ShowCampaignInfo, to: OnShowCampaignInfo);
        Links.Forward(context.SocketO_ShowBeachheadInfo, to: OnShowBeachheadInfo);
        Links.Answer(context.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
    }

    public override void SocketUnlink()
    {
        if (showProfile)
        {
            SocketO.OnWeaponChange.UnRegister();
        }

        SocketO.ShowPlayMode.UnRegister();
        SocketO.UpdatePlayMode.UnRegister();
        SocketO.ChooseMode.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        // Listeners are taken off one by one and the held replies dropped before the message
        // tables are disposed, so no click can publish into a disposed table.
        CharacterImage?.Texture = null;
        startButton?.Clicked.RemoveListener(HandleStartClick);
        campaignButton.Clicked.RemoveListener(HandleCampaignClick);
        pvpButton?.Clicked.RemoveListener(HandlePvPClick);
        toggleSniper.Changed.RemoveListener(OnToggleSniperChanged);
        toggleBeachHead.Changed.RemoveListener(OnToggleBeachHeadChanged);
        AccountInfo = null;
        playerWeapons = [];
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public override void OnComponentCreate()
    {
        if (showCharacter)
        {
            CharacterImage?.Texture = AssetsManager.Instance!.GetTexture();
        }

        startButton?.Clicked.AddListener(HandleStartClick);
        campaignButton.Clicked.AddListener(HandleCampaignClick);
        pvpButton?.Clicked.AddListener(HandlePvPClick);
        if (showProfile)
        {
            ShowProfile();
        }

        if (pvpModeItem is not null)
        {
            Links.Forward(pvpModeItem.SocketO_ShowPopupOk, to: SocketO.ShowPopupOk);
            Links.Forward(pvpModeItem.SocketO_ShowDownloadAssetBundle, to: SocketO.ShowDownloadAssetBundle);
            Links.Answer(pvpModeItem.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
        }

        Links.Forward(pvpModeItem?.SocketO_ShowCampaignInfo, to: OnShowCampaignInfo);
        Links.Forward(pvpModeItem?.SocketO_ShowBeachheadInfo, to: OnShowBeachheadInfo);
        // The listener goes on before the value is set, so that a toggle switched on here reaches
        // ShowList and draws its list. A mode that is neither of the two leaves both toggles off.
        toggleSniper.Changed.AddListener(OnToggleSniperChanged);
        toggleSniper.IsOn = Player.ModeType == ModeType.Campaign;
        toggleBeachHead.Changed.AddListener(OnToggleBeachHeadChanged);
        toggleBeachHead.IsOn = Player.ModeType == ModeType.BeachHead;
    }

    private void OnShowCampaignInfo(CampaignConfig? mission, int position, bool isUnlocked) =>
        SocketO.ShowCampaignInfo.Publish(mission, position, isUnlocked);

    private void OnShowBeachheadInfo(ModeBeachHeadConfig? fight, int position, bool isUnlocked) =>
        SocketO.ShowBeachheadInfo.Publish(fight, position, isUnlocked);

    /// <summary>
    /// The change is published by hand after leaving, so that whatever shows the lobby is told at
    /// once.
    /// </summary>
    private static void LeaveLobby()
    {
        SignalRManager.Instance?.LeaveLobby();
        SignalRManager.Instance?.LobbyInfoChange.Publish();
    }

    private void OnToggleSniperChanged(bool isOn) => ShowList(isOn, ModeType.Campaign);

    private void OnToggleBeachHeadChanged(bool isOn) => ShowList(isOn, ModeType.BeachHead);

    private void ShowList(bool isOn, ModeType list)
    {
        // Switching from one list to the other reports both toggles; only the one going on counts,
        // or the list would be built twice.
        if (isOn)
        {
            // Has to be set before the rebuild, which picks the list by MenuMode and not by the
            // toggles.
            Player.MenuMode = list;
            InitPVEMode2();
        }
    }

    private void HandlePvPClick() => SocketO.ShowSelectMap.Publish();

    /// <summary>
    /// Without an account reply the list stays as it was drawn, but the held account is cleared all
    /// the same. Drawing is handed to the main thread, since it touches the toggles and the scroll
    /// view.
    /// </summary>
    private void ShowPlayMode()
    {
        if ((AccountInfo = SocketI.GetAccount.Call()?.Data) is null)
        {
            return;
        }

        try
        {
            // An empty answer keeps the progress read before, just as a failed call does.
            Process = SocketI.GetBeachheadProcess.Call()?.Data?.Process ?? Process;
        }
        catch (Exception)
        {
            // The list is drawn with the progress read last time.
        }

        this.OnMainThread(InitPVEMode2);
    }

    private void InitPVEMode2()
    {
        // The panel may have gone by the time the main thread gets here. The new layout and an
        // active world map also leave the list undrawn.
        if (!this.Exists() || uiNew || ConfigDataHelper.GetActiveWorlMap() != 0)
        {
            return;
        }

        // Any menu mode other than beach-head shows the campaign list.
        var isBeachHead = Player.MenuMode == ModeType.BeachHead;
        // The switches were set by the mode last played, which may be neither list; the list shown has to be the one lit.
        (isBeachHead ? toggleBeachHead : toggleSniper).SetWithoutNotify(true);
        // A missing config gives an empty list, which the steps below accept.
        var listed = (isBeachHead
            ? ConfigDataHelper.GetBeachHeadConfig()?.ConvertAll(MissionFacts.Of)
            : ConfigDataHelper.GetCampaignConfig()?.ConvertAll(MissionFacts.Of)) ?? [];
        var missions = MissionFacts.InOrder(listed, listed.Count);
        // One gates object serves the whole pass, asked about the missions in the order in which
        // they are listed.
        var gates = new MissionGates();
        var cells = missions.ConvertAll(mission => CellOf(mission, gates.IsLockedInList(mission)));
        // FindIndex gives -1 when no mission matches the current one, and Math.Max makes that 0,
        // the first cell. Outside the mission modes the first cell is selected as well.
        var position = Player.IsPVEMode() ? Math.Max(listed.FindIndex(mission => mission.CheckEqualLock), 0) : 0;
        context.selectedIndex = position;
        scrollView.UpdateData(cells, context);
        scrollView.UpdateSelection(position);
        // With an empty list the position is 0 and so is the count, so the test fails and cells[0]
        // is not touched. In a multiplayer mode the cell is selected but its details are not
        // shown.
        if (!Player.IsPVPMode() && position < missions.Count)
        {
            // The lock is asked of a new gates object, so the answer does not depend on what the
            // one above gathered while going through the list.
            context.ShowInfo(cells[position], position, !new MissionGates().IsLockedInList(missions[position]));
        }

        pvpModeItem?.UpdateSpecialMode();
    }

    /// <summary>
    /// Beach-head progress is looked up by fight index, campaign progress by mission score; a
    /// missing entry or account counts as 0. Of the two casts only the one matching the source
    /// gives a config, the other gives null.
    /// </summary>
    private CampaignCellDto CellOf(MissionFacts mission, bool isLocked)
    {
        var progress = mission.Mode == ModeType.BeachHead
            ? Process.GetValueOrDefault(mission.Index)
            : AccountInfo?.AccountInfo?.Progress?.GetValueOrDefault(mission.Score);
        return new(isLocked, mission.Source as ModeBeachHeadConfig, mission.Source as CampaignConfig, toggleGroup, progress ?? 0);
    }

    /// <summary>
    /// Reacts to team deathmatch alone; other modes leave the toggles as they are.
    /// </summary>
    private void ChooseMode(ModeType modeType)
    {
        if (modeType == ModeType.TeamDeathMatchPVP)
        {
            // Collected on first use, when the panel was given no toggles; an empty result is
            // looked for again next time.
            if (pveModes.Count == 0)
            {
                pveModes = [.. scrollView.Object.FindAllInChildren<Toggle>()];
            }

            // The mission toggles go off before the multiplayer ones go on, and of those only the
            // ones whose object holds a ModeItem.
            pveModes.ForEach(toggle => toggle.IsOn = false);
            pvpModes.FindAll(toggle => toggle.Object.Find<ModeItem>() is not null).ForEach(toggle => toggle.IsOn = true);
        }
    }

    private BattleBundles Bundles(Action? then) => new(SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundle.Publish(name, then));

    private void HandleStartClick()
    {
        // Nothing is set to follow the download, so the player has to press start again once the
        // map is there.
        if (!Bundles(then: null).CheckCurrentMap(Player.MapName))
        {
            return;
        }

        // Solo mode is turned into a mission battle on the map of the current campaign stage. This
        // must come before the mode is tested below, which decides between map selection and
        // matchmaking.
        if (Player.IsSoloMode())
        {
            var mission = ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore);
            Player.ChooseModeAndMap(ModeType.DeathMatchPVE, 0, mission?.RoomConfig?.MapName);
        }

        Player.Convert(SocketI.GetAccount.Call()?.Data);
        if (Player.IsPVPMode())
        {
            SocketO.ShowSelectMap.Publish();
        }
        else
        {
            // Matchmaking is opened before this screen hides itself, which comes last.
            SocketO.ShowMatchMaking.Publish();
            SocketO.HideTopBar.Publish();
            SocketO.HideLoading.Publish();
            SocketO.HideAndLeaveLobby.Publish(false);
            SocketO.HideThis.Publish();
        }

        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToPlay);
    }

    /// <summary>
    /// Confirming the popup only leaves the lobby; the campaign opens on the next press, when the
    /// player is no longer in one.
    /// </summary>
    private void HandleCampaignClick()
    {
        if (Party.InLobby)
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.LeaveLobby, LeaveLobby, null);
        }
        else
        {
            SocketO.ShowCampaign.Publish();
        }
    }

    /// <summary>A lobby's match or a duel puts the player into a room while the menus are still shown.</summary>
    private void OnJoinedRoom(bool isNewRoom)
    {
        // A room that lacks its mode or map is ignored, since both are needed to set up the player
        // record.
        if (RoomExtensions.GetRoom() is not { } room
            || room.Properties.Get<int?>(RoomProperties.Mode, null) is not { } mode
            || room.Properties.Get<string?>(RoomProperties.Map, null) is not { } map)
        {
            return;
        }

        // The host may have started before this player had fetched the map, and the battle loader cannot load a map that is
        // not on the device: the player would be left behind it.
        if (!Bundles(then: () => OnJoinedRoom(isNewRoom)).CheckAssetBundleMap(map))
        {
            return;
        }

        // The room's mode and map replace the player's own choice, so that everyone in the room
        // loads the same battle.
        Player.ChooseModeAndMap((ModeType)mode, 0, map);
        Player.Convert(SocketI.GetAccount.Call()?.Data);
        SocketO.HideLoading.Publish();
        SocketO.HideAndLeaveLobby.Publish(false);
        SocketO.HideTopBar.Publish();
        SocketO.ShowMatchMaking.Publish();
        SocketO.HideThis.Publish();
    }
}
