/*
 * Answers account queries statically; no account data is given, so callers must handle null.
 */
namespace Quellfire.Game;

// PENDING
public sealed class C_DataManager
{
    public static bool CheckHaveWeapon(int weaponId) => false;

    public static int GetCampaignProcess(int score) => 0;

    public static GetAccountResponseData? GetAccountData() => null;
}
