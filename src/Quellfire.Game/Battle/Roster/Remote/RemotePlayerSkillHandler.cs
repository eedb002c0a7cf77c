namespace Quellfire.Game;

/// <summary>Passes on the poison and slowing that the local player inflicts on a remote one, and has them shown over him.</summary>
public sealed class RemotePlayerSkillHandler : PlayerSkillHandler
{
    public UITakeSkillInfo? UITakeSkillInfo;
    public readonly TED_VoidMessage<SceneObject, Sprite?, SkillPoison> SocketO_RemoteTakePoison = new();
    public readonly TED_VoidMessage<SceneObject, Sprite?, int> SocketO_RemoteTakeSkill = new();
    public readonly TED_ReturnMessage<EffectSkillType, float, Sprite?> SocketO_GetSourceByType = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();

    /// <summary>Inflicts the effect: tells the victim and everyone else, and shows it here.</summary>
    public void TakeSkillOnNetwork(EffectSkillType type, float strength, float seconds)
    {
        if (SocketI_Owner.Get() is not null)
        {
            Object.Get<NetworkView>().Call(nameof(TakeSkillOnNetwork), CallTarget.Others, type, strength, seconds);
        }

        HandleTakeSkill(type, strength, seconds);
    }

    public override void TakeSkillOnNetwork(EffectSkillType type, float strength, float seconds, RoomPlayer? sender)
    {
        // A peer's endless or unreadable number would hang an effect over him that never runs out, and so would a negative time,
        // which his marker takes for one without a count-down.
        if (IsSound(strength) && IsSound(seconds))
        {
            HandleTakeSkill(type, strength, seconds);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UITakeSkillInfo = null;
        SocketO_GetSourceByType.Release();
        SocketI_Owner.Release();
    }

    private void HandleTakeSkill(EffectSkillType type, float strength, float seconds)
    {
        try
        {
            var icon = SocketO_GetSourceByType.Call(type, strength);
            if (type == EffectSkillType.Poison)
            {
                SocketO_RemoteTakePoison.Publish(Object, icon, new SkillPoison((int)strength, seconds));
            }
            else
            {
                SocketO_RemoteTakeSkill.Publish(Object, icon, (int)seconds);
            }
        }
        catch (Exception)
        {
            // The marker over him is for show; the effect itself reaches its victim all the same.
        }
    }
}
