namespace Quellfire.Game;

/// <summary>The player's main, side and daily quests, the week of bonus chests, and what each level brings.</summary>
public sealed partial class C_LQuest : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_LQuest SocketI = new();
    public readonly SocketO_LQuest SocketO = new();

    public required MainQuestScrollView mainQuestScrollView, subQuestScrollView, dailyQuestScrollView;
    public required LevelRewardScrollView levelRewardScrollView;
    public required List<BigQuestScrollViewCell> bigQuestScrollViews;
    public required Toggle mainQuestToggle, subQuestToggle, dailyQuestToggle, levelRewardToggle;
    public required SceneObject mainQuestPnl, subQuestPnl, dailyQuestPnl, levelRewardPnl;
    public required SceneObject MainQuestNtfImg, SubQuestNtfImg, DailyQuestNtfImg;
    public required Label dailyQuestCountDownText;
    public required Slider levelSlider;
    public required Button levelButton;
    public required Label levelText;

    /// <summary>The main and the side quests together.</summary>
    private GetQuestsResponseData? PlayerQuest;
    private readonly GetQuestsResponseData MainQuest = new(), SubQuest = new();

    /// <summary>The data store's own list, so a swap made here lasts.</summary>
    private GetQuestsResponseData? DailyQuest;
    private ClaimQuestRequestData? ClaimMainQuestRQ, ClaimDailyQuestRQ, ClaimBigQuestRQ;
    private ChangeDailyQuestRequestData? ChangeDailyQuestRQ;
    private List<MainQuestCellDto> mainQuestcellData = [], subQuestcellData = [], dailyQuestcellData = [];
    private List<LevelRewardCellDto> levelRewardCellData = [];
    private readonly MainQuestScrollViewContext mainQuestContext = new(), subQuestContext = new(), dailyQuestContext = new();
    private readonly LevelRewardScrollViewContext levelRewardontext = new();
    private GetAccountResponseData? Data;
    private bool firstLoad_MainQuest = true, firstLoad_SubQuest = true, firstLoad_DailyQuest = true;

    /// <summary>How often, and how far apart, a quest read that the data store refused is made.</summary>
    private const int RefusedReadAttempts = 5;
    private const float RefusedReadPauseSeconds = 1.5f;

    public bool AccountDataNull() => Data?.AccountInfo is null;

    private int Level => Data?.AccountInfo?.Level ?? 1;

    /// <summary>Whether all of today's quests are claimed and today's chest, one of the week's seven, is not.</summary>
    private bool IsBigQuestDue =>
        Data?.AccountInfo is { GetBigQuest: false, BigQuestCycleIndex: >= 0 and <= 6 }
        && DailyQuest?.Quests?.TrueForAll(quest => quest.AlreadyClaimRewards) == true;

    /// <summary>Finished quests first, then the ones that are furthest along.</summary>
    public static List<QuestPlayer> MainQuestsOf(List<QuestPlayer> quests) =>
    [
        .. FinishedFirst(quests.Where(quest => AttributeOf(quest)?.Difficulty > 0))
            .ThenByDescending(quest => quest.Progress).ThenBy(quest => quest.QuestAttributeID),
    ];

    public static List<QuestPlayer> SubQuestsOf(List<QuestPlayer> quests) =>
    [
        .. FinishedFirst(quests.Where(quest => AttributeOf(quest)?.Difficulty == 0))
            .ThenByDescending(quest => AttributeOf(quest)?.ViewId).ThenByDescending(quest => quest.Progress),
    ];

    public override void SocketLink()
    {
        SocketO.OnMainQuestChange.Register(OnPlayerQuestChange);
        SocketO.OnDailyQuestChange.Register(OnDailyQuestChange);
    }

    public override void SocketUnlink()
    {
        SocketO.OnMainQuestChange.UnRegister();
        SocketO.OnDailyQuestChange.UnRegister();
    }

    public override void OnComponentCreate()
    {
        ShowMainQuest(true);
        FetchDailyQuests();
        mainQuestToggle.Changed.AddListener(ShowMainQuest);
        subQuestToggle.Changed.AddListener(ShowSubQuest);
        dailyQuestToggle.Changed.AddListener(ShowDailyQuest);
        levelRewardToggle.Changed.AddListener(ShowLevelReward);
        levelButton.AddListener(ScrollToLevel);
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRewarded += OnVideoRewarded;
        }

        // The day's end is taken on the server's clock, which the count-down also ticks on. Taken on the device's own clock, a
        // device set a day behind or ahead of the server would count to a moment already past, showing nothing, or a day too far.
        var midnight = new DateTimeOffset(ConfigDataHelper.EndOfDay(RequestResponeHandler.UtcNow), TimeSpan.Zero);
        StartRoutine(ConfigDataHelper.CountDown(midnight, day: null, dailyQuestCountDownText, action: null));
    }

    public override void OnComponentDestroy()
    {
        mainQuestToggle.Changed.RemoveListener(ShowMainQuest);
        subQuestToggle.Changed.RemoveListener(ShowSubQuest);
        dailyQuestToggle.Changed.RemoveListener(ShowDailyQuest);
        levelRewardToggle.Changed.RemoveListener(ShowLevelReward);
        levelButton.Clicked.RemoveListener(ScrollToLevel);
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }

        StopAllRoutines();
        (PlayerQuest, DailyQuest, Data) = (null, null, null);
        (ClaimMainQuestRQ, ClaimDailyQuestRQ, ClaimBigQuestRQ, ChangeDailyQuestRQ) = (null, null, null, null);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void ShowMainQuest(bool isOn) => ShowTab(isOn, mainQuestPnl, PlayerQuest is null ? FetchPlayerQuests : DrawPlayerQuests);

    public void ShowSubQuest(bool isOn) => ShowTab(isOn, subQuestPnl, PlayerQuest is null ? FetchPlayerQuests : DrawPlayerQuests);

    public void ShowDailyQuest(bool isOn) => ShowTab(isOn, dailyQuestPnl, DailyQuest is null ? FetchDailyQuests : DrawDailyQuests);

    public void ShowLevelReward(bool isOn) => ShowTab(isOn, levelRewardPnl, DrawLevels);

    public void ScrollToLevel() => levelRewardScrollView.UpdateSelection(Level - 1);

    private static QuestAttribute? AttributeOf(QuestPlayer quest) => ConfigDataHelper.GetMainQuestAttributeById(quest.QuestAttributeID);

    private static IOrderedEnumerable<QuestPlayer> FinishedFirst(IEnumerable<QuestPlayer> quests) =>
        quests.OrderByDescending(quest => quest.Done).ThenByDescending(quest => quest.Done ? quest.QuestAttributeID : 0);

    private static bool HoldsReward(GetQuestsResponseData? list) =>
        list?.Quests?.Exists(quest => quest.Done && !quest.AlreadyClaimRewards) == true;

    private void ShowTab(bool isOn, SceneObject shown, Action draw)
    {
        if (!isOn)
        {
            return;
        }

        foreach (var panel in new[] { mainQuestPnl, subQuestPnl, dailyQuestPnl, levelRewardPnl })
        {
            panel.Active = panel == shown;
        }

        InitAccountInfo();
        draw();
    }

    private void InitAccountInfo()
    {
        try
        {
            Data ??= SocketI.GetAccount.Call()?.Data;
        }
        catch (Exception)
        {
            // The tabs draw without the account until a later one finds it.
        }
    }

    private void FetchPlayerQuests()
    {
        SocketO.ShowLoading.Publish();
        GetPlayerQuestCall(RefusedReadAttempts);
    }

    private void GetPlayerQuestCall(int attemptsLeft) => Future.Run(
        SocketI.GetPlayerQuest.Call, reply => OnGetPlayerQuestSuccess(reply, attemptsLeft), OnGetPlayerQuestError);

    private void OnGetPlayerQuestSuccess(HttpResponse<GetQuestsResponseData>? reply, int attemptsLeft)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply is not null)
        {
            OnPlayerQuestChange(reply);
        }
        else
        {
            ReadAgainLater(() => GetPlayerQuestCall(attemptsLeft - 1), attemptsLeft);
        }
    }

    private void OnGetPlayerQuestError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void FetchDailyQuests() => GetDailyQuestCall(RefusedReadAttempts);

    private void GetDailyQuestCall(int attemptsLeft) => Future.Run(
        SocketI.GetDailyQuest.Call, reply => OnGetDailyQuestSuccess(reply, attemptsLeft), OnGetDailyQuestError);

    private void OnGetDailyQuestSuccess(HttpResponse<GetQuestsResponseData>? reply, int attemptsLeft)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        OnDailyQuestChange(reply);
        if (reply is null)
        {
            ReadAgainLater(() => GetDailyQuestCall(attemptsLeft - 1), attemptsLeft);
        }
    }

    private void OnGetDailyQuestError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    // The data store refuses a second read of the same quests within a second, and a tab opened in that second would stay empty
    // though the player has quests: a refused read is tried again, quietly, after a pause longer than that second.
    private void ReadAgainLater(Action read, int attemptsLeft)
    {
        if (attemptsLeft > 1)
        {
            this.CallLater(read, RefusedReadPauseSeconds);
        }
    }

    /// <summary>Comes from the data store's worker too, so the redraw waits for the main thread.</summary>
    public void OnPlayerQuestChange(HttpResponse<GetQuestsResponseData>? reply) => TimeManager.ExecuteOnMainThread(() =>
    {
        // An empty list is drawn too, on either tab: it is what is left once the last quest is claimed, which must not stay on as
        // claimable, offering a reward that the server has already given.
        if (!this.Exists() || reply?.Data is not { Quests: { } quests } data)
        {
            return;
        }

        (PlayerQuest, MainQuest.Quests, SubQuest.Quests) = (data, MainQuestsOf(quests), SubQuestsOf(quests));
        ShowQuestNtf();
        DrawPlayerQuests();
    });

    public void OnDailyQuestChange(HttpResponse<GetQuestsResponseData>? reply) => TimeManager.ExecuteOnMainThread(() =>
    {
        if (!this.Exists() || reply?.Data is not { } data)
        {
            return;
        }

        DailyQuest = data;
        ShowQuestNtf();
        DrawDailyQuests();
    });

    private void DrawPlayerQuests()
    {
        if (mainQuestPnl.Active)
        {
            mainQuestContext.OnClaim = HandleClaimMainQuest;
            Draw(mainQuestScrollView, MainQuest.Quests ?? [], ref mainQuestcellData, mainQuestContext, ref firstLoad_MainQuest);
        }
        else if (subQuestPnl.Active)
        {
            subQuestContext.OnClaim = HandleClaimMainQuest;
            Draw(subQuestScrollView, SubQuest.Quests ?? [], ref subQuestcellData, subQuestContext, ref firstLoad_SubQuest);
        }
    }

    private void DrawDailyQuests()
    {
        if (DailyQuest?.Quests is { } quests)
        {
            (dailyQuestContext.OnClaim, dailyQuestContext.OnChange) = (HandleClaimDailyQuest, HandlChangeDailyQuest);
            Draw(dailyQuestScrollView, quests, ref dailyQuestcellData, dailyQuestContext, ref firstLoad_DailyQuest);
            ShowBigQuest();
        }
    }

    private void Draw(
        MainQuestScrollView list,
        List<QuestPlayer> quests,
        ref List<MainQuestCellDto> cellData,
        MainQuestScrollViewContext context,
        ref bool firstLoad)
    {
        cellData = quests.ConvertAll(quest => new MainQuestCellDto { QuestPlayer = quest });
        context.OnShowPopupConfirm = HandleShowPopupConfirm;
        list.UpdateData(cellData, context);
        if (firstLoad)
        {
            list.UpdateSelection(0);
            firstLoad = false;
        }
    }

    private void DrawLevels()
    {
        if (LevelRewardCellDto.All(Level) is not { Count: > 0 } levels)
        {
            return;
        }

        levelRewardCellData = levels;
        levelRewardScrollView.UpdateData(levelRewardCellData, levelRewardontext);
        ScrollToLevel();
        // The bar runs to the last level there is: left at the template's length, every level past it would show a full bar.
        levelSlider.Max = levelRewardCellData.Count;
        levelSlider.Value = Level;
        levelText.Text = string.Format("level_reward".GetTerm(), $"{Level}/{levelRewardCellData.Count}");
    }

    private void ShowQuestNtf()
    {
        MainQuestNtfImg.Active = HoldsReward(MainQuest);
        SubQuestNtfImg.Active = HoldsReward(SubQuest);
        DailyQuestNtfImg.Active = HoldsReward(DailyQuest) || IsBigQuestDue;
        Config.PlayerData.QuestDone = MainQuestNtfImg.Active || SubQuestNtfImg.Active || DailyQuestNtfImg.Active;
    }

    private void ShowBigQuest()
    {
        if (Data?.AccountInfo is not { BigQuestCycleIndex: var today })
        {
            return;
        }

        foreach (var (day, chest) in bigQuestScrollViews.Index())
        {
            chest.SetDataBigQuest(new(day, 1, 1, 0, day == today && IsBigQuestDue, day < today));
        }
    }
}
