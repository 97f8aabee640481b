using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;

/// <summary>
/// One case card: the picture, the name and the age. Life cycle: the list copies the hidden
/// template and fills each copy with <see cref="InitItem"/>; the copy lives with the scene and is
/// refilled on other pages. Pressing the card shows its picture large.
/// </summary>
public sealed class ClassicCaseItem : Component
{
    [Required]
    public LoadTextureUrl? Picture;

    [Required]
    public Text? NameText;

    [Required]
    public Text? AgeText;

    /// <summary>The picture detail panel, opened by the card's press.</summary>
    public SceneObject? Detail;

    private ClassicCaseConfig.ClassicCase? _config;

    public ClassicCaseConfig.ClassicCase? Config => _config;

    public void InitItem(ClassicCaseConfig.ClassicCase config)
    {
        _config = config;
        Owner.Active = true;
        if (NameText is not null)
            NameText.Content = config.name;
        if (AgeText is not null)
            AgeText.Content = config.age + "岁";
        Picture?.LoadImage(config.name + "病例", config.img, false);
    }

    /// <summary>Shows this card's picture at its own proportions in the detail view's loader.</summary>
    public void ButPictureDetail(LoadTextureUrl loadTexture)
    {
        if (_config is null)
            return;
        if (Detail is not null)
            Controller.ClassicCaseCtr.Instance?.OpenObject(Detail);
        loadTexture.LoadImage(_config.name + "病例", _config.img, true);
    }
}
