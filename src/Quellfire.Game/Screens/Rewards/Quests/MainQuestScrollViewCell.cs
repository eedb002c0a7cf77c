using System.Collections;

namespace Quellfire.Game;

/// <summary>A quest's row: its goal, progress and reward, and a button that claims it or leads to where it is advanced.</summary>
public class MainQuestScrollViewCell : CarouselCell<MainQuestCellDto, MainQuestScrollViewContext>
{
    private const float EntranceScale = 0.5f;

    /// <summary>
    /// Plays the row's "scroll" state by its place in the list. Our quest rows carry none: their fade group makes the entrance, and a
    /// fade by place on the same group would set its opacity at every move and cut the entrance short.
    /// </summary>
    public Animator? animator;
    public required Image IconImg;
    public required Image ProgressBarImg;
    public required Label ContenTxt, RewardTxt, StatusTxt;
    public required Button ClaimBtn;
    public required Label ClaimTxt;
    public required Image RewardIconImg;

    /// <summary>The button's plate for an unfinished quest, then for a claimable one.</summary>
    public required Sprite[] SourceImages;
    public required FadeGroup fadeGroup;
    public float timeSlider = 1, timeScale = 1, timeWait = 1;
    public Ease easing = Ease.Linear;

    /// <summary>Rows that are made after this many have been scrolled into view, and make no entrance.</summary>
    public int indexDontRun = 7;

    private PopupConfirmEnum popupConfirmEnum = PopupConfirmEnum.JoinBattle;
    private Action? okAction;
    protected bool isClaim;
    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    protected MainQuestScrollViewContext? context;

    /// <summary>A copy, because the data store changes its quests in place.</summary>
    protected MainQuestCellDto? currentItemData;
    private int currentItemId = -1;

    protected float fill;
    private Routine? entrance;

    public override void SetContext(MainQuestScrollViewContext context) => this.context = context;

    public override void UpdateContent(MainQuestCellDto datum)
    {
        if (datum.JSONEquals(currentItemData))
        {
            return;
        }

        currentItemData = MVF_Helper.Clone(datum);
        var held = datum.QuestPlayer;
        if (Configured(held) is ({ } quest, { Parameters.Count: > 0 } attribute)
            && ConfigDataHelper.GetQuestInfoById(held.QuestInfoID) is { } info)
        {
            ShowQuest(held, quest, info, attribute);
        }
    }

