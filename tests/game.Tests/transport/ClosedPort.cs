using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Transport;

/// <summary>A loopback URL on which nothing listens, for connection failures.</summary>
public static class ClosedPort
{
    public static string Url(string command)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port + "/" + command;
    }
}
