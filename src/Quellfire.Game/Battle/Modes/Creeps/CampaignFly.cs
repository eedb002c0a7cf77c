namespace Quellfire.Game;

/// <summary>A creep that flies between the points of the map's flight path, and calls up others while it sees the player.</summary>
public sealed class CampaignFly : Creep
{
    /// <summary>
    /// The name of the scene's object whose children are the path's points. Without one, a flyer hovers where it was placed.
    /// </summary>
    public const string PathRoot = "FlightPath";

    /// <summary>A flyer never heads for a town; these stay as the walkers have them, unset.</summary>
    public bool findTown;

    public SceneObject[]? towns;

    private Seeker? _steering;

    private List<Vector3> pathPoints = [];

    private SceneObject? localPlayer;

    // The steering forgets its target on arrival and then reports where the flyer is, which is near the point it reached
    // but not on it: leaving out that target would let the flyer pick the point it has just reached. So the flyer keeps
    // the last target itself.
    private Vector3? lastTarget;

    public static List<Vector3> PathFromRoot() => [.. Scenes.FindByName(PathRoot)?.Children.Select(point => point.Position) ?? []];

    public void FindNewTarget()
    {
        if (pathPoints.FindAll(point => point != lastTarget) is { Count: > 0 } others)
        {
            lastTarget = _steering!.Target = others.DrawOne();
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

    /// <summary>One step of the flyer, the same as a frame's.</summary>
    public void UpdateLoop() => AIAttack.UpdateAttack();

    protected override void OnStart()
    {
        localPlayer = PlayerManager.myPlayer;
        _steering = Object.Get<Seeker>();
        _steering.Arrived += FindNewTarget;
        pathPoints = PathFromRoot();
        FindNewTarget();
    }

    protected override void OnUpdate() => AIAttack.UpdateAttack();

    protected override void OnAIDead(int creepId, bool isShoot) => Leave();
}
