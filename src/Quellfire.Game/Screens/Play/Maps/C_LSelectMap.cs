namespace Quellfire.Game;

/// <summary>The map selection.</summary>
public sealed class E_LSelectMap : E_MVF_UI_Layer
{
    public C_LSelectMap C_LSelectMap = null!;

    public override void SocketLink() => C_LSelectMap = Object.Get<C_LSelectMap>();
}

/// <summary>What the map selection asks for.</summary>
public sealed class SocketI_LSelectMap : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();

    /// <summary>For the map cells: an open screen of a type.</summary>
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();

    public readonly TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap = new();
}

/// <summary>What the map selection publishes.</summary>
public sealed class SocketO_LSelectMap : SocketO_Layer
{
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<MapConfig, ModeType> ShowPopupTrialMap = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();

    /// <summary>For the map cells only.</summary>
    public readonly TED_VoidMessage<ModeType, int> ChooseModeAndMap = new();

    public readonly TED_VoidMessage ShowPopupEnergy = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
}

/// <summary>Lets the player pick a multiplayer mode and a map, and starts the battle.</summary>
public sealed class C_LSelectMap : MVF_UIComponent
{
    /// <summary>The random map, and then the mode's own.</summary>
    public required MapItem[] MapItems;

    public required Button startButton, closeButton;

    /// <summary>In the order of the configuration's modes, and the only children of their parent.</summary>
    public required ModeItem[] listModeItem;

    public ModeGroupItem[] listModeGroupItem = [];

    public readonly SocketI_LSelectMap SocketI = new();
    public SocketO_LSelectMap SocketO = new();

    /// <summary>The mode that this screen would start; the player record gets it only at the start.</summary>
    private ModeType modeType;

    private int index;

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void OnComponentAwake() => modeType = Player.PvPModeType;

    public override void SocketLink() { }

    public override void OnComponentCreate()
    {
        Links.Forward(Player.MapChanged, to: OnMapChanged);
        closeButton.Clicked.AddListener(SocketO.HideThis.Publish);
        startButton.Clicked.AddListener(StartButtonClicked);
        ValidateStoredMap();
        FillModeCells();
        ChooseModeAndMap(Player.PvPModeType, 0);
    }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy()
    {
        startButton.Clicked.RemoveAllListeners();
        closeButton.Clicked.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
        (SocketO, startButton, closeButton, MapItems) = (null!, null!, null!, null!);
    }

