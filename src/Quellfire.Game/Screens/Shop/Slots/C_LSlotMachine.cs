using System.Collections;

namespace Quellfire.Game;

/// <summary>Three reels that are spun for gold or a video. The server decides the outcome; the reels only act it out.</summary>
public sealed partial class C_LSlotMachine : MVF_UIComponent
{
    /// <summary>The best row, whose symbol also stands in for any other.</summary>
    public const int JackpotRow = 8;
    public const int NoWin = 9;
    public const int Reels = 3;
    private const int BoardRows = 5;

    private const float FirstStop = 2;
    private const float SecondsBetweenStops = 0.5f;
    private const float LastStop = FirstStop + (Reels - 1) * SecondsBetweenStops;
    private const float FlashSeconds = 0.5f;
    private const float MessageSeconds = 2;

    /// <summary>The news of a win arrives before the reels stop, and must not give the player's own away.</summary>
    private const float SecondsBeforeWinnerShows = 6;

    public readonly SocketI_LSlotMachine SocketI;
    public readonly SocketO_LSlotMachine SocketO;

    public required Animator myAnimator;
    public required Image image, image2, image3;

    /// <summary>What each reel shows while it turns.</summary>
    public required SceneObject[] animSlots;

    /// <summary>The lights that flash on a win.</summary>
    public required SceneObject[] choises;
    public required Sprite[] sprites;
    public required Label[] Rewards;
    public required Label[] NameTexts, GoldTexts, TimeTexts;
    public required Button betDownButton, betUpButton, spinButton, admobButton;

    /// <summary>The template's own texts, which the screen leaves as they are; our screen words these places without them.</summary>
    public Label? betText, ntfText, admobText;
    public required Label totalBetText, spinResultText, barText;
    public required AudioClip spinSound, stopSound, cashSound;

    private int betIndex;
    private GetAccountResponseData? AccountInfo;

    /// <summary>The last granted spin.</summary>
    // Only a granted one: kept whatever the answer, a refusal that came while a free spin's win was still on the reels would
    // leave the closing screen no win to pay out, and the gold would be lost to the player.
    private HttpResponse<SpinResponseData>? SpinResponseData;

    /// <summary>A win whose popup, which credits it, has not been opened yet.</summary>
    private bool haveResult;
    private SlotConfig? slotConfig;

    /// <summary>The last board the server sent.</summary>
    private SpinLeadearboardResponseData? SpinLeadearboardResponseData;
    private readonly int goldSpinHash, adSpinHash, defaultHash;

    public C_LSlotMachine()
    {
        (SocketI, SocketO) = (new(), new());
        (goldSpinHash, adSpinHash, defaultHash) = (Animator.Hash("Gold"), Animator.Hash("Ad"), Animator.Hash("Default"));
    }

    public int BetIndex
    {
        get => betIndex;
        set
        {
            var max = slotConfig!.Bets!.Length - 1;
            betIndex = value < 0 ? max : value > max ? 0 : value;
        }
    }

    private bool HasFreeSpins => AccountInfo?.AccountInfo?.FreeAdSpinRemain >= 1;

    /// <summary>Three symbols that fit a result: the row's own and wild ones for a win, and three different ones for a loss.</summary>
    public static int[] SymbolsFor(int result)
    {
        List<int> pool = result < NoWin ? [result, result, result, JackpotRow, JackpotRow] : [.. Enumerable.Range(0, JackpotRow)];
        var symbols = new int[Reels];
        for (var reel = 0; reel < Reels; reel++)
        {
            var drawn = Rng.Range(0, pool.Count);
            symbols[reel] = pool[drawn];
            pool.RemoveAt(drawn);
        }

        return symbols;
    }

    public override void OnComponentAwake() { }

    public override void SocketLink() => SocketO.OnJackpotLeaderboardChanged.Register(OnJackpotLeaderboardChanged);

    public override void OnComponentCreate()
    {
        spinButton.AddListener(SpinButtonClicked);
        admobButton.AddListener(AdmobButtonClicked);
        AdsAddListener();
        SpinLeaderBoard();
        Init();
        AccountInfo = SocketI.GetAccount.Call()?.Data;
        ShowUI();
        if (SignalRManager.Instance is { } hub)
        {
            hub.RegistJackpotCallBack(true);
            Links.Forward(hub.SpinJackpotNtf, to: OnSpinJackpotNtf);
            Links.OnUndo(() => SignalRManager.Instance?.RegistJackpotCallBack(false));
        }
    }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() => SocketO.OnJackpotLeaderboardChanged.UnRegister();

