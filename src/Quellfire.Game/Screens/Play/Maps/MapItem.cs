namespace Quellfire.Game;

/// <summary>A map of the map selection; a locked one may be on offer for a video.</summary>
public sealed class MapItem : LinkedComponent, IClickHandler
{
    public readonly TED_ReturnMessage<List<MetaFileInfo>> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();
    public readonly TED_VoidMessage SocketO_StartButtonClicked = new();
    public readonly TED_VoidMessage SocketO_ShowPopupEnergy = new();
    public readonly TED_VoidMessage<string, Action?, Action?> SocketO_ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage<MapConfig, ModeType> SocketO_ShowPopupTrialMap = new();
    public readonly TED_VoidMessage<string, Action?> SocketO_ShowDownloadAssetBundle = new();
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> SocketI_GetLayer = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> SocketI_AdRewardNewMap = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> SocketI_GetAccount = new();
    public readonly TED_ReturnMessage<bool> SocketI_CheckEnergy = new();

    /// <summary>The tint that greys the picture out while the map is not chosen.</summary>
    public required Color noneMaterial;

    public required Image iconImage, friendImage;
    public required Label nameTxt, descriptionTxt, levelTxt;
    public required SceneObject lockObj;
    public required Button btn_WatchAds;
    public required Label txt_AdBtn;

    /// <summary>The toggle on the cell's own object, found when the cell wakes.</summary>
    [Transient] public Toggle myToggle = null!;

