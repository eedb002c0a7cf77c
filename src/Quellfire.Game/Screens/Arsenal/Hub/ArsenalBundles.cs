namespace Quellfire.Game;

/// <summary>Sees to it that what a player has bought or equipped can be taken into a battle.</summary>
public static class ArsenalBundles
{
    /// <summary>
    /// Opens the download screen for a first-person bundle that is missing or stale. A file on the device that the manifest does not
    /// list is left as it is.
    /// </summary>
    /// <param name="status">True has the screen say "loading", false "unlocking".</param>
    public static void Check(
        string assetName, bool status, TED_ReturnMessage<List<MetaFileInfo>> getFileInfos, TED_VoidMessage<string, bool, Action?> download)
    {
        if (MVF_FileHelper.Exists(assetName, true)
            && (ConfigDataHelper.GetMetaFile(assetName) is not { } entry || getFileInfos.Call().RecordOf(assetName)?.Version == entry.Version))
        {
            return;
        }

        download.Publish(assetName, status, null);
    }
}
