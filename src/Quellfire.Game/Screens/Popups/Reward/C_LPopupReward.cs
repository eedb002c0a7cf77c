using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows rewards one after another, and credits them to the cached account when it is dismissed.</summary>
public class C_LPopupReward : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    protected const float SecondsBetweenCells = 0.5f;
    private const float SecondsToReadLevel = 1;

    public readonly SocketI_LPopupReward SocketI = new();
    public readonly SocketO_LPopupReward SocketO = new();

    public Button? btn_Close;
    public Button? btn_Ok;
    public Label? contentText;
    public RectLayout ItemRewardParent = null!;
    /// <summary>One reward cell, with its <see cref="E_ItemReward"/>.</summary>
    public SceneObject ItemReward = null!;

    /// <summary>The first shows the new level, the others the one before.</summary>
    public Label[] levelTxt = [];

    protected int accountLevel = 1;
    protected List<RewardItem> Reward = [];

    /// <summary>Seconds before the first cell.</summary>
    public float timeStart;

    protected bool isCredited;

    /// <summary>Drops what has no quantity, except levels, and weapons that the player owns already: those turn into their price.</summary>
    public static List<RewardItem> Creditable(List<RewardItem>? rewards) =>
    [
        .. (rewards ?? []).Select(item => item switch
        {
            { Quantity: > 0 } or { RewardType: RewardType.Level } => item,
            { RewardType: RewardType.Weapon } => CashFor(item),
            _ => null,
        }).OfType<RewardItem>(),
    ];

    public override void SocketLink()
    {
        SocketO.SetLevel.Register(null, SetLevel);
        SocketO.SetContent.Register(null, SetContent);
        SocketO.SetReward.Register(null, SetReward);
    }

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Ok.AddListener(CancelButtonClicked);
    }

    public override void SocketUnlink()
    {
        SocketO.SetLevel.UnRegister();
        SocketO.SetContent.UnRegister();
        SocketO.SetReward.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        btn_Close?.Clicked.RemoveAllListeners();
        btn_Ok?.Clicked.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>Hands the rewards over, unless that has been done.</summary>
    /// <remarks>
    /// The hub also calls this when it closes the popup some other way, since the server has granted the rewards already: else the
    /// account would show less than the player holds. Once is enough, so that a press and the closing do not credit them twice.
    /// </remarks>
    public void Credit()
    {
        if (!isCredited)
        {
            isCredited = true;
            SocketO.AddItemProcess.Publish(Reward);
        }
    }

    protected virtual void SetLevel(int level)
    {
        accountLevel = level;
        foreach (var (index, label) in levelTxt.Index())
        {
            label.Text = $"{(index == 0 ? level : C_Topbar.OldLevel)}";
        }

        timeStart = SecondsToReadLevel;
        C_Topbar.OldLevel = level;
    }

    protected virtual void SetContent(string? content) => contentText.SetText(content);

    protected virtual void SetReward(List<RewardItem>? rewards)
    {
        (Reward, isCredited) = (ValidateReward(rewards), false);
        InitReward(Reward);
    }

    protected virtual void InitReward(List<RewardItem> rewards) => StartRoutine(InitRewardAsync(rewards));

    protected virtual IEnumerator InitRewardAsync(List<RewardItem> rewards)
    {
        if (rewards.Count == 0)
        {
            yield break;
        }

        if (timeStart > 0)
        {
            yield return Wait.Seconds(timeStart);
        }

        foreach (var reward in rewards)
        {
            var cell = ItemReward.Instantiate(ItemRewardParent.Object);
            (cell.LocalPosition, cell.LocalRotation, cell.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            cell.Active = true;
            cell.Get<E_ItemReward>().C_ItemReward.SocketO.Item.Set(reward);
            yield return Wait.Seconds(SecondsBetweenCells);
        }
    }

    protected virtual List<RewardItem> ValidateReward(List<RewardItem>? rewards) => Creditable(rewards);

    protected virtual void CancelButtonClicked()
    {
        SocketO.GetProfileAndEvent.Publish();
        Credit();
        SocketO.HideThis.Publish();
    }

    private static RewardItem? CashFor(RewardItem weapon)
    {
        var cash = ConfigDataHelper.ConvertRewardItem(ConfigDataHelper.GetWeaponById(weapon.ItemId));
        cash?.Quantity = cash.QuantityMin * Math.Abs(weapon.Quantity);
        return cash;
    }
}
