using System.Net;

namespace Visoralumen.Server;

/// <summary>The server listens on loopback only, so nothing off this machine can reach the accounts.</summary>
public static class LoopbackAddress
{
    public static IPAddress Parse(string host)
    {
        var trimmed = host.Trim('[', ']');
        if (string.Equals(trimmed, "localhost", StringComparison.OrdinalIgnoreCase))
            return IPAddress.Loopback;
        if (!IPAddress.TryParse(trimmed, out var address) || !IPAddress.IsLoopback(address))
            throw new ArgumentException($"refused: {host} is not a loopback address (use 127.0.0.1, ::1 or localhost)");
        return address;
    }
}
