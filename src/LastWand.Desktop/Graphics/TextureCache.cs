using LastWand.Engine.Rendering;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Owns every texture made from the game's sprites: each sprite is uploaded once, small ones into shared atlas
/// pages (so a crowd of characters draws without texture switches), large ones and repeating line textures on
/// their own; a large one that can be painted again lets its pixels go once uploaded. Everything is unloaded
/// exactly once, on <see cref="Dispose"/>.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int PAGE_SIZE = 2048;
    private const int PAD = 4;
    private const int MAX_ATLAS_SIDE = 512;

    /// <summary>The largest texture side every graphics card of the supported kind accepts.</summary>
    private const int MAX_TEXTURE_SIDE = 4096;

    private readonly RegionTable regions = new();
    private readonly RegionTable silhouettes = new();
    private readonly Dictionary<int, Texture2D> repeating = new();
    private readonly List<AtlasPage> pages = new();
    private readonly List<Texture2D> ownTextures = new();
    private bool disposed;

    /// <summary>Textures the cache holds: atlas pages plus single textures.</summary>
    public int TextureCount => pages.Count + ownTextures.Count;

    /// <summary>Sprites uploaded so far (silhouettes and repeating copies counted separately).</summary>
    public int UploadCount => regions.Count + silhouettes.Count + repeating.Count;

    public TextureRegion Get(Sprite sprite) => GetOrUpload(regions, sprite, silhouette: false);

    /// <summary>Pictures smaller than this on a side are never worth checking as covers of what lies beneath.</summary>
    private const int MIN_COVER_SIDE = 256;

    private readonly Dictionary<int, PixelRect?> opaqueAreas = new();

    /// <summary>
    /// The rectangle of a large sprite whose every pixel is opaque (pixels, y down), found once per sprite; false for
    /// small sprites and those with no such rectangle round their middle.
    /// </summary>
    public bool TryGetOpaqueArea(Sprite sprite, out PixelRect area)
    {
        if (!opaqueAreas.TryGetValue(sprite.Id, out var found))
        {
            found = sprite.Width >= MIN_COVER_SIDE && sprite.Height >= MIN_COVER_SIDE ? PixelPreparation.OpaqueArea(sprite.Pixels, sprite.Width, sprite.Height) : null;
            opaqueAreas[sprite.Id] = found;
        }
        area = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>Makes the first atlas page now, while the art is still being painted, so the first frame does not pay for it.</summary>
    public void OpenFirstPage()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pages.Count == 0) pages.Add(new AtlasPage(PAGE_SIZE));
    }

    public bool Has(Sprite sprite) => regions.TryGet(sprite.Id, out _);

    public bool HasSilhouette(Sprite sprite) => silhouettes.TryGet(sprite.Id, out _);

    /// <summary>The sprite's shape in white (for hit flashes), uploaded the first time it is asked for.</summary>
    public TextureRegion GetSilhouette(Sprite sprite) => GetOrUpload(silhouettes, sprite, silhouette: true);

    /// <summary>A texture of the sprite alone that repeats when sampled past its edges (line textures).</summary>
    public Texture2D GetRepeating(Sprite sprite)
    {
        if (repeating.TryGetValue(sprite.Id, out var texture)) return texture;
        ObjectDisposedException.ThrowIf(disposed, this);
        return PlaceRepeating(sprite, TakePrepared(sprite, PictureUse.Repeating) ?? Prepare(sprite, PictureUse.Repeating));
    }

    private Texture2D PlaceRepeating(Sprite sprite, PreparedPixels prepared)
    {
        var texture = UploadTexture(prepared.Pixels, sprite.Width, sprite.Height, levels: 1);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        repeating[sprite.Id] = texture;
        return texture;
    }

    /// <summary>
    /// Uploads the sprites of <paramref name="sprites"/> not uploaded yet, readying their pixels on all cores
    /// first: a screen full of new pictures (the first frame of a scene) costs one parallel pass, not one per sprite.
    /// A sprite listed more than once counts as shared by that many drawables.
    /// </summary>
    public void Prefetch(List<Sprite> sprites, bool silhouette)
    {
        var table = silhouette ? silhouettes : regions;
        pending.Clear();
        uses.Clear();
        foreach (var sprite in sprites)
        {
            if (table.TryGet(sprite.Id, out _)) continue;
            uses[sprite.Id] = uses.GetValueOrDefault(sprite.Id) + 1;
            if (uses[sprite.Id] == 1) pending.Add(sprite);
        }
        if (pending.Count == 0) return;
        ObjectDisposedException.ThrowIf(disposed, this);
        // Tallest first packs the shelves of a page tighter.
        // Pictures many drawables share (a crowd's parts) are packed first, so they fill the same page and a crowd
        // draws without switching texture; one-off pictures (the arena's wall strips) follow on later pages.
        // Within each, tallest first packs the shelves of a page tighter.
        pending.Sort(CompareForPacking);
        var use = silhouette ? PictureUse.Silhouette : PictureUse.Plain;
        var prepared = new PreparedPixels?[pending.Count];
        // Those still waiting for their turn are made in the parallel pass with the rest.
        for (int i = 0; i < pending.Count; i++) prepared[i] = TakePrepared(pending[i], use, makeNow: false);
        Parallel.For(0, pending.Count, i => prepared[i] ??= Prepare(pending[i], use));
        for (int i = 0; i < pending.Count; i++) table.Set(pending[i].Id, Place(pending[i], prepared[i]!));
        pending.Clear();
    }

    private readonly List<Sprite> pending = new();
    private readonly Dictionary<int, int> uses = new();

    private int CompareForPacking(Sprite a, Sprite b)
    {
        bool sharedA = uses[a.Id] > 1, sharedB = uses[b.Id] > 1;
        if (sharedA != sharedB) return sharedA ? -1 : 1;
        if (a.Height != b.Height) return b.Height.CompareTo(a.Height);
        return a.Id.CompareTo(b.Id);
    }

    private TextureRegion GetOrUpload(RegionTable table, Sprite sprite, bool silhouette)
    {
        if (table.TryGet(sprite.Id, out var region)) return region;
        ObjectDisposedException.ThrowIf(disposed, this);
        var use = silhouette ? PictureUse.Silhouette : PictureUse.Plain;
        region = Place(sprite, TakePrepared(sprite, use) ?? Prepare(sprite, use));
        table.Set(sprite.Id, region);
        return region;
    }

    private static bool FitsAtlas(Sprite sprite) => sprite.Width <= MAX_ATLAS_SIDE && sprite.Height <= MAX_ATLAS_SIDE;

    // Pixels ready for the GPU, made on any thread: padded for an atlas page; for a texture of its own, bled into
    // the see-through pixels with its smaller levels made, and (drawn as painted) its opaque area found.
    private static PreparedPixels Prepare(Sprite sprite, PictureUse use)
    {
        var silhouette = use == PictureUse.Silhouette;
        if (use == PictureUse.Repeating) return new PreparedPixels(PixelPreparation.BleedIntoTransparent(sprite.Pixels, sprite.Width, sprite.Height), 1, false, null);
        if (FitsAtlas(sprite)) return PrepareBlock(sprite, silhouette);
        var coverKnown = !silhouette;
        var coverWanted = coverKnown && sprite.Width >= MIN_COVER_SIDE && sprite.Height >= MIN_COVER_SIDE;
        // Larger than every graphics card takes: shrunk on the main thread when uploaded, and its levels made then.
        if (Math.Max(sprite.Width, sprite.Height) > MAX_TEXTURE_SIDE)
        {
            var pixels = silhouette ? PixelPreparation.Silhouette(sprite.Pixels) : PixelPreparation.BleedIntoTransparent(sprite.Pixels, sprite.Width, sprite.Height);
            return new PreparedPixels(pixels, 1, coverKnown, coverWanted ? PixelPreparation.OpaqueArea(sprite.Pixels, sprite.Width, sprite.Height) : null);
        }
        // Painted (or copied) straight into the chain of levels outside the managed heap, readied there in place and
        // its smaller levels made after it: a picture of megabytes leaves no managed copy behind. One never drawn
        // smaller than painted gets no smaller levels, which a software renderer would keep in memory for nothing.
        var levels = sprite.NeedsSmallerLevels ? MipChain.LevelCount(sprite.Width, sprite.Height) : 1;
        var chain = new NativePixels(levels > 1 ? MipChain.ByteCount(sprite.Width, sprite.Height) : sprite.Width * sprite.Height * 4);
        try
        {
            var full = chain.Span[..(sprite.Width * sprite.Height * 4)];
            sprite.WritePixels(chain.Address);
            var cover = coverWanted ? PixelPreparation.OpaqueArea(full, sprite.Width, sprite.Height) : null;
            if (silhouette) PixelPreparation.WhitenInPlace(full);
            else PixelPreparation.BleedInPlace(full, sprite.Width, sprite.Height, sprite.Width * 4);
            if (levels > 1) MipChain.BuildSmallerLevels(chain.Span, sprite.Width, sprite.Height);
            return new PreparedPixels(Array.Empty<byte>(), levels, coverKnown, cover, chain);
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }

    // An atlas sprite's block with its levels, laid as the page takes them, outside the managed heap: a screen of new
    // sprites readied at once leaves no garbage behind.
    private static PreparedPixels PrepareBlock(Sprite sprite, bool silhouette)
    {
        int pw = BlockSide(sprite.Width), ph = BlockSide(sprite.Height);
        var chain = new NativePixels(MipChain.ByteCount(pw, ph));
        try
        {
            PixelPreparation.PadInto(sprite.Pixels, sprite.Width, sprite.Height, PAD, silhouette, PageLevels.ALIGN, chain.Span);
            MipChain.BuildSmallerLevels(chain.Span, pw, ph);
            return new PreparedPixels(Array.Empty<byte>(), MipChain.LevelCount(pw, ph), false, null, chain);
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }

    private static int BlockSide(int side) => PixelPreparation.PaddedSide(side, PAD, PageLevels.ALIGN);

    private TextureRegion Place(Sprite sprite, PreparedPixels prepared)
    {
        if (FitsAtlas(sprite))
        {
            using var chain = prepared.Chain!;
            return PlaceInAtlas(sprite, chain);
        }
        var region = PlaceAlone(sprite, prepared);
        // A large picture (the arena's floor) is on the graphics card now: what the renderer still asks of its
        // pixels is found first, and the copy in memory goes when it can be painted again.
        if (prepared.CoverKnown) opaqueAreas.TryAdd(sprite.Id, prepared.Cover);
        else TryGetOpaqueArea(sprite, out _);
        sprite.ReleasePixels();
        return region;
    }

    private TextureRegion PlaceInAtlas(Sprite sprite, NativePixels chain)
    {
        int pw = BlockSide(sprite.Width), ph = BlockSide(sprite.Height);
        Rectangle placed;
        var page = pages.Count > 0 ? pages[^1] : null;
        if (page == null || !page.TryPlace(pw, ph, chain, out placed))
        {
            page = new AtlasPage(PAGE_SIZE);
            pages.Add(page);
            page.TryPlace(pw, ph, chain, out placed);
        }
        var source = new Rectangle(placed.X + PAD, placed.Y + PAD, sprite.Width, sprite.Height);
        return new TextureRegion(page.Texture, source, page.Levels);
    }

    private unsafe TextureRegion PlaceAlone(Sprite sprite, PreparedPixels prepared)
    {
        var (pixels, width, height, levels) = (prepared.Pixels, sprite.Width, sprite.Height, prepared.Levels);
        if (prepared.Chain is { } chain)
        {
            try
            {
                return UploadWithLevels(chain.Pointer, width, height, levels);
            }
            finally
            {
                chain.Dispose();
            }
        }
        if (Math.Max(width, height) > MAX_TEXTURE_SIDE)
        {
            // Larger than every graphics card takes: shrunk on the CPU, drawn at the same world size.
            var scale = MAX_TEXTURE_SIDE / (float)Math.Max(width, height);
            (pixels, width, height) = Shrink(pixels, width, height, Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
            (pixels, levels) = (MipChain.Build(pixels, width, height), MipChain.LevelCount(width, height));
        }
        fixed (byte* data = pixels) return UploadWithLevels(data, width, height, levels);
    }

    // A large picture with its levels laid after it: the full size, the half size and the rest as textures of their own.
    private unsafe TextureRegion UploadWithLevels(byte* data, int width, int height, int levels)
    {
        var source = new Rectangle(0, 0, width, height);
        if (levels < 3) return new TextureRegion(UploadTexture(data, width, height, levels), source);
        int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
        var half = data + (long)width * height * 4;
        var rest = half + (long)halfWidth * halfHeight * 4;
        var smaller = new SmallerLevels(UploadTexture(half, halfWidth, halfHeight, 1),
            UploadTexture(rest, Math.Max(1, halfWidth / 2), Math.Max(1, halfHeight / 2), levels - 2));
        return new TextureRegion(UploadTexture(data, width, height, 1), source, smaller);
    }

    private static unsafe (byte[] pixels, int width, int height) Shrink(byte[] pixels, int width, int height, int toWidth, int toHeight)
    {
        fixed (byte* data = pixels)
        {
            var source = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var copy = Raylib.ImageCopy(source);
            Raylib.ImageResize(&copy, toWidth, toHeight);
            var result = new byte[toWidth * toHeight * 4];
            new ReadOnlySpan<byte>(copy.Data, result.Length).CopyTo(result);
            Raylib.UnloadImage(copy);
            return (result, toWidth, toHeight);
        }
    }

    // Uploads a picture of its own, with its smaller levels laid after it when there are any.
    private unsafe Texture2D UploadTexture(byte[] pixels, int width, int height, int levels)
    {
        fixed (byte* data = pixels) return UploadTexture(data, width, height, levels);
    }

    private unsafe Texture2D UploadTexture(byte* data, int width, int height, int levels)
    {
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (levels > 1)
        {
            // Bilinear within the nearest mipmap level: smooth when drawn smaller than painted, at half the texel reads
            // of trilinear filtering, which counts for the arena's floor covering the screen.
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        }
        // Clamped: a large picture drawn edge to edge with its neighbours (the arena's floor pieces) must not
        // pick up its opposite edge when filtered, which would draw a seam between the pieces.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        ownTextures.Add(texture);
        return texture;
    }

    /// <summary>Pixels ready for the GPU: the picture (and its smaller levels, if <see cref="Levels"/> &gt; 1), and its opaque area when found.</summary>
    private sealed record PreparedPixels(byte[] Pixels, int Levels, bool CoverKnown, PixelRect? Cover, NativePixels? Chain = null);

    private readonly Dictionary<(int Id, PictureUse Use), Task<PreparedPixels?>> preparing = new();
    private readonly Queue<(Sprite Sprite, PictureUse Use)> preparingOrder = new();

    /// <summary>Pictures being made ready or waiting for their upload.</summary>
    public int PreparingCount => preparing.Count;

    /// <summary>Whether the sprite is being made ready for <paramref name="use"/> or waits for its upload.</summary>
    public bool IsPreparing(Sprite sprite, PictureUse use) => preparing.ContainsKey((sprite.Id, use));

    /// <summary>Whether the sprite is on the graphics card for <paramref name="use"/>.</summary>
    public bool Has(Sprite sprite, PictureUse use) => use switch
    {
        PictureUse.Silhouette => silhouettes.TryGet(sprite.Id, out _),
        PictureUse.Repeating => repeating.ContainsKey(sprite.Id),
        _ => regions.TryGet(sprite.Id, out _),
    };

    /// <summary>
    /// Starts making the sprite's pixels ready for <paramref name="use"/> on the thread pool (painting them first if
    /// they are painted when read); <see cref="UploadPrepared"/> uploads them later, and a draw that needs them sooner
    /// waits for them. Nothing happens for a picture uploaded or on its way already.
    /// </summary>
    public void PrepareAhead(Sprite sprite, PictureUse use)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (Has(sprite, use) || preparing.ContainsKey((sprite.Id, use))) return;
        if (FitsAtlas(sprite))
        {
            preparing[(sprite.Id, use)] = Task.Run<PreparedPixels?>(() => Prepare(sprite, use));
        }
        else
        {
            var claim = new Claim();
            claims[(sprite.Id, use)] = claim;
            preparing[(sprite.Id, use)] = Task.Run(() => PrepareLarge(sprite, use, claim));
        }
        preparingOrder.Enqueue((sprite, use));
    }

    /// <summary>Taken once, by the worker that makes a large picture ready or by a draw that needs it before its turn.</summary>
    private sealed class Claim
    {
        private int taken;

        public bool Take() => Interlocked.Exchange(ref taken, 1) == 0;
    }

    private readonly Dictionary<(int Id, PictureUse Use), Claim> claims = new();

    // A large picture readied ahead is painted straight into its chain of levels and readied there, so one in the
    // making holds a single copy of itself outside the managed heap: as many as the machine has cores to spare are
    // made at once, and a match's floor is painted in about the time of one of its pieces.
    private static readonly SemaphoreSlim LARGE_AT_ONCE = new(Math.Max(2, Environment.ProcessorCount - 1));

    // Null when a draw took the picture first and made it itself.
    private static async Task<PreparedPixels?> PrepareLarge(Sprite sprite, PictureUse use, Claim claim)
    {
        await LARGE_AT_ONCE.WaitAsync().ConfigureAwait(false);
        try
        {
            return claim.Take() ? Prepare(sprite, use) : null;
        }
        finally
        {
            LARGE_AT_ONCE.Release();
        }
    }

    /// <summary>
    /// Uploads pictures made ready ahead, in the order they were asked for: with <paramref name="all"/>, every one
    /// (waiting for those still being made); otherwise those ready, the pictures of their own until
    /// <paramref name="budgetMilliseconds"/> is spent, so a frame of play never stalls on pictures it does not show yet.
    /// Small pictures go into the atlas together, packed as one batch.
    /// </summary>
    public void UploadPrepared(bool all, double budgetMilliseconds = 0)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        atlasBatch.Clear();
        while (preparingOrder.Count > 0)
        {
            var (sprite, use) = preparingOrder.Peek();
            if (!preparing.TryGetValue((sprite.Id, use), out var task))
            {
                preparingOrder.Dequeue();
                continue;
            }
            var toAtlas = use != PictureUse.Repeating && FitsAtlas(sprite);
            if (!all && !task.IsCompleted) break;
            if (!all && !toAtlas && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= budgetMilliseconds) break;
            preparingOrder.Dequeue();
            if (toAtlas)
            {
                // Packed together below, shared pictures first, as a frame's new pictures are.
                atlasBatch.Add((sprite, use));
                continue;
            }
            var prepared = TakePrepared(sprite, use)!;
            if (use == PictureUse.Repeating) PlaceRepeating(sprite, prepared);
            else (use == PictureUse.Silhouette ? silhouettes : regions).Set(sprite.Id, Place(sprite, prepared));
        }
        if (atlasBatch.Count > 0)
        {
            foreach (var use in new[] { PictureUse.Plain, PictureUse.Silhouette })
            {
                batchSprites.Clear();
                foreach (var (sprite, u) in atlasBatch)
                    if (u == use && preparing.ContainsKey((sprite.Id, use))) batchSprites.Add(sprite);
                if (batchSprites.Count > 0) Prefetch(batchSprites, silhouette: use == PictureUse.Silhouette);
            }
            atlasBatch.Clear();
        }
    }

    private readonly List<(Sprite Sprite, PictureUse Use)> atlasBatch = new();
    private readonly List<Sprite> batchSprites = new();

    // The pixels made ahead for the sprite, waiting for them if they are still being made; null when none were asked for.
    // A large one still waiting for its turn is taken from its worker: made now, or left to the caller (null) when
    // not <paramref name="makeNow"/>.
    private PreparedPixels? TakePrepared(Sprite sprite, PictureUse use, bool makeNow = true)
    {
        if (!preparing.Remove((sprite.Id, use), out var task)) return null;
        if (claims.Remove((sprite.Id, use), out var claim) && !task.IsCompleted && claim.Take()) return makeNow ? Prepare(sprite, use) : null;
        return task.GetAwaiter().GetResult() ?? (makeNow ? Prepare(sprite, use) : null);
    }

    /// <summary>
    /// Frees the textures of its own that the sprite was uploaded to (a large picture, its silhouette, its repeating
    /// copy); a picture in an atlas page keeps its place. Drawn or readied again later, it is made again. False when
    /// nothing was freed.
    /// </summary>
    public bool Unload(Sprite sprite)
    {
        if (disposed) return false;
        var freed = false;
        if (!FitsAtlas(sprite))
        {
            freed |= UnloadRegion(regions, sprite.Id);
            freed |= UnloadRegion(silhouettes, sprite.Id);
        }
        if (repeating.Remove(sprite.Id, out var texture))
        {
            FreeOwn(texture);
            freed = true;
        }
        if (freed) opaqueAreas.Remove(sprite.Id);
        return freed;
    }

    private bool UnloadRegion(RegionTable table, int id)
    {
        if (!table.TryGet(id, out var region)) return false;
        table.Remove(id);
        FreeOwn(region.Texture);
        return true;
    }

    private void FreeOwn(Texture2D texture)
    {
        var i = ownTextures.FindIndex(t => t.Id == texture.Id);
        if (i < 0) return;
        ownTextures.RemoveAt(i);
        Raylib.UnloadTexture(texture);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var page in pages) page.Unload();
        foreach (var texture in ownTextures) Raylib.UnloadTexture(texture);
        pages.Clear();
        ownTextures.Clear();
        regions.Clear();
        silhouettes.Clear();
        repeating.Clear();
        opaqueAreas.Clear();
        // Pixels made ready and never uploaded are freed once made.
        foreach (var task in preparing.Values) task.ContinueWith(static t => t.Result?.Chain?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        preparing.Clear();
        claims.Clear();
        preparingOrder.Clear();
    }

    /// <summary>Regions by sprite id: ids are small increasing numbers, so a growing array beats hashing on every draw.</summary>
    private sealed class RegionTable
    {
        private TextureRegion[] slots = new TextureRegion[256];
        private bool[] filled = new bool[256];

        public int Count { get; private set; }

        public bool TryGet(int id, out TextureRegion region)
        {
            if ((uint)id < (uint)slots.Length && filled[id])
            {
                region = slots[id];
                return true;
            }
            region = default;
            return false;
        }

        public void Set(int id, TextureRegion region)
        {
            if (id >= slots.Length)
            {
                var size = Math.Max(id + 1, slots.Length * 2);
                Array.Resize(ref slots, size);
                Array.Resize(ref filled, size);
            }
            if (!filled[id]) Count++;
            slots[id] = region;
            filled[id] = true;
        }

        public void Remove(int id)
        {
            if ((uint)id >= (uint)slots.Length || !filled[id]) return;
            filled[id] = false;
            slots[id] = default;
            Count--;
        }

        public void Clear()
        {
            Array.Clear(slots);
            Array.Clear(filled);
            Count = 0;
        }
    }
}
