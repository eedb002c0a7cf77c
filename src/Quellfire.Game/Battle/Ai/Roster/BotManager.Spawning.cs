/*
 * Turns spawn entries into units on the map. SpawnBotOnStart makes the first wave and the public
 * SpawnBot with a point makes later ones. Both clone the entries, expand them with GetAllStat into
 * one statistics object per unit, called a slot, and hand these to the other SpawnBot. For each
 * slot that one reuses a hidden unit or instantiates a template, then seats, enlists, activates or
 * holds back, and wakes it. The order matters, since activation reads the roles and the profile
 * that Enlist sets. The slot number also decides seat, position, record and silencer.
 */
namespace Network.Bot;

// From spawn entries to units on the map.
public partial class BotManager
{
    /// <summary>The drop point that means "use the list of positions".</summary>
    public static readonly Vector3 AtGivenPositions = Vector3.Down;

    /// <summary>
    /// Stands in when the statistics name no model. It is absent from ResourceBot, so it loads from
    /// the asset bundle, whereas the fallback model is built in and needs no bundle.
    /// </summary>
    private const string DefaultModel = "Bot1";
    private const string FallbackModel = "Bot8";
    private const float BoatScatter = 4;
    private const int EloSpread = 400;

    /// <summary>Whether a model is built into the game rather than downloaded.</summary>
    public static bool ResourceBot(string name) => name is FallbackModel or "Bot9" or "Bot5B" or "Heli3A" or "Swordfish1A" or "Xe5A";

    public static string GetBotNextName(EnemyStats enemyStats) => string.IsNullOrEmpty(enemyStats.BotName) ? "BOT" : enemyStats.BotName;

    public static bool IsMarkEnemy() => Config.PlayerData.IsDeathMatchPVE();

    /// <summary>What an entry, at its place in a spawn list, changes in its kind's statistics at this stage.</summary>
    public EnemyStats? GetOverlay(BotSpawnConfig entry, int place)
    {
        // The place picks the row and the stage the column: mission level 3 with a PVE score of 2
        // gives column 23. Without such a row the entry's own BotExtend is used alone, so the
        // result is null only when both are missing.
        var ofStage = ConfigDataHelper.GetBotStatFromBotArrayConfig(place, GetBotArrayIndex());
        ofStage?.Extend(entry.BotExtend, replace: false);
        return ofStage ?? entry.BotExtend;
    }

    /// <summary>Statistics of its own for each unit of the entries; null without entries.</summary>
    public EnemyStats?[]? GetAllStat(List<BotSpawnConfig>? spawnConfig) => spawnConfig is { Count: > 0 } ? [.. spawnConfig.SelectMany(SlotsOf)] : null;

    public void SpawnBotOnStart()
    {
        // The flag goes up before any work, so a repeated call cannot spawn a second first wave,
        // even if this one ends early for lack of entries.
        if (IsSpawnBotOnStart)
        {
            return;
        }

        (BotStateUpdater, IsSpawnBotOnStart) = (null, true);
        botResource.Clear();
        if (LoadTemplate(FallbackModel) is { } fallback)
        {
            fallback.Active = false;
            botResource[FallbackModel] = fallback;
        }

        // GiveRoles counts the entries' role counters down, so it must work on clones; otherwise
        // the configuration would have fewer roles left for the next use.
        spawnConfig = GameClient.Instance?.GetBotStatConfig(0)?.ConvertAll(entry => entry.Clone()) ?? [];
        if (GetAllStat(spawnConfig) is not { } allStat)
        {
            return;
        }

        // Slots come out grouped by entry. Shuffling keeps the later entries from getting all the
        // better records, and the first ones all the silencers and first claim on roles.
        RandomExtensions.Shuffle((IList<EnemyStats?>)allStat);
        // Counted over all slots before the spawn chances are rolled, so it can exceed the number
        // of units that appear.
        SpawnManager.Instance!.bzkInMap = allStat.Count(stats => stats?.HasSpecialWeapon() == true);
        if (BotProfiles.Count == 0)
        {
            // Set before the spawn because a changed owner makes the setter run UpdateProfile on
            // every listed unit. The assignment further down then finds nothing to change.
            OwnerID = InfoExtensions.GetLocalPlayerID();
            SpawnBot(allStat, spawnConfig, positions: null, SpawnType.None, parent: null);
        }

        if (InfoExtensions.GetLocalPlayer() is { IsMaster: true })
        {
            OwnerID = InfoExtensions.GetLocalPlayerID();
        }

        ShowBotNeedPoint(null);
    }

