/*
 * Drives the account block of the settings screen: social links, switching between the accounts
 * known for this device, choice of server and reset of PvE progress. LoadData caches the account
 * reply in Data, and LoadAccount derives the link buttons from it, so the first must run before
 * the second. Link, switch and reset clicks only publish a confirmation popup, while picking an
 * account slot or a server acts at once and loads the Feature scene. Server requests for account
 * lists, selection and reset go through Future.Run, whose callbacks update the screen.
 */
namespace Quellfire.Game;

public sealed partial class C_LSetting
{
    /// <summary>
    /// Any failure to read the cached account leaves it empty: the links stay unusable and the block shows the player record.
    /// </summary>
    private void LoadData()
    {
        try
        {
            Data = SocketI.GetAccount.Call()?.Data;
        }
        catch (Exception)
        {
            Data = null;
        }
    }

    /// <summary>
    /// A link button is usable only when the account was read and its id for that network is null
    /// or empty. With Data null the pattern fails, so both buttons are disabled; a FacebookID of ""
    /// enables the Facebook one, and "42" disables it.
    /// </summary>
    private void LoadAccount()
    {
        linkFacebook?.Interactable = Data?.AccountInfo is { FacebookID: null or "" };
        linkGoogle?.Interactable = Data?.AccountInfo is { GoogleID: null or "" };
        linkGoogle?.Object.Active = true;
        linkGameCenter?.Object.Active = false;
    }

    /// <summary>
    /// The state is ignored: the account is read again, so a network that has just been linked
    /// loses its button.
    /// </summary>
    private void OnLinkSocialChange(int state)
    {
        LoadData();
        LoadAccount();
    }

    private void WireAccount()
    {
        linkFacebook?.Clicked.AddListener(LinkFacebookClicked);
        linkGoogle?.Clicked.AddListener(LinkGoogleClicked);
        linkGameCenter?.Clicked.AddListener(LinkGameCenterClicked);
        switchAccount?.Clicked.AddListener(SwitchAccountClicked);
        listServerDrp.Changed.AddListener(OnServerChange);
        resetPveBtn.Clicked.AddListener(ResetPveClicked);
    }

    private void UnwireAccount()
    {
        linkFacebook?.Clicked.RemoveListener(LinkFacebookClicked);
        linkGoogle?.Clicked.RemoveListener(LinkGoogleClicked);
        linkGameCenter?.Clicked.RemoveListener(LinkGameCenterClicked);
        switchAccount?.Clicked.RemoveListener(SwitchAccountClicked);
        listServerDrp.Changed.RemoveListener(OnServerChange);
        resetPveBtn.Clicked.RemoveListener(ResetPveClicked);
        // The slot listeners are lambdas made in UpdateAccounts, with no reference kept to remove
        // them singly, so each button is cleared whole.
        foreach (var button in selectBtn)
        {
            button.Clicked.RemoveAllListeners();
        }
    }

