/*
 * Checks how PackedPrefsArray packs arrays into a single text preference and reads them back. The
 * first test stores arrays of different types, compares them after reading, and decodes two of the
 * stored texts to pin their byte layout. The two theories put damaged text straight into
 * Preferences, bypassing the setters, and expect an empty array rather than an exception.
 */
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.Engine.Storage;

public sealed class PackedPrefsArrayTests : EngineTest
{
    [Fact]
    public void ArraysComeBackAsTheyWereStoredInTheirDocumentedLayout()
    {
        var flags = new bool[20];
        flags[0] = true;
        Assert.True(PackedPrefsArray.SetBoolArray("unlocked", flags));
        Assert.Equal(flags, PackedPrefsArray.GetBoolArray("unlocked"));
        // The layout is one kind byte (2 for flags), the count 20 as four little-endian bytes,
        // then one bit per flag. Twenty flags need three bytes, and flag 0 is the lowest bit of
        // the first.
        Assert.Equal(new byte[] { 2, 20, 0, 0, 0, 1, 0, 0 }, Convert.FromBase64String(Preferences.GetString("unlocked")));

        var ids = Enumerable.Range(1, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.True(PackedPrefsArray.SetStringArray("ids", ids));
        Assert.Equal(ids, PackedPrefsArray.GetStringArray("ids"));
        var text = Preferences.GetString("ids");
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        // For strings, the part before the bar holds kind 3 and one length byte per element: nine
        // one-digit ids, then eleven two-digit ones.
        Assert.Equal([3, .. Enumerable.Repeat((byte)1, 9), .. Enumerable.Repeat((byte)2, 11)], Convert.FromBase64String(text[..bar]));
        // The elements follow the bar without separators: 9 × 1 + 11 × 2 = 31 characters.
        Assert.Equal(31, text.Length - bar - 1);

        // An element may contain the bar itself, because reading splits at the first bar and then
        // goes by lengths. 255 is the largest length one byte can hold.
        string[] awkward = ["", "a|b", "日本", new string('x', 255)];
        Assert.True(PackedPrefsArray.SetStringArray("awkward", awkward));
        Assert.Equal(awkward, PackedPrefsArray.GetStringArray("awkward"));

        int[] numbers = [0, -1, int.MaxValue, 42];
        Assert.True(PackedPrefsArray.SetIntArray("numbers", numbers));
        Assert.Equal(numbers, PackedPrefsArray.GetIntArray("numbers"));
        float[] reals = [0.5f, -3.25f, float.MaxValue];
        Assert.True(PackedPrefsArray.SetFloatArray("reals", reals));
        Assert.Equal(reals, PackedPrefsArray.GetFloatArray("reals"));
        Assert.True(PackedPrefsArray.SetBoolArray("none", []));
        Assert.Empty(PackedPrefsArray.GetBoolArray("none"));

        // Too long or missing elements are refused and leave the stored value alone.
        Assert.False(PackedPrefsArray.SetStringArray("ids", [new string('x', 256)]));
        Assert.False(PackedPrefsArray.SetStringArray("ids", ["1", null!]));
        Assert.Equal(ids, PackedPrefsArray.GetStringArray("ids"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AhQAAA==")]
    [InlineData("AhQAAAAB")]
    [InlineData("Av////8B")]
    [InlineData("AxQAAAAB")]
    [InlineData("")]
    public void DamagedOrForeignTextReadsAsAnEmptyBoolArray(string stored)
    {
        // Too short, a count of 20 with one byte of flags, a negative count, another kind.
        Preferences.SetString("flags", stored);
        Assert.Empty(PackedPrefsArray.GetBoolArray("flags"));
        Assert.Empty(PackedPrefsArray.GetBoolArray("missing"));
    }

    [Theory]
    [InlineData("Aw==|")]
    [InlineData("AwIC|abc")]
    [InlineData("@@@@@|ab")]
    [InlineData("AgIC|abcd")]
    [InlineData("Aw|ab")]
    [InlineData("no bar here")]
    public void DamagedStringArraysReadAsEmpty(string stored)
    {
        // "Aw==|" is a genuine empty array; the rest are cut short, not Base64, of another kind, or have no header.
        Preferences.SetString("ids", stored);
        Assert.Empty(PackedPrefsArray.GetStringArray("ids"));
        Preferences.SetString("numbers", stored);
        // The same text is also read as numbers, which must turn it down just as quietly.
        Assert.Empty(PackedPrefsArray.GetIntArray("numbers"));
        Assert.Empty(PackedPrefsArray.GetFloatArray("numbers"));
    }
}
