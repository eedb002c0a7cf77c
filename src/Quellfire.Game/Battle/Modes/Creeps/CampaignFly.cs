namespace Quellfire.Game;

/// <summary>A creep that flies between the points of the map's flight path, and calls up others while it sees the player.</summary>
public sealed class CampaignFly : Creep
{
    /// <summary>
    /// The name of the scene's object whose children are the path's points. Without one, a flyer hovers where it was placed.
    /// </summary>
    public const string PathRoot = "FlightPath";

    private List<Vector3> pathPoints = [];

    // The steering forgets its target on arrival.
    private Vector3? lastTarget;

    private Seeker _steering => Object.Get<Seeker>();

    public static List<Vector3> PathFromRoot() => [.. Scenes.FindByName(PathRoot)?.Children.Select(point => point.Position) ?? []];

    public void FindNewTarget()
    {
        if (pathPoints.FindAll(point => point != lastTarget) is { Count: > 0 } others)
        {
            lastTarget = _steering.Target = others.DrawOne();
            _steering.Enabled = true;
        }
    }

    public override void OnTimeChanged(int totalTime)
    {
        foreach (var (id, period) in AIAttack.findHuman ? AIConfig?.BotSpawn ?? [] : [])
        {
            CallUp(id, period, totalTime);
        }
    }

    protected override void OnStart()
    {
        _steering.Arrived += FindNewTarget;
        pathPoints = PathFromRoot();
        FindNewTarget();
    }

    protected override void OnUpdate() => AIAttack.UpdateAttack();

    protected override void OnAIDead(int creepId, bool isShoot) => Leave();
}
