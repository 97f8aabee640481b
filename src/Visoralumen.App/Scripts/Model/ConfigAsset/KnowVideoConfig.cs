namespace Visoralumen.App.Scripts.Model.ConfigAsset;

/// <summary>The knowledge-video table: categories and their video names in display order. Build content.</summary>
public sealed class KnowVideoConfig
{
    public List<Config> Configs = [];

    /// <summary>The video categories.</summary>
    public enum Type
    {
        Recommended = 0,
        Grating = 1,
        Train = 2,
        Encyclopedia = 3,
        Cases = 4,
    }

    /// <summary>One video category.</summary>
    public sealed class Config
    {
        public string ChinaTypeName = string.Empty;
        public Type Type;
        public List<string> VideoPaths = [];
    }
}
