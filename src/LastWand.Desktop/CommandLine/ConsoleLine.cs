namespace LastWand.Desktop.CommandLine;

/// <summary>A line for the console that may have nowhere to go (standard error sent to a full disk or <c>/dev/full</c>).</summary>
public static class ConsoleLine
{
    /// <summary>Writes <paramref name="line"/> to <paramref name="writer"/>; false, and nothing thrown, when it cannot be written.</summary>
    public static bool TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            return false;
        }
    }
}
