namespace Quellfire.Game;

/// <summary>Ties each part that can be selected to its anchor on the model, and to its place in the lists of markers.</summary>
public static class WeaponAnchors
{
    private static readonly (AccessoryType Type, string Code, Func<C_TPSAccessoryPath, SceneObject?> Anchor)[] Table =
    [
        (AccessoryType.Undefined, "TT", path => path.TT),
        (AccessoryType.Muzzle, "DN", path => path.DN),
        (AccessoryType.Ammo, "D", path => path.D),
        (AccessoryType.Body, "TS", path => path.TS),
        (AccessoryType.Grip, "BS", path => path.BS),
        (AccessoryType.Scope, "ON", path => path.ON),
        (AccessoryType.Magazine, "BD", path => path.BD),
        (AccessoryType.Thermal, "TN", path => path.TN),
        (AccessoryType.Silencer, "GT", path => path.GT),
        (AccessoryType.Rocket, "Rocket", path => path.Rocket),
        (AccessoryType.Poison, "Poison", path => path.Poison),
        (AccessoryType.Fire, "Fire", path => path.Fire),
        (AccessoryType.Full, "Full", path => path.Full),
    ];

    /// <summary>In the order of the screen's markers and lines.</summary>
    public static readonly AccessoryType[] Marked = [.. Table.Skip(1).Select(entry => entry.Type)];

    public static bool IsKnown(string? code) => Array.Exists(Table, entry => entry.Code == code);

    public static AccessoryType GetAccessoryType(string? code) => Array.Find(Table, entry => entry.Code == code).Type;

    /// <summary>The part a marker stands for, by the marker's name (the part's own name).</summary>
    public static AccessoryType GetAccessoryTypeByName(string? name) =>
        Array.Find(Table, entry => entry.Type != AccessoryType.Undefined && entry.Type.ToString() == name).Type;

    public static string? CodeOf(AccessoryType type) => Array.Find(Table, entry => entry.Type == type).Code;

    public static SceneObject? AnchorOf(this C_TPSAccessoryPath path, AccessoryType type) =>
        Array.Find(Table, entry => entry.Type == type).Anchor?.Invoke(path);
}
