/*
 * Runs console tools that paint art or synthesise sounds, print what they did and return 0.
 * ContactSheet paints the set and leaves the layout to the class of the same name. Timing compares
 * one-core and parallel runs, then times single recipes and a lone click sound. SoundDump builds a
 * WAV header by hand in front of each clip's samples.
 */
using System.Diagnostics;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;

namespace LastWand.Bench.Content;

/// <summary>Content tools: a contact sheet of the art set, and the painting and synthesis timings.</summary>
public static class ContentCommands
{
    public static int ContactSheet(string[] args)
    {
        var file = args.Length > 0 ? args[0] : "contact-sheet.png";
        var set = ArtSet.Paint(ArtBook.Recipes());
        // Qualified with Content because this method's own name hides the class here.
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
        // The query is lazy: the recipes are painted, one after another, when the line that prints
        // them reads it. Reading it a second time would paint and time them all again.
        var slowest = recipes.Select(r =>
        {
            var w = Stopwatch.StartNew();
            Game.Content.Painting.SpritePainting.Paint(r.Name, r.Width, r.Height, r.Pivot, r.PixelsPerUnit, r.Draw, r.Border);
            return (r.Name, Ms: w.Elapsed.TotalMilliseconds);
        }).OrderByDescending(x => x.Ms).Take(6);
        Console.WriteLine("  slowest: " + string.Join(", ", slowest.Select(x => $"{x.Name} {x.Ms:0.0} ms")));
        var one = new SoundSet(SoundBook.Recipes()).MakeAll(parallel: false);
        var all = new SoundSet(SoundBook.Recipes()).MakeAll(parallel: true);
        Console.WriteLine($"Sounds made: {SoundBook.Recipes().Count} clips in {all:0} ms (one core: {one:0} ms, ratio {one / all:0.0}x)");
        // Started before the set is created, so the figure covers construction as well as the one
        // clip.
        var watch = Stopwatch.StartNew();
        var fresh = new SoundSet(SoundBook.Recipes());
        fresh.Get(SoundBook.CLICK);
        Console.WriteLine($"First click ready in {watch.Elapsed.TotalMilliseconds:0.0} ms without waiting for the music");
        return 0;
    }

    /// <summary>Writes every sound as a 16-bit WAV file into a folder, to listen to or measure.</summary>
    public static int SoundDump(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "sounds";
        Directory.CreateDirectory(folder);
        var set = new SoundSet(SoundBook.Recipes());
        foreach (var name in set.Names)
        {
            var clip = set.Get(name);
            using var file = File.Create(Path.Combine(folder, name + ".wav"));
            using var w = new BinaryWriter(file);
            var bytes = clip.Samples.Length * 2;
            // The 36 counts what follows the size field before the samples: 4 for WAVE, 24 for the
            // fmt chunk and 8 for the data header. The u8 literals write bare bytes, where a
            // string would get a length prefix.
            w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.Channels); w.Write(clip.SampleRate);
            // Byte rate, then block size, then bits per sample: 44100 Hz stereo gives 176400, 4
            // and 16.
            w.Write(clip.SampleRate * clip.Channels * 2); w.Write((short)(clip.Channels * 2)); w.Write((short)16);
            w.Write("data"u8); w.Write(bytes);
            foreach (var s in clip.Samples) w.Write(s);
            Console.WriteLine($"{name}: {clip.Length:0.000} s");
        }
        return 0;
    }
}
