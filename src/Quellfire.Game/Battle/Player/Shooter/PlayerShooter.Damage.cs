/*
 * Turns a bullet or blast into damage on whatever owns the struck collider, and credits the local
 * player for it. The public HandleHit packs its arguments into a BodyHit; the private one weakens
 * it by the wall, tries HurtSelf, then hands it to the first of HurtRival, HurtBot or HurtCreep
 * that fits. These fill in one shared HitOutcome, which the wound and Credit read, so they come
 * last. Medals run as routines that outlive the call, and a poisoned bot's death comes back later
 * through BotDeadCallBack. HandleScore stands apart and records a shot from results handed to it.
 */
namespace Quellfire.Game;

// What a hit does to the local player, to another player or to a bot, and how it is counted.
public sealed partial class PlayerShooter
{
    // Only a kill by more damage than this counts towards the kills by level.
    private const int HeavyDamage = 100;

    /// <summary>Applies a bullet or a blast to whoever owns the collider. True when another player or a bot took it.</summary>
    public bool HandleHit(
        out bool isKillMySelf,
        int dam,
        int damReliability,
        Collider? m_TargetCollider,
        ref bool isPiercingDamage,
        out bool killed,
        out bool isFriend,
        Vector3 bulletEnd,
        out bool armor,
        out bool killTop1,
        out byte victimLevel,
        DamageSlot slot,
        Weapon? weapon,
        bool killLocal,
        bool shooterIsPlayer,
        int shooterID,
        bool isSniper,
        bool isSilense,
        bool isMoreDamage)
    {
        // The ref isPiercingDamage is read and not written: the caller's value stays as it was,
        // and the wall's weakening works on the BodyHit.
        var hit = new BodyHit(dam, m_TargetCollider, bulletEnd)
        {
            damReliability = damReliability,
            isPiercingDamage = isPiercingDamage,
            slot = slot,
            weapon = weapon,
            killLocal = killLocal,
            shooterIsPlayer = shooterIsPlayer,
            shooterID = shooterID,
            isSniper = isSniper,
            isSilense = isSilense,
            isMoreDamage = isMoreDamage,
        };
        var isTaken = HandleHit(hit, out var outcome);
        (isKillMySelf, killed, isFriend, armor, killTop1, victimLevel) =
            (outcome.isKillMySelf, outcome.killed, outcome.isFriend, outcome.armor, outcome.killTop1, outcome.victimLevel);
        return isTaken;
    }

    /// <summary>
    /// True speaks for a rival, bot or creep. A hit on the local player fills in the outcome but by
    /// itself returns false, so it earns no credit.
    /// </summary>
    private bool HandleHit(BodyHit hit, out HitOutcome outcome)
    {
        // Assigned before the first return, for the public overload unpacks the outcome even when
        // nothing was struck.
        outcome = new();
        if (hit.m_TargetCollider is not { } collider || !collider.Exists())
        {
            return false;
        }

        // The wall comes first, so that all the sums below start from the weakened figure. HurtBot
        // later replaces outcome.Damage with what armour lets through; for a rival or a creep it
        // stays this one.
        hit = WeakenedByWall(hit);
        outcome.Damage = hit.dam;
        var struck = collider.Object;
        // Up from the collider rather than on the root: on the beach the body rides a turret, which is then its root, and a blast
        // would pass through the player there.
        if (hit.killLocal && struck.FindInParents<LocalPlayer>() is { PlayerHealth.currentHealth: >= 0 } self)
        {
            HurtSelf(self, hit, outcome);
        }

        var rival = PlayerData.IsPVPMode() || PlayerData.IsSoloMode() ? struck.Root.Find<RemotePlayer>() : null;
        // Health of exactly 0 still passes, as it does for the local player above. Below 0 the
        // rival is dropped and the search goes on.
        if (rival is not null && rival.PlayerHealth.SocketO_HealthValue.Get() < 0)
        {
            rival = null;
        }

        var bot = rival is null && PlayerData.IsPVEMode() ? struck.FindInParents<BotNetwork>() : null;
        // Leaves before the wound is drawn, so a spared bot shows no blood either.
        if (bot is not null && IsSpared(bot, hit))
        {
            return false;
        }

        // The creeps of the town-defence and hunting modes are neither players nor bots: without a road of their own here,
        // the player's shots would go through them and those battles could not be won.
        var isTaken = rival is not null ? HurtRival(rival, hit, outcome)
            : bot is not null ? HurtBot(bot, struck, hit, outcome)
            : struck.FindInParents<AIHealth>() is { } creep && HurtCreep(creep, hit, outcome);
        // isDrawBloodEffect is set when the bullet camera has started a trail for the kill, and
        // the wound is then left out here. A creep's blood is already drawn in HurtCreep;
        // ShowWound adds none, as a creep is neither bot nor rival.
        if (!outcome.isDrawBloodEffect && hit.weapon is { } weapon)
        {
            ShowWound(hit.bulletEnd, weapon, struck.Tag, bot?.Stats, isRival: rival is not null);
        }

        if (isTaken && hit.shooterIsPlayer)
        {
            Credit(hit, outcome, isRival: rival is not null);
        }

        return isTaken;
    }

