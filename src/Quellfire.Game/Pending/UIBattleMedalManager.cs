/*
 * Takes medal displays and reports reward totals. The displays have no effect, the totals are 0
 * and the scale is 1.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UIBattleMedalManager : Component
{
    public static UIBattleMedalManager? Instance => null;

    /// <summary>
    /// Static, unlike the other getters, so it works while Instance is null.
    /// </summary>
    public static int GetMedal_BonusBattleScore(MedalType type) => 0;

    public void ShowMedal(MedalType type, bool showMedal, float bonusScore, int appendScore, int appendCash, int appendExp, string content) { }

    public void ShowMedal(MedalType type, string content, SceneObject? parent) { }

    public int GetBattleScore() => 0;

    public int GetCash() => 0;

    public int GetFarmCash() => 0;

    public int GetTotalExp() => 0;

    public float GetScale() => 1;
}
