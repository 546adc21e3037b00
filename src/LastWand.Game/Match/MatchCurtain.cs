using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Match;

/// <summary>
/// Hides the match while it is being built: the map placed before the crowd, the camera not yet on the hero, the
/// counter still empty, characters drawn before they took their colours. It stands from the match controller's
/// creation until the first wave has had its first frame, then clears quickly, so the first frame seen is whole.
/// </summary>
public sealed class MatchCurtain : Behaviour
{
    /// <summary>Frames the curtain waits after the first wave is placed, for every player to have set itself up.</summary>
    public const int SETTLE_FRAMES = 2;

    /// <summary>Seconds the curtain takes to clear.</summary>
    public const float CLEAR_TIME = 0.25f;

    public Image? cover;

    private int framesLeft = -1;
    private float clearing = -1f;

    /// <summary>Whether the curtain hides anything now.</summary>
    public bool IsCovering => cover != null && cover.Enabled && cover.color.a > 0f;

    /// <summary>Whether the curtain hides the whole match now: up and not yet clearing.</summary>
    public bool HidesAll => IsCovering && cover!.color.a >= 1f;

    /// <summary>The first wave is placed: the curtain clears once it has settled.</summary>
    public void Lift()
    {
        if (framesLeft < 0 && clearing < 0f) framesLeft = SETTLE_FRAMES;
    }

    public override void LateUpdate()
    {
        if (framesLeft > 0)
        {
            framesLeft--;
            if (framesLeft == 0) clearing = 0f;
            return;
        }
        if (clearing < 0f || cover == null) return;
        clearing += World.Clock.UnscaledDeltaTime;
        float left = 1f - clearing / CLEAR_TIME;
        cover.color = cover.color with { a = Math.Max(0f, left) };
        if (left <= 0f) GameObject.SetActive(false);
    }
}
