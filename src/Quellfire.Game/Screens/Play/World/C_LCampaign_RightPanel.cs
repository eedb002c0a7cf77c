namespace Quellfire.Game;

/// <summary>Describes one mission, makes it the player's choice when it is unlocked, and starts it.</summary>
public sealed class C_LCampaign_RightPanel : MVF_UIComponent
{
    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink()
    {
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerReCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.SelectCampaign.UnRegister();
        SocketO.ShowCampaignInfo.UnRegister();
        SocketO.SelectBeachHead.UnRegister();
        SocketO.ShowBeachheadInfo.UnRegister();
        SocketO.SelectHunting.UnRegister();
        SocketO.ShowHuntingInfo.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        playButton?.Clicked.RemoveListener(PlayButtonClicked);
        hideInfoButton?.Clicked.RemoveListener(HideButtonClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private static readonly Color Lacking = new(1, 0, 0, 1);

    private static readonly HashSet<Type> CoveringScreens =
    [
        typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret), typeof(E_LArsenalSupporter),
        typeof(E_LMailBox), typeof(E_LQuest), typeof(E_LSetting), typeof(E_LShopCash), typeof(E_LLeaderBoard), typeof(E_LUIChat),
        typeof(E_LFriend), typeof(E_LSlotMachine), typeof(E_LLobby),
    ];

    public readonly SocketI_LCampaign_RightPanel SocketI = new();
    public readonly SocketO_LCampaign_RightPanel SocketO = new();

    /// <summary>The play button's picture, which the main menu's briefing, having no play button, lacks.</summary>
    public Image? PlayImage;

    /// <summary>Playable and locked.</summary>
    public Sprite[] PlaySprites = [];

    /// <summary>By the mission's icon type.</summary>
    public required Sprite[] MissionSprites;

    public required SceneObject rightPanel;

    /// <summary>Our panels have none, since the panel lists nothing itself.</summary>
    public SceneObject? itemScrollViewObj;

    public required Image iconImage;
    public required Label nameText, levelText, desTxt;
    public Label? energyTxt;

    /// <summary>An icon for each type of enemy.</summary>
    public SceneObject[] enymyTypes = [];

    /// <summary>The main menu's briefing lays out neither: wiring a button it does not have would throw as the menu wakes.</summary>
    public Button? playButton, hideInfoButton;

    /// <summary>Hidden while another screen covers this one.</summary>
    public SceneObject? contentObj;

    // At most one of the three is shown.
    private CampaignConfig? curentCampaignConfig;
    private ModeBeachHeadConfig? currentModeBeachHeadConfig;
    private ModeHuntingConfig? currentModeHuntingConfig;
    private bool modeUnlock;

    /// <summary>The play image's own tint, which a locked mission goes without.</summary>
    private Color playMaterial;

    /// <summary>How many covering screens are open.</summary>
    private byte layerStack;

    /// <summary>The kind of screen of the last layer event.</summary>
    private Type? type;

    /// <summary>The mission shown, in the terms common to the three kinds.</summary>
    private MissionFacts? mission;

    private static ExtendedPlayerData Player => Config.PlayerData;

    public override void OnComponentAwake()
    {
        playButton?.Clicked.AddListener(PlayButtonClicked);
        hideInfoButton?.Clicked.AddListener(HideButtonClicked);
        playMaterial = PlayImage?.Color ?? Color.White;
    }

    public override void SocketLink()
    {
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.SelectCampaign.Register(OnSelectCampaign);
        SocketO.ShowCampaignInfo.Register(OnShowCampaignInfo);
        SocketO.SelectBeachHead.Register(OnSelectBeachHead);
        SocketO.ShowBeachheadInfo.Register(OnShowBeachheadInfo);
        SocketO.SelectHunting.Register(OnSelectHunting);
        SocketO.ShowHuntingInfo.Register(OnShowHuntingInfo);
    }

    public void HideButtonClicked() => rightPanel.Active = false;

    public void PlayButtonClicked()
    {
        // The main menu's own panel lives on below the world map, and may have changed the choice meanwhile: the button would then
        // start another mission than the one shown.
        Choose();
        if (!CheckEnergy())
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.BuyEnergy, SocketO.ShowPopupEnergy.Publish, null);
            return;
        }

        if (!modeUnlock)
        {
            // A mission without a level range needs level 0, as its line says; read plainly, the tap would throw.
            var level = mission?.Range?.Min ?? 0;
            SocketO.ShowPopupOk.Publish(Player.AccountLevel < level ? PlayTexts.RequiresLevel(nameText.Text, level) : PopupContent.MissionLocked);
            return;
        }

        var account = SocketI.GetAccount.Call()?.Data;
        Player.Convert(account);
        if (CheckBeachHeadRecommended(account))
        {
            SocketO.ShowPopupOk.Publish(PopupContent.BeachHeadLocked);
            return;
        }

