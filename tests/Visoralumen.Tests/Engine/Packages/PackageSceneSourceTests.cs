using SkiaSharp;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.Packages;

public sealed class PackageSceneSourceTests : EngineTest
{
    [Fact]
    public void OnlyTheLastPackagesReadKeepTheirDecodedPictures()
    {
        var root = Directory.CreateTempSubdirectory("visoralumen-shared-").FullName;
        try
        {
            PackageSceneSource.ForgetShared();
            var a = Package(root, "a");
            var b = Package(root, "b");
            var c = Package(root, "c");

            // Going back and forth between two packages decodes each picture once.
            var first = Picture(a);
            Picture(b);
            Assert.Same(first, Picture(a));

            // A third package pushes out the one read longest ago; reading it again decodes afresh.
            var fromB = Picture(b);
            Picture(c);
            Assert.Same(fromB, Picture(b));
            Assert.NotSame(first, Picture(a));
        }
        finally
        {
            PackageSceneSource.ForgetShared();
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void APackagePictureIsDecodedWhenFirstReadLetsItsPixelsGoAndDecodesThemAgain()
    {
        var root = Directory.CreateTempSubdirectory("visoralumen-release-").FullName;
        try
        {
            PackageSceneSource.ForgetShared();
            var picture = Picture(Package(root, "a"));
            // Only the size is read on load; the pixels come when first asked for.
            Assert.False(picture.HasPixels);
            Assert.True(picture.Width > 0 && picture.Height > 0);
            var pixels = picture.Pixels.ToArray();
            Assert.Equal([255, 0, 0, 255], pixels[..4]);

            Assert.True(picture.ReleasePixels());
            Assert.False(picture.HasPixels);
            Assert.Equal(pixels, picture.Pixels);

            // Pixels changed at run time are no longer the file's, so they stay.
            picture.Pixels[0] = 7;
            picture.MarkChanged();
            Assert.False(picture.ReleasePixels());
            Assert.Equal(7, picture.Pixels[0]);

            // A picture made at run time has no file to go back to.
            Assert.False(new Texture(1, 1).ReleasePixels());
        }
        finally
        {
            PackageSceneSource.ForgetShared();
            Directory.Delete(root, recursive: true);
        }
    }

    private static Texture Picture(string folder) =>
        PackageSceneSource.Read(folder, "Assets/Scenes/Room.scene")!.FindComponent<RawImage>(includeInactive: true)!.Texture!;

    /// <summary>A package folder holding a scene whose one raw image shows the package's picture.</summary>
    private static string Package(string root, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        using (var bitmap = new SKBitmap(2, 2))
        {
            bitmap.Erase(SKColors.Red);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, "pic.png"), png.ToArray());
        }

        var scene = new Scene("Room");
        using (scene.BeginBuild())
            new SceneObject("picture").AddComponent<RawImage>().Texture = new Texture(2, 2) { AssetKey = "pic.png" };
        File.WriteAllText(Path.Combine(folder, PackageSceneSource.SceneFileName("Room")), SceneData.Save(scene));
        return folder;
    }
}
