namespace Quellfire.Game;

/// <summary>One offer of the shop: what it gives, what it costs, and what an event adds to it.</summary>
public sealed class ShopScrollViewCell : CarouselCell<ShopCellDto, ShopScrollViewContext>
{
    private const string Free = "FREE";

    public readonly SocketO_ShopScrollViewCell SocketO = new();

    /// <summary>Our shop's cells have none: they keep one look along the shelf.</summary>
    public Animator? animator;
    public required SceneObject isBestPrice;
    public required Label itemName, rewardAmount;
    public required SceneObject bounusRewardObject;
    public required Label bounusRewardAmount;
    public required SceneObject bounusPercentObject, fxObject;
    public required Label bounusPercentAmountTxt, timeCountDownTxt;
    public required Button buy;
    public Button? buy2;
    public required Label price;
    public required Image itemIcon;

    private int id = -1;
    public required SceneObject CrateLoading;
    private ShopType type;
    private readonly int scrollTriggerHash = Animator.Hash("Shop_Animation");
    private ShopScrollViewContext? context;
    private ShopCellDto? dto;
    private DateTime endTime = DateTime.MinValue;
    private bool fxHandle;
    private readonly Links videoLinks = new();

    private bool IsFree => dto?.id == ShopCellDto.FreeOffer;

    private string Unit => UnitOf(type);

    public override void SetContext(ShopScrollViewContext shared) => (context, fxHandle) = (shared, false);

    public override void UpdatePosition(float position) => animator?.Play(scrollTriggerHash, position);

    public override void UpdateContent(ShopCellDto data)
    {
        dto = data;
        if (data.id == id)
        {
            ApplyEffects();
            if (!IsFree)
            {
                ShowEventBonus();
            }

            return;
        }

        (id, type) = (data.id, data.type);
        (isBestPrice.Active, itemName.Text) = (data.IsBestPrice, data.Name ?? "");
        itemIcon.Sprite = PictureOf(data);

        // A picture that is missing would be drawn as a blank tile.
        itemIcon.Enabled = itemIcon.Sprite is not null;
        if (IsFree)
        {
            price.Text = Free;
            rewardAmount.Text = Unit;
        }
        else
        {
            price.Text = data.type == ShopType.Cash ? data.Price + UnitOf(ShopType.Gold) : data.Price;
            var bonus = data.BonusPrice == 0 ? "" : $"+{ConfigDataHelper.GetCurrencyFormat(data.BonusPrice)}";
            rewardAmount.Text = $"{ConfigDataHelper.GetCurrencyFormat(data.RewardAmount)}{bonus}{Unit}";
        }

        ApplyEffects();
        ShowEventBonus();
    }

    public void OnPurchaseItem() => context!.OnPurchase!(dto!.id);

    // The carousel fits the cell across the view as it places it: stretching the cell's own frame over the strip as well
    // would leave it no width along the strip.
    protected override void OnStart()
    {
        id = dto!.id;
        buy.AddListener(OnPurchaseItem);
        buy2?.AddListener(OnPurchaseItem);
        CrateLoading.Active = false;
    }

    protected override void OnDestroy()
    {
        buy.Clicked.RemoveListener(OnPurchaseItem);
        buy2?.Clicked.RemoveListener(OnPurchaseItem);
    }

    protected override void OnEnable()
    {
        if (endTime != DateTime.MinValue)
        {
            StartRoutine(ConfigDataHelper.CountDown(endTime, timeCountDownTxt, ShowEventBonus));
        }

        this.FollowVideos(videoLinks, ShowVideo);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        videoLinks.Undo();
    }

    private static string UnitOf(ShopType? type) => type switch
    {
        ShopType.Cash => " CASH",
        ShopType.Gold => " GOLD",
        _ => "",
    };

    private Sprite? PictureOf(ShopCellDto data) => data.type switch
    {
        _ when IsFree => AssetsManager.Instance!.GetSpriteItemByName(Free),
        ShopType.Cash => AssetsManager.Instance!.GetSpriteCashById(data.id),
        ShopType.Gold => AssetsManager.Instance!.GetSpriteGoldById(data.id),
        _ => null,
    };

    /// <summary>
    /// Draws the cell's effects over the screen it stands on, once for each context. Our interface has no per-widget
    /// materials or sprite masks, so the icon keeps its own look and only the drawing order follows the screen.
    /// </summary>
    private void ApplyEffects()
    {
        if (fxHandle)
        {
            return;
        }

        fxHandle = true;
        var layer = dto!.currentLayer + 1;
        foreach (var canvas in Object.FindAllInChildren<Canvas>(includeInactive: true))
        {
            canvas.SortingOrder = layer;
        }

        foreach (var renderer in Object.FindAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = layer;
        }
    }

    /// <summary>Only the free offers follow the supply of videos.</summary>
    private void ShowVideo(VideoState state)
    {
        if (!IsFree)
        {
            return;
        }

        CrateLoading.Active = state == VideoState.Loading;
        price.Text = state.Status() ?? Free;
    }

    private void ShowEventBonus()
    {
        var data = dto!;

        // Each redraw would otherwise add one more count-down on the same text, and each would redo the bonus when it ends.
        StopAllRoutines();

        // The free offers take no event bonus, but their bonus marks are still hidden: cells are reused along the strip, and
        // one that showed a pack's bonus before would show that bonus over the free offer.
        var (bonus, usual) = (IsFree ? 0 : data.EventBonus, data.RewardAmount + data.BonusPrice);
        bounusRewardObject.Active = bounusPercentObject.Active = bonus != 0;
        fxObject.Active = bonus != 0 || data.IsBestPrice;
        if (bonus == 0)
        {
            return;
        }

        bounusRewardAmount.Text = $"{ConfigDataHelper.GetCurrencyFormat(usual + bonus)}{Unit}";

        // A pack with no gold of its own would divide by nothing.
        bounusPercentAmountTxt.Text = $"+{100L * bonus / Math.Max(usual, 1)}%";
        if (data.EventData is [var first, ..])
        {
            endTime = first.TimeStart.AddHours(first.LifeTimeHour);

            // A count-down to a moment that has passed would end, and start again, at once.
            if (first.LifeTimeHour != 0 && !C_CashShop.IsExpired(first.TimeStart, first.LifeTimeHour))
            {
                StartRoutine(ConfigDataHelper.CountDown(endTime, timeCountDownTxt, ShowEventBonus));
            }
        }
    }
}
