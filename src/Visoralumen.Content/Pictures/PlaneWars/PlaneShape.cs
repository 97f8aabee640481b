namespace Visoralumen.Content.Pictures.PlaneWars;

/// <summary>
/// The proportions of a plane seen from above, nose up, as shares of its picture's side: the body,
/// the main wings (span, chord at root and tip, how far the tips sweep back), the tail, the
/// engines under the wings, and whether a propeller turns at the nose.
/// </summary>
public sealed record PlaneShape(
    float BodyLength,
    float BodyWidth,
    float WingSpan,
    float WingRoot,
    float WingTip,
    float WingSweep,
    float WingAt,
    float TailSpan,
    float TailChord,
    float[] Engines,
    bool Propeller,
    bool Twin = false);
