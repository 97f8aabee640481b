namespace Visoralumen.Engine.Text;

/// <summary>A code point at its pen position: X from the box's left edge, Baseline from its bottom edge (y up), in units.</summary>
public readonly record struct PlacedGlyph(int CodePoint, float X, float Baseline);
