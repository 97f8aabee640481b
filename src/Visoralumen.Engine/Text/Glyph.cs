using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Text;

/// <summary>
/// A rasterised glyph: its atlas page, its place there in texture coordinates (top-left origin),
/// and its box in pixels relative to the pen on the baseline (y up). Empty glyphs have no texture.
/// </summary>
public readonly record struct Glyph(Texture? Page, Rect Uv, Rect Box);
