using System.Runtime.InteropServices;

namespace Visoralumen.Desktop.Platform;

/// <summary>
/// Settings for the C library's allocator, which holds the native side of the app: the software GL
/// driver's textures and buffers, the decoder's pictures, the font rasteriser. By default it serves a
/// large block from its heap once a block of that size has been freed, and a heap fragmented by a
/// scene's worth of pictures keeps its pages after the scene has gone; every rasteriser thread also
/// gets an arena of its own. Here large blocks always get pages of their own, which go back to the
/// system when freed, and the arenas are few. Elsewhere than glibc nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    /// <summary>Blocks of this size or more are mapped on their own.</summary>
    public const int LargeBlockBytes = 256 * 1024;

    public const int Arenas = 4;

    /// <summary>Applies the settings; call before the window and its driver threads start.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(MmapThresholdOption, LargeBlockBytes);
            Mallopt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stay.
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
