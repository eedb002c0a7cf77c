namespace Quellfire.Game;

/// <summary>The offer to play a locked map once.</summary>
public sealed class E_LPopupTrialMap : E_MVF_UI_Layer
{
    public C_LPopupTrialMap C_LPopupTrialMap => Object.Get<C_LPopupTrialMap>();
}

/// <summary>What the trial offer asks for.</summary>
public sealed class SocketI_LPopupTrialMap : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();

    /// <summary>Whether another screen is open.</summary>
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();

    public readonly TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap = new();
}

/// <summary>What the trial offer is told, and what it publishes.</summary>
public sealed class SocketO_LPopupTrialMap : SocketO_Layer
{
    public readonly TED_ValueMessage<ModeType> ModeType = new();
    public readonly TED_ValueMessage<MapConfig> MapConfig = new();
    public readonly TED_VoidMessage HideSelectMap = new();
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<string, bool, Action?> ShowDownloadAssetBundleStatus = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<ModeType, int> ChooseModeAndMap = new();
    public readonly TED_VoidMessage ShowPopupEnergy = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
}

/// <summary>Shows a locked map, and starts a battle on it after a video.</summary>
public sealed class C_LPopupTrialMap : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_LPopupTrialMap SocketI = new();
    public readonly SocketO_LPopupTrialMap SocketO = new();

    public required Image iconImage;
    public required Label txt_Title, txt_Content, txt_PlayerCount;
    /// <summary>Our popup has none, since nothing here writes the energy.</summary>
    public Label? txt_Energy;
    public required Label txt_LevelRequire, txt_AdBtn;
    public required Button btn_Close, btn_WatchAds;

    private MapConfig? mapConfig;
    private ModeType modeType;

    /// <summary>The store's own copy of the account, so that a play it books shows here at once.</summary>
    private GetAccountResponseData? AccountInfo;

    private static ExtendedPlayerData Player => Config.PlayerData;

    private int PlaysLeft => AccountInfo?.AccountInfo?.NewMapAdRemain ?? 0;

    /// <summary>The screens that give videos rewards of their own: a video that ends while one of them is open was watched for it.</summary>
    private static readonly Type[] OtherLayers =
    [
        typeof(E_LQuest), typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret),
        typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LSlotMachine), typeof(E_LPopupEnergy),
    ];

    public override void SocketLink()
    {
        SocketO.MapConfig.Register(null, SetMapInfo);
        SocketO.ModeType.Register(null, SetModeType);
        AdsAddListener();
    }

    public override void OnComponentCreate()
    {
        btn_Close.Clicked.AddListener(CancelButtonClicked);
        btn_WatchAds.Clicked.AddListener(WatchAdsButtonClicked);
        AccountInfo = SocketI.GetAccount.Call()?.Data;
    }

    public override void SocketUnlink()
    {
        SocketO.MapConfig.UnRegister();
        AdsRemoveListener();
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveAllListeners();
        btn_WatchAds.Clicked.RemoveAllListeners();
        SocketO.Dispose();
    }

    /// <summary>Runs again after each download that it asked for.</summary>
    private void StartButtonClicked()
    {
        Player.SetPVPMode(modeType, false);
        Player.ChooseMode(modeType, 0);
        Player.ChoosePvpMap(mapConfig?.Name);
        var bundles = new BattleBundles(
            SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundleStatus.Publish(name, true, StartButtonClicked));
        if (!bundles.CheckAssetBundleMap(Player.MapName) || !CheckAssetBundleWithWeaponEquiped(bundles))
        {
            return;
        }

        try
        {
            Player.Convert(SocketI.GetAccount.Call()?.Data);
        }
        catch (Exception)
        {
            // An account that cannot be copied leaves the record as it was; the battle still starts.
        }

        if (SignalRManager.Instance?.IsHost(Player.AccountID) == true && InLobby())
        {
            SignalRManager.Instance.SendFindMatchRequest();
        }
        else
        {
            BattleStart.GoToBattle(SocketO, SocketO.ShowMatchMaking, SocketO.HideSelectMap);
        }
    }

    /// <summary>A weapon check that cannot be made does not hold the start back.</summary>
    private bool CheckAssetBundleWithWeaponEquiped(BattleBundles bundles)
    {
        try
        {
            return bundles.CheckAssetBundleWithWeaponEquiped(SocketI.GetAccount.Call()?.Data);
        }
        catch (Exception)
        {
            return true;
        }
    }

    private static bool InLobby() => SignalRManager.Instance is { } hub && hub.CountUserInLobby() > 1;

    private void ShowPopupEnergy() => SocketO.ShowPopupEnergy.Publish();

    private static string GetTerms([Term] string term, object argument) => string.Format(term.GetTerm(), argument);

    private void CancelButtonClicked() => SocketO.HideThis.Publish();

    private void SetMapInfo(MapConfig map)
    {
        mapConfig = map;
        txt_Title.Text = map.Name.GetTerm();
        txt_Content.Text = map.Description.GetTerm().ToTitle();
        txt_PlayerCount.Text = GetTerms("ui_player_per_room", map.Player);
        txt_LevelRequire.Text = PlayTexts.RequiresLevel(txt_Title.Text, map.LevelRequire);
        iconImage.Sprite = AssetsManager.Instance!.GetMapByName(map.Name);
    }

    private void SetModeType(ModeType mode) => modeType = mode;

    private void ShowUI()
    {
        if (this.Exists())
        {
            txt_AdBtn.Text = PlaysLeft < 1 ? ButtonContent.ComeBack : ButtonContent.PlayOnce;
        }
    }

    private void ShowLoading()
    {
        if (this.Exists())
        {
            txt_AdBtn.Text = ButtonContent.Loading;
        }
    }

    private void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    private void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }
    }

    private void OnVideoRequest() => TimeManager.ExecuteOnMainThread(ShowLoading);

    private void OnVideoLoaded() => TimeManager.ExecuteOnMainThread(ShowUI);

    private void OnVideoFailedToLoad() => TimeManager.ExecuteOnMainThread(() => txt_AdBtn.Text = ButtonContent.Reload);

    private void WatchAdsButtonClicked()
    {
        if (!CheckEnergy())
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.BuyEnergy, ShowPopupEnergy, null);
        }
        else if (PlaysLeft < 1)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.OutOfReroll);
        }

        // The reward is claimed only by the video this popup asked for, not taken from every reward that ends while none of the
        // other screens is open: a video watched for a screen missing from that list would start this map behind it.
        else
        {
            this.WatchVideo(OnVideoRewarded, SocketO.ShowPopupOk, beforeRequest: ShowLoading);
        }
    }

    /// <summary>Books the trial play, then starts it.</summary>
    // Waited for, because the start closes the screen and unlinks its request before a worker would send it, and the play would
    // never be booked. Not counted here as well: the data store counts the booked play itself, and two plays would go for one.
    private void OnVideoRewarded()
    {
        if (OtherLayer())
        {
            return;
        }

        Future.Run(() => SocketI.AdRewardNewMap.Call(ConfigDataHelper.GetAdUnitFreeCrate()), OnAdRewardNewMapSuccess, OnAdRewardNewMapError);
    }

    /// <summary>A popup already gone counts as another screen being open.</summary>
    private bool OtherLayer() => !this.Exists() || Array.Exists(OtherLayers, type => SocketI.GetLayer.Call(type) is not null);

    /// <summary>The start does not depend on the answer.</summary>
    private void OnAdRewardNewMapSuccess(HttpResponse<object>? reply) => PlayOnce();

    private void OnAdRewardNewMapError(Exception error) => PlayOnce();

    private void PlayOnce()
    {
        if (!this.Exists())
        {
            return;
        }

        try
        {
            ShowUI();
            StartButtonClicked();
        }
        catch (Exception)
        {
            // The video has been watched and the play booked; a start that fails leaves the popup open to be tried again.
        }
    }

    /// <summary>Costs by the mode that the player record holds; whatever cannot be read lets the player through.</summary>
    private bool CheckEnergy()
    {
        var mode = Player.ModeType;
        var cost = mode == ModeType.DeathMatchPVE
            ? ConfigDataHelper.GetCampaignConfigByScore(Player.ModeIndex)?.Energy
            : ConfigDataHelper.GetModeConfigWithType(mode)?.Energy;
        return BattleStart.HasEnergyFor(SocketI.GetEnergy, cost);
    }
}
