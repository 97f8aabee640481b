/*
 * Checks the home page's user settings: the stored avatar and nickname, and the clearing of cached
 * files. HomeUserAppSet runs on a small grid made by AvatarGrid, and HomeClearCache works on real
 * files under the persistent data path. Toasts go to a recorder placed in StartupGuard.Panels,
 * where the tests read them back. The panels, the quit hook, the data path and GameStatic are
 * static, so Dispose resets them after each test.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.HomePage;

[Collection(EngineCollection.Name)]
public sealed class UserSettingsTests : EngineTest
{
    private readonly ToastRecorder toasts = new();

    public UserSettingsTests()
    {
        GameStatic.Reset();
        PathStatic.PersistentDataPath.Reset();
        StartupGuard.Panels = toasts;
    }

    public override void Dispose()
    {
        // The static hooks go first, so that no later test reports toasts to this recorder or
        // counts its quits here.
        StartupGuard.Panels = null;
        HomeClearCache.QuitOverride = null;
        PathStatic.PersistentDataPath.Reset();
        GameStatic.Reset();
        base.Dispose();
    }

    /// <summary>A stored index outside the grid (an older or damaged record) shows the first avatar.</summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    [InlineData(99, 0)]
    public void TheStoredAvatarShowsAndAnIndexOutOfRangeFallsBackToTheFirst(int? stored, int shown)
    {
        // With three avatars 2 is the last valid index and 3 the first one past the end. Null
        // leaves the key unset, which must also show the first.
        var (appSet, sprites, head) = AvatarGrid(3);
        if (stored is int s)
            Preferences.SetInt(GameConst.MyUserInfoHeadSprite, s);
        appSet.InitHeadImage();
        Assert.Same(sprites[shown], head.Sprite);
    }

    [Fact]
    public void ConfirmingTheAvatarsWithNoneChosenKeepsTheStoredOneAndStillCloses()
    {
        var (appSet, sprites, head) = AvatarGrid(3);
        // A stored choice other than the default 0, so that a reset to the first avatar would be
        // noticed.
        Preferences.SetInt(GameConst.MyUserInfoHeadSprite, 1);
        var dialog = new SceneObject("头像对话框", rect: true);
        appSet.SetHeadSprite(dialog);
        Assert.False(dialog.Active);
        Assert.Equal(1, Preferences.GetInt(GameConst.MyUserInfoHeadSprite));
        Assert.Same(sprites[1], head.Sprite);
        // The success message appears even though no toggle was on and nothing changed.
        Assert.Equal([GameConst.Home_HeadSpriteSuccess], toasts.Shown);

        // The child's place in the grid is the number stored, so the third choice gives 2. It is
        // switched on without notifying, which leaves SetHeadSprite as the only thing that acts on
        // it.
        appSet.GridGroup!.Transform.Children[2].Owner.GetComponent<Toggle>()!.SetIsOnWithoutNotify(true);
        appSet.SetHeadSprite(dialog);
        Assert.Equal(2, Preferences.GetInt(GameConst.MyUserInfoHeadSprite));
        Assert.Same(sprites[2], head.Sprite);
    }

    [Theory]
    [InlineData(null, "", "Velmora")]
    [InlineData(null, "13900001111", "13900001111")]
    [InlineData("小星星", "13900001111", "小星星")]
    public void TheNicknameIsTheStoredOneThenThePhoneThenTheDefault(string? stored, string phone, string shown)
    {
        // The rows go down the order of preference: a stored name beats the phone number, and an
        // empty phone number counts as none and gives the default.
        var (appSet, _, _) = AvatarGrid(1);
        var text = appSet.Owner.AddChild("昵称", rect: true).AddComponent<Text>();
        appSet.NameTexts.Add(text);
        GameStatic.User_phone = phone;
        if (stored is not null)
            Preferences.SetString(GameConst.MyUserInfoNickName, stored);
        appSet.InitNickName();
        Assert.Equal(shown, text.Content);
    }

    /// <summary>Folders that were never made measure 0; each row clears its own folder, anything unknown the asset bundles.</summary>
    [Fact]
    public void CacheRowsMeasureAndClearTheirFolders()
    {
        Assert.Equal(0, HomeClearCache.SizeOf(Path.Combine(DataFolder, "nowhere")));
        var cache = new SceneObject("缓存", rect: true).AddComponent<HomeClearCache>();
        cache.TextTotalSize = cache.Owner.AddChild("合计", rect: true).AddComponent<Text>();
        cache.TextVideo = cache.Owner.AddChild("视频", rect: true).AddComponent<Text>();
        // Makes sure that the 0 B below comes from a folder that does not exist, not from an empty
        // one.
        Assert.False(Directory.Exists(PathStatic.PersistentDataPath.VIDEOFILE));
        cache.InitPanel();
        Assert.Equal("0 B", cache.TextTotalSize.Content);

        Assert.Equal(PathStatic.PersistentDataPath.VIDEOFILE, HomeClearCache.FolderOf(2));
        Assert.Equal(PathStatic.PersistentDataPath.AUDIOFILE, HomeClearCache.FolderOf(3));
        Assert.Equal(PathStatic.PersistentDataPath.TEXTUREFILE, HomeClearCache.FolderOf(4));
        Assert.Equal(PathStatic.PersistentDataPath.TEXTFILE, HomeClearCache.FolderOf(5));
        foreach (var other in new[] { 0, 1, 6, -3 })
            Assert.Equal(PathStatic.PersistentDataPath.ASSETBUNDLE, HomeClearCache.FolderOf(other));

        Directory.CreateDirectory(PathStatic.PersistentDataPath.VIDEOFILE);
        File.WriteAllBytes(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "a.mp4"), new byte[2048]);
        Directory.CreateDirectory(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "kept"));
        File.WriteAllBytes(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "kept", "b.mp4"), new byte[1024]);
        cache.InitPanel();
        // 2048 bytes in the folder plus 1024 in its subfolder make 3072, or 3.00 KB, so the total
        // includes subfolders.
        Assert.Equal("3.00 KB", cache.TextTotalSize.Content);

        // Nothing ticked: nothing cleared.
        cache.Toggles.Add(cache.Owner.AddChild("行", rect: true).AddChild("勾", rect: true).AddComponent<Toggle>());
        cache.ClearBtnOnClick();
        Assert.True(File.Exists(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "a.mp4")));

        // A row's clear deletes the files directly in its folder and leaves subfolders.
        cache.BtnClaerOnClick(2);
        Assert.False(File.Exists(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "a.mp4")));
        Assert.True(File.Exists(Path.Combine(PathStatic.PersistentDataPath.VIDEOFILE, "kept", "b.mp4")));
        // The total is refreshed by the clear itself, with no new InitPanel call; the 1024 bytes
        // left in the subfolder still count.
        Assert.Equal("1.00 KB", cache.TextTotalSize.Content);
    }

    [Fact]
    public void ClearingThePackageCacheWarnsThenDeletesItAndQuits()
    {
        var quits = 0;
        // Stands in for the real quit and counts the calls, so the test process keeps running.
        HomeClearCache.QuitOverride = () => quits++;
        Directory.CreateDirectory(PathStatic.PersistentDataPath.PACKAGECACHE);
        File.WriteAllText(Path.Combine(PathStatic.PersistentDataPath.PACKAGECACHE, "HomePage.manifest"), "{}");
        var cache = new SceneObject("缓存", rect: true).AddComponent<HomeClearCache>();
        cache.ButAssetPackageClass();
        Assert.Equal([HomeClearCache.QuitMessage], toasts.Shown);
        // The panel hides at once, yet the deletion still follows later, so the delay must not
        // depend on the panel staying active.
        Assert.False(cache.Owner.Active);
        EngineHost.StepSeconds(1.2f);
        // At 1.2 s nothing has happened yet, and by 1.7 s both the deletion and the quit are done,
        // so the warning has time to be read.
        Assert.Equal(0, quits);
        Assert.True(Directory.Exists(PathStatic.PersistentDataPath.PACKAGECACHE));
        EngineHost.StepSeconds(0.5f);
        Assert.Equal(1, quits);
        Assert.False(Directory.Exists(PathStatic.PersistentDataPath.PACKAGECACHE));
        Assert.False(Directory.Exists(PathStatic.PersistentDataPath.DATAPACKET));
    }

    /// <summary>
    /// Builds the grid in the shape the settings read: a choice's place among the children is its
    /// avatar index, its picture sits on a child and its toggle on the choice itself. The returned
    /// sprites are in the same order, so tests can compare by index.
    /// </summary>
    private static (HomeUserAppSet AppSet, List<Sprite> Sprites, Image Head) AvatarGrid(int count)
    {
        var root = new SceneObject("设置", rect: true);
        var appSet = root.AddComponent<HomeUserAppSet>();
        var grid = root.AddChild("头像选择", rect: true);
        var sprites = new List<Sprite>();
        for (var i = 0; i < count; i++)
        {
            var choice = grid.AddChild("头像" + i, rect: true);
            var sprite = new Sprite(new Texture(2, 2)) { Name = "avatar" + i };
            sprites.Add(sprite);
            choice.AddChild("图", rect: true).AddComponent<Image>().Sprite = sprite;
            choice.AddComponent<Toggle>();
        }

        var head = root.AddChild("当前头像", rect: true).AddComponent<Image>();
        appSet.GridGroup = grid;
        appSet.HeadImages.Add(head);
        return (appSet, sprites, head);
    }
}
