using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>Opens an address outside the app; when the system cannot (an app-store link on a desktop) a toast says so.</summary>
public static class OutsideLink
{
    public const string CannotOpen = "本机无法打开这个链接";

    public static bool Open(string url)
    {
        if (Application.OpenUrl(url))
            return true;
        OtherTool.WarningTip(CannotOpen);
        return false;
    }
}
