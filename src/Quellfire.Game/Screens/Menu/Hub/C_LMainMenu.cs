using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>The main menu's buttons, and everything that it fetches to mark them and to greet the player.</summary>
public sealed partial class C_LMainMenu : MVF_UIComponent
{
    private const int GlobalChat = 1;

    public readonly SocketI_LMainMenu SocketI = new();
    public readonly SocketO_LMainMenu SocketO = new();

    public required Button QuestBtn, MailBtn, FriendBtn, LeaderboardBtn, SettingBtn, GearBtn;
    public Button? BattleBtn;
    public required Button BackpackBtn;

    /// <summary>
    /// Shown while a promotion pack runs, and opens it with that pack. The screen's own product is never filled in, and opened with it
    /// the pack showed nothing to buy and no time left, though the running pack was known.
    /// </summary>
    public Button? PromotionBtn;

    public required SceneObject QuestNtfImg, MailNtfImg, FriendNtfImg, ArsenalNtfImg, InviteNtfImg, BackpackNtfImg;

    /// <summary>Shown while a video loads.</summary>
    public SceneObject? CrateLoading;

    /// <summary>For a menu that shows the soldier as a picture, and not in the scene behind it.</summary>
    public TextureView? CharacterImage;

    // Our menu shows the chests as a tile's icon, and has no camera's view of a chest for these three.
    public TextureView? ChestImage;
    public RenderTexture? ChestRenderTexture;

    /// <summary>The chest's camera.</summary>
    public Camera? m_Camera;

    /// <summary>All that a full screen hides.</summary>
    public required SceneObject ContentObj;

    /// <summary>Our menu has neither, since nothing here touches them.</summary>
    public SceneObject? LightObjHight, LightObjMedium;

    public OfferScrollView? offerScrollView;
    public required OfferScrollViewCell offerScrollViewCell;
    [Transient] public readonly OfferScrollViewContext offerContext = new();

    /// <summary>Logs the quests, friends and account as they arrive.</summary>
    public bool IsDebug;

    /// <summary>The pack screen's product; the menu never fills it in. Empty rather than none, on which the pack screen throws.</summary>
    private readonly IAPProduct temp = new();
    private GetChestResponseData? ChestInfo;
    private GetProfileResponseData? ProfileInfo;
    private GetAccountResponseData? AccountInfo;
    private GetMailNewsResponseData? MailNews;
    private GetMailRewardResponseData? MailRewards;
    private GetMailPurchaseResponseData? MailPurchases;
    private GetQuestsResponseData? MainQuest, DailyQuest;
    private AdRewardFreeCrateResponseData? FreeCrateReward;
    private ClaimRewardsResponseData? FreeGoldReward;
    private GetFriendResponseData? GetFriendResponseData;
    private List<EventData>? GoldEvents, WeaponEvents;
    private List<InviteCycle>? inviteCycleList;

    /// <summary>Quits the game; both answers to a session that has run out.</summary>
    private readonly Action QuitGame = App.Quit;

    /// <summary>
    /// Shows a rewarded video; kept for the scene, since no button of the menu asks for one. A scene without the advertising
    /// wrapper has none to ask, and would throw.
    /// </summary>
    public readonly Action ShowAdmobAction = () => AdmobManager.Instance?.ShowRewardVideo();

    /// <summary>The pause between two snaps of the strip.</summary>
    private readonly float WaitForSeconds = 5;

    private bool isShowOffer = true;

    /// <summary>A menu that is built after a battle does not ask again, and shows what the one before it knew.</summary>
    private static bool mailNtf, questNtf, friendNtf;

    private int eventIndex = -1;
    private byte layerStack;
    private byte specialLayerStack;

    /// <summary>The full screens that were opened above the profile or the backpack.</summary>
    private byte layerStackOfSpecialLayerStack;
    private E_MVF_UI_Layer? lastLayerReCreate;

    private bool isGetChestDone, isGetTicketDone, isGetAccountDone;

    /// <summary>Set by the last of the replies.</summary>
    [Transient] public bool isGetDailyGiftDone;

    private bool isGetMainQuestDone, isGetDailyQuestDone, isGetMailNewsDone, isGetMailRewardsDone, isGetMailPurchasesDone, isGetFriendDone;
    [Transient] public bool isGetLeaderboardWorldDone;
    private bool isGetProfileDone, isGetPlayerOfferDone;

    private bool isSkipUnsavedTold, isSaveSkipDone;

    static C_LMainMenu() => Loop.Resetting += () => mailNtf = questNtf = friendNtf = false;

    public List<InviteCycle> InviteCycleList =>
        inviteCycleList ??= [.. (ConfigDataHelper.GetAllInviteCycle() ?? []).Take(ConfigDataHelper.QuestInviteShowPerRow())];

    private static bool HasFriends => ConfigDataHelper.GetFeatureConfig()?.E_LFriend != false;

    public override void OnComponentAwake() { }

    public override void SocketLink()
    {
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.OnMailNewsResponseDataChange.Register(OnMailNewsResponseDataChange);
        SocketO.OnMailRewardsResponseDataChange.Register(OnMailRewardsResponseDataChange);
        SocketO.OnMailPurchasesResponseDataChange.Register(OnMailPurchaseResponseDataChange);
        SocketO.OnMainQuestChange.Register(OnMainQuestsResponseDataChange);
        SocketO.OnDailyQuestChange.Register(OnDailyQuestsResponseDataChange);
        SocketO.OnBigQuestChange.Register(OnBigQuestResponseDataChange);
        SocketO.OnGoldEventDataChange.Register(OnGoldEventDataChange);
        SocketO.OnWeaponEventDataChange.Register(OnWeaponEventDataChange);
        SocketO.OnInviteClaimedChange.Register(OnInviteClaimedChange);
        SocketO.OnFriendChange.Register(OnFriendResponseDataChange);
        SocketO.GetProfileAndEvent.Register(GetProfile);
        SocketO.OnTicketChange.Register(OnTicketChange);
        SocketO.ReleaseRenderTexture.Register(OnReleaseRenderTexture);
    }

