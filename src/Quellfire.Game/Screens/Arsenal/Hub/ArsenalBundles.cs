namespace Quellfire.Game;

/// <summary>Sees to it that what a player has bought or equipped can be taken into a battle.</summary>
public static class ArsenalBundles
{
    /// <summary>Opens the download screen for a first-person bundle that is missing or stale. What is built in has no bundle.</summary>
    /// <param name="status">True has the screen say "loading", false "unlocking".</param>
    public static void Check(
        string assetName, bool status, TED_ReturnMessage<List<MetaFileInfo>> getFileInfos, TED_VoidMessage<string, bool, Action?> download)
    {
        if (ConfigDataHelper.GetMetaFile(assetName) is not null && !getFileInfos.Call().HasCurrent(assetName))
        {
            download.Publish(assetName, status, null);
        }
    }
}
