using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of boosters.</summary>
public sealed class BoosterScrollViewCell : CarouselCell<BoosterCellDto, BoosterScrollViewContext>
{
    /// <summary>Gives the cell a look that follows its place along the list; our arsenal cells have none and keep one look.</summary>
    public Animator? animator;

    public required Button button;
    public required Image itemIcon;
    public Image? itemIcon2;
    public required ArsenalBoosterInfo? arsenalBoosterInfo;
    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private BoosterScrollViewContext? context;

    /// <summary>The cell's own copy of the record drawn last.</summary>
    public BoosterCellDto? currentItemData;

    /// <summary>Sends the press's analytics event for the booster drawn last.</summary>
    public Action? BoosterClicked;

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell
    // stands selected.
    public SceneObject? selectedObj;

    public override void SetContext(BoosterScrollViewContext context) => this.context = context;

    /// <summary>Unless it is the very record drawn last; as the cell keeps a copy, every record that it is given is drawn.</summary>
    public override void UpdateContent(BoosterCellDto record)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (record is null || ReferenceEquals(record, currentItemData))
        {
            return;
        }

        currentItemData = MVF_Helper.Clone(record);
        if (ConfigDataHelper.GetBoosterById(record.ID) is not { } booster)
        {
            return;
        }

        var card = arsenalBoosterInfo!;
        card.Show(record, booster);

        // Our cell has one picture of the booster, the second being optional: waiting for both would leave the booster unseen.
        if (card.GetIcon(booster.Id) is { } icon)
        {
            itemIcon.Sprite = icon;
            itemIcon2?.SetSprite(icon);
        }

        BoosterClicked = () => LogEvent(EventName.ArsenalBoosterClick, ParameterName.BoosterName, booster.Name);
    }

    /// <summary>Freezes the "scroll" clip at the cell's place along the list.</summary>
    public override void UpdatePosition(float position)
    {
        // Our supply cells are made without an animator, and every step of a scroll would throw on it; they keep one look instead.
        if (animator is not null)
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    /// <summary>A booster is bought by its buttons; a press on the cell does nothing, and the list is chosen from by scrolling.</summary>
    public void OnPressedCell()
    {
    }

    /// <summary>Sends one analytics event while there is an analytics object; a report that cannot be sent leaves the press as it is.</summary>
    public static void LogEvent(string eventName, string parameterName, string? parameterValue)
    {
        try
        {
            QuellfireAnalytics.Instance?.LogEvent(eventName, new Parameter(parameterName, parameterValue));
        }
        catch (Exception)
        {
            // Swallowed: the press has been answered already.
        }
    }

    protected override void OnStart()
    {
        // The cell is not stretched over its parent: our carousel makes its cells right under the list's view and places each
        // along the strip itself, and a cell stretched over that view would lie over every other cell until the list moved.
        // The list hands each cell its context as it makes it, before the cell starts.
        arsenalBoosterInfo!.OnPurchase += context!.OnPurchase;
        button.AddListener(OnPressedCell);
    }

    protected override void OnDestroy()
    {
        if (arsenalBoosterInfo is { } card && context is { } callbacks)
        {
            card.OnPurchase -= callbacks.OnPurchase;
        }

        (arsenalBoosterInfo, context, currentItemData) = (null, null, null);
        button.Clicked.RemoveListener(OnPressedCell);
    }
}

/// <summary>A cell of a list of tickets.</summary>
public sealed class TicketScrollViewCell : CarouselCell<BoosterCellDto, BoosterScrollViewContext>
{
    /// <summary>Gives the cell a look that follows its place along the list; our arsenal cells have none and keep one look.</summary>
    public Animator? animator;

    public required Button button;

    /// <summary>Only the place of the ticket's model.</summary>
    public required Image itemIcon;

    public required ArsenalTicketInfo? arsenalTicketInfo;
    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private BoosterScrollViewContext? context;

    /// <summary>The cell's own copy of the record drawn last.</summary>
    public BoosterCellDto? currentItemData;

    /// <summary>Sends the press's analytics event for the ticket drawn last.</summary>
    public Action? BoosterClicked;

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell
    // stands selected.
    public SceneObject? selectedObj;

    public override void SetContext(BoosterScrollViewContext context) => this.context = context;

    /// <summary>Unless it is the very record drawn last; as the cell keeps a copy, every record that it is given is drawn.</summary>
    public override void UpdateContent(BoosterCellDto record)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (!this.Exists() || record is null || ReferenceEquals(record, currentItemData))
        {
            return;
        }

        currentItemData = MVF_Helper.Clone(record);
        if (ConfigDataHelper.GetTicketById(record.ID) is not { } ticket)
        {
            return;
        }

        var card = arsenalTicketInfo!;
        card.Show(record, ticket);
        itemIcon.Object.Clear();
        itemIcon.Enabled = false;
        AssetsManager.Instance!.GetGameObjectTicketBy(ticket, itemIcon.Object);
        BoosterClicked = () => LogEvent(EventName.ArsenalBoosterClick, ParameterName.BoosterName, ticket.Name);
    }

    /// <summary>Freezes the "scroll" clip at the cell's place along the list.</summary>
    public override void UpdatePosition(float position)
    {
        // Our supply cells are made without an animator, and every step of a scroll would throw on it; they keep one look instead.
        if (animator is not null)
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    public void OnPressedCell()
    {
        if (context is not null)
        {
            context.OnTicketPressedCell!(this);
        }

        BoosterClicked?.Invoke();
    }

    /// <summary>Sends one analytics event while there is an analytics object; a report that cannot be sent leaves the press as it is.</summary>
    public static void LogEvent(string eventName, string parameterName, string? parameterValue)
    {
        try
        {
            QuellfireAnalytics.Instance?.LogEvent(eventName, new Parameter(parameterName, parameterValue));
        }
        catch (Exception)
        {
            // Swallowed: the press has been answered already.
        }
    }

    protected override void OnStart()
    {
        // The cell is not stretched over its parent: our carousel makes its cells right under the list's view and places each
        // along the strip itself, and a cell stretched over that view would lie over every other cell until the list moved.
        // The list hands each cell its context as it makes it, before the cell starts.
        arsenalTicketInfo!.OnPurchase += context!.OnPurchase;
        button.AddListener(OnPressedCell);
    }

    protected override void OnDestroy()
    {
        if (arsenalTicketInfo is { } card && context is { } callbacks)
        {
            card.OnPurchase -= callbacks.OnPurchase;
        }

        (arsenalTicketInfo, context, currentItemData) = (null, null, null);
        button.Clicked.RemoveListener(OnPressedCell);
    }
}
