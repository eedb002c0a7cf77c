namespace Quellfire.Game;

/// <summary>The screen on which a new account gets its name; there is no way past it.</summary>
public sealed class E_LCreateNameRegion : NameRegionLayer
{
    public C_CreateNameRegion C_CreateNameRegion => Object.Get<C_CreateNameRegion>();
}

/// <summary>Gives a new account its name and region, and sends it on to the tutorial or the main menu.</summary>
public sealed class C_CreateNameRegion : NameRegionScreen
{
    private const string DefaultRegion = "United States";

    public required Button CreateButton, RandomNameButton;

    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        Preselect(DefaultRegion);
        CreateButton.AddListener(CreateNameRegion);
        RandomNameButton.AddListener(RandomName);
        RandomName();
    }

    private void RandomName() => Nickname.Text = RandomNames.Next();

    private void CreateNameRegion()
    {
        if (!PassesRules())
        {
            return;
        }

        var (name, region) = (Nickname.Text, SelectedRegionName);
        CreateButton.Interactable = false;
        new ScreenRequest(this).Send(
            () => SocketI.CheckNickname.Call(name) is var check && check.IsOk()
                ? SocketI.UpdateNickNameAndRegion.Call(name, region)
                : check,
            onOk: _ => OnSaved(name, region),
            onFailure: code =>
            {
                CreateButton.Interactable = true;
                OnRefused(code);
            });
    }

    private void OnSaved(string name, string region)
    {
        if (SocketI.GetAccount.Call()?.Data?.AccountInfo is { } account)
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
