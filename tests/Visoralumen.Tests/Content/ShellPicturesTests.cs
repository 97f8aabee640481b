/*
 * Writes the shell's pictures to a temporary folder and checks that the paths named by the sample
 * cases, banners and popups lead to files there that Texture can decode.
 */
using Visoralumen.Content.Pictures.Shell;
using Visoralumen.Engine.Rendering;
using Visoralumen.Server.Samples;

namespace Visoralumen.Tests.Content;

public sealed class ShellPicturesTests
{
    /// <summary>Every address the server hands out for cases, banners and popups has a picture behind it.</summary>
    [Fact]
    public void EveryPictureTheServerNamesIsWritten()
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-shell-media-").FullName;
        try
        {
            Assert.True(ShellPictures.WriteTo(folder) > 100);
            var paths = SampleCases.All.Select(c => ContentLayout.CaseFolder + c.Picture)
                .Concat(HomeSamples.Banners("").Select(b => b.Img))
                .Concat(HomeSamples.Popups("").Select(p => p.Img));
            foreach (var path in paths)
            {
                // Path.Combine drops the folder when its second part starts with a slash, so
                // "/a/b.png" must become "a/b.png" first.
                var file = Path.Combine(folder, path.TrimStart('/'));
                Assert.True(File.Exists(file), file);
                Assert.NotNull(Texture.Decode(File.ReadAllBytes(file)));
            }

            // Everything is already in the folder, so a second run writes nothing and returns 0.
            Assert.Equal(0, ShellPictures.WriteTo(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
