/*
 * Writes feedback, click logs and error records to the database and counts the stored errors. Each
 * call opens its own connection and disposes it on return, so no state is kept between calls
 * beyond the injected database and clock. Values are bound as parameters, and the insert methods
 * take their timestamp from Now.
 */
namespace Visoralumen.Server.Storage;

/// <summary>What the app sends to be kept: feedback, click logs and runtime error records.</summary>
public sealed class RecordStore(Database database, TimeProvider clock)
{
    /// <summary>
    /// The uid must exist in users, otherwise the foreign key makes the insert throw.
    /// </summary>
    public void AddLeaveWord(string uid, string content)
    {
        using var connection = database.Open();
        Database.Execute(connection, "INSERT INTO leave_words(uid, content, created_at) VALUES($uid, $content, $now)",
            ("$uid", uid), ("$content", content), ("$now", Now()));
    }

    public void AddClickLog(string uid, string kind, string body)
    {
        using var connection = database.Open();
        Database.Execute(connection, "INSERT INTO click_logs(uid, kind, body, created_at) VALUES($uid, $kind, $body, $now)",
            ("$uid", uid), ("$kind", kind), ("$body", body), ("$now", Now()));
    }

    public void AddErrorLog(ErrorRecord record)
    {
        using var connection = database.Open();
        Database.Execute(connection,
            "INSERT INTO error_logs(received_at, api_version, phone, scene_name, message, stack_trace, version_os) " +
            "VALUES($now, $api, $phone, $scene, $message, $stack, $os)",
            ("$now", Now()), ("$api", record.ApiVersion), ("$phone", record.Phone), ("$scene", record.SceneName),
            ("$message", record.Message), ("$stack", record.StackTrace), ("$os", record.VersionOS));
    }

    /// <summary>
    /// COUNT(*) comes back as a boxed long; a count beyond the int range throws instead of
    /// wrapping.
    /// </summary>
    public int CountErrorLogs()
    {
        using var connection = database.Open();
        using var command = Database.Command(connection, "SELECT COUNT(*) FROM error_logs");
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// UTC milliseconds since the Unix epoch, so one second after it is 1000.
    /// </summary>
    private long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
