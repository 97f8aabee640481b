using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>Textures of remote pictures by address, for the run. Holds references only: clearing destroys nothing.</summary>
public sealed class TextureDataManager : Singleton<TextureDataManager>
{
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public bool ContainsKey(string url) => textures.ContainsKey(url);

    /// <summary>The held texture; callers test <see cref="ContainsKey"/> first.</summary>
    public Texture GetTexture(string url) => textures[url];

    /// <summary>Adds the pair; an address already held keeps its first texture.</summary>
    public void AddTexture(string url, Texture texture)
    {
        if (!textures.TryAdd(url, texture))
            Log.Warning("检查出Texture:\n" + url);
    }

    public void ClearTexture()
    {
        if (textures.Count > 0)
            textures.Clear();
    }
}
