using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// A HUD bar (health or mana): a horizontally filled image with a spark that rides on the end of the filled
/// part. Both bars stay hidden while the extra abilities are on, since health and mana do not matter then.
/// </summary>
public sealed class UIBar : Behaviour
{
    public Image? bar;

    /// <summary>The spark, anchored at the full end of the bar.</summary>
    public RectTransform? fxParticles;

    /// <summary>Width of the bar image, measured on the first frame.</summary>
    public float barWidth;

    /// <summary>A paler fill behind the bar that stays where the bar was and drains after it, so a loss is seen.</summary>
    public Image? trail;

    /// <summary>Seconds the trail waits before it follows a drop, and the share of the bar it drains per second.</summary>
    public const float TRAIL_HOLD = 0.4f;
    public const float TRAIL_SPEED = 0.9f;

    private float value = 1f;
    private float trailHeldUntil;

    public override void Awake()
    {
        if (Platform.Settings.GetBool(OPN.VipAbilitiesActiveState, false)) GameObject.SetActive(false);
    }

    public override void Start()
    {
        if (bar.Exists() && bar!.RectTransform != null) barWidth = bar.RectTransform.Width;
    }

    /// <summary>Shows <paramref name="value"/>, 0 (empty) to 1 (full).</summary>
    public void SetBarValue(float value)
    {
        if (fxParticles.Exists()) fxParticles!.anchoredPosition = new Vector2((1f - value) * -barWidth, 0f);
        if (bar.Exists()) bar!.FillAmount = value;
        if (trail.Exists())
        {
            // A gain shows at once; a loss leaves the trail standing for a moment.
            if (value >= trail!.FillAmount) trail.FillAmount = value;
            else if (value < this.value) trailHeldUntil = World.Clock.GameTime + TRAIL_HOLD;
        }
        this.value = value;
    }

    /// <summary>What the trail shows now, 0 to 1.</summary>
    public float TrailAmount => trail.Exists() ? trail!.FillAmount : value;

    public override void Update()
    {
        if (!trail.Exists() || trail!.FillAmount <= value || World.Clock.GameTime < trailHeldUntil) return;
        trail.FillAmount = MathF.Max(value, trail.FillAmount - TRAIL_SPEED * World.Clock.DeltaTime);
    }
}
