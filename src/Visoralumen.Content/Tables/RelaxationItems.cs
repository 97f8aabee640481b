using Visoralumen.App.HotUpdateResources.Corvessa.VideoAudio.Scripts;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Pictures;

namespace Visoralumen.Content.Tables;

/// <summary>The relaxation items: a calm little film and its music, each offered as a video and as a sound.</summary>
public static class RelaxationItems
{
    public sealed record Item(string Name, string Icon, string Top, string Bottom, double RootHz);

    public static readonly Item[] All =
    [
        new("森林小溪", "deciduous-tree", "#A8E6CF", "#3A7D44", 196.0),
        new("海边浪花", "water-wave", "#9AD0F5", "#1F5F99", 174.6),
    ];

    /// <summary>The relaxation cards of the Train tab, under eye exercises.</summary>
    public static IEnumerable<GameTrainConfig.Config> Cards(IPictureStore pictures)
    {
        foreach (var item in All)
        {
            yield return new GameTrainConfig.Config
            {
                ChinaName = item.Name,
                AnotherName = "放松",
                SceneName = VideoAudioControl.SceneName,
                Type = GameTrainConfig.Type.EyeTrain,
                Icon = KitPictures.Icon(pictures, item.Icon, 128),
            };
        }
    }
}
