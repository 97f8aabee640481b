namespace Visoralumen.Tour;

/// <summary>Every playthrough in this assembly, by scene name.</summary>
public static class Playthroughs
{
    public static IReadOnlyList<IPlaythrough> All { get; } = Discover();

    public static IEnumerable<IPlaythrough> Select(IReadOnlyCollection<string> scenes) =>
        scenes.Count == 0 ? All : All.Where(p => scenes.Contains(p.Scene, StringComparer.OrdinalIgnoreCase));

    private static List<IPlaythrough> Discover() =>
        [.. typeof(Playthroughs).Assembly.GetTypes()
            // A playthrough made with arguments (a visit built by a test) is not one of the tour's own, nor is a bench pass.
            .Where(static t => typeof(IPlaythrough).IsAssignableFrom(t) && !typeof(IBenchPass).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(static t => (IPlaythrough)Activator.CreateInstance(t)!)
            .OrderBy(static p => p.Scene, StringComparer.Ordinal)];
}
