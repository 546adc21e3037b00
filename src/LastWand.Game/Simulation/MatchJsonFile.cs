using LastWand.Engine.Services;

namespace LastWand.Game.Simulation;

/// <summary>
/// The <c>--json</c> file of a run, written a match at a time as the matches finish, so a run that is cut off keeps
/// every match that finished. A write that fails (a full disk) stops the file, keeps it whole up to the last match
/// written and is kept to be reported; the run goes on without it.
/// </summary>
public sealed class MatchJsonFile : IDisposable
{
    private readonly Stream stream;
    private readonly SimulationPlan plan;
    private long whole;

    public MatchJsonFile(Stream stream, SimulationPlan plan, string path)
    {
        this.stream = stream;
        this.plan = plan;
        Path = path;
        whole = stream.CanSeek ? stream.Position : 0;
    }

    public string Path { get; }

    /// <summary>Matches written whole.</summary>
    public int Written { get; private set; }

    /// <summary>Why writing stopped, or null while it goes on.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Creates (or empties) the file, or says why it cannot: a path that is not an ordinary file (a named pipe would
    /// wait for a reader, a device never fills) is refused before it is opened.
    /// </summary>
    public static MatchJsonFile? Create(string path, SimulationPlan plan, out string? problem)
    {
        problem = null;
        if (FileKind.DescribeIfNotRegular(path) is { } kind)
        {
            problem = $"{path} is {kind}, not an ordinary file";
            return null;
        }
        try
        {
            return new MatchJsonFile(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), plan, path);
        }
        catch (Exception e) when (IsWriteFailure(e) || e is ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(MatchResult match)
    {
        if (Failure != null) return;
        try
        {
            stream.Write(MatchJson.Line(match, plan).Span);
            stream.Flush();
            whole = stream.CanSeek ? stream.Position : whole;
            Written++;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Failure = e.Message;
            TakeBackPartialLine();
        }
    }

    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Failure ??= e.Message;
        }
    }

    // A disk that fills in the middle of a line leaves part of it: cut the file back to the last whole match.
    private void TakeBackPartialLine()
    {
        try
        {
            if (stream.CanSeek && stream.Length > whole) stream.SetLength(whole);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Nothing more can be done for the file; its failure is already kept.
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException;
}
