using System.Globalization;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// Draws one task of a kind when it is made: its numbers, the expected answer and the wrong
/// answers, through its own task functions. The screen component shows what it drew.
/// </summary>
public abstract class BrainGamesTaskCreator
{
    public readonly BrainGamesSecondaryFunctions secondaryFunctions = new();
    public int correctResult;
    public int[] incorrectAnswers = [];

    /// <summary>What the game judges a press against: a number, an operator code or a two-operator code.</summary>
    public virtual int ExpectedAnswer => correctResult;

    /// <summary>The sign shown for a one-operator task; empty for the others.</summary>
    public virtual string OperatorSign => string.Empty;

    /// <summary>False for kinds whose buttons keep their places.</summary>
    public virtual bool ShuffleButtons => true;

    public abstract void CreateTaskData();

    /// <summary>The four button values in the order left, right, up, down, before any shuffle.</summary>
    public virtual int[] ButtonValues() => [ExpectedAnswer, incorrectAnswers[0], incorrectAnswers[1], incorrectAnswers[2]];

    /// <summary>How a button shows its value; decimal numbers unless a kind says otherwise.</summary>
    public virtual string ButtonText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
