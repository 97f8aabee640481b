using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Scripts.Config;

/// <summary>Paths of the built-in resources and of the cache folders under the persistent data folder.</summary>
public static class PathStatic
{
    /// <summary>Paths in the built-in resources, loaded by path.</summary>
    public static class Resources
    {
        public const string CONFIG = "ConfigAsset/";
        public const string NATIVESCENECONFIG = "ConfigAsset/NativeSceneConfig";
        public const string RASTERTYPECONFIG = "ConfigAsset/RasterTypeConfig";
        public const string TEXTASSET = "TextAsset/";
        public const string OLDALLRASTERDATA = "TextAsset/OldAllRasterData";
    }

    /// <summary>
    /// The eight folders under the persistent data folder, computed once on first use from
    /// <see cref="Services.DataFolder"/>.
    /// </summary>
    public static class PersistentDataPath
    {
        private static string[]? folders;

        public static string DATAPACKET => Get(0);

        public static string ASSETBUNDLE => Get(1);

        public static string PACKAGECACHE => Get(2);

        public static string VIDEOFILE => Get(3);

        public static string AUDIOFILE => Get(4);

        public static string TEXTUREFILE => Get(5);

        public static string TEXTFILE => Get(6);

        public static string OTHERFILE => Get(7);

        /// <summary>The cache folder of a kind of remote file; unknown kinds share "otherfile".</summary>
        public static string For(DownloadFileType type) => type switch
        {
            DownloadFileType.TEXTUREFILE => TEXTUREFILE,
            DownloadFileType.AUDIOFILE => AUDIOFILE,
            DownloadFileType.VIDEOFILE => VIDEOFILE,
            DownloadFileType.TEXTFILE => TEXTFILE,
            DownloadFileType.ASSETBUNDLE => ASSETBUNDLE,
            _ => OTHERFILE,
        };

        /// <summary>Forgets the computed paths, so that a new data folder takes effect (tests, settings).</summary>
        internal static void Reset() => folders = null;

        private static string Get(int index)
        {
            folders ??=
            [
                UtilityTool.PlatformUtility.CreateSandboxRoot("datapacket"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("assetbundle"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("packagecache"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("videofile"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("audiofile"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("texturefile"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("textfile"),
                UtilityTool.PlatformUtility.CreateSandboxRoot("otherfile"),
            ];
            return folders[index];
        }
    }
}
