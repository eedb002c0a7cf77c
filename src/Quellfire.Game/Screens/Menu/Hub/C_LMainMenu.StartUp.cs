using System.Collections;
using Newtonsoft.Json;

namespace Quellfire.Game;

// What the menu fetches as it opens: one request at a time, and on to the next whatever the answer. What the server did not answer
// at all is asked for again, in the same order, until it is, so that a menu opened as the server went away fills in once it is back.
public sealed partial class C_LMainMenu
{
    private const int RankOfTheUnranked = 100000;
    private const int BotNameCount = 40;

    /// <summary>The pause before the menu asks again for what went unanswered.</summary>
    private const float SecondsBetweenAsks = 5;

    private readonly List<Action> unanswered = [];
    private int asked, awaited;
    private bool? answer;
    private bool isLastAnswered;
    private bool isSkipUnsavedTold;

    private bool isGetChestDone, isGetTicketDone, isGetAccountDone, isGetMainQuestDone, isGetDailyQuestDone, isGetFriendDone;
    private bool isGetMailNewsDone, isGetMailRewardsDone, isGetMailPurchasesDone, isGetProfileDone, isGetPlayerOfferDone;

    /// <summary>Set by the last of the replies.</summary>
    public bool isGetDailyGiftDone { get; private set; }

    public bool isGetLeaderboardWorldDone { get; private set; }

    public void GetLeaderboardWorld() => Request.Run(SocketI.GetLeaderboardWorld.Call, _ => isGetLeaderboardWorldDone = true);

    /// <summary>The data store applies the reply; a failure goes unremarked.</summary>
    public void GetInfoCurrency() => Request.Run(SocketI.GetInfoCurrency.Call, _ => { });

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

    private IEnumerator Step(Action fetch, Func<bool> isDone)
    {
        if (!isDone())
        {
            yield return Ask(fetch);
            if (!isLastAnswered)
            {
                unanswered.Add(fetch);
            }
        }
    }

    private IEnumerator AskAgain()
    {
        while (unanswered.Count > 0)
        {
            yield return Wait.RealSeconds(SecondsBetweenAsks);
            foreach (var fetch in unanswered.ToList())
            {
                yield return Ask(fetch);
                if (isLastAnswered)
                {
                    unanswered.Remove(fetch);
                }
            }
        }
    }

    /// <summary>Runs one fetch of the opening and waits for its reply, or for its lack of one.</summary>
    private IEnumerator Ask(Action fetch)
    {
        (awaited, answer) = (asked + 1, null);
        fetch();
        yield return Wait.Until(() => answer is not null);
        isLastAnswered = answer == true;
    }

    /// <summary>
    /// Sends one of the fetches of the opening. During the tutorial the store answers them from what it holds, or with nothing,
    /// without asking the server; that counts as an answer.
    /// </summary>
    private void Fetch<T>(Func<T?> call, Action<T?> onReply)
    {
        var ticket = ++asked;
        Request.Run(call, reply =>
        {
            if (ticket == awaited)
            {
                answer = reply is not null || Config.PlayerData.TutStep <= LastTutorialStep;
            }

            onReply(reply);
        });
    }

    private IEnumerator FetchInTurn()
    {
        yield return Step(SaveSkippedTutorial, () => SkippedTutorial.Pending is null);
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
        yield return AskAgain();
    }

    /// <summary>Sends a skip of the tutorial that the server was away for, and says once that it is not saved yet.</summary>
    private void SaveSkippedTutorial()
    {
        var ticket = ++asked;
        Request.Quietly.Run(SkippedTutorial.Send, saved =>
        {
            if (saved is null && !isSkipUnsavedTold)
            {
                isSkipUnsavedTold = true;
                SocketO.ShowPopupOk.Publish(PopupContent.TutorialSkipUnsaved);
            }

            if (ticket == awaited)
            {
                answer = saved is not null;
            }
        });
    }

    private void GetChest() =>
        Fetch(SocketI.GetChest.Call, reply => (isGetChestDone, ChestInfo) = (true, reply?.Data ?? ChestInfo));

    private void GetProfile() =>
        Fetch(SocketI.GetProfile.Call, reply => (isGetProfileDone, ProfileInfo) = (true, reply is null ? ProfileInfo : reply.Data));

    private void GetTicketInfo() => Fetch(SocketI.GetTicket.Call, reply =>
    {
        isGetTicketDone = true;
        ShowTicketNtf(reply?.Data?.TicketInfos);
    });

    private void GetAccount() => Fetch(SocketI.GetAccount.Call, reply =>
    {
        isGetAccountDone = true;
        if (Traced(reply)?.Data is { } account)
        {
            SocketO.ShowCharacterModel.Publish();
            AccountInfo = account;
        }
    });

    private void GetMainQuest() => Fetch(SocketI.GetMainQuest.Call, reply =>
    {
        isGetMainQuestDone = true;
        OnMainQuestsResponseDataChange(Traced(reply));
    });

    private void GetDailyQuest() => Fetch(SocketI.GetDailyQuest.Call, reply =>
    {
        isGetDailyQuestDone = true;
        OnDailyQuestsResponseDataChange(Traced(reply));
    });

    private void GetMailNews() => Fetch(SocketI.GetMailNews.Call, reply =>
    {
        isGetMailNewsDone = true;
        OnMailNewsResponseDataChange(reply);
    });

    private void GetMailRewards() => Fetch(SocketI.GetMailRewards.Call, reply =>
    {
        isGetMailRewardsDone = true;
        OnMailRewardsResponseDataChange(reply);
    });

    private void GetMailPurchases() => Fetch(SocketI.GetMailPurchases.Call, reply =>
    {
        isGetMailPurchasesDone = true;
        OnMailPurchaseResponseDataChange(reply);
    });

    private void GetFriend() => Fetch(() => SocketI.GetFriend.Call(null!), reply =>
    {
        isGetFriendDone = true;
        OnFriendResponseDataChange(Traced(reply)?.Data?.Friends);
    });

    private T Traced<T>(T reply)
    {
        if (IsDebug)
        {
            Log.Info(JsonConvert.SerializeObject(reply));
        }

        return reply;
    }
}
