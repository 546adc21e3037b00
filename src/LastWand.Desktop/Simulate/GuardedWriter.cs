using System.Text;

namespace LastWand.Desktop.Simulate;

/// <summary>
/// Standard output as the simulator writes it: the first write that fails (a full disk, <c>/dev/full</c>) is kept
/// and everything after it is dropped, so a console that cannot be written ends the run with a clear word
/// instead of an exception on a job's thread.
/// </summary>
public sealed class GuardedWriter : TextWriter
{
    private readonly TextWriter inner;
    private readonly object gate = new();

    public GuardedWriter(TextWriter inner) => this.inner = inner;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>Why writing stopped, or null while it goes on.</summary>
    public string? Failure { get; private set; }

    public override void Write(char value) => Guard(() => inner.Write(value));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    public override void Flush() => Guard(inner.Flush);

    private void Guard(Action write)
    {
        lock (gate)
        {
            if (Failure != null) return;
            try
            {
                write();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Failure = e.Message;
            }
        }
    }
}