    private MapConfig? mapConfig;
    private bool isFollowingVideos;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>The screens that give videos rewards of their own: a video that ends while one of them is open was watched for it.</summary>
    private static readonly Type[] OtherLayers =
    [
        typeof(E_LQuest), typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret),
        typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LSlotMachine), typeof(E_LPopupEnergy),
    ];

    /// <summary>When the account cannot be read, the server decides.</summary>
    private bool IsAdAllowed
    {
        get
        {
            try
            {
                return SocketI_GetAccount.Call()?.Data?.AccountInfo is not { NewMapAdRemain: < 1 };
            }
            catch (Exception)
            {
                return true;
            }
        }
    }

    private bool TrialsOffered => ConfigDataHelper.GetFeatureConfig() is { E_LPopupTrialMap: true } && IsAdAllowed;

    public void SetMapInfo(MapConfig map)
    {
        mapConfig = map;
        var (isOpen, isRandom) = (map.IsOpen(), map.Name == PvpMapChoice.RandomMap);
        nameTxt.Text = map.Name.GetTerm();
        lockObj.Active = !isOpen;
        btn_WatchAds.Object.Active = !isOpen && TrialsOffered;
        friendImage.Object.Active = isOpen && !isRandom;
        levelTxt.Text = isRandom ? "" : isOpen ? PlayTexts.PlayersPerRoom(map.Player) : PlayTexts.LevelRequired(map.LevelRequire, isTitled: false);
        if (!isRandom)
        {
            OnModeChanged();
        }

        myToggle.Interactable = isOpen;
        if (Player.IsRandomMap ? isRandom : map.Name == Player.PvpMapName)
        {
            myToggle.IsOn = true;
            descriptionTxt.Text = map.Description.GetTerm().ToTitle();
        }

        iconImage.Sprite = AssetsManager.Instance!.GetMapByName(map.Name);
        iconImage.Color = myToggle.IsOn ? Color.White : noneMaterial;
    }

    public void ChooseModeAndMap(ModeType modeType, int index)
    {
        var mode = ConfigDataHelper.GetModeConfigWithType(modeType);
        ShowPlayers(mode);
        if (mapConfig is { Name: { } name } && !mapConfig.IsOpen() && mode?.TrialMap?.TryGetValue(name, out var isTrial) == true)
        {
            btn_WatchAds.Object.Active = isTrial && TrialsOffered;
        }
    }

    /// <summary>Any map that is open to the player, whatever the mode.</summary>
    public string GetRandomMap()
    {
        var open = ConfigDataHelper.GetAllMapConfig()!.FindAll(PvpMapChoice.IsOpen);
        return open[Rng.Range(0, open.Count)].Name!;
    }

    public void OnModeChanged() => ShowPlayers(ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType));

    protected override void OnCreate()
    {
        myToggle = Object.Get<Toggle>();
        myToggle.Changed.AddListener(MyToggleChanged);
        btn_WatchAds.Clicked.AddListener(WatchAdsButtonClicked);
    }

    protected override void OnDestroy()
    {
        myToggle.Changed.RemoveListener(MyToggleChanged);
        btn_WatchAds.Clicked.RemoveListener(WatchAdsButtonClicked);
        base.OnDestroy();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
        {
            OnPressed();
        }
    }

    private void MyToggleChanged(bool isOn)
    {
        iconImage.Color = isOn ? Color.White : noneMaterial;
        nameTxt.Color = isOn ? Color.Black : Color.White;
        if (isOn && mapConfig is not null)
        {
            descriptionTxt.Text = mapConfig.Description.GetTerm();
        }
    }

    private void OnPressed()
    {
        // The screen leaves its cells as the template made them while the player's mode has no configuration: such a cell has no
        // map to choose, and the press would throw.
        if (mapConfig is not { } map)
        {
            return;
        }

        if (map.IsOpen())
        {
            Player.ChoosePvpMap(map.Name);
            CheckAssetBundle(Player.MapName);
        }
        else if (map.Enable && btn_WatchAds.Object.Active)
        {
            SocketO_ShowPopupTrialMap.Publish(map, Player.PvPModeType);
        }
        else
        {
            SocketO_ShowPopupOk.Publish(
                map.Enable ? PlayTexts.RequiresLevel(nameTxt.Text, map.LevelRequire) : PlayTexts.ComingSoon(nameTxt.Text));
        }
    }

    /// <summary>Fetches a map as soon as it is chosen.</summary>
    private void CheckAssetBundle(string? mapName) =>
        new BattleBundles(SocketI_GetFileInfos, name => SocketO_ShowDownloadAssetBundle.Publish(name, null)).CheckCurrentMap(mapName);

    private void ShowPlayers(ModeConfig? mode)
    {
        if (mapConfig is { Name: { } name } && mapConfig.IsOpen() && mode?.MaxPlayer?.TryGetValue(name, out var players) == true)
        {
            levelTxt.Text = PlayTexts.PlayersPerRoom(players);
        }
    }

    private void WatchAdsButtonClicked()
    {
        if (!SocketI_CheckEnergy.Call())
        {
            SocketO_ShowPopupConfirmWithContentAction.Publish(PopupContent.BuyEnergy, SocketO_ShowPopupEnergy.Publish, null);
        }
        else if (!IsAdAllowed)
        {
            SocketO_ShowPopupOk.Publish(PopupContent.OutOfReroll);
        }
        else
        {
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
            FollowVideos();
            this.WatchVideo(OnVideoRewarded, SocketO_ShowPopupOk, clickEvent: null, beforeRequest: () => txt_AdBtn.Text = ButtonContent.Loading);
        }
    }

    /// <summary>The button's caption follows the supply of videos from the first press on, once however often it is pressed.</summary>
    private void FollowVideos()
    {
        if (!isFollowingVideos)
        {
            isFollowingVideos = true;
            this.FollowVideos(Links, ShowUI);
        }
    }

    private void ShowUI(VideoState state) => txt_AdBtn.Text = state switch
    {
        VideoState.Loading => ButtonContent.Loading,
        VideoState.Failed => ButtonContent.Reload,
        _ => IsAdAllowed ? ButtonContent.PlayOnce : ButtonContent.ComeBack,
    };

    /// <summary>Books the trial play, then starts it.</summary>
    // Waited for, because the start closes the screen and unlinks its request before a worker would send it, and the play would
    // never be booked. Not counted here as well: the data store counts the booked play itself, and two plays would go for one.
    private void OnVideoRewarded()
    {
        if (!this.Exists() || Array.Exists(OtherLayers, type => SocketI_GetLayer.Call(type) is not null))
        {
            return;
        }

        Future.Run(() => SocketI_AdRewardNewMap.Call(ConfigDataHelper.GetAdUnitFreeCrate()), OnAdRewardNewMapSuccess, OnAdRewardNewMapError);
    }

    /// <summary>The start does not depend on the answer.</summary>
    private void OnAdRewardNewMapSuccess(HttpResponse<object>? reply) => PlayOnce();

    private void OnAdRewardNewMapError(Exception error) => PlayOnce();

    private void PlayOnce()
    {
        if (this.Exists())
        {
            ShowUI(VideoState.Ready);
            Player.ChoosePvpMap(mapConfig?.Name);
            SocketO_StartButtonClicked.Publish();
        }
    }
}
