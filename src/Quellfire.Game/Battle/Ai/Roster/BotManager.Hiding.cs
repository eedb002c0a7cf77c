using System.Collections;

namespace Network.Bot;

// Units are never destroyed in a battle: they are hidden, and reused or shown again.
public partial class BotManager
{
    private const int AnyHouse = -1;
    private const float UsualHideDelay = 7;
    private const float RetreatSeconds = 25;

    public void HideBot(BotNetwork bot, bool isWaiting, float waitTime) =>
        StartRoutine(WaitAndHide(bot, isWaiting, addHide: true, waitTime));

    public void MoveAndHideBot(BotNetwork bot, Vector3 movePoint, float waitTime) =>
        StartRoutine(WaitMoveAndHide(bot, movePoint, isWaiting: true, addHide: true, waitTime));

    /// <summary>Waits seven seconds if asked to, and whatever <paramref name="waitTime"/> has beyond seven in any case.</summary>
    /// <param name="addHide">Whether the unit may be reused.</param>
    public IEnumerator WaitAndHide(BotNetwork bot, bool isWaiting, bool addHide, float waitTime)
    {
        Houses.RemoveSpawnPoint(IsPlayer: false, bot.Id);
        if (isWaiting)
        {
            yield return wait5s;
        }

        if (waitTime > UsualHideDelay)
        {
            yield return Wait.Seconds(waitTime - UsualHideDelay);
        }

        if (!bot.Exists())
        {
            yield break;
        }

        if (addHide && !BotHides.Contains(bot))
        {
            BotHides.Add(bot);
        }

        (bot.House, bot.Object.Active) = (null, false);
        ShowNormalBot(bot, AnyHouse, forceHide: false);
    }

    public IEnumerator WaitMoveAndHide(BotNetwork bot, Vector3 movePoint, bool isWaiting, bool addHide, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // Sent walking, a dead unit's agent would come back on and drag the body across the map to the retreat point;
        // so only a living one walks, and a dead one is still hidden after the retreat's time.
        if (bot is { IsDestroyed: false, Dead: false })
        {
            bot.Navigator?.SetMoveDestination(movePoint, setAgentActive: true, forceMove: false);
        }

        yield return WaitAndHide(bot, isWaiting, addHide, RetreatSeconds);
    }

    /// <summary>Clears the field of enemies and spawns the next wave from them.</summary>
    public void HideAll(List<BotSpawnConfig>? spawnConfig)
    {
        BotProfiles.Clear();
        StopAllRoutines();
        foreach (var enemy in Bots.FindAll(bot => bot.Exists() && bot.state.Exists() && !bot.Stats.IsFriend))
        {
            HideBot(enemy, isWaiting: false, waitTime: 0);
        }

        SpawnBot(spawnConfig, AtGivenPositions, spawnRadius: 0, SpawnType.None, parent: null, positions: null);
    }

    /// <summary>Makes room for a soldier boss or for the player: one ordinary unit leaves, the one in that house if there is one.</summary>
    /// <returns>The house that room was made in.</returns>
    public int HideNormalBot(BotNetwork? bot, int houseIndex, bool forceHide)
    {
        try
        {
            var needsRoom = bot is null ? forceHide : bot.Stats.IsSoldier() && (bot.Stats.IsABoss() || forceHide);
            if (Config.PlayerData.IsBeachHeadMode() || !needsRoom
                || BotsInPlay.Where(other => !other.Stats.IsABoss()).ToList() is not [var first, ..] candidates)
            {
                return houseIndex;
            }

            houseIndex = bot is null ? houseIndex : HouseIndexOf(bot);
            HideBot(FindBot(candidates, houseIndex) ?? first, isWaiting: false, waitTime: 0);
        }
        catch (Exception)
        {
            // No room is made then, and the caller still learns the house it was made for.
        }

        return houseIndex;
    }

    /// <summary>Brings the hidden units back once a soldier boss is gone, or the player has driven out at least two.</summary>
    public void ShowNormalBot(BotNetwork? bot, int houseIndex, bool forceHide)
    {
        try
        {
            var freesRoom = bot is null ? forceHide : bot.Stats.IsSoldier() && bot.Stats.IsABoss();
            if (Config.PlayerData.IsBeachHeadMode() || !freesRoom || (houseIndex != AnyHouse && BotHides.Count < 2))
            {
                return;
            }

            // The house's own hidden unit, when there is one, is the one every pass brings back.
            var passes = BotHides.Count;
            for (var j = 0; j < passes; j++)
            {
                var hidden = (houseIndex == AnyHouse ? null : FindBot(BotHides, houseIndex)) ?? BotHides.ElementAtOrDefault(j);
                if (!hidden.Exists())
                {
                    continue;
                }

                if (hidden.Stats.IsSoldier())
                {
                    ReserveHouse(hidden, Vector3.Zero);
                }

                BringIn(hidden, seconds: 0, updatePosition: true);
            }

            BotHides.Clear();
        }
        catch (Exception)
        {
            // Those not yet brought back stay hidden, and a later call brings them.
        }
    }

    public BotNetwork? FindBot(List<BotNetwork> bots, int houseIndex) => bots.Find(bot => HouseIndexOf(bot) == houseIndex);

    public void OnLocalPlayerSwap(Vector3 housePos)
    {
        this.housePos = housePos;
        try
        {
            Bots.ForEach(bot => bot.OnLocalPlayerSwap(housePos));
        }
        catch (Exception)
        {
            // The units not yet told keep following the house they knew.
        }
    }

    /// <summary>The spawn houses, which stand beside the roster in every battle scene.</summary>
    private static SpawnManager Houses => SpawnManager.Instance!;

    private static int HouseIndexOf(BotNetwork bot) => Houses.GetHouseIndex(bot.Id, invaderIsPlayer: false);
}
