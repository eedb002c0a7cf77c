using System.Collections;

namespace Quellfire.Game;

// The account, and the on-demand bundles that it needs before anything else can run.
public sealed partial class C_DownloadData
{
    /// <summary>Notes which on-demand bundles the account needs, and downloads those that the device has no record of.</summary>
    public void OtherDownload(HttpResponse<GetAccountResponseData>? accountReply)
    {
        haveUpdate = false;
        var records = SocketI.GetFileInfos.Call()!;
        if (accountReply?.Data is { } account)
        {
            var (stage, level) = (0, 0);
            if (account.AccountInfo is { } info)
            {
                (isTutorial, isJoinBattle) = (FirstBattle.IsAtTutorial(info), FirstBattle.IsAfterTutorial(info));
                (stage, level) = (info.PveScore, info.Level);
            }

            if (account.WeaponInfos is { } weapons)
            {
                var hasSniper = false;
                foreach (var id in weapons.Where(weapon => weapon.WeaponState == WeaponState.Equipped).Select(weapon => weapon.WeaponID))
                {
                    if (ConfigDataHelper.IsSniperWeapon(id) && id is not (WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher))
                    {
                        Add(AssetBundleName.FPWeapon + id);
                        hasSniper = true;
                    }
                }

                if (hasSniper)
                {
                    Add(AssetBundleName.FPScope);
                }
            }

            if (ConfigDataHelper.GetCampaignConfigByScore(stage)?.RoomConfig is { } room)
            {
                Add(room.MapName!.ToLowerInvariant());
            }

            if (IsBeforeFirstBattle)
            {
                Config.PlayerData.FirstPlay = true;
                if (ConfigDataHelper.GetTutorialConfig() is { } tutorial)
                {
                    Add(tutorial.MapName!.ToLowerInvariant());
                }
            }

            if (level > 0 || stage > 0 || C_DataManager.HavePlayCampaign())
            {
                Add(AssetBundleName.Bot);
            }

            if (haveUpdate)
            {
                try
                {
                    SocketO.SaveFileInfos.Publish(records);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // Letting this end the account step would leave the records added and no download begun, and the start
                    // would wait for ever behind its loading screen; the download meets the same disk and tells the player.
                    Log.Warning($"The wanted bundles were not noted: {error.Message}");
                }

                ABDownloader.ReDownload();
                OnCheckVersion(false);
            }
        }

        isGetAccountDone = true;

        void Add(string name)
        {
            if (records.RecordOf(name) is null)
            {
                records.Add(new(name, 0));
                haveUpdate = true;
            }
        }
    }

    private IEnumerator InitApiAndAccount()
    {
        TextProgressMain.Text = LoadingText.loading4;
        yield return Loading(Creep);
        if (!isHandleInitApiAsyncDone)
        {
            HandleInitApiAsync();
        }

        yield return Wait.Until(() => isHandleInitApiAsyncDone);
        yield return Loading(Creep);
        yield return Loading(Creep);
        if (string.IsNullOrEmpty(Config.AccountID))
        {
            GetAccounts();
            yield return Wait.Until(() => isGetAccountsDone);
            if (string.IsNullOrEmpty(Config.AccountID))
            {
                yield return Wait.Until(() => isSelectAccountsDone);
            }
        }

        yield return Loading(Creep);
        GetAccount();
        yield return Wait.Until(() => isGetAccountDone);
    }

    private void HandleInitApiAsync() => Fetch<object?>(
        () =>
        {
            SocketO.InitAPI.Publish();
            return null;
        },
        passed =>
        {
            isHandleInitApiAsyncDone = true;
            Record("InitApiAsync", passed);
        });

    private void GetAccounts() => Request(
        () => SocketI.GetAccounts.Call(new() { DeviceId = Config.DeviceID }),
        reply =>
        {
            if (reply?.Data?.UserInfos is not { } accounts)
            {
                OnGetAccountsError();
                return;
            }

            isGetAccountsDone = true;
            if (accounts.Count > 1)
            {
                SocketO.ShowSelectAccount.Publish();
            }
            else
            {
                isSelectAccountsDone = true;
            }

            Record(nameof(GetAccounts));
        },
        OnGetAccountsError);

    private void OnGetAccountsError()
    {
        isGetAccountsDone = isSelectAccountsDone = true;
        Record(nameof(GetAccounts), false);
    }

    private void GetAccount()
    {
        isGetAccountDone = false;

        // A skip of the tutorial that the server did not hear is sent first: the account would still stand at the tutorial's
        // start, and the player would be sent through the tutorial he left.
        Request(() => SkippedTutorial.SavedBefore(SocketI.GetAccount.Call()), OnGetAccountSuccess, () =>
        {
            Record(nameof(GetAccount), false);
            isGetAccountDone = true;
        });
    }

    private void OnGetAccountSuccess(HttpResponse<GetAccountResponseData>? reply)
    {
        try
        {
            OtherDownload(reply);
            Record(nameof(GetAccount));
        }
        catch (Exception)
        {
            // The check runs in the request's callback, out of the chain's reach: an error here would leave the chain waiting
            // for the account for good. Without its bundles noted the account still goes on; the bundle screens fetch what is
            // missing when it is wanted.
            Record(nameof(GetAccount), false);
            isGetAccountDone = true;
        }
    }
}
