using System.Collections;

namespace Quellfire.Game;

/// <summary>The server selection screen.</summary>
public sealed class E_LSelectServer : E_MVF_UI_Layer
{
    public C_SelectServer SelectServer => Object.Get<C_SelectServer>();
}

/// <summary>What the server selection may ask for.</summary>
public sealed class SocketI_SelectServer : SocketTable
{
    public readonly TED_ReturnMessage<Dictionary<string, string>?> GetListServer = new();
}

/// <summary>What the server selection publishes.</summary>
public sealed class SocketO_SelectServer : SocketO_Layer
{
    public readonly TED_VoidMessage RequestShow_AutoLogin = new();
    public readonly TED_VoidMessage RequestHide_SelectServer = new();
    public readonly TED_VoidMessage<string> SaveServer = new();
    public readonly TED_VoidMessage<string> SwitchServer = new();
}

/// <summary>Lets the player choose among the configured servers. With none configured, the button keeps the present one.</summary>
public sealed class C_SelectServer : MVF_UIComponent
{
    private const string PreferredServer = "US";

    public readonly SocketI_SelectServer SocketI = new();
    public readonly SocketO_SelectServer SocketO = new();

    public required Button SelectButton;
    public required Dropdown listServerDrp;

    private List<ServerItem> serverList = [];
    private string selectedServerUrl = "";

    public override void OnComponentCreate()
    {
        SocketO.ShowLoading.Publish();
        listServerDrp.Changed.AddListener(Select);
        SelectButton.AddListener(Confirm);
        SelectButton.SetActive(false);
        StartRoutine(ShowSoon());
        StartRoutine(ShowLate());
    }

    public override void OnComponentDestroy()
    {
        listServerDrp.Changed.RemoveListener(Select);
        SelectButton.Clicked.RemoveListener(Confirm);
    }

    private IEnumerator ShowSoon()
    {
        ShowList(PreferredServer);
        yield return Wait.Frame;
    }

    /// <summary>Shows the list after a while in case the first showing did not happen; once it is shown, this changes nothing.</summary>
    private IEnumerator ShowLate()
    {
        yield return Wait.Seconds(5);
        ShowList("");
    }

    private void ShowList(string preferredName)
    {
        if (SelectButton.Object.Active)
        {
            return;
        }

        SelectButton.SetActive(true);
        serverList = ConfigDataHelper.GetAPIConnectionConfig()?.ListServer ?? [];
        listServerDrp.Options = [.. serverList.Select(server => server.Name ?? "")];
        if (serverList.Count > 0)
        {
            var preferred = serverList.FindLastIndex(server => preferredName.Equals(server.Name, StringComparison.OrdinalIgnoreCase));
            Select(listServerDrp.Value = Math.Max(preferred, 0));
        }

        SocketO.HideLoading.Publish();
    }

    private void Select(int index)
    {
        selectedServerUrl = serverList[index].Url ?? "";
        Config.SetServerSelected(serverList[index].Name);
    }

    private void Confirm()
    {
        SocketO.SwitchServer.Publish(selectedServerUrl);
        SocketO.SaveServer.Publish(selectedServerUrl);
        SocketO.RequestShow_AutoLogin.Publish();
        SocketO.RequestHide_SelectServer.Publish();
    }
}
