using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brumhall.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log: three levels, to the console and to the host's log file. Messages start with the class name and a colon.</summary>
public static class Log
{
    /// <summary>Below this level nothing reaches the console (the file gets everything).</summary>
    public static LogLevel consoleLevel = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    /// <summary>Never throws: the log is called from error handlers, where a second exception would end the run.</summary>
    public static void Write(LogLevel level, string message)
    {
        var host = EngineHost.CurrentOrNull;
        if (host is not null) host.log.Write(level, message);
        else if (level >= consoleLevel) Echo(Format(level, message));
    }

    /// <summary>The one place that writes to the console; false when the console can't take the line (never throws).</summary>
    internal static bool Echo(string text)
    {
        try
        {
#pragma warning disable RS0030
            Console.Error.WriteLine(text);
#pragma warning restore RS0030
            return true;
        }
        catch (Exception) { return false; }
    }

    internal static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[W] " + message,
        LogLevel.Error => "[E] " + message,
        _ => "[I] " + message,
    };
}

/// <summary>
/// One host's log: kept in memory for tests, echoed to the console and appended to a file, each file line stamped
/// with the seconds since the host started. A sink that fails (a full disk, a closed console) drops the line and
/// counts it; writing to the log never throws.
/// </summary>
public sealed class LogSink : IDisposable
{
    readonly List<(LogLevel level, string message)> lines = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    TextWriter? file;
    int fileDrops, consoleDrops;
    public bool echoToConsole = true;
    public event Action<LogLevel, string>? messageLogged;

    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;
    /// <summary>Lines the log file or the console could not take.</summary>
    public int droppedLines => fileDrops + consoleDrops;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            OpenWriter(new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e)
        {
            Log.Echo($"[E] Log: can't open log file {path}: {e.Message}");
        }
    }

    /// <summary>Sends the file lines to this writer (tests hand in one that fails).</summary>
    public void OpenWriter(TextWriter writer)
    {
        file?.Dispose();
        file = writer;
    }

    /// <summary>The stamp of a file line: seconds since the host started, three decimals.</summary>
    public string Stamp() => clock.Elapsed.TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture).PadLeft(9);

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            if (lines.Count > 20000) lines.RemoveRange(0, 10000);
            lines.Add((level, message));
        }
        var text = Log.Format(level, message);
        if (echoToConsole && level >= Log.consoleLevel && !Log.Echo(text)) Interlocked.Increment(ref consoleDrops);
        WriteFile(text);
        try { messageLogged?.Invoke(level, message); }
        catch (Exception) { /* a listener's fault must not reach the caller of the log */ }
    }

    void WriteFile(string text)
    {
        var f = file;
        if (f is null) return;
        try
        {
            lock (f) f.WriteLine(Stamp() + " " + text);
        }
        catch (Exception)
        {
            // The same line goes on to the console and the memory; only the count remembers the file's loss.
            Interlocked.Increment(ref fileDrops);
        }
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (lines)
            foreach (var (l, m) in lines)
                if ((level is null || l == level) && m.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string fragment, LogLevel? level = null)
    {
        int n = 0;
        lock (lines)
            foreach (var (l, m) in lines)
                if ((level is null || l == level) && m.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose()
    {
        var f = file;
        file = null;
        if (f is null) return;
        if (fileDrops > 0) Log.Echo(Log.Format(LogLevel.Warning, $"Log: the log file lost {fileDrops} lines"));
        try
        {
            if (droppedLines > 0) f.WriteLine(Stamp() + " " + Log.Format(LogLevel.Warning, $"Log: {droppedLines} lines were dropped"));
        }
        catch (Exception) { }
        try { f.Dispose(); }
        catch (Exception) { }
    }
}
