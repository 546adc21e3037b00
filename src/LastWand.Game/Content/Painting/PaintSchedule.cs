namespace LastWand.Game.Content.Painting;

/// <summary>
/// When the game's pictures are painted. A window shows them, so by default they are painted ahead, on all cores,
/// before the first frame needs them. A run with no window (headless, the simulator) reads the pixels of only a
/// few pictures (where a hat's painted top lies), so its host asks for <see cref="OnlyWhenRead"/> before the content
/// is prepared: every picture then knows its size and shape at once and is painted only if its pixels are read.
/// </summary>
public static class PaintSchedule
{
    private static volatile bool ahead = true;

    /// <summary>True while pictures are painted as they are made.</summary>
    public static bool Ahead => ahead;

    /// <summary>From now on pictures are painted only when their pixels are first read. For hosts with no window.</summary>
    public static void OnlyWhenRead() => ahead = false;
}
