using System.Text;

namespace Brumhall.Game;

/// <summary>Whole-file text helpers and the atomic replace that every profile write goes through.</summary>
public static class FileIO
{
    /// <summary>Runs between writing the temporary file and replacing the old one (tests interrupt a save here).</summary>
    internal static Action<string>? beforeReplace;

    static FileIO() => TzGameStatics.register(typeof(FileIO), TzStaticScope.Process, resetStatics);

    static void resetStatics()
    {
        beforeReplace = null;
    }

    public static void writeToFile(string data, string filePath) => replaceFile(filePath, new UTF8Encoding(false).GetBytes(data ?? ""));

    public static string readFromFile(string filePath) => File.ReadAllText(filePath, Encoding.UTF8);

    /// <summary>
    /// Writes a sibling temporary file, flushes it to disk and moves it over the target, so a crash mid-save
    /// leaves either the old file or the new one, never a truncated one.
    /// </summary>
    public static void replaceFile(string filePath, byte[] content)
    {
        if (string.IsNullOrEmpty(filePath)) throw new ArgumentException("no file path");
        var dir = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = filePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(content);
                fs.Flush(true);
            }
            beforeReplace?.Invoke(filePath);
            File.Move(tmp, filePath, true);
        }
        finally
        {
            // Never hides the write's own fault (a full disk) behind a failed clean-up.
            try { if (File.Exists(tmp)) File.Delete(tmp); }
            catch (Exception) { }
        }
    }
}
