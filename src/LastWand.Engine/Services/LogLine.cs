using System.Globalization;
using System.Text;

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
    /// message is always exactly one line and cannot pass itself off as another entry.
    /// </summary>
    public static string OneLine(string message)
    {
        if (message.AsSpan().IndexOfAny('\n', '\r') < 0) return message;
        var sb = new StringBuilder(message.Length + 8);
        for (int i = 0; i < message.Length; i++)
        {
            var c = message[i];
            if (c == '\r')
            {
                if (i + 1 < message.Length && message[i + 1] == '\n') i++;
                sb.Append("\\n");
            }
            else if (c == '\n') sb.Append("\\n");
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
