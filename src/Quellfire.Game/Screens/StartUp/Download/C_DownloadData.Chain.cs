using System.Collections;

namespace Quellfire.Game;

// From current content to a running game, one request at a time.
public sealed partial class C_DownloadData
{
    private const int MaxChainRestarts = 3;
    private const float Creep = 0.05f;
    private const float CreepStep = 0.01f;
    private const float FinalFillStep = 0.05f;
    private const int Megabyte = 1024 * 1024;

    private Routine? chain;
    private int chainRestarts;

    private bool IsBeforeFirstBattle => isTutorial || isJoinBattle;

    private void FinishUpdateAB()
    {
        isGetAccountDone = true;
        haveUpdate = false;
        Config.LocalCollectionVersion =
            (ABDownloader.metaDataLatest ? ABDownloader.LocalCollection : ABDownloader.ServerCollection)?.Version ?? "";

        // A download with nothing to fetch ends while the pass that asked for it is still waiting for its account; left to run,
        // that pass and the new one would both fetch the menu data and both hand over, opening the next screen twice.
        chain?.Stop();
        var pass = StartRoutine(WaitToGoChange(), OnChainFailed);
        chain = pass.IsDone ? chain : pass;
        Record(nameof(FinishUpdateAB));
    }

    // A chain that fails the same way each time is restarted a few times only: restarted without end, a fault in its first
    // step would start it again inside its own start until the stack runs out. Then the player is asked to retry.
    private void OnChainFailed(Exception error)
    {
        Record(nameof(FinishUpdateAB), false);
        if (++chainRestarts <= MaxChainRestarts)
        {
            FinishUpdateAB();
        }
        else
        {
            SocketO.ShowPopupOkWithContentAction.Publish(error.Message, FinishUpdateAB);
        }
    }

    private IEnumerator WaitToGoChange()
    {
        TextProgressMain.Text = LoadingText.loading3;
        loadingAnim.Active = true;
        if (WaitToGoChangeAmount <= 0)
        {
            if (!PrepareConfiguration())
            {
                ABDownloader.DiscardDataFiles();
                ReDownload();
                Record(nameof(WaitToGoChange), false);
                yield break;
            }

            Record(nameof(WaitToGoChange));
            if (!isNewUser || Config.IsPlayed)
            {
                yield return InitApiAndAccount();
            }

            WaitToGoChangeAmount++;
            Record("WaitToGoChange_InitApiAndAccount");
        }

        if (haveUpdate)
        {
            yield break;
        }

        TextProgressMain.Text = LoadingText.loading5;
        yield return Loading(Creep);
        (Action Start, Func<bool> IsDone)[] menuData =
        [
            (GetLeaderboardWorld, () => isGetLeaderboardWorldDone),
            (GetMailNews, () => isGetMailNewsDone),
            (GetMailRewards, () => isGetMailRewardsDone),
            (GetProfile, () => isGetProfileDone),
            (GetFriend, () => isGetFriendDone),
            (GetDailyQuest, () => isGetDailyQuestDone),
            (GetEnergy, () => isGetEnergyDone),
            (GetTicket, () => isGetTicketDone),
            (GetPlayerOffer, () => isGetPlayerOfferDone),
            (GetDailyGift, () => isGetDailyGiftDone),
            (GetChest, () => isGetChestDone),
        ];
        for (var step = 0; step < menuData.Length; step++)
        {
            var (start, isDone) = menuData[step];
            if (!isDone() && !IsBeforeFirstBattle)
            {
                start();
            }

            yield return Wait.Until(() => IsBeforeFirstBattle || isDone());
            if (step < menuData.Length - 1)
            {
                yield return Loading(Creep);
            }
        }

        if (!isUpdatePlayerInfoDone && !isTutorial && !isJoinBattle)
        {
            UpdateInfo();
        }

        yield return Wait.Until(() => isUpdatePlayerInfoDone || isTutorial || isJoinBattle);
        TextProgressMain.Text = LoadingText.loading7;
        while (showProgress && ProgressBarMain.Value < 1)
        {
            ProgressBarMain.Value += FinalFillStep;
            yield return Wait.Frame;
        }

        if ((isNewUser || isTutorial || isJoinBattle) && !Config.IsPlayed)
        {
            LoadFirstBattle();
        }
        else
        {
            SocketO.RequestShow_AutoLogin.Publish();
        }

        SocketO.RequestHide_DownloadData.Publish();
        Record("WaitToGoChange_GetOtherAPI");
    }

