namespace Quellfire.Game;

/// <summary>Eases a remote body towards the pose that its owner streams.</summary>
public sealed class RemotePlayerMovement : PlayerMovement
{
    /// <summary>The share of the remaining way that is covered in a second.</summary>
    public float SmoothingDelay = 5;

    private Vector3 correctPlayerPos;
    private Quaternion correctPlayerRot = Quaternion.Identity;

    public readonly TED_ValueMessage<float> SocketO_AimVertical = new();
    public readonly TED_VoidMessage<bool> SocketO_CrouchToggle = new();

    public float GetAimVertical() => aimVertical;

    public override void OnStream(StateStream stream)
    {
        // A peer's value that is not a number would stick on the body for good, so such a message is passed over.
        if (!stream.IsWriting
            && stream.Values.ToArray() is [Vector3 position, Quaternion rotation, float pitch]
            && StateStream.IsSoundPose(position, rotation)
            && float.IsFinite(pitch))
        {
            (correctPlayerPos, correctPlayerRot, aimVertical) = (position, rotation, pitch);
        }
    }

    public override void CheckConnect(RoomPlayer sender)
    {
        // This is the owner's answer, and answering it would never end.
    }

    public override void CrouchToggle(bool state) => SocketO_CrouchToggle.Publish(state);

    protected override void OnEnable() => WhileOn.Answer(SocketO_AimVertical, get: GetAimVertical, set: null);

    protected override void OnUpdate()
    {
        if (Object.Find<NetworkView>() is not { IsMine: true })
        {
            var share = GameTime.Delta * SmoothingDelay;
            Object.SetPose(Maths.Lerp(Object.Position, correctPlayerPos, share), Maths.Lerp(Object.Rotation, correctPlayerRot, share));
        }
    }
}
