namespace Quellfire.Records;

/// <summary>The weapons that code knows by number; the configuration must hold each.</summary>
public static class WeaponIds
{
    public const int FallbackRifle = 1;
    public const int TutorialRifle = 7;

    /// <summary>Shown on a newcomer until their own weapons arrive, and recorded for a shot without a weapon.</summary>
    public const int StandIn = 18;

    public const int FallbackLauncher = 22;
    public const int FallbackGrenade = 23;
    public const int TutorialLauncher = 25;
    public const int BeachHeadLauncher = 28;

    public static bool IsRocketLauncher(int id) => id is FallbackLauncher or TutorialLauncher or BeachHeadLauncher;
}

/// <summary>The five beach-head supports.</summary>
public static class SupporterIds
{
    public const int RepairKit = 1;
    public const int Infantry = 2;
    public const int Helicopter = 3;
    public const int Napalm = 4;
    public const int AirDrop = 5;
}

/// <summary>The item numbers of currency and ammunition rewards.</summary>
public static class RewardIds
{
    public const int Gold = (int)CurrencyId.Gold;
    public const int Cash = (int)CurrencyId.Cash;
    public const int AnyGrenade = -1;
    public const int AnyRocket = -2;
}
