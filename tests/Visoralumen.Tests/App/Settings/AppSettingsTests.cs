/*
 * Checks how settings from a JSON file and from environment variables are merged, then turned into
 * global addresses, folders and display DPI. Load merges the two sources and lets a bad root
 * through; Apply refuses it or publishes the values. The first test follows that path and reads
 * the results from shared static state, which it puts back in its finally block. The second
 * overlays one bad root on good ones and expects Apply to throw.
 */
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Settings;
using Visoralumen.Engine.Platform;

namespace Visoralumen.Tests.App.Settings;

public sealed class AppSettingsTests : EngineTest
{
    [Fact]
    public void The_environment_overrides_the_file_and_the_roots_make_the_addresses()
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-settings-").FullName;
        var previous = Services.DataFolder;
        try
        {
            // ApiRoot is set here and in the environment, so the two sources disagree on it;
            // DisplayDpi is set here alone and must survive the merge as 120. The unknown key must
            // not stop the load.
            File.WriteAllText(Path.Combine(folder, AppSettings.FileName), """
                { "ApiRoot": "https://file.example/", "ContentRoot": "https://cdn.example/c", "DisplayDpi": 120, "Unknown": "kept out" }
                """);
            var environment = new Dictionary<string, string>
            {
                ["VISORALUMEN_ApiRoot"] = "https://api.example",
                ["VISORALUMEN_DataFolder"] = Path.Combine(folder, "data"),
            };
            var settings = AppSettings.Load(folder, environment);
            Assert.Equal("https://api.example", settings.ApiRoot);
            Assert.Equal(120f, settings.DisplayDpi);
            settings.Apply();

            Assert.Equal("https://api.example/app", HttpsConfig.FormalUrl);
            Assert.Equal("https://api.example", HttpsConfig.ComFormalUrl);
            Assert.Equal("https://api.example/logstores/quelt/track?APIVersion=0.6.0&", HttpsConfig.FormRuntimeLog);
            Assert.Equal("https://cdn.example/c/Visoralumen/", HttpsConfig.ResourceUrl);
            Assert.Equal("https://cdn.example/c/Visoralumen/", HttpsConfig.FallbackUrl);
            Assert.Equal("https://cdn.example/c/site/free2", HttpsConfig.PickUpUrl);
            // The value cast from 9 maps to the otherfile folder, under the data folder named by
            // the environment.
            Assert.Equal(Path.Combine(folder, "data") + "/otherfile", PathStatic.PersistentDataPath.For((DownloadFileType)9));
            Assert.Equal(120f, Screen.Dpi);
        }
        finally
        {
            Services.DataFolder = previous;
            Screen.DpiOverride = null;
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("ApiRoot", "http://api.example")]
    [InlineData("ContentRoot", "ftp://cdn.example")]
    [InlineData("LogRoot", "not an address")]
    [InlineData("ApiRoot", "")]
    public void A_root_that_is_not_https_is_refused_with_one_clear_line(string name, string value)
    {
        var environment = new Dictionary<string, string>
        {
            ["VISORALUMEN_ApiRoot"] = "https://api.example",
            ["VISORALUMEN_ContentRoot"] = "https://cdn.example",
        };
        // The indexer overwrites a good root or, for LogRoot, adds a third entry, so one root is
        // bad in each case.
        environment["VISORALUMEN_" + name] = value;
        // The random folder name does not exist, so the environment alone supplies the roots.
        var settings = AppSettings.Load(Path.GetTempPath() + "/none-" + Guid.NewGuid(), environment);
        var e = Assert.Throws<SettingsException>(settings.Apply);
        Assert.Contains(name, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }
}
