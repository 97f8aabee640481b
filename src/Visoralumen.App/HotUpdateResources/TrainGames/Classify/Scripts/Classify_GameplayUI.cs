using System.Globalization;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The screen during play: the score and the life icons. Life cycle: while its object is enabled
/// the score text follows the score; its show animation opens the score plate after a moment and
/// then brings in the life icons.
/// </summary>
public sealed class Classify_GameplayUI : Classify_UIScreen
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public Text? scoreText;
    public Classify_FloatField? score;
    public Classify_ScoreTweener? scoreAnimator;
    public Classify_LivesController? livesController;
#pragma warning restore SA1307, IDE1006

    private readonly Action scoreChanged;

    public Classify_GameplayUI() => scoreChanged = ShowScore;

    public override Tween? ShowTweening()
    {
        livesController?.Hide();
        var s = Tweens.Sequence();
        s.AppendInterval(0.25f).AppendCallback(() =>
        {
            if (scoreAnimator is null)
            {
                livesController?.Show();
                return;
            }

            scoreAnimator.StartShowingTween().OnComplete(() => livesController?.Show());
        });
        return s;
    }

    public override Tween? HideTweening()
    {
        livesController?.Hide();
        return null;
    }

    public override void Hide()
    {
        base.Hide();
        livesController?.Hide();
    }

    protected override void OnEnable()
    {
        score?.onChange.Add(scoreChanged);
        ShowScore();
    }

    protected override void OnDisable() => score?.onChange.Remove(scoreChanged);

    private void ShowScore()
    {
        if (scoreText is not null && score is not null)
            scoreText.Content = score.Value.ToString("G", CultureInfo.InvariantCulture);
    }
}
