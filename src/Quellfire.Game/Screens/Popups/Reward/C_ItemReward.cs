namespace Quellfire.Game;

/// <summary>Shows a reward's picture, name and quantity, as far as its cell has a place for each.</summary>
public sealed class C_ItemReward : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy() { }

    // A rifle is long and thin, so it is drawn large and across the corner.
    private const float WeaponTilt = 35;
    private static readonly Vector2 WeaponSize = new(400, 300);

    public readonly SocketI_ItemReward SocketI = new();
    public readonly SocketO_ItemReward SocketO = new();

    public SceneObject? ticketParent;
    public Image? IconImg;
    public Label? NameTxt;
    public Label? QuanlityTxt;

    public override void SocketLink() => SocketO.Item.Register(null, SetItem);

    public override void SocketUnlink() => SocketO.Item.UnRegister();

    public void SetActive(bool active) => Object.Active = active;

    public void SetItem(RewardItem? reward) => SetItem(reward, "");

    /// <param name="content">Goes in front of the quantity.</param>
    public void SetItem(RewardItem? reward, string content)
    {
        if (reward is null)
        {
            SetActive(false);
            return;
        }

        if (IconImg is not null)
        {
            ShowPicture(reward, IconImg);
        }

        NameTxt?.SetText(ConfigDataHelper.GetNameItemByRewardItem(reward));
        QuanlityTxt?.SetText(content + ConfigDataHelper.GetQuanlityItemByRewardItem(reward));
        if (reward.RewardType == RewardType.Weapon && IconImg is not null)
        {
            IconImg.Layout.SizeDelta = WeaponSize;
            IconImg.Object.LocalRotation = Maths.Euler(0, 0, WeaponTilt);
        }
    }

    /// <param name="content1">The quantity text.</param>
    /// <param name="content2">The name text.</param>
    public void SetItem(string content1, string content2)
    {
        QuanlityTxt?.SetText(content1);
        NameTxt?.SetText(content2);
    }

    private void ShowPicture(RewardItem reward, Image icon)
    {
        ticketParent?.Clear();
        icon.Enabled = reward.RewardType != RewardType.Ticket;
        if (!icon.Enabled)
        {
            AssetsManager.Instance!.GetGameObjectTicketBy(ConfigDataHelper.GetTicketById(reward.ItemId), ticketParent ?? icon.Object);
            return;
        }

        icon.Sprite = AssetsManager.Instance!.GetSpriteItemByRewardItem(reward);
    }
}
