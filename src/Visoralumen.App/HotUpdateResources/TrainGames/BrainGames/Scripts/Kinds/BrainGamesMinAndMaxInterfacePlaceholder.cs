/*
 * Puts a Min and Max task on five text fields. The base class gets its parameters and task from
 * MakeLevels and MakeTask, and Show casts that task back to read the four shown numbers and the
 * sign.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows the four numbers up, left, right and down around the sign. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesMinAndMaxInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    [Required]
    public Text? UP_TXT;

    [Required]
    public Text? LEFT_TXT;

    [Required]
    public Text? RIGHT_TXT;

    [Required]
    public Text? DOWN_TXT;

    [Required]
    public Text? CENTRE_TXT;

    public override string KindName => BrainGamesKinds.MinAndMax;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesMinAndMaxLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesMinAndMaxTaskCreator((BrainGamesMinAndMaxLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesMinAndMaxTaskCreator)task;
        // The index here pairs with the index in shown. The task creator has already mixed that
        // array, so the largest and smallest have no fixed side.
        Text?[] places = [UP_TXT, LEFT_TXT, RIGHT_TXT, DOWN_TXT];
        for (var i = 0; i < places.Length; i++)
        {
            // A field that isn't assigned is skipped, and the others still get their own numbers.
            if (places[i] is { } p)
                p.Content = t.shown[i].ToString(CultureInfo.InvariantCulture);
        }

        if (CENTRE_TXT is not null)
            CENTRE_TXT.Content = t.OperatorSign;
    }
}