    private void LinkFacebookClicked() => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LogginFacebook);

    private void LinkGoogleClicked() => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LogginGoogle);

    private void LinkGameCenterClicked() => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LogginGameCenter);

    private void SwitchAccountClicked() => SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.SwithAccount);

    private void LoadServers()
    {
        // A name can stand for one server only: the first that bears it.
        serverList = [];
        foreach (var server in ConfigDataHelper.GetAPIConnectionConfig()!.ListServer ?? [])
        {
            serverList.TryAdd(server.Name ?? "", server.Url);
        }

        // The options are exactly the keys of serverList, which is what lets OnServerChange turn
        // an index back into a name and find its URL.
        List<string> names = [.. serverList.Keys];
        listServerDrp.Options = names;
        // IndexOf gives -1 when the saved server is no longer listed, and the dropdown's value is
        // then left alone.
        if (names.IndexOf(Config.ServerSelected ?? "") is >= 0 and var selected)
        {
            listServerDrp.Value = selected;
        }
    }

    private void OnServerChange(int index)
    {
        var name = listServerDrp.Options[index];
        selectedServerUrl = serverList[name];
        Config.SetServerSelected(name);
        Config.IsPlayed = false;
        Scenes.Load(SceneNames.Feature);
    }

    /// <summary>A list that cannot be had leaves the slots as they are, without a word: nobody asked for it.</summary>
    private void GetAccounts() => Future.Run(
        () => SocketI.GetAccounts.Call(new() { DeviceId = Config.DeviceID }),
        reply =>
        {
            try
            {
                if (reply?.Data?.UserInfos is { Count: > 0 })
                {
                    UpdateAccounts(reply.Data);
                }
            }
            catch (Exception)
            {
                // The slots stay as the template has them.
            }
        },
        _ => { });

    /// <summary>
    /// An empty or missing list is ignored, so the slots keep what they last showed.
    /// </summary>
    private void OnAccountsDataChange(HttpResponse<GetAccountsResponseData> response)
    {
        if (response.Data?.UserInfos is { Count: > 0 })
        {
            UpdateAccounts(response.Data);
        }
    }

    /// <summary>
    /// Callers must have checked that UserInfos is not null. Slots and accounts pair by index: with
    /// 3 slots and 2 accounts, slots 0 and 1 are filled and slot 2 is hidden; with 4 accounts the
    /// fourth is not shown.
    /// </summary>
    private void UpdateAccounts(GetAccountsResponseData accounts)
    {
        var known = accounts.UserInfos!;
        for (var i = 0; i < users.Length; i++)
        {
            if (i < known.Count)
            {
                var user = known[i];
                users[i].Active = true;
                nameTxt[i].Text = user.Name ?? "";
                levelTxts[i].Text = $"{user.Level}";
                socialTxt[i].Text = (string.IsNullOrEmpty(user.FacebookID) ? "" : "Facebook, ")
                    + (string.IsNullOrEmpty(user.GoogleID) ? "" : "Google")
                    + (string.IsNullOrEmpty(user.GameCenterID) ? "" : "GameCenter");
                // The slot of the account now in play cannot be picked; the match is by name, not
                // by id.
                selectBtn[i].Interactable = user.Name != Player.AccountName;
                // This method can run again for the same slots, and without the clearing one click
                // would select several accounts. Each lambda captures its own pass's user.
                selectBtn[i].Clicked.RemoveAllListeners();
                selectBtn[i].Clicked.AddListener(() => SelectAccount(user.AccountID));
            }
            else
            {
                users[i].Active = false;
            }
        }
    }

    private void SelectAccount(string? accountId) => Future.Run(
        () => SocketI.SelectAccount.Call(new() { AccountId = accountId, DeviceId = Config.DeviceID }),
        reply =>
        {
            // A null reply also fails this test, since null is not equal to OK. Nothing of the
            // current account is dropped until the server has accepted the switch.
            if (!this.Exists() || reply?.ReturnCode != ReturnCode.OK)
            {
                return;
            }

            SocketO.ClearAccountData.Publish();
            if (Realtime.Client.IsConnected)
            {
                Realtime.Client.Disconnect();
            }

            Config.PlayerData = new ExtendedPlayerData();
            Config.IsPlayed = false;
            Scenes.Load(SceneNames.Feature);
            AssetsManager.Instance!.ClearAvatar();
        },
        _ =>
        {
            if (this.Exists())
            {
                SocketO.ShowPopupOk.Publish(PopupContent.NetworkError);
            }
        });

    /// <summary>
    /// With a score of 0 and no campaign played, there is nothing to reset and the button is
    /// disabled.
    /// </summary>
    private void LoadResetButton() => resetPveBtn.Interactable = Player.PveScore >= 1 || C_DataManager.HavePlayCampaign();

    private void ResetPveClicked() => SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.ResetPve, ResetPve);

    /// <summary>
    /// Runs as the action handed to the confirmation popup, not straight from the click.
    /// </summary>
    private void ResetPve()
    {
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.ResetPve);
        var keys = ServiceKeys.FromEnvironment;
        var request = new UpdateProcessAccountRequestData { User = keys.User, Pass = keys.Pass, NickName = displayNameTxt.Text };
        Future.Run(
            () => SocketI.UpdateProcessAccount.Call(request),
            reply =>
            {
                // A null reply shows nothing; any code other than OK shows the same failure popup
                // as a thrown error. The button is then worked out again from the player's current
                // score.
                if (this.Exists() && reply is not null)
                {
                    SocketO.ShowPopupOk.Publish(reply.ReturnCode == ReturnCode.OK ? PopupContent.ResetPveSS : PopupContent.ResetPveF);
                    LoadResetButton();
                }
            },
            _ =>
            {
                if (this.Exists())
                {
                    SocketO.ShowPopupOk.Publish(PopupContent.ResetPveF);
                }
            });
    }
}
