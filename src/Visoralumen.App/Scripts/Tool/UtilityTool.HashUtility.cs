/*
 * Computes digests of text, bytes, streams and files; the text methods go through the byte methods
 * and the file methods through the stream methods, so equal content gives an equal digest by any
 * route.
 */
using System.Security.Cryptography;
using System.Text;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>SHA-1 and MD5 digests as lower-case hexadecimal text.</summary>
    public static class HashUtility
    {
        public static string ToString(byte[] digest) => Convert.ToHexStringLower(digest);

        public static string StringSHA1(string text) => BytesSHA1(Encoding.UTF8.GetBytes(text));

        public static string BytesSHA1(byte[] bytes) => ToString(SHA1.HashData(bytes));

        public static string FileSHA1(string path)
        {
            using var stream = OpenShared(path);
            return StreamSHA1(stream);
        }

        /// <summary>
        /// Reads from the stream's current position to its end and leaves it open for the caller.
        /// </summary>
        public static string StreamSHA1(Stream stream) => ToString(SHA1.HashData(stream));

        public static string StringMD5(string text) => BytesMD5(Encoding.UTF8.GetBytes(text));

        public static string BytesMD5(byte[] bytes) => ToString(MD5.HashData(bytes));

        public static string FileMD5(string path)
        {
            using var stream = OpenShared(path);
            return StreamMD5(stream);
        }

        public static string StreamMD5(Stream stream) => ToString(MD5.HashData(stream));

        /// <summary>
        /// Sharing for read and write lets a file be hashed while another handle has it open for
        /// writing.
        /// </summary>
        private static FileStream OpenShared(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }
}
