namespace Quellfire.Game;

/// <summary>The layer of the free chests.</summary>
public sealed class E_LPopupChest : E_MVF_UI_Layer
{
    public C_LPopupChest C_LPopupChest => Object.Get<C_LPopupChest>();
}

/// <summary>The five free chests: each counts down, opens for a video, and has its contents credited on OK or on closing.</summary>
public sealed class C_LPopupChest : C_LPopupReward
{
    public const string Lock = "lock", Unlock = "unlock", AdLock = "adLock", OffChest = "off";

    public required Camera[] Cameras;
    public required TextureView[] ChestImages;
    public required RenderTexture[] ChestRenderTextures;

    /// <summary>The cameras of the opening, one for each type of chest, which share a picture.</summary>
    public required Camera[] CameraPopupChest;
    public required TextureView ChestPopupChest;
    public required RenderTexture PopupChestRenderTextures;

    /// <summary>Plays the opening.</summary>
    public required Animator myAnimator;
    public required Animator[] chests;
    public required Label[] countDownTxts;
    public required Image[] countDownImgs;

    /// <summary>By chest type, the seconds that its opening plays before the first reward shows.</summary>
    public required float[] timeStarts;

    private readonly List<Routine?> countDowns = [];
    private GetChestResponseData? GetChestResponseData;
    private Routine? unpacking;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading);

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
        GetChest();
    }

    public override void OnComponentDestroy()
    {
        foreach (var (slot, texture) in ChestRenderTextures.Index())
        {
            ChestImages[slot].Texture = Cameras[slot].Target = CameraPopupChest[slot].Target = null;
            texture.Release();
        }

        ChestPopupChest.Texture = null;
        PopupChestRenderTextures.Release();
    }

    public void CloseButtonClicked() => SocketO.HideThis.Publish();

    public void OpenIronChest() => CrateClicked(0);

    public void OpenBronzeChest() => CrateClicked(1);

    public void OpenSilverChest() => CrateClicked(2);

    public void OpenGoldChest() => CrateClicked(3);

    public void OpenPlatinumChest() => CrateClicked(4);

    protected override void CancelButtonClicked()
    {
        SetChest(ChestType.None);
        Credit();
        GetChest();
    }

    protected override void InitReward(List<RewardItem> rewards)
    {
        if (rewards.Count == 0)
        {
            return;
        }

        // The cells of an earlier chest that are still coming would land among this one's.
        unpacking?.Stop();
        ItemRewardParent?.Object.Clear();
        unpacking = StartRoutine(InitRewardAsync(rewards));
    }

    /// <summary>A count-down has run out: the chest may be ready.</summary>
    private void ShowFreeCrateNtf() => GetChest();

    private void GetChest() => this.ReadPatiently(Request.Quietly, SocketI.GetChest.Call, OnGetChestSuccess);

    private bool OnGetChestSuccess(HttpResponse<GetChestResponseData>? reply)
    {
        if (reply?.Data is not { Chests: { } held } data)
        {
            return false;
        }

        GetChestResponseData = data;
        countDowns.ForEach(countDown => countDown?.Stop());
        countDowns.Clear();
        foreach (var (slot, chest) in held.Take(chests.Length).Index())
        {
            if (chest.Id > 0 && ConfigDataHelper.GetChestItemById(chest.Id) is { } kind)
            {
                // In spite of its name, the wait is configured in seconds.
                ShowSlot(slot, chest.DateTime.AddSeconds(kind.LifeTimeHour), kind.LifeTimeHour);
            }
        }

        return true;
    }

    private void ShowSlot(int slot, DateTime nextTime, float totalTime)
    {
        if (nextTime > RequestResponeHandler.UtcNow)
        {
            chests[slot].SetTrigger(Lock);
            countDowns.Add(StartRoutine(
                ConfigDataHelper.CountDownCrate(nextTime, countDownTxts[slot], countDownImgs[slot], ShowFreeCrateNtf, totalTime, false)));
        }
        else if (AdmobManager.Instance?.RewardVideoIsLoaded() == true)
        {
            chests[slot].SetTrigger(Unlock);
        }
        else
        {
            chests[slot].SetTrigger(AdLock);
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    private void CrateClicked(int slot)
    {
        if (GetChestResponseData?.Chests?.ElementAtOrDefault(slot) is { Id: var id })
        {
            this.WatchVideo(() => OpenChest(new(id)), SocketO.ShowPopupOk, logsOnlyShown: true);
        }
    }

    private void OpenChest(OpenChestRequestData request) => Request.Send(() => SocketI.OpenChest.Call(request), OnOpenChestSuccess, code =>
    {
        if (code == ReturnCode.AdNotReady)
        {
            SocketO.ShowPopupOk.Publish("chest_cooldown".GetTerm());
        }
    });

    private void OnOpenChestSuccess(OpenChestResponseData? opened)
    {
        if (opened is not null && ConfigDataHelper.GetChestItemById(opened.Id) is { } kind)
        {
            // What an earlier chest held must not be lost under this one's.
            Credit();
            SetChest(kind.ChestType);
            SetReward(ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index).WithQuantities(opened.QuantityReward));
        }
    }

    private void SetChest(ChestType type)
    {
        var opens = type is >= ChestType.Wood and <= ChestType.Platinum;
        myAnimator.SetTrigger(opens ? OpeningTrigger(type) : OffChest);
        timeStart = opens ? timeStarts[(int)type - 1] : timeStart;
    }
}
