/*
 * Turns a fixed list of scenes into the JSON table that the app loads from its resources. Each
 * entry goes through Row, which derives the package name and scene path from the scene name.
 * Create copies the finished rows into a new config object, and Write serialises that object to
 * disk. The rows are built once, when the class is first used, so later calls repeat the same
 * content.
 */
using System.Text.Json;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Scenes.Classify;
using Visoralumen.Content.Scenes.PlaneAlliance;
using Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;
using Visoralumen.Content.Scenes.HiddenShapes;
using Visoralumen.Content.Scenes.Jigsaw;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Content.Scenes.Dunquil;
using Visoralumen.Content.Scenes.JumpJump;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Content.Scenes.QuantitativeHyperopia;
using Visoralumen.Content.Scenes.VisionTest;
using Visoralumen.Content.Scenes.PixelArt;
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Content.Scenes.RainbowCastle;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Scenes.Kerbrun;
using Visoralumen.Content.Scenes.WebView;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The scene table that ships in the built-in resources: for each scene the app opens by name, its
/// display name, package and scene path. Each feature adds its rows to <see cref="Rows"/>.
/// </summary>
public static class SceneTable
{
    /// <summary>
    /// A scene's name doubles as its package name unless a fourth argument overrides it. "CutFruit"
    /// gives package "CutFruit" and path "CutFruit.scene". The four Kerbrun rows pass
    /// KerbrunParts.Package, so they share one package while each keeps a path made from its own
    /// scene name. They also share a display name, so the display name alone can't tell these rows
    /// apart.
    /// </summary>
    public static IReadOnlyList<NativeSceneConfig.Config> Rows { get; } =
    [
        Row("登录注册", "LoginRegister", NativeSceneConfig.Type.Corvessa),
        Row("首页", "HomePage", NativeSceneConfig.Type.Corvessa),
        Row("经典案例", "ClassicCase", NativeSceneConfig.Type.Corvessa),
        Row(VisionTestScene.DisplayName, VisionTestScene.SceneName, NativeSceneConfig.Type.Corvessa),
        Row(QuantitativeHyperopiaScene.DisplayName, QuantitativeHyperopiaScene.SceneName, NativeSceneConfig.Type.Corvessa),
        Row("切水果", "CutFruit", NativeSceneConfig.Type.TrainGames),
        Row(HiddenShapesScene.DisplayName, HSGGameController.SceneName, NativeSceneConfig.Type.TrainGames),
        Row(JigsawScene.DisplayName, "Jigsaw", NativeSceneConfig.Type.TrainGames),
        Row("脑力训练", "BrainGames", NativeSceneConfig.Type.TrainGames),
        Row(ClassifyScene.DisplayName, "Classify", NativeSceneConfig.Type.TrainGames),
        Row(PlaneAllianceScene.DisplayName, PlaneAlliance_GameManager.SceneName, NativeSceneConfig.Type.TrainGames),
        Row("飞机大战", "PlaneWars", NativeSceneConfig.Type.TrainGames),
        Row(DunquilScene.DisplayName, PH_GameController.SceneName, NativeSceneConfig.Type.TrainGames),
        Row("排字成句", "TextLine", NativeSceneConfig.Type.TrainGames),
        Row("选字填空", "TextSelect", NativeSceneConfig.Type.TrainGames),
        Row(PixelArtScene.DisplayName, P_A_GameController.SceneName, NativeSceneConfig.Type.TrainGames),
        Row(RainbowCastleScene.DisplayName, RaCa_UpdateController.SceneName, NativeSceneConfig.Type.TrainGames),
        Row(JumpJumpScene.DisplayName, JumpJumpPlayer.SceneName, NativeSceneConfig.Type.TrainGames),
        Row(KerbrunParts.DisplayName, KR_HomeManager.SceneName, NativeSceneConfig.Type.TrainGames, KerbrunParts.Package),
        Row(KerbrunParts.DisplayName, KR_IngameManager.SceneName, NativeSceneConfig.Type.TrainGames, KerbrunParts.Package),
        Row(KerbrunParts.DisplayName, KR_CharacterManager.SceneName, NativeSceneConfig.Type.TrainGames, KerbrunParts.Package),
        Row(KerbrunParts.DisplayName, KR_LoadingManager.SceneName, NativeSceneConfig.Type.TrainGames, KerbrunParts.Package),
        Row(WebViewScene.DisplayName, WebViewScene.SceneName, NativeSceneConfig.Type.Corvessa),
        Row("放松时刻", "VideoAudio", NativeSceneConfig.Type.Corvessa),
    ];

    /// <summary>The table as the app reads it.</summary>
    public static NativeSceneConfig Create() => new() { Configs = [.. Rows] };

    /// <summary>Writes the table as JSON under the resources folder; returns the file's path.</summary>
    public static string Write(string resourcesFolder)
    {
        // The extension is appended here because the constant holds the resource name without it.
        var path = Path.Combine(resourcesFolder, PathStatic.Resources.NATIVESCENECONFIG + ".json");
        // Creates the parent of the finished path rather than just resourcesFolder, so a subfolder
        // inside the resource name would be made too. An existing folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Goes through Create so that the file holds the same object shape the app reads back.
        var table = Create();
        var json = JsonSerializer.Serialize(table, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        // The existence test comes first because ReadAllText throws on a missing file. When the
        // text is already identical nothing is written, so the file keeps its modification time.
        if (!File.Exists(path) || File.ReadAllText(path) != json)
            File.WriteAllText(path, json);
        // The path comes back whether or not the file had to be written.
        return path;
    }

    /// <summary>A scene whose package is named after it; the package's reader finds it by the path's last segment.</summary>
    private static NativeSceneConfig.Config Row(string display, string scene, NativeSceneConfig.Type type, string? package = null) => new()
    {
        ChinaSceneName = display,
        SceneName = scene,
        PackageName = package ?? scene,
        SceneFilePath = scene + ".scene",
        type = type,
    };
}
