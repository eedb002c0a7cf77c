namespace Quellfire.Game;

/// <summary>The layer of the settings.</summary>
public sealed class E_LSetting : E_MVF_UI_Layer
{
    public C_LSetting C_LSetting => Object.Get<C_LSetting>();
}

/// <summary>What the settings ask for; in a battle nobody answers.</summary>
public sealed class SocketI_LSetting : SocketTable
{
    public readonly TED_ReturnMessage<SelectAccountRequestData, HttpResponse<SelectAccountResponseData>> SelectAccount = new();
    public readonly TED_ReturnMessage<GetAccountRequestData, HttpResponse<GetAccountsResponseData>> GetAccounts = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<UpdateProcessAccountRequestData, HttpResponse<object>> UpdateProcessAccount = new();
}

/// <summary>What the settings publish and answer.</summary>
public sealed class SocketO_LSetting : SocketO_Layer
{
    /// <summary>Served by the hub with the social sign-in's linking; the screen does not call it.</summary>
    public readonly TED_CallMessage LinkFacebook = new();
    public readonly TED_CallMessage SwitchAccount = new();
    public readonly TED_CallMessage Cancel = new();
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupSwitch = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();

    /// <summary>Served by the hub with the server switch; the screen does not call it.</summary>
    public readonly TED_CallMessage<string?> SwitchServer = new();
    public readonly TED_CallMessage UpdatePanel = new();
    public readonly TED_VoidMessage ShowCustomControl = new();
    public readonly TED_VoidMessage ClearAccountData = new();
    public readonly TED_CallMessage<HttpResponse<GetAccountsResponseData>> OnAccountsDataChange = new();
    public readonly TED_VoidMessage QuitGame = new();
}

