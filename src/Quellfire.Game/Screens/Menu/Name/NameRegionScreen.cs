using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>What the two name screens ask for.</summary>
public sealed class SocketI_CreateNameRegion : SocketTable
{
    public readonly TED_ReturnMessage<string?, HttpResponse<object>> CheckNickname = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegion = new();
    public readonly TED_ReturnMessage<string?, string?, HttpResponse<object>> UpdateNickNameAndRegionWithGold = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<string> GetGameVersion = new();
    public readonly TED_ReturnMessage<List<string>> GetListRegion = new();
}

/// <summary>Where the two name screens lead, and what they tell their list of regions.</summary>
public sealed class SocketO_CreateNameRegion : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_ShowLoadingMap = new();
    public readonly TED_VoidMessage RequestShow_Tutorial = new();
    public readonly TED_VoidMessage RequestShow_MainMenu = new();
    public readonly TED_VoidMessage RequestHide_CreateNameRegion = new();
    public readonly TED_ReturnMessage<string?> CurrentName = new();
    public readonly TED_ReturnMessage<List<string>?> ListName = new();
    public readonly TED_ReturnMessage<List<Sprite?>?> ListSprite = new();
    public readonly TED_ReturnMessage<int> RegionAmount = new();
    public readonly TED_CallMessage<string, Sprite?> DisplayRegion = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmContentAction = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
}

/// <summary>A screen with a name field and a list of regions.</summary>
public abstract class NameRegionLayer : E_MVF_UI_Layer
{
    public C_RegionList RegionList = null!;

    /// <summary>Finds the region list and has it ask the screen's controller, and tell it the region picked.</summary>
    protected void LinkRegionList(NameRegionScreen controller)
    {
        RegionList = Object.Get<C_RegionList>();
        var (screen, list) = (controller.SocketO, RegionList);
        Links.Answer(list.SocketI.GetCurrentName, from: screen.CurrentName);
        Links.Answer(list.SocketI.GetListName, from: screen.ListName);
        Links.Answer(list.SocketI.GetListSprite, from: screen.ListSprite);
        Links.Answer(list.SocketI.GetRegionAmount, from: screen.RegionAmount);
        Links.Forward(list.SocketO.PushRegion, to: screen.DisplayRegion);
    }
}

/// <summary>The field, rules and regions that choosing a name and changing it have in common.</summary>
public abstract partial class NameRegionScreen : MVF_UIComponent
{
    private const int ShortestName = 3;
    private const int LongestName = 14;

    public readonly SocketI_CreateNameRegion SocketI = new();
    public readonly SocketO_CreateNameRegion SocketO = new();

    public required TextInput Nickname;
    public required Label Hint;

    /// <summary>
    /// Names the chosen region beside its flag, on the first screen too: many flags are alike, and a flag alone left the player
    /// unsure which region he had picked.
    /// </summary>
    public required Label SelectedRegionText;

    public required Button OpenRegionListButton;
    public required Image SelectedRegionImage;
    public required SceneObject RegionListPanel;

    /// <summary>The field's caret, once found.</summary>
    private RectLayout? carret;

    private List<string>? nameList;
    private List<Sprite?>? spriteList;
    private int itemAmount;

    protected string SelectedRegionName { get; private set; } = "";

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
        if (Forbidden.IsMatch(Nickname.Text))
        {
            Nickname.Text = Forbidden.Replace(Nickname.Text, "");
        }
    }

    /// <summary>The regions' names in the configuration's order, read once, when first asked for.</summary>
    protected List<string> Names => nameList ?? BuildRegionLists().Names;

    protected List<Sprite?> Flags => spriteList ?? BuildRegionLists().Flags;

    private int ItemAmount => nameList is null ? BuildRegionLists().Names.Count : itemAmount;

    protected void ListenToField() => Nickname.Changed.AddListener(_ =>
    {
        if (Hint.Enabled && Hint.Text != "")
        {
            (Hint.Text, Hint.Enabled) = ("", false);
        }
    });

    protected void LimitLength() => Nickname.CharacterLimit = LongestName;

    protected void ListenToRegionListButton() => OpenRegionListButton.AddListener(OpenRegionList);

    /// <summary>Chooses the first region of the list that bears the name; false when none does.</summary>
    protected bool Preselect(string? region)
    {
        if (Names.IndexOf(region ?? "") is var index and >= 0)
        {
            DisplayRegion(Names[index], Flags[index]);
            return true;
        }

        return false;
    }

    /// <summary>Whether what was entered is worth sending; if it is not, the player is told why.</summary>
    protected bool PassesRules()
    {
        var refusal = Nickname.Text == "" || SelectedRegionName == "" ? PopupContent.name_empty
            : CheckRules(Nickname.Text) ? null : PopupContent.name_invalid;
        Refuse(refusal);
        return refusal is null;
    }

    /// <summary>A name taken or refused by the server is told of; any other answer leaves the screen as it is.</summary>
    protected void OnRefused(ReturnCode? code) => Refuse(code switch
    {
        ReturnCode.AlreadyExisted => PopupContent.name_already_existed,
        ReturnCode.InvalidNickname => PopupContent.name_invalid,
        _ => null,
    });

    // Without a connection configuration or a list of regions, the screen offers none: the first naming failed to open at all, and a
    // new account could never be named.
    private (List<string> Names, List<Sprite?> Flags) BuildRegionLists()
    {
        nameList = [.. (ConfigDataHelper.GetAPIConnectionConfig()?.ListRegion ?? []).Select(region => region.Name ?? "")];
        spriteList = nameList.ConvertAll(name => AssetsManager.Instance?.GetSpriteFlagByName(name));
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

    private void OpenRegionList() => RegionListPanel.Active = true;

    private void DisplayRegion(string region, Sprite? flag) =>
        (SelectedRegionName, SelectedRegionText.Text, SelectedRegionImage.Sprite) = (region, region, flag);
}
