using System.Runtime.CompilerServices;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>Awaiting this moves the rest of an operation onto the main thread (at once when already there).</summary>
internal readonly struct ToMainThread : INotifyCompletion
{
    public bool IsCompleted => MainThread.IsCurrent;

    public static ToMainThread Switch() => default;

    public ToMainThread GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainThread.Context.Post(static s => ((Action)s!)(), continuation);

    public void GetResult()
    {
    }
}
