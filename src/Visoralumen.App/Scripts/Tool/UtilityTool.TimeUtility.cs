/*
 * Turns second counts and Unix times into display text, and switches the engine's time scale
 * between stopped and normal.
 */
using System.Globalization;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Clock texts and the time scale switch.</summary>
    public static class TimeUtility
    {
        /// <summary>"MM:SS"; minutes are not capped (4500 s gives 75:00).</summary>
        public static string TimeOfMs1(float seconds)
        {
            var (m, s) = MinutesSeconds(seconds);
            return Pad(m) + ":" + Pad(s);
        }

        public static string TimeOfMs2(float seconds)
        {
            var (m, s) = MinutesSeconds(seconds);
            return Pad(m) + "分" + Pad(s) + "秒";
        }

        /// <summary>
        /// 3725 gives "01:02:05": 1 full hour, then 125 seconds left as 2 minutes and 5 seconds.
        /// Hours are not wrapped at 24.
        /// </summary>
        public static string TimeOfHms1(int t) =>
            string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t / 3600, t % 3600 / 60, t % 3600 % 60);

        public static string TimeOfHms2(int t) =>
            string.Format(CultureInfo.InvariantCulture, "{0:00}时:{1:00}分:{2:00}秒", t / 3600, t % 3600 / 60, t % 3600 % 60);

        public static string TotalMilliseconds() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The date is the UTC day, which can differ from the local one. Month and day are not
        /// padded: 0 gives 1970年1月1日.
        /// </summary>
        public static string FromUnixTimeMilliseconds(long milliseconds)
        {
            var d = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
            return string.Format(CultureInfo.InvariantCulture, "{0}年{1}月{2}日", d.Year, d.Month, d.Day);
        }

        /// <summary>
        /// Resuming sets the scale to 1, not to the value it had before the pause.
        /// </summary>
        public static void TimeScale(bool pause) => Time.TimeScale = pause ? 0f : 1f;

        private static (int Minutes, int Seconds) MinutesSeconds(float seconds)
        {
            // The cast drops the fraction instead of rounding, so 59.9 stays at 0 minutes 59
            // seconds.
            var whole = (int)seconds;
            return (whole / 60, whole % 60);
        }

        private static string Pad(int n) => n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
    }
}
