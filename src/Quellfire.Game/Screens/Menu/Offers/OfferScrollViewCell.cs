namespace Quellfire.Game;

/// <summary>An entry of the main menu's offer card. The first is the next chest, and the others are offers of gold.</summary>
public sealed record OfferCellDto(int index, EventData? eventData);

/// <summary>What the offer card asks of the main menu.</summary>
public sealed class OfferScrollViewContext : SocketTable
{
    public int selectedIndex = -1;

    public readonly TED_VoidMessage ShowDailyEventNtf = new();

    /// <summary>Leads to the chests.</summary>
    public readonly TED_VoidMessage ShowInviteReward = new();
    public readonly TED_VoidMessage ShowSlotMachine = new();
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();

    /// <summary>For a pack that a store sells, which the desktop does not have.</summary>
    public readonly TED_VoidMessage<int> BuyProduct = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<bool> SwipeLeft = new();
}

/// <summary>The main menu's strip of offer cards, one of which is in view at a time.</summary>
public sealed class OfferScrollView : Carousel<OfferCellDto, OfferScrollViewContext>
{
    public float scrollToDuration = 0.4f;

    /// <summary>
    /// The room between two cards: 16:9 and 4:3 screens take their own, and every other screen the first. The 18:9 value is
    /// carried with them, but wide screens do as well with the first.
    /// </summary>
    public float spacing, spacing18_9, spacing16_9, spacing4_3;

    private float cellSpacing;

    public CarouselScroller scrollPositionController => Scroller;

    /// <summary>Glides on to the next card; a strip of one card stays put unless forced.</summary>
    public void SnapRight(bool force)
    {
        if (!force && Items.Count < 2)
        {
            return;
        }

        Scroller.ScrollTo((int)MathF.Round(Scroller.Position) + 1, scrollToDuration);
        UpdateContents();
    }

    public void UpdateData(IReadOnlyList<OfferCellDto>? cells, OfferScrollViewContext context) => Show(cells ?? [], context);

    protected override void OnStart() => cellSpacing = AspectRatio.GetAspectRatio(Screen.Width, Screen.Height) switch
    {
        { X: 16, Y: 9 } => spacing16_9,
        { X: 4, Y: 3 } => spacing4_3,
        _ => spacing,
    };

    protected override void OnLateUpdate()
    {
        // A card is as wide as the view.
        Scroller.Stride = Scroller.ViewLength + cellSpacing;
        base.OnLateUpdate();
    }
}

/// <summary>The main menu's card of a chest or an offer, with the time that it has left.</summary>
public sealed class OfferScrollViewCell : CarouselCell<OfferCellDto, OfferScrollViewContext>, IDragHandler, IWheelHandler
{
    public required Button button;
    public required SceneObject chestPicture, goldPicture;
    public required Label title, timeLeft;

    private OfferScrollViewContext? context;
    private EventData? shown;
    private int secondsShown;

    /// <summary>A chest is passed off as an offer, but gives nothing that could be listed.</summary>
    private bool IsChest => shown?.ItemEffects is not { Count: > 0 };

    public override void SetContext(OfferScrollViewContext requests) => context = requests;

    public override void UpdateContent(OfferCellDto entry)
    {
        (shown, secondsShown) = (entry.eventData, -1);
        (Object.Active, chestPicture.Active, goldPicture.Active) = (true, IsChest, !IsChest);
        title.Text = IsChest || shown is null ? "menu_next_chest".GetTerm() : shown.Title.GetTerm();
        if (shown is not null)
        {
            ShowTimeLeft(shown);
        }
    }

    public void Swipe(bool left) => context?.SwipeLeft.Publish(left);

    public void OnWheel(PointerEvent pointer) => Swipe(left: Input.Wheel > 0);

    public void OnBeginDrag(PointerEvent pointer) => Swipe(left: pointer.Position.X < pointer.PressPosition.X);

    public void OnDrag(PointerEvent pointer) { }

    protected override void OnCreate() => button.AddListener(Open);

    protected override void OnUpdate()
    {
        if (shown is not null && !IsChest && ConfigDataHelper.IsExpired(shown.TimeStart, shown.LifeTimeHour))
        {
            context?.ShowDailyEventNtf.Publish();
        }
        else if (shown is not null)
        {
            ShowTimeLeft(shown);
        }
    }

    private void Open()
    {
        if (IsChest)
        {
            context?.ShowInviteReward.Publish();
        }
        else
        {
            context?.ShowCashShop.Publish(ShopTab.Tabs.Gold, 0);
        }
    }

    private void ShowTimeLeft(EventData entry)
    {
        var left = entry.TimeStart.AddHours(entry.LifeTimeHour) - RequestResponeHandler.UtcNow;
        var seconds = (int)Math.Max(left.TotalSeconds, 0);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            timeLeft.Text = seconds > 0 ? $"{(int)left.TotalHours:00}:{left:mm\\:ss}" : IsChest ? "menu_chest_ready".GetTerm() : "";
        }
    }
}
