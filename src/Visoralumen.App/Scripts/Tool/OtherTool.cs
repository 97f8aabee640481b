using System.Globalization;
using System.Text;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.Video;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>The toast, the remote file cache's naming rule, and a few device and text helpers.</summary>
public static class OtherTool
{
    private static readonly char[] ForbiddenInName = [.. Path.GetInvalidFileNameChars(), '\\', '/'];

    /// <summary>Shows the text in the start-up controller's status-bar tip; nothing without the controller.</summary>
    public static void WarningTip(string text) => StartupGuard.LivePanels?.StatusBarTip(text);

    /// <summary>
    /// The cache test: whether a file for the address is cached, with its cache path (set either way).
    /// The file is named after the address's last "/" segment, in the folder of its kind.
    /// </summary>
    public static bool IsFileExists(string url, DownloadFileType fileType, out string savePath)
    {
        savePath = CachePath(url, fileType);
        return File.Exists(savePath);
    }

    /// <summary>The address under which the awaitable client reads a cache file.</summary>
    public static string GetPlatSavePath(string savePath) => "file://" + savePath;

    /// <summary>Folder of the kind + "/" + the file name of the address.</summary>
    public static string CachePath(string url, DownloadFileType fileType) =>
        UtilityTool.PathUtility.Combine(PathStatic.PersistentDataPath.For(fileType), CacheFileName(url));

    /// <summary>
    /// The last "/" segment of the address as a file name. Ordinary names stay as they are (a query
    /// string included); a name that is empty, "." or "..", or that holds a separator or a character the
    /// file system forbids, is escaped so that it can never leave its folder.
    /// </summary>
    public static string CacheFileName(string url)
    {
        var slash = url.LastIndexOf('/');
        var name = slash < 0 ? url : url[(slash + 1)..];
        if (name.Length == 0)
            return "%00";
        if (name is "." or "..")
            return name.Replace(".", "%2E", StringComparison.Ordinal);
        if (name.IndexOfAny(ForbiddenInName) < 0)
            return name;
        var sb = new StringBuilder(name.Length + 8);
        foreach (var c in name)
        {
            if (Array.IndexOf(ForbiddenInName, c) >= 0)
                sb.Append('%').Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else
                sb.Append(c);
        }

        return sb.ToString();
    }

    /// <summary>True on a handheld device that is not a tablet; the desktop never is.</summary>
    public static bool IsHandheld() => DeviceInfo.Kind == DeviceKind.Handheld && !DeviceInfo.Model.Contains("iPad", StringComparison.Ordinal);

    /// <summary>Pauses (true) or starts (false) every active video player of the open scenes; a player without a source stays as it is.</summary>
    public static void VideoPlayerVolume(bool pause)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                foreach (var player in obj.GetComponents<VideoPlayer>())
                {
                    if (!player.IsActiveAndEnabled)
                        continue;
                    if (pause)
                        player.Pause();
                    else if (player.Url.Length > 0 || player.FilePath.Length > 0)
                        player.Play();
                }
            }
        }
    }

    /// <summary>
    /// Stops every running tween. The tweens have no host object of their own to destroy; dropping them
    /// all is what removing that host amounts to.
    /// </summary>
    public static void RemoveTweenHost() => Tweens.KillAll();

    /// <summary>The project folder on the main content host, or on the fallback host.</summary>
    public static string ReturnMainOfPairUrl(bool main)
    {
        if (main)
            return HttpsConfig.ResourceUrl;
        Log.Warning("备用地址二次请求！  " + "False");
        return HttpsConfig.FallbackUrl;
    }

    /// <summary>The text's UTF-16 little-endian bytes as upper-case hexadecimal pairs.</summary>
    public static string FromUnicodeToAscii(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        try
        {
            return Convert.ToHexString(Encoding.Unicode.GetBytes(text));
        }
        catch (EncoderFallbackException)
        {
            return "*********异常";
        }
    }

    /// <summary>The inverse of <see cref="FromUnicodeToAscii"/>: four hexadecimal digits a character.</summary>
    public static string FromAsciiToUnicode(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        try
        {
            var sb = new StringBuilder(text.Length / 4);
            for (var i = 0; i + 4 <= text.Length; i += 4)
            {
                var low = byte.Parse(text.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var high = byte.Parse(text.AsSpan(i + 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                sb.Append((char)(low | (high << 8)));
            }

            if (text.Length % 4 != 0)
                return "******异常";
            return sb.ToString();
        }
        catch (FormatException)
        {
            return "******异常";
        }
    }
}
