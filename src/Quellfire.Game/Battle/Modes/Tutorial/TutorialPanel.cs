/*
 * Names the indices into tutObjs: ShowPanel turns on the entry at the given index and turns off
 * the others, so these values must follow the order of that array.
 */
namespace Quellfire.Game;

/// <summary>The places of the tutorial's instructions among the overlay's panels.</summary>
public static class TutorialPanel
{
    public const int Welcome = 0;
    public const int Briefing = 1;
    public const int Aim = 2;
    public const int Fire = 3;
    public const int FirstKill = 4;
    public const int Wounded = 5;
    public const int Healed = 6;
    public const int UseFinder = 7;
    public const int Found = 8;
    public const int ThirdKill = 11;
    public const int OneMore = 12;
    public const int FourthKill = 13;
    public const int MainMenu = 15;
    public const int Boss = 16;
    public const int Preview = 17;
    public const int ChangeWeapon = 18;
    public const int FireRocket = 19;
    public const int BossKilled = 20;
    public const int Rewards = 21;
    /// <summary>
    /// One past Rewards, the highest index; the unnamed 9, 10 and 14 are counted too.
    /// </summary>
    public const int Count = 22;

    /// <summary>Showing it hides them all.</summary>
    public const int None = 50;
}