    /// <summary>A win still on the reels is the player's all the same.</summary>
    public override void OnComponentDestroy()
    {
        if (TakeWin() is { } win)
        {
            SocketO.ShowPopupReward.Publish(win);
        }

        spinButton.Clicked.RemoveListener(SpinButtonClicked);
        admobButton.Clicked.RemoveListener(AdmobButtonClicked);
        AdsRemoveListener();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void BetDownButtonClicked() => ChangeBet(-1);

    public void BetUpButtonClicked() => ChangeBet(1);

    public void CloseButtonClicked() => SocketO.HideThis.Publish();

    /// <summary>Gives the last spin's win while it is still to be shown, and forgets it. Whoever closes the screen has to show it.</summary>
    // The hub takes it before it closes the screen: it unlinks a screen before removing it, so a popup asked for from here as the
    // screen is destroyed would reach no one, and the gold the server granted would never be credited.
    public List<RewardItem>? TakeWin() => haveResult && SpinResponseData?.Data is { } last ? ShowReward(last.Result, last.Gold) : null;

    private void ChangeBet(int step)
    {
        BetIndex += step;
        Init();
    }

    private void Init()
    {
        slotConfig = ConfigDataHelper.GetSlotConfig();
        if (slotConfig is null)
        {
            return;
        }

        var bet = slotConfig.Bets![betIndex];
        for (var row = 0; row <= JackpotRow; row++)
        {
            Rewards[row].Text = $"{bet * slotConfig.Rewards![row]}";
        }

        // Until the server tells the running jackpot, the top row's prize stands in for it. Once it is known, a bet change
        // keeps it there: the bet times the top prize is a figure that a jackpot never pays, put where the true one is known.
        barText.Text = Rewards[JackpotRow].Text;
        ShowJackpot();

        // A spin costs its base price times the bet: the base price alone would tell the player less than he is charged.
        totalBetText.Text = $"{bet * slotConfig.SpinGold}";
    }

    private void ShowUI() => SpinResult(HasFreeSpins ? ButtonContent.SpinAdmob : ButtonContent.ComeBack);

    /// <summary>Follows the supply of videos. The reward itself comes only through the video this screen showed.</summary>
    // Taken from the advertising wrapper's own reward event, a video watched for any other screen that is not in the list of
    // those that grant video rewards would also spend one of the player's free spins here and spin the reels.
    public void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    public void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }
    }

    private void OnVideoRequest() => TimeManager.ExecuteOnMainThread(() =>
    {
        if (this.Exists())
        {
            SpinResult(ButtonContent.Loading);
        }
    });

    private void OnVideoLoaded() => TimeManager.ExecuteOnMainThread(ShowUI);

    private void OnVideoFailedToLoad() => TimeManager.ExecuteOnMainThread(() => SpinResult(ButtonContent.Reload));

    /// <summary>A video watched while another screen that grants video rewards is open is that screen's.</summary>
    private void OnVideoRewarded() => TimeManager.ExecuteOnMainThread(() =>
    {
        if (OtherLayer())
        {
            return;
        }

        try
        {
            Spin(new(betIndex: 0, admob: true));
        }
        catch (Exception)
        {
        }
    });

    private bool OtherLayer() =>
        Array.Exists(
            [
                typeof(E_LQuest), typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield),
                typeof(E_LArsenalTurret), typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LPopupEnergy),
            ],
            type => SocketI.GetLayer.Call(type) is not null);

    /// <summary>Each message hides the line two seconds after it came, even if a later one stands there by then.</summary>
    private void SpinResult(string text)
    {
        StartRoutine(Flash());

        IEnumerator Flash()
        {
            (spinResultText.Text, spinResultText.Object.Active) = (text, true);
            yield return Wait.Seconds(MessageSeconds);
            spinResultText.Object.Active = false;
        }
    }

    private void SpinButtonClicked()
    {
        myAnimator.SetTrigger(goldSpinHash);
        spinButton.Interactable = admobButton.Interactable = false;
        Spin(new(betIndex, admob: false));
    }

    private void AdmobButtonClicked()
    {
        if (!HasFreeSpins)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.OutOfReroll);
            return;
        }

        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        myAnimator.SetTrigger(adSpinHash);
        if (AdmobManager.Instance is { } adverts && adverts.RewardVideoIsLoaded())
        {
            adverts.ShowRewardVideo(OnVideoRewarded);
        }
        else
        {
            SocketO.ShowPopupOk.Publish(PopupContent.NoAds);
            OnVideoRequest();
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    /// <summary>A free spin leaves the buttons as they are.</summary>
    private void Spin(SpinRequestData request)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => SpinCall(request), reply => OnSpinSuccess(request, reply), OnSpinError);
    }

    private HttpResponse<SpinResponseData>? SpinCall(SpinRequestData request) => SocketI.Spin.Call(request);

    /// <summary>Without a reply, or refused, the spin frees the buttons; only a lack of gold says so.</summary>
    private void OnSpinSuccess(SpinRequestData request, HttpResponse<SpinResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();

        // A granted spin with no outcome in its body counts as no reply: its reels would have no result to stop on.
        if (reply is not { ReturnCode: ReturnCode.OK, Data: { } outcome })
        {
            spinButton.Interactable = admobButton.Interactable = true;
            if (reply?.ReturnCode == ReturnCode.NotEnoughGold)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
            }

            return;
        }

        SpinResponseData = reply;

        // A free spin is counted off once the server has granted it: one that failed would otherwise take away a spin the
        // player still has.
        if (request.Admob)
        {
            AccountInfo?.AccountInfo?.FreeAdSpinRemain -= 1;
            ShowUI();
        }

        SoundManager.PlaySound(spinSound, 1);
        LocalProgress(outcome.Result, outcome.Gold);
    }

    /// <summary>A spin that never reached the server shows a loss.</summary>
    private void OnSpinError(Exception error)
    {
        SocketO.HideLoading.Publish();
        LocalProgress(NoWin, 0);
    }

    private void LocalProgress(int result, int gold)
    {
        haveResult |= result < NoWin;
        Image[] faces = [image, image2, image3];
        foreach (var (reel, symbol) in SymbolsFor(result).Index())
        {
            StartRoutine(Roll(faces[reel], FirstStop + reel * SecondsBetweenStops, symbol, animSlots[reel]));
        }

        StartRoutine(LocalSpin(result, gold));
    }

    private IEnumerator Roll(Image face, float seconds, int symbol, SceneObject blur)
    {
        (face.Object.Active, blur.Active) = (false, true);
        yield return Wait.Seconds(seconds);
        blur.Active = false;
        (face.Sprite, face.Object.Active) = (sprites[symbol], true);
        SoundManager.PlaySound(stopSound, 1);
    }

    private IEnumerator LocalSpin(int result, int gold)
    {
        if (result < NoWin)
        {
            yield return Wait.Seconds(LastStop);
            SoundManager.PlaySound(cashSound, 1);
            SwitchLights(true);
            yield return Wait.Seconds(FlashSeconds);
            SwitchLights(false);
            if (ShowReward(result, gold) is { } win)
            {
                SocketO.ShowPopupReward.Publish(win);
            }
        }
        else
        {
            yield return Wait.Seconds(LastStop + FlashSeconds);
            SpinResult(UITextContent.GoodLuck);
        }

        Rest();
    }

    /// <summary>The gold of a win, for the reward popup; nothing for a loss. The win is no longer owed either way.</summary>
    private List<RewardItem>? ShowReward(int result, int gold)
    {
        haveResult = false;
        return result < NoWin ? [new(RewardType.Currency, RewardIds.Gold, gold, gold) { Quantity = gold }] : null;
    }

    private void SwitchLights(bool on)
    {
        foreach (var light in choises)
        {
            if (light.Exists())
            {
                light.Active = on;
            }
        }
    }

    private void Rest()
    {
        myAnimator.SetTrigger(defaultHash);
        spinButton.Interactable = admobButton.Interactable = true;
    }
}
