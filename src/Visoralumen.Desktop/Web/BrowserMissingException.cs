namespace Visoralumen.Desktop.Web;

/// <summary>The browser program is not installed, or it would not start; the message is for the user.</summary>
internal sealed class BrowserMissingException(string message, Exception? inner = null) : Exception(message, inner);
