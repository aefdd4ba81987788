namespace Quorvane.Engine;

public enum LogLevel
{
    Info,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>A line about one object (a component, say); sinks that have no use for the object write the line alone.</summary>
    void Write(LogLevel level, string message, object? context) => Write(level, message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        else Console.WriteLine(message);
    }
}

/// <summary>Keeps every line, for tests.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message, object? Context)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message, object? Context)> Lines => lines;
    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void Write(LogLevel level, string message, object? context)
    {
        lock (lines) lines.Add((level, message, context));
    }

    public void Clear() => lines.Clear();
}

/// <summary>Information and error lines; to the console when no host runs.</summary>
public static class Log
{
    private static readonly ILogSink Fallback = new ConsoleLogSink();

    private static ILogSink Sink => GameHost.Current?.LogSink ?? Fallback;

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);
    public static void Error(string message) => Sink.Write(LogLevel.Error, message);
    public static void Error(string message, object context) => Sink.Write(LogLevel.Error, message, context);
}