    /// <summary>Records one shot in the battle's statistics.</summary>
    public void HandleScore(
        bool canDealDamage,
        bool killed,
        bool killedFriend,
        DamageSlot slot,
        bool killTop1,
        bool isPiercingDamage,
        int dam,
        byte victimLevel,
        int weaponId)
    {
        if (Config.PlayerStats is not { } stats)
        {
            return;
        }

        var isHead = slot is DamageSlot.Head or DamageSlot.WallHead;
        var isHeavyKill = killed && dam > HeavyDamage;
        // A miss is recorded too, with Shot at 1. KillTwo, KillThree and KillFive test the streak
        // for equality, so a kill at a streak of 4 sets none of them. In KillLevelBodyshot the
        // "or" belongs to the pattern, so isHeavyKill governs both body slots.
        var shot = new KillInfo
        {
            WeaponID = weaponId,
            Shot = 1,
            ShotOnTarget = OneIf(canDealDamage),
            HeadShot = OneIf(killed && isHead),
            Kill = OneIf(killed),
            KillTwo = OneIf(killed && killChain == 2),
            KillThree = OneIf(killed && killChain == 3),
            KillFive = OneIf(killed && killChain == 5),
            WallBuster = OneIf(killed && isPiercingDamage),
            Kingslayer = OneIf(killTop1),
            TotalDamage = dam,
            KillLevelHeadshot = LevelIf(isHeavyKill && isHead),
            KillLevelBodyshot = LevelIf(isHeavyKill && slot is DamageSlot.Body or DamageSlot.WallBody),
            KillLevelWallbuster = LevelIf(killed && isPiercingDamage),
            KillLevelWallBusterWithHeadshot = LevelIf(isHeavyKill && slot == DamageSlot.WallHead),
            KillFriend = OneIf(killedFriend),
            Damage = dam,
        };
        stats.AddShotTarget(canDealDamage);
        stats.AddKill(shot);
        if (killed)
        {
            Config.OnKillInfoAdd.Invoke(shot);
        }

        static int OneIf(bool counts) => counts ? 1 : 0;

        // Keyed by the victim's level: a counted kill at level 12 gives the entry 12 = 1, an
        // uncounted one an empty dictionary rather than null.
        Dictionary<int, int> LevelIf(bool counts) => counts ? new() { [victimLevel] = 1 } : [];
    }

    /// <summary>Credits the player with a bot that has died of their poison.</summary>
    public void BotDeadCallBack(BotNetwork? bot)
    {
        if (!bot.Exists())
        {
            return;
        }

        var outcome = new HitOutcome
        {
            killed = true,
            Rank = UILeaderboard.GetPlayerRank(bot.Profile.CurrentHouseID, isPlayer: false),
            IsRevenge = bot.Profile.CurrentHouseID == PlayerManager.KillerId,
            victimLevel = (byte)bot.Stats.Level,
        };
        // Poison kills bypass Credit, so they add neither to the hit chain nor to the damage
        // total. With no collider the medal falls back to the unknown distance of 100, and the
        // Poison slot leaves the runs of zone kills as they are.
        StartRoutine(ShowMedal(
            null, false, false, outcome.IsRevenge, outcome.killTop1, outcome.killTop2, outcome.killTop3, DamageSlot.Poison,
            outcome.victimLevel));
    }

