using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>How a host will draw a picture, which decides how it is made ready.</summary>
public enum PictureUse
{
    /// <summary>Drawn as it is painted (sprites, particles, interface images).</summary>
    Plain,

    /// <summary>Its shape in white, for hit flashes.</summary>
    Silhouette,

    /// <summary>Repeated along a line (line textures).</summary>
    Repeating,
}

/// <summary>
/// The pictures a world will draw soon, told to its host ahead of time: a scene lists what it can show while it is
/// built, so a window uploads them behind the scene-change cover rather than in the frame that first shows one.
/// Only a host that draws asks for them (<see cref="Wanted"/>); with none, listing costs nothing and keeps nothing.
/// </summary>
public sealed class PicturesAhead
{
    private readonly List<(Sprite Sprite, PictureUse Use)> pending = new();
    private readonly List<(Sprite Sprite, PictureUse Use)> awaited = new();
    private readonly List<Sprite> letGo = new();

    private PicturesAhead()
    {
    }

    /// <summary>The list of <paramref name="world"/>, made on first use; it outlives scene loads.</summary>
    public static PicturesAhead Of(World world)
    {
        var ahead = world.TryGetService<PicturesAhead>();
        if (ahead != null) return ahead;
        ahead = new PicturesAhead();
        world.SetService(ahead);
        return ahead;
    }

    /// <summary>Set by a host that draws; until then <see cref="Add"/> ignores what it is given.</summary>
    public bool Wanted { get; set; }

    /// <summary>Pictures listed (or let go of) and not yet taken by the host.</summary>
    public int Count => pending.Count + letGo.Count;

    /// <summary>Raised after pictures are listed, so a host can start making them ready while the frame goes on.</summary>
    public event Action? Listed;

    public void Add(Sprite? sprite, PictureUse use = PictureUse.Plain)
    {
        if (!Wanted || sprite == null) return;
        pending.Add((sprite, use));
        Listed?.Invoke();
    }

    public void AddRange(IEnumerable<Sprite> sprites, PictureUse use = PictureUse.Plain)
    {
        if (!Wanted) return;
        foreach (var sprite in sprites) pending.Add((sprite, use));
        Listed?.Invoke();
    }

    /// <summary>Pictures the world is not shown without that the host has not taken yet.</summary>
    public int AwaitedCount => awaited.Count;

    /// <summary>
    /// Lists pictures the world must not be shown without (a match's floor): a host that draws makes them ready as
    /// any other listed picture, and until they are on its graphics card it neither steps the world nor draws it
    /// beneath the interface, so the world's time waits for them and no frame shows it without them.
    /// </summary>
    public void AddAwaited(IEnumerable<Sprite> sprites, PictureUse use = PictureUse.Plain)
    {
        if (!Wanted) return;
        foreach (var sprite in sprites)
        {
            pending.Add((sprite, use));
            awaited.Add((sprite, use));
        }
        Listed?.Invoke();
    }

    /// <summary>
    /// Tells the host that the world no longer shows these pictures (a map's arena once its match is gone): a host
    /// may free what it made of them unless they are listed again soon, as the next match on the same map lists
    /// them. Pictures listed again later are made again.
    /// </summary>
    public void LetGo(IEnumerable<Sprite> sprites)
    {
        if (!Wanted) return;
        letGo.AddRange(sprites);
        Listed?.Invoke();
    }

    /// <summary>Moves the pictures let go of into <paramref name="into"/>.</summary>
    public void TakeLetGo(List<Sprite> into)
    {
        into.AddRange(letGo);
        letGo.Clear();
    }

    /// <summary>Moves every listed picture into <paramref name="into"/>, in the order listed.</summary>
    public void TakeAll(List<(Sprite Sprite, PictureUse Use)> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }

    /// <summary>Moves the pictures listed as awaited into <paramref name="into"/>; they were listed with the rest too.</summary>
    public void TakeAwaited(List<(Sprite Sprite, PictureUse Use)> into)
    {
        into.AddRange(awaited);
        awaited.Clear();
    }
}
