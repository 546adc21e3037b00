namespace LastWand.Engine.Services;

/// <summary>Writes formatted log lines to a text writer (standard output by default).</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter writer;
    private readonly TimeProvider time;
    private readonly object gate = new();

    public ConsoleLog(TextWriter? writer = null, TimeProvider? time = null)
    {
        this.writer = writer ?? Console.Out;
        this.time = time ?? TimeProvider.System;
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    private void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(time.GetUtcNow(), level, message);
        lock (gate)
        {
            try
            {
                writer.WriteLine(line);
                writer.Flush();
            }
            catch (IOException)
            {
                // A closed terminal must not take the game down; there is nowhere left to report it.
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }
}
