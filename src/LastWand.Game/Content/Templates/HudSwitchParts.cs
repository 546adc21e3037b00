using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// Builds a radial switch of the HUD: the stick that takes the touch, the ring of sections behind its hub and,
/// for a switch with a timer, the cooldown cover and seconds over it.
/// </summary>
public static class HudSwitchParts
{
    /// <summary>Width of the ring (each section's background) in canvas units.</summary>
    public const float RING_SIZE = 300f;

    /// <summary>Width of each section's icon box; the icon sits 0.7 of it from the centre, in the middle of the ring.</summary>
    public const float ICON_BOX = 140f;

    /// <summary>Share of the icon box the picture fills, so the resting icons stay inside the ring.</summary>
    private const float ICON_FILL = 0.62f;

    private const float HUB_SIZE = 124f;
    private const float HUB_TRAVEL = 70f;

    /// <summary>
    /// One section: its icon sprite, the tint of its part of the ring (neighbours differ, so the sectors read
    /// apart) and whether only the extra abilities bring it into the ring.
    /// </summary>
    public readonly record struct SectionEntry(string Name, string Icon, Color Tint, bool VipOnly = false);

    public static VirtualJoystick Build(string name, Transform parent, Vector2 anchor, Vector2 position,
        IReadOnlyList<SectionEntry> entries, SwitchKeys keys, float timerSeconds = 0f)
    {
        var rt = UIElement.Create(name, parent, anchor, position, new Vector2(RING_SIZE, RING_SIZE));
        var go = rt.GameObject;
        // Catches touches over the whole ring, so a drag may start on a section as well as on the hub.
        var touchArea = go.AddComponent<Image>();
        touchArea.color = new Color(1f, 1f, 1f, 0f);

        var holder = UIElement.CreateStretched("Sections", rt.Transform).GameObject;
        foreach (var entry in entries) BuildSection(holder.Transform, entry);

        var hub = PopupParts.Picture("Hub", rt.Transform, HudArt.SWITCH_HUB, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HUB_SIZE, HUB_SIZE));
        var stick = go.AddComponent<VirtualJoystick>();
        stick.handle = hub.RectTransform;
        stick.handleRange = HUB_TRAVEL;

        var button = go.AddComponent<SwitchJoystickButton>();
        button.switchJoystick = stick;
        button.sectionsHolder = holder;
        if (timerSeconds > 0f)
        {
            button.isButtonWithTimer = true;
            button.secondsForTimerReset = timerSeconds;
            // A timer switch is locked until its first cooldown ends.
            stick.Enabled = false;
            var mask = PopupParts.Picture("TimerMask", rt.Transform, HudArt.BUTTON_MASK, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RING_SIZE * 1.08f, RING_SIZE * 1.08f));
            HudButtonParts.MakeCooldownCover(mask);
            button.timerMask = mask;
            button.timerText = HudButtonParts.TimerLabel(rt.Transform, 76f);
        }

        var hotkeys = go.AddComponent<SwitchHotkeys>();
        hotkeys.switchButton = button;
        hotkeys.keys = keys.Keys;
        hotkeys.buttons = keys.Buttons;
        stick.BindSource(hotkeys);
        return stick;
    }

    private static void BuildSection(Transform holder, SectionEntry entry)
    {
        var rt = UIElement.CreateStretched(entry.Name, holder);
        var section = rt.GameObject.AddComponent<Section>();
        section.mustBeActiveWhenVipAbilitiesAreActivated = entry.VipOnly;

        var bg = PopupParts.Picture("Bg", rt.Transform, HudArt.SWITCH_SECTION, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RING_SIZE, RING_SIZE));
        bg.type = ImageType.Filled;
        bg.fillMethod = FillMethod.Radial360;
        bg.fillOrigin = FillOrigin.RADIAL_RIGHT;
        bg.fillClockwise = false;
        bg.color = entry.Tint;
        section.bgImage = bg;
        section.bgRectTransform = bg.RectTransform;

        var iconBox = UIElement.Create("Icon", rt.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ICON_BOX, ICON_BOX));
        var inset = (1f - ICON_FILL) / 2f;
        var picture = UIElement.Create("Picture", iconBox.Transform);
        picture.SetAnchors(new Vector2(inset, inset), new Vector2(1f - inset, 1f - inset));
        picture.sizeDelta = Vector2.Zero;
        var image = picture.GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(entry.Icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        section.iconRectTransform = iconBox;

        if (entry.VipOnly) rt.GameObject.SetActive(false);
    }
}
