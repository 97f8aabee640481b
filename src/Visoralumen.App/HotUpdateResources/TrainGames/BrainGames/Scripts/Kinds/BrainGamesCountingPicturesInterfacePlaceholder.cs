using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Shows the two fruit groups in their twelve-cell blocks with the sign between them. Each task
/// uses one to five fruit kinds drawn from the fruit pictures, never the first picture of the
/// list. Life cycle: that of every kind screen component.
/// </summary>
public sealed class BrainGamesCountingPicturesInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    [Required]
    public SceneObject? LeftGroup;

    [Required]
    public SceneObject? RightGroup;

    [Required]
    public Text? operatorText;

    public List<Sprite> fruitsSprites = [];

    public override string KindName => BrainGamesKinds.CountingPictures;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesCountingPicturesLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesCountingPicturesTaskCreator((BrainGamesCountingPicturesLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesCountingPicturesTaskCreator)task;
        var f = t.secondaryFunctions;

        // Twelve places each, every place used once: the shown count is always the drawn count.
        var left = f.CreateRandomNumbersRange(t.leftCount, 1, 12, true);
        var right = f.CreateRandomNumbersRange(t.rightCount, 1, 12, true);
        Clear(LeftGroup);
        Clear(RightGroup);
        var kinds = f.CreateRandomNumbersRange(Math.Min(t.levels.maxDifferentTypesOnScreen, Math.Max(1, fruitsSprites.Count - 1)), 1, Math.Max(1, fruitsSprites.Count - 1), true);
        Fill(LeftGroup, left, kinds);
        Fill(RightGroup, right, kinds);
        if (operatorText is not null)
            operatorText.Content = t.OperatorSign;
    }

    private static void Clear(SceneObject? group)
    {
        if (group is null)
            return;
        for (var i = 0; i < group.Transform.ChildCount; i++)
        {
            if (group.Transform.GetChild(i).Owner.GetComponent<Image>() is { } cell)
            {
                cell.Sprite = null;
                cell.Color = new Color(1, 1, 1, 0);
            }
        }
    }

    private void Fill(SceneObject? group, int[] cells, int[] kinds)
    {
        if (group is null || fruitsSprites.Count == 0)
            return;
        foreach (var k in cells)
        {
            if (k < 1 || k > group.Transform.ChildCount || group.Transform.GetChild(k - 1).Owner.GetComponent<Image>() is not { } cell)
                continue;
            var kind = kinds[BrainGamesSecondaryFunctions.Draw(0, kinds.Length - 1)];
            cell.Sprite = fruitsSprites[Math.Min(kind, fruitsSprites.Count - 1)];
            cell.Color = Color.White;
        }
    }
}
