namespace Quellfire.Game;

/// <summary>Describes one mission, makes it the player's choice when it is unlocked, and starts it.</summary>
public sealed class C_LCampaign_RightPanel : MVF_UIComponent
{
    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private static readonly Color Lacking = new(1, 0, 0, 1);

    public readonly SocketI_LCampaign_RightPanel SocketI = new();
    public readonly SocketO_LCampaign_RightPanel SocketO = new();

    public Image? PlayImage;

    /// <summary>Playable and locked.</summary>
    public Sprite[] PlaySprites = [];

    /// <summary>By the mission's icon type.</summary>
    public required Sprite[] MissionSprites;

    public required SceneObject rightPanel;
    public required Image iconImage;
    public required Label nameText, levelText, desTxt;
    public Label? energyTxt;

    /// <summary>An icon for each type of enemy.</summary>
    public SceneObject[] enymyTypes = [];

    public Button? playButton, hideInfoButton;

    /// <summary>Hidden while another screen covers this one.</summary>
    public SceneObject? contentObj;

    private MissionFacts? mission;
    private bool modeUnlock;

    /// <summary>The play image's own tint, which a locked mission goes without.</summary>
    private Color playMaterial;

    /// <summary>How many covering screens are open.</summary>
    private byte layerStack;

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
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.SelectCampaign.Register(OnSelectCampaign);
        SocketO.SelectBeachHead.Register(OnSelectBeachHead);
        SocketO.SelectHunting.Register(OnSelectHunting);
        SocketO.ShowCampaignInfo.Register(OnShowCampaignInfo);
        SocketO.ShowBeachheadInfo.Register(OnShowBeachheadInfo);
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
            SocketO.OfferEnergy();
            return;
        }

        if (!modeUnlock)
        {
            var lacksLevel = Player.AccountLevel < mission?.Level;
            SocketO.ShowPopupOk.Publish(lacksLevel ? PlayTexts.RequiresLevel(nameText.Text, mission!.Level) : PopupContent.MissionLocked);
            return;
        }

        var account = SocketI.Account;
        Player.Convert(account);
        if (CheckBeachHeadRecommended(account))
        {
            SocketO.ShowPopupOk.Publish(PopupContent.BeachHeadLocked);
            return;
        }

        var bundles = new BattleBundles(
            SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundleStatus.Publish(name, true, PlayButtonClicked));
        if (bundles.CheckAssetBundleMap(Player.MapName) && bundles.CheckAssetBundleWithWeaponEquiped(account)
            && bundles.CheckTurretEquiped(account))
        {
            SocketO.GoToBattle();
        }
    }

    private static bool Covers(E_MVF_UI_Layer layer) =>
        layer is E_LArsenal or E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter or E_LMailBox or E_LQuest
            or E_LSetting or E_LShopCash or E_LLeaderBoard or E_LUIChat or E_LFriend or E_LSlotMachine or E_LLobby;

    /// <summary>
    /// The hunting ground finds its animals by region and stage: left as they were, the battle would be the hunt last picked on the
    /// hunting screen, not the one shown here.
    /// </summary>
    private static void ChooseHunt(int score)
    {
        var region = ConfigDataHelper.GetRegionConfigs()?.Find(region => region.HuntingConfigs?.Exists(hunt => hunt.ID == score) == true);
        Player.ChooseRegionAndPVM(region?.ID ?? Player.RegionId, score);
    }

    private void OnSelectCampaign(CampaignConfig shown, bool isUnlock) => Show(MissionFacts.Of(shown), isUnlock);

    private void OnSelectBeachHead(ModeBeachHeadConfig shown, bool isUnlock) => Show(MissionFacts.Of(shown), isUnlock);

    private void OnSelectHunting(ModeHuntingConfig shown, bool isUnlock) => Show(MissionFacts.Of(shown), isUnlock);

    private void OnShowCampaignInfo(CampaignConfig? shown, int index, bool isUnlock) =>
        Show(shown is null ? null : MissionFacts.Of(shown), isUnlock);

    private void OnShowBeachheadInfo(ModeBeachHeadConfig? shown, int index, bool isUnlock) =>
        Show(shown is null ? null : MissionFacts.Of(shown), isUnlock);

    /// <summary>Keeps the stage without showing it.</summary>
    private void OnShowHuntingInfo(ModeHuntingConfig? shown, int index, bool isUnlock) =>
        (mission, modeUnlock) = (shown is null ? null : MissionFacts.Of(shown), isUnlock);

    private void Show(MissionFacts? shown, bool isUnlock)
    {
        (mission, modeUnlock) = (shown, isUnlock);
        if (shown is null)
        {
            return;
        }

        rightPanel.Active = true;
        nameText.Text = shown.Name.GetTerm().ToTitle();
        desTxt.Text = shown.Description.GetTerm().ToTitle();
        (levelText.Text, levelText.Color) = (PlayTexts.Level(shown.Level), Player.AccountLevel >= shown.Level ? Color.White : Lacking);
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

    private void Choose()
    {
        // The session's level decides what is played, so a locked mission that is only being looked at must not reach it.
        if (!modeUnlock || mission is null)
        {
            return;
        }

        var (session, score, map) = (GameClient.Instance, mission.Score, mission.MapName);
        switch (mission.Source)
        {
            case CampaignConfig campaign:
                session?.SetMyRoomConfig(campaign);
                (score, map) = session?.myRoomConfig is { MapName.Length: > 0 } room ? (room.Score, room.MapName) : (score, map);
                break;
            case ModeBeachHeadConfig stage:
                session?.SetMyFightConfig(stage);
                (score, map) = session?.myFightConfig is { MapName.Length: > 0 } fight ? (fight.Score, fight.MapName) : (score, map);
                break;
            default:
                // The hunt keeps its own stage and map: a fight level that the session holds from an earlier beach head would
                // send the hunt to the beach head's map.
                ChooseHunt(score);
                break;
        }

        Player.ChooseModeAndMap(mission.Mode, score, map);
    }

    private void Recommend()
    {
        switch (ConfigDataHelper.GetFeatureConfig() is { WeaponRequire: false } ? null : mission?.Source)
        {
            case CampaignConfig campaign:
                SocketO.UpdateCampaignInfo.Publish(campaign, false);
                break;
            case ModeBeachHeadConfig stage:
                SocketO.UpdateBeachHeadInfo.Publish(stage, false);
                break;
            case ModeHuntingConfig hunt:
                SocketO.UpdateHuntingInfo.Publish(hunt, false);
                break;
        }
    }

    private bool CheckEnergy() => Player.ModeType switch
    {
        ModeType.DeathMatchPVE =>
            SocketI.HasEnergyFor(ConfigDataHelper.GetCampaignConfigByScore(Player.ModeIndex)?.Energy)
            && SocketI.HasEnergyFor(Player.ModeType),
        ModeType.BeachHead => SocketI.HasEnergyFor(ConfigDataHelper.GetBeachHeadConfigByScore(Player.CurrentBeachHeadScore)?.Energy),
        var mode => SocketI.HasEnergyFor(mode),
    };

    /// <summary>Whether a beach-head stage cannot start for lack of gear.</summary>
    private bool CheckBeachHeadRecommended(GetAccountResponseData? account) =>
        mission?.Source is ModeBeachHeadConfig { FightConfig: { } fight }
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
        if (rightPanel.Active && mission?.Mode != ModeType.Hunting)
        {
            Recommend();
        }
    }
}
