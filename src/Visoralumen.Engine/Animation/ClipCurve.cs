namespace Visoralumen.Engine.Animation;

/// <summary>
/// One animated value of a clip: which object (a path of child names below the animator's object,
/// "" for the object itself), which component (its type name, "Transform", or "SceneObject" for
/// the object) and which member chain ("Color.A", "LocalScale.X", "Active"), and the curve that
/// gives its value over time. Float, double, int (rounded) and bool (above 0.5) members can be keyed.
/// </summary>
public sealed record ClipCurve(string Path, string Component, string Property, Curve Curve);
