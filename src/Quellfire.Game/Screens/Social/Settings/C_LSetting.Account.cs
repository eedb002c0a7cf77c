namespace Quellfire.Game;

/// <summary>A row for one of the accounts of this device.</summary>
[Authored]
public sealed class AccountSlot
{
    public required SceneObject Row;
    public required Label Name, Level, Social;
    public required Button Select;
}

public sealed partial class C_LSetting
{
    public required AccountSlot[] users;
    public required Dropdown listServerDrp;
    public required Button resetPveBtn;

    // Only a platform with a social sign-in has these.
    public Button? linkFacebook, linkGoogle, linkGameCenter, switchAccount;

    private GetAccountResponseData? Data;

    /// <summary>Each server's address by its name, in the configuration's order.</summary>
    private Dictionary<string, string?> serverList = [];

    private string? selectedServerUrl;

    /// <summary>The address of the server chosen last on this screen.</summary>
    public string? SelectedServerUrl => selectedServerUrl;

    private ScreenRequest Request => new(this);

    private static void Restart()
    {
        Config.IsPlayed = false;
        Scenes.Load(SceneNames.Feature);
    }

    private void LoadAccount()
    {
        LoadLinks();
        linkGoogle?.Object.Active = true;
        linkGameCenter?.Object.Active = false;
        Confirms(linkFacebook, PopupConfirmEnum.LogginFacebook);
        Confirms(linkGoogle, PopupConfirmEnum.LogginGoogle);
        Confirms(linkGameCenter, PopupConfirmEnum.LogginGameCenter);
        Confirms(switchAccount, PopupConfirmEnum.SwithAccount);
        LoadServers();
        LoadResetButton();
        resetPveBtn.Clicked.AddListener(() => SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.ResetPve, ResetPve));
        // A list that cannot be had leaves the slots as they are, without a word: nobody asked for it.
        Request.Run(() => SocketI.GetAccounts.Call(new() { DeviceId = Config.DeviceID }), reply => ShowAccounts(reply?.Data));

        void Confirms(Button? button, PopupConfirmEnum reason) =>
            button?.Clicked.AddListener(() => SocketO.ShowPopupConfirm.Publish(reason));
    }

    private void LoadLinks()
    {
        try
        {
            Data = SocketI.GetAccount.Call()?.Data;
        }
        catch (Exception)
        {
            // Without the account the links stay unusable and the block shows the player record.
            Data = null;
        }

        linkFacebook?.Interactable = Data?.AccountInfo is { FacebookID: null or "" };
        linkGoogle?.Interactable = Data?.AccountInfo is { GoogleID: null or "" };
    }

    private void LoadServers()
    {
        // A name can stand for one server only: the first that bears it.
        serverList = [];
        foreach (var server in ConfigDataHelper.data?.ConnectionConfig?.ListServer ?? [])
        {
            serverList.TryAdd(server.Name ?? "", server.Url);
        }

        List<string> names = [.. serverList.Keys];
        listServerDrp.Options = names;
        listServerDrp.Value = Math.Max(names.IndexOf(Config.ServerSelected ?? ""), 0);
        listServerDrp.Changed.AddListener(index =>
        {
            selectedServerUrl = serverList[names[index]];
            Config.SetServerSelected(names[index]);
            Restart();
        });
    }

    private void ShowAccounts(GetAccountsResponseData? accounts)
    {
        if (!this.Exists() || accounts?.UserInfos is not { Count: > 0 } known)
        {
            return;
        }

        foreach (var (index, slot) in users.Index())
        {
            slot.Row.Active = index < known.Count;
            slot.Select.Clicked.RemoveAllListeners();
            if (known.ElementAtOrDefault(index) is { } user)
            {
                (slot.Name.Text, slot.Level.Text) = (user.Name ?? "", $"{user.Level}");
                slot.Social.Text =
                    Linked(user.FacebookID, "Facebook, ") + Linked(user.GoogleID, "Google") + Linked(user.GameCenterID, "GameCenter");
                slot.Select.Interactable = user.Name != Player.AccountName;
                slot.Select.Clicked.AddListener(() => SelectAccount(user.AccountID));
            }
        }

        static string Linked(string? id, string network) => string.IsNullOrEmpty(id) ? "" : network;
    }

    // Only a call that fails is told of; a refusal or no reply leaves the player on the account he has.
    private void SelectAccount(string? accountId) => Request.Run(
        () => SocketI.SelectAccount.Call(new() { AccountId = accountId, DeviceId = Config.DeviceID }),
        reply =>
        {
            if (reply.IsOk())
            {
                SocketO.ClearAccountData.Publish();
                if (Realtime.Client.IsConnected)
                {
                    Realtime.Client.Disconnect();
                }

                Config.PlayerData = new ExtendedPlayerData();
                Restart();
                AssetsManager.Instance?.ClearAvatar();
            }
        },
        onError: () => SocketO.ShowPopupOk.Publish(PopupContent.NetworkError));

    private void LoadResetButton() => resetPveBtn.Interactable = Player.PveScore > 0 || C_DataManager.HavePlayCampaign();

    private void ResetPve()
    {
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.ResetPve);
        var keys = ServiceKeys.FromEnvironment;
        var request = new UpdateProcessAccountRequestData { User = keys.User, Pass = keys.Pass, NickName = displayNameTxt.Text };
        Request.Run(
            () => SocketI.UpdateProcessAccount.Call(request),
            reply =>
            {
                if (reply is not null)
                {
                    SocketO.ShowPopupOk.Publish(reply.IsOk() ? PopupContent.ResetPveSS : PopupContent.ResetPveF);
                    LoadResetButton();
                }
            },
            onError: () => SocketO.ShowPopupOk.Publish(PopupContent.ResetPveF));
    }
}
