/*
 * Turns the error text of a failed page load into the number and the message that a load error
 * event carries. Both lookups first pass the text through Name, so it may come with or without the
 * net:: prefix.
 */
namespace Visoralumen.Desktop.Web;

/// <summary>The browser's network error names as numbers and as words for the user.</summary>
internal static class NetErrors
{
    /// <summary>
    /// Names not listed, and empty text, give the general -2. For example, net::ERR_TIMED_OUT
    /// becomes ERR_TIMED_OUT and gives -7.
    /// </summary>
    public static int Code(string errorText) => Name(errorText) switch
    {
        "ERR_ABORTED" => -3,
        "ERR_FILE_NOT_FOUND" => -6,
        "ERR_TIMED_OUT" => -7,
        "ERR_CONNECTION_CLOSED" => -100,
        "ERR_CONNECTION_RESET" => -101,
        "ERR_CONNECTION_REFUSED" => -102,
        "ERR_NAME_NOT_RESOLVED" => -105,
        "ERR_INTERNET_DISCONNECTED" => -106,
        "ERR_SSL_PROTOCOL_ERROR" => -107,
        "ERR_ADDRESS_UNREACHABLE" => -109,
        "ERR_CERT_COMMON_NAME_INVALID" => -200,
        "ERR_CERT_DATE_INVALID" => -201,
        "ERR_CERT_AUTHORITY_INVALID" => -202,
        "ERR_CERT_INVALID" => -207,
        "ERR_INVALID_URL" => -300,
        "ERR_EMPTY_RESPONSE" => -324,
        _ => -2,
    };

    /// <summary>
    /// Sorts by prefix first, so certificate and SSL names missing from Code's table still get the
    /// certificate message. The full error text is added in brackets.
    /// </summary>
    public static string Describe(string errorText)
    {
        var name = Name(errorText);
        string what;
        if (name.StartsWith("ERR_CERT", StringComparison.Ordinal) || name.StartsWith("ERR_SSL", StringComparison.Ordinal))
            what = "网页的证书不受信任，已拒绝连接";
        else if (name is "ERR_NAME_NOT_RESOLVED" or "ERR_INTERNET_DISCONNECTED" or "ERR_ADDRESS_UNREACHABLE")
            what = "网络不通，无法打开网页";
        else if (name is "ERR_CONNECTION_REFUSED" or "ERR_CONNECTION_RESET" or "ERR_CONNECTION_CLOSED" or "ERR_EMPTY_RESPONSE" or "ERR_TIMED_OUT")
            what = "网页服务器没有回应";
        else
            what = "网页无法打开";
        return $"{what}（{errorText}）";
    }

    /// <summary>
    /// The match is case-sensitive, and 5 is the length of the prefix.
    /// </summary>
    private static string Name(string errorText) =>
        errorText.StartsWith("net::", StringComparison.Ordinal) ? errorText[5..] : errorText;
}
