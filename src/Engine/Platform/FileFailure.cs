namespace Brumhall.Engine;

/// <summary>Names the cause of a failed file write, so a failing save is reported once per cause and a full disk can be told apart.</summary>
public static class FileFailure
{
    // errno values of Linux and macOS, and the Windows error codes, as .NET puts them into IOException.HResult.
    const int ENOSPC = 28, EDQUOT_LINUX = 122, EDQUOT_MAC = 69, EROFS = 30;
    const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027);

    public static bool IsDiskFull(Exception e)
    {
        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is not IOException io) continue;
            int h = io.HResult;
            if (h is ENOSPC or EDQUOT_LINUX or EDQUOT_MAC or WinDiskFull or WinHandleDiskFull) return true;
            if (x.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>A short name of the cause: "disk full", "read-only file system", "access denied", "no such folder", "not a folder", "a file is in the way" or the exception's type.</summary>
    public static string Cause(Exception e)
    {
        if (IsDiskFull(e)) return "disk full";
        if (e is IOException { HResult: EROFS } || e.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase)) return "read-only file system";
        if (e is UnauthorizedAccessException) return "access denied";
        if (e is DirectoryNotFoundException) return "no such folder";
        if (e is IOException && e.Message.Contains("Not a directory", StringComparison.OrdinalIgnoreCase)) return "not a folder";
        if (e is IOException && e.Message.Contains("already exists", StringComparison.OrdinalIgnoreCase)) return "a file is in the way";
        return e.GetType().Name;
    }
}
