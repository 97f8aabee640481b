/*
 * Checks the signal hub, which keeps one signal object per signal type and passes dispatched
 * values to its handlers. The tests cover order, duplicates and removal, then changes made during
 * a dispatch, then destroyed listeners and throwing handlers. The small signal classes at the end
 * act as separate channels.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Signals;
using Hub = Visoralumen.Engine.Signals.Signals;

namespace Visoralumen.Tests.Engine.Signals;

public sealed class SignalHubTests : EngineTest
{
    [Fact]
    public void HandlersAddedToATypeHearItsDispatchesInOrderUntilRemoved()
    {
        var heard = new List<string>();
        void First(int id, string gate) => heard.Add($"first {id} {gate}");
        void Second(int id, string gate) => heard.Add($"second {id} {gate}");

        // Dispatching with no handlers is allowed and is not replayed to those added later.
        Hub.Get<NewItem>().Dispatch(1, "none yet");
        Assert.Same(Hub.Get<NewItem>(), Hub.Get<NewItem>());
        Hub.Get<NewItem>().Add(First);
        Hub.Get<NewItem>().Add(Second);
        // Adding the same handler again has no effect, so the count below is 2 and First is heard
        // once.
        Hub.Get<NewItem>().Add(First);
        // 0xFF0000 is 16711680 in decimal, as the expected text shows.
        Hub.Get<NewItem>().Dispatch(0xFF0000, "gate0");
        Assert.Equal(["first 16711680 gate0", "second 16711680 gate0"], heard);
        Assert.Equal(2, Hub.Get<NewItem>().HandlerCount);

        // Another signal type with the same values is another channel.
        Hub.Get<OtherItem>().Dispatch(5, "elsewhere");
        Hub.Get<NewItem>().Remove(First);
        Hub.Get<NewItem>().Dispatch(2, "gate1");
        Assert.Equal("second 2 gate1", heard[^1]);
        // Two entries from the first dispatch and one from the last; nothing arrived from
        // OtherItem.
        Assert.Equal(3, heard.Count);

        // Sending again and again makes no garbage.
        var switched = 0;
        // Added before the measurement starts, because creating the delegate and its closure
        // allocates.
        Hub.Get<SwitchOpen>().Add(g => switched += g);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            Hub.Get<SwitchOpen>().Dispatch(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1000, switched);
    }

    [Fact]
    public void ChangesDuringADispatchTakeEffectSafely()
    {
        var heard = new List<string>();
        var signal = Hub.Get<SwitchOpen>();
        void Late(int g) => heard.Add("late");
        void Removed(int g) => heard.Add("removed");
        void Changer(int g)
        {
            heard.Add("changer");
            // A handler added during a dispatch waits for the next one. Changer adds Late again in
            // the second dispatch, but it is already there and is heard once.
            signal.Add(Late);
            // Removal counts at once: Removed is next in line and is still skipped.
            signal.Remove(Removed);
        }

        signal.Add(Changer);
        signal.Add(Removed);
        signal.Dispatch(0);
        Assert.Equal(["changer"], heard);
        signal.Dispatch(0);
        Assert.Equal(["changer", "changer", "late"], heard);
    }

    [Fact]
    public void HandlersOfDestroyedComponentsAreDroppedAndAFailingHandlerDoesNotStopTheOthers()
    {
        var errors = new List<string>();
        Log.MessageReceived += (text, _, level) =>
        {
            if (level == LogLevel.Exception)
                errors.Add(text);
        };
        var doomed = new SceneObject("doomed").AddComponent<Listener>();
        var kept = new SceneObject("kept").AddComponent<Listener>();
        var signal = Hub.Get<SwitchOpen>();
        // Added first, so both listeners are reached only if the dispatch goes on after the
        // exception.
        signal.Add(_ => throw new InvalidOperationException("broken handler"));
        signal.Add(doomed.OnSwitch);
        signal.Add(kept.OnSwitch);

        signal.Dispatch(1);
        Assert.Equal([1], doomed.Gates);
        Assert.Equal([1], kept.Gates);
        Assert.Contains(errors, e => e.Contains("broken handler", StringComparison.Ordinal));

        SceneObject.Destroy(doomed.Owner);
        // Destruction completes at the end of a frame, so a step is needed before the handler is
        // dropped.
        EngineHost.Step();
        // Three handlers were added; the throwing one and the kept listener remain, without any
        // call to Remove.
        Assert.Equal(2, signal.HandlerCount);
        signal.Dispatch(2);
        Assert.Equal([1], doomed.Gates);
        Assert.Equal([1, 2], kept.Gates);

        // A reset of the engine forgets every signal and handler.
        EngineHost.Reset();
        // A signal object held across a reset is no longer the hub's, so callers must fetch it
        // again.
        Assert.NotSame(signal, Hub.Get<SwitchOpen>());
        Assert.Equal(0, Hub.Get<SwitchOpen>().HandlerCount);
    }

    private sealed class NewItem : HubSignal<int, string>;

    private sealed class OtherItem : HubSignal<int, string>;

    private sealed class SwitchOpen : HubSignal<int>;

    private sealed class Listener : Component
    {
        public List<int> Gates { get; } = [];

        /// <summary>
        /// A method of the component, not a lambda, so the delegate's target is the component whose
        /// destruction drops it.
        /// </summary>
        public void OnSwitch(int gate) => Gates.Add(gate);
    }
}
