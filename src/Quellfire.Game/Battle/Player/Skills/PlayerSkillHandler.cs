namespace Quellfire.Game;

/// <summary>Receives the slow or the poison that another player's shot carries.</summary>
public class PlayerSkillHandler : PlayerComponent
{
    /// <summary>The speed factor and the seconds.</summary>
    public readonly TED_VoidMessage<float, float> SocketO_TakeSlow = new();

    /// <summary>The poisoner's actor number, the damage of each tick and the seconds.</summary>
    public readonly TED_VoidMessage<int, int, float> SocketO_TakePoison = new();

    protected override void OnDestroy()
    {
        SocketO_TakeSlow.Release();
        SocketO_TakePoison.Release();
    }

    [Remote]
    public virtual void TakeSkillOnNetwork(EffectSkillType type, float value, float seconds, RoomPlayer? sender)
    {
        if (sender is not { IsLocal: false } || !IsSound(value) || !IsSound(seconds))
        {
            return;
        }

        if (type == EffectSkillType.Slow)
        {
            SocketO_TakeSlow.Publish(value, seconds);
        }
        else if (type == EffectSkillType.Poison)
        {
            SocketO_TakePoison.Publish(sender.ActorNumber, (int)value, seconds);
        }
    }

    /// <summary>
    /// Whether a number that a peer sent can be used: an endless or unreadable time would poison or slow the player for the rest of
    /// the battle, and a negative slow would turn his walk backwards.
    /// </summary>
    protected static bool IsSound(float number) => float.IsFinite(number) && number >= 0;
}
