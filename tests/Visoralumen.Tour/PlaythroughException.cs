namespace Visoralumen.Tour;

/// <summary>A playthrough step that could not be done: what was looked for and what was there.</summary>
public sealed class PlaythroughException(string message) : Exception(message);
