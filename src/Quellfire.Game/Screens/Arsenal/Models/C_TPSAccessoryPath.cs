namespace Quellfire.Game;

/// <summary>The points of an item's model that the upgrade screens' camera flies to.</summary>
public sealed class C_TPSAccessoryPath : Component
{
    /// <summary>
    /// The whole weapon; then its muzzle, ammunition, body, grip, scope, magazine, thermal sight and silencer. A model has only the
    /// anchors of the parts it has.
    /// </summary>
    public SceneObject? TT, DN, D, TS, BS, ON, BD, TN, GT;

    public SceneObject? Rocket, Poison, Fire, Full;

    /// <summary>Opens the hatch over the special ammunition.</summary>
    public Animator? m_Animator;

    public bool lockRotationY;

    public int OpenHash, PlayHash;

    private bool m_Show;

    public void ShowAmmoAnim(SceneObject? temp)
    {
        var show = temp is not null && temp == Rocket;
        if (m_Animator is { } hatch && show != m_Show)
        {
            m_Show = show;
            TimeManager.ExecuteOnMainThread(() =>
            {
                hatch.SetTrigger(PlayHash);
                hatch.SetBool(OpenHash, m_Show);
            });
        }
    }

    protected override void OnCreate()
    {
        m_Animator ??= Object.FindInChildren<Animator>();
        (OpenHash, PlayHash) = (Animator.Hash("Open"), Animator.Hash("Play"));
    }
}

/// <summary>From where the camera looks at the anchor that carries this.</summary>
public sealed class WeaponAccessoryViewer : Component
{
    public Vector3 Position = new(1.3f, 0, 0.02f);
    public float FieldOfView = 60;
}
