namespace Quellfire.Game;

/// <summary>The layer of the settings.</summary>
public sealed class E_LSetting : E_MVF_UI_Layer
{
    public C_LSetting C_LSetting = null!;

    public override void SocketLink() => C_LSetting = Object.Get<C_LSetting>();

    public override void SocketUnlink() { }
}

/// <summary>What the settings ask for; in a battle nobody answers.</summary>
public sealed class SocketI_LSetting : SocketI_Layer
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
    private const int DefaultQuitTime = 30;

    public readonly SocketI_LSetting SocketI = new();
    public readonly SocketO_LSetting SocketO = new();

    public required Slider sensitivity, sensitivityScope, sensitivityGyroscope, friction, accelerationMin, accelerationMax;
    public required Switch aimAssist, moveableJoystick, bulletTrailSetting, advanceSetting, gyroscopeSetting;
    public required SceneObject controlPanel;
    public required Slider soundFX;
    public required Toggle soundFXTgl;
    public required Slider music;
    public required Toggle musicTgl;
    public required Slider battleMusic;
    public required Toggle battleMusicTgl;
    public required Switch battleMusicSetting;
    public required SceneObject soundPanel;

    // Only a platform with a social sign-in has these.
    public Button? linkFacebook, linkGoogle, linkGameCenter, switchAccount;
    public required SceneObject accountPanel;
    public required Dropdown listServerDrp;

    /// <summary>Each server's address by its name, in the configuration's order.</summary>
    private Dictionary<string, string?> serverList = [];

    /// <summary>The address of the server chosen last on this screen.</summary>
    public string? selectedServerUrl;
    public required SceneObject serverPanel;

    /// <summary>A list of qualities that the layout may carry; the levels are chosen on the three toggles.</summary>
    public Dropdown? qualityDrp;
    public required Toggle qualityDrpLow, qualityDrpNornal, qualityDrpHigh;
    public required SceneObject qualityPanel;
    public required Switch antiAliasing;
    // Our screen leaves the frame rate out: the stored rate caps nothing in this game, and a slider for it would change nothing.
    public Slider? fpsSlider;
    public Switch? fpsSetting;
    public required Button resetPveBtn;
    public required Button defaultButton, customButton, saveButton, quitButton, closeButton;
    /// <summary>Our screen has the one close button.</summary>
    public Button? close2Button;
    public Label? quitGameTxt;
    public required SceneObject frictionObject;
    public required SceneObject accelerationMinObject;
    public required SceneObject accelerationMaxObject;
    public required SceneObject moveableJoystickObject;
    public required SceneObject gyroscopeObject, sensitiveGyroscopeObject;

    /// <summary>What only a battle shows; our screen has neither, as its quit and resume buttons are all that a battle adds.</summary>
    public SceneObject? emptyObject, topBarObject;

    /// <summary>What a battle hides.</summary>
    public required SceneObject ACCOUNTObject, GRAPHICSObject, LANGUAGEObject, RESETPVEObject;

    public required Toggle Toggle_China, Toggle_English, Toggle_France, Toggle_German, Toggle_Korean, Toggle_India, Toggle_Indonesian;
    public required Toggle Toggle_Japan, Toggle_Portugues, Toggle_Russian, Toggle_Spanish, Toggle_Thai, Toggle_Turkish, Toggle_Vietnamese;
    public required Toggle Toggle_Arabic, Toggle_Malaysia;
    public required SceneObject languagePanel;

    /// <summary>The name of the language chosen on the toggles and not yet saved.</summary>
    public string? CurrentLanguage;

    public required Label displayNameTxt, levelTxt, gameVersionTxt, bundleVersionTxt, dataVersionTxt, metaVersionTxt;
    public required Label modelTxt, osTxt, apiTxt, ramTxt, memTotalTxt, memAllocTxt;

    /// <summary>The four slots for the accounts of this device, index by index.</summary>
    public required SceneObject[] users;
    public required Label[] nameTxt, levelTxts, socialTxt;
    public required Button[] selectBtn;

    private GetAccountResponseData? Data;

    public long MemoryDivider;
    public string? LineEnd;
    public float timeChange;

    /// <summary>What each language toggle was wired to, so that unlinking takes back only those.</summary>
    private Action<bool>[] languageListeners = [];

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>One for each language, in the order of <see cref="Language.All"/>.</summary>
    public Toggle[] languageToggles =>
    [
        Toggle_China, Toggle_English, Toggle_France, Toggle_German, Toggle_Korean, Toggle_India, Toggle_Indonesian, Toggle_Japan,
        Toggle_Portugues, Toggle_Russian, Toggle_Spanish, Toggle_Thai, Toggle_Turkish, Toggle_Vietnamese, Toggle_Arabic, Toggle_Malaysia,
    ];

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    // The data store applies a social link on the worker that sent it, and widgets are only touched on the main thread.
    public override void SocketLink() =>
        SocketO.OnAccountsDataChange.Register(reply => this.OnMainThread(() => OnAccountsDataChange(reply)));

    /// <summary>Loading comes before the wiring, so that showing a stored value stores nothing.</summary>
    public override void OnComponentCreate()
    {
        LoadControls();
        LoadSound();
        LoadGraphics();
        if (Scenes.Active.Name == SceneNames.Feature)
        {
            LoadData();
            LoadAccount();
            LoadServers();
            MarkCurrentLanguage();
            LoadResetButton();
            GetAccounts();
        }
        else
        {
            topBarObject?.Active = true;
            emptyObject?.Active = true;
            quitButton.Object.Active = closeButton.Object.Active = true;
            ACCOUNTObject.Active = GRAPHICSObject.Active = LANGUAGEObject.Active = RESETPVEObject.Active = false;
            SetQuitText();
        }

        WireControls();
        Config.OnLinkSocialChange.AddListener(OnLinkSocialChange);
        ShowInformation();
    }

    public override void SocketUnlink()
    {
        UnwireSettings();
        foreach (var (toggle, listener) in languageToggles.Zip(languageListeners))
        {
            toggle.Changed.RemoveListener(listener);
        }

        defaultButton.Clicked.RemoveListener(RestoreDefaults);
        customButton.Clicked.RemoveListener(SocketO.ShowCustomControl.Publish);
        saveButton.Clicked.RemoveListener(SaveLanguage);
        quitButton.Clicked.RemoveListener(SocketO.QuitGame.Publish);
        closeButton.Clicked.RemoveListener(SocketO.HideThis.Publish);
        close2Button?.Clicked.RemoveListener(SocketO.HideThis.Publish);
        UnwireAccount();
        Config.OnLinkSocialChange.RemoveListener(OnLinkSocialChange);
        SocketO.OnAccountsDataChange.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>Marks the language in force, for a layout that binds it to a control.</summary>
    public void LoadLanguageSetting(bool isActive)
    {
        if (isActive)
        {
            MarkCurrentLanguage();
        }
    }

    private void MarkCurrentLanguage()
    {
        foreach (var (toggle, language) in languageToggles.Zip(Language.All))
        {
            if (language == Localization.Language)
            {
                toggle.IsOn = true;
            }
        }
    }

    private void WireControls()
    {
        WireSettings();
        languageListeners = [.. Language.All.Select(language => (Action<bool>)(isOn => OnLanguageToggle(isOn, language.Name)))];
        foreach (var (toggle, listener) in languageToggles.Zip(languageListeners))
        {
            toggle.Changed.AddListener(listener);
        }

        defaultButton.Clicked.AddListener(RestoreDefaults);
        customButton.Clicked.AddListener(SocketO.ShowCustomControl.Publish);
        saveButton.Clicked.AddListener(SaveLanguage);
        quitButton.Clicked.AddListener(SocketO.QuitGame.Publish);
        closeButton.Clicked.AddListener(SocketO.HideThis.Publish);
        close2Button?.Clicked.AddListener(SocketO.HideThis.Publish);
        WireAccount();
    }

    private void OnLanguageToggle(bool isOn, string name)
    {
        if (isOn)
        {
            CurrentLanguage = name;
            saveButton.Object.Active = name != Localization.Language.Name;
        }
    }

    private void SaveLanguage()
    {
        if (languagePanel.ActiveInHierarchy)
        {
            SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.ChangeLanguage, () => Localization.SetLanguage(CurrentLanguage));
        }
    }

    /// <summary>Until this many seconds into a battle, leaving it is quitting; afterwards it ends the battle with a result.</summary>
    private static int QuitTime()
    {
        if (Player.IsPVPMode())
        {
            var byMap = ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType)?.QuitTime;
            return byMap?.GetValueOrDefault(Player.MapName ?? "", DefaultQuitTime) ?? DefaultQuitTime;
        }

        var stage = Player.IsPVEMode() ? ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig : null;
        return stage is { QuitTime: not 0 } ? stage.QuitTime : DefaultQuitTime;
    }

    private void SetQuitText() =>
        quitGameTxt?.Text = GameTime.SinceSceneLoad < QuitTime() || Player.IsSoloMode() ? ButtonContent.QuitGame : ButtonContent.EndGame;

    private void ShowInformation()
    {
        (displayNameTxt.Text, levelTxt.Text) = Data?.AccountInfo is { } account
            ? (account.NickName ?? "", $"{account.Level}")
            : (Player.NickName ?? "", $"{Player.AccountLevel}");
        (gameVersionTxt.Text, bundleVersionTxt.Text) = (Config.Version, $"{Config.VCode}");
        (dataVersionTxt.Text, metaVersionTxt.Text) = ($"{ConfigDataHelper.GetVersionData()!.Version}", Config.LocalCollectionVersion);
        (modelTxt.Text, osTxt.Text, apiTxt.Text) = (Device.Model, Device.OperatingSystem, Device.GraphicsApi);
        (ramTxt.Text, memTotalTxt.Text) = ($"{Device.MemoryMegabytes} MB", $"{Device.ReservedBytes / 1048576} MB");
        memAllocTxt.Text = $"{Device.AllocatedBytes / 1048576} MB";
    }
}
