namespace Quellfire.Engine;

public sealed partial class AnimationClip
{
    /// <summary>Drives the alpha of a part's fade group.</summary>
    public AnimationClip Alpha(string part, params ClipKey[] keys) => Drive<FadeGroup>(part, nameof(FadeGroup.Alpha), keys);

    /// <summary>Drives the colour, alpha included, of a part's image or label.</summary>
    public AnimationClip Tint(string part, params ClipKey[] keys) => Drive<Graphic>(part, nameof(Graphic.Color), keys);

    public AnimationClip Fill(string part, params ClipKey[] keys) => Drive<Image>(part, nameof(Image.Fill), keys);

    /// <summary>Shifts a rectangle from where it rests.</summary>
    public AnimationClip Slide(string part, params ClipKey[] keys) =>
        Add(new(part, ClipChannel.Member, nameof(RectLayout), nameof(RectLayout.AnchoredPosition)), keys, relative: true);

    /// <summary>Sets a rectangle's size beyond the span of its anchors.</summary>
    public AnimationClip Resize(string part, params ClipKey[] keys) => Drive<RectLayout>(part, nameof(RectLayout.SizeDelta), keys);
}
