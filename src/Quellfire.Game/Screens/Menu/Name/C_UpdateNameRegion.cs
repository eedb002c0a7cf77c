using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>The popup in which the player changes his name or region.</summary>
public sealed class E_LUpdateNameRegion : E_MVF_UI_Layer
{
    public C_UpdateNameRegion C_LUpdateNameRegion = null!;
    public C_RegionList RegionList = null!;

    /// <summary>Finds the controller and the region list, and has the list ask the controller and tell it the region picked.</summary>
    public override void SocketLink()
    {
        (C_LUpdateNameRegion, RegionList) = (Object.Get<C_UpdateNameRegion>(), Object.Get<C_RegionList>());
        var (screen, list) = (C_LUpdateNameRegion.SocketO, RegionList);
        Links.Answer(list.SocketI.GetCurrentName, from: screen.CurrentName);
        Links.Answer(list.SocketI.GetListName, from: screen.ListName);
        Links.Answer(list.SocketI.GetListSprite, from: screen.ListSprite);
        Links.Answer(list.SocketI.GetRegionAmount, from: screen.RegionAmount);
        Links.Forward(list.SocketO.PushRegion, to: screen.DisplayRegion);
    }

    public override void SocketUnlink() { }
}

/// <summary>Changes the name, the region or both, for gold unless the account has a free change left.</summary>
public sealed partial class C_UpdateNameRegion : MVF_UIComponent
{
    /// <summary>The places in the list of prices, and in the account's list of free changes.</summary>
    private const int NameChange = 0, RegionChange = 1;

    private const int ShortestName = 3;
    private const int LongestName = 14;

    public readonly SocketI_CreateNameRegion SocketI = new();
    public readonly SocketO_CreateNameRegion SocketO = new();

    public required Button CloseButton;
    public required TextInput Nickname;
    public required Label Hint;
    public required Button ChangeNameButton, ChangeRegionButton, OpenRegionListButton, BackButton;
    public required Image MyRegion, SelectedRegionImage;
    public required Label SelectedRegionText;
    public required Image AvatarImg;
    public required Label goldChnageName, goldChangeRegion;
    public required SceneObject RegionListPanel;

    private List<string>? nameList;
    private List<Sprite?>? spriteList;
    private int itemAmount;

    /// <summary>The field's caret, once found.</summary>
    private RectLayout? carret;

    private string SelectedRegionName = "";

    private AccountInfo? newAccount;

    [GeneratedRegex("[^a-zA-Z0-9_.-]")]
    private static partial Regex Forbidden { get; }

    public static bool CheckRules(string name) =>
        name.Length >= ShortestName && char.IsLetterOrDigit(name[0]) && !char.IsWhiteSpace(name[^1]);

    public override void OnComponentAwake() => Hint.Enabled = false;

    public override void SocketLink()
    {
        SocketO.CurrentName.Register(() => SelectedRegionName);
        SocketO.ListName.Register(() => Names);
        SocketO.ListSprite.Register(() => Flags);
        SocketO.RegionAmount.Register(() => ItemAmount);
        SocketO.DisplayRegion.Register(DisplayRegion);
    }

    public override void SocketUnlink()
    {
        SocketO.CurrentName.UnRegister();
        SocketO.ListName.UnRegister();
        SocketO.ListSprite.UnRegister();
        SocketO.RegionAmount.UnRegister();
        SocketO.DisplayRegion.UnRegister();
    }

    public override void OnComponentUpdate()
    {
        // The caret keeps the corners the field gives it: it is a thin bar pinned to the text's edge, and with both offsets set to
        // zero it would shrink to nothing, leaving the player no mark of where he types.
        carret ??= Nickname.Caret.Layout;

        // Only a text with a forbidden character is written back: writing the field puts its caret at the end, and done every frame
        // that would keep the player from ever typing anywhere but there.
        if (Forbidden.IsMatch(Nickname.Text))
        {
            Nickname.Text = Forbidden.Replace(Nickname.Text, "");
        }
    }

    /// <summary>The regions' names in the configuration's order, read once, when first asked for.</summary>
    private List<string> Names => nameList ?? BuildRegionLists().Names;

    private List<Sprite?> Flags => spriteList ?? BuildRegionLists().Flags;

    private int ItemAmount => nameList is null ? BuildRegionLists().Names.Count : itemAmount;

    public void OpenRegionList() => RegionListPanel.Active = true;

    public void DisplayRegion(string region, Sprite? flag) =>
        (SelectedRegionName, SelectedRegionText.Text, SelectedRegionImage.Sprite) = (region, region, flag);

    private void ListenToField() => Nickname.Changed.AddListener(_ =>
    {
        if (Hint.Enabled && Hint.Text != "")
        {
            (Hint.Text, Hint.Enabled) = ("", false);
        }
    });

    /// <summary>Chooses the first region of the list that bears the name; false when none does.</summary>
    private bool Preselect(string? region)
    {
        if (Names.IndexOf(region ?? "") is var index and >= 0)
        {
            DisplayRegion(Names[index], Flags[index]);
            return true;
        }

        return false;
    }

    /// <summary>Whether what was entered is worth sending; if it is not, the player is told why.</summary>
    private bool PassesRules()
    {
        var refusal = Nickname.Text == "" || SelectedRegionName == "" ? PopupContent.name_empty
            : CheckRules(Nickname.Text) ? null : PopupContent.name_invalid;
        Refuse(refusal);
        return refusal is null;
    }

    /// <summary>A name taken or refused by the server is told of; any other answer leaves the screen as it is.</summary>
    private void OnRefused(ReturnCode? code) => Refuse(code switch
    {
        ReturnCode.AlreadyExisted => PopupContent.name_already_existed,
        ReturnCode.InvalidNickname => PopupContent.name_invalid,
        _ => null,
    });

    // Without a connection configuration or a list of regions the screen offers no region, and still opens.
    private (List<string> Names, List<Sprite?> Flags) BuildRegionLists()
    {
        nameList = [.. (ConfigDataHelper.GetAPIConnectionConfig()?.ListRegion ?? []).Select(region => region.Name ?? "")];
        spriteList = nameList.ConvertAll(name => AssetsManager.Instance!.GetSpriteFlagByName(name));
        itemAmount = nameList.Count;
        return (nameList, spriteList);
    }

    private void Refuse(string? reason)
    {
        if (reason is not null)
        {
            (Hint.Text, Hint.Enabled) = (reason, true);
            SocketO.ShowPopupOk.Publish(reason);
        }
    }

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

        AssetsManager.Instance!.GetSpriteAvatarByFacebookId(AvatarImg, newAccount?.FacebookID, forceGet: false);
        (goldChnageName.Text, goldChangeRegion.Text) = ($"{PriceOf(NameChange)}", $"{PriceOf(RegionChange)}");
        ListenToField();
        BackButton.AddListener(ChangeLayer);
        CloseButton.AddListener(ChangeLayer);
        ChangeNameButton.AddListener(ShowPopupConfirmContentAction);
        ChangeRegionButton.AddListener(ShowPopupConfirmContentAction);
        OpenRegionListButton.AddListener(OpenRegionList);
        Nickname.CharacterLimit = LongestName;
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
            SignalRManager.Instance!.UpdateRegion();
        }

        ChangeLayer();
    }
}
