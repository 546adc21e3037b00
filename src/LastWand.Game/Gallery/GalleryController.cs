using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Sounds;

namespace LastWand.Game.Gallery;

/// <summary>The gallery's controller: plays the sounds its tiles ask for and scrolls its grid from the keyboard.</summary>
public sealed class GalleryController : Behaviour
{
    /// <summary>Scrolls, in wheel notches, of an arrow key held for a second and of one page key.</summary>
    private const float KEY_SCROLL_PER_SECOND = 16f;
    private const float PAGE_SCROLL = 9f;

    /// <summary>A scroll longer than any grid, so Home and End reach its ends.</summary>
    private const float TO_THE_END = 100000f;

    public ScrollRect? scroll;
    public AudioSource? effects;
    public AudioSource? loops;

    /// <summary>The loop playing now, or null.</summary>
    public string? PlayingLoop { get; private set; }

    public void Play(string name, bool loop)
    {
        // A clip still being made in the background is waited for here, by the click that needs it.
        var clip = GameSounds.Get(name);
        if (!loop)
        {
            effects?.PlayOneShot(clip);
            return;
        }
        if (loops == null) return;
        if (PlayingLoop == name)
        {
            loops.Stop();
            PlayingLoop = null;
            return;
        }
        loops.Stop();
        loops.clip = clip;
        loops.loop = true;
        loops.Play();
        PlayingLoop = name;
    }

    public override void Update()
    {
        if (scroll == null) return;
        var step = 0f;
        var dt = World.Clock.UnscaledDeltaTime;
        if (Keyboard.Held(Key.Down)) step += KEY_SCROLL_PER_SECOND * dt;
        if (Keyboard.Held(Key.Up)) step -= KEY_SCROLL_PER_SECOND * dt;
        if (Keyboard.Pressed(Key.PageDown)) step += PAGE_SCROLL;
        if (Keyboard.Pressed(Key.PageUp)) step -= PAGE_SCROLL;
        if (Keyboard.Pressed(Key.End)) step += TO_THE_END;
        if (Keyboard.Pressed(Key.Home)) step -= TO_THE_END;
        // The wheel's convention: a positive delta moves the content down, showing what is above.
        if (step != 0) scroll.OnScroll(-step);
    }
}
