/*
 * Declares the tutorial screen's messages, most of them matching TutorialManager by name and type
 * arguments. The kit clicks, SetAimSetting, DisableAim and the two conditions exist only on this
 * side.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UITutorial : Component
{
    /// <summary>
    /// Named differently from TutorialManager.SocketO_LocalSpawn, though both carry one
    /// SceneObject.
    /// </summary>
    public readonly TED_CallMessage<SceneObject> SocketO_LocalPlayerSpawn = new();
    public readonly TED_CallMessage<string, int> SocketO_ShowTut = new();
    public readonly TED_CallMessage<int, int> SocketO_ShowTutIndex = new();
    public readonly TED_CallMessage<bool> SocketO_ActiveTouchPad = new(), SocketO_ShowUIGameOver = new(), SocketO_Aim = new();
    public readonly TED_CallMessage<List<SceneObject>> SocketO_PreviewTargets = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage SocketO_RotationTutorial = new(), SocketO_TriggerTutorial = new(), SocketO_PickPointer = new();
    public readonly TED_CallMessage SocketO_Fire = new(), SocketO_PreviewTargetDone = new(), SocketO_Radar = new();
    public readonly TED_CallMessage SocketO_HealthKitClick = new(), SocketO_BandageKitClick = new(), SocketO_UseBandageKit = new();
    /// <summary>
    /// A void message, distinct from the call message SocketO_AimSetting, although both carry a
    /// float.
    /// </summary>
    public readonly TED_VoidMessage<float> SocketO_SetAimSetting = new();
    public readonly TED_VoidMessage SocketO_DisableAim = new();
    /// <summary>
    /// Return messages, so whoever answers them must supply a bool.
    /// </summary>
    public readonly TED_ReturnMessage<bool> SocketO_ConditionUseFinder = new(), SocketO_ConditionUseBandage = new();
}
