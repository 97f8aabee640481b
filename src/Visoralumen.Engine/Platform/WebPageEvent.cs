namespace Visoralumen.Engine.Platform;

/// <summary>One report from a web page: its kind, an address, a code and a text (empty where the kind has none).</summary>
public readonly record struct WebPageEvent(WebPageEventKind Kind, string Url, int Code = 0, string Text = "");
