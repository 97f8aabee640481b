namespace Visoralumen.Engine.UI;

/// <summary>Whether Enter ends the entry or starts a new line.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,

    /// <summary>Enter starts a new line.</summary>
    MultiLine,
}
