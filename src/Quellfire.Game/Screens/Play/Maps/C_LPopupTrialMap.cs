namespace Quellfire.Game;

/// <summary>The offer to play a locked map once.</summary>
public sealed class E_LPopupTrialMap : E_MVF_UI_Layer
{
    public C_LPopupTrialMap C_LPopupTrialMap => Object.Get<C_LPopupTrialMap>();
}

/// <summary>What the trial offer asks for.</summary>
public sealed class SocketI_LPopupTrialMap : SocketI_PvpStart;

/// <summary>What the trial offer is told, and what it publishes.</summary>
public sealed class SocketO_LPopupTrialMap : SocketO_BattleStart
{
    public readonly TED_ValueMessage<ModeType> ModeType = new();
    public readonly TED_ValueMessage<MapConfig> MapConfig = new();
    public readonly TED_VoidMessage HideSelectMap = new();
    public readonly TED_VoidMessage<ModeType, int> ChooseModeAndMap = new();
}

/// <summary>Shows a locked map, and starts a battle on it after a video.</summary>
public sealed class C_LPopupTrialMap : PvpStartScreen
{
    public readonly SocketI_LPopupTrialMap SocketI = new();
    public readonly SocketO_LPopupTrialMap SocketO = new();

    public required Image iconImage;
    public required Label txt_Title, txt_Content, txt_PlayerCount, txt_LevelRequire, txt_AdBtn;
    public Label? txt_Energy;
    public required Button btn_Close, btn_WatchAds;

    private MapConfig? mapConfig;

    private TrialVideo Trial => field ??= new(this, txt_AdBtn, StartButtonClicked)
    {
        GetAccount = SocketI.GetAccount,
        AdRewardNewMap = SocketI.AdRewardNewMap,
        ShowPopupOk = SocketO.ShowPopupOk,
    };

    public override void SocketLink()
    {
        SocketO.MapConfig.Register(null, SetMapInfo);
        SocketO.ModeType.Register(null, mode => modeType = mode);
        this.FollowVideos(Links, Trial.ShowUI);
    }

    public override void OnComponentCreate()
    {
        btn_Close.Clicked.AddListener(SocketO.HideThis.Publish);
        btn_WatchAds.Clicked.AddListener(WatchAdsButtonClicked);
    }

    protected override void StartButtonClicked()
    {
        Player.SetPVPMode(modeType, false);
        Player.ChooseMode(modeType, 0);
        Player.ChoosePvpMap(mapConfig?.Name);
        Launch(SocketI, SocketO, screenBelow: SocketO.HideSelectMap);
    }

    private void SetMapInfo(MapConfig map)
    {
        mapConfig = map;
        txt_Title.Text = map.Name.GetTerm();
        txt_Content.Text = map.Description.GetTerm().ToTitle();
        txt_PlayerCount.Text = PlayTexts.PlayersPerRoom(map.Player);
        txt_LevelRequire.Text = PlayTexts.RequiresLevel(txt_Title.Text, map.LevelRequire);
        iconImage.Sprite = AssetsManager.Instance?.GetMapByName(map.Name);
    }

    private void WatchAdsButtonClicked()
    {
        if (SocketI.HasEnergyFor(modeType))
        {
            Trial.Watch();
        }
        else
        {
            SocketO.OfferEnergy();
        }
    }
}
