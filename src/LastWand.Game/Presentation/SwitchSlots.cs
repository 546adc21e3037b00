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
    // The frame is dark, so a tint only darkens it: the lit slot shows the frame as painted, the others dimmed.
    public static readonly Color IDLE = new(0.6f, 0.58f, 0.7f, 0.85f);
    public static readonly Color LIT = Color.White;
    public static readonly Color LOCKED = new(0.45f, 0.45f, 0.52f, 0.7f);

    /// <summary>How much larger the lit slot is drawn.</summary>
    public const float LIT_SCALE = 1.08f;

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
            if (slot.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new Vector2(shown * (slotSize + slotGap) + slotSize / 2f, slotSize / 2f);
            shown++;
            var lit = held == i || (!button.isButtonWithTimer && button.currentSectionIndex == i);
            if (slot.background.Exists()) slot.background!.color = !button.canBePressed && button.isButtonWithTimer ? LOCKED : lit ? LIT : IDLE;
            var scale = lit ? LIT_SCALE : 1f;
            if (slot.Transform.LocalScale.X != scale) slot.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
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
            // Copied as characters: the switch writes its seconds every frame without making strings of them.
            if (showSeconds && !cooldownText.Characters.SequenceEqual(button.timerText!.Characters)) cooldownText.SetText(button.timerText.Characters);
        }
    }
}
