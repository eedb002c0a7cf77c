namespace Quellfire.Game;

/// <summary>A mode or a map to choose: a toggle that also answers a press while it is locked.</summary>
public abstract class ChoiceCell : LinkedComponent, IClickHandler
{
    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> SocketO_ShowDownloadAssetBundle = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> SocketI_GetFileInfos = new();

    public required Label nameTxt, levelTxt;
    public required SceneObject lockObj;

    public Toggle myToggle => Object.Get<Toggle>();

    protected static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>Hands the cell's notices and downloads to its screen.</summary>
    public void LinkTo(SocketI_BattleStart requests, SocketO_BattleStart outputs, Links links)
    {
        links.Forward(SocketO_ShowPopupOk, to: outputs.ShowPopupOk);
        links.Forward(SocketO_ShowDownloadAssetBundle, to: outputs.ShowDownloadAssetBundle);
        links.Answer(SocketI_GetFileInfos, from: requests.GetFileInfos);
    }

    public void OnClick(PointerEvent? pointer)
    {
        if (pointer?.IsPrimary != false)
        {
            OnPressed();
        }
    }

    protected override void OnCreate()
    {
        myToggle.Changed.AddListener(MyToggleChanged);
        MyToggleChanged(myToggle.IsOn);
    }

    protected abstract void OnPressed();

    protected abstract void MyToggleChanged(bool isOn);

    /// <summary>Fetches a map as soon as it is chosen.</summary>
    protected void CheckAssetBundle(string? mapName) =>
        new BattleBundles(SocketI_GetFileInfos, name => SocketO_ShowDownloadAssetBundle.Publish(name, null)).CheckCurrentMap(mapName);
}
