using System.Collections;

namespace Quellfire.Game;

/// <summary>Lets a vehicle gather speed when it sets off, and lose it again before its destination.</summary>
public sealed class EnemyAcceleration : LinkedComponent
{
    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    public float castTime = 2;

    /// <summary>How far before its destination the unit begins to slow down.</summary>
    public float remainingDistance = 10;

    private readonly Wait waitForEndOfFrame = Wait.EndOfFrame;

    private EnemyNavMesh? enemyNavMesh;

    /// <summary>The cruising speed of the ramp under way, and the running speed of a slow-down.</summary>
    private float currentSpeed = 3.5f;

    private bool isSpeedUp;

    private const float CrawlShare = 1 / 3f;

    protected override void OnCreate() => enemyNavMesh = bot.state.NavMeshController;

    protected override void OnEnable() => Links.Forward(enemyNavMesh!.SocketO_StartMove, to: OnStartMove);

    protected override void OnDisable() => Links.Undo();

    protected override void OnUpdate()
    {
        if (enemyNavMesh is { navMeshAgent: { Enabled: true, IsOnSurface: true } agent } && isSpeedUp
            && agent.RemainingDistance < remainingDistance)
        {
            StartRoutine(SlowDown(agent));
        }
    }

    private void OnStartMove() => StartRoutine(SpeedUp());

    private IEnumerator SpeedUp()
    {
        currentSpeed = enemyNavMesh!.GetCurrentSpeed();
        if (currentSpeed == 0)
        {
            yield break;
        }

        var target = currentSpeed;
        for (var speed = target * CrawlShare; speed < target;)
        {
            yield return waitForEndOfFrame;
            speed += target / castTime * GameTime.Delta;
            enemyNavMesh.navMeshAgent!.Speed = speed;
        }

        enemyNavMesh.navMeshAgent!.Speed = target;
        isSpeedUp = true;
    }

    private IEnumerator SlowDown(PathAgent agent)
    {
        isSpeedUp = false;
        currentSpeed = enemyNavMesh!.GetCurrentSpeed();
        if (currentSpeed == 0)
        {
            yield break;
        }

        var floor = currentSpeed * CrawlShare;
        while (floor < currentSpeed)
        {
            yield return waitForEndOfFrame;
            currentSpeed -= floor / castTime * GameTime.Delta;
            agent.Speed = currentSpeed;
        }

        agent.Speed = floor;
    }
}
