using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Platform names, the version text of the package addresses, the data folder and quitting.</summary>
    public static class PlatformUtility
    {
        /// <summary>The platform folder of the remote package paths.</summary>
        public static string GetPlatform => "Android";

        /// <summary>The app version without dots: 1.2.3 gives 123.</summary>
        public static string GetVersion() => StringUtility.SplitSplice(AppIdentity.Version, '.');

        public static string CreateSandboxRoot(string folderName) => Services.DataFolder + "/" + folderName;

        public static void QuitSoftware() => EngineLoop.Quit();
    }
}
