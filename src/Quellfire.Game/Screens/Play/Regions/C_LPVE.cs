namespace Quellfire.Game;

/// <summary>The map of the regions.</summary>
public sealed class E_LPVE : E_MVF_UI_Layer
{
    public C_LPVE C_LPVE = null!;

    public override void SocketLink() => C_LPVE = Object.Get<C_LPVE>();
}

/// <summary>What the map of the regions asks for.</summary>
public sealed class SocketI_LPVE : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>What the map of the regions publishes.</summary>
public sealed class SocketO_LPVE : SocketO_Layer
{
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();

    /// <summary>Why a building cannot be chosen: the hub's popup tells the player.</summary>
    /// <remarks>
    /// A building shows no level, only a grey that is the same for a locked stage and an unfinished one: heard by nobody, a press on
    /// either did nothing, and the level that opens a stage was written nowhere on the screen.
    /// </remarks>
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
}

/// <summary>Shows every region's beach-head and hunting stages as buildings, and starts the chosen one.</summary>
public sealed class C_LPVE : MVF_UIComponent
{
    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LPVE SocketI = new();
    public readonly SocketO_LPVE SocketO = new();

    public required SceneObject houseParent;

    /// <summary>The templates, by house type.</summary>
    public required PVEMapItem[] PVEMapItems;

    /// <summary>For each region, what says that it is the next to open.</summary>
    public required SceneObject[] regions;

    public required SceneObject rightPanel;
    public required Button playButton;

    private readonly List<PVEMapItem> buildings = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void OnComponentAwake() => playButton.Clicked.AddListener(PlayButtonClicked);

    public override void OnComponentCreate() => InitMap();

    public override void OnComponentDestroy()
    {
        playButton.Clicked.RemoveListener(PlayButtonClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void InitMap()
    {
        var all = ConfigDataHelper.GetRegionConfigs() ?? [];
        if (all.FindIndex(region => region.LevelUnlock > Player.AccountLevel) is var next and >= 0)
        {
            regions[next].Active = true;
        }

        foreach (var region in all)
        {
            region.BeachHeads?.ForEach(stage => Place(stage, region.ID));
            region.HuntingConfigs?.ForEach(stage => Place(stage, region.ID));
        }
    }

    private void Place(PvMConfig stage, int regionId)
    {
        var building = PVEMapItems[stage.HouseType].Object.Instantiate(houseParent).Get<PVEMapItem>();
        building.Object.LocalPosition = stage.Position!.ToVector3();
        // A building template is stored on its own and cannot refer to the map's group, so each copy joins it here.
        building.myToggle.Group = houseParent.Find<ToggleGroup>();
        building.SetMapInfo(stage, regionId);
        Links.Forward(building.SocketO_ChooseMode, to: OpenRightPanel);
        Links.Forward(building.SocketO_ShowPopupOk, to: SocketO.ShowPopupOk);
        buildings.Add(building);
        if (!building.myToggle.IsOn)
        {
            return;
        }

        // A stage that can no longer be played is not drawn chosen, since the play button would not play it.
        if (building.myToggle.Interactable)
        {
            OpenRightPanel();
        }
        else
        {
            building.myToggle.IsOn = false;
        }
    }

    private void OpenRightPanel()
    {
        rightPanel.Active = true;
        CheckAssetBundle();
    }

    /// <summary>Offers the chosen map's download unless it is on the device in the manifest's version, or the manifest lacks it.</summary>
    private void CheckAssetBundle() =>
        new BattleBundles(SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundle.Publish(name, null))
            .CheckCurrentMap(Player.MapName);

    private void PlayButtonClicked()
    {
        // The map opens on the last stage's building drawn chosen, with the play button beside it, while the main menu may have
        // chosen a campaign mission since: the button played that mission. It plays the stage that is drawn chosen.
        buildings.Find(building => building.myToggle is { IsOn: true, Interactable: true })?.Choose();

        // The panel fetched the map that was chosen when it opened; the stage played now may lie on another, which would start
        // without its map downloaded and fail to load.
        var isFetching = false;
        var bundles = new BattleBundles(SocketI.GetFileInfos, name =>
        {
            isFetching = true;
            SocketO.ShowDownloadAssetBundle.Publish(name, PlayButtonClicked);
        });
        bundles.CheckCurrentMap(Player.MapName);
        if (isFetching)
        {
            return;
        }

        Player.Convert(SocketI.GetAccount.Call()?.Data);
        SocketO.ShowMatchMaking.Publish();
    }
}
