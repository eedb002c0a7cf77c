namespace Quellfire.Game;

/// <summary>A unit's eyes: they pick a target within its field of view, at any distance and through any wall.</summary>
public sealed class EnemyFinder : Component
{
    private const int NotScaled = -1;

    private StateController? controller;
    private readonly List<SceneObject> legal = [];

    /// <summary>Emptied at each search; nothing fills it.</summary>
    private readonly List<SceneObject> tarNull = [];

    private float cooldown;
    private int currentMul = NotScaled;

    /// <summary>How many levels a unit rises against a target with so many rank points.</summary>
    public static int LevelsAgainst(int rankPoints, BotConfig config) => config.BotRankUpStep == 0
        ? 0
        : Math.Max(0, Maths.Clamp(rankPoints, config.BotMinRank, config.BotMaxRank) - config.BotMinRank) / config.BotRankUpStep;

    /// <summary>
    /// At every spawn. The unit has fresh statistics then, so the scale applied to its former ones is forgotten: a unit that
    /// came back against a target of the same rank would otherwise keep its new statistics unscaled.
    /// </summary>
    public void Setup(StateController state) => (controller, cooldown, currentMul) = (state, 0, NotScaled);

    /// <summary>Searches at most once in the unit's search interval, and gives null in between.</summary>
    public SceneObject? FindTarget()
    {
        if (controller is not null && cooldown >= controller.enemyStats.searchInterval)
        {
            cooldown = 0;
            if (Search(controller) is { } target)
            {
                if (Config.PlayerData.IsDeathMatchPVE())
                {
                    ScaleByRank(controller, target);
                }

                controller.targetIsPlayer = PlayerManager.GetPlayer(target) is not null;
                return target;
            }
        }

        cooldown += GameTime.Delta;
        return null;
    }

    /// <summary>Adds those in the field of view to the candidates.</summary>
    public void FindLegalList(IEnumerable<SceneObject>? tars)
    {
        if (tars is null)
        {
            return;
        }

        var limit = controller!.isCounter ? controller.enemyStats.FOVHorizontalCounter : controller.enemyStats.FOVHorizontal;
        legal.AddRange(tars.Where(other => other.Exists() && other != Object
            && Maths.Angle(Object.Forward, Maths.ProjectOnPlane(other.Position - Object.Position, Object.Up)) <= limit));
    }

    /// <summary>Sorts the candidates by their distance, nearest first, and gives the nearest.</summary>
    public SceneObject ClosestTarget(List<SceneObject> tars)
    {
        var here = Object.Position;
        tars.Sort((one, other) => Vector3.DistanceSquared(one.Position, here).CompareTo(Vector3.DistanceSquared(other.Position, here)));
        return tars[0];
    }

    private SceneObject? Search(StateController unit)
    {
        legal.Clear();
        tarNull.Clear();
        var stats = unit.enemyStats;
        if (stats.IsFriend)
        {
            FindLegalList(BotManager.Instance!.GetBotNotFriend());
        }
        else
        {
            FindLegalList(stats.findPlayerOnly || Config.PlayerData.IsBeachHeadMode() ? null : BotManager.Instance!.BotTransforms);
            FindLegalList(PlayerManager.PlayerByTransform?.Keys);
        }

        if (legal.Count == 0)
        {
            return null;
        }

        (var threat, unit.threatenBy) = (unit.threatenBy, null);

        // An ally whom one of the player's shots has passed must not turn on the player.
        return stats.IsFriend ? legal[Rng.Range(0, legal.Count)] : threat.Exists() ? threat : ClosestTarget(legal);
    }

    private void ScaleByRank(StateController unit, SceneObject target)
    {
        var mul = LevelsAgainst(UILeaderboard.GetRankPoint(target), ConfigDataHelper.GetBotConfig()!);
        if (mul == currentMul)
        {
            return;
        }

        currentMul = mul;
        var old = unit.enemyStats;
        var raw = new EnemyStats(old, 0, false, false, false, false, false, false, false);
        try
        {
            var entries = GameClient.Instance!.GetBotStatConfig(0)!;
            if (entries.FindIndex(entry => entry.StatId == old.Id) is var place and >= 0 && entries[place] is { } entry)
            {
                raw.Extend(BotManager.Instance!.GetOverlay(entry, place), replace: true);

                // The overlay's own weak points are shared with every unit of the entry and know nothing of the health that
                // this unit's have left; taking them would hand this unit's wounds to the others.
                raw.Weaknesses = old.Weaknesses;
            }
        }
        catch (Exception)
        {
            // The unit is rescaled without the stage's figures.
        }

        unit.enemyStats = new EnemyStats(
            raw, mul, old.IsBoss, old.IsSubBoss, old.IsBigBoss, old.IsOccultBoss, old.IsAssassinBoss, old.IsSpecialBoss, old.IsFriend);
    }
}
