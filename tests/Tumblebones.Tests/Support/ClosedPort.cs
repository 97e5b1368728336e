using System.Net;
using System.Net.Sockets;

namespace Tumblebones.Tests;

/// <summary>A server that is down. The port is kept without listening, or another test process might be given it.</summary>
public sealed class ClosedPort : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public ServerSettings Settings => TestServer.At(socket.LocalEndPoint!);

    public void Dispose() => socket.Dispose();
}
