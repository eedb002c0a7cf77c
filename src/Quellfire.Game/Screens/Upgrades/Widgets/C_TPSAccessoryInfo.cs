/*
 * Holds a height and a line side for each of twelve weapon parts and looks them up by the part's
 * short code, which WeaponAnchors turns into its type. The parameterless GetPosY copies the
 * heights from the markers of the open screen but leaves the sides alone.
 */
namespace Quellfire.Game;

/// <summary>Lets a weapon's model move its markers: a height (0 keeps the screen's), and the side of the line's end.</summary>
public sealed class C_TPSAccessoryInfo : Component
{
    /// <summary>
    /// A new pair asks for no change: TargetIndicator.SetPos skips a height of 0, and SetNode
    /// leaves the line's end where it is for true.
    /// </summary>
    public float Poison_Y;
    public bool Poison_T = true;
    public float Thermal_Y;
    public bool Thermal_T = true;
    public float Rocket_Y;
    public bool Rocket_T = true;
    public float Fire_Y;
    public bool Fire_T = true;
    public float Scope_Y;
    public bool Scope_T = true;
    public float Silencer_Y;
    public bool Silencer_T = true;
    public float Grip_Y;
    public bool Grip_T = true;
    public float Muzzle_Y;
    public bool Muzzle_T = true;
    public float Magazine_Y;
    public bool Magazine_T = true;
    public float Ammo_Y;
    public bool Ammo_T = true;
    public float Body_Y;
    public bool Body_T = true;
    public float Full_Y;
    public bool Full_T = true;

    /// <summary>
    /// A missing marker or layout also gives 0, the same as a marker that stands at height 0.
    /// </summary>
    public static float GetPosY(string accessoryName, C_LArsenalAccessory screen) =>
        screen.GetTargetIndicatorPrefabByName(accessoryName)?.Find<RectLayout>()?.AnchoredPosition.Y ?? 0;

    public float GetPosYByName(string? name) => PairOf(name).Y;

    public bool GetPosTByName(string? name) => PairOf(name).Top;

    /// <summary>Records the open screen's heights, while a template is prepared.</summary>
    public void GetPosY()
    {
        // With no screen open, the recorded heights stay as they are. Otherwise all twelve are
        // overwritten, with 0 where a marker is missing.
        if (Scenes.Find<C_LArsenalAccessory>() is { } screen)
        {
            float Y(string code) => GetPosY(code, screen);
            (Muzzle_Y, Ammo_Y, Body_Y, Grip_Y, Scope_Y, Magazine_Y) = (Y("DN"), Y("D"), Y("TS"), Y("BS"), Y("ON"), Y("BD"));
            (Thermal_Y, Silencer_Y, Full_Y) = (Y("TN"), Y("GT"), Y("Full"));
            (Rocket_Y, Poison_Y, Fire_Y) = (Y("Rocket"), Y("Poison"), Y("Fire"));
        }
    }

    /// <summary>
    /// The code "DN", for example, finds Muzzle and gives (Muzzle_Y, Muzzle_T), while "TT" is
    /// Undefined and gets the neutral (0, true).
    /// </summary>
    private (float Y, bool Top) PairOf(string? code) => WeaponAnchors.GetAccessoryType(code) switch
    {
        AccessoryType.Muzzle => (Muzzle_Y, Muzzle_T),
        AccessoryType.Ammo => (Ammo_Y, Ammo_T),
        AccessoryType.Body => (Body_Y, Body_T),
        AccessoryType.Grip => (Grip_Y, Grip_T),
        AccessoryType.Scope => (Scope_Y, Scope_T),
        AccessoryType.Magazine => (Magazine_Y, Magazine_T),
        AccessoryType.Thermal => (Thermal_Y, Thermal_T),
        AccessoryType.Silencer => (Silencer_Y, Silencer_T),
        AccessoryType.Rocket => (Rocket_Y, Rocket_T),
        AccessoryType.Poison => (Poison_Y, Poison_T),
        AccessoryType.Fire => (Fire_Y, Fire_T),
        AccessoryType.Full => (Full_Y, Full_T),
        _ => (0, true),
    };
}
