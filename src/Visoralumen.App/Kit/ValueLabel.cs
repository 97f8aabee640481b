using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Shows a control's value: a slider's number in a text, a fill amount on a progress ring, or
/// one of two texts for a toggle. Life cycle: none of its own; controls call its methods.
/// </summary>
public sealed class ValueLabel : Component
{
    public Text? Label;

    /// <summary>Composite format of the number, e.g. "音量：{0}".</summary>
    public string Format = "{0}";

    /// <summary>The shown number is the value times this, rounded.</summary>
    public float Scale = 1f;

    /// <summary>An image whose fill follows the value between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public Image? Fill;

    public float Min;

    public float Max = 1f;

    public string OnText = "开";

    public string OffText = "关";

    /// <summary>The names shown for a dropdown's entries, by index.</summary>
    public List<string> Choices = [];

    /// <summary>Shown instead of the formatted text while an entry is empty.</summary>
    public string EmptyText = string.Empty;

    public void ShowValue(float value)
    {
        if (Label is not null)
            Label.Content = string.Format(CultureInfo.InvariantCulture, Format, (int)MathF.Round(value * Scale));
        if (Fill is not null && Max != Min)
            Fill.FillAmount = Math.Clamp((value - Min) / (Max - Min), 0f, 1f);
    }

    public void ShowOn(bool on)
    {
        if (Label is not null)
            Label.Content = string.Format(CultureInfo.InvariantCulture, Format, on ? OnText : OffText);
    }

    /// <summary>Shows a typed entry through <see cref="Format"/>, or <see cref="EmptyText"/> while it is empty.</summary>
    public void ShowEntry(string text)
    {
        if (Label is not null)
            Label.Content = text.Length == 0 ? EmptyText : string.Format(CultureInfo.InvariantCulture, Format, text);
    }

    /// <summary>Shows the name of a dropdown's chosen entry through <see cref="Format"/>.</summary>
    public void ShowChoice(int index)
    {
        if (Label is not null && index >= 0 && index < Choices.Count)
            Label.Content = string.Format(CultureInfo.InvariantCulture, Format, Choices[index]);
    }

    public void ShowText(string text)
    {
        if (Label is not null)
            Label.Content = text;
    }
}
