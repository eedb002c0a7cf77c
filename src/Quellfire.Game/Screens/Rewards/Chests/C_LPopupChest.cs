using System.Collections;

namespace Quellfire.Game;

/// <summary>The layer of the free chests.</summary>
public sealed class E_LPopupChest : E_MVF_UI_Layer
{
    public C_LPopupChest C_LPopupChest = null!;

    public override void SocketLink() => C_LPopupChest = Object.Get<C_LPopupChest>();
}

/// <summary>The five free chests: each counts down, opens for a video, and has its contents credited on OK or on closing.</summary>
public sealed class C_LPopupChest : MVF_UIComponent
{
    public override void SocketUnlink() { }

    public override void OnComponentUpdate() { }

    public const string Lock = "lock", Unlock = "unlock", AdLock = "adLock", Off = "off";

    /// <summary>The seconds that the opening plays before the first reward, until a chest's type says otherwise.</summary>
    public const float FirstTimeStart = 5;

    private const float SecondsBetweenCells = 0.5f;

    public readonly SocketI_LPopupReward SocketI = new();
    public readonly SocketO_LPopupReward SocketO = new();

    public Button? btn_Close;
    public required Button btn_Ok;

    /// <summary>The popup never writes it.</summary>
    public required Label contentText;

    public required RectLayout ItemRewardParent;
    /// <summary>One reward cell, with its <see cref="E_ItemReward"/>.</summary>
    public required SceneObject ItemReward;
    public required Camera[] Cameras;
    public required TextureView[] ChestImages;
    public required RenderTexture[] ChestRenderTextures;

    /// <summary>The cameras of the opening, one for each type of chest, which share a picture.</summary>
    public required Camera[] CameraPopupChest;
    public required TextureView ChestPopupChest;
    public required RenderTexture PopupChestRenderTextures;

    /// <summary>Plays the opening.</summary>
    public required Animator myAnimator;

    private readonly int WoodChest = Animator.Hash("lv1"), BronzeChest = Animator.Hash("lv2"), SilverChest = Animator.Hash("lv3"),
        GoldChest = Animator.Hash("lv4"), PlatinumChest = Animator.Hash("lv5"), OffChest = Animator.Hash(Off);

    public required Animator[] chests;

    private readonly int adLockHash = Animator.Hash(AdLock), lockHash = Animator.Hash(Lock), unlockHash = Animator.Hash(Unlock);

    public required Label[] countDownTxts;
    public required Image[] countDownImgs;

    /// <summary>The framed list of all five chests, and the row that holds them; the popup leaves both as the template has them.</summary>
    public required SceneObject E_LPopupAllChest, Panel;

    private List<RewardItem>? Reward = [];

    /// <summary>Seconds before the first cell.</summary>
    public float timeStart;

    /// <summary>By chest type, the seconds that its opening plays before the first reward shows.</summary>
    public required float[] timeStarts;

    private GetChestResponseData? GetChestResponseData;
    private int tempId;
    private bool isCredited;
    private IEnumerator? unpacking;

    public C_LPopupChest() => timeStart = FirstTimeStart;

    /// <summary>The trigger, and the state, of a chest type's opening.</summary>
    public static string OpeningTrigger(ChestType type) => $"lv{(int)type}";

    public override void OnComponentAwake()
    {
        foreach (var (slot, texture) in ChestRenderTextures.Index())
        {
            ChestImages[slot].Texture = Cameras[slot].Target = texture;
            ChestPopupChest.Texture = CameraPopupChest[slot].Target = PopupChestRenderTextures;
        }
    }

