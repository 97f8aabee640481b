/*
 * Keeps users and their login tokens in the database, opening a connection for each operation and
 * holding no state between calls. IssueToken takes an account got from FindByPhone or GetOrCreate,
 * and FindSession later turns the token back into that account. Times are Unix milliseconds from
 * the injected clock.
 */
using Microsoft.Data.Sqlite;
using Visoralumen.Server.Security;

namespace Visoralumen.Server.Storage;

/// <summary>Accounts and their login tokens.</summary>
public sealed class AccountStore(Database database, TimeProvider clock)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(30);

    /// <summary>
    /// Read takes these by position, so their order must match its indexes 0 to 3.
    /// </summary>
    private const string Columns = "uid, phone, password_hash, vision_labels";

    public Account? FindByPhone(string phone)
    {
        using var connection = database.Open();
        return Find(connection, "phone", phone);
    }

    /// <summary>An SMS login is also the registration: the first one makes the account.</summary>
    public Account GetOrCreate(string phone, string? device)
    {
        using var connection = database.Open();
        // For a known phone the insert does nothing: the fresh uid and the device are dropped, and
        // the lookup below returns the existing row.
        Database.Execute(connection,
            "INSERT INTO users(uid, phone, device, created_at) VALUES($uid, $phone, $device, $now) ON CONFLICT(phone) DO NOTHING",
            ("$uid", Tokens.CreateUserId()), ("$phone", phone), ("$device", device), ("$now", Now()));
        return Find(connection, "phone", phone)!;
    }

    /// <summary>Sets the password, making the account when the phone has none; every older login ends.</summary>
    public void SetPassword(string phone, string passwordHash)
    {
        var account = GetOrCreate(phone, null);
        using var connection = database.Open();
        // The new hash and the removal of old tokens commit together; a failure between them
        // undoes both, but an account just made by GetOrCreate stays.
        using var transaction = connection.BeginTransaction();
        Database.Execute(connection, "UPDATE users SET password_hash = $hash WHERE uid = $uid",
            ("$hash", passwordHash), ("$uid", account.Uid));
        Database.Execute(connection, "DELETE FROM tokens WHERE uid = $uid", ("$uid", account.Uid));
        transaction.Commit();
    }

    /// <summary>
    /// Returns the only plain copy of the token, as the table gets its hash. Expiry is fixed at
    /// issue: 30 days is 2,592,000,000 ms, more than an int holds, hence the long.
    /// </summary>
    public string IssueToken(Account account)
    {
        var token = Tokens.Create();
        var now = Now();
        using var connection = database.Open();
        Database.Execute(connection,
            "INSERT INTO tokens(token_hash, uid, created_at, expires_at) VALUES($hash, $uid, $now, $expires)",
            ("$hash", Tokens.HashOf(token)), ("$uid", account.Uid), ("$now", now),
            ("$expires", now + (long)TokenLifetime.TotalMilliseconds));
        return token;
    }

    /// <summary>
    /// Null means the token is unknown or expired; one whose expires_at equals now is already
    /// expired. The query repeats Read's column order and adds the token's created_at at index 4.
    /// </summary>
    public Session? FindSession(string token)
    {
        using var connection = database.Open();
        using var command = Database.Command(connection,
            "SELECT u.uid, u.phone, u.password_hash, u.vision_labels, t.created_at FROM tokens t JOIN users u ON u.uid = t.uid " +
            "WHERE t.token_hash = $hash AND t.expires_at > $now",
            ("$hash", Tokens.HashOf(token)), ("$now", Now()));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new Session(Read(reader), reader.GetInt64(4)) : null;
    }

    public void SetVisionLabels(string uid, string labels)
    {
        using var connection = database.Open();
        Database.Execute(connection, "UPDATE users SET vision_labels = $labels WHERE uid = $uid", ("$labels", labels), ("$uid", uid));
    }

    /// <summary>The write-off: the account goes, and with it its tokens and everything it sent.</summary>
    public void Delete(string uid)
    {
        using var connection = database.Open();
        Database.Execute(connection, "DELETE FROM users WHERE uid = $uid", ("$uid", uid));
    }

    /// <summary>
    /// The column name goes into the SQL text because names cannot be bound as parameters, so pass
    /// only constants; the value is bound.
    /// </summary>
    private static Account? Find(SqliteConnection connection, string column, string value)
    {
        using var command = Database.Command(connection, $"SELECT {Columns} FROM users WHERE {column} = $value", ("$value", value));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    private static Account Read(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1),
        reader.IsDBNull(2) ? null : reader.GetString(2),
        reader.IsDBNull(3) ? null : reader.GetString(3));

    private long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
