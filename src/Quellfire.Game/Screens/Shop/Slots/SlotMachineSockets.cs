/*
 * Declares the slot machine's messages and the layer that looks up its component on linking, after
 * which the component calls, publishes and answers through the two tables.
 */
namespace Quellfire.Game;

/// <summary>The layer of the slot machine.</summary>
public sealed class E_LSlotMachine : E_MVF_UI_Layer
{
    public C_LSlotMachine C_LSlotMachine = null!;

    public override void SocketLink() => C_LSlotMachine = Object.Get<C_LSlotMachine>();

    public override void SocketUnlink() { }
}

/// <summary>What the slot machine asks for.</summary>
public sealed class SocketI_LSlotMachine : SocketTable
{
    /// <summary>
    /// Asked with a layer's type; any answer but null leaves a watched video's reward to that
    /// layer.
    /// </summary>
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<SpinRequestData, HttpResponse<SpinResponseData>> Spin = new();
    public readonly TED_ReturnMessage<HttpResponse<SpinLeadearboardResponseData>> SpinLeaderBoard = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
}

/// <summary>What the slot machine publishes and answers.</summary>
public sealed class SocketO_LSlotMachine : SocketO_Layer
{
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    /// <summary>
    /// Runs inward: the component registers its handler in SocketLink and drops it in SocketUnlink.
    /// </summary>
    public readonly TED_CallMessage<List<MLeaderboardAttribute>> OnJackpotLeaderboardChanged = new();
}
