/*
 * Tests the in-memory caches for downloaded textures and sounds and for built-in resources. The
 * first test adds different objects under the same address and listens to the log for the
 * warnings. The second works on a temporary resource folder and changes it between loads, to show
 * which answers come from memory and which from disk.
 */
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.App.Packages;

public sealed class MemoryCacheTests : EngineTest
{
    [Fact]
    public void AnAddressAddedTwiceKeepsItsFirstEntryWithOneWarning()
    {
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, level) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(text);
        };
        var textures = TextureDataManager.GetInstance();
        var first = new Texture(2, 2);
        textures.AddTexture("https://a/p.png", first);
        // The second texture has another size and is a different object, so Assert.Same tells
        // which of the two was kept.
        textures.AddTexture("https://a/p.png", new Texture(4, 4));
        Assert.Same(first, textures.GetTexture("https://a/p.png"));

        var audio = AudioDataManager.GetInstance();
        var clip = AudioClip.FromSamples(new float[8], 2, 44100);
        audio.AddAudio("https://a/s.mp3", clip);
        audio.AddAudio("https://a/s.mp3", AudioClip.FromSamples(new float[4], 2, 44100));
        Assert.Same(clip, audio.GetTexture("https://a/s.mp3"));
        Assert.Equal(["检查出Texture:\nhttps://a/p.png", "已检查出相同图片地址:\nhttps://a/s.mp3"], warnings);

        textures.ClearTexture();
        audio.ClearAudio();
        Assert.False(textures.ContainsKey("https://a/p.png"));
        Assert.False(audio.ContainsKey("https://a/s.mp3"));
    }

    [Fact]
    public void BuiltInResourcesAreReadOnceAMissingOneToo()
    {
        var root = Directory.CreateTempSubdirectory("visoralumen-resources-").FullName;
        try
        {
            ResourcesManager.Root = root;
            Directory.CreateDirectory(Path.Combine(root, "TextAsset"));
            File.WriteAllText(Path.Combine(root, "TextAsset", "List.txt"), "一,二");
            var resources = ResourcesManager.GetInstance();

            Assert.Equal("一,二", resources.Load<string>("TextAsset/List"));
            Assert.Null(resources.Load<string>("TextAsset/None"));
            // The file appears after the failed lookup, yet the next load still gives null,
            // because the miss was remembered.
            File.WriteAllText(Path.Combine(root, "TextAsset", "None.txt"), "late");
            Assert.Null(resources.Load<string>("TextAsset/None"));
            Assert.Equal("一,二", resources.Load<string>("TextAsset/List"));
            // Four loads count as one read: the repeat came from memory and the missing file is
            // not counted.
            Assert.Equal(1, resources.Reads);
            // LoadAll looks at the folder itself and finds the late file in spite of the
            // remembered miss. Load finds it after the cache is cleared.
            Assert.Equal(["一,二", "late"], resources.LoadAll<string>("TextAsset"));

            resources.ClearResourecrs();
            Assert.Equal("late", resources.Load<string>("TextAsset/None"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
