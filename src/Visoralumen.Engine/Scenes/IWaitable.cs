namespace Visoralumen.Engine.Scenes;

/// <summary>Something a routine can yield and wait for until it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
