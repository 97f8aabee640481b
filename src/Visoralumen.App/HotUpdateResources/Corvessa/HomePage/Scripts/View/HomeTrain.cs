using System.Collections;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The Train tab: a column of training types on the left and the chosen type's game cards on the
/// right, from the training-game table, with the type's description above them. A card starts its
/// game or shows its how-to-play panel. Life cycle: none of its own; the type toggles call
/// <see cref="OpenGameTypeList"/> and the tab bar calls <see cref="InitGameTypeList"/> whenever the
/// tab opens. The cards live until the next rebuild.
/// </summary>
public sealed class HomeTrain : Component
{
    public GameTrainConfig GameTrainConfig = new();

    /// <summary>The card template; hidden, copied for each game.</summary>
    [Required]
    public HomeGameItem? GameItem;

    /// <summary>Holds the cards; its last child (the "coming soon" card) is never removed.</summary>
    [Required]
    public SceneObject? RightManager;

    /// <summary>Child i holds the toggle of training type i, named with its number.</summary>
    [Required]
    public SceneObject? LeftManager;

    [Required]
    public Text? TextRightTitle;

    [Required]
    public Text? InstructionTitle;

    /// <summary>The how-to-play pictures of the games, by display name.</summary>
    public List<HomeTutorial> Tutorials = [];

    /// <summary>The description of a training type.</summary>
    public static string Description(int type) => type switch
    {
        1 => GameConst.Home_InstructionTitle1,
        2 => GameConst.Home_InstructionTitle2,
        3 => GameConst.Home_InstructionTitle3,
        4 => GameConst.Home_InstructionTitle4,
        _ => GameConst.Home_InstructionTitle0,
    };

    public void InitGameTypeList() => StartRoutine(Reselect());

    public void OpenGameTypeList(Toggle tg)
    {
        if (tg is not { IsOn: true })
            return;
        if (!int.TryParse(tg.Owner.Name, out var index))
        {
            Engine.Log.Error("训练类型开关的名字不是数字: " + tg.Owner.Name);
            return;
        }

        GameStatic.TrainGameType = index;
        if (TextRightTitle is not null && tg.Transform.Find("Label")?.Owner.GetComponent<Text>() is { } label)
            TextRightTitle.Content = label.Content;
        CreatItem(GameTrainConfig.GetTypeConfigList(index));
        if (InstructionTitle is not null)
            InstructionTitle.Content = Description(index);
    }

    public void CreatItem(List<GameTrainConfig.Config> configs)
    {
        if (RightManager is null || GameItem is null)
            return;
        var children = RightManager.Transform.Children;
        for (var i = 0; i < children.Count - 1; i++)
            SceneObject.Destroy(children[i].Owner);
        for (var i = 0; i < configs.Count; i++)
        {
            var item = Templates.Instantiate(GameItem, RightManager.Transform);
            item.SetItem(configs[i]);
            item.Transform.SetSiblingIndex(i);
        }
    }

    public void ButtonStartGame()
    {
        if (GameStatic.GameSceneConfig is { } config)
            StartupGuard.SwitchScene(config.SceneName);
    }

    /// <summary>The how-to-play entry of a game, or null.</summary>
    public HomeTutorial? TutorialOf(string chinaName)
    {
        foreach (var t in Tutorials)
        {
            if (t.ChinaName == chinaName)
                return t;
        }

        return null;
    }

    private IEnumerator Reselect()
    {
        if (LeftManager is null)
            yield break;
        var children = LeftManager.Transform.Children;
        var type = GameStatic.TrainGameType;
        if (type < 0 || type >= children.Count || children[type].Owner.GetComponent<Toggle>() is not { } toggle)
            yield break;
        toggle.IsOn = false;
        yield return Wait.Seconds(0.01f);
        if (toggle.Alive())
            toggle.IsOn = true;
    }
}
