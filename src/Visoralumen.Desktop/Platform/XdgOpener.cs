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

        // xdg-open hands any address on and says nothing when no program takes it; the desktop has
        // no app store or dialer unless one is registered for the scheme.
        var scheme = address.Scheme.ToLowerInvariant();
        if (scheme is not ("http" or "https") && !HasHandler(scheme))
        {
            Log.Warning($"No program on this system opens addresses of kind \"{scheme}\".");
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

    /// <summary>Whether the desktop names a program for the scheme; without xdg-mime nothing counts.</summary>
    internal static bool HasHandler(string scheme)
    {
        var start = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("query");
        start.ArgumentList.Add("default");
        start.ArgumentList.Add("x-scheme-handler/" + scheme);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return false;
            }

            return process.ExitCode == 0 && output.Result.Trim().Length > 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
