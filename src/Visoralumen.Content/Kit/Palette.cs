using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Content;

/// <summary>
/// The colours of every screen: warm and bright, with text colours chosen so that each text
/// colour on the plate it is used on has a contrast of 4.5:1 or better.
/// </summary>
public static class Palette
{
    /// <summary>The page behind everything when no raster is shown.</summary>
    public static readonly Color Background = Color.Hex("#FFF1DC");

    /// <summary>Cards, dialogs and secondary buttons.</summary>
    public static readonly Color Card = Color.Hex("#FFFFFF");

    /// <summary>A softer plate inside cards (rows, list items).</summary>
    public static readonly Color Soft = Color.Hex("#FFF7EC");

    /// <summary>Text on light plates.</summary>
    public static readonly Color Ink = Color.Hex("#3B2A20");

    /// <summary>Quieter text on light plates.</summary>
    public static readonly Color InkSoft = Color.Hex("#6B4F3A");

    /// <summary>Main buttons: sunny yellow with ink text.</summary>
    public static readonly Color Primary = Color.Hex("#FFC233");

    /// <summary>Title bars, lit tabs, chosen options: warm orange with white text.</summary>
    public static readonly Color Accent = Color.Hex("#C2410C");

    /// <summary>Outlines of secondary buttons and options.</summary>
    public static readonly Color Outline = Color.Hex("#F59E0B");

    /// <summary>Switches that are on, progress: green.</summary>
    public static readonly Color Good = Color.Hex("#23915A");

    /// <summary>Switches that are off, empty tracks.</summary>
    public static readonly Color Track = Color.Hex("#E4D6C3");

    /// <summary>Warnings and the hard difficulty: deep red with white text.</summary>
    public static readonly Color Alert = Color.Hex("#C62828");

    /// <summary>Text on dark and coloured plates.</summary>
    public static readonly Color OnDark = Color.Hex("#FFFFFF");

    /// <summary>The toast's plate.</summary>
    public static readonly Color ToastPlate = Color.Hex("#3B2A20");

    /// <summary>The backdrop behind a dialog.</summary>
    public static readonly Color Dim = new(0.12f, 0.07f, 0.03f, 0.55f);
}
