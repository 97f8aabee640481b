namespace Visoralumen.Engine.Platform;

/// <summary>What a web page reports to the app.</summary>
public enum WebPageEventKind
{
    /// <summary>The page finished loading; the code is the document's HTTP status.</summary>
    PageFinished,

    /// <summary>The page could not be loaded; the code and text say why.</summary>
    LoadError,

    /// <summary>The page navigated to the message scheme; the address carries the message.</summary>
    Message,
}
