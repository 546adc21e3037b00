using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// One sector of a radial switch: a background that is a radial fill of its share of the ring, starting at the
/// section's own rotation, and an upright icon in the middle of the sector. The selected look grows the
/// background a little and pushes a larger icon outwards.
/// </summary>
public sealed class Section : Behaviour
{
    public const float SELECTED_BG_FACTOR = 1.15f;
    public const float SELECTED_ICON_SIZE_FACTOR = 1.4f;
    public const float SELECTED_ICON_RADIUS_FACTOR = 1.8f;

    /// <summary>The icon's distance from the centre, as a multiple of its authored width.</summary>
    public const float ICON_RADIUS_PER_SIZE = 0.7f;

    /// <summary>Authored hidden; joins the ring when the extra abilities are on.</summary>
    public bool mustBeActiveWhenVipAbilitiesAreActivated;

    public RectTransform? bgRectTransform;

    public Image? bgImage;

    public RectTransform? iconRectTransform;

    public float defaultBgSize;

    public float defaultIconSize;

    public float defaultIconRadius;

    public float halfOfAngleBetweenSections;

    public override void Awake()
    {
        if (bgRectTransform.Exists()) defaultBgSize = bgRectTransform!.Width;
        if (iconRectTransform.Exists()) defaultIconSize = iconRectTransform!.Width;
        defaultIconRadius = ICON_RADIUS_PER_SIZE * defaultIconSize;
    }

    /// <summary>Places the sector on the ring: it covers <paramref name="fillAmount"/> of a circle from <paramref name="angle"/> degrees on.</summary>
    public void SetSection(float fillAmount, float angle, float angleBetweenSections)
    {
        halfOfAngleBetweenSections = angleBetweenSections / 2f;
        if (bgImage.Exists()) bgImage!.FillAmount = fillAmount;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
        SetIconValues(defaultIconRadius, halfOfAngleBetweenSections, 1f, 1f);
        // The section turns the icon with it; turning it back keeps it upright.
        if (iconRectTransform.Exists()) iconRectTransform!.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angle);
    }

    /// <summary>Puts the icon <paramref name="radius"/> × <paramref name="radiusFactor"/> from the centre at <paramref name="angle"/> degrees and sizes it.</summary>
    public void SetIconValues(float radius, float angle, float sizeFactor, float radiusFactor)
    {
        if (!iconRectTransform.Exists()) return;
        var rad = angle * Mathf.DEG_2_RAD;
        var distance = radius * radiusFactor;
        iconRectTransform!.anchoredPosition = new Vector2(distance * MathF.Cos(rad), distance * MathF.Sin(rad));
        var size = defaultIconSize * sizeFactor;
        iconRectTransform.sizeDelta = new Vector2(size, size);
    }

    public void SetBgRectTransform(float factor)
    {
        if (!bgRectTransform.Exists()) return;
        var size = defaultBgSize * factor;
        bgRectTransform!.sizeDelta = new Vector2(size, size);
    }

    /// <summary>The selected look (true) or the normal one (false).</summary>
    public void Highlight(bool state)
    {
        if (state)
        {
            SetBgRectTransform(SELECTED_BG_FACTOR);
            SetIconValues(defaultIconRadius, halfOfAngleBetweenSections, SELECTED_ICON_SIZE_FACTOR, SELECTED_ICON_RADIUS_FACTOR);
        }
        else
        {
            SetBgRectTransform(1f);
            SetIconValues(defaultIconRadius, halfOfAngleBetweenSections, 1f, 1f);
        }
    }
}