    /// <summary>Spawns the entries' units around a point, or with <see cref="AtGivenPositions"/> at the positions or in houses.</summary>
    public List<BotNetwork>? SpawnBot(
        List<BotSpawnConfig>? spawnConfig,
        Vector3 position,
        int spawnRadius,
        SpawnType spawnType,
        SceneObject? parent,
        List<Vector3>? positions)
    {
        var copy = spawnConfig?.ConvertAll(entry => entry.Clone());
        // Covers both a missing list and one whose weights add up to no unit; the caller gets
        // null, not an empty list.
        if (GetAllStat(copy) is not { Length: > 0 } allStat)
        {
            return null;
        }

        if (position != AtGivenPositions)
        {
            // Replaces whatever positions the caller passed. There is one for each slot, so a slot
            // that fails its chance leaves its position unused.
            positions = MVF_Helper.GetPositionAroundObjects(allStat.Length, position, spawnRadius);
        }

        return SpawnBot(allStat, copy, positions, spawnType, parent);
    }

    /// <summary>Spawns the slots that pass their chance, and counts down the roles of each slot's entry: the first of its kind.</summary>
    public List<BotNetwork> SpawnBot(
        EnemyStats?[] allStat, List<BotSpawnConfig>? spawnConfig, List<Vector3>? positions, SpawnType spawnType, SceneObject? parent)
    {
        List<BotNetwork> spawned = [];
        // The index counts skipped slots too, so it keeps matching the positions and seats laid
        // out for the whole array.
        foreach (var (index, stats) in allStat.Index())
        {
            var entry = stats is null ? null : spawnConfig?.Find(entry => entry.StatId == stats.Id);
            if (stats is null || !PassesChance(entry))
            {
                continue;
            }

            var model = string.IsNullOrEmpty(stats.Model) ? DefaultModel : stats.Model;
            var reused = TakeHidden(model);
            // Null here means that neither the model nor the fallback could be loaded, or that the
            // object has no BotNetwork; the slot is then passed over.
            if ((reused ?? GetTemplate(model, stats.Id)?.Instantiate().Get<BotNetwork>()) is not { } bot)
            {
                continue;
            }

            RequestEntry(bot, spawnType);
            // The unit stays inactive while it is seated and enlisted. Activate or BringIn takes
            // it from there, and a held-back unit remains inactive.
            bot.Object.Active = false;
            if (parent is not null)
            {
                Seat(bot, parent, SeatOf(index));
            }
            else
            {
                // A reused unit may still hang under the carrier or the parachute that it was hidden with, and would ride off with it.
                bot.Object.SetParent(null, keepWorldPose: true);
            }

            Enlist(bot, stats, entry, index);
            // ActiveAfterDie -1 with NeedPoint 0 sends the unit in now. ActiveAfterDie 0, or
            // NeedPoint 300, makes it wait in BotActiveAfterDies.
            if (entry is null or { ActiveAfterDie: < 0, NeedPoint: 0 })
            {
                Activate(bot, positions, index, parent);
            }
            else
            {
                BotActiveAfterDies.Add(bot);
            }

            Wake(bot, index, allStat.Length);
            LinkToScreen(bot);
            // A reused unit was registered when it was first made; registering it again would list
            // it twice in Bots.
            if (reused is null)
            {
                Register(bot);
            }

            spawned.Add(bot);
        }

        return spawned;

        // A car's first position is not a seat.
        Vector3 SeatOf(int index) => spawnType switch
        {
            SpawnType.Car => positions?.ElementAtOrDefault(index + 1) ?? Vector3.Zero,
            SpawnType.Boat when allStat.Length > 1 => MVF_Helper.GetPositionAroundObject(Vector3.Zero, BoatScatter),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// A missing entry or a base rate of 0 lets the unit through without a roll. The ticket rate is
    /// taken off the roll: with base 30 and ticket 10, a roll of 40 passes and 41 does not.
    /// </summary>
    private static bool PassesChance(BotSpawnConfig? entry) =>
        entry is not { SpawnRateBase: not 0 } || Rng.Range(0, 100) - Config.PlayerData.GetTicketSpawnRate(entry) <= entry.SpawnRateBase;

    private static SceneObject? LoadTemplate(string model)
    {
        if (ResourceBot(model))
        {
            return Resources.Load<SceneObject>($"Bot/{model}");
        }

        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(AssetBundleName.Bot);
        return bundles.GetAssetBundle(AssetBundleName.Bot)?.Load<SceneObject>(model);
    }

    /// <summary>
    /// Looks for the component before adding it, so a reused unit that already has one does not get
    /// a second. Other spawn types ask for nothing.
    /// </summary>
    private static void RequestEntry(BotNetwork bot, SpawnType spawnType)
    {
        switch (spawnType)
        {
            case SpawnType.Boat:
                Part<EnemyMove>().SetMove();
                break;
            case SpawnType.Car:
                Part<EnemyJump>().SetJump();
                break;
            case SpawnType.Aircraft:
                Part<EnemyParachute>().SetJump();
                break;
        }

        T Part<T>() where T : Component, new() => bot.Object.Find<T>() ?? bot.Object.Add<T>();
    }

    /// <summary>
    /// Hands out roles by counting down the entry's counters, which all units of that entry share.
    /// With BossCount 1 and SubBossCount 2, the first unit becomes a boss, the next two sub-bosses
    /// and the rest neither. Friend and boss flags are overwritten, while findPlayerOnly keeps a
    /// true value from the statistics.
    /// </summary>
    private static void GiveRoles(BotNetwork bot, BotSpawnConfig? entry)
    {
        if (entry is null)
        {
            return;
        }

        var stats = bot.Stats;
        stats.findPlayerOnly |= Take(ref entry.FindPlayerCount);
        // The navigator is checked first, so a unit without one does not use up an idle role.
        if (bot.Navigator is { } navigator && Take(ref entry.IdleCount))
        {
            navigator.IsMove = false;
        }

        stats.IsFriend = Take(ref entry.FriendCount);

        // The first kind of boss that the entry still has to hand out, and no other.
        var taken = false;
        stats.IsBoss = Offer(ref entry.BossCount);
        stats.IsSubBoss = Offer(ref entry.SubBossCount);
        stats.IsBigBoss = Offer(ref entry.BigBossCount);
        stats.IsOccultBoss = Offer(ref entry.OccultBossCount);
        stats.IsAssassinBoss = Offer(ref entry.AssassinBossCount);
        stats.IsSpecialBoss = Offer(ref entry.SpecialBossCount);
        stats.IsUncannyBoss = Offer(ref entry.UncannyBossCount);

        // Once a boss role is taken the short circuit leaves the later counters untouched for the
        // next units.
        bool Offer(ref int count) => !taken && (taken = Take(ref count));

        static bool Take(ref int count) => count > 0 && count-- > 0;
    }

    private static void ReserveHouse(BotNetwork bot, Vector3 position) =>
        Houses.GetSpawnPoint(out _, false, bot.Id, bot.Stats.HasSpecialWeapon(), position, moveType: 0);

    private IEnumerable<EnemyStats> SlotsOf(BotSpawnConfig entry, int place)
    {
        if (entry.WeightCount <= 0)
        {
            yield break;
        }

        var (kind, overlay) = (ConfigDataHelper.GetBotStatById(entry.StatId), GetOverlay(entry, place));
        // Each unit needs its own object because GiveRoles writes flags into it; the overlay is
        // worked out once and merged into each.
        for (var i = 0; i < entry.WeightCount; i++)
        {
            var stats = new EnemyStats(kind, 0, false, false, false, false, false, false, false);
            stats.Extend(overlay, replace: true);

            // An overlay's weak points would otherwise share their health among all its units, and with the next battle.
            stats.Weaknesses = stats.Weaknesses?.ConvertAll(part => new WeakPointAttribute(part, 0));
            yield return stats;
        }
    }

    /// <summary>
    /// Matches by model alone, so the unit may have been of another kind; Enlist replaces its
    /// statistics. It leaves BotHides at once, so no later slot can take it too.
    /// </summary>
    private BotNetwork? TakeHidden(string model)
    {
        if (BotHides.Find(hidden => hidden.Stats.Model == model) is not { } bot)
        {
            return null;
        }

        BotHides.Remove(bot);
        Respawn(bot);
        return bot;
    }

    /// <summary>
    /// The fallback is cached under the requested name, so a missing model is searched for and
    /// logged once, not for every unit. If the fallback fails as well, nothing is cached and the
    /// next call tries again.
    /// </summary>
    private SceneObject? GetTemplate(string model, int statId)
    {
        if (botResource.TryGetValue(model, out var template))
        {
            return template;
        }

        if ((template = LoadTemplate(model)) is null)
        {
            Log.Error($"Không có model trong resouce{model}id {statId}");
            template = LoadTemplate(FallbackModel);
        }

        if (template is not null)
        {
            template.Active = false;
            botResource[model] = template;
        }

        return template;
    }

    private void Enlist(BotNetwork bot, EnemyStats stats, BotSpawnConfig? entry, int slot)
    {
        // The made-up record goes by what the unit was before the entry handed out its roles.
        var profile = NewProfile(stats, slot);
        var isBeachHead = Config.PlayerData.IsBeachHeadMode();
        stats.NotRespawn |= isBeachHead;

        // A reused unit was revived with the health of its former kind; it takes its new kind's at once.
        (bot.state.enemyStats, bot.Health) = (stats, stats.health);
        if (bot.HaveFollow() && Config.PlayerData.IsDeathMatchPVE())
        {
            bot.OnLocalPlayerSwap(housePos);
        }
        else if (bot.HaveFollow() && isBeachHead)
        {
            bot.OnLocalPlayerSwap(SocketO_GetSpawnPoint.Call());
        }

        GiveRoles(bot, entry);
        profile.Weapon = WeaponFor(stats);
        // Must be in place before Activate calls UpdateProfile and before Wake adds it to
        // BotProfiles.
        bot.Profile = profile;
    }

    /// <summary>A made-up record of kills and score, better the later the slot, lets a unit pass for a player.</summary>
    private BotNetProfile NewProfile(EnemyStats stats, int slot)
    {
        // Slot 4 has a ceiling of 35 and draws 25 to 34; a draw of 34 gives 4 kills and a score of
        // 7. Six of the fifteen first rolls, -5 to 0, give an empty record, as does a kind that is
        // a boss by itself.
        var ceiling = 15 + (5 * slot);
        var drawn = Rng.Range(-5, 10) < 1 ? 0 : Rng.Range(ceiling - 10, ceiling);
        var form = stats.IsABoss() ? 0 : drawn;
        // The running number is the id by which GetBotNetwork finds the unit, so each spawn, reuse
        // included, takes a new one.
        return new()
        {
            CurrentHouseID = ++spawnCount,
            Region = Rng.Range(0, ConfigDataHelper.GetAPIConnectionConfig()!.ListRegion!.Count),
            Name = GetBotNextName(stats),
            Kill = (int)(form * 0.125f),
            Score = (int)(form * 0.225f),
        };
    }

    /// <summary>
    /// The weapon lists are filled by InitWeapon, which OnJoinedBattle runs before the first wave.
    /// An empty list yields the fallback id, and types not named here get 0.
    /// </summary>
    private int WeaponFor(EnemyStats stats) => stats.Type switch
    {
        EnemyType.Rifleman or EnemyType.Marksman or EnemyType.GunHelicopter => RandomOf(weapons1)?.Id ?? WeaponIds.FallbackRifle,
        EnemyType.Grenadier => RandomOf(weapons2)?.Id ?? WeaponIds.FallbackGrenade,
        EnemyType.Rocketeer => RandomOf(weapons3)?.Id ?? WeaponIds.FallbackLauncher,
        EnemyType.Tank or EnemyType.RocketHelicopter => WeaponIds.FallbackLauncher,
        _ => 0,
    };

    private void Seat(BotNetwork bot, SceneObject parent, Vector3 seat)
    {
        bot.Object.SetParent(parent, keepWorldPose: false);
        (bot.Object.LocalPosition, bot.Object.LocalRotation) = (seat, Quaternion.Identity);
        // The warning is shown only if whoever answers SocketO_GetWarning says so.
        if (Config.PlayerData.IsBeachHeadMode() && SocketO_GetWarning.Call())
        {
            PointOut(bot);
        }
    }

    private void Activate(BotNetwork bot, List<Vector3>? positions, int index, SceneObject? parent)
    {
        // An empty list still counts as given positions: the unit then stays where it stands and
        // is not told to update its position.
        var (updatePosition, hasParent) = (positions is null && parent is null, parent is not null);

        // A list shorter than the slots leaves the rest where they stand rather than failing the whole spawn.
        if (positions is not null && parent is null && index < positions.Count)
        {
            bot.Object.Position = positions[index];
        }

        // A unit with a spawn time is left to BringIn, and none of the steps below run for it
        // here.
        if (bot.Stats.TimeSpawn != 0)
        {
            BringIn(bot, bot.Stats.TimeSpawn, updatePosition);
            return;
        }

        // Relies on IsFriend from GiveRoles and on the position set above.
        if (Config.PlayerData.IsDeathMatchPVE() && bot.Stats.IsSoldier() && !bot.Stats.IsFriend)
        {
            ReserveHouse(bot, bot.Object.Position);
        }

        bot.Object.Active = true;
        bot.UpdateProfile(updatePosition);
        // A seated unit's agent is not switched on here; it only gets the attack point of its
        // house as a destination, if there is one.
        if (!hasParent)
        {
            bot.Navigator?.SetAgentActive(true);
        }
        else if (bot.House?.AttackPoint is { } post)
        {
            bot.Navigator?.SetMoveDestination(post.ToVector3(), setAgentActive: false, forceMove: true);
        }

        if (bot.Navigator is { IsMove: false } idler)
        {
            idler.SetMoveDestination();
        }
    }

    private void Wake(BotNetwork bot, int slot, int slots)
    {
        bot.state.DoAwake();
        bot.Elo = InfoExtensions.GetRankPoint() + Rng.Range(-EloSpread, EloSpread);
        if (IsMarkEnemy() && bot.state.Shooter is { } shooter)
        {
            // The share is of all slots, not of the units that passed their chance. With 30
            // percent of 10 slots the limit is 3: slot 3 has a silencer, slot 4 does not.
            shooter.IsUsingSilencer = slot <= BotConfig!.BotSilencerPercent * slots / 100;
        }

        BotProfiles.Add(bot.Profile);
    }

    private void Register(BotNetwork bot)
    {
        // Reads the boss flags after GiveRoles, so a unit promoted by its entry is announced too.
        if (IsMarkEnemy() || bot.Stats.IsABoss())
        {
            SocketO_BotSpawn.Publish(bot.Object);
        }

        Bots.Add(bot);
    }
}
