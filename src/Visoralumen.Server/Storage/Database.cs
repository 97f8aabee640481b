/*
 * Sets up the server's SQLite file and gives other classes connections and commands for it. The
 * constructor creates the file, builds the connection string, then runs the schema, so tables
 * exist before a caller can reach Open. Callers own and dispose what Open and Command return,
 * while Execute disposes its own command. Dispose comes last, once connections have been returned
 * to the pool.
 */
using Microsoft.Data.Sqlite;
using Visoralumen.Server.Security;

namespace Visoralumen.Server.Storage;

/// <summary>The server's SQLite file: accounts, tokens, codes and the records the app sends.</summary>
public sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>
    /// Runs on each start; IF NOT EXISTS leaves existing tables as they are, so a column added here
    /// does not reach an older file. The key on sms_codes holds one code for a phone and purpose.
    /// Rows in error_logs have no link to users and outlive a deleted account.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users(
            uid TEXT PRIMARY KEY, phone TEXT NOT NULL UNIQUE, password_hash TEXT,
            vision_labels TEXT, device TEXT, created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens(
            token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES users(uid) ON DELETE CASCADE,
            created_at INTEGER NOT NULL, expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_uid ON tokens(uid);
        CREATE TABLE IF NOT EXISTS sms_codes(
            phone TEXT NOT NULL, purpose TEXT NOT NULL, code TEXT NOT NULL, sent_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL, tries_left INTEGER NOT NULL, PRIMARY KEY(phone, purpose));
        CREATE TABLE IF NOT EXISTS leave_words(
            id INTEGER PRIMARY KEY, uid TEXT NOT NULL REFERENCES users(uid) ON DELETE CASCADE,
            content TEXT NOT NULL, created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS click_logs(
            id INTEGER PRIMARY KEY, uid TEXT NOT NULL REFERENCES users(uid) ON DELETE CASCADE,
            kind TEXT NOT NULL, body TEXT NOT NULL, created_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS error_logs(
            id INTEGER PRIMARY KEY, received_at INTEGER NOT NULL, api_version TEXT, phone TEXT,
            scene_name TEXT, message TEXT, stack_trace TEXT, version_os TEXT);
        """;

    private readonly string _connectionString;

    public Database(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        // Comes before the first Open, because ReadWriteCreate would let SQLite create a missing
        // file by itself.
        OwnerOnly.CreateFile(path);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
        }.ToString();

        using var connection = Open();
        // WAL mode is stored in the file, so setting it once here also covers later connections.
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Execute(connection, Schema);
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // The provider rejects a plain null value, so null is bound as DBNull and stored as SQL
        // NULL.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>Closes pooled handles, so a stopped server leaves its folder free to delete.</summary>
    public void Dispose()
    {
        // This connection is never opened; its connection string is what picks the pool to clear.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
