/*
 * Tests the preference store against a real database file, from saving a frame's changes to
 * recovering from a damaged file. Each test points Services.DataFolder at a folder of its own.
 * Changes are set through Preferences or ProtectedPreferences, EngineHost.Step commits them, and
 * EngineHost.Reset closes the store so that the next read comes from disk. Some tests then open
 * the file with their own SQLite connection, and one starts PreferenceWriterProcess as a child and
 * kills it. Dispose puts the previous folder back.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.Engine.Storage;

public sealed class PreferencesTests : EngineTest
{
    /// <summary>
    /// A fresh GUID per instance keeps tests from seeing each other's files. The folder is not
    /// created here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder from before the
    /// test replaced it.
    /// </summary>
    private readonly string previousFolder = Services.DataFolder;
    private readonly List<string> warnings = [];

    public PreferencesTests()
    {
        Services.DataFolder = folder;
        Log.MessageReceived += (text, _, level) =>
        {
            if (level >= LogLevel.Warning)
                warnings.Add(text);
        };
    }

    public override void Dispose()
    {
        // The base clean-up runs while DataFolder still names the test folder; the folder is
        // deleted last.
        base.Dispose();
        Services.DataFolder = previousFolder;
        // A test that never created the folder ends up here too, since DirectoryNotFoundException
        // is an IOException.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void ValuesSurviveAReopenAndKeepTheirKinds()
    {
        Preferences.SetInt("best", 42);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "小明");
        Preferences.SetString("gone", "x");
        Preferences.Delete("gone");
        ProtectedPreferences.SetString("login", "{\"Token\":\"t\"}");
        EngineHost.Step();

        EngineHost.Reset();
        Assert.Equal(42, Preferences.GetInt("best"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("小明", Preferences.GetString("name"));
        Assert.False(Preferences.Has("gone"));
        // Kinds are not converted: asking for a string as an int, or for the int 42 as a float,
        // gives the caller's default.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Assert.Equal(-1f, Preferences.GetFloat("best", -1f));
        Assert.Equal("{\"Token\":\"t\"}", ProtectedPreferences.GetString("login"));

        // Reads the row directly from the table, because the API would return the plain text
        // again.
        var stored = ReadColumn("SELECT value FROM protected_preferences");
        Assert.DoesNotContain("Token", stored);

        Preferences.DeleteAll();
        ProtectedPreferences.DeleteAll();
        // Set after DeleteAll in the same frame, so this key must outlive the deletion. No Step
        // follows; the changes have to reach the disk through the shutdown.
        Preferences.SetInt("after", 1);
        EngineLoop.Quit();
        EngineHost.Reset();
        Assert.False(Preferences.Has("best"));
        Assert.False(ProtectedPreferences.Has("login"));
        Assert.Equal(1, Preferences.GetInt("after"));
    }

    /// <summary>A float that is not a number cannot be stored; it must not hold back the frame's other changes.</summary>
    [Fact]
    public void AFloatThatIsNotANumberIsRefusedAndTheOtherChangesAreSaved()
    {
        Preferences.SetFloat("mass", 2f);
        EngineHost.Step();
        Preferences.SetFloat("mass", float.NaN);
        Preferences.SetInt("best", 9);
        EngineHost.Step();

        EngineHost.Reset();
        // The refused write leaves the earlier 2 in place, while "best" from the same frame is
        // saved.
        Assert.Equal(2f, Preferences.GetFloat("mass"));
        Assert.Equal(9, Preferences.GetInt("best"));
        Assert.Contains(warnings, w => w.Contains("\"mass\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AFramesChangesGoOutInOneTransaction()
    {
        Preferences.SetInt("a", 1);
        // Setting a value only queues it; the commit waits for the end of the frame.
        Assert.Equal(0, Preferences.CommitCount);
        Preferences.SetInt("b", 2);
        Preferences.SetString("c", "3");
        EngineHost.Step();
        Assert.Equal(1, Preferences.CommitCount);

        // Frames without changes must not open a transaction, so the count stays at 1.
        EngineHost.Step(3);
        Assert.Equal(1, Preferences.CommitCount);

        Preferences.SetInt("a", 5);
        EngineHost.Step();
        Preferences.Delete("b");
        EngineHost.Step();
        // One commit for the first three values, one for the new "a" and one for the deletion.
        Assert.Equal(3, Preferences.CommitCount);
    }

    [Fact]
    public void ADroppedTransactionLeavesTheLastCommittedFrame()
    {
        Preferences.SetInt("frame", 1);
        EngineHost.Step();
        EngineHost.Reset();

        var path = Path.Combine(folder, PreferenceStore.FileName);
        // Without pooling, disposing the connection really closes the file instead of keeping a
        // handle for reuse.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            // This transaction is left without a Commit, so closing the connection rolls the
            // update back and "frame" stays 1 instead of 2.
            var tx = connection.BeginTransaction();
            using var write = connection.CreateCommand();
            write.Transaction = tx;
            write.CommandText = "UPDATE preferences SET value = 2 WHERE key = 'frame'";
            write.ExecuteNonQuery();
        }

        Assert.Equal(1, Preferences.GetInt("frame"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AKilledWriterLeavesAReadableStore()
    {
        var exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // When the tests run under the dotnet host, the process path is the host itself, so it
        // needs the test assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
            start.ArgumentList.Add(typeof(PreferencesTests).Assembly.Location);
        // The variable is set for the child alone. Its module initialiser sees it and enters the
        // write loop before any test code runs.
        start.Environment[PreferenceWriterProcess.FolderVariable] = folder;
        using var child = Process.Start(start)!;
        var lastReported = 0;
        var watch = Stopwatch.StartNew();
        while (lastReported < 150 && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            // A null line means the child closed its output, so its error text is raised at once
            // instead of waiting out the time limit.
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("writer ended: " + child.StandardError.ReadToEnd());
            lastReported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }

        child.Kill();
        // Kill returns before the process is gone; waiting makes sure that it no longer holds the
        // database open.
        child.WaitForExit();
        Assert.True(lastReported >= 150, "the writer did not get going");

        // The child may have committed a few more frames than it had reported when it died.
        var frame = Preferences.GetInt("frame");
        // The child prints a number after its commit, so the store may be ahead of the report but
        // not behind it.
        Assert.True(frame >= lastReported, $"frame {frame} was reported committed as {lastReported}");
        // All three values were written in one frame, so matching numbers show that no
        // half-finished frame was kept.
        Assert.Equal($"frame {frame}", Preferences.GetString("check"));
        Assert.Equal($"secret {frame}", ProtectedPreferences.GetString("login"));
        Assert.False(Preferences.Has("text0"));
        Assert.Empty(warnings);
        // The pattern can also match files beside the database; the predicate counts names ending
        // in ".db", and there must be exactly one.
        Assert.Single(Directory.GetFiles(folder, "*.db*"), f => f.EndsWith(".db", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedStoreIsMovedAsideAndTheAppStartsEmpty()
    {
        // The store has not been opened yet, so the folder must be made by hand before the bad
        // file can be placed.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllText(path, string.Concat(Enumerable.Repeat("this is not a database ", 400)));

        // The first read opens the store, finds the damage, moves the file aside and answers with
        // the default.
        Assert.Equal(0, Preferences.GetInt("best"));
        Preferences.SetInt("best", 3);
        EngineHost.Step();

        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.db.damaged-*"));
        Assert.StartsWith("this is not a database", File.ReadAllText(aside));
        Assert.Contains(warnings, w => w.Contains("damaged", StringComparison.Ordinal));

        // A second damage in the same second gets a name of its own.
        EngineHost.Reset();
        CorruptPages(path);
        // The 3 saved above is gone with the damaged file, so the default comes back.
        Assert.Equal(0, Preferences.GetInt("best"));
        Assert.Equal(2, Directory.GetFiles(folder, "preferences.db.damaged-*").Length);
    }

    /// <summary>
    /// Grows the table over many pages, then spoils the later ones. Call it after EngineHost.Reset,
    /// with the store already created, because it inserts into the existing table.
    /// </summary>
    private static void CorruptPages(string path)
    {
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var fill = connection.CreateCommand();
            // The checkpoint and the DELETE journal mode bring all content into the main file,
            // which is the one spoiled below. 200 rows of 300 bytes make about 60,000 bytes.
            fill.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;" +
                "INSERT INTO preferences (key, value) SELECT 'k' || value, randomblob(300) FROM generate_series(1, 200)";
            try
            {
                fill.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // SQLite builds without generate_series reject the first insert; a recursive query
                // yields the same 200 keys.
                fill.CommandText = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) " +
                    "INSERT INTO preferences (key, value) SELECT 'k' || i, randomblob(300) FROM n";
                fill.ExecuteNonQuery();
            }
        }

        var bytes = File.ReadAllBytes(path);
        // The start of the file stays intact, so it still looks like a SQLite database and the
        // damage shows only in later content.
        for (var i = 4096 + 100; i < bytes.Length; i += 7)
            bytes[i] = 0xA5;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Returns the first column of the first row as text, using a separate unpooled connection. A
    /// query without rows gives an empty string.
    /// </summary>
    private string ReadColumn(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar()) ?? string.Empty;
    }
}
