/*
 * Checks opening addresses, the device identifier and quitting against headless services and a
 * data folder of the test's own. The constructor puts both into the static Services, and Dispose
 * puts back fresh services and the earlier folder. Tests that call EngineHost.Reset do so to read
 * values back as a new start would, from what was stored.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.Engine.Platform;

public sealed class ApplicationTests : EngineTest
{
    private readonly HeadlessServices services = new();
    /// <summary>
    /// The random part gives each test its own folder, so no identifier or preference is left over
    /// from another one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "device-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A field initialiser runs before the constructor body, so this still reads the folder that
    /// was set before the test replaced it.
    /// </summary>
    private readonly string previousFolder = Services.DataFolder;

    public ApplicationTests()
    {
        Services.UseHeadless(services);
        Services.DataFolder = folder;
    }

    public override void Dispose()
    {
        base.Dispose();
        Services.UseHeadless(new HeadlessServices());
        Services.DataFolder = previousFolder;
        // A test that writes nothing may never create the folder, and deleting a missing one
        // throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The scheme decides, whatever its casing. A bare path or file name has none and is refused,
    /// and so is an allowed scheme with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/free2", true)]
    [InlineData("http://127.0.0.1:5000/page", true)]
    [InlineData("tel:4001234567", true)]
    [InlineData("market://details?id=com.visoralumen.app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("JavaScript:alert(1)", false)]
    [InlineData("data:text/html,hi", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void OpenUrlHandsOnlyWebPhoneAndStoreAddressesToTheSystem(string address, bool opened)
    {
        Assert.Equal(opened, Application.OpenUrl(address));
        // The return value alone is not enough: a refused address must not have reached the
        // services either.
        Assert.Equal(opened ? 1 : 0, services.Opened.Count);
    }

    [Fact]
    public void DeviceIdentifierIsMadeOnceAndKept()
    {
        var id = DeviceInfo.UniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // Clearing the preferences and resetting the engine shows that the identifier lives in its
        // own file and not in either of them.
        Preferences.DeleteAll();
        EngineHost.Reset();
        Assert.Equal(id, DeviceInfo.UniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder, DeviceInfo.IdentifierFile)));

        Assert.False(DeviceInfo.IsMobile);
        Assert.Equal(DeviceKind.Desktop, DeviceInfo.Kind);
        Assert.True(DeviceInfo.MemoryMb > 0);
        Assert.True(DeviceInfo.ProcessorCount > 0);
        Assert.NotEmpty(DeviceInfo.ProcessorName);
        Assert.NotEmpty(DeviceInfo.Model);
        Assert.Equal((720, 1280), (DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight));
        Assert.Equal("Linux", DeviceInfo.PlatformName);
    }

    [Fact]
    public void QuitRunsTheQuitHooksAndStoresPreferences()
    {
        Application.ServerHost = "127.0.0.1";
        Assert.True(Application.InternetReachable);
        Application.ServerHost = null;

        Assert.Equal(folder, Application.PersistentDataPath);
        Preferences.SetInt("saved", 1);
        var destroyed = false;
        new SceneObject("o").AddComponent<Probe>().Destroyed = () => destroyed = true;
        EngineHost.Step();
        // Changed after the last step, so reading 2 after the reset shows that quitting itself
        // stored the value.
        Preferences.SetInt("saved", 2);
        Application.Quit();

        Assert.True(EngineLoop.IsQuitting);
        Assert.True(destroyed);
        EngineHost.Reset();
        Assert.Equal(2, Preferences.GetInt("saved"));
    }

    private sealed class Probe : Component
    {
        public Action? Destroyed { get; set; }

        protected override void OnDestroy() => Destroyed?.Invoke();
    }
}
