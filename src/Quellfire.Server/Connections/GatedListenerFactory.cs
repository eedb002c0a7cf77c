using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quellfire.Server;

/// <summary>Accepts TCP connections through a <see cref="ConnectionGate"/>, and waits rather than spins when sockets run out.</summary>
internal sealed class GatedListenerFactory(ConnectionGate gate) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    /// <summary>How long to wait before accepting again when the process has no file left for a socket.</summary>
    private static readonly TimeSpan OutOfSocketsPause = TimeSpan.FromMilliseconds(50);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (endpoint is IPEndPoint { Address: var address } && address.Equals(IPAddress.IPv6Any))
            {
                socket.DualMode = true;
            }

            socket.Bind(endpoint);
            socket.Listen(512);
        }
        catch (SocketException fault) when (fault.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            throw new AddressInUseException(fault.Message, fault);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return ValueTask.FromResult<IConnectionListener>(new Listener(socket, gate));
    }

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    private sealed class Listener(Socket socket, ConnectionGate gate) : IConnectionListener
    {
        private readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);

        public EndPoint EndPoint => socket.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await socket.AcceptAsync(cancellationToken);
                }
                catch (Exception fault) when (fault is ObjectDisposedException or OperationCanceledException
                    || fault is SocketException { SocketErrorCode: SocketError.OperationAborted })
                {
                    return null;
                }
                catch (SocketException fault) when (fault.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
                {
                    // The waiting connection stays queued, so accepting again at once fails again at once: without this pause the
                    // loop spun a whole core, and the process grew by some 12 MB a second until it ran out of memory.
                    gate.ShedIdlest();
                    await Task.Delay(OutOfSocketsPause, TimeProvider.System, CancellationToken.None);
                    continue;
                }
                catch (SocketException)
                {
                    // Reset while it waited in the queue.
                    continue;
                }

                // Replies are written whole, so nothing is gained by holding back a short one for the next.
                accepted.NoDelay = true;
                var connection = connections.Create(accepted);
                if (gate.TryAdmit(connection))
                {
                    return connection;
                }

                await connection.DisposeAsync();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            connections.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
