using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>Audio clips by address, for the run. Holds references only: clearing destroys nothing.</summary>
public sealed class AudioDataManager : Singleton<AudioDataManager>
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public bool ContainsKey(string url) => clips.ContainsKey(url);

    /// <summary>The held clip (the name has always been this); callers test <see cref="ContainsKey"/> first.</summary>
    public AudioClip GetTexture(string url) => clips[url];

    /// <summary>Adds the pair; an address already held keeps its first clip.</summary>
    public void AddAudio(string url, AudioClip clip)
    {
        if (!clips.TryAdd(url, clip))
            Log.Warning("已检查出相同图片地址:\n" + url);
    }

    public void ClearAudio()
    {
        if (clips.Count > 0)
            clips.Clear();
    }
}