    /// <summary>
    /// Rounds towards zero: 35 percent of 50 is 17.5 and gives 17.
    /// </summary>
    private static int Percent(int percent, int amount) => (int)(percent / 100f * amount);

    private static int ShooterOf(BodyHit hit) => hit.shooterIsPlayer ? InfoExtensions.GetLocalPlayerID() : hit.shooterID;

    /// <summary>
    /// Adding the damage back recovers the health before the hit, so that a body already below zero
    /// is not felled twice. From 30 health, 50 damage leaves -20, and -20 + 50 = 30 counts; another
    /// 50 leaves -70, and -70 + 50 = -20 does not.
    /// </summary>
    private static bool IsFinished(int healthAfter, int damage) => healthAfter <= 0 && healthAfter + damage >= 0;

    /// <summary>
    /// A bot is spared its own shot unless that is a sniper's, and a friendly bot is spared any hit
    /// without killLocal.
    /// </summary>
    private static bool IsSpared(BotNetwork bot, BodyHit hit) =>
        (hit is { shooterIsPlayer: false, isSniper: false } && hit.shooterID == bot.Profile.CurrentHouseID)
        || (bot.Stats.IsFriend && !hit.killLocal);

    /// <summary>
    /// Tags not listed give 0, WeakPoint among them; HurtBot passes Body in its place for a bot
    /// that has no weakness list.
    /// </summary>
    private static int ZoneArmor(EnemyStats stats, string tag) => tag switch
    {
        Tags.Head => stats.armorHead,
        Tags.Eye => stats.armorEye,
        Tags.Body or Tags.Chicken => stats.armorBody,
        Tags.Heart => stats.armorHeart,
        Tags.Bird => stats.armorBird,
        Tags.AutoPodium => stats.armorAutopodium,
        _ => 0,
    };

    private static void TakeRevenge(int victimId, HitOutcome outcome)
    {
        // Cleared as soon as it matches, so that one death is avenged once.
        if (victimId == PlayerManager.KillerId)
        {
            PlayerManager.KillerId = PlayerHealth.NoKiller;
            outcome.IsRevenge = true;
        }
    }

    private static void LogEvent(string name, DamageSlot slot)
    {
        // Credit calls this before it starts the medal, so an exception let out here would cost
        // the kill its medal and its damage count.
        try
        {
            QuellfireAnalytics.Instance?.LogEvent(name, new Parameter(QuellfireAnalytics.ParameterName.BodyPart, slot.ToString()));
        }
        catch (Exception)
        {
            // A kill counts whether or not the analytics heard of it.
        }
    }

    private static void HurtSelf(LocalPlayer self, BodyHit hit, HitOutcome outcome)
    {
        outcome.HealthBefore = self.PlayerHealth.currentHealth;
        var owner = self.PlayerInfo.SocketO_Owner.Get();
        if (owner is { IsInactive: false })
        {
            owner.TakeDamage(ShooterOf(hit), hit.dam, hit.slot, null);
            outcome.killed = IsFinished(owner.GetHealth(), hit.dam);
            // Tells whose shot it was, not whether he died: it is set even when the player
            // survives his own hit.
            outcome.isKillMySelf = hit.shooterIsPlayer;
        }

        outcome.victimLevel = (byte)owner.GetLevel();
        outcome.armor = PlayerData.IsBeachHeadMode() || owner.GetArmor();
    }

    private BodyHit WeakenedByWall(BodyHit hit)
    {
        // The higher power counts; the two are not added. It is the share of the damage that gets
        // through, so 50 turns 150 into 75, while 0 leaves the damage whole.
        var own = hit.weapon?.PiercingWallPower ?? 0;
        var power = hit.isSniper ? Math.Max(own, SocketI_GetWallPiercing.Call()) : own;
        return hit.isPiercingDamage && power != 0
            ? hit with { dam = Percent(power, hit.dam), damReliability = Percent(power, hit.damReliability) }
            : hit;
    }

    private int ArmorPiercingOf(BodyHit hit)
    {
        var own = hit.weapon?.PiercingArmorPower ?? 0;
        return hit.isSniper ? Math.Max(own, SocketI_GetArmorPiercing.Call()) : own;
    }

