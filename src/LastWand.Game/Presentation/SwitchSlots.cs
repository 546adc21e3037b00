using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// The compact form of a radial switch for a keyboard or gamepad player: a row of slots, one per section in
/// use and in ring order, each with the section's picture and key. It only shows the switch's state (the
/// selected or held section lit, the switch's cooldown cover and seconds over the whole row) and hands a slot's
/// press to the switch's keys, so the switch keeps every rule of its own.
/// </summary>
public sealed class SwitchSlots : Behaviour
{
    public static readonly Color IDLE = new(1f, 1f, 1f, 0.78f);
    public static readonly Color LIT = new(1f, 0.84f, 0.36f, 1f);
    public static readonly Color LOCKED = new(0.55f, 0.55f, 0.62f, 0.7f);

    public SwitchJoystickButton? switchButton;

    public SwitchHotkeys? hotkeys;

    /// <summary>One slot per section of the switch's holder, in the same order.</summary>
    public readonly List<SwitchSlot> slots = new();

    /// <summary>The cover over the row while the switch cools down, and its seconds.</summary>
    public Image? cooldownMask;

    public Text? cooldownText;

    public float slotSize;

    public float slotGap;

    /// <summary>After the switch's own frame: lays the slots in use out in a row and shows the switch's state.</summary>
    public override void LateUpdate()
    {
        if (!switchButton.Exists()) return;
        var button = switchButton!;
        var held = hotkeys.Exists() ? hotkeys!.HeldSection() : SwitchJoystickButton.NO_SECTION;
        var shown = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var inUse = i < button.numberOfSections;
            if (slot.GameObject.ActiveSelf != inUse) slot.GameObject.SetActive(inUse);
            if (!inUse) continue;
            if (slot.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new Vector2(shown * (slotSize + slotGap), 0f);
            shown++;
            if (slot.background.Exists())
            {
                var lit = held == i || (!button.isButtonWithTimer && button.currentSectionIndex == i);
                slot.background!.color = !button.canBePressed && button.isButtonWithTimer ? LOCKED : lit ? LIT : IDLE;
            }
        }
        if (GetComponent<RectTransform>() is { } row) row.sizeDelta = new Vector2(Math.Max(0, shown) * (slotSize + slotGap) - slotGap, slotSize);
        MirrorCooldown(button);
    }

    private void MirrorCooldown(SwitchJoystickButton button)
    {
        var cooling = button.timerMask.Exists() && button.timerMask!.GameObject.ActiveSelf;
        if (cooldownMask.Exists())
        {
            if (cooldownMask!.GameObject.ActiveSelf != cooling) cooldownMask.GameObject.SetActive(cooling);
            if (cooling) cooldownMask.FillAmount = button.timerMask!.FillAmount;
        }
        if (cooldownText.Exists())
        {
            var showSeconds = button.timerText.Exists() && button.timerText!.GameObject.ActiveSelf;
            if (cooldownText!.GameObject.ActiveSelf != showSeconds) cooldownText.GameObject.SetActive(showSeconds);
            if (showSeconds && cooldownText.text != button.timerText!.text) cooldownText.text = button.timerText.text;
        }
    }
}
