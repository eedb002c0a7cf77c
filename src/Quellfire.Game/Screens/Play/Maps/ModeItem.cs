/*
 * Shows multiplayer modes, campaign missions and mode groups as pressable cells. The owning screen
 * fills a cell with its caption, locks and mode, and the toggle's state only drives how the cell
 * is drawn. A press takes a separate path: a locked cell publishes a notice saying why, an
 * unlocked one publishes the choice. The cells reach their screen only through the socket
 * messages, so these must be linked before a press has any effect there. The toggle is looked up
 * on creation, and the later steps build on it.
 */
namespace Quellfire.Game;

/// <summary>A mode in a list of modes.</summary>
public sealed class ModeItem : LinkedComponent, IClickHandler
{
    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> SocketO_ShowDownloadAssetBundle = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<ModeType, int> SocketO_ChooseModeAndMap = new();
    public readonly TED_VoidMessage<CampaignConfig?, int, bool> SocketO_ShowCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig?, int, bool> SocketO_ShowBeachheadInfo = new();

    public required Label nameTxt, levelTxt;
    public required SceneObject lockObj;
    public SceneObject? deActiveObj, activeObj;
    /// <summary>Our cells have no tinted picture for an unlocked cell to whiten.</summary>
    public Image? colorImg;

    /// <summary>Stands for whichever multiplayer mode the player has chosen.</summary>
    public bool isSpecialMode;

    public Label? energyTxt;

    /// <summary>
    /// The two locks are kept apart because they lead to different notices on a press. Either one
    /// is enough to lock the cell.
    /// </summary>
    private bool levelLock, adminLock;
    private int level = 1;
    private ModeType ModeType = ModeType.DeathMatchPVE;
    private string MapName = "";

    /// <summary>The toggle on the cell's own object, found when the cell wakes.</summary>
    [Transient] public Toggle myToggle = null!;

    private CampaignConfig? campaignConfig;

    /// <summary>Nothing gives a cell a beach-head mission, so pressing it clears the mission panel's.</summary>
    public ModeBeachHeadConfig? beachHeadConfig;

    private bool isUnlock;

    private static ExtendedPlayerData Player => Config.PlayerData;

    private bool IsLocked => levelLock || adminLock;

    public void SetModeInfo(
        string name, string description, bool levelLock, int levelValue, bool adminLock, ModeType modeType, string mapName, int energy)
    {
        (this.levelLock, level, this.adminLock, ModeType, MapName) = (levelLock, levelValue, adminLock, modeType, mapName);
        (nameTxt.Text, levelTxt.Text) = (name, description);
        lockObj.Active = IsLocked;
        // Redraws by hand, since the texts and locks may change without the toggle changing. A
        // toggle that is on but not interactable is drawn as not chosen, so the caller sets both
        // properties before this call. A toggle not yet found also counts as off.
        MyToggleChanged(myToggle is { IsOn: true, Interactable: true });
        energyTxt.ShowEnergy(energy, IsLocked);
        if (!IsLocked)
        {
            colorImg?.Color = Color.White;
        }
    }

    /// <summary>
    /// Only stores the mission; it reaches the mission panel when the cell is pressed.
    /// </summary>
    public void SetCampaign(CampaignConfig? mission, bool isUnlocked) => (campaignConfig, isUnlock) = (mission, isUnlocked);

    public string GetRandomMap() => PvpMapChoice.GetRandomMap();

    public void UpdateSpecialMode()
    {
        if (!isSpecialMode)
        {
            return;
        }

        var isUsable = true;
        // Takes the locks from the player's current mode: at account level 4, a mode that requires
        // level 5 sets levelLock and makes the cell unusable. Without a configuration the locks
        // and the energy text keep their values and the cell counts as usable.
        if (ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType) is { } mode)
        {
            (levelLock, level, adminLock) = (Player.AccountLevel < mode.LevelRequire, mode.LevelRequire, !mode.Enable);
            energyTxt?.Text = $"{mode.Energy}";
            isUsable = !IsLocked;
        }

