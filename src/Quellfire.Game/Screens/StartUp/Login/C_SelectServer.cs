using System.Collections;

namespace Quellfire.Game;

/// <summary>The server selection screen.</summary>
public sealed class E_LSelectServer : E_MVF_UI_Layer
{
    public C_SelectServer SelectServer = null!;

    public override void SocketLink() => SelectServer = Object.Get<C_SelectServer>();

    public override void SocketUnlink() { }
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
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    private const string PreferredServer = "US";

    public readonly SocketI_SelectServer SocketI = new();
    public readonly SocketO_SelectServer SocketO = new();

    public required Button SelectButton;
    public required Dropdown listServerDrp;

    /// <summary>Server name to address, in the configuration's order.</summary>
    private Dictionary<string, string> serverList = [];
    private string selectedServerUrl = "";

    public override void OnComponentCreate()
    {
        SocketO.ShowLoading.Publish();
        listServerDrp.Changed.AddListener(OnValueChanged);
        SelectButton.AddListener(Confirm);
        SelectButton.SetActive(false);
        StartRoutine(ShowSoon());
        StartRoutine(ShowLate());
    }

    public override void OnComponentDestroy()
    {
        listServerDrp.Changed.RemoveListener(OnValueChanged);
        SelectButton.Clicked.RemoveListener(Confirm);
        SocketI.Dispose();
        SocketO.Dispose();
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
        serverList = [];
        foreach (var server in ConfigDataHelper.GetAPIConnectionConfig()?.ListServer ?? [])
        {
            // A name listed twice keeps its first place and takes the later address, where adding it again would throw.
            serverList[server.Name ?? ""] = server.Url ?? "";
        }

        FillAndPick(preferredName);
        SocketO.HideLoading.Publish();
    }

    private void FillAndPick(string preferredName)
    {
        List<string> names = [.. serverList.Keys];
        listServerDrp.Options = names;
        if (names.Count == 0)
        {
            return;
        }

        var picked = Math.Max(names.FindLastIndex(name => preferredName.Equals(name, StringComparison.OrdinalIgnoreCase)), 0);
        listServerDrp.Value = picked;
        Select(names[picked]);
    }

    private void OnValueChanged(int index) => Select(listServerDrp.Options[index]);

    private void Select(string name)
    {
        selectedServerUrl = serverList[name];
        Config.SetServerSelected(name);
    }

    private void Confirm()
    {
        SocketO.SwitchServer.Publish(selectedServerUrl);
        SocketO.SaveServer.Publish(selectedServerUrl);
        SocketO.RequestShow_AutoLogin.Publish();
        SocketO.RequestHide_SelectServer.Publish();
    }
}
