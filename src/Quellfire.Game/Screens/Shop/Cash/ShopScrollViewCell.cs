namespace Quellfire.Game;

/// <summary>One offer of the shop: what it gives, what it costs, and what an event adds to it.</summary>
public sealed class ShopScrollViewCell : CarouselCell<ShopCellDto, ShopScrollViewContext>
{
    private const string Free = "FREE";

    public required SceneObject isBestPrice, bounusRewardObject, bounusPercentObject, fxObject, CrateLoading;
    public required Label itemName, rewardAmount, bounusRewardAmount, bounusPercentAmountTxt, timeCountDownTxt, price;
    public required Button buy;
    public Button? buy2;
    public required Image itemIcon;

    /// <summary>One of the two stands before the price.</summary>
    public required SceneObject goldMark, videoMark;

    public readonly SocketO_ShopScrollViewCell SocketO = new();

    private readonly Links videoLinks = new();
    private ShopScrollViewContext? context;
    private ShopCellDto? dto;
    private VideoState video = VideoState.Ready;

    private bool IsFree => dto?.id == ShopCellDto.FreeOffer;

    private string Unit => UnitOf(dto?.type);

    public override void SetContext(ShopScrollViewContext shared) => context = shared;

    public override void UpdateContent(ShopCellDto data)
    {
        dto = data;
        (isBestPrice.Active, itemName.Text) = (data.IsBestPrice, Localization.Get(data.Name) ?? data.Name ?? "");
        (videoMark.Active, goldMark.Active) = (IsFree, !IsFree && data.type == ShopType.Cash);
        itemIcon.Sprite = PictureOf(data);
        itemIcon.Enabled = itemIcon.Sprite is not null;

        var bonus = data.BonusPrice == 0 ? "" : $"+{ConfigDataHelper.GetCurrencyFormat(data.BonusPrice)}";
        rewardAmount.Text = IsFree ? FreeAmount(data) : $"{ConfigDataHelper.GetCurrencyFormat(data.RewardAmount)}{bonus}{Unit}";
        foreach (var effects in Object.FindAllInChildren<Canvas>(includeInactive: true))
        {
            effects.SortingOrder = data.currentLayer + 1;
        }

        ShowPrice(video);
        ShowEventBonus();
    }

    public void OnPurchaseItem()
    {
        if (dto is not null)
        {
            context?.OnPurchase?.Invoke(dto.id);
        }
    }

    protected override void OnCreate()
    {
        buy.AddListener(OnPurchaseItem);
        buy2?.AddListener(OnPurchaseItem);
    }

    protected override void OnEnable()
    {
        this.FollowVideos(videoLinks, ShowPrice);
        ShowEventBonus();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        videoLinks.Undo();

        // What becomes of a video meanwhile is not heard.
        video = VideoState.Ready;
    }

    /// <summary>
    /// A video pays a known amount, so the free offer says how much and not only in what; a small one reads "3", not "03".
    /// </summary>
    private string FreeAmount(ShopCellDto data) => data.RewardAmount == 0 ? Unit.TrimStart() : $"{data.RewardAmount:N0}{Unit}";

    private static string UnitOf(ShopType? type) => type switch
    {
        ShopType.Cash => $" {Localization.Language.ToUpper(CurrencyContent.Cash)}",
        ShopType.Gold => $" {Localization.Language.ToUpper(CurrencyContent.Gold)}",
        _ => "",
    };

    private Sprite? PictureOf(ShopCellDto data) => data.type switch
    {
        _ when IsFree => AssetsManager.Instance?.GetSpriteItemByName(Free),
        ShopType.Cash => AssetsManager.Instance?.GetSpriteCashById(data.id),
        ShopType.Gold => AssetsManager.Instance?.GetSpriteGoldById(data.id),
        _ => null,
    };

    private void ShowPrice(VideoState state)
    {
        video = state;
        CrateLoading.Active = IsFree && state == VideoState.Loading;
        price.Text = state switch
        {
            _ when !IsFree => dto?.type == ShopType.Cash ? dto.Price + UnitOf(ShopType.Gold) : dto?.Price ?? "",
            VideoState.Loading => ButtonContent.Loading,
            VideoState.Failed => ButtonContent.Reload,
            _ => Catalog.Upper("shop_free", Free),
        };
    }

    private void ShowEventBonus()
    {
        if (dto is null)
        {
            return;
        }

        StopAllRoutines();
        var (bonus, usual) = (IsFree ? 0 : dto.EventBonus, dto.RewardAmount + dto.BonusPrice);
        bounusRewardObject.Active = bounusPercentObject.Active = bonus != 0;
        fxObject.Active = bonus != 0 || dto.IsBestPrice;
        bounusRewardAmount.Text = $"{ConfigDataHelper.GetCurrencyFormat(usual + bonus)}{Unit}";
        bounusPercentAmountTxt.Text = $"+{100L * bonus / Math.Max(usual, 1)}%";
        timeCountDownTxt.Text = "";

        // A count-down to a moment that has passed would end, and start again, at once.
        if (bonus != 0 && Object.ActiveInHierarchy && dto.EventData is [{ LifeTimeHour: not 0 } first, ..] && !C_CashShop.IsExpired(first))
        {
            StartRoutine(ConfigDataHelper.CountDown(first.TimeStart.AddHours(first.LifeTimeHour), timeCountDownTxt, ShowEventBonus));
        }
    }
}
