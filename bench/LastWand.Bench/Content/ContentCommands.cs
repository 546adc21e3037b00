using LastWand.Game.Content.Art;

namespace LastWand.Bench.Content;

/// <summary>Content tools: a contact sheet of the art set, and the painting and synthesis timings.</summary>
public static class ContentCommands
{
    public static int ContactSheet(string[] args)
    {
        var file = args.Length > 0 ? args[0] : "contact-sheet.png";
        var set = ArtSet.Paint(ArtBook.Recipes());
        Content.ContactSheet.Write(set, file, args.Length > 1 ? args[1] : null);
        Console.WriteLine($"Art painted: {set.Count} sprites in {set.PaintMilliseconds:0} ms; sheet written to {file}");
        return 0;
    }

    public static int Timing(string[] args)
    {
        var recipes = ArtBook.Recipes();
        ArtSet.Paint(recipes); // warm the native library and the JIT
        var serial = ArtSet.Paint(recipes, parallel: false);
        var parallel = ArtSet.Paint(recipes);
        Console.WriteLine($"Art painted: {parallel.Count} sprites in {parallel.PaintMilliseconds:0} ms (one core: {serial.PaintMilliseconds:0} ms, ratio {serial.PaintMilliseconds / parallel.PaintMilliseconds:0.0}x)");
        return 0;
    }
}
