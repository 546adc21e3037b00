/*
 * Builds one row object holding a square slot per entry, then hands the parts to a SwitchSlots
 * component on that row. The row draws no state of its own from the switch: SwitchSlots gets the
 * SwitchJoystickButton, and it and each SwitchSlot share the SwitchHotkeys found beside that
 * button. Entries and keys are matched by index, so both lists must keep the same section order.
 * The cooldown parts are added last, and only for a switch already marked as having a timer.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// Builds the compact form of a radial switch: a row of square slots, one per section, each with the section's
/// picture and its key (or the gamepad's button) in gold in the corner, and for a switch with a timer a cover and the seconds over the row.
/// </summary>
public static class HudSlotParts
{
    /// <summary>
    /// The picture's side as a share of the slot's, so 0.66 leaves 0.17 of the slot free on either
    /// side before the small upward shift.
    /// </summary>
    private const float PICTURE_SHARE = 0.66f;
    private const float KEY_FONT_SIZE = 30f;
    private static readonly Color COVER = new(0.05f, 0.03f, 0.12f, 0.62f);

    public static RectTransform Build(string name, Transform parent, SwitchJoystickButton switchButton,
        IReadOnlyList<HudSwitchParts.SectionEntry> entries, SwitchKeys switchKeys)
    {
        var keys = switchKeys.Keys;
        var size = HudLayoutPlan.SLOT_SIZE;
        // A gap follows each slot except the last, hence the one subtracted: three entries give
        // three sizes and two gaps.
        var rowWidth = entries.Count * (size + HudLayoutPlan.SLOT_GAP) - HudLayoutPlan.SLOT_GAP;
        var row = UIElement.Create(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(rowWidth, size));
        row.pivot = Vector2.Zero;
        var slots = row.GameObject.AddComponent<SwitchSlots>();
        slots.switchButton = switchButton;
        // The lookup is on the switch's own object, where HudSwitchParts.Build attaches
        // SwitchHotkeys near its end, so the switch must be fully built before this runs.
        slots.hotkeys = switchButton.GetComponent<SwitchHotkeys>();
        slots.slotSize = size;
        slots.slotGap = HudLayoutPlan.SLOT_GAP;

        for (var i = 0; i < entries.Count; i++)
        {
            // The position is the slot's centre from the row's lower left corner: slot 0 sits half
            // a size in, and slot 2 at two and a half sizes plus two gaps.
            var rt = UIElement.Create(entries[i].Name, row.Transform, Vector2.Zero, new Vector2(i * (size + HudLayoutPlan.SLOT_GAP) + size / 2f, size / 2f), new Vector2(size, size));
            // Pivoted at its centre, so a lit slot grows evenly about it.
            rt.pivot = new Vector2(0.5f, 0.5f);
            var background = rt.GameObject.AddComponent<Image>();
            background.sprite = GameArt.Get(HudArt.BAR_FRAME);
            background.type = ImageType.Sliced;
            background.color = SwitchSlots.IDLE;
            var picture = PopupParts.Picture("Picture", rt.Transform, entries[i].Icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f),
                new Vector2(size * PICTURE_SHARE, size * PICTURE_SHARE));
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            // With fewer keys than entries, or Key.None at this index, the slot simply gets no key
            // label; the rest of it is still built.
            if (i < keys.Length && keys[i] != Key.None)
            {
                var label = PopupParts.Label(HudKeyHints.NAME, rt.Transform, HudKeyHints.KeyName(keys[i]), KEY_FONT_SIZE, PopupParts.GOLD,
                    new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(48f, 36f), bold: true, outline: 3f);
                // The button list may be shorter than the key list, in which case null is passed
                // for the gamepad button.
                HudKeyHints.Follow(label, keys[i], i < switchKeys.Buttons.Length ? switchKeys.Buttons[i] : null);
            }
            var slot = rt.GameObject.AddComponent<SwitchSlot>();
            // The index is the link back to the section, so slots must be created in the order of
            // the entries.
            slot.sectionIndex = i;
            slot.hotkeys = slots.hotkeys;
            slot.background = background;
            slots.slots.Add(slot);
        }

        // isButtonWithTimer is read once, here: setting it after the row is built adds no cover or
        // seconds.
        if (switchButton.isButtonWithTimer)
        {
            var cover = UIElement.CreateStretched("CooldownMask", row.Transform).GameObject.AddComponent<Image>();
            cover.color = COVER;
            cover.type = ImageType.Filled;
            cover.fillMethod = FillMethod.Horizontal;
            cover.fillOrigin = FillOrigin.LEFT;
            cover.raycastTarget = false;
            slots.cooldownMask = cover;
            slots.cooldownText = HudButtonParts.TimerLabel(row.Transform, 58f);
            slots.cooldownText.raycastTarget = false;
        }
        return row;
    }
}
