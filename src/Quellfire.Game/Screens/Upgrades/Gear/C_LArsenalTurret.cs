namespace Quellfire.Game;

/// <summary>The screen of one beach-head turret.</summary>
public sealed class E_LArsenalTurret : E_MVF_UI_Layer
{
    public C_LArsenalTurret C_LArsenalTurret => Object.Get<C_LArsenalTurret>();
}

/// <summary>What the turret screen asks for.</summary>
public sealed class SocketI_LArsenalTurret : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyTurretResponseData>> BuyTurret = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipTurretResponseData>> EquipTurret = new();
    public readonly TED_ReturnMessage<UpgradeTurretRequestData, HttpResponse<UpgradeTurretResponseData>> UpgradeTurret = new();
    public readonly TED_ReturnMessage<UpgradeAllTurretRequestData, HttpResponse<UpgradeAllTurretResponseData>> UpgradeAllTurret = new();
    public readonly TED_ReturnMessage<UnlockUpgradeTurretRequestData, HttpResponse<UnlockUpgradeTurretResponseData>>
        UnlockUpgradeTurret = new();
}

/// <summary>What the turret screen is told.</summary>
public sealed class SocketO_LArsenalTurret : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<TurretInfo?> SetTurretInfo = new();
    public readonly TED_ValueMessage<Turret?> SetTurret = new();
    public readonly TED_ValueMessage<int> SetTurretId = new();

    /// <summary>The screen's own view event; the hub links neither it nor the id above.</summary>
    public readonly TED_VoidMessage<bool> ViewTurret = new();

    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
}

/// <summary>Sells, equips and upgrades one turret.</summary>
public sealed class C_LArsenalTurret : GearScreen
{
    public override void SocketUnlink() { }

    public readonly SocketI_LArsenalTurret SocketI = new();
    public readonly SocketO_LArsenalTurret SocketO = new();

    public required ArsenalTurretInfo arsenalTurretInfo;

    private Turret? itemInSD;
    private TurretInfo? itemInDB;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? ItemId => itemInSD?.Id;

    protected override int? OwnedLevel => itemInDB?.Level;

    protected override ArsenalGearInfo Card => arsenalTurretInfo;

    protected override SceneObject? InitBundle(int id, SceneObject root) => arsenalTurretInfo.InitTurretBundle(id, root);

    protected override MenuModels Models => MenuModels.Turrets;

    protected override CollectItemType Category => CollectItemType.Turret;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.SetTurretInfo.Register(null, SetItemInfo);
        SocketO.SetTurret.Register(null, SetTurret);
        SocketO.SetTurretId.Register(null, id => SetTurret(ConfigDataHelper.GetTurretById(id)));
        SocketO.OnTurretChanged.Register(_ => OnItemChange());
    }

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        Card.OnPurchase += (id, byCash) =>
            SendPurchase(() => SocketI.BuyTurret.Call(id, byCash), () => CheckAssetBundle(AssetBundleName.FPTurret + id, status: false));
        Card.OnEquipment += id =>
            SendEquip(() => SocketI.EquipTurret.Call(id), () => CheckAssetBundle(AssetBundleName.FPTurret + id, status: true));
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    private void SetItemInfo(TurretInfo? info)
    {
        if (info is not null)
        {
            (isOtherProfileView, itemInDB) = (true, info);
        }
    }

    protected override void ShowCard()
    {
        itemInDB = isOtherProfileView ? itemInDB : AccountInfo?.TurretInfos?.Find(owned => owned.TurretID == ItemId);
        arsenalTurretInfo.Show(TurretCellDto.Of(itemInSD!, itemInDB), itemInSD!, isOtherProfileView);
    }

    protected override void HandleUpgrade(int itemID) => SendUpgrade(() => SocketI.UpgradeTurret.Call(new(itemID)));

    protected override void HandleUpgradeAll(int itemID) => SendUpgrade(() => SocketI.UpgradeAllTurret.Call(new(itemID)));

    protected override void HandleUnlockUpgrade(int itemID, bool byAds) =>
        SendSkip(() => SocketI.UnlockUpgradeTurret.Call(new(itemID, CashBy: byAds, AdmobBy: byAds)));

    private void SetTurret(Turret? turret)
    {
        itemInSD = turret;
        ShowItem();
    }
}
