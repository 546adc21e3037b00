using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Puts the key written on a radial switch's section on the far side of the section's icon from the switch's
/// hub, once the switch has laid its ring out on its first frame (with one more section when the extra abilities
/// add one). The icon stays upright, so the way out is the middle of the section's sector.
/// </summary>
public sealed class SectionKeyPlacement : Behaviour
{
    public SwitchJoystickButton? ring;
    public Section? section;

    /// <summary>How far out from the middle of the icon the key sits, in canvas units.</summary>
    public float distance;

    /// <summary>After the switch's first frame: places the key once, then rests.</summary>
    public override void LateUpdate()
    {
        if (ring == null || section == null || ring.numberOfSections <= 0 || GetComponent<RectTransform>() is not { } rect) return;
        var index = ring.sections.IndexOf(section);
        if (index < 0) return;
        var angle = ring.angleBetweenSegments * (index + 0.5f) * Mathf.DEG_2_RAD;
        rect.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        Enabled = false;
    }
}
