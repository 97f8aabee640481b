namespace Visoralumen.Engine.Animation;

/// <summary>A call at a time of a clip: a public method by name on the animator's object, with an optional argument.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);
