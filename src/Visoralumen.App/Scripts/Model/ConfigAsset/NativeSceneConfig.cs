using System.Text.Json.Serialization;

namespace Visoralumen.App.Scripts.Model.ConfigAsset;

/// <summary>
/// The built-in table of the app's scenes: for each scene the name it is asked for by, its display name, the
/// package that holds it and where its file lies. Shipped as JSON in the built-in resources.
/// </summary>
public sealed class NativeSceneConfig
{
    public List<Config> Configs { get; set; } = [];

    /// <summary>Kind of scene; the member name is the first folder of the scene path.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Type>))]
    public enum Type
    {
        Corvessa = 0,
        Afterimage = 1,
        Disinhibition = 2,
        FineVision = 3,
        FusedVision = 4,
        Stereoscopic = 5,
        TrainGames = 6,
    }

    /// <summary>One scene of the table.</summary>
    public sealed class Config
    {
        /// <summary>Shown on the loading panel; holds no ",".</summary>
        public string ChinaSceneName { get; set; } = string.Empty;

        /// <summary>The name the app asks for the scene by.</summary>
        public string SceneName { get; set; } = string.Empty;

        public string PackageName { get; set; } = string.Empty;

        public string SceneFilePath { get; set; } = string.Empty;

        /// <summary>Sub-package folder; empty for none.</summary>
        public string SubcontractingName { get; set; } = string.Empty;

#pragma warning disable SA1300, IDE1006 // the table's field has always been called "type"
        public Type type { get; set; }
#pragma warning restore SA1300, IDE1006
    }
}
