namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Joins paths with "/" exactly as given: nothing is trimmed or added.</summary>
    public static class PathUtility
    {
        public static string Combine(string path1, string path2) => StringUtility.Format("{0}/{1}", path1, path2);

        public static string Combine(string path1, string path2, string path3) => StringUtility.Format("{0}/{1}/{2}", path1, path2, path3);

        public static string Combine(string path1, string path2, string path3, string path4) =>
            StringUtility.Format("{0}/{1}/{2}/{3}", path1, path2, path3, path4);

        public static string RegularPath(string path) => path.Replace('\\', '/');

        /// <summary>Cuts before the last "." wherever it stands, so "a.b/c" gives "a".</summary>
        public static string RemoveExtension(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return text ?? string.Empty;
            var dot = text.LastIndexOf('.');
            return dot < 0 ? text : text[..dot];
        }
    }
}
