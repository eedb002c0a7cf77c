namespace Quellfire.Assets;

/// <summary>A rule that the packed assets must keep. The packer finds every subclass, and a fault fails the build.</summary>
public abstract class AssetCheck
{
    public abstract void Run(PackedAssets assets, Faults faults);
}

/// <summary>What is wrong with the assets, each line naming the asset and the fault.</summary>
public sealed class Faults
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> All => lines;

    public void Add(object asset, string fault)
    {
        var line = $"{asset}: {fault}";
        if (!lines.Contains(line))
        {
            lines.Add(line);
        }
    }

    /// <summary>Records the fault unless the rule holds, and says whether it does.</summary>
    public bool Require(bool holds, object asset, string fault)
    {
        if (!holds)
        {
            Add(asset, fault);
        }

        return holds;
    }
}
