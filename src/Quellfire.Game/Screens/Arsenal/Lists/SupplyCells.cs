using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of boosters or tickets.</summary>
public abstract class SupplyCell : ArsenalCell<BoosterCellDto, BoosterScrollViewContext>
{
    /// <summary>Sends the press's analytics event for the item drawn last.</summary>
    public Action? BoosterClicked;

    /// <summary>None once the cell is gone.</summary>
    protected abstract ArsenalSupplyInfo? Card { get; }

    /// <summary>Unless it is the very record drawn last; as the cell keeps a copy, every record that it is given is drawn.</summary>
    protected override bool Redraws(BoosterCellDto data) => !ReferenceEquals(data, currentItemData);

    protected override BoosterCellDto Copy(BoosterCellDto data) => MVF_Helper.Clone(data);

    /// <summary>Freezes the "scroll" clip at the cell's place along the list.</summary>
    public override void UpdatePosition(float position)
    {
        // Our supply cells are made without an animator; they then keep one look wherever they stand.
        if (animator is not null)
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    protected static Action Clicked(string? name) => () => LogEvent(EventName.ArsenalBoosterClick, ParameterName.BoosterName, name);

    protected abstract void DropCard();

    /// <summary>A supply cell answers its press itself, through the booster's or the ticket's own callback.</summary>
    protected override void HandPress(bool view)
    {
    }

    protected override void AttachCallbacks()
    {
        if (context is { } callbacks && Card is { } card)
        {
            card.OnPurchase += callbacks.OnPurchase;
        }
    }

    protected override void DetachCallbacks()
    {
        if (context is { } callbacks && Card is { } card)
        {
            card.OnPurchase -= callbacks.OnPurchase;
        }

        DropCard();
        (context, currentItemData) = (null, null);
    }
}

/// <summary>A cell of a list of boosters.</summary>
public sealed class BoosterScrollViewCell : SupplyCell
{
    public required Image itemIcon;
    public Image? itemIcon2;
    public required ArsenalBoosterInfo? arsenalBoosterInfo;

    protected override ArsenalSupplyInfo? Card => arsenalBoosterInfo;

    protected override void DropCard() => arsenalBoosterInfo = null;

    /// <summary>A booster is bought by its buttons; a press on the cell does nothing, and the list is chosen from by scrolling.</summary>
    public override void OnPressedCell()
    {
    }

    protected override void Draw(BoosterCellDto record)
    {
        if (arsenalBoosterInfo is not { } card || ConfigDataHelper.GetBoosterById(record.ID) is not { } booster)
        {
            return;
        }

        card.Show(record, booster);
        // Our cell has one picture of the booster, the second being optional: waiting for both would leave the booster unseen.
        if (card.GetIcon(booster.Id) is { } icon)
        {
            itemIcon.Sprite = icon;
            itemIcon2?.SetSprite(icon);
        }

        BoosterClicked = Clicked(booster.Name);
    }
}

/// <summary>A cell of a list of tickets.</summary>
public sealed class TicketScrollViewCell : SupplyCell
{
    /// <summary>Only the place of the ticket's model.</summary>
    public required Image itemIcon;

    public required ArsenalTicketInfo? arsenalTicketInfo;

    protected override ArsenalSupplyInfo? Card => arsenalTicketInfo;

    protected override void DropCard() => arsenalTicketInfo = null;

    /// <summary>A cell that is gone draws nothing.</summary>
    protected override bool Redraws(BoosterCellDto data) => this.Exists() && base.Redraws(data);

    public override void OnPressedCell()
    {
        context?.OnTicketPressedCell?.Invoke(this);
        BoosterClicked?.Invoke();
    }

    protected override void Draw(BoosterCellDto record)
    {
        if (arsenalTicketInfo is { } card && ConfigDataHelper.GetTicketById(record.ID) is { } ticket)
        {
            card.Show(record, ticket);
            itemIcon.Object.Clear();
            itemIcon.Enabled = false;
            AssetsManager.Instance?.GetGameObjectTicketBy(ticket, itemIcon.Object);
            BoosterClicked = Clicked(ticket.Name);
        }
    }
}