    private bool HurtRival(RemotePlayer rival, BodyHit hit, HitOutcome outcome)
    {
        var owner = rival.PlayerInfo.SocketO_Owner.Get();
        outcome.HealthBefore = rival.PlayerHealth.SocketO_HealthValue.Get();
        (outcome.victimLevel, outcome.armor) = ((byte)owner.GetLevel(), owner.GetArmor());
        if (owner is not { IsInactive: false })
        {
            return false;
        }

        SendSkills(rival.SkillHandler);
        outcome.Rank = UILeaderboard.GetPlayerRank(owner.ActorNumber, isPlayer: true);
        var isFelled = false;
        // The callback has to run before DealDamage returns: isFelled is read straight after, and
        // a fall reported later would count neither as a kill nor as revenge.
        rival.DamageHandler.DealDamage(hit.slot, InfoExtensions.GetLocalPlayerID(), hit.dam, hit.damReliability, ArmorPiercingOf(hit), () =>
        {
            isFelled = true;
            outcome.isDrawBloodEffect = ShowBulletCam(hit.slot, hit.bulletEnd, isBot: false, hit.isSilense, hit.isMoreDamage, hit.weapon);
        });
        if (isFelled)
        {
            // Read back now, the victim's health and dead flag are still the old ones, for his body hears of the hit only in a
            // later frame, and no kill of a player would ever count: the kill is told from the fall that the damage handler
            // reports, and from whether he was already down or has no rescue left.
            outcome.killed = !rival.PlayerHealth.isDead && (rival.PlayerHealth.isDBNO || !rival.PlayerRescue.HasRescueLeft);
            // For a friend, ShowMedal shows the KillFriend medal and ends, without streak or
            // score.
            outcome.isFriend = SignalRManager.Instance!.GetUserInLobby().Contains(owner.UserId);
            TakeRevenge(owner.ActorNumber, outcome);
        }

        return true;
    }

    private bool HurtCreep(AIHealth creep, BodyHit hit, HitOutcome outcome)
    {
        outcome.HealthBefore = creep.Health;
        if (!creep.TakeDamage(hit.shooterIsPlayer, hit.shooterID, hit.dam))
        {
            return false;
        }

        outcome.killed = creep.Dead;
        if (creep.Dead)
        {
            PlayerManager.MyLongestShot = Math.Max(PlayerManager.MyLongestShot, DistanceTo(hit.m_TargetCollider));
        }

        DrawImpactBlood(hit.bulletEnd, null, false);
        return true;
    }

    private void SendSkills(RemotePlayerSkillHandler victim)
    {
        var (slow, poison) = (SocketI_GetSkillSlow.Call(), SocketI_GetSkillPoison.Call());
        if (slow is not null)
        {
            victim.TakeSkillOnNetwork(EffectSkillType.Slow, slow.Down, slow.Time);
        }

        if (poison is not null)
        {
            victim.TakeSkillOnNetwork(EffectSkillType.Poison, poison.Health, poison.Time);
        }
    }

    private bool HurtBot(BotNetwork bot, SceneObject struck, BodyHit hit, HitOutcome outcome)
    {
        // A dead bot is not tried as a creep afterwards, but HandleHit may still draw a wound on
        // it.
        if (bot.Health < 1 || bot.Dead)
        {
            return false;
        }

        var stats = bot.Stats;
        var aimsAtWeakPoint = hit.shooterIsPlayer && struck.Tag == Tags.WeakPoint;
        var weakPoint = aimsAtWeakPoint && struck.Name != "" ? stats.Weaknesses?.Find(point => point.Name == struck.Name) : null;
        // A weak point found by name brings its own armour. Failing that, the player's hit on a
        // WeakPoint tag counts as Body if the bot has no weakness list, and meets 0 armour if the
        // list lacks the name.
        var armor = weakPoint?.Armor ?? ZoneArmor(stats, aimsAtWeakPoint && stats.Weaknesses is null ? Tags.Body : struck.Tag);
        // Armour comes off flat and piercing gives back a share of it. With a scale of 1.5, 100
        // damage, 40 armour and 25 percent piercing: 150 - 40 + 10 = 120. The floor of 0 keeps
        // strong armour from healing the bot.
        var dealt = Math.Max(0, (int)((weakPoint?.DamageScale ?? 1) * hit.dam) - armor + Percent(ArmorPiercingOf(hit), armor));
        (outcome.HealthBefore, outcome.Damage, outcome.armor, outcome.victimLevel) = (bot.Health, dealt, armor > 0, (byte)stats.Level);
        // A forecast, since the trail must start before the damage. The check after BotTakeDamage
        // can turn it to true but does not take it back.
        outcome.killed = weakPoint is null ? bot.Health <= dealt : bot.IsBossDead(weakPoint, dealt);
        if (hit.shooterIsPlayer)
        {
            outcome.Rank = UILeaderboard.GetPlayerRank(bot.Profile.CurrentHouseID, isPlayer: false);
            AnticipateDamage(bot, stats, hit, outcome);
        }

        if (weakPoint is null)
        {
            bot.BotTakeDamage(hit.shooterIsPlayer, ShooterOf(hit), dealt, showDamageRender: true);
        }
        else
        {
            bot.BotTakeDamage(weakPoint, ShooterOf(hit), dealt, hit.bulletEnd);
        }

        if (IsFinished(bot.Health, dealt))
        {
            outcome.killed = true;
            TakeRevenge(bot.Profile.CurrentHouseID, outcome);
        }

        return true;
    }

