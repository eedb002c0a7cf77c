namespace Quellfire.Game;

public sealed partial class PlayerManager
{
    private const int NoMark = -1;
    private const int PointsPerBotHit = 2;
    private const float MetresPerBotPoint = 25f;

    public void OnHealthChanged(HealthChangeEvent change)
    {
        try
        {
            ApplyHealthChange(change);
        }
        catch (Exception)
        {
            // One change that cannot be followed is let go; the next one brings the health again.
        }
    }

    private void ApplyHealthChange(HealthChangeEvent change)
    {
        var hit = new Hit();
        ApplyToLocalPlayer(change, hit);
        foreach (var remote in Remotes)
        {
            ApplyToRemote(remote, change, hit);
        }

        if (change.currentHealth > 0)
        {
            ReportWound(change, hit);
        }
        else if (hit.VictimPlayer is { } victim)
        {
            ReportFall(change, hit, victim);
        }
    }

    private static void ApplyToLocalPlayer(HealthChangeEvent change, Hit hit)
    {
        if (GetLocalPlayer() is not { } player)
        {
            return;
        }

        var (id, owner) = (player.PlayerInfo.SocketO_PlayerID.Get(), player.PlayerInfo.SocketO_Owner.Get());
        if (id == change.shooterId)
        {
            (hit.Shooter, hit.ShooterPlayer) = (player.Object, owner);
        }

        if (id == change.victimId)
        {
            if (change.currentHealth < player.PlayerHealth.SocketO_HealthValue.Get())
            {
                (hit.Victim, hit.VictimPlayer) = (player.Object, owner);
            }

            player.PlayerHealth.UpdateHealth(change.shooterId, change.currentHealth);
            hit.IsVictimDead = player.PlayerHealth.SocketO_IsDead.Get();
        }
    }

    /// <summary>A dead partner rescues nobody, and neither of two who are both down can rescue the other.</summary>
    private static void FollowPartnersFall(bool isDead, int health)
    {
        if (isDead)
        {
            RescueExtensions.RemoveRescue();
        }
        else if (health < 0 && GetLocalPlayer() is { } player && player.PlayerHealth.SocketO_IsDBNO.Get())
        {
            player.PlayerRescue?.TeamOutOfRescue();
        }
    }

    /// <summary>False when the shooter is no bot either.</summary>
    private static bool CreditBot(BotManager bots, HealthChangeEvent change, Hit hit)
    {
        if (bots.GetBotNetwork(change.shooterId) is not { } bot)
        {
            return false;
        }

        hit.Victim ??= bots.GetBotNetwork(change.victimId)?.Object;
        if (bot.Profile is { } profile)
        {
            // The range is taken from the bot itself: a bot is never found among the players, so measured from the shooter known
            // before this point every bot's hit would earn the flat 2 points, whatever the range.
            hit.Shooter = bot.Object;
            profile.Kill++;
            profile.Score += (int)(hit.Distance / MetresPerBotPoint) + PointsPerBotHit;
        }

        return true;
    }

    /// <summary>Null when the death is nobody's deed and so has no ordinary line in the kill feed.</summary>
    private static Killer? DescribeKiller(int shooterId, Hit hit)
    {
        if (hit.ShooterPlayer is { } player)
        {
            // A shooter whose loadout property has not reached us yet would fail the whole death here; he is listed without a weapon.
            return new Killer(PlayerInfo.LabelOf(player), player.GetWeaponData()?.WeaponId ?? 0);
        }

        if (!Player.IsPVEMode())
        {
            return null;
        }

        if (shooterId < 1 || BotManager.Instance is not { } bots)
        {
            return new Killer();
        }

        if (bots.GetBotNetwork(shooterId) is not { } bot)
        {
            return null;
        }

        // A unit of a kind carries its kind's term as its name, which the feed would show untranslated; it goes by its shown name.
        hit.Shooter = bot.Object;
        return bot.Profile is { } profile
            ? new Killer(bot.ShownName, profile.Weapon, bot.state?.enemyStats?.IsABoss() == true)
            : new Killer();
    }

