namespace Quellfire.Game;

/// <summary>The screen of one helmet or vest.</summary>
public sealed class E_LArsenalShield : E_MVF_UI_Layer
{
    public C_LArsenalShield C_LArsenalShield => Object.Get<C_LArsenalShield>();
}

/// <summary>What the armor screen asks for.</summary>
public sealed class SocketI_LArsenalShield : SocketI_UpgradeScreen
{
    public readonly TED_ReturnMessage<int, bool, HttpResponse<BuyArmorResponseData>> BuyArmor = new();
    public readonly TED_ReturnMessage<int, HttpResponse<EquipArmorResponseData>> EquipArmor = new();
    public readonly TED_ReturnMessage<UpgradeArmorRequestData, HttpResponse<UpgradeArmorResponseData>> UpgradeArmor = new();
    public readonly TED_ReturnMessage<UpgradeAllArmorRequestData, HttpResponse<UpgradeAllArmorResponseData>> UpgradeAllArmor = new();
    public readonly TED_ReturnMessage<UnlockUpgradeArmorRequestData, HttpResponse<UnlockUpgradeArmorResponseData>>
        UnlockUpgradeArmor = new();
}

/// <summary>What the armor screen is told.</summary>
public sealed class SocketO_LArsenalShield : SocketO_UpgradeScreen
{
    public readonly TED_ValueMessage<ArmorInfo?> SetArmorInfo = new();
    public readonly TED_ValueMessage<Armor?> SetArmor = new();
    public readonly TED_ValueMessage<int> SetArmorId = new();

    /// <summary>The screen's own view event; the hub links neither it nor the id above.</summary>
    public readonly TED_VoidMessage<bool> ViewArmor = new();

    public readonly TED_CallMessage<List<ArmorInfo>> OnArmorChange = new();
}

/// <summary>Sells, equips and upgrades one armor.</summary>
public sealed class C_LArsenalShield : GearScreen
{
    public override void SocketUnlink() { }

    public readonly SocketI_LArsenalShield SocketI = new();
    public readonly SocketO_LArsenalShield SocketO = new();

    public required ArsenalArmorInfo arsenalArmorInfo;

    private Armor? itemInSD;
    private ArmorInfo? armorInfo;

    protected override SocketI_UpgradeScreen Requests => SocketI;

    protected override SocketO_UpgradeScreen Outputs => SocketO;

    protected override int? ItemId => itemInSD?.Id;

    protected override int? OwnedLevel => armorInfo?.Level;

    protected override ArsenalGearInfo Card => arsenalArmorInfo;

    protected override SceneObject? InitBundle(int id, SceneObject root) => arsenalArmorInfo.InitArmorBundle(id, root);

    protected override MenuModels Models => MenuModels.Armors;

    protected override CollectItemType Category => CollectItemType.Armor;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.SetArmorInfo.Register(null, SetItemInfo);
        SocketO.SetArmor.Register(null, SetArmor);
        SocketO.SetArmorId.Register(null, id => SetArmor(ConfigDataHelper.GetArmorById(id)));
        SocketO.OnArmorChange.Register(_ => OnItemChange());
    }

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        Card.OnPurchase += (id, byCash) => SendPurchase(() => SocketI.BuyArmor.Call(id, byCash));
        Card.OnEquipment += id => SendEquip(() => SocketI.EquipArmor.Call(id));
    }

    /// <summary>Another player's record puts the screen into his view for good; none changes nothing.</summary>
    private void SetItemInfo(ArmorInfo? info)
    {
        if (info is not null)
        {
            (isOtherProfileView, armorInfo) = (true, info);
        }
    }

    protected override void ShowCard()
    {
        armorInfo = isOtherProfileView ? armorInfo : AccountInfo?.ArmorInfos?.Find(owned => owned.ArmorID == ItemId);
        arsenalArmorInfo.Show(ArmorCellDto.Of(itemInSD!, armorInfo), itemInSD!, isOtherProfileView);
    }

    protected override void HandleUpgrade(int itemID) => SendUpgrade(() => SocketI.UpgradeArmor.Call(new(itemID)));

    protected override void HandleUpgradeAll(int itemID) => SendUpgrade(() => SocketI.UpgradeAllArmor.Call(new(itemID)));

    protected override void HandleUnlockUpgrade(int itemID, bool byAds) =>
        SendSkip(() => SocketI.UnlockUpgradeArmor.Call(new(itemID, CashBy: byAds, AdmobBy: byAds)));

    private void SetArmor(Armor? armor)
    {
        itemInSD = armor;
        ShowItem();
    }
}
