/*
 * Connects the quest screen to its surroundings through two message tables, which C_LQuest creates
 * and disposes when destroyed. Its reads and claims go out through SocketI_LQuest, its popups and
 * loading overlay through SocketO_LQuest. The two change messages run inwards: C_LQuest registers
 * their handlers in SocketLink and drops them in SocketUnlink.
 */
namespace Quellfire.Game;

/// <summary>The layer of the quest screen.</summary>
public sealed class E_LQuest : E_MVF_UI_Layer
{
    public C_LQuest C_LQuest = null!;

    public override void SocketLink() => C_LQuest = Object.Get<C_LQuest>();
}

/// <summary>What the quest screen asks for.</summary>
public sealed class SocketI_LQuest : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetDailyQuest = new();
    /// <summary>
    /// A null reply counts as a refused read, which C_LQuest repeats after a pause.
    /// </summary>
    public readonly TED_ReturnMessage<HttpResponse<GetQuestsResponseData>> GetPlayerQuest = new();
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimMainQuest = new();
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimDailyQuest = new();
    /// <summary>
    /// The request's ID is the chest's day, counted from 0; its other two numbers are sent as 0.
    /// </summary>
    public readonly TED_ReturnMessage<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>> ClaimBigQuest = new();
    public readonly TED_ReturnMessage<ChangeDailyQuestRequestData, HttpResponse<ChangeDailyQuestResponseData>> ChangeDailyQuest = new();
    /// <summary>
    /// A layer found for another video screen keeps a rewarded video from swapping the quest.
    /// </summary>
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
}

/// <summary>What the quest screen publishes and answers.</summary>
public sealed class SocketO_LQuest : SocketO_Layer
{
    public readonly TED_VoidMessage<PopupConfirmEnum, Action?> ShowPopupConfirmWithAction = new();
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_VoidMessage ShowPopupChangeQuest = new();
    public readonly TED_VoidMessage HidePopupChangeQuest = new();
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnMainQuestChange = new();
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnDailyQuestChange = new();
}
