/*
 * Runs ContentBuilder on small scene definitions and inspects what it writes below a temporary
 * root: ordinary scenes become packages under "out", built-in ones go under "app". MenuScene
 * carries the various kinds of saved data, ShopScene has a price that can change between builds,
 * and FirstScene is built in. The tests load a package back from disk, rebuild with and without
 * changes, break a binding, and try names that lead out of a package. The constructor allows the
 * component types before any build, and Dispose deletes the root.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using SkiaSharp;
using Visoralumen.Content.Build;
using Visoralumen.Engine;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Tests.Engine.Scenes.Data;

namespace Visoralumen.Tests.Content;

public sealed class ContentBuildTests : EngineTest
{
    /// <summary>
    /// A write time far in the past: any file written again shows a different time, with no need to
    /// wait for the clock to move.
    /// </summary>
    private static readonly DateTime Old = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly string root = Directory.CreateTempSubdirectory("content-").FullName;

    public ContentBuildTests()
    {
        foreach (var t in new[] { typeof(Panel), typeof(FakeButton), typeof(Holder), typeof(Settings), typeof(LevelRow) })
            SavedTypes.Allow(t);
    }

    private string Out => Path.Combine(root, "out");

    private string BuiltIn => Path.Combine(root, "app");

    public override void Dispose()
    {
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void APackageHoldsTheSceneItsAssetsManifestAndVersionAndLoadsBackFromDisk()
    {
        var report = ContentBuilder.Run(Out, BuiltIn, [new MenuScene(), new FirstScene()]);
        Assert.Empty(report.Problems);
        Assert.Equal(["First", "Menu"], report.Written);

        var menu = Path.Combine(Out, "packages", "Menu");
        Assert.True(File.Exists(Path.Combine(BuiltIn, "First", "First.scene.json")));
        // A built-in scene goes to the built-in folder alone and gets no package.
        Assert.False(Directory.Exists(Path.Combine(Out, "packages", "First")));

        // The manifest lists every file with its size and hash, and the version is its short hash.
        var version = File.ReadAllText(Path.Combine(menu, "version.txt")).Trim();
        // The manifest's file name contains the version, so version.txt has to be read first to
        // find it.
        var manifestBytes = File.ReadAllBytes(Path.Combine(menu, $"manifest-{version}.json"));
        // The version is the first 16 of the hash's 64 hex digits. Any change to a listed file
        // changes its hash, thus the manifest, thus the version.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(manifestBytes))[..16], version);
        var manifest = JsonNode.Parse(manifestBytes)!.AsArray();
        // Names are relative to the package, use forward slashes and come in alphabetical order.
        // The manifest and version.txt do not list themselves.
        Assert.Equal(["Menu.scene.json", "Pictures/dot.png", "Sounds/tick.wav", "Tables/rows.txt"], manifest.Select(f => f!["name"]!.GetValue<string>()));
        foreach (var f in manifest)
        {
            var bytes = File.ReadAllBytes(Path.Combine(menu, f!["name"]!.GetValue<string>()));
            Assert.Equal(bytes.LongLength, f["size"]!.GetValue<long>());
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(bytes)), f["sha256"]!.GetValue<string>());
        }

        SceneManager.AddSource(new PackageSceneSource(menu).Find);
        SceneManager.Load("Menu");
        EngineHost.Step();
        var scene = SceneManager.ActiveScene!;
        Assert.Equal("Menu", scene.Name);
        var holder = scene.FindComponent<Holder>()!;
        Assert.Equal((4, 2), (holder.Picture!.Width, holder.Picture.Height));
        // Pixels are four bytes each in the order red, green, blue, alpha, so this is the first
        // pixel of the picture cleared to red.
        Assert.Equal([255, 0, 0, 255], holder.Picture.Pixels[..4]);
        Assert.Equal("Pictures/dot.png", holder.Picture.AssetKey);
        Assert.Equal("a\tb", holder.Table!.Text);
        Assert.Equal(MenuScene.Tick, holder.Sound!.Data);
        // The panel was saved with Opened at 3 and the click is bound with the argument 2, so
        // reaching 5 proves that the value, the binding and its argument all survived the trip to
        // disk.
        scene.FindComponent<FakeButton>()!.Clicked.Raise();
        Assert.Equal(5, scene.FindComponent<Panel>()!.Opened);
    }

    [Fact]
    public void ARerunRewritesNothingAndAChangedDefinitionRewritesOnlyItsPackage()
    {
        var shop = new ShopScene { Price = 1 };
        ContentBuilder.Run(Out, BuiltIn, [new MenuScene(), shop]);
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        foreach (var f in files)
            File.SetLastWriteTimeUtc(f, Old);

        var again = ContentBuilder.Run(Out, BuiltIn, [new MenuScene(), shop]);
        Assert.Equal((0, 2), (again.Written.Count, again.Unchanged.Count));
        Assert.All(Directory.GetFiles(root, "*", SearchOption.AllDirectories), f => Assert.Equal(Old, File.GetLastWriteTimeUtc(f)));

        var shopFolder = Path.Combine(Out, "packages", "Shop");
        var oldVersion = File.ReadAllText(Path.Combine(shopFolder, "version.txt")).Trim();
        // The price is stored only in the scene, as the panel's Opened value, and not in the price
        // table. The scene file must therefore be rewritten while prices.txt keeps its old time.
        shop.Price = 2;
        var changed = ContentBuilder.Run(Out, BuiltIn, [new MenuScene(), shop]);
        Assert.Equal(["Shop"], changed.Written);
        Assert.Equal(["Menu"], changed.Unchanged);
        Assert.All(Directory.GetFiles(Path.Combine(Out, "packages", "Menu"), "*", SearchOption.AllDirectories), f => Assert.Equal(Old, File.GetLastWriteTimeUtc(f)));

        // Within the changed package only the changed files are new; the old manifest is gone.
        Assert.NotEqual(Old, File.GetLastWriteTimeUtc(Path.Combine(shopFolder, "Shop.scene.json")));
        Assert.Equal(Old, File.GetLastWriteTimeUtc(Path.Combine(shopFolder, "Tables", "prices.txt")));
        var newVersion = File.ReadAllText(Path.Combine(shopFolder, "version.txt")).Trim();
        Assert.NotEqual(oldVersion, newVersion);
        // A new version means a new manifest name, so an old one left behind would show up here as
        // a second file.
        Assert.Equal([$"manifest-{newVersion}.json"], Directory.GetFiles(shopFolder, "manifest-*").Select(Path.GetFileName));
    }

    [Fact]
    public void ABuildWithAFaultyDefinitionNamesItAndWritesNothingForIt()
    {
        // The method name is a plain string the compiler cannot check. The builder must find the
        // mistake and report the scene, the object path, the component, the event and the position
        // of the binding.
        var report = ContentBuilder.Run(Out, BuiltIn, [new MenuScene { Method = "Opne" }, new ShopScene { Price = 1 }]);
        Assert.False(report.Succeeded);
        Assert.Equal(["Scene \"Menu\": Canvas/Start (FakeButton).Clicked[0]: Panel has no public method Opne taking at most one argument"], report.Problems);
        // A fault stops only its own package: Shop is still written, although the report as a
        // whole has not succeeded.
        Assert.False(Directory.Exists(Path.Combine(Out, "packages", "Menu")));
        Assert.Equal(["Shop"], report.Written);
    }

    [Fact]
    public void SceneDataCannotReachOutsideItsPackage()
    {
        ContentBuilder.Run(Out, BuiltIn, [new MenuScene()]);
        var menu = Path.Combine(Out, "packages", "Menu");
        // The file really exists one level above the package, so the refusal below comes from the
        // name and not from a missing file.
        File.WriteAllBytes(Path.Combine(Out, "packages", "secret.txt"), [1]);
        var path = Path.Combine(menu, "Menu.scene.json");
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Tables/rows.txt\"", "\"../secret.txt\"", StringComparison.Ordinal));

        var e = Assert.Throws<SceneDataException>(() => new PackageSceneSource(menu).Find("Menu"));
        Assert.Contains("\"../secret.txt\" is not a package file name", e.Message, StringComparison.Ordinal);
        // A scene name that climbs out gives null, whereas a bad asset name inside the scene data
        // throws.
        Assert.Null(new PackageSceneSource(menu).Find("../packages/Menu/Menu"));
        // A package name is a relative path with forward slashes, whose segments are neither empty
        // nor made of dots. Characters outside ASCII are allowed, as the picture name below shows.
        foreach (var bad in new[] { "../x", "a/../b", "/abs", "a\\b", "", "a//b", "C:x", "a/." })
            Assert.False(PackagePaths.IsSafeName(bad), bad);
        Assert.True(PackagePaths.IsSafeName("Pictures/切水果.png"));
    }

    private sealed class MenuScene : ISceneDefinition
    {
        /// <summary>
        /// Only the first four bytes look like a sound file; the test compares the data byte for
        /// byte and never plays it.
        /// </summary>
        public static readonly byte[] Tick = [(byte)'R', (byte)'I', (byte)'F', (byte)'F', 1, 2, 3];

        /// <summary>
        /// Can be set at creation so that a test can bind the button to a method that does not
        /// exist.
        /// </summary>
        public string Method { get; init; } = nameof(Panel.Open);

        public string Name => "Menu";

        /// <summary>
        /// New objects join the scene being built by themselves, so the scene parameter is not
        /// needed here.
        /// </summary>
        public void Build(Scene scene, ContentContext ctx)
        {
            var canvas = new SceneObject("Canvas");
            var panel = canvas.AddComponent<Panel>();
            panel.Opened = 3;
            canvas.AddChild("Start").AddComponent<FakeButton>().Clicked.Bind(panel, Method, 2);
            var holder = new SceneObject("Logic").AddComponent<Holder>();
            holder.Needed = panel;
            holder.Picture = ctx.Picture("Pictures/dot.png", 4, 2, c => c.Clear(SKColors.Red));
            holder.Table = ctx.Table("Tables/rows.txt", "a\tb");
            holder.Settings.Rows = [new LevelRow { Target = panel }];
            holder.Sound = ctx.Sound("Sounds/tick.wav", Tick);
            holder.OnDone = new Binding(panel, nameof(Panel.Close));
        }
    }

    private sealed class ShopScene : ISceneDefinition
    {
        public int Price { get; set; }

        public string Name => "Shop";

        public void Build(Scene scene, ContentContext ctx)
        {
            var holder = new SceneObject("Shop").AddComponent<Holder>();
            holder.Needed = holder.Owner.AddComponent<Panel>();
            holder.Needed.Opened = Price;
            holder.Table = ctx.Table("Tables/prices.txt", "apple 1");
        }
    }

    private sealed class FirstScene : ISceneDefinition
    {
        public string Name => "First";

        /// <summary>
        /// The other definitions leave this property out and take the interface's default. True
        /// sends the scene to the built-in folder.
        /// </summary>
        public bool BuiltIn => true;

        public void Build(Scene scene, ContentContext ctx) => new SceneObject("Boot").AddComponent<Panel>();
    }
}
