/*
 * Holds preferences in two dictionaries, plain values and encrypted texts, backed by two SQLite
 * tables of the same shape. Open checks the file, creates missing tables and loads the rows; reads
 * are then served from memory. Each setter or delete updates the memory and queues the change, and
 * nothing reaches the file until Flush. A queued clear is a flag that is carried out before the
 * queued keys, so changes made after a clear survive it.
 */
using Microsoft.Data.Sqlite;

namespace Visoralumen.Engine.Storage;

/// <summary>
/// The preference database: a SQLite file in write-ahead-log mode, read once into memory. Writes
/// change the memory at once and are queued; <see cref="Flush"/> writes the queue in one
/// transaction. A file that is not a database or fails its check is moved aside, never
/// overwritten, and an empty store takes its place.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    private const string ValuesTable = "preferences";
    private const string ProtectedTable = "protected_preferences";

    private readonly SqliteConnection connection;
    /// <summary>
    /// Last change per key since the last flush; null means that the row is to be deleted.
    /// </summary>
    private readonly Dictionary<string, object?> pending = [];
    private readonly Dictionary<string, string?> pendingProtected = [];
    private bool clearValues;
    private bool clearProtected;

    private PreferenceStore(string folder, SqliteConnection connection)
    {
        Folder = folder;
        // The connection stays open for the life of the store, which owns it and closes it in
        // Dispose.
        this.connection = connection;
    }

    public string Folder { get; }

    /// <summary>Values by key: a long, a double or a string.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Encrypted texts by key, as stored.</summary>
    public Dictionary<string, string> Protected { get; } = [];

    public bool IsDirty => clearValues || clearProtected || pending.Count > 0 || pendingProtected.Count > 0;

    /// <summary>Transactions committed since the store opened.</summary>
    public int Commits { get; private set; }

    public static PreferenceStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return OpenFile(folder, path);
        }
        catch (Exception e) when (IsDamage(e))
        {
            // OpenFile has closed its connection by now, so the file can be renamed. A failure in
            // the second attempt goes to the caller.
            var aside = MoveAside(path);
            Log.Warning($"The preference store was damaged ({e.Message}); it was moved to {Path.GetFileName(aside)} and an empty store was started.");
            return OpenFile(folder, path);
        }
    }

    public void Set(string key, object value)
    {
        // The value should be a long, a double or a string: Write binds other types as text, and
        // they would load as such.
        Values[key] = value;
        pending[key] = value;
    }

    public void Delete(string key)
    {
        // A key missing from memory is still queued, because Load skips rows of other types and
        // one may exist in the file. Only when a clear is queued and the key is not in memory is
        // there nothing left to delete.
        if (Values.Remove(key) || !clearValues)
            pending[key] = null;
    }

    public void DeleteAll()
    {
        Values.Clear();
        // Earlier changes would be wiped by the clear anyway. Set a, DeleteAll, Set b leaves only
        // b in the queue, and the flush empties the table and then writes b.
        pending.Clear();
        clearValues = true;
    }

    public void SetProtected(string key, string cipher)
    {
        Protected[key] = cipher;
        pendingProtected[key] = cipher;
    }

    public void DeleteProtected(string key)
    {
        Protected.Remove(key);
        // Queued even if the key is unknown; deleting a missing row does nothing.
        pendingProtected[key] = null;
    }

    public void DeleteAllProtected()
    {
        Protected.Clear();
        pendingProtected.Clear();
        clearProtected = true;
    }

    /// <summary>Writes every queued change in one transaction.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        using (var tx = connection.BeginTransaction())
        {
            // Clears must run before the queued keys are written, or they would remove the new
            // rows too.
            if (clearValues)
                Execute(tx, $"DELETE FROM {ValuesTable}");
            if (clearProtected)
                Execute(tx, $"DELETE FROM {ProtectedTable}");
            Write(tx, ValuesTable, pending);
            Write(tx, ProtectedTable, pendingProtected);
            tx.Commit();
        }

        Commits++;
        // Reached only after the commit. If a statement throws, the transaction is rolled back on
        // dispose and the queue and flags stay, so a later flush can write them again.
        pending.Clear();
        pendingProtected.Clear();
        clearValues = false;
        clearProtected = false;
    }

    /// <summary>
    /// Does not flush: changes still queued are lost, so call Flush first.
    /// </summary>
    public void Dispose() => connection.Dispose();

    private static PreferenceStore OpenFile(string folder, string path)
    {
        // Without pooling, disposing the connection really closes the file, which MoveAside needs
        // in order to rename it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                // A sound database gives the single row "ok"; otherwise the first row describes a
                // problem and ends up in the exception. A file that is not a database makes SQLite
                // throw instead.
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                    throw new InvalidDataException($"quick_check: {result}");
            }

            Execute(connection, null, "PRAGMA journal_mode=WAL");
            // In write-ahead-log mode this syncs less often: a power cut may lose the latest
            // commits but does not corrupt the database.
            Execute(connection, null, "PRAGMA synchronous=NORMAL");
            // The value column has no declared type, so SQLite keeps integers, reals and texts as
            // they were bound and Load gets the same types back.
            Execute(connection, null, $"CREATE TABLE IF NOT EXISTS {ValuesTable} (key TEXT PRIMARY KEY NOT NULL, value)");
            Execute(connection, null, $"CREATE TABLE IF NOT EXISTS {ProtectedTable} (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
            var store = new PreferenceStore(folder, connection);
            store.Load();
            return store;
        }
        catch
        {
            // The caller never receives the store, so the connection must be closed here, also to
            // let a damaged file be moved.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// SQLite's result codes 11 (corrupt) and 26 (not a database) count as damage, as does a failed
    /// check. Other errors, such as a locked file, pass to the caller and leave the file in place.
    /// </summary>
    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || (e is SqliteException s && (s.SqliteErrorCode is 11 or 26));

    /// <summary>Renames the damaged file and its log with a time stamp; an existing name is never reused.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        // The log's name is tested too, as both files move to the same base name. A second clash
        // within one second gets "-2", the next "-3".
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        // The log may hold commits not yet in the main file, so it keeps its matching name beside
        // it. Left behind, it would sit next to the new database.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", target + "-wal");
        // Only an index into the log, which SQLite can rebuild.
        if (File.Exists(path + "-shm"))
            File.Delete(path + "-shm");
        return target;
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction? tx, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Execute(SqliteTransaction tx, string sql) => Execute(connection, tx, sql);

    private void Write<T>(SqliteTransaction tx, string table, Dictionary<string, T?> changes)
    {
        if (changes.Count == 0)
            return;
        // Each command is built once and run for each key with new parameter values. Table names
        // cannot be parameters, so they come from the constants above.
        using var upsert = connection.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = $"INSERT INTO {table} (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
        using var delete = connection.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = $"DELETE FROM {table} WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }

            upsertKey.Value = key;
            // Set for each row because the parameter is reused; a number bound as text would load
            // as a string.
            upsertValue.SqliteType = value switch
            {
                long => SqliteType.Integer,
                double => SqliteType.Real,
                _ => SqliteType.Text,
            };
            upsertValue.Value = value;
            upsert.ExecuteNonQuery();
        }
    }

    private void Load()
    {
        using (var read = connection.CreateCommand())
        {
            read.CommandText = $"SELECT key, value FROM {ValuesTable}";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                var value = reader.GetValue(1);
                // Nulls and blobs are left out of memory but stay in the file.
                if (value is long or double or string)
                    Values[reader.GetString(0)] = value;
            }
        }

        using (var read = connection.CreateCommand())
        {
            read.CommandText = $"SELECT key, value FROM {ProtectedTable}";
            using var reader = read.ExecuteReader();
            while (reader.Read())
                Protected[reader.GetString(0)] = reader.GetString(1);
        }
    }
}
