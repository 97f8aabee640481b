using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// A plain data manager that exists once per process, made on first use. Its constructor is where it
/// loads its data, so the first <see cref="GetInstance"/> does that work. The slot is cleared only by
/// the engine's reset between tests.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => EngineHost.OnReset(static () => instance = null);

    public static T GetInstance() => instance ??= new T();
}
