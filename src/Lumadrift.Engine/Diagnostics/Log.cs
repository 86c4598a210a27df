namespace Lumadrift.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine log. Lines are kept in memory (the script driver's <c>expect log</c> reads them) and go to
/// the sinks a host adds: the console and a log file in the data folder.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> lines = [];
    private readonly List<Action<LogLine>> sinks = [];
    private readonly object gate = new();

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    public void AddSink(Action<LogLine> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Safe from any thread: the encoder thread writes its completion line this way.</summary>
    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        Action<LogLine>[] targets;
        lock (gate)
        {
            // A long session must not grow the log without bound.
            if (lines.Count >= 20_000)
            {
                lines.RemoveRange(0, 10_000);
            }

            lines.Add(line);
            targets = sinks.ToArray();
        }

        foreach (var sink in targets)
        {
            try
            {
                sink(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk, a file taken away or a closed console must not take the application down with the log.
            }
        }
    }

    public bool Contains(string text) => Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>A sink that appends to a file, creating its folder.</summary>
    public static Action<LogLine> FileSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var gate = new object();
        return line =>
        {
            lock (gate)
            {
                File.AppendAllText(path, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level} {line.Text}\n");
            }
        };
    }

    public static Action<LogLine> ConsoleSink() =>
        line => (line.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line.Text);
}
