/*
 * Shows one remote picture by switching between three looks: loading, failed and loaded.
 * ImageLoading resets the looks, then either takes the texture from the shared manager or starts a
 * web request that ends in ImageSuccess or ImageFail. A downloaded texture goes into that manager
 * under its address, so a later load of the same address needs no request.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The customer-service picture panel. Life cycle: when the panel first opens (after the home
/// record arrived) it loads the record's picture address, from the run's memory, the cache or the
/// server, with a loading look meanwhile and a failure look with a retry button.
/// </summary>
public sealed class HomeWeChatImg : Component
{
    public SceneObject? Load;

    public SceneObject? Fail;

    public Image? ImageProducts;

    /// <summary>
    /// Set only when the manager lacks the texture; it is both the address a retry loads and the
    /// key a download is stored under.
    /// </summary>
    private string _imageUrl = string.Empty;
    private TextureDataManager? _manager;

    protected override void OnStart() => ImageLoading(HomePageMgr.GetInstance().HomePageResult?.customerLinkCode ?? string.Empty);

    public void ImageLoading(string url)
    {
        Shown(ImageProducts?.Owner, false);
        Shown(Fail, false);
        Shown(Load, true);
        _manager ??= TextureDataManager.GetInstance();
        if (_manager.ContainsKey(url))
        {
            Shown(Load, false);
            ShowPicture(_manager.GetTexture(url));
            return;
        }

        _imageUrl = url;
        if (string.IsNullOrEmpty(url))
        {
            // With no address there is nothing to request, so the failure look appears at once;
            // ImageFail reads nothing from the config, so a blank one will do.
            ImageFail(new HttpFromConfig());
            return;
        }

        _ = WebRequestTask.GetTexture(new HttpFromConfig("图片加载\n", url, ImageSuccess, ImageFail));
    }

    public void ResterLoading() => ImageLoading(_imageUrl);

    public void ImageSuccess(HttpFromConfig config)
    {
        // The request can finish after this panel was destroyed, so the component is checked
        // before its fields are used.
        if (!this.Alive() || config.Texture2D is not { } texture)
            return;
        Shown(Load, false);
        Shown(Fail, false);
        _manager ??= TextureDataManager.GetInstance();
        if (!_manager.ContainsKey(_imageUrl))
            _manager.AddTexture(_imageUrl, texture);
        ShowPicture(texture);
    }

    public void ImageFail(HttpFromConfig config)
    {
        if (!this.Alive())
            return;
        Shown(Load, false);
        Shown(Fail, true);
    }

    private void ShowPicture(Engine.Rendering.Texture texture)
    {
        if (ImageProducts is null)
            return;
        ImageProducts.Sprite = UtilityTool.UIUtility.TextureToSprite(texture);
        // ImageLoading hid the picture's object, so it must be switched on again here.
        ImageProducts.Owner.Active = true;
    }

    private static void Shown(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
