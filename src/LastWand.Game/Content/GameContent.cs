using LastWand.Engine.Services;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Painting;
using LastWand.Game.Content.Sounds;

namespace LastWand.Game.Content;

/// <summary>Makes the whole art set and starts the sound set at launch, before the first scene is built.</summary>
public static class GameContent
{
    /// <summary>
    /// For a window: paints the art on all cores (the first frame needs it), then starts synthesising the sounds in
    /// the background, where a clip asked for before it is ready is awaited only by whoever asks (the host starts
    /// music when ready). No map's arena is painted here: a match's own is painted as the window readies it, behind
    /// the match's curtain, so maps not played hold no pixels. With no window (<paramref name="window"/> false)
    /// nothing is painted or played that only a window shows: the pictures take their sizes and shapes now and paint
    /// themselves if their pixels are ever read, a clip is made only if its samples are asked for, and a match lays
    /// out its own map's arena when it places it.
    /// </summary>
    public static void Prepare(ILog log, bool window = true)
    {
        if (!window) PaintSchedule.OnlyWhenRead();
        GameArt.Load(log);
        if (!window) return;
        GameSounds.StartMaking(log);
    }
}
