using System.ComponentModel;
using System.Diagnostics;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;

namespace Visoralumen.Desktop.Platform;

/// <summary>
/// Hands web, phone and store addresses to the desktop's opener. The address is passed as one
/// argument to the program, never through a shell, and other kinds of address are refused.
/// </summary>
internal sealed class XdgOpener : IExternalOpener
{
    private static readonly string[] AllowedSchemes = ["http", "https", "tel", "market"];

    public static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri && Array.IndexOf(AllowedSchemes, address.Scheme.ToLowerInvariant()) >= 0;

    public bool Open(Uri address)
    {
        if (!IsAllowed(address))
        {
            Log.Warning($"Refused to open an address of kind \"{(address.IsAbsoluteUri ? address.Scheme : "relative")}\".");
            return false;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not open the address: {e.Message}");
            return false;
        }
    }
}
