namespace Visoralumen.Content;

/// <summary>The looks of a kit button.</summary>
public enum ButtonStyle
{
    /// <summary>Sunny yellow face with ink text: the main action.</summary>
    Primary,

    /// <summary>White face with an orange outline: other actions.</summary>
    Secondary,

    /// <summary>Orange face with white text.</summary>
    Accent,

    /// <summary>Red face with white text.</summary>
    Alert,
}
