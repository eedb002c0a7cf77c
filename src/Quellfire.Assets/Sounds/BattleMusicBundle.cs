namespace Quellfire.Assets;

/// <summary>Packs the battle music, in the order by which the configuration picks it.</summary>
public sealed class BattleMusicBundle : AssetModule
{
    public override void Build(Pack pack)
    {
        Func<AudioClip>[] themes = [() => Sounds.TenseMusic, () => Sounds.DrivingMusic, () => Sounds.CalmMusic];
        foreach (var clip in themes.AsParallel().AsOrdered().Select(theme => theme()))
        {
            pack.Bundle("sound_theme").Add(clip.Name, clip);
        }
    }
}
