/*
 * Answers questions about the machine in three ways: properties that forward to the runtime or to
 * Screen on each read, Lazy values filled from Linux system files on first access, and an
 * identifier cached in a static field. An engine reset clears the cached identifier, so the next
 * read goes back to the file under Services.DataFolder, while the Lazy values last for the whole
 * process. The data folder therefore has to be set before UniqueIdentifier is first read.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Platform;

/// <summary>
/// The machine the app runs on. Values are read from the system once and kept; the graphics
/// device is filled in by the host. The unique identifier is made on first use and stored in
/// the data folder, so it stays the same across runs and survives clearing the preferences.
/// </summary>
public static class DeviceInfo
{
    public const string IdentifierFile = "device-id";

    private static readonly Lazy<string> ModelText = new(ReadModel);
    private static readonly Lazy<(string Name, int Mhz)> Cpu = new(ReadCpu);
    private static string? identifier;

    static DeviceInfo() => EngineHost.OnReset(static () => identifier = null);

    public static string Model => ModelText.Value;

    public static string Name => Environment.MachineName;

    public static DeviceKind Kind => DeviceKind.Desktop;

    public static bool IsMobile => false;

    /// <summary>
    /// Divides as a 64-bit number before the cast, so 8 GiB gives 8192 instead of overflowing an
    /// int.
    /// </summary>
    public static int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string PlatformName =>
        OperatingSystemIs(OSPlatform.Windows) ? "Windows" : OperatingSystemIs(OSPlatform.OSX) ? "macOS" : OperatingSystemIs(OSPlatform.Linux) ? "Linux" : "Unknown";

    public static string ProcessorName => Cpu.Value.Name;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int ProcessorMhz => Cpu.Value.Mhz;

    /// <summary>Set by the host once the graphics device is open.</summary>
    public static GraphicsInfo Graphics { get; set; } = new();

    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    public static float Dpi => Screen.Dpi;

    public static Rect SafeArea => Screen.SafeArea;

    public static string UniqueIdentifier => identifier ??= LoadOrCreateIdentifier();

    private static bool OperatingSystemIs(OSPlatform p) => RuntimeInformation.IsOSPlatform(p);

    private static string LoadOrCreateIdentifier()
    {
        var path = Path.Combine(Services.DataFolder, IdentifierFile);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                // Accepts exactly 32 hex digits without dashes; an empty or cut-off file falls
                // through and is replaced by a new identifier.
                if (Guid.TryParseExact(stored, "N", out _))
                    return stored;
            }

            Directory.CreateDirectory(Services.DataFolder);
            var made = Guid.NewGuid().ToString("N");
            // Written beside the target and then moved over it, so an interrupted write does not
            // leave half an identifier under the real name.
            var temp = path + ".tmp";
            File.WriteAllText(temp, made);
            File.Move(temp, path, overwrite: true);
            return made;
        }
        catch (IOException e)
        {
            Log.Warning($"The device identifier could not be stored: {e.Message}");
            // UniqueIdentifier still caches this unsaved value, so it holds until a reset or the
            // end of the run.
            return Guid.NewGuid().ToString("N");
        }
    }

    private static string ReadModel()
    {
        foreach (var file in (string[])["/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model"])
        {
            try
            {
                if (File.Exists(file))
                {
                    // Device tree strings end in a NUL, which a plain Trim would keep because it
                    // is not white space.
                    var text = File.ReadAllText(file).Trim('\0', ' ', '\n');
                    if (text.Length > 0)
                        return text;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return "PC";
    }

    private static (string, int) ReadCpu()
    {
        var name = RuntimeInformation.ProcessArchitecture.ToString();
        var mhz = 0;
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                {
                    var colon = line.IndexOf(':');
                    if (colon < 0)
                        continue;
                    var key = line[..colon].Trim();
                    var value = line[(colon + 1)..].Trim();
                    // The file repeats its block for each logical processor. The name is replaced
                    // only while it still equals the architecture, and the speed only while it is
                    // 0, so the first usable entry wins: "cpu MHz : 2893.437" gives 2893. Without
                    // the file the result is the architecture name and 0.
                    if (key == "model name" && name == RuntimeInformation.ProcessArchitecture.ToString())
                        name = value;
                    else if (key == "cpu MHz" && mhz == 0 && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m))
                        mhz = (int)Math.Round(m);
                }
            }
        }
        catch (IOException)
        {
        }

        return (name, mhz);
    }
}
