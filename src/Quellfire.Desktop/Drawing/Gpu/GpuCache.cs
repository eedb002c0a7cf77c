using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>Keeps the graphics card's copy of each asset, and frees the copies that have not been asked for in a while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, int framesKept)
    where TAsset : class
    where TCopy : class, IDisposable
{
    private const int FramesBetweenSweeps = 120;

    private readonly Dictionary<TAsset, (TCopy Copy, int LastUsed)> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Counts the copies made.</summary>
    public int Uploads { get; private set; }

    public TCopy this[TAsset asset]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, asset, out _);
            entry = (entry.Copy ?? Upload(asset), Graphics.Frame);
            return entry.Copy;
        }
    }

    private TCopy Upload(TAsset asset)
    {
        Uploads++;
        return upload(asset);
    }

    public void Sweep()
    {
        if (Graphics.Frame % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (asset, entry) in copies)
        {
            if (Graphics.Frame - entry.LastUsed > framesKept)
            {
                entry.Copy?.Dispose();
                copies.Remove(asset);
            }
        }
    }
}
