using System.Security.Cryptography;
using System.Text;
using Visoralumen.Server.Security;

namespace Visoralumen.Server.Storage;

/// <summary>
/// SMS codes: one live code per phone and purpose, short-lived, used once, with few tries. The database holds
/// only a keyed hash of each code; the key lives in memory for the server's run, so six digits cannot be tried
/// against a copy of the file. A code sent before a restart is therefore refused; the app simply asks for another.
/// </summary>
public sealed class CodeStore(Database database, TimeProvider clock)
{
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    /// <summary>The app counts down 60 seconds before it offers a new code; the server holds to the same.</summary>
    public static readonly TimeSpan ResendAfter = TimeSpan.FromSeconds(60);

    public const int Tries = 5;

    /// <summary>A new code replacing the old one, or null when the last one was sent too recently.</summary>
    public string? Issue(string phone, string purpose)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var code = Tokens.CreateSmsCode();
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using (var last = Database.Command(connection, "SELECT sent_at FROM sms_codes WHERE phone = $phone AND purpose = $purpose",
            ("$phone", phone), ("$purpose", purpose)))
        {
            if (last.ExecuteScalar() is long sentAt && now - sentAt < (long)ResendAfter.TotalMilliseconds)
                return null;
        }
        Database.Execute(connection,
            "INSERT OR REPLACE INTO sms_codes(phone, purpose, code, sent_at, expires_at, tries_left) " +
            "VALUES($phone, $purpose, $code, $now, $expires, $tries)",
            ("$phone", phone), ("$purpose", purpose), ("$code", HashOf(phone, purpose, code)), ("$now", now),
            ("$expires", now + (long)Lifetime.TotalMilliseconds), ("$tries", Tries));
        transaction.Commit();
        return code;
    }

    /// <summary>Spends one try; a right code is deleted at once so it cannot serve twice.</summary>
    public (CodeCheck Result, int TriesLeft) Use(string phone, string purpose, string code)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        string stored;
        long expiresAt;
        long triesLeft;
        using (var select = Database.Command(connection,
            "SELECT code, expires_at, tries_left FROM sms_codes WHERE phone = $phone AND purpose = $purpose",
            ("$phone", phone), ("$purpose", purpose)))
        using (var reader = select.ExecuteReader())
        {
            if (!reader.Read())
                return (CodeCheck.Missing, 0);
            (stored, expiresAt, triesLeft) = (reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2));
        }

        if (now >= expiresAt)
        {
            Delete(connection, phone, purpose);
            transaction.Commit();
            return (CodeCheck.Expired, 0);
        }
        if (CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(HashOf(phone, purpose, code))))
        {
            Delete(connection, phone, purpose);
            transaction.Commit();
            return (CodeCheck.Accepted, 0);
        }
        triesLeft--;
        if (triesLeft <= 0)
            Delete(connection, phone, purpose);
        else
            Database.Execute(connection, "UPDATE sms_codes SET tries_left = $tries WHERE phone = $phone AND purpose = $purpose",
                ("$tries", triesLeft), ("$phone", phone), ("$purpose", purpose));
        transaction.Commit();
        return (triesLeft <= 0 ? CodeCheck.Exhausted : CodeCheck.Wrong, (int)triesLeft);
    }

    private string HashOf(string phone, string purpose, string code) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(phone + "\n" + purpose + "\n" + code)));

    private static void Delete(Microsoft.Data.Sqlite.SqliteConnection connection, string phone, string purpose) =>
        Database.Execute(connection, "DELETE FROM sms_codes WHERE phone = $phone AND purpose = $purpose",
            ("$phone", phone), ("$purpose", purpose));
}
