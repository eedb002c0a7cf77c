/*
 * Declares the messages that drive the tutorial. Many share their name and type arguments with one
 * in UITutorial, such as SocketO_ShowTut with a string and an int. Instructions are void messages
 * here and call messages there, while input events such as Aim and Fire are call messages in both.
 * Keep the signatures alike when changing either class.
 */
namespace Quellfire.Game;

// PENDING
public sealed class TutorialManager : LinkedComponent
{
    public readonly TED_VoidMessage<string, int> SocketO_ShowTut = new();
    public readonly TED_VoidMessage<int, int> SocketO_ShowTutIndex = new();
    public readonly TED_VoidMessage<bool> SocketO_ActiveTouchPad = new();
    public readonly TED_VoidMessage SocketO_RotationTutorial = new();
    public readonly TED_VoidMessage<List<SceneObject>> SocketO_PreviewTargets = new();
    public readonly TED_VoidMessage SocketO_PreviewTargetDone = new();
    public readonly TED_VoidMessage<bool> SocketO_ShowUIGameOver = new();
    /// <summary>
    /// Has the same name and type arguments as the call message in UIHPDrop.
    /// </summary>
    public readonly TED_VoidMessage<SceneObject, int, bool> SocketO_DamageRender = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_BotSpawn = new();
    public readonly TED_VoidMessage<BattleActivity> SocketO_BattleActivity2 = new();
    /// <summary>
    /// The collider may be null, so a receiver must check it.
    /// </summary>
    public readonly TED_VoidMessage<DamageSlot, Collider?> SocketO_ShowBulletCam = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage SocketO_UseBandageKit = new();
    public readonly TED_CallMessage SocketO_Radar = new();
    public readonly TED_CallMessage SocketO_TriggerTutorial = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage SocketO_PickPointer = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
}
