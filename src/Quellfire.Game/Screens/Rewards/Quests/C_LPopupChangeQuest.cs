using System.Collections.Concurrent;

namespace Quellfire.Game;

/// <summary>What the next swap of a daily quest takes.</summary>
public enum PopupChangeQuestEnum
{
    /// <summary>No swap is left.</summary>
    Full = 1,

    /// <summary>A video.</summary>
    Have,
    Free,
    MainQuest,
    DailyQuest,
}

/// <summary>The layer of the popup that swaps a daily quest.</summary>
public sealed class E_LPopupChangeQuest : E_MVF_UI_Layer
{
    public C_LPopupChangeQuest C_LPopupChangeQuest = null!;

    public override void SocketLink() => C_LPopupChangeQuest = Object.Get<C_LPopupChangeQuest>();
}

/// <summary>What the swap popup asks for.</summary>
public sealed class SocketI_LPopupChangeQuest : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
}

/// <summary>What the swap popup publishes.</summary>
public sealed class SocketO_LPopupChangeQuest : SocketO_Layer
{
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
}

/// <summary>Offers to swap a daily quest, free or for a video, or says that the day's swaps are used up.</summary>
public sealed class C_LPopupChangeQuest : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LPopupChangeQuest SocketI = new();
    public readonly SocketO_LPopupChangeQuest SocketO = new();

    public required Label txt_Content;
    public required Button btn_Close, btn_Action;
    public required Label txt_Action;
    public required SceneObject obj_Loading;

    /// <summary>The texts to change, in the order asked; the video events may come from another thread.</summary>
    private readonly ConcurrentQueue<Action> ExecuteOnMainThread = new();

    private GetAccountResponseData? AccountInfo;
    private PopupChangeQuestEnum PopupChangeQuestEnum = PopupChangeQuestEnum.Full;

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Action.AddListener(ActionButtonClicked);
        GetAccount();
        GetContent();
        // Only the offer for a video follows the supply of videos: a free swap, or none left, must not read as one for a video
        // while its button does something else.
        if (PopupChangeQuestEnum == PopupChangeQuestEnum.Have && AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveAllListeners();
        btn_Action.Clicked.RemoveAllListeners();
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }

        SocketI.Dispose();
        SocketO.Dispose();
    }

    public override void OnComponentUpdate()
    {
        while (ExecuteOnMainThread.TryDequeue(out var action))
        {
            action();
        }
    }

    private void GetAccount() => AccountInfo = SocketI.GetAccount.Call()?.Data;

    private void GetContent()
    {
        // A popup opened without the account counts no swap made yet, where reading its count would stop the popup halfway.
        var swapsMade = AccountInfo?.AccountInfo?.NumberOfTimesChangedQuest ?? 0;
        var next = swapsMade < ConfigDataHelper.GetChangeQuestCount() ? ConfigDataHelper.GetChangeQuestInfo(swapsMade + 1) : null;
        switch (next?.Condition)
        {
            case ChangeQuestCondition.ViewAds:
                if (AdmobManager.Instance!.RewardVideoIsLoaded())
                {
                    OnVideoLoaded();
                }
                else
                {
                    OnVideoRequest();
                    AdmobManager.Instance!.RequestRewardedVideo();
                }

                PopupChangeQuestEnum = PopupChangeQuestEnum.Have;
                break;
            case ChangeQuestCondition.Free:
                OnFree();
                PopupChangeQuestEnum = PopupChangeQuestEnum.Free;
                break;
            case null:
                OnInterstitialAdFull();
                PopupChangeQuestEnum = PopupChangeQuestEnum.Full;
                break;
        }
    }

    private void OnVideoRequest() => Show(ButtonContent.Loading, PopupContent.ChangeQuest, isWaiting: true);

    private void OnVideoLoaded() => Show(ButtonContent.Continue, PopupContent.ChangeQuest, isWaiting: false);

    private void OnVideoFailedToLoad() => Show(ButtonContent.PleaseTryAgain, PopupContent.ChangeQuest, isWaiting: false);

    private void OnInterstitialAdFull() => Show(ButtonContent.Back, PopupContent.OutOfReroll, isWaiting: false);

    private void OnFree() => Show(ButtonContent.Continue, PopupContent.ChangeQuestFree, isWaiting: false);

    private void Show(string action, string message, bool isWaiting) =>
        ExecuteOnMainThread.Enqueue(() => (txt_Action.Text, txt_Content.Text, obj_Loading.Active) = (action, message, isWaiting));

    private void CancelButtonClicked() => SocketO.HideThis.Publish();

    private void ActionButtonClicked()
    {
        switch (PopupChangeQuestEnum)
        {
            case PopupChangeQuestEnum.Full:
                CancelButtonClicked();
                break;
            case PopupChangeQuestEnum.Have:
                // With no video ready the press asks for nothing more: the wrapper is already loading one.
                QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
                AdmobManager.Instance!.ShowRewardVideo();
                break;
            case PopupChangeQuestEnum.Free:
                AdmobManager.Instance!.RewardedVideoAdRewardedEvent(this);
                break;
        }
    }
}
