using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A clear of the target recorded between batches: a camera that clears colour or depth before it
/// draws. The renderer applies every command whose <see cref="BeforeBatch"/> equals a batch's index
/// just before drawing that batch. <see cref="Color"/> null keeps the colour; <see cref="Area"/>
/// null clears the whole window, otherwise only that rectangle (a camera's viewport).
/// </summary>
public readonly record struct ClearCommand(int BeforeBatch, Color? Color, bool Depth, ScissorRect? Area);
