using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Match;

/// <summary>
/// The opening's count, large in the middle of the screen: "3", "2", "1" over the seconds between PreActive and
/// Active, each with a tick, then "GO!" with a sound of its own as the crowd sets off. Each figure pops in and fades
/// before the next. It follows the match state, so the count stays true to the opening whatever delays it.
/// </summary>
public sealed class MatchCountdown : Behaviour
{
    public const string GO = "GO!";

    /// <summary>Seconds "GO!" stays, the last of them fading.</summary>
    public const float GO_SHOWN = 0.9f;

    /// <summary>Seconds a figure takes to settle from its pop.</summary>
    public const float POP = 0.25f;

    /// <summary>How much bigger a figure starts than it settles.</summary>
    public const float POP_SCALE = 0.7f;

    /// <summary>Seconds at the end of a figure over which it fades.</summary>
    public const float FADE = 0.25f;

    public Text? label;
    public SoundClip? tick;
    public SoundClip? go;

    private static readonly string[] FIGURES = { "1", "2", "3" };

    private float preActiveSince = -1f;
    private float activeSince = -1f;
    private string shown = "";

    /// <summary>What the count shows now ("3", "2", "1", "GO!"), empty before PreActive and once "GO!" has gone.</summary>
    public string Shown => shown;

    public override void Start() => Show("", 0f, 0f);

    // Late, so a state set by the opening's routine this frame is seen this frame.
    public override void LateUpdate()
    {
        var now = World.Clock.GameTime;
        var state = GameController.State;
        if (state == GameState.PreActive && preActiveSince < 0f) preActiveSince = now;
        if (state is GameState.Active or GameState.End && activeSince < 0f && preActiveSince >= 0f) activeSince = now;

        if (activeSince >= 0f)
        {
            float since = now - activeSince;
            if (since >= GO_SHOWN || state == GameState.End)
            {
                Show("", 0f, 0f);
                Enabled = false;
                return;
            }
            Show(GO, since, GO_SHOWN - since, go);
        }
        else if (preActiveSince >= 0f)
        {
            float left = VedivEdudizevGameMode.DELAY_BEFORE_GAME_IS_ACTIVE - (now - preActiveSince);
            int figure = Math.Clamp((int)MathF.Ceiling(left), 1, FIGURES.Length);
            float into = figure - left;
            Show(FIGURES[figure - 1], into, Math.Max(0f, left - (figure - 1)), tick);
        }
    }

    // Writes the figure, sounding it when it changes; the pop and fade follow the time since it came and until it goes.
    private void Show(string text, float since, float until, SoundClip? sound = null)
    {
        if (text != shown)
        {
            shown = text;
            if (label != null) label.text = text;
            if (text.Length > 0 && sound != null) SoundManager.Instance?.PlaySound(sound);
        }
        if (label == null) return;
        float pop = since < POP ? 1f - since / POP : 0f;
        float scale = 1f + POP_SCALE * pop * pop * pop;
        label.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        var c = label.color;
        label.color = new Color(c.r, c.g, c.b, text.Length == 0 ? 0f : Mathf.Clamp01(until / FADE));
    }
}
