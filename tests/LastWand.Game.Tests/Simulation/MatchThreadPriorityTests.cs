/*
 * Checks on Linux that MatchThreadPriority lowers only the thread that calls it, by reading
 * niceness from /proc before and after.
 */
using LastWand.Game.Simulation;

namespace LastWand.Game.Tests.Simulation;

public sealed class MatchThreadPriorityTests
{
    [Fact]
    public void OnlyTheCallingThreadIsLowered()
    {
        if (!OperatingSystem.IsLinux()) return;
        var testThreadBefore = NicenessOf("thread-self");
        int before = 0, after = 0;
        // Run on a thread of its own, so the test runner's thread keeps its priority.
        var match = new Thread(() =>
        {
            before = NicenessOf("thread-self");
            MatchThreadPriority.LowerCurrent();
            after = NicenessOf("thread-self");
        });
        match.Start();
        match.Join();

        // Niceness stops at 19: 0 becomes 3, but 18 becomes 19.
        Assert.Equal(Math.Min(before + 3, 19), after);
        Assert.Equal(testThreadBefore, NicenessOf("thread-self"));
        Assert.Equal(testThreadBefore, NicenessOf("self"));
    }

    // The 19th field of /proc/…/stat, counted after the command name in parentheses (which may hold spaces).
    private static int NicenessOf(string who)
    {
        var stat = File.ReadAllText($"/proc/{who}/stat");
        // Skipping ") " makes the third field index 0, so the 19th is index 16.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
