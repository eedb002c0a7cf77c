using System.Text.RegularExpressions;

namespace Quellfire.Game;

/// <summary>The screen on which a new account gets its name; there is no way past it.</summary>
public sealed class E_LCreateNameRegion : E_MVF_UI_Layer
{
    public C_CreateNameRegion C_CreateNameRegion = null!;
    public C_RegionList RegionList = null!;

    /// <summary>Finds the controller and the region list, and has the list ask the controller and tell it the region picked.</summary>
    public override void SocketLink()
    {
        (C_CreateNameRegion, RegionList) = (Object.Get<C_CreateNameRegion>(), Object.Get<C_RegionList>());
        var (screen, list) = (C_CreateNameRegion.SocketO, RegionList);
        Links.Answer(list.SocketI.GetCurrentName, from: screen.CurrentName);
        Links.Answer(list.SocketI.GetListName, from: screen.ListName);
        Links.Answer(list.SocketI.GetListSprite, from: screen.ListSprite);
        Links.Answer(list.SocketI.GetRegionAmount, from: screen.RegionAmount);
        Links.Forward(list.SocketO.PushRegion, to: screen.DisplayRegion);
    }

    public override void SocketUnlink() { }
}

/// <summary>Gives a new account its name and region, and sends it on to the tutorial or the main menu.</summary>
public sealed partial class C_CreateNameRegion : MVF_UIComponent
{
    private const string DefaultRegion = "United States";

    private const int ShortestName = 3;
    private const int LongestName = 14;

    public readonly SocketI_CreateNameRegion SocketI = new();
    public readonly SocketO_CreateNameRegion SocketO = new();

    /// <summary>Part of the screen; nothing is written in it.</summary>
    public required Label Version;

    public required TextInput Nickname;
    public required Label Hint;
    public required Button CreateButton, OpenRegionListButton, RandomNameButton;
    public required Image SelectedRegionImage;
    public required SceneObject RegionListPanel;

    private List<string>? nameList;
    private List<Sprite?>? spriteList;
    private int itemAmount;

    /// <summary>The field's caret, once found.</summary>
    private RectLayout? carret;

    private string SelectedRegionName = "";

    /// <summary>
    /// Names the chosen region beside its flag, on the first screen too: many flags are alike, and a flag alone left the player
    /// unsure which region he had picked.
    /// </summary>
    public required Label SelectedRegionText;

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

    private (List<string> Names, List<Sprite?> Flags) BuildRegionLists()
    {
        nameList = [.. ConfigDataHelper.GetAPIConnectionConfig()!.ListRegion!.Select(region => region.Name ?? "")];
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

    public override void OnComponentCreate()
    {
        _ = Names;
        Preselect(DefaultRegion);
        ListenToField();
        CreateButton.AddListener(CreateNameRegion);
        OpenRegionListButton.AddListener(OpenRegionList);
        RandomNameButton.AddListener(RandomName);
        Nickname.CharacterLimit = LongestName;
        RandomName();
    }

    public override void OnComponentDestroy()
    {
        Nickname.Changed.RemoveAllListeners();
        CreateButton.RemoveAllListeners();
        OpenRegionListButton.RemoveAllListeners();
        RandomNameButton.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void RandomName() => Nickname.Text = RandomNames.Next();

    private void CreateNameRegion()
    {
        if (!PassesRules())
        {
            return;
        }

        // The screen waits for its answers without holding up the frame, so the button rests meanwhile: a second press would send
        // the name a second time. A request that fails on the way gives the button back, or the player could never be named.
        var (name, region) = (Nickname.Text, SelectedRegionName);
        CreateButton.Interactable = false;
        Future.Run(() => SocketI.CheckNickname.Call(name), check =>
        {
            if (check?.ReturnCode == ReturnCode.OK)
            {
                Save(name, region);
            }
            else
            {
                Refused(check?.ReturnCode);
            }
        }, _ => Refused(null));
    }

    // The name counts only once the server has saved it: carried on after a failed save, the screen reported a name that the server
    // never took, and the account, named only in the game's copy, was not asked for one again until the game was next started.
    private void Save(string name, string region) => Future.Run(() => SocketI.UpdateNickNameAndRegion.Call(name, region), saved =>
    {
        if (saved.IsOk())
        {
            OnSaved(name, region);
        }
        else
        {
            Refused(saved?.ReturnCode);
        }
    }, _ => Refused(null));

    private void Refused(ReturnCode? code)
    {
        CreateButton.Interactable = true;
        OnRefused(code);
    }

    private void OnSaved(string name, string region)
    {
        if (SocketI.GetAccount.Call() is { ReturnCode: ReturnCode.OK, Data.AccountInfo: { } account })
        {
            (account.NickName, account.Region) = (name, region);
        }

        try
        {
            var startsTutorial = Config.PlayerData.TutStep == 0
                && FirstBattle.Prepare(ModeType.Tutorial, Object.SiblingIndex, SocketI.GetAccount);
            (startsTutorial ? SocketO.RequestShow_ShowLoadingMap : SocketO.RequestShow_MainMenu).Publish();
        }
        catch (Exception)
        {
            // A tutorial that cannot be set up is skipped for the main menu.
            SocketO.RequestShow_MainMenu.Publish();
        }

        SocketO.RequestHide_CreateNameRegion.Publish();
    }
}
