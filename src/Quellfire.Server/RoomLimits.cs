namespace Quellfire.Server;

/// <summary>What the configuration lets a player's entries reach in a battle, worked out again when the configuration changes.</summary>
internal sealed class RoomLimits(Func<GameConfig> config)
{
    private const int SoldierHealth = 100;

    private (GameConfig Config, PlayerLimits Limits)? known;

    public PlayerLimits Current
    {
        get
        {
            var now = config();
            if (known is not { } last || last.Config != now)
            {
                known = last = (now, Of(now));
            }

            return last.Limits;
        }
    }

    /// <summary>
    /// A soldier's health, or the strongest turret's lifted by every beach-head ticket at once, and a skill's bonus on top: the bonus
    /// raises the most health, and a health kit fills up to it.
    /// </summary>
    public static PlayerLimits Of(GameConfig config)
    {
        var turret = config.Turrets?.SelectMany(each => each.UpgradeInfos ?? []).Max(step => step.TurretParam?.Health) ?? 0;
        var healScale = 1 + (config.Tickets ?? []).Sum(ticket => Math.Max(0, ticket.TicketAttribute?.DurabilityBonus ?? 0));
        var bonus = new[] { config.PVPWeaponSkillConfig, config.PVEWeaponSkillConfig }
            .SelectMany(skills => skills?.SkillConfigs?.Values ?? Enumerable.Empty<List<WeaponSkillRequire>>())
            .SelectMany(tiers => tiers)
            .SelectMany(tier => (tier.SkillEffects ?? []).Concat(tier.PreEffects ?? []))
            .Max(effect => (int?)effect.HealthBonus) ?? 0;
        var health = Math.Max(SoldierHealth, (int)MathF.Ceiling(turret * healScale)) + Math.Max(0, bonus);
        var duo = config.BattleConfig?.DuoConfig;
        return new PlayerLimits(health, duo?.DBNOs?.Length ?? 0, duo?.HealthRegen ?? PlayerLimits.PlainRescueHealth);
    }
}
