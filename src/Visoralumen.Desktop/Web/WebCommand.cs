using Visoralumen.Engine.Input;

namespace Visoralumen.Desktop.Web;

/// <summary>One thing the main thread asked of a page, carried out in order on the page's own task.</summary>
internal readonly record struct WebCommand(WebCommandKind Kind, float X = 0, float Y = 0, float Dx = 0, float Dy = 0, string? Text = null, Key Key = Key.None);