    /// <summary>Unlike the other reward popups it is handed nothing, so it answers none of their value messages.</summary>
    public override void SocketLink()
    {
    }

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CloseButtonClicked);
        btn_Ok.AddListener(CancelButtonClicked);
        AdsAddListener();
        GetChest();
    }

    public override void OnComponentDestroy()
    {
        btn_Close?.Clicked.RemoveListener(CloseButtonClicked);
        btn_Ok.Clicked.RemoveListener(CancelButtonClicked);
        SocketI.Dispose();
        SocketO.Dispose();
        AdsRemoveListener();
        foreach (var (slot, texture) in ChestRenderTextures.Index())
        {
            ChestImages[slot].Texture = Cameras[slot].Target = CameraPopupChest[slot].Target = null;
            texture.Release();
        }

        ChestPopupChest.Texture = null;
        PopupChestRenderTextures.Release();
    }

    public void CloseButtonClicked() => SocketO.HideThis.Publish();

    public void OpenIronChest() => OpenAt(0);

    public void OpenBronzeChest() => OpenAt(1);

    public void OpenSilverChest() => OpenAt(2);

    public void OpenGoldChest() => OpenAt(3);

    public void OpenPlatinumChest() => OpenAt(4);

    /// <summary>Hands the rewards of the last opening to the cached account, unless that has been done.</summary>
    /// <remarks>
    /// Once only: a second OK would add the same rewards to the account again. The hub also calls this when it closes the popup,
    /// since the server has granted them already.
    /// </remarks>
    public void Credit()
    {
        if (!isCredited)
        {
            isCredited = true;
            SocketO.AddItemProcess.Publish(Reward);
        }
    }

    private void CancelButtonClicked()
    {
        SetChest(ChestType.None);
        Credit();
        GetChest();
    }

    private static List<RewardItem>? ValidateReward(List<RewardItem>? rewards) => rewards is null ? null : C_LPopupReward.Creditable(rewards);

    /// <summary>The cells come on the dispatcher's object, so that a refresh of the list, which stops the popup's own routines, spares them.</summary>
    private void InitReward(List<RewardItem>? rewards)
    {
        // The cells of an earlier chest that are still coming would land among this one's.
        TimeManager.StopCoroutine(unpacking);
        TimeManager.StartCoroutine(unpacking = InitRewardAsync(rewards));
    }

    private IEnumerator InitRewardAsync(List<RewardItem>? rewards)
    {
        if (!this.Exists() || rewards is not { Count: > 0 })
        {
            yield break;
        }

        ItemRewardParent.Object.Clear();
        yield return Wait.Seconds(timeStart);
        foreach (var reward in rewards)
        {
            if (!this.Exists())
            {
                yield break;
            }

            var cell = ItemReward.Instantiate(ItemRewardParent.Object);
            (cell.LocalPosition, cell.LocalRotation, cell.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            cell.Active = true;
            cell.Get<E_ItemReward>().C_ItemReward.SocketO.Item.Set(reward);
            yield return Wait.Seconds(SecondsBetweenCells);
        }
    }

    /// <summary>A count-down has run out: the chest may be ready.</summary>
    private void ShowFreeCrateNtf() => GetChest();

    private void GetChest() => Future.Run(SocketI.GetChest.Call, OnGetChestSuccess, OnGetChestError);

    /// <summary>A list that does not come is asked for again at once, for as long as the popup is open.</summary>
    private void OnGetChestSuccess(HttpResponse<GetChestResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        if (reply?.Data is not { Chests: { } held } data)
        {
            GetChest();
            return;
        }

        GetChestResponseData = data;
        StopAllRoutines();
        foreach (var (slot, chest) in held.Take(chests.Length).Index())
        {
            // A chest that the configuration does not know has no wait to count, and would throw; its slot stays as it was. An account
            // keeps its chests' ids until the next day, so a configuration that has since dropped a chest leaves one here.
            if (chest.Id > 0 && ConfigDataHelper.GetChestItemById(chest.Id) is { } kind)
            {
                // In spite of its name, the wait is configured in seconds.
                ShowSlot(slot, chest.DateTime.AddSeconds(kind.LifeTimeHour), kind.LifeTimeHour);
            }
        }
    }

    private void OnGetChestError(Exception error)
    {
    }

    private void ShowSlot(int slot, DateTime nextTime, float totalTime)
    {
        if (nextTime > RequestResponeHandler.UtcNow)
        {
            chests[slot].SetTrigger(lockHash);
            StartRoutine(ConfigDataHelper.CountDownCrate(nextTime, countDownTxts[slot], countDownImgs[slot], ShowFreeCrateNtf, totalTime, false));
        }
        else if (AdmobManager.Instance?.RewardVideoIsLoaded() == true)
        {
            chests[slot].SetTrigger(unlockHash);
        }
        else
        {
            chests[slot].SetTrigger(adLockHash);
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    private void OpenAt(int slot)
    {
        if (GetChestResponseData?.Chests?.ElementAtOrDefault(slot) is { Id: var id })
        {
            tempId = id;
            CrateClicked();
        }
    }

    /// <summary>Whichever chest was pressed last is the one that the video opens.</summary>
    private void CrateClicked()
    {
        if (AdmobManager.Instance?.RewardVideoIsLoaded() == true)
        {
            AdmobManager.Instance.ShowRewardVideo();
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        }
        else
        {
            SocketO.ShowPopupOk.Publish(PopupContent.NoAds);
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    private void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    private void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    private void OnVideoRequest()
    {
    }

    private void OnVideoLoaded()
    {
    }

    private void OnVideoFailedToLoad()
    {
    }

    private void OnVideoRewarded() => TimeManager.ExecuteOnMainThread(() => OpenChest(new(tempId)));

    public void OpenChest(OpenChestRequestData request)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => SocketI.OpenChest.Call(request), OnOpenChestSuccess, OnOpenChestError);
    }

    private void OnOpenChestSuccess(HttpResponse<OpenChestResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        switch (reply)
        {
            case { ReturnCode: ReturnCode.OK, Data: { } opened }:
                // A chest that the configuration does not know has neither a type nor rewards, and would throw: the server names it
                // from its own configuration, which may be newer than the one this game downloaded.
                if (ConfigDataHelper.GetChestItemById(opened.Id) is { } kind)
                {
                    // What an earlier chest held must not be lost under this one's.
                    Credit();
                    var rewards = ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index).WithQuantities(opened.QuantityReward ?? []);
                    SetChest(kind.ChestType);
                    (Reward, isCredited) = (ValidateReward(rewards), false);
                    InitReward(Reward);
                }

                break;
            case { ReturnCode: ReturnCode.AdNotReady }:
                SocketO.ShowPopupOk.Publish("Ad ID is in cooldown, please wait!");
                break;
        }
    }

    private void OnOpenChestError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void SetChest(ChestType type)
    {
        myAnimator.SetTrigger(type switch
        {
            ChestType.Wood => WoodChest,
            ChestType.Bronze => BronzeChest,
            ChestType.Silver => SilverChest,
            ChestType.Gold => GoldChest,
            ChestType.Platinum => PlatinumChest,
            _ => OffChest,
        });
        timeStart = type is >= ChestType.Wood and <= ChestType.Platinum ? timeStarts[(int)type - 1] : timeStart;
    }
}
