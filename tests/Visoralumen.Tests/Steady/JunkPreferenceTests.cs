using Visoralumen.Tour.Steady;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// Every scene of the scene table opens and runs with its stored preferences replaced by junk:
/// wrong kinds, text that is not JSON, empty and huge texts, huge, negative and out-of-range
/// numbers, and protected values that do not decrypt.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class JunkPreferenceTests : SteadyCase
{
    [Theory]
    [MemberData(nameof(Scenes))]
    public Task EverySceneOpensAndRunsOverJunkPreferences(string scene) => Visit(scene, async (player, visit) =>
    {
        // A clean visit first, so the keys the scene writes for itself get junk too.
        Doing("a clean visit");
        await visit.Open(player);
        await player.Seconds(2f);
        var (plain, secret) = JunkPreferences.StoredKeys();
        var keys = plain.Union(JunkPreferences.NamedKeys).ToList();

        for (var kind = 0; kind < JunkPreferences.Kinds.Count; kind++)
        {
            Doing(JunkPreferences.Kinds[kind].Name);
            await visit.Open(player, () => JunkPreferences.Write(kind, keys, secret));
            await player.Seconds(2f);
            SteadyScreen.PressableControls(controls);
            Assert.True(controls.Count > 0, $"{scene} over {JunkPreferences.Kinds[kind].Name}: nothing can be pressed.");
        }
    });

    private readonly List<(Visoralumen.Engine.UI.Selectable, System.Numerics.Vector2)> controls = [];
}
