using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>
/// Plays a remote sound on <see cref="AudioSource"/>, through the sound cache. Life cycle: nothing until
/// <see cref="LoadAudio"/>, which plays the clip once it is read or fetched; failures are only logged.
/// </summary>
public sealed class LoadAudioUrl : Component
{
    public AudioSource? AudioSource;

    public string LastUrl { get; private set; } = string.Empty;

    public async Task LoadAudio(string name, string url)
    {
        LastUrl = url;
        if (string.IsNullOrEmpty(url))
        {
            OtherTool.WarningTip("音频检测\n" + name + "下载地址为空！");
            return;
        }

        var cache = AudioDataManager.GetInstance();
        if (cache.ContainsKey(url))
        {
            PlayClip(cache.GetTexture(url));
            return;
        }

        // A cached file is read, a missing one downloaded into the cache and then read; the clip decodes off the main thread.
        var record = new HttpFromConfig("音频" + name + "\n", url, r =>
        {
            if (this.Alive() && r.AudioClip is AudioClip clip)
                PlayClip(clip);
        });
        await WebRequestTask.GetAudioClip(record);
    }

    public void PlayClip(AudioClip clip)
    {
        if (!AudioSource.Alive())
            return;
        AudioSource!.Clip = clip;
        AudioSource.Play();
    }

    public void StopClip()
    {
        if (AudioSource.Alive())
            AudioSource!.Stop();
    }
}
