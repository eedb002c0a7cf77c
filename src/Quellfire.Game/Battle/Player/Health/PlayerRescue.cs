namespace Quellfire.Game;

/// <summary>Decides, when the body goes down, whether a partner can still rescue it.</summary>
public class PlayerRescue : PlayerComponent
{
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_VoidMessage SocketO_OutOfRescue = new();
    public readonly TED_VoidMessage<int> SocketO_Rescue = new();
    public readonly TED_VoidMessage SocketO_Live = new();
    public readonly TED_ConditionMessage SocketO_ConditionOutOfRescue = new();
    public readonly TED_ConditionMessage SocketO_ConditionEndGame = new();
    public readonly TED_ConditionMessage SocketO_ConditionMatchEnd = new();

    public bool isLive = true;
    public int rescueAmount;

    private bool hasFallen;

    /// <summary>
    /// Until the body's first fall, the owner's count is the one that holds. The shooter asks in the frame of its hit, before this
    /// body has heard of it: going by the body's dead flag, which has not changed yet, no fatal shot would count as a kill.
    /// </summary>
    public bool HasRescueLeft => (hasFallen ? rescueAmount : SocketI_Owner.Get().GetRescue()) >= 1;

    /// <summary>Takes the state and the rescues left from the owner: at the start, and again once the partner is known.</summary>
    public void ReadOwner()
    {
        if (SocketI_Owner.Get() is { } owner)
        {
            (isLive, rescueAmount) = (owner.GetLive(), owner.GetRescue());
        }
    }

    /// <summary>The partner is gone, so a body that is down dies.</summary>
    public void TeamOutOfRescue()
    {
        if (!isLive)
        {
            SocketO_OutOfRescue.Publish();
        }
    }

    public virtual void OnPlayerDBNO(bool isDBNO)
    {
        isLive = !isDBNO;
        if (isLive)
        {
            return;
        }

        if (rescueAmount < 1 || ConditionOutOfRescue() || ConditionEndGame() || ConditionMatchEnd())
        {
            SocketO_OutOfRescue.Publish();
        }
        else
        {
            SocketO_Rescue.Publish(rescueAmount);
            if (SocketI_Owner.Get() is { IsLocal: true } owner)
            {
                owner.SetRescueAndLive(rescueAmount, live: false);
            }
        }

        hasFallen = true;
        rescueAmount--;
    }

    public virtual bool ConditionOutOfRescue() => SocketO_ConditionOutOfRescue.IsCan();

    public virtual bool ConditionEndGame() => SocketO_ConditionEndGame.IsCan();

    public virtual bool ConditionMatchEnd() => SocketO_ConditionMatchEnd.IsCan();

    public virtual void Dispose() => Sockets.Release(this);

    protected override void OnEnable() => WhileOn.Answer(SocketO_DBNO, from: OnPlayerDBNO);

    protected override void OnStart() => ReadOwner();
}
