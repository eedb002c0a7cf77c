namespace Quellfire.Game;

/// <summary>The layer of a promotion pack.</summary>
public sealed class E_LPromotionPackage : E_MVF_UI_Layer
{
    public C_LPromotionPackage C_LPromotionPackage = null!;

    public override void SocketLink() => C_LPromotionPackage = Object.Get<C_LPromotionPackage>();

    public override void SocketUnlink() { }
}

/// <summary>The pack that is shown, and the wish to buy it.</summary>
public sealed class SocketO_LPromotionPackage : SocketO_Layer
{
    public readonly TED_ValueMessage<IAPProduct> SetIAPProduct = new();
    public readonly TED_VoidMessage<ShopItemInfo> RequestBuyItem = new();
}

/// <summary>Presents a pack that a store sells for a limited time.</summary>
public sealed class C_LPromotionPackage : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public readonly SocketO_LPromotionPackage SocketO = new();

    public required Button btn_Close, btn_Action;
    public required Label TitleTxt, DescriptionTxt, CountDownTxt, ActionTxt;
    public required SceneObject ItemRewardParent;
    public required E_ItemReward ItemReward;

    private IAPProduct? IAPProduct;

    public override void OnComponentAwake()
    {
        // A first pack whose details are missing leaves the template's title: reading them regardless threw before the popup
        // was up, and no pack could be shown at all.
        if (ConfigDataHelper.GetProducts(IAPProductType.PromotionPack) is [var first, ..]
            && ConfigDataHelper.GetPromotionPackById(first.ItemID) is { } pack)
        {
            (TitleTxt.Text, DescriptionTxt.Text) = (pack.Name.GetTerm(), pack.Detail.GetTerm());
        }
    }

    public override void SocketLink() => SocketO.SetIAPProduct.Register(null, SetIAPProduct);

    public override void SocketUnlink() => SocketO.SetIAPProduct.UnRegister();

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Action.AddListener(ByClicked);

        // ActionTxt would take the price as a store words it, but no store sells packs for money here: its empty price would
        // leave the buy button without a word on it, so the button keeps the caption it was made with.
    }

    public override void OnComponentDestroy()
    {
        StopAllRoutines();
        btn_Close.Clicked.RemoveListener(CancelButtonClicked);
        btn_Action.Clicked.RemoveListener(ByClicked);
    }

    private void SetIAPProduct(IAPProduct iapproduct)
    {
        IAPProduct = iapproduct;
        InitPromotionReward();
        InitTimeCountDown();
    }

    private void InitPromotionReward()
    {
        foreach (var reward in IAPProduct!.Rewards ?? [])
        {
            var cell = ItemReward.Object.Instantiate(ItemRewardParent);
            (cell.LocalPosition, cell.LocalRotation, cell.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            cell.Active = true;
            cell.Get<E_ItemReward>().C_ItemReward.SocketO.Item.Set(reward);
        }
    }

    private void InitTimeCountDown()
    {
        if (ConfigDataHelper.GetPromotionPackById(IAPProduct!.ItemID) is { } pack)
        {
            StartRoutine(ConfigDataHelper.CountDown(pack.TimeStart.AddHours(pack.LifeTimeHour), CountDownTxt));
        }
    }

    private void CancelButtonClicked() => SocketO.HideThis.Publish();

    private void ByClicked()
    {
        if (IAPProduct is not null && ConfigDataHelper.GetStoreProduct(IAPProduct) is { } listing)
        {
            SocketO.RequestBuyItem.Publish(new(listing.ID, listing.ID, ShopType.Gold, Price: 0, Value: 0));
        }
    }
}
