namespace Quellfire.Assets;

/// <summary>Every event of a clip names a method that a component on, above or below the animated object has.</summary>
public sealed class ClipEventCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        var played = assets.All<Animator>().Select(animator => (animator.Object, Clips: animator.Controller?.Clips ?? []))
            .Concat(assets.All<ClipPlayer>().Select(player => (player.Object, Clips: player.Clips.AsEnumerable())));
        foreach (var (animated, clips) in played)
        {
            foreach (var (clip, method) in clips.SelectMany(clip => clip.Events.Select(sent => (clip.Name, sent.Method))))
            {
                faults.Require(NamedCall.FindReceiver(animated, method) is not null, animated, $"nothing receives {method} of clip {clip}");
            }
        }
    }
}
