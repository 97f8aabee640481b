namespace Visoralumen.Engine.Text;

/// <summary>How a text is laid out. Sizes are in units (canvas units for UI text).</summary>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true,
    VerticalOverflow VerticalOverflow = VerticalOverflow.Overflow,
    bool BestFit = false,
    float MinSize = 10,
    float MaxSize = 40,
    float LineSpacing = 1f);
