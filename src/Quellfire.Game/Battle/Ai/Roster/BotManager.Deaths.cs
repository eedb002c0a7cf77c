using System.Collections;

namespace Network.Bot;

// Deaths, revivals, and the reinforcements that deaths release.
public partial class BotManager
{
    private const int KeepWeapon = -1;

    /// <summary>A unit's health ran out. False when that is not this game's to decide, and the unit lives on.</summary>
    public bool BotDieLocal(BotNetwork bot, int shooterID, bool shooterIsPlayer)
    {
        if (!IsOwner)
        {
            return false;
        }

        // The houses book the unit's next house; the unit looks it up there when it comes back.
        Houses.GetHouseSwap(out _, bot.Id, invaderIsPlayer: false, bot.Stats.HasSpecialWeapon());
        var armoury = bot.Stats.Type switch
        {
            EnemyType.Rifleman or EnemyType.Marksman or EnemyType.GunHelicopter => weapons1,
            EnemyType.Grenadier => weapons2,
            EnemyType.Rocketeer or EnemyType.RocketHelicopter => weapons3,
            _ => null,
        };
        var nextWeapon = RandomOf(armoury)?.Id ?? bot.Profile.Weapon;
        BotDieNetwork(bot.Id, nextHouse: 0, shooterID, shooterIsPlayer, nextWeapon, bot.Profile.Name, bot.Stats.TimeReSpawn);
        return true;
    }

    /// <param name="nextHouse">Not used: the unit's house is chosen anew when it comes back.</param>
    public void BotDieNetwork(int botID, int nextHouse, int shooterID, bool shooterIsPlayer, int nextWeapon, string? nextName, int time)
    {
        if (GetBotNetwork(botID) is not { } bot)
        {
            return;
        }

        bot.DieNetwork(shooterID, shooterIsPlayer, nextWeapon, nextName);
        var stats = bot.Stats;

        // The rules must hear of the death whatever else goes wrong, or the mission could not be won.
        Quietly(() => FollowUpDeath(bot, shooterIsPlayer, WaitAndSwap(bot, nextHouse, nextName, nextWeapon, time, updatePosition: true)));
        if (!stats.IsFriend)
        {
            var isBigBoss = stats.IsBigBoss || stats.IsOccultBoss || stats.IsAssassinBoss || stats.IsSpecialBoss || stats.IsUncannyBoss;
            Quietly(() => SocketO_BotDie.Publish(stats.Id, stats.IsSubBoss, isBigBoss, stats.Type));
        }

        // Before the local player has spawned there are no battle statistics to count the kill in.
        Config.PlayerStats?.AddBoss(stats);
    }

    /// <summary>Counts the passengers who will never land as dead.</summary>
    public void KillBot(List<CarryAttribute> carryAttributes)
    {
        foreach (var entry in carryAttributes.SelectMany(load => load.BotStatConfig!))
        {
            for (var i = 0; i < entry.WeightCount; i++)
            {
                KillBot(entry.StatId, entry.GetBotType(entry.StatId, ConfigDataHelper.GetBotStats()));
            }
        }
    }

    public void KillBot(int statId, int botType) => SocketO_BotDie.Publish(statId, false, false, botType);

    /// <summary>Takes a unit off the map and brings it back in a house after some seconds; 0 means ten.</summary>
    /// <param name="nextHouse">Not used: the house is chosen when the unit comes back.</param>
    public IEnumerator WaitAndSwap(BotNetwork bot, int nextHouse, string? nextName, int nextWeapon, int time, bool updatePosition)
    {
        bot.Profile.Name = string.IsNullOrEmpty(nextName) ? bot.Profile.Name : nextName;
        bot.Profile.Weapon = nextWeapon == KeepWeapon ? bot.Profile.Weapon : nextWeapon;
        yield return wait2s;
        if (!bot.Exists())
        {
            yield break;
        }

        bot.Object.Active = false;
        yield return time == 0 ? wait10s : Wait.Seconds(time);
        if (!bot.Exists())
        {
            yield break;
        }

        if (bot.House is null && bot.Stats.IsSoldier())
        {
            ReserveHouse(bot, bot.Object.Position);
        }

        bot.UpdateProfile(updatePosition);
        if (bot.House is null)
        {
            BringIn(bot, time == 0 ? 1 : time, updatePosition: true);
            yield break;
        }

        bot.Object.SetParent(null);
        bot.Object.Active = true;
        yield return Wait.Frame;
        if (bot.Exists())
        {
            Respawn(bot);
            Announce(bot);
        }
    }

