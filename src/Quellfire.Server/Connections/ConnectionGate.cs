using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quellfire.Server;

/// <summary>
/// Keeps the open connections within a number in all and a number for each address; to let a new one in it closes the connection
/// that has been idle longest, and turns the newcomer away only when every connection in its way is busy.
/// </summary>
internal sealed class ConnectionGate(int most, int mostPerAddress)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Entry> byId = [];
    private readonly Dictionary<IPAddress, List<Entry>> byAddress = [];
    private long lastUse;

    public int Most => most;

    public int MostPerAddress => mostPerAddress;

    /// <summary>How many connections are open now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byId.Count;
            }
        }
    }

    /// <summary>How many connections are in the middle of a request now, and so are not shed.</summary>
    public int Serving
    {
        get
        {
            lock (gate)
            {
                return byId.Values.Count(entry => entry.Requests > 0);
            }
        }
    }

    /// <summary>Takes the connection in, making room for it; false when there is none to make, and the caller closes it.</summary>
    public bool TryAdmit(ConnectionContext connection)
    {
        var address = AddressOf(connection.RemoteEndPoint);
        lock (gate)
        {
            var neighbours = byAddress.GetValueOrDefault(address) ?? [];
            if ((neighbours.Count >= mostPerAddress && !TryShed(neighbours)) || (byId.Count >= most && !TryShed(byId.Values)))
            {
                return false;
            }

            var entry = new Entry(connection, address) { LastUse = ++lastUse };
            byId[connection.ConnectionId] = entry;
            neighbours.Add(entry);
            byAddress[address] = neighbours;
        }

        connection.ConnectionClosed.Register(() => Forget(connection.ConnectionId));
        return true;
    }

    /// <summary>Marks the connection busy until the result is disposed, so that it is not shed in the middle of a request.</summary>
    public IDisposable Serve(string connectionId)
    {
        lock (gate)
        {
            if (byId.TryGetValue(connectionId, out var entry))
            {
                entry.Requests++;
                entry.LastUse = ++lastUse;
            }

            return new Request(this, entry);
        }
    }

    /// <summary>Closes the connection idle longest, when the machine has run out of sockets; false when none is idle.</summary>
    public bool ShedIdlest()
    {
        lock (gate)
        {
            return TryShed(byId.Values);
        }
    }

    private static IPAddress AddressOf(EndPoint? remote) =>
        remote is IPEndPoint { Address: var address } ? AccountQuota.Sender(address) : IPAddress.None;

    private bool TryShed(IEnumerable<Entry> candidates)
    {
        var idlest = candidates.Where(entry => entry.Requests == 0).MinBy(entry => entry.LastUse);
        if (idlest is null)
        {
            return false;
        }

        Remove(idlest);
        idlest.Connection.Abort(new ConnectionAbortedException("Too many connections"));
        return true;
    }

    private void Forget(string connectionId)
    {
        lock (gate)
        {
            if (byId.TryGetValue(connectionId, out var entry))
            {
                Remove(entry);
            }
        }
    }

    private void Remove(Entry entry)
    {
        byId.Remove(entry.Connection.ConnectionId);
        var neighbours = byAddress[entry.Address];
        neighbours.Remove(entry);
        if (neighbours.Count == 0)
        {
            byAddress.Remove(entry.Address);
        }
    }

    private void Finish(Entry entry)
    {
        lock (gate)
        {
            entry.Requests--;
            entry.LastUse = ++lastUse;
        }
    }

    private sealed class Entry(ConnectionContext connection, IPAddress address)
    {
        public ConnectionContext Connection => connection;

        public IPAddress Address => address;

        public int Requests { get; set; }

        public long LastUse { get; set; }
    }

    private sealed class Request(ConnectionGate owner, Entry? entry) : IDisposable
    {
        public void Dispose()
        {
            if (entry is not null)
            {
                owner.Finish(entry);
            }
        }
    }
}
