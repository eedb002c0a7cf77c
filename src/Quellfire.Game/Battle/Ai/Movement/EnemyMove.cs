using System.Collections;

namespace Quellfire.Game;

/// <summary>The entry of a soldier who walks off a boat: he stays with it for a moment, and then makes his own way.</summary>
public sealed class EnemyMove : LinkedComponent
{
    private BotNetwork? _botNetwork;
    private bool isMove = true;

    private const float Seconds = 3;

    public BotNetwork BotNetwork => _botNetwork ??= Object.Find<BotNetwork>() ?? throw new InvalidOperationException($"{this} is on no unit.");

    /// <summary>Starts the entry at once when the unit is on; otherwise it starts when the unit is next switched on.</summary>
    public void SetMove()
    {
        isMove = !IsRunning;
        if (IsRunning)
        {
            // On the time manager: the carrier switches its passengers off and on again, which would end a routine of their own.
            TimeManager.StartCoroutine(DelayEnable());
        }
    }

    public void OnMoveComplete()
    {
        if (BotNetwork.Navigator is { } navigator)
        {
            navigator.IsSetAgentActive = true;
            navigator.EnableNavMeshAgent(true);
        }
    }

    /// <summary>The dead stay where they fell when the carrier moves on.</summary>
    public void SetIsDead(bool isDead)
    {
        if (isDead)
        {
            Object.SetParent(null);
        }
    }

    protected override void OnEnable()
    {
        if (isMove)
        {
            isMove = false;
            TimeManager.StartCoroutine(DelayEnable());
        }

        Links.Forward(BotNetwork.IsDead, to: SetIsDead);
    }

    protected override void OnDisable() => Links.Undo();

    private IEnumerator DelayEnable()
    {
        if (BotNetwork.Navigator is { } off)
        {
            off.IsSetAgentActive = false;
            off.EnableNavMeshAgent(false);
        }

        yield return Wait.Seconds(Seconds);
        if (!BotNetwork.Exists())
        {
            yield break;
        }

        if (BotNetwork.Navigator is { } navigator)
        {
            navigator.IsSetAgentActive = true;
            navigator.EnableNavMeshAgent(true);
        }

        Object.SetParent(null);
        if (!BotNetwork.Dead)
        {
            BotNetwork.Navigator?.SetMoveDestination();
        }
    }
}
