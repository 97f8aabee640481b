using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tour.Steady;

/// <summary>
/// A visit to one scene of the scene table as the app reaches it: the shell's stage with its real
/// server, a logged-in child (the login scene is visited logged out), and the scene opened by
/// name from the built packages. What happens there is up to the caller.
/// </summary>
public sealed class SteadyVisit(string scene, Func<Player, SteadyVisit, Task> steps) : IPlaythrough
{
    /// <summary>The scene that is home for a logged-in child.</summary>
    public const string Home = "HomePage";

    /// <summary>The scene a logged-out child starts in.</summary>
    public const string Login = "LoginRegister";

    public string Scene => scene;

    public bool OpensItsScene => true;

    /// <summary>Every scene the app opens by name, as the scene table lists them.</summary>
    public static IEnumerable<string> TableScenes()
    {
        foreach (var row in SceneTable.Rows)
            yield return row.SceneName;
    }

    /// <summary>Whether the scene is one of the two the child comes back to.</summary>
    public static bool IsHome(string name) => name is Home or Login;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        if (scene != Login)
        {
            await ShellStage.LogIn(player, PhoneFor(scene));

            // As the scene's card on the Train tab would, make its first card the game to start.
            if (ShellScenes.Find<HomeTrain>() is { } train)
                GameStatic.GameSceneConfig = train.GameTrainConfig.Configs.Find(c => c.SceneName == scene);
        }

        await steps(player, this);
    }

    /// <summary>
    /// Clears the screen, lets <paramref name="before"/> change what the scene will find, then opens
    /// the scene as the launcher does and waits until it is loaded.
    /// </summary>
    public async Task Open(Player player, Action? before = null)
    {
        SceneManager.Open(new Scene("Between"));
        await player.Frames(2);
        before?.Invoke();

        // The bridge game enters its loading scene only with the scene to go on to; as its home does.
        if (scene == KR_LoadingManager.SceneName && string.IsNullOrEmpty(KR_LoadingManager.targetScene))
            KR_LoadingManager.SetTargetScene(KR_HomeManager.SceneName);
        SceneManager.Load(scene);
        await player.Until(() => ShellScenes.IsLoaded(scene), "the scene " + scene + " to open", seconds: 30);
        await player.Frames(2);
    }

    /// <summary>A phone number of its own for each scene, so their visits share no account.</summary>
    public static string PhoneFor(string name)
    {
        var hash = 0u;
        foreach (var c in name)
            hash = (hash * 31) + c;
        return "137" + (hash % 100_000_000).ToString("D8", System.Globalization.CultureInfo.InvariantCulture);
    }
}
