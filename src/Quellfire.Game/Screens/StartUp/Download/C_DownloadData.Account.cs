using System.Collections;

namespace Quellfire.Game;

// The account, and the on-demand bundles that it needs before anything else can run.
public sealed partial class C_DownloadData
{
    private bool isSelectAccountsDone;
    private bool isGetAccountDone;
    private bool haveUpdate;
    private bool isTutorial;
    private bool isJoinBattle;

    private void OnLayerDestroy(E_MVF_UI_Layer layer) => isSelectAccountsDone |= layer is E_LSelectAccount;

    private IEnumerator LogIn()
    {
        TextProgressMain.Text = LoadingText.loading4;
        yield return Loading();
        yield return Once("InitApiAsync", () =>
        {
            SocketO.InitAPI.Publish();
            return null;
        });
        yield return Loading();
        yield return Loading();
        if (string.IsNullOrEmpty(Config.AccountID) && !isSelectAccountsDone)
        {
            Request(() => SocketI.GetAccounts.Call(new() { DeviceId = Config.DeviceID }), OnAccounts, () => OnAccounts(null));
            yield return Wait.Until(() => isSelectAccountsDone);
        }

        yield return Loading();
        isGetAccountDone = false;
        Request(
            () => SkippedTutorial.SavedBefore(SocketI.GetAccount.Call()), reply => EndAccountFetch(reply, true), () => EndAccountFetch(null, false));
        yield return Wait.Until(() => isGetAccountDone);
    }

    private void OnAccounts(HttpResponse<GetAccountsResponseData>? reply)
    {
        Record("GetAccounts", reply?.Data is not null);
        isSelectAccountsDone = reply?.Data is not { UserInfos.Count: > 1 };
        if (!isSelectAccountsDone)
        {
            SocketO.ShowSelectAccount.Publish();
        }
    }

    private void EndAccountFetch(HttpResponse<GetAccountResponseData>? reply, bool passed)
    {
        isGetAccountDone = true;
        Record("GetAccount", passed);
        if (reply?.Data is { } account)
        {
            OtherDownload(account);
        }
    }

    private void OtherDownload(GetAccountResponseData account)
    {
        if (account.AccountInfo is { } info)
        {
            (isTutorial, isJoinBattle) = (FirstBattle.IsAtTutorial(info), FirstBattle.IsAfterTutorial(info));
        }

        Config.PlayerData.FirstPlay |= IsBeforeFirstBattle;
        var records = SocketI.GetFileInfos.Call() ?? [];
        var missing = WantedBundles(account).Distinct().Where(name => records.RecordOf(name) is null).ToList();
        haveUpdate = missing.Count > 0;
        if (!haveUpdate)
        {
            return;
        }

        records.AddRange(missing.Select(name => new MetaFileInfo(name, 0)));
        try
        {
            SocketO.SaveFileInfos.Publish(records);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The download meets the same disk, and tells the player.
            Log.Warning($"The wanted bundles were not noted: {error.Message}");
        }

        DownloadFromTheTop();
    }

    private IEnumerable<string> WantedBundles(GetAccountResponseData account)
    {
        var (stage, level) = (account.AccountInfo?.PveScore ?? 0, account.AccountInfo?.Level ?? 0);
        foreach (var weapon in account.WeaponInfos ?? [])
        {
            if (weapon is { WeaponState: WeaponState.Equipped, WeaponID: not (WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher) }
                && ConfigDataHelper.IsSniperWeapon(weapon.WeaponID))
            {
                yield return AssetBundleName.FPWeapon + weapon.WeaponID;
                yield return AssetBundleName.FPScope;
            }
        }

        if (ConfigDataHelper.GetCampaignConfigByScore(stage)?.RoomConfig?.MapName is { } campaignMap)
        {
            yield return campaignMap.ToLowerInvariant();
        }

        if (IsBeforeFirstBattle && ConfigDataHelper.GetTutorialConfig()?.MapName is { } tutorialMap)
        {
            yield return tutorialMap.ToLowerInvariant();
        }

        if (level > 0 || stage > 0 || C_DataManager.HavePlayCampaign())
        {
            yield return AssetBundleName.Bot;
        }
    }
}
