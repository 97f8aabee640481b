using System.Security.Cryptography;
using System.Text;

namespace Visoralumen.Server.Security;

/// <summary>Login tokens: 32 random bytes, url-safe; only their SHA-256 is stored, so a copied database logs no one in.</summary>
public static class Tokens
{
    public static string Create() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A random user id, so ids say nothing about how many accounts exist.</summary>
    public static string CreateUserId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    /// <summary>Six random digits from the system's generator.</summary>
    public static string CreateSmsCode() => RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
