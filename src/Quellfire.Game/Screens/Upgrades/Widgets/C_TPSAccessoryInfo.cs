namespace Quellfire.Game;

/// <summary>Lets a weapon's model move its markers: a height (0 keeps the screen's), and the side of the line's end.</summary>
public sealed class C_TPSAccessoryInfo : Component
{
    public float Poison_Y, Thermal_Y, Rocket_Y, Fire_Y, Scope_Y, Silencer_Y, Grip_Y, Muzzle_Y, Magazine_Y, Ammo_Y, Body_Y, Full_Y;
    public bool Poison_T = true, Thermal_T = true, Rocket_T = true, Fire_T = true, Scope_T = true, Silencer_T = true;
    public bool Grip_T = true, Muzzle_T = true, Magazine_T = true, Ammo_T = true, Body_T = true, Full_T = true;

    public static float GetPosY(string accessoryName, C_LArsenalAccessory screen) =>
        screen.GetTargetIndicatorPrefabByName(accessoryName)?.Find<RectLayout>()?.AnchoredPosition.Y ?? 0;

    public float GetPosYByName(string? name) => PairOf(name).Y;

    public bool GetPosTByName(string? name) => PairOf(name).Top;

    /// <summary>Records the open screen's heights, while a template is prepared.</summary>
    public void GetPosY()
    {
        if (Scenes.Find<C_LArsenalAccessory>() is { } screen)
        {
            float Y(string code) => GetPosY(code, screen);
            (Muzzle_Y, Ammo_Y, Body_Y, Grip_Y, Scope_Y, Magazine_Y) = (Y("DN"), Y("D"), Y("TS"), Y("BS"), Y("ON"), Y("BD"));
            (Thermal_Y, Silencer_Y, Full_Y) = (Y("TN"), Y("GT"), Y("Full"));
            (Rocket_Y, Poison_Y, Fire_Y) = (Y("Rocket"), Y("Poison"), Y("Fire"));
        }
    }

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
