using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The picture-book panel of the home scene: a wide video of one illustrated story. Life cycle: a
/// picture-book card calls <see cref="OpenHomeVideoPlayer"/>, which opens the panel and loads the book's
/// video; closing the panel disables the player, which ends its decoder.
/// </summary>
public sealed class HomePictureBook : Component
{
    public LoadVideoUrl? LandscapeVideoPlayer;

    public void OpenHomeVideoPlayer(string name)
    {
        ShellActions.Open(Owner);
        LandscapeVideoPlayer?.VideoLoading("绘本", HttpsConfig.ResourceUrl + "HotUpdateResources/PictureBook/" + name + ".mp4");
    }
}
