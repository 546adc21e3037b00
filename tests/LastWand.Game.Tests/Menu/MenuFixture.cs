/*
 * Builds what several menu tests share: a wired sound manager, a match controller in a given
 * state, and a count of the click sounds the host has played. Sound has to be called before the
 * action whose click is to be counted.
 */
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Tests.Menu;

/// <summary>A sound manager with audible effects and a click named "click", and a match controller in a chosen state.</summary>
internal static class MenuFixture
{
    public static SoundManager Sound(GameTestWorld t)
    {
        // Written before the manager is created, so that it starts with effects on and at full
        // volume.
        t.Settings.SetBool(OPN.SoundsActiveState, true);
        t.Settings.SetFloat(OPN.SoundManagerVolumeValue, 1f);
        return GameObject.Instantiate(() =>
        {
            var root = new GameObject("SoundManager");
            var sounds = new GameObject("sounds", root.Transform).AddComponent<AudioSource>();
            var music = new GameObject("music", root.Transform).AddComponent<AudioSource>();
            root.AddComponent<SoundManager>(m =>
            {
                m.soundsAudioSource = sounds;
                m.musicAudioSource = music;
                // The samples are silent; only the name matters, because Clicks finds plays by it.
                m.clickSound = new SoundClip("click", new short[441], 44100);
            });
            return root;
        }).GetComponent<SoundManager>()!;
    }

    public static GameController Match(GameState state)
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        // Set after the component is added, so it overrides any state the controller gave itself
        // on creation.
        controller.gameState = state;
        return controller;
    }

    /// <summary>
    /// Counts from the start of the world, not since the last call; a play without a clip is not
    /// counted.
    /// </summary>
    public static int Clicks(GameTestWorld t) => t.Host.Plays.Count(p => p.Clip?.Name == "click");
}
