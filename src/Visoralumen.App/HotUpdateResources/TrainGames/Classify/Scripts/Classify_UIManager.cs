using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// Switches the sorting game's screens. Life cycle: when created it files every screen under its
/// id; when it starts it shows the starting screen with its animation, and on a replay it presses
/// play on the main menu at once, so the run starts without waiting.
/// </summary>
public sealed class Classify_UIManager : Component
{
    public Classify_UIScreen[] screens = [];

    public Screens startingScreen = Screens.MainMenu;

    private readonly Dictionary<Screens, Classify_UIScreen> screensDictionary = [];

    public Screens CurrentScreen { get; private set; }

    public Classify_UIScreen? Find(Screens id) => screensDictionary.GetValueOrDefault(id);

    /// <summary>Shows screen <paramref name="screenId"/> unless it is the current one, hiding the current one when asked.</summary>
    public void ShowScreen(Screens screenId, bool hidePreviousScreen, bool playShowTween)
    {
        if (screenId == CurrentScreen)
            return;
        if (!screensDictionary.TryGetValue(screenId, out var next))
        {
            Log.Error($"Classify: no screen {screenId} in the scene");
            return;
        }

        if (hidePreviousScreen && screensDictionary.TryGetValue(CurrentScreen, out var current))
            current.Hide();
        CurrentScreen = screenId;
        next.Show(playShowTween);
    }

    protected override void OnCreate()
    {
        foreach (var s in screens)
        {
            if (s is not null)
                screensDictionary[s.screenId] = s;
        }
    }

    protected override void OnStart()
    {
        CurrentScreen = startingScreen;
        if (screensDictionary.TryGetValue(startingScreen, out var first))
            first.Show(true);
        if (!Classify_GameplayManager.isMain && Find(Screens.MainMenu) is Classify_MainMenuScreen menu)
            menu.Play();
    }
}
