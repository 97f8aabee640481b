/*
 * Checks the desktop layer's conversions and refusals: the data folder, addresses that may be
 * opened, float audio to 16-bit samples, window points to screen pixels, and SDL button and key
 * codes to engine ones. The tests pass plain values in and share no state, so they need no window
 * or sound device.
 */
using System.Numerics;
using Visoralumen.Desktop.Audio;
using Visoralumen.Desktop.Platform;
using Visoralumen.Engine.Input;

namespace Visoralumen.Tests.Desktop;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData("/custom/data", "/xdg", "/custom/data")]
    [InlineData(null, "/xdg", "/xdg/visoralumen")]
    [InlineData(null, "relative/xdg", "/home/kid/.local/share/visoralumen")]
    [InlineData(null, null, "/home/kid/.local/share/visoralumen")]
    [InlineData("  ", null, "/home/kid/.local/share/visoralumen")]
    public void FindsTheDataFolder(string? setting, string? xdg, string expected)
    {
        // Replaces the real environment, so the result does not depend on the machine. The rows
        // fix the order: a non-blank setting wins, then an absolute XDG path, then the home
        // folder.
        string? Environment(string name) => name switch
        {
            DataFolder.Setting => setting,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.Resolve(Environment, "/home/kid"));
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://example.org", true)]
    [InlineData("tel:+8612345678", true)]
    [InlineData("market://details?id=app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("smb://server/share", false)]
    public void OpensOnlyWebPhoneAndStoreAddresses(string address, bool allowed)
    {
        var uri = new Uri(address);
        Assert.Equal(allowed, XdgOpener.IsAllowed(uri));
        // Open is called only for refused addresses, so the test does not launch a program for the
        // allowed ones.
        if (!allowed)
            Assert.False(new XdgOpener().Open(uri));
    }

    /// <summary>
    /// Reading Scheme on a relative Uri throws, so the refusal has to come before any look at the
    /// scheme.
    /// </summary>
    [Fact]
    public void RefusesRelativeAddresses() =>
        Assert.False(new XdgOpener().Open(new Uri("--help", UriKind.Relative)));

    [Fact]
    public void ConvertsTheMixToClampedSixteenBitSamples()
    {
        float[] mix = [0f, 1f, -1f, 0.5f, 3f, -3f];
        var pcm = new byte[mix.Length * 2];
        SoundDevice.ToPcm16(mix, pcm);
        var samples = new short[mix.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BitConverter.ToInt16(pcm, i * 2);
        // Samples are clamped to -1..1, scaled by 32767 and truncated: 0.5 gives 16383.5 and so
        // 16383, and 3 ends at 32767 like 1 does.
        Assert.Equal([0, 32767, -32767, 16383, 32767, -32767], samples);
    }

    [Fact]
    public void TurnsWindowPointsIntoPixelsFromTheLowerLeft()
    {
        // Points map to pixel centres and y is flipped: the top left point gives x = 0.5 and y =
        // 1280 - 0.5 = 1279.5.
        Assert.Equal(new Vector2(0.5f, 1279.5f), SdlInput.ToScreen(0, 0, 720, 1280, 720, 1280));
        Assert.Equal(new Vector2(719.5f, 0.5f), SdlInput.ToScreen(719, 1279, 720, 1280, 720, 1280));

        // A window whose drawable has twice as many pixels as the window has points.
        Assert.Equal(new Vector2(201f, 2559f), SdlInput.ToScreen(100, 0, 1440, 2560, 720, 1280));
    }

    /// <summary>
    /// SDL counts left, middle, right from 1, while the engine puts right (1) before middle (2), so
    /// subtracting one would not do.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void MapsMouseButtons(byte sdl, int engine) => Assert.Equal(engine, SdlInput.MapButton(sdl));

    /// <summary>
    /// SDL sets bit 30 on codes made from a scancode, for keys without a character of their own.
    /// Character keys use the character itself, and one the engine has no key for, such as 'q',
    /// gives None.
    /// </summary>
    [Theory]
    [InlineData(27, Key.Escape)]
    [InlineData(13, Key.Enter)]
    [InlineData((1 << 30) | 88, Key.Enter)]
    [InlineData(8, Key.Backspace)]
    [InlineData('v', Key.V)]
    [InlineData((1 << 30) | 80, Key.Left)]
    [InlineData((1 << 30) | 228, Key.Control)]
    [InlineData('q', Key.None)]
    public void MapsKeys(int keycode, Key key) => Assert.Equal(key, KeyMap.FromSdl(keycode));
}
