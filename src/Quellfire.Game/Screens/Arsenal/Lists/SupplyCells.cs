using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of boosters.</summary>
public sealed class BoosterScrollViewCell : ArsenalCell<BoosterCellDto, BoosterScrollViewContext>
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
        if (arsenalBoosterInfo.GetIcon(booster.Id) is { } icon)
        {
            itemIcon.Sprite = icon;
            itemIcon2?.SetSprite(icon);
        }
    }

    /// <summary>A booster is bought by its buttons; the cell itself takes no press.</summary>
    protected override bool AnswersPresses => false;
}

/// <summary>A cell of a list of tickets.</summary>
public sealed class TicketScrollViewCell : ArsenalCell<BoosterCellDto, BoosterScrollViewContext>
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
        }
    }

    protected override void ReportPress() =>
        LogEvent(EventName.ArsenalBoosterClick, ParameterName.BoosterName, arsenalTicketInfo.myItem?.Name);
}
