/*
 * Checks the lifetime of two singleton bases, one for plain classes and one for components that
 * live in a scene. Counted tallies its constructions to show that repeated calls build only one,
 * and Controller gets its instance simply by being added to a scene object.
 */
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void A_manager_is_made_once_and_again_after_a_reset()
    {
        Counted.Made = 0;
        var first = Counted.GetInstance();
        Assert.Same(first, Counted.GetInstance());
        Assert.Equal(1, Counted.Made);
        EngineHost.Reset();
        Assert.NotSame(first, Counted.GetInstance());
    }

    [Fact]
    public void A_controller_registers_itself_and_is_dead_after_its_scene_goes()
    {
        var scene = SceneManager.Open(new Scene("Controllers"), additive: true);
        SceneObject holder;
        // Building inside this block ties the object to the scene, so unloading the scene takes
        // the controller with it.
        using (scene.BeginBuild())
        {
            holder = new SceneObject("Ctr");
            holder.AddComponent<Controller>();
        }

        EngineHost.Step();
        Assert.True(Controller.Instance.Alive());
        Assert.Same(Controller.Instance, SingletonComponent<Controller>.GetInstance());

        SceneManager.Unload(scene);
        EngineHost.Step();
        // The old instance is judged by Alive, not by a null check, whereas GetInstance must
        // return null.
        Assert.False(Controller.Instance.Alive());
        Assert.Null(SingletonComponent<Controller>.GetInstance());
    }

    private sealed class Counted : Singleton<Counted>
    {
        public static int Made;

        public Counted() => Made++;
    }

    private sealed class Controller : ComponentSingleton<Controller>
    {
    }
}
