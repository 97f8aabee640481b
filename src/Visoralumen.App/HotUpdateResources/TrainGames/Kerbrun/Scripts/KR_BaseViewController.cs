using System.Collections;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The base of every full-screen view of the bridge game. The view manager activates a view and
/// calls <see cref="OnShow"/>, and calls <see cref="OnClose"/> before it shows another. Views also
/// fade their group in and move between the game's scenes, always through the loading scene.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public abstract class KR_BaseViewController : Component
{
    public const string LoadingSceneName = "KerbrunLoading";

    public virtual void OnShow()
    {
    }

    public virtual void OnClose()
    {
    }

    public void FadeInGroup(CanvasGroup? group, float fadingTime, float delay)
    {
        if (group is not null)
            StartRoutine(CRFadeInGroup(group, fadingTime, delay));
    }

    public IEnumerator CRFadeInGroup(CanvasGroup group, float fadingTime, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        group.Alpha = 0;
        var t = 0f;
        while (t < fadingTime)
        {
            t += Time.DeltaTime;
            var x = (t / fadingTime) - 1;
            group.Alpha = EasyType.Clamp01(1 - (x * x * x * x));
            yield return null;
        }
    }

    /// <summary>Goes to a scene of the game through the loading scene after the delay.</summary>
    public void LoadScene(string sceneName, float delay) => StartRoutine(CRLoadScene(sceneName, delay));

    public IEnumerator CRLoadScene(string sceneName, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        KR_LoadingManager.SetTargetScene(sceneName);
        SceneManager.Load(LoadingSceneName);
    }

    protected static void PlayButton() => KR_ServicesManager.Play(static s => s.Button);
}
