using System.Diagnostics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Painting;

namespace LastWand.Game.Content.Art;

/// <summary>Every sprite of a recipe list, painted once, by name and by group.</summary>
public sealed class ArtSet
{
    private readonly Dictionary<string, Sprite> byName;
    private readonly Dictionary<string, List<Sprite>> byGroup;

    /// <summary>
    /// Relies on sprites[i] having been painted from recipes[i]. The recipe list is kept by
    /// reference, so changing it later would break that pairing.
    /// </summary>
    private ArtSet(IReadOnlyList<ArtRecipe> recipes, Sprite[] sprites, double milliseconds)
    {
        Recipes = recipes;
        Sprites = sprites;
        PaintMilliseconds = milliseconds;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        byGroup = new Dictionary<string, List<Sprite>>(StringComparer.Ordinal);
        for (int i = 0; i < recipes.Count; i++)
        {
            // Names are compared ordinally, so "hat.1" twice throws while "Hat.1" would count as
            // another name. The clash shows up only here, after all painting is done.
            if (!byName.TryAdd(recipes[i].Name, sprites[i]))
                throw new InvalidOperationException($"Two art recipes are named '{recipes[i].Name}'.");
            // A group comes into being with its first sprite, so no group is empty and its sprites
            // keep recipe order.
            if (!byGroup.TryGetValue(recipes[i].Group, out var list)) byGroup[recipes[i].Group] = list = new List<Sprite>();
            list.Add(sprites[i]);
        }
    }

    public IReadOnlyList<ArtRecipe> Recipes { get; }

    /// <summary>All sprites in recipe order.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>Wall-clock time the painting took.</summary>
    public double PaintMilliseconds { get; }

    public int Count => Sprites.Count;

    public IEnumerable<string> Groups => byGroup.Keys;

    public Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    /// <summary>
    /// An unknown group gives an empty list, unlike Get, which throws for an unknown name.
    /// </summary>
    public IReadOnlyList<Sprite> Group(string group) =>
        byGroup.TryGetValue(group, out var list) ? list : Array.Empty<Sprite>();

    public ArtRecipe RecipeOf(string name)
    {
        foreach (var r in Recipes)
            if (r.Name == name) return r;
        throw new KeyNotFoundException($"No sprite is named '{name}'.");
    }

    /// <summary>
    /// Paints every recipe, spread over the machine's cores, and measures the wall-clock time; with
    /// <paramref name="ahead"/> false the sprites only take their sizes now and are painted when first read.
    /// </summary>
    public static ArtSet Paint(IReadOnlyList<ArtRecipe> recipes, bool parallel = true, bool ahead = true)
    {
        var watch = Stopwatch.StartNew();
        var sprites = new Sprite[recipes.Count];
        void PaintOne(int i)
        {
            var r = recipes[i];
            sprites[i] = SpritePainting.Paint(r.Name, r.Width, r.Height, r.Pivot, r.PixelsPerUnit, r.Draw, r.Border, ahead);
        }
        if (parallel && ahead)
        {
            // Largest first, so the long paintings do not end up alone at the tail of the run.
            var order = Enumerable.Range(0, recipes.Count).OrderByDescending(i => recipes[i].Width * recipes[i].Height).ToArray();
            Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, PaintOne);
        }
        else
        {
            for (int i = 0; i < recipes.Count; i++) PaintOne(i);
        }
        watch.Stop();
        return new ArtSet(recipes, sprites, watch.Elapsed.TotalMilliseconds);
    }
}
