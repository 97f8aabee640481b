/*
 * Takes the shared score once when the screen is shown and compares it with the best kept in
 * preferences; that one result decides both the write and the sound, and the texts are filled
 * before the base class shows the screen.
 */
using System.Globalization;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The game-over screen: this run's score and the best, stored when beaten; a cheer for a new best, a soft sigh otherwise.</summary>
public sealed class Classify_GameOverUI : Classify_UIScreen
{
    public const string BestKey = "KestrovaHistory";

    public Text? TextOverScore;
    public Text? TextOverHistory;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public Classify_FloatField? score;
#pragma warning restore SA1307, IDE1006

    public AudioSource? Sound;
    public AudioClip? WinClip;
    public AudioClip? LoseClip;

    public override void Show(bool animate)
    {
        Owner.Active = true;
        var value = score?.Value ?? 0f;
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", (int)value);
        var best = Preferences.GetInt(BestKey, 0);
        // Strictly greater: with 12 stored, 13 is a new best, while another 12, or a first run
        // ending at 0, stores nothing and picks LoseClip.
        var beaten = value > best;
        if (beaten)
            Preferences.SetInt(BestKey, (int)value);
        // Reads the best again after the possible write, so a record run shows its own score here.
        if (TextOverHistory is not null)
            TextOverHistory.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(BestKey, 0));
        base.Show(animate);
        if ((beaten ? WinClip : LoseClip) is { } clip)
            Sound?.PlayOneShot(clip);
    }
}
