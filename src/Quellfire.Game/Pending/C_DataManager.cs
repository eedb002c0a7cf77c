namespace Quellfire.Game;

// PENDING
public sealed class C_DataManager
{
    public static bool CheckHaveWeapon(int weaponId) => false;
}
