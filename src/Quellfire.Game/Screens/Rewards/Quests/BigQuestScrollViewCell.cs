namespace Quellfire.Game;

/// <summary>One day in a week of rewards: a bonus chest of the daily quests, or a daily gift.</summary>
public sealed class BigQuestScrollViewCell : Component
{
    // A quest screen's bonus chest shows its prize in these two; a gift's day shows it in its reward cards, and only a gift's day
    // says that it comes tomorrow.
    public Image? RewardIconImg;
    public Label? RewardTxt;
    public required Button ClaimBtn;
    public required SceneObject DoneObj;
    public SceneObject? TomorrowObj;
    public bool useLQuest = true;
    public C_LQuest? C_LQuest;

    /// <summary>The daily gift popup that a gift cell claims from.</summary>
    public C_LPopupDailyGift? C_LPopupDailyGift;

    /// <summary>Only a gift's day has them.</summary>
    public C_ItemReward? currencyReward, weaponReward;
    public SceneObject? currencyFxObj, weaponFXObj;

    private QuestPlayer questPlayer = new();

    public void SetDataBigQuest(QuestPlayer day)
    {
        ShowState(day);
        if (ConfigDataHelper.GetBigQuestRewardByIndex(day.ID)?.Rewards is [var reward, ..])
        {
            RewardIconImg?.Sprite = AssetsManager.Instance!.GetSpriteItemByRewardItem(reward);
            RewardTxt?.Text = $"{reward.QuantityMin}";
        }
    }

    public void SetDataDailyGift(QuestPlayer day)
    {
        ShowState(day);
        if (ConfigDataHelper.GetDailyGiftRewardByIndex(day.ID, day.QuestInfoID) is [var reward, ..])
        {
            var isWeapon = reward.RewardType is RewardType.Turret or RewardType.Weapon;
            weaponReward?.SetActive(isWeapon);
            currencyReward?.SetActive(!isWeapon);
            (isWeapon ? weaponReward : currencyReward)?.SetItem(reward, "");
            weaponFXObj?.Active = isWeapon && day.Done;
            currencyFxObj?.Active = !isWeapon && day.Done;
        }
    }

    public void ShowComeTomorrow() => TomorrowObj?.Active = true;

    public void ClaimClicked()
    {
        if (useLQuest)
        {
            C_LQuest?.HandleClaimBigQuest(questPlayer.ID);
        }
        else
        {
            C_LPopupDailyGift?.HandleClaimDailyGiftQuest(questPlayer.ID, questPlayer.QuestInfoID);
        }
    }

    protected override void OnCreate()
    {
        if (useLQuest)
        {
            C_LQuest = Object.FindInParents<C_LQuest>();
        }

        ClaimBtn.AddListener(ClaimClicked);
    }

    protected override void OnDestroy() => ClaimBtn.Clicked.RemoveListener(ClaimClicked);

    private void ShowState(QuestPlayer day)
    {
        questPlayer = day;
        ClaimBtn.SetActive(day.Done);
        DoneObj.Active = day.AlreadyClaimRewards;
    }
}
