using System.Diagnostics;
using LastWand.Engine.Audio;

namespace LastWand.Game.Content.Sounds;

/// <summary>
/// The sounds of a recipe list. Asking for a clip never waits: it comes back at once and its samples are made
/// on first need (or by <see cref="MakeAll"/> in the background); only a reader of the samples of a clip still
/// being made waits for it.
/// </summary>
public sealed class SoundSet
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    public SoundSet(IReadOnlyList<SoundRecipe> recipes)
    {
        Recipes = recipes;
        foreach (var r in recipes)
        {
            var recipe = r;
            if (!clips.TryAdd(r.Name, SoundClip.Deferred(r.Name, () => recipe.Make(recipe.Name))))
                throw new InvalidOperationException($"Two sound recipes are named '{r.Name}'.");
        }
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    public int Count => Recipes.Count;

    public IEnumerable<string> Names => Recipes.Select(r => r.Name);

    public SoundClip Get(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is named '{name}'.");

    public bool Contains(string name) => clips.ContainsKey(name);

    public bool IsReady(string name) => clips.TryGetValue(name, out var c) && c.IsReady;

    /// <summary>Makes every clip, longest first, on all cores; returns the wall-clock milliseconds.</summary>
    public double MakeAll(bool parallel = true)
    {
        var watch = Stopwatch.StartNew();
        // The music loops take longest: start them first so they are not left alone at the end.
        var order = Recipes.OrderByDescending(r => r.Loops && r.Group == "music").Select(r => r.Name).ToArray();
        if (parallel) Parallel.ForEach(order, n => Get(n).EnsureReady());
        else foreach (var n in order) Get(n).EnsureReady();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>A fresh set with every clip made now; for measuring.</summary>
    public static SoundSet Render(bool parallel)
    {
        var set = new SoundSet(SoundBook.Recipes());
        set.MakeAll(parallel);
        return set;
    }
}
