/*
 * Holds the tag strings in one place, so that code can name a hit zone, surface, trigger or pickup
 * without repeating its text. They are compile-time constants, which lets them stand in case
 * labels and attributes; an assembly that uses them copies the text and must be rebuilt when one
 * changes.
 */
namespace Quellfire.Game;

/// <summary>The tags by which a battle tells hit zones, surfaces, volumes and pickups apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Head = "Head";
    public const string Eye = "Eye";
    public const string Heart = "Heart";
    public const string Body = "Body";
    /// <summary>
    /// Lower case, unlike its neighbours. C# compares strings by case, so "Chicken" would not
    /// match.
    /// </summary>
    public const string Chicken = "chicken";
    public const string AutoPodium = "AutoPodium";
    public const string Bird = "Bird";
    public const string WeakPoint = "WeakPoint";

    /// <summary>
    /// The surface tags from here on are all in lower case.
    /// </summary>
    public const string MapBorder = "mapborder";
    public const string Concrete = "concrete";
    public const string NoDecal = "nodecal";
    public const string Metal = "metal";
    public const string Wood = "wood";
    public const string Water = "water";
    public const string Glass = "glass";
    public const string Flesh = "flesh";

    public const string Lightning1 = "lightning1";
    public const string Lightning2 = "lightning2";
    public const string Lightning3 = "lightning3";
    public const string Tutorial = "tutorial";
    public const string Town = "town";
    public const string EndLine = "endline";

    /// <summary>
    /// The text differs from the constant's name, so a search for the tag must look for "Pickup".
    /// </summary>
    public const string DroppedWeapon = "Pickup";
    public const string BonusHealth = "bonushp";
    public const string BonusBigHealth = "bonushp2";
    public const string BonusSpotter = "bonusspotter";
    public const string BonusHealthKit = "bonushealthkit";
    public const string BonusFinder = "bonusfinder";
    public const string BonusBandage = "bonusbandage";
    public const string BonusThermal = "bonusthermal";
    public const string BonusGrenade = "bonusgrenade";
    public const string BonusRocket = "bonusrocket";
    public const string BonusCash = "bonuscash";
    public const string Bonus5Damage = "bonus5damage";
    public const string Bonus10Damage = "bonus10damage";
    public const string BonusHeadArmor = "bonusheadarmor";
    /// <summary>
    /// The digit stands before "armor" in the text but at the end of the name, so the tag can't be
    /// built by adding a number to BonusHeadArmor.
    /// </summary>
    public const string BonusHeadArmor1 = "bonushead1armor";
    public const string BonusHeadArmor2 = "bonushead2armor";
    public const string BonusHeadArmor3 = "bonushead3armor";
    public const string BonusBodyArmor = "bonusbodyarmor";
    public const string BonusBodyArmor1 = "bonusbody1armor";
    public const string BonusBodyArmor2 = "bonusbody2armor";
    public const string BonusBodyArmor3 = "bonusbody3armor";
    /// <summary>
    /// The two repair tags have capitals in the middle, which must be kept exactly.
    /// </summary>
    public const string BonusHeadRepair = "bonusRHarmor";
    public const string BonusBodyRepair = "bonusRBarmor";
    public const string BonusWallPiercing = "bonuswallpiercing";
    public const string BonusArmorPiercing = "bonusarmorpiercing";
}
