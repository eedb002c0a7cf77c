namespace Quellfire.Game;

/// <summary>A camera with the soldiers that it looks at.</summary>
public sealed class E_ModelCamera : MVF_ExtendEntity
{
    public C_ModelCamera? ModelCamera;

    public override void SocketLink() => ModelCamera = Object.Get<C_ModelCamera>();

    public override void SocketUnlink() { }
}

/// <summary>What a model camera answers.</summary>
public sealed class SocketO_ModelCamera : SocketTable
{
    public readonly TED_ReturnMessage<SceneObject> GetCenterCharacter = new();
}

/// <summary>Knows which soldier stands in the middle of its picture.</summary>
public sealed class C_ModelCamera : MVF_Component
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketO_ModelCamera SocketO = new();

    public required SceneObject CenterCharacter;

    public override void SocketLink() => SocketO.GetCenterCharacter.Register(() => CenterCharacter);
}
