using System.Collections;

namespace Quellfire.Game;

/// <summary>Holds a carrier's loads of soldiers and drops them one after another.</summary>
public sealed class EnemyCarry : LinkedComponent
{
    /// <summary>What the soldiers hang under during their entry.</summary>
    public SceneObject? spawnPoint;

    /// <summary>From the announcement of a drop to the spawn.</summary>
    public float waitTime = 1;

    /// <summary>From the last drop until the carrier reports that it is empty.</summary>
    public float hideTime = 8;

    /// <summary>From a spawn to the next step; the soldiers' entry must be over by then.</summary>
    public float timeSpawnBot = 3.1f;

    public int spawnRadius;
    public Vector3 spawnOffset;
    public SpawnType spawnType;

    /// <summary>The seats. A car's are local to the spawn point, and its first is not used.</summary>
    public List<SceneObject>? positions;

    private List<CarryAttribute>? carryAttributes;

    public readonly TED_CallMessage<int> SocketO_TurnOffWeakPoint = new();

    /// <summary>So many soldiers are about to get off.</summary>
    public readonly TED_VoidMessage<int> SocketO_BotSpawn = new();

    public readonly TED_VoidMessage SocketO_OutOfSpawn = new();

    private bool isOutOfSpawn;

    public void Init(List<CarryAttribute>? loads) => carryAttributes = loads is null ? carryAttributes : MVF_Helper.Clone<CarryAttribute>(loads);

    public void SpawnBot() => StartRoutine(SpawnBotAsync());

    /// <summary>Those still on board die with the carrier.</summary>
    public void SetIsDead(bool isDead)
    {
        if (isDead && carryAttributes is { Count: > 0 })
        {
            // The wreck forgets its loads: it has nobody left to drop, or to count as killed a second time.
            StopAllRoutines();
            (var lost, carryAttributes) = (carryAttributes.FindAll(load => load.Amount > 0), []);
            BotManager.Instance!.KillBot(lost);
        }
    }

    /// <summary>A rider was shot, whichever he was.</summary>
    public void OnTurnOffWeakPoint(int index)
    {
        if (carryAttributes?.Find(load => load.Amount > 0)?.BotStatConfig?.Find(entry => entry.WeightCount > 0) is { } riders)
        {
            riders.WeightCount--;
            BotManager.Instance!.KillBot(riders.StatId, riders.GetBotType(riders.StatId, ConfigDataHelper.GetBotStats()));
        }
    }

    protected override void OnEnable() => SocketO_TurnOffWeakPoint.Register(OnTurnOffWeakPoint);

    protected override void OnDisable() => SocketO_TurnOffWeakPoint.UnRegister();

    private IEnumerator SpawnBotAsync()
    {
        if (carryAttributes is not { Count: > 0 } loads)
        {
            yield break;
        }

        isOutOfSpawn = false;
        foreach (var (index, load) in loads.Index())
        {
            yield return SpawnLoop(load, isFinal: index == loads.Count - 1);
        }
    }

    private IEnumerator SpawnLoop(CarryAttribute load, bool isFinal)
    {
        var drops = load.Amount;
        for (var i = 0; i < drops; i++)
        {
            yield return Drop(load);
            if (drops == 1 && spawnType != SpawnType.Car)
            {
                spawnPoint?.ResetChild();
                spawnPoint?.Active = false;
            }
        }

        if (isFinal)
        {
            yield return Wait.Seconds(hideTime);
        }

        if (!isOutOfSpawn && carryAttributes?.Exists(other => other.Amount > 0) != true)
        {
            isOutOfSpawn = true;
            SocketO_OutOfSpawn.Publish();
        }
    }

    private IEnumerator Drop(CarryAttribute load)
    {
        if (load.Time != 0)
        {
            yield return Wait.Seconds(load.Time);
        }

        SocketO_BotSpawn.Publish(load.BotStatConfig!.Sum(entry => entry.WeightCount));
        if (waitTime != 0)
        {
            yield return Wait.Seconds(waitTime);
        }

        var seats = positions is { Count: > 0 }
            ? positions.ConvertAll(seat => spawnType == SpawnType.Car ? seat.LocalPosition : seat.Position)
            : null;
        var dropPoint = seats is null ? Object.Position + spawnOffset : BotManager.AtGivenPositions;

        BotManager.Instance!.SpawnBot(load.BotStatConfig, dropPoint, spawnRadius, spawnType, spawnPoint, seats);
        spawnPoint?.Active = false;
        spawnPoint?.Active = true;

        // At once, or a carrier that died in the next seconds would report as killed those who have just landed.
        load.Amount--;
        yield return Wait.Seconds(timeSpawnBot);
    }
}
