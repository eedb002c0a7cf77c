namespace Quellfire.Game;

/// <summary>The popup in which the player changes his name or region.</summary>
public sealed class E_LUpdateNameRegion : NameRegionLayer
{
    public C_UpdateNameRegion C_LUpdateNameRegion = null!;

    public override void SocketLink() => LinkRegionList(C_LUpdateNameRegion = Object.Get<C_UpdateNameRegion>());
}

/// <summary>Changes the name, the region or both, for gold unless the account has a free change left.</summary>
public sealed class C_UpdateNameRegion : NameRegionScreen
{
    /// <summary>The places in the list of prices, and in the account's list of free changes.</summary>
    private const int NameChange = 0, RegionChange = 1;

    public required Button CloseButton, BackButton, ChangeNameButton, ChangeRegionButton;
    public required Image MyRegion, AvatarImg;
    public required Label goldChnageName, goldChangeRegion;

    private AccountInfo? newAccount;

    private bool IsNameChanged => Nickname.Text != newAccount?.NickName;

    private bool IsRegionChanged => SelectedRegionName != "" && SelectedRegionName != newAccount?.Region;

    public override void OnComponentCreate()
    {
        _ = (Names, Flags);
        newAccount = SocketI.GetAccount.Call()?.Data?.AccountInfo;
        Nickname.Text = newAccount?.NickName ?? "";
        if (Preselect(newAccount?.Region))
        {
            MyRegion.Sprite = SelectedRegionImage.Sprite;
        }

        AssetsManager.Instance?.GetSpriteAvatarByFacebookId(AvatarImg, newAccount?.FacebookID);
        (goldChnageName.Text, goldChangeRegion.Text) = ($"{PriceOf(NameChange)}", $"{PriceOf(RegionChange)}");
        ListenToField();
        BackButton.AddListener(ChangeLayer);
        CloseButton.AddListener(ChangeLayer);
        ChangeNameButton.AddListener(ShowPopupConfirmContentAction);
        ChangeRegionButton.AddListener(ShowPopupConfirmContentAction);
        ListenToRegionListButton();
        LimitLength();
    }

    public override void OnComponentDestroy()
    {
        Nickname.Changed.RemoveAllListeners();
        BackButton.RemoveAllListeners();
        CloseButton.RemoveAllListeners();
        ChangeNameButton.RemoveAllListeners();
        ChangeRegionButton.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private int? PriceOf(int change) => ConfigDataHelper.GetFeatureConfig()?.E_LUpdateNameRegion is { Count: > RegionChange } prices
        ? newAccount?.UpdateNameRegion?.ElementAtOrDefault(change) > 0 ? 0 : prices[change]
        : null;

    private int PriceOrThrow(int change) =>
        PriceOf(change) ?? throw new InvalidOperationException("The prices of a name and a region change are not configured");

    private void ChangeLayer() => SocketO.RequestHide_CreateNameRegion.Publish();

    private void ShowPopupConfirmContentAction()
    {
        try
        {
            var (forName, forRegion) = (PriceOrThrow(NameChange), PriceOrThrow(RegionChange));
            var question = (IsNameChanged, IsRegionChanged) switch
            {
                (true, true) => string.Format(PopupContent.change_name_region_with_gold, forName, forRegion),
                (true, false) => string.Format(PopupContent.change_name_with_gold, forName),
                (false, true) => string.Format(PopupContent.change_region_with_gold, forRegion),
                _ => null,
            };
            if (question is null)
            {
                SocketO.ShowPopupOk.Publish(PopupContent.edit_profile_none);
            }
            else
            {
                SocketO.ShowPopupConfirmContentAction.Publish(question, UpdateNameRegion, null);
            }
        }
        catch (Exception)
        {
            // Prices missing from the configuration, or a price text that does not format: the player is sent to us.
            SocketO.ShowPopupOk.Publish(PopupContent.contact_us);
        }
    }

    private void UpdateNameRegion()
    {
        if (!PassesRules())
        {
            return;
        }

        var (name, region) = (Nickname.Text, SelectedRegionName);
        if (IsNameChanged)
        {
            CheckNickname(name, region);
        }
        else if (IsRegionChanged)
        {
            Pay(name, region, hasMoved: true);
        }
    }

    private void CheckNickname(string name, string region)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => SocketI.CheckNickname.Call(name), check =>
        {
            SocketO.HideLoading.Publish();
            if (!this.Exists() || check is null)
            {
                return;
            }

            if (check.ReturnCode == ReturnCode.OK)
            {
                Pay(name, region, hasMoved: region != newAccount?.Region);
            }
            else
            {
                OnRefused(check.ReturnCode);
            }
        }, _ => SocketO.HideLoading.Publish());
    }

    private void Pay(string name, string region, bool hasMoved)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => SocketI.UpdateNickNameAndRegionWithGold.Call(name, region), paid =>
        {
            SocketO.HideLoading.Publish();
            if (!this.Exists() || paid is null)
            {
                return;
            }

            switch (paid.ReturnCode)
            {
                case ReturnCode.OK:
                    OnUpdated(hasMoved);
                    break;
                case ReturnCode.NotEnoughGold:
                    SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                    break;
                default:
                    OnRefused(paid.ReturnCode);
                    break;
            }
        }, _ => SocketO.HideLoading.Publish());
    }

    private void OnUpdated(bool hasMoved)
    {
        if (hasMoved)
        {
            SignalRManager.Instance?.UpdateRegion();
        }

        ChangeLayer();
    }
}
