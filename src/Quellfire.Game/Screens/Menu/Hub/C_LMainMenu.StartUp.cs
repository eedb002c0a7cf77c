using System.Collections;
using Newtonsoft.Json;

namespace Quellfire.Game;

// What the menu fetches as it opens: one request at a time, and on to the next whatever the answer.
public sealed partial class C_LMainMenu
{
    private const int RankOfTheUnranked = 100000;
    private const int BotNameCount = 40;

    public void GetLeaderboardWorld() =>
        Fetch(SocketI.GetLeaderboardWorld.Call, _ => isGetLeaderboardWorldDone = true, _ => isGetLeaderboardWorldDone = true);

    /// <summary>The data store applies the reply; a failure goes unremarked.</summary>
    public void GetInfoCurrency() => Fetch(SocketI.GetInfoCurrency.Call, _ => { }, _ => { });

    /// <summary>Has bots named after real players of about this player's rank.</summary>
    public void GetBotName(GetLeaderboardResponseData? leaderboard)
    {
        if (BotManager.BotNamesFromServer is not { Length: > 0 })
        {
            var request = new APIGetBotNameRequestData { Rank = leaderboard?.PlayerInfo?.Rank ?? RankOfTheUnranked, Count = BotNameCount };
            SocketI.GetBotName.Call(request, reply => BotManager.BotNamesFromServer = reply.Names, _ => { });
        }
    }

    public void GetMails()
    {
        if (Config.IsPlayed)
        {
            ShowMailNtf();
        }
        else
        {
            GetMailNews();
            GetMailRewards();
            GetMailPurchases();
        }

        TimeManager.RunExecuteOnMainThread();
    }

    public bool CheckOtherDownload()
    {
        var held = SocketI.GetFileInfos.Call();
        return AssetBundleName.OtherAsset1.Any(name => held.RecordOf(name) is null || !MVF_FileHelper.Exists(name, true));
    }

    private static IEnumerator Step(Action fetch, Func<bool> isDone)
    {
        if (!isDone())
        {
            fetch();
            yield return Wait.Until(isDone);
        }
    }

    /// <summary>
    /// Sends one of the menu's fetches; its answer comes back on the main thread, and only while the menu is there. A call that fails
    /// counts as no reply unless the fetch says what a failure does.
    /// </summary>
    private void Fetch<T>(Func<T?> call, Action<T?> onReply, Action<Exception>? onError = null) => Future.Run(call, reply =>
    {
        if (this.Exists())
        {
            onReply(reply);
        }
    }, error =>
    {
        if (this.Exists())
        {
            (onError ?? (_ => onReply(default)))(error);
        }
    });

    private IEnumerator FetchInTurn()
    {
        yield return Step(SaveSkippedTutorial, () => isSaveSkipDone || SkippedTutorial.Pending is null);
        yield return Step(GetChest, () => isGetChestDone);
        yield return Step(GetTicketInfo, () => isGetTicketDone);
        yield return Step(GetAccount, () => isGetAccountDone);
        ShowChatNtf();
        if (Config.IsPlayed)
        {
            ShowQuestNtf();
            ShowMailNtf();
            ShowFriendNtf();
        }
        else
        {
            yield return Step(GetMainQuest, () => isGetMainQuestDone);
            yield return Step(GetDailyQuest, () => isGetDailyQuestDone);
            yield return Step(GetMailNews, () => isGetMailNewsDone);
            yield return Step(GetMailRewards, () => isGetMailRewardsDone);
            yield return Step(GetMailPurchases, () => isGetMailPurchasesDone);
            yield return Step(GetFriend, () => isGetFriendDone);
        }

        yield return Step(GetProfile, () => isGetProfileDone);
        yield return Step(GetEvent, () => isGetPlayerOfferDone);
        yield return Step(GetDailyGift, () => isGetDailyGiftDone);
        TimeManager.RunExecuteOnMainThread();
    }

    // A skip of the tutorial that the server was away for would be lost, and the player sent through the tutorial again, so the menu
    // sends it before anything else, and says once that it is not saved yet.
    private void SaveSkippedTutorial() => Fetch(SkippedTutorial.Send, saved =>
    {
        isSaveSkipDone = true;
        if (saved is null && !isSkipUnsavedTold)
        {
            isSkipUnsavedTold = true;
            SocketO.ShowPopupOk.Publish(PopupContent.TutorialSkipUnsaved);
        }
    });

    /// <summary>A fetch that failed is done with as well; while the menu is debugged, its failure is logged.</summary>
    private bool Settled(Exception error)
    {
        if (IsDebug)
        {
            Log.Error(error.Message);
        }

        return true;
    }

    private void GetChest() =>
        Fetch(SocketI.GetChest.Call, reply => (isGetChestDone, ChestInfo) = (true, reply?.Data ?? ChestInfo), _ => isGetChestDone = true);

    private void GetProfile() => Fetch(
        SocketI.GetProfile.Call,
        reply => (isGetProfileDone, ProfileInfo) = (true, reply is null ? ProfileInfo : reply.Data),
        _ => isGetProfileDone = true);

    private void GetTicketInfo() => Fetch(SocketI.GetTicket.Call, reply =>
    {
        isGetTicketDone = true;
        ShowTicketNtf(reply?.Data?.TicketInfos);
    }, _ => isGetTicketDone = true);

    private void GetAccount() => Fetch(SocketI.GetAccount.Call, reply =>
    {
        isGetAccountDone = true;
        if (Traced(reply)?.Data is { } account)
        {
            SocketO.ShowCharacterModel.Publish();
            AccountInfo = account;
        }
    }, error => isGetAccountDone = Settled(error));

    private void GetMainQuest() => Fetch(SocketI.GetMainQuest.Call, reply =>
    {
        isGetMainQuestDone = true;
        if (Traced(reply)?.Data is not null)
        {
            OnMainQuestsResponseDataChange(reply);
        }
    }, error => isGetMainQuestDone = Settled(error));

    private void GetDailyQuest() => Fetch(SocketI.GetDailyQuest.Call, reply =>
    {
        isGetDailyQuestDone = true;
        if (Traced(reply)?.Data is not null)
        {
            OnDailyQuestsResponseDataChange(reply);
        }
    }, error => isGetDailyQuestDone = Settled(error));

    private void GetMailNews() => Fetch(SocketI.GetMailNews.Call, reply =>
    {
        isGetMailNewsDone = true;
        OnMailNewsResponseDataChange(reply);
    }, error => isGetMailNewsDone = Settled(error));

    private void GetMailRewards() => Fetch(SocketI.GetMailRewards.Call, reply =>
    {
        isGetMailRewardsDone = true;
        OnMailRewardsResponseDataChange(reply);
    }, error => isGetMailRewardsDone = Settled(error));

    private void GetMailPurchases() => Fetch(SocketI.GetMailPurchases.Call, reply =>
    {
        isGetMailPurchasesDone = true;
        OnMailPurchaseResponseDataChange(reply);
    }, error => isGetMailPurchasesDone = Settled(error));

    private void GetFriend() => Fetch(() => SocketI.GetFriend.Call(null), reply =>
    {
        isGetFriendDone = true;
        OnFriendResponseDataChange(Traced(reply)?.Data?.Friends, null);
    }, error => isGetFriendDone = Settled(error));

    private T Traced<T>(T reply)
    {
        if (IsDebug)
        {
            Log.Error(JsonConvert.SerializeObject(reply));
        }

        return reply;
    }
}
