using LastWand.Engine.Services;

namespace LastWand.Game.Simulation;

/// <summary>
/// The log of a simulated match: it keeps nothing but counts errors, and among them the failures of game code
/// (the engine logs those with their exception), keeping the first of those to show.
/// </summary>
public sealed class CountingLog : ILog
{
    public int Errors { get; private set; }

    public int Exceptions { get; private set; }

    public string? FirstException { get; private set; }

    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message)
    {
        Errors++;
        if (!IsException(message)) return;
        Exceptions++;
        FirstException ??= message;
    }

    /// <summary>Whether a logged error carries an exception: its type name followed by a colon, or a stack frame.</summary>
    public static bool IsException(string message) =>
        message.Contains("Exception:", StringComparison.Ordinal) || message.Contains("Exception (", StringComparison.Ordinal)
        || message.Contains("\n   at ", StringComparison.Ordinal);
}
