using System.Diagnostics;
using LastWand.Engine.Audio;

namespace LastWand.Game.Content.Sounds;

/// <summary>
/// The sounds of a recipe list, each made on first request and then kept. A clip that is being made on
/// another thread is waited for only by whoever asks for that clip.
/// </summary>
public sealed class SoundSet
{
    private readonly Dictionary<string, Lazy<SoundClip>> clips = new(StringComparer.Ordinal);

    public SoundSet(IReadOnlyList<SoundRecipe> recipes)
    {
        Recipes = recipes;
        foreach (var r in recipes)
        {
            var recipe = r;
            if (!clips.TryAdd(r.Name, new Lazy<SoundClip>(() => recipe.Make(recipe.Name), LazyThreadSafetyMode.ExecutionAndPublication)))
                throw new InvalidOperationException($"Two sound recipes are named '{r.Name}'.");
        }
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    public int Count => Recipes.Count;

    public IEnumerable<string> Names => Recipes.Select(r => r.Name);

    public SoundClip Get(string name) =>
        clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"No sound is named '{name}'.");

    public bool Contains(string name) => clips.ContainsKey(name);

    public bool IsReady(string name) => clips.TryGetValue(name, out var c) && c.IsValueCreated;

    /// <summary>Makes every clip, longest first, on all cores; returns the wall-clock milliseconds.</summary>
    public double MakeAll(bool parallel = true)
    {
        var watch = Stopwatch.StartNew();
        // The music loops take longest: start them first so they are not left alone at the end.
        var order = Recipes.OrderByDescending(r => r.Loops && r.Group == "music").Select(r => r.Name).ToArray();
        if (parallel) Parallel.ForEach(order, n => Get(n));
        else foreach (var n in order) Get(n);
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
