namespace Quellfire.Game;

/// <summary>The cell that shows one reward, wherever rewards are shown.</summary>
public sealed class E_ItemReward : MVF_UIExtendEntity
{
    public C_ItemReward C_ItemReward = null!;

    public override void SocketLink() => C_ItemReward = Object.Get<C_ItemReward>();

    public override void SocketUnlink() { }
}

/// <summary>A reward cell asks for nothing.</summary>
public sealed class SocketI_ItemReward : SocketTable;

/// <summary>The reward that a cell shows.</summary>
public sealed class SocketO_ItemReward : SocketTable
{
    public readonly TED_ValueMessage<RewardItem?> Item = new();
}

/// <summary>Picks the sound that goes with a reward, without playing it.</summary>
public sealed class C_ItemRewardSound : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public required AudioClip cash;
    public required AudioClip other;
    public required AudioSource mySource;

    public void SetItem(RewardItem? reward)
    {
        if (reward is not null)
        {
            mySource.Clip = reward.RewardType == RewardType.Currency ? cash : other;
        }
    }
}
