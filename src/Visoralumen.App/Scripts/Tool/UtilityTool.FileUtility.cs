/*
 * Wraps the file system for reading, writing, sizing and clearing local files and folders. The
 * readers answer a missing file with an empty value instead of throwing, and the text and byte
 * writers create the parent folder before they write. Nothing is remembered between calls, so the
 * methods can be called in any order.
 */
using System.Globalization;
using System.Text;
using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>File and folder helpers. File-system errors reach the caller unless a rule says otherwise.</summary>
    public static class FileUtility
    {
        /// <summary>
        /// False leaves out the byte order mark, so a written file starts directly with its text.
        /// </summary>
        private static readonly UTF8Encoding Utf8NoMark = new(false);

        /// <summary>
        /// A missing file and an empty one both give an empty string, so a caller that must tell
        /// them apart has to test for the file itself.
        /// </summary>
        public static string ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : string.Empty;

        /// <summary>
        /// Null means the file is missing; an empty file gives an empty array.
        /// </summary>
        public static byte[]? ReadAllBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

        public static void WriteAllText(string path, string text)
        {
            CreateFileDirectory(path);
            File.WriteAllText(path, text, Utf8NoMark);
        }

        public static void WriteAllBytes(string path, byte[] bytes)
        {
            CreateFileDirectory(path);
            File.WriteAllBytes(path, bytes);
        }

        public static void CreateFileDirectory(string filePath)
        {
            // The folder is empty for a bare file name and null for a root path; neither leaves
            // anything to create.
            var folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
                CreateDirectory(folder);
        }

        public static void CreateDirectory(string folder)
        {
            if (!Directory.Exists(folder))
                Directory.CreateDirectory(folder);
        }

        public static void DeleteDirectory(string folder)
        {
            if (!Directory.Exists(folder))
                return;
            // Resetting the attributes clears a read-only flag on this folder, which can block the
            // delete on Windows. Only the folder itself is reset, not its contents.
            var info = new DirectoryInfo(folder) { Attributes = FileAttributes.Normal };
            info.Delete(true);
        }

        /// <summary>
        /// Unlike the readers above, this throws when the file is missing.
        /// </summary>
        public static long GetFileSize(string path) => new FileInfo(path).Length;

        /// <summary>
        /// Adds up file lengths through all subfolders by calling itself, so the result is content
        /// size, not space used on disk. A missing folder throws.
        /// </summary>
        public static long GetFolderSize(string folder)
        {
            long total = 0;
            var info = new DirectoryInfo(folder);
            foreach (var file in info.GetFiles())
                total += file.Length;
            foreach (var sub in info.GetDirectories())
                total += GetFolderSize(sub.FullName);
            return total;
        }

        public static string FormatFileSize(long bytes)
        {
            // The unit is chosen before rounding: 1536 gives "1.50 KB", while 1048575 is still
            // below the MB limit and gives "1024.00 KB".
            var c = CultureInfo.InvariantCulture;
            if (bytes < 1024)
                return string.Format(c, "{0} B", bytes);
            if (bytes < 1048576)
                return string.Format(c, "{0:F2} KB", bytes / 1024f);
            if (bytes < 1073741824)
                return string.Format(c, "{0:F2} MB", bytes / 1048576f);
            return string.Format(c, "{0:F2} GB", bytes / 1073741824f);
        }

        /// <summary>Deletes the folder's files (not its subfolders); the first failure stops and is logged.</summary>
        public static void DeleteAllFilesInFolder(string folder)
        {
            if (!Directory.Exists(folder))
            {
                Log.Error("文件夹不存在: " + folder);
                return;
            }

            try
            {
                foreach (var file in Directory.GetFiles(folder))
                {
                    File.Delete(file);
                    Log.Info("已删除文件: " + file);
                }

                Log.Info("文件夹 " + folder + " 下的所有文件已删除完毕");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Files deleted before the failure stay deleted, and the caller gets no sign of it
                // beyond the log.
                Log.Error("删除文件时出错: " + e.Message);
            }
        }

        public static void SaveFileStream(string folder, string fileName, byte[] bytes)
        {
            CreateDirectory(folder);
            // Create mode replaces an existing file of that name. Only the folder was created
            // above, so a subfolder inside the file name must already exist.
            using var stream = new FileStream(folder + "/" + fileName, FileMode.Create, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush();
        }
    }
}
