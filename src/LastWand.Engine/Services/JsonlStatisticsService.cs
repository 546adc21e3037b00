using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LastWand.Engine.Services;

/// <summary>
/// Usage statistics kept locally: each progression event is appended as one JSON line,
/// <c>{"time": "...", "status": "start", "names": [a, b, c]}</c>, to the statistics file.
/// </summary>
/// <remarks>
/// Events sent before <see cref="Initialize"/> are queued with the time they happened and written, in
/// order, when the service is initialised; the queue holds at most <see cref="MAX_QUEUED_EVENTS"/> events
/// and drops later ones with a single warning. A failed write is logged and the event is lost; nothing
/// is thrown to the game.
/// </remarks>
public sealed class JsonlStatisticsService : IStatisticsService
{
    public const int MAX_QUEUED_EVENTS = 256;

    private static readonly JsonWriterOptions WRITER_OPTIONS = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly Queue<byte[]> queued = new();
    private bool droppedWarned;

    public JsonlStatisticsService(string path, ILog log, TimeProvider? time = null)
    {
        FilePath = path;
        this.log = log;
        this.time = time ?? TimeProvider.System;
    }

    public string FilePath { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Number of events waiting for <see cref="Initialize"/>.</summary>
    public int QueuedCount => queued.Count;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // The file is there from now on, so the line below points at something even before the first event.
        if (Append([])) log.Info($"Statistics are written to {FilePath}.");
        while (queued.Count > 0) Append(queued.Dequeue());
    }

    public void Progression(ProgressionStatus status, string name1, string name2, string name3)
    {
        var line = FormatLine(time.GetUtcNow(), status, name1, name2, name3);
        if (IsInitialized)
        {
            Append(line);
            return;
        }
        if (queued.Count < MAX_QUEUED_EVENTS)
        {
            queued.Enqueue(line);
        }
        else if (!droppedWarned)
        {
            droppedWarned = true;
            log.Warning($"Statistics are not initialised and {MAX_QUEUED_EVENTS} events are already waiting; later events are dropped.");
        }
    }

    public static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    /// <summary>One event as a UTF-8 line, line break included.</summary>
    public static byte[] FormatLine(DateTimeOffset when, ProgressionStatus status, string? name1, string? name2, string? name3)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WRITER_OPTIONS))
        {
            writer.WriteStartObject();
            writer.WriteString("time", when.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("status", StatusName(status));
            writer.WriteStartArray("names");
            writer.WriteStringValue(name1 ?? "");
            writer.WriteStringValue(name2 ?? "");
            writer.WriteStringValue(name3 ?? "");
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Appends <paramref name="line"/> (none: just makes sure the file exists); false when that failed, which is logged.</summary>
    private bool Append(byte[] line)
    {
        try
        {
            DataPaths.EnsureDirectoryFor(FilePath);
            // A named pipe or a device is no place to keep events in; said as plainly as any other failure.
            if (FileKind.DescribeIfNotRegular(FilePath) is { } kind) throw new IOException($"it is {kind}, not an ordinary file");
            using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            // A run that died mid-write can leave a half line; start on a fresh line so this event stays whole.
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                var last = stream.ReadByte();
                if (last != '\n') stream.WriteByte((byte)'\n');
            }
            stream.Seek(0, SeekOrigin.End);
            stream.Write(line);
            stream.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (line.Length == 0) log.Error($"The statistics file {FilePath} could not be created: {e.Message.TrimEnd('.')}. Events are logged here instead.");
            else log.Error($"A statistics event could not be written to {FilePath}: {e.Message.TrimEnd('.')}. {Encoding.UTF8.GetString(line).TrimEnd('\n')}");
            return false;
        }
    }
}
