using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Scripts.Model.ConfigAsset;

/// <summary>
/// The training-game table: which game cards each training type offers and which scene a card opens.
/// Build content set on the training tab; read-only at run time, its records shared by reference.
/// </summary>
public sealed class GameTrainConfig
{
    public List<Config> Configs = [];

    /// <summary>The training types under which cards are listed.</summary>
    public enum Type
    {
        FineVision = 0,
        Stereoscopic = 1,
        FusedVision = 2,
        Disinhibition = 3,
        Afterimage = 4,
        EyeTrain = 5,
        PictureBook = 6,
    }

    /// <summary>A new list of the records of one training type, in table order; empty when none matches.</summary>
    public List<Config> GetTypeConfigList(int index)
    {
        var list = new List<Config>();
        foreach (var config in Configs)
        {
            if ((int)config.Type == index)
                list.Add(config);
        }

        return list;
    }

    /// <summary>One training game's card.</summary>
    public sealed class Config
    {
        public string ChinaName = string.Empty;
        public string AnotherName = string.Empty;
        public string SceneName = string.Empty;
        public Type Type;
        public Sprite? Icon;
    }
}
