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
    }
}
