using System.Runtime.InteropServices;

namespace Brumhall.Engine;

/// <summary>
/// Tells a regular file from a device, a pipe or a socket, which .NET's file information does not. Linux answers
/// through statx; where that call is missing the check lets the file pass and the reader's size limit holds.
/// </summary>
public static class FileKind
{
    const int AT_FDCWD = -100;
    const uint STATX_TYPE = 1;
    const int ModeOffset = 28;
    const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000, S_IFCHR = 0x2000, S_IFBLK = 0x6000, S_IFIFO = 0x1000, S_IFSOCK = 0xC000;

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>True for a regular file (links followed); otherwise false with what it is ("a character device", ...).</summary>
    public static bool IsRegularFile(string path, out string kind)
    {
        kind = "a regular file";
        if (!OperatingSystem.IsLinux()) return true;
        var buffer = new byte[256];
        int rc;
        try { rc = statx(AT_FDCWD, path, 0, STATX_TYPE, buffer); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
        if (rc != 0) return true;
        int mode = BitConverter.ToUInt16(buffer, ModeOffset) & S_IFMT;
        kind = mode switch
        {
            S_IFREG => "a regular file",
            S_IFDIR => "a folder",
            S_IFCHR => "a character device",
            S_IFBLK => "a block device",
            S_IFIFO => "a pipe",
            S_IFSOCK => "a socket",
            _ => "not a regular file",
        };
        return mode == S_IFREG;
    }
}
