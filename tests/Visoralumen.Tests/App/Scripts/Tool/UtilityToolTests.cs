/*
 * Pins the exact results of general helpers: time, size and number texts, paths, hex text and
 * hashes, shuffles and file operations. Most are compared with fixed texts, so a change of
 * rounding or format shows at once. The shuffle tests seed the random source first, and the folder
 * test works in its own temporary directory.
 */
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class UtilityToolTests
{
    /// <summary>
    /// Fractions are dropped, so 65.9 counts as 65 seconds, and minutes do not roll over into
    /// hours: 4500 / 60 gives 75:00.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(4500f, "75:00")]
    [InlineData(9f, "00:09")]
    public void Minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, UtilityTool.TimeUtility.TimeOfMs1(seconds));

    [Fact]
    public void Clock_texts()
    {
        // 3725 seconds are 1 × 3600 + 2 × 60 + 5.
        Assert.Equal("01:02:05", UtilityTool.TimeUtility.TimeOfHms1(3725));
        Assert.Equal("01时:02分:05秒", UtilityTool.TimeUtility.TimeOfHms2(3725));
        Assert.Equal("01分05秒", UtilityTool.TimeUtility.TimeOfMs2(65.9f));
        // The instant is 23:00 UTC, so reading it in a zone an hour or more ahead would give the
        // 4th.
        Assert.Equal("2024年2月3日", UtilityTool.TimeUtility.FromUnixTimeMilliseconds(new DateTimeOffset(2024, 2, 3, 23, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// Units step at 1024, and two decimals appear only from KB up: 1536 / 1024 = 1.50.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 B")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(1073741824L, "1.00 GB")]
    public void File_sizes(long bytes, string expected) => Assert.Equal(expected, UtilityTool.FileUtility.FormatFileSize(bytes));

    /// <summary>
    /// Units step at 1000, trailing zeros are dropped and the sign is kept. Millions show up to two
    /// decimals and billions three, rounded: 1.234567891 becomes 1.235.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(-1000L, "-1K")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(1234567891L, "1.235B")]
    public void Short_numbers(long n, string expected) => Assert.Equal(expected, UtilityTool.StringUtility.ToKMB(n));

    [Fact]
    public void Paths_and_texts()
    {
        // The separator is added even when the first part already ends in one.
        Assert.Equal("x//y", UtilityTool.PathUtility.Combine("x/", "y"));
        Assert.Equal("a/b/c/d", UtilityTool.PathUtility.Combine("a", "b", "c", "d"));
        // The text is cut at the dot even when that dot belongs to a folder name.
        Assert.Equal("a", UtilityTool.PathUtility.RemoveExtension("a.b/c"));
        Assert.Equal("abc", UtilityTool.PathUtility.RemoveExtension("abc"));
        Assert.Equal("a/b", UtilityTool.PathUtility.RegularPath("a\\b"));
        Assert.Equal("2103", UtilityTool.StringUtility.SplitSplice("2.10.3", '.'));
        Assert.Equal("1.50KB", UtilityTool.StringUtility.GetDisplaySize(1536f));
        Assert.True(UtilityTool.StringUtility.ContainsChinese("ab中"));
        Assert.False(UtilityTool.StringUtility.ContainsChinese("abc"));
        Assert.Throws<ArgumentNullException>(() => UtilityTool.StringUtility.Format("", 1));
        // The cast passes a null argument array; the call must reject it, just as it rejects an
        // empty format.
        Assert.Throws<ArgumentNullException>(() => UtilityTool.StringUtility.Format("{0}", (object?[])null!));
        Assert.Equal("1-2-3", UtilityTool.StringUtility.Format("{0}-{1}-{2}", 1, 2, 3));
    }

    [Fact]
    public void Hex_text_round_trip()
    {
        // Each character becomes four hex digits with the low byte first: A is 0041 and gives
        // 4100, N is 004E and gives 4E00.
        Assert.Equal("41004E00", OtherTool.FromUnicodeToAscii("AN"));
        Assert.Equal("视力AN", OtherTool.FromAsciiToUnicode(OtherTool.FromUnicodeToAscii("视力AN")));
        Assert.Equal(string.Empty, OtherTool.FromUnicodeToAscii(null));
        // Text that is not hex gives this fixed message instead of an exception.
        Assert.Equal("******异常", OtherTool.FromAsciiToUnicode("zz00"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", UtilityTool.HashUtility.StringMD5("abc"));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", UtilityTool.HashUtility.StringSHA1("abc"));
    }

    [Fact]
    public void Shuffle_a_keeps_the_last_item_last_and_empties_the_source()
    {
        Rand.Seed(7);
        for (var i = 0; i < 20; i++)
        {
            // The call empties its source, so every round needs a new list.
            var source = new List<string> { "a", "b", "c" };
            var result = UtilityTool.StashUtility.RandomSortA(source);
            Assert.Empty(source);
            Assert.Equal("c", result[^1]);
            Assert.Equal(["a", "b", "c"], result.Order());
        }

        var one = new List<int> { 5 };
        Assert.Equal([5], UtilityTool.StashUtility.RandomSortA(one));
        Assert.Empty(one);
        // Equal items must still end.
        Assert.Equal(4, UtilityTool.StashUtility.RandomSortA(new List<int> { 1, 1, 2, 2 }).Count);
    }

    [Fact]
    public void Shuffle_b_keeps_the_source_and_puts_the_first_item_last()
    {
        Rand.Seed(3);
        var source = new List<int> { 1, 2, 3, 4 };
        var result = UtilityTool.StashUtility.RandomSortB(source);
        Assert.Equal([1, 2, 3, 4], source);
        Assert.Equal(1, result[^1]);
        Assert.Equal([1, 2, 3, 4], result.Order());
    }

    [Fact]
    public void Folder_helpers()
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-files-").FullName;
        try
        {
            UtilityTool.FileUtility.WriteAllText(folder + "/sub/a.txt", "视力");
            UtilityTool.FileUtility.WriteAllBytes(folder + "/b.bin", [1, 2, 3]);
            // E8 is the first UTF-8 byte of the first character, so the file starts without a byte
            // order mark, which would begin with EF.
            Assert.Equal([0xE8], File.ReadAllBytes(folder + "/sub/a.txt")[..1]);
            Assert.Equal("视力", UtilityTool.FileUtility.ReadAllText(folder + "/sub/a.txt"));
            // A missing file reads as empty text but as null bytes, so callers must test the two
            // differently.
            Assert.Equal(string.Empty, UtilityTool.FileUtility.ReadAllText(folder + "/none"));
            Assert.Null(UtilityTool.FileUtility.ReadAllBytes(folder + "/none"));
            // Subfolders count too: two characters of three bytes each in a.txt plus three bytes
            // in b.bin make 9.
            Assert.Equal(9, UtilityTool.FileUtility.GetFolderSize(folder));
            // Only files directly in the folder go; those in subfolders stay until DeleteDirectory
            // removes the whole tree.
            UtilityTool.FileUtility.DeleteAllFilesInFolder(folder);
            Assert.False(File.Exists(folder + "/b.bin"));
            Assert.True(File.Exists(folder + "/sub/a.txt"));
            UtilityTool.FileUtility.DeleteDirectory(folder);
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
