using System.Diagnostics;
using LastWand.Game.Content.Art;

namespace LastWand.Bench.Content;

/// <summary>
/// Content tools: "contact-sheet FILE.png [GROUP]" paints the art set into one picture to look at;
/// "content-timing" measures painting and synthesis the way start-up does, against a one-core baseline.
/// </summary>
public static class ContentCommands
{
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0) return false;
        switch (args[0])
        {
            case "contact-sheet":
                var file = args.Length > 1 ? args[1] : "contact-sheet.png";
                var set = ArtSet.Paint(ArtBook.Recipes());
                ContactSheet.Write(set, file, args.Length > 2 ? args[2] : null);
                Console.WriteLine($"Art painted: {set.Count} sprites in {set.PaintMilliseconds:0} ms; sheet written to {file}");
                return true;
            case "content-timing":
                Timing();
                return true;
            default:
                return false;
        }
    }

    private static void Timing()
    {
        var recipes = ArtBook.Recipes();
        ArtSet.Paint(recipes); // warm the native library and the JIT
        var serial = ArtSet.Paint(recipes, parallel: false);
        var parallel = ArtSet.Paint(recipes);
        Console.WriteLine($"Art painted: {parallel.Count} sprites in {parallel.PaintMilliseconds:0} ms (one core: {serial.PaintMilliseconds:0} ms, ratio {serial.PaintMilliseconds / parallel.PaintMilliseconds:0.0}x)");
    }
}
