using System.Collections;

namespace Quellfire.Game;

/// <summary>Waits for a file's download, however long it takes, as long as it moves.</summary>
public static class FileTransfers
{
    /// <summary>
    /// Real seconds without a byte, after which a transfer counts as cut; a mirror that stops sending would otherwise hold the
    /// screen for ever.
    /// </summary>
    private const float StallLimit = 30;

    /// <param name="onProgress">Is told each frame how far the transfer has come, short of its end.</param>
    public static IEnumerator UntilDone(this WebTransfer transfer, Action<float>? onProgress = null)
    {
        var (reached, deadline) = (transfer.Progress, GameTime.Real + StallLimit);
        while (!transfer.IsDone)
        {
            if (transfer.Progress != reached)
            {
                (reached, deadline) = (transfer.Progress, GameTime.Real + StallLimit);
            }
            else if (GameTime.Real > deadline)
            {
                transfer.Abort();
            }

            if (reached < 1)
            {
                onProgress?.Invoke(reached);
            }

            yield return Wait.Frame;
        }
    }
}
