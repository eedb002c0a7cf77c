using System.Numerics;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The cell that shows one reward: its picture, its name and its quantity.</summary>
public sealed class ItemRewardTests : EngineTest
{
    public ItemRewardTests()
    {
        ConfigDataHelper.SetSharedData(new() { Weapons = [new() { Id = 3, Name = "Rifle" }] });
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
    }

    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Fact]
    public void ARifleIsDrawnLargeAndTiltedAnUnknownTicketHasNoPictureAndNothingHidesTheCell()
    {
        var root = SceneObject.Create("Reward");
        var tickets = root.AddChild("Tickets");
        var holder = root.AddChild("Icon");
        holder.Add<RectLayout>();
        var icon = holder.Add<Image>();
        var cell = root.Add(new C_ItemReward
        {
            ticketParent = tickets,
            IconImg = icon,
            NameTxt = root.AddChild("Name").Add<Label>(),
            QuanlityTxt = root.AddChild("Quantity").Add<Label>(),
        });
        var (size, turn) = (icon.Layout.SizeDelta, icon.Object.LocalRotation);
        tickets.AddChild("Earlier ticket");

        cell.SetItem(new RewardItem(RewardType.Weapon, 3, 1, 1), "x");
        Assert.Equal(("Rifle", new Vector2(400, 300)), (cell.NameTxt!.Text, icon.Layout.SizeDelta));
        Assert.Equal(Maths.Euler(0, 0, 35), icon.Object.LocalRotation);
        Assert.StartsWith("x", cell.QuanlityTxt!.Text);
        Step();
        Assert.Empty(tickets.Children);
        Assert.True(icon.Enabled);

        // A ticket that the configuration does not hold: no picture, and no model, under the holder or the icon.
        (icon.Layout.SizeDelta, icon.Object.LocalRotation) = (size, turn);
        cell.SetItem(new RewardItem(RewardType.Ticket, 99, 1, 1));
        Step();
        Assert.False(icon.Enabled);
        Assert.Equal((0, 0), (tickets.Children.Count, icon.Object.Children.Count));
        Assert.Equal((size, turn), (icon.Layout.SizeDelta, icon.Object.LocalRotation));

        cell.SetItem((RewardItem?)null);
        Assert.False(root.Active);
    }
}
