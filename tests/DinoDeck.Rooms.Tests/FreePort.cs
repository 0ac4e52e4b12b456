using System.Net;
using System.Net.Sockets;

namespace DinoDeck.Rooms.Tests;

internal static class FreePort
{
    /// <summary>A loopback port nothing listens on at the moment of asking.</summary>
    public static int Take()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