    // The kill trail starts before the damage is dealt, so that the victim waits for the bullet before it falls.
    private void AnticipateDamage(BotNetwork bot, EnemyStats stats, BodyHit hit, HitOutcome outcome)
    {
        var (slow, poison) = (SocketI_GetSkillSlow.Call(), SocketI_GetSkillPoison.Call());
        // A killing hit returns before the skills, so it does not register BotDeadCallBack on top
        // of the medal that Credit starts.
        if (outcome.killed)
        {
            outcome.isDrawBloodEffect = stats.IsABoss()
                ? ShowBulletCam(hit.bulletEnd, stats.Id, hit.isSilense, hit.isMoreDamage, hit.weapon)
                : ShowBulletCam(hit.slot, hit.bulletEnd, isBot: true, hit.isSilense, hit.isMoreDamage, hit.weapon);
            return;
        }

        if (slow is not null)
        {
            bot.BotTakeSlow(slow);
        }

        if (poison is not null)
        {
            bot.BotTakePoison(poison, BotDeadCallBack);
        }
    }

    private void ShowWound(Vector3 point, Weapon weapon, string tag, EnemyStats? bot, bool isRival)
    {
        // Governs the blood and the chicken effect; the tutorial's signal below does not depend on
        // it.
        var leavesWound = ConfigDataHelper.IsSniperPrimaryWeapon(weapon.Id) || PlayerData.IsBeachHeadMode();
        if (leavesWound && bot is not null && tag == Tags.Chicken)
        {
            DrawImpactChicken(point);
        }
        else if (leavesWound && (bot is not null || isRival))
        {
            DrawImpactBlood(point, bot, false);
        }

        if (PlayerData.IsTutorialMode() && tag == Tags.WeakPoint && ConfigDataHelper.IsSniperTertiaryWeapon(weapon.Id))
        {
            BotManager.Instance!.SocketO_KillBossSuccess.Publish();
        }
    }

    private void Credit(BodyHit hit, HitOutcome outcome, bool isRival)
    {
        // Raised before ShowHitChain reads it: at 3 the index is 3 - 3 = 0, the first mark.
        HitChain++;
        if (outcome.killed)
        {
            LogEvent(isRival ? QuellfireAnalytics.EventName.KillPlayer : QuellfireAnalytics.EventName.KillBot, hit.slot);
            StartRoutine(ShowMedal(
                hit.m_TargetCollider, hit.isPiercingDamage, outcome.isFriend, outcome.IsRevenge, outcome.killTop1, outcome.killTop2,
                outcome.killTop3, hit.slot, outcome.victimLevel));
        }
        else
        {
            // A hit that does not kill ends the head, eye and heart runs; the bird run is not
            // among them.
            BreakZoneChains();
            ShowMedal(MedalType.Hit, true, 0, DistanceTo(hit.m_TargetCollider), outcome.victimLevel, outcome.Damage);
        }

        ShowHitChain(isShow: !outcome.killed);
        // Overkill is left out: 120 damage on 70 health adds 70.
        Config.PlayerStats!.AddDamage(Math.Min(outcome.Damage, outcome.HealthBefore), (int)damage);
    }
}