    private void ApplyToRemote(RemotePlayer remote, HealthChangeEvent change, Hit hit)
    {
        // A body that was switched off answers nothing, which must not be taken for the actor 0 of a change without a shooter.
        if (remote.PlayerInfo.SocketO_Owner.Get() is not { } owner)
        {
            return;
        }

        var id = remote.PlayerInfo.SocketO_PlayerID.Get();
        if (id == change.shooterId)
        {
            (hit.Shooter, hit.ShooterPlayer) = (remote.Object, owner);
        }

        if (id != change.victimId)
        {
            return;
        }

        var health = remote.PlayerHealth;
        if (hit.ShooterPlayer is { IsLocal: true } && !health.SocketO_IsDBNO.Get())
        {
            SocketO_DamageRender.Publish(remote.Object, health.SocketO_HealthValue.Get() - change.currentHealth, false);
        }

        health.UpdateHealth(change.shooterId, change.currentHealth);
        (hit.Victim, hit.VictimPlayer, hit.IsVictimDead) = (remote.Object, owner, health.SocketO_IsDead.Get());
        if (PlayWithFriend(owner.UserId))
        {
            FollowPartnersFall(hit.IsVictimDead, change.currentHealth);
        }
    }

    private void ReportWound(HealthChangeEvent change, Hit hit)
    {
        var mayBeBot = Player.IsPVEMode() && (hit.Shooter is null || hit.Shooter == myPlayer);
        if (mayBeBot && BotManager.Instance is { } bots && !CreditBot(bots, change, hit))
        {
            return;
        }

        if (hit.Victim is { } victim && victim == myPlayer)
        {
            SocketO_PlayerBeShot.Publish(victim, hit.Shooter);
        }
    }

    private void ReportFall(HealthChangeEvent change, Hit hit, RoomPlayer victim)
    {
        SocketO_PlayerDie.Publish();
        var victimName = PlayerInfo.LabelOf(victim);
        if (DescribeKiller(change.shooterId, hit) is not { } killer)
        {
            if (change.shooterId == -10)
            {
                SocketO_BattleActivity2.Publish(new BattleActivity(victimName + InGameContent.DiedBy, 0, "", false, 0));
            }

            return;
        }

        if (victim.IsLocal && ConfigDataHelper.GetWeaponById(killer.WeaponId) is { } weapon)
        {
            (LocalPlayerKilledBy, WeaponId, KillerId) = (weapon.Name ?? "", killer.WeaponId, change.shooterId);
            // The result screens and the death panel look the killer up by his id; one who has left the room since would be
            // found nowhere and shown without a name, so the name he went by is kept here.
            LastKiller = (change.shooterId, hit.ShooterPlayer?.NickName ?? killer.Name);
        }

        if (change.shooterId == -20)
        {
            return;
        }

        var distance = (int)hit.Distance;
        if (hit.ShooterPlayer is { IsLocal: true })
        {
            MyLongestShot = Math.Max(MyLongestShot, distance);
        }

        var isHeadShot = change.damageSlot is DamageSlot.Head or DamageSlot.WallHead;
        SocketO_BattleActivity2.Publish(new(killer.Name, killer.WeaponId, victimName, isHeadShot, distance, hit.IsVictimDead));
        if (victim.IsLocal && hit.Shooter is { } shooter)
        {
            MarkKiller(shooter, killer.IsBoss);
        }
    }

    /// <summary>Beginners are shown where the shot came from.</summary>
    private void MarkKiller(SceneObject shooter, bool isBoss)
    {
        if (ConfigDataHelper.GetFinderConfig() is { } finder)
        {
            var (level, seconds) = Player.IsPVEMode() ? (finder.PVEKillLevel, finder.PVEKillTime) : (finder.PVPKillLevel, finder.PVPKillTime);
            var isBeginner = level == 0 || level > Player.AccountLevel;
            if (isBeginner && isBoss)
            {
                SocketO_MarkRemoteKill.Publish(shooter, seconds);
            }
            else if (isBeginner)
            {
                UIWarningManager.Instance!.ShowKillWarning(shooter, seconds, WarningType.Kill);
            }
        }

        if (!isBoss)
        {
            SocketO_MarkRemoteKill.Publish(shooter, NoMark);
        }
    }

    private sealed record Killer(string Name = "", int WeaponId = 0, bool IsBoss = false);

    /// <summary>What is known so far of the two ends of one change of health.</summary>
    private sealed class Hit
    {
        public SceneObject? Shooter;
        public RoomPlayer? ShooterPlayer;
        public SceneObject? Victim;
        public RoomPlayer? VictimPlayer;
        public bool IsVictimDead = true;

        public float Distance => Shooter is null || Victim is null ? 0 : Vector3.Distance(Shooter.Position, Victim.Position);
    }
}
