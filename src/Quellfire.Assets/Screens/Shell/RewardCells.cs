namespace Quellfire.Assets;

/// <summary>The templates that show one reward.</summary>
public static class RewardCells
{
    public const float CardWidth = 140;
    public const float CardHeight = 176;

    /// <summary>The side of the square that a weapon's picture fills once its controller has enlarged and tilted it.</summary>
    private const float PictureUnits = 340;
    private const float IconUnits = 280;

    /// <summary>A card with the picture above the quantity and the name.</summary>
    public static E_ItemReward Card()
    {
        var card = Kit.Cell("RewardCard", CardWidth, CardHeight).AsCard(Space.Small).Outlined(Palette.Line);
        var stage = card.Box("Stage").Grow();
        stage.Glow(Palette.Accent.WithAlpha(0.25f));
        var reward = Picture(stage, 104);
        reward.QuanlityTxt = card.Number().Centered();
        reward.NameTxt = card.Note().Centered();
        return Finish(card, reward);
    }

    /// <summary>A small square with the quantity in its corner, for lists.</summary>
    public static E_ItemReward Slot(float size = 64)
    {
        var slot = Kit.Cell("RewardSlot", size, size).AsSurface(Palette.Well);
        var reward = Picture(slot, size - Space.Small);
        reward.QuanlityTxt = slot.Number(TextSize.Small).Aligned(Align.BottomRight).Shadowed().Stretch(Space.Tiny);
        return Finish(slot, reward);
    }

    private static C_ItemReward Picture(Component parent, float size)
    {
        var frame = parent.Box("Picture").Sized(PictureUnits).At(Align.Center);
        frame.Object.LocalScale = new(size / PictureUnits);
        return new() { IconImg = frame.Icon(null, IconUnits), ticketParent = frame.Box("Ticket").Sized(IconUnits).Object };
    }

    private static E_ItemReward Finish(Component cell, C_ItemReward reward) => cell.Object.Add(reward).Leads(new E_ItemReward());
}
