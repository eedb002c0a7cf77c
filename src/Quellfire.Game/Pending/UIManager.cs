/*
 * Gathers the battle UI's parts under one component and declares the messages they expose. The
 * four required parts must be set at construction; the other three are nullable and need a check.
 * Callers go from the manager to a part and then to its message.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UIManager : Component
{
    public required UIControl UIControl;
    public required UITarget UITarget;
    public required UIDamageEffect UIDamageEffect;
    public required UIHPDrop UIHPDrop;
    public UIBattleActivity? UIBattleActivity;
    public UILeaderboard? UILeaderboard;
    public UIWarning? UIWarning;
}

public sealed class UIControl : Component
{
    /// <summary>
    /// Each name has its own new(), so these are three independent messages with the same argument
    /// type.
    /// </summary>
    public readonly TED_VoidMessage<bool> SocketO_UseThermal = new(), SocketO_Aim = new(), SocketO_LocalPlayerDeadBool = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetAim = new();
}

public sealed class UITarget : Component
{
    /// <summary>
    /// The sprite may be null, here and in the skill and air-drop messages.
    /// </summary>
    public readonly TED_CallMessage<SceneObject, Sprite?, SkillPoison> SocketO_RemoteTakePoison = new();
    public readonly TED_CallMessage<SceneObject, Sprite?, int> SocketO_RemoteTakeSkill = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RemoteSpawn = new(), SocketO_BossSpawn = new();
    public readonly TED_CallMessage<SceneObject, Sprite?> SocketO_AirDropSpawn = new();
}

public sealed class UIDamageEffect : Component
{
    public readonly TED_ReturnMessage<EffectSkillType, float, Sprite> SocketO_GetSourceByType = new();
}

public sealed class UIHPDrop : Component
{
    public readonly TED_CallMessage<SceneObject, int, bool> SocketO_DamageRender = new();
}

public sealed class UITakeSkillInfo : Component
{
    public void Disable() { }
}
