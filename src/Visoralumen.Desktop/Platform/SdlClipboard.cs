/*
 * Passes text through Sdl, where TakeString copies what SDL returns and frees it.
 */
using Visoralumen.Engine.Platform;

namespace Visoralumen.Desktop.Platform;

/// <summary>The system clipboard, through SDL.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string GetText() => Sdl.TakeString(Sdl.GetClipboardText());

    public void SetText(string text) => Sdl.SetClipboardText(text);
}
