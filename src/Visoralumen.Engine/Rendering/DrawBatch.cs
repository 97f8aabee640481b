namespace Visoralumen.Engine.Rendering;

/// <summary>A run of indices drawn with one state.</summary>
public struct DrawBatch
{
    public DrawState State;
    public int FirstIndex;
    public int IndexCount;
}
