using LastWand.Engine.Rendering;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Follows the pictures a world lists ahead for the texture cache: starts making each ready as it is listed, keeps
/// the ones the world must not be shown without until they are on the card, and frees those the world let go of
/// once it is clear they are not coming back.
/// </summary>
internal sealed class ListedPictures
{
    private const int LET_GO_AFTER_FRAMES = 3;

    private readonly TextureCache textures;
    private readonly List<(Sprite Sprite, PictureUse Use)> listed = new();
    private readonly List<(Sprite Sprite, PictureUse Use)> awaited = new();

    // Pictures the world let go of, with the count of stepped frames when it did. Freed when the world waits for
    // pictures of its own again (a match on another map: the old arena goes before the new one is made), or once
    // the world has stepped a few frames without listing them again (the next match on the same map lists its arena
    // and its rims in its first two frames; a menu lists neither).
    private readonly List<(Sprite Sprite, int Stepped)> letGo = new();
    private readonly List<Sprite> takenLetGo = new();
    private readonly HashSet<int> listedIds = new();
    private int framesStepped;

    public ListedPictures(TextureCache textures) => this.textures = textures;

    /// <summary>True while a picture the world must not be shown without is still being made ready or uploaded.</summary>
    public bool HoldsWorld
    {
        get
        {
            // Those on the card are done with; one neither there nor on its way (its making failed) holds nothing.
            int kept = 0;
            for (int i = 0; i < awaited.Count; i++)
            {
                var (sprite, use) = awaited[i];
                if (!textures.Has(sprite, use) && textures.IsPreparing(sprite, use)) awaited[kept++] = awaited[i];
            }
            awaited.RemoveRange(kept, awaited.Count - kept);
            return kept > 0;
        }
    }

    /// <summary>Takes what <paramref name="ahead"/> lists and lets go of, and starts making the listed pictures ready.</summary>
    public void Take(PicturesAhead ahead)
    {
        if (ahead.Count == 0) return;
        ahead.TakeLetGo(takenLetGo);
        foreach (var sprite in takenLetGo) letGo.Add((sprite, framesStepped));
        takenLetGo.Clear();
        var awaitedBefore = awaited.Count;
        ahead.TakeAwaited(awaited);
        ahead.TakeAll(listed);
        if (letGo.Count > 0) KeepOnlyLetGoNotListed(awaitedBefore);
        foreach (var (sprite, use) in listed) textures.PrepareAhead(sprite, use);
        listed.Clear();
    }

    /// <summary>Called at the start of each frame drawn: <paramref name="held"/> when the host did not step the world for it.</summary>
    public void BeginFrame(bool held)
    {
        if (!held) framesStepped++;
        if (letGo.Count > 0) FreeLetGo(all: held);
    }

    private void KeepOnlyLetGoNotListed(int awaitedBefore)
    {
        listedIds.Clear();
        foreach (var (sprite, _) in listed) listedIds.Add(sprite.Id);
        letGo.RemoveAll(l => listedIds.Contains(l.Sprite.Id));
        // Pictures of its own the world waits for and the card lacks (another map's arena): what was let go of goes
        // now, before the new ones are made, so the two are never held at once.
        for (int i = awaitedBefore; i < awaited.Count; i++)
        {
            if (textures.Has(awaited[i].Sprite, awaited[i].Use)) continue;
            FreeLetGo(all: true);
            return;
        }
    }

    private void FreeLetGo(bool all)
    {
        int kept = 0;
        for (int i = 0; i < letGo.Count; i++)
        {
            if (all || framesStepped - letGo[i].Stepped >= LET_GO_AFTER_FRAMES) textures.Unload(letGo[i].Sprite);
            else letGo[kept++] = letGo[i];
        }
        letGo.RemoveRange(kept, letGo.Count - kept);
    }
}
