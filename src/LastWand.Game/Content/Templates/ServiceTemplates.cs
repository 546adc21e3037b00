/*
 * Builds each service as a root object carrying its manager component; the sound service also gets
 * two child audio sources and its clips, assigned only after AddComponent has returned the
 * manager.
 */
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>The service objects that live across scenes: each scene that may open first holds a copy, and later copies remove themselves.</summary>
public static class ServiceTemplates
{
    public static GameObject SoundManager()
    {
        var root = new GameObject("SoundManager");
        // Two sources keep looping apart: loop is switched on for the music alone, and the sounds
        // source keeps its default.
        var music = new GameObject("Music", root.Transform).AddComponent<AudioSource>();
        music.loop = true;
        var sounds = new GameObject("Sounds", root.Transform).AddComponent<AudioSource>();
        var manager = root.AddComponent<SoundManager>();
        manager.musicAudioSource = music;
        manager.soundsAudioSource = sounds;
        manager.mainMusic = GameSounds.Get(SoundNames.MENU_MUSIC);
        manager.gameMusicSI = GameSounds.Get(SoundNames.MATCH_MUSIC);
        manager.clickSound = GameSounds.Get(SoundNames.CLICK);
        manager.alertSound = GameSounds.Get(SoundNames.ALERT);
        return root;
    }

    public static GameObject AnalyticsManager()
    {
        var root = new GameObject("AnalyticsManager");
        root.AddComponent<AnalyticsManager>();
        return root;
    }
}
