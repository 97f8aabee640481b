/*
 * Implements the window, clipboard, opener, protected store and screen capture in memory, so one
 * instance can fill all those slots in Services. Size and density are plain settable values, and
 * opened addresses are only recorded in Opened for a caller to inspect.
 */
using System.Text;

namespace Visoralumen.Engine.Platform;

/// <summary>Stand-ins used when no window exists: tests and the content build.</summary>
public sealed class HeadlessServices : IWindow, IClipboard, IExternalOpener, IProtectedStore, IScreenCapture
{
    private string clipboard = string.Empty;

    public HeadlessServices(int width = 720, int height = 1280)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public float? SystemDpi { get; set; }

    public List<Uri> Opened { get; } = [];

    public void SetLandscape(bool landscape)
    {
        // Sorts the sides first, so repeating a call changes nothing: 720 by 1280 becomes 1280 by
        // 720 for landscape and stays so.
        var (a, b) = (Math.Min(Width, Height), Math.Max(Width, Height));
        (Width, Height) = landscape ? (b, a) : (a, b);
    }

    public void SetTitle(string title)
    {
    }

    public string GetText() => clipboard;

    public void SetText(string text) => clipboard = text;

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }

    // Reversible only so that tests can round-trip; the desktop host encrypts for real.
    public string Protect(string plain) => "h1:" + Convert.ToBase64String(Encoding.UTF8.GetBytes(plain));

    public string? Unprotect(string protectedText)
    {
        // Text without the prefix written by Protect, or with broken Base64 after it, gives null.
        if (!protectedText.StartsWith("h1:", StringComparison.Ordinal))
            return null;
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(protectedText[3..]));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public bool SavePng(string path) => false;
}
