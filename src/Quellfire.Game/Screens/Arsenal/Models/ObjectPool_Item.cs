/*
 * Keeps a separate position, rotation and scale for the main menu, the arsenal and the accessory
 * view, the last two also in a version for a showing silencer. The recording methods copy the
 * model's current local transform into one set, and the getters hand back the set that fits the
 * silencer's state. Nothing here moves the model; callers apply what they read.
 */
namespace Quellfire.Game;

/// <summary>A pooled item model, with its place in each of the menus' previews.</summary>
public class ObjectPool_Item : PoolItem
{
    /// <summary>
    /// Has no silencer version and no getter, so it is read directly whatever the silencer does.
    /// </summary>
    public Vector3 PositionMainMenu, RotationMainMenu, ScaleMainMenu = Vector3.One;
    public Vector3 PositionArsenal, RotationArsenal, ScaleArsenal = Vector3.One;
    public Vector3 PositionArsenalSilencer, RotationArsenalSilencer, ScaleArsenalSilencer = Vector3.One;
    public Vector3 PositionAccessory, RotationAccessory, ScaleAccessory = Vector3.One;
    public Vector3 PositionAccessorySilencer, RotationAccessorySilencer, ScaleAccessorySilencer = Vector3.One;

    /// <summary>While it shows, the weapon is longer and takes the other places.</summary>
    public SceneObject? silencerObj;

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    /// <summary>
    /// Checked anew on each getter call, so a place read before the silencer is switched is stale
    /// afterwards. A model without a silencer uses the plain places.
    /// </summary>
    private bool IsSilenced => silencerObj.Exists() && silencerObj.Active;

    /// <summary>
    /// Relative to the parent. All three values share a type, so their order must match the
    /// assignments below, or rotation could land in scale unnoticed.
    /// </summary>
    private (Vector3, Vector3, Vector3) Place => (Object.LocalPosition, Object.LocalEulerAngles, Object.LocalScale);

    public Vector3 GetPositionArsenal() => IsSilenced ? PositionArsenalSilencer : PositionArsenal;

    public Vector3 GetRotationArsenal() => IsSilenced ? RotationArsenalSilencer : RotationArsenal;

    public Vector3 GetScaleArsenal() => IsSilenced ? ScaleArsenalSilencer : ScaleArsenal;

    public Vector3 GetPositionAccessory() => IsSilenced ? PositionAccessorySilencer : PositionAccessory;

    public Vector3 GetRotationAccessory() => IsSilenced ? RotationAccessorySilencer : RotationAccessory;

    public Vector3 GetScaleAccessory() => IsSilenced ? ScaleAccessorySilencer : ScaleAccessory;

    /// <summary>Records where the model is now, while a template is prepared; so do its four siblings.</summary>
    public void GetMainMenuTransform() => (PositionMainMenu, RotationMainMenu, ScaleMainMenu) = Place;

    public void GetArsenalTransform() => (PositionArsenal, RotationArsenal, ScaleArsenal) = Place;

    /// <summary>
    /// Writes the silencer set without looking at IsSilenced, so the silencer should be showing
    /// when this is called.
    /// </summary>
    public void GetArsenalSilencerTransform() => (PositionArsenalSilencer, RotationArsenalSilencer, ScaleArsenalSilencer) = Place;

    public void GetAccessoryTransform() => (PositionAccessory, RotationAccessory, ScaleAccessory) = Place;

    public void GetAccessorySilencerTransform() => (PositionAccessorySilencer, RotationAccessorySilencer, ScaleAccessorySilencer) = Place;
}