    private void StartButtonClicked()
    {
        if (!CheckEnergy())
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.BuyEnergy, ShowPopupEnergy, null);
            return;
        }

        if (ConfigDataHelper.GetModeConfigWithType(modeType) is { } mode && (!mode.Enable || mode.LevelRequire > Player.AccountLevel))
        {
            SocketO.ShowPopupOk.Publish(PlayTexts.RequiresLevel(mode.Name.GetTerm(), mode.LevelRequire));
            return;
        }

        Player.SetPVPMode(modeType, false);
        Player.ChooseMode(modeType, index);
        Player.SetPvpMapName(Player.PvpMapName);
        var map = Player.MapName?.ToLowerInvariant();
        if (!string.IsNullOrEmpty(map) && !CheckAssetBundle(map, true, StartButtonClicked))
        {
            return;
        }

        var account = ReadAccount();
        if (!CheckAssetBundleWithWeaponEquiped(account))
        {
            return;
        }

        try
        {
            Player.Convert(account);
        }
        catch (Exception)
        {
            // An account that cannot be copied leaves the record as it was; the battle still starts.
        }

        if (Party.IsLeader)
        {
            SignalRManager.Instance?.SendFindMatchRequest();
            return;
        }

        SocketO.ShowMatchMaking.Publish();
        SocketO.HideTopBar.Publish();
        SocketO.HideLoading.Publish();
        SocketO.HideMainMenu.Publish();
        SocketO.HideThis.Publish();
    }

    private void ShowPopupEnergy() => SocketO.ShowPopupEnergy.Publish();

    /// <summary>The account for the start; one that cannot be read holds nothing up.</summary>
    private GetAccountResponseData? ReadAccount()
    {
        try
        {
            return SocketI.GetAccount.Call()?.Data;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Whether a bundle is on the device as the manifest wants it; if not, asks for its download and is false.</summary>
    private bool CheckAssetBundle(string name, bool status, Action finish)
    {
        if (ConfigDataHelper.GetMetaFile(name) is not { } entry
            || (MVF_FileHelper.Exists(name, true)
                && (!entry.UnlockDownload || SocketI.GetFileInfos.Call().RecordOf(name)?.Version == entry.Version)))
        {
            return true;
        }

        SocketO.ShowDownloadAssetBundleStatus.Publish(name, status, finish);
        return false;
    }

    /// <summary>
    /// The equipped weapons' bundles, and the scope's once any of them was checked; an account or a weapon that cannot be read
    /// passes.
    /// </summary>
    private bool CheckAssetBundleWithWeaponEquiped(GetAccountResponseData? account)
    {
        try
        {
            var names = (account?.WeaponInfos ?? [])
                .Where(weapon => weapon.WeaponState == WeaponState.Equipped)
                .Select(weapon => weapon.WeaponID)
                .Where(id => id is not (WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher))
                .Where(id => Player.IsBeachHeadMode() || !ConfigDataHelper.IsBeachHeadWeapon(id))
                .Select(id => AssetBundleName.FPWeapon + id)
                .ToList();
            return names.Count == 0 || names.Append(AssetBundleName.FPScope).All(name => CheckAssetBundle(name, true, StartButtonClicked));
        }
        catch (Exception)
        {
            return true;
        }
    }

    private static void OnMapChanged()
    {
        if (Party.IsLeader)
        {
            SignalRManager.Instance?.SetMapInRoom(Player.PvpMapName);
        }
    }

    private static void ValidateStoredMap()
    {
        if (!string.IsNullOrEmpty(Player.MapName) && ConfigDataHelper.GetAllMapConfig() is { Count: > 0 } maps
            && maps.FindIndex(map => map.Name == Player.MapName && !map.IsOpen()) > 0)
        {
            Player.SetPvpMapName(maps[0].Name);
        }
    }

    /// <summary>Whether the energy covers the mode; when it cannot be read, the start goes on.</summary>
    // The cost is that of the mode chosen here. The mode on the player record is whatever was played last, often a mission: its
    // cost would refuse a start the player can pay for, or let through one he cannot.
    private bool CheckEnergy()
    {
        try
        {
            return ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true }
                || !(SocketI.GetEnergy.Call(false)?.Data?.Amount < ConfigDataHelper.GetModeConfigWithType(modeType)?.Energy);
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>A mode that cannot be read ends the fill: the cells from it on stay as laid out.</summary>
    private void FillModeCells()
    {
        var isChosenShown = false;
        try
        {
            foreach (var (cell, mode) in listModeItem.Zip(ConfigDataHelper.GetPVPConfig()?.ModeConfigs ?? []))
            {
                if (cell.Object.Get<Toggle>() is not null)
                {
                    FillModeCell(cell, mode, ref isChosenShown);
                }
            }
        }
        catch (Exception)
        {
            // The modes are still chosen and the maps filled.
        }
    }

    private void FillModeCell(ModeItem cell, ModeConfig mode, ref bool isChosenShown)
    {
        var (levelLock, adminLock) = (Player.AccountLevel < mode.LevelRequire, !mode.Enable || Party.InLobby);
        if (!isChosenShown && mode.ModeType == Player.PvPModeType)
        {
            (cell.myToggle.IsOn, isChosenShown) = (true, true);
        }

        // A press on a mode that the lobby holds only explains why; switching its toggle on would show it chosen when it is not.
        cell.myToggle.Interactable = mode.Enable && !levelLock && (cell.myToggle.IsOn || !adminLock);
        var (name, description) = (mode.Name.GetTerm(), PlayTexts.LevelRequired(mode.LevelRequire));
        cell.SetModeInfo(name, description, levelLock, mode.LevelRequire, adminLock, mode.ModeType, "", mode.Energy);
        Links.Forward(cell.SocketO_ShowPopupOk, to: SocketO.ShowPopupOk);
        Links.Forward(cell.SocketO_ShowDownloadAssetBundle, to: SocketO.ShowDownloadAssetBundle);
        Links.Answer(cell.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
        Links.Forward(cell.SocketO_ChooseModeAndMap, to: ChooseModeAndMap);
    }

    private void ChooseModeAndMap(ModeType mode, int position)
    {
        (modeType, index, Player.IsRandomMap) = (mode, position, true);
        FillMapCells();
        SocketO.ChooseModeAndMap.Publish(mode, position);
    }

    private void FillMapCells()
    {
        var mode = ConfigDataHelper.GetModeConfigWithType(modeType);
        if (ConfigDataHelper.GetAllMapConfig()?.FindAll(map => mode is null || mode.LifeTime?.ContainsKey(map.Name ?? "") == true)
            is not { Count: > 0 } maps)
        {
            return;
        }

        maps.Insert(0, PvpMapChoice.RandomEntry());
        SocketO.ChooseModeAndMap.RemoveAllListener();
        // The maps of no mode cannot be filtered by level: the cells keep what they showed, and no map is picked.
        if (mode is null)
        {
            return;
        }

        foreach (var (place, cell) in MapItems.Index())
        {
            cell.Object.Active = place < maps.Count
                && !(mode.MaxLevel?.GetValueOrDefault(maps[place].Name ?? "", int.MaxValue) < Player.AccountLevel);
            if (cell.Object.Active)
            {
                Links.Forward(SocketO.ChooseModeAndMap, to: cell.ChooseModeAndMap);
                cell.SetMapInfo(maps[place]);
                LinkMapCell(cell);
            }
        }

        if (string.IsNullOrEmpty(Player.PvpMapName) || Player.IsRandomMap)
        {
            Player.ChooseRandomPvpMap();
        }
    }

    private void LinkMapCell(MapItem cell)
    {
        Links.Answer(cell.SocketI_GetFileInfos, from: SocketI.GetFileInfos);
        Links.Answer(cell.SocketI_GetLayer, from: SocketI.GetLayer);
        Links.Answer(cell.SocketI_AdRewardNewMap, from: SocketI.AdRewardNewMap);
        Links.Answer(cell.SocketI_GetAccount, from: SocketI.GetAccount);
        Links.Answer(cell.SocketI_CheckEnergy, from: CheckEnergy);
        cell.SocketO_ShowPopupOk.RemoveAllListener();
        Links.Forward(cell.SocketO_ShowPopupOk, to: SocketO.ShowPopupOk);
        cell.SocketO_ShowPopupEnergy.RemoveAllListener();
        Links.Forward(cell.SocketO_ShowPopupEnergy, to: SocketO.ShowPopupEnergy);
        cell.SocketO_ShowPopupConfirmWithContentAction.RemoveAllListener();
        Links.Forward(cell.SocketO_ShowPopupConfirmWithContentAction, to: SocketO.ShowPopupConfirmWithContentAction);
        cell.SocketO_StartButtonClicked.RemoveAllListener();
        Links.Forward(cell.SocketO_StartButtonClicked, to: StartButtonClicked);
        cell.SocketO_ShowPopupTrialMap.RemoveAllListener();
        Links.Forward(cell.SocketO_ShowPopupTrialMap, to: SocketO.ShowPopupTrialMap);
        cell.SocketO_ShowDownloadAssetBundle.RemoveAllListener();
        Links.Forward(cell.SocketO_ShowDownloadAssetBundle, to: SocketO.ShowDownloadAssetBundle);
    }
}
