namespace Quellfire.Game;

/// <summary>The screen of one beach-head support.</summary>
public sealed class E_LArsenalSupporter : E_MVF_UI_Layer
{
    public C_LArsenalSupporter C_LArsenalSupporter => Object.Get<C_LArsenalSupporter>();
}

/// <summary>What the supporter screen asks for.</summary>
public sealed class SocketI_LArsenalSupporter : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<UpgradeSupporterRequestData, HttpResponse<UpgradeSupporterResponseData>> UpgradeSupporter = new();
    public readonly TED_ReturnMessage<UpgradeAllSupporterRequestData, HttpResponse<UpgradeAllSupporterResponseData>>
        UpgradeAllSupporter = new();
}

/// <summary>What the supporter screen is told.</summary>
public sealed class SocketO_LArsenalSupporter : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<SupporterInfo?> SetSupporterInfo = new();
    public readonly TED_ValueMessage<Supporter?> SetSupporter = new();
    public readonly TED_ValueMessage<int> SetSupporterId = new();

    /// <summary>The screen's own view event; the hub links neither it nor the id above.</summary>
    public readonly TED_VoidMessage<bool> ViewSupporter = new();

    public readonly TED_CallMessage<List<SupporterInfo>> OnSupporterChanged = new();
}

/// <summary>Upgrades one supporter.</summary>
public sealed class C_LArsenalSupporter : GearScreen
{
    public override void SocketUnlink() { }

    public readonly SocketI_LArsenalSupporter SocketI = new();
    public readonly SocketO_LArsenalSupporter SocketO = new();

    public required ArsenalSupporterInfo arsenalSupporterInfo;

    private Supporter? itemInSD;
    private SupporterInfo? itemInDB;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? ItemId => itemInSD?.Id;

    protected override int? OwnedLevel => itemInDB?.Level ?? 0;

    protected override ArsenalGearInfo Card => arsenalSupporterInfo;

    protected override SceneObject? InitBundle(int id, SceneObject root) => arsenalSupporterInfo.InitSupporterBundle(id, root);

    protected override MenuModels Models => MenuModels.Supporters;

    protected override CollectItemType Category => CollectItemType.Supporter;

    /// <summary>A supporter never waits, so it has no use for videos.</summary>
    protected override bool FollowsVideos => false;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.SetSupporterInfo.Register(null, SetItemInfo);
        SocketO.SetSupporter.Register(null, SetSupporter);
        SocketO.SetSupporterId.Register(null, id => SetSupporter(ConfigDataHelper.GetSupporterById(id)));
        SocketO.OnSupporterChanged.Register(_ => OnItemChange());
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    private void SetItemInfo(SupporterInfo? info)
    {
        if (info is not null)
        {
            (isOtherProfileView, itemInDB) = (true, info);
        }
    }

    protected override void ShowCard()
    {
        itemInDB = isOtherProfileView ? itemInDB : AccountInfo?.SupporterInfos?.Find(owned => owned.Id == ItemId);
        arsenalSupporterInfo.Show(new(itemInSD!.Id, itemInDB?.Level ?? 0), itemInSD, isOtherProfileView);
    }

    protected override void HandleUpgrade(int itemID) => SendUpgrade(() => SocketI.UpgradeSupporter.Call(new(itemID)));

    protected override void HandleUpgradeAll(int itemID) => SendUpgrade(() => SocketI.UpgradeAllSupporter.Call(new(itemID)));

    private void SetSupporter(Supporter? supporter)
    {
        itemInSD = supporter;
        ShowItem();
    }
}
