namespace Visoralumen.Engine.UI;

/// <summary>What an input field accepts, and whether it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any text.</summary>
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    DecimalNumber,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Digits only.</summary>
    Phone,

    /// <summary>Latin letters, digits and the marks of an address: @ . _ - +.</summary>
    EmailAddress,

    /// <summary>Any text, shown as one mask character per character.</summary>
    Password,
}
