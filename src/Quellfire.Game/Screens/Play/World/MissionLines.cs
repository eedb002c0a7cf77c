namespace Quellfire.Game;

/// <summary>What the campaign's line could ask for.</summary>
public sealed class SocketI_LCampaign : SocketI_BattleStart;

/// <summary>The campaign's selection, and its hearing of the other lines'.</summary>
public sealed class SocketO_LCampaign : SocketO_MissionMap
{
    public readonly TED_VoidMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
    public readonly TED_CallMessage<ModeHuntingConfig, bool> SelectHunting = new();
}

/// <summary>The campaign on the world map.</summary>
public sealed class C_LCampaign : MissionMap
{
    public readonly SocketI_LCampaign SocketI = new();
    public readonly SocketO_LCampaign SocketO = new();

    protected override List<MissionFacts>? Missions => ConfigDataHelper.GetCampaignConfig()?.ConvertAll(MissionFacts.Of);
    protected override bool IsChosenMode => Player.IsDeathMatchPVE || Player.IsPVPMode;

    public override void SocketLink()
    {
        SocketO.SelectBeachHead.Register((_, _) => DropIndex());
        SocketO.SelectHunting.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
        SocketO.ShowInfo.Register((mission, index, isUnlock) => OnShowInfo(MissionFacts.Of(mission), index, isUnlock));
    }

    protected override void InitMap()
    {
        base.InitMap();
        if (Missions is [.., { CheckScoreLock: true }] && myScrollRect?.Content.Object is { } map)
        {
            (map.LocalPosition, map.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    protected override void Select(MissionFacts mission, bool isUnlock) =>
        SocketO.SelectCampaign.Publish((CampaignConfig)mission.Source, isUnlock);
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
    public readonly SocketI_LBeachHead SocketI = new();
    public readonly SocketO_LBeachHead SocketO = new();

    private Dictionary<int, int> Process = [];

    protected override List<MissionFacts>? Missions => ConfigDataHelper.GetBeachHeadConfig()?.ConvertAll(MissionFacts.Of);
    protected override bool IsChosenMode => Player.IsBeachHeadMode;

    public override void SocketLink()
    {
        SocketO.SelectCampaign.Register((_, _) => DropIndex());
        SocketO.SelectHunting.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    protected override void Load() => new ScreenRequest(this).Run(SocketI.GetBeachheadProcess.Call, reply =>
    {
        Process = reply?.Data?.Process ?? Process;
        InitMap();
    });

    protected override int? GetProcess(int index) => Process.GetValueOrDefault(index);

    protected override void Select(MissionFacts mission, bool isUnlock) =>
        SocketO.SelectBeachHead.Publish((ModeBeachHeadConfig)mission.Source, isUnlock);
}

/// <summary>What the line of hunts could ask for.</summary>
public sealed class SocketI_LHunting : SocketI_BattleStart;

/// <summary>The hunts' selection, and their hearing of the other lines'.</summary>
public sealed class SocketO_LHunting : SocketO_MissionMap
{
    public readonly TED_VoidMessage<ModeHuntingConfig, bool> SelectHunting = new();
    public readonly TED_CallMessage<CampaignConfig, bool> SelectCampaign = new();
    public readonly TED_CallMessage<ModeBeachHeadConfig, bool> SelectBeachHead = new();
}

/// <summary>The hunts on the world map.</summary>
public sealed class C_LHunting : MissionMap
{
    public readonly SocketI_LHunting SocketI = new();
    public readonly SocketO_LHunting SocketO = new();

    protected override List<MissionFacts>? Missions => ConfigDataHelper.GetPVEConfig()?.HuntingConfigs?.ConvertAll(MissionFacts.Of);
    protected override bool IsChosenMode => Player.IsHuntingMode;

    public override void SocketLink()
    {
        SocketO.SelectCampaign.Register((_, _) => DropIndex());
        SocketO.SelectBeachHead.Register((_, _) => DropIndex());
        SocketO.OnAccountLevelChange.Register(OnAccountLevelChange);
    }

    protected override void Select(MissionFacts mission, bool isUnlock) =>
        SocketO.SelectHunting.Publish((ModeHuntingConfig)mission.Source, isUnlock);
}
