/*
 * Compares the running build's version code with the configured one on creation and, when the
 * running code is lower, reveals a panel that names the newer version. The panel's button opens
 * the store link.
 */
namespace Quellfire.Game;

/// <summary>Shows a notice, which leads to the store, when the store has a newer build.</summary>
public sealed class C_VersionHelper : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public required SceneObject updatePnl;
    public required Button openStoreBtn;
    public required Label versionTxt;

    /// <summary>
    /// Missing data counts as up to date. An equal or higher code passes too: against an
    /// AndroidCode of 12, 12 and 13 pass and 11 does not.
    /// </summary>
    public static bool CheckGameVersionCode(VersionData? data) => data is null || Config.VCode >= data.AndroidCode;

    public static bool CheckGameVersion(VersionData? data) => data is null || data.Android == Config.Version;

    public override void OnComponentCreate()
    {
        openStoreBtn.AddListener(OpenStoreClicked);
        if (!CheckGameVersionCode(ConfigDataHelper.GetVersionData()))
        {
            ShowVersion();
        }
    }

    public override void OnComponentDestroy() => openStoreBtn.Clicked.RemoveListener(OpenStoreClicked);

    private static void OpenStoreClicked() => App.OpenLink(Config.AndroidUrl);

    private void ShowVersion()
    {
        // The data cannot be null at the check that leads here, because null passes
        // CheckGameVersionCode.
        versionTxt.Text = string.Format(UITextContent.VersionUpdate, ConfigDataHelper.GetVersionData()!.Android);
        updatePnl.Active = true;
    }
}
