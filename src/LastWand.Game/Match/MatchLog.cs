using System.Buffers;
using System.Numerics;
using System.Text.Json;
using LastWand.Engine.Core;
using LastWand.Game.Flow;

namespace LastWand.Game.Match;

/// <summary>
/// Writes one JSON object per line for every match event, for testing and balancing: when it happened (game time
/// and frame), what happened and the figures that go with it. Lines collect in memory and go to the stream in
/// large pieces (and at the end of every match), so a busy frame only formats a few bytes into the buffer.
/// </summary>
public sealed class MatchLog : IMatchObserver, IDisposable
{
    /// <summary>The buffer goes to the stream once it holds this many bytes.</summary>
    public const int FLUSH_BYTES = 64 * 1024;

    private readonly Stream stream;
    private readonly ArrayBufferWriter<byte> buffer = new(FLUSH_BYTES * 2);
    private readonly Utf8JsonWriter json;
    private readonly Func<World?> world;
    private bool disposed;

    /// <summary>Logs to <paramref name="stream"/>, timing each line by the world being stepped.</summary>
    public MatchLog(Stream stream)
        : this(stream, static () => World.CurrentOrNull)
    {
    }

    public MatchLog(Stream stream, Func<World?> world)
    {
        this.stream = stream;
        this.world = world;
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true });
    }

    /// <summary>Creates (or empties) the file at <paramref name="path"/> and logs to it.</summary>
    public static MatchLog Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 4096, FileOptions.SequentialScan));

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
        if (disposed) return;
        if (buffer.WrittenCount > 0)
        {
            stream.Write(buffer.WrittenSpan);
            buffer.ResetWrittenCount();
        }
        stream.Flush();
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        json.Dispose();
        stream.Dispose();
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
        if (buffer.WrittenCount >= FLUSH_BYTES && !disposed)
        {
            stream.Write(buffer.WrittenSpan);
            buffer.ResetWrittenCount();
        }
    }
}
