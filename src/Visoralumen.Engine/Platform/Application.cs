using System.Net;
using System.Net.NetworkInformation;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Platform;

/// <summary>The app itself: its name, version and identifier, the network, quitting, and opening addresses outside.</summary>
public static class Application
{
    private static readonly string[] OpenableSchemes = ["http", "https", "tel", "market"];

    public static string Version { get; set; } = "1.0.0";

    public static string Identifier { get; set; } = "com.visoralumen.app";

    public static string ProductName { get; set; } = "Visoralumen";

    /// <summary>The host the app talks to; a server on this machine counts as reachable.</summary>
    public static string? ServerHost { get; set; }

    public static string PersistentDataPath => Services.DataFolder;

    public static string PlatformName => DeviceInfo.PlatformName;

    public static bool IsMobilePlatform => false;

    /// <summary>True when a network other than loopback is up, or the server runs on this machine.</summary>
    public static bool InternetReachable
    {
        get
        {
            if (IsLoopback(ServerHost))
                return true;
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return true;
                }
            }
            catch (NetworkInformationException)
            {
            }

            return false;
        }
    }

    /// <summary>
    /// Hands a web, phone or app-store address to the system. Any other kind (files, scripts,
    /// custom schemes) is refused and logged. Returns whether it was handed on.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || Array.IndexOf(OpenableSchemes, uri.Scheme.ToLowerInvariant()) < 0)
        {
            Log.Warning($"Refused to open the address \"{address}\".");
            return false;
        }

        if ((uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refused to open the address \"{address}\".");
            return false;
        }

        return Services.Opener.Open(uri);
    }

    /// <summary>Runs the quit hooks, stores the preferences, and asks the host to close.</summary>
    public static void Quit() => EngineLoop.Quit();

    private static bool IsLoopback(string? host)
    {
        if (string.IsNullOrEmpty(host))
            return false;
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }
}
