using System.Globalization;

namespace LastWand.Engine.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Detail for whoever is chasing a fault; players and routine reading can skip it.</summary>
    Debug,
}

/// <summary>The one-line form of a message: UTC timestamp, level, then the message itself.</summary>
public static class LogLine
{
    public static string Format(DateTimeOffset time, LogLevel level, string message)
    {
        var label = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            LogLevel.Debug => "DEBUG",
            _ => "INFO ",
        };
        var stamp = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        return stamp + " " + label + " " + OneLine(message ?? "");
    }

    /// <summary>
    /// Line breaks inside a message (stack traces, text typed by the player) are written as <c>\n</c>, so a
    /// message is always exactly one line and cannot pass itself off as another entry; other unprintable
    /// characters (a settings key holding an escape sequence) are shown escaped too, since lines are echoed
    /// to the terminal.
    /// </summary>
    public static string OneLine(string message) =>
        PrintableText.Escape(message.Replace("\r\n", "\n", StringComparison.Ordinal));
}
