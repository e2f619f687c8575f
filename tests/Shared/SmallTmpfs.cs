using System.Diagnostics;

namespace Brumhall.Tests.Shared;

/// <summary>
/// A tiny tmpfs mounted for one test, to give the game a real full disk. Mounting needs root (or CAP_SYS_ADMIN);
/// where the machine does not allow it, tests marked <see cref="SmallTmpfsFactAttribute"/> are skipped with the reason.
/// </summary>
public sealed class SmallTmpfs : IDisposable
{
    public readonly string path;

    public SmallTmpfs(int kilobytes, bool readOnly = false)
    {
        path = Path.Combine(Path.GetTempPath(), "brumhall-tmpfs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (ok, why) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777{(readOnly ? ",ro" : "")}", "tmpfs", path);
        if (!ok)
        {
            Directory.Delete(path);
            throw new InvalidOperationException("can't mount a tmpfs: " + why);
        }
    }

    /// <summary>Fills the file system to the last byte with one file; returns its path (delete it to free the space).</summary>
    public string Fill()
    {
        var filler = Path.Combine(path, "filler.bin");
        using var fs = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) fs.Write(block);
        }
        catch (IOException) { }
        // Smaller pieces take what the blocks left over.
        try
        {
            while (true) fs.Write(block, 0, 1);
        }
        catch (IOException) { }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", "-l", path);
        try { Directory.Delete(path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static (bool ok, string why) Run(string file, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            string err = p.StandardError.ReadToEnd();
            p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(10000)) { p.Kill(); return (false, file + " did not finish"); }
            return (p.ExitCode == 0, err.Trim());
        }
        catch (Exception e) { return (false, e.Message); }
    }

    static string? probed;

    /// <summary>Why a tmpfs can't be mounted here, or null when it can (tried once per run).</summary>
    public static string? WhyNot()
    {
        if (probed != null) return probed.Length == 0 ? null : probed;
        if (!OperatingSystem.IsLinux()) probed = "a small tmpfs needs Linux";
        else
        {
            try
            {
                using (new SmallTmpfs(16)) { }
                probed = "";
            }
            catch (InvalidOperationException e) { probed = e.Message + " (the full-disk test needs root or CAP_SYS_ADMIN)"; }
        }
        return probed.Length == 0 ? null : probed;
    }
}

/// <summary>A test that needs a small tmpfs; skipped, saying why, where mounting is not allowed.</summary>
public sealed class SmallTmpfsFactAttribute : FactAttribute
{
    public SmallTmpfsFactAttribute()
    {
        var why = SmallTmpfs.WhyNot();
        if (why != null) Skip = why;
    }
}
