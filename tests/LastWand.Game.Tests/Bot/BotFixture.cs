using System.Numerics;
using LastWand.Game.Bot;

namespace LastWand.Game.Tests.Bot;

/// <summary>Small arenas and views for the bot's judgement, without a match.</summary>
internal static class BotFixture
{
    /// <summary>An open floor 40 × 40 nodes (20 × 20 units) with a wall around it.</summary>
    public static BotMap Open()
    {
        var rows = new string[40];
        for (int r = 0; r < rows.Length; r++)
            rows[r] = r == 0 || r == rows.Length - 1 ? new string('#', 40) : "#" + new string('.', 38) + "#";
        return BotMap.FromRows(rows);
    }

    /// <summary>
    /// A 20 × 12-node room (10 × 6 units) with a 5 × 5-node safe island in its lower left (nodes 2 to 6 both ways);
    /// its inner 3 × 3 nodes are the solid safe spots, around world (2, 2).
    /// </summary>
    public static BotMap Island() => BotMap.FromRows(
        "####################",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#.+++++............#",
        "#.+++++............#",
        "#.+++++............#",
        "#.+++++............#",
        "#.+++++............#",
        "#..................#",
        "####################");

    public static readonly Vector2 ISLAND_MIDDLE = new(2f, 2f);

    public static BotView View(Vector2 hero, params Vector2[] rivals)
    {
        var view = new BotView
        {
            Active = true,
            Hero = hero,
            Foot = hero,
            Tip = hero,
            KillReady = true,
            GameTime = 10f,
        };
        foreach (var r in rivals) view.Rivals.Add(new BotRival(r, r, Frozen: false));
        return view;
    }
}