    public void Respawn(BotNetwork bot)
    {
        bot.Health = bot.Stats.health;
        bot.UIPlayerInfo?.SocketO_HealthChange.Call(bot.Health);
        bot.UITakeSkillInfo?.Disable();
        (bot.state.Enabled, bot.state.aiActive, bot.Dead) = (true, true, false);
        bot.IsDead.Publish(false);
        bot.state.ResetState();
        bot.Navigator?.SetAgentActive(true);
        TellWhetherPlayerAims(bot);
        if (bot.Navigator is { IsMove: false } idler && bot.House?.AttackPoint is { } post)
        {
            idler.SetMoveDestination(post.ToVector3(), setAgentActive: false, forceMove: false);
        }
    }

    /// <summary>Releases one unit of each entry that waits for this soldier's death.</summary>
    public void ShowActiveBot(BotNetwork bot)
    {
        if (spawnConfig is null || BotActiveAfterDies.Count == 0 || !bot.Stats.IsSoldier())
        {
            return;
        }

        // A failure ends the pass; the boss's death is still announced.
        Quietly(() =>
        {
            foreach (var entry in spawnConfig.Where(entry => entry.ActiveAfterDie == bot.Stats.Id))
            {
                Release(entry, entry.RespawnAfterDie);
            }
        });
    }

    /// <summary>Adds a kill's points, and releases one unit of each entry for which the total is now enough.</summary>
    public void ShowBotNeedPoint(BotNetwork? bot)
    {
        try
        {
            totalPoint += bot?.Stats.Point ?? 0;
            foreach (var entry in spawnConfig?.FindAll(entry => entry.NeedPoint != 0) ?? [])
            {
                SocketO_PointChanged.Publish(totalPoint, entry.NeedPoint);
                if (totalPoint >= entry.NeedPoint && Release(entry, seconds: 1))
                {
                    entry.NeedPoint = 0;
                }
            }
        }
        catch (Exception failure)
        {
            Log.Error($"ShowBotNeedPoint: {failure.Message}");
        }
    }

    private void FollowUpDeath(BotNetwork bot, bool shooterIsPlayer, IEnumerator respawn)
    {
        if (!bot.Stats.NotRespawn)
        {
            StartRoutine(respawn);
        }
        else if (!bot.Stats.NotHide)
        {
            StartRoutine(WaitAndHide(bot, isWaiting: true, addHide: false, waitTime: 0));
        }

        if (bot.Stats.IsABoss())
        {
            ShowActiveBot(bot);
            SocketO_BossDie.Publish(bot.Stats);
        }

        if (shooterIsPlayer)
        {
            ShowBotNeedPoint(bot);
        }
    }

    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // What failed is left undone; what follows it still runs.
        }
    }

    private void BringIn(BotNetwork bot, int seconds, bool updatePosition) =>
        StartRoutine(WaitAndSwap(bot, nextHouse: 0, nextName: "", KeepWeapon, seconds, updatePosition));

    private bool Release(BotSpawnConfig entry, int seconds)
    {
        if (BotActiveAfterDies.Find(held => held.Stats.Id == entry.StatId) is not { } bot)
        {
            return false;
        }

        BotActiveAfterDies.Remove(bot);
        BringIn(bot, seconds, updatePosition: true);
        return true;
    }

    private void Announce(BotNetwork bot)
    {
        HideNormalBot(bot, houseIndex: 0, forceHide: false);
        if (bot.Stats.IsABoss())
        {
            SocketO_WarningBossSpawn.Publish(bot.Stats);
            SocketO_BossSpawn.Publish(bot.Object);
        }
    }
}
