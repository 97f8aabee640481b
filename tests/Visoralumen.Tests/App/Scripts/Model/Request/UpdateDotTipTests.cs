/*
 * Checks that a reminder dot vanishes once its button is clicked, and that the click is remembered
 * in the stored preferences under the button's object name. ButtonWithDot builds each pair on the
 * test canvas, and frames are stepped before new dots are read so that their components have run.
 */
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tests.Engine.UI;

namespace Visoralumen.Tests.App.Scripts.Model.Request;

public sealed class UpdateDotTipTests : UITest
{
    [Fact]
    public void A_dot_goes_at_the_first_click_and_stays_away_for_every_button_of_that_name()
    {
        var (games, gamesDot) = ButtonWithDot("NewGames", 200);
        var (_, otherDot) = ButtonWithDot("Cases", 500);
        // This dot gets no ButtonDot, and one without a button must end up hidden.
        var lone = CanvasObject.AddChild("LoneDot", rect: true);
        lone.AddComponent<UpdateDotTip>();
        EngineHost.Step(2);

        Assert.True(gamesDot.Active);
        Assert.True(otherDot.Active);
        Assert.False(lone.Active);
        Assert.False(Preferences.Has("NewGames"));

        Click(Canvas.ScreenRect(games.Owner.RectTransform).Center);
        Assert.False(gamesDot.Active);
        Assert.True(otherDot.Active);
        Assert.Equal(1, Preferences.GetInt("NewGames"));

        // The next time a page shows a button of that name, its dot stays hidden; a fresh key shows again.
        var (_, againDot) = ButtonWithDot("NewGames", 800);
        EngineHost.Step(2);
        Assert.False(againDot.Active);
        Preferences.DeleteAll();
        var (_, afterLogout) = ButtonWithDot("NewGames", 1000);
        EngineHost.Step(2);
        Assert.True(afterLogout.Active);
    }

    /// <summary>
    /// The callers' y values lie at least 200 apart and each button is 100 high, so buttons do not
    /// overlap and a click at a centre hits just one.
    /// </summary>
    private (Button Button, SceneObject Dot) ButtonWithDot(string name, float y)
    {
        var o = Box(CanvasObject, name, 360, y, 200, 100);
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        var dot = Box(o, "Dot", 180, 80, 20, 20);
        dot.AddComponent<UpdateDotTip>().ButtonDot = button;
        return (button, dot);
    }
}
