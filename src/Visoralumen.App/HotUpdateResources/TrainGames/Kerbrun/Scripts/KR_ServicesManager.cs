using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// Gives the bridge game's code its four services: sounds, coins, the vehicle list and the daily
/// reward. Life cycle: one per scene; when created it becomes <see cref="Instance"/> unless a
/// live one is held, and a manager whose scene has gone counts as none, so each scene's manager
/// takes over.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_ServicesManager : Component
{
    private static KR_ServicesManager? instance;

    public KR_SoundManager? soundManager;
    public KR_CoinManager? coinManager;
    public KR_CharacterContainer? characterContainer;
    public KR_DailyRewardManager? dailyRewardManager;

    static KR_ServicesManager() => EngineHost.OnReset(static () => instance = null);

    public static KR_ServicesManager? Instance => instance is not null && instance.Alive() && instance.Owner.Scene is { IsLoaded: true } ? instance : null;

    public KR_SoundManager? SoundManager => soundManager;

    public KR_CoinManager? CoinManager => coinManager;

    public KR_CharacterContainer? CharacterContainer => characterContainer;

    public KR_DailyRewardManager? DailyRewardManager => dailyRewardManager;

    /// <summary>Plays a clip of the sound service, when there is one.</summary>
    public static void Play(Func<KR_SoundManager, Engine.Audio.AudioClip?> clip)
    {
        if (Instance?.soundManager is { } s)
            s.PlaySound(clip(s));
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
