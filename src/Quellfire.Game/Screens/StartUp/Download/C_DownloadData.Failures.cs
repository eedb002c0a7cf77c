/*
 * Decides what the start-up does when a version check, a file download or the start of a download
 * fails. A failed check asks the backend for its manifest, and if that cannot be compared a popup
 * offers the check again. A failed file goes through OnErrorDownload to ReDownload, which restarts
 * the downloader until its attempts run out. ErrorCount, reDownload and tryTimes carry over
 * between failures, so failures of different files count together.
 */
namespace Quellfire.Game;

// Every failure leads somewhere: to the backend's copy, a retry, a popup with a retry, or a last message.
public sealed partial class C_DownloadData
{
    /// <summary>The address that the last message gives the player.</summary>
    public string SupportAddress = "support@quellfire.invalid";

    private void OnCheckError()
    {
        Record("StartCheckVersion_OnCheckError", false);
        GetMetaCollection();
    }

    private void GetMetaCollection() => Request(C_ApiManager.GetMetaCollection, OnGetMetaCollectionSuccess, OnGetMetaCollectionError);

    private void OnGetMetaCollectionSuccess(HttpResponse<GetMetaFileCollectionResponseData>? reply)
    {
        // A missing reply or manifest skips Compare and counts as not compared, the same as a
        // comparison that throws.
        var isCompared = reply?.Data?.metaData is { } manifest && Compare(manifest);
        Record(nameof(OnGetMetaCollectionSuccess), isCompared);
        if (!isCompared)
        {
            OnApiCheckError();
        }
    }

    // Whatever breaks while the backend's manifest is compared, the player is asked to try again.
    private bool Compare(MetaFileCollection manifest)
    {
        try
        {
            // InitDone takes no argument, so the manifest has to be in place first; Keep looks up
            // its entry in the same collection.
            ABDownloader.ServerCollection = manifest;
            ABDownloader.InitDone();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void OnGetMetaCollectionError()
    {
        Record(nameof(OnGetMetaCollectionError), false);
        OnApiCheckError();
    }

    private void OnApiCheckError()
    {
        // Moves to the next mirror first, so that the check started from the popup sends that
        // address. With three mirrors the index goes 0, 1, 2, then back to 0 in the setter.
        dataIndex++;
        SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.DownloadMetaData, () => StartRoutine(StartCheckVersion()));
        Record("StartCheckVersion_OnApiCheckError", false);
    }

    private void OnNetworkError() => OnErrorDownload(PopupContent.NetworkError, "");

    private void OnErrorDownload(string errorMessage, string? assetName)
    {
        if (assetName == Config.NameFileSharedData)
        {
            GetSharedData(errorMessage, assetName);
        }
        else
        {
            OnApiErrorDownload(errorMessage, assetName);
        }
    }

    /// <summary>
    /// Carries the first error along, so that the popup can still name it when the backend's copy
    /// fails too.
    /// </summary>
    private void GetSharedData(string errorMessage, string? assetName) => Request(
        C_ApiManager.GetSharedData,
        reply => OnGetSharedDataSuccess(reply, errorMessage, assetName),
        () => OnGetSharedDataError(errorMessage, assetName));

    private void OnGetSharedDataSuccess(HttpResponse<GetSharedDataResponseData>? reply, string errorMessage, string? assetName)
    {
        var isKept = reply?.Data?.data is { } bytes && Keep(bytes);
        Record(nameof(OnGetSharedDataSuccess), isKept);
        if (!isKept)
        {
            OnApiErrorDownload(errorMessage, assetName);
        }
    }

    private bool Keep(byte[] configuration)
    {
        try
        {
            MVF_FileHelper.WriteBinaryToFile(Config.NameFileSharedData, configuration);
            // The bytes are already written when the entry is looked up, so a false from here
            // leaves the file on disk without the downloader counting it as done.
            if (ConfigDataHelper.GetMetaFile(Config.NameFileSharedData, ABDownloader.ServerCollection) is not { } entry)
            {
                return false;
            }

            ABDownloader.ProcessAssetDone(entry);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void OnGetSharedDataError(string errorMessage, string? assetName)
    {
        Record(nameof(OnGetSharedDataError), false);
        OnApiErrorDownload(errorMessage, assetName);
    }

    private void OnApiErrorDownload(string errorMessage, string? assetName)
    {
        Record($"{nameof(OnApiErrorDownload)}_{assetName}");
        // With the default of 12, failures 1 to 12 retry at once; the 13th shows the popup, whose
        // action is the same retry.
        if (++ErrorCount > MaxErrorShowWarning)
        {
            SocketO.ShowPopupOkWithContentAction.Publish(errorMessage, ReDownload);
        }
        else
        {
            ReDownload();
        }
    }

    private void ReDownload()
    {
        // Checked before the counter, so a retry without a connection uses up no attempt.
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOkWithContentAction.Publish(PopupContent.NetworkError, ReDownload);
            Record(nameof(ReDownload), false);
            return;
        }

        // From 15, fifteen calls still retry, the last at 0; the sixteenth makes it -1 and gives
        // up.
        if (--reDownload < 0)
        {
            GiveUp();
            Record(nameof(ReDownload), false);
            return;
        }

        ABDownloader.ReDownload();
        OnCheckVersion(false);
        Record(nameof(ReDownload));
    }

    /// <summary>
    /// Runs from the catch in OnCheckVersion and calls that method again, so tryTimes bounds the
    /// recursion. From 3, the first two failures retry and the third gives up.
    /// </summary>
    private void OnStartFailed(Exception error)
    {
        // After the last start that failed nothing more is tried, and the player is given the last message rather than bars
        // that stand still. Once the attempts are used up a later failing start stops too: taken as a fresh attempt, it
        // retried itself without end until the stack overflowed.
        if (tryTimes-- <= 1)
        {
            GiveUp();
            return;
        }

        ABDownloader.ReDownload();
        OnCheckVersion(false);
        Log.Error($"C_DownloadData: Error: {error.Message}");
        Record(nameof(OnCheckVersion), false);
    }

    private void GiveUp() => SocketO.RequestShow_PopupOK.Publish(
        "Game can not read data file, please update or reinstall app . If you still can not play the game, "
        + $"please contact us via our email: {SupportAddress} as soon as possible. Thank you!");
}
