namespace Quellfire.Game;

/// <summary>The screen on which a new account gets its name; there is no way past it.</summary>
public sealed class E_LCreateNameRegion : NameRegionLayer
{
    public C_CreateNameRegion C_CreateNameRegion = null!;

    public override void SocketLink() => LinkRegionList(C_CreateNameRegion = Object.Get<C_CreateNameRegion>());
}

/// <summary>Gives a new account its name and region, and sends it on to the tutorial or the main menu.</summary>
public sealed class C_CreateNameRegion : NameRegionScreen
{
    private const string DefaultRegion = "United States";

    /// <summary>Part of the screen; nothing is written in it.</summary>
    public required Label Version;

    public required Button CreateButton, RandomNameButton;

    public override void OnComponentCreate()
    {
        _ = Names;
        Preselect(DefaultRegion);
        ListenToField();
        CreateButton.AddListener(CreateNameRegion);
        ListenToRegionListButton();
        RandomNameButton.AddListener(RandomName);
        LimitLength();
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

    // The name counts only once the server has saved it: carried on after a failed save, the account went on without a name on the
    // server while the game took it for named, and nothing asked for one again.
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
