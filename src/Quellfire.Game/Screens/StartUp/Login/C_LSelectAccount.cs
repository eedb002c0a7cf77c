/*
 * Requests the accounts for this device's id on creation and, when at least two come back, fills
 * one row for each account that has a slot. Pressing a row sends that account's id together with
 * the device id. The requests go out through SocketI, and closing is announced by publishing
 * HideThis on SocketO. That happens after a choice has been sent, when there is nothing to choose
 * between, and when a request or the drawing of the rows fails.
 */
namespace Quellfire.Game;

/// <summary>The account selection screen.</summary>
public sealed class E_LSelectAccount : E_MVF_UI_Layer
{
    public C_LSelectAccount C_LSelectAccount = null!;

    public override void SocketLink() => C_LSelectAccount = Object.Get<C_LSelectAccount>();

    public override void SocketUnlink() { }
}

/// <summary>What the account selection asks for.</summary>
public sealed class SocketI_LSelectAccount : SocketI_Layer
{
    public readonly TED_ReturnMessage<GetAccountRequestData, HttpResponse<GetAccountsResponseData>> GetAccounts = new();
    public readonly TED_ReturnMessage<SelectAccountRequestData, HttpResponse<SelectAccountResponseData>> SelectAccount = new();
}

/// <summary>The account selection only ever asks to be closed.</summary>
public sealed class SocketO_LSelectAccount : SocketO_Layer;

/// <summary>Lets the player choose among the device's accounts. Whatever happens it closes, for the start-up is waiting.</summary>
public sealed class C_LSelectAccount : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LSelectAccount SocketI = new();
    public readonly SocketO_LSelectAccount SocketO = new();

    /// <summary>
    /// These arrays run in parallel: one slot number addresses the same row in all of them, so
    /// their order must match.
    /// </summary>
    public required SceneObject[] users;
    public required Label[] nameTxt;
    public required Label[] levelTxt;
    public required Label[] socialTxt;
    public required Button[] selectBtn;

    public override void OnComponentCreate() =>
        Future.Run(() => SocketI.GetAccounts.Call(new() { DeviceId = Config.DeviceID }), OnAccounts, _ => SocketO.HideThis.Publish());

    private void OnAccounts(HttpResponse<GetAccountsResponseData>? reply)
    {
        try
        {
            Show(reply?.Data?.UserInfos);
        }
        catch (Exception)
        {
            // An exception while the rows are filled, such as an index past a shorter array, ends
            // here, so the screen does not stay open half drawn.
            SocketO.HideThis.Publish();
        }
    }

    private static string NetworksOf(UserInfo account) =>
        NameIfSet(account.FacebookID, "Facebook, ") + NameIfSet(account.GoogleID, "Google") + NameIfSet(account.GameCenterID, "GameCenter");

    private static string NameIfSet(string? id, string network) => string.IsNullOrEmpty(id) ? "" : network;

    private void Show(List<UserInfo>? accounts)
    {
        // A null list fails this pattern just as an empty one or a single account does.
        if (accounts is not { Count: > 1 })
        {
            SocketO.HideThis.Publish();
            return;
        }

        // Runs over slots, not accounts, so that spare rows are switched off: with 4 slots and 2
        // accounts, slots 2 and 3 go inactive.
        for (var slot = 0; slot < users.Length; slot++)
        {
            users[slot].Active = slot < accounts.Count;
            if (slot < accounts.Count)
            {
                // Declared inside the loop, so each listener captures its own account.
                var account = accounts[slot];
                nameTxt[slot].Text = account.Name ?? "";
                levelTxt[slot].Text = $"{account.Level}";
                socialTxt[slot].Text = NetworksOf(account);
                selectBtn[slot].AddListener(() => Select(account.AccountID));
            }
        }
    }

    /// <summary>
    /// The reply is not inspected, so a refusal closes the screen just as a success does.
    /// </summary>
    private void Select(string? accountId) => Future.Run(
        () => SocketI.SelectAccount.Call(new() { AccountId = accountId, DeviceId = Config.DeviceID }),
        _ => SocketO.HideThis.Publish(),
        _ => SocketO.HideThis.Publish());
}
