namespace Quellfire.Game;

/// <summary>The auto-login screen.</summary>
public sealed class E_LAutoLogin : E_MVF_UI_Layer
{
    public C_AutoLogin AutoLogin = null!;

    public override void SocketLink() => AutoLogin = Object.Get<C_AutoLogin>();

    public override void SocketUnlink() { }
}

/// <summary>What the auto-login asks for.</summary>
public sealed class SocketI_AutoLogin : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_CallMessage<Action<APICheckBanResponseData>, Action<Exception>> CheckBan = new();
    public readonly TED_ReturnMessage<HttpResponse<UpdateCountryResponseData>> UpdateRegion = new();
}

/// <summary>What the auto-login publishes.</summary>
public sealed class SocketO_AutoLogin : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_ShowLoadingMap = new();
    public readonly TED_VoidMessage RequestShow_SelectCharacter = new();
    public readonly TED_VoidMessage RequestShow_CreateNameRegion = new();
    public readonly TED_VoidMessage RequestShow_MainMenu = new();
    public readonly TED_VoidMessage RequestHide_AutoLogin = new();
    public readonly TED_VoidMessage<string> RequestShow_Popup = new();
    public readonly TED_CallMessage<string, Action?, Action?> ShowPopupAction = new();
    public readonly TED_VoidMessage<string> SaveServer = new();
    public readonly TED_VoidMessage HideSelectServer = new();
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
}

