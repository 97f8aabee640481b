/*
 * Formats text and numbers for display and for building paths, independent of the device's
 * culture. The Format overloads pack their arguments into an array and meet in one core method,
 * which reuses a single builder. The other helpers work on their arguments alone.
 */
using System.Globalization;
using System.Text;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Formatting into one shared builder, and a few text helpers. Main thread only.</summary>
    public static class StringUtility
    {
        /// <summary>
        /// Shared by the Format overloads to avoid a new builder per call; two threads formatting
        /// at once would mix their texts.
        /// </summary>
        private static readonly StringBuilder Builder = new(2048);

        public static string Format(string format, object? arg0) => FormatCore(format, [arg0]);

        public static string Format(string format, object? arg0, object? arg1) => FormatCore(format, [arg0, arg1]);

        public static string Format(string format, object? arg0, object? arg1, object? arg2) => FormatCore(format, [arg0, arg1, arg2]);

        /// <summary>
        /// Takes four or more values, or a ready array. A null array is refused here, whereas null
        /// elements format as empty text.
        /// </summary>
        public static string Format(string format, params object?[] args)
        {
            ArgumentNullException.ThrowIfNull(args);
            return FormatCore(format, args);
        }

        /// <summary>The text with every occurrence of the separator removed.</summary>
        public static string SplitSplice(string text, char separator) => text.Replace(separator.ToString(), string.Empty, StringComparison.Ordinal);

        /// <summary>
        /// "abcde" with 2 gives "de", and 0 gives an empty string. A count beyond the length
        /// throws.
        /// </summary>
        public static string GetLastSubstring(string text, int count)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(count, text.Length);
            return text[^count..];
        }

        public static bool ContainsChinese(string text)
        {
            foreach (var c in text)
            {
                // Only this block of ideographs counts; Chinese punctuation such as the full-width
                // comma lies outside it.
                if (c >= '\u4E00' && c <= '\u9FA5')
                    return true;
            }

            return false;
        }

        /// <summary>
        /// MB is the largest unit, so 2147483648 gives "2048.00MB". Plain bytes get decimals too:
        /// 512 gives "512.00B".
        /// </summary>
        public static string GetDisplaySize(float bytes)
        {
            if (bytes >= 1048576f)
                return string.Format(CultureInfo.InvariantCulture, "{0:f2}MB", bytes / 1048576f);
            if (bytes >= 1024f)
                return string.Format(CultureInfo.InvariantCulture, "{0:f2}KB", bytes / 1024f);
            return string.Format(CultureInfo.InvariantCulture, "{0:f2}B", bytes);
        }

        /// <summary>1500 gives 1.5K, 1234567 gives 1.23M; no trailing zeros.</summary>
        public static string ToKMB(long n)
        {
            // The unit is chosen before rounding, so 999999 gives "1000K" rather than "1M". The
            // ranges are symmetric, so -1500 gives "-1.5K".
            var c = CultureInfo.InvariantCulture;
            if (n is >= -999 and <= 999)
                return n.ToString(c);
            if (n is >= -999999 and <= 999999)
                return (n / 1000d).ToString("0.#", c) + "K";
            if (n is >= -999999999 and <= 999999999)
                return (n / 1000000d).ToString("0.##", c) + "M";
            return (n / 1000000000d).ToString("0.###", c) + "B";
        }

        private static string FormatCore(string format, object?[] args)
        {
            if (string.IsNullOrEmpty(format))
                throw new ArgumentNullException(nameof(format));
            // Clearing before use, not after, also removes what a format that threw halfway left
            // behind.
            Builder.Clear();
            Builder.AppendFormat(CultureInfo.InvariantCulture, format, args);
            return Builder.ToString();
        }
    }
}
