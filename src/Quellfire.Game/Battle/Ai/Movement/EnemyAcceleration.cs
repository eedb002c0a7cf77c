using System.Collections;

namespace Quellfire.Game;

/// <summary>Lets a vehicle gather speed when it sets off, and lose it again before its destination.</summary>
public sealed class EnemyAcceleration : UnitPart
{
    public float castTime = 2;

    /// <summary>How far before its destination the unit begins to slow down.</summary>
    public float remainingDistance = 10;

    private const float CrawlShare = 1 / 3f;

    private bool isSpeedUp;

    protected override void OnEnable()
    {
        if (bot.Navigator is { } navigator)
        {
            Links.Forward(navigator.SocketO_StartMove, to: OnStartMove);
        }
    }

    protected override void OnUpdate()
    {
        if (isSpeedUp && bot.Navigator is { navMeshAgent: { Enabled: true, IsOnSurface: true } agent } navigator
            && agent.RemainingDistance < remainingDistance)
        {
            isSpeedUp = false;
            StartRoutine(SlowDown(agent, navigator.GetCurrentSpeed()));
        }
    }

    private void OnStartMove()
    {
        if (bot.Navigator is { navMeshAgent: { } agent } navigator && navigator.GetCurrentSpeed() is var cruise and not 0)
        {
            StartRoutine(SpeedUp(agent, cruise));
        }
    }

    private IEnumerator SpeedUp(PathAgent agent, float cruise)
    {
        yield return Ramp(agent, cruise * CrawlShare, cruise, cruise);
        isSpeedUp = true;
    }

    private IEnumerator SlowDown(PathAgent agent, float cruise) => Ramp(agent, cruise, cruise * CrawlShare, cruise * CrawlShare);

    private IEnumerator Ramp(PathAgent agent, float speed, float goal, float changePerCastTime)
    {
        while (speed != goal)
        {
            yield return Wait.EndOfFrame;
            agent.Speed = speed = Maths.MoveTowards(speed, goal, changePerCastTime / castTime * GameTime.Delta);
        }
    }
}
