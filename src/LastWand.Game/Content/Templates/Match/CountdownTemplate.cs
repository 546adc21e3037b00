using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Match;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The opening's count on a canvas of its own over the arena and the HUD: one big figure in the middle.</summary>
public static class CountdownTemplate
{
    /// <summary>Over the HUD, under the popups.</summary>
    public const int SORTING_ORDER = 5;

    private const float FONT_SIZE = 240f;

    // Above the middle, where the hero stands under the following camera, so the count never hides it.
    private const float FIGURE_HEIGHT = 250f;

    public static GameObject Create()
    {
        var canvas = UIElement.CreateCanvas("Countdown", PopupParts.REFERENCE_RESOLUTION, 1f, SORTING_ORDER);
        var root = canvas.GameObject;
        var countdown = root.AddComponent<MatchCountdown>();
        var label = PopupParts.Label("Figure", root.Transform, "", FONT_SIZE, PopupParts.GOLD, new Vector2(0.5f, 0.5f), new Vector2(0f, FIGURE_HEIGHT),
            new Vector2(900f, 340f), bold: true, outline: 12f);
        countdown.label = label;
        countdown.tick = GameSounds.Get(SoundBook.COUNTDOWN_TICK);
        countdown.go = GameSounds.Get(SoundBook.COUNTDOWN_GO);
        return root;
    }
}
