/*
 * Tags warnings and errors with a lower-case prefix and passes all three levels through one locked
 * write.
 */
using LastWand.Engine.Services;

namespace LastWand.Desktop.Hosting;

/// <summary>Writes each message as one line on stdout.</summary>
public sealed class ConsoleLog : ILog
{
    /// <summary>
    /// Guards writes made through this instance only.
    /// </summary>
    private readonly object gate = new();

    public void Info(string message) => Write(message);

    public void Warning(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    private void Write(string line)
    {
        lock (gate) Console.Out.WriteLine(line);
    }
}
