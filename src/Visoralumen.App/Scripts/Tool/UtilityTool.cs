namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// Small static toolboxes every part of the app uses: paths, strings, files, hashes, UI, list shuffles,
/// time texts, the platform and scenes. Each nested class lives in its own file.
/// </summary>
public static partial class UtilityTool
{
}
