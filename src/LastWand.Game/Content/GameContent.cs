using LastWand.Engine.Services;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;

namespace LastWand.Game.Content;

/// <summary>Makes the whole art set and starts the sound set at launch, before the first scene is built.</summary>
public static class GameContent
{
    /// <summary>
    /// Paints the art on all cores (the first frame needs it), then starts synthesising the sounds and baking the maps' arenas in the background,
    /// where a clip asked for before it is ready is awaited only by whoever asks (the host starts music when ready).
    /// </summary>
    public static void Prepare(ILog log)
    {
        GameArt.Load(log);
        GameSounds.StartMaking(log);
        ArenaMaps.BakeAllInBackground(log);
    }
}
