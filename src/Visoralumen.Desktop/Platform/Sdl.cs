/*
 * Gives the host's input, clipboard, window sizing and startup code direct entry points into SDL2,
 * along with the event numbers that SdlInput switches on. The static constructor registers Resolve
 * before the first native call, so these imports bind to the first candidate library that loads.
 * Text that SDL allocates has to be released by SDL, which TakeString does after copying it.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Visoralumen.Desktop.Platform;

/// <summary>
/// The few SDL2 calls the host makes itself, bound to the same SDL library the window layer
/// loaded, so that an event watch sees the window's own events.
/// </summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";

    /// <summary>
    /// These values must equal SDL2's own event numbers, because SdlInput compares them with the
    /// first four bytes of the raw event.
    /// </summary>
    public const uint WindowEvent = 0x200;
    public const uint KeyDown = 0x300;
    public const uint KeyUp = 0x301;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;
    public const uint FingerDown = 0x700;
    public const uint FingerUp = 0x701;
    public const uint FingerMotion = 0x702;

    public const byte WindowFocusLost = 13;

    /// <summary>The mouse id SDL gives mouse events it synthesises from touches.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    /// <summary>
    /// A resolver can be set only once per assembly, and a second registration throws; a static
    /// constructor runs once.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>
    /// SDL fills this in place, so the four ints must keep this order.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, nint, int> filter, nint userData);

    /// <summary>
    /// SDL removes a watch only when both the callback and the user data match those it was added
    /// with.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, nint, int> filter, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static partial int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int displayIndex, out Rect rect);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    /// <summary>
    /// The returned memory belongs to the caller; pass it to TakeString, or it leaks.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.I4)]
    public static partial bool SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(nint memory);

    /// <summary>Reads a UTF-8 string SDL allocated and frees it.</summary>
    public static string TakeString(nint text)
    {
        if (text == 0)
            return string.Empty;
        try
        {
            return Marshal.PtrToStringUTF8(text) ?? string.Empty;
        }
        finally
        {
            // Runs even if decoding throws, so the pointer must not be used after this call.
            Free(text);
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // The resolver is asked about the whole assembly's imports, including NativeHeap's libc;
        // zero leaves those to the runtime's default lookup.
        if (name != Library)
            return 0;

        // The same file the window layer loads; loading it again returns the same handle.
        string[] candidates =
        [
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
            "libSDL2-2.0.so.0",
        ];
        // Order matters: the copies beside the app win over the system's library.
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var handle))
                return handle;
        }

        return 0;
    }
}
