namespace Quellfire.Game;

// Every failure leads somewhere: to the backend's copy, a retry, a popup with a retry, or a last message.
public sealed partial class C_DownloadData
{
    /// <summary>How many file failures are retried without a popup.</summary>
    public int MaxErrorShowWarning = 12;
    public string SupportAddress = "support@quellfire.invalid";

    private int dataIndex;
    private int ErrorCount;
    private int reDownload = 15;
    private int tryTimes = 3;

    private void OnCheckError()
    {
        Record("StartCheckVersion_OnCheckError", false);
        Request(C_ApiManager.GetMetaCollection, OnGetMetaCollectionSuccess, OnGetMetaCollectionError);
    }

    private void OnGetMetaCollectionSuccess(HttpResponse<GetMetaFileCollectionResponseData>? reply)
    {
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
            ABDownloader.ServerCollection = manifest;
            ABDownloader.InitDone();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error, this);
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
        dataIndex = (dataIndex + 1) % Config.UrlAsset.Length;
        SocketO.ShowPopupConfirmWithAction.Publish(PopupConfirmEnum.DownloadMetaData, Check);
        Record("StartCheckVersion_OnApiCheckError", false);
    }

    private void OnNetworkError() => OnErrorDownload(PopupContent.NetworkError, "");

    private void OnErrorDownload(string errorMessage, string? assetName)
    {
        if (assetName != Config.NameFileSharedData)
        {
            OnApiErrorDownload(errorMessage, assetName);
            return;
        }

        Request(C_ApiManager.GetSharedData, reply => Conclude("OnGetSharedDataSuccess", OnGetSharedDataSuccess(reply)), () =>
            Conclude("OnGetSharedDataError", false));

        void Conclude(string step, bool isKept)
        {
            Record(step, isKept);
            if (!isKept)
            {
                OnApiErrorDownload(errorMessage, assetName);
            }
        }
    }

    private bool OnGetSharedDataSuccess(HttpResponse<GetSharedDataResponseData>? reply)
    {
        var entry = ConfigDataHelper.GetMetaFile(Config.NameFileSharedData, ABDownloader.ServerCollection);
        if (reply?.Data?.data is not { } bytes || entry is null)
        {
            return false;
        }

        try
        {
            ContentFiles.Store(entry.Name, bytes);
            ABDownloader.ProcessAssetDone(entry);
            return true;
        }
        catch (Exception error)
        {
            // A full or locked disk is expected now and then; anything else is a fault worth seeing. Both lead to a retry.
            if (error is not (IOException or UnauthorizedAccessException))
            {
                Log.Error(error, this);
            }

            return false;
        }
    }

    private void OnApiErrorDownload(string errorMessage, string? assetName)
    {
        Record($"OnApiErrorDownload_{assetName}");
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
        var isOffline = ConfigDataHelper.NoInternet();
        var mayRetry = !isOffline && --reDownload >= 0;
        Record(nameof(ReDownload), mayRetry);
        if (mayRetry)
        {
            DownloadFromTheTop();
        }
        else if (isOffline)
        {
            SocketO.ShowPopupOkWithContentAction.Publish(PopupContent.NetworkError, ReDownload);
        }
        else
        {
            GiveUp();
        }
    }

    private void OnStartFailed(Exception error)
    {
        if (--tryTimes <= 0)
        {
            GiveUp();
            return;
        }

        DownloadFromTheTop();
        Log.Error($"C_DownloadData: Error: {error.Message}");
        Record(nameof(OnCheckVersion), false);
    }

    private void DownloadFromTheTop()
    {
        ABDownloader.ReDownload();
        OnCheckVersion(false);
    }

    private void GiveUp() => SocketO.RequestShow_PopupOK.Publish(
        "Game can not read data file, please update or reinstall app . If you still can not play the game, "
        + $"please contact us via our email: {SupportAddress} as soon as possible. Thank you!");
}