        myToggle.Interactable = isUsable;
        lockObj.Active = !isUsable;
        energyTxt?.Object.Parent?.Active = !lockObj.Active;
        // Outside multiplayer the toggle is left as it is, so this cell does not claim the choice
        // from a mission.
        if (Player.IsPVPMode())
        {
            myToggle.IsOn = isUsable;
        }
    }

    public void OnClick(PointerEvent? pointer)
    {
        // A missing pointer counts as a press; only a pointer known not to be primary is ignored.
        if (pointer?.IsPrimary != false)
        {
            OnPressed();
        }
    }

    protected override void OnCreate()
    {
        // The toggle has to be found first, because UpdateSpecialMode writes to it.
        myToggle = Object.Get<Toggle>();
        myToggle.Changed.AddListener(MyToggleChanged);
        UpdateSpecialMode();
    }

    protected override void OnDestroy()
    {
        myToggle.Changed.RemoveListener(MyToggleChanged);
        base.OnDestroy();
    }

    private void MyToggleChanged(bool isOn)
    {
        nameTxt.Color = levelTxt.Color = PlayTexts.ColorFor(isOn);
        activeObj?.Active = isOn;
        deActiveObj?.Active = !isOn;
    }

    private void OnPressed()
    {
        // Tested before the level, so a disabled mode that also needs a higher level says "coming
        // soon" instead of naming a level that would not open it.
        if (adminLock)
        {
            SocketO_ShowPopupOk.Publish(PlayTexts.ComingSoon(nameTxt.Text));
            return;
        }

        if (levelLock)
        {
            SocketO_ShowPopupOk.Publish(PlayTexts.RequiresLevel(nameTxt.Text, level));
            return;
        }

        // The place among the siblings serves as the mode's index, so the order of the cells under
        // their parent matters, and any extra child would shift it.
        var position = Object.SiblingIndex;
        if (isSpecialMode)
        {
            // A stored map is kept only if the player did not ask for a random one. Otherwise one
            // is drawn now, and the name stays empty if there is no game client.
            var isRandom = Player.IsRandomMap || Player.PvpMapName.Length == 0;
            MapName = isRandom ? GameClient.Instance?.GetPVPRandomMap() ?? "" : Player.PvpMapName;
            Player.ChooseModeAndMap(Player.PvPModeType, position, MapName);
            // A multiplayer choice has no mission, so both panels are sent null.
            SocketO_ShowCampaignInfo.Publish(null, 0, false);
            SocketO_ShowBeachheadInfo.Publish(null, 0, false);
            CheckAssetBundle();
            return;
        }

        // Written before the choice is published, so that listeners already find this cell's map
        // on the player record.
        Player.SetPvpMapName(MapName);
        SocketO_ChooseModeAndMap.Publish(ModeType, position);
        // Both messages go out whatever the cell holds; a configuration it was not given is sent
        // as null and replaces what the panel had.
        SocketO_ShowCampaignInfo.Publish(campaignConfig, position, isUnlock);
        SocketO_ShowBeachheadInfo.Publish(beachHeadConfig, position, isUnlock);
    }

    /// <summary>Fetches the cell's map as soon as it is chosen.</summary>
    private void CheckAssetBundle() =>
        new BattleBundles(SocketI_GetFileInfos, name => SocketO_ShowDownloadAssetBundle.Publish(name, null)).CheckCurrentMap(MapName);
}

/// <summary>A group of multiplayer modes.</summary>
public sealed class ModeGroupItem : LinkedComponent, IClickHandler
{
    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> SocketO_ShowDownloadAssetBundle = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<ModeType, int> SocketO_ChooseModeAndMap = new();
    public readonly TED_VoidMessage<ModeGroupConfig?> SocketO_ChooseModeGroup = new();

    /// <summary>The tint that greys it out while it is not chosen.</summary>
    public required Color noneMaterial;

    public required Label nameTxt;
    public required Image backgroundImg;
    public required Label levelTxt;
    public required SceneObject lockObj;

    private bool levelLock, adminLock;
    private int level = 1;
    private ModeType ModeType = ModeType.DeathMatchPVE;
    private string MapName = "";

    /// <summary>The toggle on the cell's own object, found when the cell wakes.</summary>
    [Transient] public Toggle myToggle = null!;

    private ModeGroupConfig? modeGroupConfig;

    public void SetModeInfo(
        string name, string description, bool levelLock, int levelValue, bool adminLock, ModeType modeType, string mapName,
        ModeGroupConfig group)
    {
        (this.levelLock, level, this.adminLock, ModeType, MapName) = (levelLock, levelValue, adminLock, modeType, mapName);
        modeGroupConfig = group;
        (nameTxt.Text, levelTxt.Text) = (name, description);
        lockObj.Active = levelLock || adminLock;
        // Reads the toggle without a null check, so the cell must have been created before it is
        // filled.
        MyToggleChanged(myToggle.IsOn);
    }

    /// <summary>
    /// A press does not run this; the caller decides when to fetch. It checks the map name from the
    /// last SetModeInfo.
    /// </summary>
    public void CheckAssetBundle() =>
        new BattleBundles(SocketI_GetFileInfos, name => SocketO_ShowDownloadAssetBundle.Publish(name, null)).CheckCurrentMap(MapName);

    /// <summary>Any button chooses a group.</summary>
    public void OnClick(PointerEvent pointer) => OnPressed();

    protected override void OnCreate()
    {
        myToggle = Object.Get<Toggle>();
        myToggle.Changed.AddListener(MyToggleChanged);
    }

    protected override void OnDestroy()
    {
        myToggle.Changed.RemoveListener(MyToggleChanged);
        base.OnDestroy();
    }

    private void MyToggleChanged(bool isOn) => backgroundImg.Color = isOn ? Color.White : noneMaterial;

    private void OnPressed()
    {
        // The same precedence as for a single mode: with both locks set, the "coming soon" notice
        // wins over the level.
        if (adminLock)
        {
            SocketO_ShowPopupOk.Publish(PlayTexts.ComingSoon(nameTxt.Text));
        }
        else if (!levelLock)
        {
            // Sends the whole group rather than a mode, leaving the listener to pick a mode from
            // it.
            SocketO_ChooseModeGroup.Publish(modeGroupConfig);
        }
        else
        {
            SocketO_ShowPopupOk.Publish(PlayTexts.RequiresLevel(nameTxt.Text, level));
        }
    }
}
