namespace Quellfire.Game;

/// <summary>What the cell of a mode and that of a group of modes share: the two locks.</summary>
public abstract class ModeCell : ChoiceCell
{
    public readonly TED_VoidMessage<ModeType, int> SocketO_ChooseModeAndMap = new();

    private bool levelLock, adminLock;
    private int level = 1;

    protected ModeType ModeType { get; private set; } = ModeType.DeathMatchPVE;
    protected string MapName { get; set; } = "";
    protected bool IsLocked => levelLock || adminLock;

    protected void SetMode(string name, string description, ModeType modeType, string mapName) =>
        (nameTxt.Text, levelTxt.Text, ModeType, MapName) = (name, description, modeType, mapName);

    protected void SetLocks(bool byLevel, int levelValue, bool byAdmin)
    {
        (levelLock, level, adminLock) = (byLevel, levelValue, byAdmin);
        lockObj.Active = IsLocked;
    }

    protected sealed override void OnPressed()
    {
        if (IsLocked)
        {
            SocketO_ShowPopupOk.Publish(adminLock ? PlayTexts.ComingSoon(nameTxt.Text) : PlayTexts.RequiresLevel(nameTxt.Text, level));
        }
        else
        {
            Choose();
        }
    }

    protected abstract void Choose();
}

/// <summary>A mode in a list of modes.</summary>
public sealed class ModeItem : ModeCell
{
    public readonly TED_VoidMessage<CampaignConfig?, int, bool> SocketO_ShowCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig?, int, bool> SocketO_ShowBeachheadInfo = new();

    public SceneObject? deActiveObj, activeObj;
    public Image? colorImg;
    public Label? energyTxt;

    /// <summary>Stands for whichever multiplayer mode the player has chosen.</summary>
    public bool isSpecialMode;

    /// <summary>Nothing gives a cell a beach-head mission, so pressing it clears the mission panel's.</summary>
    public ModeBeachHeadConfig? beachHeadConfig;

    private CampaignConfig? campaignConfig;
    private bool isUnlock;

    public void SetModeInfo(
        string name, string description, bool levelLock, int levelValue, bool adminLock, ModeType modeType, string mapName, int energy)
    {
        SetMode(name, description, modeType, mapName);
        SetLocks(levelLock, levelValue, adminLock);
        MyToggleChanged(myToggle is { IsOn: true, Interactable: true });
        energyTxt.ShowEnergy(energy, IsLocked);
        if (!IsLocked)
        {
            colorImg?.Color = Color.White;
        }
    }

    public void SetCampaign(CampaignConfig? mission, bool isUnlocked) => (campaignConfig, isUnlock) = (mission, isUnlocked);

    public string GetRandomMap() => PvpMapChoice.GetRandomMap();

    public void UpdateSpecialMode()
    {
        if (!isSpecialMode)
        {
            return;
        }

        var isUsable = true;
        if (ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType) is { } mode)
        {
            SetLocks(Player.AccountLevel < mode.LevelRequire, mode.LevelRequire, !mode.Enable);
            energyTxt?.Text = $"{mode.Energy}";
            isUsable = !IsLocked;
        }

        myToggle.Interactable = isUsable;
        lockObj.Active = !isUsable;
        energyTxt?.Object.Parent?.Active = !lockObj.Active;
        if (Player.IsPVPMode)
        {
            myToggle.IsOn = isUsable;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateSpecialMode();
    }

    protected override void MyToggleChanged(bool isOn)
    {
        nameTxt.Color = levelTxt.Color = PlayTexts.ColorFor(isOn);
        activeObj?.Active = isOn;
        deActiveObj?.Active = !isOn;
    }

    protected override void Choose()
    {
        var position = Object.SiblingIndex;
        if (isSpecialMode)
        {
            var isRandom = Player.IsRandomMap || Player.PvpMapName.Length == 0;
            MapName = isRandom ? GameClient.Instance?.GetPVPRandomMap() ?? "" : Player.PvpMapName;
            Player.ChooseModeAndMap(Player.PvPModeType, position, MapName);
            SocketO_ShowCampaignInfo.Publish(null, 0, false);
            SocketO_ShowBeachheadInfo.Publish(null, 0, false);
            CheckAssetBundle(MapName);
            return;
        }

        Player.SetPvpMapName(MapName);
        SocketO_ChooseModeAndMap.Publish(ModeType, position);
        SocketO_ShowCampaignInfo.Publish(campaignConfig, position, isUnlock);
        SocketO_ShowBeachheadInfo.Publish(beachHeadConfig, position, isUnlock);
    }
}

/// <summary>A group of multiplayer modes.</summary>
public sealed class ModeGroupItem : ModeCell
{
    public readonly TED_VoidMessage<ModeGroupConfig?> SocketO_ChooseModeGroup = new();

    public required Image backgroundImg;

    /// <summary>The tint that greys it out while it is not chosen.</summary>
    public required Color noneMaterial;

    private ModeGroupConfig? modeGroupConfig;

    public void SetModeInfo(
        string name, string description, bool levelLock, int levelValue, bool adminLock, ModeType modeType, string mapName,
        ModeGroupConfig group)
    {
        modeGroupConfig = group;
        SetMode(name, description, modeType, mapName);
        SetLocks(levelLock, levelValue, adminLock);
        MyToggleChanged(myToggle.IsOn);
    }

    public void CheckAssetBundle() => CheckAssetBundle(MapName);

    protected override void MyToggleChanged(bool isOn) => backgroundImg.Color = isOn ? Color.White : noneMaterial;

    protected override void Choose() => SocketO_ChooseModeGroup.Publish(modeGroupConfig);
}
