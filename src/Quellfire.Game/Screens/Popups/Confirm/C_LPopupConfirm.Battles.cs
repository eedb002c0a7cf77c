namespace Quellfire.Game;

public sealed partial class C_LPopupConfirm
{
    private static void ChooseCurrentMission()
    {
        var player = Config.PlayerData;
        if (player.MapName.Length > 0 && player.IsDeathMatchPVE())
        {
            return;
        }

        // The first mission of the player's progress. A campaign list that cannot be read, missing or with a mission before that one
        // which has no room, starts the first battle's map instead.
        if (ConfigDataHelper.GetPVEConfig()?.CampaignConfigs is not { } missions)
        {
            player.ChooseModeAndMap(ModeType.DeathMatchPVE, 0, FirstBattle.DefaultMap);
            return;
        }

        foreach (CampaignConfig? mission in missions)
        {
            if (mission?.RoomConfig is not { } room)
            {
                player.ChooseModeAndMap(ModeType.DeathMatchPVE, 0, FirstBattle.DefaultMap);
                return;
            }

            if (room.Score == player.CurrentPveScore)
            {
                GameClient.Instance!.SetMyRoomConfig(mission);
                player.ChooseModeAndMap(ModeType.DeathMatchPVE, room.Score, room.MapName);
                return;
            }
        }
    }

    private void JoinBattleClicked(Action? action)
    {
        KeepTextSize();
        Ask(PopupLabel.QuestAlert, PopupContent.BattleToQuest, action ?? ChooseCurrentMission, FetchBundlesAndStart);
    }

    private void ItemLocked()
    {
        KeepTextSize();
        Ask(PopupLabel.ItemAlert, PopupContent.BattleToExp, StartCurrentMission);
    }

    private void StartCurrentMission()
    {
        // A mission's map may not be on the device yet; without it the loader could only send the player back to the hub.
        if (ConfigDataHelper.GetCampaignConfigByScore(Config.PlayerData.CurrentPveScore) is { RoomConfig: { } room })
        {
            Config.PlayerData.ChooseModeAndMap(ModeType.DeathMatchPVE, 0, room.MapName);
            FetchBundlesAndStart();
        }
    }

    private void FetchBundlesAndStart() =>
        CheckAssetBundle(
            Config.PlayerData.MapName.ToLowerInvariant(), () => _ = CheckAssetBundle(AssetBundleName.FPScope, OnDownloadMapFinish));

    /// <summary>Goes on at once when the bundle is on the device, and otherwise after its download.</summary>
    /// <returns>Whether the bundle is there in the version that the manifest lists.</returns>
    public bool CheckAssetBundle(string name, Action finish)
    {
        if (name.Length == 0)
        {
            return false;
        }

        if (MVF_FileHelper.Exists(name, true))
        {
            if (ConfigDataHelper.GetMetaFile(name) is null)
            {
                finish();
                return false;
            }

            if (SocketI.GetFileInfos.Call().HasCurrent(name))
            {
                finish();
                return true;
            }
        }

        SocketO.ShowDownloadAssetBundle.Publish(name, finish);
        return false;
    }

    public void OnDownloadMapFinish()
    {
        if (this.Exists())
        {
            try
            {
                Config.PlayerData.Convert(SocketI.GetAccount.Call()?.Data);
            }
            catch (Exception)
            {
                // The battle starts with the player record as it stands.
            }

            SocketO.HideMainMenu.Publish();
            SocketO.HideTopbar.Publish();
            SocketO.HideQuest.Publish();
            SocketO.ShowMatchMaking.Publish();
        }
    }
}
