namespace Visoralumen.Content.Build;

/// <summary>
/// A value that a content build makes once, on first use, and shares between the scenes that need
/// it (the icon set, synthesised music). <see cref="BuildCaches.Clear"/> lets every one go when a
/// build ends, so that an app that built its content on start does not keep the builder's data
/// for its whole run; a later build makes them again.
/// </summary>
public sealed class BuildCache<T>
    where T : class
{
    private readonly Func<T> make;
    private readonly Lock gate = new();
    private T? value;

    public BuildCache(Func<T> make)
    {
        this.make = make;
        BuildCaches.Register(Clear);
    }

    public T Value
    {
        get
        {
            lock (gate)
                return value ??= make();
        }
    }

    private void Clear()
    {
        lock (gate)
        {
            (value as IDisposable)?.Dispose();
            value = null;
        }
    }
}

/// <summary>Every <see cref="BuildCache{T}"/>, to be let go together.</summary>
public static class BuildCaches
{
    private static readonly List<Action> Clears = [];

    /// <summary>Lets go of every value made during the build; the next use makes it again.</summary>
    public static void Clear()
    {
        Action[] all;
        lock (Clears)
            all = [.. Clears];
        foreach (var clear in all)
            clear();
    }

    internal static void Register(Action clear)
    {
        lock (Clears)
            Clears.Add(clear);
    }
}
