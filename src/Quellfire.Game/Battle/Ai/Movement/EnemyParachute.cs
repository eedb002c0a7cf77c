using System.Collections;

namespace Quellfire.Game;

/// <summary>The entry of a soldier who floats down to the ground below him.</summary>
public sealed class EnemyParachute : Component
{
    public float parachuteModelScale = 1;
    public float minTime = 10;
    public float maxTime = 15;

    private Parachute? parachute;
    private SceneObject? _parachuteObj;
    private ModelPlayerMainMenu? _modelPlayerMainMenu;
    private const int Default = 1;
    private RayHit m_GroundHit;
    private bool isJump = true;
    private StateController? _stateController;
    private BotAnimatorController? _botAnimatorController;
    private BotNetwork? _botNetwork;

    private const float ShortestDrop = 1;
    private const float LandingPause = 1;
    private bool isDescending;

    /// <summary>Whether the value of a translation is its duration or its speed.</summary>
    public enum MoveType
    {
        Time,
        Speed,
    }

    /// <summary>This unit's canopy, made when it is first needed.</summary>
    public SceneObject ParachuteObj => _parachuteObj ??= Unpack();

    public ModelPlayerMainMenu? ModelPlayerMainMenu => _modelPlayerMainMenu ??= Object.FindInChildren<ModelPlayerMainMenu>();

    public StateController? StateController => _stateController ??= Object.Find<StateController>();

    public BotAnimatorController? BotAnimatorController => _botAnimatorController ??= Object.Find<BotAnimatorController>();

    public BotNetwork? BotNetwork => _botNetwork ??= Object.Find<BotNetwork>();

    /// <summary>Has the descent start when the unit is next switched on.</summary>
    public void SetJump() => isJump = true;

    /// <summary>Whether there is ground below, which is then in <see cref="m_GroundHit"/>.</summary>
    public bool IsGrounded() => GroundBelow.IsGrounded(Object.Position, Default, out m_GroundHit);

    /// <summary>Lets the soldier down under his canopy, which is the object moved, and sends him on his way once he has landed.</summary>
    public IEnumerator Translation(SceneObject moved, Vector3 start, Vector3 end, float value, MoveType moveType)
    {
        SetDescending(true);
        ParachuteObj.Active = true;
        Object.SetParent(parachute!.botParent, keepWorldPose: false);
        Object.LocalPosition = Vector3.Zero;
        yield return Glide.Between(moved, start, end, moveType == MoveType.Time ? 1 / value : value / Vector3.Distance(start, end));

        Object.SetParent(null);
        ParachuteObj.Active = false;
        BotAnimatorController?.SetCrouch();
        yield return Wait.Seconds(LandingPause);

        BotAnimatorController?.ChangeParachuteController(false);
        if (StateController?.NavMeshController is { } navigator)
        {
            navigator.IsSetAgentActive = true;
            navigator.EnableNavMeshAgent(true);
            if (BotNetwork is not { Dead: true })
            {
                navigator.SetMoveDestination();
            }
        }

        ModelPlayerMainMenu?.Enabled = true;
        isDescending = false;
    }

    protected override void OnEnable()
    {
        if (!isJump || !IsGrounded())
        {
            return;
        }

        isJump = false;
        var canopy = ParachuteObj;
        canopy.Position = Object.Position;
        if (Vector3.Distance(m_GroundHit.Point, canopy.Position) > ShortestDrop)
        {
            StartRoutine(Translation(canopy, canopy.Position, m_GroundHit.Point, Rng.Range(minTime, maxTime), MoveType.Time));
        }
    }

    protected override void OnDisable()
    {
        if (_parachuteObj is { Active: true } canopy)
        {
            canopy.Active = false;
        }

        // The descent stopped with the unit: it must not come back hanging, with its agent switched off.
        if (isDescending)
        {
            SetDescending(false);
        }
    }

    protected override void OnDestroy() => (_parachuteObj, _modelPlayerMainMenu, _stateController, _botAnimatorController) = (null, null, null, null);

    private SceneObject Unpack()
    {
        // The canopy is one of the game's built-in resources, so there always is one to make.
        var canopy = AssetsManager.Instance!.GetDuPrefab()!.Instantiate(Object.Position, Quaternion.Identity);
        parachute = canopy.Get<Parachute>();
        if (parachuteModelScale != 1)
        {
            parachute.model.LocalScale = new(parachuteModelScale);
        }

        return canopy;
    }

    private void SetDescending(bool descends)
    {
        isDescending = descends;
        BotAnimatorController?.ChangeParachuteController(descends);
        if (StateController?.NavMeshController is { } navigator)
        {
            navigator.IsSetAgentActive = !descends;
            navigator.EnableNavMeshAgent(!descends);
        }
        ModelPlayerMainMenu?.Enabled = !descends;
    }
}

/// <summary>A canopy, and the point under it from which a soldier hangs.</summary>
public sealed class Parachute : Component
{
    public required SceneObject botParent;
    public required SceneObject model;
}

/// <summary>Finds where something that is dropped comes down.</summary>
internal static class GroundBelow
{
    private const float Radius = 0.4f;
    private const float Depth = 500;

    /// <summary>The engine's default layer, the only one that counts as ground.</summary>
    public const int Default = 1;

    // Trigger volumes are not ground: a drop over a zone's trigger would stop in mid-air on it.
    public static bool IsGrounded(Vector3 from, int layers, out RayHit hit) =>
        Physics.CastSphere(from, Radius, Vector3.Down, out hit, Depth, layers, triggers: false);
}
