using System.Collections.Concurrent;

namespace Quellfire.Server;

/// <summary>
/// The one hub connection of each account that has one. Takes no lock, because requests ask it while they hold the
/// database.
/// </summary>
internal sealed class OnlinePlayers
{
    private readonly ConcurrentDictionary<string, HubConnection> connections = new();

    public IEnumerable<HubConnection> All => connections.Values;

    public HubConnection? Find(string accountId) => connections.GetValueOrDefault(accountId);

    public void Add(HubConnection connection) => connections.AddOrUpdate(connection.AccountId, connection, (_, earlier) =>
    {
        earlier.End("The account has connected again elsewhere.");
        return connection;
    });

    /// <summary>False when a newer connection has taken this one's place.</summary>
    public bool Remove(HubConnection connection) => connections.TryRemove(KeyValuePair.Create(connection.AccountId, connection));
}
