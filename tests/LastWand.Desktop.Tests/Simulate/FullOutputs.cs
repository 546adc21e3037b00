using System.Text;

namespace LastWand.Desktop.Tests.Simulate;

/// <summary>A console sent to a full disk: every write fails.</summary>
internal sealed class FullWriter : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => throw new IOException("No space left on device");

    public override void Write(string? value) => throw new IOException("No space left on device");
}

/// <summary>A file on a disk with room for <c>room</c> bytes: a write that does not fit puts what fits, then fails as a full disk does.</summary>
internal sealed class FullDiskStream : MemoryStream
{
    private readonly long room;

    public FullDiskStream(long room) => this.room = room;

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    public override void Write(byte[] buffer, int offset, int count)
    {
        var fits = (int)Math.Clamp(room - Position, 0, count);
        base.Write(buffer, offset, fits);
        if (fits < count) throw new IOException("No space left on device");
    }
}
