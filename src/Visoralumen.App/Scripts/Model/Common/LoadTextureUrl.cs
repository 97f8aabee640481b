using System.Numerics;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>
/// Shows a remote picture in the image of <see cref="SuccessObj"/>: from the run's texture cache, the
/// picture cache file, or a download. Life cycle: <see cref="LoadImage"/> shows <see cref="LoadObj"/>,
/// then <see cref="SuccessObj"/> or <see cref="FailObj"/>; the retry button calls
/// <see cref="ResetLoadImage"/>. Files are read and decoded off the main thread.
/// </summary>
public sealed class LoadTextureUrl : Component
{
    public SceneObject? SuccessObj;
    public SceneObject? FailObj;
    public SceneObject? LoadObj;

    private string lastName = string.Empty;
    private bool lastNative;

    public string ImgUrl { get; private set; } = string.Empty;

    public void LoadImage(string name, string url, bool isNative) => _ = LoadImageAsync(name, url, isNative);

    /// <summary>Like <see cref="LoadImage"/>; the task ends when the picture is shown or has failed.</summary>
    public async Task LoadImageAsync(string name, string url, bool isNative)
    {
        lastName = name;
        ImgUrl = url;
        lastNative = isNative;
        if (string.IsNullOrEmpty(url))
        {
            OtherTool.WarningTip("图片检测\n" + name + "下载地址为空！");
            return;
        }

        SetShown(LoadObj, true);
        SetShown(FailObj, false);
        SetShown(SuccessObj, false);
        var cache = TextureDataManager.GetInstance();
        if (cache.ContainsKey(url))
        {
            Show(cache.GetTexture(url), url, isNative);
            return;
        }

        if (OtherTool.IsFileExists(url, DownloadFileType.TEXTUREFILE, out var path))
        {
            Texture? texture = null;
            try
            {
                texture = await Task.Run(() => Texture.Decode(File.ReadAllBytes(path), name)).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error("图片缓存读取失败:" + path + "\n" + e.Message);
            }

            await ToMainThread.Switch();
            if (!this.Alive())
                return;
            if (texture is not null)
                Show(texture, url, isNative);
            else
                TextureFail(null);
            return;
        }

        var done = new TaskCompletionSource();
        HttpClientWeb.GetTextureDate(new HttpFromConfig(name, url, path, r =>
        {
            TextureSuccess(r);
            done.TrySetResult();
        }, r =>
        {
            TextureFail(r);
            done.TrySetResult();
        }));
        await done.Task;
    }

    /// <summary>Tries the last picture again, without the native-size fit.</summary>
    public void ResetLoadImage() => LoadImage(lastName, ImgUrl, false);

    public void TextureSuccess(HttpFromConfig record)
    {
        if (this.Alive() && record.Texture2D is { } texture)
            Show(texture, record.Url, lastNative);
    }

    public void TextureSuccess(Texture texture)
    {
        if (this.Alive())
            Show(texture, ImgUrl, lastNative);
    }

    public void TextureFail(HttpFromConfig? record)
    {
        if (!this.Alive())
            return;
        SetShown(LoadObj, false);
        SetShown(FailObj, true);
    }

    /// <summary>
    /// The size an image of native size (w, h) takes in a frame of (W, H): portrait and square pictures get
    /// the frame's height, landscape ones its width unless that makes them taller than the frame.
    /// </summary>
    public static Vector2 FitNative(Vector2 native, Vector2 frame)
    {
        var scale = native.X <= native.Y ? frame.Y / native.Y : frame.X / native.X;
        if (frame.Y < scale * native.Y)
            scale = frame.Y / native.Y;
        return native * scale;
    }

    private void Show(Texture texture, string url, bool isNative)
    {
        SetShown(LoadObj, false);
        SetShown(SuccessObj, true);
        var image = SuccessObj?.GetComponent<Image>();
        if (image is not null)
            image.Sprite = UtilityTool.UIUtility.TextureToSprite(texture);
        var cache = TextureDataManager.GetInstance();
        if (!cache.ContainsKey(url))
            cache.AddTexture(url, texture);
        if (isNative && image is not null)
            image.RectTransform.SizeDelta = FitNative(new Vector2(texture.Width, texture.Height), RectTransform.Rect.Size);
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
