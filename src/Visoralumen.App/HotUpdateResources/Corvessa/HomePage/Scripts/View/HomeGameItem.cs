using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// One game card of the Train tab: the game's picture, name and tag, a start button and a
/// how-to-play button (its panel shows the game's picture, rules and video). Life cycle: the tab copies the hidden template and fills the copy with
/// <see cref="SetItem"/>; the copy lives until the next rebuild of the list.
/// </summary>
public sealed class HomeGameItem : Component
{
    [Required]
    public Image? Icon;

    [Required]
    public Text? TextTitle;

    public SceneObject? Tag0;

    public Text? TextTag0;

    /// <summary>The how-to-play button's object.</summary>
    public SceneObject? Operating;

    /// <summary>The tab, for the how-to-play pictures.</summary>
    [Required]
    public HomeTrain? Train;

    /// <summary>The how-to-play panel's picture as shipped with the home page, shown at once and whenever the content host's picture is missing.</summary>
    [Required]
    public Image? ImageShipped;

    /// <summary>The how-to-play picture from the content host, laid over the shipped one once it has loaded.</summary>
    public LoadTextureUrl? ImageProducts;

    /// <summary>The how-to-play panel's title and rules.</summary>
    public Text? InstructionsName;

    public Text? InstructionsSteps;

    /// <summary>The how-to-play panel's video.</summary>
    public LoadVideoUrl? VideoPlayer;

    /// <summary>The panel that plays a picture book.</summary>
    public HomePictureBook? HomePictureBook;

    private GameTrainConfig.Config? _config;

    public GameTrainConfig.Config? Config => _config;

    /// <summary>Whether a card has a how-to-play button (and so a how-to-play video): every card but the relaxation items and picture books.</summary>
    public static bool HasHowToPlay(GameTrainConfig.Config config) => config.SceneName is not ("VideoAudio" or "PictureBook");

    public void SetItem(GameTrainConfig.Config config)
    {
        _config = config;
        Owner.Active = true;
        ResetPanel();
    }

    public void ResetPanel()
    {
        if (_config is not { } config)
            return;
        if (Icon is not null)
            Icon.Sprite = config.Icon;
        if (TextTitle is not null)
            TextTitle.Content = config.ChinaName;
        if (Operating is not null && !HasHowToPlay(config))
            Operating.Active = false;
        if (!string.IsNullOrEmpty(config.AnotherName))
        {
            if (TextTag0 is not null)
                TextTag0.Content = config.AnotherName;
            if (Tag0 is not null)
                Tag0.Active = true;
        }
    }

    /// <summary>Starts the game; a picture book plays in the home scene's picture-book panel instead.</summary>
    public void ButtonLoadGame()
    {
        if (_config is not { } config)
            return;
        if (config.SceneName == "PictureBook")
        {
            HomePictureBook?.OpenHomeVideoPlayer(config.ChinaName);
            return;
        }

        GameStatic.GameSceneConfig = config;
        StartupGuard.SwitchScene(config.SceneName);
    }

    /// <summary>Opens the how-to-play panel with this game's picture and rules, and makes it the game to start.</summary>
    public void OperatingInstructions(SceneObject go)
    {
        if (_config is not { } config)
            return;
        ShellActions.Open(go);
        var tutorial = Train?.TutorialOf(config.ChinaName);
        if (ImageShipped is not null)
        {
            // A game without a how-to-play picture of its own shows its card's picture.
            ImageShipped.Sprite = tutorial?.Picture ?? config.Icon;
            ImageShipped.Enabled = ImageShipped.Sprite is not null;
        }

        ImageProducts?.LoadImage(config.ChinaName, HttpsConfig.ResourceUrl + HttpsConfig.ImageTutorial + config.ChinaName + ".jpg", false);

        if (InstructionsName is not null)
            InstructionsName.Content = config.ChinaName;
        if (InstructionsSteps is not null)
            InstructionsSteps.Content = tutorial?.Steps ?? string.Empty;
        VideoPlayer?.VideoLoading(config.ChinaName, HttpsConfig.ResourceUrl + "HotUpdateResources/VideoTutorial/" + config.ChinaName + ".mp4");
        GameStatic.GameSceneConfig = config;
    }
}
