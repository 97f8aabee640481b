/*
 * Builds labelled texts about the app, device and graphics card in the constructor and hands them
 * out in two forms. The Config record is filled first, and the summary string is then joined from
 * its fields, so both carry the same labels at construction. GetVersionOSInfo serialises Config at
 * each call, while VersionStart returns the stored string. OnClickLogManager puts the Config
 * object itself into its upload body and serialises it with its own options.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>
/// Describes the app and the device once per run: the device record sent with the click log and the
/// registration, and the multi-line summary sent with each runtime error record. Never refreshed.
/// </summary>
public sealed class VersionOSManager : Singleton<VersionOSManager>
{
    /// <summary>
    /// Joined once in the constructor; assigning or editing Config later changes the JSON but not
    /// this text.
    /// </summary>
    private readonly string versionInfo;

    public VersionOSManager()
    {
        // Numbers are formatted with the invariant culture, so the device's regional settings
        // don't alter them; a width of 1920 and a height of 1080 give "显卡分辨率:1920*1080".
        var c = CultureInfo.InvariantCulture;
        var g = DeviceInfo.Graphics;
        Config = new VersionOSConfig
        {
            version = "软件版本号:" + Application.Version,
            platform = "获取平台:" + UtilityTool.PlatformUtility.GetPlatform,
            productName = "软件名称:" + Application.ProductName,
            deviceModel = "设备模型:" + DeviceInfo.Model,
            deviceName = "设备名称:" + DeviceInfo.Name,
            deviceType = string.Format(c, "设备类型:{0}", DeviceInfo.Kind),
            systemMemorySize = string.Format(c, "系统内存（M）:{0}", GetSystemMemorySize()),
            operatingSystem = "操作系统:" + DeviceInfo.OperatingSystem,
            deviceUniqueIdentifier = "设备唯一标识符:" + DeviceInfo.UniqueIdentifier,
            processorType = "CPU类型:" + DeviceInfo.ProcessorName,
            processorCount = string.Format(c, "CPU处理核数:{0}", DeviceInfo.ProcessorCount),
            processorFrequency = string.Format(c, "CPU处理器的频率:{0}", DeviceInfo.ProcessorMhz),
            graphicsDeviceID = string.Format(c, "显卡ID:{0}", g.DeviceId),
            graphicsDeviceName = "显卡名称:" + g.Name,
            graphicsMemorySize = string.Format(c, "显存（M）:{0}", g.MemoryMb),
            graphicsDeviceType = string.Format(c, "显卡类型:{0}", g.Api),
            graphicsDeviceVendor = "显卡供应商:" + g.Vendor,
            graphicsDeviceVendorID = string.Format(c, "显卡供应唯一ID:{0}", g.VendorId),
            graphicsDeviceVersion = "显卡版本号:" + g.Version,
            graphicsMultiThreaded = string.Format(c, "显卡是否支持多线程渲染:{0}", g.MultiThreaded),
            supportedRenderTargetCount = string.Format(c, "支持的渲染目标数量:{0}", g.RenderTargetCount),
            screen = string.Format(c, "显卡分辨率:{0}*{1}", DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight),
        };

        var cfg = Config;
        // The phone is read from GameStatic at construction, so a later change to User_phone
        // doesn't reach this line. Its line break is appended by hand because AppendJoin puts
        // separators only between its own items.
        var sb = new StringBuilder("用户手机:").Append(GameStatic.User_phone).Append('\n');
        // The summary has its own order, product name first and screen fifth, unlike the record's
        // declaration order. A field added to the record appears in the summary only if it is
        // listed here too.
        string[] lines =
        [
            cfg.productName, cfg.platform, cfg.version, cfg.operatingSystem, cfg.screen, cfg.deviceModel, cfg.deviceName,
            cfg.deviceType, cfg.systemMemorySize, cfg.deviceUniqueIdentifier, cfg.processorType, cfg.processorCount,
            cfg.processorFrequency, cfg.graphicsDeviceID, cfg.graphicsDeviceName, cfg.graphicsMemorySize, cfg.graphicsDeviceType,
            cfg.graphicsDeviceVendor, cfg.graphicsDeviceVendorID, cfg.graphicsDeviceVersion, cfg.graphicsMultiThreaded,
            cfg.supportedRenderTargetCount,
        ];
        // No line break follows the last item, so 22 items after the phone line make 23 lines with
        // 22 breaks.
        sb.AppendJoin('\n', lines);
        versionInfo = sb.ToString();
    }

    /// <summary>The device summary: the phone line and 22 labelled lines.</summary>
    public string VersionStart => versionInfo;

    public VersionOSConfig Config { get; set; }

    /// <summary>The device record as JSON text, its 22 members in order.</summary>
    public string GetVersionOSInfo() => JsonSerializer.Serialize(Config, VersionOSConfig.Json);

    /// <summary>System memory in megabytes.</summary>
    public int GetSystemMemorySize() => DeviceInfo.MemoryMb;

    /// <summary>The device record: 22 labelled texts, in this order also in its JSON.</summary>
    public sealed class VersionOSConfig
    {
        internal static readonly JsonSerializerOptions Json = new()
        {
            IncludeFields = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

        /// <summary>
        /// Field names become the JSON keys unchanged, so renaming a field changes the uploaded
        /// data. Each value holds its label as well as the reading.
        /// </summary>
        public string version = string.Empty;
        public string platform = string.Empty;
        public string productName = string.Empty;
        public string deviceModel = string.Empty;
        public string deviceName = string.Empty;
        public string deviceType = string.Empty;
        public string systemMemorySize = string.Empty;
        public string operatingSystem = string.Empty;
        public string deviceUniqueIdentifier = string.Empty;
        public string processorType = string.Empty;
        public string processorCount = string.Empty;
        public string processorFrequency = string.Empty;
        public string graphicsDeviceID = string.Empty;
        public string graphicsDeviceName = string.Empty;
        public string graphicsMemorySize = string.Empty;
        public string graphicsDeviceType = string.Empty;
        public string graphicsDeviceVendor = string.Empty;
        public string graphicsDeviceVendorID = string.Empty;
        public string graphicsDeviceVersion = string.Empty;
        public string graphicsMultiThreaded = string.Empty;
        public string supportedRenderTargetCount = string.Empty;
        public string screen = string.Empty;
    }
}
