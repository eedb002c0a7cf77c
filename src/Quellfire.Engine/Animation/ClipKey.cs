namespace Quellfire.Engine;

/// <summary>
/// A value at a time in seconds, written as a tuple: <c>(0.2f, 1)</c>, <c>(0.2f, 0, 90, 0)</c>, <c>(0.2f, color, Ease.OutQuad)</c>.
/// The ease shapes the way to this key; without one the track runs through its keys in a smooth curve that never overshoots.
/// </summary>
public readonly record struct ClipKey(float Time, Vector4 Value, Ease? Ease = null)
{
    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator ClipKey((float Time, bool On) key) => new(key.Time, new Vector4(key.On ? 1 : 0), Engine.Ease.None);

    public static implicit operator ClipKey((float Time, float X, float Y) key) => new(key.Time, new Vector4(key.X, key.Y, 0, 0));

    public static implicit operator ClipKey((float Time, float X, float Y, float Z) key) => new(key.Time, new(key.X, key.Y, key.Z, 0));

    public static implicit operator ClipKey((float Time, Vector3 Value) key) => new(key.Time, key.Value.AsVector4());

    public static implicit operator ClipKey((float Time, Color Value) key) => new(key.Time, MemberAccess.Widen(key.Value));

    // A literal 0 converts to every enum type, so with Ease here the key (time, x, 0) would be ambiguous.
    public static implicit operator ClipKey((float Time, float Value, Enum Ease) key) => Eased((key.Time, key.Value), (Ease)key.Ease);

    public static implicit operator ClipKey((float Time, float X, float Y, Enum Ease) key) =>
        Eased((key.Time, key.X, key.Y), (Ease)key.Ease);

    public static implicit operator ClipKey((float Time, float X, float Y, float Z, Ease Ease) key) =>
        Eased((key.Time, key.X, key.Y, key.Z), key.Ease);

    public static implicit operator ClipKey((float Time, Vector3 Value, Ease Ease) key) => Eased((key.Time, key.Value), key.Ease);

    public static implicit operator ClipKey((float Time, Color Value, Ease Ease) key) => Eased((key.Time, key.Value), key.Ease);

    private static ClipKey Eased(ClipKey key, Ease ease) => key with { Ease = ease };
}