        var map = Player.MapName?.ToLowerInvariant();
        if ((string.IsNullOrEmpty(map) || CheckAssetBundle(map, true, PlayButtonClicked)) && CheckAssetBundleWithWeaponEquiped(account)
            && CheckAssetBundleWithTurretEquiped(account))
        {
            SocketO.ShowMatchMaking.Publish();
            SocketO.HideTopBar.Publish();
            SocketO.HideLoading.Publish();
            SocketO.HideMainMenu.Publish();
            SocketO.HideThis.Publish();
        }
    }

    /// <summary>Whether a bundle is on the device as the manifest wants it; if not, asks for its download and is false.</summary>
    private bool CheckAssetBundle(string name, bool status, Action retry) =>
        new BattleBundles(SocketI.GetFileInfos, missing => SocketO.ShowDownloadAssetBundleStatus.Publish(missing, status, retry))
            .CheckAssetBundle(name);

    /// <summary>A weapon that cannot be read holds nothing up.</summary>
    private bool CheckAssetBundleWithWeaponEquiped(GetAccountResponseData? account) =>
        PassesOnFailure(() => Bundles.CheckAssetBundleWithWeaponEquiped(account));

    /// <summary>A turret that cannot be read holds nothing up.</summary>
    private bool CheckAssetBundleWithTurretEquiped(GetAccountResponseData? account) =>
        PassesOnFailure(() => Bundles.CheckAssetBundleWithTurretEquiped(account));

    private static bool PassesOnFailure(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>The weapons' and turrets' bundles go by the same test, each with the start as what runs after its download.</summary>
    private BattleBundles Bundles =>
        new(SocketI.GetFileInfos, missing => SocketO.ShowDownloadAssetBundleStatus.Publish(missing, true, PlayButtonClicked));

    private bool Covers(E_MVF_UI_Layer layer) => CoveringScreens.Contains(type = layer.GetType());

    /// <summary>
    /// The hunting ground finds its animals by region and stage: left as they were, the battle would be the hunt last picked on the
    /// hunting screen, not the one shown here.
    /// </summary>
    private static void ChooseHunt(int score)
    {
        var region = ConfigDataHelper.GetRegionConfigs()?.Find(region => region.HuntingConfigs?.Exists(hunt => hunt.ID == score) == true);
        Player.ChooseRegionAndPVM(region?.ID ?? Player.RegionId, score);
    }

    private void OnSelectCampaign(CampaignConfig shown, bool isUnlock)
    {
        Store(shown, null, null, isUnlock);
        ShowCampaignInfo();
    }

    private void OnSelectBeachHead(ModeBeachHeadConfig shown, bool isUnlock)
    {
        Store(null, shown, null, isUnlock);
        ShowBeachHeadInfo();
    }

    private void OnSelectHunting(ModeHuntingConfig shown, bool isUnlock)
    {
        Store(null, null, shown, isUnlock);
        ShowHuntingInfo();
    }

    private void OnShowCampaignInfo(CampaignConfig? shown, int index, bool isUnlock)
    {
        Store(shown, null, null, isUnlock);
        if (shown is not null)
        {
            ShowCampaignInfo();
        }
    }

    private void OnShowBeachheadInfo(ModeBeachHeadConfig? shown, int index, bool isUnlock)
    {
        Store(null, shown, null, isUnlock);
        if (shown is not null)
        {
            ShowBeachHeadInfo();
        }
    }

    /// <summary>Keeps the stage without showing it.</summary>
    private void OnShowHuntingInfo(ModeHuntingConfig? shown, int index, bool isUnlock) => Store(null, null, shown, isUnlock);

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
    }

    private void Store(CampaignConfig? campaign, ModeBeachHeadConfig? stage, ModeHuntingConfig? hunt, bool isUnlock)
    {
        (curentCampaignConfig, currentModeBeachHeadConfig, currentModeHuntingConfig, modeUnlock) = (campaign, stage, hunt, isUnlock);
        mission = campaign is not null ? Facts(campaign)
            : stage is not null ? Facts(stage)
            : hunt is not null ? Facts(hunt)
            : null;
    }

    // A mission whose room or fight settings are missing is shown with empty texts: read as the other screens read it, it would
    // throw, and the panel would go on describing the mission before it.
    private static MissionFacts Facts(CampaignConfig campaign) => campaign.RoomConfig is null
        ? new(campaign, ModeType.DeathMatchPVE, campaign.Index, campaign.Small, campaign.Energy, campaign.IconType, campaign.EnemyTypes)
        : MissionFacts.Of(campaign);

    private static MissionFacts Facts(ModeBeachHeadConfig stage) => stage.FightConfig is null
        ? new(stage, ModeType.BeachHead, stage.Index, stage.Small, stage.Energy, stage.IconType, stage.EnemyTypes)
        : MissionFacts.Of(stage);

    private static MissionFacts Facts(ModeHuntingConfig hunt) => hunt.FightConfig is null
        ? new(hunt, ModeType.Hunting, hunt.Index, hunt.Small, hunt.Energy, hunt.IconType, hunt.EnemyTypes)
        : MissionFacts.Of(hunt);

    private void ShowCampaignInfo() => Show();

    private void ShowBeachHeadInfo() => Show();

    private void ShowHuntingInfo() => Show();

    private void Show()
    {
        if (mission is not { } shown)
        {
            return;
        }

        var isUnlock = modeUnlock;

        rightPanel.Active = true;
        try
        {
            nameText.Text = shown.Name.GetTerm().ToTitle();
            ShowLevel(shown.Range!.Min);
            desTxt.Text = shown.Description.GetTerm().ToTitle();
        }
        catch (Exception)
        {
            nameText.Text = desTxt.Text = "";

            // A mission without a level range needs level 0; left as it was, the line would show what the mission before it needed.
            if (shown.Range is null)
            {
                ShowLevel(0);
            }
        }

        energyTxt?.Text = $"{shown.Energy}";
        iconImage.Sprite = MissionSprites.ElementAtOrDefault(shown.IconType);
        PlayImage?.Sprite = PlaySprites[isUnlock ? 0 : 1];
        PlayImage?.Color = isUnlock ? playMaterial : Color.White;
        foreach (var (type, icon) in enymyTypes.Index())
        {
            icon.Active = shown.EnemyTypes?.Contains(type) == true;
        }

        Choose();
        Recommend();
    }

    private void ShowLevel(int level) =>
        (levelText.Text, levelText.Color) = (PlayTexts.Level(level), Player.AccountLevel >= level ? Color.White : Lacking);

    private void Choose()
    {
        // The session's level decides what is played, so a locked mission that is only being looked at must not reach it.
        if (!modeUnlock || mission is null)
        {
            return;
        }

        var (session, score, map) = (GameClient.Instance, mission.Score, mission.MapName);
        if (curentCampaignConfig is { } campaign)
        {
            session?.SetMyRoomConfig(campaign);
            (score, map) = session?.myRoomConfig is { MapName.Length: > 0 } room ? (room.Score, room.MapName) : (score, map);
        }
        else if (currentModeBeachHeadConfig is { } stage)
        {
            session?.SetMyFightConfig(stage);
            (score, map) = session?.myFightConfig is { MapName.Length: > 0 } fight ? (fight.Score, fight.MapName) : (score, map);
        }
        else
        {
            // The hunt keeps its own stage and map: a fight level that the session holds from an earlier beach head would
            // send the hunt to the beach head's map.
            ChooseHunt(score);
        }

        Player.ChooseModeAndMap(mission.Mode, score, map);
    }

    private void Recommend()
    {
        if (ConfigDataHelper.GetFeatureConfig() is { WeaponRequire: false })
        {
            return;
        }

        if (curentCampaignConfig is { } campaign)
        {
            SocketO.UpdateCampaignInfo.Publish(campaign, false);
        }
        else if (currentModeBeachHeadConfig is { } stage)
        {
            SocketO.UpdateBeachHeadInfo.Publish(stage, false);
        }
        else if (currentModeHuntingConfig is { } hunt)
        {
            SocketO.UpdateHuntingInfo.Publish(hunt, false);
        }
    }

    private bool CheckEnergy()
    {
        if (ConfigDataHelper.GetFeatureConfig() is not { E_LPopupEnergy: true })
        {
            return true;
        }

        // Without a reply there is no amount, and an unknown amount never stands in the way.
        try
        {
            var amount = SocketI.GetEnergy.Call(false)?.Data?.Amount;
            bool Affords(int? cost) => !(amount < cost);
            return Player.ModeType switch
            {
                ModeType.DeathMatchPVE =>
                    Affords(ConfigDataHelper.GetCampaignConfigByScore(Player.ModeIndex)?.Energy)
                    && Affords(ConfigDataHelper.GetModeConfigWithType(Player.ModeType)?.Energy),
                ModeType.BeachHead => Affords(ConfigDataHelper.GetBeachHeadConfigByScore(Player.CurrentBeachHeadScore)?.Energy),
                var mode => Affords(ConfigDataHelper.GetModeConfigWithType(mode)?.Energy),
            };
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>Whether a beach-head stage cannot start for lack of gear.</summary>
    private bool CheckBeachHeadRecommended(GetAccountResponseData? account) =>
        currentModeBeachHeadConfig is { FightConfig: { } fight }
        && (fight.RequiredWeapon ? SocketI.GetRecommendedEnable.Call() : !BattleBundles.PassBeachheadPlay(account));

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (Covers(layer))
        {
            layerStack++;
            contentObj?.Active = false;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        // A screen that was open before this panel closes uncounted: the count would wrap round and hide the content for good.
        if (!Covers(layer) || layerStack == 0 || --layerStack > 0)
        {
            return;
        }

        contentObj?.Active = true;
        if (rightPanel.Active && currentModeHuntingConfig is null)
        {
            Recommend();
        }
    }
}
