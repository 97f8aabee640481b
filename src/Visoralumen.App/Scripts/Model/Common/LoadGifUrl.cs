using Visoralumen.App.Plugins.GifPlayer;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>
/// Shows a remote animated GIF in the image of <see cref="SuccessObj"/>, through the picture cache.
/// Life cycle: <see cref="LoadGif"/> shows <see cref="LoadObj"/> while the file is read or fetched,
/// then <see cref="SuccessObj"/> with the animation playing, or <see cref="FailObj"/>. The file is
/// fetched and decoded off the main thread. When the component is disabled and its remove flag is set,
/// the player leaves <see cref="SuccessObj"/>, and the next load adds a fresh one.
/// </summary>
public sealed class LoadGifUrl : Component
{
    public SceneObject? SuccessObj;
    public SceneObject? FailObj;
    public SceneObject? LoadObj;

    public string LastName { get; private set; } = string.Empty;

    public string LastUrl { get; private set; } = string.Empty;

    public bool IsDestroy { get; private set; } = true;

    public float Speed { get; private set; } = 1f;

    public GifPlayer? Player { get; private set; }

    /// <summary>Reads the GIF from the cache or the address and plays it at <paramref name="speed"/>.</summary>
    public async Task LoadGif(string name, string url, float speed, bool isDestroy)
    {
        LastName = name;
        LastUrl = url;
        if (string.IsNullOrEmpty(url))
        {
            OtherTool.WarningTip("Gif检测\n" + name + "下载地址为空！");
            return;
        }

        IsDestroy = isDestroy;
        Speed = speed;
        if (SuccessObj is not null)
        {
            Player = SuccessObj.GetComponent<GifPlayer>() ?? SuccessObj.AddComponent<GifPlayer>();
            Player.SpeedMultiplier = speed;
        }

        SetShown(LoadObj, true);

        // The awaitable client reads a cached file, or downloads it into the cache first and then reads it:
        // one writer per cache file.
        var record = new HttpFromConfig(name + "\n", url, static _ => { }, static _ => { });
        var ok = false;
        record.Success = _ => ok = true;
        await WebRequestTask.GetTextureGif(record);
        if (!ok || record.Byte is null)
        {
            GifFail();
            return;
        }

        var bytes = record.Byte;
        var gif = await Task.Run(() => GifRuntime.GetGif(bytes, name)).ConfigureAwait(false);
        await ToMainThread.Switch();
        if (!this.Alive())
            return;
        GifSuccess(gif);
    }

    /// <summary>Loads the last GIF again at speed 1, removing its player on disable.</summary>
    public Task ResetLoadGif() => LoadGif(LastName, LastUrl, 1f, true);

    protected override void OnDisable()
    {
        if (IsDestroy && SuccessObj.Alive() && SuccessObj!.GetComponent<GifPlayer>() is { } player)
        {
            SceneObject.Destroy(player);
            Player = null;
        }
    }

    protected override void OnDestroy() => Player = null;

    private void GifSuccess(Gif? gif)
    {
        SetShown(LoadObj, false);
        SetShown(SuccessObj, true);
        if (SuccessObj?.GetComponent<Image>() is { } image)
            image.PreserveAspect = true;
        if (!SuccessObj.Alive())
            return;
        Player = SuccessObj!.GetComponent<GifPlayer>() ?? SuccessObj.AddComponent<GifPlayer>();
        Player.SpeedMultiplier = Speed;
        Player.Gif = gif;
    }

    private void GifFail()
    {
        if (!this.Alive())
            return;
        SetShown(LoadObj, false);
        SetShown(FailObj, true);
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
