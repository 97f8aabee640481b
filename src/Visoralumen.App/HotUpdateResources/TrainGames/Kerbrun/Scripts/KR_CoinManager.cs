using System.Collections;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The bridge game's coin service: the coins collected in the current run and the stored coin
/// total, with eased animations of their changes. A change is stored the moment it is asked for,
/// and only the number shown follows the curve; so two changes that overlap both count, and a
/// scene or the app that ends in the middle of one loses nothing.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CoinManager : Component
{
    public const float IncreaseTime = 0.25f;
    public const float DecreaseTime = 0.15f;

    public int initialCoins;
    public int minRewardedCoins = 100;
    public int maxRewardedCoins = 150;

    private int totalAnimations;
    private int shownTotal;
    private int collectedAnimations;
    private int shownCollected;

    /// <summary>Coins of the current run.</summary>
    public int CollectedCoins { get; set; }

    /// <summary>The stored total; <see cref="initialCoins"/> while none is stored. Writing stores it at once.</summary>
    public int TotalCoins
    {
        get => Preferences.GetInt(PrefsKeys.PPK_TOTAL_COINS, initialCoins);
        set => Preferences.SetInt(PrefsKeys.PPK_TOTAL_COINS, value);
    }

    /// <summary>The total as shown: it follows an animation while one runs, else it is the stored total.</summary>
    public int ShownTotalCoins => totalAnimations > 0 ? shownTotal : TotalCoins;

    /// <summary>The run's coins as shown.</summary>
    public int ShownCollectedCoins => collectedAnimations > 0 ? shownCollected : CollectedCoins;

    public void SetCollectedCoins(int amount) => CollectedCoins = amount;

    public void AddCollectedCoins(int amount) => CollectedCoins += amount;

    public void SetTotalCoins(int amount) => TotalCoins = amount;

    /// <summary>Adds to the stored total now; the shown total rises to it over 0.25 s after the delay.</summary>
    public void IncreaseTotalCoins(int amount, float delay)
    {
        KR_ServicesManager.Play(static s => s.Rewarded);
        var from = ShownTotalCoins;
        TotalCoins += amount;
        StartRoutine(CRAnimateTotal(from, delay, IncreaseTime));
    }

    /// <summary>Takes from the stored total now; the shown total falls to it over 0.15 s after the delay.</summary>
    public void RemoveTotalCoins(int amount, float delay)
    {
        var from = ShownTotalCoins;
        TotalCoins -= amount;
        StartRoutine(CRAnimateTotal(from, delay, DecreaseTime));
    }

    /// <summary>Adds to the run's coins now; the shown count rises over 0.25 s after the delay.</summary>
    public void IncreaseCollectedCoins(int amount, float delay)
    {
        KR_ServicesManager.Play(static s => s.Rewarded);
        var from = ShownCollectedCoins;
        CollectedCoins += amount;
        StartRoutine(CRAnimateCollected(from, delay));
    }

    /// <summary>A multiple of 5 from 100 to 145.</summary>
    public int GetRewardedCoins() => Rand.Range(minRewardedCoins, maxRewardedCoins) / 5 * 5;

    /// <summary>One step of the quadratic ease-out from start to end at time t of T; the last step gives end exactly.</summary>
    public static int Step(int start, int end, float t, float duration)
    {
        var p = Math.Min(t / duration, 1f);
        var e = p * (2 - p);
        return (int)Math.Round(start + ((end - start) * (double)e), MidpointRounding.ToEven);
    }

    private IEnumerator CRAnimateTotal(int from, float delay, float duration)
    {
        totalAnimations++;
        shownTotal = from;
        try
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            var start = shownTotal;
            var t = 0f;
            while (t < duration)
            {
                t += Time.DeltaTime;
                shownTotal = Step(start, TotalCoins, t, duration);
                yield return null;
            }
        }
        finally
        {
            totalAnimations--;
        }
    }

    private IEnumerator CRAnimateCollected(int from, float delay)
    {
        collectedAnimations++;
        shownCollected = from;
        try
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            var start = shownCollected;
            var t = 0f;
            while (t < IncreaseTime)
            {
                t += Time.DeltaTime;
                shownCollected = Step(start, CollectedCoins, t, IncreaseTime);
                yield return null;
            }
        }
        finally
        {
            collectedAnimations--;
        }
    }
}
