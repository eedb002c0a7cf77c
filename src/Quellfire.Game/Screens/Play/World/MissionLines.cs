namespace Quellfire.Game;

/// <summary>What the campaign's line could ask for.</summary>
public sealed class SocketI_LCampaign : SocketI_BattleStart;

/// <summary>The campaign's selection, and its hearing of the other lines'.</summary>
public sealed class SocketO_LCampaign : SocketO_MissionMap
{
    public readonly TED_VoidMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();

    // Served by none of the lines: they do not follow other screens.
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
}

/// <summary>The campaign on the world map.</summary>
public sealed class C_LCampaign : MissionMap
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LCampaign SocketI = new();
    public readonly SocketO_LCampaign SocketO = new();

    public List<CampaignConfig>? CampaignConfigs { get; private set; }
    public CampaignConfig? curentCampaignConfig { get; private set; }

    protected override List<MissionFacts>? Missions =>
        (CampaignConfigs = ConfigDataHelper.GetCampaignConfig())?.ConvertAll(MissionFacts.Of);

    protected override bool IsChosenMode => Player.IsDeathMatchPVE || Player.IsPVPMode;
    protected override int Score => Player.PveScore;
    protected override int CurrentScore => Player.CurrentPveScore;

    public override void SocketLink()
    {
        SocketO.SelectBeachHead.Register((_, _) => DropIndex());
        SocketO.SelectHunting.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
        SocketO.ShowInfo.Register(OnShowInfo);
    }

    public void OnShowInfo(CampaignConfig? config, int index, bool isUnlock)
    {
        if (Drops(config, index) || config is null)
        {
            return;
        }

        curentCampaignConfig = config;
        Mark(index, config.Small);
        SocketO.SelectCampaign.Publish(config, isUnlock);
        PlaySelected();
    }

    protected override void InitMap()
    {
        base.InitMap();
        if (NodeItems is { Length: > 0 } && CampaignConfigs is [.., var last] && CheckScoreLock(last.RoomConfig?.Score ?? 0)
            && myScrollRect?.Content.Object is { } map)
        {
            (map.LocalPosition, map.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    protected override void InitNode(NodeItem node, MissionFacts mission, Sprite sprite, int index, bool isUnlock) =>
        node.Init((CampaignConfig)mission.Source, sprite, index, isUnlock);

    protected override void Connect(NodeItem node) => Links.Forward(node.SocketO_ShowCampaignInfo, to: OnShowInfo);
}

/// <summary>What the beach-head line asks for.</summary>
public sealed class SocketI_LBeachHead : SocketI_BattleStart
{
    public readonly TED_ReturnMessage<HttpResponse<GetBeachheadProcessResponseData>> GetBeachheadProcess = new();
}

/// <summary>The beach-head line's selection, and its hearing of the other lines'.</summary>
public sealed class SocketO_LBeachHead : SocketO_MissionMap
{
    public readonly TED_VoidMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();
}

/// <summary>The beach-head stages on the world map.</summary>
public sealed class C_LBeachHead : MissionMap
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LBeachHead SocketI = new();
    public readonly SocketO_LBeachHead SocketO = new();

    public List<ModeBeachHeadConfig>? BeachHeadConfigs { get; private set; }
    public ModeBeachHeadConfig? curentModeBeachHeadConfig { get; private set; }

    /// <summary>The rounds completed, by the stage's index.</summary>
    public Dictionary<int, int> Process { get; private set; } = [];

    protected override List<MissionFacts>? Missions =>
        (BeachHeadConfigs = ConfigDataHelper.GetBeachHeadConfig())?.ConvertAll(MissionFacts.Of);

    protected override bool IsChosenMode => Player.IsBeachHeadMode;
    protected override int Score => Player.BeachHeadScore;
    protected override int CurrentScore => Player.CurrentBeachHeadScore;

    public static int? GetMaxProcess(ModeBeachHeadConfig? config) => config?.FightConfig?.FightLevels?.FirstOrDefault()?.FightRounds?.Count;

    public override void SocketLink()
    {
        SocketO.SelectCampaign.Register((_, _) => DropIndex());
        SocketO.SelectHunting.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    /// <summary>Builds the line once its progress is known; a failed request leaves the nodes as they are laid out.</summary>
    protected override void Load() => Future.Run(SocketI.GetBeachheadProcess.Call, reply =>
    {
        if (this.Exists())
        {
            Process = reply?.Data?.Process ?? Process;
            InitMap();
        }
    }, error => { });

    public int GetProcess(int index) => Process.GetValueOrDefault(index);

    public void OnShowInfo(ModeBeachHeadConfig? config, int index, bool isUnlock)
    {
        if (Drops(config, index) || config is null)
        {
            return;
        }

        curentModeBeachHeadConfig = config;
        Mark(index, config.Small);
        SocketO.SelectBeachHead.Publish(config, isUnlock);
        PlaySelected();
    }

    protected override bool IsCompleted(MissionFacts mission, int index) =>
        GetMaxProcess((ModeBeachHeadConfig)mission.Source) is { } rounds && GetProcess(index) >= rounds;

    protected override void InitNode(NodeItem node, MissionFacts mission, Sprite sprite, int index, bool isUnlock) =>
        node.Init((ModeBeachHeadConfig)mission.Source, sprite, index, isUnlock, GetProcess(index));

    protected override void Connect(NodeItem node) => Links.Forward(node.SocketO_ShowBeachHeadInfo, to: OnShowInfo);
}

/// <summary>What the line of hunts could ask for.</summary>
public sealed class SocketI_LHunting : SocketI_BattleStart;

/// <summary>The hunts' selection, and their hearing of the other lines'.</summary>
public sealed class SocketO_LHunting : SocketO_MissionMap
{
    public readonly TED_VoidMessage<ModeHuntingConfig, bool> SelectHunting = new();
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();

    // Served by none of the lines: they do not follow other screens.
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
}

/// <summary>The hunts on the world map.</summary>
public sealed class C_LHunting : MissionMap
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LHunting SocketI = new();
    public readonly SocketO_LHunting SocketO = new();

    public List<ModeHuntingConfig>? HuntingConfigs { get; private set; }
    public ModeHuntingConfig? curentModeHuntingConfig { get; private set; }

    /// <summary>Nothing reports the rounds of a hunt, so this stays empty and every hunt shows none done.</summary>
    public Dictionary<int, int> Process { get; } = [];

    protected override List<MissionFacts>? Missions =>
        (HuntingConfigs = ConfigDataHelper.GetPVEConfig()?.HuntingConfigs)?.ConvertAll(MissionFacts.Of);

    protected override bool IsChosenMode => Player.IsHuntingMode;
    protected override int Score => Player.HuntingScore;
    protected override int CurrentScore => Player.CurrentHuntingScore;

    public static int? GetMaxProcess(ModeHuntingConfig? config) => config?.FightConfig?.FightLevels?.FirstOrDefault()?.FightRounds?.Count;

    public override void SocketLink()
    {
        SocketO.SelectCampaign.Register((_, _) => DropIndex());
        SocketO.SelectBeachHead.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    public int GetProcess(int index) => Process.GetValueOrDefault(index);

    public void OnShowInfo(ModeHuntingConfig? config, int index, bool isUnlock)
    {
        if (Drops(config, index) || config is null)
        {
            return;
        }

        curentModeHuntingConfig = config;
        Mark(index, config.Small);
        SocketO.SelectHunting.Publish(config, isUnlock);
        PlaySelected();
    }

    protected override bool IsCompleted(MissionFacts mission, int index) =>
        GetMaxProcess((ModeHuntingConfig)mission.Source) is { } rounds && GetProcess(index) >= rounds;

    protected override void InitNode(NodeItem node, MissionFacts mission, Sprite sprite, int index, bool isUnlock) =>
        node.Init((ModeHuntingConfig)mission.Source, sprite, index, isUnlock);

    protected override void Connect(NodeItem node) => Links.Forward(node.SocketO_ShowHuntingInfo, to: OnShowInfo);
}
