/*
 * Decides what a press on start leads to: a popup, a download, the lobby's match or the battle
 * itself. StartButtonClicked runs the checks in order, and the first that fails ends the attempt;
 * then it passes on to StartLobby, to a question about leaving the lobby, or to Play. Play makes
 * its own checks, because it is also reached after that question and after its own downloads.
 * MyPlayerData is filled by the weapon check and read again by the lobby methods, so that check
 * has to come first.
 */
namespace Quellfire.Game;

// The checks before a battle. Each download runs them again from the beginning.
public sealed partial class C_TeamHelper
{
    /// <summary>A press this soon after the menu has loaded was meant for the screen before it.</summary>
    private const float StartGuardSeconds = 0.5f;

    private static bool IsTooSoon => GameTime.SinceSceneLoad <= StartGuardSeconds;

    /// <summary>
    /// Either the panel's flag or an active world map is enough to choose the new flow.
    /// </summary>
    private bool IsNewFlow => uiNew || ConfigDataHelper.GetActiveWorlMap() != 0;

    public void StartButtonClicked()
    {
        if (IsTooSoon)
        {
            return;
        }

        if (!Passes(CheckEnergy))
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.BuyEnergy, ShowPopupEnergy, null);
            return;
        }

        if (Player.IsSoloMode())
        {
            SocketO.ShowPopupOk.Publish("Choose mode to play. Campaign or Multiplayer ");
            return;
        }

        // The whole press is repeated after a download, so energy and mode are tested again with
        // current values.
        var bundles = Bundles(then: StartButtonClicked);
        // The chain stops at the first missing bundle, so one download is asked for at a time; the
        // next pass finds the next gap. The turret counts only in beach-head mode, and the mode's
        // level only in the new flow.
        if (!Passes(() => bundles.CheckAssetBundleWithWeaponEquiped(MyPlayerData = SocketI.GetAccount.Call()?.Data)) || !Passes(bundles.CheckBot)
            || !Passes(() => !Player.IsBeachHeadMode() || bundles.CheckTurretEquiped(SocketI.GetAccount.Call()?.Data))
            || !Passes(() => bundles.CheckAssetBundleMap(MapOrDefault(Player.MapName))) || (IsNewFlow && !CheckPvpMode()))
        {
            return;
        }

        // In the new flow being in a lobby decides. In the old one the mode does: a mission or a
        // deathmatch is played alone, so a player still in a lobby is asked to leave it first.
        if (IsNewFlow ? Party.InLobby : !(Player.IsTutorialMode() || Player.DeathMatchPVP() || Player.SoloDeathMatchPVP() || Player.IsPVEMode()))
        {
            StartLobby();
        }
        else if (Party.InLobby)
        {
            SocketO.ShowPopupConfirmWithContentAction.Publish(PopupContent.LeaveLobby, LeaveLobbyAndPlay, null);
        }
        else
        {
            Play();
        }
    }

    /// <summary>Without a chosen map, a mission mode takes that of its current stage.</summary>
    private static string? MapOrDefault(string? mapName)
    {
        if (!string.IsNullOrEmpty(mapName))
        {
            return mapName;
        }

        if (!Player.IsPVEMode())
        {
            return FirstBattle.DefaultMap;
        }

        mapName = Player.IsBeachHeadMode()
            ? ConfigDataHelper.GetBeachHeadConfigByScore(Player.CurrentBeachHeadScore)?.FightConfig?.MapName
            : ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig?.MapName;
        if (mapName is not null)
        {
            // The map found is also stored on the player record, so later steps see the same one.
            Player.ChooseModeAndMap(Player.ModeType, 0, mapName);
        }

        return mapName;
    }

    /// <summary>A check that cannot be made, for want of a record or a file list, does not hold the player back.</summary>
    private static bool Passes(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception)
        {
            return true;
        }
    }

    private BattleBundles Bundles(Action then) => new(SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundle.Publish(name, then));

    /// <summary>
    /// Mission modes take the cost from the chosen stage's config, every other mode from the mode
    /// itself.
    /// </summary>
    private bool CheckEnergy() => Player.ModeType switch
    {
        ModeType.DeathMatchPVE => BattleStart.HasEnergyFor(SocketI.GetEnergy, ConfigDataHelper.GetCampaignConfigByScore(Player.ModeIndex)?.Energy),
        ModeType.BeachHead => BattleStart.HasEnergyFor(SocketI.GetEnergy, ConfigDataHelper.GetBeachHeadConfigByScore(Player.ModeIndex)?.Energy),
        var mode => BattleStart.HasEnergyFor(SocketI.GetEnergy, mode),
    };

    private void ShowPopupEnergy() => SocketO.ShowPopupEnergy.Publish();

    private bool CheckPvpMode()
    {
        // A mode without a config passes. With a required level of 5, a player at 4 is told the
        // level, while a disabled mode is announced as coming soon at any level.
        if (ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType) is not { } mode
            || (mode.Enable && Player.AccountLevel >= mode.LevelRequire))
        {
            return true;
        }

        var name = Party.GetModeName();
        SocketO.ShowPopupOk.Publish(mode.Enable ? PlayTexts.RequiresLevel(name, mode.LevelRequire) : PlayTexts.ComingSoon(name));
        return false;
    }

    private void PVPButtonClicked()
    {
        if (IsTooSoon)
        {
            return;
        }

        if (Party.InLobby)
        {
            Log.Info("Can't select mode, your is in lobby!");
        }
        else
        {
            SocketO.ShowSelectMap.Publish();
        }
    }

    private void StartLobby()
    {
        // A lobby with nobody else in it goes on as a single player's start.
        if (Party.Others is not [var partner, ..] others)
        {
            // Also taken when there is no connection manager, since null differs from true.
            StartAction();
        }
        else if (SignalRManager.Instance?.IsMember(MyPlayerData?.AccountInfo?.AccountID) != true)
        {
            // Read before FindFriends is called, so the verdict is the one that held at the press.
            var isReady = Party.IsReady;
            Party.FindFriends(others);
            StartAsHost(partner, isReady);
        }
        else if (Party.ValidateStart(MyPlayerData, SocketO.ShowPopupOk))
        {
            SignalRManager.Instance?.SendFindMatchRequest();
        }
    }

    /// <summary>
    /// The first obstacle found is the one reported, and only the first partner's presence is
    /// looked at.
    /// </summary>
    private void StartAsHost(string partner, bool isReady)
    {
        if (!isReady)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.NotReady);
        }
        else if (FriendPresence.Of(partner) is Presence.Playing or Presence.Offline)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.InRoom);
        }
        else if (Party.ValidateStart(MyPlayerData, SocketO.ShowPopupOk))
        {
            SocketO.ShowSelectMap.Publish();
        }
    }

    private void StartAction()
    {
        // In any other mode a start from here does nothing.
        if (Player.TeamDeathMatchPVP())
        {
            Player.ChooseMode(ModeType.TeamDeathMatchPVP, 0);
            Player.Convert(MyPlayerData);
            SocketO.ShowSelectMap.Publish();
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.LobbyToPlay);
        }
    }

    /// <summary>
    /// Leaving comes first, because Play sends a match request instead of starting the battle when
    /// the player leads a party.
    /// </summary>
    private void LeaveLobbyAndPlay()
    {
        SignalRManager.Instance?.LeaveLobby();
        Play();
    }

    private void Play()
    {
        // A download asked for here resumes at Play and not at the button, so the question about
        // leaving the lobby is not put again.
        var bundles = Bundles(then: Play);
        if (IsNewFlow)
        {
            if (Player.IsRandomMap)
            {
                Player.ChooseRandomPvpMap();
            }

            // The mode is set and made current before the map check, and before the beach-head
            // tests below, which go by the current mode.
            Player.SetPVPMode(ModeType.SoloDeathMatchPVP, true);
            Player.ChoosePVPMode();
            if (!Passes(() => bundles.CheckAssetBundleMap(MapOrDefault(Player.PvpMapName))))
            {
                return;
            }
        }

        var account = SocketI.GetAccount.Call()?.Data;
        Player.Convert(account);
        // Tested before the party, so a locked beach-head stops a leader's match request too.
        if (Player.IsBeachHeadMode() && !BattleBundles.PassBeachheadPlay(account))
        {
            SocketO.ShowPopupOk.Publish(PopupContent.BeachHeadLocked);
        }
        else if (Party.IsLeader)
        {
            SignalRManager.Instance?.SendFindMatchRequest();
        }
        else if (Passes(() => bundles.CheckAssetBundleWithWeaponEquiped(MyPlayerData = SocketI.GetAccount.Call()?.Data))
            && Passes(() => !Player.IsBeachHeadMode() || bundles.CheckTurretEquiped(SocketI.GetAccount.Call()?.Data)) && Passes(bundles.CheckBot))
        {
            BattleStart.GoToBattle(SocketO, SocketO.ShowMatchMaking);
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToPlay);
        }
    }
}
