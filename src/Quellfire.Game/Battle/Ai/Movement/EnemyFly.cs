namespace Quellfire.Game;

/// <summary>How the AI moves a unit that flies. It takes a new destination only once it has reached the last.</summary>
public sealed class EnemyFly : EnemyNavMesh
{
    public required Seeker seeker;

    private const float FarthestHidePoint = 1000;

    public override void Setup(StateController state) => controller = state;

    public override void StopAgent() => seeker.CanMove = false;

    public override void ResumeAgent() => seeker.CanMove = true;

    public override void SetMoveDestination(Vector3 point, bool setAgentActive, bool forceMove)
    {
        if (CanStopByDistance())
        {
            (seeker.Target, seeker.Enabled) = (point, true);
        }
    }

    public override void MovingTo(Vector3 destination) => SetMoveDestination(destination, setAgentActive: true, forceMove: false);

    public override void SetPath(Vector3 tar) => MovingTo(tar);

    public override bool CanStopByDistance() => seeker.HasArrived;

    public override bool PathIsInvalid() => false;

    public override bool IsStop() => !seeker.CanMove;

    public override void SetAgentActive(bool v) => seeker.Enabled = v;

    public override void FindABush(bool forceFind) => CurrentHidePoint =
        controller?.hidePointList.MinBy(cover => MathF.Min(Vector3.Distance(cover.Hide, Object.Position), FarthestHidePoint))
        ?? CurrentHidePoint;

    public override void SetMoveSpeed(float speed, bool isRun) => seeker.MaxSpeed = currentSpeed = speed;

    public override bool IsFly() => true;
}
