/*
 * Checks the two places where a bad binding is caught. SceneValidator walks a finished scene and
 * reports each fault with its path, while Signal.Calls refuses an unsuitable lambda at once. Bind
 * stores whatever it is given, which lets the first test plant faults for the validator to find.
 */
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

public sealed class ValidationTests : EngineTest
{
    [Fact]
    public void ProblemsNameTheSceneThePathAndTheFault()
    {
        var scene = new Scene("Menu");
        using (scene.BeginBuild())
        {
            var canvas = new SceneObject("Canvas");
            var panel = canvas.AddComponent<Panel>();
            var button = canvas.AddChild("Start").AddComponent<FakeButton>();
            // The indices in the expected messages follow the order of these calls, counted
            // separately for Clicked and Changed.
            button.Clicked.Bind(panel, "StartGam", 0);
            button.Clicked.Bind(null!, "Open", 1);
            button.Clicked.Bind(panel, nameof(Panel.Open), "three");
            button.Clicked.Bind(panel, nameof(Panel.Open));
            // A correct binding, mixed in to show that valid entries are not reported. Changed[0]
            // and Changed[2] serve the same purpose.
            button.Clicked.Calls(panel, p => p.Close());
            // Without passValue the signal's value is dropped, so a method with no parameters
            // fits.
            button.Changed.Bind(panel, nameof(Panel.Close));
            button.Changed.Bind(panel, nameof(Panel.Choose), passValue: true);
            button.Changed.Calls(panel, (p, on) => p.Flag(on));
            var holder = new SceneObject("Logic").AddComponent<Holder>();
            // The row's Target is null but not marked Required, so it adds no problem.
            holder.Settings.Rows = [new LevelRow()];
            // The string names a member of Level and is accepted for an enum parameter, unlike
            // "three" for an int.
            holder.OnDone = new Binding(panel, nameof(Panel.Choose), "Hard");
        }

        var problems = SceneValidator.Validate(scene).Select(p => p.ToString()).ToList();
        // The comparison is exact, including order: Changed is listed before Clicked although the
        // bindings were added the other way round.
        Assert.Equal(
            [
                "Scene \"Menu\": Canvas/Start (FakeButton).Changed[1]: Panel.Choose takes a Level, not the signal's Boolean",
                "Scene \"Menu\": Canvas/Start (FakeButton).Clicked[0]: Panel has no public method StartGam taking at most one argument",
                "Scene \"Menu\": Canvas/Start (FakeButton).Clicked[1]: the binding to Open has no target",
                "Scene \"Menu\": Canvas/Start (FakeButton).Clicked[2]: Panel.Open takes a Int32, not three (String)",
                "Scene \"Menu\": Canvas/Start (FakeButton).Clicked[3]: Panel.Open takes an argument but the binding gives none",
                "Scene \"Menu\": Logic (Holder).Needed: is required but not set",
            ],
            problems);
        // Validate returns the list; Check throws on the same scene instead.
        var e = Assert.Throws<SceneDataException>(() => SceneValidator.Check(scene));
        Assert.Contains("StartGam", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("call on another object")]
    [InlineData("computed argument")]
    [InlineData("two calls")]
    [InlineData("overloaded")]
    public void CallsRefusesWhatABindingCannotHold(string what)
    {
        var panel = new SceneObject("p").AddComponent<Panel>();
        var other = new SceneObject("q").AddComponent<Overloaded>();
        var signal = new Signal();
        var n = 2;
        // Each lambda compiles, so the refusal has to come from Calls when it runs. A binding
        // holds one target, one method name and one fixed argument, and each case breaks one of
        // those limits.
        Action act = what switch
        {
            "call on another object" => () => signal.Calls(panel, p => other.Run(1)),
            "computed argument" => () => signal.Calls(panel, p => p.Open(n + 1)),
            "two calls" => () => signal.Calls(panel, p => p.Open(p.Opened)),
            _ => () => signal.Calls(other, o => o.Run(1)),
        };
        Assert.Throws<ArgumentException>(act);
        // A refused call must leave no half-made binding behind.
        Assert.Empty(signal.Bindings);

        // A captured value is read once, like a constant.
        signal.Calls(panel, p => p.Open(n));
        // Changed after binding, so the panel would receive 5 if the variable were read when the
        // signal is raised.
        n = 5;
        signal.Raise();
        Assert.Equal(2, panel.Opened);
    }
}
