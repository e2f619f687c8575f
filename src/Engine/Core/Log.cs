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

    public static void Write(LogLevel level, string message)
    {
        var host = EngineHost.CurrentOrNull;
        if (host is not null) host.log.Write(level, message);
        else if (level >= consoleLevel) Echo(Format(level, message));
    }

    /// <summary>The one place that writes to the console; everything else goes through the log.</summary>
#pragma warning disable RS0030
    internal static void Echo(string text) => Console.Error.WriteLine(text);
#pragma warning restore RS0030

    internal static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[W] " + message,
        LogLevel.Error => "[E] " + message,
        _ => "[I] " + message,
    };
}

/// <summary>One host's log: kept in memory for tests, echoed to the console and appended to a file.</summary>
public sealed class LogSink : IDisposable
{
    readonly List<(LogLevel level, string message)> lines = new();
    StreamWriter? file;
    public bool echoToConsole = true;
    public event Action<LogLevel, string>? messageLogged;

    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Log.Echo($"[E] Log: can't open log file {path}: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            if (lines.Count > 20000) lines.RemoveRange(0, 10000);
            lines.Add((level, message));
        }
        var text = Log.Format(level, message);
        if (echoToConsole && level >= Log.consoleLevel) Log.Echo(text);
        file?.WriteLine(text);
        messageLogged?.Invoke(level, message);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (lines)
            foreach (var (l, m) in lines)
                if ((level is null || l == level) && m.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string fragment)
    {
        int n = 0;
        lock (lines)
            foreach (var (_, m) in lines)
                if (m.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
