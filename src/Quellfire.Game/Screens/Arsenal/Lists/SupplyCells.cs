using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of boosters or tickets.</summary>
public abstract class SupplyCell : ArsenalCell<BoosterCellDto, BoosterScrollViewContext>
{
    /// <summary>Sends the press's analytics event for the item drawn last.</summary>
    public Action? BoosterClicked;

    // The cell keeps a copy of each record, so it draws every record that it is given; its card skips the record that it drew last.
    protected override bool Redraws(BoosterCellDto data) => true;

    protected Action Clicked(string? name) => () => LogEvent(EventName.ArsenalBoosterClick, ParameterName.BoosterName, name);
}

/// <summary>A cell of a list of boosters.</summary>
public sealed class BoosterScrollViewCell : SupplyCell
{
    public required Image itemIcon;
    public Image? itemIcon2;
    public required ArsenalBoosterInfo arsenalBoosterInfo;

    public override void SetContext(BoosterScrollViewContext context)
    {
        base.SetContext(context);
        arsenalBoosterInfo.OnPurchase = context.OnPurchase;
    }

    protected override void Draw(BoosterCellDto record)
    {
        if (ConfigDataHelper.GetBoosterById(record.ID) is not { } booster)
        {
            return;
        }

        arsenalBoosterInfo.Show(record, booster);
        // Our cell has one picture of the booster, the second being optional: waiting for both would leave the booster unseen.
        if (arsenalBoosterInfo.GetIcon(booster.Id) is { } icon)
        {
            itemIcon.Sprite = icon;
            itemIcon2?.SetSprite(icon);
        }

        BoosterClicked = Clicked(booster.Name);
    }

    /// <summary>A booster is bought by its buttons; the cell itself takes no press, and the list is chosen from by scrolling.</summary>
    protected override bool AnswersPresses => false;
}

/// <summary>A cell of a list of tickets.</summary>
public sealed class TicketScrollViewCell : SupplyCell
{
    /// <summary>Only the place of the ticket's model.</summary>
    public required Image itemIcon;

    public required ArsenalTicketInfo arsenalTicketInfo;

    public override void SetContext(BoosterScrollViewContext context)
    {
        base.SetContext(context);
        arsenalTicketInfo.OnPurchase = context.OnPurchase;
    }

    protected override void Draw(BoosterCellDto record)
    {
        if (ConfigDataHelper.GetTicketById(record.ID) is { } ticket)
        {
            arsenalTicketInfo.Show(record, ticket);
            itemIcon.Enabled = false;
            AssetsManager.Instance?.GetGameObjectTicketBy(ticket, itemIcon.Object.Clear());
            BoosterClicked = Clicked(ticket.Name);
        }
    }

    protected override void Pressed()
    {
        context?.OnTicketPressedCell?.Invoke(this);
        BoosterClicked?.Invoke();
    }
}
