using Microsoft.Data.Sqlite;
using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Content.Tables;
using Visoralumen.Engine;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// The app killed in the middle of a download or a save leaves its files as such a kill would: a temporary
/// download left behind, a cached file cut short or garbled, the cached manifest cut short, the app-version
/// marker empty, the finished download's version never stored, an uncommitted transaction in the preference
/// log. Each time the next start reaches the login scene, the game opens with its files whole again and no
/// temporary download left over, and the best score stored before is still there.
/// </summary>
public sealed class InterruptedWriteTests : AppStartCase
{
    [Fact]
    public void TheNextStartWorksAndKeepsTheBestScore()
    {
        var launch = FirstStart();
        try
        {
            var package = AssetPackageTool.GetPackage(SceneTable.Rows.First(static r => r.SceneName == Game).PackageName)!;
            var files = Path.Combine(package.Folder, "files");
            var largest = Directory.EnumerateFiles(files, "*", SearchOption.AllDirectories).MaxBy(static f => new FileInfo(f).Length)!;
            var whole = File.ReadAllBytes(largest);
            Assert.True(whole.Length > 1000, "the game's largest file is too small to cut");

            var cases = new (string Name, Action<AssetPackage> Damage)[]
            {
                ("a temporary download left behind", p =>
                {
                    Directory.CreateDirectory(Path.Combine(p.Folder, "temp"));
                    File.WriteAllBytes(Path.Combine(p.Folder, "temp", Guid.NewGuid().ToString("N") + ".part"), whole[..(whole.Length / 2)]);
                }),
                ("a cached file cut short", _ => File.WriteAllBytes(largest, whole[..(whole.Length / 2)])),
                ("a cached file garbled", _ =>
                {
                    var garbled = (byte[])whole.Clone();
                    for (var i = 0; i < garbled.Length; i += 97)
                        garbled[i] ^= 0x5a;
                    File.WriteAllBytes(largest, garbled);
                }),
                ("the cached manifest cut short", p =>
                {
                    foreach (var manifest in Directory.EnumerateFiles(Path.Combine(p.Folder, "manifests")))
                        File.WriteAllBytes(manifest, File.ReadAllBytes(manifest)[..(int)(new FileInfo(manifest).Length / 2)]);
                }),
                ("the app-version marker empty", p => File.WriteAllText(Path.Combine(p.Folder, "app-version.txt"), string.Empty)),
                ("the finished download's version never stored", p =>
                {
                    Preferences.Delete(p.VersionKey);
                    Preferences.Save();
                }),
                ("an uncommitted transaction in the preference log", _ => AbandonedTransaction()),
            };

            foreach (var (name, damage) in cases)
            {
                EngineHost.Reset();
                damage(package);
                Start(launch, name);
                Assert.True(Switch(Game, name), $"after {name} the game did not open");
                Assert.Equal(BestScore, Preferences.GetInt(CutFruitUIManager.BestKey));
                Assert.Equal(whole, File.ReadAllBytes(largest));
                Assert.Empty(Directory.EnumerateFiles(package.Folder, "*.part", SearchOption.AllDirectories));
            }
        }
        finally
        {
            Stop(launch);
        }
    }

    /// <summary>
    /// A save cut off mid-way: a transaction that zeroes the best score and writes enough to spill into the
    /// write-ahead log, the log copied as it stands before the commit (what a kill leaves on disk), then put
    /// back once the connection is gone.
    /// </summary>
    private void AbandonedTransaction()
    {
        var path = Path.Combine(DataFolder, PreferenceStore.FileName);
        var aside = path + "-wal.cut";
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using (var small = connection.CreateCommand())
            {
                small.CommandText = "PRAGMA cache_size=2";
                small.ExecuteNonQuery();
            }

            using var tx = connection.BeginTransaction();
            using var write = connection.CreateCommand();
            write.Transaction = tx;
            write.CommandText = $"UPDATE preferences SET value = 0 WHERE key = '{CutFruitUIManager.BestKey}';" +
                "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) " +
                "INSERT INTO preferences (key, value) SELECT 'cut' || i, randomblob(1000) FROM n";
            write.ExecuteNonQuery();
            Assert.True(new FileInfo(path + "-wal").Length > 100_000, "the open transaction did not reach the log");
            File.Copy(path + "-wal", aside, overwrite: true);
        }

        File.Copy(aside, path + "-wal", overwrite: true);
        File.Delete(aside);
        if (File.Exists(path + "-shm"))
            File.Delete(path + "-shm");
    }
}
