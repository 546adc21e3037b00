namespace LastWand.Game.Content.Arena;

/// <summary>Repeatable scatter for the arena's details: the same map always bakes the same picture.</summary>
internal static class ArenaHash
{
    public static uint Of(int x, int y, int salt)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)salt * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A number in [0, 1).</summary>
    public static float Unit(int x, int y, int salt) => (Of(x, y, salt) & 0xFFFFFF) / (float)0x1000000;
}
