using System.Text;

namespace LastWand.Desktop.Tests.Simulate;

/// <summary>A console sent to a full disk: every write fails.</summary>
internal sealed class FullWriter : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => throw new IOException("No space left on device");

    public override void Write(string? value) => throw new IOException("No space left on device");
}
