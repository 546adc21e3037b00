namespace LastWand.Engine.Services;

/// <summary>Where the game writes its messages: one line each.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);

    /// <summary>Detail for chasing a fault; a log without a debug level keeps it as information.</summary>
    void Debug(string message) => Info(message);
}

/// <summary>A log kept in memory (tests, and worlds made without a file log).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    private readonly object gate = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Info(string message) { lock (gate) lines.Add(message); }

    public void Warning(string message) { lock (gate) lines.Add("warning: " + message); }

    public void Error(string message) { lock (gate) lines.Add("error: " + message); }

    public void Debug(string message) { lock (gate) lines.Add("debug: " + message); }

    public bool Contains(string text)
    {
        lock (gate) return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }
}
