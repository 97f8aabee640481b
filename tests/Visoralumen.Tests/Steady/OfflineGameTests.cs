using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.Engine.Storage;
using Visoralumen.Tests.App;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// A game downloaded once still starts, with its best score, when the content server later answers garbage,
/// answers with an error page or is gone: each time a new start of the app (an engine reset on the same data
/// folder) reaches the login scene, the loading panel closes, and the game opens out of the package cache.
/// </summary>
public sealed class OfflineGameTests : AppStartCase
{
    [Fact]
    public void ACachedGameStartsWhenTheServerAnswersGarbageOrIsGone()
    {
        var launch = FirstStart();
        Stop(launch);
        var settings = launch.Settings;
        var (contentRoot, certificate) = (settings.ContentRoot, settings.TrustedCertificate);

        var cases = new (string Name, Func<string, byte[]>? Answer)[]
        {
            ("garbage", static _ => TinyHttpsServer.Reply(200, "<html><body>服务器维护中</body></html>")),
            ("an error page", static _ => TinyHttpsServer.Reply(502, "Bad Gateway")),
            ("gone", null),
        };
        foreach (var (name, answer) in cases)
        {
            using var tiny = answer is null ? null : new TinyHttpsServer(answer);
            settings.ContentRoot = tiny is null ? contentRoot : tiny.Root + "/content/";
            settings.TrustedCertificate = tiny is null ? certificate : tiny.PemPath;

            Start(launch, "the server " + name);
            Assert.True(Switch(Game, "the server " + name), $"with the server {name} the cached game did not open");
            Assert.Equal(BestScore, Preferences.GetInt(CutFruitUIManager.BestKey));
        }
    }
}
