using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>The colour-gate runner's stored choices and best score, read and written straight through the preference store.</summary>
#pragma warning disable CA1707, SA1300 // the game's established names
public static class RaCa_Settings
{
    public const string BestScoreKey = "RC_BestScore";
    public const string CurrentTemplateKey = "RC_CurrentTemplate";
    public const string CurrentDColorKey = "RC_CurrentDColor";
    public const string CurrentDSpeedKey = "RC_CurrentDSpeed";

    /// <summary>The best score; setting it keeps the larger of the given and the stored value.</summary>
    public static int BestScore
    {
        get => Preferences.GetInt(BestScoreKey, 0);
        set => Preferences.SetInt(BestScoreKey, Math.Max(value, Preferences.GetInt(BestScoreKey, 0)));
    }

    /// <summary>The number of the chosen player figure, from 1; its template is "Player" followed by it.</summary>
    public static int CurrentTemplate
    {
        get => Preferences.GetInt(CurrentTemplateKey, 1);
        set => Preferences.SetInt(CurrentTemplateKey, value);
    }

    /// <summary>The colour level: 0 two colours, 1 three, 2 four.</summary>
    public static int CurrentDColor
    {
        get => Preferences.GetInt(CurrentDColorKey, 0);
        set => Preferences.SetInt(CurrentDColorKey, value);
    }

    /// <summary>The speed level: 0 slow, 1 middle, 2 fast.</summary>
    public static int CurrentDSpeed
    {
        get => Preferences.GetInt(CurrentDSpeedKey, 0);
        set => Preferences.SetInt(CurrentDSpeedKey, value);
    }
}
