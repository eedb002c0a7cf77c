namespace Quellfire.Game;

/// <summary>The bullet camera's switch: while this component is enabled, the battle stands still and a bullet is followed.</summary>
public sealed class CameraManager : LinkedComponent
{
    private static CameraManager? instance;

    /// <summary>True when the bullet camera starts, false when it ends.</summary>
    public readonly TED_VoidMessage<bool> SocketO_EnableBothCam = new();

    public readonly TED_VoidMessage<bool> SocketO_EnableWeaponCam = new();

    /// <summary>The followed bullet has arrived.</summary>
    public bool HitTarget;

    public static CameraManager? Instance => SceneSingleton.Find(ref instance);

    public void Enable(bool on)
    {
        Enabled = on;
        SocketO_EnableBothCam.Publish(on);
        GameTime.Scale = on ? 0 : 1;
        SoundManager.SetMuteSound(on);
        if (on)
        {
            HitTarget = false;
        }
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnDestroy()
    {
        // A battle that is left in mid-flight must not leave the menus frozen.
        GameTime.Scale = 1;
        base.OnDestroy();
    }
}

/// <summary>Hides a mesh while the bullet camera runs.</summary>
public sealed class HandleBulletCamEnable : PlayerComponent
{
    public required MeshRenderer meshRenderer;

    protected override void OnEnable()
    {
        meshRenderer.Enabled = true;
        if (CameraManager.Instance is { } cameras)
        {
            WhileOn.Forward(cameras.SocketO_EnableBothCam, to: on => meshRenderer.Enabled = !on);
        }
    }
}
