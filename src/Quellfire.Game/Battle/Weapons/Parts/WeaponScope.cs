namespace Quellfire.Game;

/// <summary>A first-person weapon's scope mount, which also says how the weapon is held and aimed.</summary>
public sealed class WeaponScope : Component
{
    /// <summary>Markers of where the eye is, from which the poses can be derived.</summary>
    public SceneObject? normalTransform, aimTransform;

    public SceneObject? CameraAlign;
    public float NormalFOV = 40;
    public Vector3 NormalPosition, NormalRotation;
    public float AimFOV = 10;
    public Vector3 AimPosition, AimRotation;

    /// <summary>0 for none.</summary>
    public int ScopeId;

    public bool IsGoldScope;

    /// <summary>A scope that is part of the weapon's model.</summary>
    public SceneObject? scopeTransform;

    public void GetNormalTransform()
    {
        if (normalTransform is { } eye)
        {
            (NormalPosition, NormalRotation) = (-eye.LocalPosition, -eye.LocalEulerAngles);
            NormalFOV = eye.Find<Camera>()?.FieldOfView ?? NormalFOV;
        }
    }

    public void GetAimTransform()
    {
        if (aimTransform is { } eye)
        {
            (AimPosition, AimRotation) = (-eye.LocalPosition, Vector3.Zero);
            AimFOV = eye.Find<Camera>()?.FieldOfView ?? AimFOV;
        }
    }

    public static string GetPrefabFpGoldScopeById(int scopeId) => "GScope" + scopeId;

    public static string GetPrefabFpScopeById(int scopeId) => "Scope" + scopeId;

    protected override void OnCreate() => CameraAlign ??= Object.FindChild("Camera");

    protected override void OnEnable()
    {
        if (scopeTransform is not null || Object.Children.Count != 0 || ScopeId == 0)
        {
            return;
        }

        var name = IsGoldScope ? GetPrefabFpGoldScopeById(ScopeId) : GetPrefabFpScopeById(ScopeId);
        if (AssetsManager.Instance!.LoadBundleFPPrefabScope(name)?.Instantiate(Object) is { } scope)
        {
            (scope.LocalPosition, scope.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }
}
