using System.Collections;
using System.Globalization;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Settings;

/// <summary>
/// The app's settings: "settings.json" beside the executable (optional), each value overridden by the
/// environment variable VISORALUMEN_ followed by its name. <see cref="Apply"/> checks them and hands them
/// to the addresses, the certificate trust, the data folder and the screen.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "VISORALUMEN_";

    /// <summary>The API host's root without a path, such as https://api.example.org; "/app" is appended for the API.</summary>
    public string? ApiRoot { get; set; }

    /// <summary>The content host's root; the project folder "/Visoralumen/" is appended.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>A second content host of the same layout; the main one when not set.</summary>
    public string? FallbackContentRoot { get; set; }

    /// <summary>The cloud log host's root; the API host when not set.</summary>
    public string? LogRoot { get; set; }

    /// <summary>The maker's web site root; the content root's "site" folder when not set.</summary>
    public string? SiteRoot { get; set; }

    /// <summary>A PEM file whose certificate is trusted as one more root.</summary>
    public string? TrustedCertificate { get; set; }

    public string? CaseSign { get; set; }

    public string? AnalyticsAppKey { get; set; }

    public string? DataFolder { get; set; }

    public float? DisplayDpi { get; set; }

    /// <summary>The settings last applied.</summary>
    public static AppSettings Current { get; private set; } = new();

    /// <summary>Reads the file in the folder (beside the executable by default), then the environment.</summary>
    public static AppSettings Load(string? folder = null, IDictionary? environment = null)
    {
        var settings = new AppSettings();
        var path = Path.Combine(folder ?? AppContext.BaseDirectory, FileName);
        if (File.Exists(path))
            settings.ReadFile(path);
        settings.ReadEnvironment(environment ?? Environment.GetEnvironmentVariables());
        return settings;
    }

    /// <summary>
    /// Checks the settings and makes them the app's: fills <see cref="HttpsConfig"/>, trusts the
    /// certificate, sets the data folder and the display density. Throws <see cref="SettingsException"/>
    /// with a clear line for a root that is missing or not HTTPS, or a certificate that cannot be read.
    /// </summary>
    public void Apply()
    {
        var api = Root(nameof(ApiRoot), ApiRoot, null);
        var content = Root(nameof(ContentRoot), ContentRoot, null);
        var fallback = Root(nameof(FallbackContentRoot), FallbackContentRoot, content);
        var log = Root(nameof(LogRoot), LogRoot, api);
        var site = Root(nameof(SiteRoot), SiteRoot, content + "/site");
        try
        {
            HttpTrust.SetTrustedRoots(TrustedCertificate);
            // Streamed videos check the server's certificate against the same roots.
            Visoralumen.Engine.Video.VideoDecoders.TrustedRootsPath = string.IsNullOrEmpty(TrustedCertificate) ? null : Path.GetFullPath(TrustedCertificate);
            Visoralumen.Engine.Platform.WebPages.TrustedCertificatePath = Visoralumen.Engine.Video.VideoDecoders.TrustedRootsPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            throw new SettingsException($"Setting TrustedCertificate: cannot read the certificate file '{TrustedCertificate}': {e.Message}", e);
        }

        HttpsConfig.Set(api, content, fallback, log, site);
        Application.ServerHost = new Uri(api).Host;
        if (!string.IsNullOrEmpty(DataFolder))
            Services.DataFolder = DataFolder;
        PathStatic.PersistentDataPath.Reset();
        Screen.DpiOverride = DisplayDpi;
        Current = this;
    }

    private static string Root(string name, string? value, string? fallback)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return fallback ?? throw new SettingsException(
                $"Setting {name} is not set: give it in {FileName} or in {EnvironmentPrefix}{name}.");
        }

        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
            throw new SettingsException($"Setting {name} must be an https:// address; '{value}' is refused.");
        return value.TrimEnd('/');
    }

    private void ReadFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{path}: the settings must be one JSON object.");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var text = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString(),
                    JsonValueKind.Number => member.Value.GetRawText(),
                    JsonValueKind.Null => null,
                    _ => throw new SettingsException($"{path}: setting {member.Name} must be a text or a number."),
                };
                Set(member.Name, text, path);
            }
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{path}: not readable as JSON: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new SettingsException($"{path}: cannot be read: {e.Message}", e);
        }
    }

    private void ReadEnvironment(IDictionary environment)
    {
        foreach (var name in Names)
        {
            if (environment[EnvironmentPrefix + name] is string value && value.Length > 0)
                Set(name, value, EnvironmentPrefix + name);
        }
    }

    private static readonly string[] Names =
    [
        nameof(ApiRoot), nameof(ContentRoot), nameof(FallbackContentRoot), nameof(LogRoot), nameof(SiteRoot),
        nameof(TrustedCertificate), nameof(CaseSign), nameof(AnalyticsAppKey), nameof(DataFolder), nameof(DisplayDpi),
    ];

    private void Set(string name, string? value, string source)
    {
        switch (name)
        {
            case nameof(ApiRoot): ApiRoot = value; break;
            case nameof(ContentRoot): ContentRoot = value; break;
            case nameof(FallbackContentRoot): FallbackContentRoot = value; break;
            case nameof(LogRoot): LogRoot = value; break;
            case nameof(SiteRoot): SiteRoot = value; break;
            case nameof(TrustedCertificate): TrustedCertificate = value; break;
            case nameof(CaseSign): CaseSign = value; break;
            case nameof(AnalyticsAppKey): AnalyticsAppKey = value; break;
            case nameof(DataFolder): DataFolder = value; break;
            case nameof(DisplayDpi):
                if (value is null)
                    DisplayDpi = null;
                else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi) && dpi > 0)
                    DisplayDpi = dpi;
                else
                    throw new SettingsException($"{source}: DisplayDpi must be a positive number; '{value}' is refused.");
                break;
            default:
                // Unknown names are left alone so that older and newer files both load.
                break;
        }
    }
}