/// <summary>
/// The last step of the start-up: checks for a ban, fetches the account, and sends the player where that account belongs.
/// </summary>
public sealed class C_AutoLogin : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private const int Retries = 10;

    public readonly SocketI_AutoLogin SocketI = new();
    public readonly SocketO_AutoLogin SocketO = new();

    private static readonly Action QuitGame = App.Quit;

    private int reDownload = Retries;

    public bool useDebug;

    public override void SocketLink() => Record("C_AutoLogin_SocketLink");

    public override void OnComponentCreate()
    {
        if (ConfigDataHelper.GetFeatureConfig() is { E_LPopupMaintain: true })
        {
            TellAndQuit(PopupContent.ServerMaintain);
        }
        else
        {
            SocketI.CheckBan.Call(onResult, onError);
        }
    }

    public override void SocketUnlink() => Record("C_AutoLogin_SocketUnlink");

    private static void Record(string step, bool passed = true) => ZTracking.Record(step, passed);

    private void TellAndQuit(string text) => SocketO.ShowPopupAction.Call(text, QuitGame, QuitGame);

    private void onResult(APICheckBanResponseData response)
    {
        switch (response.AccountStatusCode)
        {
            case AccountStatusCode.OK:
                Fetch();
                break;
            case AccountStatusCode.TemporrarilyBanned or AccountStatusCode.PermanentlyBanned:
                TellAndQuit(PopupContent.AccountIsBanned);
                break;
            default:
                TellAndQuit(PopupContent.CannotCheckBan);
                break;
        }
    }

    private void onError(Exception error)
    {
        Fetch();
        if (useDebug)
        {
            Log.Error("<color=red> something went wrong! </color>");
        }
    }

    private void Fetch()
    {
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.NetworkError, Fetch);
        }
        else
        {
            // A skip of the tutorial that the server has still not heard is sent first: the account would stand at the tutorial's
            // start, and the route below would send the player back through the tutorial he left.
            Future.Run(() => SkippedTutorial.SavedBefore(SocketI.GetAccount.Call()), OnGetAccountAsyncSuccess, OnGetAccountAsyncError);
        }
    }

    // A reply that comes after the screen has gone would still pick a battle and fill the player's record for it.
    private void OnGetAccountAsyncSuccess(HttpResponse<GetAccountResponseData>? reply)
    {
        if (IsDestroyed)
        {
            return;
        }

        var result = ZTracking.FuncResult.Failed;
        var retry = false;
        try
        {
            if (reply is { ReturnCode: ReturnCode.OK, Data.AccountInfo: { } account })
            {
                SetRegionIfMissing(account);
                ChangeLayer(account);
                result = ZTracking.FuncResult.Passed;
            }
            else if (reply is null or { ReturnCode: ReturnCode.OK })
            {
                retry = true;
            }
            else if (reply.ReturnCode == ReturnCode.OutOfSession)
            {
                TellAndQuit(PopupContent.OutOfSession);
            }
            else
            {
                // Taken no further, a refusal of another kind would leave the player on this screen with no way on. So it is tried
                // again like a lost reply, and booked as neither a pass nor a failure.
                (result, retry) = (ZTracking.FuncResult.Unknown, true);
            }
        }
        catch (Exception)
        {
            (result, retry) = (ZTracking.FuncResult.Failed, true);
        }

        if (retry)
        {
            ReDownload();
        }

        ZTracking.Record("C_AutoLogin_OnGetAccountAsyncSuccess", result);
    }

    private void OnGetAccountAsyncError(Exception error)
    {
        ReDownload();
        Log.Error(error.Message);
    }

    private void ReDownload()
    {
        if (--reDownload >= 0)
        {
            Fetch();
            Record("C_AutoLogin_ReDownload");
            return;
        }

        TurnBack();
        Record("C_AutoLogin_ReDownload", passed: false);
    }

    private void TurnBack()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Closing the screen here would leave the player on the bare background with no way on, and the server forgotten, until he
        // quits. So the screen stays, and the popup's button begins another round of tries, as often as it takes.
        SocketO.SaveServer.Publish("");
        SocketO.ShowPopupAction.Call(PopupContent.NotConnect, TryAgain, TryAgain);
    }

    private void TryAgain()
    {
        reDownload = Retries;
        Fetch();
    }

    private void SetRegionIfMissing(AccountInfo account)
    {
        if (string.IsNullOrEmpty(account.Region))
        {
            Future.Run(SocketI.UpdateRegion.Call, _ => Record("C_AutoLogin_OnUpdateRegionSuccess"), _ => Record("C_AutoLogin_OnUpdateRegionError"));
        }
    }

    private void ChangeLayer(AccountInfo account)
    {
        var isNickNameReady = !string.IsNullOrEmpty(account.NickName);
        if (isNickNameReady ? FirstBattle.IsAtTutorial(account) : account.TutStep == 0)
        {
            StartBattle(ModeType.Tutorial, "C_AutoLogin_LoadTutorial", otherwise: SocketO.RequestShow_CreateNameRegion);
        }
        else if (!isNickNameReady)
        {
            SocketO.RequestShow_CreateNameRegion.Publish();
        }
        else if (FirstBattle.IsAfterTutorial(account) && !Config.IsPlayed)
        {
            StartBattle(ModeType.DeathMatchPVE, "C_AutoLogin_LoadFirstBattle", otherwise: SocketO.RequestShow_MainMenu);
        }
        else
        {
            SocketO.RequestShow_MainMenu.Publish();
        }

        SocketO.HideSelectServer.Publish();
        SocketO.RequestHide_AutoLogin.Publish();
        Record("C_AutoLogin_ChangeLayer");
    }

    /// <summary>Sends the player into the battle; when it cannot be set up or its loading fails, to <paramref name="otherwise"/>.</summary>
    private void StartBattle(ModeType mode, string step, TED_VoidMessage otherwise)
    {
        bool started;
        try
        {
            started = FirstBattle.Prepare(mode, Object.SiblingIndex, SocketI.GetAccount);
            if (started)
            {
                SocketO.RequestShow_ShowLoadingMap.Publish();
            }
        }
        catch (Exception)
        {
            started = false;
        }

        if (!started)
        {
            otherwise.Publish();
        }

        SocketO.HideThis.Publish();
        Record(step, started);
    }
}
