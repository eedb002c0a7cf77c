namespace Quellfire.Game;

/// <summary>The player's lobby on the realtime hub, and the rules for inviting to it and starting from it.</summary>
public static class Party
{
    /// <summary>What a mode that is switched off asks for.</summary>
    private const int UnreachableLevel = 100;

    /// <summary>Whether the player is in a lobby with somebody else.</summary>
    public static bool InLobby => Hub?.CountUserInLobby() > 1;

    public static bool IsLeader => InLobby && Hub?.IsHost(Config.PlayerData.AccountID) == true;

    public static bool IsMember => Hub?.IsMember(Config.PlayerData.AccountID) == true;

    public static bool IsReady => Hub?.GetRoomReady() == true;

    public static string[] Others => Hub?.GetExpectedUsers() ?? [];

    public static string StartCaption => !IsMember ? ButtonContent.Start : IsReady ? ButtonContent.Cancel : ButtonContent.Ready;

    private static SignalRManager? Hub => SignalRManager.Instance;

    public static string GetModeName() => Hub?.GetModeType() switch
    {
        ModeType.TeamDeathMatchPVP => UITextContent.InviteToLobby,
        ModeType.SoloWithFriend => UITextContent.SoloWithFriend,
        _ => "",
    };

    /// <summary>The level that the lobby's mode asks for.</summary>
    public static int RequiredLevel() => Hub?.GetModeType() switch
    {
        ModeType.TeamDeathMatchPVP when ConfigDataHelper.GetDuoConfig() is { Enable: true } duo => duo.LevelRequire,
        ModeType.SoloWithFriend when ConfigDataHelper.GetSoloConfig()?.ModeConfig is { Enable: true } duel => duel.LevelRequire,
        _ => UnreachableLevel,
    };

    /// <summary>Whether the account's level allows the lobby's mode; says why not.</summary>
    public static bool ValidateStart(GetAccountResponseData? account, TED_VoidMessage<string> showPopupOk)
    {
        var level = RequiredLevel();
        if (account?.AccountInfo?.Level >= level)
        {
            return true;
        }

        showPopupOk.Publish(PlayTexts.RequiresLevel(GetModeName(), level));
        return false;
    }

    /// <summary>Asks where these players are; the answer comes too late for whatever is being decided now.</summary>
    public static void FindFriends(string[] accountIds)
    {
        if (Realtime.Client is { IsReady: true, InRoom: false } rooms)
        {
            rooms.FindFriends(accountIds);
        }
    }

    /// <summary>Invites a partner for team battles, or says why he does not fit.</summary>
    /// <param name="ownLevelSubject">Given where the inviter's level counts too: what the refusal names.</param>
    public static void Invite(
        PlayerInfoLeaderboard partner, AccountInfo? me, DuoConfig duo, TED_VoidMessage<string> showPopupOk, string? ownLevelSubject = null)
    {
        if (partner.Level < duo.LevelRequire)
        {
            showPopupOk.Publish(PlayTexts.RequiresLevel(partner.DisplayName, duo.LevelRequire));
        }
        else if (ownLevelSubject is not null && me?.Level < duo.LevelRequire)
        {
            showPopupOk.Publish(PlayTexts.RequiresLevel(ownLevelSubject, duo.LevelRequire));
        }
        else if (me is not null && duo.RankpointRange != 0 && Math.Abs((me.Rank?.RankPoint ?? 0) - partner.RankPoint) > duo.RankpointRange)
        {
            showPopupOk.Publish(string.Format(UITextContent.WarningRankDiff, duo.RankpointRange));
        }
        else
        {
            Send(MessageType.InviteLobby, partner, me);
        }
    }

    /// <summary>Sends an invitation or a challenge in the player's name.</summary>
    public static void Send(MessageType type, PlayerInfoLeaderboard? receiver, AccountInfo? me)
    {
        if (receiver?.AccountId is { } receiverId && me is not null)
        {
            Hub?.SendPrivateMessage(receiverId, type, me.NickName);
        }
    }
}
