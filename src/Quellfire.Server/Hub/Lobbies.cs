namespace Quellfire.Server;

/// <summary>What a lobby's host has chosen, and whether the member has agreed.</summary>
internal sealed record LobbyTerms(
    ModeType Mode = ModeType.TeamDeathMatchPVP, string Map = "", int Bet = 0, int Weapon = 0, bool IsReady = false)
{
    public LobbyTerms WithMode(ModeType mode) =>
        mode is ModeType.SoloWithFriend or ModeType.TeamDeathMatchPVP ? this with { Mode = mode, IsReady = false } : this;
}

/// <summary>The groups of at most two players who start a battle together; the first of each is its host.</summary>
internal sealed class Lobbies(OnlinePlayers online)
{
    private const int Capacity = 2;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Lobby> byMember = [];
    private readonly HashSet<string> removedWhileAway = [];

    public string? PartnerOf(string accountId)
    {
        lock (gate)
        {
            return byMember.GetValueOrDefault(accountId)?.Members.Find(member => member != accountId);
        }
    }

    /// <summary>Why the guest cannot join the host's lobby, if there is a reason.</summary>
    public PrivateMessageError ObstacleTo(string hostId, string guestId) => PartnerOf(hostId) switch
    {
        null => PrivateMessageError.None,
        var partner when partner == guestId => PrivateMessageError.Joined,
        _ => PrivateMessageError.Full,
    };

    public void Create(string hostId, ModeType mode)
    {
        lock (gate)
        {
            Leave(hostId);
            Refresh(byMember[hostId] = new Lobby(hostId) { Terms = new LobbyTerms().WithMode(mode) });
        }
    }

    /// <summary>Brings the guest into the host's lobby, which is formed now if the host has none.</summary>
    public PrivateMessageError Join(string hostId, string guestId)
    {
        lock (gate)
        {
            if (ObstacleTo(hostId, guestId) is not PrivateMessageError.None and var obstacle)
            {
                return obstacle;
            }

            Leave(guestId);
            if (byMember.TryGetValue(hostId, out var lobby))
            {
                Push(lobby, "AddUser", guestId);
            }
            else
            {
                lobby = byMember[hostId] = new Lobby(hostId);
            }

            lobby.Members.Add(guestId);
            lobby.Terms = lobby.Terms with { IsReady = false };
            Refresh(byMember[guestId] = lobby);
            return PrivateMessageError.None;
        }
    }

    public void Leave(string accountId) => WithLobby(accountId, lobby =>
    {
        Push(lobby, "Leave", accountId, false);
        byMember.Remove(accountId);
        lobby.Members.Remove(accountId);
        lobby.Terms = lobby.Terms with { IsReady = false };
        Refresh(lobby);
    });

    /// <summary>Takes a player out whose connection has ended or is being replaced, and so cannot be told yet.</summary>
    public void Abandon(string accountId) => WithLobby(accountId, _ =>
    {
        Leave(accountId);
        removedWhileAway.Add(accountId);
    });

    /// <summary>Tells a new connection what became of the lobby that its client may remember.</summary>
    public void CatchUp(HubConnection connection)
    {
        lock (gate)
        {
            if (removedWhileAway.Remove(connection.AccountId))
            {
                connection.Push("Leave", connection.AccountId, false);
            }
        }
    }

    public void Describe(HubConnection connection) => WithLobby(connection.AccountId, lobby => connection.Push("RefreshRoom", lobby.State));

    public void Kick(string hostId, string memberId) => WithLobby(hostId, lobby =>
    {
        if (lobby.Members is [var host, var member] && host == hostId && member == memberId)
        {
            Leave(memberId);
            online.Find(memberId)?.Notify(PrivateMessageError.Kicked);
        }
    });

    /// <summary>Either player may withdraw the ready flag; only the member can raise it.</summary>
    public void SetReady(string accountId, bool isReady) => WithLobby(accountId, lobby =>
    {
        lobby.Terms = lobby.Terms with { IsReady = isReady && (lobby.Host != accountId || lobby.Terms.IsReady) };
        Refresh(lobby);
    });

    public void Configure(string accountId, Func<LobbyTerms, LobbyTerms> change) => WithLobby(accountId, lobby =>
    {
        if (lobby.Host == accountId)
        {
            lobby.Terms = change(lobby.Terms);
        }

        Refresh(lobby);
    });

    /// <summary>Only the partner is told: the host's menu picks a new map at every refresh, and would send that one in turn.</summary>
    public void SetMap(string accountId, string map) => WithLobby(accountId, lobby =>
    {
        if (lobby.Host == accountId && PartnerOf(accountId) is { } partner)
        {
            lobby.Terms = lobby.Terms with { Map = map };
            online.Find(partner)?.Push("RefreshRoom", lobby.State);
        }
    });

    /// <summary>From the member this toggles ready; from the host it starts the match, whose room the host's client then makes.</summary>
    public void FindMatch(HubConnection caller)
    {
        lock (gate)
        {
            var lobby = byMember.GetValueOrDefault(caller.AccountId);
            var partner = PartnerOf(caller.AccountId) is { } partnerId ? online.Find(partnerId) : null;
            if (lobby is not null && lobby.Host != caller.AccountId)
            {
                SetReady(caller.AccountId, !lobby.Terms.IsReady);
            }
            else if (lobby is not null && CanStart(lobby, partner))
            {
                partner?.Push("FindMatch", false);
                caller.Push("FindMatch", true, lobby.Members);
            }
            else
            {
                caller.Notify(PrivateMessageError.PlayerNotReady);
            }
        }
    }

    private static bool CanStart(Lobby lobby, HubConnection? partner) => lobby.Members.Count == Capacity
        ? lobby.Terms.IsReady && partner is { IsInMenu: true }
        : lobby.Terms.Mode == ModeType.TeamDeathMatchPVP;

    private void WithLobby(string accountId, Action<Lobby> action)
    {
        lock (gate)
        {
            if (byMember.TryGetValue(accountId, out var lobby))
            {
                action(lobby);
            }
        }
    }

    private void Refresh(Lobby lobby) => Push(lobby, "RefreshRoom", lobby.State);

    private void Push(Lobby lobby, string message, params object[] arguments)
    {
        foreach (var member in lobby.Members)
        {
            online.Find(member)?.Push(message, arguments);
        }
    }

    private sealed class Lobby(string hostId)
    {
        public List<string> Members { get; } = [hostId];
        public LobbyTerms Terms { get; set; } = new();
        public string Host => Members[0];
        public object[] State => [Members, Terms.IsReady, (int)Terms.Mode, Terms.Map];
    }
}