    public override void UpdatePosition(float position)
    {
        if (animator is { IsRunning: true })
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    public void ClaimClicked()
    {
        if (context is null || currentItemData?.QuestPlayer is not { AlreadyClaimRewards: false } quest)
        {
            return;
        }

        if (isClaim)
        {
            context.OnClaim!(quest.ID, quest.QuestInfoID, quest.QuestAttributeID);
        }
        else
        {
            Config.ItemID = currentItemId;
            context.OnShowPopupConfirm!(popupConfirmEnum, okAction);
        }
    }

    // The list lays the row over its slot itself. A row made in a hidden list is created only after it has been placed, and stretched
    // over its parent then it would lie over the whole list.
    protected override void OnCreate()
    {
        ClaimBtn.AddListener(ClaimClicked);
        // A row made in a hidden list is drawn before it is created, filled at once and with no entrance to come: faded out now, it
        // would stay invisible.
        if (currentItemData is null && Object.SiblingIndex < indexDontRun)
        {
            (fadeGroup.Alpha, fadeGroup.Object.LocalScale) = (0, new(EntranceScale));
        }
    }

    /// <summary>
    /// A row that leaves in mid-entrance has its entrance stopped with it, and would come back faded out and at half its size: it is
    /// shown whole instead.
    /// </summary>
    protected override void OnDisable() => SkipEntrance();

    protected virtual (Quest?, QuestAttribute?) Configured(QuestPlayer held) =>
        (ConfigDataHelper.GetMainQuestById(held.ID), ConfigDataHelper.GetMainQuestAttributeById(held.QuestAttributeID));

    protected virtual void ShowQuest(QuestPlayer held, Quest quest, QuestInfo info, QuestAttribute attribute)
    {
        var standing = QuestStanding.Of(held, quest.Type, info, attribute);
        if (UIQuest.ScoreQuest(quest.Type, info.Type))
        {
            // A mission won since the server last counted is done here too, for the badges that read the same quest.
            held.Done = standing.Done;
        }

        (isClaim, fill) = (standing.IsClaimable, standing.Fill);
        ContenTxt.Text = UIQuest.GetQuestContent(quest, info, attribute);
        StatusTxt.Text = standing.Status;
        ShowReward(attribute.Rewards?.FirstOrDefault(), standing.Done, held.Progress);
        ShowButton(quest.Type, info.Type, attribute.Parameters ?? []);

        StopEntrance();
        // A row drawn out of view makes no entrance, and its bar would stay empty for a quest well under way: it is filled at once.
        ProgressBarImg.Fill = Object.ActiveInHierarchy ? 0 : fill;
        entrance = Object.ActiveInHierarchy ? StartRoutine(Enter()) : null;
    }

    protected void SkipEntrance()
    {
        StopEntrance();
        ProgressBarImg.Fill = fill;
        Tween.CancelAll(fadeGroup.Object);
        (fadeGroup.Alpha, fadeGroup.Object.LocalScale) = (1, Vector3.One);
    }

    private void ShowReward(RewardItem? reward, bool isDone, int progress)
    {
        RewardIconImg.Sprite = AssetsManager.Instance!.GetSpriteItemByRewardItem(reward);
        RewardTxt.Text = reward switch
        {
            { RewardType: RewardType.Scale } => isDone ? ConfigDataHelper.GetCurrencyFormat(progress) : "?",
            null or { RewardType: RewardType.Weapon or RewardType.Equipment } or { QuantityMin: 0 } => "",
            _ => ConfigDataHelper.GetCurrencyFormat(reward.QuantityMin),
        };
    }

    private void ShowButton(QuestType type, int subType, List<int> parameters)
    {
        var errand = QuestErrand.Of(type, subType);
        ClaimTxt.Text = isClaim ? ButtonContent.Claim : errand.Label;
        ClaimBtn.Image!.Sprite = SourceImages[isClaim ? 1 : 0];
        okAction = QuestErrand.BattleChoice(type, subType, parameters[0]);
        if (!isClaim)
        {
            popupConfirmEnum = errand.Reason ?? popupConfirmEnum;

            // Only the upgrade questions name an item. A recycled row that kept the item of the quest it showed before would
            // open the arsenal at that other quest's weapon, so every other question goes back to none.
            currentItemId = errand.NamesItem ? parameters.ElementAtOrDefault(1) : -1;
        }
    }

    private void StopEntrance()
    {
        entrance?.Stop();
        Tween.CancelAll(this);
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(timeWait * DataIndex);
        Tween.Value(this, 0, fill, timeSlider, value => ProgressBarImg.Fill = value).Eased(easing);
        fadeGroup.Alpha = 1;
        Tween.Scale(fadeGroup.Object, Vector3.One, timeScale);

        yield return Wait.Frame;
    }
}

/// <summary>A daily quest's row, which stays in the list once claimed, and can be swapped while unfinished.</summary>
public sealed class DailyQuestScrollViewCell : MainQuestScrollViewCell
{
    public required Button FindBtn, ChangeBtn;
    public required SceneObject DoneObj, ProgressObj;

    public void ChangeClicked()
    {
        var quest = currentItemData!.QuestPlayer;
        context!.OnChange!(quest.ID, quest.QuestInfoID, quest.QuestAttributeID);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ChangeBtn.AddListener(ChangeClicked);
        FindBtn.AddListener(ClaimClicked);
        SkipEntrance();
    }

    protected override (Quest?, QuestAttribute?) Configured(QuestPlayer held) =>
        (ConfigDataHelper.GetDailyQuestById(held.ID), ConfigDataHelper.GetDailyQuestAttributeById(held.QuestAttributeID));

    protected override void ShowQuest(QuestPlayer held, Quest quest, QuestInfo info, QuestAttribute attribute)
    {
        base.ShowQuest(held, quest, info, attribute);

        // A daily quest's bar measures against its first figure.
        if (attribute.Parameters is [var first, ..])
        {
            fill = held.Done ? 1 : (float)held.Progress / first;
        }

        // The bar is set at once and stays: an entrance left to run would empty it again moments later and grow it back to the share
        // of the quest's other figure, so a quest counted against its second figure would end showing another share than this one.
        SkipEntrance();
        (DoneObj.Active, ProgressObj.Active) = (held.AlreadyClaimRewards, !held.AlreadyClaimRewards);
        ClaimBtn.SetActive(isClaim);
        ChangeBtn.SetActive(!isClaim);

        // The find button claims too, so beside the claim button it would be a "Go" that hands out the reward instead.
        FindBtn.SetActive(!isClaim);
    }
}