/// <summary>
/// The settings, in the menu and, without the sections on account, graphics and language, in a battle.
/// Each is stored as soon as its control changes; only the language waits to be saved.
/// </summary>
public sealed partial class C_LSetting : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const int DefaultQuitTime = 30;
    private const long Mebibyte = 1 << 20;

    public readonly SocketI_LSetting SocketI = new();
    public readonly SocketO_LSetting SocketO = new();

    public required SceneObject controlPanel, soundPanel, languagePanel;
    public required Button defaultButton, customButton, saveButton, quitButton, closeButton;
    public Button? close2Button;
    public Label? quitGameTxt;

    /// <summary>What only a battle shows.</summary>
    public SceneObject? emptyObject, topBarObject;

    /// <summary>What a battle hides.</summary>
    public required SceneObject ACCOUNTObject, GRAPHICSObject, LANGUAGEObject, RESETPVEObject;

    public required Toggle Toggle_China, Toggle_English, Toggle_France, Toggle_German, Toggle_Korean, Toggle_India, Toggle_Indonesian;
    public required Toggle Toggle_Japan, Toggle_Portugues, Toggle_Russian, Toggle_Spanish, Toggle_Thai, Toggle_Turkish, Toggle_Vietnamese;
    public required Toggle Toggle_Arabic, Toggle_Malaysia;

    public required Label displayNameTxt, levelTxt, gameVersionTxt, bundleVersionTxt, dataVersionTxt, metaVersionTxt;
    public required Label modelTxt, osTxt, apiTxt, ramTxt, memTotalTxt, memAllocTxt;

    /// <summary>The language chosen on the toggles and not yet saved.</summary>
    private Language? CurrentLanguage;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>One for each language, in the order of <see cref="Language.All"/>.</summary>
    public Toggle[] languageToggles =>
    [
        Toggle_China, Toggle_English, Toggle_France, Toggle_German, Toggle_Korean, Toggle_India, Toggle_Indonesian, Toggle_Japan,
        Toggle_Portugues, Toggle_Russian, Toggle_Spanish, Toggle_Thai, Toggle_Turkish, Toggle_Vietnamese, Toggle_Arabic, Toggle_Malaysia,
    ];

    public override void SocketLink() =>
        SocketO.OnAccountsDataChange.Register(reply => this.OnMainThread(() => ShowAccounts(reply.Data)));

    public override void OnComponentCreate()
    {
        LoadControls();
        LoadSound();
        LoadGraphics();
        if (Scenes.Active.Name == SceneNames.Feature)
        {
            LoadAccount();
            LoadLanguages();
        }
        else
        {
            ArrangeForBattle();
        }

        Links.Forward(Config.OnLinkSocialChange, to: _ => LoadLinks());
        defaultButton.Clicked.AddListener(RestoreDefaults);
        customButton.Clicked.AddListener(SocketO.ShowCustomControl.Publish);
        quitButton.Clicked.AddListener(SocketO.QuitGame.Publish);
        closeButton.Clicked.AddListener(SocketO.HideThis.Publish);
        close2Button?.Clicked.AddListener(SocketO.HideThis.Publish);
        ShowInformation();
    }

    /// <summary>Marks the language in force, for when its section is opened.</summary>
    public void LoadLanguageSetting(bool isActive)
    {
        foreach (var (toggle, language) in languageToggles.Zip(Language.All))
        {
            if (isActive && language == Localization.Language)
            {
                toggle.IsOn = true;
            }
        }
    }

    /// <summary>Until this many seconds into a battle, leaving it is quitting; afterwards it ends the battle with a result.</summary>
    private static int QuitTime()
    {
        if (Player.IsPVPMode)
        {
            var byMap = ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType)?.QuitTime;
            return byMap?.GetValueOrDefault(Player.MapName ?? "", DefaultQuitTime) ?? DefaultQuitTime;
        }

        var stage = Player.IsPVEMode ? ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig : null;
        return stage is { QuitTime: not 0 } ? stage.QuitTime : DefaultQuitTime;
    }

    private void ArrangeForBattle()
    {
        topBarObject?.Active = true;
        emptyObject?.Active = true;
        quitButton.Object.Active = closeButton.Object.Active = true;
        ACCOUNTObject.Active = GRAPHICSObject.Active = LANGUAGEObject.Active = RESETPVEObject.Active = false;
        quitGameTxt?.Text = GameTime.SinceSceneLoad < QuitTime() || Player.IsSoloMode ? ButtonContent.QuitGame : ButtonContent.EndGame;
    }

    private void LoadLanguages()
    {
        LoadLanguageSetting(true);
        foreach (var (toggle, language) in languageToggles.Zip(Language.All))
        {
            OnChosen(toggle, () => (CurrentLanguage, saveButton.Object.Active) = (language, language != Localization.Language));
        }

        saveButton.Clicked.AddListener(() =>
        {
            if (languagePanel.ActiveInHierarchy && CurrentLanguage is { } chosen)
            {
                SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.ChangeLanguage, () => Localization.SetLanguage(chosen.Name));
            }
        });
    }

    private void ShowInformation()
    {
        (displayNameTxt.Text, levelTxt.Text) = Data?.AccountInfo is { } account
            ? (account.NickName ?? "", $"{account.Level}")
            : (Player.NickName ?? "", $"{Player.AccountLevel}");
        (gameVersionTxt.Text, bundleVersionTxt.Text) = (Config.Version, $"{Config.VCode}");
        (dataVersionTxt.Text, metaVersionTxt.Text) = ($"{ConfigDataHelper.data?.VersionData?.Version}", Config.LocalCollectionVersion);
        (modelTxt.Text, osTxt.Text, apiTxt.Text) = (Device.Model, Device.OperatingSystem, Device.GraphicsApi);
        (ramTxt.Text, memTotalTxt.Text) = ($"{Device.MemoryMegabytes} MB", $"{Device.ReservedBytes / Mebibyte} MB");
        memAllocTxt.Text = $"{Device.AllocatedBytes / Mebibyte} MB";
    }
}
