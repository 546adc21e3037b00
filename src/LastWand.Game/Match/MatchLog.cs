using System.Buffers;
using System.Numerics;
using System.Text.Json;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Flow;

namespace LastWand.Game.Match;

/// <summary>
/// Writes one JSON object per line for every match event, for testing and balancing: when it happened (game time
/// and frame), what happened and the figures that go with it. Lines collect in memory and go to the stream in
/// large pieces (and at the end of every match), so a busy frame only formats a few bytes into the buffer.
/// A log that cannot be written (a full disk, a device that refuses) never reaches the match: the failure is
/// reported once, the lines written so far are kept whole (a piece cut short is taken back off the file), and
/// the log writes nothing more in this run.
/// </summary>
public sealed class MatchLog : IMatchObserver, IDisposable
{
    /// <summary>The buffer goes to the stream once it holds this many bytes.</summary>
    public const int FLUSH_BYTES = 64 * 1024;

    private readonly Stream stream;
    private readonly ArrayBufferWriter<byte> buffer = new(FLUSH_BYTES * 2);
    private readonly Utf8JsonWriter json;
    private readonly Func<World?> world;
    private readonly ILog? problems;
    private readonly string name;
    private long written;
    private bool disposed;

    /// <summary>Logs to <paramref name="stream"/>, timing each line by the world being stepped.</summary>
    public MatchLog(Stream stream, ILog? problems = null, string name = "the match log")
        : this(stream, static () => World.CurrentOrNull, problems, name)
    {
    }

    /// <param name="problems">Where a failed write is reported (once); null reports to the log of the world being stepped.</param>
    /// <param name="name">How that report names the log, usually its path.</param>
    public MatchLog(Stream stream, Func<World?> world, ILog? problems = null, string name = "the match log")
    {
        this.stream = stream;
        this.world = world;
        this.problems = problems;
        this.name = name;
        written = stream.CanSeek ? stream.Position : 0;
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true });
    }

    /// <summary>
    /// Creates (or empties) the file at <paramref name="path"/> and logs to it. Unbuffered below the log's own
    /// buffer, so a write that fails fails at once and the log knows how much of the file is whole.
    /// </summary>
    public static MatchLog Create(string path, ILog? problems = null) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan), problems, path);

    /// <summary>True once a write failed: from then on the log writes nothing.</summary>
    public bool Failed { get; private set; }

    public void OnState(GameState state)
    {
        Begin("state");
        json.WriteString("state", StateName(state));
        End();
    }

    public void OnSpawn(string kind, Vector2 position, bool replacement)
    {
        Begin("spawn");
        json.WriteString("kind", kind);
        Position(position);
        json.WriteBoolean("replacement", replacement);
        End();
    }

    public void OnDeath(string victim, string cause, string? killer, Vector2 position)
    {
        Begin("death");
        json.WriteString("victim", victim);
        json.WriteString("cause", cause);
        if (killer == null) json.WriteNull("killer");
        else json.WriteString("killer", killer);
        Position(position);
        End();
    }

    public void OnCounter(string text, int remainder)
    {
        Begin("counter");
        json.WriteString("text", text);
        json.WriteNumber("remainder", remainder);
        End();
    }

    public void OnRemainder(int remainder)
    {
        Begin("remainder");
        json.WriteNumber("remainder", remainder);
        End();
    }

    public void OnDeadBodies(int count)
    {
        Begin("bodies");
        json.WriteNumber("count", count);
        End();
    }

    public void OnPickup(string name)
    {
        Begin("pickup");
        json.WriteString("name", name);
        End();
    }

    public void OnPause(bool paused)
    {
        Begin("pause");
        json.WriteBoolean("paused", paused);
        End();
        // A paused match is one a person may be looking at: what happened so far is on disk.
        Flush();
    }

    public void OnEnd(HeroResult result)
    {
        Begin("end");
        json.WriteString("result", result.victory ? "victory" : "defeat");
        json.WriteNumber("place", result.place);
        json.WriteNumber("kills", result.kills);
        json.WriteNumber("survived", MathF.Round(result.survived, 3));
        End();
        // A decided match is worth keeping even if the run is cut short later.
        Flush();
    }

    /// <summary>Writes what is buffered to the stream.</summary>
    public void Flush()
    {
        if (disposed || Failed) return;
        WriteBuffer();
        if (Failed) return;
        try
        {
            stream.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        json.Dispose();
        try
        {
            stream.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Closing flushes what a buffered stream still holds; losing that was reported if it was ours to report.
            if (!Failed) Fail(e);
        }
    }

    /// <summary>The state as the log names it.</summary>
    public static string StateName(GameState state) => state switch
    {
        GameState.Waiting => "Waiting",
        GameState.PreActive => "PreActive",
        GameState.Active => "Active",
        GameState.End => "End",
        _ => "Unknown",
    };

    private void Begin(string name)
    {
        if (Failed) buffer.ResetWrittenCount();
        json.Reset(buffer);
        json.WriteStartObject();
        var clock = world()?.Clock;
        json.WriteNumber("time", MathF.Round(clock?.GameTime ?? 0f, 4));
        json.WriteNumber("frame", clock?.FrameCount ?? 0);
        json.WriteString("event", name);
    }

    private void Position(Vector2 position)
    {
        json.WriteNumber("x", MathF.Round(position.X, 3));
        json.WriteNumber("y", MathF.Round(position.Y, 3));
    }

    private void End()
    {
        json.WriteEndObject();
        json.Flush();
        buffer.Write("\n"u8);
        if (buffer.WrittenCount >= FLUSH_BYTES && !disposed) WriteBuffer();
    }

    // Only whole lines are ever handed to the stream, so the file is whole up to the last piece that went through.
    private void WriteBuffer()
    {
        if (Failed || buffer.WrittenCount == 0) return;
        try
        {
            stream.Write(buffer.WrittenSpan);
            written += buffer.WrittenCount;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
        buffer.ResetWrittenCount();
    }

    private void Fail(Exception e)
    {
        Failed = true;
        buffer.ResetWrittenCount();
        var kept = TakeBackPartialWrite();
        var report = $"The match log {name} could not be written ({e.Message}); the match goes on and the log writes nothing more"
            + (kept ? " (the lines written before stay whole)." : ".");
        (problems ?? world()?.Log)?.Warning(report);
    }

    // A disk that fills in the middle of a piece leaves part of it in the file: cut the file back to the last whole line.
    private bool TakeBackPartialWrite()
    {
        try
        {
            if (!stream.CanSeek) return false;
            if (stream.Length > written) stream.SetLength(written);
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            return false;
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException;
}
