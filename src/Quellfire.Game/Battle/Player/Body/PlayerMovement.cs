namespace Quellfire.Game;

/// <summary>Tells the other players where the body stands, where it looks and whether it crouches.</summary>
public class PlayerMovement : PlayerComponent, IStreamed
{
    /// <summary>The pitch that is sent changes only in steps of more than this many degrees.</summary>
    public float distance = 5;

    protected float aimVertical;
    private Camera? mainCamera;

    public virtual void OnStream(StateStream stream)
    {
        if (!stream.IsWriting)
        {
            return;
        }

        mainCamera = mainCamera.Exists() ? mainCamera : Camera.Main;
        var pitch = mainCamera!.Object.LocalEulerAngles.X;
        if (MathF.Abs(pitch - aimVertical) > distance)
        {
            aimVertical = pitch;
        }

        stream.Write(Object.Position, Object.Rotation, aimVertical);
    }

    [Remote]
    public virtual void CheckConnect(RoomPlayer sender) => Object.Find<NetworkView>()?.Call(nameof(CheckConnect), sender);

    [Remote]
    public virtual void CrouchToggle(bool crouching) =>
        Object.Find<NetworkView>()?.Call(nameof(CrouchToggle), CallTarget.Others, crouching);
}
