using LastWand.Engine.Services;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;

namespace LastWand.Game.Content;

/// <summary>Starts making the whole art set and sound set at launch, side by side, before the first scene is built.</summary>
public static class GameContent
{
    /// <summary>
    /// Sounds are synthesised in the background; the art is painted (on all cores) before this returns, so the first
    /// frame never waits for a sprite. A clip asked for before it is ready is awaited only by whoever asks.
    /// </summary>
    public static void Prepare(ILog log)
    {
        GameSounds.StartMaking(log);
        GameArt.Load(log);
    }
}
