namespace Visoralumen.Engine.Pooling;

/// <summary>
/// Implemented by a component of a pooled object that must put itself right each time the
/// object is handed out or given back. Components on the object and below it are told.
/// </summary>
public interface IPoolable
{
    /// <summary>Called when <see cref="ObjectPool.Get"/> hands the object out, after it was placed and activated.</summary>
    void OnTakenFromPool();

    /// <summary>Called when the object comes back, while it is still active.</summary>
    void OnReturnedToPool();
}
