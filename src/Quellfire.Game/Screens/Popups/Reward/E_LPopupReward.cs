namespace Quellfire.Game;

/// <summary>The popup that shows what the player has just received.</summary>
public sealed class E_LPopupReward : E_MVF_UI_Layer
{
    public C_LPopupReward C_LPopupReward = null!;

    public override void SocketLink() => C_LPopupReward = Object.Get<C_LPopupReward>();
}

/// <summary>The requests of the reward popups; only the chest's makes any.</summary>
public sealed class SocketI_LPopupReward : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetChestResponseData>> GetChest = new();
    public readonly TED_ReturnMessage<OpenChestRequestData, HttpResponse<OpenChestResponseData>> OpenChest = new();
}

/// <summary>The contents and events of the reward, level-up and chest popups.</summary>
public sealed class SocketO_LPopupReward : SocketO_Layer
{
    public readonly TED_ValueMessage<int> SetLevel = new();
    public readonly TED_ValueMessage<string?> SetContent = new();
    public readonly TED_ValueMessage<ChestType> SetChest = new();
    public readonly TED_ValueMessage<List<RewardItem>?> SetReward = new();
    public readonly TED_VoidMessage<List<RewardItem>?> AddItemProcess = new();
    public readonly TED_VoidMessage GetProfileAndEvent = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
}