    private bool PrepareConfiguration()
    {
        try
        {
            // The loaders catch their own errors; a file that does not read would leave no configuration to play on and would
            // never be fetched again, so it counts as the error it is.
            if (!ConfigDataHelper.DeserializeSharedData(!ABDownloader.shareDataLatest)
                || !ConfigDataHelper.DeserializeMetaData(!ABDownloader.metaDataLatest))
            {
                return false;
            }

            ZTracking.Instance!.Version.codeVersion = Config.VCode;
            HandleNtf();
            Config.AutoChooseQualityLevel();
            Config.ChooseAntiAliasing();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void GetLeaderboardWorld() => Fetch(SocketI.GetLeaderboardWorld.Call, passed =>
    {
        isGetLeaderboardWorldDone = true;
        Record(nameof(GetLeaderboardWorld), passed);
    });

    private void GetMailNews() => Fetch(SocketI.GetMailNews.Call, passed =>
    {
        isGetMailNewsDone = true;
        Record(nameof(GetMailNews), passed);
    });

    private void GetMailRewards() => Fetch(SocketI.GetMailRewards.Call, passed =>
    {
        isGetMailRewardsDone = true;
        Record("GetMailReward", passed);
    });

    // Both outcomes of the profile's fetch count as passed; the step's name tells them apart.
    private void GetProfile() => Fetch(SocketI.GetProfile.Call, passed =>
    {
        isGetProfileDone = true;
        Record(passed ? "OnGetProfileSuccess" : "OnGetProfileError");
    });

    private void GetFriend() => Fetch(() => SocketI.GetFriend.Call(null), passed =>
    {
        isGetFriendDone = true;
        Record(nameof(GetFriend), passed);
    });

    private void GetDailyQuest() => Fetch(SocketI.GetDailyQuest.Call, passed =>
    {
        isGetDailyQuestDone = true;
        Record(nameof(GetDailyQuest), passed);
    });

    private void GetEnergy() => Fetch(() => SocketI.GetEnergy.Call(false), passed =>
    {
        isGetEnergyDone = true;
        Record(nameof(GetEnergy), passed);
    });

    private void GetTicket() => Fetch(SocketI.GetTicket.Call, passed =>
    {
        isGetTicketDone = true;
        Record(nameof(GetTicket), passed);
    });

    private void GetPlayerOffer() => Fetch(SocketI.GetPlayerOffer.Call, passed =>
    {
        isGetPlayerOfferDone = true;
        Record(nameof(GetPlayerOffer), passed);
    });

    private void GetDailyGift() => Fetch(SocketI.GetDailyGift.Call, passed =>
    {
        isGetDailyGiftDone = true;
        Record(nameof(GetDailyGift), passed);
    });

    private void GetChest() => Fetch(SocketI.GetChest.Call, passed =>
    {
        isGetChestDone = true;
        Record(nameof(GetChest), passed);
    });

    /// <summary>Runs the request on a worker; the data store keeps the reply for the menus.</summary>
    private void Fetch<T>(Func<T> work, Action<bool> onEnd) => Request(work, _ => onEnd(true), () => onEnd(false));

    private void UpdateInfo()
    {
        UpdatePlayerInfoRequestData profile;
        try
        {
            profile = new()
            {
                Nickname = Config.PlayerData.AccountName,
                Level = Config.PlayerData.AccountLevel,
                Version = Config.Version,
                VCode = $"{Config.VCode}",
                DataVersion = ConfigDataHelper.GetVersionData()!.Version,
                MetaVersion = Config.LocalCollectionVersion,
                Model = Device.Model,
                OS = Device.OperatingSystem,
                API = Device.GraphicsApi,
                RAM = $"{Device.MemoryMegabytes}",
                MemTotal = $"{Device.ReservedBytes / Megabyte}",
                MemAlloc = $"{Device.AllocatedBytes / Megabyte}",
            };
        }
        catch (Exception)
        {
            // Without a profile to send, the step is over and nothing goes out.
            isUpdatePlayerInfoDone = true;
            return;
        }

        Fetch(() => C_ApiManager.LogPlayerInfo(profile), passed =>
        {
            isUpdatePlayerInfoDone = true;
            Record("UpdateInfoCall", passed);
        });
    }

    private void LoadFirstBattle()
    {
        // Without the feature switches there is no telling which mode the first battle is, and the player logs in instead.
        var isReady = ConfigDataHelper.GetFeatureConfig() is { } features && FirstBattle.Prepare(
            features.NotUseTutorial ? ModeType.DeathMatchPVE : ModeType.Tutorial, Object.SiblingIndex, SocketI.GetAccount);
        (isReady ? SocketO.RequestShow_LoadingMap : SocketO.RequestShow_AutoLogin).Publish();
        Record(nameof(LoadFirstBattle), isReady);
    }
}