    public override void OnComponentCreate()
    {
        m_Camera?.Target = ChestRenderTexture;
        ChestImage?.Texture = ChestRenderTexture;
        OnGraphicChanged();
        QuestBtn.AddListener(() => Open(SocketO.ShowQuest.Publish, EventName.MainQuest));
        MailBtn.AddListener(() => Open(SocketO.ShowMail.Publish, EventName.MainMail));
        LeaderboardBtn.AddListener(() => Open(SocketO.ShowLeaderboard.Publish, EventName.MainLeaderboard));
        FriendBtn.AddListener(FriendClicked);
        SettingBtn.AddListener(SocketO.ShowSetting.Publish);
        GearBtn.AddListener(() => Open(ShowGear, EventName.MainToArsenal));
        BattleBtn?.AddListener(SocketO.ShowPVE.Publish);
        BackpackBtn.AddListener(SocketO.ShowBackpack.Publish);
        PromotionBtn?.Object.Active = RunningPromotion() is not null;
        Links.Forward(Config.OnGraphicChange, to: OnGraphicChanged);
        LinkOffers();
        StartRoutine(FetchInTurn());
    }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink()
    {
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerReCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.OnMailNewsResponseDataChange.UnRegister();
        SocketO.OnMailRewardsResponseDataChange.UnRegister();
        SocketO.OnMailPurchasesResponseDataChange.UnRegister();
        SocketO.OnMainQuestChange.UnRegister();
        SocketO.OnDailyQuestChange.UnRegister();
        SocketO.OnBigQuestChange.UnRegister();
        SocketO.OnGoldEventDataChange.UnRegister();
        SocketO.OnWeaponEventDataChange.UnRegister();
        SocketO.OnInviteClaimedChange.UnRegister();
        SocketO.OnFriendChange.UnRegister();
        SocketO.GetProfileAndEvent.UnRegister();
        SocketO.OnTicketChange.UnRegister();
        SocketO.ReleaseRenderTexture.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        CharacterImage?.Texture = null;
        (AccountInfo, MailNews, MailRewards, MailPurchases, MainQuest, DailyQuest) = (null, null, null, null, null, null);
        (FreeCrateReward, FreeGoldReward, GetFriendResponseData) = (null, null, null);
        StopAllRoutines();
        foreach (var button in (Button?[])[QuestBtn, MailBtn, LeaderboardBtn, FriendBtn, SettingBtn, GearBtn, BattleBtn, BackpackBtn])
        {
            button.RemoveAllListeners();
        }

        // The graphics listener and the card's requests were let go with the links, just before this.
        SocketI.Dispose();
        SocketO.Dispose();
        StopAllRoutines();
        CancelCalls();
    }

    public void ProfileClicked() => Open(SocketO.ShowProfile.Publish, EventName.MainProfile);

    public void ChatClicked() => Open(() => SocketO.ShowChat.Publish("", GlobalChat), EventName.MainChat);

    public void InviteFriendBtnClicked() => Open(SocketO.ShowInviteReward.Publish, EventName.MainInvite);

    public void CrateClicked() => SocketO.ShowPopupChest.Publish(null, "", ChestType.Wood);

    /// <summary>Opens the pack that runs; the screen's own product only when none does.</summary>
    public void PromotionPackageClicked() => SocketO.ShowPromotionPackage.Publish(RunningPromotion() ?? temp);

    private static IAPProduct? RunningPromotion() => ConfigDataHelper.GetProducts(IAPProductType.PromotionPack).Find(product =>
        ConfigDataHelper.GetPromotionPackById(product.ItemID) is { } pack && pack.TimeStart <= RequestResponeHandler.UtcNow
        && !ConfigDataHelper.IsExpired(pack.TimeStart, pack.LifeTimeHour));

    private static void Open(Action show, string analyticsEvent)
    {
        show();
        QuellfireAnalytics.Instance?.LogEvent(analyticsEvent);
    }

    private void FriendClicked()
    {
        if (HasFriends)
        {
            Open(SocketO.ShowFriend.Publish, EventName.MainFriend);
        }
        else
        {
            SocketO.ShowPopupOk.Publish(string.Format(UITextContent.ComingSoon, FriendBtn.Object.FindInChildren<Label>()?.Text));
        }
    }

    private void ShowGear()
    {
        var (player, account) = (Config.PlayerData, SocketI.GetAccount.Call()?.Data);
        if (player.MenuMode == ModeType.BeachHead)
        {
            SocketO.ShowArsenalWithTab.Publish(player.GetEquippedBeachHeadMachineWeapon(account), ArsenalTab.Machine);
        }
        else
        {
            SocketO.ShowArsenalWithTab.Publish(player.GetEquippedSniperWeapon(account), ArsenalTab.Sniper);
        }
    }

    private void OnGraphicChanged() => CharacterImage?.Texture = AssetsManager.Instance!.ResizeTexture();

    private void OnReleaseRenderTexture()
    {
        if (m_Camera?.Target is not null)
        {
            m_Camera.Target = null;
            m_Camera = null;
        }

        ChestImage?.Texture = null;
        if (ChestRenderTexture is not null)
        {
            ChestRenderTexture.Release();
            ChestRenderTexture = null;
        }
    }
}
