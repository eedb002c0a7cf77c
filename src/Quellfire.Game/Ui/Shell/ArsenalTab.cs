/*
 * Numbers the arsenal's lists from 1, so an unset value, which is 0, names none of them.
 */
namespace Quellfire.Game;

/// <summary>The lists of the arsenal.</summary>
public enum ArsenalTab
{
    Sniper = 1,
    Grenade = 2,
    Rocket = 3,
    Armor = 4,
    Booster = 5,
    Ticket = 6,
    Turret = 7,
    Machine = 8,
    RocketLauncher = 9,
    Supporter = 10,
    BeachheadTicket = 11,
    SniperHunt = 12,
    Shotgun = 13,
    Bow = 14,
    HuntingBooster = 15,
}
